using OrvelloApps.Carvale.Content.Models;

namespace OrvelloApps.Carvale.Content;

/// <summary>
/// One of the scenes of scattered props: the plants (grass, ferns, bushes) or the trees and stones (trees, rocks,
/// boulders), either round the menu's view by the base camp or over the rest of the island. Each prop variant is
/// one instanced renderer, drawn in square chunks with a near and a far mesh; trunks and boulders get colliders.
/// </summary>
public sealed class VegetationScene(string name, Lazy<Island> island, bool trees, bool nearCamp) : SceneDefinition
{
    /// <summary>Props within this many metres of the camp belong to the menu's scenes, the rest to the island's.</summary>
    public const float MenuRadius = 150;

    static readonly Prop[] treeProps = [Prop.Acacia, Prop.JungleTree, Prop.Palm, Prop.Pine, Prop.Birch, Prop.Rock, Prop.Boulder, Prop.SnowRock];

    /// <summary>Collider sizes per metre of scale: trunk radius and height, or a boulder's radius.</summary>
    static readonly Dictionary<Prop, (float radius, float height)> solids = new()
    {
        [Prop.Acacia] = (0.22f, 3.2f),
        [Prop.JungleTree] = (0.22f, 5),
        [Prop.Palm] = (0.2f, 4),
        [Prop.Pine] = (0.22f, 4),
        [Prop.Birch] = (0.18f, 4),
        [Prop.Boulder] = (1.05f, 0),
        [Prop.SnowRock] = (0.5f, 0),
    };

    List<(Prop prop, int variant, bool close, List<Placement> placed)>? batches;
    Dictionary<Prop, IReadOnlyList<SceneryModel>>? models;

    public override string Name => name;

    public static bool IsTreeScene(Prop prop) => treeProps.Contains(prop);

    public bool Takes(Placement p) =>
        IsTreeScene(p.Prop) == trees
        && Vector2.Distance(new Vector2(p.Position.X, p.Position.Z), island.Value.Camp.Centre) < MenuRadius == nearCamp;

    public override void Prepare()
    {
        if (batches != null) return;
        var mine = island.Value.Props.Where(Takes).ToList();
        models = mine.Select(p => p.Prop).Distinct().ToDictionary(p => p, PlantModels.Variants);
        batches = [.. mine.GroupBy(p => (p.Prop, PlantModels.VariantAt(p.Position), PlantModels.IsClose(p.Prop, p.Position)))
            .Select(g => (g.Key.Prop, g.Key.Item2, g.Key.Item3, g.ToList()))];
    }

    public override void Build(Scene scene)
    {
        Prepare();
        EnvironmentLayers.SetUp(scene.World);
        var root = new SceneObject(scene, Name);
        var material = new Material(Shader.LitFaceted, trees ? "Trees" : "Plants");
        var terrain = island.Value.Terrain;
        foreach (var (prop, variant, close, placed) in batches!)
        {
            var model = models![prop][variant];
            var look = PlantModels.LookOf(prop);
            var layer = look.Grass ? EnvironmentLayers.Grass : EnvironmentLayers.Scenery;
            var o = new SceneObject($"{prop} {variant}{(close ? " close" : "")}", root.Transform) { Layer = layer };
            var field = o.AddComponent<InstancedMeshRenderer>();
            field.SharedMaterial = material;
            field.CastShadows = !look.Grass;
            if (close) field.ChunkSize = PlantModels.CloseChunk;
            field.Levels = close ? [new InstanceLevel(model.Near, PlantModels.CloseDistance)]
                : look.NearDistance > 0 ? [new InstanceLevel(model.Near, look.NearDistance), new InstanceLevel(model.Far, look.FarDistance)]
                : [new InstanceLevel(model.Near, look.FarDistance)];
            var size = model.Near.Bounds.Size;
            var baseRadius = MathF.Min(size.X, size.Z) * BaseShare;
            foreach (var p in placed)
            {
                // Down to the lowest ground round its base, and a little more, so no edge hangs in the air.
                var y = LowestAround(terrain, p.Position, look.Grass ? 0 : baseRadius * p.Scale) - look.Sink * p.Scale;
                field.Add(p.Position with { Y = y }, Euler.ToQuaternion(0, p.Yaw, 0), p.Scale);
                if (solids.TryGetValue(prop, out var solid)) AddSolid(o, p, solid);
            }
        }
    }

    /// <summary>The share of a model's narrower side that its base covers on the ground.</summary>
    const float BaseShare = 0.4f;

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
