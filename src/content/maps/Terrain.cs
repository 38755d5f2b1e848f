namespace OrvelloApps.Carvale.Content;

/// <summary>
/// A map's ground as a grid of heights built from its plan, with the water, biome and track that lie on each
/// point. Heights between samples follow the same two triangles a cell is drawn and collided with.
/// </summary>
public sealed class Terrain
{
    readonly float[] heights;
    readonly MapPlan plan;
    readonly ValueNoise noise;
    readonly float[] fords;

    public Terrain(MapPlan plan)
    {
        noise = new ValueNoise(plan.Seed);
        // Rivers and tracks are drawn as a few points; they run as smooth curves that wander a little.
        this.plan = plan = plan with
        {
            River = Meander(Polyline.Smooth(plan.River, 3), 5, 60),
            Tracks = [.. plan.Tracks.Select(t => Meander(Polyline.Smooth(t, 3), 2.5f, 35))],
            Canyons = [.. plan.Canyons.Select(c => c with { Path = Polyline.Smooth(c.Path, 3) })],
        };
        Samples = (int)MathF.Round(plan.Size / plan.Cell) + 1;
        fords = [.. plan.Fords, .. plan.Tracks.SelectMany(t => Polyline.Crossings(plan.River, t)).Where(a => a > plan.Waterfall)];
        heights = new float[Samples * Samples];
        riverDistance = new float[Samples * Samples];
        riverAlong = new float[Samples * Samples];
        tracks = new float[Samples * Samples];
        Parallel.For(0, Samples, UrgentWork.Options, row =>
        {
            for (var column = 0; column < Samples; column++)
            {
                var i = row * Samples + column;
                var p = SamplePoint(column, row);
                (riverDistance[i], riverAlong[i]) = plan.River.Length > 1 ? Polyline.Nearest(plan.River, p) : (float.MaxValue, 0);
                tracks[i] = TrackWeight(p);
                heights[i] = CarveRiver(ShapeWithoutRiver(p), riverDistance[i], riverAlong[i]);
            }
        });
    }

    // Per sample: distance to and along the river, and how much track lies there.
    readonly float[] riverDistance;
    readonly float[] riverAlong;
    readonly float[] tracks;

    int NearestSample(float x, float z)
    {
        var column = Math.Clamp((int)MathF.Round((x - plan.Origin.X) / plan.Cell), 0, Samples - 1);
        var row = Math.Clamp((int)MathF.Round((z - plan.Origin.Y) / plan.Cell), 0, Samples - 1);
        return row * Samples + column;
    }

    public MapPlan Plan => plan;
    /// <summary>Samples along each side.</summary>
    public int Samples { get; }
    public float Cell => plan.Cell;
    /// <summary>Distances along the river where tracks ford it, and the plan's own fords.</summary>
    public IReadOnlyList<float> FordsAlongRiver => fords;

    public Vector2 SamplePoint(int column, int row) => plan.Origin + new Vector2(column, row) * plan.Cell;

    public float HeightAtSample(int column, int row) =>
        heights[Math.Clamp(row, 0, Samples - 1) * Samples + Math.Clamp(column, 0, Samples - 1)];

    /// <summary>The ground's height under a point, on the same triangles the mesh uses.</summary>
    public float HeightAt(float x, float z)
    {
        var gx = (x - plan.Origin.X) / plan.Cell;
        var gz = (z - plan.Origin.Y) / plan.Cell;
        var column = Math.Clamp((int)MathF.Floor(gx), 0, Samples - 2);
        var row = Math.Clamp((int)MathF.Floor(gz), 0, Samples - 2);
        var fx = Math.Clamp(gx - column, 0, 1);
        var fz = Math.Clamp(gz - row, 0, 1);
        var h00 = HeightAtSample(column, row);
        var h10 = HeightAtSample(column + 1, row);
        var h01 = HeightAtSample(column, row + 1);
        var h11 = HeightAtSample(column + 1, row + 1);
        // Each cell is split along the diagonal from (0,0) to (1,1).
        return fx >= fz
            ? h00 + (h10 - h00) * fx + (h11 - h10) * fz
            : h00 + (h11 - h01) * fx + (h01 - h00) * fz;
    }

    public Vector3 NormalAt(float x, float z)
    {
        const float e = 0.5f;
        var dx = HeightAt(x + e, z) - HeightAt(x - e, z);
        var dz = HeightAt(x, z + e) - HeightAt(x, z - e);
        return Vector3.Normalize(new Vector3(-dx, 2 * e, -dz));
    }

    /// <summary>Slope of the ground in degrees.</summary>
    public float SlopeAt(float x, float z) => MathX.Angle(NormalAt(x, z), Vector3.UnitY);

    /// <summary>The water surface over a point, or null on dry land.</summary>
    public float? WaterSurfaceAt(float x, float z)
    {
        var surface = WaterLevelAt(new Vector2(x, z));
        return HeightAt(x, z) < surface ? surface : null;
    }

    public bool IsWater(float x, float z) => WaterSurfaceAt(x, z) != null;

    /// <summary>The biome of a point: the area whose circle it lies deepest in, else the plan's default.</summary>
    public Biome BiomeAt(float x, float z) => BiomesAt(x, z).first;

    /// <summary>
    /// The two biomes nearest a point and how far it has gone from the first into the second (0 to 0.5), so
    /// colours can blend across a border that wanders with the noise.
    /// </summary>
    public (Biome first, Biome second, float blend) BiomesAt(float x, float z) => BiomesAt(x, z, plan.Areas);

    /// <summary>The same for another set of areas over this map, with the same wandering borders.</summary>
    public (Biome first, Biome second, float blend) BiomesAt(float x, float z, IReadOnlyList<Area> areas)
    {
        if (areas.Count == 0) return (plan.DefaultBiome, plan.DefaultBiome, 0);
        var p = new Vector2(x, z) + 18 * new Vector2(noise.Fractal(x / 60f + 3, z / 60f, 3), noise.Fractal(x / 60f, z / 60f + 3, 3));
        (Biome biome, float ratio) first = (plan.DefaultBiome, float.MaxValue), second = first;
        // By index: an enumerator over the list would be made for each of the millions of points asked about.
        for (var i = 0; i < areas.Count; i++)
        {
            var area = areas[i];
            var ratio = Vector2.Distance(p, area.Centre) / area.Radius;
            if (ratio < first.ratio) { second = first; first = (area.Biome, ratio); }
            else if (ratio < second.ratio) second = (area.Biome, ratio);
        }
        var blend = second.ratio == float.MaxValue ? 0 : 0.5f * (1 - MathX.Clamp01((second.ratio - first.ratio) / 0.08f));
        return (first.biome, second.biome, blend);
    }

    Vector2[] Meander(Vector2[] path, float metres, float wavelength) =>
        [.. path.Select((p, i) => i == 0 || i == path.Length - 1
            ? p
            : p + metres * new Vector2(noise.At(p.X / wavelength, p.Y / wavelength + 11), noise.At(p.X / wavelength + 11, p.Y / wavelength)))];

    /// <summary>How much of a track lies on a point: 1 in its middle, 0 off it.</summary>
    public float TrackAt(float x, float z) => tracks[NearestSample(x, z)];

    float TrackWeight(Vector2 p)
    {
        var (x, z) = (p.X, p.Y);
        var best = 0f;
        foreach (var track in plan.Tracks)
        {
            var (d, _) = Polyline.Nearest(track, p);
            var wander = noise.At(x * 0.15f, z * 0.15f) * 0.8f;
            best = MathF.Max(best, 1 - MathX.Clamp01((d + wander - plan.TrackWidth * 0.5f) / 1.5f));
        }
        return best;
    }

    public bool InRiver(float x, float z) => riverDistance[NearestSample(x, z)] < plan.RiverWidth * 0.5f;

    /// <summary>Distance from the island's centre to its water line in the direction of <paramref name="p"/>.</summary>
    public float ShoreRadius(Vector2 p)
    {
        var d = p - plan.IslandCentre;
        var angle = MathF.Atan2(d.Y, d.X);
        return plan.IslandRadius + plan.ShoreWander * noise.Fractal(MathF.Cos(angle) * 1.7f + 9, MathF.Sin(angle) * 1.7f + 9, 3) * 2;
    }

    /// <summary>Water level over a point: the sea and the lake at the plan's level, the river above the waterfall higher.</summary>
    float WaterLevelAt(Vector2 p)
    {
        if (plan.River.Length < 2 || plan.Waterfall < 0) return plan.WaterLevel;
        var i = NearestSample(p.X, p.Y);
        if (riverDistance[i] > plan.RiverWidth || riverAlong[i] > plan.Waterfall) return plan.WaterLevel;
        return UpperRiverLevel;
    }

    float? upperRiverLevel;

    /// <summary>The river's surface above its waterfall: a little below the plateau it runs on.</summary>
    public float UpperRiverLevel
    {
        get
        {
            if (upperRiverLevel is { } v) return v;
            var (top, _) = Polyline.At(plan.River, MathF.Max(0, plan.Waterfall - 20));
            upperRiverLevel = ShapeWithoutRiver(top) - 1.2f;
            return upperRiverLevel.Value;
        }
    }

    float ShapeWithoutRiver(Vector2 p)
    {
        var h = Island(p);
        var inland = MathX.Clamp01((h - plan.WaterLevel - 0.5f) / 2);
        h += inland * 2.2f * noise.Fractal(p.X / 70f, p.Y / 70f, 4);
        foreach (var hill in plan.Hills) h += Bump(p, hill) * (1 + 0.15f * noise.At(p.X / 25f, p.Y / 25f));
        foreach (var canyon in plan.Canyons) h += CanyonWalls(p, canyon);
        // A plateau lifts the ground it stands on; away from it the ground, and the sea floor, stay as they are.
        foreach (var cliff in plan.Cliffs)
            if (Plateau(p, cliff) is > 0 and var top) h = MathF.Max(h, h * 0.2f + top);
        h = Lake(p, h);
        foreach (var clearing in plan.Clearings) h = Flatten(p, h, clearing);
        return h;
    }

    float Island(Vector2 p)
    {
        var inland = ShoreRadius(p) - Vector2.Distance(p, plan.IslandCentre);
        if (inland < 0) return plan.WaterLevel - plan.SeaDepth * Smooth(MathX.Clamp01(-inland / 45f)) - 0.4f;
        var beach = MathX.Clamp01(inland / plan.BeachWidth);
        var plain = Smooth(MathX.Clamp01((inland - plan.BeachWidth) / 40f));
        return plan.WaterLevel - 0.4f + 1.6f * beach + (plan.InlandHeight - 1.2f) * plain;
    }

    /// <summary>How far a canyon's walls lift a point: a steep face at the floor's edge, a long fall behind the rim.</summary>
    float CanyonWalls(Vector2 p, Canyon canyon)
    {
        var (d, along) = Polyline.Nearest(canyon.Path, p);
        var half = canyon.FloorWidth / 2;
        if (d <= half || d > half + canyon.WallWidth + CanyonBackSlope) return 0;
        var length = Polyline.Length(canyon.Path);
        var open = Smooth(MathX.Clamp01(along / Canyon.MouthLength)) * Smooth(MathX.Clamp01((length - along) / Canyon.MouthLength));
        var face = Smooth(MathX.Clamp01((d - half) / CanyonFace));
        var back = 1 - Smooth(MathX.Clamp01((d - half - canyon.WallWidth) / CanyonBackSlope));
        var rough = 1 + 0.2f * noise.Fractal(p.X / 14f, p.Y / 14f, 2);
        return canyon.WallHeight * face * back * open * rough;
    }

    /// <summary>Metres over which a canyon wall rises from the floor, and over which it falls behind its rim.</summary>
    const float CanyonFace = 5;
    const float CanyonBackSlope = 30;

    static float Bump(Vector2 p, Hill hill)
    {
        var t = Vector2.Distance(p, hill.Centre) / hill.Radius;
        if (t >= 1) return 0;
        var s = 1 - t * t;
        return hill.Height * s * s;
    }

    float Plateau(Vector2 p, Hill cliff)
    {
        var d = Vector2.Distance(p, cliff.Centre) + 6 * noise.At(p.X / 18f, p.Y / 18f);
        // A steep face over the last 12 % of the radius, a gentle top inside it.
        var face = Smooth(MathX.Clamp01((cliff.Radius - d) / (cliff.Radius * 0.12f)));
        var top = 1 - 0.1f * MathX.Clamp01(d / cliff.Radius);
        return cliff.Height * face * top;
    }

    float Lake(Vector2 p, float h)
    {
        if (plan.LakeRadius <= 0) return h;
        var d = Vector2.Distance(p, plan.LakeCentre) + 5 * noise.At(p.X / 20f, p.Y / 20f);
        var t = d / plan.LakeRadius;
        if (t >= 1.5f) return h;
        var bed = plan.WaterLevel - plan.LakeDepth * (1 - MathX.Clamp01(t) * MathX.Clamp01(t)) + MathX.Clamp01(t - 0.85f) * 4;
        var blend = Smooth(MathX.Clamp01((t - 0.8f) / 0.7f));
        return MathF.Min(h, bed + (h - bed) * blend);
    }

    static float Flatten(Vector2 p, float h, Clearing clearing)
    {
        var d = Vector2.Distance(p, clearing.Centre);
        var blend = Smooth(MathX.Clamp01((d - clearing.Radius) / 12f));
        return clearing.Height + (h - clearing.Height) * blend;
    }

    float CarveRiver(float h, float d, float along)
    {
        if (plan.River.Length < 2) return h;
        var half = plan.RiverWidth * 0.5f;
        if (d > half + 8) return h;
        var above = plan.Waterfall >= 0 && along <= plan.Waterfall;
        var level = above ? UpperRiverLevel : plan.WaterLevel;
        var depth = plan.RiverDepth * (1 - FordShallowing(along));
        var bed = level - depth * (1 - MathX.Clamp01(d / half) * MathX.Clamp01(d / half)) - 0.15f;
        var bank = Smooth(MathX.Clamp01((d - half * 0.8f) / 8f));
        // Above the waterfall the river only cuts into the plateau; below it the bed also fills low ground.
        return MathF.Min(h, bed + (MathF.Max(h, level + 0.6f) - bed) * bank);
    }

    /// <summary>1 in the middle of a ford, falling to 0 over 7 m either side.</summary>
    float FordShallowing(float along)
    {
        var best = 0f;
        foreach (var ford in fords) best = MathF.Max(best, 1 - MathX.Clamp01(MathF.Abs(along - ford) / 7f));
        return best * 0.8f;
    }

    static float Smooth(float t) => t * t * (3 - 2 * t);
}
