using OrvelloApps.Carvale.Content.Models;
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Content.Creatures;

/// <summary>
/// Makes one swooping flyer under a creature set: the working object that flies (controller, agent, clips, scream),
/// below it the flyer's visible part (body with bones and skinned mesh, hit colliders across the body and wings,
/// the shadow on the ground) and the ragdoll it falls as.
/// </summary>
public static class FlyerBuilder
{
    public const string FlyerName = "Flyer";

    internal static AIPteradactylCharacterController Build(Transform set, FlyerParts parts, int uniqueNo)
    {
        var row = parts.Row;
        var species = row.Species;
        var code = new SceneObject(species.Name, set);
        var flyer = new SceneObject(FlyerName, code.Transform);
        var body = new SceneObject(CreatureBuilder.BodyName, flyer.Transform);
        var bones = CreatureBuilder.Bones(body.Transform, parts.Model.Rig);
        var mesh = new SceneObject(CreatureBuilder.MeshName, body.Transform);
        var renderer = mesh.AddComponent(new SkinnedMeshRenderer { Mesh = parts.Model.Mesh, Bones = bones });
        renderer.SharedMaterial = parts.Body;
        var colliders = Colliders(flyer.Transform, row);
        var shadow = new SceneObject(CreatureBuilder.ShadowName, flyer.Transform);
        shadow.AddComponent(new BlobShadow { Radius = row.Span * ShadowShare, Reach = ShadowReach });

        var rigidBody = code.AddComponent(new RigidBody { IsKinematic = true, UseGravity = false });
        var agent = code.AddComponent(new NavAgent
        {
            Speed = row.Glide,
            Acceleration = AgentAcceleration,
            AngularSpeed = AgentTurn,
            Radius = species.BodyLength * 0.3f,
            Height = species.ShoulderHeight,
            AreaMask = NavArea.Both,
        });
        var clips = code.AddComponent(new ClipPlayer { AlwaysAnimate = false, Visibility = renderer });
        foreach (var clip in parts.Clips) clips.AddClip(clip);
        clips.Play(row.ClipNames.Glide);
        var scream = code.AddComponent(new AudioSource { Clip = parts.Scream, SpatialBlend = 1, MinDistance = MathF.Max(2, row.Span), MaxDistance = HearingDistance });
        var ragdoll = flyer.AddComponent(new RagdollInstantiator { deadReplacement = Ragdoll(code, parts, row) });

        AIPteradactylCharacterController controller = row.Kind switch
        {
            FlyerKind.Eagle => new AIEagleCharacterController(),
            FlyerKind.MarkedFlyer => new AIPteradactylCharacterControllerNew(),
            FlyerKind.GoldenEagle => new AIPteradactylCharacterControllerNew { AnimalGoldenEagle = true },
            _ => new AIPteradactylCharacterController(),
        };
        controller.AnimalUniqueNo = uniqueNo;
        controller.AnimalShopNo = row.ShopNo;
        controller.AnimalAttackDamage = row.Damage;
        controller.XpAddValue = row.Xp;
        controller.PterdactylFlySpeed = row.Fly;
        controller.PterdactylGlideSpeed = row.Glide;
        controller.PterdactylMaterial = parts.Body;
        controller.FadePterdactylMaterial = new Material(Shader.Fade, species.Name + " fade");
        controller.FadeRagPterdactylMat = new Material(Shader.Fade, species.Name + " fallen");
        controller.PterdactylObj = flyer;
        controller.PterdactylBodyObj = body;
        controller.PterdactylColObj = colliders.Object;
        controller.AnimalCodeObj = code;
        controller.PterdactylShadowObj = shadow;
        controller.PterdactylRigidbody = rigidBody;
        controller.PterdactylNavMeshAgent = agent;
        controller.PterdactylAnimation = clips;
        controller.PterdactylRenderer = renderer;
        controller.Pterdactyl = code.Transform;
        controller.PterdactylColTrans = colliders;
        controller.HitParticles = CreatureBuilder.HitPuff(code);
        controller.PterdactylScreamSound = scream;
        controller.OurRagdollInstantiator = ragdoll;
        if (controller is AIPteradactylCharacterControllerNew marked) marked.AnimalRadarMapObj = RadarView.Marker(code.Transform);
        return code.AddComponent(controller);
    }

    /// <summary>A capsule along the body with the head, and a thin slab across both wings as they are held out.</summary>
    static Transform Colliders(Transform flyer, FlyerRow row)
    {
        var colliders = new SceneObject(CreatureBuilder.CollidersName, flyer);
        var length = row.Species.BodyLength;
        var girth = row.Species.Shape is WingShape s ? s.Girth * length : 0.15f * length;
        colliders.AddComponent(new CapsuleCollider { Center = new Vector3(0, 0, 0.05f * length), Radius = MathF.Max(girth, MinRadius), Height = length, Direction = CapsuleAxis.Z });
        colliders.AddComponent(new BoxCollider { Center = new Vector3(0, 0, 0), Size = new Vector3(row.Span * WingCover, 2 * MathF.Max(girth, MinRadius), 0.4f * length) });
        return colliders.Transform;
    }

    /// <summary>
    /// The hidden template of the fallen flyer: the same bones and mesh over one falling body whose flat box lands
    /// it on its wings rather than rolling it away.
    /// </summary>
    static SceneObject Ragdoll(SceneObject code, FlyerParts parts, FlyerRow row)
    {
        var template = new SceneObject(row.Species.Name + " fallen", code.Transform);
        var body = new SceneObject(CreatureBuilder.BodyName, template.Transform);
        var bones = CreatureBuilder.Bones(body.Transform, parts.Model.Rig);
        var mesh = new SceneObject(CreatureBuilder.MeshName, body.Transform);
        mesh.AddComponent(new SkinnedMeshRenderer { Mesh = parts.Model.Mesh, Bones = bones }).SharedMaterial = parts.Body;
        var length = row.Species.BodyLength;
        template.AddComponent(new BoxCollider { Size = new Vector3(row.Span * 0.6f, 0.12f * length, 0.6f * length) });
        template.AddComponent(new RigidBody { Mass = RagdollMass * length, Drag = RagdollDrag, AngularDrag = 2 });
        template.SetActive(false);
        return template;
    }

    const float ShadowShare = 0.3f;
    /// <summary>The shadow reaches the ground from the highest cruise.</summary>
    const float ShadowReach = 22;
    const float AgentAcceleration = 6;
    const float AgentTurn = 90;
    const float HearingDistance = 160;
    const float MinRadius = 0.12f;
    /// <summary>Share of the span the wing slab covers, leaving the beating tips out.</summary>
    const float WingCover = 0.8f;
    const float RagdollMass = 6;
    const float RagdollDrag = 0.3f;
}
