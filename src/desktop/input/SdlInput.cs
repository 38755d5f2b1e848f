/*
 * Device state flows in through Handle, which writes to world.Input.Devices, and requests flow out
 * through Apply, which compares what the game wants with what was last sent and calls SDL where
 * they differ. Controllers are held in a table by joystick id, and the same id as an int names the
 * engine's gamepad. Gyroscope samples from controllers and from stand-alone sensors meet in Gyro,
 * which turns them into one attitude, while SetGyro switches both kinds of source. The constructor
 * starts the subsystems before it looks for sensors, and Dispose closes sensors and controllers
 * before it stops them.
 */
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace OrvelloApps.Carvale.Desktop;

/// <summary>
/// Turns SDL's events into the engine's device state, and carries the game's cursor and typing requests back to
/// the window. Feed it every polled event with <see cref="Handle"/>, and call <see cref="Apply"/> once per frame.
/// Controllers are opened whenever they arrive, before or after the start; losing the window's focus frees the
/// mouse and lets go of every key.
/// </summary>
public sealed unsafe class SdlInput : IDisposable
{
    /// <summary>The finger id under which the mouse plays a finger on touch profiles.</summary>
    public const long MouseFinger = -2;

    readonly World world;
    readonly SDL_Window* window;
    /// <summary>
    /// Open SDL_Gamepad handles by joystick id, kept as IntPtr because a pointer type cannot be a
    /// generic argument. OpenPad adds them; ClosePad removes and closes them.
    /// </summary>
    readonly Dictionary<SDL_JoystickID, IntPtr> pads = [];
    /// <summary>
    /// Stand-alone gyroscopes opened by SetGyro, which also closes them; empty while the gyroscope
    /// is off.
    /// </summary>
    readonly List<IntPtr> gyroSensors = [];
    bool focused = true;
    /// <summary>
    /// Together with cursorShown and typing, the state last sent to SDL. Apply trusts these copies,
    /// so code that changes the window's mouse or typing mode elsewhere would leave them stale.
    /// </summary>
    bool relative;
    bool cursorShown = true;
    bool typing;
    bool gyroOpen;
    /// <summary>
    /// Timestamp of the previous gyroscope sample in nanoseconds; zero means there is none, so the
    /// next sample only starts an interval.
    /// </summary>
    ulong lastGyroTime;
    /// <summary>
    /// Whether the constructor's start succeeded, so that Dispose stops only what was started.
    /// </summary>
    readonly bool subsystems;

    const SDL_InitFlags InputSubsystems = SDL_InitFlags.SDL_INIT_GAMEPAD | SDL_InitFlags.SDL_INIT_SENSOR;

    public SdlInput(World world, SDL_Window* window)
    {
        this.world = world;
        this.window = window;
        // The window opens video alone; controllers and sensors report only once their subsystems run, and SDL
        // then announces every controller already plugged in as an arrival.
        subsystems = SDL_InitSubSystem(InputSubsystems);
        // This sees stand-alone sensors only; a controller with a gyroscope turns the flag on
        // later, in OpenPad.
        world.Device.SupportsGyroscope = HasGyroscope();
    }

    InputDevices Devices => world.Input.Devices;

    /// <summary>On touch profiles the left button is a finger and the mouse drives nothing else.</summary>
    public bool MouseIsFinger { get; set; }

    public void Handle(in SDL_Event e)
    {
        switch ((SDL_EventType)e.type)
        {
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
            case SDL_EventType.SDL_EVENT_KEY_UP:
                // A held key sends repeated down events, which are dropped so that only real
                // presses and releases change the state.
                if (!e.key.repeat) Devices.SetKey(SdlKeys.From(e.key.scancode), e.key.down);
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                // The event holds a pointer to UTF-8 text, copied here into a managed string; a
                // null pointer becomes empty text.
                Devices.Type(Marshal.PtrToStringUTF8((IntPtr)e.text.text) ?? "");
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                // SDL also imitates a mouse from touches under this id. The finger events already
                // report those touches, so taking both would count them twice.
                if (e.motion.which == SDL_TOUCH_MOUSEID) break;
                // The position is scaled to pixels, while the movement below stays in the units
                // SDL reports.
                Devices.MousePosition = ToPixels(e.motion.x, e.motion.y);
                Devices.MoveMouse(new Vector2(e.motion.xrel, e.motion.yrel));
                if (MouseIsFinger && (e.motion.state & SDL_MouseButtonFlags.SDL_BUTTON_LMASK) != 0) Devices.SetTouch(MouseFinger, ToFraction(e.motion.x, e.motion.y));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN:
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                if (e.button.which == SDL_TOUCH_MOUSEID) break;
                MouseButton(e.button);
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                // A flipped wheel reports the opposite sign, so -1 with the flipped direction
                // scrolls by 1.
                var flip = e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -1 : 1;
                Devices.Scroll(e.wheel.y * flip);
                break;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
                // SDL gives finger positions as fractions of the window, the scale ToFraction
                // produces for the mouse finger.
                Devices.SetTouch((long)e.tfinger.fingerID, new Vector2(e.tfinger.x, e.tfinger.y));
                break;
            case SDL_EventType.SDL_EVENT_FINGER_UP:
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                Devices.LiftTouch((long)e.tfinger.fingerID);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_ADDED:
                OpenPad(e.gdevice.which);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_REMOVED:
                ClosePad(e.gdevice.which);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_AXIS_MOTION:
                PadAxis(e.gaxis);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_DOWN:
            case SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_UP:
                // The number is cast straight to PadButton, so the check drops buttons beyond the
                // engine's list, and a controller the engine does not know is ignored.
                if (e.gbutton.button < (byte)PadButtonCount) Devices.FindGamepad((int)e.gbutton.which)?.SetButton((PadButton)e.gbutton.button, e.gbutton.down);
                break;
            case SDL_EventType.SDL_EVENT_GAMEPAD_SENSOR_UPDATE:
                if ((SDL_SensorType)e.gsensor.sensor == SDL_SensorType.SDL_SENSOR_GYRO) Gyro(e.gsensor.data[0], e.gsensor.data[1], e.gsensor.data[2], e.gsensor.sensor_timestamp);
                break;
            case SDL_EventType.SDL_EVENT_SENSOR_UPDATE:
                // No type check is needed here, since SetGyro opens only gyroscopes among the
                // stand-alone sensors.
                Gyro(e.sensor.data[0], e.sensor.data[1], e.sensor.data[2], e.sensor.sensor_timestamp);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                focused = false;
                Devices.LoseFocus();
                // Applied at once, so the mouse is released without waiting for the next frame's
                // call.
                Apply();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                focused = true;
                Devices.GainFocus();
                Apply();
                break;
        }
    }

    /// <summary>
    /// Serves as an upper bound for button numbers, which holds as long as PadButton's values run
    /// from 0 without gaps and in SDL's order.
    /// </summary>
    static readonly int PadButtonCount = Enum.GetValues<PadButton>().Length;

    /// <summary>Carries the game's requests to the window: relative mouse while locked, cursor, typing, gyroscope, size.</summary>
    public void Apply()
    {
        var app = world.Application;
        var wantRelative = focused && app.CursorLocked;
        if (wantRelative != relative)
        {
            SDL_SetWindowRelativeMouseMode(window, wantRelative);
            relative = wantRelative;
        }
        // Out of focus the cursor is always the system's.
        var wantShown = !focused || app.CursorVisible && !app.CursorLocked;
        if (wantShown != cursorShown)
        {
            if (wantShown) SDL_ShowCursor();
            else SDL_HideCursor();
            cursorShown = wantShown;
        }
        var wantTyping = world.Input.TextEntryActive;
        if (wantTyping != typing)
        {
            if (wantTyping) SDL_StartTextInput(window);
            else SDL_StopTextInput(window);
            typing = wantTyping;
        }
        var wantGyro = world.Input.Gyro.Enabled && world.Device.SupportsGyroscope;
        if (wantGyro != gyroOpen) SetGyro(wantGyro);
        int w, h;
        // Size and scale are refreshed on each call; if SDL cannot give the size, the screen keeps
        // its previous values.
        if (SDL_GetWindowSizeInPixels(window, &w, &h)) Devices.Screen.Set(w, h, SDL_GetWindowDisplayScale(window));
    }

    /// <summary>
    /// As a finger, the left button sets or lifts one touch and other buttons are ignored.
    /// Otherwise left, right and middle are passed on, and further buttons map to null and are
    /// dropped.
    /// </summary>
    void MouseButton(SDL_MouseButtonEvent b)
    {
        if (MouseIsFinger)
        {
            if (b.button != SDL_BUTTON_LEFT) return;
            if (b.down) Devices.SetTouch(MouseFinger, ToFraction(b.x, b.y));
            else Devices.LiftTouch(MouseFinger);
            return;
        }
        var button = b.button switch
        {
            SDL_BUTTON_LEFT => Engine.MouseButton.Left,
            SDL_BUTTON_RIGHT => Engine.MouseButton.Right,
            SDL_BUTTON_MIDDLE => Engine.MouseButton.Middle,
            _ => (Engine.MouseButton?)null,
        };
        if (button is { } known) Devices.SetMouseButton(known, b.down);
    }

    void OpenPad(SDL_JoystickID id)
    {
        // A second arrival of an open id must not open it again, or the first handle would be
        // overwritten and never closed.
        if (pads.ContainsKey(id)) return;
        var pad = SDL_OpenGamepad(id);
        if (pad == null) return;
        pads[id] = (IntPtr)pad;
        Devices.ConnectGamepad((int)id, SDL_GetGamepadNameForID(id) ?? "controller");
        if (SDL_GamepadHasSensor(pad, SDL_SensorType.SDL_SENSOR_GYRO)) world.Device.SupportsGyroscope = true;
        // SetGyro reaches only the controllers open when it runs, so one that arrives later is
        // switched on here.
        if (gyroOpen) SDL_SetGamepadSensorEnabled(pad, SDL_SensorType.SDL_SENSOR_GYRO, true);
    }

    void ClosePad(SDL_JoystickID id)
    {
        // Removing the entry first means a handle is closed once, even if a removal event names an
        // id that is no longer open.
        if (!pads.Remove(id, out var pad)) return;
        SDL_CloseGamepad((SDL_Gamepad*)pad);
        Devices.DisconnectGamepad((int)id);
    }

    /// <summary>SDL's sticks read down as positive; the engine's read up.</summary>
    void PadAxis(SDL_GamepadAxisEvent a)
    {
        var pad = Devices.FindGamepad((int)a.which);
        if (pad == null) return;
        // Raw values run from -32768 to 32767, so the lowest gives about -1.00003 and is clamped
        // to -1.
        var v = Math.Clamp(a.value / 32767f, -1, 1);
        switch ((SDL_GamepadAxis)a.axis)
        {
            case SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX: pad.LeftStick = pad.LeftStick with { X = v }; break;
            case SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY: pad.LeftStick = pad.LeftStick with { Y = -v }; break;
            case SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHTX: pad.RightStick = pad.RightStick with { X = v }; break;
            case SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHTY: pad.RightStick = pad.RightStick with { Y = -v }; break;
            case SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFT_TRIGGER: pad.LeftTrigger = Math.Max(0, v); break;
            case SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHT_TRIGGER: pad.RightTrigger = Math.Max(0, v); break;
        }
    }

    /// <summary>Rates are radians per second about x (pitch), y (yaw) and z (roll); the attitude integrates them.</summary>
    void Gyro(float x, float y, float z, ulong timestampNs)
    {
        var gyro = world.Input.Gyro;
        var rate = new Vector3(x, y, z);
        gyro.RotationRate = rate;
        // The first sample after a reset, or one whose time does not advance, updates the rate but
        // not the attitude; the unsigned subtraction below would wrap on an earlier time.
        if (lastGyroTime != 0 && timestampNs > lastGyroTime)
        {
            // For example, 10,000,000 ns is 0.01 s, and at 2 radians per second that turns the
            // attitude by 0.02 radians.
            var dt = (timestampNs - lastGyroTime) * 1e-9f;
            var angle = rate.Length() * dt;
            // The step is multiplied on the right, so it turns about the device's own axes. A zero
            // angle is skipped because normalizing a zero rate gives NaN, and the outer Normalize
            // stops rounding from pulling the attitude off unit length.
            if (angle > 0) gyro.Attitude = Quaternion.Normalize(gyro.Attitude * Quaternion.CreateFromAxisAngle(Vector3.Normalize(rate), angle));
        }
        lastGyroTime = timestampNs;
    }

    void SetGyro(bool on)
    {
        gyroOpen = on;
        // Forgetting the last time keeps the pause while the gyroscope was off from being
        // integrated as one long turn.
        lastGyroTime = 0;
        foreach (var pad in pads.Values)
            if (SDL_GamepadHasSensor((SDL_Gamepad*)pad, SDL_SensorType.SDL_SENSOR_GYRO)) SDL_SetGamepadSensorEnabled((SDL_Gamepad*)pad, SDL_SensorType.SDL_SENSOR_GYRO, on);
        if (!on)
        {
            foreach (var s in gyroSensors) SDL_CloseSensor((SDL_Sensor*)s);
            gyroSensors.Clear();
            // No further samples will come to bring the rate down, so it is zeroed here; the
            // attitude keeps its last value.
            world.Input.Gyro.RotationRate = Vector3.Zero;
            return;
        }
        foreach (var id in Sensors())
            if (SDL_GetSensorTypeForID(id) == SDL_SensorType.SDL_SENSOR_GYRO && SDL_OpenSensor(id) is var s && s != null) gyroSensors.Add((IntPtr)s);
    }

    static bool HasGyroscope()
    {
        foreach (var id in Sensors())
            if (SDL_GetSensorTypeForID(id) == SDL_SensorType.SDL_SENSOR_GYRO) return true;
        return false;
    }

    /// <summary>
    /// SDL hands over an array the caller must free, so the ids are copied into a list first. A
    /// null result gives an empty list.
    /// </summary>
    static List<SDL_SensorID> Sensors()
    {
        var found = new List<SDL_SensorID>();
        int count;
        var ids = SDL_GetSensors(&count);
        if (ids == null) return found;
        for (var i = 0; i < count; i++) found.Add(ids[i]);
        SDL_free(ids);
        return found;
    }

    /// <summary>
    /// Pixels per window unit. SDL returns 0 on failure, and the floor keeps the factor positive.
    /// At a density of 2, ToPixels turns (100, 50) into (200, 100).
    /// </summary>
    float Density => MathF.Max(0.01f, SDL_GetWindowPixelDensity(window));

    Vector2 ToPixels(float x, float y) => new Vector2(x, y) * Density;

    /// <summary>
    /// Divides by the size in window units, which mouse events use too, not by pixels: x = 400 in a
    /// window 800 wide gives 0.5. The minimum of 1 prevents division by zero.
    /// </summary>
    Vector2 ToFraction(float x, float y)
    {
        int w, h;
        SDL_GetWindowSize(window, &w, &h);
        return new Vector2(x / Math.Max(1, w), y / Math.Max(1, h));
    }

    public void Dispose()
    {
        // Runs while the controllers are still open, because it uses their handles to switch the
        // sensors off.
        SetGyro(false);
        // The ids are copied because ClosePad removes entries from the dictionary being walked.
        foreach (var id in pads.Keys.ToArray()) ClosePad(id);
        if (subsystems) SDL_QuitSubSystem(InputSubsystems);
    }
}
