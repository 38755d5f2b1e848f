/*
 * Stateless arithmetic on numbers, angles, vectors and rotations, shared by the Euler conversion
 * and the navigation agent's steering. Angles are taken and returned in degrees, and go to radians
 * only around the trigonometry. Wrap360 underlies DeltaAngle, which in turn gives LerpAngle its
 * short way round; FromToRotation does the turning for the vector Slerp. SmoothDamp remembers
 * nothing, so its caller keeps the velocity and passes the same variable back on the next call.
 */
namespace OrvelloApps.Carvale.Engine;

/// <summary>Small numeric helpers. Interpolation factors are clamped to 0..1.</summary>
public static class MathX
{
    public const float DegToRad = MathF.PI / 180f;
    public const float RadToDeg = 180f / MathF.PI;

    public static float Rad(float degrees) => degrees * DegToRad;
    public static float Deg(float radians) => radians * RadToDeg;
    public static float Clamp01(float t) => t < 0 ? 0 : t > 1 ? 1 : t;

    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * Clamp01(t);
    /// <summary>
    /// Equal ends would divide by zero, so they give 0. Reversed ends work: from 10 to 0, the value
    /// 2.5 gives 0.75.
    /// </summary>
    public static float InverseLerp(float a, float b, float v) => a == b ? 0 : Clamp01((v - a) / (b - a));

    public static float Wrap360(float degrees)
    {
        // The remainder keeps the sign of its input, so -30 stays -30 here and becomes 330 below.
        var d = degrees % 360f;
        if (d < 0) d += 360f;
        // A tiny negative such as -0.000001 rounds to exactly 360 once 360 is added; returning 0
        // keeps the result below 360.
        return d >= 360f ? 0 : d;
    }

    /// <summary>The shortest signed difference from <paramref name="from"/> to <paramref name="to"/>, in -180..180.</summary>
    public static float DeltaAngle(float from, float to)
    {
        // From 350 to 10 wraps -340 to 20; from 10 to 350 gives 340, then -20. A half turn comes
        // out as +180.
        var d = Wrap360(to - from);
        return d > 180f ? d - 360f : d;
    }

    public static float LerpAngle(float a, float b, float t) => a + DeltaAngle(a, b) * Clamp01(t);

    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistance)
    {
        var delta = target - current;
        var length = delta.Length();
        // The zero test matters when maxDistance is negative: equal points would otherwise divide
        // by zero.
        return length <= maxDistance || length == 0 ? target : current + delta / length * maxDistance;
    }

    /// <summary>Critically damped approach of <paramref name="target"/> over about <paramref name="smoothTime"/> seconds.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        // Approximates e^-x: at x = 1 it gives 1 / 2.715, about 0.368. It stays within 0..1 for
        // any x from 0 up, so a long frame cannot make the motion blow up.
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * exp;
        var result = target + (change + temp) * exp;
        // Both sides agree when the result has crossed the target: from 0 to 10, a result of 10.2
        // snaps to 10. Velocity is cleared so the next call does not carry on past it.
        if (target - current > 0 == result > target)
        {
            result = target;
            velocity = 0;
        }
        return result;
    }

    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime)
    {
        var vx = velocity.X; var vy = velocity.Y; var vz = velocity.Z;
        var result = new Vector3(
            SmoothDamp(current.X, target.X, ref vx, smoothTime, deltaTime),
            SmoothDamp(current.Y, target.Y, ref vy, smoothTime, deltaTime),
            SmoothDamp(current.Z, target.Z, ref vz, smoothTime, deltaTime));
        velocity = new Vector3(vx, vy, vz);
        return result;
    }

    /// <summary>The rotation whose forward (+z) is <paramref name="forward"/> and whose up leans to <paramref name="up"/>.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var f = Vector3.Normalize(forward);
        var r = Vector3.Cross(up, f);
        // With up along forward the cross product vanishes, so another reference axis is used,
        // chosen not to be near forward itself.
        if (r.LengthSquared() < 1e-10f)
            r = Vector3.Cross(MathF.Abs(f.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitZ, f);
        r = Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        // Vectors multiply as rows here, so the axes are the rows; as columns they would give the
        // inverse rotation.
        var m = new Matrix4x4(
            r.X, r.Y, r.Z, 0,
            u.X, u.Y, u.Z, 0,
            f.X, f.Y, f.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    /// <summary>The smallest rotation that turns direction <paramref name="from"/> onto <paramref name="to"/>.</summary>
    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        // A vector of no length has no direction to turn from or to.
        if (from.LengthSquared() < 1e-12f || to.LengthSquared() < 1e-12f) return Quaternion.Identity;
        var a = Vector3.Normalize(from);
        var b = Vector3.Normalize(to);
        var dot = Vector3.Dot(a, b);
        if (dot > 0.999999f) return Quaternion.Identity;
        // For opposite directions the general formula below shrinks to a zero quaternion. Any axis
        // square to a serves for the half turn, with Y replacing X when a lies along X.
        if (dot < -0.999999f)
        {
            var axis = Vector3.Cross(Vector3.UnitX, a);
            if (axis.LengthSquared() < 1e-6f) axis = Vector3.Cross(Vector3.UnitY, a);
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
        }
        var c = Vector3.Cross(a, b);
        // The parts are sin and 1 + cos of the angle, which normalise to the sine and cosine of
        // its half: 90 degrees gives 1 and 1, then 0.707 each.
        return Quaternion.Normalize(new Quaternion(c, 1 + dot));
    }

    /// <summary>Angle in degrees between two directions.</summary>
    public static float Angle(Vector3 a, Vector3 b)
    {
        var d = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        return d < 1e-15f ? 0 : Deg(MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / d, -1f, 1f)));
    }

    public static float Angle(Quaternion a, Quaternion b)
    {
        // A quaternion and its negative are the same rotation, hence the absolute value; the cap
        // keeps rounding from taking Acos out of its domain.
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(a, b)), 1f);
        return Deg(2f * MathF.Acos(dot));
    }

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        var angle = Angle(from, to);
        // With 90 degrees between them and 30 allowed, the factor is 1/3.
        return angle == 0 ? to : Quaternion.Slerp(from, to, MathF.Min(1f, maxDegrees / angle));
    }

    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => Quaternion.Slerp(a, b, Clamp01(t));

    /// <summary>Turns direction and length of <paramref name="a"/> toward <paramref name="b"/>.</summary>
    public static Vector3 Slerp(Vector3 a, Vector3 b, float t)
    {
        t = Clamp01(t);
        var la = a.Length();
        var lb = b.Length();
        if (la < 1e-6f || lb < 1e-6f) return Vector3.Lerp(a, b, t);
        var rotation = Quaternion.Slerp(Quaternion.Identity, FromToRotation(a, b), t);
        // Direction and length blend separately: lengths 2 and 4 give 3 halfway, whatever the
        // angle.
        return Vector3.Transform(a / la, rotation) * (la + (lb - la) * t);
    }

    public static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);

    public static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
