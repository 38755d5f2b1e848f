using OrvelloApps.Carvale.Content.Models;

namespace OrvelloApps.Carvale.Content;

/// <summary>Where the pistol's aim point sits when holstered, in its parent's space.</summary>
public readonly record struct Holster(Vector3 Position, Quaternion Rotation);

/// <summary>
/// The ranger's upper-body clips: drawing and holstering the pistol, its recoil and reload, the throw, the two
/// locomotion groups the weapon fades between, and the two still poses the arm solver samples.
/// Angles are local Euler degrees (pitch, yaw, roll); positive pitch bends forward and down.
/// </summary>
public static class RangerClips
{
    public const string GunOn = "GunOn";
    public const string GunOff = "GunOff";
    public const string Reload = "Reload";
    public const string Fire = "Fire";
    public const string Throw = "Throw";
    public const string AimLocomotion = "AimLocomotion";
    public const string NoAimLocomotion = "NoAimLocomotion";
    public const string AimPose = "AimPose";
    public const string LegSnapPose = "LegSnapPose";

    /// <summary>The right arm raised to the aim, turned in and bent a little so the pistol is held before the chest.</summary>
    static readonly Vector3 ArmUp = new(-70, -30, 0);
    static readonly Vector3 ElbowUp = new(-40, 0, 0);
    /// <summary>The left arm reaching across to cup the right hand under the grip, well short of its full reach: a two-handed hold.</summary>
    static readonly Vector3 LeftArmSupport = new(-65, 20, 20);
    static readonly Vector3 LeftElbowSupport = new(-50, -20, 0);
    /// <summary>The right arm down by the thigh, the pistol in its holster.</summary>
    static readonly Vector3 ArmDown = new(0, 0, 4);
    static readonly Vector3 ElbowDown = new(-8, 0, 0);
    static readonly Vector3 LeftArmDown = new(0, 0, -4);

    /// <summary>The still aiming pose the arm solver samples, also where the pistol's aim point is taken from.</summary>
    public static AnimationClip AimPoseOf(Func<string, string> path) => AimPoseBuilder(path).Build();

    static ClipBuilder AimPoseBuilder(Func<string, string> path) =>
        new ClipBuilder(AimPose, 1, WrapMode.Once)
            .Pose(0, (path(BoneNames.Shoulder("R")), ArmUp), (path(BoneNames.Elbow("R")), ElbowUp), (path(BoneNames.Shoulder("L")), LeftArmSupport), (path(BoneNames.Elbow("L")), LeftElbowSupport));

    /// <summary>The right arm down by the thigh, as the holstered pistol has it; the leg-snap pose is this with the pistol's place.</summary>
    public static AnimationClip ArmDownPoseOf(Func<string, string> path) =>
        new ClipBuilder(LegSnapPose, 1, WrapMode.Once)
            .Pose(0, (path(BoneNames.Shoulder("R")), ArmDown), (path(BoneNames.Elbow("R")), ElbowDown))
            .Build();

    /// <summary>
    /// Every clip. The locomotion groups also put the pistol's aim point back to its rest each frame
    /// (<paramref name="aimWeapon"/>, a path, at <paramref name="aimRest"/> in its parent's space), so the aimer's
    /// swing starts afresh from the pose and never creeps.
    /// </summary>
    public static IEnumerable<AnimationClip> All(Func<string, string> path, string aimWeapon, Vector3 aimRest, Holster holster)
    {
        var shoulder = path(BoneNames.Shoulder("R"));
        var elbow = path(BoneNames.Elbow("R"));
        var left = path(BoneNames.Shoulder("L"));
        var leftElbow = path(BoneNames.Elbow("L"));
        var chest = path(BoneNames.Chest);
        var spine = path(BoneNames.Spine);

        yield return new ClipBuilder(GunOn, 0.4f, WrapMode.Once)
            .Pose(0, (shoulder, ArmDown), (elbow, ElbowDown))
            .Pose(0.2f, (shoulder, new(-40, 0, 10)), (elbow, new(-60, 0, 0)))
            .Pose(0.4f, (shoulder, ArmUp), (elbow, ElbowUp))
            .Build();
        yield return new ClipBuilder(GunOff, 0.4f, WrapMode.Once)
            .Pose(0, (shoulder, ArmUp), (elbow, ElbowUp))
            .Pose(0.2f, (shoulder, new(-40, 0, 10)), (elbow, new(-60, 0, 0)))
            .Pose(0.4f, (shoulder, ArmDown), (elbow, ElbowDown))
            .Build();
        yield return new ClipBuilder(Reload, 1.1f, WrapMode.Once)
            .Pose(0, (shoulder, ArmUp), (elbow, ElbowUp), (spine, Vector3.Zero))
            .Pose(0.3f, (shoulder, new(-45, -20, 0)), (elbow, new(-70, 0, 0)), (spine, new(8, 0, 0)))
            .Pose(0.8f, (shoulder, new(-45, -20, 0)), (elbow, new(-70, 0, 0)), (spine, new(8, 0, 0)))
            .Pose(1.1f, (shoulder, ArmUp), (elbow, ElbowUp), (spine, Vector3.Zero))
            .Build();
        // Additive: a kick up of the arm and chest that settles back.
        yield return new ClipBuilder(Fire, 0.25f, WrapMode.Once)
            .Pose(0, (shoulder, Vector3.Zero), (chest, Vector3.Zero))
            .Pose(0.05f, (shoulder, new(-12, 0, 0)), (chest, new(-3, 0, 0)))
            .Pose(0.25f, (shoulder, Vector3.Zero), (chest, Vector3.Zero))
            .Build();
        yield return new ClipBuilder(Throw, 0.7f, WrapMode.Once)
            .Pose(0, (spine, Vector3.Zero))
            .Pose(0.3f, (spine, new(-10, 20, 0)))
            .Pose(0.5f, (spine, new(15, -15, 0)))
            .Pose(0.7f, (spine, Vector3.Zero))
            .Build();
        yield return new ClipBuilder(AimLocomotion, 1, WrapMode.Loop)
            .Pose(0, (shoulder, ArmUp), (elbow, ElbowUp), (left, LeftArmSupport), (leftElbow, LeftElbowSupport))
            .Move(0, aimWeapon, aimRest).Rotate(0, aimWeapon, Quaternion.Identity)
            .Build();
        yield return new ClipBuilder(NoAimLocomotion, 1, WrapMode.Loop)
            .Pose(0, (shoulder, ArmDown), (elbow, ElbowDown), (left, LeftArmDown), (leftElbow, ElbowDown))
            .Move(0, aimWeapon, aimRest).Rotate(0, aimWeapon, Quaternion.Identity)
            .Build();
        // The arm solver samples both poses in turn, so each puts the pistol's aim point where it has it.
        yield return AimPoseBuilder(path).Move(0, aimWeapon, aimRest).Rotate(0, aimWeapon, Quaternion.Identity).Build();
        // The pistol in the hanging hand: the arm solver takes its place beside the thigh from here.
        yield return new ClipBuilder(LegSnapPose, 1, WrapMode.Once)
            .Pose(0, (shoulder, ArmDown), (elbow, ElbowDown))
            .Move(0, aimWeapon, holster.Position).Rotate(0, aimWeapon, holster.Rotation)
            .Build();
    }
}
