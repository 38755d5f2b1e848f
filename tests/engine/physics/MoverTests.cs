/*
 * Checks how CapsuleMover climbs, slides, stands, falls and gets pushed, by driving it through
 * small worlds built with PhysicsRig. Each test makes its own rig and places the mover with
 * Ranger; all but the ray test then let Walk play the part of a game motor, calling Move, the
 * test's callback and World.Step in that order on each frame. The fall speed lives inside one call
 * of Walk, so a second call goes on from the mover's position but starts with no fall speed.
 * Expected positions follow from the radius of 0.4, the step offset of 0.3 and the slope limit of
 * 45 degrees set in Ranger.
 */
namespace OrvelloApps.Carvale.Tests.Engine.Physics;

public sealed class MoverTests
{
    const float Gravity = 10;
    const int Ground = 8;

    /// <summary>
    /// The centre sits at half the height, so the capsule's lowest point is the transform's own
    /// position, and the tests can read that position as the feet.
    /// </summary>
    static CapsuleMover Ranger(PhysicsRig rig, Vector3 feet) =>
        rig.Add("Ranger", feet).AddComponent(new CapsuleMover { Radius = 0.4f, Height = 1.8f, Center = new Vector3(0, 0.9f, 0), SlopeLimit = 45, StepOffset = 0.3f });

    /// <summary>Walks as the game's motor does: steered at <paramref name="pace"/> on the ground, falling freely off it.</summary>
    static void Walk(PhysicsRig rig, CapsuleMover mover, Vector3 pace, float seconds, Action? eachFrame = null)
    {
        const float dt = WorldTime.FrameSeconds;
        rig.Start();
        var fall = 0f;
        // The cast cuts off the fraction, so only whole frames that fit into the time are played.
        for (var i = 0; i < (int)(seconds / dt); i++)
        {
            // Without this reset the fall speed would grow while the mover stands. One frame of
            // gravity is still added afterwards, so even a standing mover is pressed onto the
            // ground.
            fall = mover.IsGrounded ? 0 : fall;
            fall -= Gravity * dt;
            mover.Move(new Vector3(pace.X, fall, pace.Z) * dt);
            eachFrame?.Invoke();
            rig.World.Step();
        }
    }

    /// <summary>
    /// Flat at height 0 up to x = 0 and rising from there, on a square from -10 to 10. With cells
    /// of 0.5 the bend falls on a row of grid points, so the slope is one true plane.
    /// </summary>
    static MeshCollider Slope(PhysicsRig rig, float degrees)
    {
        var rise = MathF.Tan(MathX.Rad(degrees));
        var terrain = rig.Terrain(40, 0.5f, (x, _) => MathF.Max(0, x) * rise);
        terrain.Object.Layer = Ground;
        return terrain;
    }

    [Theory]
    [InlineData(0.25f, true)]
    [InlineData(0.6f, false)]
    public void It_walks_up_a_step_no_higher_than_its_step_offset_and_stops_at_a_higher_one(float height, bool climbs)
    {
        var rig = new PhysicsRig();
        rig.Terrain();
        // The box spans x from 2 to 6 with its top at the given height. A free walk covers about 6
        // m, enough to end on top of it.
        rig.Wall("Step", new Vector3(4, height / 2, 0), new Vector3(4, height, 6));
        var ranger = Ranger(rig, new Vector3(0, 0.02f, 0));
        var touchedSide = false;

        // Side contact is gathered over all frames, so one frame of it is enough.
        Walk(rig, ranger, new Vector3(3, 0, 0), 2, () => touchedSide |= (ranger.Flags & CollisionFlags.Sides) != 0);

        var feet = ranger.Transform.Position;
        if (climbs)
        {
            Assert.True(feet.X > 4, $"stopped at {feet.X}");
            Assert.Equal(height, feet.Y, 0.05f);
            Assert.True(ranger.IsGrounded);
        }
        else
        {
            // The near face stands at x = 2, and the capsule's axis stops one radius before it, at
            // 1.6.
            Assert.Equal(2 - 0.4f, feet.X, 0.05f);
            Assert.Equal(0, feet.Y, 0.05f);
            Assert.True(touchedSide);
            Assert.True(ranger.IsGrounded);
        }
    }

    [Fact]
    public void It_slides_along_a_wall_it_meets_at_an_angle()
    {
        var rig = new PhysicsRig();
        rig.Terrain();
        rig.Wall("Wall", new Vector3(2, 1, 0), new Vector3(0.5f, 2, 10));
        var ranger = Ranger(rig, new Vector3(0, 0.02f, 0));

        Walk(rig, ranger, new Vector3(3, 0, 3), 1);

        var feet = ranger.Transform.Position;
        // The near face is at 2 - 0.25 = 1.75, so the axis may come to 1.35, with a centimetre of
        // slack.
        Assert.True(feet.X < 1.75f - 0.4f + 0.01f);
        Assert.True(feet.Z > 2.5f, $"slid only to {feet.Z}");
        // The velocity must show the motion left after the wall: nearly nothing of the 3 m/s into
        // it, nearly all of the 3 m/s along it.
        Assert.True(ranger.Velocity.X < 0.1f && ranger.Velocity.Z > 2.9f);
    }

    [Fact]
    public void It_stands_still_on_a_gentle_slope_and_walks_up_it()
    {
        var rig = new PhysicsRig();
        Slope(rig, 20);
        var start = new Vector3(3, 3 * MathF.Tan(MathX.Rad(20)) + 0.05f, 0);
        var ranger = Ranger(rig, start);

        Walk(rig, ranger, Vector3.Zero, 2);
        Assert.True(ranger.IsGrounded);
        // Gravity pushes down on every frame, and none of that may turn into creeping downhill.
        Assert.Equal(start.X, ranger.Transform.Position.X, 0.02f);

        Walk(rig, ranger, new Vector3(2, 0, 0), 2);
        Assert.True(ranger.Transform.Position.X > start.X + 3);
        Assert.True(ranger.IsGrounded);
    }

    [Fact]
    public void Running_down_a_gentle_slope_keeps_it_on_the_ground_but_it_falls_off_a_ledge()
    {
        var rig = new PhysicsRig();
        Slope(rig, 20);
        // A plateau whose edge at x = 6 stands a metre above the slope.
        var top = 6 * MathF.Tan(MathX.Rad(20)) + 1;
        rig.Wall("Ledge", new Vector3(8, top - 0.5f, 0), new Vector3(4, 1, 4));
        var ranger = Ranger(rig, new Vector3(8, top + 0.02f, 0));
        var frames = new List<(float X, bool Grounded)>();

        Walk(rig, ranger, Vector3.Zero, 0.2f);
        // At 5.6 m/s a 20 degree slope drops away at about 2 m/s, while Walk gives a grounded
        // mover only one frame of gravity, which is less for any frame shorter than 0.2 s. The
        // mover itself has to keep to the ground for the last run of g's to be unbroken.
        Walk(rig, ranger, new Vector3(-5.6f, 0, 0), 2, () => frames.Add((ranger.Transform.Position.X, ranger.IsGrounded)));

        // Grounded on the plateau, in the air once past its edge, then grounded all the way down the slope.
        var pattern = string.Concat(frames.Select(f => f.Grounded ? 'g' : 'a'));
        Assert.Matches("^g+a+g+$", pattern);
        Assert.True(frames.First(f => !f.Grounded).X < 6);
        Assert.True(frames.Last().X < -1);
    }

    [Fact]
    public void It_slides_down_a_slope_too_steep_to_stand_on_and_cannot_walk_up_it()
    {
        var rig = new PhysicsRig();
        Slope(rig, 60);
        var start = new Vector3(4, 4 * MathF.Tan(MathX.Rad(60)) + 0.1f, 0);
        var ranger = Ranger(rig, start);
        var groundedOnSlope = false;

        // Only x above 1 counts as slope here, because the flat ground at its foot may rightly
        // ground the mover.
        Walk(rig, ranger, Vector3.Zero, 0.5f, () => groundedOnSlope |= ranger.IsGrounded && ranger.Transform.Position.X > 1);
        Assert.False(groundedOnSlope);
        Assert.True(ranger.Transform.Position.X < start.X - 0.5f);

        Walk(rig, ranger, Vector3.Zero, 3);
        Assert.True(ranger.Transform.Position.X < 0.5f, $"still at {ranger.Transform.Position}");
        Assert.True(ranger.IsGrounded);

        Walk(rig, ranger, new Vector3(3, 0, 0), 3);
        // At 60 degrees a height of 1 m is reached at x ≈ 0.58, so the walk may get barely onto
        // the slope, though 3 m/s for 3 s would carry it far up.
        Assert.True(ranger.Transform.Position.Y < 1, $"climbed to {ranger.Transform.Position}");
    }

    [Fact]
    public void Running_and_falling_fast_over_a_terrain_mesh_never_takes_it_through()
    {
        var rig = new PhysicsRig();
        var terrain = rig.Terrain(60, 1, (x, z) => 1.5f * MathF.Sin(x * 0.4f) * MathF.Cos(z * 0.3f));
        terrain.Object.Layer = Ground;
        var ranger = Ranger(rig, new Vector3(-25, 30, -20));
        var lowest = float.MaxValue;

        Walk(rig, ranger, new Vector3(5, 0, 4), 9, () =>
        {
            var feet = ranger.Transform.Position;
            // The ray starts 50 m above the feet, so it finds the surface even if the mover has
            // sunk below it, and the mask keeps it from hitting the mover. Its 100 m also reach
            // the ground from the starting height of 30.
            Assert.True(rig.Physics.Raycast(feet + Vector3.UnitY * 50, -Vector3.UnitY, out var ground, 100, LayerMask.Of(Ground)));
            lowest = MathF.Min(lowest, feet.Y - ground.Point.Y);
        });

        Assert.True(lowest > -0.05f, $"went {lowest} m into the ground");
        Assert.True(ranger.Transform.Position.X > 10);
        Assert.True(ranger.IsGrounded);
    }

    [Fact]
    public void A_body_moved_into_it_shoves_it_aside_without_giving_it_a_velocity_of_its_own()
    {
        var rig = new PhysicsRig();
        rig.Terrain();
        var ranger = Ranger(rig, new Vector3(0, 0.02f, 0));
        var (shover, body, _) = rig.Box("Shover", new Vector3(-3, 0.9f, 0), new Vector3(0.6f, 0.6f, 0.6f));
        body.IsKinematic = true;
        Walk(rig, ranger, Vector3.Zero, 0.2f);

        // The box's right face lands at -0.2 while the capsule reaches to -0.4, so the mover must
        // give way by 0.2 m to be free; the test asks for 0.15.
        shover.Transform.Position = new Vector3(-0.5f, 0.9f, 0);
        Walk(rig, ranger, Vector3.Zero, 1f / 30);
        Assert.True(ranger.Transform.Position.X > 0.15f, $"not pushed out: {ranger.Transform.Position}");
        Assert.True(MathX.Flat(ranger.Velocity).Length() < 0.01f, $"carried on at {ranger.Velocity}");
    }

    [Fact]
    public void Rays_see_the_mover_where_it_moved_to()
    {
        var rig = new PhysicsRig();
        rig.Terrain();
        var ranger = Ranger(rig, new Vector3(0, 0.02f, 0));
        rig.Start();
        // No World.Step follows, so the rays below must find the new place from the move alone.
        ranger.Move(new Vector3(3, 0, 0));
        Assert.True(rig.Physics.Raycast(new Vector3(3, 1, -5), Vector3.UnitZ, out var hit));
        Assert.Same(ranger, hit.Collider);
        Assert.Null(hit.RigidBody);
        Assert.False(rig.Physics.Raycast(new Vector3(0, 1, -5), Vector3.UnitZ, out _, 10));
    }
}
