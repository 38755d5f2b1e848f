namespace OrvelloApps.Carvale.Engine;

/// <summary>
/// Moving the agents, and keeping them apart: an agent on its way steers away from those within reach of its
/// radius, and agents that still overlap after moving are pushed apart, the moving ones first, so a herd flows
/// round a creature standing still rather than through it. Agents whose heights do not overlap (a flyer above a
/// grazer) ignore each other. Neighbours are found through a hash of coarse buckets, rebuilt every frame.
/// </summary>
public sealed partial class NavigationWorld
{
    /// <summary>Distance (m) beyond touching at which agents on their way start to steer apart.</summary>
    const float AvoidanceMargin = 0.75f;

    /// <summary>Side (m) of a neighbour bucket, at least; wider when the agents are larger.</summary>
    const float MinBucketSize = 4f;

    const int BucketCount = 1024;

    readonly int[] bucketHead = new int[BucketCount];
    int[] nextInBucket = new int[64];
    int[] bucketX = new int[64];
    int[] bucketZ = new int[64];
    float bucketSize;

    void MoveAgents(NavGrid grid, float dt)
    {
        foreach (var agent in agents) agent.Plan(grid, dt);
        if (dt <= 0) return;
        FillBuckets();
        ForEachPair(steer: true);
        foreach (var agent in agents) agent.Move(grid, dt);
        FillBuckets();
        ForEachPair(steer: false);
        foreach (var agent in agents) agent.Finish(dt);
    }

    void FillBuckets()
    {
        if (nextInBucket.Length < agents.Count)
        {
            var size = Math.Max(agents.Count, nextInBucket.Length * 2);
            nextInBucket = new int[size];
            bucketX = new int[size];
            bucketZ = new int[size];
        }
        var largest = 0f;
        foreach (var agent in agents) largest = MathF.Max(largest, agent.AvoidanceRadius);
        bucketSize = MathF.Max(MinBucketSize, 2 * largest + AvoidanceMargin);
        Array.Fill(bucketHead, -1);
        for (var i = 0; i < agents.Count; i++)
        {
            var agent = agents[i];
            if (agent.AvoidanceRadius <= 0) continue;
            var p = agent.SurfacePosition;
            bucketX[i] = (int)MathF.Floor(p.X / bucketSize);
            bucketZ[i] = (int)MathF.Floor(p.Z / bucketSize);
            var b = Bucket(bucketX[i], bucketZ[i]);
            nextInBucket[i] = bucketHead[b];
            bucketHead[b] = i;
        }
    }

    static int Bucket(int x, int z) => ((x * 73856093) ^ (z * 19349663)) & (BucketCount - 1);

    /// <summary>Meets every pair of agents in neighbouring buckets once, the earlier-registered agent first.</summary>
    void ForEachPair(bool steer)
    {
        for (var i = 0; i < agents.Count; i++)
        {
            if (agents[i].AvoidanceRadius <= 0) continue;
            for (var dz = -1; dz <= 1; dz++)
                for (var dx = -1; dx <= 1; dx++)
                {
                    var x = bucketX[i] + dx;
                    var z = bucketZ[i] + dz;
                    for (var j = bucketHead[Bucket(x, z)]; j >= 0; j = nextInBucket[j])
                    {
                        // Buckets are shared by distant cells whose hashes meet; the cell check keeps each pair once.
                        if (j <= i || bucketX[j] != x || bucketZ[j] != z) continue;
                        if (steer) SteerApart(agents[i], agents[j], i, j);
                        else PushApart(agents[i], agents[j], i, j);
                    }
                }
        }
    }

    static bool Apart(NavAgent a, NavAgent b, int i, int j, float reach, out Vector2 direction, out float distance)
    {
        var pa = a.NextPosition;
        var pb = b.NextPosition;
        direction = default;
        distance = 0;
        if (MathF.Abs(pa.Y - pb.Y) >= (a.Height + b.Height) / 2) return true;
        var offset = new Vector2(pa.X - pb.X, pa.Z - pb.Z);
        var d2 = offset.LengthSquared();
        if (d2 >= reach * reach) return true;
        distance = MathF.Sqrt(d2);
        // Two agents on the very same spot part along a direction fixed by their order, so runs repeat.
        direction = distance > 1e-4f ? offset / distance : new Vector2(MathF.Cos(i * 2.4f + j), MathF.Sin(i * 2.4f + j));
        return false;
    }

    static void SteerApart(NavAgent a, NavAgent b, int i, int j)
    {
        var touching = a.AvoidanceRadius + b.AvoidanceRadius;
        if (Apart(a, b, i, j, touching + AvoidanceMargin, out var direction, out var distance)) return;
        var strength = 1 - MathX.Clamp01((distance - touching) / AvoidanceMargin);
        if (a.IsOnItsWay) a.Avoid(Dodge(a, direction) * strength);
        if (b.IsOnItsWay) b.Avoid(Dodge(b, -direction) * strength);
    }

    /// <summary>
    /// Away from the other agent (which lies along -<paramref name="away"/>), and, the more squarely it stands in the
    /// way, to the right: two agents meeting head on both step right and pass instead of pushing each other back.
    /// </summary>
    static Vector2 Dodge(NavAgent agent, Vector2 away)
    {
        var heading = Vector2.Normalize(new Vector2(agent.DesiredVelocity.X, agent.DesiredVelocity.Z));
        var inTheWay = MathF.Max(0, -Vector2.Dot(heading, away));
        return away + new Vector2(heading.Y, -heading.X) * inTheWay;
    }

    void PushApart(NavAgent a, NavAgent b, int i, int j)
    {
        var touching = a.AvoidanceRadius + b.AvoidanceRadius;
        if (Apart(a, b, i, j, touching, out var direction, out var distance)) return;
        var overlap = touching - distance;
        // The agent on its way gives way; two standing agents, or two moving ones, share the push.
        var shareA = a.IsOnItsWay == b.IsOnItsWay ? 0.5f : a.IsOnItsWay ? 1 : 0;
        a.Shift(grid!, direction * overlap * shareA);
        b.Shift(grid!, -direction * overlap * (1 - shareA));
    }
}
