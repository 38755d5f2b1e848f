using OrvelloApps.Carvale.Content.Models;
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Content.Clips;

/// <summary>
/// What armoured four-legged bodies add to their clips: crouching into the armour and rising out of it, and an
/// attack that sweeps the tail round at the ranger in place of a bite. Their tails are held level, so the poses
/// carry them straight back.
/// </summary>
public static class ArmourClips
{
    const string Hips = BoneNames.Hips, Spine = BoneNames.Spine, Neck = BoneNames.Neck, Neck1 = BoneNames.Neck1, Head = BoneNames.Head;
    static readonly string Tail1 = BoneNames.Tail(1), Tail2 = BoneNames.Tail(2), Tail3 = BoneNames.Tail(3);

    /// <summary>The plan's clips with "Hide" and "OutHide" added when it hides, and its attack a tail sweep when it sweeps.</summary>
    public static IReadOnlyList<AnimationClip> Dress(IReadOnlyList<AnimationClip> clips, Rig rig, float shoulderHeight, bool hides, bool tailSweep)
    {
        var pace = BodyPace.Of(shoulderHeight);
        var hips = rig.LocalPosition(rig.IndexOf(Hips));
        var dressed = clips.Where(c => !(tailSweep && c.Name == AICharacterController.Clips.Attack)).ToList();
        if (tailSweep) dressed.Add(Sweep(pace));
        if (hides) dressed.AddRange([Hide(hips, pace), OutHide(hips, pace)]);
        return dressed;
    }

    /// <summary>How low the hips sink, as a share of their height, while the body hides in its armour.</summary>
    const float Crouch = 0.78f;

    static (string, Vector3)[] Tucked => [(Neck, new(28, 0, 0)), (Neck1, new(12, 0, 0)), (Head, new(20, 0, 0)), (Tail1, new(-5, 35, 0)), (Tail2, new(0, 35, 0)), (Tail3, new(0, 30, 0))];
    static (string, Vector3)[] Upright => [(Neck, Vector3.Zero), (Neck1, Vector3.Zero), (Head, Vector3.Zero), (Tail1, Vector3.Zero), (Tail2, Vector3.Zero), (Tail3, Vector3.Zero)];

    /// <summary>The legs bend, the belly sinks to the ground, the head draws in under the armour and the tail curls round.</summary>
    static AnimationClip Hide(Vector3 hips, float pace)
    {
        var t = 0.9f * pace;
        return new ClipBuilder(AICharacterController.Clips.Hide, t, WrapMode.Once)
            .Move(0, Hips, hips).Pose(0, Upright)
            .Move(t, Hips, hips with { Y = hips.Y * Crouch }).Pose(t, Tucked)
            .Build();
    }

    static AnimationClip OutHide(Vector3 hips, float pace)
    {
        var t = 1.2f * pace;
        return new ClipBuilder(AICharacterController.Clips.OutHide, t, WrapMode.Once)
            .Move(0, Hips, hips with { Y = hips.Y * Crouch }).Pose(0, Tucked)
            .Move(t * 0.6f, Hips, hips with { Y = hips.Y * 0.9f })
            .Move(t, Hips, hips).Pose(t, Upright)
            .Build();
    }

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
