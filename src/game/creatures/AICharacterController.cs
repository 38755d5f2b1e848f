namespace OrvelloApps.Carvale.Game;

/// <summary>
/// One ground creature, predator or grazer: it wanders between spawn points on the navigation grid, senses the
/// ranger, chases and bites or runs away, can be hurt or hide, swims when it is a water-going reptile, dies with a
/// clip, fades out and comes back elsewhere. Every species is this class with different scene data. Timers count
/// frames of 1/30 s. The herd and pack controller derives from it and changes the steps it marks as virtual.
/// </summary>
public partial class AICharacterController : CreatureController
{
    // Switches and identity.
    public bool GameBegin = true;
    public bool AnimalMultiplayerBot;
    public bool AnimalChangeShader;
    public bool PerskJeepGame;
    public int AnimalQuestNo;
    /// <summary>The quests of the game, from the hub; kills of the quest's kind count towards it.</summary>
    public Quest? OurQuest;
    public bool TrackMe;
    public int AnimalWaterNo;

    // Species flags.
    public bool Sarcosuchus;
    public bool Crocodile;
    public bool Brontosaurus;
    public bool Raptor;
    public bool Velociraptor;

    // Behaviour flags.
    public bool AnimalCanKill = true;
    public bool AnimalCanHurt;
    public bool AnimalCanHide;
    public bool AnimalRushAttack;
    public bool AnimalJumpAttack;
    public bool AnimalCanRunLeap;
    public bool AnimalDetectsMoveOnly;
    public bool AnimalScaredOfRanger;
    public bool AnimalScaredOfRangerJeep;
    public bool AnimalCanRunDie;
    public bool AnimalHasTail;
    public bool SfxCanCallOut;
    public bool SfxCanRoar;

    // Tuning: distances in metres, speeds in m/s, times in frames unless said.
    public float RangerAttackDistanceMin = 35;
    public float RangerAttackDistanceMax = 50;
    public int AnimalEndurance = 500;
    public int AnimalRecovery = 500;
    public float AnimalInRangeDistance = 70;
    public float AnimalTooCloseDistance = 200;
    public float AnimalTooFarDistance = 200;
    public float AnimalAttackDistance = 6;
    public float AnimalKillDistance = 1.5f;
    /// <summary>Seconds into the "Attack" clip at which a jumping attack slows, and stops.</summary>
    public float AnimalAttackMidSlow = 0.5f;
    public float AnimalAttackEndStop = 2.5f;
    public float AnimalWalkSpeed = 1;
    public float AnimalRunSpeed = 5.2f;
    public float AnimalSwimSpeed = 9.5f;
    public int AnimalHitCountDie = 3;
    public float NearMissDistance = 25;
    public int TrackerCount = 160;
    public int TrackerRefesh = 80;
    /// <summary>Health taken per attack; below 1 the touch kills.</summary>
    public int AnimalAttackDamage;
    public float XpAddValue;
    /// <summary>The body is lowered by this much after each spawn.</summary>
    public float AnimalSpawnHeight;

    // Behaviour state.
    public bool AnimalIdle = true;
    public bool AnimalStandIdle;
    public bool AnimalChaseRanger;
    public bool AnimalRunAwayRanger;
    public bool AnimalAttack;
    public bool AnimalRunLeap;
    public bool AnimalHurt;
    public bool AnimalIntoHide;
    public bool AnimalHiding;
    public bool AnimalOutHide;
    public bool AnimalSwim;
    public bool AnimalDying;
    public bool AnimalDead;
    public bool GasCanisterOn;

    // Counters and measured values.
    public int IdleCount;
    public int IdleCountMax;
    public int AnimalChaseTime;
    public int AnimalChaseTimeMax;
    public int AnimalCalmDownTime;
    public int AnimalCalmDownTimeMax;
    public int AnimalRunAwayTime;
    public int AnimalAttackCount;
    public int AnimalHideCount;
    public int WaterCheckCount;
    public float AnimalHideDistance;
    public float RangerAttackDistance;
    /// <summary>The distance measured last: to the ranger, a gas canister or a mine.</summary>
    public float RangerDistance;
    public float RangerOverallSpeed;
    public float AnimalOverallSpeed;
    /// <summary>Alpha of the fade material, 0 to 1.</summary>
    public float AnimalFadeDead;
    public float AnimalHitCount;
    public float GasHealth;
    public bool RangerDead;
    public bool RangerReady;
    public Vector3 HitLocation;
    public Vector3 NavDestination;
    public int rndIntNo;

    // Gas and mines; mine entries 1 to 3 are used.
    public Transform? GasCanisterTrans;
    public bool[] ProxMineActive = new bool[MineSlots];
    public Transform?[] ProxMineTrans = new Transform?[MineSlots];
    public SceneObject? MineExposion;

    // Scene references.
    public SceneObject AnimalObj;
    public SceneObject AnimalBodyObj;
    public SceneObject AnimalColObj;
    public Transform AnimalColTrans;
    public RigidBody AnimalRigidbody;
    public Transform AnimalTransform;
    public ClipPlayer AnimalAnimation;
    public Renderer AnimalRenderer;
    public Material AnimalMaterial;
    public Material AnimalFadeMaterial;
    public SceneObject? AnimalShadowObj;
    public SceneObject? AnimalShadowRealObj;
    public SceneObject? AnimalMapObj;
    public SceneObject? AnimalRadarMapObj;
    public SceneObject? AnimalMapIdentifyMeObj;
    public Transform? AnimalTailColTrans;
    public Transform AnimalAttackTransform;
    public Transform AnimalWaterDetectTransform;
    public Transform? AnimalCrocWaterDetectTrans;
    public LayerMask AnimalWaterMask = LayerMask.Of(Layers.Water);
    public SceneObject? AnimalWaterSplashStanding;
    public Transform? AnimalSplashStandTransform;
    public SceneObject? HitParticles;
    public NavAgent AnimalNavMeshAgent;
    public HeadLookController? OurHeadLookController;
    public AnimalSFXController? OurAnimalSFXController;
    /// <summary>Places the feet while the creature stands and moves; off from its death until it spawns again.</summary>
    public LegAnimator? AnimalLegs;

    // Taken from the hub on creation.
    public CapsuleMover? OurHumanCharacterController;
    public WeaponStateController OurWeaponStateController;
    public NavAgent? JeepRangerNavMeshAgent;

    protected override SceneObject Body => AnimalObj;

    /// <summary>The mine tables hold four entries; mines are numbered 1 to 3.</summary>
    public const int MineSlots = 4;
    const int FirstMine = 1;
    const int LastMine = 3;

    public const string HubTag = "AreaParts";
    public const string HeadTag = "Head";
    public const string WaterTag = "Water";

    /// <summary>The clips the controller names; every creature's clip player holds them.</summary>
    public static class Clips
    {
        public const string Locomotion = "locomotion";
        public const string Attack = "Attack";
        public const string RunLeap = "RunLeap";
        public const string Hurt = "Hurt";
        public const string Hide = "Hide";
        public const string OutHide = "OutHide";
        public const string Die = "Die";
        public const string RunDie = "RunDie";
        public const string SlowSwim = "SlowSwim";
        /// <summary>Head down to the grass and up to look round, laid over "locomotion" while the creature stands idle.</summary>
        public const string Graze = "Graze";
    }

    /// <summary>The clip that <see cref="Die"/> started, whose end starts the fade.</summary>
    string deathClip = Clips.Die;
    bool firstEnable = true;

    protected override void Created()
    {
        WireFromHub();
        if (OurSceneController != null) TakeSceneState();
    }

    protected override void Enabled()
    {
        if (!firstEnable) return;
        firstEnable = false;
        CopyEditionAndSpawnRange();
        if (AnimalMultiplayerBot) Restart();
    }

    /// <summary>Takes the game's references from the hub, when there is one; otherwise the scene's own stay.</summary>
    void WireFromHub()
    {
        if (!TakeFromHub()) return;
        OurQuest = GameScript!.OurQuest;
        OurHumanCharacterController = GameScript.OurHumanCharacterController;
        OurWeaponStateController = GameScript.OurWeaponStateController;
        JeepRangerNavMeshAgent = GameScript.JeepRangerNavMeshAgent;
        if (GameScript.RangerTransform != null) Ranger = GameScript.RangerTransform;
        if (OurHeadLookController != null) OurHeadLookController.targetTransform = GameScript.RangerTransform;
        if (OurAnimalSFXController != null) OurAnimalSFXController.OurAnimalsController = GameScript.AnimalsController;
    }

    void TakeSceneState()
    {
        GasCanisterTrans = OurSceneController.GasCanisterTrans;
        AnimalsObj = OurSceneController.AnimalsObj;
        for (var mine = FirstMine; mine <= LastMine && mine < OurSceneController.ProxMineTrans.Length; mine++)
            ProxMineTrans[mine] = OurSceneController.ProxMineTrans[mine];
    }

    /// <summary>Takes part in this game when its shop item is owned; marks the next spawn as the game's first.</summary>
    public void Restart()
    {
        UpdateOn();
        GameBegin = true;
        Activate();
    }

    /// <summary>Re-reads the unlock and switches the creature on, or off through <see cref="AnimalsOff"/>.</summary>
    /// <summary>Every spawn and respawn: resets the state, places the creature and hides it until it fades in.</summary>
    public virtual void Activate()
    {
        if (!AnimalOn)
        {
            AnimalObj.SetActive(false);
            return;
        }
        RefreshViewDistances();
        AnimalCodeObj.SetActive(true);
        AnimalMapObj?.SetActive(false);
        AnimalRadarMapObj?.SetActive(true);
        AnimalMapIdentifyMeObj?.SetActive(false);
        ResetState();
        PrepareFadeIn();
        if (GameBegin) NewSpawn();
        else GameSpawn();
        GameBegin = false;
        TurnRandomly();
        WaterCheckCount = AnimalWaterNo + WaterCheckFrames;
        AnimalWaterSplashStanding?.SetActive(false);
        AnimalAnimation.AlwaysAnimate = false;
        AnimalAnimation.Visibility = AnimalRenderer as IVisibilitySource;
        // The legs keep their cycle (and footfalls) off screen too, but only pose the bones where someone sees them.
        if (AnimalLegs != null) AnimalLegs.Visibility = AnimalRenderer as IVisibilitySource;
        if (AnimalObj.ActiveSelf)
        {
            AnimalBodyObj.SetActive(false);
            AnimalObj.SetActive(false);
        }
        if (OurHeadLookController != null) OurHeadLookController.NoLook = false;
        StandUp();
    }

    /// <summary>A body that died gets its legs back and stands in its locomotion again, not grazing yet.</summary>
    void StandUp()
    {
        if (AnimalLegs != null) AnimalLegs.IsEnabled = true;
        if (AnimalAnimation.HasClip(Clips.Locomotion)) AnimalAnimation.Play(Clips.Locomotion);
        if (AnimalAnimation.HasClip(Clips.Graze)) AnimalAnimation.Stop(Clips.Graze);
        grazing = false;
    }

    /// <summary>The view distances follow the draw-distance option.</summary>
    void RefreshViewDistances()
    {
        AnimalInRangeDistance = OurSceneController.RangerSeeDistance + InRangeMargin;
        AnimalTooCloseDistance = OurSceneController.AnimalTooCloseDistance;
        AnimalTooFarDistance = OurSceneController.AnimalTooFarDistance;
    }

    void ResetState()
    {
        TooFarCount = 0;
        AnimalIdle = true;
        SpawnDelay = SpawnGameDelay = false;
        SpawnDelayCount = 0;
        AnimalSwim = AnimalRunLeap = AnimalAttack = AnimalDying = AnimalDead = false;
        AnimalIntoHide = AnimalHiding = AnimalOutHide = AnimalHurt = false;
        AnimalChaseRanger = AnimalRunAwayRanger = false;
        GasHealth = FullGasHealth;
        TrackerCount = TrackerStart;
        AnimalHitCount = 0;
        AnimalChaseTime = 0;
        AnimalChaseTimeMax = World.Random.Range(MinChaseFrames, AnimalEndurance);
    }

    void PrepareFadeIn()
    {
        AnimalRenderer.SharedMaterial = AnimalFadeMaterial;
        SetFade(0);
        AnimalShadowObj?.SetActive(false);
        AnimalShadowRealObj?.SetActive(false);
        AnimalRigidbody.WakeUp();
        AnimalNavMeshAgent.UpdateRotation = true;
        RangerAttackDistance = World.Random.Range(RangerAttackDistanceMin, RangerAttackDistanceMax);
        AnimalRenderer.IsEnabled = true;
    }

    /// <summary>Keeps the pitch, turns to a random yaw from the current one, no roll.</summary>
    protected void TurnRandomly()
    {
        var angles = AnimalTransform.EulerAngles;
        AnimalTransform.EulerAngles = new Vector3(angles.X, angles.Y + World.Random.Range(0f, FullTurn), 0);
    }

    void SetFade(float alpha)
    {
        AnimalFadeDead = alpha;
        var colour = AnimalFadeMaterial.Color;
        AnimalFadeMaterial.Color = colour with { W = alpha };
    }

    // Numbers of the life cycle.
    const float InRangeMargin = 10;
    const float FullGasHealth = 100;
    const int TrackerStart = 160;
    const int MinChaseFrames = 200;
    const float FullTurn = 360;
}
