namespace OrvelloApps.Carvale.Game;

/// <summary>
/// One button of the touch controls: it takes a finger that lands on its icon while the icon shows, and says when
/// the finger comes down and when it lifts. A new button for an item or a vehicle is one more of these.
/// </summary>
public sealed class TouchButton
{
    public string Name = "";
    /// <summary>The icon; its shown state and its place on the screen are the button's.</summary>
    public SceneObject Icon;
    public Action? Pressed;
    public Action? Released;
    /// <summary>Canvas units around the icon that still count, so a thumb need not be exact.</summary>
    public float Reach = 18;
}
