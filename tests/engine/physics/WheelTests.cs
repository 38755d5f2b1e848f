/*
 * Checks WheelCollider on a whole car: springs, drive, steering, brakes and the loss of ground.
 * Car builds a box body with four wheels on child objects over a terrain 200 m wide, and the tests
 * set torque, angle or brakes on the wheels and let PhysicsRig.Run play the time. Those inputs
 * stay as set until changed, so a test can run several phases one after another on the same car.
 */
namespace OrvelloApps.Carvale.Tests.Engine.Physics;

public sealed class WheelTests
{
    const int CarLayer = 12;
    const float Mass = 1200;

    /// <summary>A 1.2-tonne box on four wheels, standing over flat ground (or <paramref name="height"/>).</summary>
    static (PhysicsRig Rig, RigidBody Body, WheelCollider[] Wheels) Car(Func<float, float, float>? height = null, float y = 1.2f)
    {
        var rig = new PhysicsRig();
        rig.Terrain(100, 2, height);
        var (o, body, _) = rig.Box("Car", new Vector3(0, y, 0), new Vector3(1.5f, 0.5f, 3.6f), Mass);
        o.Layer = CarLayer;
        body.CenterOfMass = new Vector3(0, -0.3f, 0);
        var wheels = new List<WheelCollider>();
        // The front pair is added first, so wheels 0 and 1 are the ones to steer, and within a
        // pair the left one comes first.
        foreach (var z in new[] { 1.3f, -1.3f })
            foreach (var x in new[] { -0.75f, 0.75f })
                wheels.Add(rig.Add($"Wheel {x} {z}", new Vector3(x, y - 0.1f, z), o.Transform).AddComponent(new WheelCollider
                {
                    Mask = LayerMask.DefaultRaycast.Without(CarLayer),
                    ForceAppPointDistance = 0.3f,
                }));
        return (rig, body, [.. wheels]);
    }

    [Fact]
    public void A_car_settles_level_on_its_springs_and_stands_still()
    {
        var (rig, body, wheels) = Car();
        rig.Run(4);

        Assert.All(wheels, w => Assert.True(w.IsGrounded));
        Assert.True(body.Velocity.Length() < 0.05f, $"still moving at {body.Velocity}");
        Assert.True(body.Transform.Up.Y > 0.999f);
        // Each spring carries a quarter of the weight: 1200 × 9.81 / 4 / 35000 ≈ 8.4 cm of compression.
        var squeeze = Mass * 9.81f / 4 / wheels[0].Spring;
        // The wheel's radius of 0.4 and spring travel of 0.3, less the squeeze, put the mount at
        // about 0.616. The body's centre is 0.1 higher, at about 0.716, since Car hangs the wheels
        // that far below it.
        var mount = 0.4f + 0.3f - squeeze;
        Assert.Equal(mount + 0.1f, body.Transform.Position.Y, 0.02f);
        Assert.True(wheels[0].GetGroundHit(out var hit));
        Assert.Equal(Mass * 9.81f / 4, hit.Force, Mass * 0.2f);
        Assert.True(Math.Abs(hit.ForwardSlip) < 0.05f && Math.Abs(hit.SidewaysSlip) < 0.05f);
        wheels[0].GetWorldPose(out var centre, out _);
        // The wheel's centre rests one radius above the flat ground, however far the spring is
        // squeezed.
        Assert.Equal(0.4f, centre.Y, 0.02f);
    }

    [Fact]
    public void Torque_drives_the_car_steering_turns_it_right_and_the_brakes_stop_and_hold_it()
    {
        var (rig, body, wheels) = Car();
        // Lets the car drop and settle first, so the torque meets wheels that already press on the
        // ground.
        rig.Run(2);
        foreach (var w in wheels) w.MotorTorque = 400;
        rig.Run(4);
        var speed = Vector3.Dot(body.Velocity, body.Transform.Forward);
        // Four wheels with 400 each at a radius of 0.4 push with 4000 N, or 3.3 m/s² for 1200 kg.
        // That would give about 13 m/s without losses, so the limit of 6 leaves plenty of room.
        Assert.True(speed > 6, $"only {speed} m/s after 4 s");
        Assert.True(body.Transform.Position.Z > 10);
        Assert.True(MathF.Abs(body.Transform.Position.X) < 0.2f, "a straight run drifts sideways");

        // The motor torque stays on, so the car turns under power. A positive angle steers towards
        // +X.
        wheels[0].SteerAngle = wheels[1].SteerAngle = 20;
        rig.Run(1.5f);
        Assert.True(body.Transform.Forward.X > 0.3f, $"heading {body.Transform.Forward}");
        Assert.True(body.Transform.Up.Y > 0.95f, "the car rolled over in the turn");

        foreach (var w in wheels)
        {
            w.MotorTorque = 0;
            w.SteerAngle = 0;
            w.BrakeTorque = 3000;
        }
        rig.Run(4);
        Assert.True(body.Velocity.Length() < 0.1f, $"still moving at {body.Velocity}");
    }

    [Fact]
    public void Brakes_hold_a_car_on_a_slope_that_it_rolls_down_without_them()
    {
        // A rise of 0.15 per metre is about 8.5 degrees, with downhill towards -Z. The start is
        // raised to 1.4 because the ground under the front wheels is 0.195 higher than on the
        // flat.
        float Slope(float x, float z) => z * 0.15f;
        var (held, heldBody, heldWheels) = Car(Slope, 1.4f);
        foreach (var w in heldWheels) w.BrakeTorque = 2000;
        held.Run(5);
        Assert.True(heldBody.Velocity.Length() < 0.1f, $"held car moves at {heldBody.Velocity}");

        var (free, freeBody, _) = Car(Slope, 1.4f);
        free.Run(5);
        Assert.True(freeBody.Transform.Position.Z < -3, $"free car only reached {freeBody.Transform.Position.Z}");
    }

    [Fact]
    public void A_wheel_in_the_air_or_on_a_kinematic_body_reports_no_ground()
    {
        var (rig, body, wheels) = Car(y: 5);
        rig.Run(0.1f);
        // Both halves must hold: the call returns false, and the hit it hands back has a zero
        // normal.
        Assert.All(wheels, w => Assert.False(w.GetGroundHit(out var hit) || hit.Normal != Vector3.Zero));
        rig.Run(3);
        Assert.All(wheels, w => Assert.True(w.IsGrounded));
        // The wheels have just been shown to touch the ground, so the change to no ground comes
        // from the switch to kinematic and not from the car's place.
        body.IsKinematic = true;
        rig.Run(0.1f);
        Assert.All(wheels, w => Assert.False(w.IsGrounded));
    }
}
