namespace OrvelloApps.Carvale.Engine;

/// <summary>A message a clip sends by name to its player's object when its time passes <see cref="Time"/>.</summary>
public readonly record struct ClipEvent(float Time, string Message, object? Argument = null);

/// <summary>
/// A named motion: tracks of bone rotations, positions and scales (by bone path below the player's object) and of
/// named properties, with events. Clips are shared: players read them and never change them.
/// Write one with <see cref="ClipBuilder"/>; serve another species with <see cref="Scaled"/>.
/// </summary>
public sealed class AnimationClip
{
    readonly Track[] tracks;
    readonly ClipEvent[] events;

    public AnimationClip(string name, float length, WrapMode wrapMode, IEnumerable<Track> tracks, IEnumerable<ClipEvent>? events = null)
    {
        if (!(length > 0) || !float.IsFinite(length)) throw new ArgumentException($"clip {name} needs a positive length");
        Name = name;
        Length = length;
        WrapMode = wrapMode;
        this.tracks = [.. tracks];
        this.events = [.. (events ?? []).OrderBy(e => e.Time)];
    }

    public string Name { get; }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    /// <summary>The wrap mode a new state of this clip starts with.</summary>
    public WrapMode WrapMode { get; }

    public IReadOnlyList<Track> Tracks => tracks;

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<ClipEvent> Events => events;

    /// <summary>
    /// The same motion for another body of the plan: <paramref name="timeScale"/> stretches every time (a larger
    /// animal moves slower), <paramref name="amplitude"/> scales each rotation's angle away from the bone's
    /// unturned pose, and <paramref name="size"/> scales the position keys.
    /// </summary>
    public AnimationClip Scaled(float timeScale = 1, float amplitude = 1, float size = 1, string? name = null)
    {
        if (!(timeScale > 0)) throw new ArgumentException("a clip's time scale must be positive");
        var length = Length * timeScale;
        var scaled = new Track[tracks.Length];
        for (var i = 0; i < tracks.Length; i++)
        {
            var track = tracks[i];
            var period = track.Cyclic ? length : 0;
            scaled[i] = track.Kind switch
            {
                TrackKind.Rotation => track.Map(timeScale, q => ScaleAngle(q, amplitude), period),
                TrackKind.Position => track.Map(timeScale, p => p * size, period),
                _ => track.Map(timeScale, v => v, period),
            };
        }
        var moved = events.Select(e => e with { Time = e.Time * timeScale });
        return new AnimationClip(name ?? Name, length, WrapMode, scaled, moved);
    }

    /// <summary>Poses the bones below <paramref name="root"/> as this clip has them at <paramref name="time"/>, at full weight.</summary>
    public void SampleInto(Transform root, float time)
    {
        var local = ClipTime.Sample(time, Length, WrapMode);
        foreach (var track in tracks)
        {
            if (track.Kind == TrackKind.Property) continue;
            var bone = Bones.Find(root, track.Target);
            if (bone != null) Bones.Write(bone, track.Kind, track.Evaluate(local));
        }
    }

    static Vector4 ScaleAngle(Vector4 q, float amplitude)
    {
        var r = Quaternion.Slerp(Quaternion.Identity, Bones.ToQuaternion(q), amplitude);
        return Bones.ToVector(r);
    }

    public override string ToString() => $"{Name} ({Length:0.###} s, {WrapMode})";
}

/// <summary>Where in a clip a running time falls, by wrap mode.</summary>
public static class ClipTime
{
    public static float Sample(float time, float length, WrapMode mode)
    {
        switch (mode)
        {
            case WrapMode.Loop:
                var t = time % length;
                return t < 0 ? t + length : t;
            case WrapMode.PingPong:
                var p = time % (2 * length);
                if (p < 0) p += 2 * length;
                return p <= length ? p : 2 * length - p;
            default:
                return Math.Clamp(time, 0, length);
        }
    }
}

/// <summary>Finding and writing the bones that tracks name.</summary>
static class Bones
{
    /// <summary>A slash path below <paramref name="root"/>; a plain name that is not a direct path is looked for at any depth.</summary>
    public static Transform? Find(Transform root, string path)
    {
        if (path.Length == 0) return root;
        return root.Find(path) ?? (path.Contains('/') ? null : root.FindDeep(path));
    }

    public static void Write(Transform bone, TrackKind kind, Vector4 value)
    {
        switch (kind)
        {
            case TrackKind.Rotation: bone.LocalRotation = ToQuaternion(value); break;
            case TrackKind.Position: bone.LocalPosition = new Vector3(value.X, value.Y, value.Z); break;
            case TrackKind.Scale: bone.LocalScale = new Vector3(value.X, value.Y, value.Z); break;
        }
    }

    public static Vector4 Read(Transform bone, TrackKind kind) => kind switch
    {
        TrackKind.Rotation => ToVector(bone.LocalRotation),
        TrackKind.Position => new Vector4(bone.LocalPosition, 0),
        TrackKind.Scale => new Vector4(bone.LocalScale, 0),
        _ => Vector4.Zero,
    };

    public static Quaternion ToQuaternion(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
    public static Vector4 ToVector(Quaternion q) => new(q.X, q.Y, q.Z, q.W);
}
