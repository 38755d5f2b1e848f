namespace OrvelloApps.Carvale.Engine;

public sealed partial class InputMap
{
    enum Trigger { None, Left, Right }

    enum StickAxis { None, LeftX, LeftY, RightX, RightY, MouseX, MouseY }

    sealed record ButtonBinding(string Action, Key[] Keys, MouseButton? Mouse, PadButton[] Pad, Trigger Trigger = Trigger.None);

    sealed record AxisBinding(string Axis, Key[] Negative, Key[] Positive, StickAxis Stick, PadButton? PadNegative = null, PadButton? PadPositive = null);

    /// <summary>The keyboard, mouse and controller bindings of every action.</summary>
    static readonly ButtonBinding[] buttonBindings =
    [
        new("A", [Key.Enter], MouseButton.Left, [PadButton.South], Trigger.Right),
        new("B", [Key.Escape], null, [PadButton.East]),
        new("X", [Key.Q], null, [PadButton.West]),
        new("Y", [Key.E], null, [PadButton.North]),
        new("MouseRight", [], MouseButton.Right, [], Trigger.Left),
        new("Map", [Key.M], null, [PadButton.Start]),
        new("LeftTopShoulder", [Key.LeftBracket], null, [PadButton.LeftShoulder]),
        new("RightTopShoulder", [Key.RightBracket], null, [PadButton.RightShoulder]),
    ];

    /// <summary>Every axis reads -1..1 with up and right positive, except the mouse axes, which follow the motion's size.</summary>
    static readonly AxisBinding[] axisBindings =
    [
        new("Horizontal", [Key.A, Key.LeftArrow], [Key.D, Key.RightArrow], StickAxis.LeftX, PadButton.DPadLeft, PadButton.DPadRight),
        new("Vertical", [Key.S, Key.DownArrow], [Key.W, Key.UpArrow], StickAxis.LeftY, PadButton.DPadDown, PadButton.DPadUp),
        new("HorizontalRight", [], [], StickAxis.RightX),
        new("VerticalRight", [], [], StickAxis.RightY),
        new("HorizontalMouse", [], [], StickAxis.MouseX),
        new("VerticalMouse", [], [], StickAxis.MouseY),
    ];

    static readonly Dictionary<string, int> buttonIndex = Index(buttonBindings.Select(b => b.Action));
    static readonly Dictionary<string, int> axisIndex = Index(axisBindings.Select(b => b.Axis));

    /// <summary>Stick deflection below this reads as rest; beyond it the range is stretched back to 0..1.</summary>
    public const float StickDeadZone = 0.2f;

    /// <summary>A trigger pulled past this counts as a pressed button.</summary>
    public const float TriggerPressed = 0.5f;

    /// <summary>Axis units per point of mouse motion in a frame: 10 points a frame turn as far as a full stick.</summary>
    public const float MouseAxisPerPixel = 0.1f;

    readonly bool[] actionNow = new bool[buttonBindings.Length];
    readonly bool[] actionBefore = new bool[buttonBindings.Length];
    readonly float[] axisValues = new float[axisBindings.Length];

    public bool GetButton(string action) => Action(action, out var i) && actionNow[i];
    public bool GetButtonDown(string action) => Action(action, out var i) && actionNow[i] && !actionBefore[i];
    public bool GetButtonUp(string action) => Action(action, out var i) && !actionNow[i] && actionBefore[i];

    public float GetAxis(string axis)
    {
        if (axisIndex.TryGetValue(axis, out var i)) return axisValues[i];
        world.Faults.Report($"input axis \"{axis}\" does not exist");
        return 0;
    }

    /// <summary>The names the map knows, for tools and tests.</summary>
    public static IEnumerable<string> ActionNames => buttonBindings.Select(b => b.Action);
    public static IEnumerable<string> AxisNames => axisBindings.Select(b => b.Axis);

    bool Action(string action, out int index)
    {
        if (buttonIndex.TryGetValue(action, out index)) return true;
        world.Faults.Report($"input action \"{action}\" does not exist");
        return false;
    }

    void ResolveActions()
    {
        for (var i = 0; i < buttonBindings.Length; i++)
        {
            actionBefore[i] = actionNow[i];
            actionNow[i] = ButtonHeld(buttonBindings[i]);
        }
        for (var i = 0; i < axisBindings.Length; i++) axisValues[i] = AxisValue(axisBindings[i]);
    }

    bool ButtonHeld(ButtonBinding b)
    {
        if (TouchController.Button(b.Action)) return true;
        if (KeysHeld(b.Keys)) return true;
        if (b.Mouse is { } mouse && MouseActionHeld(mouse)) return true;
        foreach (var pad in Devices.Pads)
        {
            foreach (var button in b.Pad)
                if (pad.Buttons.Held((int)button)) return true;
            var trigger = b.Trigger switch { Trigger.Left => pad.LeftTrigger, Trigger.Right => pad.RightTrigger, _ => 0 };
            if (trigger >= TriggerPressed) return true;
        }
        return false;
    }

    bool KeysHeld(Key[] keys)
    {
        if (TextEntryActive) return false;
        foreach (var k in keys)
            if (Devices.Keys.Held((int)k)) return true;
        return false;
    }

    /// <summary>The strongest of the axis's sources wins, so two devices never add up past a full deflection.</summary>
    float AxisValue(AxisBinding b)
    {
        var value = TouchController.Axis(b.Axis);
        value = Stronger(value, (KeysHeld(b.Positive) ? 1 : 0) - (KeysHeld(b.Negative) ? 1 : 0));
        if (b.Stick == StickAxis.MouseX || b.Stick == StickAxis.MouseY)
        {
            if (MouseLookActive) value = Stronger(value, b.Stick == StickAxis.MouseX ? MouseDelta.X * MouseAxisPerPixel : -MouseDelta.Y * MouseAxisPerPixel);
            return value;
        }
        foreach (var pad in Devices.Pads)
        {
            value = Stronger(value, StickValue(pad, b.Stick));
            var dpad = (b.PadPositive is { } up && pad.Buttons.Held((int)up) ? 1 : 0) - (b.PadNegative is { } down && pad.Buttons.Held((int)down) ? 1 : 0);
            value = Stronger(value, dpad);
        }
        return value;
    }

    /// <summary>The mouse turns the view only while the cursor is locked to the game.</summary>
    bool MouseLookActive => MouseMapsEnabled && world.Application.CursorLocked && Devices.HasFocus;

    static float StickValue(Gamepad pad, StickAxis axis) => axis switch
    {
        StickAxis.LeftX => DeadZoned(pad.LeftStick).X,
        StickAxis.LeftY => DeadZoned(pad.LeftStick).Y,
        StickAxis.RightX => DeadZoned(pad.RightStick).X,
        StickAxis.RightY => DeadZoned(pad.RightStick).Y,
        _ => 0,
    };

    /// <summary>A radial dead zone: the stick's direction is kept and its length rescaled from the zone's edge.</summary>
    public static Vector2 DeadZoned(Vector2 stick)
    {
        var length = stick.Length();
        if (!float.IsFinite(length) || length <= StickDeadZone) return Vector2.Zero;
        var scaled = MathF.Min(1, (length - StickDeadZone) / (1 - StickDeadZone));
        return stick / length * scaled;
    }

    static float Stronger(float a, float b) => MathF.Abs(b) > MathF.Abs(a) ? b : a;

    static Dictionary<string, int> Index(IEnumerable<string> names)
    {
        var map = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var n in names) map[n] = map.Count;
        return map;
    }
}
