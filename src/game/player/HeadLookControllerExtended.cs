namespace OrvelloApps.Carvale.Game;

/// <summary>A bone chain of the head look: from the segment's root to its tip, with how far and how fast it bends.</summary>
public sealed class BendingSegment
{
    public Transform firstTransform;
    public Transform lastTransform;
    public float thresholdAngleDifference;
    public float bendingMultiplier = 0.6f;
    public float maxAngleDifference = 30;
    public float maxBendingAngle = 80;
    public float responsiveness = 5;

    public float angleH;
    public float angleV;
    public Vector3 dirUp;
    public Vector3 referenceLookDir;
    public Vector3 referenceUpDir;
    public int chainLength;
    public Quaternion[] origRotations = [];
}

/// <summary>A joint whose first child's direction is kept partly as the animation left it.</summary>
public sealed class NonAffectedJoints
{
    public Transform joint;
    public float effect;
}

/// <summary>Bends spine, neck and head toward a point late in each frame, spread over each chain's bones.</summary>
public sealed class HeadLookControllerExtended : ExecutionOrderBehaviour
{
    public Transform? rootNode;
    public BendingSegment[] segments = [];
    public NonAffectedJoints[] nonAffectedJoints = [];
    public Vector3 headLookVector = Vector3.UnitZ;
    public Vector3 headUpVector = Vector3.UnitY;
    public Vector3 target;
    public Transform? targetTransform;
    public float effect = 1;
    public bool overrideAnimation;

    const float UpFollowRate = 5;

    Vector3[] jointDirections = [];

    protected override void Enabled()
    {
        base.Enabled();
        var root = rootNode ?? Transform;
        foreach (var s in segments)
        {
            var parentInverse = Quaternion.Inverse(ParentRotation(s));
            s.referenceLookDir = Vector3.Transform(Vector3.Transform(Vector3.Normalize(headLookVector), root.Rotation), parentInverse);
            s.referenceUpDir = Vector3.Transform(Vector3.Transform(Vector3.Normalize(headUpVector), root.Rotation), parentInverse);
            s.angleH = s.angleV = 0;
            s.dirUp = s.referenceUpDir;
            var chain = Chain(s);
            s.chainLength = chain.Count;
            s.origRotations = [.. chain.Select(t => t.LocalRotation).Reverse()];
        }
        jointDirections = new Vector3[nonAffectedJoints.Length];
    }

    static Quaternion ParentRotation(BendingSegment s) => s.firstTransform.Parent?.Rotation ?? Quaternion.Identity;

    /// <summary>The bones from the tip up to the segment's root, tip first.</summary>
    static List<Transform> Chain(BendingSegment s)
    {
        var chain = new List<Transform>();
        for (var t = s.lastTransform; t != null; t = t.Parent)
        {
            chain.Add(t);
            if (t == s.firstTransform) break;
        }
        return chain;
    }

    public override void LateUpdateCustom()
    {
        var dt = World.Time.DeltaTime;
        if (dt <= 0) return;
        if (targetTransform != null) target = targetTransform.Position;
        for (var i = 0; i < nonAffectedJoints.Length; i++) jointDirections[i] = ChildDirection(nonAffectedJoints[i].joint);
        foreach (var s in segments) Bend(s, dt);
        for (var i = 0; i < nonAffectedJoints.Length; i++) KeepJoint(nonAffectedJoints[i], jointDirections[i]);
    }

    void Bend(BendingSegment s, float dt)
    {
        var chain = Chain(s);
        if (overrideAnimation)
            for (var i = 0; i < chain.Count && i < s.origRotations.Length; i++) chain[i].LocalRotation = s.origRotations[^(i + 1)];

        var parent = ParentRotation(s);
        var toTarget = target - s.lastTransform.Position;
        if (toTarget.LengthSquared() < 1e-8f) return;
        var g = Vector3.Transform(Vector3.Normalize(toTarget), Quaternion.Inverse(parent));

        var h = SignedAngle(s.referenceLookDir, g, s.referenceUpDir);
        var side = Vector3.Cross(s.referenceUpDir, g);
        var flat = g - s.referenceUpDir * Vector3.Dot(g, s.referenceUpDir);
        var v = side.LengthSquared() < 1e-8f ? 0 : SignedAngle(flat, g, side);

        s.angleH = MathX.Lerp(s.angleH, Limit(h, s), dt * s.responsiveness);
        s.angleV = MathX.Lerp(s.angleV, Limit(v, s), dt * s.responsiveness);

        var sideAxis = Vector3.Normalize(Vector3.Cross(s.referenceUpDir, s.referenceLookDir));
        var look = Vector3.Transform(s.referenceLookDir,
            Quaternion.CreateFromAxisAngle(s.referenceUpDir, MathX.Rad(s.angleH)) * Quaternion.CreateFromAxisAngle(sideAxis, MathX.Rad(s.angleV)));
        var up = OrthoNormal(look, s.referenceUpDir);
        s.dirUp = OrthoNormal(look, MathX.Slerp(s.dirUp, up, dt * UpFollowRate));

        var turn = parent * MathX.LookRotation(look, s.dirUp) * Quaternion.Inverse(parent * MathX.LookRotation(s.referenceLookDir, s.referenceUpDir));
        var share = Quaternion.Slerp(Quaternion.Identity, turn, effect / MathF.Max(1, s.chainLength));
        foreach (var bone in chain) bone.Rotation = share * bone.Rotation;
    }

    /// <summary>Bends less than asked: a dead band, then a share of the angle, never more than the segment allows.</summary>
    static float Limit(float x, BendingSegment s)
    {
        var beyond = MathF.Max(0, MathF.Abs(x) - s.thresholdAngleDifference);
        var bent = MathF.Max(beyond * MathF.Abs(s.bendingMultiplier), MathF.Abs(x) - s.maxAngleDifference) * MathF.Sign(x) * MathF.Sign(s.bendingMultiplier);
        return Math.Clamp(bent, -s.maxBendingAngle, s.maxBendingAngle);
    }

    static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
    {
        var n = Vector3.Normalize(axis);
        var a = from - n * Vector3.Dot(from, n);
        var b = to - n * Vector3.Dot(to, n);
        if (a.LengthSquared() < 1e-10f || b.LengthSquared() < 1e-10f) return 0;
        var angle = MathX.Angle(a, b);
        return Vector3.Dot(n, Vector3.Cross(a, b)) < 0 ? -angle : angle;
    }

    /// <summary>The part of <paramref name="up"/> square to <paramref name="look"/>, of unit length.</summary>
    static Vector3 OrthoNormal(Vector3 look, Vector3 up)
    {
        var l = Vector3.Normalize(look);
        var u = up - l * Vector3.Dot(up, l);
        return u.LengthSquared() < 1e-10f ? up : Vector3.Normalize(u);
    }

    static Vector3 ChildDirection(Transform joint) =>
        joint.ChildCount == 0 ? Vector3.Zero : joint.GetChild(0).Position - joint.Position;

    static void KeepJoint(NonAffectedJoints j, Vector3 before)
    {
        var now = ChildDirection(j.joint);
        if (now == Vector3.Zero || before == Vector3.Zero) return;
        var kept = MathX.Slerp(before, now, j.effect);
        j.joint.Rotation = MathX.FromToRotation(now, kept) * j.joint.Rotation;
    }
}
