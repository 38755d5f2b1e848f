namespace OrvelloApps.Carvale.Content;

/// <summary>Which world an area of the map belongs to; each has its own palette and creatures.</summary>
public enum Biome { Savanna, Jungle, Snow, Forest, Fort }

/// <summary>A round hill: a smooth bump of the given height.</summary>
public readonly record struct Hill(Vector2 Centre, float Radius, float Height);

/// <summary>A biome's ground inside a circle; where circles overlap the nearer centre wins.</summary>
public readonly record struct Area(Biome Biome, Vector2 Centre, float Radius);

/// <summary>
/// A gorge along a path: a level floor between steep rock walls that fall away gently behind their rims; both ends
/// are open, the walls rising over the first and last <see cref="Canyon.MouthLength"/> metres.
/// </summary>
public readonly record struct Canyon(Vector2[] Path, float FloorWidth, float WallHeight, float WallWidth)
{
    public const float MouthLength = 30;
}

/// <summary>A flattened place for a camp or a landmark, at a fixed height.</summary>
public readonly record struct Clearing(string Name, Vector2 Centre, float Radius, float Height);

/// <summary>
/// The hand-written plan of a map: where the shore, hills, cliffs, lake, river, fords, waterfall, tracks and camps
/// go. The terrain follows it, with seeded noise for everything in between, so every run builds the same map.
/// </summary>
public sealed record MapPlan
{
    public required string Name { get; init; }
    public required int Seed { get; init; }
    /// <summary>The south-west corner of the terrain grid and its size, in metres.</summary>
    public required Vector2 Origin { get; init; }
    public required float Size { get; init; }
    /// <summary>Metres between height samples; 2 m over 600 m is 180,000 triangles.</summary>
    public float Cell { get; init; } = 2;

    public required Vector2 IslandCentre { get; init; }
    /// <summary>Distance from the centre to the water line, before the shore's noise.</summary>
    public required float IslandRadius { get; init; }
    /// <summary>How far the shore wanders in and out, in metres.</summary>
    public float ShoreWander { get; init; } = 22;
    public float BeachWidth { get; init; } = 14;
    /// <summary>The island's plain, above the sea's level.</summary>
    public float InlandHeight { get; init; } = 2.5f;
    public float SeaDepth { get; init; } = 6;

    public Hill[] Hills { get; init; } = [];
    /// <summary>A cliff is a hill with a steep, rocky flank.</summary>
    public Hill[] Cliffs { get; init; } = [];
    public Clearing[] Clearings { get; init; } = [];
    public Canyon[] Canyons { get; init; } = [];
    public Area[] Areas { get; init; } = [];
    /// <summary>The three circles that group the common spawn table by area; null for the main island's areas.</summary>
    public Area[]? SpawnGroups { get; init; }
    public Biome DefaultBiome { get; init; } = Biome.Savanna;

    public Vector2 LakeCentre { get; init; }
    public float LakeRadius { get; init; }
    public float LakeDepth { get; init; } = 3;

    /// <summary>The river from its source to the sea, as a polyline; fords are shallow stretches by distance along it.</summary>
    public Vector2[] River { get; init; } = [];
    public float RiverWidth { get; init; } = 9;
    public float RiverDepth { get; init; } = 2.2f;
    public float[] Fords { get; init; } = [];
    /// <summary>Distance along the river where it drops over the cliff.</summary>
    public float Waterfall { get; init; } = -1;

    public Vector2[][] Tracks { get; init; } = [];
    public float TrackWidth { get; init; } = 4.5f;

    /// <summary>Surface height of the sea, lake and river; the land's shape is measured up from it.</summary>
    public float WaterLevel { get; init; } = 0;
}
