namespace OrvelloApps.Carvale.Game;

/// <summary>
/// Which light is the scene's sun: the sun while it is up, the moon's cool light once it has set. Each fades out
/// as it nears the horizon, so nothing is lit from below the ground.
/// </summary>
public sealed class SkyLights : Component
{
    public Light Sun;
    public Light Moon;
    /// <summary>Full strength of each light, as the biome's air sets it.</summary>
    public float SunIntensity = 1.1f;
    public float MoonIntensity = 0.35f;
    /// <summary>The sun's colour high in the sky, and the orange it takes low down.</summary>
    public Vector4 SunColor = new(1, 0.9f, 0.75f, 1);
    public Vector4 LowSunColor = new(1, 0.55f, 0.3f, 1);

    /// <summary>Degrees of elevation over which a light fades in above the horizon.</summary>
    const float FadeBelow = -2, FadeAbove = 8;
    /// <summary>Degrees of elevation below which the sun turns towards its low colour.</summary>
    const float WarmBelow = 25;

    public static float Strength(float elevation) => MathX.InverseLerp(FadeBelow, FadeAbove, elevation);

    protected override void LateFrame()
    {
        var elevation = Elevation(Sun);
        var sunUp = Strength(elevation);
        Sun.Intensity = SunIntensity * sunUp;
        Sun.Color = Vector4.Lerp(LowSunColor, SunColor, MathX.InverseLerp(0, WarmBelow, elevation));
        Moon.Intensity = MoonIntensity * Strength(Elevation(Moon)) * (1 - sunUp);
        World.Rendering.Settings.Sun = sunUp > 0 || Moon.Intensity <= 0 ? Sun : Moon;
    }

    static float Elevation(Light light) => MathX.Deg(MathF.Asin(Math.Clamp(-light.Direction.Y, -1, 1)));
}
