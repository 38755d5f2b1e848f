/*
 * Checks the switch between the two scenery levels, the texture choice for weak devices, and the
 * sky bodies, glow and lights on a turning rig. The level tests build a Levels fixture and go
 * through MainLoop, which reaches the groups and the Scenery component and so changes the shared
 * materials. The sky tests use Rig for an empty world and Body to hang an object at a given
 * height, then step the world once so that the attached component updates, and read the result.
 * Both fixtures are made anew for each case, because materials and transforms are changed in
 * place.
 */
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Tests.Game.Environment;

public sealed class SceneryAndSkyTests
{
    sealed class Levels
    {
        public readonly World World = new(5);
        public readonly MainLoop Main;
        public readonly Scenery Scenery;
        public readonly SceneObject High, Low;
        /// <summary>
        /// All three materials start with the faceted shader, so a switch to the high level is
        /// visible in each of them.
        /// </summary>
        public readonly Material Grass = new(Shader.LitFaceted, "Plants"), Ground = new(Shader.LitFaceted, "Ground"), Props = new(Shader.LitFaceted, "Props");
        public readonly MenuMainLoop Menu;

        public Levels()
        {
            var scene = World.Scenes.Create("Scene");
            var holder = new SceneObject(scene, "ScenearyItems");
            High = new SceneObject("High", holder.Transform);
            Low = new SceneObject("Low", holder.Transform);
            var items = holder.AddComponent(new ScenearyItems { HighQualityObj = High, LowQualityObj = Low });
            var menuObject = new SceneObject(scene, "Menu");
            // The menu and the main loop sit on inactive objects: the tests set their fields and
            // call their methods directly, without either running in the world.
            menuObject.SetActive(false);
            Menu = menuObject.AddComponent<MenuMainLoop>();
            Scenery = holder.AddComponent(new Scenery
            {
                GrassMaterial = [Grass],
                TerrainMaterial = [Ground],
                SceneryMaterial = [Props],
                RealLightSceneryColor = Vector4.One,
                LightMapSceneryColor = new(1.1f, 1.1f, 1.1f, 1),
                GrassShaderWave = Shader.LitWave,
                GrassShaderMobile = Shader.LitFaceted,
                PerskTreeShaderWave = Shader.LitWave,
                PerskTreeShaderMobile = Shader.LitFaceted,
                TerrainShaderDiffuse = Shader.LitTextured,
                TerrainShaderMobile = Shader.LitFaceted,
                SceneryShaderMobileDiffuse = Shader.LitTextured,
                SceneryShaderMobileLightmap = Shader.Unlit,
                SceneryShaderTransDiffuse = Shader.Fade,
                SceneryShaderTransMobile = Shader.Fade,
                MenuMainLoop = Menu,
            });
            var mainObject = new SceneObject(scene, "Main");
            mainObject.SetActive(false);
            Main = mainObject.AddComponent(new MainLoop { ScenearyItems = items, Scenery = Scenery });
            World.FlushBirths();
        }
    }

    /// <summary>
    /// Either the model or the graphics chip can mark a device as weak. Case counts in both, as the
    /// fourth row shows, and the chip has to be the 400: a Mali-450 keeps the full texture, and so
    /// does an empty chip name.
    /// </summary>
    [Theory]
    // model, graphics chip, whether the terrain takes the small textures
    [InlineData("Amazon AFTT", "Adreno (TM) 610", true)]
    [InlineData("android phone", "Mali-400 MP", true)]
    [InlineData("android phone", "Mali-450 MP", false)]
    [InlineData("amazon aftt", "mali-400", false)]
    [InlineData("android phone", "", false)]
    public void The_device_test_gives_weak_graphics_the_small_terrain_textures(string model, string graphics, bool small)
    {
        var levels = new Levels();
        var full = new Texture2D(8, 8) { Name = "full" };
        var tiny = new Texture2D(2, 2) { Name = "small" };
        levels.Ground.MainTexture = full;
        levels.Scenery.SmallTerrainTexture = tiny;
        levels.Scenery.DeviceTest(new Device { Model = model, GraphicsDeviceName = graphics });
        Assert.Equal(small, levels.Scenery.MaliGPUDevice);
        Assert.Same(small ? tiny : full, levels.Ground.MainTexture);
    }

    [Fact]
    public void The_two_levels_swap_their_groups_and_the_shaders_of_the_shared_materials()
    {
        var levels = new Levels();
        levels.Main.HighQuality();
        Assert.True(levels.High.ActiveSelf);
        Assert.False(levels.Low.ActiveSelf);
        Assert.Equal(Shader.LitWave, levels.Grass.Shader);
        Assert.Equal(Shader.LitTextured, levels.Ground.Shader);
        Assert.Equal(Vector4.One, levels.Ground.Color);
        Assert.Equal(Shader.LitTextured, levels.Props.Shader);

        levels.Main.LowQuality();
        Assert.False(levels.High.ActiveSelf);
        Assert.True(levels.Low.ActiveSelf);
        Assert.Equal(Shader.LitFaceted, levels.Grass.Shader);
        Assert.Equal(1.1f, levels.Ground.Color.X);
        Assert.Equal(Shader.Unlit, levels.Props.Shader);

        // The web-social build keeps its scenery diffuse at the low level too.
        levels.Menu.FBVersion = true;
        // The level is applied again because the flag is read when the shaders are chosen; setting
        // it does not change the materials by itself.
        levels.Main.LowQuality();
        Assert.Equal(Shader.LitTextured, levels.Props.Shader);
    }

    [Fact]
    public void Without_the_scenery_holder_neither_level_changes_anything()
    {
        var levels = new Levels();
        levels.Main.ScenearyItems = null;
        levels.Main.HighQuality();
        // Going high would have given the grass the wave shader and hidden the low group. Instead
        // the starting shader stays, and both groups are active as they were created.
        Assert.Equal(Shader.LitFaceted, levels.Grass.Shader);
        Assert.True(levels.High.ActiveSelf && levels.Low.ActiveSelf);
    }

    static (World world, Transform rig) Rig()
    {
        var world = new World(9);
        var rig = new SceneObject(world.Scenes.Create("Sky"), "Rig").Transform;
        return (world, rig);
    }

    /// <summary>A body at <paramref name="degreesUp"/> above the horizon, far out on the rig and facing its centre.</summary>
    static SceneObject Body(Transform rig, float degreesUp)
    {
        var direction = new Vector3(0, MathF.Sin(MathX.Rad(degreesUp)), MathF.Cos(MathX.Rad(degreesUp)));
        var o = new SceneObject("Body", rig);
        // The direction has length 1, so the body lies 4000 from the centre whatever its angle.
        o.Transform.LocalPosition = direction * 4000;
        o.Transform.LocalRotation = MathX.LookRotation(-direction, Vector3.UnitY);
        return o;
    }

    /// <summary>
    /// The scale is 10 from 45 degrees upwards and 20 at the horizon, linear in between: 22.5
    /// degrees is halfway, hence 15. Below the horizon it stays at 20.
    /// </summary>
    [Theory]
    [InlineData(80, 10)]
    [InlineData(45, 10)]
    [InlineData(22.5f, 15)]
    [InlineData(0, 20)]
    [InlineData(-20, 20)]
    public void A_sky_body_grows_from_45_degrees_off_the_zenith_down_to_the_horizon(float degreesUp, float scale)
    {
        var (world, rig) = Rig();
        var sizer = Body(rig, degreesUp).AddComponent<SizeInspector>();
        world.Step();
        Assert.Equal(scale, sizer.Transform.LocalScale.X, 2);
    }

    /// <summary>
    /// Alpha falls in a straight line from 0.25 at the horizon to 0 at 30 degrees, so 15 degrees
    /// gives 0.125, and it stays at 0 above that.
    /// </summary>
    [Theory]
    [InlineData(0, 0.25f)]
    [InlineData(15, 0.125f)]
    [InlineData(30, 0)]
    [InlineData(60, 0)]
    public void The_sunrise_glow_is_strongest_on_the_horizon_and_gone_30_degrees_up(float degreesUp, float alpha)
    {
        var (world, rig) = Rig();
        var glow = Body(rig, degreesUp);
        var inspector = glow.AddComponent(new SunriseGlowInspector { GlowRenderer = glow.AddComponent<SkyGlow>() });
        world.Step();
        Assert.Equal(alpha, inspector.GlowRenderer.Tint.W, 3);
        Assert.Equal(alpha, inspector.GlowRenderer.Shown.W, 3);
    }

    [Fact]
    public void The_glow_fades_away_as_its_place_sinks_below_the_horizon()
    {
        var (world, rig) = Rig();
        var glow = Body(rig, -6).AddComponent<SkyGlow>();
        // No inspector is attached here, so the tint is set by hand. Shown scales it by the height
        // below the horizon: 6 degrees down halves the alpha of 0.25, and the second place, 0.3
        // down for 1 out or about 17 degrees, leaves nothing.
        glow.Material.SetColor(SkyGlow.TintColorName, new Vector4(0.5f, 0.5f, 0.5f, 0.25f));
        Assert.Equal(0.125f, glow.Shown.W, 3);
        glow.Transform.LocalPosition = new Vector3(0, -0.3f, 1) * 4000;
        Assert.Equal(0, glow.Shown.W);
    }

    [Fact]
    public void The_sun_lights_the_island_while_it_is_up_and_the_moon_once_it_has_set()
    {
        var (world, rig) = Rig();
        var sun = Body(rig, 40).AddComponent<Light>();
        var moon = Body(rig, -40).AddComponent<Light>();
        var lights = rig.Object.AddComponent(new SkyLights { Sun = sun, Moon = moon, SunIntensity = 1.2f, MoonIntensity = 0.3f });
        world.Step();
        Assert.Same(sun, world.Rendering.Settings.Sun);
        Assert.Equal(1.2f, sun.Intensity);
        Assert.Equal(0, moon.Intensity);

        // Half a turn about x swaps the two bodies: the sun goes from 40 degrees up to 40 below,
        // and the moon the other way. The rendering setting called Sun then holds the moon, since
        // it names whichever light is in charge, and the other light is dimmed to 0.
        rig.LocalRotation = Euler.ToQuaternion(180, 0, 0);
        world.Step();
        Assert.Same(moon, world.Rendering.Settings.Sun);
        Assert.Equal(0, sun.Intensity);
        Assert.Equal(0.3f, moon.Intensity, 3);
        Assert.Equal(lights.LowSunColor, sun.Color);
    }
}
