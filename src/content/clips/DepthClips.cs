/*
 * Builds keyframed clips for two creatures, scaled to the size of the body. Worm reads the rest
 * position of the hips from the rig and returns the hidden, leap and death clips, whose heights
 * and distances are shares of the body length. OctopusAttack needs only the arm span and takes the
 * number, directions and bone names of the arms from OctopusPlan. Key times in the leap and the
 * strike are mostly fractions of the public lengths, so changing a length stretches its clip.
 */
using OrvelloApps.Carvale.Content.Models;
using WormClips = OrvelloApps.Carvale.Game.MegaWormCharacterController.Clips;

namespace OrvelloApps.Carvale.Content.Clips;

/// <summary>
/// The clips of what lives below: the worm waiting under the ground, its leap out in an arch and dive back in, and
/// its death stretched out on the ground; the octopus's strike, arms rising out of the water, slamming down,
/// sweeping round and sinking back.
/// </summary>
public static class DepthClips
{
    const string Hips = BoneNames.Hips, Neck = BoneNames.Neck, Head = BoneNames.Head, Jaw = BoneNames.Jaw, Chest = BoneNames.Chest;

    /// <summary>Seconds of the worm's leap.</summary>
    public const float JumpSeconds = 2.6f;

    public static IReadOnlyList<AnimationClip> Worm(Rig rig, float length)
    {
        var hips = rig.LocalPosition(rig.IndexOf(Hips));
        // Keys hold positions, not offsets, so each is built from the rest position. A worm 10
        // long hides 6 below it.
        var under = hips - new Vector3(0, 0.6f * length, 0);
        const float t = JumpSeconds;
        var hidden = new ClipBuilder(WormClips.Hidden, 1, WrapMode.Loop).Move(0, Hips, under).Move(1, Hips, under).Build();
        // The pitch turns from -85 to 85 degrees while the hips rise and fall, which makes the
        // arch. The jaw is widest at 0.91 s and shut at 1.3 s, before the highest key at 1.56 s.
        // The leap ends half a length ahead of where the hidden clip holds the hips.
        var jump = new ClipBuilder(WormClips.JumpBite, t, WrapMode.Once)
            .Move(0, Hips, under).Rotate(0, Hips, new Vector3(-85, 0, 0))
            .Move(t * 0.35f, Hips, hips + new Vector3(0, 0.05f * length, 0.05f * length)).Rotate(t * 0.35f, Hips, new Vector3(-60, 0, 0))
            .Move(t * 0.6f, Hips, hips + new Vector3(0, 0.1f * length, 0.25f * length)).Rotate(t * 0.6f, Hips, new Vector3(25, 0, 0))
            .Move(t, Hips, under + new Vector3(0, 0, 0.5f * length)).Rotate(t, Hips, new Vector3(85, 0, 0))
            .Pose(0, (Chest, Vector3.Zero), (Neck, Vector3.Zero), (Head, Vector3.Zero), (Jaw, Vector3.Zero))
            .Pose(t * 0.35f, (Chest, new(20, 0, 0)), (Neck, new(25, 0, 0)), (Head, new(15, 0, 0)), (Jaw, new(45, 0, 0)))
            .Pose(t * 0.5f, (Chest, new(30, 0, 0)), (Neck, new(35, 0, 0)), (Head, new(20, 0, 0)), (Jaw, Vector3.Zero))
            .Pose(t, (Chest, Vector3.Zero), (Neck, Vector3.Zero), (Head, Vector3.Zero), (Jaw, Vector3.Zero))
            .Build();
        var chain = SerpentPlan.Chain;
        var death = new ClipBuilder(WormClips.Death, 2, WrapMode.Once).Move(0, Hips, hips).Rotate(0, Hips, Vector3.Zero)
            .Pose(2, [.. chain.Select((bone, k) => (bone, new Vector3(0, 18 * MathF.Sin(1.3f * k), bone == Hips ? 60 : 0)))])
            .Pose(0.6f, (Jaw, new(40, 0, 0))).Pose(2, (Jaw, new(20, 0, 0)))
            .Build();
        return [hidden, jump, death];
    }

    /// <summary>Seconds of the octopus's strike.</summary>
    public const float StrikeSeconds = 4;

    public static AnimationClip OctopusAttack(float span)
    {
        const float t = StrikeSeconds;
        var clip = new ClipBuilder(Game.AOctopusCharacterController.AttackClip, t, WrapMode.Once);
        var r = 0.12f * span;
        // The body surfaces within 0.4 s, holds until 3.4 s and sinks by 4 s. With a span of 10, r
        // is 1.2, so it moves between -2.4 and 0.24.
        clip.Move(0, Hips, new Vector3(0, -2 * r, 0)).Move(t * 0.1f, Hips, new Vector3(0, 0.2f * r, 0))
            .Move(t * 0.85f, Hips, new Vector3(0, 0.2f * r, 0)).Move(t, Hips, new Vector3(0, -2 * r, 0));
        for (var a = 0; a < OctopusPlan.Arms; a++)
        {
            // The level axis across the arm: turning about it by a negative angle raises the arm,
            // hence the minus sign in Lift. It has unit length, as the rotation needs, only if the
            // direction is a level unit vector.
            var side = Vector3.Cross(Vector3.UnitY, OctopusPlan.Direction(a));
            Quaternion Lift(float degrees, float sweep = 0) =>
                Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathX.Rad(sweep)) * Quaternion.CreateFromAxisAngle(side, MathX.Rad(-degrees));
            // Each arm is a little behind the one before, so the strike ripples round.
            var lag = 0.02f * t * a;
            var first = OctopusPlan.Arm(a, 1);
            var mid = OctopusPlan.Arm(a, 2);
            // The lag is 0.08 s per arm, and Min keeps late keys inside the clip, which matters
            // from arm index 8 on. The first and last keys have no lag, so the arms start and end
            // together, hanging down. The slam from 70 to -5 degrees takes 0.2 s.
            clip.Rotate(0, first, Lift(-50)).Rotate(Math.Min(t * 0.1f + lag, t), first, Lift(70))
                .Rotate(Math.Min(t * 0.15f + lag, t), first, Lift(-5))
                .Rotate(Math.Min(t * 0.3f + lag, t), first, Lift(55, 25))
                .Rotate(Math.Min(t * 0.55f + lag, t), first, Lift(10, -30))
                .Rotate(Math.Min(t * 0.75f + lag, t), first, Lift(50, 10))
                .Rotate(Math.Min(t * 0.85f + lag, t), first, Lift(-5))
                .Rotate(t, first, Lift(-50));
            clip.Rotate(0, mid, Lift(0)).Rotate(t * 0.3f, mid, Lift(-25)).Rotate(t * 0.55f, mid, Lift(15)).Rotate(t, mid, Lift(0));
        }
        return clip.Build();
    }
}
