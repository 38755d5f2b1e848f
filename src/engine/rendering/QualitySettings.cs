namespace OrvelloApps.Carvale.Engine;

public enum ShadowQuality { Off, HardOnly, All }
public enum ShadowResolution { Low, Medium, High }

/// <summary>How much drawing the world asks of the machine; the options screen changes it.</summary>
public sealed class QualitySettings
{
    public ShadowQuality Shadows = ShadowQuality.All;
    public ShadowResolution ShadowResolution = ShadowResolution.Medium;
    /// <summary>Metres from the camera that the sun's shadow map covers.</summary>
    public float ShadowDistance = 30;
    /// <summary>Samples per pixel: 0 (none), 2, 4 or 8.</summary>
    public int AntiAliasing = 2;
    /// <summary>Scales every level-of-detail distance: above 1 keeps detail farther away.</summary>
    public float LodBias = 1;
    public bool AnisotropicFiltering = true;
    /// <summary>
    /// Everything extra off at once: no shadow map, no multisampling, no bloom or sun shafts, and detail kept no
    /// farther than the plain level-of-detail distances, whatever the bias.
    /// </summary>
    public bool LowestSettings;

    /// <summary>The most level-of-detail bias the lowest settings allow.</summary>
    const float LowestLodBias = 1;

    /// <summary>The bias the levels of detail are chosen by: <see cref="LodBias"/>, held to 1 at the lowest settings.</summary>
    public float DetailBias => LowestSettings ? MathF.Min(LodBias, LowestLodBias) : LodBias;

    /// <summary>Side of the shadow map in texels, by resolution.</summary>
    static readonly int[] shadowMapSizes = [1024, 1536, 2048];

    public bool DrawsShadows => !LowestSettings && Shadows != ShadowQuality.Off && ShadowDistance > 0;

    public int Samples => LowestSettings ? 0 : AntiAliasing is 2 or 4 or 8 ? AntiAliasing : 0;

    public int ShadowMapSize => shadowMapSizes[(int)ShadowResolution];

    /// <summary>Whether a full-screen pass of that kind runs; the overlays that carry game state always do.</summary>
    public bool Allows(EffectPass pass) => !LowestSettings || pass is EffectPass.Overlay or EffectPass.NightVision;
}
