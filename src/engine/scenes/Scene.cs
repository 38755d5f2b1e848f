namespace OrvelloApps.Carvale.Engine;

/// <summary>One loaded scene: a set of root objects that were made together and can be unloaded together.</summary>
public sealed class Scene
{
    readonly List<SceneObject> roots = [];

    internal Scene(World world, string name)
    {
        World = world;
        Name = name;
    }

    public World World { get; }
    public string Name { get; }

    /// <summary>Built and running: its objects show and their hooks run.</summary>
    public bool IsActive { get; private set; }
    public bool IsLoaded { get; internal set; } = true;
    public IReadOnlyList<SceneObject> Roots => roots;

    internal void AddRoot(SceneObject o)
    {
        if (!roots.Contains(o)) roots.Add(o);
    }

    internal void RemoveRoot(SceneObject o) => roots.Remove(o);

    internal void Activate()
    {
        if (IsActive) return;
        IsActive = true;
        World.FlushBirths();
        var changed = new List<SceneObject>();
        foreach (var root in roots.ToArray()) root.Propagate(changed);
        World.ActivityChanged(changed);
    }

    internal void Unload()
    {
        foreach (var root in roots.ToArray()) World.DestroyNow(root);
        IsActive = false;
        IsLoaded = false;
    }

    /// <summary>The first root object with that name, showing or not.</summary>
    public SceneObject? Root(string name) => roots.FirstOrDefault(r => r.Name == name);

    public override string ToString() => Name;
}

/// <summary>
/// What a scene holds, as code. <see cref="Prepare"/> does the heavy, world-free work (meshes, sounds, tables)
/// and may run on another thread; <see cref="Build"/> makes the objects on the world's thread.
/// </summary>
public abstract class SceneDefinition
{
    public abstract string Name { get; }

    /// <summary>Frames a background load takes, whatever the machine; the same on every run.</summary>
    public virtual int LoadFrames => 6;

    public virtual void Prepare() { }

    public abstract void Build(Scene scene);
}

/// <summary>A scene load or unload under way. Progress rises to 0.9 while loading and reaches 1 on activation.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(string name) => Name = name;

    public string Name { get; }
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }

    /// <summary>When false the built scene waits at 0.9 before it activates.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    public Scene? Scene { get; internal set; }

    internal SceneDefinition? Definition { get; init; }
    internal Task? Preparing { get; set; }
    internal int FramesLeft { get; set; }
    internal bool IsUnload { get; init; }
}
