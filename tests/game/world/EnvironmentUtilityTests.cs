/*
 * Tests small scene helpers one at a time: camera shake, noise, collision dust, moving water,
 * timed hiding, follow cameras, the guard against passing through walls, and a free-flying test
 * camera. The tests share one pattern, in which Make places an object in the world, a component is
 * added and Run steps the world before positions or flags are read. Thirty steps make a second, so
 * the frame counts below are times. Where motion only settles near a value, the two tolerance
 * comparers accept a small distance.
 */
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Tests.Game.Environs;

public sealed class EnvironmentUtilityTests
{
    readonly OrvelloApps.Carvale.Engine.World world = new(7);
    readonly Scene scene;

    public EnvironmentUtilityTests() => scene = world.Scenes.Create("utilities");

    SceneObject Make(string name, Vector3 at = default)
    {
        var o = new SceneObject(scene, name);
        o.Transform.Position = at;
        return o;
    }

    void Run(int frames)
    {
        for (var i = 0; i < frames; i++) world.Step();
    }

    [Fact]
    public void The_shake_wanders_about_its_rest_within_both_radii_and_never_along_z()
    {
        // A rest away from the origin shows that the shake moves about the object's own place.
        var rest = new Vector3(10, 4, -3);
        var shake = Make("Camera", rest).AddComponent<CameraShake>();
        var farthest = Vector3.Zero;
        var moved = false;
        // Nine hundred steps are 30 seconds, long enough for the wander to show its range; the
        // check on moved rules out a camera that just stands still.
        for (var i = 0; i < 900; i++)
        {
            world.Step();
            var off = shake.Transform.Position - rest;
            farthest = Vector3.Max(farthest, Vector3.Abs(off));
            moved |= off.Length() > 0.5f;
        }
        Assert.True(moved);
        Assert.InRange(farthest.X, 0, 3.5f);
        Assert.InRange(farthest.Y, 0, 3.5f);
        Assert.Equal(0, farthest.Z);
    }

    [Fact]
    public void Noise_is_smooth_and_fills_its_range()
    {
        // Perlin values from 0 to 1 are stretched to -1 to 1. The sample points lie close
        // together, so neighbouring values may differ by 0.15 at most.
        var values = Enumerable.Range(0, 4000).Select(i => 2 * Noise.Perlin(i * 0.037f, i * 0.021f) - 1).ToArray();
        Assert.All(values, v => Assert.InRange(v, -1, 1));
        Assert.True(values.Max() - values.Min() > 1);
        Assert.All(values.Zip(values.Skip(1)), pair => Assert.InRange(MathF.Abs(pair.First - pair.Second), 0, 0.15f));
    }

    [Fact]
    public void A_collision_bursts_at_each_point_on_the_handled_collider_shared_by_its_speed_squared()
    {
        var burst = Make("Dust");
        burst.AddComponent(new ParticleSystem { EmissionEnabled = false, PlayOnEnable = false });
        // The pattern object is hidden, so the searches for visible particle systems below find
        // only the copies made from it.
        burst.SetActive(false);
        var controller = Make("Controller").AddComponent<SceneController>();
        var rock = Make("Rock").AddComponent(new BoxCollider());
        var other = Make("Other").AddComponent(new BoxCollider());
        var jeep = Make("Jeep").AddComponent(new JCollide { Burst = burst, handleMe = rock, SceneController = controller });
        world.Step();

        var velocity = new Vector3(0, 0, 3);
        jeep.Collided([new Contact(rock, new Vector3(1, 0, 0), Vector3.UnitY, velocity), new Contact(rock, new Vector3(2, 0, 0), Vector3.UnitY, velocity)]);
        var copies = world.FindAll<ParticleSystem>(includeHidden: false);
        Assert.Equal(2, copies.Count);
        Assert.All(copies, p => Assert.Equal([new ParticleBurst(0, 45), new ParticleBurst(0.5f, 45)], p.Bursts));
        Assert.Equal([1f, 2f], copies.Select(p => p.Transform.Position.X).Order());

        // Two cases that must add nothing: a contact with a collider other than the handled one,
        // and a contact with the right one after the ranger's death. The count therefore stays at
        // 2.
        jeep.Collided([new Contact(other, Vector3.Zero, Vector3.UnitY, velocity)]);
        controller.RangerDead = true;
        jeep.Collided([new Contact(rock, Vector3.Zero, Vector3.UnitY, velocity)]);
        Assert.Equal(2, world.FindAll<ParticleSystem>(includeHidden: false).Count);
    }

    [Fact]
    public void Water_slides_to_its_reach_and_back_every_ten_seconds()
    {
        // The water moves at 0.2 a second over a reach of 1, so it is at the far end after 5
        // seconds and back at 0 after 10.
        Assert.Equal(0, DraskWaterMovement.PingPong(0, 1));
        Assert.Equal(1, DraskWaterMovement.PingPong(5 * 0.2f, 1), 4);
        Assert.Equal(0, DraskWaterMovement.PingPong(10 * 0.2f, 1), 4);
        var water = Make("Water").AddComponent(new MeshRenderer { SharedMaterials = [new Material(Shader.Water)] });
        water.Object.AddComponent(new DraskWaterMovement { waterSurface = water });
        // One hundred and fifty steps are 5 seconds, the far end of the slide, where the texture
        // offset is 0.05 on both axes.
        Run(150);
        Assert.Equal(new Vector2(0.05f), water.Material!.MainTextureOffset, new Vec2Tolerance(0.002f));
    }

    sealed class Vec2Tolerance(float within) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= within;
        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash; a constant is the
        /// simple way to ensure that.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }

    [Fact]
    public void The_waterfall_splashes_only_while_the_jeep_is_within_42_metres()
    {
        var jeep = Make("Jeep", new Vector3(0, 0, 50));
        var fall = Make("Fall");
        var splash = Make("Splash");
        Make("Splash switch").AddComponent(new DraskWaterFallMovement { JeepRangerTransform = jeep.Transform, WaterFallTransform = fall.Transform, WaterFallSplashing = splash });
        Run(1);
        Assert.False(splash.ActiveSelf);
        jeep.Transform.Position = new Vector3(0, 0, 41);
        Run(1);
        Assert.True(splash.ActiveSelf);
    }

    [Fact]
    public void An_object_hides_itself_its_wait_after_each_showing()
    {
        var flash = Make("Flash");
        flash.AddComponent(new DisableObJectAfterTime { TimeToWait = 1 });
        // Twenty-five steps are about 0.83 s, short of the 1 s wait, and ten more make about 1.17
        // s, past it. The second round shows that the wait starts afresh when the object is shown
        // again.
        Run(25);
        Assert.True(flash.ActiveSelf);
        Run(10);
        Assert.False(flash.ActiveSelf);
        flash.SetActive(true);
        Run(25);
        Assert.True(flash.ActiveSelf);
        Run(10);
        Assert.False(flash.ActiveSelf);
    }

    [Fact]
    public void A_follow_camera_settles_behind_and_above_its_target_and_looks_at_it()
    {
        var target = Make("Jeep", new Vector3(5, 1, 5));
        target.Transform.Rotation = Euler.ToQuaternion(0, 90, 0);
        var camera = Make("Camera").AddComponent(new DraskMenuSmoothFollow { target = target.Transform });
        Run(300);
        // Turned by 90 degrees, the target faces +X, so 10 m behind it is x = 5 - 10 = -5, and 5 m
        // above it is y = 6.
        Assert.Equal(new Vector3(-5, 6, 5), camera.Transform.Position, new Vec3Tolerance(0.05f));
        Assert.True(Vector3.Dot(camera.Transform.Forward, Vector3.Normalize(target.Transform.Position - camera.Transform.Position)) > 0.999f);

        var right = Make("Right", new Vector3(20, 1, 0));
        var left = Make("Left", new Vector3(-20, 1, 0));
        var show = Make("Show").AddComponent(new DraskSmoothFollow { target = target.Transform, RightTarget = right.Transform, LeftTarget = left.Transform });
        // Following a side moves the target itself onto that side's marker, which is why the
        // target's position is checked and not the camera's.
        show.FollowRight();
        Assert.Equal(right.Transform.Position, target.Transform.Position);
        show.FollowLeft();
        Assert.Equal(left.Transform.Position, target.Transform.Position);
    }

    sealed class Vec3Tolerance(float within) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= within;
        public int GetHashCode(Vector3 v) => 0;
    }

    [Theory]
    // metres a second the body flies at (one physics step carries it a fiftieth of that), whether the guard puts it back short of the wall
    [InlineData(20f, false)]
    [InlineData(150f, true)]
    public void A_fast_body_is_put_back_short_of_a_wall_it_skipped_and_a_slow_one_is_left_alone(float speed, bool corrected)
    {
        // The wall is 0.2 m thick, so its near face is at z = 1.4 and its far face at 1.6.
        var wall = Make("Wall", new Vector3(0, 0, 1.5f)).AddComponent(new BoxCollider { Size = new Vector3(10, 10, 0.2f) });
        var ball = Make("Ball");
        var body = ball.AddComponent(new RigidBody { UseGravity = false });
        ball.AddComponent(new BoxCollider { Size = Vector3.One });
        ball.AddComponent<DontGoThroughtThings>();
        Run(1);
        // At 20 m/s a physics step covers 0.4 m, and the cube's front, half a metre ahead of its
        // centre, stays short of the wall. At 150 m/s it covers 3 m and lands beyond the wall with
        // no contact on the way.
        body.Velocity = new Vector3(0, 0, speed);
        ball.Transform.Position = Vector3.Zero;
        Run(1);
        Assert.NotNull(wall);
        if (corrected) Assert.True(ball.Transform.Position.Z < 1.4f - 0.45f + 0.02f, $"put back short of the wall, not at {ball.Transform.Position.Z}");
        else Assert.True(ball.Transform.Position.Z > 0.1f);
        // Its speed into the wall is spent, so the next steps do not carry it through after all.
        Run(5);
        Assert.True(ball.Transform.Position.Z < 1.5f, $"still this side of the wall, not at {ball.Transform.Position.Z}");
    }

    [Fact]
    public void A_body_put_far_off_at_rest_is_not_dragged_back_onto_what_lies_between()
    {
        Make("Wall", new Vector3(0, 0, 5)).AddComponent(new BoxCollider { Size = new Vector3(10, 10, 0.2f) });
        var ball = Make("Ball");
        ball.AddComponent(new RigidBody { UseGravity = false });
        ball.AddComponent(new BoxCollider { Size = Vector3.One });
        ball.AddComponent<DontGoThroughtThings>();
        Run(1);
        // The jump from 0 to 12 passes the wall at 5, but the body has no velocity, so it must
        // count as being placed there and not as flight.
        ball.Transform.Position = new Vector3(0, 0, 12);
        Run(1);
        Assert.Equal(12, ball.Transform.Position.Z, 2);
    }

    [Fact]
    public void The_tutorial_hides_the_waterfall_and_gives_it_back()
    {
        var fall = Make("Waterfall");
        var island = Make("Island").AddComponent(new OlvaneIslandMainLoop { WaterfallObj = fall });
        island.TutorialOn();
        Assert.False(fall.ActiveSelf);
        island.TutorialOff();
        Assert.True(fall.ActiveSelf);
        // Without a waterfall set, the call must simply do nothing; an exception here would fail
        // the test.
        new OlvaneIslandMainLoop().TutorialOn();
    }

    /// <summary>
    /// The rows trace as -400 + 360 = -40, which is within its limits; 380 - 360 = 20, likewise;
    /// and 90, which needs no winding and is held at 60.
    /// </summary>
    [Theory]
    [InlineData(-400f, -60f, 60f, -40f)]
    [InlineData(380f, -360f, 360f, 20f)]
    [InlineData(90f, -60f, 60f, 60f)]
    public void Test_camera_angles_wind_back_once_then_hold_their_limits(float angle, float min, float max, float expected) =>
        Assert.Equal(expected, MoveFPS.ClampAngle(angle, min, max));

    [Fact]
    public void The_test_camera_flies_along_its_view_at_five_metres_a_second()
    {
        var fly = Make("Fly");
        fly.Transform.Rotation = Euler.ToQuaternion(0, 90, 0);
        fly.AddComponent(new MoveFPS { MouseLookToggle = true });
        world.Input.Devices.SetKey(Key.W, true);
        Run(30);
        // Facing +X for 30 steps, or one second, the camera covers 5 m along X. The tolerance of
        // 0.3 leaves room for one step of about 0.17 m more or less.
        Assert.Equal(5, fly.Transform.Position.X, 0.3f);
        Assert.Equal(0, fly.Transform.Position.Z, 0.01f);
    }
}
