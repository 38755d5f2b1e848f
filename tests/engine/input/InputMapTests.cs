/*
 * Checks how raw device state becomes actions, axes, keys, touches and pointer readings. The tests
 * write to input.Devices or the touch controller, call world.Step and then read the map; edges and
 * phases belong to the latest step, so each change needs its own step before it is read. Later
 * tests cover what takes input away: a pulled pad, lost focus, an unlocked cursor, a disabled
 * touch controller and text entry.
 */
namespace OrvelloApps.Carvale.Tests.Engine.Input;

public sealed class InputMapTests
{
    static (World world, InputMap input) Make()
    {
        var world = new World(1);
        return (world, world.Input);
    }

    [Fact]
    public void Edges_last_one_frame_and_a_tap_between_frames_still_counts()
    {
        var (world, input) = Make();
        var log = new List<string>();
        // Steps once and logs the action as letters: D for the down edge, H for held, U for the up
        // edge.
        void Frame()
        {
            world.Step();
            log.Add($"{(input.GetButtonDown("A") ? "D" : "")}{(input.GetButton("A") ? "H" : "")}{(input.GetButtonUp("A") ? "U" : "")}");
        }

        input.Devices.SetKey(Key.Enter, true);
        Frame();
        Frame();
        input.Devices.SetKey(Key.Enter, false);
        Frame();
        Frame();
        // Down and up within one frame's gap: held for one frame, released the next.
        input.Devices.SetKey(Key.Enter, true);
        input.Devices.SetKey(Key.Enter, false);
        Frame();
        Frame();
        Assert.Equal(["DH", "H", "U", "", "DH", "U"], log);
    }

    /// <summary>
    /// Each row names an action and one source, written as the kind of device and the control on
    /// it.
    /// </summary>
    [Theory]
    [InlineData("A", "key Enter")]
    [InlineData("A", "pad South")]
    [InlineData("A", "trigger Right")]
    [InlineData("B", "key Escape")]
    [InlineData("B", "pad East")]
    [InlineData("X", "key Q")]
    [InlineData("Y", "pad North")]
    [InlineData("MouseRight", "trigger Left")]
    [InlineData("Map", "key M")]
    [InlineData("Map", "pad Start")]
    [InlineData("LeftTopShoulder", "key LeftBracket")]
    [InlineData("RightTopShoulder", "pad RightShoulder")]
    public void Every_action_answers_its_key_and_its_pad_binding(string action, string source)
    {
        var (world, input) = Make();
        // Connected for key rows as well, so an idle pad must not disturb them.
        var pad = input.Devices.ConnectGamepad(7, "pad");
        var parts = source.Split(' ');
        switch (parts[0])
        {
            case "key": input.Devices.SetKey(Enum.Parse<Key>(parts[1]), true); break;
            case "pad": pad.SetButton(Enum.Parse<PadButton>(parts[1]), true); break;
            default:
                if (parts[1] == "Left") pad.LeftTrigger = 0.8f;
                else pad.RightTrigger = 0.8f;
                break;
        }
        world.Step();
        Assert.True(input.GetButtonDown(action));
        // The source must trigger its own action and no other, which catches a control bound
        // twice.
        foreach (var other in InputMap.ActionNames.Where(a => a != action)) Assert.False(input.GetButton(other), other);
    }

    /// <summary>
    /// In the last row the stick gives (0.5 - 0.2) / 0.8 = 0.375 and the key gives -1. The answer
    /// is -1, not their sum of -0.625.
    /// </summary>
    [Theory]
    [InlineData("Horizontal", "D", 0, 0, 1)]
    [InlineData("Horizontal", "LeftArrow", 0, 0, -1)]
    [InlineData("Vertical", "W", 0, 0, 1)]
    [InlineData("Vertical", "", 0, -0.6f, -0.5f)] // stick past the dead zone, rescaled: (0.6 - 0.2) / 0.8
    [InlineData("Vertical", "", 0, 0.15f, 0)] // inside the dead zone
    [InlineData("Horizontal", "A", 0.5f, 0, -1)] // the stronger source wins
    public void Axes_combine_keys_and_sticks_through_the_dead_zone(string axis, string key, float stickX, float stickY, float expected)
    {
        var (world, input) = Make();
        input.Devices.ConnectGamepad(1, "pad").LeftStick = new Vector2(stickX, stickY);
        // A keyboard key by name, so "A" here is the letter and not the action A.
        if (key != "") input.Devices.SetKey(KeyNames.Parse(key), true);
        world.Step();
        Assert.Equal(expected, input.GetAxis(axis), 3);
    }

    [Fact]
    public void A_pad_plugged_in_after_the_start_works_and_one_pulled_out_lets_go()
    {
        var (world, input) = Make();
        // One step without a pad first, so the connection really comes after the start.
        world.Step();
        var pad = input.Devices.ConnectGamepad(3, "late pad");
        pad.SetButton(PadButton.South, true);
        pad.RightStick = new Vector2(1, 0);
        world.Step();
        Assert.True(input.GetButtonDown("A"));
        Assert.Equal(1, input.GetAxis("HorizontalRight"), 3);
        // The pad's South button can also be read as a legacy key.
        Assert.True(input.GetKey(Key.JoystickButton0));

        input.Devices.DisconnectGamepad(3);
        world.Step();
        // Pulling the pad out gives a normal up edge, so code waiting for a release still gets
        // one.
        Assert.True(input.GetButtonUp("A"));
        Assert.Equal(0, input.GetAxis("HorizontalRight"));
    }

    [Fact]
    public void Losing_the_focus_releases_every_held_key_button_and_finger()
    {
        var (world, input) = Make();
        var d = input.Devices;
        d.SetKey(Key.W, true);
        d.SetKey(Key.LeftControl, true);
        d.ConnectGamepad(1, "pad").SetButton(PadButton.West, true);
        d.SetTouch(5, new Vector2(0.5f, 0.5f));
        world.Step();
        Assert.Equal(1, input.GetAxis("Vertical"));
        Assert.True(input.GetButton("X"));
        Assert.Equal(1, input.TouchCount);

        d.LoseFocus();
        // Presses that arrive while the window is in the background are not taken.
        d.SetKey(Key.Space, true);
        world.Step();
        Assert.Equal(0, input.GetAxis("Vertical"));
        // Lost focus shows up as releases on the next step, not as keys that silently vanish.
        Assert.True(input.GetKeyUp(Key.W));
        Assert.True(input.GetKeyUp(Key.LeftControl));
        Assert.True(input.GetButtonUp("X"));
        Assert.False(input.GetKey(Key.Space));
        // The finger is reported for one last step as Ended; the count drops to 0 on the step
        // after.
        Assert.Equal(TouchPhase.Ended, input.GetTouch(0).Phase);
        world.Step();
        Assert.Equal(0, input.TouchCount);
    }

    [Fact]
    public void The_mouse_drives_actions_and_look_only_while_the_cursor_is_locked()
    {
        var (world, input) = Make();
        var d = input.Devices;
        d.SetMouseButton(MouseButton.Left, true);
        d.MoveMouse(new Vector2(5, -3));
        world.Step();
        // The cursor is still free, so neither the click nor the movement reaches the actions and
        // axes.
        Assert.False(input.GetButton("A"));
        Assert.Equal(0, input.GetAxis("HorizontalMouse"));
        // Locking the cursor while the button is still held does not turn that press into a shot.
        world.Application.CursorLocked = true;
        world.Step();
        Assert.False(input.GetButton("A"));
        // Release and step, so the next press is a fresh one.
        d.SetMouseButton(MouseButton.Left, false);
        world.Step();

        d.SetMouseButton(MouseButton.Right, true);
        d.MoveMouse(new Vector2(5, -3));
        world.Step();
        Assert.True(input.GetButtonDown("MouseRight"));
        // Mouse movement is scaled by 0.1, so 5 becomes 0.5; the vertical part also changes sign,
        // so -3 becomes 0.3.
        Assert.Equal(0.5f, input.GetAxis("HorizontalMouse"), 3);
        Assert.Equal(0.3f, input.GetAxis("VerticalMouse"), 3); // up is positive

        // The cursor stays locked, so it is the cleared mapping that keeps the next click from
        // firing A.
        input.ClearMouseMaps();
        d.SetMouseButton(MouseButton.Left, true);
        world.Step();
        Assert.False(input.GetButton("A"));
    }

    [Fact]
    public void Legacy_keys_fingers_and_the_pointer_read_as_the_game_expects()
    {
        var (world, input) = Make();
        var d = input.Devices;
        // Touches are given as fractions of the screen, so its size has to be known: (0.25, 0.5)
        // of 1000 by 500 is pixel (250, 250).
        d.Screen.Set(1000, 500);
        d.SetKey(Key.Digit3, true);
        d.SetTouch(11, new Vector2(0.25f, 0.5f));
        world.Step();
        Assert.True(input.GetKeyDown("3"));
        Assert.True(input.GetKey("3"));
        Assert.Equal(TouchPhase.Began, input.GetTouch(0).Phase);
        Assert.Equal(new Vector2(250, 250), input.PointerPosition);
        Assert.True(input.GetMouseButtonDown(0)); // the first finger stands for the left button

        d.SetTouch(11, new Vector2(0.3f, 0.5f));
        world.Step();
        Assert.Equal(TouchPhase.Moved, input.GetTouch(0).Phase);
        // Deltas are in pixels too: 0.05 of a width of 1000 is 50.
        Assert.Equal(50, input.GetTouch(0).Delta.X, 3);

        d.LiftTouch(11);
        world.Step();
        Assert.Equal(TouchPhase.Ended, input.GetTouch(0).Phase);
        Assert.True(input.GetMouseButtonUp(0));

        // Nothing so far may have faulted; the two unknown names below read as false and record
        // one fault each.
        Assert.Equal(0, world.Faults.Count);
        Assert.False(input.GetButton("Jump"));
        Assert.False(input.GetKey("no such key"));
        Assert.Equal(2, world.Faults.Count);
    }

    [Fact]
    public void The_touch_controller_counts_only_while_enabled_and_keys_stop_while_typing()
    {
        var (world, input) = Make();
        input.TouchController.SetAxis("Horizontal", -0.4f);
        input.TouchController.SetButton("A", true);
        world.Step();
        // The value passes unchanged, without the stick's dead zone, which would have turned 0.4
        // into 0.25.
        Assert.Equal(-0.4f, input.GetAxis("Horizontal"), 3);
        Assert.True(input.GetButton("A"));

        input.TouchController.Enabled = false;
        input.Devices.SetKey(Key.D, true);
        // Text entry keeps D from driving the axis, and the disabled controller's -0.4 no longer
        // counts, so Horizontal must read 0.
        input.TextEntryActive = true;
        world.Step();
        Assert.Equal(0, input.GetAxis("Horizontal"));
        Assert.False(input.GetButton("A"));
        Assert.True(input.GetKey(Key.D)); // the key itself still reads, for the text field
    }
}
