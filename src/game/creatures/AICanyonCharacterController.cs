namespace OrvelloApps.Carvale.Game;

/// <summary>
/// One animal of the stampede herd on the Tarvo map. It stays hidden until the jeep drives into the canyon; then it
/// bursts out of the canyon mouth and gallops across the plain to a point there, and afterwards stands, walks and
/// bolts like a grazer that never attacks. It fades, breathes gas, sets off mines and dies as a ground creature
/// does; when the jeep leaves the canyon the whole herd vanishes. Timers count frames of 1/30 s.
/// </summary>
public sealed partial class AICanyonCharacterController : Component
{
    // Switches and identity.
    public bool AnimalOn = true;
    public bool AnimalPause;
    public bool GameBegin = true;
    public int AnimalUniqueNo;
    public int AnimalShopNo;
    public int AnimalQuestNo;
    public int AnimalTypeNo;
    public bool AnimalCanKill = true;
    public Quest? OurQuest;

    // Tuning: distances in metres, speeds in m/s.
    public float RangerAttackDistanceMin = 35;
    public float RangerAttackDistanceMax = 50;
    public float AnimalInRangeDistance = 70;
    public float AnimalWalkSpeed = 1;
    public float AnimalRunSpeed = 5.2f;
    public int AnimalHitCountDie = 3;
    public float NearMissDistance = 25;
    public float XpAddValue;
    /// <summary>The body is lowered by this much after each spawn.</summary>
    public float AnimalSpawnHeight;
    /// <summary>Health against the gas, out of 100; it is full again at every spawn.</summary>
    public float GasHealth = FullGasHealth;

    // Behaviour state.
    public bool AnimaCanyonRun;
    public bool AnimalRun;
    public bool AnimalWalk;
    public bool AnimalIdle;
    public bool AnimalStandIdle;
    public bool AnimalChaseRanger;
    public bool AnimalRunAwayRanger;
    public bool AnimalDying;
    public bool AnimalDead;
    public bool GasCanisterOn;
    public int AnimalCalmDownTime;
    public int AnimalCalmDownTimeMax;
    public int AnimalRecovery = 500;
    public int TooFarCount;
    public float RangerAttackDistance;
    public float RangerDistance;
    public float DistRemanining;
    public float AnimalOverallSpeed;
    public float AnimalMoveSpeed;
    public float SpeedCalc;
    public float RunSpeedNew;
    public float AnimaRecordSpeed;
    public float AnimaRecordAccel;
    public float AnimalFadeDead;
    public float AnimalHitCount;
    public Vector3 HitLocation;
    public Vector3 NavDestination;

    // Where the herd starts and where it runs to, copied from the scene state.
    public Transform[] SpawnTransform = new Transform[TableSize];
    public int SpawnMax;
    public Transform[] SuvannahTransform = new Transform[TableSize];
    public int SuvannahMax;

    // Gas and mines; mine entries 1 to 3 are used.
    public Transform? GasCanisterTrans;
    public bool[] ProxMineActive = new bool[AICharacterController.MineSlots];
    public Transform?[] ProxMineTrans = new Transform?[AICharacterController.MineSlots];
    public SceneObject? MineExposion;

    // Scene references.
    public SceneObject AnimalCodeObj;
    public SceneObject AnimalObj;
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
    public SceneObject? AnimalWaterSplashStanding;
    public SceneObject? HitParticles;
    public NavAgent AnimalNavMeshAgent;
    public LegAnimator? AnimalLegs;
    public AudioSource AnimalSound;
    public AudioSource AnimalGallopSound;

    // Taken from the hub on creation.
    public GameControlScripts? GameScript;
    public MainLoop OurZuvoMainLoop;
    public SceneController OurSceneController;
    public AIHumanCharacterController OurHumanAI;
    public GunAimer OurGunAimer;
    public WeaponStateController OurWeaponStateController;
    public Transform Ranger;
    public SceneObject? AnimalsObj;
    public bool ShadowsOn;

    /// <summary>The two point tables hold this many entries.</summary>
    public const int TableSize = 20;

    public static class Clips
    {
        public const string Run = "Run", Walk = "Walk", Idle = "Idle", Die = "Die";
    }

    protected override void Created()
    {
        var hub = World.FindWithTag(AICharacterController.HubTag);
        GameScript = hub?.GetComponentInChildren<GameControlScripts>();
        if (GameScript == null) return;
        OurZuvoMainLoop = GameScript.OurZuvoMainLoop;
        OurQuest = GameScript.OurQuest;
        OurSceneController = GameScript.OurSceneController;
        OurHumanAI = GameScript.OurHumanAI;
        OurGunAimer = GameScript.OurGunAimer;
        OurWeaponStateController = GameScript.OurWeaponStateController;
        var scene = OurSceneController;
        GasCanisterTrans = scene.GasCanisterTrans;
        AnimalsObj = scene.AnimalsObj;
        for (var mine = CreatureMines.First; mine <= CreatureMines.Last && mine < scene.ProxMineTrans.Length; mine++)
            ProxMineTrans[mine] = scene.ProxMineTrans[mine];
        Ranger = scene.RangerTransform;
        AnimalInRangeDistance = scene.RangerSeeDistance;
        SpawnMax = CopyTable(scene.CanyonSpawnTransform, scene.CanyonSpawnMax, SpawnTransform);
        SuvannahMax = CopyTable(scene.CanyonSvannahTransform, scene.CanyonSvannahMax, SuvannahTransform);
    }

    /// <summary>Copies up to <see cref="TableSize"/> points; the count kept is what both the table and its maximum allow.</summary>
    static int CopyTable(Transform[] from, int max, Transform[] into)
    {
        var count = Math.Min(Math.Min(max, from.Length), into.Length);
        Array.Copy(from, into, count);
        return count;
    }

    /// <summary>A new game: the herd is hidden until the jeep drives into the canyon.</summary>
    public void Restart()
    {
        FollowShadowOption();
        GameBegin = true;
        AnimalObj.SetActive(false);
    }

    /// <summary>The canyon has been entered: an animal whose shop item is owned bursts out of the canyon again.</summary>
    public void CanyonOn(int AnimalOnNo)
    {
        if (!OurZuvoMainLoop.IsUnlocked(AnimalShopNo)) return;
        AnimalOn = true;
        AnimalCodeObj.SetActive(true);
        Activate();
    }

    /// <summary>The canyon has been left: the herd vanishes.</summary>
    public void CanyonOff() => AnimalsOff();

    public void AnimalsOff()
    {
        AnimalOn = false;
        AnimalObj.SetActive(false);
    }

    public void StartRender() => AnimalRenderer.IsEnabled = true;

    public void StopRender()
    {
        AnimalRenderer.IsEnabled = false;
        AnimalShadowObj?.SetActive(false);
        AnimalShadowRealObj?.SetActive(false);
    }

    public void TurnGasOn() => GasCanisterOn = true;

    public void TurnGasOff() => GasCanisterOn = false;

    public void TurnMineOn(int MineNo) => SetMine(MineNo, true);

    public void TurnMineOff(int MineNo) => SetMine(MineNo, false);

    void SetMine(int mine, bool active)
    {
        if (mine >= CreatureMines.First && mine <= CreatureMines.Last) ProxMineActive[mine] = active;
    }

    /// <summary>Freezes the animal, keeping its agent's speed and acceleration for <see cref="UnPause"/>.</summary>
    public void MakePause(int AnimalKillNo)
    {
        AnimaRecordSpeed = AnimalNavMeshAgent.Speed;
        AnimaRecordAccel = AnimalNavMeshAgent.Acceleration;
        if (!AnimalOn || AnimalUniqueNo == AnimalKillNo) return;
        AnimalPause = true;
        SetClipSpeeds(0);
        if (AnimalNavMeshAgent.IsEnabled && AnimalNavMeshAgent.HasPath) AnimalNavMeshAgent.Stop();
    }

    public void UnPause()
    {
        if (!AnimalOn) return;
        FollowShadowOption();
        SetClipSpeeds(1);
        if (AnimalNavMeshAgent.IsEnabled && AnimalNavMeshAgent.HasPath)
        {
            AnimalNavMeshAgent.Resume();
            AnimalNavMeshAgent.Speed = AnimaRecordSpeed;
            AnimalNavMeshAgent.Acceleration = AnimaRecordAccel;
        }
        AnimalPause = false;
    }

    void SetClipSpeeds(float speed)
    {
        foreach (var state in AnimalAnimation.States) state.Speed = speed;
    }

    /// <summary>The body takes shadows only when the shadow option is on.</summary>
    void FollowShadowOption() => AnimalRenderer.ReceiveShadows = OurZuvoMainLoop.MenuMainLoop?.RealtimeShadows ?? false;

    /// <summary>Places the animal at a canyon start point and sends it galloping to a point of the plain, faded out.</summary>
    public void Activate()
    {
        if (!AnimalOn)
        {
            AnimalObj.SetActive(false);
            return;
        }
        AnimalCodeObj.SetActive(true);
        AnimalObj.SetActive(true);
        ShadowsOn = OurSceneController.ShadowsOn;
        Ranger = OurSceneController.RangerTransform;
        TooFarCount = 0;
        AnimalDying = AnimalDead = false;
        AnimaCanyonRun = true;
        AnimalIdle = AnimalRun = AnimalWalk = false;
        AnimalHitCount = 0;
        GasHealth = FullGasHealth;
        AnimalRenderer.SharedMaterial = AnimalFadeMaterial;
        SetFade(0);
        AnimalShadowObj?.SetActive(false);
        AnimalShadowRealObj?.SetActive(false);
        AnimalRigidbody.WakeUp();
        RangerAttackDistance = World.Random.Range(RangerAttackDistanceMin, RangerAttackDistanceMax);
        AnimalRenderer.IsEnabled = true;
        if (AnimalLegs != null) AnimalLegs.IsEnabled = true;
        AnimalNavMeshAgent.IsEnabled = false;
        Spawn();
    }

    void Spawn()
    {
        if (SpawnMax <= 0 || SuvannahMax <= 0) return;
        AnimalTransform.Position = SpawnTransform[World.Random.Range(0, SpawnMax)].Position - new Vector3(0, AnimalSpawnHeight, 0);
        NavDestination = SuvannahTransform[World.Random.Range(0, Math.Max(1, SuvannahMax - 1))].Position;
        NewRunSpeed();
        AnimalNavMeshAgent.Acceleration = StampedeAcceleration;
        AnimalNavMeshAgent.IsEnabled = true;
        AnimalNavMeshAgent.Warp(AnimalTransform.Position);
        AnimalNavMeshAgent.SetDestination(NavDestination);
        AnimalAnimation.CrossFade(Clips.Run);
        AnimalAnimation[Clips.Run].NormalizedTime = World.Random.Range(0.05f, 0.95f);
        AnimalGallopSound.Play();
        GameBegin = false;
        AnimalTransform.Position += new Vector3(World.Random.Range(-PlaceJitter, PlaceJitter), 0, World.Random.Range(-PlaceJitter, PlaceJitter));
        var angles = AnimalTransform.EulerAngles;
        AnimalTransform.EulerAngles = new Vector3(angles.X, angles.Y + World.Random.Range(0f, 360f), 0);
        AnimalWaterSplashStanding?.SetActive(false);
        AnimalAnimation.AlwaysAnimate = false;
        AnimalAnimation.Visibility = AnimalRenderer as IVisibilitySource;
        AnimalNavMeshAgent.Resume();
    }

    /// <summary>A running speed of up to 2 m/s below the full run; the clip's playback follows it.</summary>
    void NewRunSpeed()
    {
        AnimalMoveSpeed = World.Random.Range(AnimalRunSpeed - RunSpeedSpread, AnimalRunSpeed);
        SpeedCalc = 1 / AnimalMoveSpeed;
        AnimalNavMeshAgent.Speed = AnimalMoveSpeed;
    }

    void SetFade(float alpha)
    {
        AnimalFadeDead = alpha;
        AnimalFadeMaterial.Color = AnimalFadeMaterial.Color with { W = alpha };
    }

    // Numbers of the herd.
    const float FullGasHealth = 100;
    const float RunSpeedSpread = 2;
    const float StampedeAcceleration = 2;
    const float PlaceJitter = 0.1f;
}
