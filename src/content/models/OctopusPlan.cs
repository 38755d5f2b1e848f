/*
 * Builds one skinned octopus model from a species' length and colours. Build sets up the skeleton
 * first, then sweeps the mantle and the arms into a single shared mesh, adds the eyes and binds
 * the mesh to that skeleton. Arm supplies the names that joints and knots must share, and
 * Direction lays both along the same lines, so skin and bones stay together.
 */
namespace OrvelloApps.Carvale.Content.Models;

/// <summary>
/// The octopus: a bulbous mantle over a head with two big eyes, and eight arms, each a chain of three bones, spread
/// round it at the water's surface (y = 0), tapering to curled tips. Sizes are fractions of its arm span L.
/// </summary>
public sealed class OctopusPlan : BodyPlan
{
    public static readonly OctopusPlan Instance = new();

    /// <summary>
    /// Constructing Instance reads both to fill RequiredBones, so as static fields set after it
    /// they would still be zero there.
    /// </summary>
    public const int Arms = 8, ArmBones = 3;

    public override string Name => "octopus";

    /// <summary>
    /// Arms count from 0 but bones from 1, so the first arm's root is "Arm0.1".
    /// </summary>
    public static string Arm(int arm, int bone) => $"Arm{arm}.{bone}";

    public override IReadOnlyList<string> RequiredBones { get; } =
        [BoneNames.Hips, BoneNames.Head, .. Enumerable.Range(0, Arms).SelectMany(a => Enumerable.Range(1, ArmBones).Select(b => Arm(a, b)))];

    public override SkinnedModel Build(Species species)
    {
        var l = species.BodyLength;
        var r = 0.12f * l;
        var rig = new RigBuilder()
            .Bone(BoneNames.Hips, null, Vector3.Zero, r)
            .Bone(BoneNames.Head, BoneNames.Hips, new Vector3(0, 0.9f * r, -0.3f * r), r)
            .Mount(BoneNames.Eye("L"), BoneNames.Hips, new Vector3(-0.7f * r, 0.6f * r, 0.55f * r))
            .Mount(BoneNames.Eye("R"), BoneNames.Hips, new Vector3(0.7f * r, 0.6f * r, 0.55f * r));
        for (var a = 0; a < Arms; a++)
        {
            var d = Direction(a);
            // With r = 0.12 l the joints lie 0.072, 0.242 and 0.412 l out.
            for (var b = 1; b <= ArmBones; b++)
                rig.Bone(Arm(a, b), b == 1 ? BoneNames.Hips : Arm(a, b - 1), d * (0.6f * r + (b - 1) * 0.17f * l) + new Vector3(0, 0.1f * r, 0), 0.3f * r);
        }
        var built = rig.Build();
        var mesh = new MeshBuilder();
        // The first knot must name a bone or the sweep throws; the last two follow the head.
        Knot[] mantle =
        [
            new(0, -0.3f * r, 0.1f * r, 0.6f * r, 0.5f * r, null, BoneNames.Hips),
            new(0, 0.4f * r, 0, r, 0.9f * r),
            new(0, 1.0f * r, -0.5f * r, 1.15f * r, 1.05f * r, null, BoneNames.Head),
            new(0, 1.6f * r, -1.3f * r, 0.85f * r, 0.8f * r),
            new(0, 1.9f * r, -2f * r, 0.3f * r, 0.3f * r),
        ];
        Loft.Sweep(mesh, mantle, new LoftStyle(10, 14, species.Coat, StartBulge: 0.5f, EndBulge: 0.5f, Jitter: 0.06f, Seed: 3), built);
        // Without an accent the odd arms match the even ones.
        var underside = species.Coat with { Base = species.Accent ?? species.Coat.Base };
        for (var a = 0; a < Arms; a++)
        {
            var d = Direction(a);
            var side = Vector3.Cross(Vector3.UnitY, d);
            // The sideways bend grows with the square of along: none at the root, 0.04 l at the
            // tip.
            Knot At(float along, float width, string? bone) =>
                new(d * (0.4f * r + along * 0.52f * l) + new Vector3(0, 0.1f * r - 0.05f * along * r, 0) + side * (0.04f * l * along * along), width * r, 0.7f * width * r, null, bone);
            // The named knots lie about 0.02 l inside their joints, and the unnamed two follow the
            // third bone.
            Knot[] arm = [At(0, 0.45f, Arm(a, 1)), At(0.33f, 0.32f, Arm(a, 2)), At(0.66f, 0.2f, Arm(a, 3)), At(0.9f, 0.09f, null), At(1, 0.03f, null)];
            Loft.Sweep(mesh, arm, new LoftStyle(6, 10, a % 2 == 0 ? species.Coat : underside, StartBulge: 0, EndBulge: 0.3f, Seed: a), built);
        }
        foreach (var s in BoneNames.TwoSides)
            Eyes.Bead(mesh, built[BoneNames.Eye(s)].Position, BoneNames.SideSign(s), 0.22f * r, species.Eyes, BoneNames.Hips, built);
        return new SkinnedModel(species.Name, mesh.Build(species.Name, built), built);
    }

    /// <summary>The way arm <paramref name="a"/> reaches out, level, round the body.</summary>
    public static Vector3 Direction(int a)
    {
        // The half step puts arm 0 at 22.5 degrees from +Z towards +X, so no arm points straight
        // ahead.
        var angle = MathF.Tau * (a + 0.5f) / Arms;
        return new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle));
    }
}
