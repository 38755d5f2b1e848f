namespace OrvelloApps.Carvale.Content.Showcase;

/// <summary>What a model tells of the real thing's size.</summary>
public static class Measure
{
    /// <summary>Kilograms per cubic metre of a body, about water's.</summary>
    const float BodyDensity = 1000;
    /// <summary>Share of a faceted body that is the animal: the rest is coat, mane and the roundness of its rings.</summary>
    public const float Fill = 0.65f;

    /// <summary>
    /// The weight of a body of water's density filling <see cref="Fill"/> of the mesh: the signed volumes of the
    /// tetrahedra from the origin to each face add up to the enclosed volume. Rounded to two figures, as a field
    /// guide gives it.
    /// </summary>
    public static float Weight(Mesh mesh)
    {
        var volume = 0f;
        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            var a = mesh.Positions[mesh.Indices[3 * t]];
            var b = mesh.Positions[mesh.Indices[3 * t + 1]];
            var c = mesh.Positions[mesh.Indices[3 * t + 2]];
            volume += Vector3.Dot(a, Vector3.Cross(b, c)) / 6;
        }
        return TwoFigures(MathF.Abs(volume) * BodyDensity * Fill);
    }

    const int MaxDecimals = 6;

    static float TwoFigures(float value)
    {
        if (value <= 0) return 0;
        var place = (int)MathF.Floor(MathF.Log10(value)) - 1;
        // Below ten the figures are decimals, rounded as such so that the panel shows 4.7 and not 4.7000003.
        if (place < 0) return MathF.Round(value, Math.Min(-place, MaxDecimals));
        var step = MathF.Pow(10, place);
        return MathF.Round(value / step) * step;
    }
}
