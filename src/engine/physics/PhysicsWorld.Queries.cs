using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace OrvelloApps.Carvale.Engine;

public sealed partial class PhysicsWorld
{
    // What the current query accepts; the tree calls the filters on this thread, during the query.
    LayerMask queryMask;
    bool queryTriggers;
    Collider? queryIgnore;
    readonly DynamicTree.RayCastFilterPre rayPre;
    readonly DynamicTree.RayCastFilterPost rayPost;
    readonly DynamicTree.RayCastFilterPost rayPostAll;
    readonly DynamicTree.SweepCastFilterPre sweepPre;
    readonly DynamicTree.SweepCastFilterPost sweepPost;
    readonly Dictionary<Collider, RaycastHit> allHits = [];

    /// <summary>
    /// The nearest collider on the ray within <paramref name="maxDistance"/> metres, on the layers of
    /// <paramref name="layerMask"/> (every layer but Ignore Raycast unless given). Triggers are seen only when asked;
    /// a collider the ray starts inside is not seen at all.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        LayerMask? layerMask = null, bool includeTriggers = false)
    {
        hit = default;
        if (!Begin(origin, direction, maxDistance, layerMask, includeTriggers, out var dir)) return false;
        var found = solver.DynamicTree.RayCast(origin.ToJitter(), dir.ToJitter(), Reach(maxDistance), rayPre, rayPost, out var proxy, out var normal, out var lambda);
        if (!found || ColliderOf(proxy) is not { } collider) return false;
        hit = new RaycastHit(origin + dir * lambda, normal.ToVector3(), lambda, collider, collider.attached);
        return true;
    }

    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, LayerMask? layerMask = null, bool includeTriggers = false) =>
        Raycast(ray.Origin, ray.Direction, out hit, maxDistance, layerMask, includeTriggers);

    /// <summary>Every collider on the ray, nearest first, with its nearest hit; the same rules as <see cref="Raycast(Vector3, Vector3, out RaycastHit, float, LayerMask?, bool)"/>.</summary>
    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        LayerMask? layerMask = null, bool includeTriggers = false)
    {
        if (!Begin(origin, direction, maxDistance, layerMask, includeTriggers, out var dir)) return [];
        allHits.Clear();
        rayOrigin = origin;
        rayDirection = dir;
        solver.DynamicTree.RayCast(origin.ToJitter(), dir.ToJitter(), Reach(maxDistance), rayPre, rayPostAll, out _, out _, out _);
        var hits = allHits.Values.ToArray();
        allHits.Clear();
        // Equal distances fall back on creation order, so the order is the same every run.
        Array.Sort(hits, (x, y) => x.Distance != y.Distance ? x.Distance.CompareTo(y.Distance) : x.Collider!.CreationIndex.CompareTo(y.Collider!.CreationIndex));
        return hits;
    }

    /// <summary>
    /// Sweeps a ball of <paramref name="radius"/> from <paramref name="origin"/>: the first collider it would touch, and
    /// where. Colliders the ball already overlaps at the start are not seen. The normal faces back towards the ball.
    /// </summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        LayerMask? layerMask = null, bool includeTriggers = false)
    {
        hit = default;
        if (!(radius > 0) || !Begin(origin, direction, maxDistance, layerMask, includeTriggers, out var dir)) return false;
        var found = solver.DynamicTree.SweepCastSphere(radius, origin.ToJitter(), dir.ToJitter(), Reach(maxDistance), sweepPre, sweepPost,
            out var proxy, out _, out var pointB, out var normal, out var lambda);
        if (!found || ColliderOf(proxy) is not { } collider) return false;
        hit = new RaycastHit(pointB.ToVector3(), -normal.ToVector3(), lambda, collider, collider.attached);
        return true;
    }

    /// <summary>Every collider that overlaps the ball, in creation order.</summary>
    public Collider[] OverlapSphere(Vector3 center, float radius, LayerMask? layerMask = null, bool includeTriggers = false)
    {
        var found = new List<Collider>();
        OverlapSphere(center, radius, found, layerMask, includeTriggers);
        return [.. found];
    }

    /// <summary>Adds the colliders that overlap the ball to <paramref name="results"/>, in creation order, each once.</summary>
    public void OverlapSphere(Vector3 center, float radius, List<Collider> results, LayerMask? layerMask = null, bool includeTriggers = false)
    {
        if (!MathX.IsFinite(center) || !(radius > 0)) return;
        Prepare();
        queryMask = layerMask ?? LayerMask.DefaultRaycast;
        queryTriggers = includeTriggers;
        queryIgnore = null;
        var start = results.Count;
        var ball = SupportPrimitives.CreateSphere(radius);
        var position = center.ToJitter();
        var box = new JBoundingBox(position - new JVector(radius), position + new JVector(radius));
        candidates.Clear();
        solver.DynamicTree.Query(candidates, box);
        foreach (var proxy in candidates)
        {
            if (!AcceptProxy(proxy) || proxy is not RigidBodyShape shape) continue;
            var collider = ColliderOf(proxy)!;
            if (results.IndexOf(collider, start) >= 0) continue;
            if (NarrowPhase.Overlap(ball, shape, JQuaternion.Identity, shape.RigidBody.Orientation, position, shape.RigidBody.Position)) results.Add(collider);
        }
        results.Sort(start, results.Count - start, CreationOrder.Instance);
    }

    /// <summary>
    /// Sweeps an upright capsule (centre, radius, half the length of its straight part) for a mover: the first solid
    /// collider that <paramref name="self"/>'s layer meets. The normal faces back towards the capsule.
    /// </summary>
    internal bool SweepCapsule(Vector3 centre, float radius, float halfLength, Vector3 direction, float distance, Collider self, out RaycastHit hit)
    {
        hit = default;
        queryMask = LayerMask.Everything;
        queryTriggers = false;
        queryIgnore = self;
        var found = solver.DynamicTree.SweepCastCapsule(radius, halfLength, JQuaternion.Identity, centre.ToJitter(), direction.ToJitter(), distance, sweepPre, sweepPost,
            out var proxy, out _, out var pointB, out var normal, out var lambda);
        queryIgnore = null;
        if (!found || ColliderOf(proxy) is not { } collider) return false;
        hit = new RaycastHit(pointB.ToVector3(), -normal.ToVector3(), lambda, collider, collider.attached);
        return true;
    }

    /// <summary>A ray for a mover: solid colliders that <paramref name="self"/>'s layer meets, itself excepted.</summary>
    internal bool ProbeRay(Vector3 origin, Vector3 direction, float distance, Collider self, out RaycastHit hit)
    {
        hit = default;
        queryMask = LayerMask.Everything;
        queryTriggers = false;
        queryIgnore = self;
        var found = solver.DynamicTree.RayCast(origin.ToJitter(), direction.ToJitter(), distance, rayPre, rayPost, out var proxy, out var normal, out var lambda);
        queryIgnore = null;
        if (!found || ColliderOf(proxy) is not { } collider) return false;
        hit = new RaycastHit(origin + direction * lambda, normal.ToVector3(), lambda, collider, collider.attached);
        return true;
    }

    /// <summary>The solid shapes near a capsule that <paramref name="self"/>'s layer meets, for pushing a mover out of them.</summary>
    internal void ShapesNear(JBoundingBox box, Collider self, List<RigidBodyShape> into)
    {
        queryMask = LayerMask.Everything;
        queryTriggers = false;
        queryIgnore = self;
        candidates.Clear();
        solver.DynamicTree.Query(candidates, box);
        foreach (var proxy in candidates)
            if (AcceptProxy(proxy) && proxy is RigidBodyShape shape) into.Add(shape);
        queryIgnore = null;
    }

    Vector3 rayOrigin;
    Vector3 rayDirection;

    bool Begin(Vector3 origin, Vector3 direction, float maxDistance, LayerMask? layerMask, bool includeTriggers, out Vector3 dir)
    {
        dir = default;
        if (!MathX.IsFinite(origin) || !MathX.IsFinite(direction) || direction.LengthSquared() < 1e-12f || !(maxDistance > 0)) return false;
        dir = Vector3.Normalize(direction);
        Prepare();
        queryMask = layerMask ?? LayerMask.DefaultRaycast;
        queryTriggers = includeTriggers;
        queryIgnore = null;
        return true;
    }

    static float Reach(float maxDistance) => float.IsFinite(maxDistance) ? maxDistance : float.MaxValue;

    static Collider? ColliderOf(IDynamicTreeProxy? proxy) =>
        proxy is RigidBodyShape shape && shape.RigidBody?.Tag is PhysicsBody body ? body.ColliderOf(shape) : null;

    bool AcceptProxy(IDynamicTreeProxy proxy)
    {
        var c = ColliderOf(proxy);
        if (c == null || c == queryIgnore) return false;
        if (!queryTriggers && c.IsTrigger) return false;
        if (c.MoversOnly && queryIgnore is not CapsuleMover) return false;
        var layer = c.Object.Layer;
        return queryIgnore != null ? LayersCollide(queryIgnore.Object.Layer, layer) : queryMask.Contains(layer);
    }

    // A ray that starts inside a shape meets it at distance 0: that collider is not seen.
    static bool AcceptRayHit(DynamicTree.RayCastResult result) => result.Lambda > 0;

    bool CollectRayHit(DynamicTree.RayCastResult result)
    {
        if (result.Lambda > 0 && ColliderOf(result.Entity) is { } c)
            if (!allHits.TryGetValue(c, out var known) || result.Lambda < known.Distance)
                allHits[c] = new RaycastHit(rayOrigin + rayDirection * result.Lambda, result.Normal.ToVector3(), result.Lambda, c, c.attached);
        // Turning every hit down lets the tree go on to the next one.
        return false;
    }

    static bool AcceptSweepHit(DynamicTree.SweepCastResult result) => result.Lambda > 0;

    sealed class CreationOrder : IComparer<Collider>
    {
        public static readonly CreationOrder Instance = new();
        public int Compare(Collider? a, Collider? b) => a!.CreationIndex.CompareTo(b!.CreationIndex);
    }
}
