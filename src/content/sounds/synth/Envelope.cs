using System.Runtime.CompilerServices;

namespace OrvelloApps.Carvale.Content;

/// <summary>Shapes in time: gain envelopes and pitch sweeps, each a pure function of seconds.</summary>
public static class Envelope
{
    /// <summary>Attack, decay to the sustain level, hold while the gate is open, then release; all in seconds.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Adsr(float t, float attack, float decay, float sustain, float release, float gate)
    {
        if (t < 0) return 0;
        float Level(float at) =>
            at < attack ? at / attack
            : at < attack + decay ? 1 - (1 - sustain) * (at - attack) / decay
            : sustain;
        if (t < gate) return Level(t);
        var fall = (t - gate) / release;
        return fall >= 1 ? 0 : Level(gate) * (1 - fall) * (1 - fall);
    }

    /// <summary>A quick rise over <paramref name="attack"/> seconds, then a fall to 1/e every <paramref name="decay"/> seconds, as a struck thing.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Strike(float t, float attack, float decay) =>
        t < 0 ? 0 : t < attack ? t / attack : MathF.Exp(-(t - attack) / decay);

    /// <summary>From <paramref name="from"/> to <paramref name="to"/> over <paramref name="seconds"/> along an exponential curve, as pitch is heard; held after.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Sweep(float t, float from, float to, float seconds) =>
        from * MathF.Pow(to / from, Math.Clamp(t / seconds, 0, 1));

    /// <summary>A straight line from <paramref name="from"/> to <paramref name="to"/>, held after.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Line(float t, float from, float to, float seconds) =>
        from + (to - from) * Math.Clamp(t / seconds, 0, 1);
}
