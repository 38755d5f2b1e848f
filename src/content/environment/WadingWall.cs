namespace OrvelloApps.Carvale.Content;

/// <summary>
/// Unseen walls round the island's own deep water, where the lake and the river grow deeper than a wader's
/// chest: the ranger wades in the shallows and crosses the river at its fords, but never walks along the bed
/// under water. Only walkers meet it: the boat, the creatures of the water and every shot pass through.
/// </summary>
public static class WadingWall
{
    /// <summary>Side of the squares the depth is sampled on, metres.</summary>
    const float Step = 2;
    const float WallHeight = 12;
    const float WallThickness = 0.6f;
    /// <summary>Metres inside the shore within which inland water is looked for; the sea has the shore wall.</summary>
    const float ShoreMargin = 2;

    public static void Build(Transform root, Terrain terrain, IReadOnlyList<(Vector2 A, Vector2 B)> segments)
    {
        if (segments.Count == 0) return;
        var wall = new SceneObject("Wading wall", root) { Layer = Layers.IgnoreRaycast };
        for (var i = 0; i < segments.Count; i++)
        {
            var (a, b) = segments[i];
            var middle = (a + b) / 2;
            var along = b - a;
            var piece = new SceneObject($"Wading wall {i}", wall.Transform) { Layer = Layers.IgnoreRaycast };
            piece.Transform.Position = new Vector3(middle.X, terrain.WaterSurfaceAt(middle.X, middle.Y) ?? terrain.Plan.WaterLevel, middle.Y);
            piece.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(along.X, along.Y));
            // A little longer than the segment, so neighbours overlap and leave no chink at a corner.
            piece.AddComponent(new BoxCollider { Size = new Vector3(WallThickness, WallHeight, along.Length() + WallThickness), MoversOnly = true });
        }
    }

    /// <summary>
    /// The line between wadeable and too-deep inland water, as segments across the sampling squares (marching
    /// squares, with each crossing placed where the depth passes the wading depth).
    /// </summary>
    public static List<(Vector2 A, Vector2 B)> Outline(Terrain terrain)
    {
        var plan = terrain.Plan;
        var reach = plan.IslandRadius + plan.ShoreWander * 2;
        var origin = plan.IslandCentre - new Vector2(reach);
        var n = (int)MathF.Ceiling(2 * reach / Step) + 1;
        var excess = new float[n, n];
        for (var j = 0; j < n; j++)
            for (var i = 0; i < n; i++)
                excess[i, j] = Excess(terrain, origin + new Vector2(i, j) * Step);
        var segments = new List<(Vector2, Vector2)>();
        Span<Vector2> crossings = stackalloc Vector2[4];
        for (var j = 0; j + 1 < n; j++)
            for (var i = 0; i + 1 < n; i++)
            {
                // Corners anticlockwise from the lower left; a crossing on each edge whose ends differ.
                Span<(int I, int J)> corners = [(i, j), (i + 1, j), (i + 1, j + 1), (i, j + 1)];
                var count = 0;
                for (var e = 0; e < 4; e++)
                {
                    var (p, q) = (corners[e], corners[(e + 1) % 4]);
                    var (ep, eq) = (excess[p.I, p.J], excess[q.I, q.J]);
                    if (ep > 0 == eq > 0) continue;
                    var t = ep / (ep - eq);
                    crossings[count++] = origin + Vector2.Lerp(new Vector2(p.I, p.J), new Vector2(q.I, q.J), t) * Step;
                }
                // Two crossings make one segment; four (a saddle) make two, pairing neighbouring edges.
                if (count >= 2) segments.Add((crossings[0], crossings[1]));
                if (count == 4) segments.Add((crossings[2], crossings[3]));
            }
        return segments;
    }

    /// <summary>How much deeper than a wader's depth the inland water is at a point; negative where it can be waded or is dry.</summary>
    static float Excess(Terrain terrain, Vector2 p)
    {
        if (Vector2.Distance(p, terrain.Plan.IslandCentre) > terrain.ShoreRadius(p) - ShoreMargin) return -1;
        return terrain.WaterSurfaceAt(p.X, p.Y) is { } surface ? surface - terrain.HeightAt(p.X, p.Y) - ShoreWall.WadingDepth : -1;
    }
}
