namespace OrvelloApps.Carvale.Game;

/// <summary>
/// The online game's camera: it orbits the own avatar at a distance and an elevation, turned by the right stick or
/// the mouse, swings behind the avatar when it moves forward, and follows with smoothing.
/// </summary>
public sealed class CameraController : Component
{
    const float Deadband = 0.01f;

    public int playerId;
    public Transform cameraTransform;
    /// <summary>The point orbited; none leaves the camera standing.</summary>
    public Transform? CameraTarget;
    public float FollowDistance = 30;
    public float MaxFollowDistance = 100;
    public float MinFollowDistance = 2;
    public float ElevationAngle = 30;
    public float MinElevationAngle = 0;
    public float MaxElevationAngle = 85;
    /// <summary>Degrees round the target, 0 to 360; 0 is behind it.</summary>
    public float OrbitalAngle;
    /// <summary>Degrees a frame at full deflection.</summary>
    public float MoveSensitivity = 2;
    /// <summary>Position smoothing: the smoothing time is this many physics steps; 0 snaps.</summary>
    public float MovementSmoothingValue = 25;
    /// <summary>Rotation blend a second.</summary>
    public float RotationSmoothingValue = 5;
    public Vector2 LeftJoystick;
    public Vector2 RightJoystick;
    public Vector3 currentVelocity;
    public Vector3 desiredPosition;
    public SceneController SceneController;

    InputMap input;

    protected override void Created() => input = World.Input;

    protected override void LateFrame()
    {
        if (SceneController.GamePaused || CameraTarget == null) return;
        ReadSticks();
        if (RightJoystick.Y is > Deadband or < -Deadband)
            ElevationAngle = Math.Clamp(ElevationAngle - RightJoystick.Y * MoveSensitivity, MinElevationAngle, MaxElevationAngle);
        if (RightJoystick.X is > Deadband or < -Deadband)
        {
            OrbitalAngle += RightJoystick.X * MoveSensitivity;
            if (OrbitalAngle > 360) OrbitalAngle -= 360;
            if (OrbitalAngle < 0) OrbitalAngle += 360;
        }
        if (LeftJoystick.Y > 0) OrbitalAngle = 0;
        Follow(World.Time.DeltaTime);
    }

    /// <summary>The right stick while both its axes move; otherwise the mouse.</summary>
    void ReadSticks()
    {
        LeftJoystick = Clamp(new Vector2(input.GetAxis("Horizontal"), input.GetAxis("Vertical")));
        var right = new Vector2(input.GetAxis("HorizontalRight"), input.GetAxis("VerticalRight"));
        RightJoystick = Clamp(right.X != 0 && right.Y != 0 ? right : new Vector2(input.GetAxis("HorizontalMouse"), input.GetAxis("VerticalMouse")));
    }

    static Vector2 Clamp(Vector2 v) => Vector2.Clamp(v, -Vector2.One, Vector2.One);

    void Follow(float dt)
    {
        var target = CameraTarget!;
        var orbit = Euler.ToQuaternion(ElevationAngle, OrbitalAngle, 0);
        desiredPosition = target.Position + Vector3.Transform(Vector3.Transform(new Vector3(0, 0, -FollowDistance), orbit), target.Rotation);
        var smoothing = MovementSmoothingValue * WorldTime.PhysicsStepSeconds;
        cameraTransform.Position = smoothing <= 0 ? desiredPosition : MathX.SmoothDamp(cameraTransform.Position, desiredPosition, ref currentVelocity, smoothing, dt);
        var look = target.Position - cameraTransform.Position;
        if (look.LengthSquared() < 1e-6f) return;
        var wanted = MathX.LookRotation(Vector3.Normalize(look), Vector3.UnitY);
        cameraTransform.Rotation = Quaternion.Slerp(cameraTransform.Rotation, wanted, Math.Clamp(RotationSmoothingValue * dt, 0, 1));
    }
}
