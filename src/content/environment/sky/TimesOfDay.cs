namespace OrvelloApps.Carvale.Content;

/// <summary>
/// The day's four looks for a biome, as timed transitions: the pink of dawn, the biome's own day, the orange of
/// dusk and a dark blue night that stays playable. Fog ends no farther than the shortest far clip outside the day,
/// when the draw distance does not choose it, so the far clip never shows.
/// </summary>
public static class TimesOfDay
{
    /// <summary>Real minutes of a game day: a game hour lasts one real minute.</summary>
    public const float DayCycleMinutes = 24;
    /// <summary>The transition applied at start-up: the day's.</summary>
    public const int DayIndex = 1;

    /// <summary>Metres of fog at dawn, dusk and night; the shortest far clip is 54.5 m.</summary>
    const float TwilightFogEnd = 52, NightFogEnd = 42;
    const float TwilightFogStart = 12, NightFogStart = 4;

    static readonly Vector4 DawnGlow = new(0.98f, 0.6f, 0.5f, 1);
    static readonly Vector4 DuskGlow = new(1, 0.5f, 0.22f, 1);
    static readonly Vector4 NightFog = new(0.035f, 0.05f, 0.1f, 1);
    static readonly Vector4 NightSky = new(0.1f, 0.13f, 0.26f, 1);
    /// <summary>How bright the land stays by moonlight: dim and blue, still readable.</summary>
    static readonly Vector4 NightAmbient = new(0.3f, 0.38f, 0.62f, 1);
    static readonly Vector4 DawnAmbient = new(0.78f, 0.66f, 0.7f, 1);
    static readonly Vector4 DuskAmbient = new(0.9f, 0.66f, 0.52f, 1);

    static Vector4 Shade(Vector4 c, float by) => new(c.X * by, c.Y * by, c.Z * by, 1);

    public static List<TimeOfDayTransition> For(Atmosphere.Air air) =>
    [
        new()
        {
            name = "Dawn", startHour = 4.5f, durationInHours = 1.5f, flareStrength = 0.6f, LensFlareValue = 0.3f,
            ambientLight = DawnAmbient, skyboxTintColor = new(0.72f, 0.62f, 0.75f, 1),
            fogColor = Shade(Vector4.Lerp(air.Horizon, DawnGlow, 0.55f), 0.85f), fogEnd = TwilightFogEnd, fogStart = TwilightFogStart,
        },
        new()
        {
            name = "Day", startHour = 6, durationInHours = 2.5f, flareStrength = 1, LensFlareValue = 1,
            ambientLight = Vector4.One, skyboxTintColor = Vector4.One,
            fogColor = air.Horizon, fogEnd = air.FogEnd, fogStart = air.FogStart,
        },
        new()
        {
            name = "Dusk", startHour = 16.5f, durationInHours = 2, flareStrength = 1.4f, LensFlareValue = 0.8f,
            ambientLight = DuskAmbient, skyboxTintColor = new(0.8f, 0.62f, 0.6f, 1),
            fogColor = Shade(Vector4.Lerp(air.Horizon, DuskGlow, 0.6f), 0.9f), fogEnd = TwilightFogEnd, fogStart = TwilightFogStart,
        },
        new()
        {
            name = "Night", startHour = 18.5f, durationInHours = 1.5f, flareStrength = 0.3f, LensFlareValue = 0,
            ambientLight = NightAmbient, skyboxTintColor = NightSky,
            fogColor = NightFog, fogEnd = NightFogEnd, fogStart = NightFogStart,
        },
    ];
}
