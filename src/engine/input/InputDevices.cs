namespace OrvelloApps.Carvale.Engine;

public enum MouseButton { Left, Right, Middle }

public enum PadButton
{
    South, East, West, North, Back, Guide, Start, LeftStick, RightStick, LeftShoulder, RightShoulder,
    DPadUp, DPadDown, DPadLeft, DPadRight,
}

/// <summary>The window the game shows in: its size in pixels and how many pixels make one point of the display.</summary>
public sealed class ScreenMetrics
{
    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;

    /// <summary>Pixels per point: 1 on an ordinary display, 2 on a dense one.</summary>
    public float Density { get; private set; } = 1;

    public Vector2 Size => new(Width, Height);

    public void Set(int width, int height, float density = 1)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Density = float.IsFinite(density) && density > 0 ? density : 1;
    }
}

/// <summary>One game controller. Sticks read -1..1 with up and right positive; triggers 0..1.</summary>
public sealed class Gamepad(int id, string name)
{
    public int Id { get; } = id;
    public string Name { get; } = name;
    public Vector2 LeftStick { get; set; }
    public Vector2 RightStick { get; set; }
    public float LeftTrigger { get; set; }
    public float RightTrigger { get; set; }

    internal ButtonSet Buttons { get; } = new(Enum.GetValues<PadButton>().Length);

    public void SetButton(PadButton button, bool down) => Buttons.Set((int)button, down);

    internal void Release()
    {
        Buttons.ReleaseAll();
        LeftStick = RightStick = Vector2.Zero;
        LeftTrigger = RightTrigger = 0;
    }
}

/// <summary>The device's gyroscope. A host fills it while the game has it <see cref="Enabled"/>.</summary>
public sealed class Gyroscope
{
    /// <summary>The game asks for readings; a host opens the sensor while this is set.</summary>
    public bool Enabled { get; set; }

    /// <summary>The device's orientation in space.</summary>
    public Quaternion Attitude { get; set; } = Quaternion.Identity;

    /// <summary>Radians per second about the device's x (pitch), y (yaw) and z (roll) axes; zero unless enabled.</summary>
    public Vector3 RotationRate
    {
        get => Enabled ? rate : Vector3.Zero;
        set => rate = value;
    }

    Vector3 rate;
}

/// <summary>
/// Device state as a host reports it between frames: keys, mouse, game controllers, fingers, gyroscope, typed text
/// and the window. The input map reads it once at the start of each frame.
/// </summary>
public sealed class InputDevices
{
    readonly List<Gamepad> pads = [];
    readonly List<HostTouch> touches = [];
    readonly System.Text.StringBuilder typed = new();
    Vector2 mouseDelta;
    float wheel;

    internal ButtonSet Keys { get; } = new(Enum.GetValues<Key>().Length);
    internal ButtonSet MouseButtons { get; } = new(Enum.GetValues<MouseButton>().Length);

    public ScreenMetrics Screen { get; } = new();
    public Gyroscope Gyroscope { get; } = new();

    /// <summary>False while the window is in the background; nothing reads as held then.</summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>The pointer in pixels from the window's top left.</summary>
    public Vector2 MousePosition { get; set; }

    public IReadOnlyList<Gamepad> Gamepads => pads;

    /// <summary>The same list, for the frame's loops, which walk it without an enumerator's allocation.</summary>
    internal List<Gamepad> Pads => pads;

    public void SetKey(Key key, bool down)
    {
        if (down && !HasFocus) return;
        Keys.Set((int)key, down);
    }

    public void SetMouseButton(MouseButton button, bool down)
    {
        if (down && !HasFocus) return;
        MouseButtons.Set((int)button, down);
    }

    /// <summary>Adds mouse motion in window points (y down), relative motion while the cursor is locked, so the look speed is the same on any display.</summary>
    public void MoveMouse(Vector2 delta) => mouseDelta += delta;

    /// <summary>Adds wheel notches, positive away from the player.</summary>
    public void Scroll(float notches) => wheel += notches;

    public void Type(string text) => typed.Append(text);

    /// <summary>A controller arrived, at start or later; an id already known returns that controller.</summary>
    public Gamepad ConnectGamepad(int id, string name)
    {
        var known = FindGamepad(id);
        if (known != null) return known;
        var pad = new Gamepad(id, name);
        pads.Add(pad);
        return pad;
    }

    public void DisconnectGamepad(int id) => pads.RemoveAll(p => p.Id == id);

    public Gamepad? FindGamepad(int id)
    {
        foreach (var p in pads)
            if (p.Id == id) return p;
        return null;
    }

    /// <summary>A finger touches or moves, at a fraction of the window from its top left.</summary>
    public void SetTouch(long id, Vector2 fraction)
    {
        if (!HasFocus) return;
        var t = FindTouch(id);
        if (t != null && !t.Lifted) t.Fraction = fraction;
        else touches.Add(new HostTouch(id, fraction));
    }

    public void LiftTouch(long id)
    {
        var t = FindTouch(id);
        if (t != null) t.Lifted = true;
    }

    HostTouch? FindTouch(long id)
    {
        foreach (var t in touches)
            if (t.Id == id && !t.Lifted) return t;
        return null;
    }

    /// <summary>The window went to the background: every key, button, stick and finger lets go.</summary>
    public void LoseFocus()
    {
        HasFocus = false;
        Keys.ReleaseAll();
        MouseButtons.ReleaseAll();
        foreach (var p in pads) p.Release();
        foreach (var t in touches) t.Lifted = true;
        mouseDelta = Vector2.Zero;
        wheel = 0;
        typed.Clear();
    }

    public void GainFocus() => HasFocus = true;

    internal Vector2 TakeMouseDelta()
    {
        var d = mouseDelta;
        mouseDelta = Vector2.Zero;
        return d;
    }

    internal float TakeWheel()
    {
        var w = wheel;
        wheel = 0;
        return w;
    }

    internal string TakeTyped()
    {
        if (typed.Length == 0) return "";
        var s = typed.ToString();
        typed.Clear();
        return s;
    }

    /// <summary>Fingers in the order they came down.</summary>
    internal List<HostTouch> HostTouches => touches;

    internal sealed class HostTouch(long id, Vector2 fraction)
    {
        public readonly long Id = id;
        public Vector2 Fraction = fraction;
        public bool Lifted;
        /// <summary>Where the last frame saw it; null until a frame has seen it begin.</summary>
        public Vector2? Seen;
        public bool Ended;
    }
}
