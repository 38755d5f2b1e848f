namespace OrvelloApps.Carvale.Content.Clips;

/// <summary>How much slower a body's clips run than those of a body one metre high at the shoulder.</summary>
public static class BodyPace
{
    /// <summary>Swings of a pendulum: time grows with the square root of size, within bounds that keep clips readable.</summary>
    public static float Of(float shoulderHeight) => Math.Clamp(MathF.Sqrt(shoulderHeight), 0.8f, 1.6f);
}
