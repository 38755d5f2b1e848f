using OrvelloApps.Carvale.Content.Models;
using Names = OrvelloApps.Carvale.Game.ADunkleFishCharacterController.Clips;

namespace OrvelloApps.Carvale.Content.Clips;

/// <summary>
/// The clips of the water creatures and the serpents: the swim (a wave down the tail, paddles rowing, or a serpent's
/// S), the leap out of the water at the ranger, and death, rolling belly-up. Sizes and speeds follow the body.
/// </summary>
public static class WaterClips
{
    const string Hips = BoneNames.Hips, Spine = BoneNames.Spine, Head = BoneNames.Head, Jaw = BoneNames.Jaw;
    static readonly string Tail1 = BoneNames.Tail(1), Tail2 = BoneNames.Tail(2), Tail3 = BoneNames.Tail(3);

    /// <summary>A serpent's slither on land, which the python crawls in.</summary>
    public const string Slither = "Slither";

    public static IReadOnlyList<AnimationClip> Swimmer(Rig rig, float length)
    {
        var pace = BodyPace.Of(length / 3);
        var hips = rig.LocalPosition(rig.IndexOf(Hips));
        var reptile = rig.Has(SwimmerPlan.Paddle("FL"));
        return [SwimmerSwim(pace, reptile), Leap(hips, length, pace, Spine), Die(hips, length, pace)];
    }

    public static IReadOnlyList<AnimationClip> Serpent(Rig rig, float length)
    {
        var pace = BodyPace.Of(length / 4);
        var hips = rig.LocalPosition(rig.IndexOf(Hips));
        return [Wave(Names.Swim, 1.6f * pace, 22), Wave(Slither, 2.4f * pace, 28), Leap(hips, length * 0.5f, pace, BoneNames.Neck), Die(hips, length * 0.3f, pace)];
    }

    /// <summary>The tail sweeps side to side, each bone a little after the one before; a reptile rows with its paddles.</summary>
    static AnimationClip SwimmerSwim(float pace, bool reptile)
    {
        var t = (reptile ? 2.4f : 1.1f) * pace;
        var clip = new ClipBuilder(Names.Swim, t, WrapMode.Loop);
        for (var i = 0; i <= 8; i++)
        {
            var a = MathF.Tau * i / 8;
            var sway = reptile ? 6 : 14;
            clip.Pose(t * i / 8,
                (Spine, new(0, -0.3f * sway * MathF.Sin(a), 0)),
                (Tail1, new(0, sway * MathF.Sin(a - 0.6f), 0)),
                (Tail2, new(0, 1.4f * sway * MathF.Sin(a - 1.2f), 0)),
                (Tail3, new(0, 1.8f * sway * MathF.Sin(a - 1.8f), 0)),
                (Head, new(0, 0.2f * sway * MathF.Sin(a + 0.5f), 0)));
            if (!reptile) continue;
            var stroke = 30 * MathF.Sin(a);
            clip.Pose(t * i / 8,
                (SwimmerPlan.Paddle("FL"), new(stroke, 0, -stroke)), (SwimmerPlan.Paddle("FR"), new(stroke, 0, stroke)),
                (SwimmerPlan.Paddle("HL"), new(-stroke, 0, stroke)), (SwimmerPlan.Paddle("HR"), new(-stroke, 0, -stroke)));
        }
        return clip.Build();
    }

    /// <summary>The serpent's S: every bone of the chain swings about the vertical, the wave running down to the tail.</summary>
    static AnimationClip Wave(string name, float t, float sway)
    {
        var chain = SerpentPlan.Chain;
        var clip = new ClipBuilder(name, t, WrapMode.Loop);
        for (var i = 0; i <= 8; i++)
        {
            var a = MathF.Tau * i / 8;
            clip.Pose(t * i / 8, [.. chain.Select((bone, k) => (bone, new Vector3(0, (bone == Head ? 0.3f : 1) * sway * MathF.Sin(a - 0.9f * k), 0)))]);
        }
        return clip.Build();
    }

    /// <summary>Out of the water in an arc, head thrown up and the jaw wide, and back in; the clip's end ends the leap.</summary>
    static AnimationClip Leap(Vector3 hips, float length, float pace, string front)
    {
        var t = 1.3f * pace;
        var rise = MathF.Min(0.45f * length, 2.2f);
        return new ClipBuilder(Names.Jump, t, WrapMode.Once)
            .Move(0, Hips, hips).Rotate(0, Hips, Vector3.Zero)
            .Move(t * 0.35f, Hips, hips + new Vector3(0, rise, 0.15f * length)).Rotate(t * 0.35f, Hips, new Vector3(-30, 0, 0))
            .Move(t * 0.6f, Hips, hips + new Vector3(0, 0.8f * rise, 0.3f * length)).Rotate(t * 0.6f, Hips, new Vector3(20, 0, 0))
            .Move(t, Hips, hips).Rotate(t, Hips, Vector3.Zero)
            .Pose(0, (front, Vector3.Zero), (Jaw, Vector3.Zero), (Tail1, Vector3.Zero))
            .Pose(t * 0.3f, (front, new(-15, 0, 0)), (Jaw, new(40, 0, 0)), (Tail1, new(20, 0, 0)))
            .Pose(t * 0.5f, (front, new(15, 0, 0)), (Jaw, Vector3.Zero), (Tail1, new(-15, 0, 0)))
            .Pose(t, (front, Vector3.Zero), (Jaw, Vector3.Zero), (Tail1, Vector3.Zero))
            .Build();
    }

    /// <summary>A last thrash, then the body rolls over and settles a little lower, belly up.</summary>
    static AnimationClip Die(Vector3 hips, float length, float pace)
    {
        var t = 1.8f * pace;
        var sink = 0.08f * length;
        return new ClipBuilder(Names.Die, t, WrapMode.Once)
            .Move(0, Hips, hips).Rotate(0, Hips, Vector3.Zero)
            .Rotate(t * 0.2f, Hips, new Vector3(0, 15, 25))
            .Rotate(t * 0.4f, Hips, new Vector3(0, -10, 70))
            .Move(t, Hips, hips - new Vector3(0, sink, 0)).Rotate(t, Hips, new Vector3(0, 0, 170))
            .Pose(0, (Tail1, Vector3.Zero), (Jaw, Vector3.Zero)).Pose(t * 0.2f, (Tail1, new(0, 30, 0)), (Jaw, new(30, 0, 0)))
            .Pose(t * 0.4f, (Tail1, new(0, -25, 0))).Pose(t, (Tail1, new(0, 5, 0)), (Jaw, new(12, 0, 0)))
            .Build();
    }
}
