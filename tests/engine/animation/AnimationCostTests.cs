namespace OrvelloApps.Carvale.Tests.Engine.Animation;

public sealed class AnimationCostTests
{
    sealed class Walker : Component
    {
        protected override void Frame() => Transform.Position += new Vector3(0, 0, 1.2f) * World.Time.DeltaTime;
    }

    /// <summary>Bytes one thread allocates over <paramref name="frames"/> frames of a walking, layered, event-sending character.</summary>
    static long Allocated(bool animated, int frames)
    {
        var rig = new Rig(body =>
        {
            body.AddComponent(new Walker());
            var player = body.AddComponent(new ClipPlayer());
            player.AddClip(new ClipBuilder("Walk", 1).Pose(0, ("Spine", new(5, 0, 0)), ("Neck", new(0, 10, 0))).Pose(0.5f, ("Spine", new(-5, 0, 0)), ("Neck", new(0, -10, 0)))
                .Event(0.25f, "OnFootStrike").Build());
            player.AddClip(new ClipBuilder("Look", 2).Pose(0, ("Neck", new(0, 30, 0))).Pose(1, ("Neck", new(0, -30, 0))).Build());
            player.AddClip(new ClipBuilder("Breathe", 2).Resize(0, "Spine", Vector3.One).Resize(1, "Spine", new Vector3(1.05f)).Build());
            player["Look"].Layer = 1;
            player["Look"].AddMixingTransform("Neck");
            player["Breathe"].BlendMode = BlendMode.Additive;
            player.Play("Walk");
            player.Blend("Look", 0.5f);
            player.Play("Breathe");
            body.AddComponent(new MotionTracker());
            body.AddComponent(new LegAnimator { Legs = [new Leg("ThighL", "ShinL", "FootL"), new Leg("ThighR", "ShinR", "FootR")] });
            if (animated) return;
            foreach (var c in body.Components)
                if (c is not (Walker or Heard)) c.IsEnabled = false;
        });
        rig.Step(90);
        var before = GC.GetAllocatedBytesForCurrentThread();
        rig.Step(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void Steady_animation_allocates_nothing_per_frame()
    {
        Allocated(animated: true, frames: 30);
        // A one-off allocation on this thread (a runtime cache filled while other tests run) must not fail the
        // test; an allocation in the posing loop repeats in every try.
        var extra = Enumerable.Range(0, 3).Min(_ => Allocated(animated: true, frames: 120) - Allocated(animated: false, frames: 120));
        Assert.Equal(0, extra);
    }
}
