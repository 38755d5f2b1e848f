using System.Runtime.CompilerServices;

namespace OrvelloApps.Carvale.Content;

/// <summary>
/// A small room or hall: eight parallel damped combs and four all-passes per side, the right side's delays a
/// little longer than the left's so the tail is wide. Mono in, stereo out.
/// </summary>
public sealed class Reverb
{
    static readonly int[] CombDelays = [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];
    static readonly int[] AllPassDelays = [556, 441, 341, 225];
    const int RightSpread = 23;
    /// <summary>Eight combs ringing together: the input is scaled down so the tail sits near the dry level.</summary>
    const float InputGain = 0.015f;

    readonly Comb[][] combs;
    readonly AllPass[][] allPasses;

    /// <param name="size">0..1: how long the tail rings.</param>
    /// <param name="damping">0..1: how fast its highs die away.</param>
    public Reverb(float size, float damping)
    {
        var feedback = 0.7f + 0.28f * Math.Clamp(size, 0, 1);
        combs = [.. Enumerable.Range(0, 2).Select(side => CombDelays.Select(d => new Comb(d + side * RightSpread, feedback, damping)).ToArray())];
        allPasses = [.. Enumerable.Range(0, 2).Select(side => AllPassDelays.Select(d => new AllPass(d + side * RightSpread)).ToArray())];
    }

    /// <summary>A mono sound with a room of <paramref name="size"/> after it, <paramref name="wet"/> of the room's level mixed in.</summary>
    public static float[] Room(float[] dry, float size, float damping, float wet)
    {
        var room = new Reverb(size, damping);
        var result = new float[dry.Length];
        for (var i = 0; i < dry.Length; i++)
        {
            var (l, r) = room.Process(dry[i]);
            result[i] = dry[i] + (l + r) * 0.5f * wet;
        }
        return result;
    }

    /// <summary>The wet signal of a whole sound, the two sides worked out side by side.</summary>
    public (float[] Left, float[] Right) Wet(float[] input)
    {
        var left = new float[input.Length];
        var right = new float[input.Length];
        Parallel.Invoke(() => Side(0, input, left), () => Side(1, input, right));
        return (left, right);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Side(int side, float[] input, float[] output)
    {
        for (var i = 0; i < input.Length; i++) output[i] = Side(side, input[i] * InputGain);
    }

    /// <summary>The wet signal only, left and right.</summary>
    public (float Left, float Right) Process(float input)
    {
        input *= InputGain;
        return (Side(0, input), Side(1, input));
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    float Side(int side, float input)
    {
        var sum = 0f;
        var sideCombs = combs[side];
        for (var i = 0; i < sideCombs.Length; i++) sum += sideCombs[i].Process(input);
        var sidePasses = allPasses[side];
        for (var i = 0; i < sidePasses.Length; i++) sum = sidePasses[i].Process(sum);
        return sum;
    }

    sealed class Comb(int delay, float feedback, float damping)
    {
        readonly float[] line = new float[delay];
        int at;
        float stored;

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public float Process(float input)
        {
            var output = line[at];
            stored = output * (1 - damping) + stored * damping;
            line[at] = input + stored * feedback;
            if (++at == line.Length) at = 0;
            return output;
        }
    }

    sealed class AllPass(int delay)
    {
        readonly float[] line = new float[delay];
        int at;

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public float Process(float input)
        {
            var delayed = line[at];
            line[at] = input + delayed * 0.5f;
            if (++at == line.Length) at = 0;
            return delayed - input;
        }
    }
}

/// <summary>A single delay line fed back on itself: repeats that fade, darkening as they go.</summary>
public sealed class Echo(float seconds, float feedback, float darkening = 0.3f)
{
    readonly float[] line = new float[Math.Max(1, Synth.Samples(seconds))];
    int at;
    float tone;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Process(float input)
    {
        var delayed = line[at];
        tone += (delayed - tone) * (1 - darkening);
        line[at] = input + tone * feedback;
        if (++at == line.Length) at = 0;
        return delayed;
    }
}

/// <summary>
/// A plucked string: a burst of noise circulating in a delay line one period long, softened each pass
/// (Karplus and Strong's method). Bright at the pluck, mellow as it dies.
/// </summary>
public sealed class Pluck
{
    readonly float[] line;
    readonly float decay;
    int at;

    /// <param name="decay">How much of its energy the string keeps each pass, just under 1.</param>
    public Pluck(float hertz, Noise noise, float decay = 0.996f, float brightness = 0.5f)
    {
        line = new float[Math.Max(2, (int)(Synth.Rate / hertz))];
        var smooth = new Smoother(1000 + 12000 * brightness);
        for (var i = 0; i < line.Length; i++) line[i] = smooth.Process(noise.White());
        this.decay = decay;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Next()
    {
        var next = at + 1 == line.Length ? 0 : at + 1;
        var value = line[at];
        line[at] = (value + line[next]) * 0.5f * decay;
        at = next;
        return value;
    }
}

public static class Shape
{
    /// <summary>Soft saturation: warm at small <paramref name="drive"/>, fuzz at large; never beyond ±1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Distort(float x, float drive) => MathF.Tanh(x * drive) / MathF.Tanh(MathF.Max(drive, 1e-3f));

    /// <summary>Sound pressure from decibels.</summary>
    public static float Decibels(float db) => MathF.Pow(10, db / 20);

    /// <summary>The frequency of a note counted in semitones from A4 at 440 Hz.</summary>
    public static float Note(float semitonesFromA4) => 440 * MathF.Pow(2, semitonesFromA4 / 12);
}
