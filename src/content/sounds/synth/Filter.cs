using System.Runtime.CompilerServices;

namespace OrvelloApps.Carvale.Content;

public enum Pass { Low, High, Band }

/// <summary>
/// A resonant two-pole state-variable filter (trapezoidal form), stable while its cutoff and resonance change
/// every sample. Q of 0.707 is flat; higher values ring at the cutoff.
/// </summary>
public struct Filter(Pass pass, float q = 0.707f)
{
    readonly float k = 1 / MathF.Max(q, 0.05f);
    float ic1, ic2;
    // The coefficients of the last cutoff, kept because most filters hold theirs for many samples.
    float cutoffSet = -1, a1, a2, a3;

    public readonly Pass Pass = pass;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Process(float input, float cutoff)
    {
        if (cutoff != cutoffSet) Tune(cutoff);
        var v3 = input - ic2;
        var v1 = a1 * ic1 + a2 * v3;
        var v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2 * v1 - ic1;
        ic2 = 2 * v2 - ic2;
        return Pass switch
        {
            Pass.Low => v2,
            Pass.High => input - k * v1 - v2,
            _ => v1 * k,
        };
    }

    void Tune(float cutoff)
    {
        cutoffSet = cutoff;
        var g = MathF.Tan(MathF.PI * Math.Clamp(cutoff, 10, Synth.Rate * 0.45f) / Synth.Rate);
        a1 = 1 / (1 + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }
}

/// <summary>A one-pole low pass: a gentle smoothing of control values and of tone.</summary>
public struct Smoother(float hertz)
{
    readonly float coefficient = 1 - MathF.Exp(-2 * MathF.PI * hertz / Synth.Rate);
    float value;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Process(float input) => value += (input - value) * coefficient;
}
