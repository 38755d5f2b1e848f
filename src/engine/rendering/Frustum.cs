namespace OrvelloApps.Carvale.Engine;

/// <summary>The six planes of a view volume, each keeping the side where a·x + d ≥ 0.</summary>
public readonly struct Frustum
{
    readonly Planes planes;

    [System.Runtime.CompilerServices.InlineArray(6)]
    struct Planes
    {
        Vector4 first;
    }

    /// <summary>The planes of a view-projection matrix for row vectors, clip depth -w..w.</summary>
    public Frustum(Matrix4x4 m)
    {
        var c0 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c1 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c2 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c3 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        planes[0] = c3 + c0;
        planes[1] = c3 - c0;
        planes[2] = c3 + c1;
        planes[3] = c3 - c1;
        planes[4] = c3 + c2;
        planes[5] = c3 - c2;
    }

    /// <summary>False only when the box lies wholly outside one plane.</summary>
    public bool Intersects(Bounds b)
    {
        foreach (var p in planes)
        {
            var n = new Vector3(p.X, p.Y, p.Z);
            var reach = MathF.Abs(n.X) * b.Extents.X + MathF.Abs(n.Y) * b.Extents.Y + MathF.Abs(n.Z) * b.Extents.Z;
            if (Vector3.Dot(n, b.Center) + p.W + reach < 0) return false;
        }
        return true;
    }

    /// <summary>Metres from a point to the nearest point of a box; 0 inside it.</summary>
    public static float Distance(Vector3 point, Bounds b)
    {
        var d = Vector3.Max(Vector3.Abs(point - b.Center) - b.Extents, Vector3.Zero);
        return d.Length();
    }
}
