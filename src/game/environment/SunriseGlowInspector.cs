namespace OrvelloApps.Carvale.Game;

/// <summary>
/// The glow along the horizon under the rising or setting sun: it faces the sky's centre and is strongest with the
/// sun on the horizon, gone once the sun stands <see cref="degreeAboveHorizon"/> degrees up.
/// </summary>
public sealed class SunriseGlowInspector : Component
{
    public float degreeAboveHorizon = 30;
    public SkyGlow GlowRenderer;

    /// <summary>The glow's grey and its greatest opacity.</summary>
    static readonly Vector4 GlowGrey = new(0.5f, 0.5f, 0.5f, 0);
    const float GlowAlpha = 0.25f;
    const float FaceTurn = 90;

    protected override void Frame()
    {
        var a = SkyAngles.FromZenith(Transform);
        if (Transform.Parent is { } parent)
        {
            Transform.LookAt(parent.Position, Vector3.UnitY);
            Transform.Rotate(new Vector3(FaceTurn, 0, 0));
        }
        var g = MathX.InverseLerp(degreeAboveHorizon, 0, 90 - a);
        GlowRenderer.Material.SetColor(SkyGlow.TintColorName, GlowGrey with { W = GlowAlpha * g });
    }
}
