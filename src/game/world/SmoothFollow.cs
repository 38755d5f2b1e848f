namespace OrvelloApps.Carvale.Game;

/// <summary>
/// The chase step the showcase cameras share: swing round towards the target's heading and rise towards its
/// height plus <c>height</c>, each damped, then stand <c>distance</c> metres behind it along that heading.
/// </summary>
static class SmoothFollow
{
    public static void Step(Transform self, Transform target, float distance, float height, float heightDamping, float rotationDamping, float deltaTime)
    {
        var heading = MathX.LerpAngle(self.EulerAngles.Y, target.EulerAngles.Y, deltaTime * rotationDamping);
        var level = MathX.Lerp(self.Position.Y, target.Position.Y + height, deltaTime * heightDamping);
        var behind = target.Position - Vector3.Transform(Vector3.UnitZ, Euler.ToQuaternion(0, heading, 0)) * distance;
        self.Position = behind with { Y = level };
    }
}

/// <summary>A menu's showcase camera: follows its target, when it has one, and looks at it.</summary>
public sealed class DraskMenuSmoothFollow : Component
{
    public Transform? target;
    /// <summary>Metres behind and above the target; damping is the share of the gap closed per second.</summary>
    public float distance = 10;
    public float height = 5;
    public float heightDamping = 2;
    public float rotationDamping = 3;

    protected override void LateFrame()
    {
        if (target == null) return;
        SmoothFollow.Step(Transform, target, distance, height, heightDamping, rotationDamping, World.Time.DeltaTime);
        Transform.LookAt(target.Position);
    }
}

/// <summary>
/// A showcase camera that follows its target without turning to it; <see cref="FollowRight"/> and
/// <see cref="FollowLeft"/>, bound to buttons, move the target itself to the marks either side.
/// </summary>
public sealed class DraskSmoothFollow : Component
{
    public Transform target;
    public float distance = 10;
    public float height = 5;
    public float heightDamping = 2;
    public float rotationDamping = 3;
    public Transform RightTarget;
    public Transform LeftTarget;

    protected override void LateFrame() =>
        SmoothFollow.Step(Transform, target, distance, height, heightDamping, rotationDamping, World.Time.DeltaTime);

    public void FollowRight() => target.Position = RightTarget.Position;

    public void FollowLeft() => target.Position = LeftTarget.Position;
}
