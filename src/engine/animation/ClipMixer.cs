namespace OrvelloApps.Carvale.Engine;

/// <summary>
/// The working part of a clip player: its states, their fades and queue, and the blend of their poses onto the
/// bones below the owner's object. Shared by <see cref="ClipPlayer"/> and <see cref="StateAnimator"/>.
/// </summary>
sealed partial class ClipMixer(Component owner)
{
    readonly List<ClipState> states = [];
    readonly Dictionary<string, ClipState> byName = [];
    readonly List<Queued> queue = [];
    /// <summary>States by layer, highest first, then in the order they were added.</summary>
    ClipState[] byLayer = [];
    bool layersChanged;
    bool poseChanged = true;

    public IReadOnlyList<ClipState> States => states;

    public ClipState Add(AnimationClip clip, string name)
    {
        if (byName.TryGetValue(name, out var old))
        {
            old.Stop();
            states.Remove(old);
        }
        var state = new ClipState(this, clip, name);
        states.Add(state);
        byName[name] = state;
        layersChanged = true;
        Unbind(state);
        return state;
    }

    public ClipState? Find(string name) => byName.GetValueOrDefault(name);

    /// <summary>The state, or null after reporting the missing clip as a fault.</summary>
    public ClipState? Require(string name, string operation)
    {
        if (byName.TryGetValue(name, out var state)) return state;
        owner.World.Faults.Report($"{operation}: no clip \"{name}\" on {owner.Object.Name}");
        return null;
    }

    public bool Play(string name, PlayMode mode)
    {
        var state = Require(name, "Play");
        if (state == null) return false;
        StopOthers(state, mode, fadeSeconds: 0);
        state.Start();
        state.FadeTo(1, 0, stopAtZero: false);
        return true;
    }

    public bool CrossFade(string name, float fadeSeconds, PlayMode mode)
    {
        var state = Require(name, "CrossFade");
        if (state == null) return false;
        if (fadeSeconds <= 0) return Play(name, mode);
        StopOthers(state, mode, fadeSeconds);
        if (!state.Enabled)
        {
            state.Weight = 0;
            state.Start();
        }
        state.FadeTo(1, fadeSeconds, stopAtZero: false);
        return true;
    }

    public bool Blend(string name, float targetWeight, float fadeSeconds)
    {
        var state = Require(name, "Blend");
        if (state == null) return false;
        if (!state.Enabled)
        {
            state.Weight = 0;
            state.Start();
        }
        state.FadeTo(targetWeight, fadeSeconds, stopAtZero: false);
        return true;
    }

    public void Stop()
    {
        queue.Clear();
        foreach (var s in states) StopState(s);
    }

    public void Stop(string name)
    {
        var state = Require(name, "Stop");
        if (state != null) StopState(state);
    }

    public bool IsPlaying(string name) => Require(name, "IsPlaying")?.Enabled ?? false;

    public bool IsPlayingAny()
    {
        foreach (var s in states)
            if (s.Enabled) return true;
        return false;
    }

    static void StopState(ClipState state)
    {
        state.Stop();
        state.Weight = 0;
    }

    void StopOthers(ClipState keep, PlayMode mode, float fadeSeconds)
    {
        foreach (var s in states)
        {
            if (s == keep || !s.Enabled || (mode == PlayMode.StopSameLayer && s.Layer != keep.Layer)) continue;
            if (fadeSeconds > 0) s.FadeTo(0, fadeSeconds, stopAtZero: true);
            else StopState(s);
        }
    }

    /// <summary>One frame: queued starts that are due, then each playing state's time, events and fade.</summary>
    public void Advance(float deltaTime)
    {
        StartQueued();
        for (var i = 0; i < states.Count; i++)
        {
            var s = states[i];
            if (!s.Enabled && !s.Finishing) continue;
            s.Advance(deltaTime);
            if (deltaTime != 0 && (s.Enabled || s.Finishing)) poseChanged = true;
        }
    }

    internal void PoseChanged() => poseChanged = true;

    internal void LayersChanged() => layersChanged = true;

    internal void SendEvent(ClipEvent e) => owner.Object.SendMessage(e.Message, e.Argument);

    /// <summary>Brings the bones up to date when anything that shows has changed since the last pose.</summary>
    public void PoseIfChanged()
    {
        if (!poseChanged) return;
        Pose();
    }

    void SortLayers()
    {
        if (!layersChanged && byLayer.Length == states.Count) return;
        layersChanged = false;
        byLayer = [.. states];
        // Insertion sort: stable, and a player holds a handful of states.
        for (var i = 1; i < byLayer.Length; i++)
        {
            var s = byLayer[i];
            var j = i - 1;
            while (j >= 0 && byLayer[j].Layer < s.Layer)
            {
                byLayer[j + 1] = byLayer[j];
                j--;
            }
            byLayer[j + 1] = s;
        }
    }

    /// <summary>
    /// A copy for a copied owner: the same clips and settings, nothing playing, bound afresh to the copy's bones.
    /// Property setters are not copied, since they reach into the original's objects.
    /// </summary>
    public ClipMixer CopyFor(Component copy)
    {
        var mixer = new ClipMixer(copy);
        foreach (var s in states)
        {
            var c = mixer.Add(s.Clip, s.Name);
            c.Speed = s.Speed;
            c.Layer = s.Layer;
            c.WrapMode = s.WrapMode;
            c.BlendMode = s.BlendMode;
            foreach (var (path, recursive) in s.Mixing) mixer.AddMixing(c, path, recursive);
        }
        return mixer;
    }
}
