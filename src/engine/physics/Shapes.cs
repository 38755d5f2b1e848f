using Jitter2.Collision.Shapes;

namespace OrvelloApps.Carvale.Engine;

/// <summary>A box of <see cref="Size"/> metres, 1 × 1 × 1 unless set.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 size = Vector3.One;

    public Vector3 Size
    {
        get => size;
        set { if (size != value) { size = value; Rebuild(); } }
    }

    internal override void BuildShapes(List<ShapePart> into, Vector3 scale)
    {
        var s = Vector3.Max(Vector3.Abs(size * scale), new Vector3(SmallestSize));
        into.Add(new ShapePart(new BoxShape(s.ToJitter()), Center * scale, Quaternion.Identity));
    }
}

/// <summary>A ball of <see cref="Radius"/> metres, 0.5 unless set.</summary>
public sealed class SphereCollider : Collider
{
    float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set { if (radius != value) { radius = value; Rebuild(); } }
    }

    internal override void BuildShapes(List<ShapePart> into, Vector3 scale) =>
        into.Add(new ShapePart(new SphereShape(MathF.Max(SmallestSize, radius * Largest(scale))), Center * scale, Quaternion.Identity));
}

/// <summary>The local axis along which a capsule stands.</summary>
public enum CapsuleAxis
{
    X,
    Y,
    Z,
}

/// <summary>A capsule of <see cref="Radius"/> and overall <see cref="Height"/> (caps included) along <see cref="Direction"/>.</summary>
public sealed class CapsuleCollider : Collider
{
    float radius = 0.5f;
    float height = 2;
    CapsuleAxis direction = CapsuleAxis.Y;

    public float Radius
    {
        get => radius;
        set { if (radius != value) { radius = value; Rebuild(); } }
    }

    public float Height
    {
        get => height;
        set { if (height != value) { height = value; Rebuild(); } }
    }

    public CapsuleAxis Direction
    {
        get => direction;
        set { if (direction != value) { direction = value; Rebuild(); } }
    }

    internal override void BuildShapes(List<ShapePart> into, Vector3 scale)
    {
        var a = Vector3.Abs(scale);
        var (along, across, turn) = direction switch
        {
            // The solver's capsule stands along its y axis; turn it onto the asked one.
            CapsuleAxis.X => (a.X, MathF.Max(a.Y, a.Z), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2)),
            CapsuleAxis.Z => (a.Z, MathF.Max(a.X, a.Y), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2)),
            _ => (a.Y, MathF.Max(a.X, a.Z), Quaternion.Identity),
        };
        var r = MathF.Max(SmallestSize, radius * across);
        var length = MathF.Max(0, height * along - 2 * r);
        into.Add(new ShapePart(new CapsuleShape(r, length), Center * scale, turn));
    }
}
