using OrvelloApps.Carvale.Content.Models;
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Content.Clips;

/// <summary>
/// The attack of armoured four-legged bodies whose tail ends in a club or spikes: the tail sweeps round at the
/// ranger in place of a bite. Their tails are held level, so the poses carry them straight back.
/// </summary>
public static class ArmourClips
{
    const string Spine = BoneNames.Spine, Head = BoneNames.Head;
    static readonly string Tail1 = BoneNames.Tail(1), Tail2 = BoneNames.Tail(2), Tail3 = BoneNames.Tail(3);

    /// <summary>The plan's clips with its attack a tail sweep.</summary>
    public static IReadOnlyList<AnimationClip> Sweeping(IReadOnlyList<AnimationClip> clips, float shoulderHeight) =>
        [.. clips.Where(c => c.Name != AICharacterController.Clips.Attack), Sweep(BodyPace.Of(shoulderHeight))];

    /// <summary>The body turns away, the tail winds up to one side and swings hard through to the other, then settles.</summary>
    static AnimationClip Sweep(float pace)
    {
        var t = 1.5f * pace;
        return new ClipBuilder(AICharacterController.Clips.Attack, t, WrapMode.Once)
            .Pose(0, (Spine, Vector3.Zero), (Head, Vector3.Zero), (Tail1, Vector3.Zero), (Tail2, Vector3.Zero), (Tail3, Vector3.Zero))
            .Pose(t * 0.3f, (Spine, new(0, 12, 0)), (Head, new(0, -15, 0)), (Tail1, new(0, 40, 0)), (Tail2, new(0, 30, 0)), (Tail3, new(0, 20, 0)))
            .Pose(t * 0.55f, (Spine, new(0, -15, 0)), (Head, new(0, 10, 0)), (Tail1, new(0, -50, 0)), (Tail2, new(0, -40, 0)), (Tail3, new(0, -30, 0)))
            .Pose(t * 0.75f, (Spine, new(0, -6, 0)), (Tail1, new(0, -20, 0)), (Tail2, new(0, -10, 0)), (Tail3, new(0, -5, 0)))
            .Pose(t, (Spine, Vector3.Zero), (Head, Vector3.Zero), (Tail1, Vector3.Zero), (Tail2, Vector3.Zero), (Tail3, Vector3.Zero))
            .Build();
    }
}
