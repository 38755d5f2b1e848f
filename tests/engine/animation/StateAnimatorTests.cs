/*
 * Checks that named states drive bound properties and bones through plays and cross-fades. Each
 * test registers its states and property setters while the rig is being wired, then plays a state,
 * steps a known number of frames and compares the values the setters received.
 */
namespace OrvelloApps.Carvale.Tests.Engine.Animation;

public sealed class StateAnimatorTests
{
    [Fact]
    public void A_highlight_cross_fades_its_properties_over_the_fade_even_while_the_game_is_paused()
    {
        var scale = 0f;
        StateAnimator animator = null!;
        var rig = new Rig(body =>
        {
            animator = body.AddComponent(new StateAnimator { UnscaledTime = true });
            animator.AddStill("TVNormal", ("scale", 1));
            animator.AddStill("TVHighlight", ("scale", 1.2f));
            animator.BindProperty("scale", v => scale = v, rest: 1);
        });
        // Game time stands still from here, so the fade can advance on unscaled time alone.
        rig.World.Time.TimeScale = 0;
        animator.Play("TVNormal");
        rig.Step();
        Assert.Equal(1, scale, 4);

        animator.CrossFade("TVHighlight", 0.3f);
        Assert.Equal("TVHighlight", animator.CurrentState);
        rig.Step(3);
        // Three of the fade's nine frames have passed, a third of the way from 1 to 1.2: about
        // 1.067.
        Assert.Equal(1 + 0.2f / 3, scale, 3);
        rig.Step(6);
        Assert.Equal(1.2f, scale, 4);
        Assert.True(animator.IsInState("TVHighlight"));

        Assert.False(animator.CrossFade("TVGone"));
        // The unknown state is refused with one recorded fault, which also shows that nothing
        // earlier faulted.
        Assert.Equal(1, rig.World.Faults.Count);
    }

    [Fact]
    public void A_panel_tween_state_moves_bones_and_values_from_its_start_each_time_it_is_entered()
    {
        var alpha = 0f;
        StateAnimator animator = null!;
        var rig = new Rig(body =>
        {
            animator = body.AddComponent(new StateAnimator());
            animator.AddState("buttonTweenAnims_on", new ClipBuilder("on", 0.5f, WrapMode.Once)
                .Move(0, "Hips", new Vector3(-2, 1, 0)).Move(0.5f, "Hips", new Vector3(0, 1, 0))
                .Value(0, "alpha", 0).Value(0.5f, "alpha", 1).Build());
            animator.AddStill("buttonTweenAnims_off", ("alpha", 0));
            animator.BindProperty("alpha", v => alpha = v);
        });
        animator.Play("buttonTweenAnims_on");
        rig.Step(15);
        Assert.Equal(0, rig["Hips"].LocalPosition.X, 3);
        Assert.Equal(1, alpha, 3);

        animator.Play("buttonTweenAnims_off");
        rig.Step();
        animator.Play("buttonTweenAnims_on");
        rig.Step(1);
        // One frame after re-entry the hips must be near the start at -2; a state resuming at its
        // end would show 0.
        Assert.True(rig["Hips"].LocalPosition.X < -1.9f);
    }
}
