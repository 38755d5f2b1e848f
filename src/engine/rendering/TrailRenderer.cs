namespace OrvelloApps.Carvale.Engine;

/// <summary>A point a trail passed, and the game time in seconds when it did.</summary>
public readonly record struct TrailPoint(Vector3 Position, double Time);

/// <summary>
/// A ribbon left behind by a moving object (tyre marks, a zip line's streak): points older than
/// <see cref="Time"/> seconds fall away, and the ribbon narrows and fades from the newest point to the oldest.
/// </summary>
public sealed class TrailRenderer : Renderer
{
    readonly List<TrailPoint> points = [];

    /// <summary>Seconds a point stays; 0 shows no trail.</summary>
    public float Time = 5;
    public float StartWidth = 1;
    public float EndWidth;
    public Vector4 StartColor = Vector4.One;
    public Vector4 EndColor = new(1, 1, 1, 0);
    /// <summary>Whether new points are added as the object moves.</summary>
    public bool Emitting = true;
    /// <summary>Metres the object moves before a new point is laid.</summary>
    public float MinVertexDistance = 0.1f;

    /// <summary>Oldest first.</summary>
    public IReadOnlyList<TrailPoint> Points => points;

    public void Clear() => points.Clear();

    /// <summary>How far along the trail a point is, 0 at the newest and 1 at the oldest.</summary>
    public float Age(int index, double now) => Time <= 0 ? 1 : MathX.Clamp01((float)(now - points[index].Time) / Time);

    public override Bounds Bounds
    {
        get
        {
            if (points.Count == 0) return new Bounds(Transform.Position, Vector3.Zero);
            var b = new Bounds(points[0].Position, Vector3.Zero);
            foreach (var p in points) b = b.Encapsulate(p.Position);
            var half = MathF.Max(StartWidth, EndWidth) / 2;
            return new Bounds(b.Center, b.Extents + new Vector3(half));
        }
    }

    protected override void CloneReset() => points.Clear();

    internal void Advance(double now)
    {
        var keep = 0;
        while (keep < points.Count && now - points[keep].Time > Time) keep++;
        points.RemoveRange(0, keep);
        if (!Emitting || Time <= 0) return;
        var here = Transform.Position;
        if (points.Count == 0 || Vector3.Distance(points[^1].Position, here) >= MinVertexDistance)
            points.Add(new TrailPoint(here, now));
    }
}
