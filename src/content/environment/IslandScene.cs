using OrvelloApps.Carvale.Content.Models;

namespace OrvelloApps.Carvale.Content;

/// <summary>
/// The main map's environment, "Scene": the ground in chunks with levels of detail and one collider, the sea, the
/// upper river and the waterfall, the sun and the air, the navigation grid, the supply sites with their pick-ups,
/// the base camp, the meerkat mounds and perches, and the point tables, the chest's places and the bottle's among them.
/// </summary>
public sealed partial class IslandScene(string name, Lazy<Island> island) : SceneDefinition
{
    public const string WaterTag = "Water";
    public const string TerrainName = "Terrain";
    const string SeaName = "Sea";
    const string WaterfallName = "Waterfall";

    /// <summary>Screen heights from which a ground chunk shows its full, half and quarter detail: about 75 m and 190 m.</summary>
    static readonly float[] chunkLevels = [0.45f, 0.18f, 0];
    const float ChunkSide = TerrainMesh.ChunkCells * 2;

    MeshShapes? collision;
    AudioClip? wind, fall, creak, thud;
    /// <summary>The ground's splat atlases, full and small; the device picks one when the scene is built.</summary>
    (Texture2D full, Texture2D small)? splat;

    /// <summary>The ambience is made from a fixed seed, so every run hears the same wind.</summary>
    const int SoundSeed = 1;
    const float WindVolume = 0.35f;
    /// <summary>Metres within which the waterfall is heard.</summary>
    const float FallHeard = 70;

    public override string Name => name;

    /// <summary>The island and its meshes are made off the world's thread while the splash screens show.</summary>
    /// <remarks>
    /// Everything is made side by side: the paint and the sounds need no island, so they are made while it is worked
    /// out, and the ground's meshes beside the navigation grid and the point tables.
    /// </remarks>
    public override void Prepare() => Parallel.Invoke(
        PrepareGround,
        () => splat ??= (GroundTextures.Atlas(GroundTextures.LayerSize), GroundTextures.Atlas(GroundTextures.SmallLayerSize)),
        () => wind ??= SoundBank.Make("SavannaWind", SoundSeed),
        () => fall ??= SoundBank.Make("Water", SoundSeed),
        () => creak ??= FortSounds.GateCreak(SoundSeed),
        () => thud ??= SoundBank.Make(ShotDust.SoundName, SoundSeed),
        PrepareRuins,
        PrepareSky);

    void PrepareGround()
    {
        var map = island.Value;
        Parallel.Invoke(UrgentWork.Options,
            () => _ = map.GroundChunks,
            () => collision ??= new MeshShapes(map.GroundCollision),
            () => _ = map.Points,
            () => _ = map.WadingLimit,
            () => _ = map.Waters,
            () => _ = map.SeaSurface);
    }

    public override void Build(Scene scene)
    {
        Prepare();
        var world = scene.World;
        var map = island.Value;
        EnvironmentLayers.SetUp(world);
        var root = new SceneObject(scene, Name);
        root.AddComponent(new IslandData { Island = map, SmallGround = splat!.Value.small });

        var ground = new Material(Shader.LitTextured, "Ground") { MainTexture = GroundTextures.UsesSmall(world.Device) ? splat!.Value.small : splat!.Value.full };
        ground.SetFloat(SceneryShading.SplatName, 1);
        var props = new Material(Shader.LitFaceted, "Props");
        BuildGround(root.Transform, map, ground);
        BuildWater(root.Transform, map);
        ShoreWall.Build(root.Transform, map.Terrain);
        WadingWall.Build(root.Transform, map.Terrain, map.WadingLimit);
        BuildSky(root.Transform, map.Terrain.Plan.DefaultBiome);
        world.Navigation.Grid = map.Navigation.Copy();

        var items = new SceneObject(ScenearyItems.Tag, root.Transform) { Tag = ScenearyItems.Tag }.AddComponent<ScenearyItems>();
        items.WholeSceneObj = root;
        items.SFXObj = BuildAmbience(root.Transform, map.Terrain);
        BuildRuinMasters(root.Transform, items, props);
        BuildSites(root.Transform, items, map, props);
        BuildBuildingSites(root.Transform, items, map, props);
        BuildCamp(root.Transform, items, map, props);
        if (map.Fort is { } fort) BuildFort(root.Transform, fort, props);
        BuildIcebergs(root.Transform, map.Terrain, props);
        BuildTables(root.Transform, items, map, props);
        BuildCanyon(root.Transform, items, map);
        ShotDust.Place(root, thud!);
    }

    void BuildGround(Transform root, Island map, Material material)
    {
        var ground = new SceneObject(TerrainName, root) { Layer = EnvironmentLayers.Ground };
        foreach (var chunk in map.GroundChunks)
        {
            var centre = chunk.Levels[0].Bounds.Center;
            // The group stands at the chunk's middle, where levels are chosen from; its meshes are in map space.
            var group = new SceneObject($"Chunk {chunk.Column},{chunk.Row}", ground.Transform) { Layer = EnvironmentLayers.Ground };
            group.Transform.Position = centre;
            var renderers = new Renderer[chunk.Levels.Length];
            for (var i = 0; i < chunk.Levels.Length; i++)
            {
                var level = new SceneObject($"Level {i}", group.Transform) { Layer = EnvironmentLayers.Ground };
                level.Transform.Position = Vector3.Zero;
                var r = level.AddComponent<MeshRenderer>();
                r.Mesh = chunk.Levels[i];
                r.SharedMaterial = material;
                r.CastShadows = false;
                renderers[i] = r;
            }
            group.AddComponent(new LodGroup { Size = ChunkSide, Levels = [.. renderers.Select((r, i) => new LodLevel(chunkLevels[i], [r]))], Static = true });
        }
        var collider = new SceneObject("Terrain collider", ground.Transform) { Layer = EnvironmentLayers.Ground };
        collider.AddComponent<MeshCollider>().Prepared = collision!;
    }

    /// <summary>The sea, the upper river and the fall: drawn see-through, tagged "Water" on the water layer so rays find them and bodies pass.</summary>
    void BuildWater(Transform root, Island map)
    {
        var material = new Material(Shader.Water, "Water");
        foreach (var (waterName, mesh) in new[] { SeaName, "Upper river", WaterfallName }.Zip(map.Waters))
        {
            if (mesh.TriangleCount == 0) continue;
            var water = new SceneObject(waterName, root) { Tag = WaterTag, Layer = Layers.Water };
            var r = water.AddComponent<MeshRenderer>();
            r.Mesh = waterName == SeaName ? map.SeaSurface : mesh;
            r.SharedMaterial = material;
            r.CastShadows = false;
            water.AddComponent<MeshCollider>().Mesh = mesh;
            if (waterName == SeaName) water.AddComponent(new DraskWaterMovement { waterSurface = r });
            if (waterName == WaterfallName)
            {
                root.Object.AddComponent(new OlvaneIslandMainLoop { WaterfallObj = water });
                BuildWaterfallSplash(water, island.Value.Terrain);
            }
        }
    }

    /// <summary>Wind over the whole island and the roar of the waterfall near it; switched on at each game start.</summary>
    SceneObject BuildAmbience(Transform root, Terrain terrain)
    {
        var ambience = new SceneObject("Ambience", root);
        BuildAreaSounds(ambience, terrain, new AudioSource { Clip = wind, Loop = true, PlayOnEnable = true, Volume = WindVolume });
        // A map without a waterfall (the Tarvo map) has no roar.
        if (terrain.Plan.River.Length > 1 && terrain.Plan.Waterfall >= 0)
        {
            var (at, _) = Polyline.At(terrain.Plan.River, terrain.Plan.Waterfall);
            var roar = new SceneObject("Waterfall roar", ambience.Transform);
            roar.Transform.Position = new Vector3(at.X, (terrain.UpperRiverLevel + terrain.Plan.WaterLevel) / 2, at.Y);
            roar.AddComponent(new AudioSource { Clip = fall, Loop = true, PlayOnEnable = true, SpatialBlend = 1, MaxDistance = FallHeard });
        }
        ambience.SetActive(false);
        return ambience;
    }

    void BuildCamp(Transform root, ScenearyItems items, Island map, Material material)
    {
        var camp = new SceneObject(Island.CampName, root) { Layer = EnvironmentLayers.Scenery };
        var cages = new SceneObject("Cages", camp.Transform) { Layer = EnvironmentLayers.Scenery };
        items.Cages = cages;
        // The pieces that always stand are drawn as one; the cages come and go on their own.
        var fixtures = new SceneObject("Fixtures", camp.Transform) { Layer = EnvironmentLayers.Scenery };
        camp.AddComponent(new CombineStatic { OurObj = fixtures });
        foreach (var piece in map.CampPieces)
        {
            var parent = piece.Name == BaseCamp.CageName ? cages.Transform : fixtures.Transform;
            var o = Place(new SceneObject(piece.Name, parent) { Layer = EnvironmentLayers.Scenery }, piece.Position, piece.Yaw);
            Draw(o, piece.Mesh, material);
            if (piece.HalfSize != Vector2.Zero)
            {
                var box = o.AddComponent<BoxCollider>();
                box.Size = new Vector3(piece.HalfSize.X * 2, piece.Height, piece.HalfSize.Y * 2);
                box.Center = new Vector3(0, piece.Height / 2, 0);
            }
        }
    }

    static SceneObject Place(SceneObject o, Vector3 position, float yaw)
    {
        o.Transform.SetPositionAndRotation(position, Euler.ToQuaternion(0, yaw, 0));
        return o;
    }

    static MeshRenderer Draw(SceneObject o, Mesh mesh, Material material)
    {
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = material;
        return r;
    }
}

/// <summary>Keeps the island an environment scene was built from, for the content that wires the logic to it.</summary>
public sealed class IslandData : Component
{
    public Island Island = null!;
    /// <summary>The ground's small splat atlas, for the device test of weak graphics.</summary>
    public Texture2D SmallGround = null!;
}
