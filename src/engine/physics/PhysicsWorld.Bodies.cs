using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace OrvelloApps.Carvale.Engine;

public sealed partial class PhysicsWorld
{
    readonly List<PhysicsBody> bodies = [];
    readonly List<PhysicsBody> dynamicBodies = [];
    readonly List<PhysicsBody> movingBodies = [];
    readonly List<Collider> changedColliders = [];
    readonly List<RigidBody> changedBodies = [];
    readonly List<RigidBody> kinematicBodies = [];
    readonly List<PhysicsBody> reshaped = [];
    readonly List<RigidBody> moving = [];
    readonly HashSet<RigidBody> movingSet = [];
    readonly List<ShapePart> parts = [];
    bool dynamicOrderStale;

    /// <summary>Kinematic bodies that jump further than this in one step are put there, not swept there.</summary>
    const float KinematicJump = 2;

    internal void Changed(Collider c)
    {
        if (c.Pending) return;
        c.Pending = true;
        changedColliders.Add(c);
    }

    internal void Changed(RigidBody b)
    {
        if (b.Pending) return;
        b.Pending = true;
        changedBodies.Add(b);
    }

    internal void Reshape(PhysicsBody body)
    {
        if (body.ShapesChanged) return;
        body.ShapesChanged = true;
        reshaped.Add(body);
    }

    /// <summary>Makes, moves and removes solver bodies for the components that came, went or changed.</summary>
    void Flush()
    {
        if (changedBodies.Count == 0 && changedColliders.Count == 0 && reshaped.Count == 0 && !jointsStale) return;
        for (var i = 0; i < changedBodies.Count; i++) RefreshBody(changedBodies[i]);
        changedBodies.Clear();
        for (var i = 0; i < changedColliders.Count; i++)
        {
            var c = changedColliders[i];
            c.Pending = false;
            Detach(c);
            if (c.IsActiveAndEnabled) Attach(c);
        }
        changedColliders.Clear();
        for (var i = 0; i < reshaped.Count; i++)
        {
            var body = reshaped[i];
            body.ShapesChanged = false;
            if (body.Rigid?.Body == body) Rebuild(body);
        }
        reshaped.Clear();
        RefreshJoints();
    }

    void RefreshBody(RigidBody rb)
    {
        rb.Pending = false;
        var dynamic = rb.IsActiveAndEnabled && !rb.IsKinematic;
        var kinematic = rb.IsActiveAndEnabled && rb.IsKinematic;
        if (kinematic != kinematicBodies.Contains(rb))
        {
            if (kinematic) kinematicBodies.Add(rb);
            else kinematicBodies.Remove(rb);
            rb.StopMeasuring();
        }
        if (rb.Body != null && !dynamic)
        {
            rb.Remember();
            RemoveBody(rb.Body);
            rb.Body = null;
        }
        // Every collider below may now belong to another body, or move in another way.
        if (rb.Object.ActiveInHierarchy)
            foreach (var c in rb.Object.GetComponentsInChildren<Collider>()) Changed(c);
        if (dynamic && rb.Body == null)
        {
            var solverBody = solver.CreateRigidBody();
            rb.Configure(solverBody);
            rb.Body = new PhysicsBody(solverBody, rb) { Depth = DepthOf(rb.Transform) };
            AddBody(rb.Body);
            Reshape(rb.Body);
        }
    }

    void Attach(Collider c)
    {
        var rb = c.Object.GetComponentInParent<RigidBody>();
        c.attached = rb;
        if (c.JoinsBody && rb?.Body != null)
        {
            c.Host = rb.Body;
            rb.Body.Members.Add(c);
            Reshape(rb.Body);
        }
        else
        {
            var moves = c.AlwaysKinematic || (rb != null && rb.IsActiveAndEnabled);
            AttachOwnBody(c, moves ? BodyKind.Kinematic : BodyKind.Static);
        }
        if (c.IsTrigger) triggers.Add(c);
    }

    void AttachOwnBody(Collider c, BodyKind kind)
    {
        var solverBody = solver.CreateRigidBody();
        solverBody.MotionType = kind == BodyKind.Static ? MotionType.Static : MotionType.Kinematic;
        solverBody.AffectedByGravity = false;
        solverBody.Damping = (0, 0);
        var body = new PhysicsBody(solverBody, c, kind) { Depth = DepthOf(c.Transform) };
        c.Host = body;
        parts.Clear();
        if (Build(c))
        {
            var shapes = new List<RigidBodyShape>(parts.Count);
            foreach (var part in parts)
                shapes.Add(part.AtOrigin ? part.Shape : new TransformedShape(part.Shape, part.Position.ToJitter(), part.Rotation.ToJitterMatrix()));
            solverBody.AddShapes(shapes, MassInertiaUpdateMode.Preserve);
            c.Shapes.AddRange(shapes);
        }
        ReleaseParts();
        Place(body);
        body.StepPosition = solverBody.Position.ToVector3();
        body.StepRotation = solverBody.Orientation.ToQuaternion();
        AddBody(body);
    }

    /// <summary>The ground's mesh alone leaves the list of parts megabytes long; a few colliders' worth is kept for the next.</summary>
    void ReleaseParts()
    {
        parts.Clear();
        if (parts.Capacity > KeptParts) parts.Capacity = KeptParts;
    }

    const int KeptParts = 1024;

    /// <summary>Fills <see cref="parts"/> with the collider's shapes; a collider that cannot be built is a fault and stays out.</summary>
    bool Build(Collider c)
    {
        try
        {
            c.BuildShapes(parts, c.Transform.LossyScale);
            return true;
        }
        catch (Exception e)
        {
            parts.Clear();
            world.Faults.Report(e, $"{c.GetType().Name} on {c.Object.Name}");
            return false;
        }
    }

    void Detach(Collider c)
    {
        var host = c.Host;
        if (host == null) return;
        EndPairsOf(c);
        triggers.Remove(c);
        c.Host = null;
        c.attached = null;
        if (host.Owner == c)
        {
            c.Shapes.Clear();
            RemoveBody(host);
            return;
        }
        host.Members.Remove(c);
        c.Shapes.Clear();
        Reshape(host);
    }

    void AddBody(PhysicsBody body)
    {
        bodies.Add(body);
        bodiesCame = true;
        if (body.Kind != BodyKind.Static) movingBodies.Add(body);
        else body.Transform.StaticBodies++;
        if (body.Kind == BodyKind.Dynamic)
        {
            dynamicBodies.Add(body);
            dynamicOrderStale = true;
        }
    }

    void RemoveBody(PhysicsBody body)
    {
        foreach (var c in body.Members)
        {
            EndPairsOf(c);
            c.Host = null;
            c.Shapes.Clear();
            Changed(c);
        }
        body.Members.Clear();
        bodies.Remove(body);
        if (body.Kind != BodyKind.Static) movingBodies.Remove(body);
        else body.Transform.StaticBodies--;
        if (body.Kind == BodyKind.Dynamic) dynamicBodies.Remove(body);
        solver.Remove(body.Solver);
    }

    /// <summary>Gives a dynamic body the shapes of its colliders, its mass and its centre of mass, keeping its motion.</summary>
    void Rebuild(PhysicsBody body)
    {
        var rb = body.Rigid!;
        var solverBody = body.Solver;
        var origin = rb.Transform.Position;
        var turn = rb.Transform.Rotation;
        var back = Quaternion.Inverse(turn);
        var placed = new List<(Collider Collider, ShapePart Part)>();
        foreach (var c in body.Members)
        {
            c.Shapes.Clear();
            var position = Vector3.Transform(c.Transform.Position - origin, back);
            var rotation = Quaternion.Normalize(back * c.Transform.Rotation);
            parts.Clear();
            if (!Build(c)) continue;
            foreach (var part in parts)
                placed.Add((c, new ShapePart(part.Shape, position + Vector3.Transform(part.Position, rotation), rotation * part.Rotation)));
        }
        var center = rb.HasOwnCenterOfMass ? rb.OwnCenterOfMass : MiddleOf(placed);
        solverBody.ClearShapes(MassInertiaUpdateMode.Preserve);
        body.ClearShapeMap();
        var inertia = new JSymmetricMatrix();
        var solidMass = 0f;
        foreach (var (c, part) in placed)
        {
            var shape = new TransformedShape(part.Shape, (part.Position - center).ToJitter(), part.Rotation.ToJitterMatrix());
            solverBody.AddShape(shape, MassInertiaUpdateMode.Preserve);
            body.MapShape(shape, c);
            c.Shapes.Add(shape);
            if (c.IsTrigger) continue;
            shape.CalculateMassInertia(out var shapeInertia, out _, out var shapeMass);
            inertia += shapeInertia;
            solidMass += shapeMass;
        }
        // Triggers carry no mass: the solid shapes share the body's mass by their volumes.
        if (solidMass > 0)
        {
            var scaled = inertia * (rb.Mass / solidMass);
            solverBody.SetMassInertia(scaled, rb.Mass);
        }
        else solverBody.SetMassInertia(rb.Mass);
        body.CenterOfMass = center;
        Place(body);
    }

    static Vector3 MiddleOf(List<(Collider Collider, ShapePart Part)> placed)
    {
        var sum = Vector3.Zero;
        var total = 0f;
        foreach (var (c, part) in placed)
        {
            if (c.IsTrigger) continue;
            part.Shape.CalculateMassInertia(out _, out var middle, out var mass);
            sum += (part.Position + Vector3.Transform(middle.ToVector3(), part.Rotation)) * mass;
            total += mass;
        }
        return total > 0 ? sum / total : Vector3.Zero;
    }

    /// <summary>Puts the solver body where its transform is.</summary>
    void Place(PhysicsBody body)
    {
        var t = body.Transform;
        var rotation = body.Owner?.BodyRotation ?? t.Rotation;
        var position = t.Position + Vector3.Transform(body.CenterOfMass, rotation);
        body.SeenVersion = t.Version;
        if (body.Solver.Position.ToVector3() != position) body.Solver.Position = position.ToJitter();
        if (body.Solver.Orientation.ToQuaternion() != rotation) body.Solver.Orientation = rotation.ToJitter();
    }

    /// <summary>Notes a body that asked to be moved in the next step.</summary>
    internal void QueueMove(RigidBody rb)
    {
        if (movingSet.Add(rb)) moving.Add(rb);
    }

    void ApplyMoves()
    {
        foreach (var rb in moving)
            if (!rb.IsDestroyed) rb.ApplyMoves();
        moving.Clear();
        movingSet.Clear();
    }

    /// <summary>Moves the solver bodies whose transforms the scene moved since they last matched.</summary>
    void SyncFromTransforms()
    {
        // Every query brings the solver up to date, many times a frame: when no pose has changed since the last
        // look and no body has come, every body still matches.
        if (syncedPoses == world.PoseChanges && !bodiesCame) return;
        // The static bodies (most of them) are looked at only when a transform that carries one has moved; the
        // moving ones keep the order they have among all, so the bodies are placed in the same order either way.
        var all = bodiesCame || syncedStaticPoses != world.StaticPoseChanges;
        foreach (var body in all ? bodies : movingBodies)
            if (body.Transform.Version != body.SeenVersion) Place(body);
        syncedPoses = world.PoseChanges;
        syncedStaticPoses = world.StaticPoseChanges;
        bodiesCame = false;
    }

    int syncedPoses;
    int syncedStaticPoses;
    bool bodiesCame;

    void MeasureKinematicBodies()
    {
        foreach (var rb in kinematicBodies) rb.Measure();
    }

    /// <summary>Turns each kinematic body's jump since the last step into a velocity for this step, so it pushes what it meets.</summary>
    void StartKinematicMotion()
    {
        const float step = WorldTime.PhysicsStepSeconds;
        foreach (var body in movingBodies)
        {
            if (body.Kind != BodyKind.Kinematic) continue;
            var s = body.Solver;
            var target = s.Position.ToVector3();
            var targetRotation = s.Orientation.ToQuaternion();
            if (target == body.StepPosition && targetRotation == body.StepRotation) continue;
            if (Vector3.Distance(target, body.StepPosition) > KinematicJump)
            {
                body.StepPosition = target;
                body.StepRotation = targetRotation;
                continue;
            }
            var turn = Quaternion.Normalize(targetRotation * Quaternion.Inverse(body.StepRotation));
            if (turn.W < 0) turn = -turn;
            var angle = 2 * MathF.Acos(Math.Clamp(turn.W, -1f, 1f));
            var sin = MathF.Sqrt(MathF.Max(0, 1 - turn.W * turn.W));
            var spin = sin > 1e-6f ? new Vector3(turn.X, turn.Y, turn.Z) / sin * (angle / step) : Vector3.Zero;
            s.Position = body.StepPosition.ToJitter();
            s.Orientation = body.StepRotation.ToJitter();
            s.Velocity = ((target - body.StepPosition) / step).ToJitter();
            s.AngularVelocity = spin.ToJitter();
            body.StepPosition = target;
            body.StepRotation = targetRotation;
        }
    }

    /// <summary>Puts each kinematic body exactly where its transform asked and stops it until it is moved again.</summary>
    void EndKinematicMotion()
    {
        foreach (var body in movingBodies)
        {
            if (body.Kind != BodyKind.Kinematic) continue;
            var s = body.Solver;
            if (s.Velocity == JVector.Zero && s.AngularVelocity == JVector.Zero) continue;
            s.Velocity = JVector.Zero;
            s.AngularVelocity = JVector.Zero;
            s.Position = body.StepPosition.ToJitter();
            s.Orientation = body.StepRotation.ToJitter();
        }
    }

    void ApplyPushes()
    {
        foreach (var body in dynamicBodies)
            if (body.Rigid!.HasPushes) body.Rigid.ApplyPushes();
    }

    /// <summary>Writes the dynamic bodies' poses to their transforms, parents before children.</summary>
    void WriteToTransforms()
    {
        if (dynamicOrderStale)
        {
            // Insertion order among equals keeps this the same from run to run.
            var ordered = dynamicBodies.OrderBy(b => b.Depth).ToList();
            dynamicBodies.Clear();
            dynamicBodies.AddRange(ordered);
            dynamicOrderStale = false;
        }
        foreach (var body in dynamicBodies)
        {
            var t = body.Transform;
            // A sleeping body keeps its pose, unless a body above it moved it.
            if (!body.IsAwake && t.Version == body.SeenVersion) continue;
            var s = body.Solver;
            var rotation = s.Orientation.ToQuaternion();
            var position = s.Position.ToVector3() - Vector3.Transform(body.CenterOfMass, rotation);
            if (!MathX.IsFinite(position))
            {
                world.Faults.Report($"physics: {t.Name} reached a position that is not finite");
                s.Position = (t.Position + Vector3.Transform(body.CenterOfMass, t.Rotation)).ToJitter();
                s.Velocity = JVector.Zero;
                s.AngularVelocity = JVector.Zero;
                continue;
            }
            t.SetPositionAndRotation(position, rotation);
            body.SeenVersion = t.Version;
        }
    }

    static int DepthOf(Transform t)
    {
        var depth = 0;
        for (var p = t.Parent; p != null; p = p.Parent) depth++;
        return depth;
    }
}
