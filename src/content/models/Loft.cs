namespace OrvelloApps.Carvale.Content.Models;

/// <summary>
/// A point the loft passes through, with the half sizes of its ring there (metres). A knot can name the bone that
/// the ring at it follows; knots without one follow the bone of the knot before. A colour hint paints the faces
/// nearest the knot (a hoof, a muzzle, a tail's tuft).
/// </summary>
public readonly record struct Knot(Vector3 Position, float HalfWidth, float HalfHeight, Vector3? Colour = null, string? Bone = null)
{
    public Knot(float x, float y, float z, float halfWidth, float halfHeight, Vector3? colour = null, string? bone = null)
        : this(new Vector3(x, y, z), halfWidth, halfHeight, colour, bone) { }
}

/// <summary>How a loft is swept: ring sides, segments along the whole path, caps, colouring and irregularity.</summary>
/// <param name="Sides">sides of each ring, 4 to 10</param>
/// <param name="Segments">rings − 1 along the whole path; each span between knots gets at least one</param>
/// <param name="Up">the direction the first ring's half-height points to; world up, or forward when the path is vertical</param>
/// <param name="StartBulge">how far the start cap's centre stands out, as a fraction of the ring's size; 0 is flat</param>
/// <param name="EndBulge">the same for the end cap</param>
/// <param name="Jitter">largest random change of a ring vertex's distance from the path, as a fraction</param>
public sealed record LoftStyle(int Sides, int Segments, Coat Coat, Vector3? Up = null, float StartBulge = 0.3f, float EndBulge = 0.3f, float Jitter = 0, int Seed = 0)
{
    public const int MinSides = 4;
    public const int MaxSides = 10;

    /// <summary>Triangles this style makes over a path of <paramref name="knots"/> knots.</summary>
    public int TriangleCount(int knots) => RingSegments(knots) * Sides * 2 + 2 * Sides;

    internal int RingSegments(int knots) => Math.Max(Segments, knots - 1);
}

/// <summary>
/// Sweeps a ring along a smooth curve through knots: the one tool that makes bodies, limbs, branches and crowns.
/// The curve is a centripetal Catmull-Rom spline, which neither loops nor overshoots at uneven knots; the rings
/// are carried along without twisting; both ends are capped, so the surface is closed.
/// </summary>
public static class Loft
{
    /// <summary>The centre and frame of one ring, with the skin weights that its vertices take.</summary>
    public readonly record struct Ring(Vector3 Centre, Vector3 Tangent, Vector3 Side, Vector3 Up, float HalfWidth, float HalfHeight, float Along, Vector3? Hint, BoneWeights Weights);

    public static void Sweep(MeshBuilder mesh, IReadOnlyList<Knot> knots, LoftStyle style, Rig? rig = null)
    {
        if (knots.Count < 2) throw new ArgumentException("a loft needs two knots or more");
        if (style.Sides is < LoftStyle.MinSides or > LoftStyle.MaxSides) throw new ArgumentException($"a ring has 4 to 10 sides, not {style.Sides}");
        var rings = Rings(knots, style, rig);
        var corners = Corners(rings, style);
        Skin(mesh, rings, corners, style);
    }

    /// <summary>The rings along the path, evenly spread over its length.</summary>
    public static Ring[] Rings(IReadOnlyList<Knot> knots, LoftStyle style, Rig? rig = null)
    {
        var spans = SpreadSegments(knots, style.RingSegments(knots.Count));
        var bones = KnotBones(knots, rig);
        var result = new List<Ring>();
        var up = style.Up ?? Vector3.UnitY;
        for (var span = 0; span < spans.Length; span++)
        {
            var last = span == spans.Length - 1;
            for (var step = 0; step < spans[span] + (last ? 1 : 0); step++)
            {
                var t = step / (float)spans[span];
                var centre = Point(knots, span, t);
                var hw = Size(knots, span, t, k => k.HalfWidth);
                var hh = Size(knots, span, t, k => k.HalfHeight);
                var hint = t < 0.5f ? knots[span].Colour : knots[span + 1].Colour;
                var weights = Blend(bones[span], bones[span + 1], t);
                result.Add(new Ring(centre, default, default, default, hw, hh, 0, hint, weights));
            }
        }
        return Frame(result, up);
    }

    static int[] SpreadSegments(IReadOnlyList<Knot> knots, int total)
    {
        var lengths = new float[knots.Count - 1];
        for (var i = 0; i < lengths.Length; i++) lengths[i] = Vector3.Distance(knots[i].Position, knots[i + 1].Position) + 1e-4f;
        var sum = lengths.Sum();
        var spans = new int[lengths.Length];
        var spare = total - spans.Length;
        var shares = lengths.Select(l => l / sum * spare).ToArray();
        for (var i = 0; i < spans.Length; i++) spans[i] = 1 + (int)MathF.Floor(shares[i]);
        var left = total - spans.Sum();
        foreach (var i in Enumerable.Range(0, spans.Length).OrderByDescending(i => shares[i] - MathF.Floor(shares[i])).ThenBy(i => i).Take(left))
            spans[i]++;
        return spans;
    }

    static int[] KnotBones(IReadOnlyList<Knot> knots, Rig? rig)
    {
        var bones = new int[knots.Count];
        var current = 0;
        for (var i = 0; i < knots.Count; i++)
        {
            if (rig != null && knots[i].Bone is { } name) current = rig.IndexOf(name);
            else if (rig != null && i == 0) throw new ArgumentException("the first knot of a skinned loft names its bone");
            bones[i] = current;
        }
        return bones;
    }

    static BoneWeights Blend(int a, int b, float t)
    {
        if (a == b || t <= 0) return BoneWeights.Single(a);
        if (t >= 1) return BoneWeights.Single(b);
        return new BoneWeights(a, b, 0, 0, 1 - t, t, 0, 0);
    }

    /// <summary>Centripetal Catmull-Rom between knots span and span + 1, with mirrored ends.</summary>
    static Vector3 Point(IReadOnlyList<Knot> knots, int span, float t)
    {
        var p1 = knots[span].Position;
        var p2 = knots[span + 1].Position;
        var p0 = span > 0 ? knots[span - 1].Position : 2 * p1 - p2;
        var p3 = span + 2 < knots.Count ? knots[span + 2].Position : 2 * p2 - p1;
        static float Step(Vector3 a, Vector3 b) => MathF.Max(MathF.Sqrt(Vector3.Distance(a, b)), 1e-4f);
        var t0 = 0f;
        var t1 = t0 + Step(p0, p1);
        var t2 = t1 + Step(p1, p2);
        var t3 = t2 + Step(p2, p3);
        var u = t1 + (t2 - t1) * t;
        var a1 = (t1 - u) / (t1 - t0) * p0 + (u - t0) / (t1 - t0) * p1;
        var a2 = (t2 - u) / (t2 - t1) * p1 + (u - t1) / (t2 - t1) * p2;
        var a3 = (t3 - u) / (t3 - t2) * p2 + (u - t2) / (t3 - t2) * p3;
        var b1 = (t2 - u) / (t2 - t0) * a1 + (u - t0) / (t2 - t0) * a2;
        var b2 = (t3 - u) / (t3 - t1) * a2 + (u - t1) / (t3 - t1) * a3;
        return (t2 - u) / (t2 - t1) * b1 + (u - t1) / (t2 - t1) * b2;
    }

    /// <summary>A smooth size through the knots that never leaves the range of the two knots around it.</summary>
    static float Size(IReadOnlyList<Knot> knots, int span, float t, Func<Knot, float> of)
    {
        var v1 = of(knots[span]);
        var v2 = of(knots[span + 1]);
        var v0 = span > 0 ? of(knots[span - 1]) : v1;
        var v3 = span + 2 < knots.Count ? of(knots[span + 2]) : v2;
        var t2 = t * t;
        var v = 0.5f * (2 * v1 + (v2 - v0) * t + (2 * v0 - 5 * v1 + 4 * v2 - v3) * t2 + (3 * v1 - v0 - 3 * v2 + v3) * t2 * t);
        return Math.Clamp(v, MathF.Min(v1, v2), MathF.Max(v1, v2));
    }

    /// <summary>Tangents, distances and a frame carried from ring to ring without twist (double reflection).</summary>
    static Ring[] Frame(List<Ring> rings, Vector3 up)
    {
        var n = rings.Count;
        var tangents = new Vector3[n];
        for (var i = 0; i < n; i++)
        {
            var d = rings[Math.Min(i + 1, n - 1)].Centre - rings[Math.Max(i - 1, 0)].Centre;
            tangents[i] = d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : Vector3.UnitZ;
        }
        var r = Perpendicular(up, tangents[0]);
        if (r.LengthSquared() < 1e-6f) r = Perpendicular(Vector3.UnitZ, tangents[0]);
        if (r.LengthSquared() < 1e-6f) r = Perpendicular(Vector3.UnitX, tangents[0]);
        r = Vector3.Normalize(r);
        var result = new Ring[n];
        var along = 0f;
        for (var i = 0; i < n; i++)
        {
            if (i > 0)
            {
                along += Vector3.Distance(rings[i - 1].Centre, rings[i].Centre);
                r = Transport(rings[i - 1].Centre, rings[i].Centre, tangents[i - 1], tangents[i], r);
            }
            var side = Vector3.Normalize(Vector3.Cross(r, tangents[i]));
            result[i] = rings[i] with { Tangent = tangents[i], Side = side, Up = r, Along = along };
        }
        return result;
    }

    static Vector3 Perpendicular(Vector3 v, Vector3 t) => v - Vector3.Dot(v, t) * t;

    static Vector3 Transport(Vector3 x0, Vector3 x1, Vector3 t0, Vector3 t1, Vector3 r0)
    {
        var v1 = x1 - x0;
        var c1 = Vector3.Dot(v1, v1);
        if (c1 < 1e-12f) return Vector3.Normalize(Perpendicular(r0, t1));
        var rl = r0 - 2 / c1 * Vector3.Dot(v1, r0) * v1;
        var tl = t0 - 2 / c1 * Vector3.Dot(v1, t0) * v1;
        var v2 = t1 - tl;
        var c2 = Vector3.Dot(v2, v2);
        var r1 = c2 < 1e-12f ? rl : rl - 2 / c2 * Vector3.Dot(v2, rl) * v2;
        var p = Perpendicular(r1, t1);
        return p.LengthSquared() > 1e-12f ? Vector3.Normalize(p) : r0;
    }

    /// <summary>Every ring's vertices, once, so neighbouring faces meet exactly. The first vertex sits half a side
    /// round from the top, so bodies get a flat back and a flat belly.</summary>
    static Vector3[][] Corners(Ring[] rings, LoftStyle style)
    {
        var corners = new Vector3[rings.Length][];
        for (var i = 0; i < rings.Length; i++)
        {
            var ring = rings[i];
            corners[i] = new Vector3[style.Sides];
            for (var k = 0; k < style.Sides; k++)
            {
                var angle = MathF.PI * 2 * k / style.Sides + MathF.PI / style.Sides;
                var scale = 1 + style.Jitter * Noise.Signed(style.Seed, i, k);
                var offset = ring.Side * (MathF.Cos(angle) * ring.HalfWidth) + ring.Up * (MathF.Sin(angle) * ring.HalfHeight);
                corners[i][k] = ring.Centre + offset * scale;
            }
        }
        return corners;
    }

    static void Skin(MeshBuilder mesh, Ring[] rings, Vector3[][] corners, LoftStyle style)
    {
        var sides = style.Sides;
        var count = rings.Length;
        for (var i = 0; i + 1 < count; i++)
        {
            var along = (rings[i].Along + rings[i + 1].Along) / 2;
            // A face takes a knot's hint only when both its rings are nearest that knot.
            var hint = rings[i].Hint != null && rings[i + 1].Hint != null ? rings[i].Hint : null;
            for (var k = 0; k < sides; k++)
            {
                var k1 = (k + 1) % sides;
                Vector3 a = corners[i][k], b = corners[i][k1], c = corners[i + 1][k1], d = corners[i + 1][k];
                var centre = (a + b + c + d) / 4;
                var normal = SafeNormal(Vector3.Cross(c - a, d - b));
                var colour = style.Coat.Paint(new FaceSample(i, count, along, centre, normal, hint, k));
                Wound(mesh, a, b, c, colour, rings[i].Weights, rings[i].Weights, rings[i + 1].Weights);
                Wound(mesh, a, c, d, colour, rings[i].Weights, rings[i + 1].Weights, rings[i + 1].Weights);
            }
        }
        Cap(mesh, rings[0], corners[0], style, -1, style.StartBulge);
        Cap(mesh, rings[^1], corners[^1], style, 1, style.EndBulge);
    }

    /// <summary>
    /// The ring frame (side, up, tangent) is right-handed in numbers and corners run from side to up, so the
    /// triangle (a, b, c) of a quad faces out.
    /// </summary>
    static void Wound(MeshBuilder mesh, Vector3 a, Vector3 b, Vector3 c, Vector3 colour, BoneWeights wa, BoneWeights wb, BoneWeights wc) =>
        mesh.Triangle(a, b, c, colour, wa, wb, wc);

    static void Cap(MeshBuilder mesh, Ring ring, Vector3[] corners, LoftStyle style, int direction, float bulge)
    {
        var size = MathF.Max(ring.HalfWidth, ring.HalfHeight);
        var tip = ring.Centre + ring.Tangent * (direction * bulge * size);
        var normal = ring.Tangent * direction;
        var colour = style.Coat.Paint(new FaceSample(direction < 0 ? 0 : 1, 2, direction < 0 ? 0 : ring.Along, tip, normal, ring.Hint, style.Sides));
        for (var k = 0; k < style.Sides; k++)
        {
            var k1 = (k + 1) % style.Sides;
            if (direction > 0) Wound(mesh, tip, corners[k], corners[k1], colour, ring.Weights, ring.Weights, ring.Weights);
            else Wound(mesh, tip, corners[k1], corners[k], colour, ring.Weights, ring.Weights, ring.Weights);
        }
    }

    static Vector3 SafeNormal(Vector3 v) => v.LengthSquared() > 1e-14f ? Vector3.Normalize(v) : Vector3.UnitY;
}
