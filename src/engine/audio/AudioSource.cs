namespace OrvelloApps.Carvale.Engine;

/// <summary>
/// Plays clips from its object's place: a main clip that can loop, pause and seek, and any number of one-shots on top.
/// Volume, pitch and placement are read every frame, so changing them changes what is heard at once.
/// </summary>
public class AudioSource : Component
{
    public const float MinPitch = 0.01f;
    public const float MaxPitch = 3;

    List<Voice> voices = [];
    Voice? main;
    float pitch = 1;
    double startAt;

    public AudioClip? Clip;
    /// <summary>0..1.</summary>
    public float Volume = 1;
    public bool Loop;
    /// <summary>Starts <see cref="Clip"/> each time the source is enabled.</summary>
    public bool PlayOnEnable;
    /// <summary>0 is heard in the head, the same anywhere; 1 is placed in space by distance and pan.</summary>
    public float SpatialBlend;
    /// <summary>Metres within which a placed sound is at full volume, and beyond which it is silent.</summary>
    public float MinDistance = 1, MaxDistance = 500;
    public Rolloff Rolloff = Rolloff.Logarithmic;
    /// <summary>0 is the most important, 256 the least; when too many sound at once the least important wait.</summary>
    public int Priority = 128;
    public bool Mute;

    /// <summary>Playback speed in 0.01..3: it raises the pitch and shortens the sound alike.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = float.IsFinite(value) ? Math.Clamp(value, MinPitch, MaxPitch) : 1;
    }

    /// <summary>True while any of its clips sounds or waits to start; false when paused.</summary>
    public bool IsPlaying
    {
        get
        {
            foreach (var v in voices)
                if (v.Sounding) return true;
            return false;
        }
    }

    /// <summary>Seconds into the main clip. Set while stopped, it is where the next <see cref="Play"/> begins.</summary>
    public float Time
    {
        get => main is { Ended: false } ? (float)main.Position : (float)startAt;
        set
        {
            var length = main?.Clip.Length ?? Clip?.Length ?? 0;
            var seconds = float.IsFinite(value) ? Math.Clamp(value, 0, length) : 0;
            if (main is { Ended: false })
            {
                main.Position = seconds;
                main.Seek++;
            }
            else startAt = seconds;
        }
    }

    /// <summary>Starts <see cref="Clip"/> from the beginning (or from <see cref="Time"/> when it was set), cutting the main clip short if it plays.</summary>
    public void Play() => PlayDelayed(0);

    /// <summary>Starts <see cref="Clip"/> after <paramref name="seconds"/>; it counts as playing while it waits.</summary>
    public void PlayDelayed(float seconds)
    {
        if (!CanPlay(Clip)) return;
        if (main != null) Free(main);
        main = Start(Clip!, oneShot: false, volumeScale: 1);
        main.Position = startAt;
        main.Delay = float.IsFinite(seconds) ? Math.Max(0, seconds) : 0;
        startAt = 0;
        if (main.Delay == 0) World.Audio.Remember(main.Clip.Name);
    }

    /// <summary>Plays <paramref name="clip"/> once on top of whatever else plays here, at <paramref name="volumeScale"/> of the source's volume.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1)
    {
        if (!CanPlay(clip)) return;
        Start(clip!, oneShot: true, volumeScale: float.IsFinite(volumeScale) ? Math.Max(0, volumeScale) : 1);
        World.Audio.Remember(clip!.Name);
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        foreach (var v in voices) World.Audio.Release(v);
        voices.Clear();
        main = null;
    }

    public void Pause()
    {
        foreach (var v in voices) v.Paused = true;
    }

    public void UnPause()
    {
        foreach (var v in voices) v.Paused = false;
    }

    protected override void Enabled()
    {
        World.Audio.Add(this);
        if (PlayOnEnable && Clip != null) Play();
    }

    protected override void Disabled()
    {
        Stop();
        World.Audio.Remove(this);
    }

    internal List<Voice> Voices => voices;

    /// <summary>Frees voices that ended a while ago; the main clip ends as a one-shot does unless it loops.</summary>
    internal void FreeEnded(float grace)
    {
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            if (voices[i].SinceEnd <= grace) continue;
            var v = voices[i];
            if (v == main) main = null;
            voices.RemoveAt(i);
            World.Audio.Release(v);
        }
    }

    /// <summary>A missing clip is a fault; a source switched off plays nothing. One not yet brought to life keeps the voice for when it is.</summary>
    bool CanPlay(AudioClip? clip)
    {
        if (clip == null)
        {
            World.Faults.Report($"{Object.Name}: an audio source was asked to play without a clip");
            return false;
        }
        return !WasCreated || IsActiveAndEnabled;
    }

    Voice Start(AudioClip clip, bool oneShot, float volumeScale)
    {
        var v = World.Audio.Start(clip);
        v.Source = this;
        v.OneShot = oneShot;
        v.VolumeScale = volumeScale;
        voices.Add(v);
        return v;
    }

    void Free(Voice v)
    {
        voices.Remove(v);
        World.Audio.Release(v);
    }

    /// <summary>A copy starts silent, with voices of its own.</summary>
    protected override void CloneReset()
    {
        voices = [];
        main = null;
        startAt = 0;
    }
}
