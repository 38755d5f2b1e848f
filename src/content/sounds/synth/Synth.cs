namespace OrvelloApps.Carvale.Content;

/// <summary>The common ground of the synthesiser: its sample rate and the finishing of a rendered sound into a clip.</summary>
public static class Synth
{
    public const int Rate = AudioClip.DefaultSampleRate;

    /// <summary>The peak every finished sound is brought to, leaving the mixer room to add them up.</summary>
    public const float Peak = 0.89f;

    /// <summary>Samples between updates of a slowly moving control, such as a filter's sweep: cheap, and still smooth to the ear.</summary>
    public const int ControlSamples = 32;

    /// <summary><paramref name="t"/> held to the control grid, so a control computed from it changes once a block.</summary>
    public static float Control(float t) => MathF.Floor(t * Rate / ControlSamples) * ControlSamples / Rate;

    public static int Samples(float seconds) => (int)MathF.Round(seconds * Rate);

    public static float Seconds(int sample) => sample / (float)Rate;

    /// <summary>Scales <paramref name="samples"/> so its loudest sample is <paramref name="peak"/>; silence stays silence.</summary>
    public static float[] Normalize(float[] samples, float peak = Peak)
    {
        var loudest = 0f;
        foreach (var s in samples) loudest = MathF.Max(loudest, MathF.Abs(s));
        if (loudest < 1e-9f) return samples;
        var gain = peak / loudest;
        for (var i = 0; i < samples.Length; i++) samples[i] *= gain;
        return samples;
    }

    /// <summary>Fades the first and last <paramref name="seconds"/>, so a sound cut short does not click.</summary>
    public static float[] FadeEdges(float[] samples, float seconds = 0.003f, int channels = 1)
    {
        var frames = samples.Length / channels;
        var n = Math.Min(Samples(seconds), frames / 2);
        for (var i = 0; i < n; i++)
        {
            var g = i / (float)n;
            for (var c = 0; c < channels; c++)
            {
                samples[i * channels + c] *= g;
                samples[(frames - 1 - i) * channels + c] *= g;
            }
        }
        return samples;
    }

    /// <summary>A one-shot: edges faded, brought to the standard peak.</summary>
    public static AudioClip Clip(string name, float[] samples, int channels = 1) =>
        new(name, Normalize(FadeEdges(samples, channels: channels)), Rate, channels);

    /// <summary>
    /// A loop: <paramref name="rendered"/> holds the loop and, after it, the tail that rang on past its end; the
    /// tail is folded back onto the start, so the loop joins itself without a seam.
    /// </summary>
    public static AudioClip Loop(string name, float[] rendered, int loopFrames, int channels = 1)
    {
        var loop = rendered.AsSpan(0, loopFrames * channels).ToArray();
        for (var i = loopFrames * channels; i < rendered.Length; i++) loop[(i - loopFrames * channels) % loop.Length] += rendered[i];
        return new AudioClip(name, Normalize(loop), Rate, channels);
    }

    /// <summary>Renders <paramref name="seconds"/> of sound sample by sample from <paramref name="sample"/>, given the time in seconds.</summary>
    public static float[] Render(float seconds, Func<float, float> sample)
    {
        var samples = new float[Samples(seconds)];
        for (var i = 0; i < samples.Length; i++) samples[i] = sample(Seconds(i));
        return samples;
    }

    /// <summary>Adds <paramref name="sound"/> into <paramref name="into"/> from <paramref name="at"/> seconds, at <paramref name="gain"/>.</summary>
    public static void Add(float[] into, float[] sound, float at, float gain = 1)
    {
        var start = Samples(at);
        for (var i = 0; i < sound.Length && start + i < into.Length; i++)
            if (start + i >= 0) into[start + i] += sound[i] * gain;
    }

    /// <summary>A stable hash of a name, the same in every run, to give each sound a seed of its own.</summary>
    public static int Seed(string name, int seed)
    {
        var hash = 2166136261u ^ (uint)seed;
        foreach (var ch in name) hash = (hash ^ ch) * 16777619u;
        return (int)hash;
    }
}
