namespace OrvelloApps.Carvale.Engine;

/// <summary>
/// Moves its object over the world's navigation grid: setting a destination asks for a path, which the agent then
/// follows with its acceleration, braking for sharp corners and for the end, turning at its angular speed and keeping
/// its radius from other agents. It stands on the grid's surface (the ground, or the water's surface) plus
/// <see cref="BaseOffset"/>, which flyers use as their altitude. Moving its transform from outside teleports it.
/// </summary>
public sealed partial class NavAgent : Component
{
    bool updatePosition = true;
    bool resync;
    NavigationWorld? navigation;
    Vector3 surface;
    Vector3 destination;
    Vector3 velocity;
    Vector3 desired;
    // The transform's position as this agent last left it; any other value means someone else moved it.
    Vector3 written;
    bool onMesh;
    int corner;

    internal readonly NavPath Path = new();
    internal int Request;
    internal bool WantsPath;
    internal bool QueuedForSearch;

    /// <summary>Top speed along the path, m/s.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>How fast the velocity may change, m/s², when speeding up, braking and turning.</summary>
    public float Acceleration { get; set; } = 8f;

    /// <summary>How fast the agent turns its object to face where it goes, degrees a second.</summary>
    public float AngularSpeed { get; set; } = 120f;

    /// <summary>The agent stops this far (m) before the end of its path.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>Height (m) of the object above the surface; a flyer's altitude.</summary>
    public float BaseOffset { get; set; }

    /// <summary>Half the width (m) the agent keeps clear of others; 0 takes it out of avoidance.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>Height (m) of the agent's body; agents whose bodies do not overlap in height do not avoid each other.</summary>
    public float Height { get; set; } = 2f;

    /// <summary>The cells the agent may enter; land by default.</summary>
    public NavArea AreaMask { get; set; } = NavArea.Land;

    /// <summary>
    /// Whether the agent moves its transform. Off, it still simulates <see cref="NextPosition"/>; on again, it takes
    /// up the transform's position, as after a teleport.
    /// </summary>
    public bool UpdatePosition
    {
        get => updatePosition;
        set
        {
            if (value && !updatePosition) resync = true;
            updatePosition = value;
        }
    }

    /// <summary>Whether the agent turns its transform, about the vertical, toward where it goes.</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>A stopped agent keeps its path but brakes and stands until resumed.</summary>
    public bool IsStopped { get; set; }

    public void Stop() => IsStopped = true;
    public void Resume() => IsStopped = false;

    /// <summary>Where the agent was last sent; setting it is <see cref="SetDestination"/>.</summary>
    public Vector3 Destination
    {
        get => destination;
        set => SetDestination(value);
    }

    /// <summary>True from asking for a path until it has been found.</summary>
    public bool PathPending => WantsPath;

    public bool HasPath => Path.Count > 1;

    /// <summary>The corners of the path on the surface, from where its search started to its end.</summary>
    public ReadOnlySpan<Vector3> Corners => Path.Corners;

    /// <summary>Standing on the grid, enabled and showing: only then does it move or take destinations.</summary>
    public bool IsOnNavMesh => onMesh && IsActiveAndEnabled && navigation?.Grid != null;

    /// <summary>
    /// Across the ground, from the agent along its path to the path's end (the nearest reachable point when the
    /// destination cannot be reached); 0 with no path; while a path is pending, the straight distance to the destination.
    /// </summary>
    public float RemainingDistance =>
        WantsPath ? Vector2.Distance(NavPath.Flat(surface), NavPath.Flat(destination)) : HasPath ? RemainingOnPath() : 0;

    /// <summary>The agent's velocity over the ground, m/s.</summary>
    public Vector3 Velocity => velocity;

    /// <summary>The velocity its path asks for, before avoidance and acceleration.</summary>
    public Vector3 DesiredVelocity => desired;

    /// <summary>Where the agent's object is, or would be with <see cref="UpdatePosition"/> off: the surface plus the base offset.</summary>
    public Vector3 NextPosition => surface + new Vector3(0, BaseOffset, 0);

    /// <summary>
    /// Sends the agent to <paramref name="target"/>, or to the nearest point it can reach. A destination in plain
    /// sight has its path at once; otherwise the search runs in the navigation stage, within the frame's budget, and
    /// the agent keeps following any earlier path meanwhile. False when the agent is not on the grid.
    /// </summary>
    public bool SetDestination(Vector3 target)
    {
        if (!MathX.IsFinite(target))
        {
            World.Faults.Report($"{Object.Name}: navigation destination is not finite: {target}");
            return false;
        }
        if (!IsOnNavMesh) return false;
        destination = target;
        var grid = navigation!.Grid!;
        var flat = NavPath.Flat(target);
        // A destination that stays in the cell the path ends in (a quarry shuffling on the spot) needs no new search.
        if (HasPath && !WantsPath && !Path.Partial && grid.CellAt(flat) == Path.EndCell)
        {
            Path.MoveEnd(grid.OnSurface(flat));
            return true;
        }
        if (!navigation.TryStraightPath(this, grid, flat)) navigation.Request(this);
        return true;
    }

    /// <summary>Moves the agent to the grid point nearest <paramref name="position"/> at once, keeping its destination.</summary>
    public bool Warp(Vector3 position)
    {
        if (!MathX.IsFinite(position))
        {
            World.Faults.Report($"{Object.Name}: navigation warp is not finite: {position}");
            return false;
        }
        if (!IsActiveAndEnabled || !navigation!.SamplePosition(position, NavigationWorld.PlacementDistance, AreaMask, out _)) return false;
        Teleport(position);
        return true;
    }

    /// <summary>Forgets the path and any search asked for; the agent brakes to a stand.</summary>
    public void ResetPath()
    {
        Path.Clear();
        corner = 0;
        WantsPath = false;
    }

    protected override void Enabled()
    {
        navigation = World.Navigation;
        navigation.Add(this);
        Place(Transform.Position);
    }

    protected override void Disabled()
    {
        ResetPath();
        velocity = desired = default;
        onMesh = false;
        navigation?.Remove(this);
    }

    /// <summary>Stands the agent on the grid point nearest <paramref name="position"/>; off the grid when there is none near.</summary>
    internal bool Place(Vector3 position)
    {
        velocity = desired = default;
        var grid = navigation?.Grid;
        var cells = 0;
        var flat = NavPath.Flat(position);
        var cell = grid?.Nearest(flat, NavigationWorld.PlacementDistance, new NavGrid.PassesMask(grid, AreaMask), ref cells) ?? -1;
        onMesh = cell >= 0;
        surface = onMesh ? grid!.OnSurface(grid.ClampInto(cell, flat)) : position;
        if (onMesh && updatePosition) Transform.Position = NextPosition;
        written = Transform.Position;
        return onMesh;
    }

    /// <summary>Takes up a new position, and searches again from there if it was on its way somewhere.</summary>
    void Teleport(Vector3 position)
    {
        var wasGoing = HasPath || WantsPath;
        ResetPath();
        if (Place(position) && wasGoing) navigation!.Request(this);
    }

    internal void Deliver(NavPath? path, bool current)
    {
        if (current) WantsPath = false;
        corner = path == null ? 0 : 1;
        if (path == null) Path.Clear();
    }

    float RemainingOnPath() =>
        Vector2.Distance(NavPath.Flat(surface), NavPath.Flat(Path[corner])) + Path.LengthFrom(corner);

    internal Vector3 SurfacePosition => surface;

    static float Positive(float value) => value > 0 && float.IsFinite(value) ? value : 0;
}
