namespace OrvelloApps.Carvale.Game;

/// <summary>A chain of bones, from its upper bone down to its tip, that bends toward a look target.</summary>
public abstract class BendingChain
{
    public Transform firstTransform;
    public Transform lastTransform;
    /// <summary>Degrees of the target's angle that cause no bend at all.</summary>
    public float thresholdAngleDifference;
    public float bendingMultiplier = 0.6f;
    /// <summary>The chain never lags the target by more than this many degrees.</summary>
    public float maxAngleDifference = 30;
    /// <summary>The chain never bends by more than this many degrees.</summary>
    public float maxBendingAngle = 80;
    /// <summary>How fast, per second, the bend follows the target.</summary>
    public float responsiveness = 5;

    // Working values.
    public float angleH;
    public float angleV;
    public Vector3 dirUp;
    public Vector3 referenceLookDir;
    public Vector3 referenceUpDir;
    public int chainLength;
    /// <summary>The chain's local rotations when it was prepared, tip first.</summary>
    public Quaternion[] origRotations = [];
}

/// <summary>A joint whose first child's direction is kept, by <see cref="effect"/>, as it was before the chains bent.</summary>
public abstract class KeptJoint
{
    public Transform joint;
    public float effect;
}

/// <summary>The bending of bone chains toward a point, shared by the ranger's and the creatures' head look.</summary>
public static class HeadLook
{
    /// <summary>Per second, how fast a chain's up follows its look.</summary>
    public const float UpFollow = 5;

    /// <summary>Takes the chain's reference directions from the root's look and up, and records its rest pose.</summary>
    public static void Prepare(BendingChain s, Transform root, Vector3 headLookVector, Vector3 headUpVector)
    {
        var parentInverse = Quaternion.Inverse(ParentRotation(s));
        s.referenceLookDir = Vector3.Transform(Vector3.Transform(Vector3.Normalize(headLookVector), root.Rotation), parentInverse);
        s.referenceUpDir = Vector3.Transform(Vector3.Transform(Vector3.Normalize(headUpVector), root.Rotation), parentInverse);
        s.angleH = s.angleV = 0;
        s.dirUp = s.referenceUpDir;
        var chain = Chain(s);
        s.chainLength = chain.Count;
        s.origRotations = [.. chain.Select(t => t.LocalRotation)];
    }

    /// <summary>Bends every chain toward <paramref name="target"/>, keeping the given joints' directions by their share.</summary>
    public static void Bend(BendingChain[] segments, KeptJoint[] joints, Vector3[] recorded, Vector3 target, float effect, bool overrideAnimation, float dt)
    {
        for (var i = 0; i < joints.Length; i++) recorded[i] = ChildDirection(joints[i].joint);
        foreach (var s in segments) Bend(s, target, effect, overrideAnimation, dt);
        for (var i = 0; i < joints.Length; i++)
        {
            var j = joints[i];
            var now = ChildDirection(j.joint);
            if (now == Vector3.Zero || recorded[i] == Vector3.Zero) continue;
            var kept = MathX.Slerp(now, recorded[i], j.effect);
            j.joint.Rotation = MathX.FromToRotation(now, kept) * j.joint.Rotation;
        }
    }

    static void Bend(BendingChain s, Vector3 target, float effect, bool overrideAnimation, float dt)
    {
        var chain = Chain(s);
        if (overrideAnimation)
            for (var i = 0; i < chain.Count && i < s.origRotations.Length; i++) chain[i].LocalRotation = s.origRotations[i];
        var parent = ParentRotation(s);
        var toTarget = target - s.lastTransform.Position;
        if (toTarget.LengthSquared() < 1e-8f) return;
        var look = Vector3.Transform(Vector3.Normalize(toTarget), Quaternion.Inverse(parent));

        var h = SignedAngle(s.referenceLookDir, look, s.referenceUpDir);
        var side = Vector3.Cross(s.referenceUpDir, look);
        var flat = look - s.referenceUpDir * Vector3.Dot(look, s.referenceUpDir);
        var v = side.LengthSquared() < 1e-8f ? 0 : SignedAngle(flat, look, side);
        s.angleH = MathX.Lerp(s.angleH, Limit(h, s), dt * s.responsiveness);
        s.angleV = MathX.Lerp(s.angleV, Limit(v, s), dt * s.responsiveness);

        var sideAxis = Vector3.Normalize(Vector3.Cross(s.referenceUpDir, s.referenceLookDir));
        var bent = Vector3.Transform(s.referenceLookDir,
            Quaternion.CreateFromAxisAngle(s.referenceUpDir, MathX.Rad(s.angleH)) * Quaternion.CreateFromAxisAngle(sideAxis, MathX.Rad(s.angleV)));
        var up = OrthoNormal(bent, s.referenceUpDir);
        s.dirUp = OrthoNormal(bent, MathX.Slerp(s.dirUp, up, dt * UpFollow));

        var turn = parent * MathX.LookRotation(bent, s.dirUp) * Quaternion.Inverse(parent * MathX.LookRotation(s.referenceLookDir, s.referenceUpDir));
        var share = Quaternion.Slerp(Quaternion.Identity, turn, effect / MathF.Max(1, s.chainLength));
        foreach (var bone in chain) bone.Rotation = share * bone.Rotation;
    }

    /// <summary>Bends less than asked: a dead band, then a share of the angle, never lagging or bending past the chain's limits.</summary>
    static float Limit(float angle, BendingChain s)
    {
        var beyond = MathF.Max(0, MathF.Abs(angle) - s.thresholdAngleDifference);
        var bent = MathF.Max(beyond * MathF.Abs(s.bendingMultiplier), MathF.Abs(angle) - s.maxAngleDifference) * MathF.Sign(angle) * MathF.Sign(s.bendingMultiplier);
        return Math.Clamp(bent, -s.maxBendingAngle, s.maxBendingAngle);
    }

    static Quaternion ParentRotation(BendingChain s) => s.firstTransform.Parent?.Rotation ?? Quaternion.Identity;

    /// <summary>The bones from the tip up to and including the upper bone, stopping at the hierarchy's root.</summary>
    static List<Transform> Chain(BendingChain s)
    {
        var chain = new List<Transform>();
        for (var t = s.lastTransform; t != null; t = t.Parent)
        {
            chain.Add(t);
            if (t == s.firstTransform) break;
        }
        return chain;
    }

    /// <summary>Angle in degrees from one direction to another seen along <paramref name="axis"/>, signed by the turn about it.</summary>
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
        joint.ChildCount == 0 ? Vector3.Zero : Vector3.Normalize(joint.GetChild(0).Position - joint.Position);
}
