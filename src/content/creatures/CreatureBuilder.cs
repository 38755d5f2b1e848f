using OrvelloApps.Carvale.Content.Models;
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Content.Creatures;

/// <summary>What every creature of one species shares: its mesh and rig, its clips, its voice and its body material.</summary>
public sealed class SpeciesParts
{
    public SpeciesParts(CreatureRow row, int seed)
    {
        Row = row;
        Model = row.Species.Build();
        Clips = row.Clips(Model.Rig);
        var size = row.Species.BodyLength;
        var timbre = Synth.Seed(row.Name, seed);
        Call = CreatureVoice.Make(row.Voice, size, Utterance.Call, Synth.Seed(row.Name + "Call", seed), timbre);
        Cry = CreatureVoice.Make(row.Voice, size, Utterance.Cry, Synth.Seed(row.Name + "Cry", seed), timbre);
        Body = new Material(Shader.LitFaceted, row.Name);
    }

    public CreatureRow Row { get; }
    public SkinnedModel Model { get; }
    public IReadOnlyList<AnimationClip> Clips { get; }
    public AudioClip Call { get; }
    public AudioClip Cry { get; }
    public Material Body { get; }
}

/// <summary>
/// Makes one ground creature under a creature set: the working object with its controller, agent, clip player, legs,
/// head look and sounds; below it the visible body with its bones, skinned mesh, hit colliders and blob shadow.
/// </summary>
public static partial class CreatureBuilder
{
    public const string BodyName = "Body";
    public const string MeshName = "Mesh";
    public const string CollidersName = "Colliders";
    public const string HeadColliderName = "Head collider";
    public const string ShadowName = "Shadow";

    /// <summary>
    /// The parts of one creature that any ground controller drives: the working object with its body, bones, skinned
    /// mesh, hit colliders and blob shadow, its kinematic body, agent, clip player (starting with
    /// <paramref name="firstClip"/>) and legs.
    /// </summary>
    public sealed record Parts(SceneObject Code, SceneObject Body, SceneObject Mesh, Transform[] Bones, SkinnedMeshRenderer Renderer,
        Material Fade, Transform Colliders, SceneObject Shadow, RigidBody RigidBody, NavAgent Agent, ClipPlayer Clips, LegAnimator Legs);

    public static Parts MakeBody(Transform set, SpeciesParts parts, string name, IEnumerable<AnimationClip> clipSet, string firstClip)
    {
        var row = parts.Row;
        var species = row.Species;
        var code = new SceneObject(name, set);
        var body = new SceneObject(BodyName, code.Transform);
        // A swimmer's agent carries it this high on land; the body hangs back down to the ground.
        if (row.Traits.HasFlag(Traits.Swims)) body.Transform.LocalPosition = new Vector3(0, -SwimmerLift, 0);
        var bones = Bones(body.Transform, parts.Model.Rig);
        var mesh = new SceneObject(MeshName, body.Transform);
        var renderer = mesh.AddComponent(new SkinnedMeshRenderer { Mesh = parts.Model.Mesh, Bones = bones });
        var fade = new Material(Shader.Fade, row.Name + " fade");
        renderer.SharedMaterial = parts.Body;
        var colliders = Colliders(body.Transform, bones, parts.Model.Rig, species);
        var shadow = new SceneObject(ShadowName, body.Transform);
        shadow.AddComponent(new BlobShadow { Radius = species.BodyLength * ShadowSize });

        var rigidBody = code.AddComponent(new RigidBody { IsKinematic = true, UseGravity = false });
        var agent = code.AddComponent(new NavAgent
        {
            Speed = row.Walk,
            Acceleration = row.Run * AccelerationPerRunSpeed,
            AngularSpeed = TurnDegreesPerSecond / BodyPaceOf(species),
            Radius = species.BodyLength * AgentRadius,
            Height = species.ShoulderHeight * 1.2f,
        });
        var clips = code.AddComponent(new ClipPlayer());
        foreach (var clip in clipSet)
        {
            var state = clips.AddClip(clip);
            if (clip.Name == AICharacterController.Clips.Graze) state.Layer = GrazeLayer;
        }
        clips.Play(firstClip);
        code.AddComponent(new MotionTracker());
        var legs = code.AddComponent(Legs(species, code.World));
        return new Parts(code, body, mesh, bones, renderer, fade, colliders, shadow, rigidBody, agent, clips, legs);
    }

    public static AICharacterController Build(Transform set, SpeciesParts parts, int uniqueNo, AnimalsController sharedSteps)
    {
        var row = parts.Row;
        var species = row.Species;
        var (code, body, mesh, bones, renderer, fade, colliders, shadow, rigidBody, agent, clips, legs) =
            MakeBody(set, parts, row.Name, parts.Clips, AICharacterController.Clips.Locomotion);
        var splash = Splash(code, species);
        var look = code.AddComponent(HeadLook(bones, parts.Model.Rig));
        var head = bones[parts.Model.Rig.IndexOf(BoneNames.Head)];
        var sfx = code.AddComponent(new AnimalSFXController
        {
            HeadAudioSource = Source(head.Object, species.BodyLength),
            FootAudioSource = Source(code, species.BodyLength),
            CallOut = parts.Call,
            Roar = parts.Call,
            Die = parts.Cry,
            Tail = parts.Cry,
            OurAnimalsController = sharedSteps,
            AnimalNavMeshAgent = agent,
        });

        // Long-necks and packs run on the herd controller, every other creature on the ground controller.
        T Controller<T>() where T : AICharacterController, new() => new T
        {
            AnimalUniqueNo = uniqueNo,
            AnimalWaterNo = uniqueNo % WaterStagger,
            AnimalCodeObj = code,
            AnimalObj = body,
            AnimalBodyObj = mesh,
            AnimalColObj = colliders.Object,
            AnimalColTrans = colliders,
            AnimalRigidbody = rigidBody,
            AnimalTransform = code.Transform,
            AnimalAnimation = clips,
            AnimalRenderer = renderer,
            AnimalMaterial = parts.Body,
            AnimalFadeMaterial = fade,
            AnimalShadowObj = shadow,
            AnimalRadarMapObj = RadarView.Marker(code.Transform),
            HitParticles = HitPuff(code),
            AnimalAttackTransform = Point(code, "Attack point", new Vector3(0, 0, species.BodyLength * AttackReach)),
            AnimalWaterDetectTransform = Point(code, "Water probe", new Vector3(0, species.ShoulderHeight, 0)),
            AnimalWaterMask = LayerMask.Of(Layers.Water, EnvironmentLayers.Ground),
            AnimalWaterSplashStanding = splash,
            AnimalSplashStandTransform = splash.Transform,
            AnimalNavMeshAgent = agent,
            OurHeadLookController = look,
            OurAnimalSFXController = sfx,
            AnimalLegs = legs,
            AnimalTailColTrans = row.TailSweep ? bones[parts.Model.Rig.IndexOf(BoneNames.Tail(3))] : null,
        };
        var controller = code.AddComponent(row.RunsInHerd ? Controller<AIBrontosaurusController>() : Controller<AICharacterController>());
        row.Tune(controller);
        return controller;
    }

    /// <summary>The rig's bones as transforms below the body, at their rest poses.</summary>
    internal static Transform[] Bones(Transform body, Rig rig)
    {
        var bones = new Transform[rig.Bones.Count];
        for (var i = 0; i < bones.Length; i++)
        {
            var bone = rig.Bones[i];
            var parent = bone.Parent < 0 ? body : bones[bone.Parent];
            var t = new SceneObject(bone.Name, parent).Transform;
            t.LocalPosition = rig.LocalPosition(i);
            t.LocalRotation = rig.LocalRotation(i);
            bones[i] = t;
        }
        return bones;
    }

    /// <summary>
    /// A capsule along the trunk (upright for a body that stands on two legs), and a sphere tagged "Head" that keeps
    /// to the head bone between the eyes, both on the creature's body. A level capsule stops short of the head, so a
    /// short-necked head stays a target of its own (an armoured creature hides from every hit but one there).
    /// </summary>
    internal static Transform Colliders(Transform body, Transform[] bones, Rig rig, Species species)
    {
        var colliders = new SceneObject(CollidersName, body);
        var hips = rig[BoneNames.Hips].Position;
        var chest = rig[BoneNames.Chest].Position;
        var trunk = chest - hips;
        var radius = MathF.Max(rig[BoneNames.Hips].Radius, rig[BoneNames.Chest].Radius);
        var headBone = rig[BoneNames.Head];
        var centre = rig.Has(BoneNames.Eye("L")) && rig.Has(BoneNames.Eye("R"))
            ? (rig[BoneNames.Eye("L")].Position + rig[BoneNames.Eye("R")].Position) / 2
            : headBone.Position;
        var headRadius = MathF.Max(headBone.Radius, species.ShoulderHeight * MinHeadRadius);
        if (MathF.Abs(trunk.Y) > MathF.Abs(trunk.Z))
            colliders.AddComponent(new CapsuleCollider { Center = (hips + chest) / 2, Radius = radius, Height = trunk.Length() + 2 * radius, Direction = CapsuleAxis.Y });
        else
        {
            var back = MathF.Min(hips.Z, chest.Z) - radius;
            var front = MathF.Max(MathF.Min(MathF.Max(hips.Z, chest.Z) + radius, centre.Z - headRadius), back + 2 * radius);
            colliders.AddComponent(new CapsuleCollider
            {
                Center = new Vector3(0, (hips.Y + chest.Y) / 2, (back + front) / 2),
                Radius = radius,
                Height = front - back,
                Direction = CapsuleAxis.Z,
            });
        }
        ReachingParts(colliders.Transform, bones, rig, hips, chest, radius);
        var head = new SceneObject(HeadColliderName, colliders.Transform) { Tag = AICharacterController.HeadTag };
        head.Transform.LocalPosition = centre;
        var sphere = head.AddComponent(new SphereCollider { Radius = headRadius });
        head.AddComponent(new SphereOnBone
        {
            Sphere = sphere,
            Bone = bones[rig.IndexOf(BoneNames.Head)],
            Offset = Vector3.Transform(centre - headBone.Position, Quaternion.Inverse(headBone.Rotation)),
        });
        return colliders.Transform;
    }

    /// <summary>
    /// A long neck or tail that reaches well clear of the trunk gets a sphere of its own, midway along it, that
    /// follows its bone: a shot at a long-neck's neck or a theropod's tail is a hit.
    /// </summary>
    static void ReachingParts(Transform colliders, Transform[] bones, Rig rig, Vector3 hips, Vector3 chest, float trunkRadius)
    {
        foreach (var name in ReachingBones)
        {
            if (!rig.Has(name)) continue;
            var bone = rig[name];
            var along = Vector3.Clamp(bone.Position, Vector3.Min(hips, chest), Vector3.Max(hips, chest));
            if (Vector3.Distance(bone.Position, along) < ReachClear * trunkRadius) continue;
            var part = new SceneObject(name + " collider", colliders);
            part.Transform.LocalPosition = bone.Position;
            var sphere = part.AddComponent(new SphereCollider { Radius = MathF.Max(bone.Radius, MinPartRadius * trunkRadius) });
            part.AddComponent(new SphereOnBone { Sphere = sphere, Bone = bones[rig.IndexOf(name)] });
        }
    }

    static readonly string[] ReachingBones = [BoneNames.Neck1, BoneNames.Tail(2)];
    /// <summary>A part this many trunk radii clear of the trunk's line needs its own collider; it is at least this share of the trunk's radius.</summary>
    const float ReachClear = 2.2f;
    const float MinPartRadius = 0.35f;

    /// <summary>Feet on the navigation grid's ground, a gait chosen by the legs' number.</summary>
    internal static LegAnimator Legs(Species species, World world)
    {
        var legs = species.Plan is QuadrupedPlan ? BoneNames.FourLegs : BoneNames.TwoSides;
        var animator = new LegAnimator
        {
            Legs = [.. legs.Select(l => new Leg(BoneNames.Hip(l), BoneNames.Knee(l), BoneNames.Ankle(l)))],
            GroundProbe = p => world.Navigation.Grid is { } grid ? new GroundHit(p with { Y = grid.SurfaceHeight(p.X, p.Z) }, Vector3.UnitY) : null,
            AlwaysAnimate = false,
        };
        return animator;
    }

    /// <summary>The neck and head bend toward the ranger, within the limits a neck can turn.</summary>
    static HeadLookController HeadLook(Transform[] bones, Rig rig)
    {
        var neck = bones[rig.IndexOf(BoneNames.Neck)];
        var head = bones[rig.IndexOf(BoneNames.Head)];
        return new HeadLookController
        {
            neck = neck,
            head = head,
            segments =
            [
                new BendingSegmentFollow { firstTransform = neck, lastTransform = head.Parent!, maxBendingAngle = NeckBend, maxAngleDifference = 30 },
                new BendingSegmentFollow { firstTransform = head, lastTransform = head, maxBendingAngle = HeadBend, bendingMultiplier = 0.7f },
            ],
            rotationMultiplier = 0.6f,
        };
    }

    internal static AudioSource Source(SceneObject on, float size) => on.AddComponent(new AudioSource
    {
        SpatialBlend = 1,
        MinDistance = MathF.Max(1, size),
        MaxDistance = HearingDistance,
    });

    static Transform Point(SceneObject code, string name, Vector3 local)
    {
        var point = new SceneObject(name, code.Transform).Transform;
        point.LocalPosition = local;
        return point;
    }

    static float BodyPaceOf(Species species) => Content.Clips.BodyPace.Of(species.ShoulderHeight);

    // Sizes and rates per metre of the species, and the limits of the body.
    const float ShadowSize = 0.45f;
    const float SwimmerLift = 0.5f;
    const float AgentRadius = 0.3f;
    const float AccelerationPerRunSpeed = 1.5f;
    const float TurnDegreesPerSecond = 240;
    /// <summary>The point a creature lunges at while attacking lies this many body lengths ahead.</summary>
    const float AttackReach = 1.5f;
    const float MinHeadRadius = 0.12f;
    const float NeckBend = 50;
    const float HeadBend = 35;
    const float HearingDistance = 90;
    const int WaterStagger = 29;
    /// <summary>Grazing lies over "locomotion", which keeps the body breathing and the tail flicking beneath it.</summary>
    const int GrazeLayer = 1;
}
