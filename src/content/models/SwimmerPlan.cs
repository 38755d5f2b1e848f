/*
 * Turns a species row into a skinned mesh for animals that swim, in one of two forms: a Neck above
 * zero gives a reptile with paddles, zero gives a fish with fins. Build first scales the fractions
 * of SwimShape by the body length, then lays out the bones, freezes the rig, and sweeps rings of
 * knots into skin around it. Bones and rings are worked out from the same stations along z, so a
 * change to one must be made to the other.
 */
namespace OrvelloApps.Carvale.Content.Models;

/// <summary>Proportions of a swimmer, as fractions of its body length L (tail tip to snout).</summary>
public sealed record SwimShape : BodyShape
{
    /// <summary>Depth and half-width of the body at its thickest.</summary>
    public float Depth { get; init; } = 0.24f;
    /// <summary>
    /// Already a half-width, while Depth is the full depth and is halved in Build.
    /// </summary>
    public float Width { get; init; } = 0.08f;
    /// <summary>
    /// Taken out of the body length together with Neck; what is left is the trunk, so the two must
    /// add up to less than 1.
    /// </summary>
    public float HeadLength { get; init; } = 0.22f;
    /// <summary>Height of the tail fin's lobes and of the fin on the back.</summary>
    public float TailFin { get; init; } = 0.22f;
    /// <summary>
    /// Read only for a fish, like TailFin.
    /// </summary>
    public float Dorsal { get; init; } = 0.1f;
    /// <summary>Bony plates over the head (an armoured fish's), or null.</summary>
    public Vector3? Armour { get; init; }
    /// <summary>A swimming reptile: a long neck (share of L) and four paddles in place of the fish's fins.</summary>
    public float Neck { get; init; }
    /// <summary>
    /// Length of one paddle as a share of L, read only when Neck is above zero.
    /// </summary>
    public float Paddle { get; init; } = 0.22f;
}

/// <summary>
/// Swimmers: a fish's spindle with fins and a forked tail, or, with a neck, a swimming reptile's barrel with four
/// paddles and a small head held high. It faces +z; the top of its back is at the origin, where the water's surface
/// runs, so a fish shows its fin and a reptile its neck.
/// </summary>
public sealed class SwimmerPlan : BodyPlan
{
    public static readonly SwimmerPlan Instance = new();

    public override string Name => "swimmer";

    /// <summary>
    /// Serves both as the base that species rows copy and as the fallback in Build.
    /// </summary>
    public SwimShape Shape { get; } = new();

    /// <summary>
    /// The rig and the paddle mesh both look the bone up by this name.
    /// </summary>
    public static string Paddle(string leg) => $"Paddle.{leg}";

    /// <summary>
    /// Lists only bones that both forms get; the neck and paddle bones exist for a reptile alone.
    /// </summary>
    public override IReadOnlyList<string> RequiredBones { get; } =
    [
        BoneNames.Hips, BoneNames.Spine, BoneNames.Head, BoneNames.Jaw, BoneNames.Tail(1), BoneNames.Tail(2), BoneNames.Tail(3),
    ];

    /// <summary>
    /// Size comes from BodyLength alone: ShoulderHeight, Features and LegCoat are not read here.
    /// </summary>
    public override SkinnedModel Build(Species species)
    {
        // A missing shape, or one made for another plan, falls back to the default fish without an
        // error.
        var s = species.Shape as SwimShape ?? Shape;
        var l = species.BodyLength;
        // Half the depth, to match w, which is a half-width. Piranha, 0.5 long with Depth 0.42 and
        // Width 0.09, gets d = 0.105 and w = 0.045.
        var d = s.Depth * l / 2;
        var w = s.Width * l;
        var reptile = s.Neck > 0;
        // The body's middle line lies this far below the back.
        var mid = -0.8f * d;
        var neckLength = s.Neck * l;
        // The trunk is what neck and head leave over. For Plesiosaur, 7 - 2.66 - 0.42 = 3.92,
        // which puts the neck's root at z = 0.42, the poll at 3.08 and the snout at 3.5, exactly
        // half the length.
        var trunk = l - neckLength - s.HeadLength * l;
        var zHead = -0.5f * l + trunk + neckLength;
        var zNeck = zHead - neckLength;
        // A reptile's head height is measured from y = 0, about 1.46 for Plesiosaur; a fish's is
        // measured from the middle line.
        var poll = reptile ? new Vector3(0, 0.55f * neckLength, zHead) : new Vector3(0, mid + 0.2f * d, zHead);
        var rig = new RigBuilder()
            .Bone(BoneNames.Hips, null, new Vector3(0, mid, -0.5f * l + 0.45f * trunk), d)
            .Bone(BoneNames.Spine, BoneNames.Hips, new Vector3(0, mid, -0.5f * l + 0.7f * trunk), d);
        var neckRoot = new Vector3(0, mid + 0.3f * d, zNeck);
        // Neck1 is lifted a tenth of the neck's length above the straight line to the poll, so the
        // neck arches. A fish has no neck bones and its head hangs straight from the spine.
        if (reptile)
        {
            rig.Bone(BoneNames.Neck, BoneNames.Spine, neckRoot, 0.45f * d)
               .Bone(BoneNames.Neck1, BoneNames.Neck, Vector3.Lerp(neckRoot, poll, 0.5f) + new Vector3(0, 0.1f * neckLength, 0), 0.3f * d)
               .Bone(BoneNames.Head, BoneNames.Neck1, poll, 0.3f * d);
        }
        else rig.Bone(BoneNames.Head, BoneNames.Spine, poll, d);
        var head = s.HeadLength * l;
        // Jaw, eye positions and eye size all scale with this, so it has to follow the head rings
        // below: 0.9 d is the fish's first head ring, 0.28 d is close to the reptile's 0.26 d.
        var headHalf = reptile ? 0.28f * d : 0.9f * d;
        // Tail bones count from the hips towards the tip. The eye's sideways offset is a share of
        // head depth, so the fish's 0.6 draws the eyes in towards its narrower head.
        rig.Bone(BoneNames.Jaw, BoneNames.Head, poll + new Vector3(0, -0.45f * headHalf, 0.15f * head), 0.5f * headHalf)
           .Bone(BoneNames.Tail(1), BoneNames.Hips, new Vector3(0, mid, -0.5f * l + 0.25f * trunk), 0.7f * d)
           .Bone(BoneNames.Tail(2), BoneNames.Tail(1), new Vector3(0, mid, -0.5f * l + 0.1f * trunk), 0.4f * d)
           .Bone(BoneNames.Tail(3), BoneNames.Tail(2), new Vector3(0, mid, -0.5f * l + 0.02f * l), 0.25f * d)
           .Mount(BoneNames.Eye("L"), BoneNames.Head, poll + new Vector3(-0.7f * headHalf * (reptile ? 1 : 0.6f), 0.25f * headHalf, 0.45f * head))
           .Mount(BoneNames.Eye("R"), BoneNames.Head, poll + new Vector3(0.7f * headHalf * (reptile ? 1 : 0.6f), 0.25f * headHalf, 0.45f * head));
        var legs = BoneNames.FourLegs;
        if (reptile)
            foreach (var leg in legs)
            {
                var front = leg[0] == 'F';
                // Front paddles hang from the spine, rear ones from the hips, at the same z as
                // that bone; both bones must be in the rig before PositionOf is asked.
                rig.Bone(Paddle(leg), front ? BoneNames.Spine : BoneNames.Hips, new Vector3(BoneNames.SideSign(leg) * 0.8f * w, mid - 0.4f * d, rig.PositionOf(front ? BoneNames.Spine : BoneNames.Hips).Z), 0.2f * d);
            }
        // Every sweep below binds to this finished rig, so all bones must be added before it.
        var built = rig.Build();

        var mesh = new MeshBuilder();
        var armour = s.Armour;
        var plates = armour ?? species.Coat.Base;
        // Rings run from tail to snout with rising z, and apart from the tip each sits at its
        // bone's station.
        List<Knot> body =
        [
            new(new Vector3(0, mid, -0.5f * l), 0.06f * w, 0.06f * d, null, BoneNames.Tail(3)),
            new(new Vector3(0, mid, -0.5f * l + 0.1f * trunk), 0.3f * w, 0.3f * d, null, BoneNames.Tail(2)),
            new(new Vector3(0, mid, -0.5f * l + 0.25f * trunk), 0.6f * w, 0.6f * d, null, BoneNames.Tail(1)),
            new(new Vector3(0, mid, -0.5f * l + 0.45f * trunk), 0.95f * w, 0.95f * d, null, BoneNames.Hips),
            new(new Vector3(0, mid, -0.5f * l + 0.7f * trunk), w, d, null, BoneNames.Spine),
        ];
        // Either branch ends at the poll plus the head's length, which is z = L/2. The fish's
        // first head ring lies 0.2 of a head behind the poll and stays ahead of the spine ring as
        // long as HeadLength is under 0.6.
        if (reptile)
            body.AddRange(
            [
                new(neckRoot, 0.5f * w, 0.5f * d, null, BoneNames.Neck),
                new(rig.PositionOf(BoneNames.Neck1), 0.3f * d, 0.3f * d, null, BoneNames.Neck1),
                new(poll - new Vector3(0, 0, 0.05f * head), 0.26f * d, 0.26f * d, null, BoneNames.Head),
                new(poll + new Vector3(0, 0, 0.5f * head), 0.24f * d, 0.22f * d),
                new(poll + new Vector3(0, -0.05f * d, head), 0.08f * d, 0.08f * d),
            ]);
        else
            body.AddRange(
            [
                new(poll - new Vector3(0, 0.1f * d, 0.2f * head), 0.85f * w, 0.9f * d, plates, BoneNames.Head),
                new(poll + new Vector3(0, 0.05f * d, 0.45f * head), 0.7f * w, 0.7f * d, plates),
                new(poll + new Vector3(0, 0, head), 0.15f * w, 0.2f * d, plates),
            ]);
        Loft.Sweep(mesh, body, new LoftStyle(10, 30, species.Coat, StartBulge: 0, EndBulge: 0.3f, Jitter: 0.04f, Seed: 2), built);
        // Armour goes before Muzzle: ArmouredFish gets a jaw in its plate colour, Piranha one in
        // its muzzle red.
        var jawColour = armour ?? species.Muzzle;
        Knot[] jaw =
        [
            new(poll + new Vector3(0, -0.5f * headHalf, 0), 0.5f * headHalf, 0.25f * headHalf, jawColour, BoneNames.Jaw),
            new(poll + new Vector3(0, -0.55f * headHalf, 0.95f * head), 0.1f * headHalf, 0.08f * headHalf, jawColour),
        ];
        // The jaw is a loft of its own, bound to the Jaw bone, so it can move apart from the
        // skull.
        Loft.Sweep(mesh, jaw, new LoftStyle(5, 3, species.Coat), built);
        var fin = Coat.Plain(species.Accent ?? species.Coat.Base);
        if (reptile)
            foreach (var leg in legs)
            {
                var root = built[Paddle(leg)].Position;
                var sign = BoneNames.SideSign(leg);
                // Plesiosaur's paddles are 0.2 * 7 = 1.4 long; each tip ends 1.4 out, 0.21 down
                // and 0.42 back from its root.
                var length = s.Paddle * l;
                Knot[] paddle =
                [
                    new(root, 0.25f * length, 0.05f * length, null, Paddle(leg)),
                    new(root + new Vector3(sign * 0.5f * length, -0.1f * length, -0.1f * length), 0.2f * length, 0.04f * length),
                    new(root + new Vector3(sign * length, -0.15f * length, -0.3f * length), 0.05f * length, 0.02f * length),
                ];
                // The sweep runs sideways, so Up along y keeps the blade flat, wide along z and
                // thin in height.
                Loft.Sweep(mesh, paddle, new LoftStyle(4, 4, species.Coat, Up: Vector3.UnitY), built);
            }
        else
        {
            var tail = new Vector3(0, mid, -0.5f * l + 0.03f * l);
            var lobe = s.TailFin * l;
            // One pass per lobe, upper then lower. Piranha's lobes reach 0.1 up and down, and
            // their tips trail about 0.04 behind z = -L/2, so the mesh is longer than BodyLength.
            foreach (var up in new[] { 1f, -1f })
            {
                Knot[] tailFin =
                [
                    new(tail, 0.03f * w, 0.15f * lobe, null, BoneNames.Tail(3)),
                    new(tail + new Vector3(0, up * 0.5f * lobe, -0.25f * lobe), 0.02f * w, 0.15f * lobe),
                    new(tail + new Vector3(0, up * lobe, -0.55f * lobe), 0.01f * w, 0.04f * lobe),
                ];
                // This sweep climbs nearly along y, so Up has to be another axis; z makes the fin
                // long fore and aft and thin from side to side.
                Loft.Sweep(mesh, tailFin, new LoftStyle(4, 4, fin, Up: Vector3.UnitZ), built);
            }
            // Rooted 0.1 d below the top of the thickest ring so no gap shows. On ArmouredFish the
            // tip stands about 0.3 above y = 0.
            var back = new Vector3(0, mid + 0.9f * d, -0.5f * l + 0.55f * trunk);
            Knot[] dorsal =
            [
                new(back, 0.03f * w, 0.25f * trunk, null, BoneNames.Hips),
                new(back + new Vector3(0, 0.6f * s.Dorsal * l, -0.08f * trunk), 0.02f * w, 0.12f * trunk),
                new(back + new Vector3(0, s.Dorsal * l, -0.18f * trunk), 0.01f * w, 0.02f * trunk),
            ];
            Loft.Sweep(mesh, dorsal, new LoftStyle(4, 4, fin, Up: Vector3.UnitZ), built);
            foreach (var side in BoneNames.TwoSides)
            {
                var sign = BoneNames.SideSign(side);
                // Set at 0.8 of the half-width, inside the flank, so the fin grows out of the
                // skin.
                var root = new Vector3(sign * 0.8f * w, mid - 0.4f * d, -0.5f * l + 0.75f * trunk);
                Knot[] pectoral =
                [
                    new(root, 0.12f * trunk, 0.02f * w, null, BoneNames.Spine),
                    new(root + new Vector3(sign * 0.12f * l, -0.05f * l, -0.06f * l), 0.03f * trunk, 0.01f * w),
                ];
                Loft.Sweep(mesh, pectoral, new LoftStyle(4, 2, fin, Up: Vector3.UnitY), built);
            }
        }
        // Both forms share this step: the bead sits at the eye mount and is bound to the head, so
        // it follows the head's movement.
        foreach (var side in BoneNames.TwoSides)
            Eyes.Bead(mesh, built[BoneNames.Eye(side)].Position, BoneNames.SideSign(side), (reptile ? 0.14f : 0.08f) * headHalf, species.Eyes, BoneNames.Head, built);
        return new SkinnedModel(species.Name, mesh.Build(species.Name, built), built);
    }
}
