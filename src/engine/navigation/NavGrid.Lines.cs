namespace OrvelloApps.Carvale.Engine;

/// <summary>Straight lines over the grid: whether an agent can walk from one point to another without turning.</summary>
public sealed partial class NavGrid
{
    /// <summary>
    /// Walks the line from <paramref name="a"/> to <paramref name="b"/> (ground-plane points) through every cell it
    /// crosses; a line through a corner needs both cells beside it, as a search's diagonal step does. False when a cell
    /// does not pass <paramref name="mask"/> or the line leaves the grid; <paramref name="lastClear"/> is then where the
    /// line leaves the last good cell. Each cell crossed is added to <paramref name="cost"/>.
    /// </summary>
    internal bool LineClear(Vector2 a, Vector2 b, NavArea mask, out Vector2 lastClear, ref int cost)
    {
        lastClear = a;
        var ax = (a.X - Origin.X) / CellSize;
        var az = (a.Y - Origin.Y) / CellSize;
        var x = (int)MathF.Floor(ax);
        var z = (int)MathF.Floor(az);
        if (!Open(x, z, mask)) return false;
        var endX = CellX(b.X);
        var endZ = CellZ(b.Y);
        var dx = (b.X - Origin.X) / CellSize - ax;
        var dz = (b.Y - Origin.Y) / CellSize - az;
        var stepX = Math.Sign(dx);
        var stepZ = Math.Sign(dz);
        var deltaX = dx != 0 ? 1f / MathF.Abs(dx) : float.PositiveInfinity;
        var deltaZ = dz != 0 ? 1f / MathF.Abs(dz) : float.PositiveInfinity;
        var nextX = dx > 0 ? (x + 1 - ax) * deltaX : dx < 0 ? (ax - x) * deltaX : float.PositiveInfinity;
        var nextZ = dz > 0 ? (z + 1 - az) * deltaZ : dz < 0 ? (az - z) * deltaZ : float.PositiveInfinity;
        // Rounding can leave the walk a cell short of or past the end; this many steps always suffice.
        var stepsLeft = Math.Abs(endX - x) + Math.Abs(endZ - z) + 2;
        while ((x != endX || z != endZ) && stepsLeft-- > 0)
        {
            float t;
            const float cornerTolerance = 1e-6f;
            if (nextX < nextZ - cornerTolerance)
            {
                t = nextX;
                x += stepX;
                nextX += deltaX;
            }
            else if (nextZ < nextX - cornerTolerance)
            {
                t = nextZ;
                z += stepZ;
                nextZ += deltaZ;
            }
            else
            {
                t = nextX;
                cost += 2;
                if (!Open(x + stepX, z, mask) || !Open(x, z + stepZ, mask)) return Stop(t, out lastClear);
                x += stepX;
                z += stepZ;
                nextX += deltaX;
                nextZ += deltaZ;
            }
            if (t > 1) break;
            cost++;
            if (!Open(x, z, mask)) return Stop(t, out lastClear);
        }
        lastClear = b;
        return true;

        bool Stop(float t, out Vector2 clear)
        {
            // Back off a little from the blocked cell's edge, so the point found lies in the good cell.
            var backOff = BackOff * CellSize / MathF.Max((b - a).Length(), 1e-6f);
            clear = a + (b - a) * MathF.Max(0, t - backOff);
            return false;
        }
    }

    /// <summary>How far before a blocked cell a line stops, in cells.</summary>
    const float BackOff = 0.01f;

    bool Open(int x, int z, NavArea mask) => InGrid(x, z) && Passes(z * Width + x, mask);
}
