namespace OrvelloApps.Carvale.Engine;

/// <summary>
/// Writes a clip as a few key poses: at a time, each named bone takes a local rotation given as Euler angles
/// (pitch, yaw, roll in degrees), and optionally a local position or scale. Between keys the curve is smooth.
/// </summary>
/// <example><code>
/// var graze = new ClipBuilder("Graze", 3, WrapMode.Loop)
///     .Pose(0, ("Spine/Neck", new(20, 0, 0)), ("Spine/Neck/Head", new(10, 0, 0)))
///     .Pose(1.5f, ("Spine/Neck", new(55, 0, 0)), ("Spine/Neck/Head", new(25, 0, 0)))
///     .Event(1.5f, "OnTail")
///     .Build();
/// </code></example>
public sealed class ClipBuilder(string name, float length, WrapMode wrapMode = WrapMode.Loop)
{
    /// <summary>Keys closer together than this, in seconds, are one key.</summary>
    const float SameTime = 1e-4f;

    readonly List<(string Target, TrackKind Kind, List<(float Time, Vector4 Value)> Keys)> channels = [];
    readonly List<ClipEvent> events = [];

    /// <summary>Every listed bone takes its rotation at <paramref name="time"/>.</summary>
    public ClipBuilder Pose(float time, params (string Bone, Vector3 Euler)[] pose)
    {
        foreach (var (bone, euler) in pose) Rotate(time, bone, euler);
        return this;
    }

    public ClipBuilder Rotate(float time, string bone, Vector3 euler) =>
        Key(bone, TrackKind.Rotation, time, Bones.ToVector(Euler.ToQuaternion(euler)));

    public ClipBuilder Rotate(float time, string bone, Quaternion rotation) =>
        Key(bone, TrackKind.Rotation, time, Bones.ToVector(Quaternion.Normalize(rotation)));

    public ClipBuilder Move(float time, string bone, Vector3 localPosition) =>
        Key(bone, TrackKind.Position, time, new Vector4(localPosition, 0));

    public ClipBuilder Resize(float time, string bone, Vector3 localScale) =>
        Key(bone, TrackKind.Scale, time, new Vector4(localScale, 0));

    /// <summary>A key of a named property, which a player hands to the setter bound under that name.</summary>
    public ClipBuilder Value(float time, string property, float value) =>
        Key(property, TrackKind.Property, time, new Vector4(value, 0, 0, 0));

    public ClipBuilder Event(float time, string message, object? argument = null)
    {
        CheckTime(time);
        events.Add(new ClipEvent(time, message, argument));
        return this;
    }

    public AnimationClip Build()
    {
        var loops = wrapMode == WrapMode.Loop;
        var tracks = new List<Track>();
        foreach (var (target, kind, keys) in channels)
        {
            var sorted = keys.OrderBy(k => k.Time).ToList();
            // A loop's pose at its length is its pose at 0: the key at the end closes the cycle.
            if (loops && sorted.Count > 1 && sorted[^1].Time >= length - SameTime)
            {
                var end = sorted[^1];
                sorted.RemoveAt(sorted.Count - 1);
                if (sorted[0].Time > SameTime) sorted.Insert(0, (0, end.Value));
            }
            tracks.Add(new Track(target, kind, [.. sorted.Select(k => k.Time)], [.. sorted.Select(k => k.Value)], loops ? length : 0));
        }
        return new AnimationClip(name, length, wrapMode, tracks, events);
    }

    ClipBuilder Key(string target, TrackKind kind, float time, Vector4 value)
    {
        CheckTime(time);
        var index = channels.FindIndex(c => c.Target == target && c.Kind == kind);
        if (index < 0)
        {
            channels.Add((target, kind, []));
            index = channels.Count - 1;
        }
        var keys = channels[index].Keys;
        keys.RemoveAll(k => MathF.Abs(k.Time - time) < SameTime);
        keys.Add((time, value));
        return this;
    }

    void CheckTime(float time)
    {
        if (!(time >= 0 && time <= length + SameTime)) throw new ArgumentOutOfRangeException(nameof(time), $"{time} s lies outside clip {name} of {length} s");
    }
}
