namespace OrvelloApps.Carvale.Game;

/// <summary>A bone chain of a creature's head look.</summary>
public sealed class BendingSegmentFollow : BendingChain;

/// <summary>A joint of a creature kept partly as the animation left it.</summary>
public sealed class NonAffectedJointsFollow : KeptJoint;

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
        foreach (var s in segments) HeadLook.Prepare(s, rootNode, headLookVector, headUpVector);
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
        HeadLook.Bend(segments, nonAffectedJoints, jointDirections, target, effect, overrideAnimation, dt);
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

        lookDir = MathX.Slerp(lookDir, desired, dt * HeadLook.UpFollow);
        upDir = MathX.Slerp(upDir, up, dt * HeadLook.UpFollow);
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

    static Quaternion AngleAxis(float degrees, Vector3 axis) =>
        axis.LengthSquared() < 1e-10f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathX.Rad(degrees));

    static void OrthoNormalize(ref Vector3 normal, ref Vector3 tangent)
    {
        normal = Vector3.Normalize(normal);
        tangent -= Vector3.Dot(tangent, normal) * normal;
        if (tangent.LengthSquared() > 1e-10f) tangent = Vector3.Normalize(tangent);
    }
}
