using OrvelloApps.Carvale.Content.Models;

namespace OrvelloApps.Carvale.Content.Clips;

/// <summary>
/// The four-legged clips carry a hanging tail a little back from the legs. A tail that is held out level behind
/// the body (a reptile's, a long-neck's) would be lifted by that into the air, so its carriage is taken out again;
/// and being heavy, it swings less.
/// </summary>
public static class LevelTails
{
    /// <summary>A tail that swings back this far from straight down, degrees, is held level.</summary>
    public const float Swing = 55;

    /// <summary>Share of the clips' tail swings that a level tail makes.</summary>
    const float Amplitude = 0.4f;

    /// <summary>Pitch, degrees, that the clips give each tail bone at rest.</summary>
    static readonly string TailBone = BoneNames.Tail(1)[..^1];
    static readonly (string Bone, float Pitch)[] Carriage = [(BoneNames.Tail(1), 15), (BoneNames.Tail(2), 10)];

    public static IReadOnlyList<AnimationClip> Level(IReadOnlyList<AnimationClip> clips) => [.. clips.Select(Level)];

    static AnimationClip Level(AnimationClip clip)
    {
        var tracks = clip.Tracks.Select(track =>
        {
            var bone = track.Target[(track.Target.LastIndexOf('/') + 1)..];
            var carried = Array.Find(Carriage, c => c.Bone == bone);
            if (track.Kind != TrackKind.Rotation || !bone.StartsWith(TailBone, StringComparison.Ordinal)) return track;
            var undo = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathX.Rad(carried.Bone == null ? 0 : -carried.Pitch));
            var values = track.Values.Select(v =>
            {
                var q = Quaternion.Slerp(Quaternion.Identity, new Quaternion(v.X, v.Y, v.Z, v.W) * undo, Amplitude);
                return new Vector4(q.X, q.Y, q.Z, q.W);
            }).ToArray();
            return new Track(track.Target, track.Kind, [.. track.Times], values, track.Cyclic ? clip.Length : 0);
        });
        return new AnimationClip(clip.Name, clip.Length, clip.WrapMode, tracks, clip.Events);
    }
}
