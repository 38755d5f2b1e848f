namespace OrvelloApps.Carvale.Engine;

/// <summary>
/// Keeps time for every voice of the world's sources and, at the end of each frame, tells the <see cref="Mixer"/>
/// what to play from where. Voice time runs on the unscaled frame clock, so what is playing is the same in a
/// headless run and a windowed one.
/// </summary>
public sealed partial class AudioSystem
{
    /// <summary>Seconds an ended voice stays in the mix so the device, which runs a little behind, can play its last samples.</summary>
    public const float EndGrace = 0.1f;

    /// <summary>How many started sounds are remembered for a driver that has not asked yet.</summary>
    const int StartedMemory = 256;

    readonly World world;
    readonly List<AudioSource> sources = [];
    readonly List<AudioListener> listeners = [];
    readonly List<Voice> placed = [];
    readonly Stack<Voice> spare = new();
    readonly List<string> started = [];
    long nextId = 1;
    float volume = 1;

    internal AudioSystem(World world)
    {
        this.world = world;
        world.AddStage(FrameStage.Output, Output);
    }

    /// <summary>Fed at the end of every frame; a sound device renders from it on its own thread.</summary>
    public Mixer Mixer { get; } = new();

    /// <summary>The listener's pause: every voice holds its place and the mix is silent.</summary>
    public bool Paused { get; set; }

    /// <summary>The volume of the whole mix, 0..1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsFinite(value) ? Math.Clamp(value, 0, 1) : 1;
    }

    /// <summary>The listener the mix is heard from: the one enabled last that is still enabled.</summary>
    public AudioListener? Listener => listeners.Count > 0 ? listeners[^1] : null;

    /// <summary>Voices not yet freed, ended ones still draining included.</summary>
    public int VoiceCount { get; private set; }

    /// <summary>Plays <paramref name="clip"/> once at a fixed point in space, as a sound left behind by a hit.</summary>
    public void PlayAt(AudioClip? clip, Vector3 point, float volume = 1)
    {
        if (clip == null)
        {
            world.Faults.Report("a sound was asked to play at a point without a clip");
            return;
        }
        if (!MathX.IsFinite(point))
        {
            world.Faults.Report($"the sound {clip.Name} was asked to play at a point that is not finite");
            return;
        }
        var v = Start(clip);
        v.Point = point;
        v.OneShot = true;
        v.VolumeScale = float.IsFinite(volume) ? Math.Max(0, volume) : 1;
        placed.Add(v);
        Remember(clip.Name);
    }

    /// <summary>The names of the clips started since the last call, in order.</summary>
    public List<string> TakeStarted()
    {
        var taken = new List<string>(started);
        started.Clear();
        return taken;
    }

    internal void Add(AudioSource source) => sources.Add(source);
    internal void Remove(AudioSource source) => sources.Remove(source);
    internal void Add(AudioListener listener) => listeners.Add(listener);
    internal void Remove(AudioListener listener) => listeners.Remove(listener);

    internal Voice Start(AudioClip clip)
    {
        var v = spare.Count > 0 ? spare.Pop() : new Voice();
        v.Id = nextId++;
        v.Clip = clip;
        VoiceCount++;
        return v;
    }

    internal void Release(Voice v)
    {
        v.Reset();
        spare.Push(v);
        VoiceCount--;
    }

    /// <summary>Notes a sound that starts now, for <see cref="TakeStarted"/>.</summary>
    internal void Remember(string name)
    {
        if (started.Count == StartedMemory) started.RemoveAt(0);
        started.Add(name);
    }

    void Output()
    {
        Publish();
        if (!Paused) Advance(world.Time.UnscaledDeltaTime);
    }

    /// <summary>Moves every voice on by <paramref name="seconds"/> of its own pitch, ends those past their clip and frees those long ended.</summary>
    void Advance(float seconds)
    {
        foreach (var source in sources)
        {
            foreach (var v in source.Voices) AdvanceVoice(v, seconds, source.Pitch, source.Loop);
            source.FreeEnded(EndGrace);
        }
        for (var i = placed.Count - 1; i >= 0; i--)
        {
            var v = placed[i];
            AdvanceVoice(v, seconds, 1, false);
            if (v.SinceEnd <= EndGrace) continue;
            placed.RemoveAt(i);
            Release(v);
        }
    }

    void AdvanceVoice(Voice v, float seconds, float pitch, bool loop)
    {
        if (v.Ended)
        {
            v.SinceEnd += seconds;
            return;
        }
        if (v.Paused) return;
        if (v.Delay > 0)
        {
            v.Delay -= seconds;
            if (v.Delay <= 0)
            {
                v.Delay = 0;
                Remember(v.Clip.Name);
            }
            return;
        }
        v.Position += seconds * pitch;
        var length = v.Clip.Length;
        if (v.Position < length) return;
        if (loop && !v.OneShot && length > 0) v.Position %= length;
        else v.SinceEnd = (float)((v.Position - length) / pitch);
    }
}
