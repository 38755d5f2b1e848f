namespace OrvelloApps.Carvale.Game;

/// <summary>
/// A component that runs in a fixed order among its siblings: the controller on the same object calls its custom
/// updates by ascending <see cref="priority"/>.
/// </summary>
public abstract class ExecutionOrderBehaviour : Component, IComparable<ExecutionOrderBehaviour>
{
    /// <summary>Lower runs first (scene data).</summary>
    public int priority;

    public virtual int CompareTo(ExecutionOrderBehaviour? other) => other == null ? 1 : priority.CompareTo(other.priority);

    public virtual void UpdateCustom() { }

    public virtual void LateUpdateCustom() { }

    /// <summary>Joins the controller on this object; members stay listed even once disabled.</summary>
    protected override void Enabled() => GetComponent<ExecutionOrderController>()?.Register(this);
}

/// <summary>Calls the ordered members each frame and late in each frame, skipping both while time stands still.</summary>
public sealed class ExecutionOrderController : Component
{
    public List<ExecutionOrderBehaviour> behaviours = [];

    public void Register(ExecutionOrderBehaviour member)
    {
        if (behaviours.Contains(member)) return;
        behaviours.Add(member);
        behaviours.Sort();
    }

    bool TimeRuns => World.Time.DeltaTime > 0;

    protected override void Frame()
    {
        if (!TimeRuns) return;
        for (var i = 0; i < behaviours.Count; i++) behaviours[i].UpdateCustom();
    }

    protected override void LateFrame()
    {
        if (!TimeRuns) return;
        for (var i = 0; i < behaviours.Count; i++) behaviours[i].LateUpdateCustom();
    }
}
