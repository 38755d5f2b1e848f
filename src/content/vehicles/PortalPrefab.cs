using OrvelloApps.Carvale.Content.Models;

namespace OrvelloApps.Carvale.Content;

/// <summary>
/// The mirror portal: the carved mirror that the ranger throws, its glass showing what the destination camera saw,
/// the camera itself, the throw on the ranger's upper body, the countdown, and the destinations of the island.
/// </summary>
public static class PortalPrefab
{
    const int GlassPixels = 256;

    public static AIPortalMirror Build(Transform parent, VehicleNeeds needs, Transform[] destinations)
    {
        var main = needs.MainLoop;
        var ranger = main.HumanObj!;
        var root = new SceneObject("Mirror Portal", parent) { Layer = VehicleParts.VehicleLayer };
        root.AddComponent(new BoxCollider { Center = new Vector3(0, 1.1f, 0), Size = new Vector3(1.1f, 2.2f, 0.2f) });
        var body = root.AddComponent(new RigidBody { Mass = 1, IsKinematic = true, AngularDrag = 2, FreezeRotation = true });
        var frame = new SceneObject("Frame", root.Transform) { Layer = VehicleParts.VehicleLayer };
        // The shop's mirror stands side-on along its length; here its glass faces the way the mirror looks.
        frame.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        frame.AddComponent(new MeshRenderer { Mesh = GearModels.MirrorPortal(), SharedMaterials = [new Material(Shader.LitFaceted, "Mirror frame")] });
        var view = new RenderTexture(GlassPixels, GlassPixels) { Name = "Mirror view" };
        var glass = new SceneObject("Glass", root.Transform) { Layer = VehicleParts.VehicleLayer };
        glass.Transform.LocalPosition = new Vector3(0, 1.15f, 0.06f);
        glass.AddComponent(new MeshRenderer
        {
            Mesh = CountdownDigits.Quad(0.9f),
            SharedMaterials = [new Material(Shader.Unlit, "Mirror glass") { MainTexture = view }],
            CastShadows = false,
        });
        root.SetActive(false);

        var cameraObject = new SceneObject(parent.Object.Scene, "Mirror Camera");
        cameraObject.AddComponent(new Camera { Target = view, FieldOfView = 70, Depth = -2, DrawShadows = false, CullingMask = RadarView.OtherCameras });
        cameraObject.SetActive(false);

        var throwStart = new SceneObject("Mirror Throw Start", ranger.Transform).Transform;
        throwStart.LocalPosition = new Vector3(0.3f, 1.5f, 0.9f);
        var clips = ranger.GetComponent<ClipPlayer>()!;
        // The throw is laid over the walk: only the upper body, from the spine up, and added to what the legs do.
        var toss = clips.AddClip(clips[RangerClips.Throw].Clip, AIPortalMirror.ThrowClip);
        toss.Layer = 2;
        toss.BlendMode = BlendMode.Additive;
        toss.WrapMode = WrapMode.Once;
        if (ranger.Transform.FindDeep(BoneNames.Spine) is { } spine) toss.AddMixingTransform(spine);

        var counter = VehicleParts.Countdown(root.Transform, needs, new Vector3(0, 2.7f, 0), AIPortalMirror.CountdownStep);
        return parent.Object.AddComponent(new AIPortalMirror
        {
            HumanSpawnTransform = destinations,
            HumanSpawnMax = destinations.Length,
            PortalMirrorObj = root,
            PortalMirrorTransform = root.Transform,
            PortalRigidBody = body,
            PortalThrowStartTransform = throwStart,
            PortalFocusTransform = ranger.Transform,
            aimTarget = main.OurShooterGameCamera!.aimTarget,
            PortalCameraObj = cameraObject,
            PortalCameraTransform = cameraObject.Transform,
            GameCamera = main.OurCamera!,
            GameCameraTransform = main.OurShooterGameCamera.Transform,
            HumanObj = ranger,
            HumanTransform = needs.State.RangerTransform,
            HumanAnimation = clips,
            EnterCounter = counter,
            MainLoop = main,
            OurSceneController = needs.State,
            OurShooterGameCamera = main.OurShooterGameCamera,
            OurWeaponStateController = main.OurWeaponStateController!,
        });
    }
}
