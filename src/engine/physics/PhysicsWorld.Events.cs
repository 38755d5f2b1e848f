using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace OrvelloApps.Carvale.Engine;

public sealed partial class PhysicsWorld
{
    /// <summary>Metres of gap below which two shapes count as touching; the solver also meets shapes a little apart.</summary>
    const float TouchTolerance = 0.01f;

    PairSet<Touch> touchingNow = new();
    PairSet<Touch> touching = new();
    PairSet<bool> overlappingNow = new();
    PairSet<bool> overlapping = new();
    readonly List<Collider> triggers = [];
    readonly List<IDynamicTreeProxy> candidates = [];
    List<PhysicsEvent> events = [];
    List<PhysicsEvent> dispatching = [];

    /// <summary>Two colliders that touch, with the first touch's point, the normal from A towards B and both velocities.</summary>
    readonly record struct Touch(Vector3 Point, Vector3 Normal, Vector3 VelocityA, Vector3 VelocityB);

    enum EventKind
    {
        ContactBegan,
        ContactEnded,
        TriggerEntered,
        TriggerExited,
    }

    readonly record struct PhysicsEvent(EventKind Kind, ColliderPair Pair, Touch Touch);

    /// <summary>Called by the contact filter while the solver steps, for each contact it keeps.</summary>
    void RecordContact(Collider a, Collider b, RigidBodyShape shapeA, RigidBodyShape shapeB, JVector pointA, JVector pointB, JVector normal)
    {
        var pair = ColliderPair.Of(a, b);
        if (touchingNow.Contains(pair)) return;
        var flip = pair.A != a;
        var va = shapeA.RigidBody.Velocity.ToVector3();
        var vb = shapeB.RigidBody.Velocity.ToVector3();
        var n = normal.ToVector3();
        touchingNow.Add(pair, new Touch((pointA + pointB).ToVector3() * 0.5f, flip ? -n : n, flip ? vb : va, flip ? va : vb));
    }

    /// <summary>Compares this step's contacts with the last step's; sleeping pairs are not met by the solver, so they carry on.</summary>
    void FinishContacts()
    {
        foreach (var pair in touching.Pairs)
        {
            if (touchingNow.Contains(pair)) continue;
            var touch = touching[pair];
            if (BothResting(pair)) touchingNow.Add(pair, touch);
            else events.Add(new PhysicsEvent(EventKind.ContactEnded, pair, touch));
        }
        foreach (var pair in touchingNow.Pairs)
            if (!touching.Contains(pair)) events.Add(new PhysicsEvent(EventKind.ContactBegan, pair, touchingNow[pair]));
        (touching, touchingNow) = (touchingNow, touching);
        touchingNow.Clear();
    }

    static bool BothResting(ColliderPair pair) =>
        pair.A.Host is { IsAwake: false } && pair.B.Host is { IsAwake: false };

    /// <summary>Finds which colliders overlap each trigger now, whatever sleeps, and notes who came and went.</summary>
    void FindTriggerOverlaps()
    {
        foreach (var trigger in triggers)
        {
            var host = trigger.Host;
            if (host == null) continue;
            foreach (var shape in trigger.Shapes)
            {
                var box = shape.WorldBoundingBox;
                candidates.Clear();
                if (host.Kind == BodyKind.Static) GatherMoving(box);
                else solver.DynamicTree.Query(candidates, box);
                foreach (var proxy in candidates)
                {
                    if (proxy is not RigidBodyShape other || other.RigidBody.Tag is not PhysicsBody otherBody) continue;
                    var c = otherBody.ColliderOf(other);
                    if (c == null || c == trigger || otherBody == host || c.MoversOnly) continue;
                    if (host.Kind == BodyKind.Static && otherBody.Kind == BodyKind.Static) continue;
                    if (trigger.attached != null && trigger.attached == c.attached) continue;
                    if (!LayersCollide(trigger.Object.Layer, c.Object.Layer)) continue;
                    var pair = ColliderPair.Of(trigger, c);
                    if (overlappingNow.Contains(pair) || !Overlaps(shape, other)) continue;
                    overlappingNow.Add(pair, true);
                }
            }
        }
        foreach (var pair in overlappingNow.Pairs)
            if (!overlapping.Contains(pair)) events.Add(new PhysicsEvent(EventKind.TriggerEntered, pair, default));
        foreach (var pair in overlapping.Pairs)
            if (!overlappingNow.Contains(pair)) events.Add(new PhysicsEvent(EventKind.TriggerExited, pair, default));
        (overlapping, overlappingNow) = (overlappingNow, overlapping);
        overlappingNow.Clear();
    }

    /// <summary>The shapes of moving bodies whose boxes meet <paramref name="box"/>: all a fixed trigger can notice.</summary>
    void GatherMoving(JBoundingBox box)
    {
        foreach (var body in movingBodies)
        {
            var shapes = body.Solver.Shapes;
            for (var i = 0; i < shapes.Count; i++)
                if (!JBoundingBox.Disjoint(box, shapes[i].WorldBoundingBox)) candidates.Add(shapes[i]);
        }
    }

    static bool Overlaps(RigidBodyShape a, RigidBodyShape b) =>
        NarrowPhase.Overlap(a, b, a.RigidBody.Orientation, b.RigidBody.Orientation, a.RigidBody.Position, b.RigidBody.Position);

    /// <summary>Ends the contacts and overlaps of a collider that leaves play; the other side hears of it.</summary>
    void EndPairsOf(Collider c)
    {
        foreach (var pair in touching.RemoveAll(c))
            events.Add(new PhysicsEvent(EventKind.ContactEnded, pair.Pair, pair.Value));
        foreach (var pair in overlapping.RemoveAll(c))
            events.Add(new PhysicsEvent(EventKind.TriggerExited, pair.Pair, default));
    }

    /// <summary>Tells the components; what their handlers change is reported after the next step.</summary>
    void DispatchEvents()
    {
        (dispatching, events) = (events, dispatching);
        foreach (var e in dispatching)
        {
            var (a, b) = (e.Pair.A, e.Pair.B);
            switch (e.Kind)
            {
                case EventKind.ContactBegan:
                case EventKind.ContactEnded:
                    var began = e.Kind == EventKind.ContactBegan;
                    var t = e.Touch;
                    Tell(a, new Contact(b, t.Point, -t.Normal, t.VelocityA - t.VelocityB), began);
                    Tell(b, new Contact(a, t.Point, t.Normal, t.VelocityB - t.VelocityA), began);
                    break;
                default:
                    var entered = e.Kind == EventKind.TriggerEntered;
                    Tell(a, b, entered);
                    Tell(b, a, entered);
                    break;
            }
        }
        dispatching.Clear();
    }

    // What the hook being called is told; the hooks are cached so telling allocates nothing.
    Contact told;
    Collider? toldOther;
    Action<Component>? contactBegan, contactEnded, triggerEntered, triggerExited;
    readonly List<Component> receivers = [];

    void Tell(Collider receiver, Contact contact, bool began)
    {
        told = contact;
        contactBegan ??= c => c.RunContactBegan(told);
        contactEnded ??= c => c.RunContactEnded(told);
        Tell(receiver, began ? contactBegan : contactEnded, began ? nameof(Component.RunContactBegan) : nameof(Component.RunContactEnded));
    }

    void Tell(Collider receiver, Collider other, bool entered)
    {
        toldOther = other;
        triggerEntered ??= c => c.RunTriggerEntered(toldOther!);
        triggerExited ??= c => c.RunTriggerExited(toldOther!);
        Tell(receiver, entered ? triggerEntered : triggerExited, entered ? nameof(Component.RunTriggerEntered) : nameof(Component.RunTriggerExited));
    }

    /// <summary>Calls the hook on the components of the collider's object, and of its body's object when that is another one.</summary>
    void Tell(Collider receiver, Action<Component> hook, string name)
    {
        receivers.Clear();
        if (!receiver.Object.IsDestroyed) receivers.AddRange(receiver.Object.Components);
        var body = receiver.attached?.Object;
        if (body != null && body != receiver.Object && !body.IsDestroyed) receivers.AddRange(body.Components);
        // Walk a copy, since a hook may add or remove components.
        foreach (var c in receivers) world.CallGuarded(c, name, hook);
    }

    /// <summary>Sees each contact first: triggers and layers that ignore each other make none; the rest go on to the edge filter.</summary>
    sealed class ContactFilter(PhysicsWorld physics, INarrowPhaseFilter? next) : INarrowPhaseFilter
    {
        public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
        {
            var a = (shapeA.RigidBody.Tag as PhysicsBody)?.ColliderOf(shapeA);
            var b = (shapeB.RigidBody.Tag as PhysicsBody)?.ColliderOf(shapeB);
            if (a != null && b != null)
            {
                if (a.IsTrigger || b.IsTrigger || a.MoversOnly || b.MoversOnly) return false;
                if (a.attached != null && a.attached == b.attached) return false;
                if (!physics.LayersCollide(a.Object.Layer, b.Object.Layer)) return false;
                if (physics.JointIgnores(shapeA.RigidBody, shapeB.RigidBody)) return false;
            }
            if (next != null && !next.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration)) return false;
            if (a != null && b != null && penetration > -TouchTolerance)
                physics.RecordContact(a, b, shapeA, shapeB, pointA, pointB, normal);
            return true;
        }
    }
}

/// <summary>Two colliders, the one made first as A, so a pair has one key whichever side found it.</summary>
internal readonly record struct ColliderPair(Collider A, Collider B)
{
    public static ColliderPair Of(Collider a, Collider b) => a.CreationIndex <= b.CreationIndex ? new(a, b) : new(b, a);

    public bool Has(Collider c) => A == c || B == c;
}

/// <summary>Collider pairs with a value each, kept in the order they were added so reports come in the same order every run.</summary>
internal sealed class PairSet<T>
{
    readonly Dictionary<ColliderPair, T> values = [];
    readonly List<ColliderPair> order = [];

    public IReadOnlyList<ColliderPair> Pairs => order;
    public T this[ColliderPair pair] => values[pair];
    public bool Contains(ColliderPair pair) => values.ContainsKey(pair);

    public void Add(ColliderPair pair, T value)
    {
        if (values.TryAdd(pair, value)) order.Add(pair);
    }

    public void Clear()
    {
        values.Clear();
        order.Clear();
    }

    /// <summary>Takes out every pair that has <paramref name="c"/>, returning them in order.</summary>
    public List<(ColliderPair Pair, T Value)> RemoveAll(Collider c)
    {
        var removed = new List<(ColliderPair, T)>();
        for (var i = order.Count - 1; i >= 0; i--)
        {
            var pair = order[i];
            if (!pair.Has(c)) continue;
            removed.Insert(0, (pair, values[pair]));
            values.Remove(pair);
            order.RemoveAt(i);
        }
        return removed;
    }
}
