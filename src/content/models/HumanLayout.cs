/*
 * Turns a height and a HumanShape into the joints and loft rings from which HumanPlan builds a
 * person. RigOf places bones at the points from Arm, Leg, Eye and Grip, while Dress and Shag sweep
 * hair and clothing along the knot lists. Limb knots start from the same joint arrays as the rig,
 * so changing a proportion moves skin and skeleton together. Only the height and shape are kept,
 * and lists are computed afresh on each call.
 */
namespace OrvelloApps.Carvale.Content.Models;

/// <summary>Where a person's knots and joints go, as fractions of the whole height T. Faces +z, feet on y = 0.</summary>
sealed class HumanLayout(float height, HumanShape shape)
{
    /// <summary>
    /// HumanPlan passes the shoulder height divided by 0.81, so a shoulder height of 1.62 gives T =
    /// 2.
    /// </summary>
    public float T { get; } = height;
    public HumanShape S { get; } = shape;
    /// <summary>
    /// Scales sideways measures only, not depths or heights. The neck ring leaves it out, so the
    /// neck still fits the head on any build.
    /// </summary>
    float Wide => S.Build;

    /// <summary>
    /// Also serves as an offset, as in a[0] + Y(0.012f), because it has no origin of its own.
    /// </summary>
    public Vector3 Y(float f, float z = 0) => new(0, f * T, z * T);
    Vector3 P(float x, float y, float z) => new Vector3(x, y, z) * T;

    /// <summary>
    /// Takes fractions only; a coordinate already multiplied by T must be divided by it first.
    /// </summary>
    Knot K(float x, float y, float z, float hw, float hh, string? bone = null, Vector3? hint = null) =>
        new(P(x, y, z), hw * T, hh * T, hint, bone);

    /// <summary>
    /// Runs upwards, and the first knot must name a bone: Shag carries the last named bone on to
    /// knots without one. Shag also skips the last ring, which keeps shirt tufts off the neck.
    /// </summary>
    public IReadOnlyList<Knot> Torso(Outfit o) =>
    [
        K(0, 0.5f, 0, 0.082f * Wide, 0.058f, BoneNames.Hips, o.Trousers),
        K(0, 0.555f, 0, 0.09f * Wide, 0.062f, null, o.Trousers),
        K(0, 0.62f, 0.003f, 0.085f * Wide, 0.058f, BoneNames.Spine),
        K(0, 0.72f, 0.006f, 0.1f * Wide, 0.068f, BoneNames.Chest),
        K(0, 0.795f, -0.004f, 0.106f * Wide, 0.058f),
        K(0, 0.835f, 0, 0.032f, 0.032f, BoneNames.Neck, o.Skin),
    ];

    /// <summary>
    /// Starts at the height where the torso ends, with a slightly smaller ring (0.029 against
    /// 0.032), so the neck sits inside the collar.
    /// </summary>
    public IReadOnlyList<Knot> HeadKnots(Outfit o) =>
    [
        K(0, 0.835f, 0, 0.029f, 0.029f, BoneNames.Neck),
        K(0, 0.868f, 0.012f, 0.043f, 0.05f, BoneNames.Head),
        K(0, 0.905f, 0.008f, 0.052f, 0.058f),
        K(0, 0.945f, 0.002f, 0.053f, 0.06f),
        K(0, 0.978f, 0, 0.043f, 0.048f),
        K(0, 0.995f, 0, 0.02f, 0.022f),
    ];

    public IReadOnlyList<Knot> Nose() => [K(0, 0.915f, 0.055f, 0.01f, 0.012f, BoneNames.Head), K(0, 0.902f, 0.074f, 0.006f, 0.005f)];

    public Vector3 Eye(string side) => P(0.021f * BoneNames.SideSign(side), 0.93f, 0.056f);

    /// <summary>
    /// Slightly wider and deeper than the torso at this height, so it stands out from the cloth;
    /// both widen with Build.
    /// </summary>
    public IReadOnlyList<Knot> Belt() => [K(0, 0.54f, 0, 0.094f * Wide, 0.066f, BoneNames.Hips), K(0, 0.565f, 0, 0.092f * Wide, 0.064f)];

    public IReadOnlyList<Knot> Brim() => [K(0, 0.953f, -0.004f, 0.112f, 0.118f, BoneNames.Head), K(0, 0.961f, -0.004f, 0.11f, 0.116f)];

    public IReadOnlyList<Knot> Crown()
    {
        // Throws when there is no hat, so call this only once Hat is known to be set, as Dress
        // does.
        var band = S.Outfit.Hat!.Value * 0.5f;
        return
        [
            K(0, 0.958f, -0.002f, 0.058f, 0.063f, BoneNames.Head, band),
            K(0, 0.975f, -0.002f, 0.058f, 0.063f, null, band),
            K(0, 1.0f, -0.002f, 0.055f, 0.06f),
            K(0, 1.03f, -0.002f, 0.044f, 0.052f),
        ];
    }

    public IReadOnlyList<Knot> Hair() => [K(0, 0.95f, -0.004f, 0.055f, 0.062f, BoneNames.Head), K(0, 0.985f, -0.006f, 0.047f, 0.052f), K(0, 1.0f, -0.006f, 0.025f, 0.028f)];

    /// <summary>
    /// The extra is added after Build is applied, so arms hang out equally on every build: by
    /// default shoulder 0.125, elbow 0.15 and wrist 0.167; with Build 1.2 they are 0.15, 0.175 and
    /// 0.192.
    /// </summary>
    float ArmX(string side, float extra) => BoneNames.SideSign(side) * (S.ShoulderWidth * Wide + extra);

    /// <summary>Shoulder, elbow and wrist.</summary>
    public Vector3[] Arm(string side) => [P(ArmX(side, 0), 0.805f, 0), P(ArmX(side, 0.025f), 0.625f, -0.012f), P(ArmX(side, 0.042f), 0.462f, 0.004f)];

    /// <summary>Where the hand closes round a grip.</summary>
    public Vector3 Grip(string side) => P(ArmX(side, 0.046f), 0.432f, 0.012f);

    public IReadOnlyList<Knot> ArmKnots(string side, Outfit o)
    {
        var a = Arm(side);
        // Unlike K, takes a point already in model units and scales only the radii.
        Knot At(Vector3 p, float hw, float hh, string? bone = null, Vector3? hint = null) => new(p, hw * T, hh * T, hint, bone);
        return
        [
            At(a[0] + Y(0.012f), 0.04f, 0.042f, BoneNames.Shoulder(side)),
            At(Vector3.Lerp(a[0], a[1], 0.5f), 0.033f, 0.035f),
            At(a[1], 0.028f, 0.03f, BoneNames.Elbow(side)),
            At(Vector3.Lerp(a[1], a[2], 0.55f), 0.027f, 0.028f),
            At(a[2], 0.022f, 0.022f, BoneNames.Hand(side)),
            At(a[2] - Y(0.025f), 0.016f, 0.026f, null, o.Skin),
            At(a[2] - Y(0.058f), 0.011f, 0.019f, null, o.Skin),
        ];
    }

    /// <summary>Hip, knee, ankle and toe.</summary>
    public Vector3[] Leg(string side)
    {
        var x = BoneNames.SideSign(side) * S.HipWidth * 0.55f * Wide;
        // Four joints, in the order in which RigOf chains them to the bones of BoneNames.Leg.
        return [P(x, S.HipHeight, 0), P(x, S.KneeHeight, 0.006f), P(x, S.AnkleHeight, -0.004f), P(x, 0.02f, 0.075f)];
    }

    public IReadOnlyList<Knot> LegKnots(string side, Outfit o)
    {
        var l = Leg(side);
        // Back to a fraction, since K multiplies by T again.
        var x = l[0].X / T;
        return
        [
            new(l[0] + Y(0.01f), 0.058f * T, 0.062f * T, null, BoneNames.Hip(side)),
            K(x, 0.42f, 0.004f, 0.05f, 0.055f),
            K(x, S.KneeHeight, 0.006f, 0.04f, 0.042f, BoneNames.Knee(side)),
            K(x, 0.17f, -0.004f, 0.038f, 0.042f),
            K(x, 0.11f, -0.004f, 0.04f, 0.042f, null, o.Boots),
            K(x, S.AnkleHeight + 0.01f, -0.004f, 0.036f, 0.04f, BoneNames.Ankle(side), o.Boots),
        ];
    }

    /// <summary>
    /// Runs from heel to toe. Each centre is as high as its half-height (0.032 and 0.032, 0.026 and
    /// 0.026), which rests the sole on y = 0.
    /// </summary>
    public IReadOnlyList<Knot> Boot(string side)
    {
        var x = Leg(side)[0].X / T;
        return
        [
            K(x, 0.032f, -0.035f, 0.03f, 0.032f, BoneNames.Ankle(side)),
            K(x, 0.032f, 0.025f, 0.033f, 0.032f),
            K(x, 0.026f, 0.088f, 0.028f, 0.026f, BoneNames.Toe(side)),
        ];
    }

    public IReadOnlyList<Knot> Pack() =>
    [
        K(0, 0.6f, -0.1f, 0.072f, 0.042f, BoneNames.Spine),
        K(0, 0.68f, -0.112f, 0.084f, 0.055f, BoneNames.Chest),
        K(0, 0.78f, -0.1f, 0.07f, 0.045f),
    ];

    public IReadOnlyList<Knot> Strap(string side)
    {
        var x = BoneNames.SideSign(side) * 0.062f;
        return [K(x, 0.72f, 0.07f, 0.014f, 0.006f, BoneNames.Chest), K(x, 0.812f, 0.0f, 0.014f, 0.006f), K(x, 0.77f, -0.075f, 0.014f, 0.006f)];
    }
}
