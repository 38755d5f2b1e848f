using Jitter2.LinearMath;

namespace OrvelloApps.Carvale.Engine;

/// <summary>Conversions between the engine's vectors and the solver's; both use x, y, z and x, y, z, w in the same sense.</summary>
internal static class Interop
{
    public static JVector ToJitter(this Vector3 v) => new(v.X, v.Y, v.Z);
    public static JQuaternion ToJitter(this Quaternion q) => new(q.X, q.Y, q.Z, q.W);
    public static Vector3 ToVector3(this JVector v) => new(v.X, v.Y, v.Z);
    public static Quaternion ToQuaternion(this JQuaternion q) => new(q.X, q.Y, q.Z, q.W);
    public static JMatrix ToJitterMatrix(this Quaternion q) => JMatrix.CreateFromQuaternion(q.ToJitter());
}
