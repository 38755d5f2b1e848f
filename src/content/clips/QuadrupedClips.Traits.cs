using OrvelloApps.Carvale.Content.Models;
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Content.Clips;

/// <summary>Clips that only some four-legged species have: a cat's pounce, lying low in armour, and swimming.</summary>
public static partial class QuadrupedClips
{
    /// <summary>
    /// The attack of a cat that leaps: a crouch, a spring with the fore body high and the jaw wide, the landing on
    /// the prey and a bite. The controller slows the body from <see cref="PounceSlowShare"/> of the clip and stops
    /// it at <see cref="PounceStopShare"/>.
    /// </summary>
    public static AnimationClip Pounce(Rig rig, float shoulderHeight)
    {
        var pace = BodyPace.Of(shoulderHeight);
        var hips = rig.LocalPosition(rig.IndexOf(Hips));
        var t = PounceSeconds * pace;
        return new ClipBuilder(AICharacterController.Clips.Attack, t, WrapMode.Once)
            .Move(0, Hips, hips).Rotate(0, Hips, Vector3.Zero)
            .Pose(0, (Spine, Vector3.Zero), (Chest, Vector3.Zero), (Neck, Vector3.Zero), (Head, Vector3.Zero), (Jaw, Vector3.Zero), (Tail1, new(15, 0, 0)))
            .Move(t * 0.2f, Hips, hips with { Y = hips.Y * 0.75f }).Rotate(t * 0.2f, Hips, new Vector3(6, 0, 0))
            .Pose(t * 0.2f, (Spine, new(8, 0, 0)), (Neck, new(12, 0, 0)), (Head, new(-8, 0, 0)), (Tail1, new(-5, 0, 0)))
            .Move(t * 0.45f, Hips, hips with { Y = hips.Y + 0.55f * shoulderHeight }).Rotate(t * 0.45f, Hips, new Vector3(-22, 0, 0))
            .Pose(t * 0.45f, (Spine, new(-10, 0, 0)), (Chest, new(-8, 0, 0)), (Neck, new(-10, 0, 0)), (Head, new(10, 0, 0)), (Jaw, new(38, 0, 0)), (Tail1, new(-30, 0, 0)))
            .Move(t * 0.65f, Hips, hips with { Y = hips.Y * 0.9f }).Rotate(t * 0.65f, Hips, new Vector3(10, 0, 0))
            .Pose(t * 0.65f, (Spine, new(6, 0, 0)), (Chest, new(6, 0, 0)), (Neck, new(20, 0, 0)), (Head, new(-10, 0, 0)), (Jaw, new(5, 0, 0)))
            .Pose(t * 0.8f, (Head, new(-5, 10, 0)), (Jaw, new(25, 0, 0)))
            .Move(t, Hips, hips).Rotate(t, Hips, Vector3.Zero)
            .Pose(t, (Spine, Vector3.Zero), (Chest, Vector3.Zero), (Neck, Vector3.Zero), (Head, Vector3.Zero), (Jaw, Vector3.Zero), (Tail1, new(15, 0, 0)))
            .Build();
    }

    /// <summary>Seconds of the pounce at a shoulder height of one metre, and where in it the leap slows and ends.</summary>
    public const float PounceSeconds = 1.5f;
    public const float PounceSlowShare = 0.45f;
    public const float PounceStopShare = 0.7f;

    /// <summary>
    /// Lying low under its armour: the body drops flat to the ground, the head comes down on it and the tail in;
    /// it holds there. "OutHide" raises it again.
    /// </summary>
    public static IEnumerable<AnimationClip> Hiding(Rig rig, float shoulderHeight)
    {
        var pace = BodyPace.Of(shoulderHeight);
        var hips = rig.LocalPosition(rig.IndexOf(Hips));
        var flat = hips with { Y = hips.Y * FlatShare };
        (string, Vector3)[] low = [(Spine, new(-3, 0, 0)), (Neck, new(12, 0, 0)), (Neck1, new(6, 0, 0)), (Head, new(4, 0, 0)), (Jaw, Vector3.Zero), (Tail1, new(4, 25, 0)), (Tail2, new(0, 25, 0))];
        (string, Vector3)[] up = [(Spine, Vector3.Zero), (Neck, Vector3.Zero), (Neck1, Vector3.Zero), (Head, Vector3.Zero), (Jaw, Vector3.Zero), (Tail1, new(15, 0, 0)), (Tail2, new(10, 0, 0))];
        var down = HideSeconds * pace;
        yield return new ClipBuilder(AICharacterController.Clips.Hide, down, WrapMode.Once)
            .Move(0, Hips, hips).Rotate(0, Hips, Vector3.Zero).Pose(0, up)
            .Move(down * 0.6f, Hips, flat with { Y = flat.Y * 0.9f }).Pose(down * 0.6f, (Jaw, new(12, 0, 0)))
            .Move(down, Hips, flat).Rotate(down, Hips, Vector3.Zero).Pose(down, low)
            .Build();
        var rise = 0.8f * down;
        yield return new ClipBuilder(AICharacterController.Clips.OutHide, rise, WrapMode.Once)
            .Move(0, Hips, flat).Rotate(0, Hips, Vector3.Zero).Pose(0, low)
            .Move(rise * 0.5f, Hips, Vector3.Lerp(flat, hips, 0.6f)).Pose(rise * 0.5f, (Neck, new(-8, 0, 0)), (Head, new(-5, 0, 0)))
            .Move(rise, Hips, hips).Rotate(rise, Hips, Vector3.Zero).Pose(rise, up)
            .Build();
    }

    const float HideSeconds = 1.2f;
    /// <summary>Height of the hips while lying low, against their height standing.</summary>
    const float FlatShare = 0.55f;

    /// <summary>
    /// Swimming low in the water with the legs tucked: the body floats level while the tail sweeps from side to side
    /// and the head stays just above the surface.
    /// </summary>
    public static AnimationClip SlowSwim(Rig rig, float shoulderHeight)
    {
        var pace = BodyPace.Of(shoulderHeight);
        var hips = rig.LocalPosition(rig.IndexOf(Hips));
        var t = SwimStrokeSeconds * pace;
        var clip = new ClipBuilder(AICharacterController.Clips.SlowSwim, t, WrapMode.Loop)
            .Move(0, Hips, hips).Rotate(0, Hips, Vector3.Zero).Move(t, Hips, hips).Rotate(t, Hips, Vector3.Zero);
        for (var i = 0; i <= 4; i++)
        {
            var side = i % 2 == 0 ? 1 : -1;
            var at = t * i / 4;
            clip.Pose(at, (Spine, new(0, -4 * side, 0)), (Neck, new(-4, 3 * side, 0)), (Head, new(-3, 2 * side, 0)), (Jaw, Vector3.Zero),
                (Tail1, new(2, 25 * side, 0)), (Tail2, new(0, 30 * side, 0)), (Tail3, new(0, 30 * side, 0)));
        }
        return clip.Build();
    }

    const float SwimStrokeSeconds = 2.4f;

    /// <summary>
    /// A reptile's "locomotion" and "Graze": its long tail lies straight back and sways from side to side, never
    /// lifted; standing still it basks, the snout sinking a little and the jaws gaping wide for a while.
    /// </summary>
    public static IEnumerable<AnimationClip> Basking(Rig rig, float shoulderHeight)
    {
        var pace = BodyPace.Of(shoulderHeight);
        var hips = rig.LocalPosition(rig.IndexOf(Hips));
        var t = CycleSeconds * pace;
        var sway = new ClipBuilder(AICharacterController.Clips.Locomotion, t, WrapMode.Loop)
            .Move(0, Hips, hips).Rotate(0, Hips, Vector3.Zero).Move(t, Hips, hips).Rotate(t, Hips, Vector3.Zero);
        for (var i = 0; i <= 4; i++)
        {
            var side = i % 2 == 0 ? 1 : -1;
            sway.Pose(t * i / 4, (Neck, Vector3.Zero), (Neck1, Vector3.Zero), (Head, Vector3.Zero), (Jaw, Vector3.Zero), (Tail1, new(0, 6 * side, 0)), (Tail2, new(0, 8 * side, 0)), (Tail3, new(0, 10 * side, 0)));
        }
        yield return sway.Build();
        (string, Vector3)[] shut = [(Neck, new(4, 0, 0)), (Head, Vector3.Zero), (Jaw, Vector3.Zero)];
        (string, Vector3)[] gape = [(Neck, new(4, 0, 0)), (Head, new(-12, 0, 0)), (Jaw, new(32, 0, 0))];
        yield return new ClipBuilder(AICharacterController.Clips.Graze, t, WrapMode.Loop)
            .Pose(0, shut).Pose(t * 0.2f, shut).Pose(t * 0.3f, gape).Pose(t * 0.7f, gape).Pose(t * 0.8f, shut).Pose(t, shut)
            .Build();
    }
}
