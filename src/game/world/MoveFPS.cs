namespace OrvelloApps.Carvale.Game;

/// <summary>Which axes the mouse turns a test camera about.</summary>
public enum RotationAxes { MouseXAndY, MouseX, MouseY }

/// <summary>
/// A free-flying test camera: it flies forward and back along its own view on "Vertical" at 5 m/s, and with
/// <see cref="MouseLookToggle"/> the mouse ("HorizontalMouse") turns it, within the limits, from the rotation it started with.
/// </summary>
public sealed class MoveFPS : Component
{
    public bool MouseLookToggle;
    public RotationAxes axes = RotationAxes.MouseXAndY;
    /// <summary>Degrees per unit of the "Mouse X" axis; limits in degrees.</summary>
    public float sensitivityX = 15;
    public float minimumX = -360;
    public float maximumX = 360;
    public float minimumY = -60;
    public float maximumY = 60;

    const float FlySpeed = 5;

    float rotationX;
    float rotationY;
    Quaternion originalRotation;

    protected override void Created() => originalRotation = Transform.LocalRotation;

    protected override void Frame()
    {
        var input = World.Input;
        Transform.Position += Transform.Forward * input.GetAxis("Vertical") * FlySpeed * World.Time.DeltaTime;
        if (!MouseLookToggle) return;
        rotationX = ClampAngle(rotationX + input.GetAxis("HorizontalMouse") * sensitivityX, minimumX, maximumX);
        rotationY = ClampAngle(rotationY, minimumY, maximumY);
        var yaw = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathX.Rad(rotationX));
        Transform.LocalRotation = axes switch
        {
            RotationAxes.MouseXAndY => originalRotation * yaw * Quaternion.CreateFromAxisAngle(-Vector3.UnitX, MathX.Rad(rotationY)),
            RotationAxes.MouseX => originalRotation * yaw,
            _ => originalRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathX.Rad(-rotationY)),
        };
    }

    /// <summary>An angle brought back by a turn when it has wound past one, then held within the limits.</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360) angle += 360;
        if (angle > 360) angle -= 360;
        return Math.Clamp(angle, min, max);
    }
}
