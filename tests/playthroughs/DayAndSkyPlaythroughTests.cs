using System.Globalization;
using OrvelloApps.Carvale.Content;
using OrvelloApps.Carvale.Game;
using OrvelloApps.Carvale.Playtest;

using static OrvelloApps.Carvale.Tests.Playthroughs.Steps;

namespace OrvelloApps.Carvale.Tests.Playthroughs;

/// <summary>The sky, the day and the options that change the world's look, in the real scenes of an edition.</summary>
[LongRunning]
public sealed class DayAndSkyPlaythroughTests : IDisposable
{
    readonly string saves = Directory.CreateTempSubdirectory("carvale-sky-").FullName;

    public void Dispose() => Directory.Delete(saves, recursive: true);

    static float Number(Driver driver, string path) => float.Parse(Ok(driver, "get " + path), CultureInfo.InvariantCulture);

    Driver Boot(string edition)
    {
        var driver = new Driver(new DriverOptions(Edition.Find(edition)!, Platform.Find("desktop")!, 3, saves));
        Ok(driver, "pref HavePlayedBefore 5");
        Ok(driver, "boot");
        Ok(driver, "wait 10");
        return driver;
    }

    [Fact]
    public void The_day_stands_still_at_2_pm_in_the_menu_runs_an_hour_a_real_minute_in_a_game_and_turns_to_a_moonlit_night()
    {
        using var driver = Boot("sevrin");
        var world = driver.World!;
        Assert.Equal("false", Ok(driver, "get DayNight.IsEnabled"));
        Assert.Equal(14, Number(driver, "DayNight.timeInHours"), 2);
        Ok(driver, "wait 60");
        Assert.Equal(14, Number(driver, "DayNight.timeInHours"), 2);
        var sun = world.FindFirst<SkyLights>()!.Sun;
        Assert.InRange(-sun.Direction.Y, 0.5f, 0.9f);
        Assert.Same(sun, world.Rendering.Settings.Sun);

        Ok(driver, "click Play");
        Ok(driver, "wait 1800");
        Assert.Equal(15, Number(driver, "DayNight.timeInHours"), 1);

        // Through dusk into the night: the moon takes over and the air turns dark blue.
        Ok(driver, "set DayNight.dayCycleInMinutes 0.5");
        Ok(driver, "until DayNight.timeInHours > 22 within 900");
        var settings = world.Rendering.Settings;
        Assert.NotSame(sun, settings.Sun);
        Assert.Equal(0, sun.Intensity);
        Assert.True(settings.FogColor.Z > settings.FogColor.X && settings.FogColor.Z < 0.2f, $"night fog {settings.FogColor}");
        Assert.True(settings.AmbientLight.X < 0.5f);
        Assert.True(settings.FogEnd < new DrawDistance(Number(driver, "MenuMainLoop.DrawDistanceNo")).FarClip);
        Assert.Equal("[]", Ok(driver, "audit"));

        // Back home the sky is reset to the menu's afternoon.
        Ok(driver, "call MainLoop.GameToMenu");
        Assert.Equal("false", Ok(driver, "get DayNight.IsEnabled"));
        Assert.Equal(14, Number(driver, "DayNight.timeInHours"), 2);
        Ok(driver, "wait 2");
        Assert.Same(sun, settings.Sun);
    }

    [Fact]
    public void The_options_switch_the_scenery_level_the_glow_effects_and_the_drifting_fog()
    {
        using var driver = Boot("persk");
        var world = driver.World!;
        var scenery = world.FindFirst<Scenery>()!;
        Assert.NotEmpty(scenery.GrassMaterial);
        Assert.NotEmpty(scenery.TerrainMaterial);
        Assert.Equal(0.4f, Number(driver, "DriftingFog.DensityMax"), 3);

        // The desktop starts with real-time shadows: the high level, grass swaying, and bloom at its draw distance.
        Assert.Equal(Shader.LitWave, scenery.GrassMaterial[0].Shader);
        Assert.Equal("true", Ok(driver, "get MainLoop.Bloom.IsEnabled"));

        Ok(driver, "call MenuMainLoop.RealtimeShadowsClicked");
        Assert.Equal(Shader.LitFaceted, scenery.GrassMaterial[0].Shader);
        Ok(driver, "call MenuMainLoop.RealtimeShadowsClicked");
        Assert.Equal(Shader.LitWave, scenery.GrassMaterial[0].Shader);

        // The lowest settings drop to the low level and switch the glow off.
        Ok(driver, "call MenuMainLoop.LowestSettingsClicked");
        Assert.Equal(Shader.LitFaceted, scenery.GrassMaterial[0].Shader);
        Assert.Equal("false", Ok(driver, "get MainLoop.Bloom.IsEnabled"));
        Assert.Equal(new DrawDistance(0.3f).FogEnd, Number(driver, "DayNight.FogEndQuality"), 3);
        Ok(driver, "call MenuMainLoop.LowestSettingsClicked");

        // A short draw distance on the slider clears the mist the dawn had gathered.
        var fog = world.FindFirst<DriftingFog>()!;
        fog.Density = 0.3f;
        Ok(driver, "set MenuMainLoop.DrawDistanceSliderUI.Value 1.3");
        Assert.Equal(0, fog.Density);
        Assert.Equal("false", Ok(driver, "get MainLoop.SunShafts.IsEnabled"));
        Ok(driver, "set MenuMainLoop.DrawDistanceSliderUI.Value 2.6");
        Assert.Equal("true", Ok(driver, "get MainLoop.SunShafts.IsEnabled"));
        Assert.Equal(new DrawDistance(2.6f).FogEnd, Number(driver, "DayNight.FogEndQuality"), 3);
    }
}
