namespace OrvelloApps.Carvale.Engine;

/// <summary>What a track of a clip drives.</summary>
public enum TrackKind
{
    /// <summary>A bone's local rotation; values are quaternions (x, y, z, w).</summary>
    Rotation,
    /// <summary>A bone's local position; values use x, y, z.</summary>
    Position,
    /// <summary>A bone's local scale; values use x, y, z.</summary>
    Scale,
    /// <summary>A named number that the player hands to a bound setter; values use x.</summary>
    Property,
}

/// <summary>
/// Keys of one bone channel or property over a clip's time, read as a smooth curve: a cubic through the keys
/// with tangents from the neighbouring keys, flat at the two ends of a clip that does not loop.
/// </summary>
public sealed class Track
{
    readonly float[] times;
    readonly Vector4[] values;
    readonly float period;

    /// <param name="target">Bone path below the player's object ("" is the object itself), or a property name.</param>
    /// <param name="period">For a looping clip its length: the last key then runs smoothly into the first.</param>
    public Track(string target, TrackKind kind, float[] times, Vector4[] values, float period = 0)
    {
        if (times.Length == 0 || times.Length != values.Length) throw new ArgumentException("a track needs one value per key time and at least one key");
        for (var i = 1; i < times.Length; i++)
            if (times[i] <= times[i - 1]) throw new ArgumentException($"key times of {target} must rise");
        Target = target;
        Kind = kind;
        this.times = times;
        this.values = values;
        this.period = period;
        Reference = Evaluate(0);
    }

    public string Target { get; }
    public TrackKind Kind { get; }
    public IReadOnlyList<float> Times => times;
    public IReadOnlyList<Vector4> Values => values;
    public bool Cyclic => period > 0;

    /// <summary>The value at time 0, which an additive state measures its change from.</summary>
    public Vector4 Reference { get; }

    /// <summary>The value at <paramref name="time"/> seconds; a rotation comes back normalised.</summary>
    public Vector4 Evaluate(float time)
    {
        var n = times.Length;
        if (n == 1) return values[0];
        var v = Cyclic ? EvaluateCyclic(time) : EvaluateClamped(time);
        return Kind == TrackKind.Rotation ? Vector4.Normalize(v) : v;
    }

    Vector4 EvaluateClamped(float t)
    {
        var last = times.Length - 1;
        if (t <= times[0]) return values[0];
        if (t >= times[last]) return values[last];
        var i = Segment(t);
        var prev = Math.Max(i - 1, 0);
        var next = Math.Min(i + 2, last);
        return Hermite(t, times[prev], times[i], times[i + 1], times[next], values[prev], values[i], values[i + 1], values[next],
            flatStart: i == 0, flatEnd: i + 1 == last);
    }

    Vector4 EvaluateCyclic(float t)
    {
        var n = times.Length;
        t -= MathF.Floor((t - times[0]) / period) * period;
        var i = Segment(t);
        int Wrap(int k) => ((k % n) + n) % n;
        float TimeOf(int k) => times[Wrap(k)] + MathF.Floor((float)k / n) * period;
        return Hermite(t, TimeOf(i - 1), TimeOf(i), TimeOf(i + 1), TimeOf(i + 2),
            values[Wrap(i - 1)], values[i], values[Wrap(i + 1)], values[Wrap(i + 2)], flatStart: false, flatEnd: false);
    }

    /// <summary>The last key at or before <paramref name="t"/>; clips hold few keys, so a scan is quickest.</summary>
    int Segment(float t)
    {
        var i = 0;
        while (i + 1 < times.Length && times[i + 1] <= t) i++;
        return i;
    }

    Vector4 Hermite(float t, float t0, float t1, float t2, float t3, Vector4 p0, Vector4 p1, Vector4 p2, Vector4 p3, bool flatStart, bool flatEnd)
    {
        if (Kind == TrackKind.Rotation)
        {
            // q and -q are the same rotation: take every neighbour on the side of the segment's start.
            p0 = Align(p0, p1);
            p2 = Align(p2, p1);
            p3 = Align(p3, p2);
        }
        var h = t2 - t1;
        var s = (t - t1) / h;
        var m1 = flatStart ? Vector4.Zero : (p2 - p0) / (t2 - t0) * h;
        var m2 = flatEnd ? Vector4.Zero : (p3 - p1) / (t3 - t1) * h;
        var s2 = s * s;
        var s3 = s2 * s;
        return (2 * s3 - 3 * s2 + 1) * p1 + (s3 - 2 * s2 + s) * m1 + (-2 * s3 + 3 * s2) * p2 + (s3 - s2) * m2;
    }

    internal static Vector4 Align(Vector4 q, Vector4 to) => Vector4.Dot(q, to) < 0 ? -q : q;

    /// <summary>A copy with times and values changed, for a clip scaled to another species.</summary>
    internal Track Map(float timeScale, Func<Vector4, Vector4> value, float newPeriod)
    {
        var t = new float[times.Length];
        var v = new Vector4[values.Length];
        for (var i = 0; i < t.Length; i++)
        {
            t[i] = times[i] * timeScale;
            v[i] = value(values[i]);
        }
        return new Track(Target, Kind, t, v, newPeriod);
    }
}
