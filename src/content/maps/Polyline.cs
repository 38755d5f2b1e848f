namespace OrvelloApps.Carvale.Content;

/// <summary>Distances to and along a path of points on the ground plane.</summary>
public static class Polyline
{
    /// <summary>The distance from <paramref name="p"/> to the path, and how far along the path its nearest point is.</summary>
    public static (float distance, float along) Nearest(Vector2[] path, Vector2 p)
    {
        var best = float.MaxValue;
        var bestAlong = 0f;
        var walked = 0f;
        for (var i = 0; i + 1 < path.Length; i++)
        {
            var a = path[i];
            var b = path[i + 1];
            var ab = b - a;
            var length = ab.Length();
            var t = length < 1e-6f ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / (length * length), 0, 1);
            var d = Vector2.Distance(p, a + ab * t);
            if (d < best)
            {
                best = d;
                bestAlong = walked + t * length;
            }
            walked += length;
        }
        return (best, bestAlong);
    }

    /// <summary>Rounds the corners of a path by cutting them, <paramref name="passes"/> times; the ends stay.</summary>
    public static Vector2[] Smooth(Vector2[] path, int passes)
    {
        for (var pass = 0; pass < passes && path.Length > 2; pass++)
        {
            var next = new List<Vector2>(path.Length * 2) { path[0] };
            for (var i = 0; i + 1 < path.Length; i++)
            {
                var a = path[i];
                var b = path[i + 1];
                if (i > 0) next.Add(Vector2.Lerp(a, b, 0.25f));
                if (i + 2 < path.Length) next.Add(Vector2.Lerp(a, b, 0.75f));
            }
            next.Add(path[^1]);
            path = [.. next];
        }
        return path;
    }

    public static float Length(Vector2[] path)
    {
        var sum = 0f;
        for (var i = 0; i + 1 < path.Length; i++) sum += Vector2.Distance(path[i], path[i + 1]);
        return sum;
    }

    /// <summary>The point <paramref name="along"/> metres from the start, and the path's direction there.</summary>
    public static (Vector2 point, Vector2 direction) At(Vector2[] path, float along)
    {
        for (var i = 0; i + 1 < path.Length; i++)
        {
            var length = Vector2.Distance(path[i], path[i + 1]);
            var direction = length < 1e-6f ? Vector2.UnitX : (path[i + 1] - path[i]) / length;
            if (along <= length || i + 2 == path.Length) return (path[i] + direction * Math.Min(along, length), direction);
            along -= length;
        }
        return (path[0], Vector2.UnitX);
    }

    /// <summary>Where two paths cross, as distances along the first.</summary>
    public static IEnumerable<float> Crossings(Vector2[] path, Vector2[] other)
    {
        var walked = 0f;
        for (var i = 0; i + 1 < path.Length; i++)
        {
            var a = path[i];
            var b = path[i + 1];
            for (var j = 0; j + 1 < other.Length; j++)
                if (Intersect(a, b, other[j], other[j + 1], out var t)) yield return walked + t * Vector2.Distance(a, b);
            walked += Vector2.Distance(a, b);
        }
    }

    static bool Intersect(Vector2 a, Vector2 b, Vector2 c, Vector2 d, out float t)
    {
        var r = b - a;
        var s = d - c;
        var denominator = r.X * s.Y - r.Y * s.X;
        t = 0;
        if (MathF.Abs(denominator) < 1e-9f) return false;
        var ac = c - a;
        t = (ac.X * s.Y - ac.Y * s.X) / denominator;
        var u = (ac.X * r.Y - ac.Y * r.X) / denominator;
        return t is >= 0 and <= 1 && u is >= 0 and <= 1;
    }
}
