namespace OrvelloApps.Carvale.Content.Models;

/// <summary>Proportions of a serpent, as fractions of its length L.</summary>
public sealed record SerpentShape : BodyShape
{
    /// <summary>Radius of the body at its thickest, and the head's length and half-width.</summary>
    public float Girth { get; init; } = 0.035f;
    public float HeadLength { get; init; } = 0.045f;
    public float HeadWidth { get; init; } = 0.03f;
}

/// <summary>
/// Serpents: one long loft from the tail's tip to the snout over a chain of bones, a jaw, and eyes on the flat head.
/// It lies along z facing +z, its belly on y = 0.
/// </summary>
public sealed class SerpentPlan : BodyPlan
{
    /// <summary>The chain's bones; declared before the instance, whose bone list reads it.</summary>
    public static readonly IReadOnlyList<string> Chain =
        [BoneNames.Hips, BoneNames.Spine, BoneNames.Chest, BoneNames.Neck, BoneNames.Head, .. Enumerable.Range(1, TailBones).Select(BoneNames.Tail)];

    public static readonly SerpentPlan Instance = new();

    /// <summary>Bones from the head back: neck, spine, hips, then the tail.</summary>
    public const int TailBones = 4;

    public override string Name => "serpent";

    public SerpentShape Shape { get; } = new();

    public override IReadOnlyList<string> RequiredBones { get; } = [.. Chain, BoneNames.Jaw];

    public override SkinnedModel Build(Species species)
    {
        var s = species.Shape as SerpentShape ?? Shape;
        var l = species.BodyLength;
        var r = s.Girth * l;
        var head = s.HeadLength * l;
        var hw = s.HeadWidth * l;
        Vector3 At(float along) => new(0, r, -0.5f * l + along * l);
        // Along the body, from the back: where each bone sits.
        (string Bone, float Along)[] joints =
        [
            (BoneNames.Hips, 0.45f), (BoneNames.Spine, 0.62f), (BoneNames.Chest, 0.78f), (BoneNames.Neck, 0.9f), (BoneNames.Head, 1 - s.HeadLength),
            (BoneNames.Tail(1), 0.32f), (BoneNames.Tail(2), 0.2f), (BoneNames.Tail(3), 0.1f), (BoneNames.Tail(4), 0.03f),
        ];
        var rig = new RigBuilder();
        string? parent = null;
        foreach (var (bone, along) in joints)
        {
            // The tail hangs from the hips, each bone from the one before it.
            if (bone == BoneNames.Tail(1)) parent = BoneNames.Hips;
            rig.Bone(bone, parent, At(along), r);
            parent = bone;
        }
        var poll = At(1 - s.HeadLength);
        rig.Bone(BoneNames.Jaw, BoneNames.Head, poll + new Vector3(0, -0.4f * r, 0.2f * head), 0.5f * r)
           .Mount(BoneNames.Eye("L"), BoneNames.Head, poll + new Vector3(-0.75f * hw, 0.45f * r, 0.55f * head))
           .Mount(BoneNames.Eye("R"), BoneNames.Head, poll + new Vector3(0.75f * hw, 0.45f * r, 0.55f * head));
        var built = rig.Build();

        var mesh = new MeshBuilder();
        Knot[] body =
        [
            new(At(0), 0.1f * r, 0.1f * r, null, BoneNames.Tail(4)),
            new(At(0.1f), 0.4f * r, 0.4f * r, null, BoneNames.Tail(3)),
            new(At(0.2f), 0.65f * r, 0.6f * r, null, BoneNames.Tail(2)),
            new(At(0.32f), 0.85f * r, 0.8f * r, null, BoneNames.Tail(1)),
            new(At(0.45f), r, 0.92f * r, null, BoneNames.Hips),
            new(At(0.62f), r, 0.95f * r, null, BoneNames.Spine),
            new(At(0.78f), 0.85f * r, 0.8f * r, null, BoneNames.Chest),
            new(At(0.9f), 0.6f * r, 0.6f * r, null, BoneNames.Neck),
            new(poll, 0.7f * hw, 0.55f * r, null, BoneNames.Head),
            new(poll + new Vector3(0, 0.05f * r, 0.5f * head), hw, 0.6f * r),
            new(poll + new Vector3(0, 0, head), 0.4f * hw, 0.3f * r),
        ];
        Loft.Sweep(mesh, body, new LoftStyle(8, 52, species.Coat, StartBulge: 0.2f, EndBulge: 0.4f, Jitter: 0.03f, Seed: 4), built);
        Knot[] jaw =
        [
            new(poll + new Vector3(0, -0.45f * r, 0.2f * head), 0.6f * hw, 0.15f * r, species.Muzzle, BoneNames.Jaw),
            new(poll + new Vector3(0, -0.4f * r, 0.95f * head), 0.3f * hw, 0.1f * r, species.Muzzle),
        ];
        Loft.Sweep(mesh, jaw, new LoftStyle(4, 2, species.Coat), built);
        foreach (var side in BoneNames.TwoSides)
            Eyes.Bead(mesh, built[BoneNames.Eye(side)].Position, BoneNames.SideSign(side), 0.18f * r, species.Eyes, BoneNames.Head, built);
        return new SkinnedModel(species.Name, mesh.Build(species.Name, built), built);
    }
}
