using OrvelloApps.Carvale.Content.Models;
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Content.Clips;

/// <summary>
/// The clips of two-legged dinosaurs, key poses of the neck, head, jaw, arms and the long tail that balances them,
/// scaled to the species; the legs follow the ground by themselves.
/// </summary>
public static class TheropodClips
{
    const string Hips = BoneNames.Hips, Spine = BoneNames.Spine, Chest = BoneNames.Chest, Neck = BoneNames.Neck,
        Neck1 = BoneNames.Neck1, Head = BoneNames.Head, Jaw = BoneNames.Jaw;
    static readonly string Tail1 = BoneNames.Tail(1), Tail2 = BoneNames.Tail(2), Tail3 = BoneNames.Tail(3),
        ArmL = BoneNames.Shoulder("L"), ArmR = BoneNames.Shoulder("R");

    const float CycleSeconds = 8;
    /// <summary>Height of the hips over the ground, per metre of hip height, of a body lying on its side.</summary>
    const float LyingHeight = 0.3f;

    public static IReadOnlyList<AnimationClip> Make(Rig rig, float hipHeight)
    {
        var pace = BodyPace.Of(hipHeight);
        var hips = rig.LocalPosition(rig.IndexOf(Hips));
        return [Locomotion(hips, pace), Graze(pace), Attack(pace), Hurt(pace), Die(hips, hipHeight, pace), RunDie(hips, hipHeight, pace), RunLeap(hips, hipHeight, pace)];
    }

    static (string, Vector3)[] Tail(float yaw, float pitch = 0) =>
        [(Tail1, new(pitch, yaw * 0.5f, 0)), (Tail2, new(pitch * 0.5f, yaw * 0.8f, 0)), (Tail3, new(0, yaw, 0))];

    /// <summary>Breathing, the tail swaying slowly from side to side, the head up; hips held at rest, so a body that lay down stands.</summary>
    static AnimationClip Locomotion(Vector3 hips, float pace)
    {
        var t = CycleSeconds * pace;
        var clip = new ClipBuilder(AICharacterController.Clips.Locomotion, t, WrapMode.Loop)
            .Move(0, Hips, hips).Rotate(0, Hips, Vector3.Zero).Move(t, Hips, hips).Rotate(t, Hips, Vector3.Zero);
        for (var i = 0; i <= 8; i++)
        {
            var breath = i % 2 == 0 ? 1 : 1.04f;
            clip.Resize(t * i / 8, Chest, new Vector3(breath, breath, 1));
        }
        (string, Vector3)[] rest = [(Neck, Vector3.Zero), (Neck1, Vector3.Zero), (Head, Vector3.Zero), (Jaw, Vector3.Zero), (ArmL, Vector3.Zero), (ArmR, Vector3.Zero)];
        return clip.Pose(0, [.. rest, .. Tail(0)]).Pose(t * 0.25f, Tail(8, -2)).Pose(t * 0.5f, Tail(0)).Pose(t * 0.75f, Tail(-8, -2)).Pose(t, [.. rest, .. Tail(0)]).Build();
    }

    /// <summary>Standing still, laid over "locomotion": the head goes down to sniff or crop at the ground, then up to look round.</summary>
    static AnimationClip Graze(float pace)
    {
        var t = CycleSeconds * pace;
        (string, Vector3)[] up = [(Neck, Vector3.Zero), (Neck1, Vector3.Zero), (Head, Vector3.Zero), (Jaw, Vector3.Zero), (Spine, Vector3.Zero)];
        (string, Vector3)[] down = [(Spine, new(8, 0, 0)), (Neck, new(30, 0, 0)), (Neck1, new(22, 0, 0)), (Head, new(10, 0, 0)), (Jaw, new(5, 0, 0))];
        (string, Vector3)[] nose = [(Spine, new(9, 0, 0)), (Neck, new(34, 5, 0)), (Neck1, new(25, 0, 0)), (Head, new(14, -5, 0)), (Jaw, Vector3.Zero)];
        return new ClipBuilder(AICharacterController.Clips.Graze, t, WrapMode.Loop)
            .Pose(0, up).Pose(t * 0.12f, down).Pose(t * 0.2f, nose).Pose(t * 0.28f, down).Pose(t * 0.36f, nose).Pose(t * 0.44f, up)
            .Pose(t * 0.52f, (Neck, new(-8, -15, 0)), (Neck1, new(0, -10, 0)), (Head, new(-5, -15, 0)), (Jaw, Vector3.Zero), (Spine, Vector3.Zero))
            .Pose(t * 0.6f, up).Pose(t * 0.7f, down).Pose(t * 0.8f, nose).Pose(t * 0.9f, up).Pose(t, up)
            .Build();
    }

    /// <summary>The head drawn up and back with the jaw gaping, then a lunge down and forward that snaps shut; the tail lifts to balance it.</summary>
    static AnimationClip Attack(float pace)
    {
        var t = 1.3f * pace;
        (string, Vector3)[] rest = [(Spine, Vector3.Zero), (Neck, Vector3.Zero), (Neck1, Vector3.Zero), (Head, Vector3.Zero), (Jaw, Vector3.Zero), (Tail1, Vector3.Zero), (Tail2, Vector3.Zero)];
        return new ClipBuilder(AICharacterController.Clips.Attack, t, WrapMode.Once)
            .Pose(0, rest)
            .Pose(t * 0.3f, (Spine, new(-6, 0, 0)), (Neck, new(-22, 0, 0)), (Neck1, new(-10, 0, 0)), (Head, new(-12, 0, 0)), (Jaw, new(35, 0, 0)), (Tail1, new(8, 0, 0)), (Tail2, new(5, 0, 0)))
            .Pose(t * 0.5f, (Spine, new(10, 0, 0)), (Neck, new(25, 0, 0)), (Neck1, new(12, 0, 0)), (Head, new(8, 0, 0)), (Jaw, new(40, 0, 0)), (Tail1, new(-10, 0, 0)), (Tail2, new(-6, 0, 0)))
            .Pose(t * 0.58f, (Jaw, Vector3.Zero), (Head, new(12, 10, 0)))
            .Pose(t * 0.72f, (Head, new(10, -12, 0)), (Jaw, new(8, 0, 0)))
            .Pose(t, rest)
            .Build();
    }

    static AnimationClip Hurt(float pace)
    {
        var t = 0.8f * pace;
        return new ClipBuilder(AICharacterController.Clips.Hurt, t, WrapMode.Once)
            .Pose(0, (Spine, Vector3.Zero), (Neck, Vector3.Zero), (Head, Vector3.Zero), (Jaw, Vector3.Zero), (Tail1, Vector3.Zero))
            .Pose(t * 0.22f, (Spine, new(-6, 0, 8)), (Neck, new(-25, 18, 0)), (Head, new(-12, 10, 0)), (Jaw, new(30, 0, 0)), (Tail1, new(10, -15, 0)))
            .Pose(t, (Spine, Vector3.Zero), (Neck, Vector3.Zero), (Head, Vector3.Zero), (Jaw, Vector3.Zero), (Tail1, Vector3.Zero))
            .Build();
    }

    /// <summary>The legs fold, the body sinks onto its belly and rolls onto its side, neck and tail laid out on the ground.</summary>
    static AnimationClip Die(Vector3 hips, float size, float pace)
    {
        var t = 2.2f * pace;
        var lying = hips with { Y = LyingHeight * size };
        return new ClipBuilder(AICharacterController.Clips.Die, t, WrapMode.Once)
            .Move(0, Hips, hips).Rotate(0, Hips, Vector3.Zero)
            .Pose(0, (Neck, Vector3.Zero), (Neck1, Vector3.Zero), (Head, Vector3.Zero), (Jaw, Vector3.Zero), (Tail1, Vector3.Zero), (Tail2, Vector3.Zero))
            .Move(t * 0.4f, Hips, hips with { Y = hips.Y * 0.6f }).Rotate(t * 0.4f, Hips, new Vector3(6, 0, 12))
            .Pose(t * 0.4f, (Neck, new(-15, 0, 0)), (Head, new(-10, 0, 0)), (Jaw, new(25, 0, 0)), (Tail1, new(8, 0, 0)))
            .Move(t * 0.8f, Hips, lying).Rotate(t * 0.8f, Hips, new Vector3(0, 0, 82))
            .Move(t, Hips, lying).Rotate(t, Hips, new Vector3(0, 0, 86))
            .Pose(t, (Neck, new(12, 0, -15)), (Neck1, new(8, 0, -15)), (Head, new(0, 0, -10)), (Jaw, new(12, 0, 0)), (Tail1, new(0, 0, -8)), (Tail2, new(0, 0, -6)))
            .Build();
    }

    static AnimationClip RunDie(Vector3 hips, float size, float pace)
    {
        var t = 1.8f * pace;
        var lying = hips with { Y = LyingHeight * size, Z = hips.Z + 0.9f * size };
        return new ClipBuilder(AICharacterController.Clips.RunDie, t, WrapMode.Once)
            .Move(0, Hips, hips).Rotate(0, Hips, Vector3.Zero)
            .Pose(0, (Neck, Vector3.Zero), (Neck1, Vector3.Zero), (Tail1, Vector3.Zero))
            .Move(t * 0.35f, Hips, hips with { Y = hips.Y * 0.7f, Z = hips.Z + 0.5f * size }).Rotate(t * 0.35f, Hips, new Vector3(20, 0, 12))
            .Pose(t * 0.35f, (Neck, new(-25, 0, 0)), (Neck1, new(-10, 0, 0)), (Tail1, new(-15, 0, 0)))
            .Move(t * 0.75f, Hips, lying).Rotate(t * 0.75f, Hips, new Vector3(4, 0, 80))
            .Move(t, Hips, lying).Rotate(t, Hips, new Vector3(0, 0, 86))
            .Pose(t, (Neck, new(12, 0, -15)), (Neck1, new(8, 0, -15)), (Tail1, new(0, 0, -8)))
            .Build();
    }

    /// <summary>A bound at its prey: a crouch, the body thrown forward and up with the tail stiff behind, a landing.</summary>
    static AnimationClip RunLeap(Vector3 hips, float size, float pace)
    {
        var t = 1.0f * pace;
        return new ClipBuilder(AICharacterController.Clips.RunLeap, t, WrapMode.Once)
            .Move(0, Hips, hips).Rotate(0, Hips, Vector3.Zero)
            .Pose(0, (Neck, Vector3.Zero), (Tail1, Vector3.Zero), (ArmL, Vector3.Zero), (ArmR, Vector3.Zero))
            .Move(t * 0.2f, Hips, hips with { Y = hips.Y * 0.85f }).Rotate(t * 0.2f, Hips, new Vector3(8, 0, 0))
            .Move(t * 0.45f, Hips, hips with { Y = hips.Y + 0.4f * size }).Rotate(t * 0.45f, Hips, new Vector3(-8, 0, 0))
            .Pose(t * 0.45f, (Neck, new(-12, 0, 0)), (Tail1, new(-8, 0, 0)), (ArmL, new(-40, 0, 0)), (ArmR, new(-40, 0, 0)))
            .Move(t * 0.8f, Hips, hips with { Y = hips.Y * 0.95f }).Rotate(t * 0.8f, Hips, new Vector3(5, 0, 0))
            .Move(t, Hips, hips).Rotate(t, Hips, Vector3.Zero)
            .Pose(t, (Neck, Vector3.Zero), (Tail1, Vector3.Zero), (ArmL, Vector3.Zero), (ArmR, Vector3.Zero))
            .Build();
    }
}
