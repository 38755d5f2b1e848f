namespace OrvelloApps.Carvale.Engine;

/// <summary>
/// What the mixer hears for one frame: the audible voices with their gains, the listener's pause and volume.
/// The world writes one in its output stage; the mixer copies it, so neither side waits on the other.
/// </summary>
public sealed class AudioSnapshot
{
    /// <summary>Voices heard at once; quieter and less important ones wait, still keeping time, until a place is free.</summary>
    public const int MaxVoices = 32;

    readonly VoiceState[] voices = new VoiceState[MaxVoices];

    public int Count { get; private set; }
    public bool Paused { get; set; }

    /// <summary>The listener's volume, 0..1, over the whole mix.</summary>
    public float Volume { get; set; } = 1;

    public ReadOnlySpan<VoiceState> Voices => voices.AsSpan(0, Count);

    public void Clear() => Count = 0;

    /// <summary>Adds a voice; false when the snapshot is full.</summary>
    public bool Add(in VoiceState voice)
    {
        if (Count == MaxVoices) return false;
        voices[Count++] = voice;
        return true;
    }

    public void CopyFrom(AudioSnapshot other)
    {
        other.Voices.CopyTo(voices);
        Count = other.Count;
        Paused = other.Paused;
        Volume = other.Volume;
    }
}

/// <summary>One voice as the mixer should play it.</summary>
public struct VoiceState
{
    /// <summary>Stays the same for the life of the voice, so the mixer keeps its own place in the clip.</summary>
    public long Id;
    public AudioClip Clip;
    /// <summary>Seconds into the clip where the mixer starts a voice it has not met, or jumps to when <see cref="Seek"/> changes.</summary>
    public double Position;
    public int Seek;
    /// <summary>Playback speed: 2 plays an octave up in half the time.</summary>
    public float Pitch;
    /// <summary>Gains of each output side, volume, distance and pan included.</summary>
    public float Left, Right;
    /// <summary>How much of a stereo clip's own width is kept: 1 for a sound in the head, 0 for one placed in space.</summary>
    public float Width;
    public bool Loop;
    /// <summary>Paused or waiting for its delay: keeps its place and makes no sound.</summary>
    public bool Held;
}
