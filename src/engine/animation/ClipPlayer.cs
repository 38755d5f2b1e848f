namespace OrvelloApps.Carvale.Engine;

/// <summary>
/// Plays named clips on the bones below its object: play, cross-fade, blend and queue them, by layers, with mixing
/// transforms and additive states. Clip time and events run every frame, on screen or not; only the posing waits
/// for <see cref="Visibility"/> unless <see cref="AlwaysAnimate"/>. A clip name it does not hold is a fault.
/// </summary>
public sealed class ClipPlayer : Component
{
    /// <summary>The cross-fade length when none is given, in seconds.</summary>
    public const float DefaultFade = 0.3f;

    ClipMixer mixer;
    object? visibility;

    public ClipPlayer() => mixer = new ClipMixer(this);

    /// <summary>Pose even when <see cref="Visibility"/> says the body is off screen. On by default.</summary>
    public bool AlwaysAnimate = true;

    /// <summary>Whether the body is on screen; none means it always is.</summary>
    public IVisibilitySource? Visibility
    {
        get => visibility as IVisibilitySource;
        set => visibility = value;
    }

    public IReadOnlyList<ClipState> States => mixer.States;

    public int ClipCount => mixer.States.Count;

    /// <summary>Whether a clip of that name is held; asks without reporting a fault.</summary>
    public bool HasClip(string name) => mixer.Find(name) != null;

    /// <summary>The state of a clip, or null, without reporting a fault.</summary>
    public ClipState? GetState(string name) => mixer.Find(name);

    /// <summary>
    /// The state of clip <paramref name="name"/>. A missing clip is reported as a fault and answered by a loose state
    /// that belongs to no player, so the caller's next step does nothing rather than throw.
    /// </summary>
    public ClipState this[string name] => mixer.Require(name, "state") ?? Loose(name);

    /// <summary>Adds <paramref name="clip"/> under its own name or <paramref name="name"/>, replacing a clip of that name.</summary>
    public ClipState AddClip(AnimationClip clip, string? name = null) => mixer.Add(clip, name ?? clip.Name);

    /// <summary>Plays at full weight at once, stopping the other clips of its layer (or all).</summary>
    public bool Play(string name, PlayMode mode = PlayMode.StopSameLayer) => mixer.Play(name, mode);

    /// <summary>Fades in over <paramref name="fadeLength"/> seconds while the other clips of its layer (or all) fade out and stop.</summary>
    public bool CrossFade(string name, float fadeLength = DefaultFade, PlayMode mode = PlayMode.StopSameLayer) =>
        mixer.CrossFade(name, fadeLength, mode);

    /// <summary>Moves one clip's weight to <paramref name="targetWeight"/> over <paramref name="fadeLength"/>, leaving the others alone.</summary>
    public bool Blend(string name, float targetWeight = 1, float fadeLength = DefaultFade) => mixer.Blend(name, targetWeight, fadeLength);

    /// <summary>Cross-fades once the play-once clips of its layer are within the fade of their ends.</summary>
    public bool CrossFadeQueued(string name, float fadeLength = DefaultFade, PlayMode mode = PlayMode.StopSameLayer) =>
        mixer.Enqueue(name, fadeLength, mode);

    /// <summary>Plays once the play-once clips of its layer have ended.</summary>
    public bool PlayQueued(string name, PlayMode mode = PlayMode.StopSameLayer) => mixer.Enqueue(name, 0, mode);

    /// <summary>Stops every clip and drops the queue.</summary>
    public void Stop() => mixer.Stop();

    public void Stop(string name) => mixer.Stop(name);

    /// <summary>True from the call that plays or cross-fades the clip until it stops.</summary>
    public bool IsPlaying(string name) => mixer.IsPlaying(name);

    public bool IsPlayingAny => mixer.IsPlayingAny();

    /// <summary>Poses the bones now from the states as they stand, off screen too.</summary>
    public void Sample() => mixer.Pose();

    /// <summary>Hands the values of property tracks named <paramref name="name"/> to <paramref name="set"/> (a colour, a size, an opacity).</summary>
    public void BindProperty(string name, Action<float> set, float rest = 0) => mixer.BindProperty(name, set, rest);

    bool ShouldPose => AlwaysAnimate || Visibility?.IsVisible != false;

    internal void Advance(float deltaTime)
    {
        mixer.Advance(deltaTime);
        if (ShouldPose) mixer.PoseIfChanged();
    }

    ClipState Loose(string name) =>
        new ClipMixer(this).Add(new AnimationClip(name, 1, WrapMode.Once, []), name);

    protected override void Enabled() => World.Animation.Add(this);

    protected override void Disabled() => World.Animation.Remove(this);

    protected override void CloneReset() => mixer = mixer.CopyFor(this);
}
