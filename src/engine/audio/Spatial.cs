namespace OrvelloApps.Carvale.Engine;

/// <summary>How a placed sound fades between its minimum and maximum distance.</summary>
public enum Rolloff
{
    /// <summary>Full gain up to the minimum distance, then minimum ÷ distance, as a real sound in the open.</summary>
    Logarithmic,
    /// <summary>Falls in a straight line from full gain at the minimum distance to silence at the maximum.</summary>
    Linear,
}

/// <summary>The gains of a sound placed in space, as heard from the listener.</summary>
public static class Spatial
{
    /// <summary>Within this many metres of the listener's head the pan eases to the middle, so a sound passing through it does not jump sides.</summary>
    public const float HeadRadius = 0.5f;

    /// <summary>The distance gain in 0..1; nothing is heard at or beyond the maximum distance.</summary>
    public static float Attenuation(float distance, float minDistance, float maxDistance, Rolloff rolloff)
    {
        minDistance = MathF.Max(minDistance, 1e-3f);
        if (distance >= maxDistance) return 0;
        if (distance <= minDistance) return 1;
        return rolloff == Rolloff.Linear
            ? 1 - (distance - minDistance) / (maxDistance - minDistance)
            : minDistance / distance;
    }

    /// <summary>Where a sound at <paramref name="offset"/> from the listener sits between left (-1) and right (+1).</summary>
    public static float PanOf(Vector3 offset, Vector3 listenerRight)
    {
        var distance = offset.Length();
        if (distance < 1e-5f) return 0;
        var side = Vector3.Dot(offset / distance, Vector3.Normalize(listenerRight));
        return Math.Clamp(side, -1, 1) * MathF.Min(1, distance / HeadRadius);
    }

    /// <summary>Constant-power gains for a pan in -1..1: the middle gives both sides 1/√2, so the power stays the same across the field.</summary>
    public static (float Left, float Right) PanGains(float pan)
    {
        var angle = (Math.Clamp(pan, -1, 1) + 1) * MathF.PI / 4;
        return (MathF.Cos(angle), MathF.Sin(angle));
    }
}
