namespace OrvelloApps.Carvale.Content.Models;

/// <summary>
/// Proportions of a big flightless bird. Sizes are fractions of the height of its back, H.
/// </summary>
public sealed record BirdShape : BodyShape
{
    /// <summary>Depth and half-width of the feathered body.</summary>
    public float Depth { get; init; } = 0.42f;
    public float Width { get; init; } = 0.24f;
    public float NeckLength { get; init; } = 0.72f;
    /// <summary>Rise of the neck above the horizontal, degrees.</summary>
    public float NeckRise { get; init; } = 78;
    public float NeckBase { get; init; } = 0.06f;
    public float NeckTop { get; init; } = 0.03f;
    public float HeadLength { get; init; } = 0.15f;
    public float HeadSize { get; init; } = 0.045f;
    /// <summary>Height of the hip, knee and ankle joints and how far forward the knee and back the ankle stand.</summary>
    public float HipHeight { get; init; } = 0.74f;
    public float KneeHeight { get; init; } = 0.56f;
    public float KneeForward { get; init; } = 0.1f;
    public float AnkleHeight { get; init; } = 0.3f;
    public float AnkleBack { get; init; } = 0.05f;
    public float Thigh { get; init; } = 0.115f;
    public float Shank { get; init; } = 0.028f;
    public float ToeLength { get; init; } = 0.13f;
    public float TailLength { get; init; } = 0.22f;
}

/// <summary>
/// Running birds: a feathered egg of a body with the neck and tail in its loft, a small head with a beak, long
/// bare legs that bend back at the ankle, short wings of plumes.
/// </summary>
public sealed class RunningBirdPlan : BodyPlan
{
    public static readonly RunningBirdPlan Instance = new();

    public override string Name => "running bird";

    public BirdShape Shape { get; } = new();

    public override IReadOnlyList<string> RequiredBones { get; } =
    [
        BoneNames.Hips, BoneNames.Spine, BoneNames.Chest, BoneNames.Neck, BoneNames.Neck1, BoneNames.Neck2, BoneNames.Head, BoneNames.Jaw,
        BoneNames.Tail(1), BoneNames.Eye("L"), BoneNames.Eye("R"), BoneNames.Wing("L"), BoneNames.Wing("R"),
        .. BoneNames.TwoSides.SelectMany(BoneNames.Leg),
    ];

    public override SkinnedModel Build(Species species)
    {
        var shape = species.Shape as BirdShape ?? Shape;
        var a = new BirdLayout(species, shape);
        var rig = new RigBuilder()
            .Bone(BoneNames.Hips, null, a.Hips, a.BodyHalfHeight)
            .Bone(BoneNames.Spine, BoneNames.Hips, a.Spine, a.BodyHalfHeight)
            .Bone(BoneNames.Chest, BoneNames.Spine, a.Chest, a.BodyHalfHeight * 0.8f)
            .Bone(BoneNames.Neck, BoneNames.Chest, a.NeckPoint(0.05f), a.NeckRadius(0))
            .Bone(BoneNames.Neck1, BoneNames.Neck, a.NeckPoint(0.4f), a.NeckRadius(0.4f))
            .Bone(BoneNames.Neck2, BoneNames.Neck1, a.NeckPoint(0.75f), a.NeckRadius(0.75f))
            .Bone(BoneNames.Head, BoneNames.Neck2, a.Head.Poll, a.Head.HalfHeight)
            .Bone(BoneNames.Jaw, BoneNames.Head, a.Head.At(0.45f, -0.3f), a.Head.HalfWidth * 0.4f)
            .Mount(BoneNames.Eye("L"), BoneNames.Head, a.Eye("L"))
            .Mount(BoneNames.Eye("R"), BoneNames.Head, a.Eye("R"))
            .Bone(BoneNames.Tail(1), BoneNames.Hips, a.TailRoot, a.BodyHalfHeight * 0.5f);
        foreach (var side in BoneNames.TwoSides)
        {
            rig.Bone(BoneNames.Wing(side), BoneNames.Chest, a.WingRoot(side), a.BodyHalfHeight * 0.4f);
            rig.Chain(BoneNames.Leg(side), BoneNames.Hips, a.LegJoints(side), a.LegRadius);
        }
        foreach (var feature in species.Features) feature.AddBones(rig, a.Frame);
        var built = rig.Build();
        var mesh = new MeshBuilder();
        Loft.Sweep(mesh, a.BodyKnots(), new LoftStyle(9, 20, species.Coat, StartBulge: 0.4f, EndBulge: 0.2f, Jitter: 0.05f, Seed: 3), built);
        Loft.Sweep(mesh, a.HeadKnots(), new LoftStyle(6, 6, species.Coat, StartBulge: 0.6f, EndBulge: 0.3f), built);
        Loft.Sweep(mesh, a.JawKnots(), new LoftStyle(4, 2, species.Coat), built);
        foreach (var side in BoneNames.TwoSides)
        {
            Loft.Sweep(mesh, a.LegKnots(side), new LoftStyle(6, 10, species.LegCoat ?? species.Coat, Up: Vector3.UnitZ, StartBulge: 0.2f, EndBulge: 0.1f), built);
            foreach (var toe in a.Toes(side)) Loft.Sweep(mesh, toe, new LoftStyle(4, 2, species.LegCoat ?? species.Coat, EndBulge: 0.3f), built);
            Loft.Sweep(mesh, a.WingKnots(side), new LoftStyle(5, 4, species.Coat, Up: Vector3.UnitX, Jitter: 0.12f, Seed: 9), built);
            Eyes.Bead(mesh, a.Eye(side), BoneNames.SideSign(side), a.Head.Length * 0.09f, species.Eyes, BoneNames.Head, built);
        }
        foreach (var feature in species.Features) feature.Shape(mesh, a.Frame, built);
        return new SkinnedModel(species.Name, mesh.Build(species.Name, built), built);
    }
}
