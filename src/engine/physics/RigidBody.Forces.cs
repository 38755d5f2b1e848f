namespace OrvelloApps.Carvale.Engine;

public sealed partial class RigidBody
{
    // Pushes gathered since the last step; the next step applies them before it solves, then clears them.
    Vector3 linearImpulse;
    Vector3 linearVelocityChange;
    Vector3 angularImpulse;
    Vector3 angularVelocityChange;
    Vector3? moveTarget;
    Quaternion? turnTarget;

    internal bool HasPushes => linearImpulse != Vector3.Zero || linearVelocityChange != Vector3.Zero
        || angularImpulse != Vector3.Zero || angularVelocityChange != Vector3.Zero;

    /// <summary>Pushes the body through its centre of mass; a force acts for the next physics step.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!Usable(force)) return;
        switch (mode)
        {
            case ForceMode.Force: linearImpulse += force * StepSeconds; break;
            case ForceMode.Impulse: linearImpulse += force; break;
            case ForceMode.VelocityChange: linearVelocityChange += force; break;
            case ForceMode.Acceleration: linearVelocityChange += force * StepSeconds; break;
        }
    }

    /// <summary>Pushes the body at a world point, so it turns as well as moves.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (!Usable(force) || !MathX.IsFinite(position)) return;
        var impulse = mode switch
        {
            ForceMode.Force => force * StepSeconds,
            ForceMode.Impulse => force,
            ForceMode.VelocityChange => force * mass,
            _ => force * mass * StepSeconds,
        };
        linearImpulse += impulse;
        angularImpulse += Vector3.Cross(position - WorldCenterOfMass, impulse);
    }

    /// <summary>Turns the body about world axes; a torque acts for the next physics step.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!Usable(torque)) return;
        switch (mode)
        {
            case ForceMode.Force: angularImpulse += torque * StepSeconds; break;
            case ForceMode.Impulse: angularImpulse += torque; break;
            case ForceMode.VelocityChange: angularVelocityChange += torque; break;
            case ForceMode.Acceleration: angularVelocityChange += torque * StepSeconds; break;
        }
    }

    /// <summary>
    /// A blast at <paramref name="centre"/>: the body is pushed away from it with <paramref name="force"/>, falling off
    /// to nothing at <paramref name="radius"/> (a radius of 0 reaches everywhere at full force). The blast seems to come
    /// from <paramref name="upwardsModifier"/> metres below the centre, which throws bodies upwards.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 centre, float radius, float upwardsModifier = 0, ForceMode mode = ForceMode.Force)
    {
        if (!float.IsFinite(force) || !MathX.IsFinite(centre) || !float.IsFinite(upwardsModifier)) return;
        var target = WorldCenterOfMass;
        var distance = Vector3.Distance(target, centre);
        if (radius > 0 && distance > radius) return;
        var share = radius > 0 ? 1 - distance / radius : 1;
        var away = target - (centre - Vector3.UnitY * upwardsModifier);
        var direction = away.LengthSquared() > 1e-12f ? Vector3.Normalize(away) : Vector3.UnitY;
        AddForce(direction * (force * share), mode);
    }

    /// <summary>Moves a body to <paramref name="position"/> in the next physics step; a kinematic body pushes what is in its way.</summary>
    public void MovePosition(Vector3 position)
    {
        if (!MathX.IsFinite(position)) return;
        moveTarget = position;
        World.Physics.QueueMove(this);
    }

    /// <summary>Turns a body to <paramref name="rotation"/> in the next physics step.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        turnTarget = Quaternion.Normalize(rotation);
        World.Physics.QueueMove(this);
    }

    /// <summary>Puts the pose asked for by <see cref="MovePosition"/> and <see cref="MoveRotation"/> on the transform.</summary>
    internal void ApplyMoves()
    {
        if (moveTarget is { } p) Transform.Position = p;
        if (turnTarget is { } q) Transform.Rotation = q;
        moveTarget = null;
        turnTarget = null;
    }

    /// <summary>Hands the gathered pushes to the solver's body and clears them.</summary>
    internal void ApplyPushes()
    {
        var solver = Body?.Solver;
        if (solver != null)
        {
            var linear = (linearImpulse / mass + linearVelocityChange).ToJitter() * solver.Mass;
            if (linear != Jitter2.LinearMath.JVector.Zero) solver.ApplyImpulse(linear);
            var turn = Jitter2.LinearMath.JVector.Transform(angularImpulse.ToJitter(), solver.Data.InverseInertiaWorld) + angularVelocityChange.ToJitter();
            if (turn != Jitter2.LinearMath.JVector.Zero)
            {
                solver.AngularVelocity += turn;
                solver.SetActivationState(true);
            }
        }
        linearImpulse = linearVelocityChange = angularImpulse = angularVelocityChange = Vector3.Zero;
    }

    bool Usable(Vector3 v) => MathX.IsFinite(v) && !isKinematic;

    const float StepSeconds = WorldTime.PhysicsStepSeconds;
}
