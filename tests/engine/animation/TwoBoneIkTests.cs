/*
 * Checks the two-bone solver on the rig's left leg, whose hip is at (-0.15, 1, 0) and whose bones
 * are 0.45 long. Solve moves the transforms in place, so the tests read the joints again
 * afterwards.
 */
namespace OrvelloApps.Carvale.Tests.Engine.Animation;

public sealed class TwoBoneIkTests
{
    [Theory]
    [InlineData(-0.15f, 0.35f, 0.30f, true)]
    [InlineData(0.10f, 0.80f, 0.40f, true)]
    [InlineData(-0.15f, -1.00f, 0.50f, false)]
    [InlineData(0.60f, 0.90f, -0.90f, false)]
    public void The_end_reaches_a_target_in_reach_and_points_at_one_beyond_while_the_bones_keep_their_lengths(float x, float y, float z, bool reachable)
    {
        var rig = new Rig();
        var (hip, knee, foot) = (rig["ThighL"], rig["ShinL"], rig["FootL"]);
        var target = new Vector3(x, y, z);
        // Taken before Solve, which moves the knee.
        var pole = knee.Position + Vector3.UnitZ;
        Assert.True(TwoBoneIk.Solve(hip, knee, foot, target, pole));

        Assert.Equal(0.45f, Vector3.Distance(hip.Position, knee.Position), 4);
        Assert.Equal(0.45f, Vector3.Distance(knee.Position, foot.Position), 4);
        var toTarget = target - hip.Position;
        // Beyond 0.9 the leg must lie straight toward the target: the third row is about 2.06
        // away, so the foot stops at 0.9.
        var expected = reachable ? target : hip.Position + Vector3.Normalize(toTarget) * 0.9f;
        Assert.True(Vector3.Distance(expected, foot.Position) < 1e-3f, $"foot at {foot.Position}, wanted {expected}");
        if (reachable)
        {
            // The knee bends out toward the pole, not away from it.
            var line = Vector3.Normalize(toTarget);
            var knee0 = knee.Position - hip.Position;
            // Removing the part along the hip-target line leaves the sideways bend, whose sign
            // against the pole shows the direction.
            var side = knee0 - line * Vector3.Dot(knee0, line);
            Assert.True(Vector3.Dot(side, pole - hip.Position) > 0);
        }
    }

    [Fact]
    public void A_partial_weight_goes_part_way_and_a_degenerate_target_changes_nothing()
    {
        var rig = new Rig();
        var (hip, knee, foot) = (rig["ThighL"], rig["ShinL"], rig["FootL"]);
        var before = foot.Position;
        // A target on the hip itself gives no direction to aim in.
        Assert.False(TwoBoneIk.Solve(hip, knee, foot, hip.Position));
        Assert.Equal(before, foot.Position);

        var target = new Vector3(-0.15f, 0.35f, 0.3f);
        TwoBoneIk.Solve(hip, knee, foot, target, knee.Position + Vector3.UnitZ, weight: 0.5f);
        var half = Vector3.Distance(foot.Position, target);
        // Requires clear progress and a clear remainder, not the exact midpoint.
        Assert.InRange(half, 0.01f, Vector3.Distance(before, target) - 0.01f);
    }
}
