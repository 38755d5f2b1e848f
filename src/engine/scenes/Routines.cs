namespace OrvelloApps.Carvale.Engine;

/// <summary>What a routine waits for before its next step; a routine that yields null waits one frame.</summary>
public abstract class Wait
{
    internal abstract bool Done(World world);

    /// <summary>Game seconds, stretched by the time scale.</summary>
    public static Wait Seconds(float seconds) => new GameSeconds(seconds);

    /// <summary>Seconds of frames, whatever the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new RealSecondsWait(seconds);

    public static Wait Until(Func<bool> condition) => new Condition(condition);

    public static Wait For(SceneLoad load) => new Condition(() => load.IsDone);

    public static Wait For(Routine routine) => new Condition(() => routine.IsFinished);

    sealed class GameSeconds(float seconds) : Wait
    {
        double until = double.NaN;

        internal override bool Done(World world)
        {
            if (double.IsNaN(until)) until = world.Time.Time + seconds;
            return world.Time.Time >= until - 1e-6;
        }
    }

    sealed class RealSecondsWait(float seconds) : Wait
    {
        double until = double.NaN;

        internal override bool Done(World world)
        {
            if (double.IsNaN(until)) until = world.Time.UnscaledTime + seconds;
            return world.Time.UnscaledTime >= until - 1e-6;
        }
    }

    sealed class Condition(Func<bool> condition) : Wait
    {
        internal override bool Done(World world) => condition();
    }
}

/// <summary>A resumable piece of work, continued once a frame after the components' Frame hooks.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator<Wait?> steps)
    {
        Owner = owner;
        Steps = steps;
    }

    internal Component Owner { get; }
    internal IEnumerator<Wait?> Steps { get; }
    internal Wait? Waiting { get; set; }
    internal bool Started { get; set; }

    public bool IsFinished { get; internal set; }

    public void Stop() => IsFinished = true;
}

/// <summary>Runs every routine of a world.</summary>
public sealed class RoutineScheduler(World world)
{
    readonly List<Routine> running = [];
    readonly List<Routine> added = [];

    public int Count => running.Count + added.Count;

    /// <summary>Runs the routine up to its first wait at once, then once a frame.</summary>
    internal Routine Start(Component owner, IEnumerator<Wait?> steps)
    {
        var routine = new Routine(owner, steps);
        Resume(routine);
        if (!routine.IsFinished) added.Add(routine);
        return routine;
    }

    internal void StopAll(Component owner)
    {
        foreach (var r in running)
            if (r.Owner == owner) r.IsFinished = true;
        foreach (var r in added)
            if (r.Owner == owner) r.IsFinished = true;
    }

    internal void Advance()
    {
        running.AddRange(added);
        added.Clear();
        foreach (var r in running)
        {
            if (r.IsFinished) continue;
            if (r.Waiting != null && !r.Waiting.Done(world)) continue;
            Resume(r);
        }
        running.RemoveAll(r => r.IsFinished);
    }

    void Resume(Routine r)
    {
        try
        {
            if (r.IsFinished) return;
            if (!r.Steps.MoveNext())
            {
                r.IsFinished = true;
                return;
            }
            r.Waiting = r.Steps.Current;
            // A wait that is already over (0 s) still costs a frame, as it would on any engine.
            r.Waiting?.Done(world);
        }
        catch (Exception e)
        {
            r.IsFinished = true;
            world.Faults.Report(e, $"routine of {r.Owner.GetType().Name} on {r.Owner.Object.Name}");
        }
    }
}
