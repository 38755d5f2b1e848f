namespace OrvelloApps.Carvale.Engine;

/// <summary>
/// An on/off switch. Setting <see cref="IsOn"/> to a new value raises <see cref="ValueChanged"/>; a click or the
/// gamepad's confirm flips it. <see cref="Checkmark"/> shows while it is on.
/// </summary>
public sealed class Toggle : Selectable
{
    bool isOn;
    ToggleGroup? group;

    public Graphic? Checkmark;

    public event Action<bool>? ValueChanged;

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    /// <summary>At most one toggle of a group is on; turning one on turns the others off.</summary>
    public ToggleGroup? Group
    {
        get => group;
        set
        {
            group?.Members.Remove(this);
            group = value;
            if (value != null && !value.Members.Contains(this)) value.Members.Add(this);
            if (isOn) group?.TurnedOn(this);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public override void Submit()
    {
        if (!IsInteractable) return;
        // A toggle that is on in a group that must keep one on stays on.
        if (isOn && group is { AllowSwitchOff: false }) return;
        IsOn = !isOn;
    }

    protected override void Created() => ShowCheck();

    void Set(bool value, bool notify)
    {
        if (isOn == value) return;
        isOn = value;
        ShowCheck();
        if (value) group?.TurnedOn(this);
        if (notify) ValueChanged?.Invoke(value);
    }

    void ShowCheck()
    {
        if (Checkmark != null) Checkmark.IsEnabled = isOn;
    }
}

/// <summary>Toggles of which at most one is on, as the options of a radio list.</summary>
public sealed class ToggleGroup : Component
{
    internal readonly List<Toggle> Members = [];

    /// <summary>Whether a click may turn the one toggle that is on off again.</summary>
    public bool AllowSwitchOff;

    public Toggle? Active => Members.FirstOrDefault(t => t.IsOn);

    internal void TurnedOn(Toggle on)
    {
        foreach (var t in Members)
            if (t != on) t.IsOn = false;
    }
}
