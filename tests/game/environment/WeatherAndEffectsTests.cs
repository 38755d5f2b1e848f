/*
 * Builds small seeded worlds, attaches one weather or camera effect component and runs the world
 * frame by frame to check what the component does. Each test gets its own world from Empty or
 * Showers, so nothing carries over between tests. Fields are set when a component is added, and
 * FlushBirths or the first Step then runs its start-up, so values read at start-up must be in
 * place before that. Durations are counted in frames, at 30 to a second.
 */
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Tests.Game.Environment;

public sealed class WeatherAndEffectsTests
{
    static (World world, Scene scene) Empty()
    {
        var world = new World(3);
        return (world, world.Scenes.Create("Weather"));
    }

    /// <summary>
    /// Hides the holder before the menu is added, so the menu serves as plain data and its own
    /// start-up does not run. The flags must be set here, before the caller flushes births, because
    /// the fog chooses its values from them then.
    /// </summary>
    static MenuMainLoop Menu(Scene scene, Action<MenuMainLoop> flags, float drawDistance = 2)
    {
        var o = new SceneObject(scene, "Menu");
        o.SetActive(false);
        var menu = o.AddComponent<MenuMainLoop>();
        flags(menu);
        menu.DrawDistanceNo = drawDistance;
        return menu;
    }

    /// <summary>
    /// Flags add up from row to row. With persk and tarvo both set the maximum is 0.54, not persk's
    /// 0.4, so a later match replaces an earlier one. Only the quendal row also changes the size,
    /// from 5.3 to 5.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, 0.24f, 5.3f)]
    [InlineData(true, false, false, 0.4f, 5.3f)]
    [InlineData(true, true, false, 0.54f, 5.3f)]
    [InlineData(true, true, true, 0.38f, 5)]
    public void The_fog_takes_the_last_edition_row_that_applies(bool persk, bool tarvo, bool quendal, float densityMax, float size)
    {
        var (world, scene) = Empty();
        var menu = Menu(scene, m => (m.PerskGame, m.PerskTarvoGame, m.QuendalHuntGame) = (persk, tarvo, quendal));
        var fog = new SceneObject(scene, "Camera").AddComponent(new DriftingFog { MenuMainLoop = menu });
        // Births are flushed but no frame is run: the limits are already chosen while Density
        // still stands at its starting 0.
        world.FlushBirths();
        Assert.Equal(densityMax, fog.DensityMax);
        Assert.Equal(size, fog.Size);
        Assert.Equal(0, fog.Density);
    }

    [Fact]
    public void Without_a_menu_the_fog_keeps_its_own_values_and_draws_through_one_material()
    {
        var (world, scene) = Empty();
        var fog = new SceneObject(scene, "Camera").AddComponent<DriftingFog>();
        world.Step();
        var first = fog.Material;
        world.Step();
        // Two frames must share one material instance. Making a new one each frame would pass the
        // value checks below but fail Assert.Same.
        Assert.NotNull(first);
        Assert.Same(first, fog.Material);
        Assert.Equal(2, first!.GetFloat(ImageEffect.DensityName));
        Assert.Equal(1, first.GetFloat(ImageEffect.SizeName));
        Assert.Equal(Shader.DriftingFog, first.Shader);
    }

    /// <summary>
    /// Hours 6 and 18.5 bring mist at draw distance 2 and hour 13 does not. Hour 6 with draw
    /// distance 1.3 stays clear, so both conditions must hold.
    /// </summary>
    [Theory]
    [InlineData(2, 6, true)]
    [InlineData(2, 18.5f, true)]
    [InlineData(2, 13, false)]
    [InlineData(1.3f, 6, false)]
    public void The_mist_gathers_at_dawn_and_dusk_when_the_draw_distance_is_long_enough(float drawDistance, float hour, bool misty)
    {
        var (world, scene) = Empty();
        var menu = Menu(scene, m => m.SevrinGame = true, drawDistance);
        // A cycle of a million minutes keeps the clock practically at the given hour for the whole
        // run.
        var cycle = new SceneObject(scene, "Sky").AddComponent(new DayNight { timeInHours = hour, dayCycleInMinutes = 1e6f });
        var fog = new SceneObject(scene, "Camera").AddComponent(new DriftingFog { MenuMainLoop = menu, DayNight = cycle });
        world.FlushBirths();
        // 1200 frames are 40 seconds, long enough for the density to climb all the way to
        // DensityMax.
        for (var i = 0; i < 30 * 40; i++) world.Step();
        Assert.Equal(misty ? fog.DensityMax : 0, fog.Density, 3);
    }

    [Fact]
    public void Night_vision_makes_its_material_once_while_on_and_lets_it_go_when_off()
    {
        var (world, scene) = Empty();
        var goggles = new SceneObject(scene, "Camera").AddComponent(new NightVisionEffect { nightVisionShader = Shader.NightVision, contrast = 3 });
        world.Step();
        var material = goggles.curMaterial;
        world.Step();
        Assert.Same(material, goggles.Material);
        Assert.Equal(3, material!.GetFloat(ImageEffect.ContrastName));
        // Disabling drops the material at once, without a frame. After enabling, the next frame
        // makes a different instance.
        goggles.IsEnabled = false;
        Assert.Null(goggles.curMaterial);
        goggles.IsEnabled = true;
        world.Step();
        Assert.NotSame(material, goggles.curMaterial);

        // No shader is given here, so there is nothing to build a material from and Material stays
        // null.
        var plain = new SceneObject(scene, "Bare").AddComponent<NightVisionEffect>();
        world.Step();
        Assert.Null(plain.Material);
    }

    /// <summary>
    /// The snow object starts hidden, which leaves showers free to start. The particle system is
    /// added to the same object as the drops while their initializer is evaluated, so it exists
    /// before they do.
    /// </summary>
    static (World world, Rain rain, RainParticles drops, SceneObject snow) Showers()
    {
        var (world, scene) = Empty();
        var field = new SceneObject(scene, "Rain");
        var drops = field.AddComponent(new RainParticles { Particles = field.AddComponent(new ParticleSystem()) });
        var snow = new SceneObject(scene, "Snow");
        snow.SetActive(false);
        var rain = new SceneObject(scene, "Weather").AddComponent(new Rain { RainAvailable = true, RainScript = drops, SnowObj = snow });
        world.FlushBirths();
        return (world, rain, drops, snow);
    }

    [Fact]
    public void A_shower_rises_in_steps_to_its_top_without_passing_1_holds_and_falls_back_to_dry()
    {
        var (world, rain, drops, _) = Showers();
        rain.Raining = true;
        (rain.RainRaiseRate, rain.RainHighLimit, rain.RainCountMax, rain.RainLowerRate) = (0.05f, 0.31f, 3, 0.05f);
        // The rate moves once in RainCountMax = 3 frames. Six steps of 0.05 give 0.30, still under
        // the 0.31 limit. The seventh gives 0.35, which passes it and turns the shower round.
        for (var i = 0; i < 6 * 3; i++) world.Step();
        Assert.False(rain.RainReverse);
        for (var i = 0; i < 3; i++) world.Step();
        Assert.True(rain.RainMiddle && rain.RainReverse);
        Assert.Equal(0.35f, rain.RainRate, 3);
        Assert.Equal(0.35f, drops.Intensity, 3);
        Assert.Equal(0.35f * drops.FullRate, drops.Particles.EmissionRate, 1);

        // The frame cap ends the loop if the shower never dries up, and the assertion after it
        // then reports the failure.
        var frames = 0;
        while (rain.Raining && frames++ < 100000) world.Step();
        Assert.False(rain.Raining);
        Assert.Equal(0, rain.RainRate);
        Assert.Equal(0, drops.Particles.EmissionRate);

        rain.Raining = true;
        (rain.RainReverse, rain.RainMiddle, rain.RainRate, rain.RainRaiseRate, rain.RainHighLimit) = (false, false, 0.98f, 0.05f, 1);
        // One step from 0.98 would reach 1.03, so the rate has to be cut to 1.
        for (var i = 0; i < rain.RainCountMax; i++) world.Step();
        Assert.Equal(1, rain.RainRate);
    }

    [Fact]
    public void While_it_snows_no_shower_starts_but_one_already_falling_goes_on()
    {
        var (world, rain, _, snow) = Showers();
        snow.SetActive(true);
        // Ten minutes of frames with snow showing: the shower counter must not even begin to
        // count.
        for (var i = 0; i < 30 * 600; i++) world.Step();
        Assert.False(rain.Raining);
        Assert.Equal(0, rain.RainCount);

        snow.SetActive(false);
        var frames = 0;
        while (!rain.Raining && frames++ < 30 * 3600) world.Step();
        Assert.True(rain.Raining, "no shower started in an hour of dry weather");
        snow.SetActive(true);
        var rate = rain.RainRate;
        // Three steps' worth of frames with snow back on. A changed rate proves that the running
        // shower is still being advanced.
        for (var i = 0; i < rain.RainCountMax * 3; i++) world.Step();
        Assert.NotEqual(rate, rain.RainRate);
    }
}
