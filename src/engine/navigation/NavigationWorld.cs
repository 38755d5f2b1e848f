namespace OrvelloApps.Carvale.Engine;

/// <summary>
/// Moves the world's <see cref="NavAgent"/>s over its <see cref="Grid"/> once a frame, in the navigation stage:
/// first the path searches that are waiting, within a budget of expanded nodes shared by all agents and served in
/// the order asked, then every agent's steering. It also answers the queries content and spawning need.
/// </summary>
public sealed partial class NavigationWorld
{
    /// <summary>Cells a frame's searches may expand between them, by default: about 0.35 ms on the build machine.</summary>
    public const int DefaultNodeBudget = 4096;

    /// <summary>How far (m) a point may be moved to stand an agent on the grid, or to answer a reachability query.</summary>
    public const float PlacementDistance = 5f;

    /// <summary>How far (m) around an unreachable destination the nearest reachable point is looked for.</summary>
    public const float NearestReachableDistance = 64f;

    /// <summary>Cells crossed by a line, or looked at around a point, that cost as much as one expanded node.</summary>
    const int CellsPerNode = 4;

    readonly World world;
    readonly List<NavAgent> agents = [];
    readonly Queue<NavAgent> waiting = new();
    readonly PathSearch search = new();
    NavGrid? grid;
    NavAgent? searching;
    int searchingRequest;
    Vector2 searchStart;
    Vector2 searchEnd;
    int searchGoal;
    bool searchPartial;
    // Nodes this frame may still expand; a step that cannot be split (a line test, a nearest-cell scan) may overdraw
    // it, and the debt is paid from the next frame's budget.
    int credit;

    internal NavigationWorld(World world)
    {
        this.world = world;
        world.AddStage(FrameStage.Navigation, Step);
    }

    /// <summary>The ground agents move on; none until content sets one. Setting it stands every agent on it afresh.</summary>
    public NavGrid? Grid
    {
        get => grid;
        set
        {
            if (grid == value) return;
            grid = value;
            searching = null;
            waiting.Clear();
            foreach (var agent in agents)
            {
                agent.QueuedForSearch = false;
                agent.ResetPath();
                agent.Place(agent.Transform.Position);
            }
        }
    }

    /// <summary>Cells the searches of one frame may expand between them.</summary>
    public int NodeBudget { get; set; } = DefaultNodeBudget;

    /// <summary>Cells expanded (and lines and scans, by their cost in nodes) in the last frame.</summary>
    public int NodesLastFrame { get; private set; }

    /// <summary>Searches asked for and not yet delivered.</summary>
    public int WaitingSearches => waiting.Count + (searching != null ? 1 : 0);

    public IReadOnlyList<NavAgent> Agents => agents;

    internal void Add(NavAgent agent)
    {
        if (!agents.Contains(agent)) agents.Add(agent);
    }

    internal void Remove(NavAgent agent) => agents.Remove(agent);

    void Step()
    {
        if (grid == null) return;
        RunSearches(grid);
        MoveAgents(grid, world.Time.DeltaTime);
    }

    /// <summary>Asks for a path to the agent's destination; it keeps its place in the queue if it is already waiting.</summary>
    internal void Request(NavAgent agent)
    {
        agent.Request++;
        agent.WantsPath = true;
        if (agent.QueuedForSearch || searching == agent) return;
        agent.QueuedForSearch = true;
        waiting.Enqueue(agent);
    }

    /// <summary>
    /// Gives the agent a straight path at once when nothing stands between it and <paramref name="to"/>; the line
    /// test is paid from the searches' budget. A chasing creature whose quarry is in view never waits in the queue.
    /// </summary>
    internal bool TryStraightPath(NavAgent agent, NavGrid grid, Vector2 to)
    {
        var cells = 0;
        var from = NavPath.Flat(agent.SurfacePosition);
        var clear = grid.LineClear(from, to, agent.AreaMask, out _, ref cells);
        Charge(cells);
        if (!clear) return false;
        agent.Request++;
        var path = agent.Path;
        path.Clear();
        path.Add(grid.OnSurface(from));
        path.Add(grid.OnSurface(to));
        path.Seal(grid.CellAt(to), false);
        agent.Deliver(path, true);
        return true;
    }

    void RunSearches(NavGrid grid)
    {
        credit = Math.Min(credit, 0) + NodeBudget;
        var available = credit;
        while (credit > 0)
        {
            if (searching == null)
            {
                if (!waiting.TryDequeue(out var next)) break;
                next.QueuedForSearch = false;
                if (next.WantsPath) Begin(grid, next);
            }
            else if (!searching.WantsPath) searching = null;
            else if (search.Step(ref credit)) Deliver(grid);
        }
        NodesLastFrame = available - credit;
    }

    /// <summary>
    /// Starts the agent's search: from its cell to its destination's, or, when that cannot be reached, to the nearest
    /// cell that can. A goal in plain sight needs no search at all.
    /// </summary>
    void Begin(NavGrid grid, NavAgent agent)
    {
        var mask = agent.AreaMask;
        var cells = 0;
        var from = NavPath.Flat(agent.SurfacePosition);
        var startCell = grid.CellAt(from);
        if (startCell < 0 || !grid.Passes(startCell, mask))
        {
            startCell = grid.Nearest(from, PlacementDistance, new NavGrid.PassesMask(grid, mask), ref cells);
            if (startCell >= 0) from = grid.ClampInto(startCell, from);
        }
        if (startCell < 0)
        {
            Charge(cells);
            agent.Deliver(null, false);
            return;
        }

        var labels = grid.Regions(mask);
        var to = Inside(grid, NavPath.Flat(agent.Destination));
        var goalCell = grid.CellAt(to);
        var partial = labels[goalCell] != labels[startCell];
        if (partial)
        {
            var nearest = grid.Nearest(to, NearestReachableDistance, new NavGrid.InRegion(labels, labels[startCell]), ref cells);
            if (nearest >= 0)
            {
                goalCell = nearest;
                to = grid.ClampInto(nearest, to);
            }
        }

        if (goalCell == startCell || (labels[goalCell] == labels[startCell] && grid.LineClear(from, to, mask, out _, ref cells)))
        {
            Charge(cells);
            var path = agent.Path;
            path.Clear();
            path.Add(grid.OnSurface(from));
            path.Add(grid.OnSurface(to));
            path.Seal(goalCell, partial);
            agent.Deliver(path, true);
            return;
        }
        Charge(cells);
        searching = agent;
        searchingRequest = agent.Request;
        searchStart = from;
        searchEnd = to;
        searchGoal = goalCell;
        searchPartial = partial;
        search.Begin(grid, startCell, goalCell, mask, labels[goalCell] == labels[startCell]);
    }

    void Deliver(NavGrid grid)
    {
        var agent = searching!;
        searching = null;
        var reached = search.Reached;
        var end = reached == searchGoal ? searchEnd : grid.ClampInto(reached, searchEnd);
        var cells = 0;
        PathSmoothing.Build(grid, search.Trail(), searchStart, end, agent.AreaMask, agent.Path, ref cells);
        agent.Path.Seal(reached, searchPartial || reached != searchGoal);
        Charge(cells);
        var current = agent.Request == searchingRequest;
        agent.Deliver(agent.Path, current);
        // The destination moved while the search ran: follow this path meanwhile and search again.
        if (!current) Request(agent);
    }

    void Charge(int cells) => credit -= (cells + CellsPerNode - 1) / CellsPerNode;

    static Vector2 Inside(NavGrid grid, Vector2 point)
    {
        var inset = grid.CellSize * 1e-3f;
        return new Vector2(
            Math.Clamp(point.X, grid.Origin.X + inset, grid.Origin.X + grid.Width * grid.CellSize - inset),
            Math.Clamp(point.Y, grid.Origin.Y + inset, grid.Origin.Y + grid.Depth * grid.CellSize - inset));
    }

    /// <summary>
    /// The point nearest to <paramref name="point"/>, across the ground and within <paramref name="maxDistance"/>
    /// metres, where an agent of <paramref name="mask"/> can stand; its height is the surface's.
    /// </summary>
    public bool SamplePosition(Vector3 point, float maxDistance, NavArea mask, out Vector3 position)
    {
        position = point;
        if (grid == null || !MathX.IsFinite(point)) return false;
        var cells = 0;
        var flat = NavPath.Flat(point);
        var cell = grid.Nearest(flat, maxDistance, new NavGrid.PassesMask(grid, mask), ref cells);
        if (cell < 0) return false;
        position = grid.OnSurface(grid.ClampInto(cell, flat));
        return true;
    }

    /// <summary>
    /// Whether an agent of <paramref name="mask"/> standing at <paramref name="from"/> can walk to
    /// <paramref name="to"/>; each point may lie up to <see cref="PlacementDistance"/> from where such an agent can
    /// stand. A look-up of the grid's regions, not a search.
    /// </summary>
    public bool IsReachable(Vector3 from, Vector3 to, NavArea mask = NavArea.Land)
    {
        if (grid == null || !MathX.IsFinite(from) || !MathX.IsFinite(to)) return false;
        var cells = 0;
        var test = new NavGrid.PassesMask(grid, mask);
        var a = grid.Nearest(NavPath.Flat(from), PlacementDistance, test, ref cells);
        var b = grid.Nearest(NavPath.Flat(to), PlacementDistance, test, ref cells);
        if (a < 0 || b < 0) return false;
        var labels = grid.Regions(mask);
        return labels[a] == labels[b];
    }

    /// <summary>
    /// Follows the straight line from <paramref name="from"/> to <paramref name="to"/> across the ground. True when
    /// it is blocked for agents of <paramref name="mask"/>, with <paramref name="hit"/> the last point before the
    /// block; false when the whole line is clear, with <paramref name="hit"/> at its end. Heights follow the surface.
    /// </summary>
    public bool Raycast(Vector3 from, Vector3 to, NavArea mask, out Vector3 hit)
    {
        hit = from;
        if (grid == null || !MathX.IsFinite(from) || !MathX.IsFinite(to)) return true;
        var cells = 0;
        var clear = grid.LineClear(NavPath.Flat(from), NavPath.Flat(to), mask, out var last, ref cells);
        hit = grid.OnSurface(last);
        return !clear;
    }
}
