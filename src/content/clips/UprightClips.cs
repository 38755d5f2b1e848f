using OrvelloApps.Carvale.Content.Models;
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Content.Clips;

/// <summary>
/// The clips of creatures that walk upright on the human plan (a great ape of the woods): key poses of the spine,
/// head and arms, scaled to the species' size; the legs follow the ground by themselves. A pitch below zero swings
/// an arm forward.
/// </summary>
public static class UprightClips
{
    const string Hips = BoneNames.Hips, Spine = BoneNames.Spine, Chest = BoneNames.Chest, Neck = BoneNames.Neck, Head = BoneNames.Head;
    static readonly string ShoulderL = BoneNames.Shoulder("L"), ShoulderR = BoneNames.Shoulder("R"), ElbowL = BoneNames.Elbow("L"), ElbowR = BoneNames.Elbow("R");

    const float CycleSeconds = 8;
    /// <summary>Height of the hips over the ground, per metre of shoulder height, of a body lying on its back.</summary>
    const float LyingHeight = 0.12f;

    public static IReadOnlyList<AnimationClip> Make(Rig rig, float shoulderHeight)
    {
        var pace = BodyPace.Of(shoulderHeight);
        var hips = rig.LocalPosition(rig.IndexOf(Hips));
        return [Locomotion(hips, pace), Graze(pace), Attack(pace), Hurt(pace), Die(hips, shoulderHeight, pace), RunDie(hips, shoulderHeight, pace), RunLeap(hips, shoulderHeight, pace)];
    }

    static readonly (string, Vector3)[] Rest =
    [
        (Spine, new(6, 0, 0)), (Chest, new(6, 0, 0)), (Neck, new(-8, 0, 0)), (Head, new(-4, 0, 0)),
        (ShoulderL, new(-8, 0, 0)), (ShoulderR, new(-8, 0, 0)), (ElbowL, new(-15, 0, 0)), (ElbowR, new(-15, 0, 0)),
    ];

    /// <summary>A stooped stance, breathing deeply, the long arms swinging a little; the hips are held at rest.</summary>
    static AnimationClip Locomotion(Vector3 hips, float pace)
    {
        var t = CycleSeconds * pace;
        var clip = new ClipBuilder(AICharacterController.Clips.Locomotion, t, WrapMode.Loop)
            .Move(0, Hips, hips).Rotate(0, Hips, Vector3.Zero).Move(t, Hips, hips).Rotate(t, Hips, Vector3.Zero)
            .Pose(0, Rest).Pose(t, Rest);
        for (var i = 1; i < 8; i++)
        {
            var swing = i % 2 == 0 ? 8 : -8;
            clip.Pose(t * i / 8, (ShoulderL, new(-8 + swing, 0, 0)), (ShoulderR, new(-8 - swing, 0, 0)), (Chest, new(6 + (i % 2) * 3, 0, 0)));
        }
        return clip.Build();
    }

    /// <summary>Standing still, laid over "locomotion": looks about, stoops to pick at the ground and sniffs.</summary>
    static AnimationClip Graze(float pace)
    {
        var t = CycleSeconds * pace;
        (string, Vector3)[] look = [(Spine, new(6, 0, 0)), (Chest, new(6, 0, 0)), (Neck, new(-8, 0, 0)), (Head, new(-4, 0, 0)), (ShoulderR, new(-8, 0, 0)), (ElbowR, new(-15, 0, 0))];
        (string, Vector3)[] stoop = [(Spine, new(30, 0, 0)), (Chest, new(20, 0, 0)), (Neck, new(-15, 0, 0)), (Head, new(5, 0, 0)), (ShoulderR, new(-45, 0, 0)), (ElbowR, new(-30, 0, 0))];
        return new ClipBuilder(AICharacterController.Clips.Graze, t, WrapMode.Loop)
            .Pose(0, look)
            .Pose(t * 0.15f, (Spine, new(6, 0, 0)), (Chest, new(6, 0, 0)), (Neck, new(-8, -30, 0)), (Head, new(-4, -25, 0)), (ShoulderR, new(-8, 0, 0)), (ElbowR, new(-15, 0, 0)))
            .Pose(t * 0.3f, look)
            .Pose(t * 0.45f, stoop).Pose(t * 0.6f, stoop).Pose(t * 0.7f, look)
            .Pose(t * 0.85f, (Spine, new(6, 0, 0)), (Chest, new(6, 0, 0)), (Neck, new(-14, 28, 0)), (Head, new(-8, 20, 0)), (ShoulderR, new(-8, 0, 0)), (ElbowR, new(-15, 0, 0)))
            .Pose(t, look)
            .Build();
    }

    /// <summary>Rears up with both arms high, then brings them down in a smash.</summary>
    static AnimationClip Attack(float pace)
    {
        var t = 1.4f * pace;
        return new ClipBuilder(AICharacterController.Clips.Attack, t, WrapMode.Once)
            .Pose(0, Rest)
            .Pose(t * 0.35f, (Spine, new(-12, 0, 0)), (Chest, new(-8, 0, 0)), (Neck, new(-10, 0, 0)), (ShoulderL, new(-160, 0, 0)), (ShoulderR, new(-160, 0, 0)), (ElbowL, new(-20, 0, 0)), (ElbowR, new(-20, 0, 0)))
            .Pose(t * 0.55f, (Spine, new(28, 0, 0)), (Chest, new(18, 0, 0)), (Neck, new(-20, 0, 0)), (ShoulderL, new(-50, 0, 0)), (ShoulderR, new(-50, 0, 0)), (ElbowL, new(-5, 0, 0)), (ElbowR, new(-5, 0, 0)))
            .Pose(t, Rest)
            .Build();
    }

    static AnimationClip Hurt(float pace)
    {
        var t = 0.8f * pace;
        return new ClipBuilder(AICharacterController.Clips.Hurt, t, WrapMode.Once)
            .Pose(0, Rest)
            .Pose(t * 0.25f, (Spine, new(-10, 10, 0)), (Chest, new(-6, 8, 0)), (Neck, new(-20, 15, 0)), (ShoulderL, new(-40, 0, 0)), (ElbowL, new(-70, 0, 0)))
            .Pose(t, Rest)
            .Build();
    }

    /// <summary>The knees give, the body topples backwards and lies on its back, arms out.</summary>
    static AnimationClip Die(Vector3 hips, float size, float pace)
    {
        var t = 2.2f * pace;
        var lying = hips with { Y = LyingHeight * size, Z = hips.Z - 0.3f * size };
        return new ClipBuilder(AICharacterController.Clips.Die, t, WrapMode.Once)
            .Move(0, Hips, hips).Rotate(0, Hips, Vector3.Zero).Pose(0, Rest)
            .Move(t * 0.4f, Hips, hips with { Y = hips.Y * 0.6f }).Rotate(t * 0.4f, Hips, new Vector3(-20, 0, 5))
            .Pose(t * 0.4f, (Spine, new(20, 0, 0)), (Neck, new(20, 0, 0)), (ShoulderL, new(-60, 0, 0)), (ShoulderR, new(-60, 0, 0)))
            .Move(t * 0.8f, Hips, lying).Rotate(t * 0.8f, Hips, new Vector3(-86, 0, 0))
            .Move(t, Hips, lying).Rotate(t, Hips, new Vector3(-90, 0, 0))
            .Pose(t, (Spine, Vector3.Zero), (Chest, Vector3.Zero), (Neck, new(0, 0, 20)), (Head, new(0, 20, 0)), (ShoulderL, new(-20, 0, 0)), (ShoulderR, new(-20, 0, 0)), (ElbowL, Vector3.Zero), (ElbowR, Vector3.Zero))
            .Build();
    }

    /// <summary>At a run: pitches forward onto its face.</summary>
    static AnimationClip RunDie(Vector3 hips, float size, float pace)
    {
        var t = 1.8f * pace;
        var lying = hips with { Y = LyingHeight * size, Z = hips.Z + 0.6f * size };
        return new ClipBuilder(AICharacterController.Clips.RunDie, t, WrapMode.Once)
            .Move(0, Hips, hips).Rotate(0, Hips, Vector3.Zero).Pose(0, Rest)
            .Move(t * 0.4f, Hips, hips with { Y = hips.Y * 0.7f, Z = hips.Z + 0.3f * size }).Rotate(t * 0.4f, Hips, new Vector3(40, 0, 0))
            .Pose(t * 0.4f, (ShoulderL, new(-90, 0, 0)), (ShoulderR, new(-90, 0, 0)))
            .Move(t * 0.8f, Hips, lying).Rotate(t * 0.8f, Hips, new Vector3(86, 0, 0))
            .Move(t, Hips, lying).Rotate(t, Hips, new Vector3(90, 0, 0))
            .Pose(t, (Spine, Vector3.Zero), (Chest, Vector3.Zero), (Neck, new(-30, 0, 0)), (Head, new(0, 40, 0)), (ShoulderL, new(-150, 0, 0)), (ShoulderR, new(-30, 0, 0)))
            .Build();
    }

    /// <summary>A bounding stride, arms thrown forward.</summary>
    static AnimationClip RunLeap(Vector3 hips, float size, float pace)
    {
        var t = 1.0f * pace;
        return new ClipBuilder(AICharacterController.Clips.RunLeap, t, WrapMode.Once)
            .Move(0, Hips, hips).Pose(0, Rest)
            .Move(t * 0.45f, Hips, hips with { Y = hips.Y + 0.25f * size })
            .Pose(t * 0.45f, (Spine, new(15, 0, 0)), (ShoulderL, new(-70, 0, 0)), (ShoulderR, new(-70, 0, 0)))
            .Move(t, Hips, hips).Pose(t, Rest)
            .Build();
    }
}
