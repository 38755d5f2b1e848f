/*
 * Turns a species' size and a QuadrupedShape into the loft knots of the body, head, jaw and legs,
 * and records a pivot and radius for the bones those knots name. All the work happens in the
 * constructor, whose steps depend on each other: the torso length gives the leg positions and the
 * centring shift, the torso loft gives the poll, and the head frame built there carries the head
 * and jaw lofts. QuadrupedPlan then reads the pivots to build the rig and sweeps the knot lists
 * into the mesh.
 */
namespace OrvelloApps.Carvale.Content.Models;

/// <summary>
/// Where a four-legged body's knots and joints go, from the species' size and its shape. The body faces +z, stands
/// on y = 0, and is centred between its front and hind feet.
/// </summary>
sealed class QuadrupedLayout
{
    const float EyeAlong = 0.3f, EyeUp = 0.32f, EyeOut = 0.9f, EyeSize = 0.045f;
    /// <summary>
    /// Filled while the torso and leg lofts are made. The first knot to name a bone sets its pivot,
    /// so the order of knots decides where joints sit.
    /// </summary>
    readonly Dictionary<string, (Vector3 Position, float Radius)> pivots = [];
    readonly float shift;

    public QuadrupedLayout(Species species, QuadrupedShape shape)
    {
        Species = species;
        Shape = shape;
        H = species.ShoulderHeight;
        D = shape.Depth * H;
        W = shape.Width * D;
        var rise = MathX.Rad(shape.NeckRise);
        var dip = MathX.Rad(shape.HeadDip);
        NeckDirection = new Vector3(0, MathF.Sin(rise), MathF.Cos(rise));
        var headForward = new Vector3(0, -MathF.Sin(dip), MathF.Cos(dip));
        var headUp = new Vector3(0, MathF.Cos(dip), MathF.Sin(dip));
        var headLength = shape.HeadLength * H;
        var headHalfHeight = shape.HeadDepth * headLength;

        // The torso fills what the neck and head leave of the body length.
        var neckReach = shape.NeckLength * H * NeckDirection.Z - NeckSetBack * D;
        var headReach = headLength * headForward.Z + shape.Muzzle * headHalfHeight * 0.7f * headUp.Z;
        // With the default shape, H = 1 and a body length of 1.5, the neck reaches 0.323 and the
        // head 0.260, leaving a torso of 0.917. The floor of 0.3 body lengths keeps a long neck
        // and head from shrinking the torso to nothing or below.
        TorsoLength = MathF.Max(species.BodyLength - neckReach - headReach, 0.3f * species.BodyLength);
        FrontZ = TorsoLength * (1 - shape.FrontInset);
        HindZ = TorsoLength * shape.HindInset;
        // Must be set before any loft is made, because At and LegLoft subtract it. With insets 0.2
        // and 0.16 it is 0.48 of the torso, which puts the leg lines at +0.32 and -0.32 of it.
        shift = (FrontZ + HindZ) / 2;

        Torso = TorsoKnots();
        // The torso loft has to end at the poll, since the head frame starts from its last knot.
        var poll = Torso[^1].Position;
        Head = new HeadFrame(poll, headForward, headUp, headLength, shape.HeadWidth * headLength, headHalfHeight);
        HeadKnots = HeadLoft();
        Jaw = JawLoft();
        Legs = [.. BoneNames.FourLegs.Select(LegLoft)];
        // The last three torso knots are the neck's; adding or removing a neck knot means changing
        // this count.
        Frame = new BodyFrame(species, Head, Torso.Skip(Torso.Count - 3).ToArray()) { Torso = Torso };
    }

    /// <summary>How far the neck's root sits back inside the chest, as a fraction of the chest depth.</summary>
    const float NeckSetBack = 0.1f;

    public Species Species { get; }
    public QuadrupedShape Shape { get; }
    public float H { get; }
    public float D { get; }
    public float W { get; }
    public float TorsoLength { get; }
    public float FrontZ { get; }
    public float HindZ { get; }
    public Vector3 NeckDirection { get; }
    public HeadFrame Head { get; }
    public IReadOnlyList<Knot> Torso { get; }
    public IReadOnlyList<Knot> HeadKnots { get; }
    public IReadOnlyList<Knot> Jaw { get; }
    public IReadOnlyList<IReadOnlyList<Knot>> Legs { get; }
    public BodyFrame Frame { get; }
    public float HeadRadius => MathF.Max(Head.HalfHeight, Head.HalfWidth);
    public float EyeRadius => EyeSize * Head.Length;

    /// <summary>
    /// Throws KeyNotFoundException for a bone that no torso or leg knot has registered; the jaw and
    /// eyes are placed from the head instead.
    /// </summary>
    public Vector3 Pivot(string bone) => pivots[bone].Position;
    public float Radius(string bone) => pivots[bone].Radius;
    public Vector3 Eye(string side) => Head.At(EyeAlong, EyeUp, EyeOut * BoneNames.SideSign(side));

    Vector3 At(float y, float z) => new(0, y, z - shift);

    /// <summary>A knot that spans from <paramref name="bottom"/> to <paramref name="top"/> at <paramref name="z"/>, and is a bone's pivot.</summary>
    Knot Section(float z, float top, float bottom, float halfWidth, string bone, Vector3? hint = null)
    {
        var knot = new Knot(At((top + bottom) / 2, z), halfWidth, (top - bottom) / 2, hint, bone);
        pivots.TryAdd(bone, (knot.Position, MathF.Max(knot.HalfWidth, knot.HalfHeight)));
        return knot;
    }

    Knot Round(Vector3 p, float radius, string bone, Vector3? hint = null, float widthShare = 1)
    {
        pivots.TryAdd(bone, (p, radius));
        // Only the knot's width is narrowed by widthShare; the radius recorded for the bone stays
        // the full one.
        return new Knot(p, radius * widthShare, radius, hint, bone);
    }

    List<Knot> TorsoKnots()
    {
        var s = Shape;
        var hipTop = s.HipHeight * H;
        var midTop = (hipTop + H) / 2 - s.Sag * D;
        var tl = TorsoLength;
        var knots = new List<Knot>();
        knots.AddRange(TailKnots(hipTop));
        // This first hip section sets the Hips pivot; the next one shares the bone but leaves the
        // pivot alone. The same holds for the two chest sections.
        knots.Add(Section(0.03f * tl, hipTop - 0.1f * D, hipTop - 0.78f * D, 0.7f * W, BoneNames.Hips));
        // Half way from 0.9 to Belly: a Belly of 0.78 makes the body 0.84 D deep here, easing into
        // the waist.
        knots.Add(Section(0.17f * tl, hipTop, hipTop - D * MathX.Lerp(0.9f, s.Belly, 0.5f), W, BoneNames.Hips));
        knots.Add(Section(0.5f * tl, midTop, H - s.Belly * D, 1.06f * W, BoneNames.Spine));
        knots.Add(Section(0.8f * tl, H, H - D, 0.96f * W, BoneNames.Chest));
        knots.Add(Section(tl, H - 0.2f * D, H - 0.92f * D, 0.76f * W, BoneNames.Chest));
        // The neck's starting point inside the chest is not a knot itself. Its set-back must match
        // the one in the constructor's neck reach, or the body misses its length.
        var root = At(H - 0.42f * D, tl - NeckSetBack * D);
        var length = s.NeckLength * H;
        knots.Add(Neck(root + NeckDirection * (0.32f * length), s.NeckBase, BoneNames.Neck));
        knots.Add(Neck(root + NeckDirection * (0.68f * length), MathX.Lerp(s.NeckBase, s.NeckTop, 0.62f), BoneNames.Neck1));
        knots.Add(Neck(root + NeckDirection * length, s.NeckTop, BoneNames.Head));
        return knots;
    }

    Knot Neck(Vector3 p, float halfHeight, string bone) => Round(p, halfHeight * D, bone, widthShare: Shape.NeckWidth);

    /// <summary>Tail knots from the tip to the root: it leaves the rump backwards and hangs, swung back by TailSwing.</summary>
    IEnumerable<Knot> TailKnots(float hipTop)
    {
        var s = Shape;
        var root = At(hipTop - 0.12f * D, -0.02f * D);
        var r = s.TailRoot * D;
        var length = s.TailLength * H;
        var swing = MathX.Rad(s.TailSwing);
        var hang = new Vector3(0, -MathF.Cos(swing), -MathF.Sin(swing));
        var first = root + new Vector3(0, -0.05f, -0.12f) * length;
        var second = first + hang * (0.45f * length);
        var tip = first + hang * (0.92f * length);
        var tuft = Species.TailTuft;
        if (tuft != null)
        {
            // Tip and tuft knots are made directly, not through Round, so the Tail(3) pivot falls
            // on the second joint further up. The tuft swells to 1.5 r between a 0.5 r tip and the
            // 0.55 r tail above it.
            yield return new Knot(tip, 0.5f * r, 0.5f * r, tuft, BoneNames.Tail(3));
            yield return new Knot(Vector3.Lerp(second, tip, 0.55f), 1.5f * r, 1.5f * r, tuft, BoneNames.Tail(3));
        }
        else yield return new Knot(tip, 0.35f * r, 0.35f * r, null, BoneNames.Tail(3));
        yield return Round(second, 0.55f * r, BoneNames.Tail(3));
        yield return Round(first, 0.8f * r, BoneNames.Tail(2));
        yield return Round(root, r, BoneNames.Tail(1));
    }

    IReadOnlyList<Knot> HeadLoft()
    {
        var s = Shape;
        var h = Head;
        var m = s.Muzzle;
        var muzzle = Species.Muzzle;
        Knot K(float along, float up, float width, float height, Vector3? hint = null) =>
            new(h.At(along, up), width * h.HalfWidth, height * h.HalfHeight, hint, BoneNames.Head);
        // Sizes are shares of the cheeks' half sizes, full at 0.2 along. A Muzzle of 0.62 narrows
        // them to 0.79 at 0.55 along and 0.59 at 0.86.
        return
        [
            K(-0.1f, 0.1f, 0.8f, 0.62f),
            K(0.2f, -0.12f, 1, 1),
            K(0.55f, -0.1f, MathX.Lerp(1, m, 0.55f), MathX.Lerp(1, m, 0.55f)),
            K(0.86f, -0.05f, m * 0.95f, m * 0.95f, muzzle),
            K(1f, -0.1f, m * 0.75f, m * 0.7f, muzzle),
        ];
    }

    IReadOnlyList<Knot> JawLoft()
    {
        var h = Head;
        // The first knot also serves as the jaw bone's position and radius in QuadrupedPlan.RigOf,
        // so it must stay the hinge end.
        var knots = new[]
        {
            new Knot(h.At(0.28f, -0.55f), 0.5f * h.HalfWidth, 0.35f * h.HalfHeight, null, BoneNames.Jaw),
            new Knot(h.At(0.62f, -0.6f), 0.45f * h.HalfWidth, 0.25f * h.HalfHeight),
            new Knot(h.At(0.92f, -0.55f), 0.4f * h.HalfWidth, 0.2f * h.HalfHeight, Species.Muzzle),
        };
        return knots;
    }

    IReadOnlyList<Knot> LegLoft(string leg)
    {
        var s = Shape;
        var front = leg[0] == 'F';
        var profile = front ? s.FrontLeg : s.HindLeg;
        var heightScale = front ? 1 : s.HipHeight;
        var x = BoneNames.SideSign(leg) * s.Stance * W;
        var z = front ? FrontZ : HindZ;
        var chain = BoneNames.Leg(leg);
        var knots = new List<Knot>();
        var lastJoint = -1;
        // Knots must run top down and cover all the joints of the chain: a joint without a knot,
        // or an empty profile, gets no pivot and RigOf then throws.
        foreach (var k in profile)
        {
            // Zero at the top knot and the full Splay at height 0; with a top of 0.8, a knot at
            // 0.4 moves out by half. The top height must not be zero.
            var splay = BoneNames.SideSign(leg) * s.Splay * H * (1 - k.Height / profile[0].Height);
            // A paw or hoof keeps its own height however high the hips stand, so it stays on the ground.
            var p = new Vector3(x + splay, k.Height * H * (k.Foot ? 1 : heightScale), z - shift + k.Forward * H);
            var knot = new Knot(p, k.HalfWidth * H * s.Limbs, k.HalfDepth * H * s.Limbs, k.Foot ? Species.Feet : null, chain[k.Joint]);
            // The highest knot of a joint is its pivot: the hoofed hind leg has joint 2 at 0.36,
            // 0.13 and 0.055, and the ankle turns at 0.36.
            if (k.Joint != lastJoint) pivots.TryAdd(chain[k.Joint], (p, MathF.Max(knot.HalfWidth, knot.HalfHeight)));
            lastJoint = k.Joint;
            knots.Add(knot);
        }
        return knots;
    }
}
