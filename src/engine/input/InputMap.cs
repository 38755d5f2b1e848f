namespace OrvelloApps.Carvale.Engine;

/// <summary>
/// The player's input as the game reads it. A host writes <see cref="Devices"/> between frames; at the start of each
/// frame the map samples them once, so every reader in the frame sees the same presses, and edges (down, up) last
/// exactly one frame.
/// </summary>
public sealed partial class InputMap
{
    readonly World world;
    readonly List<Touch> touches = [];

    internal List<Touch> TouchList => touches;
    readonly bool[] mousePressIsAction = new bool[Enum.GetValues<MouseButton>().Length];
    bool touchPointerNow, touchPointerBefore;

    internal InputMap(World world)
    {
        this.world = world;
        world.AddStage(FrameStage.Input, Sample);
    }

    public InputDevices Devices { get; } = new();
    public TouchController TouchController { get; } = new();
    public Gyroscope Gyro => Devices.Gyroscope;
    public ScreenMetrics Screen => Devices.Screen;

    /// <summary>False once the mouse maps are cleared: on touch profiles the mouse stands for a finger and drives no action.</summary>
    public bool MouseMapsEnabled { get; set; } = true;

    public void ClearMouseMaps() => MouseMapsEnabled = false;

    /// <summary>Set while a text field takes typing; keys then drive no action.</summary>
    public bool TextEntryActive { get; set; }

    /// <summary>Runs after the devices are sampled and before actions resolve: the interface's pointer work.</summary>
    internal event Action? Sampled;

    /// <summary>Mouse motion of this frame in window points, y down.</summary>
    public Vector2 MouseDelta { get; private set; }

    /// <summary>Wheel notches of this frame, positive away from the player.</summary>
    public float MouseWheel { get; private set; }

    /// <summary>Text typed during the last frame.</summary>
    public string TypedText { get; private set; } = "";

    /// <summary>The pointer in pixels from the top left: the first finger while one touches, else the mouse.</summary>
    public Vector2 PointerPosition => touches.Count > 0 ? touches[0].Position : Devices.MousePosition;

    public IReadOnlyList<Touch> Touches => touches;
    public int TouchCount => touches.Count;
    public Touch GetTouch(int index) => touches[index];

    void Sample()
    {
        Devices.Keys.Sample();
        Devices.MouseButtons.Sample();
        foreach (var pad in Devices.Pads) pad.Buttons.Sample();
        MouseDelta = Devices.TakeMouseDelta();
        MouseWheel = Devices.TakeWheel();
        TypedText = Devices.TakeTyped();
        SampleTouches();
        AttributeMousePresses();
        Sampled?.Invoke();
        ResolveActions();
    }

    void SampleTouches()
    {
        var host = Devices.HostTouches;
        // A finger that ended was reported once; from this frame on it is gone.
        host.RemoveAll(t => t.Ended);
        touches.Clear();
        var size = Devices.Screen.Size;
        var multi = world.Application.MultiTouchEnabled;
        foreach (var t in host)
        {
            var phase = t.Seen == null ? TouchPhase.Began
                : t.Lifted ? TouchPhase.Ended
                : t.Seen.Value == t.Fraction ? TouchPhase.Stationary : TouchPhase.Moved;
            var delta = t.Seen == null ? Vector2.Zero : (t.Fraction - t.Seen.Value) * size;
            t.Seen = t.Fraction;
            t.Ended = phase == TouchPhase.Ended;
            if (multi || touches.Count == 0) touches.Add(new Touch(t.Id, t.Fraction * size, t.Fraction, delta, phase));
        }
        touchPointerBefore = touchPointerNow;
        touchPointerNow = touches.Count > 0 && touches[0].Phase != TouchPhase.Ended;
    }

    /// <summary>A mouse press drives actions only if it began while the cursor was locked to the game.</summary>
    void AttributeMousePresses()
    {
        var locked = world.Application.CursorLocked && MouseMapsEnabled;
        for (var b = 0; b < mousePressIsAction.Length; b++)
        {
            if (Devices.MouseButtons.Down(b)) mousePressIsAction[b] = locked;
            else if (!Devices.MouseButtons.Held(b)) mousePressIsAction[b] = false;
        }
    }

    /// <summary>The interface took this press (it landed on a control): it drives no action until released.</summary>
    public void ClaimMousePress(MouseButton button) => mousePressIsAction[(int)button] = false;

    bool MouseActionHeld(MouseButton b) => mousePressIsAction[(int)b] && Devices.MouseButtons.Held((int)b);

    // Legacy key and pointer queries.

    public bool GetKey(Key key) => key == Key.JoystickButton0 ? AnyPad(PadButton.South, ButtonEdge.Held) : Devices.Keys.Held((int)key);
    public bool GetKeyDown(Key key) => key == Key.JoystickButton0 ? AnyPad(PadButton.South, ButtonEdge.Down) : Devices.Keys.Down((int)key);
    public bool GetKeyUp(Key key) => key == Key.JoystickButton0 ? AnyPad(PadButton.South, ButtonEdge.Up) : Devices.Keys.Up((int)key);

    public bool GetKey(string name) => NamedKey(name, out var k) && GetKey(k);
    public bool GetKeyDown(string name) => NamedKey(name, out var k) && GetKeyDown(k);
    public bool GetKeyUp(string name) => NamedKey(name, out var k) && GetKeyUp(k);

    /// <summary>Mouse button 0 left, 1 right, 2 middle; the first finger also counts as button 0.</summary>
    public bool GetMouseButton(int button) => Devices.MouseButtons.Held(button) || button == 0 && touchPointerNow;
    public bool GetMouseButtonDown(int button) => Devices.MouseButtons.Down(button) || button == 0 && touchPointerNow && !touchPointerBefore;
    public bool GetMouseButtonUp(int button) => Devices.MouseButtons.Up(button) || button == 0 && !touchPointerNow && touchPointerBefore;

    bool NamedKey(string name, out Key key)
    {
        if (KeyNames.TryParse(name, out key)) return true;
        world.Faults.Report($"no key is called \"{name}\"");
        return false;
    }

    enum ButtonEdge { Held, Down, Up }

    bool AnyPad(PadButton button, ButtonEdge edge)
    {
        foreach (var pad in Devices.Pads)
        {
            var b = pad.Buttons;
            var i = (int)button;
            if (edge == ButtonEdge.Held ? b.Held(i) : edge == ButtonEdge.Down ? b.Down(i) : b.Up(i)) return true;
        }
        return false;
    }
}
