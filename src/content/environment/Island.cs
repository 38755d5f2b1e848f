using System.Collections.Concurrent;
using OrvelloApps.Carvale.Content.Models;

namespace OrvelloApps.Carvale.Content;

/// <summary>
/// Everything the island's scenes are made from, worked out once per world from the edition's plan: the terrain,
/// the supply sites, the props scattered round them, the navigation grid and the point tables. The vegetation
/// scenes and the environment scene share one, made by whichever is prepared first.
/// </summary>
public sealed class Island
{
    Island(MapPlan plan, bool fort)
    {
        Terrain = new Terrain(plan);
        Sites = new SupplySites(Terrain);
        Camp = plan.Clearings.First(c => c.Name == CampName);
        CampPieces = BaseCamp.Layout(Terrain, Camp);
        Fort = fort ? new Fort(Terrain, Camp.Centre) : null;
        Bottle = BottlePlace(Terrain, Camp.Centre);
        Props = [.. Scatter.Dress(Terrain).Where(p => !Sites.Covers(p.Position, p.Prop == Prop.GrassTuft ? 0.2f : 2.5f) && !KeptOffByFort(p)), Landmark(Terrain, Bottle)];
        // The grid, the points and the wading line are worked out on first use: the vegetation scenes need only the
        // props, and the environment scene asks for them beside its meshes.
        grid = new(() =>
        {
            var navigation = IslandNavigation.Build(Terrain, Props, Sites, CampPieces.Select(p => (p.Position, p.HalfSize, p.Yaw)).Concat(Fort?.Footprints() ?? []));
            return (navigation, new IslandPoints(Terrain, navigation, Props, Camp.Centre, Fort));
        }, LazyThreadSafetyMode.ExecutionAndPublication);
        wadingLimit = new(() => WadingWall.Outline(Terrain), LazyThreadSafetyMode.ExecutionAndPublication);
        groundChunks = new(() => TerrainMesh.Chunks(Terrain), LazyThreadSafetyMode.ExecutionAndPublication);
        groundCollision = new(() => TerrainMesh.Collision(Terrain), LazyThreadSafetyMode.ExecutionAndPublication);
        waters = new(() => [WaterMesh.Sea(Terrain), WaterMesh.UpperRiver(Terrain), WaterMesh.Waterfall(Terrain)], LazyThreadSafetyMode.ExecutionAndPublication);
        seaSurface = new(() => WaterMesh.SeaSurface(Terrain), LazyThreadSafetyMode.ExecutionAndPublication);
    }

    readonly Lazy<(NavGrid Navigation, IslandPoints Points)> grid;
    readonly Lazy<IReadOnlyList<(Vector2 A, Vector2 B)>> wadingLimit;
    readonly Lazy<List<TerrainMesh.Chunk>> groundChunks;
    readonly Lazy<Mesh> groundCollision;
    readonly Lazy<Mesh[]> waters;
    readonly Lazy<Mesh> seaSurface;

    /// <summary>
    /// The fort's yard and the strip round its palisade are kept clear of scattered props; only grass grows there,
    /// short of the walls, towers and huts, so the yard is not bare earth.
    /// </summary>
    bool KeptOffByFort(Placement p) => Fort is { } fort && fort.Inside(p.Position, -Fort.PenLength - FortClearing)
        && (p.Prop != Prop.GrassTuft || fort.Covers(p.Position, FortGrassClearance));

    const float FortClearing = 3;
    const float FortGrassClearance = 0.6f;

    public const string CampName = "BaseCamp";

    public Terrain Terrain { get; }
    public SupplySites Sites { get; }
    public Clearing Camp { get; }
    public IReadOnlyList<BaseCamp.Piece> CampPieces { get; }
    public IReadOnlyList<Placement> Props { get; }
    /// <summary>The navigation grid as built; the environment scene hands each world a copy, whose cells the world may change.</summary>
    public NavGrid Navigation => grid.Value.Navigation;
    public IslandPoints Points => grid.Value.Points;
    /// <summary>The line round the lake's and the river's deep water, past which the ranger cannot wade.</summary>
    public IReadOnlyList<(Vector2 A, Vector2 B)> WadingLimit => wadingLimit.Value;
    /// <summary>The ground's meshes in chunks, each with its levels of detail.</summary>
    public IReadOnlyList<TerrainMesh.Chunk> GroundChunks => groundChunks.Value;
    /// <summary>The ground's one collision mesh.</summary>
    public Mesh GroundCollision => groundCollision.Value;
    /// <summary>The sea, the upper river and the waterfall, in that order.</summary>
    public IReadOnlyList<Mesh> Waters => waters.Value;
    /// <summary>The sea as it is drawn: its plane less the parts the ground always hides (the first of <see cref="Waters"/> is the whole plane, which rays meet).</summary>
    public Mesh SeaSurface => seaSurface.Value;
    /// <summary>The palisaded fort round the camp, in the editions of the undead; null elsewhere.</summary>
    public Fort? Fort { get; }
    /// <summary>Where the daily bottle washes up: on the beach below the camp, beside a boulder seen from the camp.</summary>
    public MapPoint Bottle { get; }

    /// <summary>
    /// Islands already begun, by edition. Nothing changes an island once it is made (a world changes only its own
    /// copy of the grid), so each is worked out once a process: a second world, a new game in the same run or the
    /// next test, takes the same one.
    /// </summary>
    static readonly ConcurrentDictionary<string, Lazy<Island>> islands = new();

    /// <summary>The island dressed for an edition, built on first use from any thread.</summary>
    public static Lazy<Island> For(Edition edition) =>
        islands.GetOrAdd(edition.Name, _ => new(() => new Island(PlanFor(edition), HasFort(edition)), LazyThreadSafetyMode.ExecutionAndPublication));

    static bool HasFort(Edition edition)
    {
        var flags = new LoadMainLoop();
        edition.SetFlags(flags);
        return flags.MorvidGame;
    }

    /// <summary>
    /// The plan dressed for the edition: Sevrin crosses three areas; the others are one biome each: savanna for the
    /// Persk editions, snow for Olvane, jungle for the prehistoric ones, forest for the record hunts, grey fort country.
    /// </summary>
    public static MapPlan PlanFor(Edition edition)
    {
        var flags = new LoadMainLoop();
        edition.SetFlags(flags);
        var biome =
            flags.MorvidKelbarn ? Biome.Fort
            : flags.OlvaneGame || flags.MorvidOlvaneGame ? Biome.Snow
            : flags.ZuvoPerskGame || flags.MorvidZuvoGame || flags.DraskPerskGame ? Biome.Jungle
            : flags.QuendalHuntGame || flags.MorvidQuendalGame ? Biome.Forest
            : Biome.Savanna;
        if (flags.TarvoMap) return Maps.Tarvo(biome);
        var plan = Maps.Island(biome, sevrinAreas: flags.SevrinGame);
        if (!flags.MorvidGame) return plan;
        // The fort stands on a levelled plateau round the camp, at the camp's height.
        var camp = plan.Clearings.First(c => c.Name == CampName);
        var fort = new Clearing("Fort", camp.Centre + new Vector2(0, Fort.NorthOfCamp), Fort.PlateauRadius, camp.Height);
        return plan with { Clearings = [.. plan.Clearings, fort] };
    }

    /// <summary>The driest sand nearest the camp, a few metres above the sea.</summary>
    static MapPoint BottlePlace(Terrain terrain, Vector2 camp)
    {
        var best = (d: float.MaxValue, p: Vector3.Zero);
        for (var angle = 0; angle < 360; angle += 5)
            for (var r = 20f; r < 140; r += 2)
            {
                var at = camp + r * new Vector2(MathF.Cos(MathX.Rad(angle)), MathF.Sin(MathX.Rad(angle)));
                var h = terrain.HeightAt(at.X, at.Y);
                if (terrain.IsWater(at.X, at.Y) || h is < 0.35f or > 0.9f || terrain.SlopeAt(at.X, at.Y) > 8) continue;
                if (r < best.d) best = (r, new Vector3(at.X, h, at.Y));
            }
        var towardsCamp = new Vector2(camp.X - best.p.X, camp.Y - best.p.Z);
        return new MapPoint(best.p, MathX.Deg(MathF.Atan2(towardsCamp.X, towardsCamp.Y)));
    }

    /// <summary>A boulder a couple of metres up the beach from the bottle, so it is found by a landmark.</summary>
    static Placement Landmark(Terrain terrain, MapPoint bottle)
    {
        var back = Vector3.Transform(new Vector3(0, 0, 2.6f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathX.Rad(bottle.Yaw)));
        var at = bottle.Position + back;
        return new Placement(Prop.Boulder, new Vector3(at.X, terrain.HeightAt(at.X, at.Z), at.Z), bottle.Yaw + 40, 1.5f);
    }
}
