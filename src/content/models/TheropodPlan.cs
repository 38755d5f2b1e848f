namespace OrvelloApps.Carvale.Content.Models;

/// <summary>
/// Proportions of a two-legged dinosaur. Sizes are fractions of H, the height of its back over the hips (the
/// species' shoulder height); the head's sizes are fractions of its own length.
/// </summary>
public sealed record TheropodShape : BodyShape
{
    /// <summary>Depth of the trunk and its half-width, fractions of H.</summary>
    public float Depth { get; init; } = 0.4f;
    public float Width { get; init; } = 0.16f;
    /// <summary>How far the chest hangs deeper than the hips, as a share of the trunk's depth.</summary>
    public float Chest { get; init; } = 1.15f;
    public float NeckLength { get; init; } = 0.32f;
    /// <summary>Rise of the neck above the horizontal, degrees.</summary>
    public float NeckRise { get; init; } = 35;
    public float NeckThick { get; init; } = 0.1f;
    public float HeadLength { get; init; } = 0.42f;
    /// <summary>How far the head points below the horizontal, degrees.</summary>
    public float HeadDip { get; init; } = 12;
    public float HeadDepth { get; init; } = 0.36f;
    public float HeadWidth { get; init; } = 0.26f;
    /// <summary>Size of the snout's end against the cheeks: small for a narrow snout, near one for a blunt head.</summary>
    public float Snout { get; init; } = 0.55f;
    public float TailLength { get; init; } = 1.6f;
    /// <summary>How far the tail's tip sinks below its root, as a fraction of H.</summary>
    public float TailDroop { get; init; } = 0.18f;
    public float ArmLength { get; init; } = 0.24f;
    public float ArmThick { get; init; } = 0.03f;
    public float KneeHeight { get; init; } = 0.52f;
    public float KneeForward { get; init; } = 0.14f;
    public float AnkleHeight { get; init; } = 0.2f;
    public float AnkleBack { get; init; } = 0.1f;
    public float Thigh { get; init; } = 0.13f;
    public float Shank { get; init; } = 0.05f;
    public float ToeLength { get; init; } = 0.18f;
}

/// <summary>
/// Two-legged dinosaurs: one loft from the tip of a long tail over the hips and up the neck, a big head with a jaw,
/// strong legs that bend back at the ankle onto three forward toes, and short arms held under the chest.
/// </summary>
public sealed class TheropodPlan : BodyPlan
{
    public static readonly TheropodPlan Instance = new();

    public override string Name => "theropod";

    public TheropodShape Shape { get; } = new();

    public override IReadOnlyList<string> RequiredBones { get; } =
    [
        BoneNames.Hips, BoneNames.Spine, BoneNames.Chest, BoneNames.Neck, BoneNames.Neck1, BoneNames.Head, BoneNames.Jaw,
        BoneNames.Tail(1), BoneNames.Tail(2), BoneNames.Tail(3), BoneNames.Eye("L"), BoneNames.Eye("R"),
        BoneNames.Shoulder("L"), BoneNames.Shoulder("R"),
        .. BoneNames.TwoSides.SelectMany(BoneNames.Leg),
    ];

    public override SkinnedModel Build(Species species)
    {
        var a = new TheropodLayout(species, species.Shape as TheropodShape ?? Shape);
        var rig = new RigBuilder()
            .Bone(BoneNames.Hips, null, a.Hips, a.HalfDepth)
            .Bone(BoneNames.Spine, BoneNames.Hips, a.Spine, a.HalfDepth)
            .Bone(BoneNames.Chest, BoneNames.Spine, a.Chest, a.HalfDepth)
            .Bone(BoneNames.Neck, BoneNames.Chest, a.NeckPoint(0.1f), a.NeckRadius(0.1f))
            .Bone(BoneNames.Neck1, BoneNames.Neck, a.NeckPoint(0.55f), a.NeckRadius(0.55f))
            .Bone(BoneNames.Head, BoneNames.Neck1, a.Head.Poll, a.Head.HalfHeight)
            .Bone(BoneNames.Jaw, BoneNames.Head, a.Head.At(0.12f, -0.45f), 0.5f * a.Head.HalfWidth)
            .Mount(BoneNames.Eye("L"), BoneNames.Head, a.Eye("L"))
            .Mount(BoneNames.Eye("R"), BoneNames.Head, a.Eye("R"))
            .Bone(BoneNames.Tail(1), BoneNames.Hips, a.TailPoint(0), a.TailRadius(0))
            .Bone(BoneNames.Tail(2), BoneNames.Tail(1), a.TailPoint(0.33f), a.TailRadius(0.33f))
            .Bone(BoneNames.Tail(3), BoneNames.Tail(2), a.TailPoint(0.66f), a.TailRadius(0.66f));
        foreach (var side in BoneNames.TwoSides)
        {
            rig.Bone(BoneNames.Shoulder(side), BoneNames.Chest, a.ArmJoints(side)[0], a.ArmRadius);
            rig.Chain(BoneNames.Leg(side), BoneNames.Hips, a.LegJoints(side), a.LegRadius);
        }
        foreach (var feature in species.Features) feature.AddBones(rig, a.Frame);
        var built = rig.Build();
        var mesh = new MeshBuilder();
        var legCoat = species.LegCoat ?? species.Coat;
        Loft.Sweep(mesh, a.BodyKnots(), new LoftStyle(8, 30, species.Coat, StartBulge: 0.3f, EndBulge: 0.2f, Seed: species.Name.Length * 17), built);
        Loft.Sweep(mesh, a.HeadKnots(), new LoftStyle(8, 8, species.Coat, StartBulge: 0.4f, EndBulge: 0.35f), built);
        Loft.Sweep(mesh, a.JawKnots(), new LoftStyle(6, 4, species.Coat, StartBulge: 0.3f, EndBulge: 0.4f), built);
        foreach (var side in BoneNames.TwoSides)
        {
            Loft.Sweep(mesh, a.LegKnots(side), new LoftStyle(7, 10, legCoat, Up: Vector3.UnitZ, StartBulge: 0.3f, EndBulge: 0.1f), built);
            foreach (var toe in a.Toes(side)) Loft.Sweep(mesh, toe, new LoftStyle(4, 2, legCoat, EndBulge: 0.4f), built);
            Loft.Sweep(mesh, a.ArmKnots(side), new LoftStyle(5, 4, legCoat, StartBulge: 0.3f, EndBulge: 0.5f), built);
            Eyes.Bead(mesh, a.Eye(side), BoneNames.SideSign(side), 0.07f * a.Head.Length, species.Eyes, BoneNames.Head, built);
        }
        foreach (var feature in species.Features) feature.Shape(mesh, a.Frame, built);
        return new SkinnedModel(species.Name, mesh.Build(species.Name, built), built);
    }
}

/// <summary>
/// Where a two-legged dinosaur's knots and joints go. It faces +z and stands on y = 0, its feet under its hips at
/// z = 0 and its trunk balanced over them, the tail behind as the counterweight of the neck and head.
/// </summary>
sealed class TheropodLayout
{
    readonly Species species;
    readonly TheropodShape s;
    readonly float h, w, torso, zBack, zFront;
    readonly Vector3 neckRoot, neckDirection, tailRoot;

    public TheropodLayout(Species species, TheropodShape shape)
    {
        this.species = species;
        s = shape;
        h = species.ShoulderHeight;
        w = shape.Width * h;
        HalfDepth = shape.Depth * h / 2;
        var rise = MathX.Rad(shape.NeckRise);
        neckDirection = new Vector3(0, MathF.Sin(rise), MathF.Cos(rise));
        var dip = MathX.Rad(shape.HeadDip);
        var forward = new Vector3(0, -MathF.Sin(dip), MathF.Cos(dip));
        var headLength = shape.HeadLength * h;
        var reach = shape.NeckLength * h * neckDirection.Z + headLength * forward.Z;
        torso = MathF.Max(species.BodyLength - reach, 0.35f * species.BodyLength);
        zBack = -0.32f * torso;
        zFront = 0.68f * torso;
        neckRoot = new Vector3(0, h - 0.85f * HalfDepth, zFront - 0.1f * torso);
        tailRoot = new Vector3(0, h - 0.75f * HalfDepth, zBack);
        var poll = neckRoot + neckDirection * (shape.NeckLength * h);
        var up = Vector3.Normalize(Vector3.Cross(forward, Vector3.UnitX));
        Head = new HeadFrame(poll, forward, up, headLength, shape.HeadWidth * headLength, shape.HeadDepth * headLength);
        Frame = new BodyFrame(species, Head, [NeckKnot(0.3f, BoneNames.Neck), NeckKnot(0.7f, BoneNames.Neck1), NeckKnot(1, BoneNames.Head)]);
    }

    public float HalfDepth { get; }
    public HeadFrame Head { get; }
    public BodyFrame Frame { get; }
    public Vector3 Hips => new(0, h - HalfDepth, -0.05f * torso);
    public Vector3 Spine => new(0, h - 1.1f * HalfDepth, 0.28f * torso);
    public Vector3 Chest => new(0, h - 1.2f * HalfDepth, zFront - 0.22f * torso);
    public float ArmRadius => s.ArmThick * h;
    public Vector3 NeckPoint(float along) => neckRoot + neckDirection * (along * s.NeckLength * h);
    public float NeckRadius(float along) => MathX.Lerp(1.25f, 0.85f, along) * s.NeckThick * h;
    public Vector3 Eye(string side) => Head.At(0.22f, 0.4f, 0.82f * BoneNames.SideSign(side));

    /// <summary>A point on the tail's line, 0 at its root and 1 at its tip: level at first, then sinking.</summary>
    public Vector3 TailPoint(float along) =>
        tailRoot + new Vector3(0, -s.TailDroop * h * along * along, -s.TailLength * h * along);

    public float TailRadius(float along) => MathX.Lerp(0.75f * HalfDepth, 0.04f * HalfDepth, MathF.Pow(along, 0.8f));

    Knot NeckKnot(float along, string bone) => new(NeckPoint(along), NeckRadius(along), 1.15f * NeckRadius(along), null, bone);

    public IReadOnlyList<Knot> BodyKnots()
    {
        var hd = HalfDepth;
        Knot Tail(float along, string? bone) => new(TailPoint(along), 0.85f * TailRadius(along), TailRadius(along), null, bone);
        return
        [
            Tail(1, BoneNames.Tail(3)),
            Tail(0.82f, null),
            Tail(0.66f, BoneNames.Tail(3)),
            Tail(0.48f, null),
            Tail(0.33f, BoneNames.Tail(2)),
            Tail(0.15f, BoneNames.Tail(1)),
            new(new Vector3(0, h - 0.9f * hd, zBack + 0.08f * torso), 0.8f * w, 0.85f * hd, null, BoneNames.Hips),
            new(Hips, w, hd),
            new(Spine, 1.05f * w, 1.05f * hd * MathX.Lerp(1, s.Chest, 0.5f), null, BoneNames.Spine),
            new(Chest, 0.95f * w, hd * s.Chest, null, BoneNames.Chest),
            new(neckRoot + new Vector3(0, -0.1f * hd, 0.02f * torso), 1.5f * NeckRadius(0), 1.7f * NeckRadius(0)),
            .. Frame.Neck,
        ];
    }

    public IReadOnlyList<Knot> HeadKnots()
    {
        var m = s.Snout;
        Knot K(float along, float up, float width, float height, Vector3? hint = null) =>
            new(Head.At(along, up), width * Head.HalfWidth, height * Head.HalfHeight, hint, BoneNames.Head);
        return
        [
            K(-0.08f, 0, 0.75f, 0.7f),
            K(0.18f, 0.05f, 1, 1),
            K(0.5f, -0.05f, MathX.Lerp(1, m, 0.5f), MathX.Lerp(0.95f, m, 0.5f)),
            K(0.85f, -0.12f, m, m * 0.9f, species.Muzzle),
            K(1, -0.2f, m * 0.7f, m * 0.6f, species.Muzzle),
        ];
    }

    /// <summary>The lower jaw under the skull, hinged behind the eye.</summary>
    public IReadOnlyList<Knot> JawKnots() =>
    [
        new(Head.At(0.1f, -0.5f), 0.65f * Head.HalfWidth, 0.35f * Head.HalfHeight, null, BoneNames.Jaw),
        new(Head.At(0.5f, -0.62f), 0.55f * Head.HalfWidth, 0.3f * Head.HalfHeight),
        new(Head.At(0.9f, -0.62f), 0.4f * Head.HalfWidth, 0.2f * Head.HalfHeight, species.Muzzle),
    ];

    public Vector3[] LegJoints(string side)
    {
        var x = BoneNames.SideSign(side) * 0.7f * w;
        return
        [
            new(x, h - 1.2f * HalfDepth, 0),
            new(x, s.KneeHeight * h, s.KneeForward * h),
            new(x, s.AnkleHeight * h, -s.AnkleBack * h),
            new(x, 0.03f * h, 0.02f * h),
        ];
    }

    public float LegRadius(int joint) => joint switch { 0 => s.Thigh * h, 1 => 0.6f * s.Thigh * h, _ => s.Shank * h };

    public IReadOnlyList<Knot> LegKnots(string side)
    {
        var j = LegJoints(side);
        var thigh = s.Thigh * h;
        var shank = s.Shank * h;
        var chain = BoneNames.Leg(side);
        return
        [
            new(j[0] + Vector3.UnitY * (0.3f * thigh), 0.9f * thigh, 1.2f * thigh, null, chain[0]),
            new(Vector3.Lerp(j[0], j[1], 0.5f), thigh, 1.1f * thigh),
            new(j[1], 0.55f * thigh, 0.6f * thigh, null, chain[1]),
            new(Vector3.Lerp(j[1], j[2], 0.45f), 1.2f * shank, 1.3f * shank),
            new(j[2], shank, 1.05f * shank, null, chain[2]),
            new(Vector3.Lerp(j[2], j[3], 0.55f), 0.85f * shank, 0.9f * shank),
            new(j[3], 1.05f * shank, 0.8f * shank, species.Feet, chain[3]),
        ];
    }

    /// <summary>Three toes forward, the middle one longest, tipped with the claw colour.</summary>
    public IEnumerable<IReadOnlyList<Knot>> Toes(string side)
    {
        var foot = LegJoints(side)[3];
        var r = s.Shank * h;
        var toe = BoneNames.Toe(side);
        foreach (var (across, share) in new[] { (-0.4f, 0.75f), (0f, 1f), (0.4f, 0.75f) })
        {
            var tip = foot + new Vector3(across, 0, 1) * (share * s.ToeLength * h);
            yield return [new Knot(foot, 0.6f * r, 0.55f * r, null, toe), new Knot(tip with { Y = 0.25f * r }, 0.28f * r, 0.25f * r, species.Feet)];
        }
    }

    /// <summary>The arm: from the shoulder low on the chest, down and back to the elbow, forward to the clawed hand.</summary>
    public Vector3[] ArmJoints(string side)
    {
        var x = BoneNames.SideSign(side) * 0.8f * w;
        var shoulder = Chest + new Vector3(x, -0.3f * HalfDepth, 0.12f * torso);
        var arm = s.ArmLength * h;
        var elbow = shoulder + new Vector3(0.1f * x, -0.5f * arm, -0.15f * arm);
        var hand = elbow + new Vector3(0.05f * x, -0.15f * arm, 0.45f * arm);
        return [shoulder, elbow, hand];
    }

    public IReadOnlyList<Knot> ArmKnots(string side)
    {
        var j = ArmJoints(side);
        var r = ArmRadius;
        return
        [
            new(j[0], 1.3f * r, 1.5f * r, null, BoneNames.Shoulder(side)),
            new(j[1], 0.8f * r, 0.8f * r),
            new(j[2], 0.6f * r, 0.5f * r),
            new(j[2] + new Vector3(0, -0.3f * r, 1.2f * r), 0.25f * r, 0.2f * r, species.Feet),
        ];
    }
}
