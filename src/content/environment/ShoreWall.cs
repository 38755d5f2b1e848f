namespace OrvelloApps.Carvale.Content;

/// <summary>
/// An unseen wall round the island where the sea grows deeper than a wader's chest, so the ranger cannot walk out
/// along the sea floor. It lies on the layer that rays ignore, so shots still splash on the sea beyond it.
/// </summary>
public static class ShoreWall
{
    /// <summary>Water deeper than this stops a walker, metres.</summary>
    public const float WadingDepth = 1.1f;
    /// <summary>Directions round the island, and how far out each looks for the wading depth, metres.</summary>
    const int Directions = 240;
    const float SearchStep = 0.5f;
    const float WallHeight = 12;
    const float WallThickness = 1;

    public static void Build(Transform root, Terrain terrain)
    {
        var wall = new SceneObject("Shore wall", root) { Layer = Layers.IgnoreRaycast };
        var points = Outline(terrain);
        for (var i = 0; i < points.Length; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            var piece = new SceneObject($"Shore wall {i}", wall.Transform) { Layer = Layers.IgnoreRaycast };
            var along = b - a;
            piece.Transform.Position = new Vector3((a.X + b.X) / 2, terrain.Plan.WaterLevel, (a.Y + b.Y) / 2);
            piece.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(along.X, along.Y));
            // A little longer than the gap, so neighbouring pieces overlap at the corners.
            piece.AddComponent(new BoxCollider { Size = new Vector3(WallThickness, WallHeight, along.Length() + WallThickness) });
        }
    }

    /// <summary>For each direction from the island's centre, the first point out to sea where the water is too deep to wade.</summary>
    public static Vector2[] Outline(Terrain terrain)
    {
        var plan = terrain.Plan;
        var points = new Vector2[Directions];
        for (var i = 0; i < Directions; i++)
        {
            var angle = MathF.Tau * i / Directions;
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var distance = plan.IslandRadius * 0.5f;
            var limit = plan.Size;
            while (distance < limit && !TooDeep(terrain, plan.IslandCentre + direction * distance)) distance += SearchStep;
            points[i] = plan.IslandCentre + direction * distance;
        }
        return points;
    }

    /// <summary>Sea too deep to wade: the island's own lake and river lie inside the outline and are not walled.</summary>
    static bool TooDeep(Terrain terrain, Vector2 p) =>
        Vector2.Distance(p, terrain.Plan.IslandCentre) > terrain.ShoreRadius(p) && terrain.Plan.WaterLevel - terrain.HeightAt(p.X, p.Y) > WadingDepth;
}
