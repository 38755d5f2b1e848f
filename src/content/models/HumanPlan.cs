namespace OrvelloApps.Carvale.Content.Models;

/// <summary>What a person wears, colour by colour.</summary>
public sealed record Outfit(Vector3 Skin, Vector3 Hair, Vector3 Shirt, Vector3 Trousers, Vector3 Boots, Vector3 Belt, Vector3? Hat, Vector3? Pack);

/// <summary>
/// Proportions of a person, as fractions of the whole height (from the shoulder height of the row, which is
/// <see cref="ShoulderShare"/> of it), and the outfit.
/// </summary>
public sealed record HumanShape(Outfit Outfit) : BodyShape
{
    public const float ShoulderShare = 0.81f;
    public float HipHeight { get; init; } = 0.53f;
    public float KneeHeight { get; init; } = 0.285f;
    public float AnkleHeight { get; init; } = 0.048f;
    public float HipWidth { get; init; } = 0.1f;
    public float ShoulderWidth { get; init; } = 0.125f;
    public float Build { get; init; } = 1;
    /// <summary>Length of the hair that hangs in tufts over the whole body, as a fraction of the height; 0 for none.</summary>
    public float Shag { get; init; }
    /// <summary>Share of the full count of faces round and along each part: 1 for the finest level of detail.</summary>
    public float Detail { get; init; } = 1;
}

/// <summary>
/// People: a torso from the pelvis to the neck, a head, arms from the shoulders to the hands, legs into boots,
/// and what they wear over it (hat, belt, backpack). The arms hang a little out from the body at rest.
/// </summary>
public sealed partial class HumanPlan : BodyPlan
{
    public static readonly HumanPlan Instance = new();

    public override string Name => "human";

    public override IReadOnlyList<string> RequiredBones { get; } =
    [
        BoneNames.Hips, BoneNames.Spine, BoneNames.Chest, BoneNames.Neck, BoneNames.Head, BoneNames.Eye("L"), BoneNames.Eye("R"),
        .. BoneNames.TwoSides.SelectMany(s => new[] { BoneNames.Shoulder(s), BoneNames.Elbow(s), BoneNames.Hand(s) }),
        BoneNames.Weapon,
        .. BoneNames.TwoSides.SelectMany(BoneNames.Leg),
    ];

    public override SkinnedModel Build(Species species)
    {
        var shape = species.Shape as HumanShape ?? throw new ArgumentException("a person needs a human shape with an outfit");
        var body = new HumanLayout(species.ShoulderHeight / HumanShape.ShoulderShare, shape);
        var rig = RigOf(body);
        var mesh = new MeshBuilder();
        Dress(mesh, body, shape.Outfit, rig, shape.Detail);
        if (shape.Shag > 0) Shag(mesh, body, shape.Outfit, shape.Shag, rig);
        return new SkinnedModel(species.Name, mesh.Build(species.Name, rig), rig);
    }

    static Rig RigOf(HumanLayout b)
    {
        var rig = new RigBuilder()
            .Bone(BoneNames.Hips, null, b.Y(b.S.HipHeight + 0.02f), b.T * 0.1f)
            .Bone(BoneNames.Spine, BoneNames.Hips, b.Y(0.62f), b.T * 0.09f)
            .Bone(BoneNames.Chest, BoneNames.Spine, b.Y(0.72f), b.T * 0.1f)
            .Bone(BoneNames.Neck, BoneNames.Chest, b.Y(0.835f), b.T * 0.035f)
            .Bone(BoneNames.Head, BoneNames.Neck, b.Y(0.875f), b.T * 0.065f);
        foreach (var side in BoneNames.TwoSides) rig.Mount(BoneNames.Eye(side), BoneNames.Head, b.Eye(side));
        foreach (var side in BoneNames.TwoSides)
        {
            var arm = b.Arm(side);
            rig.Bone(BoneNames.Shoulder(side), BoneNames.Chest, arm[0], b.T * 0.035f)
               .Bone(BoneNames.Elbow(side), BoneNames.Shoulder(side), arm[1], b.T * 0.03f)
               .Bone(BoneNames.Hand(side), BoneNames.Elbow(side), arm[2], b.T * 0.03f);
        }
        rig.Mount(BoneNames.Weapon, BoneNames.Hand("R"), b.Grip("R"));
        foreach (var side in BoneNames.TwoSides) rig.Chain(BoneNames.Leg(side), BoneNames.Hips, b.Leg(side), j => b.T * (j == 0 ? 0.055f : 0.04f));
        return rig.Build();
    }
}
