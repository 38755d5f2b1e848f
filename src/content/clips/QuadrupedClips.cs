using OrvelloApps.Carvale.Content.Models;
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Content.Clips;

/// <summary>
/// The clips of four-legged bodies, written once as key poses of the spine, neck, head, jaw and tail (the legs
/// follow the ground by themselves) and scaled to the species: its rest pose, its size and its pace.
/// </summary>
public static partial class QuadrupedClips
{
    const string Hips = BoneNames.Hips, Spine = BoneNames.Spine, Chest = BoneNames.Chest, Neck = BoneNames.Neck,
        Neck1 = BoneNames.Neck1, Head = BoneNames.Head, Jaw = BoneNames.Jaw;
    static readonly string Tail1 = BoneNames.Tail(1), Tail2 = BoneNames.Tail(2), Tail3 = BoneNames.Tail(3);

    /// <summary>Seconds of the idle cycle at a shoulder height of one metre; larger bodies move slower.</summary>
    const float CycleSeconds = 9;

    /// <summary>Every clip the creature controller names, for a body with this rig and shoulder height.</summary>
    public static IReadOnlyList<AnimationClip> Make(Rig rig, float shoulderHeight)
    {
        var pace = BodyPace.Of(shoulderHeight);
        var hips = rig.LocalPosition(rig.IndexOf(Hips));
        return
        [
            Locomotion(hips, pace),
            Graze(GrazeSwing(rig, shoulderHeight), pace),
            Attack(pace),
            Hurt(pace),
            Die(hips, shoulderHeight, pace),
            RunDie(hips, shoulderHeight, pace),
            RunLeap(hips, shoulderHeight, pace),
        ];
    }

    /// <summary>
    /// The body at rest or on the move: the chest breathes and the tail flicks twice; the head stays up (the head look
    /// turns it toward where the body goes), so a running animal never dips to graze. The hips are held at rest, so
    /// a body that lay down stands up in it.
    /// </summary>
    static AnimationClip Locomotion(Vector3 hips, float pace)
    {
        var t = CycleSeconds * pace;
        var clip = new ClipBuilder(AICharacterController.Clips.Locomotion, t, WrapMode.Loop)
            .Move(0, Hips, hips).Rotate(0, Hips, Vector3.Zero).Move(t, Hips, hips).Rotate(t, Hips, Vector3.Zero);
        for (var i = 0; i <= 8; i++)
        {
            var at = t * i / 8;
            var breath = i % 2 == 0 ? 1 : 1.03f;
            clip.Resize(at, Chest, new Vector3(breath, breath, 1));
        }
        clip.Pose(0, (Neck, Vector3.Zero), (Neck1, Vector3.Zero), (Head, Vector3.Zero), (Jaw, Vector3.Zero), (Tail1, new(15, 0, 0)), (Tail2, new(10, 0, 0)), (Tail3, Vector3.Zero))
            .Pose(t * 0.12f, (Tail1, new(18, 35, 0)), (Tail2, new(10, 30, 0)), (Tail3, new(0, 25, 0)))
            .Pose(t * 0.18f, (Tail1, new(15, -10, 0)), (Tail2, new(10, -10, 0)), (Tail3, Vector3.Zero))
            .Pose(t * 0.62f, (Tail1, new(15, 0, 0)), (Tail2, new(10, 0, 0)), (Tail3, Vector3.Zero))
            .Pose(t * 0.66f, (Tail1, new(20, -35, 0)), (Tail2, new(12, -30, 0)), (Tail3, new(0, -25, 0)))
            .Pose(t * 0.7f, (Tail1, new(15, 10, 0)), (Tail2, new(10, 5, 0)), (Tail3, Vector3.Zero))
            .Pose(t, (Neck, Vector3.Zero), (Neck1, Vector3.Zero), (Head, Vector3.Zero), (Jaw, Vector3.Zero), (Tail1, new(15, 0, 0)), (Tail2, new(10, 0, 0)), (Tail3, Vector3.Zero));
        return clip.Build();
    }

    /// <summary>
    /// Standing still, laid over "locomotion": the neck swings down by <paramref name="swing"/> degrees to crop the
    /// grass while the head turns back to keep the muzzle on it, chewing; midway it comes up to look round toward its
    /// left, and goes down again.
    /// </summary>
    static AnimationClip Graze(float swing, float pace)
    {
        var t = CycleSeconds * pace;
        var face = -HeadCounterTurn * swing;
        (string, Vector3)[] up = [(Neck, Vector3.Zero), (Neck1, Vector3.Zero), (Head, Vector3.Zero), (Jaw, Vector3.Zero)];
        (string, Vector3)[] down = [(Neck, new(swing, 0, 0)), (Neck1, new(0, 4, 0)), (Head, new(face, 0, 0)), (Jaw, new(6, 0, 0))];
        (string, Vector3)[] crop = [(Neck, new(swing + 3, 0, 0)), (Neck1, new(2, -4, 0)), (Head, new(face + 2, 0, 0)), (Jaw, Vector3.Zero)];
        return new ClipBuilder(AICharacterController.Clips.Graze, t, WrapMode.Loop)
            .Pose(0, up).Pose(t * 0.1f, down).Pose(t * 0.18f, crop).Pose(t * 0.26f, down).Pose(t * 0.34f, crop)
            .Pose(t * 0.42f, up)
            .Pose(t * 0.5f, (Neck, new(-6, -12, 0)), (Neck1, new(0, -4, 0)), (Head, new(-4, -15, 0)), (Jaw, Vector3.Zero))
            .Pose(t * 0.58f, up).Pose(t * 0.66f, down).Pose(t * 0.74f, crop).Pose(t * 0.82f, down)
            .Pose(t * 0.9f, up).Pose(t, up)
            .Build();
    }

    /// <summary>
    /// Degrees the neck swings down about its root so the poll comes to <see cref="GrazePollHeight"/> over the ground,
    /// or as far down as it goes; a neck too short to matter (an elephant's) only nods.
    /// </summary>
    static float GrazeSwing(Rig rig, float shoulderHeight)
    {
        var root = rig[Neck].Position;
        var poll = rig[Head].Position - root;
        var reach = MathF.Sqrt(poll.Y * poll.Y + poll.Z * poll.Z);
        if (reach < ShortNeck * shoulderHeight) return ShortNeckNod;
        var drop = Math.Clamp((GrazePollHeight * shoulderHeight - root.Y) / reach, -1, 1);
        // Pitching by a turns (y, z) to (y cos a − z sin a, …): y cos a − z sin a = reach × cos(a + φ).
        var swing = MathX.Deg(MathF.Acos(drop) - MathF.Atan2(poll.Z, poll.Y));
        return Math.Clamp(swing, ShortNeckNod, MaxGrazeSwing);
    }

    /// <summary>Height of the poll over the ground while grazing, per metre of shoulder height.</summary>
    const float GrazePollHeight = 0.38f;
    const float ShortNeckNod = 30;
    /// <summary>A neck shorter than this, root to poll, per metre of shoulder height, nods rather than grazes.</summary>
    const float ShortNeck = 0.2f;
    const float MaxGrazeSwing = 85;
    /// <summary>The head turns back by this share of the neck's swing, so the face ends near upright over the grass.</summary>
    const float HeadCounterTurn = 0.55f;

    /// <summary>A wind-up, crouched with the head drawn back, then a lunge with the jaw wide open and a bite.</summary>
    static AnimationClip Attack(float pace)
    {
        var t = 1.4f * pace;
        return new ClipBuilder(AICharacterController.Clips.Attack, t, WrapMode.Once)
            .Pose(0, (Spine, Vector3.Zero), (Chest, Vector3.Zero), (Neck, Vector3.Zero), (Head, Vector3.Zero), (Jaw, Vector3.Zero), (Tail1, new(15, 0, 0)))
            .Pose(t * 0.3f, (Spine, new(-6, 0, 0)), (Chest, new(-8, 0, 0)), (Neck, new(-15, 0, 0)), (Head, new(10, 0, 0)), (Jaw, new(10, 0, 0)), (Tail1, new(-10, 0, 0)))
            .Pose(t * 0.5f, (Spine, new(8, 0, 0)), (Chest, new(10, 0, 0)), (Neck, new(20, 0, 0)), (Head, new(-15, 0, 0)), (Jaw, new(35, 0, 0)), (Tail1, new(-25, 0, 0)))
            .Pose(t * 0.6f, (Jaw, new(0, 0, 0)), (Head, new(5, 8, 0)))
            .Pose(t * 0.72f, (Head, new(8, -8, 0)), (Jaw, new(12, 0, 0)))
            .Pose(t, (Spine, Vector3.Zero), (Chest, Vector3.Zero), (Neck, Vector3.Zero), (Head, Vector3.Zero), (Jaw, Vector3.Zero), (Tail1, new(15, 0, 0)))
            .Build();
    }

    /// <summary>A flinch away from the wound and back.</summary>
    static AnimationClip Hurt(float pace)
    {
        var t = 0.8f * pace;
        return new ClipBuilder(AICharacterController.Clips.Hurt, t, WrapMode.Once)
            .Pose(0, (Spine, Vector3.Zero), (Neck, Vector3.Zero), (Head, Vector3.Zero), (Jaw, Vector3.Zero))
            .Pose(t * 0.2f, (Spine, new(0, 0, 8)), (Neck, new(-20, 15, 0)), (Head, new(-10, 10, 0)), (Jaw, new(20, 0, 0)))
            .Pose(t, (Spine, Vector3.Zero), (Neck, Vector3.Zero), (Head, Vector3.Zero), (Jaw, Vector3.Zero))
            .Build();
    }

    /// <summary>The legs give way, the body sinks and rolls onto its side, and the head comes to rest on the ground.</summary>
    static AnimationClip Die(Vector3 hips, float size, float pace)
    {
        var t = 2.2f * pace;
        var lying = hips with { Y = LyingHeight * size };
        return new ClipBuilder(AICharacterController.Clips.Die, t, WrapMode.Once)
            .Move(0, Hips, hips).Rotate(0, Hips, Vector3.Zero)
            .Pose(0, (Neck, Vector3.Zero), (Head, Vector3.Zero), (Jaw, Vector3.Zero), (Tail1, new(15, 0, 0)))
            .Move(t * 0.35f, Hips, hips with { Y = hips.Y * 0.7f }).Rotate(t * 0.35f, Hips, new Vector3(4, 0, 12))
            .Pose(t * 0.35f, (Neck, new(25, 0, 0)), (Head, new(15, 0, 0)), (Jaw, new(15, 0, 0)))
            .Move(t * 0.75f, Hips, lying).Rotate(t * 0.75f, Hips, new Vector3(0, 0, 84))
            .Move(t, Hips, lying).Rotate(t, Hips, new Vector3(0, 0, 88))
            .Pose(t, (Neck, new(10, 0, -30)), (Neck1, new(5, 0, -25)), (Head, new(0, 0, -20)), (Jaw, new(8, 0, 0)), (Tail1, new(0, 10, 0)))
            .Build();
    }

    /// <summary>At a run: the front gives way, the body pitches forward and tumbles onto its side.</summary>
    static AnimationClip RunDie(Vector3 hips, float size, float pace)
    {
        var t = 1.8f * pace;
        var lying = hips with { Y = LyingHeight * size, Z = hips.Z + 0.8f * size };
        return new ClipBuilder(AICharacterController.Clips.RunDie, t, WrapMode.Once)
            .Move(0, Hips, hips).Rotate(0, Hips, Vector3.Zero)
            .Pose(0, (Neck, Vector3.Zero), (Head, Vector3.Zero))
            .Move(t * 0.3f, Hips, hips with { Y = hips.Y * 0.8f, Z = hips.Z + 0.5f * size }).Rotate(t * 0.3f, Hips, new Vector3(25, 0, 10))
            .Pose(t * 0.3f, (Neck, new(-20, 0, 0)), (Head, new(-15, 0, 0)))
            .Move(t * 0.7f, Hips, lying).Rotate(t * 0.7f, Hips, new Vector3(8, 0, 80))
            .Move(t, Hips, lying).Rotate(t, Hips, new Vector3(0, 0, 88))
            .Pose(t, (Neck, new(10, 0, -30)), (Neck1, new(5, 0, -25)), (Head, new(0, 0, -20)))
            .Build();
    }

    /// <summary>A bound while running: gather, stretch out in the air, land.</summary>
    static AnimationClip RunLeap(Vector3 hips, float size, float pace)
    {
        var t = 1.1f * pace;
        return new ClipBuilder(AICharacterController.Clips.RunLeap, t, WrapMode.Once)
            .Move(0, Hips, hips).Rotate(0, Hips, Vector3.Zero)
            .Pose(0, (Spine, Vector3.Zero), (Neck, Vector3.Zero), (Tail1, new(15, 0, 0)))
            .Move(t * 0.2f, Hips, hips with { Y = hips.Y * 0.9f }).Rotate(t * 0.2f, Hips, new Vector3(8, 0, 0))
            .Pose(t * 0.2f, (Spine, new(10, 0, 0)), (Neck, new(10, 0, 0)))
            .Move(t * 0.45f, Hips, hips with { Y = hips.Y + 0.45f * size }).Rotate(t * 0.45f, Hips, new Vector3(-12, 0, 0))
            .Pose(t * 0.45f, (Spine, new(-8, 0, 0)), (Neck, new(-10, 0, 0)), (Tail1, new(-20, 0, 0)))
            .Move(t * 0.75f, Hips, hips with { Y = hips.Y * 0.95f }).Rotate(t * 0.75f, Hips, new Vector3(6, 0, 0))
            .Move(t, Hips, hips).Rotate(t, Hips, Vector3.Zero)
            .Pose(t, (Spine, Vector3.Zero), (Neck, Vector3.Zero), (Tail1, new(15, 0, 0)))
            .Build();
    }

    /// <summary>Height of the hips over the ground, per metre of shoulder height, of a body lying on its side.</summary>
    const float LyingHeight = 0.22f;
}
