namespace OrvelloApps.Carvale.Engine;

/// <summary>
/// An agent's path: corners on the surface from where its search started to where it ends, with the length left
/// from each, measured across the ground. Each agent keeps one and refills it, so paths are not allocated in play.
/// </summary>
internal sealed class NavPath
{
    Vector3[] corners = new Vector3[8];
    float[] toEnd = new float[8];

    public int Count { get; private set; }

    /// <summary>Ends at the nearest reachable point rather than at the destination.</summary>
    public bool Partial { get; private set; }

    /// <summary>The grid cell the path ends in.</summary>
    public int EndCell { get; private set; } = -1;

    public Vector3 this[int i] => corners[i];
    public ReadOnlySpan<Vector3> Corners => corners.AsSpan(0, Count);
    public Vector3 End => corners[Count - 1];

    /// <summary>Length from corner <paramref name="i"/> to the end.</summary>
    public float LengthFrom(int i) => toEnd[i];

    public void Clear()
    {
        Count = 0;
        Partial = false;
        EndCell = -1;
    }

    public void Add(Vector3 corner)
    {
        if (Count == corners.Length)
        {
            Array.Resize(ref corners, Count * 2);
            Array.Resize(ref toEnd, Count * 2);
        }
        corners[Count++] = corner;
    }

    /// <summary>Closes the path once its corners are in.</summary>
    public void Seal(int endCell, bool partial)
    {
        EndCell = endCell;
        Partial = partial;
        Measure();
    }

    /// <summary>Moves the end within its cell, for a destination that moved a little.</summary>
    public void MoveEnd(Vector3 end)
    {
        corners[Count - 1] = end;
        Measure();
    }

    void Measure()
    {
        toEnd[Count - 1] = 0;
        for (var i = Count - 2; i >= 0; i--)
            toEnd[i] = toEnd[i + 1] + Vector2.Distance(Flat(corners[i]), Flat(corners[i + 1]));
    }

    internal static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}

/// <summary>Turns a chain of cells into as few straight legs as the grid's lines of sight allow.</summary>
internal static class PathSmoothing
{
    /// <summary>
    /// Fills <paramref name="path"/> from <paramref name="start"/> through the cells to <paramref name="end"/>: from
    /// each corner it runs ahead in doubling strides while the corner sees the next cell, then narrows in on the
    /// farthest one seen, so a long path costs a few dozen line tests. Every leg it keeps has been tested clear.
    /// </summary>
    public static void Build(NavGrid grid, ReadOnlySpan<int> cells, Vector2 start, Vector2 end, NavArea mask, NavPath path, ref int cost)
    {
        path.Clear();
        path.Add(grid.OnSurface(start));
        var last = cells.Length - 1;
        var anchor = start;
        var i = 0;
        while (i < last)
        {
            var seen = i + 1;
            var hidden = -1;
            for (var stride = 1; seen < last; stride *= 2)
            {
                var probe = Math.Min(seen + stride, last);
                if (grid.LineClear(anchor, Point(grid, cells, probe, end), mask, out _, ref cost)) seen = probe;
                else
                {
                    hidden = probe;
                    break;
                }
            }
            while (hidden - seen > 1)
            {
                var middle = (seen + hidden) / 2;
                if (grid.LineClear(anchor, Point(grid, cells, middle, end), mask, out _, ref cost)) seen = middle;
                else hidden = middle;
            }
            anchor = Point(grid, cells, seen, end);
            path.Add(grid.OnSurface(anchor));
            i = seen;
        }
        if (last == 0) path.Add(grid.OnSurface(end));
    }

    /// <summary>Cell k's middle, except for the last cell, where the path's true end is.</summary>
    static Vector2 Point(NavGrid grid, ReadOnlySpan<int> cells, int k, Vector2 end) =>
        k == cells.Length - 1 ? end : grid.Middle(cells[k]);
}
