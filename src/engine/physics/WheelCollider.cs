namespace OrvelloApps.Carvale.Engine;

/// <summary>
/// Where a wheel meets the ground this step. A wheel off the ground reports the default value, whose normal is zero.
/// Slips are the share of the tyre's grip that the step asked for along and across the wheel: beyond 1 the tyre
/// spins, locks or slides.
/// </summary>
public readonly record struct WheelHit(Vector3 Point, Vector3 Normal, Vector3 ForwardDir, Vector3 SidewaysDir,
    float Force, float ForwardSlip, float SidewaysSlip, Collider? Collider);

/// <summary>
/// A wheel of the rigid body above it: a spring and damper along the body's down axis from this object's position,
/// meeting the ground by a ray, and a tyre that drives, brakes and holds against sliding within its grip. The object's
/// position is the top of the spring's travel; the wheel's centre hangs <see cref="SuspensionDistance"/> below it when
/// the spring is fully out. Forces act on the body in each physics step, before the solve.
/// </summary>
public sealed class WheelCollider : Component
{
    public float Radius = 0.4f;
    /// <summary>Metres of spring travel.</summary>
    public float SuspensionDistance = 0.3f;
    /// <summary>Newtons per metre of compression, and per metre a second of compression speed.</summary>
    public float Spring = 35000;
    public float Damper = 4000;
    /// <summary>Grip per newton of load along the wheel and across it.</summary>
    public float ForwardFriction = 1.2f;
    public float SidewaysFriction = 1.4f;
    /// <summary>Share of the sideways slide the tyre takes out in one step; below 1 keeps the response smooth.</summary>
    public float SidewaysStiffness = 0.6f;
    /// <summary>Share of the load that rolling loses, against the motion.</summary>
    public float RollingResistance = 0.03f;
    /// <summary>Height over the contact at which the tyre's forces push the body; raising it lessens the roll in turns.</summary>
    public float ForceAppPointDistance;
    public LayerMask Mask = LayerMask.DefaultRaycast;

    /// <summary>Newton-metres driving the wheel forward (negative: backward).</summary>
    public float MotorTorque;
    /// <summary>Newton-metres holding the wheel; at least zero.</summary>
    public float BrakeTorque;
    /// <summary>Degrees about the body's up axis; positive turns right.</summary>
    public float SteerAngle;

    WheelHit hit;
    float compression;
    float spin;
    float rayDistance;
    internal RigidBody? Attached;

    /// <summary>The body the wheel carries.</summary>
    public RigidBody? AttachedRigidbody => Attached;
    public bool IsGrounded => hit.Normal != Vector3.Zero;
    /// <summary>Turns a minute, from the ground speed under it.</summary>
    public float Rpm { get; private set; }

    public bool GetGroundHit(out WheelHit groundHit)
    {
        groundHit = hit;
        return IsGrounded;
    }

    /// <summary>Where the wheel's centre is and how it is turned: steered, rolled, and lowered to the ground or the spring's end.</summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        var body = Transform.Rotation;
        var drop = IsGrounded ? MathF.Min(rayDistance - Radius, SuspensionDistance) : SuspensionDistance;
        position = Transform.Position - Vector3.Transform(Vector3.UnitY, body) * drop;
        rotation = body * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathX.Rad(SteerAngle)) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, spin);
    }

    protected override void Enabled()
    {
        Attached = Object.GetComponentInParent<RigidBody>();
        World.Physics.AddWheel(this);
    }

    protected override void Disabled()
    {
        World.Physics.RemoveWheel(this);
        hit = default;
        compression = 0;
    }

    /// <summary>Casts for the ground; a wheel on a kinematic or absent body touches nothing.</summary>
    internal bool Probe()
    {
        if (Attached is not { IsKinematic: false } body || !body.IsActiveAndEnabled)
        {
            hit = default;
            compression = 0;
            return false;
        }
        var down = -body.Transform.Up;
        var reach = SuspensionDistance + Radius;
        if (!World.Physics.Raycast(Transform.Position, down, out var ground, reach, Mask))
        {
            hit = default;
            compression = 0;
            rayDistance = reach;
            return false;
        }
        rayDistance = ground.Distance;
        hit = new WheelHit(ground.Point, ground.Normal, default, default, 0, 0, 0, ground.Collider);
        return true;
    }

    /// <summary>One step of spring and tyre on the ground found by <see cref="Probe"/>; <paramref name="share"/> is the mass this wheel carries.</summary>
    internal void Push(float share, float step)
    {
        var body = Attached!;
        var up = body.Transform.Up;
        var squeeze = MathF.Max(0, SuspensionDistance + Radius - rayDistance);
        var squeezeSpeed = (squeeze - compression) / step;
        compression = squeeze;
        var load = MathF.Max(0, Spring * squeeze + Damper * squeezeSpeed);

        var normal = hit.Normal;
        var heading = Vector3.Transform(body.Transform.Forward, Quaternion.CreateFromAxisAngle(up, MathX.Rad(SteerAngle)));
        var forward = heading - normal * Vector3.Dot(heading, normal);
        forward = forward.LengthSquared() > 1e-8f ? Vector3.Normalize(forward) : body.Transform.Forward;
        var sideways = Vector3.Normalize(Vector3.Cross(normal, forward));

        var point = hit.Point;
        var velocity = body.Velocity + Vector3.Cross(body.AngularVelocity, point - body.WorldCenterOfMass);
        var along = Vector3.Dot(velocity, forward);
        var across = Vector3.Dot(velocity, sideways);

        // Braking never pushes the other way: at most it stops the wheel's share of the body within this step.
        var stop = share * along / step;
        var brake = Math.Clamp(-stop, -BrakeTorque / Radius, BrakeTorque / Radius);
        var rolling = Math.Clamp(-stop, -RollingResistance * load, RollingResistance * load);
        var drive = MotorTorque / Radius + rolling;
        var wantedAlong = drive + brake;
        var wantedAcross = -across * share / step * SidewaysStiffness;

        var gripAlong = MathF.Max(load * ForwardFriction, 1e-3f);
        var gripAcross = MathF.Max(load * SidewaysFriction, 1e-3f);
        var forwardSlip = wantedAlong / gripAlong;
        var sidewaysSlip = wantedAcross / gripAcross;
        // The friction ellipse: the two asks together may not pass the grip.
        var used = MathF.Sqrt(forwardSlip * forwardSlip + sidewaysSlip * sidewaysSlip);
        var keep = used > 1 ? 1 / used : 1;
        var tyre = forward * (wantedAlong * keep) + sideways * (wantedAcross * keep);

        body.AddForceAtPosition(up * load, point);
        body.AddForceAtPosition(tyre, point + up * ForceAppPointDistance);
        hit = hit with { ForwardDir = forward, SidewaysDir = sideways, Force = load, ForwardSlip = forwardSlip, SidewaysSlip = sidewaysSlip };
        Roll(along, step);
    }

    /// <summary>A wheel in the air keeps turning as it was, slowed a little; its motor spins it up.</summary>
    internal void Coast(float step)
    {
        Rpm = Rpm * 0.98f + MotorTorque * step;
        spin += Rpm / 60 * MathF.Tau * step;
    }

    /// <summary>
    /// Turns the wheel of a body that is carried rather than sprung (a kinematic one moved along a path), as it would
    /// roll at <paramref name="along"/> metres a second for <paramref name="step"/> seconds.
    /// </summary>
    public void RollAlong(float along, float step) => Roll(along, step);

    void Roll(float along, float step)
    {
        var turnsPerSecond = along / (MathF.Tau * Radius);
        Rpm = turnsPerSecond * 60;
        spin = (spin + turnsPerSecond * MathF.Tau * step) % MathF.Tau;
    }
}
