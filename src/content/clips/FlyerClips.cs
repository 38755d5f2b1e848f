using OrvelloApps.Carvale.Content.Models;

namespace OrvelloApps.Carvale.Content.Clips;

/// <summary>
/// A flyer's three ways of flying, key poses of the wings, the neck and the tail: beating, soaring, and striking in
/// the air with the beak. The wider the wings, the slower they beat.
/// </summary>
public static class FlyerClips
{
    /// <summary>What each controller calls the three clips.</summary>
    public readonly record struct Names(string Flap, string Glide, string Attack);

    static readonly string WingL = BoneNames.Wing("L"), WingR = BoneNames.Wing("R"), TipL = WingedPlan.WingTip("L"), TipR = WingedPlan.WingTip("R");
    static readonly string Tail = BoneNames.Tail(1);
    const string Hips = BoneNames.Hips, Neck = BoneNames.Neck, Head = BoneNames.Head, Jaw = BoneNames.Jaw;

    /// <summary>Seconds of one wing beat of wings two metres across.</summary>
    const float BeatAtTwoMetres = 0.55f;

    public static IReadOnlyList<AnimationClip> Make(Rig rig, float span, Names names)
    {
        var beat = BeatAtTwoMetres * MathF.Sqrt(MathF.Max(span, 0.5f) / 2);
        var hips = rig.LocalPosition(rig.IndexOf(Hips));
        return [Flap(names.Flap, beat, hips, span), Glide(names.Glide, hips), Attack(names.Attack, beat, hips, span)];
    }

    /// <summary>Wings (0 is level, positive up) and tips that lag behind them, the body bobbing against the stroke.</summary>
    static (string, Vector3)[] Wings(float shoulder, float tip) =>
        [(WingL, new(0, 0, -shoulder)), (WingR, new(0, 0, shoulder)), (TipL, new(0, 0, -tip)), (TipR, new(0, 0, tip))];

    static AnimationClip Flap(string name, float t, Vector3 hips, float span)
    {
        var bob = 0.04f * span;
        return new ClipBuilder(name, t, WrapMode.Loop)
            .Pose(0, Wings(38, 10)).Move(0, Hips, hips)
            .Pose(t * 0.3f, Wings(5, 25)).Move(t * 0.3f, Hips, hips + new Vector3(0, bob, 0))
            .Pose(t * 0.5f, Wings(-32, -8)).Move(t * 0.5f, Hips, hips + new Vector3(0, bob, 0))
            .Pose(t * 0.75f, Wings(-5, -30)).Move(t * 0.75f, Hips, hips)
            .Pose(t, Wings(38, 10)).Move(t, Hips, hips)
            .Pose(0, (Tail, Vector3.Zero), (Neck, new(-5, 0, 0))).Pose(t, (Tail, Vector3.Zero), (Neck, new(-5, 0, 0)))
            .Build();
    }

    /// <summary>Wings held out with a shallow lift at the tips, the body banking slowly one way and the other.</summary>
    static AnimationClip Glide(string name, Vector3 hips)
    {
        const float t = 4;
        return new ClipBuilder(name, t, WrapMode.Loop)
            .Pose(0, Wings(6, 4)).Pose(t * 0.5f, Wings(3, 8)).Pose(t, Wings(6, 4))
            .Move(0, Hips, hips).Rotate(0, Hips, new Vector3(0, 0, 6))
            .Rotate(t * 0.5f, Hips, new Vector3(0, 0, -6)).Move(t * 0.5f, Hips, hips)
            .Rotate(t, Hips, new Vector3(0, 0, 6)).Move(t, Hips, hips)
            .Pose(0, (Tail, new(0, 8, 0)), (Head, new(0, -10, 0))).Pose(t * 0.5f, (Tail, new(0, -8, 0)), (Head, new(0, 10, 0)))
            .Pose(t, (Tail, new(0, 8, 0)), (Head, new(0, -10, 0)))
            .Build();
    }

    /// <summary>Short hard beats with the wings half raised, the neck drawn back and the beak driven down and open.</summary>
    static AnimationClip Attack(string name, float beat, Vector3 hips, float span)
    {
        var t = 2 * beat;
        var bob = 0.05f * span;
        return new ClipBuilder(name, t, WrapMode.Loop)
            .Pose(0, Wings(50, 15)).Pose(t * 0.25f, Wings(-20, -10)).Pose(t * 0.5f, Wings(50, 15)).Pose(t * 0.75f, Wings(-20, -10)).Pose(t, Wings(50, 15))
            .Move(0, Hips, hips).Rotate(0, Hips, new Vector3(-15, 0, 0))
            .Move(t * 0.5f, Hips, hips + new Vector3(0, bob, 0)).Rotate(t * 0.5f, Hips, new Vector3(-25, 0, 0))
            .Move(t, Hips, hips).Rotate(t, Hips, new Vector3(-15, 0, 0))
            .Pose(0, (Neck, new(-30, 0, 0)), (Head, new(-10, 0, 0)), (Jaw, Vector3.Zero), (Tail, new(-20, 0, 0)))
            .Pose(t * 0.55f, (Neck, new(40, 0, 0)), (Head, new(25, 0, 0)), (Jaw, new(35, 0, 0)), (Tail, new(-10, 0, 0)))
            .Pose(t * 0.7f, (Neck, new(30, 0, 0)), (Head, new(15, 0, 0)), (Jaw, Vector3.Zero))
            .Pose(t, (Neck, new(-30, 0, 0)), (Head, new(-10, 0, 0)), (Jaw, Vector3.Zero), (Tail, new(-20, 0, 0)))
            .Build();
    }
}
