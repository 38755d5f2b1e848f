namespace OrvelloApps.Carvale.Engine;

/// <summary>
/// Behaviour attached to a scene object. Hooks are virtual and empty; the world calls only those a class overrides,
/// so a component that has no per-frame work costs nothing per frame.
/// </summary>
public abstract class Component
{
    bool enabled = true;

    public SceneObject Object { get; internal set; } = null!;
    public Transform Transform => Object.Transform;
    public World World => Object.World;

    internal bool WasCreated;
    internal bool FirstFrameDone;
    internal bool IsDestroyed;
    internal int CreationIndex;

    /// <summary>Whether Created has run; tools that check wiring look only at created components.</summary>
    public bool IsCreated => WasCreated;

    /// <summary>Place in the world's creation order of components, which content chooses on purpose.</summary>
    public int CreationOrder => CreationIndex;

    /// <summary>Whether the component takes part in the hooks; toggling it on an active object runs Enabled or Disabled.</summary>
    public bool IsEnabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (!WasCreated || !Object.ActiveInHierarchy) return;
            if (value) World.RunEnabled(this);
            else World.RunDisabled(this, endRoutines: false);
        }
    }

    /// <summary>True while the component is enabled on an object that is showing.</summary>
    public bool IsActiveAndEnabled => enabled && WasCreated && !IsDestroyed && Object.ActiveInHierarchy;

    /// <summary>Once, when the object is first active and its whole scene exists and is wired.</summary>
    protected virtual void Created() { }
    /// <summary>Each time the component starts taking part: after Created, and on every re-activation.</summary>
    protected virtual void Enabled() { }
    /// <summary>Once, at the start of the first frame in which the component is enabled.</summary>
    protected virtual void FirstFrame() { }
    /// <summary>Every physics step of 0.02 s, before the bodies move.</summary>
    protected virtual void PhysicsStep() { }
    /// <summary>Every frame of 1/30 s.</summary>
    protected virtual void Frame() { }
    /// <summary>Every frame, after routines, agents and animation.</summary>
    protected virtual void LateFrame() { }
    protected virtual void Disabled() { }
    protected virtual void Destroyed() { }

    /// <summary>A body touching one of this object's colliders started or stopped doing so.</summary>
    protected virtual void ContactBegan(Contact contact) { }
    protected virtual void ContactEnded(Contact contact) { }
    /// <summary>A collider entered or left one of this object's trigger colliders.</summary>
    protected virtual void TriggerEntered(Collider other) { }
    protected virtual void TriggerExited(Collider other) { }

    /// <summary>A copied component starts without the run-time state of its original; override to clear more.</summary>
    protected virtual void CloneReset() { }

    internal void Run(Hook hook)
    {
        switch (hook)
        {
            case Hook.Created: Created(); break;
            case Hook.Enabled: Enabled(); break;
            case Hook.FirstFrame: FirstFrame(); break;
            case Hook.PhysicsStep: PhysicsStep(); break;
            case Hook.Frame: Frame(); break;
            case Hook.LateFrame: LateFrame(); break;
            case Hook.Disabled: Disabled(); break;
            case Hook.Destroyed: Destroyed(); break;
        }
    }

    internal void RunContactBegan(Contact contact) => ContactBegan(contact);
    internal void RunContactEnded(Contact contact) => ContactEnded(contact);
    internal void RunTriggerEntered(Collider other) => TriggerEntered(other);
    internal void RunTriggerExited(Collider other) => TriggerExited(other);
    internal void RunCloneReset() => CloneReset();

    public T? GetComponent<T>() where T : class => Object.GetComponent<T>();

    /// <summary>Starts a routine owned by this component; it ends when the object is hidden or destroyed.</summary>
    public Routine StartRoutine(IEnumerable<Wait?> steps) => World.Routines.Start(this, steps.GetEnumerator());

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => World.Routines.StopAll(this);

    /// <summary>Calls <paramref name="action"/> once after <paramref name="delay"/> seconds of game time.</summary>
    public Routine Invoke(Action action, float delay) => StartRoutine(Delayed(action, delay));

    /// <summary>Calls <paramref name="action"/> after <paramref name="first"/> seconds, then every <paramref name="every"/> seconds.</summary>
    public Routine InvokeRepeating(Action action, float first, float every) => StartRoutine(Repeated(action, first, every));

    static IEnumerable<Wait?> Delayed(Action action, float delay)
    {
        yield return Wait.Seconds(delay);
        action();
    }

    static IEnumerable<Wait?> Repeated(Action action, float first, float every)
    {
        yield return Wait.Seconds(first);
        while (true)
        {
            action();
            yield return Wait.Seconds(every);
        }
    }

    public override string ToString() => $"{GetType().Name} on {Object?.Name}";
}
