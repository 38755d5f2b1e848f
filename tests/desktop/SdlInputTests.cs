/*
 * Feeds SdlInput from a virtual SDL gamepad and checks what the world's input then reports. Attach
 * plugs the pad in, the tests set its buttons, axes or gyroscope through SDL, and Frame carries
 * the result through SDL's event queue into the input layer and steps the world. A state set on
 * the pad therefore reaches the asserts only after the next Frame. The pads are detached in
 * finally blocks, because SDL's devices are shared by the whole process and a forgotten one would
 * show up in later tests.
 */
using OrvelloApps.Carvale.Desktop;
using SDL;
using static SDL.SDL3;

namespace OrvelloApps.Carvale.Tests.Desktop;

/// <summary>Controllers through SDL itself: a virtual one is plugged in, played and pulled out while held.</summary>
[Collection(DisplayCollection.Name)]
public sealed unsafe class SdlInputTests
{
    const int Axes = (int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_COUNT;
    const int Buttons = (int)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_COUNT;

    [Fact]
    public void A_controller_plugged_in_during_play_drives_the_actions_and_pulled_out_while_held_leaves_nothing_held()
    {
        var world = new World(1);
        using var input = new SdlInput(world, null);
        var map = world.Input;

        // Attached after SdlInput exists, so the pad has to arrive through the events that the
        // next Frame hands over.
        var id = Attach();
        var joystick = SDL_OpenJoystick(id);
        Assert.True(joystick != null, SDL_GetError());
        try
        {
            Frame(world, input);
            Assert.Single(map.Devices.Gamepads);

            SDL_SetJoystickVirtualButton(joystick, (int)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH, true);
            SDL_SetJoystickVirtualAxis(joystick, (int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX, short.MaxValue);
            // SDL's y axis points down; the map's "Vertical" reads up as positive.
            SDL_SetJoystickVirtualAxis(joystick, (int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_RIGHTY, short.MinValue);
            // The map reads the left trigger as MouseRight, so a full pull must hold that button.
            SDL_SetJoystickVirtualAxis(joystick, (int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFT_TRIGGER, short.MaxValue);
            Frame(world, input);
            Assert.True(map.GetButtonDown("A"));
            Assert.True(map.GetButton("MouseRight"));
            // Full deflection scales to 1: 32767 on the left x axis, and -32768 with its sign
            // flipped on the right y axis.
            Assert.Equal(1, map.GetAxis("Horizontal"), 3);
            Assert.Equal(1, map.GetAxis("VerticalRight"), 3);
        }
        finally
        {
            SDL_CloseJoystick(joystick);
            SDL_DetachVirtualJoystick(id);
        }

        // Pulled out with the button, the stick and the trigger all held.
        Frame(world, input);
        Assert.Empty(map.Devices.Gamepads);
        // Removal has to release what the pad held: the button gives its up edge in this very
        // frame, and the axes drop to exactly 0.
        Assert.True(map.GetButtonUp("A"));
        Assert.False(map.GetButton("MouseRight"));
        Assert.Equal(0, map.GetAxis("Horizontal"));
        Assert.Equal(0, map.GetAxis("VerticalRight"));

        // Plugged in again, it starts at rest.
        var again = Attach();
        try
        {
            Frame(world, input);
            Assert.Single(map.Devices.Gamepads);
            Assert.False(map.GetButton("A"));
            Assert.Equal(0, map.GetAxis("Horizontal"));
        }
        finally
        {
            SDL_DetachVirtualJoystick(again);
        }
    }

    [Fact]
    public void A_controllers_gyroscope_turns_into_the_rates_the_tilt_aim_reads_while_the_game_asks_for_them()
    {
        var world = new World(1);
        using var input = new SdlInput(world, null);
        var id = Attach(gyro: true);
        var joystick = SDL_OpenJoystick(id);
        try
        {
            Frame(world, input);
            Assert.True(world.Device.SupportsGyroscope, "a controller with a gyroscope makes the device one that has it");
            world.Input.Gyro.Enabled = true;
            // Enabled only records the wish and Apply carries it to SDL. It must come before the
            // data is sent, as SDL reports a sensor only while it is enabled.
            input.Apply();
            var rates = stackalloc float[3] { 0.5f, -1.25f, 0 };
            Assert.True(SDL_SendJoystickVirtualSensorData(joystick, SDL_SensorType.SDL_SENSOR_GYRO, 1000, rates, 3), SDL_GetError());
            Frame(world, input);
            Assert.Equal(new Vector3(0.5f, -1.25f, 0), world.Input.Gyro.RotationRate);

            // Switched off, the sensor closes and reads nothing.
            world.Input.Gyro.Enabled = false;
            input.Apply();
            // No Frame runs in between, so Apply itself has to clear the last rates.
            Assert.Equal(Vector3.Zero, world.Input.Gyro.RotationRate);
        }
        finally
        {
            SDL_CloseJoystick(joystick);
            SDL_DetachVirtualJoystick(id);
        }
    }

    /// <summary>
    /// Returns the id of a pad that SDL treats as a gamepad; the caller must detach it.
    /// </summary>
    static SDL_JoystickID Attach(bool gyro = false)
    {
        var name = "Test Pad"u8.ToArray();
        var sensor = new SDL_VirtualJoystickSensorDesc { type = SDL_SensorType.SDL_SENSOR_GYRO, rate = 200 };
        fixed (byte* n = name)
        {
            // SDL tells the struct's layout by the size given in version; fields not set here stay
            // zero.
            var desc = new SDL_VirtualJoystickDesc
            {
                version = (uint)sizeof(SDL_VirtualJoystickDesc),
                type = (ushort)SDL_JoystickType.SDL_JOYSTICK_TYPE_GAMEPAD,
                naxes = Axes,
                nbuttons = Buttons,
                nsensors = (ushort)(gyro ? 1 : 0),
                sensors = gyro ? &sensor : null,
                name = n,
            };
            var id = SDL_AttachVirtualJoystick(&desc);
            Assert.True(id != 0, SDL_GetError());
            return id;
        }
    }

    /// <summary>SDL's events of the moment go to the input layer, then the world runs a frame that samples them.</summary>
    static void Frame(World world, SdlInput input)
    {
        // The update turns the state set on the virtual pad into events, and the loop drains them
        // before the step samples the input.
        SDL_UpdateJoysticks();
        SDL_Event e;
        while (SDL_PollEvent(&e)) input.Handle(e);
        world.Step();
    }
}
