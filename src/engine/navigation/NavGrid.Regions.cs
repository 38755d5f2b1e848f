namespace OrvelloApps.Carvale.Engine;

/// <summary>
/// Regions: cells that an agent can walk between share a number, so whether a goal is reachable is a look-up
/// rather than a search, and a search never floods a whole island looking for a goal it cannot reach.
/// </summary>
public sealed partial class NavGrid
{
    readonly int[]?[] regions = new int[(int)NavArea.Both + 1][];
    readonly int[] regionVersions = [-1, -1, -1, -1];
    readonly Lock regionLock = new();
    int[]? floodQueue;

    /// <summary>
    /// The region of every cell for agents of <paramref name="mask"/>, 0 where they cannot stand. Worked out on first
    /// use after a change: about 5 ms for 700 × 700 cells.
    /// </summary>
    internal int[] Regions(NavArea mask)
    {
        var m = (int)(mask & NavArea.Both);
        lock (regionLock)
        {
            if (regions[m] is { } known && regionVersions[m] == Version) return known;
            var labels = regions[m] ?? new int[CellCount];
            Array.Clear(labels);
            Label(labels, mask);
            regions[m] = labels;
            regionVersions[m] = Version;
            return labels;
        }
    }

    /// <summary>Numbers the regions by flooding across the four sides of each cell, the moves a search may make.</summary>
    void Label(int[] labels, NavArea mask)
    {
        var queue = floodQueue ??= new int[CellCount];
        var next = 0;
        for (var seed = 0; seed < labels.Length; seed++)
        {
            if (labels[seed] != 0 || !Passes(seed, mask)) continue;
            var region = ++next;
            var head = 0;
            var tail = 0;
            labels[seed] = region;
            queue[tail++] = seed;
            while (head < tail)
            {
                var c = queue[head++];
                var x = c % Width;
                if (x > 0) Visit(c - 1);
                if (x < Width - 1) Visit(c + 1);
                if (c >= Width) Visit(c - Width);
                if (c < labels.Length - Width) Visit(c + Width);
            }

            void Visit(int n)
            {
                if (labels[n] != 0 || !Passes(n, mask)) return;
                labels[n] = region;
                queue[tail++] = n;
            }
        }
    }

    /// <summary>
    /// The cell nearest to <paramref name="point"/> (measured to the cell's edges, so a cell under the point is at 0)
    /// that <paramref name="test"/> accepts, within <paramref name="maxDistance"/> metres; -1 when there is none.
    /// Each cell looked at is added to <paramref name="cost"/>.
    /// </summary>
    internal int Nearest<T>(Vector2 point, float maxDistance, T test, ref int cost) where T : struct, ICellTest
    {
        var cx = CellX(point.X);
        var cz = CellZ(point.Y);
        var maxRing = (int)MathF.Ceiling(maxDistance / CellSize) + 1;
        var best = -1;
        var bestDistance = maxDistance * maxDistance;
        for (var r = 0; r <= maxRing; r++)
        {
            // Every cell of ring r is at least r - 1 cells from the point.
            var ringNear = (r - 1) * CellSize;
            if ((best >= 0 && bestDistance == 0) || (ringNear > 0 && ringNear * ringNear > bestDistance)) break;
            var z0 = Math.Max(cz - r, 0);
            var z1 = Math.Min(cz + r, Depth - 1);
            for (var z = z0; z <= z1; z++)
            {
                var edgeRow = z == cz - r || z == cz + r;
                var stride = edgeRow || r == 0 ? 1 : 2 * r;
                for (var x = cx - r; x <= cx + r; x += stride)
                {
                    if ((uint)x >= (uint)Width) continue;
                    cost++;
                    var cell = z * Width + x;
                    if (!test.Accepts(cell)) continue;
                    var d = DistanceToCellSquared(cell, point);
                    if (d > bestDistance || (d == bestDistance && best >= 0)) continue;
                    best = cell;
                    bestDistance = d;
                }
            }
        }
        return best;
    }

    float DistanceToCellSquared(int cell, Vector2 point)
    {
        var minX = Origin.X + cell % Width * CellSize;
        var minZ = Origin.Y + cell / Width * CellSize;
        var dx = MathF.Max(0, MathF.Max(minX - point.X, point.X - minX - CellSize));
        var dz = MathF.Max(0, MathF.Max(minZ - point.Y, point.Y - minZ - CellSize));
        return dx * dx + dz * dz;
    }

    internal interface ICellTest
    {
        bool Accepts(int cell);
    }

    internal readonly struct PassesMask(NavGrid grid, NavArea mask) : ICellTest
    {
        public bool Accepts(int cell) => grid.Passes(cell, mask);
    }

    internal readonly struct InRegion(int[] labels, int region) : ICellTest
    {
        public bool Accepts(int cell) => labels[cell] == region;
    }
}
