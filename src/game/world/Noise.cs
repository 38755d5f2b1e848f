namespace OrvelloApps.Carvale.Game;

/// <summary>
/// One smooth random channel: a point that drifts diagonally through two-dimensional gradient noise at
/// <see cref="speed"/> units a second, read as a value from −1 to 1.
/// </summary>
public sealed class Noise
{
    public Vector2 seed;
    public float speed;

    public Noise(RandomSource random, float speed)
    {
        seed = new Vector2(random.Value, random.Value);
        this.speed = speed;
    }

    /// <summary>Moves the channel on by one frame of <paramref name="deltaTime"/> seconds and reads it.</summary>
    public float Next(float deltaTime)
    {
        seed += Vector2.One * speed * deltaTime;
        return 2 * Perlin(seed.X, seed.Y) - 1;
    }

    /// <summary>Gradient noise on a unit lattice, 0 to 1, 0.5 at every lattice point.</summary>
    public static float Perlin(float x, float y)
    {
        var (ix, iy) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        var (fx, fy) = (x - ix, y - iy);
        var (u, v) = (Fade(fx), Fade(fy));
        var bottom = Lerp(Dot(ix, iy, fx, fy), Dot(ix + 1, iy, fx - 1, fy), u);
        var top = Lerp(Dot(ix, iy + 1, fx, fy - 1), Dot(ix + 1, iy + 1, fx - 1, fy - 1), u);
        // The dot products lie within ±√½; scaled so the result fills 0..1.
        return Math.Clamp(0.5f + Lerp(bottom, top, v) * MathF.Sqrt(0.5f), 0, 1);
    }

    static float Fade(float t) => t * t * t * (t * (t * 6 - 15) + 10);

    static float Lerp(float a, float b, float t) => a + (b - a) * t;

    /// <summary>The lattice point's gradient, one of eight unit directions picked by a hash, against the offset.</summary>
    static float Dot(int x, int y, float dx, float dy)
    {
        var h = (uint)(x * 374761393 + y * 668265263);
        h = (h ^ (h >> 13)) * 1274126177;
        var angle = (h >> 29) * (MathF.Tau / 8);
        return MathF.Cos(angle) * dx + MathF.Sin(angle) * dy;
    }
}
