namespace OrvelloApps.Carvale.Engine;

/// <summary>
/// A world's light and air: hemispheric ambient light (cool from the sky, warm bounce from the ground), linear
/// fog whose colour the sky's horizon takes on so the far clip never shows, and the sky's gradient. Colours are linear.
/// </summary>
public sealed class RenderSettings
{
    public Vector4 AmbientSky = new(0.42f, 0.52f, 0.68f, 1);
    public Vector4 AmbientEquator = new(0.42f, 0.4f, 0.36f, 1);
    public Vector4 AmbientGround = new(0.36f, 0.28f, 0.18f, 1);
    /// <summary>Multiplies all three ambient colours; the day-night cycle drives it, white by default.</summary>
    public Vector4 AmbientLight = Vector4.One;

    public bool Fog = true;
    public Vector4 FogColor = new(0.8f, 0.72f, 0.56f, 1);
    /// <summary>Metres from the camera where fog begins and where it hides everything.</summary>
    public float FogStart = 20;
    public float FogEnd = 160;

    /// <summary>The sky's colour straight up, at the horizon (used when fog is off) and below it.</summary>
    public Vector4 SkyZenith = new(0.16f, 0.36f, 0.72f, 1);
    public Vector4 SkyHorizon = new(0.8f, 0.72f, 0.56f, 1);
    public Vector4 SkyGround = new(0.5f, 0.44f, 0.34f, 1);
    /// <summary>A material of the sky shader whose "_Tint" colours the gradient, when set.</summary>
    public Material? Skybox;
    /// <summary>How bright the glow round the sun is, 0 to 1 and more.</summary>
    public float FlareStrength = 1;

    /// <summary>The light that is the sun; the first enabled light when not set.</summary>
    public Light? Sun;

    /// <summary>The sky's zenith colour times the skybox's "_Tint", the colour day-night fades.</summary>
    public Vector4 SkyTint => Skybox?.GetColor(SkyTintName) ?? Vector4.One;

    public const string SkyTintName = "_Tint";

    /// <summary>The ambient colours with <see cref="AmbientLight"/> applied: sky, equator, ground.</summary>
    public (Vector4 Sky, Vector4 Equator, Vector4 Ground) Ambient =>
        (AmbientSky * AmbientLight, AmbientEquator * AmbientLight, AmbientGround * AmbientLight);

    /// <summary>The colour the sky takes at the horizon: the fog's when fog is on.</summary>
    public Vector4 HorizonColor => Fog ? FogColor : SkyHorizon * SkyTint;
}
