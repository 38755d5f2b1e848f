using OrvelloApps.Carvale.Content.Models;
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Content.Creatures;

/// <summary>
/// Makes the water predators under a creature set: each a working object that swims on the water's navigation (its
/// controller, agent, clips and cry), its body hung from it with the hit collider on the hips (so a leap carries it
/// up), and the splash it throws at the surface. Their water points are the map's, each marked lake or river.
/// </summary>
public static class WaterBuilder
{
    public const string AreaCentreName = "Waters' middle";

    /// <summary>The map's water points with their lake flags, and the middle of the area the creatures keep to.</summary>
    public sealed record WaterPlaces(Transform[] Points, bool[] InLake, Transform AreaCentre);

    public static WaterPlaces Waters(World world, Biome home, Transform set)
    {
        var points = IslandWiring.Table(world, IslandScene.WaterTableName);
        var plan = IslandWiring.Environment(world)?.Island.Terrain.Plan;
        var inLake = points.Select(p => plan != null && Vector2.Distance(new Vector2(p.Position.X, p.Position.Z), plan.LakeCentre) < plan.LakeRadius).ToArray();
        var centre = new SceneObject(AreaCentreName, set).Transform;
        var area = plan?.Areas.FirstOrDefault(a => a.Biome == home);
        var middle = area is { Radius: > 0 } found ? found.Centre : plan?.IslandCentre ?? Vector2.Zero;
        centre.Position = new Vector3(middle.X, 0, middle.Y);
        return new WaterPlaces(points, inLake, centre);
    }

    internal static ADunkleFishCharacterController Build(Transform set, SwimmerParts parts, int uniqueNo, WaterPlaces water)
    {
        var row = parts.Row;
        var species = row.Species;
        var length = species.BodyLength;
        var code = new SceneObject(species.Name, set);
        var body = new SceneObject(CreatureBuilder.BodyName, code.Transform);
        var bones = CreatureBuilder.Bones(body.Transform, parts.Model.Rig);
        var mesh = new SceneObject(CreatureBuilder.MeshName, body.Transform);
        var renderer = mesh.AddComponent(new SkinnedMeshRenderer { Mesh = parts.Model.Mesh, Bones = bones });
        renderer.SharedMaterial = parts.Body;
        var hips = bones[parts.Model.Rig.IndexOf(BoneNames.Hips)];
        var colliders = new SceneObject(CreatureBuilder.CollidersName, hips);
        var girth = MathF.Max(parts.Model.Rig[BoneNames.Hips].Radius, MinRadius);
        colliders.AddComponent(new CapsuleCollider { Radius = girth, Height = MathF.Max(species.Plan is SerpentPlan ? 0.6f * length : length, 2 * girth), Direction = CapsuleAxis.Z });
        var splash = CreatureBuilder.Splash(code, species);

        var rigidBody = code.AddComponent(new RigidBody { IsKinematic = true, UseGravity = false });
        var agent = code.AddComponent(new NavAgent
        {
            Speed = row.SlowSwim,
            Acceleration = 4,
            AngularSpeed = TurnDegreesPerSecond / MathF.Max(1, MathF.Sqrt(length)),
            Radius = MathF.Min(0.3f * length, 1),
            Height = 2 * girth,
            AreaMask = NavArea.Water,
            BaseOffset = row.Kind == SwimKind.Plesiosaur ? PlesiosaurDepth : 0,
        });
        var clips = code.AddComponent(new ClipPlayer { AlwaysAnimate = false, Visibility = renderer });
        foreach (var clip in parts.Clips) clips.AddClip(clip);
        clips.Play(ADunkleFishCharacterController.Clips.Swim);
        var cry = code.AddComponent(new AudioSource { Clip = parts.Cry, SpatialBlend = 1, MinDistance = MathF.Max(1, length), MaxDistance = HearingDistance });
        var attack = new SceneObject("Attack point", code.Transform).Transform;
        attack.LocalPosition = new Vector3(0, 0, AttackReach * length);

        var controller = new ADunkleFishCharacterController
        {
            Snake = row.Kind == SwimKind.Snake,
            Plesiosaur = row.Kind == SwimKind.Plesiosaur,
            AnimalShopNo = row.ShopNo,
            AnimalUniqueNo = uniqueNo,
            AnimalWaterNo = uniqueNo % WaterStagger,
            AnimalAttackDamage = row.Damage,
            XpAddValue = row.Xp,
            AnimalSwimSlowSpeed = row.SlowSwim,
            AnimalSwimFastSpeed = row.FastSwim,
            // A leap starts from a little more than a body length off, and bites within most of one.
            AnimalAttackDistance = MathF.Max(MinLeap, 1.2f * length),
            AnimalKillDistance = MathF.Max(MinBite, 0.8f * length),
            AnimalSpawnTransfom = Fill(water.Points),
            SpawnInLake = Fill(water.InLake),
            SpawnOldPerskInLake = Fill(water.InLake),
            SpawnMax = Math.Min(ADunkleFishCharacterController.WaterPoints, water.Points.Length),
            AnimalObj = body,
            AnimalCodeObj = code,
            AnimalColObj = colliders,
            AnimalColTrans = colliders.Transform,
            AnimalRigidbody = rigidBody,
            AnimalTransform = code.Transform,
            AnimalAnimation = clips,
            AnimalMaterial = parts.Body,
            AnimalFadeMaterial = new Material(Shader.Fade, species.Name + " fade"),
            AnimalRenderer = renderer,
            HitParticles = CreatureBuilder.HitPuff(code),
            AnimalAttackTransform = attack,
            AnimalNavMeshAgent = agent,
            WaterSplash = splash,
            SplashTransform = splash.Transform,
            AnimalWaterMask = LayerMask.Of(Layers.Water, EnvironmentLayers.Ground),
            DieSound = cry,
            ZuvoAreaTransform = water.AreaCentre,
        };
        return code.AddComponent(controller);
    }

    /// <summary>A table of the controller's size from the map's, which holds as many or fewer.</summary>
    static T[] Fill<T>(T[] table)
    {
        var full = new T[ADunkleFishCharacterController.WaterPoints];
        Array.Copy(table, full, Math.Min(table.Length, full.Length));
        return full;
    }

    const float MinRadius = 0.08f;
    const float TurnDegreesPerSecond = 200;
    const float HearingDistance = 80;
    /// <summary>The swimming reptile's back rides just under the surface, its neck and head above it.</summary>
    const float PlesiosaurDepth = -0.3f;
    const float AttackReach = 1.5f;
    const int WaterStagger = 29;
    const float MinLeap = 3;
    const float MinBite = 1.6f;
}
