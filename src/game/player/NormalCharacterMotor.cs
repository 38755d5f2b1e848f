namespace OrvelloApps.Carvale.Game;

/// <summary>
/// The walking motor: turns the body toward where it moves or aims, steers the velocity toward the desired one by
/// small steps while grounded, applies gravity and moves the capsule. It rests while its body is off screen.
/// </summary>
public sealed class NormalCharacterMotor : CharacterMotor
{
    /// <summary>When set the motor does nothing (scene data; nothing in the game sets it).</summary>
    public bool AnimalPause;
    /// <summary>The body renderer; the motor runs only while a camera sees it.</summary>
    public Renderer AnimalRenderer;
    /// <summary>Degrees per second of turning.</summary>
    public float maxRotationSpeed = 270;
    public bool firstframe = true;
    public Vector3 velocity;
    public Vector3 velocityChange;
    public bool DontUpdateFacingDirection;
    /// <summary>Smoothed velocity of the body; a fast rise or fall damps the steering.</summary>
    public MotionTracker AlignmentTracker;
    public CapsuleMover controller;

    /// <summary>Facing targets shorter than this (squared, metres) leave the body as it is.</summary>
    const float FacingDeadZoneSquared = 0.01f;

    protected override void Frame()
    {
        if (!CanRun) return;
        UpdateFacingDirection();
        UpdateVelocity();
    }

    bool CanRun => !AnimalPause && AnimalRenderer.IsVisible && World.Time.DeltaTime > 0;

    void UpdateFacingDirection()
    {
        if (DontUpdateFacingDirection) return;
        var up = Human.Up;
        var f = m_desiredFacingDirection.Length();
        var target = Vector3.Transform(m_desiredMovementDirection, Human.Rotation) * (1 - f) + m_desiredFacingDirection * f;
        target -= up * Vector3.Dot(target, up);
        target = Vector3.Transform(target, alignCorrection);
        if (target.LengthSquared() <= FacingDeadZoneSquared) return;

        var forward = Human.Forward;
        var angle = MathX.Angle(forward, target);
        if (angle <= 0) return;
        var turned = MathX.Slerp(forward, Vector3.Normalize(target), MathF.Min(1, maxRotationSpeed * World.Time.DeltaTime / angle));
        turned -= up * Vector3.Dot(turned, up);
        if (turned.LengthSquared() < 1e-8f) return;
        Human.Rotation = MathX.LookRotation(turned, up);
    }

    void UpdateVelocity()
    {
        var dt = World.Time.DeltaTime;
        velocity = firstframe ? Vector3.Zero : controller.Velocity;
        firstframe = false;
        var up = Human.Up;
        if (grounded)
        {
            velocity -= up * Vector3.Dot(velocity, up);
            velocityChange = desiredVelocity - velocity;
            if (velocityChange.Length() > maxVelocityChange) velocityChange = Vector3.Normalize(velocityChange) * maxVelocityChange;
            velocity += velocityChange;
        }
        var vertical = MathF.Abs(AlignmentTracker.SmoothedVerticalVelocity);
        if (vertical > 1) velocity *= 1 / vertical;
        velocity += up * -gravity * dt;
        m_Grounded = (controller.Move(velocity * dt) & CollisionFlags.Below) != 0;
    }
}
