/*
 * Walks a test skeleton over gently rising ground and checks its foot planting, strike messages
 * and choice of gait. Walker puts two components on the body: a Mover, which shifts the transform,
 * and a LegAnimator, which is given bone names and a ground probe but no speed. The tests step the
 * rig, compare leg state and foot positions between frames, and change pace by writing to the
 * returned Mover.
 */
namespace OrvelloApps.Carvale.Tests.Engine.Animation;

public sealed class LegAnimatorTests
{
    /// <summary>Any mover will do: the legs follow the body's measured motion.</summary>
    sealed class Mover : Component
    {
        public Vector3 Velocity;
        protected override void Frame() => Transform.Position += Velocity * World.Time.DeltaTime;
    }

    const float Slope = 0.05f;
    /// <summary>
    /// Height of the foot bone above the ground; it matches the rig at rest, where hips at 1 less
    /// two 0.45 bones leave 0.1.
    /// </summary>
    const float AnkleHeight = 0.1f;

    static (Rig, LegAnimator, Mover) Walker(Vector3 velocity)
    {
        LegAnimator legs = null!;
        Mover mover = null!;
        var rig = new Rig(body =>
        {
            mover = body.AddComponent(new Mover { Velocity = velocity });
            legs = body.AddComponent(new LegAnimator
            {
                Legs = [new Leg("ThighL", "ShinL", "FootL"), new Leg("ThighR", "ShinR", "FootR")],
                // A gentle rise ahead: the feet find it, the body stays level.
                GroundProbe = p => new GroundHit(new Vector3(p.X, Slope * p.Z, p.Z), Vector3.Normalize(new Vector3(0, 1, -Slope))),
            });
        });
        return (rig, legs, mover);
    }

    [Fact]
    public void A_walking_body_keeps_each_planted_foot_still_and_strikes_once_per_foot_per_cycle()
    {
        var (rig, legs, mover) = Walker(new Vector3(0, 0, 1.4f));
        var feet = new[] { rig["FootL"], rig["FootR"] };
        rig.Step(10);
        var landings = new int[2];
        var order = new List<int>();
        var cycles = 0;
        var wasPlanted = legs.Legs.Select(l => l.IsPlanted).ToArray();
        var was = feet.Select(f => f.Position).ToArray();
        var phase = legs.Phase;
        var strikesBefore = rig.Log.Count("OnFootStrike");
        for (var frame = 0; frame < 120; frame++)
        {
            rig.Step();
            // A phase below last frame's has wrapped round, which counts as one finished cycle.
            if (legs.Phase < phase) cycles++;
            phase = legs.Phase;
            for (var i = 0; i < 2; i++)
            {
                var planted = legs.Legs[i].IsPlanted;
                var at = feet[i].Position;
                // Two planted frames in a row are needed: on the landing frame the previous
                // position still belongs to the swing.
                if (planted && wasPlanted[i])
                {
                    Assert.True(Vector3.Distance(at, was[i]) < 1e-3f, $"foot {i} slid from {was[i]} to {at} in frame {frame}");
                    Assert.Equal(Slope * at.Z + AnkleHeight, at.Y, 0.01);
                }
                if (planted && !wasPlanted[i])
                {
                    landings[i]++;
                    order.Add(i);
                }
                wasPlanted[i] = planted;
                was[i] = at;
            }
        }
        Assert.InRange(cycles, 3, 8);
        // The window may open and close in mid-cycle, so a foot can land once more or once less
        // than the phase wraps.
        Assert.All(landings, n => Assert.InRange(n, cycles - 1, cycles + 1));
        Assert.Equal(landings.Sum(), rig.Log.Count("OnFootStrike") - strikesBefore);
        for (var i = 1; i < order.Count; i++) Assert.NotEqual(order[i - 1], order[i]);

        mover.Velocity = Vector3.Zero;
        // A stopping body may still finish a step, so strikes here are allowed; the next 60 frames
        // must add none.
        rig.Step(30);
        var settled = rig.Log.Count("OnFootStrike");
        rig.Step(60);
        Assert.Equal(settled, rig.Log.Count("OnFootStrike"));
        Assert.All(legs.Legs, l => Assert.True(l.IsPlanted));
    }

    [Fact]
    public void Faster_bodies_change_gait_and_take_longer_strides()
    {
        var (rig, legs, mover) = Walker(new Vector3(0, 0, 1));
        rig.Step(20);
        Assert.Equal("Walk", legs.CurrentMotion!.Name);
        mover.Velocity = new Vector3(0, 0, 4.5f);
        rig.Step(20);
        Assert.Equal("Run", legs.CurrentMotion!.Name);
        // Both lengths use the run gait, so speed alone makes the difference.
        Assert.True(legs.StrideLength(4.5f, Gait.BipedRun) > legs.StrideLength(1, Gait.BipedRun));
        Assert.Equal(0, rig.World.Faults.Count);
    }
}
