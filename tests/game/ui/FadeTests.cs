/*
 * Checks the timing of screen fades, panel tweens and the pulsing scale tween against game time.
 * Screen holds a small world; its Fade method builds a fader with a canvas and panel, and Run
 * steps frames until a span has passed. Tests alternate Run with checks, so the spans add up to a
 * timeline from the moment the fade began.
 */
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Tests.Game.UI;

public sealed class FadeTests
{
    sealed class Screen
    {
        public readonly World World = new(1);
        public readonly Scene Scene;

        public Screen() => Scene = World.Scenes.Create("Screens");

        public (Fade fade, CanvasGroup panel, SceneObject canvas) Fade()
        {
            var canvas = new SceneObject(Scene, "Fade Canvas");
            var panel = new SceneObject("Panel", canvas.Transform).AddComponent<CanvasGroup>();
            // The fader is an object of its own outside the canvas, since it has to hide that
            // canvas when it is done.
            var fade = new SceneObject(Scene, "Fader").AddComponent(new Fade { fadeCanvasGroup = panel, CanvasObj = canvas });
            World.FlushBirths();
            return (fade, panel, canvas);
        }

        /// <summary>Runs frames until <paramref name="seconds"/> of game time have passed since now.</summary>
        public void Run(double seconds)
        {
            // The small margin keeps rounding in the summed time from costing an extra frame. A
            // span that is not a whole number of frames ends slightly late.
            var until = World.Time.Time + seconds - 1e-6;
            while (World.Time.Time < until) World.Step();
        }
    }

    [Fact]
    public void A_fade_to_the_menu_is_black_after_1_s_clears_from_1325_ms_and_hides_its_canvas_at_2325_ms()
    {
        var screen = new Screen();
        var (fade, panel, canvas) = screen.Fade();
        fade.FadeOutToMenu();
        screen.Run(1);
        Assert.Equal(1, panel.Alpha);
        screen.Run(0.3);
        Assert.Equal(1, panel.Alpha);
        screen.Run(0.1);
        // At 1.4 s the clearing has run for 0.075 of its one second, so alpha is near 0.925.
        Assert.InRange(panel.Alpha, 0.85f, 0.99f);
        screen.Run(0.9);
        // This is at 2.3 s, just before the canvas goes; the next check at 2.35 s falls just
        // after.
        Assert.True(canvas.ActiveSelf);
        screen.Run(0.05);
        Assert.False(canvas.ActiveSelf);
        Assert.Equal(0, panel.Alpha);
    }

    [Fact]
    public void The_tutorial_fade_is_cut_off_still_partly_dark_when_its_timer_hides_the_canvas()
    {
        var screen = new Screen();
        var (fade, panel, canvas) = screen.Fade();
        fade.FadeClearTutorialBegin();
        screen.Run(2.8);
        Assert.False(canvas.ActiveSelf);
        // Hiding the canvas ends the fade where it stands, so alpha stays near 0.3 instead of
        // reaching 0.
        Assert.InRange(panel.Alpha, 0.25f, 0.35f);
    }

    [Fact]
    public void A_tweener_fades_in_at_its_speed_out_in_half_a_second_and_leaves_a_hidden_panel_alone()
    {
        var screen = new Screen();
        var panel = new SceneObject(screen.Scene, "Panel");
        var group = panel.AddComponent(new CanvasGroup { Alpha = 0.4f });
        var tweener = panel.AddComponent(new FadeTweener { Group = group, Speed = 2 });
        screen.World.FlushBirths();
        // Showing it starts from clear; the fade's first step runs at once.
        Assert.InRange(group.Alpha, 0, 0.1f);
        // Speed 2 means a full fade in 1 / 2 = 0.5 s, and the panel takes input only once shown.
        screen.Run(0.5);
        Assert.Equal((1f, true), (group.Alpha, group.Interactable));

        tweener.BeginFadeOut();
        Assert.False(group.Interactable);
        screen.Run(0.45);
        Assert.InRange(group.Alpha, 0, 0.15f);
        screen.Run(0.1);
        Assert.Equal(0, group.Alpha);

        panel.SetActive(false);
        tweener.BeginFadeOut();
        screen.Run(1);
        // Alpha was 0 before the panel was hidden and is 1 after a full second, so no fade runs
        // down on an inactive panel.
        Assert.Equal(1, group.Alpha);

        var kept = new SceneObject(screen.Scene, "Kept");
        var keptGroup = kept.AddComponent(new CanvasGroup { Alpha = 0.4f });
        // NoOnEnable skips the fade on showing, so the alpha of 0.4 is left as it was.
        kept.AddComponent(new FadeTweener { Group = keptGroup, NoOnEnable = true });
        screen.World.FlushBirths();
        screen.Run(1);
        Assert.Equal(0.4f, keptGroup.Alpha);
    }

    [Fact]
    public void A_scale_tween_waits_large_and_unseen_then_fades_in_over_40_frames_and_pulses_within_its_bounds()
    {
        var screen = new Screen();
        var o = new SceneObject(screen.Scene, "Star");
        var sprite = o.AddComponent(new Image());
        var tween = o.AddComponent(new TweenScale { StartWait = 0.5f, FadeIn = true, StartScale = 0.8f, EndScale = 1.2f, Speed = 1, OurSpriteRenderer = sprite });
        screen.World.FlushBirths();
        // During the wait the star is held at scale 20 with its sprite off, far outside the pulse
        // range of 0.8 to 1.2.
        Assert.Equal(new Vector3(20), o.Transform.LocalScale);
        Assert.False(sprite.IsEnabled);
        screen.Run(0.45);
        Assert.False(tween.CanStart);
        screen.Run(0.1);
        Assert.True(sprite.IsEnabled);
        Assert.True(sprite.Color.W < 0.2f);
        // 45 frames cover the whole 40-frame fade-in, and the scale is checked after every step
        // along the way.
        for (var i = 0; i < 45; i++)
        {
            screen.World.Step();
            Assert.InRange(o.Transform.LocalScale.X, 0.8f, 1.2f);
        }
        Assert.Equal(1, sprite.Color.W);

        // A length of 0 gives 0 instead of a division by zero. With length 0.4, 0.3 is still on
        // the way up, while 0.5 has gone 0.1 past the top and comes back to 0.3.
        Assert.Equal(0, TweenScale.PingPong(5, 0));
        Assert.Equal(0.3f, TweenScale.PingPong(0.3f, 0.4f), 4);
        Assert.Equal(0.3f, TweenScale.PingPong(0.5f, 0.4f), 4);
    }
}
