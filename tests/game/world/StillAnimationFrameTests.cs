/*
 * Checks which clip a still pose selects, at what time and at what speed. Model builds a one-bone
 * animated object, applies the caller's flags to the component and runs ten frames, so the
 * assertions see the settled state and not the first frame's. The tests then read the clip states
 * and the component's FreezeFrameNo.
 */
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Tests.Game.Scenery;

public sealed class StillAnimationFrameTests
{
    /// <summary>A model with the clips a showcase pose names, each two seconds long, posed by one still frame.</summary>
    static (World World, StillAnimationFrame Still) Model(Action<StillAnimationFrame> flags)
    {
        var world = new World(3);
        var model = new SceneObject(world.Scenes.Create("Showcase"), "Model");
        new SceneObject("Bone", model.Transform);
        var clips = model.AddComponent(new ClipPlayer());
        foreach (var name in new[] { "Idle", "Run", "Fly", "Attack" })
            clips.AddClip(new ClipBuilder(name, 2).Rotate(0, "Bone", Vector3.Zero).Rotate(2, "Bone", new Vector3(0, 90, 0)).Build());
        // The flags are set before the component joins the model, so its first update already sees
        // the chosen animal, pose and freeze time.
        var still = new StillAnimationFrame { OurAnimation = clips };
        flags(still);
        model.AddComponent(still);
        world.FlushBirths();
        for (var frame = 0; frame < 10; frame++) world.Step();
        return (world, still);
    }

    [Fact]
    public void A_frozen_raptor_running_holds_the_run_at_its_chosen_time_and_an_editor_time_is_kept()
    {
        var (_, raptor) = Model(s => (s.Raptor, s.Run, s.FreezeFrame) = (true, true, true));
        Assert.Equal(StillAnimationFrame.ChosenTime, raptor.FreezeFrameNo);
        // Speed 0 is what holds the pose: after ten frames the time is still exactly 1.1.
        Assert.Equal((1.1f, 0f), (raptor.OurAnimation["Run"].Time, raptor.OurAnimation["Run"].Speed));
        Assert.True(raptor.OurAnimation.IsPlaying("Run"));

        // A non-zero FreezeFrameNo set beforehand wins over the chosen time.
        var (_, set) = Model(s => (s.Lion, s.Attack, s.FreezeFrame, s.FreezeFrameNo) = (true, true, true, 0.5f));
        Assert.Equal(0.5f, set.OurAnimation["Attack"].Time);
    }

    [Fact]
    public void Without_freezing_the_pose_plays_at_speed_one_and_a_flying_insect_is_held_at_the_start()
    {
        var (_, zebra) = Model(s => (s.Zebra, s.Idle) = (true, true));
        Assert.Equal(1f, zebra.OurAnimation["Idle"].Speed);
        Assert.True(zebra.FrameNumber > 0);

        // Here the freeze time stays 0, so the clip is held at its very start.
        var (_, insect) = Model(s => (s.Insectorsaurus, s.Fly, s.FreezeFrame) = (true, true, true));
        Assert.Equal((0f, 0f), (insect.FreezeFrameNo, insect.OurAnimation["Fly"].Time));
    }
}
