namespace OrvelloApps.Carvale.Game;

/// <summary>A chain of bones, from its upper bone down to its lower one, that bends toward the look target.</summary>
public sealed class BendingSegmentFollow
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
    public Quaternion[] origRotations = [];
}

/// <summary>A joint that keeps, by <see cref="effect"/>, the direction it had before the chains bent.</summary>
public sealed class NonAffectedJointsFollow
{
    public Transform joint;
    public float effect;
}

/// <summary>
/// Bends a creature's spine, neck and head after its clips have posed it: toward a target (the ranger) in the look
/// mode, or toward where the body is heading and turning otherwise. The creature switches it with
/// <see cref="NoLook"/> and <see cref="RangerLook"/>.
/// </summary>
public sealed class HeadLookController : Component
{
    public Transform? rootNode;
    public BendingSegmentFollow[] segments = [];
    public NonAffectedJointsFollow[] nonAffectedJoints = [];
    public Vector3 headLookVector = Vector3.UnitZ;
    public Vector3 headUpVector = Vector3.UnitY;
    public Vector3 target;
    public Transform? targetTransform;
    public float effect = 1;
    public bool overrideAnimation;
    public Transform? neck;
    public Transform? head;
    public float rotationMultiplier = 1;
    public Vector3 referenceLookDir;
    public Vector3 referenceUpDir;
    public Vector3 lookDir;
    public Vector3 upDir;
    public Vector3 lookDirWorld;
    public bool NoLook;
    public bool RangerLook;

    MotionTracker? tracker;
    ClipPlayer? clips;
    bool prepared;
    Vector3[] jointDirections = [];

    /// <summary>Per second, how fast the chain's up and the motion look follow what they aim at.</summary>
    const float UpFollow = 5;
    /// <summary>Degrees a second of turn that add one degree of look into the turn, and the cap of that lead.</summary>
    const float TurnLead = 0.5f;
    const float MaxTurnLead = 120;
    const float MaxMotionLook = 80;
    /// <summary>Share of the body's own forward kept in the motion look, so a still body has a direction.</summary>
    const float ForwardShare = 0.01f;

    protected override void Enabled()
    {
        if (prepared) return;
        prepared = true;
        rootNode ??= Transform;
        foreach (var s in segments) Prepare(s);
        tracker = GetComponent<MotionTracker>();
        clips = GetComponent<ClipPlayer>();
        if (neck?.Parent != null)
        {
            var parent = Quaternion.Inverse(neck.Parent.Rotation);
            referenceLookDir = Vector3.Transform(Vector3.Transform(Vector3.Normalize(headLookVector), Transform.Rotation), parent);
            referenceUpDir = Vector3.Transform(Vector3.Transform(Vector3.Normalize(headUpVector), Transform.Rotation), parent);
            lookDir = referenceLookDir;
            upDir = referenceUpDir;
        }
        jointDirections = new Vector3[nonAffectedJoints.Length];
    }

    void Prepare(BendingSegmentFollow s)
    {
        var parent = Quaternion.Inverse(s.firstTransform.Parent?.Rotation ?? Quaternion.Identity);
        s.referenceLookDir = Vector3.Transform(Vector3.Transform(Vector3.Normalize(headLookVector), rootNode!.Rotation), parent);
        s.referenceUpDir = Vector3.Transform(Vector3.Transform(Vector3.Normalize(headUpVector), rootNode.Rotation), parent);
        s.angleH = s.angleV = 0;
        s.dirUp = s.referenceUpDir;
        var chain = Chain(s);
        s.chainLength = chain.Count;
        s.origRotations = [.. chain.Select(t => t.LocalRotation)];
    }

    /// <summary>The bones from the lower one up to and including the upper one, stopping at the hierarchy's root.</summary>
    static List<Transform> Chain(BendingSegmentFollow s)
    {
        var chain = new List<Transform>();
        for (var t = s.lastTransform; t != null; t = t.Parent)
        {
            chain.Add(t);
            if (t == s.firstTransform) break;
        }
        return chain;
    }

    protected override void LateFrame()
    {
        if (NoLook || OffScreen) return;
        var dt = World.Time.DeltaTime;
        if (dt <= 0) return;
        if (RangerLook) LookAtTarget(dt);
        else FollowMotion(dt);
    }

    /// <summary>
    /// The clips leave an off-screen body unposed, so a bend now would land on top of the last one and the head
    /// would wander further every frame.
    /// </summary>
    bool OffScreen => clips is { AlwaysAnimate: false, Visibility.IsVisible: false };

    void LookAtTarget(float dt)
    {
        if (targetTransform != null) target = targetTransform.Position;
        for (var i = 0; i < nonAffectedJoints.Length; i++) jointDirections[i] = ChildDirection(nonAffectedJoints[i].joint);
        foreach (var s in segments) Bend(s, dt);
        for (var i = 0; i < nonAffectedJoints.Length; i++)
        {
            var j = nonAffectedJoints[i];
            var now = ChildDirection(j.joint);
            if (now == Vector3.Zero) continue;
            var kept = MathX.Slerp(now, jointDirections[i], j.effect);
            j.joint.Rotation = MathX.FromToRotation(now, kept) * j.joint.Rotation;
        }
    }

    void Bend(BendingSegmentFollow s, float dt)
    {
        var chain = Chain(s);
        if (overrideAnimation)
            for (var i = 0; i < chain.Count && i < s.origRotations.Length; i++) chain[i].LocalRotation = s.origRotations[i];
        var parent = s.firstTransform.Parent?.Rotation ?? Quaternion.Identity;
        var toTarget = target - s.lastTransform.Position;
        if (toTarget.LengthSquared() < 1e-8f) return;
        var look = Vector3.Transform(Vector3.Normalize(toTarget), Quaternion.Inverse(parent));

        var hAngle = SignedAngle(s.referenceLookDir, look, s.referenceUpDir);
        var rightOfTarget = Vector3.Cross(s.referenceUpDir, look);
        var flat = look - Vector3.Dot(look, s.referenceUpDir) * s.referenceUpDir;
        var vAngle = SignedAngle(flat, look, rightOfTarget);
        hAngle = Limit(hAngle, s);
        vAngle = Limit(vAngle, s);

        s.angleH = MathX.Lerp(s.angleH, hAngle, dt * s.responsiveness);
        s.angleV = MathX.Lerp(s.angleV, vAngle, dt * s.responsiveness);
        var right = Vector3.Cross(s.referenceUpDir, s.referenceLookDir);
        var bent = Vector3.Transform(s.referenceLookDir,
            Quaternion.Concatenate(AngleAxis(s.angleH, s.referenceUpDir), AngleAxis(s.angleV, right)));
        var up = s.referenceUpDir;
        OrthoNormalize(ref bent, ref up);
        s.dirUp = MathX.Slerp(s.dirUp, up, dt * UpFollow);
        OrthoNormalize(ref bent, ref s.dirUp);

        var turn = (parent * MathX.LookRotation(bent, s.dirUp)) * Quaternion.Inverse(parent * MathX.LookRotation(s.referenceLookDir, s.referenceUpDir));
        var share = Quaternion.Slerp(Quaternion.Identity, turn, effect / s.chainLength);
        foreach (var bone in chain) bone.Rotation = share * bone.Rotation;
    }

    /// <summary>Thresholds, multiplier, lag and the hard limit of one bend angle, in degrees.</summary>
    static float Limit(float angle, BendingSegmentFollow s)
    {
        var beyond = MathF.Max(0, MathF.Abs(angle) - s.thresholdAngleDifference) * MathF.Sign(angle);
        var bent = MathF.Max(MathF.Abs(beyond) * MathF.Abs(s.bendingMultiplier), MathF.Abs(angle) - s.maxAngleDifference)
            * MathF.Sign(angle) * MathF.Sign(s.bendingMultiplier);
        return Math.Clamp(bent, -s.maxBendingAngle, s.maxBendingAngle);
    }

    void FollowMotion(float dt)
    {
        if (tracker == null || neck?.Parent == null || head == null || tracker.Velocity == Vector3.Zero) return;
        var parent = neck.Parent.Rotation;
        var ownUp = Transform.Up;
        var velocity = tracker.Velocity;
        var flatVelocity = velocity - Vector3.Dot(velocity, ownUp) * ownUp;
        lookDirWorld = Vector3.Transform(headLookVector, Transform.Rotation) * ForwardShare + flatVelocity;
        var spin = tracker.SmoothedAngularVelocity;
        if (spin.LengthSquared() > 1e-8f)
        {
            var lead = Math.Clamp(TurnLead * spin.Length(), -MaxTurnLead, MaxTurnLead);
            lookDirWorld = Vector3.Transform(lookDirWorld, AngleAxis(lead, Vector3.Normalize(spin)));
        }
        lookDirWorld = Vector3.Normalize(lookDirWorld);

        var d = Vector3.Normalize(Vector3.Transform(lookDirWorld, Quaternion.Inverse(parent)));
        var back = Vector3.Dot(d, referenceLookDir);
        if (back < 0)
        {
            var upward = Vector3.Dot(d, referenceUpDir);
            d = upward < 0 ? d - upward * referenceUpDir : d + referenceUpDir * upward * back;
        }
        var desired = Turned(referenceLookDir, d, rotationMultiplier, float.MaxValue);
        desired = Turned(referenceLookDir, desired, 1, MaxMotionLook);
        var up = referenceUpDir;
        OrthoNormalize(ref desired, ref up);

        lookDir = MathX.Slerp(lookDir, desired, dt * UpFollow);
        upDir = MathX.Slerp(upDir, up, dt * UpFollow);
        OrthoNormalize(ref lookDir, ref upDir);
        var turn = (parent * MathX.LookRotation(lookDir, upDir)) * Quaternion.Inverse(parent * MathX.LookRotation(referenceLookDir, referenceUpDir));
        var half = Quaternion.Slerp(Quaternion.Identity, turn, 0.5f);
        neck.Rotation = half * neck.Rotation;
        head.Rotation = half * head.Rotation;
    }

    /// <summary>Turns <paramref name="from"/> toward <paramref name="to"/> by their angle times a scale, at most a limit.</summary>
    static Vector3 Turned(Vector3 from, Vector3 to, float scale, float limit)
    {
        var axis = Vector3.Cross(from, to);
        if (axis.LengthSquared() < 1e-10f) return from;
        var angle = MathX.Angle(from, to);
        if (angle > 180) angle -= 360;
        angle = Math.Clamp(angle * scale, -limit, limit);
        return Vector3.Transform(from, AngleAxis(angle, Vector3.Normalize(axis)));
    }

    static Vector3 ChildDirection(Transform joint) =>
        joint.ChildCount == 0 ? Vector3.Zero : Vector3.Normalize(joint.GetChild(0).Position - joint.Position);

    static Quaternion AngleAxis(float degrees, Vector3 axis) =>
        axis.LengthSquared() < 1e-10f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathX.Rad(degrees));

    /// <summary>Angle in degrees from <paramref name="from"/> to <paramref name="to"/>, signed by the turn about <paramref name="axis"/>.</summary>
    static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
    {
        var angle = MathX.Angle(from, to);
        return Vector3.Dot(axis, Vector3.Cross(from, to)) < 0 ? -angle : angle;
    }

    static void OrthoNormalize(ref Vector3 normal, ref Vector3 tangent)
    {
        normal = Vector3.Normalize(normal);
        tangent -= Vector3.Dot(tangent, normal) * normal;
        if (tangent.LengthSquared() > 1e-10f) tangent = Vector3.Normalize(tangent);
    }
}
