namespace OrvelloApps.Carvale.Engine;

/// <summary>Knows every scene a build contains and loads them additively, at once or in the background.</summary>
public sealed class SceneManager(World world)
{
    readonly Dictionary<string, SceneDefinition> catalogue = [];
    readonly List<Scene> loaded = [];
    readonly List<SceneLoad> pending = [];
    readonly Dictionary<string, Task> preparedAhead = [];

    public IReadOnlyList<Scene> Loaded => loaded;

    /// <summary>Names of the scenes loaded so far, in order, unloaded ones included.</summary>
    public List<string> History { get; } = [];

    public void Register(SceneDefinition definition) => catalogue[definition.Name] = definition;

    public bool Contains(string name) => catalogue.ContainsKey(name);

    /// <summary>A scene to fill by hand, already running; tests and tools use it.</summary>
    public Scene Create(string name)
    {
        var scene = new Scene(world, name);
        loaded.Add(scene);
        scene.Activate();
        return scene;
    }

    public Scene? Get(string name) => loaded.FirstOrDefault(s => s.Name == name && s.IsLoaded);

    /// <summary>
    /// Starts a scene's preparation in the background now, ahead of its load, so that the preparations of scenes
    /// loaded one after another overlap. The load itself, and so everything the world sees, is unchanged.
    /// </summary>
    public void PrepareAhead(string name)
    {
        if (catalogue.TryGetValue(name, out var definition) && !preparedAhead.ContainsKey(name))
            preparedAhead[name] = Task.Run(definition.Prepare);
    }

    /// <summary>The preparation started ahead for this scene, or a new one.</summary>
    Task Preparation(SceneDefinition definition) =>
        preparedAhead.Remove(definition.Name, out var started) ? started : Task.Run(definition.Prepare);

    /// <summary>Loads a scene beside the others and starts it before returning.</summary>
    public Scene? Load(string name)
    {
        if (!Find(name, out var definition)) return null;
        if (preparedAhead.Remove(name, out var started)) Finish(started, name);
        else definition.Prepare();
        var scene = Build(definition);
        scene.Activate();
        return scene;
    }

    /// <summary>Loads a scene in the background; it is built after the definition's fixed number of frames.</summary>
    public SceneLoad LoadAsync(string name)
    {
        if (!Find(name, out var definition)) return new SceneLoad(name) { IsDone = true, Progress = 1 };
        var load = new SceneLoad(name)
        {
            Definition = definition,
            FramesLeft = Math.Max(1, definition.LoadFrames),
            Preparing = Preparation(definition),
        };
        pending.Add(load);
        return load;
    }

    /// <summary>Removes a scene and every object still in it, on the next frame.</summary>
    public SceneLoad UnloadAsync(string name)
    {
        var load = new SceneLoad(name) { IsUnload = true, FramesLeft = 1, Scene = Get(name) };
        if (load.Scene == null)
        {
            world.Faults.Report($"scene \"{name}\" is not loaded");
            load.IsDone = true;
            return load;
        }
        pending.Add(load);
        return load;
    }

    /// <summary>True when a background load is due and its preparation has not finished; the host may keep its window alive meanwhile.</summary>
    public bool IsWaiting => pending.Any(p => p.FramesLeft <= 0 && p.Preparing is { IsCompleted: false });

    /// <summary>Waits for due preparation work, so a slow machine changes only how long a frame takes.</summary>
    internal void WaitForDueWork()
    {
        foreach (var p in pending)
            if (p.FramesLeft <= 0 && p.Preparing != null) Task.WaitAny(p.Preparing); // a failure is reported when the scene is built
    }

    internal void Advance()
    {
        foreach (var load in pending.ToArray())
        {
            load.FramesLeft--;
            if (load.IsUnload) FinishUnload(load);
            else AdvanceLoad(load);
        }
        pending.RemoveAll(p => p.IsDone);
    }

    void AdvanceLoad(SceneLoad load)
    {
        var definition = load.Definition!;
        if (load.Scene == null)
        {
            load.Progress = 0.9f * (1 - Math.Max(0, load.FramesLeft) / (float)Math.Max(1, definition.LoadFrames));
            if (load.FramesLeft > 0) return;
            Finish(load.Preparing!, load.Name);
            load.Scene = Build(definition);
            load.Progress = 0.9f;
        }
        if (!load.AllowSceneActivation) return;
        load.Scene.Activate();
        load.Progress = 1;
        load.IsDone = true;
    }

    void FinishUnload(SceneLoad load)
    {
        load.Scene!.Unload();
        loaded.Remove(load.Scene);
        load.Progress = 1;
        load.IsDone = true;
    }

    /// <summary>Waits for a preparation; one that failed is a fault, and the scene is built from what it made.</summary>
    void Finish(Task preparing, string name)
    {
        try { preparing.Wait(); }
        catch (AggregateException e) { world.Faults.Report(e.GetBaseException(), $"preparing scene \"{name}\""); }
    }

    bool Find(string name, out SceneDefinition definition)
    {
        if (catalogue.TryGetValue(name, out definition!)) return true;
        world.Faults.Report($"scene \"{name}\" does not exist");
        return false;
    }

    Scene Build(SceneDefinition definition)
    {
        var scene = new Scene(world, definition.Name);
        loaded.Add(scene);
        History.Add(definition.Name);
        try { definition.Build(scene); }
        catch (Exception e) { world.Faults.Report(e, $"building scene \"{definition.Name}\""); }
        return scene;
    }
}
