/*
 * Checks the engine's maths and transform code against results worked out by hand: Euler angles,
 * the turn between two directions, world and local poses under a parent, and seeded random draws.
 * Vector results go through Near, which accepts a distance below 1e-4, while rotations are
 * compared by the angle between them. The tests build their own values and, where one is needed,
 * their own world, so no state passes between them.
 */
namespace OrvelloApps.Carvale.Tests.Engine.Maths;

public sealed class SpaceTests
{
    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void Positive_yaw_turns_right_positive_pitch_looks_down_and_roll_comes_first()
    {
        Near(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, Euler.ToQuaternion(0, 90, 0)));
        Near(-Vector3.UnitY, Vector3.Transform(Vector3.UnitZ, Euler.ToQuaternion(90, 0, 0)));
        // Roll 90 lays +x onto +y; the yaw of 90 then leaves it there, so roll was applied before yaw.
        Near(Vector3.UnitY, Vector3.Transform(Vector3.UnitX, Euler.ToQuaternion(0, 90, 90)));
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(350, 275, 5)]
    [InlineData(80, 190, 0)]
    public void Angles_come_back_from_their_rotation(float pitch, float yaw, float roll)
    {
        // The rotations are compared and not the angles, since one rotation has many angle
        // triples: a pitch of 350 and one of -10 turn alike.
        var back = Euler.ToAngles(Euler.ToQuaternion(pitch, yaw, roll));
        var again = Euler.ToQuaternion(back);
        Assert.True(MathX.Angle(Euler.ToQuaternion(pitch, yaw, roll), again) < 0.1f);
    }

    /// <summary>
    /// The second row turns +z into -z, where the two directions do not settle one axis, so the
    /// check asks only where the vector lands. Rows with a zero vector must give the identity, as
    /// such a vector has no direction to normalise.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 0, 1, 0)]
    [InlineData(0, 0, 2, 0, 0, -3)]
    [InlineData(0, 0, 0, 1, 0, 0)]
    [InlineData(1, 2, 3, 0, 0, 0)]
    [InlineData(0, 0, 0, 0, 0, 0)]
    public void A_turn_from_one_direction_to_another_lays_the_first_on_the_second_and_stays_finite_without_one(
        float fx, float fy, float fz, float tx, float ty, float tz)
    {
        var from = new Vector3(fx, fy, fz);
        var to = new Vector3(tx, ty, tz);
        var turn = MathX.FromToRotation(from, to);
        Assert.True(float.IsFinite(turn.X) && float.IsFinite(turn.Y) && float.IsFinite(turn.Z) && float.IsFinite(turn.W), $"{turn}");
        if (from == Vector3.Zero || to == Vector3.Zero) Assert.Equal(Quaternion.Identity, turn);
        else Near(Vector3.Normalize(to), Vector3.Transform(Vector3.Normalize(from), turn));
    }

    [Fact]
    public void A_child_follows_its_parent_and_keeps_its_world_pose_when_moved_between_parents()
    {
        var world = new World(1);
        var scene = world.Scenes.Create("s");
        var parent = new SceneObject(scene, "parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        var child = new SceneObject("child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, 2);
        // The parent's yaw of 90 turns the child's local +z into +x, so x is 10 + 2 = 12.
        Near(new Vector3(12, 0, 0), child.Transform.Position);
        Near(Vector3.UnitX, child.Transform.Forward);

        var other = new SceneObject(scene, "other");
        other.Transform.Position = new Vector3(0, 5, 0);
        child.Transform.SetParent(other.Transform);
        Near(new Vector3(12, 0, 0), child.Transform.Position);
        Near(new Vector3(12, -5, 0), child.Transform.LocalPosition);
        // The old parent moves; the child would leave x = 12 if it were still tied to it.
        parent.Transform.Position = Vector3.Zero;
        Near(new Vector3(12, 0, 0), child.Transform.Position);
        Assert.Throws<ArgumentException>(() => child.Transform.Position = new Vector3(float.NaN, 0, 0));
    }

    [Fact]
    public void Integer_ranges_exclude_their_top_float_ranges_reach_it_and_a_seed_repeats()
    {
        var a = new RandomSource(7);
        var b = new RandomSource(7);
        var seen = new HashSet<int>();
        for (var i = 0; i < 2000; i++)
        {
            var n = a.Range(80, 83);
            Assert.Equal(n, b.Range(80, 83));
            seen.Add(n);
            var f = a.Range(1f, 2f);
            // The float from b is drawn and dropped to keep both sources at the same place in
            // their sequences, or the next integers could differ.
            b.Range(1f, 2f);
            Assert.InRange(f, 1f, 2f);
        }
        Assert.Equal([80, 81, 82], seen.Order());
        Assert.Equal(5, a.Range(5, 5));
    }
}
