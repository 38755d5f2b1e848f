using Jitter2.Collision.Shapes;
using JBody = Jitter2.Dynamics.RigidBody;

namespace OrvelloApps.Carvale.Engine;

/// <summary>How a solver body moves: by the solver, by its transform with a velocity, or by its transform alone.</summary>
internal enum BodyKind
{
    Dynamic,
    Kinematic,
    Static,
}

/// <summary>
/// One body of the solver and the scene side it stands for. A dynamic body carries the colliders of one
/// <see cref="RigidBody"/> and writes its transform; any other collider has a body of its own that follows its transform.
/// </summary>
internal sealed class PhysicsBody
{
    readonly Dictionary<RigidBodyShape, Collider> byShape = [];

    /// <summary>A dynamic body for <paramref name="rigid"/>.</summary>
    public PhysicsBody(JBody solver, RigidBody rigid)
    {
        Solver = solver;
        Kind = BodyKind.Dynamic;
        Rigid = rigid;
        Transform = rigid.Transform;
        solver.Tag = this;
    }

    /// <summary>A body of <paramref name="owner"/>'s own, which follows its transform.</summary>
    public PhysicsBody(JBody solver, Collider owner, BodyKind kind)
    {
        Solver = solver;
        Kind = kind;
        Owner = owner;
        Rigid = owner.AttachedBody;
        Transform = owner.Transform;
        solver.Tag = this;
    }

    public JBody Solver { get; }
    public BodyKind Kind { get; }
    public Transform Transform { get; }

    /// <summary>For a dynamic body its component; otherwise the body its collider reports (may be absent).</summary>
    public RigidBody? Rigid { get; }

    /// <summary>The collider of a body of its own; null on a dynamic body.</summary>
    public Collider? Owner { get; }

    /// <summary>The colliders of a dynamic body, in the order they joined.</summary>
    public List<Collider> Members { get; } = [];

    /// <summary>Set when members join or leave, so the shapes and mass are worked out again before the next step.</summary>
    public bool ShapesChanged;

    /// <summary>The transform's version when the body last matched it.</summary>
    public int SeenVersion = -1;

    /// <summary>Offset of the solver body (its centre of mass) from the transform, in the transform's axes.</summary>
    public Vector3 CenterOfMass;

    /// <summary>A kinematic body's pose after the last step, from which the next step's velocity is measured.</summary>
    public Vector3 StepPosition;
    public Quaternion StepRotation = Quaternion.Identity;

    /// <summary>The depth of the transform, so parents are written before their children.</summary>
    public int Depth;

    public Collider? ColliderOf(RigidBodyShape shape) => Owner ?? byShape.GetValueOrDefault(shape);

    public void MapShape(RigidBodyShape shape, Collider collider) => byShape[shape] = collider;

    public void ClearShapeMap() => byShape.Clear();

    public bool IsAwake => Solver.IsActive;
}
