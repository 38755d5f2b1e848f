/*
 * Covers two start-up components: one that attaches its object to a tagged parent, and a splash
 * screen that shows its entries one after another. Both tests build the objects in an empty scene,
 * flush births and then step the world, since part of the work happens at birth and part in later
 * frames.
 */
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Tests.Game.Core;

public sealed class StartUpPiecesTests
{
    [Fact]
    public void A_parented_object_finds_its_tagged_parent_at_once_or_on_its_first_frame_and_takes_the_reset_pose()
    {
        var world = new World(1);
        var scene = world.Scenes.Create("s");
        // No object tagged Holder exists yet, so the lookup at birth finds nothing and is left to
        // the first frame.
        var early = new SceneObject(scene, "Early").AddComponent(new ParentObj { ParentString = "Holder" });
        var resetAt = new SceneObject(scene, "Reset point");
        resetAt.Transform.Position = new Vector3(4, 5, 6);
        resetAt.Transform.EulerAngles = new Vector3(0, 90, 0);
        var late = new SceneObject(scene, "Late").AddComponent(new ParentObj { ParentString = "Holder", Reset = true, ResetTransform = resetAt.Transform });
        world.FlushBirths();
        Assert.Null(early.GameObj);

        var holder = new SceneObject(scene, "Holder") { Tag = "Holder" };
        world.FlushBirths();
        world.Step();
        // One step after the holder appears both objects hang under it, although both were born
        // without it.
        Assert.Same(holder.Transform, early.Transform.Parent);
        Assert.Same(holder.Transform, late.Transform.Parent);
        // Late has a reset transform, so it ends at that point's world position and rotation
        // instead of where it stood.
        Assert.True(Vector3.Distance(new Vector3(4, 5, 6), late.Transform.Position) < 1e-4f);
        Assert.True(MathX.Angle(resetAt.Transform.Rotation, late.Transform.Rotation) < 0.1f);
    }

    [Fact]
    public void A_splash_group_shows_its_entries_in_turn_and_its_bar_creeps_forward()
    {
        var world = new World(1);
        var scene = world.Scenes.Create("s");
        var first = new SceneObject(scene, "First");
        var second = new SceneObject(scene, "Second");
        var bar = new SceneObject(scene, "Bar").AddComponent(new Slider());
        var splash = new SceneObject(scene, "Splash").AddComponent(new SplashScreen
        {
            m_SplashScreens = [new SplashEntry { SplashUI = first, m_time = 1, WaitForNext = 0.5f }, new SplashEntry { SplashUI = second, m_time = 1, WaitForNext = 0.5f }],
            SkipWhenLoadLevel = false,
            ProgreesSlider = bar,
        });
        world.FlushBirths();
        world.Step();
        Assert.True(first.ActiveSelf);
        Assert.False(second.ActiveSelf);
        for (var i = 0; i < 50; i++) world.Step();
        Assert.Equal(1, splash.current);
        Assert.True(second.ActiveSelf);
        // The lower bound shows that the bar has moved, the upper that it is still slow after 51
        // steps.
        Assert.InRange(bar.Value, 0.01f, 0.2f);
    }
}
