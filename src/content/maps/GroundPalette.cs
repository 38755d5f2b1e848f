namespace OrvelloApps.Carvale.Content;

/// <summary>
/// The ground's colour per face: each biome's grass in two tones mixed by noise, dirt on the tracks, sand on the
/// beach and the river banks, rock on the cliffs, and darker, wetter ground under the water.
/// </summary>
public static class GroundPalette
{
    readonly record struct Palette(Vector3 GrassA, Vector3 GrassB, Vector3 Dirt, Vector3 Rock, Vector3 Sand);

    // sRGB values as an artist picks them; converted to linear on the way out.
    static readonly Dictionary<Biome, Palette> palettes = new()
    {
        [Biome.Savanna] = new(Rgb(0x9C, 0xB4, 0x52), Rgb(0xC0, 0xB6, 0x60), Rgb(0xC2, 0x8A, 0x5C), Rgb(0x9A, 0x86, 0x74), Rgb(0xDC, 0xC8, 0x90)),
        [Biome.Jungle] = new(Rgb(0x3E, 0x74, 0x2C), Rgb(0x5A, 0x86, 0x34), Rgb(0x7A, 0x5A, 0x3A), Rgb(0x6E, 0x6A, 0x5E), Rgb(0xC8, 0xB8, 0x84)),
        [Biome.Snow] = new(Rgb(0xE6, 0xEE, 0xF6), Rgb(0xD2, 0xDE, 0xEC), Rgb(0xB4, 0xBE, 0xCC), Rgb(0x7C, 0x84, 0x90), Rgb(0xD6, 0xD8, 0xD8)),
        [Biome.Forest] = new(Rgb(0x8E, 0x6A, 0x34), Rgb(0x74, 0x74, 0x38), Rgb(0x86, 0x5E, 0x3C), Rgb(0x84, 0x7A, 0x70), Rgb(0xCC, 0xBA, 0x8A)),
        [Biome.Fort] = new(Rgb(0x7A, 0x80, 0x62), Rgb(0x8C, 0x8A, 0x6C), Rgb(0x8A, 0x7C, 0x66), Rgb(0x80, 0x80, 0x7C), Rgb(0xC0, 0xB6, 0x94)),
    };

    static readonly ValueNoise patches = new(77);

    public static Vector4 Colour(Terrain terrain, Vector3 centre, Vector3 normal)
    {
        var (first, second, blend) = terrain.BiomesAt(centre.X, centre.Z);
        var colour = Vector3.Lerp(Ground(terrain, palettes[first], centre, normal), Ground(terrain, palettes[second], centre, normal), blend);
        if (terrain.WaterSurfaceAt(centre.X, centre.Z) is { } surface)
            colour *= 1 - MathX.Clamp01((surface - centre.Y) / 4f) * 0.45f;

        // A small jitter per face keeps large flat areas from looking printed.
        colour *= 0.96f + 0.08f * (patches.At(centre.X * 1.7f, centre.Z * 1.7f) * 0.5f + 0.5f);
        return new Vector4(Linear(colour.X), Linear(colour.Y), Linear(colour.Z), 1);
    }

    static Vector3 Ground(Terrain terrain, Palette palette, Vector3 centre, Vector3 normal)
    {
        var mix = MathX.Clamp01(0.5f + patches.Fractal(centre.X / 24f, centre.Z / 24f, 3) * 1.4f);
        var colour = Vector3.Lerp(palette.GrassA, palette.GrassB, mix);

        var water = terrain.Plan.WaterLevel;
        var sandHeight = water + 1.1f + patches.At(centre.X / 9f, centre.Z / 9f) * 0.4f;
        if (centre.Y < sandHeight) colour = Vector3.Lerp(colour, palette.Sand, MathX.Clamp01((sandHeight - centre.Y) / 0.5f));

        var track = terrain.TrackAt(centre.X, centre.Z);
        colour = Vector3.Lerp(colour, palette.Dirt, track);

        var steepness = MathX.Clamp01((0.82f - normal.Y) / 0.2f);
        return Vector3.Lerp(colour, palette.Rock, steepness);
    }

    /// <summary>The painted layer a face shows, by the same rules its colour follows: rock on steep faces, then dirt on tracks, then sand low down, else grass.</summary>
    public static GroundLayer Layer(Terrain terrain, Vector3 centre, Vector3 normal)
    {
        if (normal.Y < 0.72f) return GroundLayer.Rock;
        if (terrain.TrackAt(centre.X, centre.Z) > 0.5f) return GroundLayer.Dirt;
        var sandHeight = terrain.Plan.WaterLevel + 1.1f + patches.At(centre.X / 9f, centre.Z / 9f) * 0.4f;
        return centre.Y < sandHeight - 0.25f ? GroundLayer.Sand : GroundLayer.Grass;
    }

    static Vector3 Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f);

    static float Linear(float srgb) => MathF.Pow(Math.Clamp(srgb, 0, 1), 2.2f);
}
