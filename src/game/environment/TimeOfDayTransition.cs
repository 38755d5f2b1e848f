namespace OrvelloApps.Carvale.Game;

/// <summary>
/// One timed change of the sky and air: from <see cref="startHour"/>, over <see cref="durationInHours"/>, the scene
/// blends from what it showed towards these values. Colours are linear RGBA.
/// </summary>
public sealed class TimeOfDayTransition
{
    public string name = "";
    public bool enabled = true;
    /// <summary>Hour of day, 0 to 24.</summary>
    public float startHour;
    public float durationInHours = 1;
    public float flareStrength;
    public float LensFlareValue;
    public Vector4 ambientLight = Vector4.One;
    /// <summary>Carried with the state but not applied.</summary>
    public float skyboxBlendValue;
    public Vector4 skyboxTintColor = Vector4.One;
    public Vector4 fogColor = Vector4.One;
    /// <summary>Metres.</summary>
    public float fogEnd = 100;
    public float fogStart;

    /// <summary>Whether the transition runs at <paramref name="hour"/>; the span does not wrap past midnight.</summary>
    public bool IsActiveAt(float hour) => enabled && startHour < hour && startHour + durationInHours > hour;
}

/// <summary>The sky and air as the cycle last applied them, or as a transition blends from.</summary>
public readonly record struct EnvironmentState(
    float flareStrength, float LensFlareValue, float skyboxBlendValue, Vector4 skyboxTintColor,
    Vector4 fogColor, float fogEnd, float fogStart, Vector4 ambientLight)
{
    public static EnvironmentState Of(TimeOfDayTransition t) =>
        new(t.flareStrength, t.LensFlareValue, 0, t.skyboxTintColor, t.fogColor, t.fogEnd, t.fogStart, t.ambientLight);

    /// <summary>This state moved a share <paramref name="p"/> (0..1) of the way to <paramref name="to"/>; the blend value stays.</summary>
    public EnvironmentState BlendTowards(TimeOfDayTransition to, float p)
    {
        p = MathX.Clamp01(p);
        return this with
        {
            flareStrength = MathX.Lerp(flareStrength, to.flareStrength, p),
            LensFlareValue = MathX.Lerp(LensFlareValue, to.LensFlareValue, p),
            fogEnd = MathX.Lerp(fogEnd, to.fogEnd, p),
            fogStart = MathX.Lerp(fogStart, to.fogStart, p),
            ambientLight = Vector4.Lerp(ambientLight, to.ambientLight, p),
            fogColor = Vector4.Lerp(fogColor, to.fogColor, p),
            skyboxTintColor = Vector4.Lerp(skyboxTintColor, to.skyboxTintColor, p),
        };
    }
}
