namespace OrvelloApps.Carvale.Engine;

/// <summary>
/// Follows its object's actual motion after everything has moved it this frame: velocity, smoothed velocity, its
/// vertical part and the turn rate. Motors, head look and footsteps read it, whatever mover the body has.
/// </summary>
public sealed class MotionTracker : Component
{
    MotionMeasure measure = new();

    /// <summary>Seconds over which the smoothed values follow the measured ones.</summary>
    public float SmoothingSeconds
    {
        get => measure.SmoothingSeconds;
        set => measure.SmoothingSeconds = value;
    }

    public Vector3 Velocity => measure.Velocity;
    public Vector3 SmoothedVelocity => measure.SmoothedVelocity;

    /// <summary>The smoothed velocity along world up, metres per second.</summary>
    public float SmoothedVerticalVelocity => measure.SmoothedVelocity.Y;

    /// <summary>Axis times degrees per second.</summary>
    public Vector3 AngularVelocity => measure.AngularVelocity;
    public Vector3 SmoothedAngularVelocity => measure.SmoothedAngularVelocity;

    /// <summary>The smoothed velocity in the body's own axes.</summary>
    public Vector3 LocalVelocity => Transform.InverseTransformDirection(measure.SmoothedVelocity);

    /// <summary>After a teleport: the next frame measures from the new place, from rest.</summary>
    public void Reset() => measure.Reset();

    internal void Track(float deltaTime) => measure.Measure(Transform, deltaTime);

    protected override void Enabled()
    {
        measure.Reset();
        World.Animation.Add(this);
    }

    protected override void Disabled() => World.Animation.Remove(this);

    protected override void CloneReset() =>
        measure = new MotionMeasure { SmoothingSeconds = measure.SmoothingSeconds, TeleportDistance = measure.TeleportDistance };
}
