using OrvelloApps.Carvale.Content.Models;
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Content.Clips;

/// <summary>
/// The clips of two-legged running birds, key poses of the long neck, head, wings and tail, scaled to the species;
/// the legs follow the ground by themselves.
/// </summary>
public static class RunningBirdClips
{
    const string Hips = BoneNames.Hips, Chest = BoneNames.Chest, Neck = BoneNames.Neck, Neck1 = BoneNames.Neck1,
        Neck2 = BoneNames.Neck2, Head = BoneNames.Head, Jaw = BoneNames.Jaw;
    static readonly string Tail = BoneNames.Tail(1), WingL = BoneNames.Wing("L"), WingR = BoneNames.Wing("R");

    const float CycleSeconds = 7;
    /// <summary>Height of the hips over the ground, per metre of shoulder height, of a bird lying on its side.</summary>
    const float LyingHeight = 0.2f;

    public static IReadOnlyList<AnimationClip> Make(Rig rig, float shoulderHeight)
    {
        var pace = BodyPace.Of(shoulderHeight);
        var hips = rig.LocalPosition(rig.IndexOf(Hips));
        return [Locomotion(hips, pace), Graze(pace), Attack(pace), Hurt(pace), Die(hips, shoulderHeight, pace), RunDie(hips, shoulderHeight, pace), RunLeap(pace)];
    }

    /// <summary>
    /// Breathing and a shake of the tail feathers; the neck stays up, so a running bird never pecks. The hips are
    /// held at rest, so a bird that lay down stands up in it.
    /// </summary>
    static AnimationClip Locomotion(Vector3 hips, float pace)
    {
        var t = CycleSeconds * pace;
        var clip = new ClipBuilder(AICharacterController.Clips.Locomotion, t, WrapMode.Loop)
            .Move(0, Hips, hips).Rotate(0, Hips, Vector3.Zero).Move(t, Hips, hips).Rotate(t, Hips, Vector3.Zero);
        for (var i = 0; i <= 6; i++)
        {
            var breath = i % 2 == 0 ? 1 : 1.04f;
            clip.Resize(t * i / 6, Chest, new Vector3(breath, breath, 1));
        }
        return clip
            .Pose(0, (Neck, Vector3.Zero), (Neck1, Vector3.Zero), (Neck2, Vector3.Zero), (Head, Vector3.Zero), (Jaw, Vector3.Zero), (Tail, Vector3.Zero))
            .Pose(t * 0.55f, (Tail, Vector3.Zero)).Pose(t * 0.58f, (Tail, new(-10, 20, 0))).Pose(t * 0.61f, (Tail, new(-10, -20, 0))).Pose(t * 0.64f, (Tail, Vector3.Zero))
            .Pose(t, (Neck, Vector3.Zero), (Neck1, Vector3.Zero), (Neck2, Vector3.Zero), (Head, Vector3.Zero), (Jaw, Vector3.Zero), (Tail, Vector3.Zero))
            .Build();
    }

    /// <summary>Standing still, laid over "locomotion": pecks at the ground, a look round midway, more pecks.</summary>
    static AnimationClip Graze(float pace)
    {
        var t = CycleSeconds * pace;
        (string, Vector3)[] up = [(Neck, Vector3.Zero), (Neck1, Vector3.Zero), (Neck2, Vector3.Zero), (Head, Vector3.Zero), (Jaw, Vector3.Zero)];
        (string, Vector3)[] bent = [(Neck, new(30, 0, 0)), (Neck1, new(30, 0, 0)), (Neck2, new(20, 0, 0)), (Head, new(10, 0, 0)), (Jaw, Vector3.Zero)];
        (string, Vector3)[] peck = [(Neck, new(45, 0, 0)), (Neck1, new(40, 0, 0)), (Neck2, new(25, 0, 0)), (Head, new(20, 0, 0)), (Jaw, new(10, 0, 0))];
        return new ClipBuilder(AICharacterController.Clips.Graze, t, WrapMode.Loop)
            .Pose(0, up).Pose(t * 0.15f, bent).Pose(t * 0.22f, peck).Pose(t * 0.29f, bent).Pose(t * 0.36f, peck)
            .Pose(t * 0.43f, up)
            .Pose(t * 0.5f, (Neck, Vector3.Zero), (Neck1, Vector3.Zero), (Neck2, new(0, -25, 0)), (Head, new(0, -20, 0)), (Jaw, Vector3.Zero))
            .Pose(t * 0.58f, up).Pose(t * 0.72f, bent).Pose(t * 0.79f, peck).Pose(t * 0.86f, bent)
            .Pose(t * 0.93f, up).Pose(t, up)
            .Build();
    }

    /// <summary>The neck drawn back, wings spread, then a hard peck forward.</summary>
    static AnimationClip Attack(float pace)
    {
        var t = 1.2f * pace;
        return new ClipBuilder(AICharacterController.Clips.Attack, t, WrapMode.Once)
            .Pose(0, (Neck, Vector3.Zero), (Neck1, Vector3.Zero), (Head, Vector3.Zero), (WingL, Vector3.Zero), (WingR, Vector3.Zero))
            .Pose(t * 0.35f, (Neck, new(-20, 0, 0)), (Neck1, new(-15, 0, 0)), (Head, new(15, 0, 0)), (WingL, new(0, 0, 50)), (WingR, new(0, 0, -50)))
            .Pose(t * 0.55f, (Neck, new(35, 0, 0)), (Neck1, new(20, 0, 0)), (Head, new(-10, 0, 0)), (Jaw, new(25, 0, 0)))
            .Pose(t, (Neck, Vector3.Zero), (Neck1, Vector3.Zero), (Head, Vector3.Zero), (Jaw, Vector3.Zero), (WingL, Vector3.Zero), (WingR, Vector3.Zero))
            .Build();
    }

    static AnimationClip Hurt(float pace)
    {
        var t = 0.7f * pace;
        return new ClipBuilder(AICharacterController.Clips.Hurt, t, WrapMode.Once)
            .Pose(0, (Neck, Vector3.Zero), (Neck2, Vector3.Zero), (WingL, Vector3.Zero), (WingR, Vector3.Zero))
            .Pose(t * 0.25f, (Neck, new(-25, 20, 0)), (Neck2, new(-10, 15, 0)), (WingL, new(0, 0, 35)), (WingR, new(0, 0, -35)))
            .Pose(t, (Neck, Vector3.Zero), (Neck2, Vector3.Zero), (WingL, Vector3.Zero), (WingR, Vector3.Zero))
            .Build();
    }

    /// <summary>The legs fold, the body settles and falls over, and the long neck lies out along the ground.</summary>
    static AnimationClip Die(Vector3 hips, float size, float pace)
    {
        var t = 2 * pace;
        var lying = hips with { Y = LyingHeight * size };
        return new ClipBuilder(AICharacterController.Clips.Die, t, WrapMode.Once)
            .Move(0, Hips, hips).Rotate(0, Hips, Vector3.Zero)
            .Pose(0, (Neck, Vector3.Zero), (Neck1, Vector3.Zero), (Neck2, Vector3.Zero), (WingL, Vector3.Zero), (WingR, Vector3.Zero))
            .Move(t * 0.4f, Hips, hips with { Y = hips.Y * 0.6f }).Rotate(t * 0.4f, Hips, new Vector3(5, 0, 10))
            .Pose(t * 0.4f, (Neck, new(20, 0, 0)), (WingL, new(0, 0, 30)), (WingR, new(0, 0, -30)))
            .Move(t * 0.8f, Hips, lying).Rotate(t * 0.8f, Hips, new Vector3(0, 0, 82))
            .Move(t, Hips, lying).Rotate(t, Hips, new Vector3(0, 0, 86))
            .Pose(t, (Neck, new(50, 0, -20)), (Neck1, new(20, 0, -20)), (Neck2, new(10, 0, -20)), (Head, new(0, 0, -10)), (WingL, new(0, 0, 10)), (WingR, new(0, 0, -10)))
            .Build();
    }

    static AnimationClip RunDie(Vector3 hips, float size, float pace)
    {
        var t = 1.6f * pace;
        var lying = hips with { Y = LyingHeight * size, Z = hips.Z + 0.9f * size };
        return new ClipBuilder(AICharacterController.Clips.RunDie, t, WrapMode.Once)
            .Move(0, Hips, hips).Rotate(0, Hips, Vector3.Zero)
            .Pose(0, (Neck, Vector3.Zero), (Neck1, Vector3.Zero))
            .Move(t * 0.35f, Hips, hips with { Y = hips.Y * 0.7f, Z = hips.Z + 0.5f * size }).Rotate(t * 0.35f, Hips, new Vector3(30, 0, 15))
            .Pose(t * 0.35f, (Neck, new(-30, 0, 0)), (Neck1, new(-20, 0, 0)))
            .Move(t * 0.75f, Hips, lying).Rotate(t * 0.75f, Hips, new Vector3(5, 0, 80))
            .Move(t, Hips, lying).Rotate(t, Hips, new Vector3(0, 0, 86))
            .Pose(t, (Neck, new(50, 0, -20)), (Neck1, new(20, 0, -20)))
            .Build();
    }

    /// <summary>A bounding stride with the wings held out for balance.</summary>
    static AnimationClip RunLeap(float pace)
    {
        var t = 0.9f * pace;
        return new ClipBuilder(AICharacterController.Clips.RunLeap, t, WrapMode.Once)
            .Pose(0, (WingL, Vector3.Zero), (WingR, Vector3.Zero), (Neck, Vector3.Zero))
            .Pose(t * 0.4f, (WingL, new(0, 0, 60)), (WingR, new(0, 0, -60)), (Neck, new(-15, 0, 0)))
            .Pose(t, (WingL, Vector3.Zero), (WingR, Vector3.Zero), (Neck, Vector3.Zero))
            .Build();
    }
}
