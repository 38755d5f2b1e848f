using Jitter2.Dynamics;

namespace OrvelloApps.Carvale.Engine;

/// <summary>How a push given to a body is measured.</summary>
public enum ForceMode
{
    /// <summary>Newtons, acting through one physics step.</summary>
    Force,
    /// <summary>Newton-seconds, at once.</summary>
    Impulse,
    /// <summary>Metres per second, at once, whatever the mass.</summary>
    VelocityChange,
    /// <summary>Metres per second squared, through one physics step, whatever the mass.</summary>
    Acceleration,
}

/// <summary>World axes along or about which a body may not move.</summary>
[Flags]
public enum BodyLocks
{
    None = 0,
    PositionX = 1,
    PositionY = 2,
    PositionZ = 4,
    RotationX = 8,
    RotationY = 16,
    RotationZ = 32,
    Position = PositionX | PositionY | PositionZ,
    Rotation = RotationX | RotationY | RotationZ,
}

/// <summary>
/// Makes its object a body that the physics moves: gravity, pushes, contacts and joints act on it, and its transform
/// follows after each step. The colliders on its object and below it (up to the next rigid body) are its shapes. A
/// kinematic body is moved by its transform (or <see cref="MovePosition"/>) instead, and pushes dynamic bodies aside.
/// </summary>
public sealed partial class RigidBody : Component
{
    float mass = 1;
    float drag;
    float angularDrag = 0.05f;
    bool useGravity = true;
    bool isKinematic;
    BodyLocks locks;
    Vector3 velocity;
    Vector3 angularVelocity;
    Vector3? centerOfMass;

    internal PhysicsBody? Body;
    internal bool Pending;
    Vector3 measured;
    readonly Vector3[] trail = new Vector3[MeasureSteps];
    int trailCount;

    /// <summary>Kilograms; at least a tenth of a gram.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            var m = float.IsFinite(value) ? MathF.Max(MinimumMass, value) : mass;
            if (m == mass) return;
            mass = m;
            Reshape();
        }
    }

    /// <summary>Linear drag per second: each step keeps 1 / (1 + drag × step) of the velocity.</summary>
    public float Drag
    {
        get => drag;
        set
        {
            drag = float.IsFinite(value) ? MathF.Max(0, value) : drag;
            SetDamping();
        }
    }

    /// <summary>Angular drag per second, in the same sense as <see cref="Drag"/>.</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            angularDrag = float.IsFinite(value) ? MathF.Max(0, value) : angularDrag;
            SetDamping();
        }
    }

    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            if (Body != null) Body.Solver.AffectedByGravity = value;
        }
    }

    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            if (Object != null) World.Physics.Changed(this);
        }
    }

    /// <summary>World axes that the body may not move along or turn about.</summary>
    public BodyLocks Locks
    {
        get => locks;
        set
        {
            locks = value;
            if (Body != null) Body.Solver.AllowedMotion = ToAxes(value);
        }
    }

    /// <summary>Keeps the body from turning at all.</summary>
    public bool FreezeRotation
    {
        get => (locks & BodyLocks.Rotation) == BodyLocks.Rotation;
        set => Locks = value ? locks | BodyLocks.Rotation : locks & ~BodyLocks.Rotation;
    }

    /// <summary>Metres per second, in world space; for a kinematic body, how fast its transform moved over the last step.</summary>
    public Vector3 Velocity
    {
        get => Body != null ? Body.Solver.Velocity.ToVector3() : isKinematic ? measured : velocity;
        set
        {
            if (!MathX.IsFinite(value)) return;
            velocity = value;
            if (Body == null) return;
            Body.Solver.Velocity = value.ToJitter();
            if (value != Vector3.Zero) Body.Solver.SetActivationState(true);
        }
    }

    /// <summary>Radians per second about world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => Body != null ? Body.Solver.AngularVelocity.ToVector3() : angularVelocity;
        set
        {
            if (!MathX.IsFinite(value)) return;
            angularVelocity = value;
            if (Body == null) return;
            Body.Solver.AngularVelocity = value.ToJitter();
            if (value != Vector3.Zero) Body.Solver.SetActivationState(true);
        }
    }

    /// <summary>The centre of mass in the object's local axes: the middle of the solid colliders unless set.</summary>
    public Vector3 CenterOfMass
    {
        get => Body?.CenterOfMass ?? centerOfMass ?? Vector3.Zero;
        set
        {
            centerOfMass = value;
            Reshape();
        }
    }

    public Vector3 WorldCenterOfMass => Transform.Position + Vector3.Transform(CenterOfMass, Transform.Rotation);

    /// <summary>A resting body sleeps after a second still and wakes when touched or pushed.</summary>
    public bool IsSleeping => Body != null && !Body.IsAwake;

    internal bool HasOwnCenterOfMass => centerOfMass.HasValue;
    internal Vector3 OwnCenterOfMass => centerOfMass ?? Vector3.Zero;

    /// <summary>Goes back to the middle of the solid colliders.</summary>
    public void ResetCenterOfMass()
    {
        centerOfMass = null;
        Reshape();
    }

    public void WakeUp() => Body?.Solver.SetActivationState(true);

    /// <summary>Stops the body and lets it sleep until something touches or pushes it.</summary>
    public void Sleep()
    {
        if (Body == null) return;
        Body.Solver.Velocity = default;
        Body.Solver.AngularVelocity = default;
        Body.Solver.SetActivationState(false);
    }

    protected override void Enabled() => World.Physics.Changed(this);
    protected override void Disabled() => World.Physics.Changed(this);

    /// <summary>The values a body takes when the solver first makes it.</summary>
    internal void Configure(Jitter2.Dynamics.RigidBody solver)
    {
        solver.AffectedByGravity = useGravity;
        solver.AllowedMotion = ToAxes(locks);
        solver.Velocity = velocity.ToJitter();
        solver.AngularVelocity = angularVelocity.ToJitter();
        SetDamping(solver);
    }

    void SetDamping(Jitter2.Dynamics.RigidBody? solver = null)
    {
        solver ??= Body?.Solver;
        if (solver == null) return;
        // The solver takes the share of velocity lost per step.
        const float step = WorldTime.PhysicsStepSeconds;
        solver.Damping = (drag * step / (1 + drag * step), angularDrag * step / (1 + angularDrag * step));
    }

    /// <summary>Keeps the velocities when the solver's body goes, so a body made again carries on.</summary>
    internal void Remember()
    {
        if (Body == null) return;
        velocity = Body.Solver.Velocity.ToVector3();
        angularVelocity = Body.Solver.AngularVelocity.ToVector3();
    }

    /// <summary>
    /// Steps over which a kinematic body's speed is measured: a tenth of a second is five steps and three frames
    /// exactly, so a body moved once a frame measures as smoothly as one moved every step.
    /// </summary>
    const int MeasureSteps = 5;

    /// <summary>Once per step for a kinematic body: how fast its transform went over the last tenth of a second.</summary>
    internal void Measure()
    {
        var position = Transform.Position;
        var slot = trailCount % MeasureSteps;
        if (trailCount >= MeasureSteps)
            measured = (position - trail[slot]) / (MeasureSteps * WorldTime.PhysicsStepSeconds);
        trail[slot] = position;
        trailCount++;
    }

    internal void StopMeasuring()
    {
        measured = Vector3.Zero;
        trailCount = 0;
    }

    void Reshape()
    {
        if (Body != null) World.Physics.Reshape(Body);
    }

    const float MinimumMass = 1e-4f;

    static MotionAxes ToAxes(BodyLocks locks)
    {
        var axes = MotionAxes.All;
        if ((locks & BodyLocks.PositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((locks & BodyLocks.PositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((locks & BodyLocks.PositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((locks & BodyLocks.RotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((locks & BodyLocks.RotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((locks & BodyLocks.RotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        return axes;
    }
}
