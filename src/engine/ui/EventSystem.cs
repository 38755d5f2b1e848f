namespace OrvelloApps.Carvale.Engine;

/// <summary>
/// The scene's handle on the interface's event system, which works with or without one: it gives the focus to
/// <see cref="FirstSelected"/> when enabled and answers the questions screens ask of the pointer and the focus.
/// </summary>
public sealed class EventSystem : Component
{
    public Selectable? FirstSelected;

    public Selectable? Focused => World.UI.Focused;

    protected override void Enabled()
    {
        if (FirstSelected != null) World.UI.SetFocus(FirstSelected, visible: true);
    }

    public void SetFocus(Selectable? control) => World.UI.SetFocus(control, visible: true);

    /// <summary>Whether the mouse or a finger is over an element of the interface.</summary>
    public bool IsPointerOverElement() => World.UI.IsPointerOverElement();

    public bool IsPointerOverElement(long pointerId) => World.UI.IsPointerOverElement(pointerId);
}
