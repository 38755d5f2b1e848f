using System.Runtime.CompilerServices;

namespace OrvelloApps.Carvale.Content;

public enum Wave { Sine, Saw, Square, Triangle }

/// <summary>
/// A running oscillator whose frequency may change every sample, for sweeps, vibrato and FM. The saw and the
/// square are band-limited by a polynomial step at each jump, and the triangle by its integral at each corner, so
/// high notes do not fold back as harsh whistles.
/// </summary>
public struct Oscillator(Wave wave, float phase = 0)
{
    /// <summary>Where in the cycle it is, 0..1.</summary>
    public float Phase = phase;

    public readonly Wave Wave = wave;

    /// <summary>The next sample at <paramref name="hertz"/>, with the phase pushed on by <paramref name="phaseOffset"/> cycles (the FM input).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Next(float hertz, float phaseOffset = 0)
    {
        var step = Math.Clamp(hertz / Synth.Rate, 0, 0.5f);
        var p = Phase;
        if (phaseOffset != 0)
        {
            p += phaseOffset;
            p -= MathF.Floor(p);
        }
        float value;
        switch (Wave)
        {
            case Wave.Sine:
                value = MathF.Sin(2 * MathF.PI * p);
                break;
            case Wave.Saw:
                value = 2 * p - 1 - Blep(p, step);
                break;
            case Wave.Square:
                value = SquareAt(p, step);
                break;
            default:
                var half = p + 0.5f;
                half -= MathF.Floor(half);
                // The slope turns by 8 a cycle at each corner: rising at 0, falling at one half.
                value = (p < 0.5f ? 4 * p - 1 : 3 - 4 * p) + 8 * step * (Blamp(p, step) - Blamp(half, step));
                break;
        }
        Phase += step;
        if (Phase >= 1) Phase -= 1;
        return value;
    }

    static float SquareAt(float p, float step)
    {
        var q = p + 0.5f;
        q -= MathF.Floor(q);
        return (p < 0.5f ? 1 : -1) + Blep(p, step) - Blep(q, step);
    }

    /// <summary>The polynomial correction that rounds off a jump at phase 0.</summary>
    static float Blep(float p, float step)
    {
        if (step <= 0) return 0;
        if (p < step)
        {
            var t = p / step;
            return t + t - t * t - 1;
        }
        if (p > 1 - step)
        {
            var t = (p - 1) / step;
            return t * t + t + t + 1;
        }
        return 0;
    }

    /// <summary>The integral of <see cref="Blep"/>: rounds off a corner at phase 0.</summary>
    static float Blamp(float p, float step)
    {
        if (step <= 0) return 0;
        if (p < step)
        {
            var t = 1 - p / step;
            return t * t * t / 3;
        }
        if (p > 1 - step)
        {
            var t = (p - 1) / step + 1;
            return t * t * t / 3;
        }
        return 0;
    }
}
