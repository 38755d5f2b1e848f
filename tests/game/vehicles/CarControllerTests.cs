/*
 * Drives a CarController over a flat ground box in a stepped World and checks its speed, torque,
 * braking, steering and wheel poses. A Rig builds the scene and adds a Driver, whose PhysicsStep
 * hands the current Steer, Forward and Handbrake values to Car.Move. A test sets those fields,
 * steps the world and reads the wheels; a value stays in force until the test changes it. Each
 * test first runs one second without input, so the car, which starts above the ground, has time to
 * settle on its springs.
 */
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Tests.Game.Vehicles;

public sealed class CarControllerTests
{
    /// <summary>
    /// The car's body sits on this layer and the wheels' mask leaves it out, so a wheel looks for
    /// ground without finding the car's own box.
    /// </summary>
    const int CarLayer = 12;

    /// <summary>A flat square of ground and a 1.2-tonne car (or a two-wheeled bike) on it, driven each step by <see cref="Driver"/>.</summary>
    sealed class Rig
    {
        public readonly World World = new(1);
        public readonly CarController Car;
        public readonly Driver Input;

        public Rig(CarDriveType drive = CarDriveType.FourWheelDrive, bool bike = false, float topSpeed = 200)
        {
            var scene = World.Scenes.Create("cars");
            var ground = new SceneObject(scene, "Ground");
            // The box is 1 m thick and centred half a metre down, which puts its top face at y =
            // 0.
            ground.AddComponent(new BoxCollider { Size = new Vector3(2000, 1, 2000), Center = new Vector3(0, -0.5f, 0) });
            var o = new SceneObject(scene, "Car") { Layer = CarLayer };
            o.Transform.Position = new Vector3(0, 1.1f, 0);
            o.AddComponent(new BoxCollider { Size = bike ? new Vector3(0.4f, 0.5f, 1.6f) : new Vector3(1.5f, 0.5f, 3.6f) });
            var body = o.AddComponent(new RigidBody { Mass = bike ? 200 : 1200, FreezeRotation = bike });
            // The order matters to the tests: a car has its front pair at 0 and 1 and its rear
            // pair at 2 and 3, a bike its front wheel at 0 and its rear at 1.
            var places = bike ? new[] { new Vector3(0, -0.1f, 0.7f), new Vector3(0, -0.1f, -0.7f) }
                : [new(-0.75f, -0.1f, 1.3f), new(0.75f, -0.1f, 1.3f), new(-0.75f, -0.1f, -1.3f), new(0.75f, -0.1f, -1.3f)];
            var wheels = places.Select((p, i) =>
            {
                var w = new SceneObject($"Wheel {i}", o.Transform);
                w.Transform.LocalPosition = p;
                return w.AddComponent(new WheelCollider { Mask = LayerMask.DefaultRaycast.Without(CarLayer), ForceAppPointDistance = 0.3f, Spring = bike ? 12000 : 35000, Damper = bike ? 1500 : 4000 });
            }).ToArray();
            Car = o.AddComponent(new CarController
            {
                Bike = bike,
                m_CarDriveType = drive,
                m_WheelColliders = wheels,
                m_WheelMeshes = [.. wheels.Select(w => new SceneObject("Mesh", o.Transform))],
                m_CentreOfMassOffset = new Vector3(0, -0.3f, 0),
                m_MaximumSteerAngle = 30,
                m_SteerHelper = 0.6f,
                m_TractionControl = 0.5f,
                m_FullTorqueOverAllWheels = bike ? 400 : 2500,
                m_ReverseTorque = bike ? 150 : 500,
                m_SlipLimit = 0.9f,
                m_BrakeTorque = 4000,
                m_Topspeed = topSpeed,
            });
            // The driver gets the finished car, as its PhysicsStep uses Car without a null check.
            Input = o.AddComponent(new Driver { Car = Car });
            World.FlushBirths();
        }

        public void Run(float seconds)
        {
            // Thirty steps make a second. Rounding before the cast keeps a product such as
            // 89.99999 from losing a step.
            for (var i = 0; i < (int)MathF.Round(seconds * 30); i++) World.Step();
        }

        /// <summary>
        /// Speed along the car's own nose in metres a second; it goes negative when the car rolls
        /// backwards, which is how the reversing test tells the two apart.
        /// </summary>
        public float Forward => Vector3.Dot(Car.m_Rigidbody.Velocity, Car.Transform.Forward);
    }

    sealed class Driver : Component
    {
        public CarController Car = null!;
        public float Steer, Forward, Handbrake;

        /// <summary>
        /// One axis feeds both the throttle and the brake argument, so its sign decides which of
        /// AccelInput and BrakeInput the car reports.
        /// </summary>
        protected override void PhysicsStep() => Car.Move(Steer, Forward, Forward, Handbrake);
    }

    [Fact]
    public void Forward_input_pulls_away_and_backward_input_brakes_then_reverses()
    {
        var rig = new Rig();
        rig.Run(1);
        rig.Input.Forward = 1;
        rig.Run(3);
        Assert.True(rig.Forward > 8, $"only {rig.Forward} m/s after 3 s of full throttle");
        Assert.Equal(1, rig.Car.AccelInput);
        Assert.True(rig.Car.Revs > 0);

        // The car is still rolling forward here, so the first step of backward input must brake
        // with the rig's 4000 and not yet drive. Four seconds later it rolls backwards, the brakes
        // are off and each wheel pulls with the rig's reverse torque of 500, negated.
        rig.Input.Forward = -1;
        rig.World.Step();
        Assert.Equal(0, rig.Car.AccelInput);
        Assert.Equal(1, rig.Car.BrakeInput);
        Assert.All(rig.Car.m_WheelColliders, w => Assert.Equal(4000, w.BrakeTorque));
        rig.Run(4);
        Assert.True(rig.Forward < -1, $"not reversing: {rig.Forward} m/s");
        Assert.All(rig.Car.m_WheelColliders, w => Assert.Equal(0, w.BrakeTorque));
        Assert.All(rig.Car.m_WheelColliders, w => Assert.Equal(-500, w.MotorTorque));
    }

    [Fact]
    public void A_handbrake_given_at_rest_stays_on_until_the_car_moves_forward_or_brakes()
    {
        var rig = new Rig();
        rig.Run(1);
        // Any leftover settling speed is cleared, since the rule under test is about a car at
        // rest.
        rig.Car.m_Rigidbody.Velocity = Vector3.Zero;
        rig.Input.Handbrake = 1;
        rig.World.Step();
        Assert.Equal(float.MaxValue, rig.Car.m_WheelColliders[2].BrakeTorque);
        Assert.Equal(float.MaxValue, rig.Car.m_MaxHandbrakeTorque);
        rig.Input.Handbrake = 0;
        // Speed is cleared again and Move is called directly, so no physics step comes between the
        // release and the check. With the handbrake back at 0 the rear wheel must still hold its
        // full brake.
        rig.Car.m_Rigidbody.Velocity = Vector3.Zero;
        rig.Car.Move(0, 0, 0, 0);
        Assert.Equal(float.MaxValue, rig.Car.m_WheelColliders[3].BrakeTorque);
    }

    [Fact]
    public void Speed_is_capped_and_a_snowmobile_drive_writes_no_torque_or_steering()
    {
        // The cap is in miles an hour, like CurrentSpeed. The lower bound of 18 shows that the car
        // really reached the cap and was not just slow.
        var capped = new Rig(topSpeed: 20);
        capped.Run(1);
        capped.Input.Forward = 1;
        capped.Run(6);
        // The cap acts as the step begins; one step's pull may carry past it until the next.
        Assert.True(capped.Car.CurrentSpeed <= 20.5f, $"{capped.Car.CurrentSpeed} mph");
        Assert.True(capped.Car.CurrentSpeed > 18);

        var skidoo = new Rig(CarDriveType.SkidooDrive);
        skidoo.Run(1);
        skidoo.Input.Forward = 1;
        skidoo.Input.Steer = 1;
        skidoo.Run(1);
        Assert.All(skidoo.Car.m_WheelColliders, w => Assert.Equal((0f, 0f), (w.MotorTorque, w.SteerAngle)));
        Assert.True(MathF.Abs(skidoo.Forward) < 0.1f);
    }

    [Fact]
    public void A_bike_steers_only_its_front_wheel_and_is_grounded_by_its_second_wheel()
    {
        var rig = new Rig(CarDriveType.MotorBikeDrive, bike: true);
        rig.Run(1);
        // Part lock shows that the angle scales with the input: 0.65 of the 30 degree maximum is
        // 19.5 degrees.
        rig.Input.Steer = 0.65f;
        rig.World.Step();
        Assert.Equal(0.65f * 30, rig.Car.m_WheelColliders[0].SteerAngle, 1e-4f);
        Assert.Equal(0, rig.Car.m_WheelColliders[1].SteerAngle);
        Assert.True(rig.Car.BikeIsGrounded);

        // The rear wheel lifted off the ground: the front alone does not make the bike grounded.
        rig.Car.m_WheelColliders[1].Transform.LocalPosition += new Vector3(0, 2, 0);
        rig.World.Step();
        Assert.False(rig.Car.BikeIsGrounded);
    }
    /// <summary>
    /// A car carried along a path on a kinematic body: its wheels roll with the ground speed, its front pair steers
    /// into the turn as its wheelbase would take it (straight at a crawl, never past full lock), and each wheel
    /// stands at its modelled place rather than hanging at the springs' end.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 0f)]
    [InlineData(5f, 20f, 10.7f)]
    [InlineData(5f, -20f, -10.7f)]
    [InlineData(-5f, 20f, -10.7f)]
    [InlineData(5f, 400f, 30f)]
    [InlineData(0.1f, 60f, 0f)]
    public void A_carried_car_rolls_its_wheels_and_steers_into_its_turn(float speed, float yawRate, float steer)
    {
        var rig = new Rig();
        rig.Run(1);
        rig.Car.m_Rigidbody.IsKinematic = true;
        // The rig's wheel meshes were made at the body's origin; driving has since hung them at the springs' end.
        Assert.NotEqual(Vector3.Zero, rig.Car.m_WheelMeshes[0].Transform.LocalPosition);
        // The rows cover the sign and the limits: the same yaw rate of 20 steers 10.7 degrees
        // forwards and -10.7 in reverse, 400 stops at the rig's full lock of 30, and a speed of
        // 0.1 leaves the wheels straight.
        rig.Car.Carried(speed, yawRate, 1 / 30f);
        Assert.Equal(steer, rig.Car.m_WheelColliders[0].SteerAngle, 1);
        Assert.Equal(steer, rig.Car.m_WheelColliders[1].SteerAngle, 1);
        Assert.Equal(0, rig.Car.m_WheelColliders[2].SteerAngle);
        // Speed over circumference gives turns a second, and 60 times that gives turns a minute: a
        // 2 m circumference at 5 m/s would make 2.5 turns a second, or 150 rpm. Reversing makes it
        // negative.
        Assert.Equal(speed / (MathF.Tau * rig.Car.m_WheelColliders[2].Radius) * 60, rig.Car.m_WheelColliders[2].Rpm, 2);
        Assert.All(rig.Car.m_WheelMeshes, m => Assert.Equal(Vector3.Zero, m.Transform.LocalPosition));
    }
}
