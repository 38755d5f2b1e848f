namespace OrvelloApps.Carvale.Engine;

/// <summary>
/// A* over a grid's cells in eight directions, never cutting a blocked corner, that stops when its node budget runs
/// out and goes on in a later frame. One search runs at a time; its tables grow once to the grid's size and are
/// reused, so searching allocates nothing in steady play.
/// </summary>
internal sealed class PathSearch
{
    /// <summary>A search that has expanded this many cells without reaching its goal settles for the nearest cell it found.</summary>
    public const int MaxNodes = 1 << 16;

    /// <summary>
    /// A search for a goal known to be out of reach ends once it has expanded this many cells without coming nearer
    /// to it, rather than flooding the whole region it started in.
    /// </summary>
    public const int StallNodes = 2048;

    /// <summary>
    /// Weight of the distance still to go against the distance come. Above 1 the search presses on toward the goal
    /// instead of widening round every obstacle, expanding fewer cells; the paths it finds are at most this much
    /// longer than the shortest, and smoothing then straightens them.
    /// </summary>
    const float Greed = 1.5f;

    /// <summary>Cost of a diagonal step, in cells.</summary>
    const float Diagonal = 1.41421356f;

    static ReadOnlySpan<sbyte> StepX => [1, -1, 0, 0, 1, 1, -1, -1];
    static ReadOnlySpan<sbyte> StepZ => [0, 0, 1, -1, 1, -1, 1, -1];

    NavGrid? grid;
    float[] cost = [];
    int[] mark = [];
    byte[] cameFrom = [];
    float[] heapKeys = new float[1024];
    int[] heapCells = new int[1024];
    int[] trail = new int[256];
    int heapCount;
    // mark[c] == stamp: c has a cost this search; stamp + 1: c is closed. Stamps rise by two per search.
    int stamp;
    int start, goal, goalX, goalZ;
    NavArea mask;
    int expanded;
    int sinceNearer;
    bool goalInReach;
    float bestDistance;

    /// <summary>The goal once reached, or the cell found nearest to it.</summary>
    public int Reached { get; private set; }

    /// <param name="goalInReach">False when the goal is known to lie outside the start's region.</param>
    public void Begin(NavGrid grid, int start, int goal, NavArea mask, bool goalInReach)
    {
        if (this.grid != grid) Allocate(grid);
        NextStamp();
        this.start = start;
        this.goal = goal;
        this.mask = mask;
        goalX = goal % grid.Width;
        goalZ = goal / grid.Width;
        heapCount = 0;
        expanded = 0;
        sinceNearer = 0;
        this.goalInReach = goalInReach;
        cost[start] = 0;
        mark[start] = stamp;
        Reached = start;
        bestDistance = Estimate(start);
        Push(bestDistance * Greed, start);
    }

    /// <summary>Expands cells while <paramref name="budget"/> lasts, taking one from it for each; true once the search is over.</summary>
    public bool Step(ref int budget)
    {
        var closed = stamp + 1;
        while (budget > 0)
        {
            if (heapCount == 0 || expanded >= MaxNodes || (!goalInReach && sinceNearer >= StallNodes)) return true;
            var c = Pop();
            if (mark[c] == closed) continue;
            mark[c] = closed;
            budget--;
            expanded++;
            if (c == goal)
            {
                Reached = c;
                return true;
            }
            var h = Estimate(c);
            sinceNearer++;
            if (h < bestDistance)
            {
                bestDistance = h;
                Reached = c;
                sinceNearer = 0;
            }
            Expand(c);
        }
        return false;
    }

    /// <summary>The cells from the start to <see cref="Reached"/>, in order.</summary>
    public ReadOnlySpan<int> Trail()
    {
        var length = 1;
        for (var c = Reached; c != start; c = Back(c)) length++;
        if (trail.Length < length) trail = new int[Math.Max(length, trail.Length * 2)];
        var i = length;
        for (var c = Reached; ; c = Back(c))
        {
            trail[--i] = c;
            if (c == start) break;
        }
        return trail.AsSpan(0, length);
    }

    int Back(int c) => c - StepZ[cameFrom[c]] * grid!.Width - StepX[cameFrom[c]];

    void Expand(int c)
    {
        var g = grid!;
        var width = g.Width;
        var x = c % width;
        var z = c / width;
        var here = cost[c];
        var right = x < width - 1 && g.Passes(c + 1, mask);
        var left = x > 0 && g.Passes(c - 1, mask);
        var ahead = z < g.Depth - 1 && g.Passes(c + width, mask);
        var behind = z > 0 && g.Passes(c - width, mask);
        if (right) Relax(c + 1, x + 1, z, here + 1, 0);
        if (left) Relax(c - 1, x - 1, z, here + 1, 1);
        if (ahead) Relax(c + width, x, z + 1, here + 1, 2);
        if (behind) Relax(c - width, x, z - 1, here + 1, 3);
        // A diagonal step needs both cells beside it, so agents never squeeze between two blocked corners.
        if (right && ahead && g.Passes(c + width + 1, mask)) Relax(c + width + 1, x + 1, z + 1, here + Diagonal, 4);
        if (right && behind && g.Passes(c - width + 1, mask)) Relax(c - width + 1, x + 1, z - 1, here + Diagonal, 5);
        if (left && ahead && g.Passes(c + width - 1, mask)) Relax(c + width - 1, x - 1, z + 1, here + Diagonal, 6);
        if (left && behind && g.Passes(c - width - 1, mask)) Relax(c - width - 1, x - 1, z - 1, here + Diagonal, 7);
    }

    void Relax(int n, int x, int z, float through, int direction)
    {
        if (mark[n] == stamp + 1) return;
        if (mark[n] == stamp && cost[n] <= through) return;
        mark[n] = stamp;
        cost[n] = through;
        cameFrom[n] = (byte)direction;
        Push(through + Estimate(x, z) * Greed, n);
    }

    /// <summary>The octile distance to the goal in cells: the length of the best path on open ground.</summary>
    float Estimate(int c) => Estimate(c % grid!.Width, c / grid.Width);

    float Estimate(int x, int z)
    {
        var dx = Math.Abs(x - goalX);
        var dz = Math.Abs(z - goalZ);
        return dx + dz + (Diagonal - 2) * Math.Min(dx, dz);
    }

    void Allocate(NavGrid g)
    {
        grid = g;
        cost = new float[g.CellCount];
        mark = new int[g.CellCount];
        cameFrom = new byte[g.CellCount];
        stamp = 0;
    }

    void NextStamp()
    {
        if (stamp > int.MaxValue - 4)
        {
            Array.Clear(mark);
            stamp = 0;
        }
        stamp += 2;
    }

    void Push(float key, int cell)
    {
        if (heapCount == heapKeys.Length)
        {
            Array.Resize(ref heapKeys, heapCount * 2);
            Array.Resize(ref heapCells, heapCount * 2);
        }
        var i = heapCount++;
        while (i > 0)
        {
            var parent = (i - 1) / 2;
            if (heapKeys[parent] <= key) break;
            heapKeys[i] = heapKeys[parent];
            heapCells[i] = heapCells[parent];
            i = parent;
        }
        heapKeys[i] = key;
        heapCells[i] = cell;
    }

    int Pop()
    {
        var top = heapCells[0];
        var lastKey = heapKeys[--heapCount];
        var lastCell = heapCells[heapCount];
        var i = 0;
        while (true)
        {
            var child = 2 * i + 1;
            if (child >= heapCount) break;
            if (child + 1 < heapCount && heapKeys[child + 1] < heapKeys[child]) child++;
            if (heapKeys[child] >= lastKey) break;
            heapKeys[i] = heapKeys[child];
            heapCells[i] = heapCells[child];
            i = child;
        }
        heapKeys[i] = lastKey;
        heapCells[i] = lastCell;
        return top;
    }
}
