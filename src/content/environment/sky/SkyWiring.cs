namespace OrvelloApps.Carvale.Content;

/// <summary>
/// What the logic scene hands the sky and the scenery when it is built: the day-night cycle's collaborators, the
/// scenery levels' materials and shaders, the game camera's image effects, and the snowfall the ranger shows.
/// </summary>
public static class SkyWiring
{
    /// <summary>Metres of sway per square metre of height: grass and bushes bend, trees move only at the crown.</summary>
    const float PlantWave = 0.16f, TreeWave = 0.007f;
    /// <summary>The terrain a touch brighter at the low level, which has no shadows to set it off.</summary>
    static readonly Vector4 LowLevelTerrainTint = new(1.05f, 1.04f, 1.02f, 1);
    static readonly Vector4 NightVisionGreen = new(0.35f, 1, 0.4f, 1);
    /// <summary>The names the island and vegetation scenes give their shared materials.</summary>
    const string GroundMaterial = "Ground", PropsMaterial = "Props", PlantsMaterial = "Plants", TreesMaterial = "Trees";
    const float BloomThreshold = 1.0f, BloomIntensity = 0.45f, ShaftIntensity = 0.5f;

    public static void Wire(World world, MainLoop main, MenuMainLoop menu, GameControlScripts hub, SceneController state)
    {
        var cycle = world.FindFirst<DayNight>();
        if (cycle != null)
        {
            cycle.SceneController = state;
            cycle.AIHumanCharacterController = main.OurHumanAI;
            main.DayNight = hub.DayNight = cycle;
            foreach (var sounds in world.FindAll<AreaAmbience>()) sounds.DayNight = cycle;
        }
        if (main.OurCamera != null) AddCameraEffects(main.OurCamera.Object, main, menu, cycle);
        WireScenery(world, main, menu);
        WireSnow(world, main);
        if (main.OurHumanAI is { } ranger) IslandScene.WireWaterfall(world, ranger.HumanTransform);
    }

    /// <summary>In order over the picture: the drifting fog, the glow, the sun's shafts, and the goggles' green last.</summary>
    static void AddCameraEffects(SceneObject camera, MainLoop main, MenuMainLoop menu, DayNight? cycle)
    {
        menu.DriftingFog = camera.AddComponent(new DriftingFog { MenuMainLoop = menu, DayNight = cycle });
        main.Bloom = camera.AddComponent(new ImageEffect { Material = ImageEffect.Bloom(BloomThreshold, BloomIntensity) });
        main.SunShafts = camera.AddComponent(new ImageEffect { Material = ImageEffect.SunShafts(ShaftIntensity) });
        Goggles(camera);
    }

    /// <summary>The goggles' green picture on a camera, switched off until the goggles or the scope turn it on.</summary>
    public static NightVisionEffect Goggles(SceneObject camera)
    {
        var goggles = camera.AddComponent(new NightVisionEffect { nightVisionShader = Shader.NightVision, nightVisionColor = NightVisionGreen });
        goggles.IsEnabled = false;
        return goggles;
    }

    static void WireScenery(World world, MainLoop main, MenuMainLoop menu)
    {
        if (world.FindFirst<ScenearyItems>() is not { } items) return;
        var materials = world.FindAll<Renderer>().SelectMany(r => r.SharedMaterials).Distinct().ToList();
        List<Material> Named(string name) => [.. materials.Where(m => m.Name == name)];
        var plants = Named(PlantsMaterial);
        var trees = Named(TreesMaterial);
        foreach (var m in plants) m.SetFloat(Shader.WaveName, PlantWave);
        foreach (var m in trees) m.SetFloat(Shader.WaveName, TreeWave);
        var scenery = items.Object.AddComponent(new Scenery
        {
            TerrainMaterial = Named(GroundMaterial),
            SmallTerrainTexture = IslandWiring.Environment(world)?.SmallGround,
            SceneryMaterial = Named(PropsMaterial),
            GrassMaterial = plants,
            PerskTreeMaterial = trees,
            LightMapSceneryColor = LowLevelTerrainTint,
            TerrainShaderMobile = Shader.LitFaceted,
            TerrainShaderDiffuse = Shader.LitFaceted,
            SceneryShaderMobileLightmap = Shader.LitFaceted,
            SceneryShaderMobileDiffuse = Shader.LitFaceted,
            SceneryShaderTransMobile = Shader.Fade,
            SceneryShaderTransDiffuse = Shader.Fade,
            GrassShaderMobile = Shader.LitFaceted,
            GrassShaderWave = Shader.LitWave,
            PerskTreeShaderMobile = Shader.LitFaceted,
            PerskTreeShaderWave = Shader.LitWave,
            AnimalShaderMobileUnlit = Shader.Unlit,
            AnimalShaderDiffuse = Shader.LitFaceted,
            MenuMainLoop = menu,
        });
        main.ScenearyItems = items;
        main.Scenery = scenery;
    }

    /// <summary>On an island with a snow area the ranger shows the snowfall near it; a frozen island keeps it falling everywhere.</summary>
    static void WireSnow(World world, MainLoop main)
    {
        if (IslandWiring.Environment(world)?.Transform is not { } island || main.OurHumanAI is not { } ranger) return;
        var weather = island.Find(IslandScene.WeatherName);
        if (weather?.Find(IslandScene.SnowAreaName) is not { } area) return;
        ranger.SnowObj = weather.Find(IslandScene.SnowName)!.Object;
        ranger.SnowAreaTransform = area;
    }
}
