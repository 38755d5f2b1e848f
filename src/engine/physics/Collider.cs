using Jitter2.Collision.Shapes;

namespace OrvelloApps.Carvale.Engine;

/// <summary>
/// A shape that bodies, rays and triggers meet. A trigger records overlaps and stops nothing. A collider moves with
/// the nearest <see cref="RigidBody"/> on its object or above it; without one it stays where its transform puts it.
/// Sizes are scaled by the transform's scale when the collider is built.
/// </summary>
public abstract class Collider : Component
{
    bool isTrigger;
    Vector3 center;

    /// <summary>
    /// A wall that only characters' capsule movers meet: bodies, triggers and queries pass through it, as through an
    /// unseen limit on where a walker may go.
    /// </summary>
    public bool MoversOnly { get; set; }

    public bool IsTrigger
    {
        get => isTrigger;
        set { if (isTrigger != value) { isTrigger = value; Rebuild(); } }
    }

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set { if (center != value) { center = value; Rebuild(); } }
    }

    /// <summary>The body this collider moves with: the nearest rigid body on its object or above it.</summary>
    public RigidBody? AttachedBody => attached ?? Object.GetComponentInParent<RigidBody>();

    /// <summary>The world box around the collider as the solver last placed it; empty when the collider is not in play.</summary>
    public Bounds Bounds
    {
        get
        {
            if (Shapes.Count == 0) return default;
            var box = Shapes[0].WorldBoundingBox;
            for (var i = 1; i < Shapes.Count; i++)
            {
                var next = Shapes[i].WorldBoundingBox;
                box = Jitter2.LinearMath.JBoundingBox.CreateMerged(box, next);
            }
            return Bounds.FromMinMax(box.Min.ToVector3(), box.Max.ToVector3());
        }
    }

    internal RigidBody? attached;
    internal PhysicsBody? Host;
    internal readonly List<RigidBodyShape> Shapes = [];
    internal bool Pending;

    /// <summary>Whether the collider can be one of the shapes of a moving body; meshes and movers keep a body of their own.</summary>
    internal virtual bool JoinsBody => true;

    /// <summary>Whether the collider's own body moves with a velocity even without a rigid body.</summary>
    internal virtual bool AlwaysKinematic => false;

    /// <summary>The rotation of the collider's own body; a mover stays upright.</summary>
    internal virtual Quaternion BodyRotation => Transform.Rotation;

    /// <summary>The collider's shapes, in its transform's space with <paramref name="scale"/> applied.</summary>
    internal abstract void BuildShapes(List<ShapePart> into, Vector3 scale);

    protected sealed override void Enabled() => World.Physics.Changed(this);
    protected sealed override void Disabled() => World.Physics.Changed(this);

    /// <summary>Asks for the shapes to be made again before the next step or query.</summary>
    protected void Rebuild()
    {
        if (Object != null && (Host != null || Pending)) World.Physics.Changed(this);
    }

    /// <summary>The largest absolute component, for shapes that scale the same way on every axis.</summary>
    protected static float Largest(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));

    /// <summary>Sizes below this are raised to it, since the solver rejects shapes without volume.</summary>
    protected const float SmallestSize = 1e-3f;
}

/// <summary>One solver shape of a collider and where it sits in the collider's space.</summary>
internal readonly record struct ShapePart(RigidBodyShape Shape, Vector3 Position, Quaternion Rotation)
{
    public bool AtOrigin => Position == Vector3.Zero && Rotation == Quaternion.Identity;
}
