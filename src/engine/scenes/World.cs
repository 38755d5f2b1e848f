namespace OrvelloApps.Carvale.Engine;

/// <summary>
/// One running game: every scene, object and component, the clock, the random source, the calendar and the
/// preference store. Nothing mutable is static, so several worlds can run side by side.
/// </summary>
public sealed partial class World
{
    readonly List<SceneObject> objects = [];
    readonly Dictionary<string, List<SceneObject>> tagged = [];
    readonly HookLists hooks = new();
    readonly List<Component> firstFrameQueue = [];
    readonly List<SceneObject> unborn = [];
    readonly List<SceneObject> destroyQueue = [];
    readonly List<Action>[] stages = new List<Action>[Enum.GetValues<FrameStage>().Length];
    readonly Queue<Action> posted = new();
    int nextCreationIndex;
    float physicsDebt;

    public World(int seed, PreferenceStore? preferences = null, DateTime? start = null)
    {
        for (var i = 0; i < stages.Length; i++) stages[i] = [];
        Seed = seed;
        Random = new RandomSource(seed);
        Calendar = new Calendar(start ?? new DateTime(2026, 1, 1, 12, 0, 0), Time);
        Preferences = preferences ?? new PreferenceStore(null);
        Messages = new MessageRouter(this);
        Routines = new RoutineScheduler(this);
        Scenes = new SceneManager(this);
    }

    public WorldTime Time { get; } = new();
    public RandomSource Random { get; }
    /// <summary>The seed the world was made with, for systems that keep a random stream of their own.</summary>
    public int Seed { get; }
    public Calendar Calendar { get; }
    public PreferenceStore Preferences { get; }
    public MessageRouter Messages { get; }
    public RoutineScheduler Routines { get; }
    public SceneManager Scenes { get; }
    public Faults Faults { get; } = new();
    public Services Services { get; } = new();
    public Application Application { get; } = new();
    public Device Device { get; } = new();

    /// <summary>Every object in creation order, showing or not.</summary>
    public IReadOnlyList<SceneObject> Objects => objects;

    /// <summary>Adds work that an engine system does at <paramref name="stage"/> of every frame, in the order added.</summary>
    public void AddStage(FrameStage stage, Action work) => stages[(int)stage].Add(work);

    /// <summary>Queues work from a service callback; it runs at the start of the next frame, on this thread.</summary>
    public void Post(Action callback)
    {
        lock (posted) posted.Enqueue(callback);
    }

    /// <summary>Runs one frame of 1/30 s, in the fixed order of the frame's steps.</summary>
    public void Step()
    {
        Scenes.WaitForDueWork();
        Time.BeginFrame();
        Run(FrameStage.Input);
        RunPosted();
        Run(FrameStage.Services);
        FlushBirths();
        RunFirstFrames();
        RunPhysicsSteps();
        RunHook(Hook.Frame);
        FlushBirths();
        Routines.Advance();
        FlushBirths();
        Run(FrameStage.Navigation);
        Run(FrameStage.Animation);
        RunHook(Hook.LateFrame);
        FlushBirths();
        Run(FrameStage.Visibility);
        Run(FrameStage.Output);
        ProcessDestroyQueue();
        Scenes.Advance();
        FlushBirths();
    }

    void Run(FrameStage stage)
    {
        foreach (var work in stages[(int)stage])
        {
            try { work(); }
            catch (Exception e) { Faults.Report(e, stage.ToString()); }
        }
    }

    void RunPosted()
    {
        while (true)
        {
            Action next;
            lock (posted)
            {
                if (posted.Count == 0) return;
                next = posted.Dequeue();
            }
            try { next(); }
            catch (Exception e) { Faults.Report(e, "service callback"); }
        }
    }

    void RunPhysicsSteps()
    {
        physicsDebt += Time.DeltaTime;
        // A small tolerance keeps 1/30 s frames at the expected rhythm of one and two steps.
        while (physicsDebt >= WorldTime.PhysicsStepSeconds - 1e-5f)
        {
            physicsDebt -= WorldTime.PhysicsStepSeconds;
            Time.InPhysicsStep = true;
            RunHook(Hook.PhysicsStep);
            FlushBirths();
            Run(FrameStage.Physics);
            Time.InPhysicsStep = false;
        }
    }

    void RunFirstFrames()
    {
        if (firstFrameQueue.Count == 0) return;
        var due = firstFrameQueue.ToArray();
        firstFrameQueue.Clear();
        Array.Sort(due, (a, b) => a.CreationIndex.CompareTo(b.CreationIndex));
        foreach (var c in due)
        {
            if (c.FirstFrameDone) continue;
            if (!c.IsActiveAndEnabled) continue;
            c.FirstFrameDone = true;
            Call(c, Hook.FirstFrame);
        }
        FlushBirths();
    }

    void RunHook(Hook hook)
    {
        var list = hooks.Snapshot(hook);
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.IsActiveAndEnabled) continue;
            // A component enabled this frame waits for its first frame before its per-frame hooks run.
            if (!c.FirstFrameDone && HookTable.Overrides(c.GetType(), Hook.FirstFrame)) continue;
            Call(c, hook);
        }
        hooks.Release(list);
    }

    internal void Call(Component c, Hook hook)
    {
        try
        {
            c.Run(hook);
        }
        catch (Exception e)
        {
            Faults.Report(e, $"{c.GetType().Name}.{hook} on {c.Object.Name}");
        }
    }

    /// <summary>Runs a contact or trigger hook, guarding the frame against its faults.</summary>
    public void CallGuarded(Component c, string what, Action<Component> hook)
    {
        if (!c.IsActiveAndEnabled) return;
        try { hook(c); }
        catch (Exception e) { Faults.Report(e, $"{c.GetType().Name}.{what} on {c.Object.Name}"); }
    }

    internal void Register(SceneObject o)
    {
        objects.Add(o);
        unborn.Add(o);
        AddTag(o, o.Tag);
    }

    internal void Adopt(Component c)
    {
        c.CreationIndex = nextCreationIndex++;
        if (c.Object.ActiveInHierarchy) pendingCreation.Add(c.Object);
    }

    readonly List<SceneObject> pendingCreation = [];

    /// <summary>
    /// Brings objects made since the last call to life: those that are showing run Created and Enabled now.
    /// The frame calls it between its steps; content calls it when a freshly made object must work at once.
    /// </summary>
    public void FlushBirths()
    {
        while (unborn.Count > 0 || pendingCreation.Count > 0)
        {
            if (unborn.Count > 0)
            {
                var born = unborn.ToArray();
                unborn.Clear();
                foreach (var o in born) o.Born = true;
                var changed = new List<SceneObject>();
                foreach (var o in born)
                    if (!o.IsDestroyed) o.Propagate(changed);
                ActivityChanged(changed);
            }
            if (pendingCreation.Count > 0)
            {
                var waiting = pendingCreation.ToArray();
                pendingCreation.Clear();
                ActivityChanged(waiting);
            }
        }
    }

    /// <summary>Runs Created, then Enabled, for the components of objects that just began showing; Disabled for the others.</summary>
    internal void ActivityChanged(IReadOnlyList<SceneObject> changed)
    {
        if (changed.Count == 0) return;
        var starting = new List<Component>();
        var stopping = new List<Component>();
        foreach (var o in changed)
            foreach (var c in o.Components)
            {
                if (c.IsDestroyed) continue;
                if (o.ActiveInHierarchy) starting.Add(c);
                else if (c.WasCreated && c.IsEnabled && hooks.IsLive(c)) stopping.Add(c);
            }
        starting.Sort((a, b) => a.CreationIndex.CompareTo(b.CreationIndex));
        foreach (var c in starting)
        {
            if (c.WasCreated || !c.Object.ActiveInHierarchy) continue;
            c.WasCreated = true;
            Call(c, Hook.Created);
        }
        foreach (var c in starting)
            if (c.IsEnabled && c.Object.ActiveInHierarchy && !hooks.IsLive(c)) RunEnabled(c);
        foreach (var c in stopping) RunDisabled(c);
    }

    internal void RunEnabled(Component c)
    {
        hooks.Add(c);
        if (!c.FirstFrameDone) firstFrameQueue.Add(c);
        Call(c, Hook.Enabled);
    }

    /// <summary>Hiding an object ends its routines; switching off only the component leaves them running.</summary>
    internal void RunDisabled(Component c, bool endRoutines = true)
    {
        hooks.Remove(c);
        if (endRoutines) Routines.StopAll(c);
        Call(c, Hook.Disabled);
    }

    /// <summary>Removes the object and everything below it at the end of this frame.</summary>
    public void Destroy(SceneObject? o)
    {
        if (o == null || o.IsDestroyed || destroyQueue.Contains(o)) return;
        destroyQueue.Add(o);
    }

    /// <summary>Removes one component at the end of this frame.</summary>
    public void Destroy(Component? c)
    {
        if (c == null || c.IsDestroyed) return;
        destroyingComponents.Add(c);
    }

    readonly List<Component> destroyingComponents = [];

    void ProcessDestroyQueue()
    {
        while (destroyQueue.Count > 0 || destroyingComponents.Count > 0)
        {
            var components = destroyingComponents.ToArray();
            destroyingComponents.Clear();
            foreach (var c in components) DestroyComponentNow(c);
            var doomed = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var o in doomed) DestroyNow(o);
        }
    }

    internal void DestroyNow(SceneObject o)
    {
        if (o.IsDestroyed) return;
        o.SetActive(false);
        foreach (var child in o.Transform.Children.ToArray()) DestroyNow(child.Object);
        foreach (var c in o.Components.ToArray()) DestroyComponentNow(c);
        o.IsDestroyed = true;
        o.Transform.Parent?.RemoveChild(o.Transform);
        o.Scene.RemoveRoot(o);
        objects.Remove(o);
        unborn.Remove(o);
        RemoveTag(o, o.Tag);
    }

    void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        if (hooks.IsLive(c)) RunDisabled(c);
        c.IsDestroyed = true;
        if (c.WasCreated) Call(c, Hook.Destroyed);
        c.Object.RemoveComponent(c);
    }

    internal void Retag(SceneObject o, string from, string to)
    {
        RemoveTag(o, from);
        AddTag(o, to);
    }

    void AddTag(SceneObject o, string tag)
    {
        if (!tagged.TryGetValue(tag, out var list)) tagged[tag] = list = [];
        list.Add(o);
    }

    void RemoveTag(SceneObject o, string tag)
    {
        if (tagged.TryGetValue(tag, out var list)) list.Remove(o);
    }

    /// <summary>The first showing object with that tag, in creation order.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        if (!tagged.TryGetValue(tag, out var list)) return null;
        foreach (var o in list)
            if (o.ActiveInHierarchy) return o;
        return null;
    }

    /// <summary>Every showing object with that tag, in creation order.</summary>
    public List<SceneObject> FindAllWithTag(string tag)
    {
        var found = new List<SceneObject>();
        if (tagged.TryGetValue(tag, out var list))
            foreach (var o in list)
                if (o.ActiveInHierarchy) found.Add(o);
        return found;
    }

    /// <summary>The first showing object with that name, in creation order.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var o in objects)
            if (o.ActiveInHierarchy && o.Name == name) return o;
        return null;
    }

    /// <summary>Every live component of that class or below it, showing or not, in creation order.</summary>
    public List<T> FindAll<T>(bool includeHidden = true) where T : class
    {
        var found = new List<T>();
        foreach (var o in objects)
        {
            if (!includeHidden && !o.ActiveInHierarchy) continue;
            o.GetComponents(found);
        }
        return found;
    }

    /// <summary>The first component of that class, showing or not.</summary>
    public T? FindFirst<T>() where T : class
    {
        foreach (var o in objects)
        {
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }
}

/// <summary>Where an engine system's per-frame work sits in a frame.</summary>
public enum FrameStage
{
    Input,
    Services,
    /// <summary>Once per physics step, after the components' PhysicsStep hooks.</summary>
    Physics,
    Navigation,
    Animation,
    Visibility,
    Output,
}
