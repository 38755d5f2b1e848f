namespace OrvelloApps.Carvale.Content;

/// <summary>Seeded value noise and its fractal sum; smooth, cheap and the same on every machine.</summary>
public readonly struct ValueNoise(int seed)
{
    static uint Hash(int x, int y, int seed)
    {
        var h = (uint)(x * 374761393 + y * 668265263 + seed * 1442695041);
        h = (h ^ (h >> 13)) * 1274126177;
        return h ^ (h >> 16);
    }

    static float Lattice(int x, int y, int seed) => Hash(x, y, seed) / (float)uint.MaxValue * 2 - 1;

    /// <summary>ValueNoise in -1..1 with features about one unit apart.</summary>
    public float At(float x, float y)
    {
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = Smooth(x - x0);
        var fy = Smooth(y - y0);
        var a = Lattice(x0, y0, seed);
        var b = Lattice(x0 + 1, y0, seed);
        var c = Lattice(x0, y0 + 1, seed);
        var d = Lattice(x0 + 1, y0 + 1, seed);
        return a + (b - a) * fx + (c - a) * fy + (a - b - c + d) * fx * fy;
    }

    /// <summary>Octaves of <see cref="At"/>, each twice as fine and half as strong; the result stays in about -1..1.</summary>
    public float Fractal(float x, float y, int octaves)
    {
        float sum = 0, amplitude = 0.5f, frequency = 1;
        for (var i = 0; i < octaves; i++)
        {
            sum += amplitude * new ValueNoise(seed + i * 31).At(x * frequency, y * frequency);
            amplitude *= 0.5f;
            frequency *= 2;
        }
        return sum;
    }

    static float Smooth(float t) => t * t * (3 - 2 * t);
}
