/*
 * Builds the main camera with its listener and the shooter camera that steers it, following the
 * hips and aim points of a body that BuildBody has already made.
 */
using OrvelloApps.Carvale.Content.Models;

namespace OrvelloApps.Carvale.Content;

public static partial class RangerPrefab
{
    static ShooterGameCamera BuildCamera(Scene scene, RangerNeeds needs, BodyParts body, Transform aimTarget)
    {
        var o = new SceneObject(scene, "GameCamera") { Tag = RenderingWorld.MainCameraTag };
        o.AddComponent(new Camera { FieldOfView = 60, NearClip = 0.2f, CullingMask = RadarView.OtherCameras });
        o.AddComponent(new AudioListener());
        // Starts at the same shoulder offset that the camera uses as its pivot, so the two values
        // should change together.
        var reset = new SceneObject(scene, "HumanCameraReset").Transform;
        reset.Position = ShoulderPivot;
        var begin = new SceneObject(scene, "CameraBegin").Transform;
        // The mask leaves out the ranger's layer, so the ranger's own body does not count as an
        // obstacle. camOffset sits 2.2 behind the pivot and 0.4 above it.
        return o.AddComponent(new ShooterGameCamera
        {
            Character = body.Bones[BoneNames.Hips],
            aimTarget = aimTarget,
            SmoothFollowHumanAimTransform = body.Weapons.HumanAimTransform,
            HumanCameraResetTransform = reset,
            CameraBeginTransform = begin,
            OurSceneController = needs.SceneController,
            OurMainLoop = needs.MainLoop,
            OurMenuMainLoop = needs.MenuMainLoop,
            mask = LayerMask.DefaultRaycast.Without(PlayerLayer),
            AimingMultiplier = AimingMultiplier,
            pivotOffset = ShoulderPivot,
            camOffset = new Vector3(0, 0.4f, -2.2f),
        });
    }
}
