namespace OrvelloApps.Carvale.Content;

/// <summary>What the ranger needs from the scene he is built into.</summary>
/// <param name="MainLoop">The in-game controller; its edition flags must be set before the scene is created.</param>
/// <param name="SceneController">The scene state with its spawn tables.</param>
/// <param name="AnimalsObj">The creature root that shots, pauses and gas are broadcast to.</param>
/// <param name="ChestSpawnPoints">The 35 places of the treasure chest on this map (and again on the Tarvo map).</param>
public sealed record RangerNeeds(
    MainLoop MainLoop,
    SceneController SceneController,
    SceneObject AnimalsObj,
    Transform[] ChestSpawnPoints,
    MenuMainLoop? MenuMainLoop = null,
    int SoundSeed = 1);

/// <summary>The components the core's scene assembly wires into the hub, the controller and the display.</summary>
public sealed record RangerParts(
    SceneObject Body,
    AIHumanCharacterController Ranger,
    WeaponStateController Weapons,
    GunAimer Aimer,
    ShooterGameCamera CameraRig,
    Camera Camera,
    PlatformCharacterController Input,
    NormalCharacterMotor Motor,
    CapsuleMover Capsule,
    LegAnimator Legs,
    SoundEffectController Sounds,
    Transform AimTarget,
    Dictionary<string, Transform> Bones);

/// <summary>
/// Builds the whole ranger and his camera into a scene: the body (the models library's ranger in the edition's look) with its skeleton, motor, legs, clips, pistol,
/// aim rig and sounds; the logic object with the supplies, chest, bones and bottle; the over-the-shoulder camera.
/// Head-up display objects and labels are left for the display's owner to wire (they are optional references).
/// </summary>
public static partial class RangerPrefab
{
    /// <summary>The ranger's own physics layer, which the camera's and the shot's rays leave out.</summary>
    public const int PlayerLayer = 9;
    public const string PlayerLayerName = "Player";

    const float CapsuleRadius = 0.32f;
    const float CapsuleHeight = 1.8f;
    const float StepOffset = 0.4f;
    const float SlopeLimit = 50;
    /// <summary>Run speeds with the gun drawn and holstered, and the walking gait's speed, metres per second.</summary>
    const float RunWithGun = 3.2f;
    const float RunWithoutGun = 5.64f;
    const float WalkSpeed = 1.4f;
    /// <summary>With "ControlsSlider" at 0.5 a full stick or a brisk mouse turns the view 125 degrees a second.</summary>
    const float AimingMultiplier = 250;
    /// <summary>How far ahead of the body the aim rests when the gun is drawn, metres.</summary>
    static readonly Vector3 RestingAim = new(0, 1.5f, 8);
    static readonly Vector3 ShoulderPivot = new(0.45f, 0.4f, 0);

    public static RangerParts Build(Scene scene, Edition edition, RangerNeeds needs)
    {
        scene.World.Physics.LayerNames.Name(PlayerLayer, PlayerLayerName);
        var sounds = Sounds(needs.SoundSeed);
        var aimTarget = new SceneObject(scene, "AimTarget").Transform;
        var body = BuildBody(scene, needs, Models.Ranger.Build(RangerRig.LookOf(edition)), aimTarget, sounds);
        var camera = BuildCamera(scene, needs, body, aimTarget);
        var ranger = BuildLogic(scene, needs, body, camera, sounds);
        BuildKit(scene, needs, body, camera, ranger, needs.SoundSeed);
        body.Input.CameraTransform = camera.Transform;
        camera.OurWeaponStateController = body.Weapons;
        needs.SceneController.RangerTransform = body.Object.Transform;
        needs.SceneController.RangerHipsTransform = body.Bones[Models.BoneNames.Hips];
        return new RangerParts(body.Object, ranger, body.Weapons, body.Aimer, camera, camera.GetComponent<Camera>()!, body.Input,
            body.Motor, body.Capsule, body.Legs, body.Sounds, aimTarget, body.Bones);
    }

    static readonly string[] BodySounds =
        ["PistolShot", "PistolReload", "CrossbowTwang", "PickUpChime", "AwardFanfare", .. Enumerable.Range(1, SoundBank.FootstepVariants).Select(v => $"FootstepGrass{v}")];

    /// <summary>Every sound of the bank that building the ranger takes, his body's and his kit's.</summary>
    public static IEnumerable<string> SoundNames => [.. BodySounds, .. KitSounds];

    static Dictionary<string, AudioClip> Sounds(int seed) => SoundBank.Make(BodySounds, seed);

    static Material Faceted(string name) => new(Shader.LitFaceted, name);
}
