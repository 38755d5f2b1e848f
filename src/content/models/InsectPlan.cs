/*
 * Builds the skinned model of a flying insect from its body length and an InsectShape. Build first
 * lays out the rig along z around the thorax, then sweeps the body, wings and legs as separate
 * lofts and adds bead eyes. The rig must be finished before any mesh is made, because the lofts
 * bind to it and several read their positions back from its bones. WingKnots shapes the forewings
 * and hind wings alike from the numbers it is given.
 */
namespace OrvelloApps.Carvale.Content.Models;

/// <summary>Proportions of a flying insect, as fractions of its body length L (head to the tip of the abdomen).</summary>
public sealed record InsectShape : BodyShape
{
    /// <summary>Half-widths of the head, the thorax and the abdomen at its thickest.</summary>
    public float Head { get; init; } = 0.07f;
    public float Thorax { get; init; } = 0.09f;
    public float Abdomen { get; init; } = 0.06f;
    /// <summary>Share of L taken by the thorax; the rest behind it is the abdomen.</summary>
    public float ThoraxLength { get; init; } = 0.22f;
    /// <summary>Length of one forewing, and its depth.</summary>
    public float Wing { get; init; } = 0.8f;
    /// <summary>
    /// Full depth from front to back; WingKnots halves it for its rings.
    /// </summary>
    public float WingDepth { get; init; } = 0.14f;
    /// <summary>A second pair of wings behind the first.</summary>
    public bool FourWings { get; init; } = true;
    public Vector3 WingColour { get; init; } = Palette.Hex("#c9d6d8");
    /// <summary>
    /// A scale rather than the true length: the foot ends 0.55 of it out from the leg's root and
    /// 0.5 below, so 0.35 puts it 0.1925 L out and 0.175 L down.
    /// </summary>
    public float Legs { get; init; } = 0.35f;
}

/// <summary>
/// Flying insects: head, thorax and a long abdomen in one loft, big eyes, wings on the thorax, six thin legs hanging
/// below. It faces +z with the thorax at the origin.
/// </summary>
public sealed class InsectPlan : BodyPlan
{
    public static readonly InsectPlan Instance = new();

    public override string Name => "insect";

    /// <summary>
    /// The proportions for a species that brings no InsectShape of its own.
    /// </summary>
    public InsectShape Shape { get; } = new();

    public static string HindWing(string side) => $"HindWing.{side}";

    /// <summary>
    /// Hind wings are left out because their bones exist only when FourWings is set.
    /// </summary>
    public override IReadOnlyList<string> RequiredBones { get; } =
        [BoneNames.Hips, BoneNames.Chest, BoneNames.Head, BoneNames.Jaw, BoneNames.Tail(1), BoneNames.Tail(2), BoneNames.Wing("L"), BoneNames.Wing("R")];

    public override SkinnedModel Build(Species species)
    {
        // A missing shape, or one of another kind, falls back to the defaults instead of throwing
        // as HumanPlan does.
        var s = species.Shape as InsectShape ?? Shape;
        var l = species.BodyLength;
        var thorax = s.ThoraxLength * l;
        var head = s.Head * l;
        // The front of the head, with the tail tip exactly one body length behind. For L = 1 and
        // the defaults, thorax is 0.22 and head 0.07, so zHead is 0.18 and zTail is -0.82.
        var zHead = 0.5f * thorax + head;
        var zTail = zHead - l;
        // The root bone sits at the back of the thorax, so the abdomen bends from there, while
        // chest, head and wings hang from it the other way. With L = 1 and the defaults, the tail
        // joints fall at z = -0.302 and -0.625.
        var rig = new RigBuilder()
            .Bone(BoneNames.Hips, null, new Vector3(0, 0, -0.5f * thorax), s.Thorax * l)
            .Bone(BoneNames.Chest, BoneNames.Hips, Vector3.Zero, s.Thorax * l)
            .Bone(BoneNames.Head, BoneNames.Chest, new Vector3(0, 0, 0.5f * thorax), head)
            .Bone(BoneNames.Jaw, BoneNames.Head, new Vector3(0, -0.5f * head, zHead - 0.2f * head), 0.4f * head)
            .Bone(BoneNames.Tail(1), BoneNames.Hips, new Vector3(0, 0, -0.5f * thorax - 0.3f * (l - thorax - 2 * head)), s.Abdomen * l)
            .Bone(BoneNames.Tail(2), BoneNames.Tail(1), new Vector3(0, 0, zTail + 0.25f * (l - thorax)), 0.6f * s.Abdomen * l)
            .Mount(BoneNames.Eye("L"), BoneNames.Head, new Vector3(-0.7f * head, 0.2f * head, zHead - head))
            .Mount(BoneNames.Eye("R"), BoneNames.Head, new Vector3(0.7f * head, 0.2f * head, zHead - head));
        foreach (var side in BoneNames.TwoSides)
        {
            var sign = BoneNames.SideSign(side);
            rig.Bone(BoneNames.Wing(side), BoneNames.Chest, new Vector3(sign * 0.5f * s.Thorax * l, 0.7f * s.Thorax * l, 0.2f * thorax), 0.02f * l);
            // Must stay under the same condition as the hind wing loft below, which looks this
            // bone up by name.
            if (s.FourWings) rig.Bone(HindWing(side), BoneNames.Chest, new Vector3(sign * 0.5f * s.Thorax * l, 0.7f * s.Thorax * l, -0.25f * thorax), 0.02f * l);
        }
        var built = rig.Build();

        var mesh = new MeshBuilder();
        var t = s.Thorax * l;
        var a = s.Abdomen * l;
        // Runs from tail tip to face. Abdomen knots carry no colour and keep the coat's, while
        // thorax and head take the accent. The ring of 0.6 a just behind the thorax is the waist:
        // 0.036 L by default, between 0.06 for the abdomen and 0.09 for the thorax.
        Knot[] body =
        [
            new(new Vector3(0, 0, zTail), 0.15f * a, 0.15f * a, null, BoneNames.Tail(2)),
            new(new Vector3(0, 0, zTail + 0.25f * (l - thorax)), 0.7f * a, 0.65f * a),
            new(built[BoneNames.Tail(1)].Position, a, 0.9f * a, null, BoneNames.Tail(1)),
            new(new Vector3(0, 0, -0.5f * thorax - 0.05f * l), 0.6f * a, 0.6f * a, null, BoneNames.Hips),
            new(new Vector3(0, 0, -0.3f * thorax), t, t, species.Accent, BoneNames.Chest),
            new(new Vector3(0, 0, 0.3f * thorax), 0.9f * t, 0.9f * t, species.Accent),
            new(new Vector3(0, 0, 0.5f * thorax + 0.2f * head), 0.6f * head, 0.6f * head, species.Accent, BoneNames.Head),
            new(new Vector3(0, -0.1f * head, zHead - 0.8f * head), head, 0.95f * head, species.Accent),
            new(new Vector3(0, -0.3f * head, zHead), 0.4f * head, 0.4f * head, species.Accent),
        ];
        Loft.Sweep(mesh, body, new LoftStyle(8, 30, species.Coat, StartBulge: 0.3f, EndBulge: 0.4f, Seed: 6), built);
        var wing = Coat.Plain(s.WingColour, 0.08f);
        foreach (var side in BoneNames.TwoSides)
        {
            var sign = BoneNames.SideSign(side);
            // Starting at the bone's own position makes the blade turn about its root. Up along z
            // lays the wing's depth from front to back.
            Loft.Sweep(mesh, WingKnots(built[BoneNames.Wing(side)].Position, sign, s.Wing * l, s.WingDepth * l, BoneNames.Wing(side), 0.1f), new LoftStyle(4, 8, wing, Up: Vector3.UnitZ, StartBulge: 0, EndBulge: 0.3f), built);
            if (s.FourWings)
                Loft.Sweep(mesh, WingKnots(built[HindWing(side)].Position, sign, 0.9f * s.Wing * l, 1.1f * s.WingDepth * l, HindWing(side), -0.15f), new LoftStyle(4, 8, wing, Up: Vector3.UnitZ, StartBulge: 0, EndBulge: 0.3f), built);
            // The legs have no bones of their own and move with the chest. Roots go from front to
            // back at 0.35, 0 and -0.35 of the thorax, and the feet shift by 0.1, -0.05 and -0.2
            // of the leg length, so the front pair reaches forwards and the others back.
            for (var leg = 0; leg < 3; leg++)
            {
                var root = new Vector3(sign * 0.6f * t, -0.6f * t, (0.35f - 0.35f * leg) * thorax);
                var length = s.Legs * l;
                Knot[] knots =
                [
                    new(root, 0.1f * t, 0.1f * t, species.Feet, BoneNames.Chest),
                    new(root + new Vector3(sign * 0.4f * length, 0.1f * length, 0), 0.07f * t, 0.07f * t, species.Feet),
                    new(root + new Vector3(sign * 0.55f * length, -0.5f * length, (0.1f - 0.15f * leg) * length), 0.04f * t, 0.04f * t, species.Feet),
                ];
                Loft.Sweep(mesh, knots, new LoftStyle(4, 3, Coat.Plain(species.Feet)), built);
            }
            // Placed at the eye mount but bound to the head bone, so the eyes follow the head.
            Eyes.Bead(mesh, built[BoneNames.Eye(side)].Position, sign, 0.55f * head, species.Eyes, BoneNames.Head, built);
        }
        return new SkinnedModel(species.Name, mesh.Build(species.Name, built), built);
    }

    /// <summary>A thin blade from the root out to the side, swept back by <paramref name="sweep"/> of its length.</summary>
    static Knot[] WingKnots(Vector3 root, float sign, float length, float depth, string bone, float sweep)
    {
        // In model units, not a share of L, so it stays the same however long the insect is.
        const float thin = 0.004f;
        // Positive sweep carries the tip towards +z, the head end, and negative towards the tail.
        // With L = 1 and the defaults, the forewing tip moves 0.08 forwards and the hind wing's
        // 0.108 back, which fans the pairs apart.
        Knot At(float along, float share) => new(root + new Vector3(sign * along * length, 0.02f * length * along, sweep * along * length - 0.1f * depth), thin, share * depth / 2);
        // Widest at 0.3 of the length and narrowed to 0.3 of the depth at the tip. Only the root
        // knot names the bone.
        return [At(0, 0.5f) with { Bone = bone }, At(0.3f, 1), At(0.7f, 0.95f), At(1, 0.3f)];
    }
}
