using System.Collections.Concurrent;
using OrvelloApps.Carvale.Content.Models;

namespace OrvelloApps.Carvale.Content;

/// <summary>
/// One of the scenes of scattered props: the plants (grass, ferns, bushes) or the trees and stones (trees, rocks,
/// boulders), either round the menu's view by the base camp or over the rest of the island. Each prop variant is
/// one instanced renderer, drawn in square chunks with a near and a far mesh; trunks and boulders get colliders.
/// With <paramref name="treeSets"/> a share of the trees stands apart in two extra sets that the draw distance shows
/// one after the other, so a short view carries a thinner wood.
/// </summary>
public sealed class VegetationScene(string name, Lazy<Island> island, bool trees, bool nearCamp, bool treeSets = false) : SceneDefinition
{
    /// <summary>The tags of the two extra tree sets; the draw-distance option finds them by these.</summary>
    public static readonly string[] TreeSetTags = ["TreesSet1Tarvo", "TreesSet2Tarvo"];

    /// <summary>The shares of the trees in the first and the second extra set; the rest always show.</summary>
    const float FirstSetShare = 0.25f, SecondSetShare = 0.2f;

    /// <summary>Props within this many metres of the camp belong to the menu's scenes, the rest to the island's.</summary>
    public const float MenuRadius = 150;

    static readonly Prop[] treeProps = [Prop.Acacia, Prop.Pine, Prop.SnowPine, Prop.Birch, Prop.Rock, Prop.Boulder, Prop.SnowRock, Prop.Avocado, Prop.BabyTree, Prop.Bamboo, Prop.Canopy, Prop.CoconutPalm, Prop.Oak];

    /// <summary>Collider sizes per metre of scale: trunk radius and height, or a boulder's radius.</summary>
    static readonly Dictionary<Prop, (float radius, float height)> solids = new()
    {
        [Prop.Acacia] = (0.22f, 3.2f),
        [Prop.Avocado] = (0.25f, 3.5f),
        [Prop.BabyTree] = (0.12f, 1.6f),
        [Prop.Bamboo] = (0.5f, 4),
        [Prop.Canopy] = (0.5f, 6),
        [Prop.CoconutPalm] = (0.22f, 4),
        [Prop.Oak] = (0.3f, 3.5f),
        [Prop.Pine] = (0.22f, 4),
        [Prop.SnowPine] = (0.22f, 4),
        [Prop.Birch] = (0.18f, 4),
        [Prop.Boulder] = (1.05f, 0),
        [Prop.SnowRock] = (0.5f, 0),
    };

    List<((int, int) tile, int set, Prop prop, int variant, bool close, List<Placement> placed)>? batches;
    Dictionary<Prop, IReadOnlyList<SceneryModel>>? models;
    /// <summary>The greenery drawn here, whose masters carry the baked light the copies take on.</summary>
    List<GreeneryModel> masters = [];
    LightmapAtlas? lightmap;
    /// <summary>The thud of a shot striking a trunk or a boulder; plants take no shots.</summary>
    AudioClip? thud;

    /// <summary>The light the masters are baked under: the sun's noon light and the ambient of a clear day. Linear.</summary>
    static readonly Vector3 BakeSun = new(1.0f, 0.9f, 0.75f), BakeSky = new(0.42f, 0.52f, 0.68f), BakeGround = new(0.36f, 0.28f, 0.18f);

    /// <summary>The afternoon's light, under which every baked piece of the map is lit.</summary>
    public static BakeLight NoonBake => new(SkyRig.TowardsAfternoonSun, BakeSun, BakeSky, BakeGround);

    public override string Name => name;

    /// <summary>The thud is made from a fixed seed, so every run hears the same one.</summary>
    const int ShotDustSeed = 1;

    public static bool IsTreeScene(Prop prop) => treeProps.Contains(prop);

    public bool Takes(Placement p) =>
        IsTreeScene(p.Prop) == trees
        && Vector2.Distance(new Vector2(p.Position.X, p.Position.Z), island.Value.Camp.Centre) < MenuRadius == nearCamp;

    public override void Prepare()
    {
        if (batches != null) return;
        var mine = island.Value.Props.Where(Takes).ToList();
        // The props' models and the masters' light are made side by side, each prop's models on its own.
        var kinds = mine.Select(p => p.Prop).Distinct().ToArray();
        var variants = new IReadOnlyList<SceneryModel>[kinds.Length];
        List<((int, int) tile, int set, Prop prop, int variant, bool close, List<Placement> placed)> grouped = [];
        Parallel.Invoke(UrgentWork.Options,
            () => Parallel.For(0, kinds.Length, UrgentWork.Options, i => variants[i] = PlantModels.Variants(kinds[i])),
            () => thud = trees ? SoundBank.Make(ShotDust.SoundName, ShotDustSeed) : null,
            () =>
            {
                grouped = [.. mine.GroupBy(p => (TileOf(p.Position), SetOf(p), p.Prop, PlantModels.VariantAt(p.Position), PlantModels.IsClose(p.Prop, p.Position)))
                    .OrderBy(g => g.Key.Item2).ThenBy(g => g.Key.Item1).Select(g => (g.Key.Item1, g.Key.Item2, g.Key.Prop, g.Key.Item4, g.Key.Item5, g.ToList()))];
                masters = [.. grouped.Select(b => PlantModels.GreeneryOf(b.prop, b.variant)).OfType<GreeneryModel>().Distinct()];
                lightmap = Baked([.. masters.SelectMany(m => m.Levels).Distinct()], $"{Name} lightmap");
            });
        models = Enumerable.Range(0, kinds.Length).ToDictionary(i => kinds[i], i => variants[i]);
        batches = grouped;
    }

    /// <summary>
    /// The masters' light, baked once a process for each set of masters: the greenery's meshes are made once and the
    /// bake never changes, so a second world (a new game in the same run, or the next test) takes the same atlas.
    /// </summary>
    static readonly ConcurrentDictionary<string, Lazy<LightmapAtlas>> bakes = new();

    static LightmapAtlas Baked(IReadOnlyList<Mesh> meshes, string name) =>
        bakes.GetOrAdd($"{name}: {string.Join(", ", meshes.Select(m => m.Name))}", _ => new Lazy<LightmapAtlas>(() => LightmapAtlas.Bake(meshes, NoonBake, name))).Value;

    /// <summary>One hidden master per greenery model and level, baked, under the holder that the light hand-over removes.</summary>
    void BuildMasters(SceneObject root)
    {
        if (masters.Count == 0) return;
        var index = root.World.Rendering.AddLightmap(lightmap!);
        var holder = new SceneObject(trees ? "Lightmapping trees" : "Lightmapping plants", root.Transform) { Tag = trees ? LightmapTrees.HolderTag : LightmapPlants.HolderTag };
        foreach (var model in masters)
            for (var level = 0; level < model.Levels.Length; level++)
            {
                // A row may name one master for two levels; that master is made once.
                if (model.MasterTags[..level].Contains(model.MasterTags[level])) continue;
                var master = new SceneObject($"{model.Name} master {level}", holder.Transform) { Tag = model.MasterTags[level] };
                var r = master.AddComponent(new MeshRenderer { Mesh = model.Levels[level], LightmapIndex = index, LightmapScaleOffset = lightmap!.ScaleOffset(model.Levels[level]) });
                r.IsEnabled = false;
            }
        if (trees) root.AddComponent<LightmapTrees>();
        else root.AddComponent<LightmapPlants>();
    }

    public override void Build(Scene scene)
    {
        Prepare();
        EnvironmentLayers.SetUp(scene.World);
        var root = new SceneObject(scene, Name);
        var growing = new Material(Shader.LitFaceted, trees ? "Trees" : "Plants");
        growing.SetFloat(SceneryShading.WindName, trees ? TreeSway : PlantSway);
        var stones = new Material(Shader.LitFaceted, "Stones");
        var terrain = island.Value.Terrain;
        BuildMasters(root);
        if (thud != null) ShotDust.Place(root, thud);
        var holders = new Dictionary<int, SceneObject> { [0] = root };
        foreach (var tileBatches in batches!.GroupBy(b => (b.set, b.tile)))
        {
            var (set, (tx, tz)) = tileBatches.Key;
            if (!holders.TryGetValue(set, out var holder))
                holders[set] = holder = new SceneObject($"Trees Set {set}", root.Transform) { Tag = TreeSetTags[set - 1] };
            var tile = new SceneObject($"Tile {tx},{tz}", holder.Transform);
            tile.Transform.Position = new Vector3((tx + 0.5f) * TileSize, 0, (tz + 0.5f) * TileSize);
            var near = new List<Renderer>();
            var far = new List<Renderer>();
            foreach (var (_, _, prop, variant, close, placed) in tileBatches)
            {
                var material = prop is Prop.Rock or Prop.Boulder or Prop.SnowRock ? stones : growing;
                if (PlantModels.GreeneryOf(prop, variant) is { } greenery)
                {
                    BuildLevels(tile, prop, greenery, placed, material, terrain, near, far);
                    continue;
                }
                var model = models![prop][variant];
                near.Add(BuildField(tile, prop, model, variant, close, placed, material, terrain, castsAndCollides: true));
                if (!PlantModels.LookOf(prop).Grass) far.Add(BuildField(tile, prop, model, variant, close, placed, material, terrain, castsAndCollides: false));
            }
            // Close by, a tile shows fields that cast shadows; farther off the same copies without, so the shadow
            // pass never looks at distant chunks; beyond the farthest draw distance nothing of the tile is looked at.
            // Screen heights are worked out for the game camera's view; a narrower one, zoomed in, keeps each level longer.
            var reach = near.Max(f => ((InstancedMeshRenderer)f).Levels[^1].MaxDistance) + TileSize * 0.71f;
            LodLevel[] levels = far.Count == 0
                ? [new LodLevel(ScreenHeight(reach), [.. near])]
                : [new LodLevel(ScreenHeight(ShadowReach + TileSize * 0.71f), [.. near]), new LodLevel(ScreenHeight(reach), [.. far])];
            tile.AddComponent(new LodGroup { Size = TileSize, Levels = levels, Static = true });
        }
    }

    /// <summary>Metres of sway per metre of height: a tuft's tip moves a few centimetres, a tall crown some more.</summary>
    const float PlantSway = 0.07f;
    const float TreeSway = 0.018f;

    /// <summary>Metres beyond which props cast no shadow: past the longest shadow distance of the quality levels.</summary>
    const float ShadowReach = 40;
    /// <summary>The game camera's vertical field of view, in degrees.</summary>
    const float GameFieldOfView = 60;

    /// <summary>The share of the screen's height a tile fills at <paramref name="distance"/> metres, as its level group measures it.</summary>
    static float ScreenHeight(float distance) => TileSize / (2 * distance * MathF.Tan(MathX.Rad(GameFieldOfView / 2)));

    /// <summary>Side of the square tiles a scene's props are grouped in, in metres, so far tiles are skipped whole.</summary>
    const float TileSize = 96;

    /// <summary>Which set a prop stands in: 0 for the wood that always shows, 1 or 2 for a tree of an extra set, drawn by its place.</summary>
    int SetOf(Placement p)
    {
        if (!treeSets || p.Prop is Prop.Rock or Prop.Boulder or Prop.SnowRock) return 0;
        var draw = Draw(p.Position);
        return draw < FirstSetShare ? 1 : draw < FirstSetShare + SecondSetShare ? 2 : 0;
    }

    /// <summary>A number in [0, 1) fixed by a place on the ground, evenly spread over places.</summary>
    static float Draw(Vector3 p)
    {
        var h = (uint)BitConverter.SingleToInt32Bits(p.X) * 0x9E3779B1u ^ (uint)BitConverter.SingleToInt32Bits(p.Z) * 0x85EBCA77u;
        h ^= h >> 15;
        h *= 0x2C1B3C6Du;
        h ^= h >> 12;
        return (h >> 8) / (float)(1 << 24);
    }

    static (int, int) TileOf(Vector3 p) => ((int)MathF.Floor(p.X / TileSize), (int)MathF.Floor(p.Z / TileSize));

    /// <summary>
    /// A greenery model's copies as one field per level of detail, each drawn only between its own distances and
    /// tagged with the level's copies tag, so the light hand-over finds it. Only the finest level casts shadows
    /// and stands in the way; the coarser ones serve the tile near and far alike.
    /// </summary>
    static void BuildLevels(SceneObject tile, Prop prop, GreeneryModel model, List<Placement> placed, Material material, Terrain terrain, List<Renderer> near, List<Renderer> far)
    {
        var distances = PlantModels.LevelDistances(prop, model.Levels.Length);
        var grass = PlantModels.LookOf(prop).Grass;
        InstancedMeshRenderer Field(int level, bool casts)
        {
            var field = BuildField(tile, prop, new SceneryModel(model.Name, model.Levels[level], model.Levels[level]), level, false, placed, material, terrain, castsAndCollides: casts, casts: casts);
            field.Levels = [new InstanceLevel(model.Levels[level], distances[level])];
            field.MinDistance = level == 0 ? 0 : distances[level - 1];
            field.Object.Tag = model.CopiesTags[level];
            return field;
        }
        var finest = Field(0, casts: true);
        // Leaves and fronds are finer than the shadow map's texels: the copies cast with the next level's fewer ones.
        if (model.Levels.Length > 1) finest.ShadowMesh = model.Levels[1];
        near.Add(finest);
        // The far set shows only once the tile is beyond the shadows' reach, where a level that ends sooner never draws.
        if (!grass && distances[0] >= ShadowReach) far.Add(Field(0, casts: false));
        for (var level = 1; level < model.Levels.Length; level++)
        {
            var field = Field(level, casts: false);
            near.Add(field);
            if (!grass && distances[level] >= ShadowReach) far.Add(field);
        }
    }

    static InstancedMeshRenderer BuildField(SceneObject tile, Prop prop, SceneryModel model, int variant, bool close, List<Placement> placed, Material material, Terrain terrain, bool castsAndCollides, bool? casts = null)
    {
        var look = PlantModels.LookOf(prop);
        var layer = look.Grass ? EnvironmentLayers.Grass : EnvironmentLayers.Scenery;
        // Copies are placed in their object's space, so the field's object stays at the map's origin.
        var o = new SceneObject($"{prop} {variant}{(close ? " close" : "")}{(casts ?? castsAndCollides ? "" : " far")}", tile.Transform) { Layer = layer };
        o.Transform.Position = Vector3.Zero;
        var field = o.AddComponent<InstancedMeshRenderer>();
        field.SharedMaterial = material;
        field.CastShadows = (casts ?? castsAndCollides) && !look.Grass;
        field.ChunkSize = close ? PlantModels.CloseChunk : look.ChunkSize;
        field.Levels = close ? [new InstanceLevel(model.Near, PlantModels.CloseDistance)]
            : look.NearDistance > 0 ? [new InstanceLevel(model.Near, look.NearDistance), new InstanceLevel(model.Far, look.FarDistance)]
            : [new InstanceLevel(model.Near, look.FarDistance)];
        var size = model.Near.Bounds.Size;
        var baseRadius = BaseRadius(size);
        var copies = new Matrix4x4[placed.Count];
        for (var i = 0; i < copies.Length; i++)
        {
            var p = placed[i];
            // Down to the lowest ground round its base, and a little more, so no edge hangs in the air.
            var y = LowestAround(terrain, p.Position, look.Grass ? 0 : baseRadius * p.Scale) - look.Sink * p.Scale;
            copies[i] = InstancedMeshRenderer.Placed(p.Position with { Y = y }, Euler.ToQuaternion(0, p.Yaw, 0), p.Scale);
            if (castsAndCollides && solids.TryGetValue(prop, out var solid)) AddSolid(o, p, solid);
        }
        field.Add(copies);
        return field;
    }

    /// <summary>The share of a model's narrower side that its base covers on the ground.</summary>
    const float BaseShare = 0.4f;
    /// <summary>Metres at scale 1 beyond which a wide crown's trunk no longer stands on its share: the crown overhangs.</summary>
    const float WidestBase = 1.5f;

    public static float BaseRadius(Vector3 modelSize) => MathF.Min(WidestBase, MathF.Min(modelSize.X, modelSize.Z) * BaseShare);

    static float LowestAround(Terrain terrain, Vector3 p, float radius)
    {
        var low = terrain.HeightAt(p.X, p.Z);
        if (radius <= 0) return low;
        for (var i = 0; i < 8; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / 8);
            low = MathF.Min(low, terrain.HeightAt(p.X + cos * radius, p.Z + sin * radius));
        }
        return low;
    }

    static void AddSolid(SceneObject field, Placement p, (float radius, float height) solid)
    {
        var o = new SceneObject($"{p.Prop} collider", field.Transform) { Layer = EnvironmentLayers.Scenery };
        o.Transform.Position = p.Position;
        if (solid.height > 0)
        {
            var trunk = o.AddComponent<CapsuleCollider>();
            trunk.Radius = solid.radius * p.Scale;
            trunk.Height = solid.height * p.Scale;
            trunk.Center = new Vector3(0, trunk.Height / 2, 0);
        }
        else
        {
            var rock = o.AddComponent<SphereCollider>();
            rock.Radius = solid.radius * p.Scale;
            rock.Center = new Vector3(0, rock.Radius * 0.35f, 0);
        }
    }
}
