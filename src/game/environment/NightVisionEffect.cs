namespace OrvelloApps.Carvale.Game;

/// <summary>
/// The goggles' and scope's green picture on the game camera: brightened, contrasted, grainy and vignetted. Other
/// parts switch it on and off; its material is made on first use and let go when it is switched off.
/// </summary>
public sealed class NightVisionEffect : ImageEffect
{
    public Shader? nightVisionShader;
    public float contrast = 2;
    public float brightness = 1;
    public Vector4 nightVisionColor = Vector4.One;
    public float randomValue;
    public float distortion = 0.2f;
    public float scale = 0.8f;
    public Texture? vignetteTexture;
    public Material? curMaterial;

    public const string RandomValueName = "_RandomValue";
    public const string DistortionName = "_distortion";
    public const string ScaleName = "_scale";

    /// <summary>Called by the goggles; there is nothing to do.</summary>
    public void GooglesOn() { }

    protected override void LateFrame()
    {
        if (nightVisionShader == null)
        {
            Material = null;
            return;
        }
        curMaterial ??= new Material(nightVisionShader, "Night vision");
        curMaterial.SetFloat(ContrastName, contrast);
        curMaterial.SetFloat(BrightnessName, brightness);
        curMaterial.SetColor(NightVisionColorName, nightVisionColor);
        curMaterial.SetFloat(RandomValueName, randomValue);
        curMaterial.SetFloat(DistortionName, distortion);
        curMaterial.SetFloat(ScaleName, scale);
        if (vignetteTexture != null) curMaterial.SetTexture(VignetteName, vignetteTexture);
        Material = curMaterial;
    }

    protected override void Disabled()
    {
        curMaterial = null;
        Material = null;
    }
}
