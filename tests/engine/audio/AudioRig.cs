namespace OrvelloApps.Carvale.Tests.Engine.Audio;

/// <summary>A world with a listener at the origin facing +z, and helpers to place sources and hear the mix frame by frame.</summary>
sealed class AudioRig
{
    public const int FrameSamples = Mixer.DefaultSampleRate / 30;

    public readonly World World = new(1);
    public readonly Scene Scene;
    public readonly AudioListener Listener;

    public AudioRig()
    {
        Scene = World.Scenes.Create("sound");
        Listener = new SceneObject(Scene, "ears").AddComponent<AudioListener>();
        World.FlushBirths();
    }

    public AudioSource Source(AudioClip clip, Vector3 at, float spatialBlend = 1, bool loop = false)
    {
        var o = new SceneObject(Scene, clip.Name);
        o.Transform.Position = at;
        var source = o.AddComponent(new AudioSource { Clip = clip, SpatialBlend = spatialBlend, Loop = loop });
        World.FlushBirths();
        return source;
    }

    /// <summary>Runs <paramref name="frames"/> frames, rendering a frame's worth of output after each, as a device keeping pace would.</summary>
    public float[] Hear(int frames)
    {
        var output = new float[frames * FrameSamples * Mixer.Channels];
        for (var f = 0; f < frames; f++)
        {
            World.Step();
            World.Audio.Mixer.Render(output.AsSpan(f * FrameSamples * Mixer.Channels, FrameSamples * Mixer.Channels));
        }
        return output;
    }

    public static AudioClip Constant(string name, float value, float seconds, int rate = AudioClip.DefaultSampleRate) =>
        new(name, Enumerable.Repeat(value, (int)(seconds * rate)).ToArray(), rate);

    public static AudioClip Sine(string name, float hertz, float seconds, int rate = AudioClip.DefaultSampleRate, float amplitude = 0.5f) =>
        new(name, Enumerable.Range(0, (int)(seconds * rate)).Select(i => amplitude * MathF.Sin(2 * MathF.PI * hertz * i / rate)).ToArray(), rate);

    /// <summary>The mean of one output side over the last <paramref name="frames"/> sample frames.</summary>
    public static float Mean(float[] output, int side, int frames)
    {
        var total = 0.0;
        var count = output.Length / 2;
        for (var i = count - frames; i < count; i++) total += output[2 * i + side];
        return (float)(total / frames);
    }

    public static float Peak(float[] output) => output.Max(MathF.Abs);

    /// <summary>Sample frames, from the start, up to the last one that is not silent.</summary>
    public static int SoundingFrames(float[] output)
    {
        for (var i = output.Length / 2 - 1; i >= 0; i--)
            if (MathF.Abs(output[2 * i]) > 1e-4f || MathF.Abs(output[2 * i + 1]) > 1e-4f) return i + 1;
        return 0;
    }

    /// <summary>Upward zero crossings of the left side per second.</summary>
    public static float Frequency(float[] output)
    {
        var crossings = 0;
        var first = -1;
        var last = -1;
        for (var i = 1; i < output.Length / 2; i++)
            if (output[2 * (i - 1)] < 0 && output[2 * i] >= 0)
            {
                if (first < 0) first = i;
                last = i;
                crossings++;
            }
        return crossings < 2 ? 0 : (crossings - 1) * (float)Mixer.DefaultSampleRate / (last - first);
    }
}
