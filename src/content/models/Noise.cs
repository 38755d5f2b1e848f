namespace OrvelloApps.Carvale.Content.Models;

/// <summary>Deterministic hashing and cell noise for markings and irregular shapes. Same seed, same result.</summary>
public static class Noise
{
    public static uint Hash(int seed, int a, int b = 0, int c = 0)
    {
        unchecked
        {
            var h = (uint)seed * 0x9E3779B1u;
            h ^= (uint)a * 0x85EBCA77u; h = Rotl(h, 13) * 5 + 0xE6546B64u;
            h ^= (uint)b * 0xC2B2AE3Du; h = Rotl(h, 13) * 5 + 0xE6546B64u;
            h ^= (uint)c * 0x27D4EB2Fu; h = Rotl(h, 13) * 5 + 0xE6546B64u;
            h ^= h >> 16; h *= 0x85EBCA6Bu; h ^= h >> 13; h *= 0xC2B2AE35u; h ^= h >> 16;
            return h;
        }
    }

    /// <summary>A value in 0..1 from the hash.</summary>
    public static float Unit(int seed, int a, int b = 0, int c = 0) => (Hash(seed, a, b, c) & 0xFFFFFF) / (float)0x1000000;

    /// <summary>A value in -1..1 from the hash.</summary>
    public static float Signed(int seed, int a, int b = 0, int c = 0) => Unit(seed, a, b, c) * 2 - 1;

    /// <summary>
    /// Cell noise: the distances from <paramref name="p"/> to the nearest and second nearest of one jittered point
    /// per cell of size <paramref name="cell"/>, and the id of the nearest cell.
    /// </summary>
    public static (float Nearest, float Second, int Cell) Cells(int seed, Vector3 p, float cell)
    {
        var q = p / cell;
        int cx = (int)MathF.Floor(q.X), cy = (int)MathF.Floor(q.Y), cz = (int)MathF.Floor(q.Z);
        float best = float.MaxValue, second = float.MaxValue;
        var bestId = 0;
        for (var x = cx - 1; x <= cx + 1; x++)
            for (var y = cy - 1; y <= cy + 1; y++)
                for (var z = cz - 1; z <= cz + 1; z++)
                {
                    var centre = new Vector3(x + Unit(seed, x, y, z), y + Unit(seed + 1, x, y, z), z + Unit(seed + 2, x, y, z));
                    var d = Vector3.Distance(q, centre);
                    if (d < best) { second = best; best = d; bestId = (int)Hash(seed, x, y, z); }
                    else if (d < second) second = d;
                }
        return (best * cell, second * cell, bestId);
    }

    /// <summary>Smooth value noise in -1..1, for lumpy shapes and blotches.</summary>
    public static float Smooth(int seed, Vector3 p)
    {
        int x = (int)MathF.Floor(p.X), y = (int)MathF.Floor(p.Y), z = (int)MathF.Floor(p.Z);
        float fx = Fade(p.X - x), fy = Fade(p.Y - y), fz = Fade(p.Z - z);
        float Corner(int i, int j, int k) => Signed(seed, x + i, y + j, z + k);
        float Lerp(float a, float b, float t) => a + (b - a) * t;
        var x00 = Lerp(Corner(0, 0, 0), Corner(1, 0, 0), fx);
        var x10 = Lerp(Corner(0, 1, 0), Corner(1, 1, 0), fx);
        var x01 = Lerp(Corner(0, 0, 1), Corner(1, 0, 1), fx);
        var x11 = Lerp(Corner(0, 1, 1), Corner(1, 1, 1), fx);
        return Lerp(Lerp(x00, x10, fy), Lerp(x01, x11, fy), fz);
    }

    static float Fade(float t) => t * t * (3 - 2 * t);

    static uint Rotl(uint v, int n) => (v << n) | (v >> (32 - n));
}
