/*
 * Checks the day clock, the turning of the sky rig and the blending of light and fog between timed
 * states. ResetTimeofDay puts the clock at 14:00 and applies the initial transition if there is
 * one; after that each world step moves the clock and then finds, blends or ends a transition.
 * Tests that need a fixed hour set the clock after the reset and make the day so long that it
 * barely moves. In the helper's transitions the last number shows up as fog end and, divided by
 * 100, as light.
 */
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Tests.Game.Environment;

public sealed class DayNightTests
{
    /// <summary>
    /// The clock starts at 14:00. With a day of 24 minutes one real minute is one hour, so 60 s
    /// lead to 15:00, and 660 s add 11 hours, passing midnight to 01:00 on day 1. With a day of one
    /// minute, 60 s are a full turn back to 14:00.
    /// </summary>
    [Theory]
    [InlineData(1, 60, 1, 14)]
    [InlineData(24, 60, 0, 15)]
    [InlineData(24, 660, 1, 1)]
    public void The_clock_runs_the_day_in_its_real_minutes_and_counts_the_days(float minutesPerDay, double realSeconds, int days, float hour)
    {
        var sky = new SkyWorld();
        sky.Cycle.dayCycleInMinutes = minutesPerDay;
        sky.Cycle.ResetTimeofDay();
        sky.Run(realSeconds);
        Assert.Equal(days, sky.Cycle.GetDaysPassed());
        Assert.Equal(hour, sky.Cycle.timeInHours, 0.01f);
    }

    [Fact]
    public void The_rig_turns_once_a_day_about_its_x_axis_and_stands_at_210_degrees_at_2_pm()
    {
        var sky = new SkyWorld();
        sky.Cycle.ResetTimeofDay();
        // 14 of 24 hours is 210 of 360 degrees, and each hour adds 15, which gives the 225
        // expected after one more hour.
        var expected = Euler.ToQuaternion(210, 0, 0);
        Assert.True(MathX.Angle(sky.Cycle.Transform.LocalRotation, expected) < 0.01f);
        sky.Cycle.dayCycleInMinutes = 24;
        sky.Run(60);
        Assert.True(MathX.Angle(sky.Cycle.Transform.LocalRotation, Euler.ToQuaternion(225, 0, 0)) < 0.05f);
    }

    [Fact]
    public void A_reset_applies_the_initial_transition_which_ends_in_the_first_frame_unless_2_pm_lies_inside_it()
    {
        var morning = SkyWorld.Transition("Morning", 6, 2, 80);
        var noon = SkyWorld.Transition("Noon", 12, 4, 60);
        var sky = new SkyWorld(morning, noon) { };
        sky.Cycle.InitialStateIndex = 0;
        sky.Cycle.ResetTimeofDay();
        Assert.Equal(0.8f, sky.Settings.AmbientLight.X, 3);
        Assert.Same(morning, sky.Cycle._currentTransition);
        // Morning runs from 6:00 to 8:00 and so is over at 14:00: this step ends it, and the next
        // one finds Noon, which runs from 12:00 to 16:00.
        sky.World.Step();
        Assert.Null(sky.Cycle._currentTransition);
        sky.World.Step();
        Assert.Same(noon, sky.Cycle._currentTransition);

        // An index out of the list falls back to the first entry.
        sky.Cycle.InitialStateIndex = 5;
        sky.Cycle.ResetTimeofDay();
        Assert.Same(morning, sky.Cycle._currentTransition);
    }

    [Fact]
    public void A_transition_over_midnight_is_found_only_before_it_but_blends_on_until_it_ends()
    {
        var night = SkyWorld.Transition("Night", 22, 4, 20);
        var sky = new SkyWorld(night);
        sky.Cycle.dayCycleInMinutes = 24;
        sky.At(0.5f);
        sky.World.Step();
        Assert.Null(sky.Cycle._currentTransition);

        // The hour equal to the start does not start it.
        sky.At(22);
        // A day this long keeps the clock at 22:00 during the step, so the comparison with the
        // start hour is tested on equality.
        sky.Cycle.dayCycleInMinutes = 1e9f;
        sky.World.Step();
        Assert.Null(sky.Cycle._currentTransition);

        sky.Cycle.dayCycleInMinutes = 24;
        sky.At(23);
        // The blend starts from the light in force when the transition is found, so a known value
        // is set before the step.
        sky.Settings.AmbientLight = Vector4.One;
        sky.World.Step();
        Assert.Same(night, sky.Cycle._currentTransition);
        // At 23:00 one of the four hours has passed, a quarter of the way from 1 down to 0.2,
        // which makes 0.8. Two hours later it is three quarters, or 0.4.
        Assert.Equal(1 - 0.25f * 0.8f, sky.Settings.AmbientLight.X, 2);
        sky.Run(120);
        Assert.InRange(sky.Cycle.timeInHours, 1, 1.1f);
        Assert.Same(night, sky.Cycle._currentTransition);
        Assert.Equal(1 - 0.75f * 0.8f, sky.Settings.AmbientLight.X, 2);
        // 62 s take the clock just past 02:00, where the transition ends with its target values in
        // place.
        sky.Run(62);
        Assert.Null(sky.Cycle._currentTransition);
        Assert.Equal(0.2f, sky.Settings.AmbientLight.X, 3);
        Assert.Equal(0.2f, sky.Settings.FlareStrength, 3);
    }

    /// <summary>
    /// Both ends of the day are exclusive: at exactly 6:00 and 17:00 the state's 80 applies, and
    /// between them the quality setting of 65.
    /// </summary>
    [Theory]
    [InlineData(6f, 80)]
    [InlineData(6.1f, 65)]
    [InlineData(16.9f, 65)]
    [InlineData(17f, 80)]
    public void By_day_the_fog_ends_where_the_draw_distance_says_and_otherwise_where_the_state_does(float hour, float fogEnd)
    {
        var sky = InitialStateAt(hour, SkyWorld.Transition("All day", 0, 23.9f, 80));
        sky.Cycle.FogEndQuality = 65;
        sky.World.Step();
        Assert.Equal(fogEnd, sky.Settings.FogEnd);
    }

    /// <summary>
    /// Being in the jeep is not enough to keep the fog. Fog from 0 to 20 is left as it is, while
    /// fog from 10 to 100 is replaced by the state's 8 and 80, although the flag is set in both
    /// cases.
    /// </summary>
    [Theory]
    [InlineData(0, 20, 0, 20)]
    [InlineData(10, 100, 8, 80)]
    public void In_the_jeep_at_night_the_cycle_leaves_the_jeep_s_own_fog_alone(float start, float end, float expectedStart, float expectedEnd)
    {
        var sky = InitialStateAt(20, SkyWorld.Transition("Night", 19, 4, 80));
        var ranger = new SceneObject(sky.Scene, "Ranger");
        ranger.SetActive(false);
        sky.Cycle.AIHumanCharacterController = ranger.AddComponent(new AIHumanCharacterController { RangerInJeep = true });
        sky.Settings.FogStart = start;
        sky.Settings.FogEnd = end;
        sky.World.Step();
        Assert.Equal(expectedStart, sky.Settings.FogStart);
        Assert.Equal(expectedEnd, sky.Settings.FogEnd);
    }

    /// <summary>The cycle reset onto its only transition with the clock at <paramref name="hour"/>, so each frame applies that transition's own values.</summary>
    static SkyWorld InitialStateAt(float hour, TimeOfDayTransition only)
    {
        var sky = new SkyWorld(only);
        sky.Cycle.ResetTimeofDay();
        // Set after the reset, which would otherwise put the clock back to 14:00.
        sky.Cycle._timeInSeconds = hour * DayNight.HOUR;
        // The clock barely moves in a frame.
        sky.Cycle.dayCycleInMinutes = 1e6f;
        return sky;
    }

    [Fact]
    public void While_the_game_is_paused_the_clock_and_the_sky_stand_still()
    {
        var sky = new SkyWorld(SkyWorld.Transition("Noon", 12, 4, 60));
        sky.Cycle.SceneController = new SceneObject(sky.Scene, "State").AddComponent<SceneController>();
        sky.World.FlushBirths();
        sky.Cycle.SceneController.GamePaused = true;
        var seconds = sky.Cycle.GetSeconds();
        sky.Run(5);
        Assert.Equal(seconds, sky.Cycle.GetSeconds());
        sky.Cycle.SceneController.GamePaused = false;
        sky.Run(1);
        Assert.True(sky.Cycle.GetSeconds() > seconds);
    }

    [Fact]
    public void An_empty_list_only_sets_the_clock_and_a_missing_sky_tint_or_flare_is_skipped()
    {
        var sky = new SkyWorld();
        sky.Cycle.ResetTimeofDay();
        Assert.Equal(14 * 3600, sky.Cycle.GetSeconds());
        sky.Run(1);
        Assert.Null(sky.Cycle._currentTransition);

        var lit = new SkyWorld(SkyWorld.Transition("Noon", 12, 4, 60));
        // This sky material has no tint to set, so the shared SkyTint must keep its value while
        // the flare still takes its brightness from the transition.
        lit.Settings.Skybox = new Material(Shader.Sky);
        lit.Cycle.OurLensFlare = new SceneObject(lit.Scene, "Sun").AddComponent<LensFlare>();
        lit.Cycle.ResetTimeofDay();
        Assert.Equal(0.6f, lit.Cycle.OurLensFlare.Brightness, 3);
        Assert.Equal(Vector4.One, lit.Settings.SkyTint);
    }

    [Fact]
    public void A_scene_that_sets_the_hour_pauses_as_told_and_ends_the_fog_at_100_m()
    {
        var sky = new SkyWorld();
        var state = new SceneObject(sky.Scene, "State").AddComponent<SceneController>();
        sky.World.FlushBirths();
        new SceneObject(sky.Scene, "Set").AddComponent(new SetDayNight { DayNightHrsTime = 9, isPaused = false, DayNight = sky.Cycle, SceneController = state });
        sky.World.FlushBirths();
        Assert.Equal(9, sky.Cycle.timeInHours);
        Assert.False(state.GamePaused);
        Assert.Equal(100, sky.Settings.FogEnd);
    }
}
