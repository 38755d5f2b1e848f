namespace OrvelloApps.Carvale.Engine;

/// <summary>
/// Mixes the latest <see cref="AudioSnapshot"/> into interleaved stereo floats. The world submits a snapshot each
/// frame; a sound device calls <see cref="Render"/> from its own thread. Each voice keeps its own place in its clip,
/// resampled to the output rate and by its pitch; gains glide over a short ramp, so moving sounds do not crackle;
/// and a limiter keeps the sum below full scale.
/// </summary>
public sealed partial class Mixer
{
    public const int DefaultSampleRate = 48000;
    public const int Channels = 2;

    /// <summary>Frames over which a change of gain glides: about 5 ms at 48 kHz.</summary>
    const int RampFrames = 256;

    readonly Lock gate = new();
    readonly AudioSnapshot pending = new();
    readonly AudioSnapshot current = new();
    readonly List<MixVoice> voices = [];
    readonly Stack<MixVoice> spare = new();
    readonly float[] chunk = new float[RampFrames * Channels];
    readonly Limiter limiter;
    bool fresh;

    public Mixer(int sampleRate = DefaultSampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "the output needs a positive sample rate");
        SampleRate = sampleRate;
        limiter = new Limiter(sampleRate);
    }

    public int SampleRate { get; }

    /// <summary>Voices the mixer is still playing or fading out; read it from the thread that renders.</summary>
    public int ActiveVoices => voices.Count;

    /// <summary>Hands over what to play from now on; the snapshot is copied, so the caller may reuse it.</summary>
    public void Submit(AudioSnapshot snapshot)
    {
        lock (gate)
        {
            pending.CopyFrom(snapshot);
            fresh = true;
        }
    }

    /// <summary>Fills <paramref name="output"/> with left, right pairs in -1..1.</summary>
    public void Render(Span<float> output)
    {
        TakeSnapshot();
        output.Clear();
        if (current.Paused) return;
        for (var start = 0; start < output.Length; start += chunk.Length)
        {
            var part = output.Slice(start, Math.Min(chunk.Length, output.Length - start));
            MixChunk(part);
        }
        limiter.Process(output);
    }

    void TakeSnapshot()
    {
        lock (gate)
        {
            if (!fresh) return;
            current.CopyFrom(pending);
            fresh = false;
        }
        Follow(current);
    }

    /// <summary>Brings the voices in line with a new snapshot: new ones start, known ones take their new gains, missing ones fade out.</summary>
    void Follow(AudioSnapshot snapshot)
    {
        foreach (var v in voices) v.Orphan = true;
        foreach (ref readonly var state in snapshot.Voices)
        {
            var v = Find(state.Id);
            if (v == null)
            {
                v = spare.Count > 0 ? spare.Pop() : new MixVoice();
                v.Begin(state, snapshot.Volume);
                voices.Add(v);
            }
            v.Follow(state, snapshot.Volume, SampleRate);
        }
    }

    MixVoice? Find(long id)
    {
        foreach (var v in voices)
            if (v.Id == id) return v;
        return null;
    }

    void MixChunk(Span<float> part)
    {
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            v.MixInto(part);
            if (!v.Done) continue;
            voices.RemoveAt(i);
            v.Clip = null!;
            spare.Push(v);
        }
    }
}
