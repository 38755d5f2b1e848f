/*
 * Checks how the ranger runs over steps, slopes and open floor, and how stick and key input
 * becomes a wanted direction and speed. The running tests share Walking, which lays the ground
 * first and then holds W, so the ranger runs along +z from the origin while the test steps game
 * time. The other two feed a gamepad or the motor directly.
 */
namespace OrvelloApps.Carvale.Tests.Game.Player;

public sealed class MotorTests
{
    static RangerFixture Walking(Action<RangerFixture> ground)
    {
        var f = new RangerFixture();
        ground(f);
        f.Weapons.HolsterGun();
        f.Frames(2);
        f.Devices.SetKey(Key.W, true);
        return f;
    }

    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(0.8f, false)]
    public void He_runs_up_a_step_no_higher_than_the_step_offset_and_stops_at_a_wall_of_a_step(float height, bool climbs)
    {
        // The box is 40 m deep and centred on z 24, so its front face stands at z 4 and its top at
        // y = height. A climber ends beyond the face with his feet on that top.
        var f = Walking(f => f.Add("Step", new Vector3(0, height / 2, 24)).AddComponent(new BoxCollider { Size = new Vector3(8, height, 40) }));
        f.Seconds(4);
        var feet = f.Parts.Body.Transform.Position;
        if (climbs)
        {
            Assert.True(feet.Z > 6, $"stopped at z {feet.Z}");
            Assert.Equal(height, feet.Y, 1);
        }
        else Assert.InRange(feet.Z, 2, 4.1f);
    }

    [Fact]
    public void On_a_slope_he_climbs_and_keeps_his_feet_on_the_ground()
    {
        var f = Walking(f =>
        {
            var ramp = f.Add("Ramp", new Vector3(0, 0, 10)).AddComponent(new BoxCollider { Size = new Vector3(8, 0.2f, 12) });
            // A negative turn about X lifts the far end, so the ramp rises out of the floor
            // towards +z.
            ramp.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathX.Rad(-25));
        });
        f.Seconds(4);
        var feet = f.Parts.Body.Transform.Position;
        Assert.True(feet.Y > 1, $"height {feet.Y}");
        Assert.True(f.Parts.Motor.grounded);
    }

    [Fact]
    public void Run_speed_follows_the_ellipse_and_a_ranger_off_screen_stands_still()
    {
        var f = Walking(_ => { });
        f.Seconds(3);
        Assert.Equal(f.Weapons.maxSpeedWithoutGun, f.Parts.Capsule.Velocity.Length(), 1);

        f.Parts.Camera.IsEnabled = false;
        // Two frames let the stop take effect before the resting place is noted.
        f.Frames(2);
        var at = f.Parts.Body.Transform.Position;
        f.Seconds(1);
        Assert.Equal(at, f.Parts.Body.Transform.Position);
    }

    [Fact]
    public void A_half_pushed_stick_asks_for_a_quarter_and_a_diagonal_for_no_more_than_full()
    {
        var f = new RangerFixture();
        var pad = f.Devices.ConnectGamepad(1, "pad");
        var input = f.Parts.Input;
        var deadZone = InputMap.StickDeadZone;
        // This is half of the travel beyond the dead zone, and the expected 0.25 is that half
        // squared.
        pad.LeftStick = new Vector2(0, deadZone + (1 - deadZone) * 0.5f);
        f.Frames(1);
        Assert.Equal(0.25f, input.directionVector.Length(), 2);
        pad.LeftStick = Vector2.Normalize(Vector2.One);
        f.Frames(1);
        Assert.Equal(1, input.directionVector.Length(), 2);
    }

    [Theory]
    [InlineData(0, 3e-43f, 2.5e-29f)]
    [InlineData(1e-30f, 0, 0)]
    public void A_key_all_but_let_go_asks_for_no_speed_and_the_ranger_stays_where_he_is(float x, float y, float z)
    {
        var f = new RangerFixture();
        f.Seconds(0.5f);
        var motor = f.Parts.Motor;
        // The squares of these components underflow to zero in a float, so dividing by the length
        // would put NaN or infinity into the velocity.
        motor.desiredMovementDirection = new Vector3(x, y, z);
        Assert.Equal(Vector3.Zero, motor.desiredVelocity);
        var at = f.Parts.Body.Transform.Position;
        f.Frames(3);
        Assert.Empty(f.World.Faults.Recent);
        Assert.True(Vector3.Distance(at, f.Parts.Body.Transform.Position) < 0.01f);
    }
}
