using OrvelloApps.Carvale.Content.Models;
using Names = OrvelloApps.Carvale.Game.AIFlamingoCharacterController.Clips;

namespace OrvelloApps.Carvale.Content.Clips;

/// <summary>
/// A wading bird's clips. On foot (the running-bird rig): standing with the neck swaying, a high-stepping walk and
/// run, the wings opening for the take-off, folding after the landing, and the fall at death. In the air (the flyer
/// rig): the first hard beats, steady flapping, the glide, the legs-down landing, and the tumble at death.
/// </summary>
public static class FlamingoClips
{
    static readonly string HipL = BoneNames.Hip("L"), HipR = BoneNames.Hip("R"), KneeL = BoneNames.Knee("L"), KneeR = BoneNames.Knee("R");
    static readonly string WingL = BoneNames.Wing("L"), WingR = BoneNames.Wing("R"), TipL = WingedPlan.WingTip("L"), TipR = WingedPlan.WingTip("R");
    const string Hips = BoneNames.Hips, Neck = BoneNames.Neck, Neck1 = BoneNames.Neck1, Head = BoneNames.Head;

    public static IReadOnlyList<AnimationClip> Walking(Rig rig, float height)
    {
        var hips = rig.LocalPosition(rig.IndexOf(Hips));
        return [Idle(), Stride(Names.Walk, 1.3f, 25), Stride(Names.Run, 0.6f, 40), Spread(Names.TakeOff, 1.2f, opening: true), Spread(Names.Land, 1, opening: false), FallOver(hips, height)];
    }

    public static IReadOnlyList<AnimationClip> Flying(Rig rig, float span)
    {
        var beat = 0.5f * MathF.Sqrt(span / 1.5f);
        return
        [
            Beat(Names.FlyingTakeOff, beat, 2, WrapMode.Once, 55), Beat(Names.Flap, beat, 1, WrapMode.Loop, 38),
            new ClipBuilder(Names.Glide, 3, WrapMode.Loop).Pose(0, Wings(6, 2)).Pose(1.5f, Wings(2, 6)).Pose(3, Wings(6, 2)).Build(),
            Beat(Names.FlyingLand, 1.5f * beat, 1, WrapMode.Loop, 25),
            new ClipBuilder(Names.FlyingDie, 1.6f, WrapMode.Once)
                .Pose(0, Wings(10, 0)).Pose(0.5f, Wings(-40, -30)).Pose(1.6f, Wings(-60, -50))
                .Rotate(0, Hips, Vector3.Zero).Rotate(0.8f, Hips, new Vector3(30, 0, 90)).Rotate(1.6f, Hips, new Vector3(40, 0, 170))
                .Build(),
        ];
    }

    static (string, Vector3)[] Wings(float up, float tip) => [(WingL, new(0, 0, -up)), (WingR, new(0, 0, up)), (TipL, new(0, 0, -tip)), (TipR, new(0, 0, tip))];

    /// <summary><paramref name="count"/> wing beats of amplitude <paramref name="swing"/> degrees over the clip.</summary>
    static AnimationClip Beat(string name, float beat, int count, WrapMode wrap, float swing)
    {
        var clip = new ClipBuilder(name, beat * count, wrap);
        for (var i = 0; i < count; i++)
        {
            var t0 = beat * i;
            clip.Pose(t0, Wings(swing, 10)).Pose(t0 + 0.5f * beat, Wings(-0.8f * swing, -15));
        }
        return clip.Pose(beat * count, Wings(swing, 10)).Build();
    }

    /// <summary>Standing on the shallows, breathing, the long neck swaying and the head looking round.</summary>
    static AnimationClip Idle()
    {
        const float t = 5;
        return new ClipBuilder(Names.Idle, t, WrapMode.Loop)
            .Pose(0, (Neck, Vector3.Zero), (Neck1, Vector3.Zero), (Head, Vector3.Zero), (HipL, Vector3.Zero), (HipR, Vector3.Zero), (KneeL, Vector3.Zero), (KneeR, Vector3.Zero))
            .Pose(t * 0.3f, (Neck, new(8, 6, 0)), (Neck1, new(6, 8, 0)), (Head, new(0, 15, 0)))
            .Pose(t * 0.6f, (Neck, new(-4, -6, 0)), (Neck1, new(-2, -8, 0)), (Head, new(5, -20, 0)))
            .Pose(t, (Neck, Vector3.Zero), (Neck1, Vector3.Zero), (Head, Vector3.Zero))
            .Build();
    }

    /// <summary>A high step: each thigh swings forward and back, the knee folding as the foot comes through.</summary>
    static AnimationClip Stride(string name, float t, float swing)
    {
        (string, Vector3)[] Legs(float phase) =>
        [
            (HipL, new(-swing * MathF.Sin(phase), 0, 0)), (HipR, new(swing * MathF.Sin(phase), 0, 0)),
            (KneeL, new(MathF.Max(0, 1.5f * swing * MathF.Cos(phase)), 0, 0)), (KneeR, new(MathF.Max(0, -1.5f * swing * MathF.Cos(phase)), 0, 0)),
            (Neck, new(-4 * MathF.Sin(2 * phase), 0, 0)),
        ];
        var clip = new ClipBuilder(name, t, WrapMode.Loop);
        for (var i = 0; i <= 8; i++) clip.Pose(t * i / 8, Legs(MathF.Tau * i / 8));
        return clip.Build();
    }

    /// <summary>The wings opening and beating once (a take-off) or beating once and folding (after a landing).</summary>
    static AnimationClip Spread(string name, float t, bool opening)
    {
        (string, Vector3)[] Open(float angle) => [(WingL, new(0, 0, angle)), (WingR, new(0, 0, -angle))];
        var clip = new ClipBuilder(name, t, WrapMode.Once);
        return (opening
                ? clip.Pose(0, Open(0)).Pose(t * 0.4f, Open(70)).Pose(t * 0.7f, Open(20)).Pose(t, Open(80))
                : clip.Pose(0, Open(80)).Pose(t * 0.3f, Open(30)).Pose(t * 0.6f, Open(60)).Pose(t, Open(0)))
            .Pose(0, (Neck, new(opening ? 0 : -20, 0, 0))).Pose(t, (Neck, new(opening ? -20 : 0, 0, 0)))
            .Build();
    }

    /// <summary>The long legs give, the body settles over and the neck lies out.</summary>
    static AnimationClip FallOver(Vector3 hips, float height)
    {
        const float t = 2;
        var lying = hips with { Y = 0.15f * height };
        return new ClipBuilder(Names.Die, t, WrapMode.Once)
            .Move(0, Hips, hips).Rotate(0, Hips, Vector3.Zero)
            .Move(t * 0.5f, Hips, hips with { Y = 0.5f * hips.Y }).Rotate(t * 0.5f, Hips, new Vector3(10, 0, 20))
            .Move(t, Hips, lying).Rotate(t, Hips, new Vector3(0, 0, 85))
            .Pose(0, (Neck, Vector3.Zero), (Neck1, Vector3.Zero), (KneeL, Vector3.Zero), (KneeR, Vector3.Zero))
            .Pose(t, (Neck, new(50, 0, -20)), (Neck1, new(30, 0, -20)), (KneeL, new(60, 0, 0)), (KneeR, new(50, 0, 0)))
            .Build();
    }
}
