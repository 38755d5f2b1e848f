namespace OrvelloApps.Carvale.Engine;

/// <summary>
/// Euler angles in degrees: x is pitch (positive looks down), y is yaw (positive turns right), z is roll.
/// A rotation applies roll first, then pitch, then yaw.
/// </summary>
public static class Euler
{
    public static Quaternion ToQuaternion(Vector3 degrees) => ToQuaternion(degrees.X, degrees.Y, degrees.Z);

    public static Quaternion ToQuaternion(float pitch, float yaw, float roll) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathX.Rad(yaw))
        * Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathX.Rad(pitch))
        * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathX.Rad(roll));

    /// <summary>Angles in 0..360, the inverse of <see cref="ToQuaternion(Vector3)"/>.</summary>
    public static Vector3 ToAngles(Quaternion q)
    {
        var m = Matrix4x4.CreateFromQuaternion(q);
        // Row vectors: row 2 is the image of +z (forward), row 1 of +y (up), row 0 of +x (right).
        var sinPitch = Math.Clamp(-m.M32, -1f, 1f);
        var pitch = MathF.Asin(sinPitch);
        float yaw, roll;
        if (MathF.Abs(sinPitch) < 0.99999f)
        {
            yaw = MathF.Atan2(m.M31, m.M33);
            roll = MathF.Atan2(m.M12, m.M22);
        }
        else
        {
            // Looking straight up or down: yaw and roll turn about the same axis, so roll is taken as 0.
            yaw = MathF.Atan2(-m.M13, m.M11);
            roll = 0;
        }
        return new Vector3(MathX.Wrap360(MathX.Deg(pitch)), MathX.Wrap360(MathX.Deg(yaw)), MathX.Wrap360(MathX.Deg(roll)));
    }
}
