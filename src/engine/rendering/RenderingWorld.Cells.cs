namespace OrvelloApps.Carvale.Engine;

public sealed partial class RenderingWorld
{
    /// <summary>Side in metres of the squares of ground the static groups are gathered in.</summary>
    const float CellSize = 120;

    readonly Dictionary<(int, int), StaticCell> cells = [];
    /// <summary>Set when a static group came or its renderers changed, so the cells are gathered again.</summary>
    bool cellsStale;
    /// <summary>Counts the cameras culled, so that each cell is judged once a camera.</summary>
    int culls;

    /// <summary>Gathers the static groups by the square of ground they stand in, with the box round all they draw.</summary>
    void SortOutCells()
    {
        cells.Clear();
        foreach (var g in lodGroups)
        {
            g.Cell = null;
            if (!g.Static || DrawnBox(g) is not { } box) continue;
            var p = g.Transform.Position;
            var key = ((int)MathF.Floor(p.X / CellSize), (int)MathF.Floor(p.Z / CellSize));
            if (cells.TryGetValue(key, out var cell)) cell.Box = cell.Box.Encapsulate(box);
            else cells[key] = cell = new StaticCell(box);
            g.Cell = cell;
        }
        cellsStale = false;
    }

    static Bounds? DrawnBox(LodGroup g)
    {
        Bounds? all = null;
        foreach (var level in g.Levels)
            foreach (var r in level.Renderers)
                if (r != null) all = all is { } a ? a.Encapsulate(r.Bounds) : r.Bounds;
        return all;
    }

    /// <summary>
    /// Whether anything in a cell may be seen by the camera being culled or cast into its shadow map; when nothing
    /// may, every group in it is passed over, as each of its renderers would be on its own.
    /// </summary>
    bool Reaches(StaticCell cell, in Frustum frustum, ShadowFit? shadows)
    {
        if (cell.Judged != culls)
        {
            cell.Judged = culls;
            cell.Reached = frustum.Intersects(cell.Box) || shadows is { } fit && fit.Casts.Shadows(cell.Box);
        }
        return cell.Reached;
    }
}

/// <summary>A square of ground's static groups: the box round all they draw, and what the last camera made of it.</summary>
internal sealed class StaticCell(Bounds box)
{
    public Bounds Box = box;
    public int Judged = -1;
    public bool Reached;
}
