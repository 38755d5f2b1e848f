/*
 * Turns a species' height and body length, with a BirdShape's fractions, into the positions,
 * half-sizes, colour hints and bone names of a bird's lofts. The constructor fixes the shared
 * measures first (height, torso length, neck line, head frame), and the other members derive their
 * points from those when called. Body, leg and wing knots start from the same joint and root
 * points that the properties and LegJoints give out, so a change to one of those points moves the
 * skin with it.
 */
namespace OrvelloApps.Carvale.Content.Models;

/// <summary>Where a running bird's knots and joints go. It faces +z, stands on y = 0, its feet under its hips at z = 0.</summary>
sealed class BirdLayout
{
    /// <summary>
    /// Degrees the head's axis points below the horizontal.
    /// </summary>
    const float HeadDip = 15;
    readonly Species species;
    readonly BirdShape s;
    /// <summary>
    /// w is already a half-width and goes into knots as it is, while shape.Depth is a full depth
    /// that BodyHalfHeight halves.
    /// </summary>
    readonly float h, w, torso, zBack, zHips, zFront;
    readonly Vector3 neckRoot, neckDirection;

    public BirdLayout(Species species, BirdShape shape)
    {
        this.species = species;
        s = shape;
        h = species.ShoulderHeight;
        w = shape.Width * h;
        BodyHalfHeight = shape.Depth * h / 2;
        var rise = MathX.Rad(shape.NeckRise);
        neckDirection = new Vector3(0, MathF.Sin(rise), MathF.Cos(rise));
        var dip = MathX.Rad(HeadDip);
        var forward = new Vector3(0, -MathF.Sin(dip), MathF.Cos(dip));
        var headLength = shape.HeadLength * h;
        var reach = shape.NeckLength * h * neckDirection.Z + headLength * forward.Z;
        // The torso gets the length that neck and head leave over, counting only their extent
        // along z. With a body length of 2, a reach of 0.9 leaves 1.1; a reach of 1.5 would leave
        // 0.5, so the floor of 0.8 applies and the bird comes out longer than its species' length.
        torso = MathF.Max(species.BodyLength - reach, 0.4f * species.BodyLength);
        zHips = 0;
        zBack = zHips - 0.4f * torso;
        zFront = zHips + 0.6f * torso;
        neckRoot = new Vector3(0, h - 0.9f * BodyHalfHeight, zFront - 0.08f * torso);
        var poll = neckRoot + neckDirection * (shape.NeckLength * h);
        // The order of the operands matters: this cross product gives (0, cos, sin) of the dip,
        // while the reverse would point down through the throat.
        var up = Vector3.Normalize(Vector3.Cross(forward, Vector3.UnitX));
        Head = new HeadFrame(poll, forward, up, headLength, 0.9f * shape.HeadSize * h, shape.HeadSize * h);
        // NeckKnot reads species, shape, h, neckRoot and neckDirection, so this must come after
        // they are set. The last knot, at 1, lies on the poll and belongs to the head bone.
        Frame = new BodyFrame(species, Head, [NeckKnot(0.35f, BoneNames.Neck), NeckKnot(0.7f, BoneNames.Neck1), NeckKnot(1, BoneNames.Head)]);
    }

    public float BodyHalfHeight { get; }
    public HeadFrame Head { get; }
    public BodyFrame Frame { get; }
    /// <summary>
    /// Centred one half-height below h, so the hip knot in BodyKnots tops out exactly at shoulder
    /// height; Spine does the same with 1.05.
    /// </summary>
    public Vector3 Hips => new(0, h - BodyHalfHeight, zHips - 0.1f * torso);
    public Vector3 Spine => new(0, h - 1.05f * BodyHalfHeight, zHips + 0.2f * torso);
    public Vector3 Chest => new(0, h - 1.1f * BodyHalfHeight, zFront - 0.2f * torso);
    public Vector3 TailRoot => new(0, h - 0.5f * BodyHalfHeight, zBack);
    /// <summary>
    /// Runs from 0 at the neck's root to 1 at the poll.
    /// </summary>
    public Vector3 NeckPoint(float along) => neckRoot + neckDirection * (along * s.NeckLength * h);
    public float NeckRadius(float along) => MathX.Lerp(s.NeckBase, s.NeckTop, along) * h;
    public Vector3 Eye(string side) => Head.At(0.14f, 0.3f, 0.85f * BoneNames.SideSign(side));
    public Vector3 WingRoot(string side) => new(BoneNames.SideSign(side) * 0.85f * w, h - 0.55f * BodyHalfHeight, zFront - 0.25f * torso);

    /// <summary>
    /// Used as a knot hint, which Coat.Paint takes before belly, stripes, patches and marks, so
    /// bare skin stays free of the coat's pattern.
    /// </summary>
    Vector3 Skin => species.LegCoat?.Base ?? species.Coat.Base;
    Vector3 Plume => species.Accent ?? species.Coat.Base;

    Knot NeckKnot(float along, string bone) => new(NeckPoint(along), NeckRadius(along), NeckRadius(along), Skin, bone);

    /// <summary>
    /// Knots run from the tail's tip forward to the poll, and the sweep depends on that order.
    /// Frame.Neck continues at 0.35, so neck knots added here must stay below that.
    /// </summary>
    public IReadOnlyList<Knot> BodyKnots()
    {
        var hh = BodyHalfHeight;
        var tail = s.TailLength * h;
        return
        [
            new(new Vector3(0, h - 0.05f * h, zBack - tail), 0.03f * h, 0.03f * h, Plume, BoneNames.Tail(1)),
            new(new Vector3(0, h - 0.06f * h, zBack - 0.55f * tail), 0.5f * w, 0.13f * h, Plume),
            new(new Vector3(0, h - 0.75f * hh, zBack + 0.02f * torso), 0.7f * w, 0.7f * hh, null, BoneNames.Hips),
            new(Hips, w, hh),
            new(Spine, 1.06f * w, 1.05f * hh, null, BoneNames.Spine),
            new(Chest, 0.85f * w, 0.85f * hh, null, BoneNames.Chest),
            new(neckRoot + Vector3.UnitY * (0.1f * hh), 1.6f * NeckRadius(0), 1.8f * NeckRadius(0)),
            // The ring of pale feathers where the bare neck leaves the body.
            new(NeckPoint(0.07f), 1.3f * NeckRadius(0.07f), 1.3f * NeckRadius(0.07f), Plume),
            new(NeckPoint(0.11f), 1.15f * NeckRadius(0.11f), 1.15f * NeckRadius(0.11f), Plume),
            NeckKnot(0.18f, BoneNames.Neck),
            .. Frame.Neck,
        ];
    }

    public IReadOnlyList<Knot> HeadKnots()
    {
        var beak = species.Muzzle;
        // Without a muzzle colour the beak falls back to the skin colour.
        Knot K(float along, float up, float width, float height, Vector3? hint = null) =>
            new(Head.At(along, up), width * Head.HalfWidth, height * Head.HalfHeight, hint ?? Skin, BoneNames.Head);
        return [K(-0.15f, 0.05f, 0.75f, 0.75f), K(0.12f, 0.08f, 1, 1), K(0.45f, -0.1f, 0.55f, 0.5f, beak), K(1, -0.2f, 0.15f, 0.12f, beak)];
    }

    /// <summary>
    /// Near the tip the jaw reaches 0.4 half-heights below the head's axis and the upper beak 0.32,
    /// so the jaw shows beneath it.
    /// </summary>
    public IReadOnlyList<Knot> JawKnots() =>
    [
        new(Head.At(0.4f, -0.4f), 0.45f * Head.HalfWidth, 0.2f * Head.HalfHeight, species.Muzzle, BoneNames.Jaw),
        new(Head.At(0.95f, -0.32f), 0.12f * Head.HalfWidth, 0.08f * Head.HalfHeight),
    ];

    /// <summary>
    /// Hip, knee, ankle and toe, in the order of BoneNames.Leg; LegKnots pairs the two by index.
    /// </summary>
    public Vector3[] LegJoints(string side)
    {
        var x = BoneNames.SideSign(side) * 0.45f * w;
        return
        [
            new(x, s.HipHeight * h, zHips - 0.1f * torso),
            new(x, s.KneeHeight * h, zHips + s.KneeForward * h),
            new(x, s.AnkleHeight * h, zHips - s.AnkleBack * h),
            new(x, 0.025f * h, zHips + 0.02f * h),
        ];
    }

    /// <summary>
    /// Takes an index into LegJoints; from the ankle on, the radius is the shank's.
    /// </summary>
    public float LegRadius(int joint) => joint switch { 0 => s.Thigh * h, 1 => 0.6f * s.Thigh * h, _ => s.Shank * h };

    public IReadOnlyList<Knot> LegKnots(string side)
    {
        var j = LegJoints(side);
        var thigh = s.Thigh * h;
        var shank = s.Shank * h;
        var chain = BoneNames.Leg(side);
        return
        [
            new(j[0], thigh, 1.25f * thigh, null, chain[0]),
            new(Vector3.Lerp(j[0], j[1], 0.55f), 0.9f * thigh, 1.05f * thigh),
            new(j[1], 0.45f * thigh, 0.5f * thigh, null, chain[1]),
            new(Vector3.Lerp(j[1], j[2], 0.4f), 1.1f * shank, 1.2f * shank),
            new(j[2], 0.95f * shank, 1.1f * shank, null, chain[2]),
            new(Vector3.Lerp(j[2], j[3], 0.6f), 0.8f * shank, 0.85f * shank),
            new(j[3], 1.15f * shank, 0.9f * shank, null, chain[3]),
        ];
    }

    /// <summary>Two toes forward on the ground: a long inner one and a short outer one.</summary>
    public IEnumerable<IReadOnlyList<Knot>> Toes(string side)
    {
        var foot = LegJoints(side)[3];
        var sign = BoneNames.SideSign(side);
        var r = s.Shank * h;
        var toe = BoneNames.Toe(side);
        var inner = new Vector3(-0.02f * sign, 0, 1) * (s.ToeLength * h);
        var outer = new Vector3(0.35f * sign, 0, 0.7f) * (0.6f * s.ToeLength * h);
        // Adding foot back cancels the -foot.Y, leaving the tip at 0.4 r, its own half-height, so
        // its underside touches y = 0. The outer toe does the same with 0.35 r.
        yield return [new Knot(foot, r, 0.8f * r, null, toe), new Knot(foot + inner with { Y = 0.4f * r - foot.Y }, 0.5f * r, 0.4f * r)];
        yield return [new Knot(foot, 0.7f * r, 0.6f * r, null, toe), new Knot(foot + outer with { Y = 0.35f * r - foot.Y }, 0.4f * r, 0.35f * r)];
    }

    /// <summary>A short wing of plumes folded along the flank, flat across the body's side.</summary>
    public IReadOnlyList<Knot> WingKnots(string side)
    {
        var root = WingRoot(side);
        var sign = BoneNames.SideSign(side);
        var hh = BodyHalfHeight;
        var thin = 0.025f * h;
        // Offsets are measured from the root, not from the knot before. The last knot ends at 0.33
        // torso behind the hips, just short of the body's back at 0.4.
        return
        [
            new(root, 0.25f * hh, thin, Plume, BoneNames.Wing(side)),
            new(root + new Vector3(0.14f * sign * w, -0.1f * hh, -0.25f * torso), 0.5f * hh, thin, Plume),
            new(root + new Vector3(0.2f * sign * w, -0.25f * hh, -0.5f * torso), 0.42f * hh, thin, Plume),
            new(root + new Vector3(0.12f * sign * w, -0.1f * hh, -0.68f * torso), 0.15f * hh, thin, Plume),
        ];
    }
}
