using OrvelloApps.Carvale.Content.Models;
using Names = OrvelloApps.Carvale.Game.AIInsectCharacterController.Clips;

namespace OrvelloApps.Carvale.Content.Clips;

/// <summary>
/// The clips of flock members: a hovering beat (an insect's wings a blur of strokes, a duck's steady flapping), and
/// death, the wings folding as the body rolls over, slower from a hover than from full flight.
/// </summary>
public static class FlockClips
{
    static readonly string WingL = BoneNames.Wing("L"), WingR = BoneNames.Wing("R");
    static readonly string HindL = InsectPlan.HindWing("L"), HindR = InsectPlan.HindWing("R");
    static readonly string TipL = WingedPlan.WingTip("L"), TipR = WingedPlan.WingTip("R");
    const string Hips = BoneNames.Hips;

    public static IReadOnlyList<AnimationClip> Make(Rig rig)
    {
        var insect = !rig.Has(TipL);
        var hind = rig.Has(HindL);
        var hips = rig.LocalPosition(rig.IndexOf(Hips));
        return [Fly(insect, hind, hips), Die(Names.Die, 1.6f, insect, hind, hips), Die(Names.RunDie, 1.1f, insect, hind, hips)];
    }

    static (string, Vector3)[] Wings(float up, float tip, bool insect, bool hind) =>
    [
        (WingL, new(0, 0, -up)), (WingR, new(0, 0, up)),
        .. insect ? hind ? new (string, Vector3)[] { (HindL, new(0, 0, up * 0.8f)), (HindR, new(0, 0, -up * 0.8f)) } : [] : [(TipL, new(0, 0, -tip)), (TipR, new(0, 0, tip))],
    ];

    static AnimationClip Fly(bool insect, bool hind, Vector3 hips)
    {
        var t = insect ? 0.12f : 0.4f;
        var clip = new ClipBuilder(Names.Fly, t, WrapMode.Loop)
            .Pose(0, Wings(45, 10, insect, hind)).Pose(t * 0.5f, Wings(-30, -15, insect, hind)).Pose(t, Wings(45, 10, insect, hind));
        // The body bobs slowly against the beat; an insect's tail hangs low as it hovers.
        return clip.Move(0, Hips, hips).Move(t * 0.5f, Hips, hips + new Vector3(0, insect ? 0.005f : 0.03f, 0)).Move(t, Hips, hips)
            .Rotate(0, Hips, new Vector3(insect ? -12 : 0, 0, 0)).Rotate(t, Hips, new Vector3(insect ? -12 : 0, 0, 0))
            .Build();
    }

    static AnimationClip Die(string name, float t, bool insect, bool hind, Vector3 hips) =>
        new ClipBuilder(name, t, WrapMode.Once)
            .Pose(0, Wings(30, 0, insect, hind)).Pose(t * 0.3f, Wings(-50, -40, insect, hind)).Pose(t, Wings(-70, -60, insect, hind))
            .Move(0, Hips, hips).Rotate(0, Hips, Vector3.Zero)
            .Rotate(t * 0.5f, Hips, new Vector3(30, 20, 90)).Rotate(t, Hips, new Vector3(10, 40, 175)).Move(t, Hips, hips - new Vector3(0, 0.05f, 0))
            .Build();
}
