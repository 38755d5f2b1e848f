using OrvelloApps.Carvale.Content.Models;
using Names = OrvelloApps.Carvale.Game.AIPerchCharacterController.Clips;

namespace OrvelloApps.Carvale.Content.Clips;

/// <summary>
/// The clips of the small animals of fixed spots, on the four-legged rig: the meerkat rising out of its burrow to
/// stand sentinel, looking round, dropping back down; the monkey sitting up on its branch; and the four-legged death.
/// </summary>
public static class PerchClips
{
    const string Hips = BoneNames.Hips, Neck = BoneNames.Neck, Head = BoneNames.Head, Chest = BoneNames.Chest;
    static readonly string Tail1 = BoneNames.Tail(1), FrontL = BoneNames.Hip("FL"), FrontR = BoneNames.Hip("FR");

    public static IReadOnlyList<AnimationClip> Meerkat(Rig rig, float height)
    {
        var hips = rig.LocalPosition(rig.IndexOf(Hips));
        var below = hips - new Vector3(0, 2.2f * height, 0);
        return [Rise(Names.Up, below, hips), Sentinel(hips), Rise(Names.Down, hips, below), Death(rig, height)];
    }

    public static IReadOnlyList<AnimationClip> Monkey(Rig rig, float height)
    {
        var hips = rig.LocalPosition(rig.IndexOf(Hips));
        return [Sitting(hips, height), Death(rig, height)];
    }

    /// <summary>The standing-up pose: the body reared upright on the hind legs, head level, forepaws held in.</summary>
    static (string, Vector3)[] Upright(float look) =>
        [(Neck, new(35, 0, 0)), (Head, new(30, look, 0)), (FrontL, new(60, 0, 0)), (FrontR, new(60, 0, 0))];

    /// <summary>Out of the burrow into the sentinel's stance, or the reverse.</summary>
    static AnimationClip Rise(string name, Vector3 from, Vector3 to)
    {
        const float t = 0.7f;
        var up = name == Names.Up;
        return new ClipBuilder(name, t, WrapMode.Once)
            .Move(0, Hips, from).Rotate(0, Hips, new Vector3(up ? -20 : -70, 0, 0))
            .Move(t, Hips, to).Rotate(t, Hips, new Vector3(up ? -70 : -20, 0, 0))
            .Pose(0, Upright(0)).Pose(t, Upright(0))
            .Build();
    }

    /// <summary>Standing sentinel, breathing, the head turning to look one way, then the other.</summary>
    static AnimationClip Sentinel(Vector3 hips)
    {
        const float t = 4;
        return new ClipBuilder(Names.Idle, t, WrapMode.Loop)
            .Move(0, Hips, hips).Rotate(0, Hips, new Vector3(-70, 0, 0)).Move(t, Hips, hips).Rotate(t, Hips, new Vector3(-70, 0, 0))
            .Pose(0, Upright(0)).Pose(t * 0.25f, Upright(45)).Pose(t * 0.4f, Upright(45)).Pose(t * 0.65f, Upright(-45)).Pose(t * 0.8f, Upright(-45)).Pose(t, Upright(0))
            .Resize(0, Chest, Vector3.One).Resize(t * 0.5f, Chest, new Vector3(1.05f, 1.05f, 1)).Resize(t, Chest, Vector3.One)
            .Build();
    }

    /// <summary>Sitting up on the branch, tail hanging, head turning now and then.</summary>
    static AnimationClip Sitting(Vector3 hips, float height)
    {
        const float t = 6;
        var seat = hips - new Vector3(0, 0.45f * height, 0);
        (string, Vector3)[] Pose(float look) =>
            [(Neck, new(25, 0, 0)), (Head, new(15, look, 0)), (FrontL, new(35, 0, 0)), (FrontR, new(35, 0, 0)), (Tail1, new(70, 0, 0))];
        return new ClipBuilder(Names.Idle, t, WrapMode.Loop)
            .Move(0, Hips, seat).Rotate(0, Hips, new Vector3(-45, 0, 0)).Move(t, Hips, seat).Rotate(t, Hips, new Vector3(-45, 0, 0))
            .Pose(0, Pose(0)).Pose(t * 0.3f, Pose(50)).Pose(t * 0.5f, Pose(50)).Pose(t * 0.7f, Pose(-30)).Pose(t, Pose(0))
            .Build();
    }

    /// <summary>The four-legged body's own death clip.</summary>
    static AnimationClip Death(Rig rig, float height) => QuadrupedClips.Make(rig, height).First(c => c.Name == Names.Die);
}
