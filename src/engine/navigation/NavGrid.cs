namespace OrvelloApps.Carvale.Engine;

/// <summary>
/// The ground that agents move on, as a regular grid of square cells over the map, seen from above. Each cell holds
/// the height agents move at and its <see cref="NavArea"/>. Content builds one from its map (<see cref="Fill"/>,
/// <see cref="BlockSteepSlopes"/>, the stamps) and hands it to <see cref="NavigationWorld.Grid"/>. A 700 × 700 grid
/// of 1 m cells takes 2.5 MB, plus 2 MB for each area mask in use (its regions) and 2 MB of working space for
/// working them out; the world's path search adds 4.5 MB.
/// </summary>
public sealed partial class NavGrid
{
    readonly float[] heights;
    readonly NavArea[] areas;

    /// <param name="origin">x and z of the outer corner of cell (0, 0), in metres.</param>
    /// <param name="width">Cells along x.</param>
    /// <param name="depth">Cells along z.</param>
    /// <param name="cellSize">Side of a cell in metres.</param>
    public NavGrid(Vector2 origin, int width, int depth, float cellSize = 1f)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(depth, 1);
        if (!(cellSize > 0) || !float.IsFinite(cellSize)) throw new ArgumentOutOfRangeException(nameof(cellSize));
        Origin = origin;
        Width = width;
        Depth = depth;
        CellSize = cellSize;
        heights = new float[width * depth];
        areas = new NavArea[width * depth];
    }

    public Vector2 Origin { get; }
    public int Width { get; }
    public int Depth { get; }
    public float CellSize { get; }
    public int CellCount => heights.Length;

    /// <summary>A grid of its own with the same cells, for a world that changes its cells while others keep this one.</summary>
    public NavGrid Copy()
    {
        var copy = new NavGrid(Origin, Width, Depth, CellSize);
        heights.CopyTo(copy.heights, 0);
        areas.CopyTo(copy.areas, 0);
        copy.Version = Version;
        return copy;
    }

    /// <summary>Rises with every change, so tables worked out from the cells know when they are stale.</summary>
    public int Version { get; private set; }

    public NavArea AreaAt(int x, int z) => areas[Index(x, z)];
    public float HeightAt(int x, int z) => heights[Index(x, z)];

    /// <summary>The cell under a point, when it lies over the grid.</summary>
    public bool TryGetCell(Vector3 point, out int x, out int z)
    {
        x = CellX(point.X);
        z = CellZ(point.Z);
        return InGrid(x, z);
    }

    /// <summary>The middle of a cell, at its height.</summary>
    public Vector3 CellCentre(int x, int z) =>
        new(Origin.X + (x + 0.5f) * CellSize, heights[Index(x, z)], Origin.Y + (z + 0.5f) * CellSize);

    /// <summary>Whether an agent of <paramref name="mask"/> may stand at this point.</summary>
    public bool IsWalkable(Vector3 point, NavArea mask) =>
        TryGetCell(point, out var x, out var z) && Passes(Index(x, z), mask);

    /// <summary>The height agents move at, interpolated between the middles of the nearest cells.</summary>
    public float SurfaceHeight(float x, float z)
    {
        var fx = (x - Origin.X) / CellSize - 0.5f;
        var fz = (z - Origin.Y) / CellSize - 0.5f;
        var ix = Math.Clamp((int)MathF.Floor(fx), 0, Math.Max(0, Width - 2));
        var iz = Math.Clamp((int)MathF.Floor(fz), 0, Math.Max(0, Depth - 2));
        var tx = Width > 1 ? MathX.Clamp01(fx - ix) : 0;
        var tz = Depth > 1 ? MathX.Clamp01(fz - iz) : 0;
        var x1 = Math.Min(ix + 1, Width - 1);
        var z1 = Math.Min(iz + 1, Depth - 1);
        var near = heights[iz * Width + ix] + (heights[iz * Width + x1] - heights[iz * Width + ix]) * tx;
        var far = heights[z1 * Width + ix] + (heights[z1 * Width + x1] - heights[z1 * Width + ix]) * tx;
        return near + (far - near) * tz;
    }

    internal int Index(int x, int z)
    {
        if (!InGrid(x, z)) throw new ArgumentOutOfRangeException(nameof(x), $"cell ({x}, {z}) is outside the {Width} × {Depth} grid");
        return z * Width + x;
    }

    internal bool InGrid(int x, int z) => (uint)x < (uint)Width && (uint)z < (uint)Depth;
    internal int CellX(float worldX) => (int)MathF.Floor((worldX - Origin.X) / CellSize);
    internal int CellZ(float worldZ) => (int)MathF.Floor((worldZ - Origin.Y) / CellSize);
    internal bool Passes(int cell, NavArea mask) => (areas[cell] & mask) != 0;
    internal float Height(int cell) => heights[cell];

    /// <summary>The middle of a cell on the ground plane (x, z).</summary>
    internal Vector2 Middle(int cell) =>
        new(Origin.X + (cell % Width + 0.5f) * CellSize, Origin.Y + (cell / Width + 0.5f) * CellSize);

    /// <summary>The point of <paramref name="cell"/> nearest to <paramref name="point"/>, kept just inside its edges.</summary>
    internal Vector2 ClampInto(int cell, Vector2 point)
    {
        var inset = CellSize * 1e-3f;
        var minX = Origin.X + cell % Width * CellSize;
        var minZ = Origin.Y + cell / Width * CellSize;
        return new Vector2(
            Math.Clamp(point.X, minX + inset, minX + CellSize - inset),
            Math.Clamp(point.Y, minZ + inset, minZ + CellSize - inset));
    }

    /// <summary>The cell under a ground-plane point, or -1 off the grid.</summary>
    internal int CellAt(Vector2 point)
    {
        var x = CellX(point.X);
        var z = CellZ(point.Y);
        return InGrid(x, z) ? z * Width + x : -1;
    }

    internal Vector3 OnSurface(Vector2 point) => new(point.X, SurfaceHeight(point.X, point.Y), point.Y);
}
