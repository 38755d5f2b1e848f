namespace OrvelloApps.Carvale.Content;

/// <summary>One point of a table: where, and which way it faces (degrees of yaw).</summary>
public readonly record struct MapPoint(Vector3 Position, float Yaw);

/// <summary>
/// The point tables of the island, placed by rule on the navigation grid and so checked as they are made: a land
/// point lies on a walkable cell of the largest land region (so it connects to the rest) with room round it, a
/// water point on a cell of the largest water region. Points of a table spread as far from each other as they can.
/// </summary>
public sealed partial class IslandPoints
{
    // The common spawn table, grouped by the Sevrin areas; every range is [Min, Max).
    public const int Common = 343;
    public const int SavannaMin = 0, SavannaMax = 152;
    /// <summary>The fort's points on its own map; here they lie round the base camp, where a game may start.</summary>
    public const int CampMin = 134, CampMax = 152;
    public const int JungleMin = 152, JungleMax = 293;
    /// <summary>The jungle's river and lake banks, where crocodiles come ashore.</summary>
    public const int BankMin = 255, BankMax = 270;
    /// <summary>Open, level jungle ground for the long-neck herds.</summary>
    public const int LongNeckMin = 270, LongNeckMax = 293;
    public const int SnowMin = 293, SnowMax = 343;

    public const int ChestPlaces = 35, WadingPlaces = 22, WaterPoints = 70, OctopusPoints = 46;
    public const int MeerkatMounds = 40, BeetleMounds = 61, Branches = 19, PortalPoints = 170;

    /// <summary>The Sevrin areas group the common table in every edition, so its ranges mean the same everywhere.</summary>
    static readonly Area[] groups = Maps.Island(Biome.Savanna, sevrinAreas: true).Areas;

    /// <summary>Metres between candidate points.</summary>
    const float LandStride = 3;
    const float WaterStride = 4;
    /// <summary>The least depth of water a water point has, where a predator swims under the surface.</summary>
    const float SwimDepth = 1.2f;
    /// <summary>Cells round a land point that must be walkable too, so a body placed there is not in a trunk or a wall.</summary>
    const int Room = 2;
    const float CampNear = 25, CampFar = 75;
    const float FortMargin = 5, FortCampNear = 12;

    /// <summary>Where a perch sits on a tree, in metres up its trunk at scale 1.</summary>
    static readonly Dictionary<Prop, float> perches = new()
    {
        [Prop.Acacia] = 3.4f,
        [Prop.Canopy] = 6,
        [Prop.Avocado] = 4,
        [Prop.Oak] = 4,
        [Prop.CoconutPalm] = 6,
        [Prop.Pine] = 3.5f,
        [Prop.SnowPine] = 3.5f,
        [Prop.Birch] = 3.5f,
    };

    readonly Terrain terrain;
    readonly List<Vector3> land;
    readonly List<Vector3> water;
    readonly HashSet<Vector3> taken = [];

    public IslandPoints(Terrain terrain, NavGrid grid, IReadOnlyList<Placement> props, Vector2 camp, Fort? fort = null)
    {
        this.terrain = terrain;
        land = LandCandidates(grid);
        water = WaterCandidates(grid, IslandNavigation.LargestRegion(grid, NavArea.Water));
        var commonPoints = new List<MapPoint>();
        void Fill(int count, Func<Vector3, bool> fits) => commonPoints.AddRange(Spread(land, count, fits));
        Fill(CampMin - SavannaMin, p => GroupOf(p) == Biome.Savanna);
        // Round the camp; where a fort stands, inside its palisade, where the ranger starts.
        Fill(CampMax - CampMin, fort is { } walls
            ? p => walls.Inside(p, FortMargin) && Vector2.Distance(Flat(p), camp) > FortCampNear
            : p => GroupOf(p) == Biome.Savanna && Vector2.Distance(Flat(p), camp) is > CampNear and < CampFar);
        Fill(BankMin - JungleMin, p => GroupOf(p) == Biome.Jungle);
        Fill(BankMax - BankMin, p => GroupOf(p) == Biome.Jungle && NearWater(p, 3, 12));
        Fill(LongNeckMax - LongNeckMin, p => GroupOf(p) == Biome.Jungle && terrain.SlopeAt(p.X, p.Z) < 10);
        Fill(SnowMax - SnowMin, p => GroupOf(p) == Biome.Snow);
        CommonTable = [.. commonPoints.Select(FacingInland)];

        var landmarks = props.Where(l => l.Prop == Prop.Boulder || perches.ContainsKey(l.Prop)).ToLookup(l => Bucket(l.Position));
        ChestTable = Spread(land, ChestPlaces, p => BesideLandmark(landmarks, p));
        MeerkatTable = Spread(land, MeerkatMounds, p => GroupOf(p) == Biome.Savanna && terrain.SlopeAt(p.X, p.Z) < 12);
        BeetleTable = Spread(land, terrain.Plan.Canyons.Length > 0 ? TarvoBeetleMounds : BeetleMounds, _ => true);
        PortalTable = Spread(land, PortalPoints, _ => true);
        WaterTable = Spread(water, WaterPoints, p => Depth(p) >= SwimDepth && InsideShore(p, 25));
        OctopusTable = Spread(water, OctopusPoints, p => Depth(p) >= 2.5f && !InsideShore(p, 0) && InsideShore(p, 55));
        WadingTable = Spread(water, WadingPlaces, p => Depth(p) is > 0.1f and < 0.6f);
        BranchTable = Perches(props, Branches);
        if (terrain.Plan.Canyons.Length > 0) MakeTarvoTables(terrain.Plan.Canyons[0], grid);
    }

    public IReadOnlyList<MapPoint> CommonTable { get; }
    public IReadOnlyList<MapPoint> ChestTable { get; }
    public IReadOnlyList<MapPoint> WadingTable { get; }
    public IReadOnlyList<MapPoint> WaterTable { get; private set; }
    public IReadOnlyList<MapPoint> OctopusTable { get; }
    public IReadOnlyList<MapPoint> MeerkatTable { get; }
    public IReadOnlyList<MapPoint> BeetleTable { get; }
    public IReadOnlyList<MapPoint> BranchTable { get; }
    public IReadOnlyList<MapPoint> PortalTable { get; }

    /// <summary>Which Sevrin area a point lies well inside, as its ground shows it there; null on a border.</summary>
    public Biome? GroupOf(Vector3 p) => terrain.BiomesAt(p.X, p.Z, terrain.Plan.SpawnGroups ?? groups) is (var first, _, 0) ? first : null;

    /// <summary>
    /// Takes <paramref name="count"/> candidates that <paramref name="fits"/> accepts, each the farthest from those
    /// taken before it, so a table covers its ground evenly; the first is the one nearest the fitting ones' middle.
    /// </summary>
    List<MapPoint> Spread(List<Vector3> candidates, int count, Func<Vector3, bool> fits)
    {
        var pool = candidates.Where(c => !taken.Contains(c) && fits(c)).ToList();
        if (pool.Count < count) throw new InvalidOperationException($"only {pool.Count} places fit a table of {count}");
        var middle = pool.Aggregate(Vector3.Zero, (s, p) => s + p) / pool.Count;
        var nearest = new float[pool.Count];
        Array.Fill(nearest, float.MaxValue);
        var chosen = new List<MapPoint>(count);
        var next = pool.IndexOf(pool.MinBy(p => Vector3.DistanceSquared(p, middle)));
        while (chosen.Count < count)
        {
            var p = pool[next];
            taken.Add(p);
            chosen.Add(new MapPoint(p, Yaw(p)));
            var best = -1f;
            for (var i = 0; i < pool.Count; i++)
            {
                nearest[i] = MathF.Min(nearest[i], Vector3.DistanceSquared(pool[i], p));
                if (nearest[i] > best) (best, next) = (nearest[i], i);
            }
        }
        return chosen;
    }

    List<Vector3> LandCandidates(NavGrid grid)
    {
        var region = IslandNavigation.LargestRegion(grid, NavArea.Land);
        var found = new List<Vector3>();
        var stride = (int)(LandStride / grid.CellSize);
        for (var z = Room; z < grid.Depth - Room; z += stride)
            for (var x = Room; x < grid.Width - Room; x += stride)
                if (Roomy(grid, region, x, z) && terrain.SlopeAt(grid.CellCentre(x, z).X, grid.CellCentre(x, z).Z) < 24)
                    found.Add(OnGround(grid.CellCentre(x, z)));
        return found;
    }

    /// <summary>Dry land all round: every cell within <see cref="Room"/> is land of the region, not shallows.</summary>
    static bool Roomy(NavGrid grid, bool[] region, int x, int z)
    {
        for (var dz = -Room; dz <= Room; dz++)
            for (var dx = -Room; dx <= Room; dx++)
            {
                var cx = x + dx;
                var cz = z + dz;
                if (!region[cz * grid.Width + cx] || grid.AreaAt(cx, cz) != NavArea.Land) return false;
            }
        return true;
    }

    /// <summary>Points of the region's water every few metres.</summary>
    List<Vector3> WaterCandidates(NavGrid grid, bool[] region)
    {
        var found = new List<Vector3>();
        var stride = (int)(WaterStride / grid.CellSize);
        for (var z = 0; z < grid.Depth; z += stride)
            for (var x = 0; x < grid.Width; x += stride)
                if (region[z * grid.Width + x])
                {
                    var c = grid.CellCentre(x, z);
                    // Shallows keep the ground's height, where a wader stands; deeper points float at the surface.
                    found.Add(new Vector3(c.X, terrain.WaterSurfaceAt(c.X, c.Z) is { } s && Depth(c) >= IslandNavigation.WadeDepth ? s : terrain.HeightAt(c.X, c.Z), c.Z));
                }
        return found;
    }

    List<MapPoint> Perches(IReadOnlyList<Placement> props, int count)
    {
        var trees = props.Where(p => perches.ContainsKey(p.Prop)).Select(p => p.Position).ToList();
        var lookup = props.Where(p => perches.ContainsKey(p.Prop)).ToDictionary(p => p.Position);
        var bases = Spread(trees, count, p => GroupOf(p) == Biome.Savanna || terrain.Plan.Areas.Length == 0);
        return [.. bases.Select(b =>
        {
            var tree = lookup[b.Position];
            return new MapPoint(b.Position + Vector3.UnitY * perches[tree.Prop] * tree.Scale, tree.Yaw);
        })];
    }

    /// <summary>A chest stands beside a boulder or a tree, a few steps from it, so a landmark gives it away.</summary>
    static bool BesideLandmark(ILookup<(int, int), Placement> landmarks, Vector3 p)
    {
        var (bx, bz) = Bucket(p);
        for (var dz = -1; dz <= 1; dz++)
            for (var dx = -1; dx <= 1; dx++)
                if (landmarks[(bx + dx, bz + dz)].Any(l => Vector3.Distance(l.Position, p) is > 2 and < 4.5f)) return true;
        return false;
    }

    const float BucketSize = 5;

    static (int, int) Bucket(Vector3 p) => ((int)MathF.Floor(p.X / BucketSize), (int)MathF.Floor(p.Z / BucketSize));

    bool NearWater(Vector3 p, float from, float to)
    {
        for (var angle = 0; angle < 360; angle += 30)
        {
            var d = new Vector2(MathF.Cos(MathX.Rad(angle)), MathF.Sin(MathX.Rad(angle)));
            if (terrain.IsWater(p.X + d.X * from, p.Z + d.Y * from)) return false;
            if (terrain.IsWater(p.X + d.X * to, p.Z + d.Y * to)) return true;
        }
        return false;
    }

    float Depth(Vector3 p) => (terrain.WaterSurfaceAt(p.X, p.Z) ?? terrain.HeightAt(p.X, p.Z)) - terrain.HeightAt(p.X, p.Z);

    bool InsideShore(Vector3 p, float beyond) =>
        Vector2.Distance(Flat(p), terrain.Plan.IslandCentre) < terrain.ShoreRadius(Flat(p)) + beyond;

    Vector3 OnGround(Vector3 p) => new(p.X, terrain.HeightAt(p.X, p.Z), p.Z);

    /// <summary>The ranger starts on the common points: each looks into the island, up to 45° either side, never out to sea.</summary>
    MapPoint FacingInland(MapPoint p)
    {
        var inland = terrain.Plan.IslandCentre - Flat(p.Position);
        var yaw = MathX.Deg(MathF.Atan2(inland.X, inland.Y));
        return p with { Yaw = MathX.Wrap360(yaw + (p.Yaw / 360 - 0.5f) * InlandSpread) };
    }

    const float InlandSpread = 90;

    /// <summary>A yaw that looks random but is the same for the same place.</summary>
    static float Yaw(Vector3 p) => (new ValueNoise(911).At(p.X * 0.37f, p.Z * 0.37f) * 0.5f + 0.5f) * 360;

    static Vector2 Flat(Vector3 p) => new(p.X, p.Z);
}
