using System.Runtime.CompilerServices;

namespace OrvelloApps.Carvale.Content;

/// <summary>White, pink and brown noise from a seeded source: the same seed always gives the same noise.</summary>
public sealed class Noise(int seed)
{
    readonly RandomSource random = new(seed);
    float b0, b1, b2, b3, b4, b5, b6;
    float brown;

    /// <summary>Even energy at every frequency: hiss.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float White() => random.Value * 2 - 1;

    /// <summary>Falls by 3 dB an octave: rain, wind in leaves. A sum of seven first-order filters of white noise.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Pink()
    {
        var w = White();
        b0 = 0.99886f * b0 + w * 0.0555179f;
        b1 = 0.99332f * b1 + w * 0.0750759f;
        b2 = 0.96900f * b2 + w * 0.1538520f;
        b3 = 0.86650f * b3 + w * 0.3104856f;
        b4 = 0.55000f * b4 + w * 0.5329522f;
        b5 = -0.7616f * b5 - w * 0.0168980f;
        var pink = b0 + b1 + b2 + b3 + b4 + b5 + b6 + w * 0.5362f;
        b6 = w * 0.115926f;
        return pink * 0.11f;
    }

    /// <summary>Falls by 6 dB an octave: rumble, surf, distant wind. A leaky walk of white noise.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Brown()
    {
        brown = (brown + 0.02f * White()) * 0.998f;
        return brown * 3.5f;
    }

    /// <summary>A number in [min, max] from the same seeded source, for the choices a sound makes.</summary>
    public float Range(float min, float max) => random.Range(min, max);

    public int Range(int min, int max) => random.Range(min, max);
}
