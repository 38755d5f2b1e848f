namespace OrvelloApps.Carvale.Engine;

/// <summary>
/// A small animator of named states for the interface: each state is a clip (bones below the object, named
/// properties, or both) or a still set of property values, and moving between states cross-fades them, so a
/// button eases into "TVHighlight" and back to "TVNormal". Unknown state names are faults.
/// </summary>
public sealed class StateAnimator : Component
{
    /// <summary>Length of a still state's clip; it holds, so any length serves.</summary>
    const float StillSeconds = 1;

    ClipMixer mixer;

    public StateAnimator() => mixer = new ClipMixer(this);

    /// <summary>Run on frame time unaffected by the time scale, so menus move while the game is paused.</summary>
    public bool UnscaledTime;

    /// <summary>Playback rate of every state.</summary>
    public float Speed = 1;

    /// <summary>The state last played or cross-faded to.</summary>
    public string? CurrentState { get; private set; }

    public IReadOnlyList<ClipState> States => mixer.States;

    /// <summary>Time of the current state as a fraction of its length.</summary>
    public float NormalizedTime => CurrentState == null ? 0 : mixer.Find(CurrentState)!.NormalizedTime;

    public ClipState AddState(string name, AnimationClip clip) => mixer.Add(clip, name);

    /// <summary>A state that holds each named property at its value.</summary>
    public ClipState AddStill(string name, params (string Property, float Value)[] values)
    {
        var builder = new ClipBuilder(name, StillSeconds, WrapMode.ClampForever);
        foreach (var (property, value) in values) builder.Value(0, property, value);
        return mixer.Add(builder.Build(), name);
    }

    public void BindProperty(string name, Action<float> set, float rest = 0) => mixer.BindProperty(name, set, rest);

    public bool Play(string state)
    {
        if (!mixer.Play(state, PlayMode.StopAll)) return false;
        Restart(state);
        return true;
    }

    public bool CrossFade(string state, float seconds = ClipPlayer.DefaultFade)
    {
        if (!mixer.CrossFade(state, seconds, PlayMode.StopAll)) return false;
        if (CurrentState != state) Restart(state);
        return true;
    }

    public bool IsInState(string state) => CurrentState == state;

    /// <summary>Entering a state plays it from its start, even when it was still fading out.</summary>
    void Restart(string state)
    {
        CurrentState = state;
        var s = mixer.Find(state)!;
        s.Time = s.Speed < 0 ? s.Length : 0;
    }

    internal void Advance(float deltaTime)
    {
        mixer.Advance(deltaTime * Speed);
        mixer.PoseIfChanged();
    }

    protected override void Enabled() => World.Animation.Add(this);

    protected override void Disabled() => World.Animation.Remove(this);

    protected override void CloneReset()
    {
        mixer = mixer.CopyFor(this);
        CurrentState = null;
    }
}
