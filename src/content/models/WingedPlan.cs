namespace OrvelloApps.Carvale.Content.Models;

/// <summary>
/// Proportions of a big flyer, as fractions of its body length L (rump to the tip of the beak), except the span,
/// which is wingtip to wingtip in metres per metre of body length.
/// </summary>
public sealed record WingShape : BodyShape
{
    public float Span { get; init; } = 2.6f;
    /// <summary>Depth of the wing where it meets the body, and at the wrist.</summary>
    public float RootChord { get; init; } = 0.42f;
    public float WristChord { get; init; } = 0.3f;
    /// <summary>How far the tip sweeps back behind the shoulder, as a share of the half-span.</summary>
    public float Sweep { get; init; } = 0.18f;
    /// <summary>Half-width of the trunk and the head, and the length of the neck and the head.</summary>
    public float Girth { get; init; } = 0.14f;
    public float NeckLength { get; init; } = 0.16f;
    public float HeadLength { get; init; } = 0.26f;
    public float HeadSize { get; init; } = 0.07f;
    /// <summary>A bony crest sweeping back from the head (a flying reptile's), as a share of L; 0 for none.</summary>
    public float Crest { get; init; }
    /// <summary>Feathered tail fanned behind, or a thin reptile's tail when <see cref="Feathered"/> is false.</summary>
    public float TailLength { get; init; } = 0.22f;
    public bool Feathered { get; init; } = true;
    /// <summary>Colour of the wing's underside and membrane, or null for the coat's.</summary>
    public Vector3? Membrane { get; init; }
}

/// <summary>
/// Flyers: a spindle of a body, a short neck, a long beak or a hooked bill, two broad wings that bend at the wrist,
/// a tail, and the feet tucked under. It faces +z with its body's middle at the origin: it lives in the air.
/// </summary>
public sealed class WingedPlan : BodyPlan
{
    public static readonly WingedPlan Instance = new();

    public override string Name => "flyer";

    public WingShape Shape { get; } = new();

    public static string WingTip(string side) => $"WingTip.{side}";

    public override IReadOnlyList<string> RequiredBones { get; } =
    [
        BoneNames.Hips, BoneNames.Chest, BoneNames.Neck, BoneNames.Head, BoneNames.Jaw, BoneNames.Tail(1),
        BoneNames.Wing("L"), BoneNames.Wing("R"), WingTip("L"), WingTip("R"),
    ];

    public override SkinnedModel Build(Species species)
    {
        var s = species.Shape as WingShape ?? Shape;
        var l = species.BodyLength;
        var r = s.Girth * l;
        var chest = new Vector3(0, 0, 0.06f * l);
        var neck = new Vector3(0, 0.25f * r, 0.2f * l);
        var poll = neck + new Vector3(0, 0.3f * r, s.NeckLength * l);
        var head = s.HeadSize * l;
        var half = s.Span * l / 2;
        var rig = new RigBuilder()
            .Bone(BoneNames.Hips, null, new Vector3(0, 0, -0.14f * l), r)
            .Bone(BoneNames.Chest, BoneNames.Hips, chest, r)
            .Bone(BoneNames.Neck, BoneNames.Chest, neck, 0.6f * r)
            .Bone(BoneNames.Head, BoneNames.Neck, poll, head)
            .Bone(BoneNames.Jaw, BoneNames.Head, poll + new Vector3(0, -0.4f * head, 0.2f * s.HeadLength * l), 0.5f * head)
            .Bone(BoneNames.Tail(1), BoneNames.Hips, new Vector3(0, 0, -0.32f * l), 0.5f * r);
        foreach (var side in BoneNames.TwoSides)
        {
            var sign = BoneNames.SideSign(side);
            rig.Bone(BoneNames.Wing(side), BoneNames.Chest, new Vector3(sign * 0.7f * r, 0.35f * r, chest.Z), 0.4f * r);
            rig.Bone(WingTip(side), BoneNames.Wing(side), new Vector3(sign * 0.48f * half, 0.35f * r, chest.Z - 0.3f * s.Sweep * half), 0.3f * r);
        }
        rig.Mount(BoneNames.Eye("L"), BoneNames.Head, poll + new Vector3(-0.8f * head, 0.25f * head, 0.25f * s.HeadLength * l));
        rig.Mount(BoneNames.Eye("R"), BoneNames.Head, poll + new Vector3(0.8f * head, 0.25f * head, 0.25f * s.HeadLength * l));
        var built = rig.Build();

        var mesh = new MeshBuilder();
        var plumes = species.Accent ?? species.Coat.Base;
        var beak = species.Muzzle ?? Palette.Hex("#d9a441");
        var tail = s.TailLength * l;
        // A bird's head and nape take the second colour; a reptile's second colour is its crest alone.
        var nape = s.Feathered ? species.Accent : null;
        Knot[] body =
        [
            new(new Vector3(0, 0.1f * r, -0.3f * l - tail), s.Feathered ? 0.9f * r : 0.08f * r, 0.06f * r, s.Feathered ? plumes : null, BoneNames.Tail(1)),
            new(new Vector3(0, 0.05f * r, -0.3f * l - 0.4f * tail), s.Feathered ? 0.7f * r : 0.15f * r, 0.12f * r, s.Feathered ? plumes : null),
            new(new Vector3(0, 0, -0.3f * l), 0.45f * r, 0.4f * r, null, BoneNames.Hips),
            new(new Vector3(0, 0, -0.12f * l), 0.95f * r, 0.9f * r),
            new(chest, r, r, null, BoneNames.Chest),
            new(neck, 0.6f * r, 0.62f * r, null, BoneNames.Neck),
            new(poll - new Vector3(0, 0.1f * r, 0.3f * s.NeckLength * l), 0.55f * r, 0.55f * r, nape),
        ];
        Loft.Sweep(mesh, body, new LoftStyle(8, 22, species.Coat, StartBulge: 0.1f, EndBulge: 0.2f, Jitter: 0.04f, Seed: 5), built);
        Knot[] skull =
        [
            new(poll - new Vector3(0, 0, 0.1f * s.HeadLength * l), 0.8f * head, 0.85f * head, nape, BoneNames.Head),
            new(poll + new Vector3(0, 0.1f * head, 0.2f * s.HeadLength * l), head, head, nape),
            new(poll + new Vector3(0, -0.1f * head, 0.45f * s.HeadLength * l), 0.55f * head, 0.65f * head, beak),
            new(poll + new Vector3(0, -0.45f * head, s.HeadLength * l), 0.08f * head, 0.12f * head, beak),
        ];
        Loft.Sweep(mesh, skull, new LoftStyle(7, 8, species.Coat, StartBulge: 0.6f, EndBulge: 0.2f), built);
        Knot[] jaw =
        [
            new(poll + new Vector3(0, -0.45f * head, 0.25f * s.HeadLength * l), 0.45f * head, 0.2f * head, beak, BoneNames.Jaw),
            new(poll + new Vector3(0, -0.55f * head, 0.9f * s.HeadLength * l), 0.08f * head, 0.06f * head, beak),
        ];
        Loft.Sweep(mesh, jaw, new LoftStyle(4, 2, species.Coat), built);
        if (s.Crest > 0)
        {
            Knot[] crest =
            [
                new(poll + new Vector3(0, 0.7f * head, 0.1f * s.HeadLength * l), 0.12f * head, 0.5f * head, plumes, BoneNames.Head),
                new(poll + new Vector3(0, 1.1f * head, -s.Crest * l), 0.04f * head, 0.12f * head, plumes),
            ];
            Loft.Sweep(mesh, crest, new LoftStyle(4, 3, species.Coat, StartBulge: 0, EndBulge: 0.3f), built);
        }
        var wing = s.Membrane is { } membrane ? species.Coat with { Base = membrane, Belly = null, Back = null } : species.Coat;
        foreach (var side in BoneNames.TwoSides)
        {
            Loft.Sweep(mesh, WingKnots(side, s, l, r, chest.Z, built), new LoftStyle(4, 18, wing, Up: Vector3.UnitZ, StartBulge: 0, EndBulge: 0.2f, Jitter: 0.06f, Seed: 11), built);
            var sign = BoneNames.SideSign(side);
            Knot[] foot =
            [
                new(new Vector3(sign * 0.4f * r, -0.6f * r, -0.15f * l), 0.18f * r, 0.18f * r, null, BoneNames.Hips),
                new(new Vector3(sign * 0.45f * r, -0.75f * r, -0.32f * l), 0.12f * r, 0.1f * r, beak),
            ];
            Loft.Sweep(mesh, foot, new LoftStyle(4, 2, species.Coat, EndBulge: 0.3f), built);
            Eyes.Bead(mesh, built[BoneNames.Eye(side)].Position, sign, 0.28f * head, species.Eyes, BoneNames.Head, built);
        }
        return new SkinnedModel(species.Name, mesh.Build(species.Name, built), built);
    }

    /// <summary>
    /// A wing from the shoulder out to the tip, thin, its depth shrinking outwards while the leading edge sweeps
    /// back; the inner half follows the shoulder bone, the outer half the wrist.
    /// </summary>
    static Knot[] WingKnots(string side, WingShape s, float l, float r, float shoulderZ, Rig rig)
    {
        var sign = BoneNames.SideSign(side);
        var half = s.Span * l / 2;
        var thin = 0.1f * r;
        var y = rig[BoneNames.Wing(side)].Position.Y;
        Knot At(float out_, float chord, float height, string? bone = null)
        {
            var lead = shoulderZ + 0.12f * l - s.Sweep * half * out_ * out_;
            return new Knot(new Vector3(sign * MathF.Max(out_ * half, 0.5f * r), y + height, lead - chord * l / 2), thin, chord * l / 2, null, bone);
        }
        return
        [
            At(0, s.RootChord, 0, BoneNames.Wing(side)),
            At(0.25f, 0.95f * s.RootChord, 0.1f * r),
            At(0.48f, s.WristChord, 0.15f * r, WingTip(side)),
            At(0.75f, 0.75f * s.WristChord, 0.1f * r),
            At(1, 0.2f * s.WristChord, 0),
        ];
    }
}
