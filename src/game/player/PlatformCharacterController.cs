namespace OrvelloApps.Carvale.Game;

/// <summary>
/// Movement input: the two stick axes become a desired movement relative to the camera, squared in length so a
/// half-pushed stick asks for a quarter of the speed, and handed to the motor in the body's frame.
/// </summary>
public sealed class PlatformCharacterController : Component
{
    public InputMap player;
    public int playerId;
    /// <summary>Input is ignored and the motor held still; the online avatar sets it during an attack.</summary>
    public bool NoMotion;
    public bool IsMUltiplayer;
    public Transform CameraTransform;
    /// <summary>Divisor of the horizontal axis in online play.</summary>
    public float turnfactor = 5.75f;
    public Vector2 position;
    public Vector3 directionVector;
    public CharacterMotor CharacterMotor;
    public SceneController? OurSceneController;
    public NormalCharacterMotor? OurNormalCharacterMotor;

    /// <summary>Divisor of the horizontal axis when no scene state is wired.</summary>
    const float UngatedTurnFactor = 5.75f;

    protected override void Created() => player = World.Input;

    protected override void Frame()
    {
        var direction = ReadDirection();
        if (direction.LengthSquared() > 1) direction = Vector3.Normalize(direction);
        direction *= direction.Length();
        directionVector = ToBodyFrame(direction);
        CharacterMotor.desiredMovementDirection = directionVector;
    }

    Vector3 ReadDirection()
    {
        if (OurSceneController == null)
        {
            ReadAxes();
            return new Vector3(position.X / UngatedTurnFactor, position.Y, 0);
        }
        if (!OurSceneController.RangerCanRun || OurSceneController.GamePaused || NoMotion)
        {
            if (OurNormalCharacterMotor != null)
            {
                OurNormalCharacterMotor.velocity = Vector3.Zero;
                OurNormalCharacterMotor.velocityChange = Vector3.Zero;
            }
            return Vector3.Zero;
        }
        ReadAxes();
        var h = IsMUltiplayer ? position.X / turnfactor : position.X;
        return new Vector3(h, position.Y, 0);
    }

    void ReadAxes() => position = new Vector2(player.GetAxis("Horizontal"), player.GetAxis("Vertical"));

    /// <summary>Stick up lies along the ground away from the camera; the result is in the body's own frame.</summary>
    Vector3 ToBodyFrame(Vector3 stick)
    {
        var body = CharacterMotor.Human;
        var world = Vector3.Transform(stick, CameraTransform.Rotation);
        var onGround = MathX.FromToRotation(-CameraTransform.Forward, body.Up);
        world = Vector3.Transform(world, onGround);
        return Vector3.Transform(world, Quaternion.Inverse(body.Rotation));
    }
}
