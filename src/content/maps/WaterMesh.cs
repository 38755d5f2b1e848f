namespace OrvelloApps.Carvale.Content;

/// <summary>
/// The water surfaces of a map: one wide plane at the water level for the sea, the lake and the lower river
/// (the ground hides it inland), a strip for the river above its waterfall, and the fall itself.
/// </summary>
public static class WaterMesh
{
    /// <summary>Half the side of the sea plane, in metres; far past the fog, so its edge never shows.</summary>
    public const float SeaHalfSize = 1500;

    // Linear colours: deep blue-green sea, a paler river, foam at the fall.
    static readonly Vector4 seaColour = new(0.05f, 0.22f, 0.30f, 0.82f);
    static readonly Vector4 riverColour = new(0.09f, 0.30f, 0.36f, 0.78f);
    static readonly Vector4 fallColour = new(0.70f, 0.80f, 0.85f, 0.85f);

    public static Mesh Sea(Terrain terrain)
    {
        var c = terrain.Plan.IslandCentre;
        var y = terrain.Plan.WaterLevel;
        var corners = new[]
        {
            new Vector3(c.X - SeaHalfSize, y, c.Y - SeaHalfSize), new Vector3(c.X + SeaHalfSize, y, c.Y - SeaHalfSize),
            new Vector3(c.X - SeaHalfSize, y, c.Y + SeaHalfSize), new Vector3(c.X + SeaHalfSize, y, c.Y + SeaHalfSize),
        };
        return Build("Sea", [corners[0], corners[2], corners[3], corners[0], corners[3], corners[1]], seaColour);
    }

    /// <summary>How far above the water the ground of a chunk must stand, all of it, for the sea under it to be left out of the drawn sea.</summary>
    const float HiddenAbove = 1;

    /// <summary>
    /// The sea plane as it is drawn: the same plane without the parts under chunks of ground that stand wholly
    /// above the water, where the ground always hides it, at each chunk's every level of detail (their corners are
    /// the chunk's own samples). It is drawn see-through, after everything solid: each of its pixels that the ground
    /// hides still costs, and inland those are most of the screen.
    /// </summary>
    public static Mesh SeaSurface(Terrain terrain)
    {
        var c = terrain.Plan.IslandCentre;
        var y = terrain.Plan.WaterLevel;
        var sea = (Min: c - new Vector2(SeaHalfSize), Max: c + new Vector2(SeaHalfSize));
        var last = terrain.Samples - 1;
        var ground = (Min: terrain.SamplePoint(0, 0), Max: terrain.SamplePoint(last, last));
        var patches = new List<(Vector2 Min, Vector2 Max)>
        {
            // Round the ground: below, above, left and right of it.
            (sea.Min, new Vector2(sea.Max.X, ground.Min.Y)),
            (new Vector2(sea.Min.X, ground.Max.Y), sea.Max),
            (new Vector2(sea.Min.X, ground.Min.Y), new Vector2(ground.Min.X, ground.Max.Y)),
            (new Vector2(ground.Max.X, ground.Min.Y), new Vector2(sea.Max.X, ground.Max.Y)),
        };
        // Over the ground, chunk by chunk, each row's run of kept chunks as one patch.
        const int side = TerrainMesh.ChunkCells;
        for (var row = 0; row < last; row += side)
        {
            int? runStart = null;
            for (var column = 0; ; column += side)
            {
                var past = column >= last;
                if (!past && LowestSample(terrain, column, row, side) < y + HiddenAbove) runStart ??= column;
                else if (runStart is { } start)
                {
                    patches.Add((terrain.SamplePoint(start, row), terrain.SamplePoint(Math.Min(column, last), Math.Min(row + side, last))));
                    runStart = null;
                }
                if (past) break;
            }
        }
        var corners = new List<Vector3>();
        foreach (var (min, max) in patches)
        {
            var lo = Vector2.Max(min, sea.Min);
            var hi = Vector2.Min(max, sea.Max);
            if (lo.X >= hi.X || lo.Y >= hi.Y) continue;
            Vector3 At(float x, float z) => new(x, y, z);
            corners.AddRange([At(lo.X, lo.Y), At(lo.X, hi.Y), At(hi.X, hi.Y), At(lo.X, lo.Y), At(hi.X, hi.Y), At(hi.X, lo.Y)]);
        }
        return Build("Sea surface", corners, seaColour);
    }

    /// <summary>The lowest ground sample of a chunk, its edges included.</summary>
    static float LowestSample(Terrain terrain, int column0, int row0, int side)
    {
        var last = terrain.Samples - 1;
        var lowest = float.PositiveInfinity;
        for (var row = row0; row <= Math.Min(row0 + side, last); row++)
            for (var column = column0; column <= Math.Min(column0 + side, last); column++)
                lowest = MathF.Min(lowest, terrain.HeightAtSample(column, row));
        return lowest;
    }

    /// <summary>The river from its source to its waterfall, as a strip on its upper level; empty without a fall.</summary>
    public static Mesh UpperRiver(Terrain terrain)
    {
        var plan = terrain.Plan;
        var triangles = new List<Vector3>();
        if (plan.Waterfall > 0)
        {
            var level = terrain.UpperRiverLevel;
            var half = plan.RiverWidth * 0.5f + 1.5f;
            const float step = 4;
            for (var along = 0f; along < plan.Waterfall; along += step)
            {
                var next = MathF.Min(along + step, plan.Waterfall);
                var (a, da) = Polyline.At(plan.River, along);
                var (b, db) = Polyline.At(plan.River, next);
                var (la, ra) = Sides(a, da, half, level);
                var (lb, rb) = Sides(b, db, half, level);
                triangles.AddRange([la, lb, rb, la, rb, ra]);
            }
        }
        return Build("Upper river", triangles, riverColour);
    }

    /// <summary>The sheet of falling water from the upper river down to the water level.</summary>
    public static Mesh Waterfall(Terrain terrain)
    {
        var plan = terrain.Plan;
        var triangles = new List<Vector3>();
        if (plan.Waterfall > 0)
        {
            var (p, direction) = Polyline.At(plan.River, plan.Waterfall);
            var half = plan.RiverWidth * 0.5f;
            var (leftTop, rightTop) = Sides(p, direction, half, terrain.UpperRiverLevel);
            // The sheet leans out a little as it falls.
            var drop = new Vector3(direction.X, 0, direction.Y) * 3;
            var leftBottom = new Vector3(leftTop.X, plan.WaterLevel, leftTop.Z) + drop;
            var rightBottom = new Vector3(rightTop.X, plan.WaterLevel, rightTop.Z) + drop;
            triangles.AddRange([leftTop, leftBottom, rightBottom, leftTop, rightBottom, rightTop]);
        }
        return Build("Waterfall", triangles, fallColour);
    }

    static (Vector3 left, Vector3 right) Sides(Vector2 p, Vector2 direction, float half, float y)
    {
        var side = new Vector2(-direction.Y, direction.X) * half;
        return (new Vector3(p.X + side.X, y, p.Y + side.Y), new Vector3(p.X - side.X, y, p.Y - side.Y));
    }

    static Mesh Build(string name, IReadOnlyList<Vector3> corners, Vector4 colour)
    {
        var normals = new Vector3[corners.Count];
        for (var i = 0; i + 2 < corners.Count; i += 3)
        {
            var n = Vector3.Cross(corners[i + 1] - corners[i], corners[i + 2] - corners[i]);
            n = n.LengthSquared() < 1e-12f ? Vector3.UnitY : Vector3.Normalize(n);
            normals[i] = normals[i + 1] = normals[i + 2] = n;
        }
        var mesh = new Mesh
        {
            Name = name,
            Positions = [.. corners],
            Normals = normals,
            Colors = [.. Enumerable.Repeat(colour, corners.Count)],
            Indices = [.. Enumerable.Range(0, corners.Count)],
        };
        mesh.Changed();
        return mesh;
    }
}
