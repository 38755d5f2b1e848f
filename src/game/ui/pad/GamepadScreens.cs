namespace OrvelloApps.Carvale.Game;

/// <summary>
/// A controller on the builds that have no navigation tables of their own (computers, phones, tablets): while
/// one of the listed screens shows, the interface moves its focus to the nearest button with the stick and
/// presses it with "A". A screen shows while its first button takes input; when a screen comes up with a
/// controller plugged in, that button takes the focus, so "A" works at once.
/// </summary>
public sealed class GamepadScreens : Component
{
    /// <summary>Each screen's first button, the most urgent screen first (scene data).</summary>
    public List<Selectable> FirstButtons = [];
    public MenuMainLoop MenuMainLoop;

    Selectable? showing;
    bool padBefore;

    protected override void Frame()
    {
        var first = ShownScreen();
        World.UI.GamepadNavigation = first != null;
        // A controller plugged in while a screen shows is given its focus too.
        var pad = World.Input.Devices.Gamepads.Count > 0;
        if (first == showing && pad == padBefore) return;
        showing = first;
        padBefore = pad;
        if (first != null && pad && World.UI.Focused is not { IsInteractable: true }) first.Focus();
    }

    protected override void Disabled() => World.UI.GamepadNavigation = false;

    Selectable? ShownScreen()
    {
        foreach (var button in FirstButtons)
            if (button.IsInteractable) return button;
        return CreatureShopBack() is { IsInteractable: true } back ? back : null;
    }

    Selectable? creatureBack;

    /// <summary>The creature carousel comes from the edition's own scene; its Back is found on first need.</summary>
    Selectable? CreatureShopBack()
    {
        if (creatureBack != null || MenuMainLoop.AnimalItems?.GameManager is not { } panel) return creatureBack;
        foreach (var h in panel.Object.GetComponentsInChildren<FocusHighlight>(includeHidden: true))
            if (h.Code == TVControls.AnimalsBack) creatureBack = h.Control;
        return creatureBack;
    }
}
