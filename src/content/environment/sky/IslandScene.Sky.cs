namespace OrvelloApps.Carvale.Content;

/// <summary>The main map's sky and weather: the sky rig with its day, the showers, the snowfall and the sound of each area.</summary>
public sealed partial class IslandScene
{
    public const string WeatherName = "Weather";
    public const string SnowName = "Snow";
    public const string SnowAreaName = "Snow Area";

    AudioClip? rain, jungle, snowWind, night;

    /// <summary>Each biome's loop and how loud it is where it is heard fully.</summary>
    static readonly Dictionary<Biome, (string clip, float volume)> areaLoops = new()
    {
        [Biome.Savanna] = ("SavannaWind", 0.35f),
        [Biome.Jungle] = ("JungleAir", 0.4f),
        [Biome.Snow] = ("SnowWind", 0.4f),
        [Biome.Forest] = ("SavannaWind", 0.3f),
        [Biome.Fort] = ("SnowWind", 0.3f),
    };

    const float RainVolume = 0.55f;
    const float NightVolume = 0.3f;

    /// <summary>The weather's and the areas' loops, made side by side: each draws from a seed of its own.</summary>
    void PrepareSky() => Parallel.Invoke(
        () => rain ??= SoundBank.Make("Rain", SoundSeed),
        () => jungle ??= SoundBank.Make("JungleAir", SoundSeed),
        () => snowWind ??= SoundBank.Make("SnowWind", SoundSeed),
        () => night ??= SoundBank.Make("NightInsects", SoundSeed));

    AudioClip? LoopOf(string clip) => clip switch
    {
        "JungleAir" => jungle,
        "SnowWind" => snowWind,
        _ => wind,
    };

    void BuildSky(Transform root, Biome biome)
    {
        SkyRig.Build(root, biome);
        BuildWeather(root, biome);
    }

    /// <summary>Showers wherever it is not snowing; snowfall over the whole of a frozen island, or in the snow area of one that has it.</summary>
    void BuildWeather(Transform root, Biome biome)
    {
        var weather = new SceneObject(WeatherName, root);
        var showers = WeatherParticles.Rain(weather.Transform, rain, RainVolume);
        var frozen = biome == Biome.Snow;
        var snow = WeatherParticles.Snow(weather.Transform, SnowName);
        var snowArea = island.Value.Terrain.Plan.Areas.FirstOrDefault(a => a.Biome == Biome.Snow);
        if (snowArea.Radius > 0)
        {
            var area = new SceneObject(SnowAreaName, weather.Transform);
            area.Transform.Position = new Vector3(snowArea.Centre.X, island.Value.Terrain.HeightAt(snowArea.Centre.X, snowArea.Centre.Y), snowArea.Centre.Y);
        }
        snow.SetActive(frozen);
        weather.AddComponent(new Rain { RainAvailable = biome is not (Biome.Snow or Biome.Fort), SnowObj = snow, RainScript = showers });
    }

    /// <summary>The island's loop, and one for each area of its plan, fading into each other across the areas' edges.</summary>
    void BuildAreaSounds(SceneObject ambience, Terrain terrain, AudioSource island)
    {
        var (defaultClip, defaultVolume) = areaLoops[terrain.Plan.DefaultBiome];
        island.Clip = LoopOf(defaultClip);
        island.Volume = 0;
        ambience.AddComponent(island);
        var sounds = ambience.AddComponent(new AreaAmbience { NightVolume = NightVolume });
        sounds.Areas.Add(new AreaSound { Source = island, Volume = defaultVolume });
        foreach (var area in terrain.Plan.Areas)
        {
            if (area.Biome == terrain.Plan.DefaultBiome) continue;
            var (clip, volume) = areaLoops[area.Biome];
            var o = new SceneObject($"{area.Biome} air", ambience.Transform);
            var source = o.AddComponent(new AudioSource { Clip = LoopOf(clip), Loop = true, PlayOnEnable = true, Volume = 0 });
            sounds.Areas.Add(new AreaSound { Source = source, Centre = new Vector3(area.Centre.X, 0, area.Centre.Y), Radius = area.Radius, Volume = volume });
        }
        var crickets = new SceneObject("Night insects", ambience.Transform);
        sounds.NightSource = crickets.AddComponent(new AudioSource { Clip = night, Loop = true, PlayOnEnable = true, Volume = 0 });
    }
}
