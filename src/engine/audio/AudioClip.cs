namespace OrvelloApps.Carvale.Engine;

/// <summary>
/// A sound as samples in -1..1 at <see cref="SampleRate"/>, mono or interleaved stereo; shared between sources and
/// never changed once made, so the mixer may read it from another thread.
/// </summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 44100;

    public AudioClip(string name, float[] samples, int sampleRate = DefaultSampleRate, int channels = 1)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "a clip needs a positive sample rate");
        if (channels is not (1 or 2)) throw new ArgumentOutOfRangeException(nameof(channels), channels, "a clip is mono or stereo");
        if (samples.Length % channels != 0) throw new ArgumentException("stereo samples come in pairs", nameof(samples));
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    public string Name { get; }

    /// <summary>One value per channel per frame; stereo frames are left, right.</summary>
    public float[] Samples { get; }

    public int SampleRate { get; }
    public int Channels { get; }

    /// <summary>Sample frames: one value per channel in each.</summary>
    public int Frames => Samples.Length / Channels;

    /// <summary>Seconds at a pitch of 1.</summary>
    public float Length => Frames / (float)SampleRate;

    public override string ToString() => Name;
}
