namespace OrvelloApps.Carvale.Content;

/// <summary>
/// The light and air of each biome: a warm sun with shadows, cool sky light from above and warm bounce from below,
/// and fog of the horizon's colour, so the far clip never shows. Colours are linear.
/// </summary>
public static class Atmosphere
{
    public readonly record struct Air(Vector4 Sun, float SunIntensity, Vector4 Sky, Vector4 Equator, Vector4 Ground, Vector4 Horizon, Vector4 Zenith, float FogStart, float FogEnd);

    static readonly Dictionary<Biome, Air> airs = new()
    {
        // A hazy ochre horizon under a clear blue sky, as the savanna looks in the late afternoon.
        [Biome.Savanna] = new(new(1, 0.88f, 0.7f, 1), 1.15f, new(0.42f, 0.52f, 0.7f, 1), new(0.5f, 0.46f, 0.38f, 1), new(0.42f, 0.32f, 0.18f, 1),
            new(0.8f, 0.66f, 0.46f, 1), new(0.13f, 0.32f, 0.68f, 1), 30, 170),
        [Biome.Jungle] = new(new(1, 0.93f, 0.78f, 1), 1.05f, new(0.4f, 0.52f, 0.6f, 1), new(0.36f, 0.42f, 0.32f, 1), new(0.22f, 0.28f, 0.14f, 1),
            new(0.52f, 0.62f, 0.48f, 1), new(0.16f, 0.36f, 0.56f, 1), 22, 140),
        [Biome.Snow] = new(new(0.95f, 0.95f, 1, 1), 1.0f, new(0.55f, 0.62f, 0.78f, 1), new(0.6f, 0.64f, 0.7f, 1), new(0.5f, 0.52f, 0.58f, 1),
            new(0.74f, 0.8f, 0.9f, 1), new(0.3f, 0.45f, 0.75f, 1), 25, 150),
        [Biome.Forest] = new(new(1, 0.84f, 0.62f, 1), 1.05f, new(0.42f, 0.46f, 0.6f, 1), new(0.46f, 0.38f, 0.3f, 1), new(0.36f, 0.24f, 0.14f, 1),
            new(0.72f, 0.56f, 0.4f, 1), new(0.18f, 0.3f, 0.58f, 1), 25, 150),
        [Biome.Fort] = new(new(0.85f, 0.85f, 0.85f, 1), 0.75f, new(0.5f, 0.52f, 0.56f, 1), new(0.44f, 0.44f, 0.44f, 1), new(0.3f, 0.3f, 0.28f, 1),
            new(0.5f, 0.52f, 0.55f, 1), new(0.36f, 0.4f, 0.46f, 1), 18, 120),
    };

    public static Air Of(Biome biome) => airs[biome];

    public static void Apply(World world, Biome biome, Light sun)
    {
        var air = Of(biome);
        var s = world.Rendering.Settings;
        s.AmbientSky = air.Sky;
        s.AmbientEquator = air.Equator;
        s.AmbientGround = air.Ground;
        s.Fog = true;
        s.FogColor = air.Horizon;
        s.FogStart = air.FogStart;
        s.FogEnd = air.FogEnd;
        s.SkyHorizon = air.Horizon;
        s.SkyZenith = air.Zenith;
        s.SkyGround = air.Ground;
        s.Sun = sun;
        sun.Color = air.Sun;
        sun.Intensity = air.SunIntensity;
        sun.Shadows = true;
    }
}
