namespace OrvelloApps.Carvale.Engine;

/// <summary>
/// One clip in a player: its running time, speed, weight, layer, wrap and blend modes, and the bones it may move.
/// A state is playing while <see cref="Enabled"/>; it becomes so at the call that plays or cross-fades it.
/// </summary>
public sealed partial class ClipState
{
    /// <summary>A time this close to an end counts as the end, so a clip of n frames ends on its n-th frame.</summary>
    const float EndTolerance = 1e-4f;

    readonly ClipMixer mixer;
    float time;
    float speed = 1;
    float weight;
    int layer;
    bool enabled;
    float fadeTarget;
    /// <summary>Seconds until the weight reaches its target; 0 when no fade runs.</summary>
    float fadeLeft;
    bool stopWhenFaded;
    /// <summary>The next start goes back to the clip's start: set when the state stops, cleared when time is set.</summary>
    bool rewindOnStart = true;
    /// <summary>Events exactly at the current time still fire on the next advance (after a start or a jump).</summary>
    bool eventsFromHere = true;

    internal ClipState(ClipMixer mixer, AnimationClip clip, string name)
    {
        this.mixer = mixer;
        Clip = clip;
        Name = name;
        WrapMode = clip.WrapMode;
    }

    public string Name { get; }
    public AnimationClip Clip { get; }

    /// <summary>Seconds.</summary>
    public float Length => Clip.Length;

    /// <summary>
    /// Seconds since the clip's start. It keeps counting past the length while a clip loops; a play-once clip stops
    /// at its end. Setting it jumps there, and events at that very time fire on the next frame.
    /// </summary>
    public float Time
    {
        get => time;
        set
        {
            time = float.IsFinite(value) ? value : 0;
            rewindOnStart = false;
            eventsFromHere = true;
            mixer.PoseChanged();
        }
    }

    /// <summary>Time as a fraction of the length: 1 is the end of a pass.</summary>
    public float NormalizedTime
    {
        get => time / Length;
        set => Time = value * Length;
    }

    /// <summary>Playback rate: 1 is as written, 0 holds the pose, a negative speed plays backwards.</summary>
    public float Speed
    {
        get => speed;
        set => speed = float.IsFinite(value) ? value : 0;
    }

    /// <summary>Passes of the clip per second; setting it sets <see cref="Speed"/>.</summary>
    public float NormalizedSpeed
    {
        get => speed / Length;
        set => Speed = value * Length;
    }

    /// <summary>Share of the pose, 0 and up. Setting it ends a fade in progress.</summary>
    public float Weight
    {
        get => weight;
        set
        {
            weight = float.IsFinite(value) ? MathF.Max(0, value) : 0;
            fadeLeft = 0;
            mixer.PoseChanged();
        }
    }

    /// <summary>Higher layers take their weight first; lower ones share what is left.</summary>
    public int Layer
    {
        get => layer;
        set
        {
            if (layer == value) return;
            layer = value;
            mixer.LayersChanged();
        }
    }

    public WrapMode WrapMode { get; set; }

    public BlendMode BlendMode { get; set; }

    /// <summary>Whether the state is playing. Turning it on starts it (from its start, when it had stopped).</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (value) Start();
            else Stop();
        }
    }

    /// <summary>True while a change of weight set by a cross-fade or a blend is still under way.</summary>
    public bool IsFading => fadeLeft > 0;

    /// <summary>Reached its end in this frame's advance: it has stopped but still poses once, so its last pose holds.</summary>
    internal bool Finishing { get; private set; }

    /// <summary>Where in the clip the pose is taken from, by wrap mode.</summary>
    internal float SampleTime => ClipTime.Sample(time, Length, WrapMode);

    internal bool Poses => (enabled || Finishing) && weight > 0;

    internal void Start()
    {
        if (enabled) return;
        if (rewindOnStart) time = speed < 0 ? Length : 0;
        rewindOnStart = false;
        eventsFromHere = true;
        enabled = true;
        Finishing = false;
        mixer.PoseChanged();
    }

    internal void Stop()
    {
        if (!enabled) return;
        enabled = false;
        fadeLeft = 0;
        rewindOnStart = true;
        mixer.PoseChanged();
    }

    /// <summary>Moves the weight to <paramref name="target"/> over <paramref name="seconds"/>, stopping the state at 0 when asked.</summary>
    internal void FadeTo(float target, float seconds, bool stopAtZero)
    {
        target = MathF.Max(0, target);
        stopWhenFaded = stopAtZero && target == 0;
        if (seconds <= 0 || weight == target)
        {
            weight = target;
            fadeLeft = 0;
            if (stopWhenFaded) Stop();
            mixer.PoseChanged();
            return;
        }
        fadeTarget = target;
        fadeLeft = seconds;
    }

    /// <summary>One frame of <paramref name="deltaTime"/> seconds: time, the events passed, the end of a play-once clip, the fade.</summary>
    internal void Advance(float deltaTime)
    {
        Finishing = false;
        if (!enabled) return;
        var from = time;
        var to = time + speed * deltaTime;
        var ends = false;
        if (WrapMode == WrapMode.Once)
        {
            if (speed > 0 && to >= Length - EndTolerance) { to = Length; ends = true; }
            else if (speed < 0 && to <= EndTolerance) { to = 0; ends = true; }
        }
        time = to;
        FireEvents(from, to);
        eventsFromHere = false;
        if (ends && enabled && time == to)
        {
            Stop();
            Finishing = true;
        }
        AdvanceFade(deltaTime);
    }

    void AdvanceFade(float deltaTime)
    {
        if (fadeLeft <= 0) return;
        // Counting down the time left lands on the target in the fade's last frame, whatever rounding did.
        if (deltaTime >= fadeLeft - EndTolerance)
        {
            weight = fadeTarget;
            fadeLeft = 0;
            if (stopWhenFaded) Stop();
            return;
        }
        weight += (fadeTarget - weight) * (deltaTime / fadeLeft);
        fadeLeft -= deltaTime;
    }

    /// <summary>Limits the state to <paramref name="bone"/> and, when <paramref name="recursive"/>, everything below it.</summary>
    public void AddMixingTransform(Transform bone, bool recursive = true) => mixer.AddMixing(this, bone, recursive);

    /// <summary>As <see cref="AddMixingTransform(Transform, bool)"/>, by bone path or name below the player's object.</summary>
    public void AddMixingTransform(string bone, bool recursive = true) => mixer.AddMixing(this, bone, recursive);

    public override string ToString() => $"{Name} t={time:0.###} w={weight:0.###}{(enabled ? " playing" : "")}";
}
