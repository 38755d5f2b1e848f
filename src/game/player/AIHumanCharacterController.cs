namespace OrvelloApps.Carvale.Game;

/// <summary>
/// The ranger: the state the rest of the game reads (where he is, whether he is dead or riding, what he carries and
/// owns), the supplies kept in the preference store, the pick-ups in shacks and tents, the treasure chest, the bones
/// of kills, death, the start of a game and the daily bottle.
/// </summary>
public sealed partial class AIHumanCharacterController : Component
{
    // References.
    public MainLoop MainLoop;
    public SceneController OurSceneController;
    public ShooterGameCamera OurShooterGameCamera;
    public WeaponStateController OurWeaponStateController;
    public GunAimer OurGunAimer;
    public RagdollInstantiator? OurRagdollInstantiator;
    public PlatformCharacterController PlatformCharacterController;
    public CapsuleMover OurCharacterController;
    public LegAnimator OurLegAnimator;
    public ArmIK OurArmIK;
    public SceneObject AnimalsObj;
    public MenuMainLoop? OurMenuMainLoop;
    public InputMap player;
    public int playerId;

    // State read by creatures, vehicles, quests and screens.
    public Transform Ranger;
    public Transform HumanTransform;
    public SceneObject HumanObj;
    public SceneObject? HumanSubObj;
    public bool RangerDead;
    public bool RangerInJeep = true;
    public bool BikeRide;
    public bool HorseRide;
    public bool RangerAbleToEnter = true;
    public bool RangerReady;
    public bool RangerCanRun = true;
    public bool RangerOutofJeep = true;
    public int RangerInDangerCount;
    public RaycastHit RayHitSomething;
    public bool ItemsView;
    public int HowManyBuilt;

    // Gear owned in this game, set by the game's set-up.
    public bool MinesUnlocked;
    public bool PortalUnlocked;
    public bool GasCanisterUnlocked;
    public bool PistolCrossbowUnlocked;
    public bool UnlimitedLogsUnlocked;
    public bool NightVisonUnlocked;
    public bool MediKitsUnlocked;
    public bool ZipLineUnlocked;
    public bool NightVisonOn;

    // Tutorial archery.
    public bool Morvid1Dead;
    public bool Morvid2Dead;
    public bool Morvid3Dead;
    public int TutorialArcheryHits;

    // Body look.
    public Renderer HumanRenderer;
    public Material? HumanMaterial;
    public SceneObject? HumanShadow;
    public SceneObject? CompoundBowObj;
    public SceneObject? PistolCrossbowObj;

    // Snow area (Sevrin and Olvane) and water splash.
    public SceneObject? SnowObj;
    public Transform? SnowAreaTransform;
    public int AnimalWaterNo;
    public Transform WaterCheckTransform;
    public SceneObject? WaterSplash;
    public AudioSource? WaterSplashSound;
    public int WaterCheckCount;

    const float SnowAreaRadius = 115;
    const int WaterCheckEvery = 31;
    const float WaterProbeLength = 10;
    const float SplashAboveWater = 0.03f;
    const float SplashQuietBelowSpeed = 0.5f;
    const float SplashQuietVolume = 0.05f;
    const float SplashLoudVolume = 0.15f;
    /// <summary>Spawn points of the Drask Persk and Persk Tarvo editions.</summary>
    const int TarvoHumanSpawnMax = 40;

    bool Paused => OurSceneController.GamePaused;

    protected override void Created() => player = World.Input;

    protected override void Enabled()
    {
        RangerInJeep = false;
        if (MainLoop.DraskPerskGame || MainLoop.PerskTarvoGame) HumanSpawnMax = TarvoHumanSpawnMax;
        else if (MainLoop.SevrinGame || MainLoop.PerskGame || MainLoop.ZuvoPerskGame || MainLoop.OlvaneGame || MainLoop.QuendalHuntGame || MainLoop.MorvidGame)
            HumanSpawnMax = OurSceneController.HumanSpawnMax;
        BottleTweetReset();
    }

    protected override void Frame()
    {
        BottleCheck();
        if (Paused || RangerDead) return;
        ReadControls();
        if (MainLoop.Tutorial)
        {
            CampCollectLogsObj?.SetActive(false);
            return;
        }
        CampFireStep();
        GadgetsStep();
        if (!TreasureChestFound) TreasureChest();
        GasCountdown();
        PickUpCheck();
        SnowArea();
        WaterSplashCheck();
        if (BonesAlive) BonesCheck();
    }

    void SnowArea()
    {
        if (SnowObj == null || SnowAreaTransform == null || !(MainLoop.SevrinGame || MainLoop.OlvaneGame)) return;
        SnowObj.SetActive(Vector3.Distance(Ranger.Position, SnowAreaTransform.Position) < SnowAreaRadius);
    }

    void WaterSplashCheck()
    {
        if (++WaterCheckCount < AnimalWaterNo + WaterCheckEvery) return;
        WaterCheckCount = 0;
        if (WaterSplash == null) return;
        var probe = WaterCheckTransform.Position;
        if (!World.Physics.Raycast(probe, -Vector3.UnitY, out var hit, WaterProbeLength, LayerMask.DefaultRaycast)) return;
        if (!hit.Collider!.Object.CompareTag("Water"))
        {
            WaterSplash.SetActive(false);
            return;
        }
        WaterSplash.SetActive(true);
        if (WaterSplashSound != null)
            WaterSplashSound.Volume = OurCharacterController.Velocity.Length() < SplashQuietBelowSpeed ? SplashQuietVolume : SplashLoudVolume;
        WaterSplash.Transform.Position = probe with { Y = probe.Y - hit.Distance + SplashAboveWater };
    }
}
