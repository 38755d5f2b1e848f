namespace OrvelloApps.Carvale.Content.Models;

/// <summary>
/// Four-legged bodies: one loft from the tail's tip over the back and up the neck to the poll, one for the head,
/// one for the jaw, one per leg, beads for eyes, and the species' features. Hoofed, pawed and heavy bodies differ
/// only in their numbers and legs.
/// </summary>
public sealed partial class QuadrupedPlan(string name, QuadrupedShape shape) : BodyPlan
{
    public override string Name { get; } = name;

    /// <summary>The plan's own proportions; a species starts from these with <c>with</c>.</summary>
    public QuadrupedShape Shape { get; } = shape;

    public override IReadOnlyList<string> RequiredBones { get; } =
    [
        BoneNames.Hips, BoneNames.Spine, BoneNames.Chest, BoneNames.Neck, BoneNames.Neck1, BoneNames.Head, BoneNames.Jaw,
        BoneNames.Tail(1), BoneNames.Tail(2), BoneNames.Tail(3), BoneNames.Eye("L"), BoneNames.Eye("R"),
        .. BoneNames.FourLegs.SelectMany(BoneNames.Leg),
    ];

    public override SkinnedModel Build(Species species)
    {
        var shape = species.Shape as QuadrupedShape ?? Shape;
        var layout = new QuadrupedLayout(species, shape);
        var rig = RigOf(layout);
        foreach (var feature in species.Features) feature.AddBones(rig, layout.Frame);
        var built = rig.Build();
        var mesh = new MeshBuilder();
        SweepBody(mesh, layout, built);
        foreach (var feature in species.Features) feature.Shape(mesh, layout.Frame, built);
        return new SkinnedModel(species.Name, mesh.Build(species.Name, built), built);
    }

    /// <summary>The quadruped skeleton: hips at the root, the spine forward to the chest, neck and head, the tail
    /// back from the hips, front legs from the chest and hind legs from the hips.</summary>
    static RigBuilder RigOf(QuadrupedLayout a)
    {
        var rig = new RigBuilder()
            .Bone(BoneNames.Hips, null, a.Pivot(BoneNames.Hips), a.Radius(BoneNames.Hips))
            .Bone(BoneNames.Spine, BoneNames.Hips, a.Pivot(BoneNames.Spine), a.Radius(BoneNames.Spine))
            .Bone(BoneNames.Chest, BoneNames.Spine, a.Pivot(BoneNames.Chest), a.Radius(BoneNames.Chest))
            .Bone(BoneNames.Neck, BoneNames.Chest, a.Pivot(BoneNames.Neck), a.Radius(BoneNames.Neck))
            .Bone(BoneNames.Neck1, BoneNames.Neck, a.Pivot(BoneNames.Neck1), a.Radius(BoneNames.Neck1))
            .Bone(BoneNames.Head, BoneNames.Neck1, a.Pivot(BoneNames.Head), a.HeadRadius)
            .Bone(BoneNames.Jaw, BoneNames.Head, a.Jaw[0].Position, a.Jaw[0].HalfWidth)
            .Mount(BoneNames.Eye("L"), BoneNames.Head, a.Eye("L"))
            .Mount(BoneNames.Eye("R"), BoneNames.Head, a.Eye("R"))
            .Bone(BoneNames.Tail(1), BoneNames.Hips, a.Pivot(BoneNames.Tail(1)), a.Radius(BoneNames.Tail(1)))
            .Bone(BoneNames.Tail(2), BoneNames.Tail(1), a.Pivot(BoneNames.Tail(2)), a.Radius(BoneNames.Tail(2)))
            .Bone(BoneNames.Tail(3), BoneNames.Tail(2), a.Pivot(BoneNames.Tail(3)), a.Radius(BoneNames.Tail(3)));
        foreach (var leg in BoneNames.FourLegs)
        {
            var parent = leg[0] == 'F' ? BoneNames.Chest : BoneNames.Hips;
            foreach (var joint in BoneNames.Leg(leg))
            {
                rig.Bone(joint, parent, a.Pivot(joint), a.Radius(joint));
                parent = joint;
            }
        }
        return rig;
    }

    static void SweepBody(MeshBuilder mesh, QuadrupedLayout a, Rig rig)
    {
        var s = a.Shape;
        var species = a.Species;
        var seed = species.Name.Length * 31;
        Loft.Sweep(mesh, a.Torso, new LoftStyle(s.BodySides, s.BodySegments, species.Coat, StartBulge: 0.6f, EndBulge: 0.2f, Seed: seed), rig);
        Loft.Sweep(mesh, a.HeadKnots, new LoftStyle(s.BodySides, 8, species.Coat, StartBulge: 0.5f, EndBulge: 0.35f), rig);
        Loft.Sweep(mesh, a.Jaw, new LoftStyle(5, 3, species.Coat, StartBulge: 0.3f, EndBulge: 0.4f), rig);
        var legCoat = species.LegCoat ?? species.Coat;
        foreach (var leg in a.Legs)
            Loft.Sweep(mesh, leg, new LoftStyle(s.LegSides, s.LegSegments, legCoat, Up: Vector3.UnitZ, StartBulge: 0.2f, EndBulge: 0.05f), rig);
        foreach (var side in BoneNames.TwoSides) Eyes.Bead(mesh, a.Eye(side), BoneNames.SideSign(side), a.EyeRadius, species.Eyes, BoneNames.Head, rig);
    }
}
