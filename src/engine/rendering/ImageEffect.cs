namespace OrvelloApps.Carvale.Engine;

/// <summary>
/// A full-screen pass over what the camera on the same object drew, through a material of an effect shader.
/// The passes run in the order of the object's components; switch one off with <see cref="Component.IsEnabled"/>.
/// </summary>
public class ImageEffect : Component
{
    public const string IntensityName = "_Intensity";
    public const string ThresholdName = "_Threshold";
    public const string ContrastName = "_Contrast";
    public const string BrightnessName = "_Brightness";
    public const string NightVisionColorName = "_NightVisionColor";
    public const string VignetteName = "_VignetteTex";
    public const string DensityName = "_Density";
    public const string SizeName = "_Size";
    public const string SpeedName = "_Speed";
    public const string VerticalSpeedName = "_VSpeed";

    public Material? Material;

    public EffectPass Pass => Material?.Shader.Pass ?? EffectPass.None;

    /// <summary>Bright parts spread a glow: light above <paramref name="threshold"/> adds back at <paramref name="intensity"/>.</summary>
    public static Material Bloom(float threshold = 0.9f, float intensity = 0.5f)
    {
        var m = new Material(Shader.Bloom, "Bloom");
        m.SetFloat(ThresholdName, threshold);
        m.SetFloat(IntensityName, intensity);
        return m;
    }

    /// <summary>Rays from the sun through gaps in what stands before it.</summary>
    public static Material SunShafts(float intensity = 0.6f)
    {
        var m = new Material(Shader.SunShafts, "Sun shafts");
        m.SetFloat(IntensityName, intensity);
        return m;
    }

    /// <summary>A picture laid over the view; its alpha times <paramref name="intensity"/> says how much.</summary>
    public static Material Overlay(Texture picture, float intensity = 1)
    {
        var m = new Material(Shader.Overlay, "Overlay") { MainTexture = picture };
        m.SetFloat(IntensityName, intensity);
        return m;
    }

    public static Material NightVision(Vector4 tint, float contrast = 2, float brightness = 1)
    {
        var m = new Material(Shader.NightVision, "Night vision");
        m.SetColor(NightVisionColorName, tint);
        m.SetFloat(ContrastName, contrast);
        m.SetFloat(BrightnessName, brightness);
        return m;
    }
}
