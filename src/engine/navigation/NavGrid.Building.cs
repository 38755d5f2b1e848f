namespace OrvelloApps.Carvale.Engine;

/// <summary>Building a grid from a map: sample every cell, block what is too steep, stamp obstacles.</summary>
public sealed partial class NavGrid
{
    /// <summary>Sets every cell from <paramref name="sample"/>, asked at the cell's middle (x, z).</summary>
    public void Fill(Func<float, float, NavCell> sample)
    {
        for (var z = 0; z < Depth; z++)
        {
            var wz = Origin.Y + (z + 0.5f) * CellSize;
            for (var x = 0; x < Width; x++)
            {
                var cell = sample(Origin.X + (x + 0.5f) * CellSize, wz);
                heights[z * Width + x] = cell.Height;
                areas[z * Width + x] = cell.Area;
            }
        }
        Version++;
    }

    public void SetCell(int x, int z, NavCell cell)
    {
        var i = Index(x, z);
        heights[i] = cell.Height;
        areas[i] = cell.Area;
        Version++;
    }

    /// <summary>
    /// Blocks every land cell whose step to a neighbour that is not water rises or falls more steeply than
    /// <paramref name="maxSlopeDegrees"/>. Water's height is its surface, so the shore is not measured against it.
    /// </summary>
    public void BlockSteepSlopes(float maxSlopeDegrees)
    {
        var maxStep = MathF.Tan(MathX.Rad(Math.Clamp(maxSlopeDegrees, 0f, 89.9f))) * CellSize;
        for (var z = 0; z < Depth; z++)
            for (var x = 0; x < Width; x++)
            {
                var i = z * Width + x;
                if (areas[i] != NavArea.Land) continue;
                if (Steep(i, x + 1, z, maxStep) || Steep(i, x - 1, z, maxStep) || Steep(i, x, z + 1, maxStep) || Steep(i, x, z - 1, maxStep))
                    areas[i] = NavArea.None;
            }
        Version++;
    }

    bool Steep(int cell, int x, int z, float maxStep)
    {
        if (!InGrid(x, z)) return false;
        var n = z * Width + x;
        return areas[n] != NavArea.Water && MathF.Abs(heights[n] - heights[cell]) > maxStep;
    }

    /// <summary>Gives <paramref name="area"/> (blocked by default) to every cell whose middle lies within the circle.</summary>
    public void StampCircle(Vector3 centre, float radius, NavArea area = NavArea.None)
    {
        var r2 = radius * radius;
        Stamp(centre, radius, area, (dx, dz) => dx * dx + dz * dz <= r2);
    }

    /// <summary>
    /// Gives <paramref name="area"/> (blocked by default) to every cell whose middle lies within the box of half size
    /// <paramref name="halfSize"/> (x across, y along), turned by <paramref name="yawDegrees"/>.
    /// </summary>
    public void StampBox(Vector3 centre, Vector2 halfSize, float yawDegrees, NavArea area = NavArea.None)
    {
        var (sin, cos) = MathF.SinCos(MathX.Rad(yawDegrees));
        Stamp(centre, halfSize.Length(), area, (dx, dz) =>
            MathF.Abs(dx * cos - dz * sin) <= halfSize.X && MathF.Abs(dx * sin + dz * cos) <= halfSize.Y);
    }

    /// <summary>Stamps the cells around <paramref name="centre"/> that <paramref name="covers"/> accepts, and always the one under it.</summary>
    void Stamp(Vector3 centre, float reach, NavArea area, Func<float, float, bool> covers)
    {
        var x0 = Math.Max(0, CellX(centre.X - reach));
        var x1 = Math.Min(Width - 1, CellX(centre.X + reach));
        var z0 = Math.Max(0, CellZ(centre.Z - reach));
        var z1 = Math.Min(Depth - 1, CellZ(centre.Z + reach));
        for (var z = z0; z <= z1; z++)
            for (var x = x0; x <= x1; x++)
            {
                var middle = Middle(z * Width + x);
                if (covers(middle.X - centre.X, middle.Y - centre.Z)) areas[z * Width + x] = area;
            }
        if (TryGetCell(centre, out var cx, out var cz)) areas[cz * Width + cx] = area;
        Version++;
    }
}
