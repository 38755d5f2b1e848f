namespace OrvelloApps.Carvale.Engine;

/// <summary>A named object of a scene: a transform, a tag, a layer and its components.</summary>
public sealed class SceneObject
{
    readonly List<Component> components = [];
    bool activeSelf = true;
    string tag = Untagged;

    public const string Untagged = "Untagged";

    /// <summary>Makes an object at the root of <paramref name="scene"/>; it is created as soon as the scene is active.</summary>
    public SceneObject(Scene scene, string name, Transform? parent = null)
    {
        World = scene.World;
        Scene = scene;
        Name = name;
        Transform = new Transform(this);
        if (parent != null) Transform.SetParent(parent, false);
        else scene.AddRoot(this);
        World.Register(this);
    }

    /// <summary>Makes an object under <paramref name="parent"/>, in its scene.</summary>
    public SceneObject(string name, Transform parent) : this(parent.Object.Scene, name, parent)
    {
    }

    public World World { get; }
    public Scene Scene { get; private set; }
    public Transform Transform { get; }
    public string Name { get; set; }
    public int Layer { get; set; }
    public IReadOnlyList<Component> Components => components;
    public bool IsDestroyed { get; internal set; }

    /// <summary>Set once the world has taken the object in; until then it does not show, so it can be wired first.</summary>
    internal bool Born;

    public string Tag
    {
        get => tag;
        set
        {
            if (tag == value) return;
            World.Retag(this, tag, value);
            tag = value;
        }
    }

    public bool CompareTag(string t) => tag == t;

    public bool ActiveSelf => activeSelf;

    /// <summary>Whether the object and all its parents are active and its scene is running.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        RefreshActivity();
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (component.Object != null) throw new InvalidOperationException($"{component.GetType().Name} already belongs to {component.Object.Name}");
        component.Object = this;
        components.Add(component);
        World.Adopt(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
            if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        return null;
    }

    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) into.Add(t);
    }

    /// <summary>The first component of that kind here or below, depth first; hidden objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeHidden = false) where T : class
    {
        if (!includeHidden && !ActiveInHierarchy && Transform.Parent != null) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            if (!includeHidden && !child.Object.activeSelf) continue;
            var found = child.Object.GetComponentInChildren<T>(includeHidden);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeHidden = false) where T : class
    {
        var list = new List<T>();
        Collect(this, list, includeHidden);
        return list;

        static void Collect(SceneObject o, List<T> list, bool includeHidden)
        {
            o.GetComponents(list);
            foreach (var child in o.Transform.Children)
                if (includeHidden || child.Object.activeSelf) Collect(child.Object, list, includeHidden);
        }
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.Object.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Runs the public operation <paramref name="message"/> of this object's components.</summary>
    public void SendMessage(string message, object? argument = null, bool receiverRequired = false) =>
        World.Messages.Send(this, message, argument, receiverRequired, broadcast: false);

    /// <summary>Runs the public operation <paramref name="message"/> here and on every active object below.</summary>
    public void BroadcastMessage(string message, object? argument = null) =>
        World.Messages.Send(this, message, argument, false, broadcast: true);

    internal void RemoveComponent(Component c) => components.Remove(c);

    internal void ParentChanged()
    {
        var parent = Transform.Parent;
        if (parent == null) Scene.AddRoot(this);
        else
        {
            Scene.RemoveRoot(this);
            MoveToScene(parent.Object.Scene);
        }
        RefreshActivity();
    }

    internal void MoveToScene(Scene scene)
    {
        Scene = scene;
        foreach (var child in Transform.Children) child.Object.MoveToScene(scene);
    }

    /// <summary>Recomputes whether this object and those below it are showing, and runs the hooks that follow.</summary>
    internal void RefreshActivity()
    {
        var changed = new List<SceneObject>();
        Propagate(changed);
        World.ActivityChanged(changed);
    }

    internal void Propagate(List<SceneObject> changed)
    {
        var parent = Transform.Parent;
        var shouldBe = Born && activeSelf && !IsDestroyed && Scene.IsActive && (parent == null || parent.Object.ActiveInHierarchy);
        if (shouldBe == ActiveInHierarchy) return;
        ActiveInHierarchy = shouldBe;
        changed.Add(this);
        foreach (var child in Transform.Children) child.Object.Propagate(changed);
    }

    public override string ToString() => Name;
}
