/*
 * Keeps the world's joints matched to solver bodies that come and go. Add only lists a joint;
 * RefreshJoints later builds it through Joint.Build once its bodies exist, and Unbuild takes its
 * constraints out again. The bodies recorded on the joint show when it must be rebuilt, and
 * unjoinedPairs holds the pairs that JointIgnores reports.
 */
using JBody = Jitter2.Dynamics.RigidBody;

namespace OrvelloApps.Carvale.Engine;

public sealed partial class PhysicsWorld
{
    readonly List<Joint> joints = [];
    readonly HashSet<(JBody, JBody)> unjoinedPairs = [];
    bool jointsStale;

    internal void Add(Joint joint)
    {
        if (!joints.Contains(joint)) joints.Add(joint);
        jointsStale = true;
    }

    internal void Remove(Joint joint)
    {
        joints.Remove(joint);
        Unbuild(joint);
    }

    /// <summary>
    /// Pairs are stored as (connected, own), but a caller may pass them either way round, so both
    /// orders are tried.
    /// </summary>
    internal bool JointIgnores(JBody a, JBody b) => unjoinedPairs.Count > 0 && (unjoinedPairs.Contains((a, b)) || unjoinedPairs.Contains((b, a)));

    /// <summary>Builds the joints whose bodies are in play, and takes down those whose bodies went or were made again.</summary>
    void RefreshJoints()
    {
        if (!jointsStale && joints.Count == 0) return;
        jointsStale = false;
        foreach (var joint in joints)
        {
            var own = joint.GetComponent<RigidBody>()?.Body?.Solver;
            var other = joint.ConnectedBody?.Body?.Solver;
            // With no ConnectedBody the joint holds to the solver's NullBody and needs only its
            // own body; a ConnectedBody without a solver body makes it wait.
            var ready = own != null && (joint.ConnectedBody == null || other != null);
            if (joint.IsBuilt && (!ready || joint.Body1 != (other ?? solver.NullBody) || joint.Body2 != own)) Unbuild(joint);
            if (!ready || joint.IsBuilt) continue;
            var body1 = other ?? solver.NullBody;
            try
            {
                joint.Build(solver, body1, own!, joint.Transform.TransformPoint(joint.Anchor), WorldAxis(joint));
            }
            catch (Exception e)
            {
                world.Faults.Report(e, $"{joint.GetType().Name} on {joint.Object.Name}");
                Unbuild(joint);
                continue;
            }
            joint.Body1 = body1;
            joint.Body2 = own;
            if (!joint.EnableCollision) unjoinedPairs.Add((body1, own!));
        }
    }

    static Vector3 WorldAxis(Joint joint)
    {
        var axis = joint.Transform.TransformDirection(joint.Axis);
        // A squared length of 1e-12 is a length of 1e-6; a shorter axis, such as zero, would
        // normalize badly, so X stands in.
        return axis.LengthSquared() > 1e-12f ? Vector3.Normalize(axis) : Vector3.UnitX;
    }

    void Unbuild(Joint joint)
    {
        // A constraint may already have left the solver along with its body.
        foreach (var constraint in joint.Constraints)
            if (constraint.IsValid) solver.Remove(constraint);
        joint.Constraints.Clear();
        if (joint.Body1 != null && joint.Body2 != null) unjoinedPairs.Remove((joint.Body1, joint.Body2));
        joint.Body1 = joint.Body2 = null;
    }
}
