namespace OrvelloApps.Carvale.Content;

/// <summary>
/// The points of the scene state's spawn table and the chest's places, placed by rule on the island's plan: dry
/// land above the beach, on slopes a creature can stand on, spread evenly over the island.
/// </summary>
public static class MapPoints
{
    /// <summary>Metres between the candidates of the placing grid.</summary>
    const float GridStep = 6;
    const float MaxSlope = 24;
    /// <summary>Points stand at least this high, clear of the surf.</summary>
    const float MinHeight = 1.2f;

    public static (Vector3[] Spawns, Vector3[] Chests) Island(int spawns, int chests)
    {
        var plan = Maps.Island(Biome.Savanna, sevrinAreas: false);
        var terrain = new Terrain(plan);
        var land = new List<Vector3>();
        for (var z = plan.Origin.Y; z < plan.Origin.Y + plan.Size; z += GridStep)
            for (var x = plan.Origin.X; x < plan.Origin.X + plan.Size; x += GridStep)
            {
                var height = terrain.HeightAt(x, z);
                if (height < MinHeight || terrain.IsWater(x, z) || terrain.SlopeAt(x, z) > MaxSlope) continue;
                land.Add(new Vector3(x, height, z));
            }
        return (Spread(land, spawns, 0), Spread(land, chests, 0.5f));
    }

    /// <summary>Every n-th candidate, so the points cover the island from south to north; <paramref name="phase"/> shifts the pick.</summary>
    static Vector3[] Spread(List<Vector3> land, int count, float phase) =>
        [.. Enumerable.Range(0, count).Select(i => land[Math.Min(land.Count - 1, (int)((i + phase) * land.Count / count))])];
}
