namespace OrvelloApps.Carvale.Engine;

/// <summary>
/// Velocity and turn rate of a transform, measured from where it is each frame, whatever moved it, with smoothed
/// copies that follow over <see cref="SmoothingSeconds"/>. A jump longer than <see cref="TeleportDistance"/> starts over.
/// </summary>
public sealed class MotionMeasure
{
    Vector3 lastPosition;
    Quaternion lastRotation;
    bool anchored;

    public float SmoothingSeconds = 0.2f;

    /// <summary>Metres in one frame beyond which a move is a teleport, not motion.</summary>
    public float TeleportDistance = 5;

    /// <summary>World metres per second in the last frame.</summary>
    public Vector3 Velocity { get; private set; }
    public Vector3 SmoothedVelocity { get; private set; }

    /// <summary>Axis times degrees per second.</summary>
    public Vector3 AngularVelocity { get; private set; }
    public Vector3 SmoothedAngularVelocity { get; private set; }

    /// <summary>Forgets the last position: the next measure starts from rest.</summary>
    public void Reset()
    {
        anchored = false;
        Velocity = SmoothedVelocity = AngularVelocity = SmoothedAngularVelocity = Vector3.Zero;
    }

    public void Measure(Transform body, float deltaTime)
    {
        var position = body.Position;
        var rotation = body.Rotation;
        if (deltaTime <= 0) return;
        if (!anchored || Vector3.Distance(position, lastPosition) > TeleportDistance)
        {
            Reset();
            anchored = true;
        }
        else
        {
            Velocity = (position - lastPosition) / deltaTime;
            AngularVelocity = TurnRate(Quaternion.Normalize(rotation * Quaternion.Inverse(lastRotation)), deltaTime);
            var follow = 1 - MathF.Exp(-deltaTime / MathF.Max(1e-3f, SmoothingSeconds));
            SmoothedVelocity += (Velocity - SmoothedVelocity) * follow;
            SmoothedAngularVelocity += (AngularVelocity - SmoothedAngularVelocity) * follow;
        }
        lastPosition = position;
        lastRotation = rotation;
    }

    static Vector3 TurnRate(Quaternion turn, float deltaTime)
    {
        if (turn.W < 0) turn = -turn;
        var sin = new Vector3(turn.X, turn.Y, turn.Z).Length();
        if (sin < 1e-7f) return Vector3.Zero;
        var angle = 2 * MathF.Atan2(sin, turn.W);
        return new Vector3(turn.X, turn.Y, turn.Z) / sin * (MathX.Deg(angle) / deltaTime);
    }
}
