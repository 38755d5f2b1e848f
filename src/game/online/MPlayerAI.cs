namespace OrvelloApps.Carvale.Online;

/// <summary>
/// The online player's creature, on every client of the room: its clips, attack, hurt, death and spawn, the water
/// check, and for the own copy the head-up display and the orbit camera. The other copies move only by the pose
/// their owner sends; their controllers are switched off.
/// </summary>
public sealed partial class MPlayerAI : Component
{
    public static class Clips
    {
        public const string Idle = "Idle";
        public const string Locomotion = "locomotion";
        public const string Attack = "Attack";
        public const string Die = "Die";
        public const string RunDie = "RunDie";
        public const string SlowSwim = "SlowSwim";
        public const string Hide = "Hide";
    }

    public const string HubTag = "AreaParts";
    /// <summary>The layer the game camera leaves out: the own avatar's name and bar.</summary>
    public const int OwnBarLayer = 21;
    /// <summary>Frames between water checks beyond the avatar's own stagger.</summary>
    public const int WaterCheckFrames = 31;
    const float WaterProbeLength = 10;
    const float SplashLift = 0.03f;
    const float AttackFade = 0.75f;
    /// <summary>Above this speed a creature that can run-die falls running.</summary>
    const float RunDieSpeed = 0.3f;
    /// <summary>Closer than this to the camera, the orbit camera smooths its motion.</summary>
    const float CloseToCamera = 20;
    const float CloseSmoothing = 20;
    const float StartElevation = 25;

    public bool AnimalOn = true;
    public bool AnimalPause;
    public bool GameBegin = true;
    public int AnimalUniqueNo;
    public bool AnimalIdle = true;
    public bool AnimalStandIdle;
    public bool AnimalAttack;
    public bool AnimalDying;
    public bool AnimalDead;
    public bool AnimalSwim;
    public bool AnimalIntoHide, AnimalHiding, AnimalOutHide, AnimalHurt, AnimalChaseRanger, AnimalRunAwayRanger, AnimalRunLeap;
    /// <summary>Seconds into "Attack" after which the attack collider goes off.</summary>
    public float AnimalAttackEndStop = 2.5f;
    public float AnimalOverallSpeed;
    public bool AnimalCanRunDie;
    public bool AnimalHasTail;
    public bool Sarcosuchus;
    public bool AnimalChangeShader = true;
    public float AnimalWalkSpeed = 1;
    public float AnimalRunSpeed = 5.2f;
    public float AnimalSwimSpeed = 9.5f;
    public float CamFollowDistance = 3;
    public Vector3 AnimalpivotOffset = new(1.3f, 0.4f, 0);
    public Vector3 AnimalcamOffset = new(0, 0.7f, -5.4f);
    public Vector3 AnimalcloseOffset = new(0.35f, 1.7f, 0);
    public int AnimalWaterNo;
    public int WaterCheckCount;
    public float AnimalSpawnHeight;
    public int SpawnMin;
    public int SpawnMax;
    public float AnimalDistance;

    public SceneObject AnimalCodeObj;
    public Transform AnimalTransform;
    public Transform AnimalCameraTransform;
    public ClipPlayer AnimalAnimation;
    public Material? AnimalMaterial;
    public Renderer AnimalRenderer;
    public SceneObject AnimalColAttackObj;
    public SceneObject AnimalColHurtObj;
    public SceneObject? AnimalMapObj;
    public SceneObject? AnimalMapIdentifyMeObj;
    public SceneObject? AnimalRadarMapObj;
    public LayerMask AnimalWaterMask;
    public Transform AnimalWaterDetectTransform;
    public Transform? AnimalCrocWaterDetectTrans;
    public SceneObject? AnimalWaterSplashStanding;
    public Transform? AnimalSplashStandTransform;

    public MainLoop? OurZuvoMainLoop;
    public SceneController? OurSceneController;
    public GameControlScripts? GameScript;
    public AnimalSFXController? AnimalSFXController;
    public HeadLookController? OurHeadLookController;
    public PlatformCharacterController PlatformCharacterController;
    public NormalCharacterMotor CharacterMotor;
    public HelathBarUI HelathBarUI;
    public YorbPlayerManager YorbPlayerManager;
    public NetworkView View;

    public bool IsMine => View.IsMine;

    /// <summary>Where the body stood last frame, for its speed.</summary>
    Vector3 lastPosition;

    protected override void Created()
    {
        HookUp();
        if (!IsMine)
        {
            CharacterMotor.IsEnabled = false;
            PlatformCharacterController.IsEnabled = false;
        }
    }

    /// <summary>Finds the game through the hub and hooks the copy into it; without a hub the copy stays as it is.</summary>
    void HookUp()
    {
        GameScript = World.FindWithTag(HubTag)?.GetComponentInChildren<GameControlScripts>();
        if (GameScript == null) return;
        OurZuvoMainLoop = GameScript.OurZuvoMainLoop;
        OurSceneController = GameScript.OurSceneController;
        var main = OurZuvoMainLoop;
        if (IsMine && main?.OurCameraController != null) main.OurCameraController.CameraTarget = AnimalCameraTransform;
        if (AnimalSFXController != null) AnimalSFXController.OurAnimalsController = GameScript.AnimalsController;
        PlatformCharacterController.OurSceneController = OurSceneController;
        HelathBarUI.UIFaceCamera = main?.OurCamera;
        var nick = View.Owner?.NickName ?? "";
        if (IsMine)
        {
            HelathBarUI.Object.Layer = OwnBarLayer;
            if (main?.MultiplayerNameLabel != null) main.MultiplayerNameLabel.Text = nick;
        }
        HelathBarUI.UINameText.Text = nick;
        GameBegin = true;
        Activate();
    }

    protected override void FirstFrame()
    {
        SpawnMin = 0;
        SpawnMax = OurSceneController?.HumanSpawnMax ?? 0;
        if (IsMine && OurZuvoMainLoop is { } main)
        {
            if (main.OurShooterGameCamera is { } rig)
            {
                rig.pivotOffset = AnimalpivotOffset;
                rig.camOffset = AnimalcamOffset;
                rig.closeOffset = AnimalcloseOffset;
            }
            main.MPlayerAIObj = AnimalCodeObj;
            main.AssignAnimalAI();
        }
        GameBegin = true;
        Activate();
    }

    public void Activate()
    {
        if (!AnimalOn || OurZuvoMainLoop is not { } main) return;
        YorbPlayerManager.Health = 100;
        HelathBarUI.UISlider.Value = 100;
        if (IsMine) main.ShowOnlineHealth(100);
        AnimalColAttackObj.SetActive(false);
        AnimalColHurtObj.SetActive(true);
        AnimalMapObj?.SetActive(false);
        AnimalRadarMapObj?.SetActive(false);
        AnimalMapIdentifyMeObj?.SetActive(true);
        if (!IsMine)
        {
            AnimalMapIdentifyMeObj?.SetActive(false);
            AnimalRadarMapObj?.SetActive(true);
        }
        AnimalSwim = AnimalRunLeap = AnimalAttack = AnimalDying = AnimalDead = false;
        AnimalIntoHide = AnimalHiding = AnimalOutHide = AnimalHurt = AnimalChaseRanger = AnimalRunAwayRanger = false;
        AnimalIdle = true;
        AnimalAnimation.CrossFade(AnimalAnimation.HasClip(Clips.Idle) ? Clips.Idle : Clips.Locomotion);
        PlatformCharacterController.NoMotion = false;
        ApplyShading();
        AnimalRenderer.IsEnabled = true;
        if (OurHeadLookController != null) OurHeadLookController.NoLook = false;
        GameSpawn();
        if (IsMine && main.OurCameraController is { } orbit)
        {
            orbit.FollowDistance = orbit.MaxFollowDistance = CamFollowDistance;
            orbit.ElevationAngle = StartElevation;
            // The camera starts just behind and above the avatar, and swings on from there.
            orbit.cameraTransform.Position = AnimalTransform.Position - AnimalTransform.Forward * 2 + AnimalTransform.Up * 0.8f;
        }
        GameBegin = false;
        WaterCheckCount = AnimalWaterNo + WaterCheckFrames;
        AnimalWaterSplashStanding?.SetActive(false);
        AnimalAnimation.AlwaysAnimate = false;
        YorbPlayerManager.ResetValues = false;
        if (IsMine) main.AttackButtonObj?.SetActive(AnimalAnimation.HasClip(Clips.Attack) && OurSceneController!.MobileVersion);
        lastPosition = AnimalTransform.Position;
    }

    void ApplyShading()
    {
        if (!AnimalChangeShader || AnimalMaterial == null || OurZuvoMainLoop?.OurScenearyItems?.Object.GetComponent<Scenery>() is not { } scenery) return;
        var shadows = OurZuvoMainLoop.MenuMainLoop?.RealtimeShadows == true;
        if ((shadows ? scenery.AnimalShaderDiffuse : scenery.AnimalShaderMobileUnlit) is { } shader) AnimalMaterial.Shader = shader;
        AnimalRenderer.ReceiveShadows = shadows;
    }

    /// <summary>Moves to a random point of the common spawn table, turned a random way.</summary>
    public void GameSpawn()
    {
        var points = OurSceneController?.HumanSpawnTransform ?? [];
        var max = Math.Min(SpawnMax, points.Length);
        if (max > SpawnMin)
        {
            var point = points[World.Random.Range(SpawnMin, max)].Position;
            AnimalTransform.Position = point - new Vector3(0, AnimalSpawnHeight, 0);
        }
        var angles = AnimalTransform.EulerAngles;
        AnimalTransform.EulerAngles = new Vector3(angles.X, angles.Y + World.Random.Range(0f, 360f), 0);
    }

    /// <summary>Own copy only: leaves the room and, once the service has let go, the game.</summary>
    public void DisconnectPlayer()
    {
        if (IsMine) OnlineRoster.Of(World).GameManager?.DisconnectAndLeave();
    }
}
