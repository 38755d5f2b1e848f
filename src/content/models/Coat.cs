namespace OrvelloApps.Carvale.Content.Models;

/// <summary>What a face knows when it is painted: where it lies along its loft, which way it faces, and the hint of its knot.</summary>
public readonly record struct FaceSample(int Ring, int RingCount, float Along, Vector3 Centre, Vector3 Normal, Vector3? Hint, int Face);

/// <summary>Bands across a loft, by distance along it: zebra stripes, ringed horns, trunk wrinkles.</summary>
/// <param name="Period">metres from one band to the next</param>
/// <param name="Share">fraction of each period that takes the band colour</param>
/// <param name="Offset">metres to shift the bands along the loft</param>
/// <param name="Wave">metres the bands sway with height, so they slant and curve like a coat's</param>
public sealed record Stripes(Vector3 Colour, float Period, float Share = 0.5f, float Offset = 0, float Wave = 0);

/// <summary>Patches from cell noise: a net of pale lines between darker cells (giraffe) or loose blotches.</summary>
/// <param name="Cell">metres across one cell</param>
/// <param name="Line">width of the pale line between cells, in metres; zero for blotches</param>
/// <param name="Cover">for blotches, the share of cells that take the patch colour</param>
public sealed record Patches(Vector3 Colour, float Cell, float Line = 0, float Cover = 0.5f, int Seed = 7);

/// <summary>
/// A marking in the body's own space (metres, facing +z): a face whose centre lies in the box, and whose normal lies
/// along <paramref name="Facing"/> by a dot product from <paramref name="MinFacing"/> to <paramref name="MaxFacing"/>,
/// takes the colour. A mirrored mark is the same on both sides: the box is tested with |x|.
/// </summary>
public sealed record Mark(Vector3 Colour, Vector3 Min, Vector3 Max, Vector3 Facing, float MinFacing = -1, float MaxFacing = 1, bool Mirror = true)
{
    public bool Covers(in FaceSample face)
    {
        var c = Mirror ? face.Centre with { X = MathF.Abs(face.Centre.X) } : face.Centre;
        if (c.X < Min.X || c.Y < Min.Y || c.Z < Min.Z || c.X > Max.X || c.Y > Max.Y || c.Z > Max.Z) return false;
        var facing = Vector3.Dot(face.Normal, Facing);
        return facing >= MinFacing && facing <= MaxFacing;
    }
}

/// <summary>
/// How a loft's faces are coloured: a base, a back and a belly by the direction a face looks, then patches,
/// stripes, markings and the knots' own hints, and a small per-face variation that keeps flat colour lively.
/// </summary>
public sealed record Coat(Vector3 Base)
{
    /// <summary>Colour of faces that look down more than <see cref="BellyBelow"/> (the y of their normal).</summary>
    public Vector3? Belly { get; init; }
    public float BellyBelow { get; init; } = -0.45f;
    /// <summary>Colour of faces that look up more than <see cref="BackAbove"/>: a saddle or a darker back.</summary>
    public Vector3? Back { get; init; }
    public float BackAbove { get; init; } = 0.55f;
    public Stripes? Stripes { get; init; }
    public Patches? Patches { get; init; }
    /// <summary>Markings laid over everything but the knots' hints, the later ones over the earlier.</summary>
    public IReadOnlyList<Mark> Marks { get; init; } = [];
    /// <summary>Largest brightness change of one face, as a fraction.</summary>
    public float Variation { get; init; } = 0.05f;
    public int Seed { get; init; } = 1;

    public static Coat Plain(Vector3 colour, float variation = 0.05f) => new(colour) { Variation = variation };

    public Vector3 Paint(in FaceSample face)
    {
        if (face.Hint is { } hint) return Vary(hint, face);
        var colour = Base;
        var belly = Belly != null && face.Normal.Y < BellyBelow;
        if (Back is { } back && face.Normal.Y > BackAbove) colour = back;
        if (Patches is { } patches) colour = Patch(patches, colour, face);
        if (Stripes is { } stripes && !belly && InBand(stripes, face)) colour = stripes.Colour;
        if (belly) colour = Belly!.Value;
        foreach (var mark in Marks)
            if (mark.Covers(face)) colour = mark.Colour;
        return Vary(colour, face);
    }

    static bool InBand(Stripes s, in FaceSample face)
    {
        var along = face.Along + s.Offset + s.Wave * MathF.Sin(face.Centre.Y * 4f);
        var phase = along / s.Period - MathF.Floor(along / s.Period);
        return phase < s.Share;
    }

    static Vector3 Patch(Patches p, Vector3 under, in FaceSample face)
    {
        var (nearest, second, cell) = Noise.Cells(p.Seed, face.Centre, p.Cell);
        if (p.Line > 0)
        {
            if (second - nearest < p.Line) return under;
            var tint = 0.85f + 0.3f * ((cell & 0xFF) / 255f);
            return p.Colour * tint;
        }
        return (cell & 0xFFFF) / 65535f < p.Cover ? p.Colour : under;
    }

    Vector3 Vary(Vector3 colour, in FaceSample face) =>
        colour * (1 + Variation * Noise.Signed(Seed, face.Face, face.Ring));
}
