using Jitter2.Dynamics.Constraints;
using JBody = Jitter2.Dynamics.RigidBody;
using JWorld = Jitter2.World;

namespace OrvelloApps.Carvale.Engine;

/// <summary>
/// Holds the rigid body on its object to <see cref="ConnectedBody"/> (or to the world when none). The joint takes
/// hold in the pose the two bodies have when it starts, which is its rest pose. Jointed bodies do not collide with
/// each other unless <see cref="EnableCollision"/> is set.
/// </summary>
public abstract class Joint : Component
{
    public RigidBody? ConnectedBody { get; set; }

    /// <summary>Where the bodies are held together, in this object's local space.</summary>
    public Vector3 Anchor { get; set; }

    /// <summary>The joint's main axis in this object's local space: the twist axis of a ball joint, the hinge axis of a hinge.</summary>
    public Vector3 Axis { get; set; } = Vector3.UnitX;

    public bool EnableCollision { get; set; }

    internal JBody? Body1;
    internal JBody? Body2;
    internal readonly List<Constraint> Constraints = [];

    internal bool IsBuilt => Constraints.Count > 0;

    protected override void Enabled() => World.Physics.Add(this);
    protected override void Disabled() => World.Physics.Remove(this);

    /// <summary>Makes the solver's constraints between the two bodies, from the world anchor and axis.</summary>
    internal abstract void Build(JWorld solver, JBody body1, JBody body2, Vector3 anchor, Vector3 axis);
}

/// <summary>A ball and socket: the bodies turn freely about the anchor, within a cone and a twist range (degrees).</summary>
public sealed class BallJoint : Joint
{
    /// <summary>Largest angle between the two bodies' axes, in degrees; 180 leaves the swing free.</summary>
    public float SwingLimit { get; set; } = 45;

    /// <summary>Twist about the axis, in degrees, relative to the rest pose.</summary>
    public float TwistMin { get; set; } = -30;
    public float TwistMax { get; set; } = 30;

    internal override void Build(JWorld solver, JBody body1, JBody body2, Vector3 anchor, Vector3 axis)
    {
        var socket = solver.CreateConstraint<BallSocket>(body1, body2);
        socket.Initialize(anchor.ToJitter());
        Constraints.Add(socket);
        var swing = Math.Clamp(SwingLimit, 0, 180);
        if (swing < 180)
        {
            var cone = solver.CreateConstraint<ConeLimit>(body1, body2);
            // The solver wants a range that leaves some swing; a zero limit is a near-rigid one.
            cone.Initialize(axis.ToJitter(), AngularLimit.FromDegree(0, MathF.Max(swing, 0.5f)));
            Constraints.Add(cone);
        }
        var twist = solver.CreateConstraint<TwistAngle>(body1, body2);
        twist.Initialize(axis.ToJitter(), axis.ToJitter(), AngularLimit.FromDegree(MathF.Min(TwistMin, TwistMax), MathF.Max(TwistMin, TwistMax)));
        Constraints.Add(twist);
    }
}

/// <summary>A hinge: the bodies turn about the axis only, between <see cref="MinAngle"/> and <see cref="MaxAngle"/> degrees.</summary>
public sealed class HingeJoint : Joint
{
    public float MinAngle { get; set; } = -180;
    public float MaxAngle { get; set; } = 180;

    internal override void Build(JWorld solver, JBody body1, JBody body2, Vector3 anchor, Vector3 axis)
    {
        var limit = AngularLimit.FromDegree(MathF.Min(MinAngle, MaxAngle), MathF.Max(MinAngle, MaxAngle));
        var hinge = new Jitter2.Dynamics.Constraints.HingeJoint(solver, body1, body2, anchor.ToJitter(), axis.ToJitter(), limit);
        Constraints.AddRange(hinge.Constraints);
    }
}
