using OrvelloApps.Carvale.Content.Models;

namespace OrvelloApps.Carvale.Content;

public static partial class RangerPrefab
{
    /// <summary>
    /// One limb of the ragdoll: the bone that carries a body, the bone (or the offset) where the limb ends, the
    /// body it hangs from, its thickness (metres) and mass (kilograms).
    /// </summary>
    sealed record Limb(string Bone, string? End, string? Parent, float Radius, float Mass);

    static readonly Limb[] Limbs =
    [
        new(BoneNames.Hips, BoneNames.Spine, null, 0.15f, 12),
        new(BoneNames.Chest, BoneNames.Neck, BoneNames.Hips, 0.15f, 10),
        new(BoneNames.Head, null, BoneNames.Chest, 0.11f, 4),
        .. BoneNames.TwoSides.SelectMany(s => new Limb[]
        {
            new(BoneNames.Shoulder(s), BoneNames.Elbow(s), BoneNames.Chest, 0.05f, 2.5f),
            new(BoneNames.Elbow(s), BoneNames.Hand(s), BoneNames.Shoulder(s), 0.045f, 1.5f),
            new(BoneNames.Hip(s), BoneNames.Knee(s), BoneNames.Hips, 0.075f, 7),
            new(BoneNames.Knee(s), BoneNames.Ankle(s), BoneNames.Hip(s), 0.06f, 4),
        }),
    ];

    /// <summary>Metres from the head's bone to the crown, where the head's limb ends.</summary>
    static readonly Vector3 HeadTop = new(0, 0.22f, 0);
    /// <summary>How far a limb may swing from its parent and twist about itself, degrees.</summary>
    const float LimbSwing = 70;
    const float LimbTwist = 25;

    /// <summary>
    /// The ragdoll the ranger becomes at death: a hidden copy of his skinned body whose limbs are jointed bodies on
    /// the ranger's layer, so the camera's and the shot's rays pass it. The maker on the body swaps the two.
    /// </summary>
    static RagdollInstantiator Ragdoll(Scene scene, SceneObject body, SkinnedModel model, Material material)
    {
        var template = new SceneObject(scene, "RangerRagdoll") { Layer = PlayerLayer };
        var bones = RangerRig.Build(template.Transform, model.Rig);
        foreach (var bone in bones.Values) bone.Object.Layer = PlayerLayer;
        new SceneObject("Body", template.Transform) { Layer = PlayerLayer }
            .AddComponent(new SkinnedMeshRenderer { Mesh = model.Mesh, Bones = [.. model.Rig.Bones.Select(b => bones[b.Name])], SharedMaterials = [material] });
        var bodies = new Dictionary<string, RigidBody>();
        foreach (var limb in Limbs)
        {
            var bone = bones[limb.Bone];
            var end = limb.End is { } e ? bone.InverseTransformPoint(bones[e].Position) : HeadTop;
            AddLimbCollider(bone, end, limb.Radius);
            var rigid = bone.Object.AddComponent(new RigidBody { Mass = limb.Mass, UseGravity = false });
            bodies[limb.Bone] = rigid;
            if (limb.Parent is { } parent)
                bone.Object.AddComponent(new BallJoint { ConnectedBody = bodies[parent], Axis = Vector3.Normalize(end), SwingLimit = LimbSwing, TwistMin = -LimbTwist, TwistMax = LimbTwist });
        }
        template.SetActive(false);
        return body.AddComponent(new RagdollInstantiator { deadReplacement = template });
    }

    /// <summary>A capsule from the bone's origin to <paramref name="end"/> (in the bone's space), on an object of its own turned along the limb.</summary>
    static void AddLimbCollider(Transform bone, Vector3 end, float radius)
    {
        var shape = new SceneObject("Limb", bone) { Layer = PlayerLayer };
        shape.Transform.LocalPosition = end / 2;
        shape.Transform.LocalRotation = MathX.FromToRotation(Vector3.UnitY, end);
        shape.AddComponent(new CapsuleCollider { Radius = radius, Height = MathF.Max(end.Length() + radius, 2 * radius) });
    }
}
