namespace OrvelloApps.Carvale.Engine;

/// <summary>
/// The on-screen sticks and buttons of touch profiles. The game's touch controls write named axes and actions here;
/// while enabled they count beside the keyboard, mouse and controllers.
/// </summary>
public sealed class TouchController
{
    readonly Dictionary<string, float> axes = [];
    readonly Dictionary<string, bool> buttons = [];
    bool enabled = true;

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            if (!value) Reset();
        }
    }

    /// <summary>Holds an axis at a value in -1..1 until it is set again.</summary>
    public void SetAxis(string axis, float value)
    {
        if (enabled) axes[axis] = Math.Clamp(float.IsFinite(value) ? value : 0, -1, 1);
    }

    public void SetButton(string action, bool held)
    {
        if (enabled) buttons[action] = held;
    }

    public void Reset()
    {
        axes.Clear();
        buttons.Clear();
    }

    internal float Axis(string axis) => enabled && axes.TryGetValue(axis, out var v) ? v : 0;

    internal bool Button(string action) => enabled && buttons.TryGetValue(action, out var held) && held;
}
