namespace OrvelloApps.Carvale.Game;

/// <summary>
/// One member of a flying flock: a giant insect, a bee or a mallard. Members start from their flock's spawn point,
/// drift to its destination and hover there; a ranger close by or a shot landing near alarms them, and they chase him
/// in stinging passes or flee; mallards only wander. Deaths are counted per flock in the scene state, and when the
/// death that closes a flock's count has faded out, every flying flock comes back. Only members in view are shown
/// and simulated; timers count frames; the altitude is the agent's base offset.
/// </summary>
public partial class AIInsectCharacterController : AIAirWaterAnimalController
{
    public bool AnimalBee;
    public bool AnimalMallard;
    public int AnimalTypeNo;
    public bool PerskJeepGame;
    /// <summary>The flock's world in the edition with three areas; a bee keeps to the savanna.</summary>
    public bool Persk;
    public bool Drask;
    public bool Olvane;
    public bool SevrinGame;
    public int SpawnMin;
    public int SpawnMax;
    public bool SfxCanCallOut;
    public bool SfxCanRoar;

    // The ranger and measured values.
    public bool RangerDead;
    public bool RangerReady;
    public float RangerAttackDistance;
    public float RangerAttackDistanceMin = 35;
    public float RangerAttackDistanceMax = 50;
    public float AnimalOverallSpeed;

    // Tuning: metres, m/s, frames.
    public int AnimalEndurance = 500;
    public int AnimalRecovery = 500;
    public float AnimalFlySpeed = 5.2f;
    public float AnimalSlowFlySpeed = 2.2f;
    public float AnimalAttackDistance = 6;
    public float AnimalKillDistance = 1.5f;
    public float AnimalTooFarDistance = 200;
    public float AnimalInRangeDistance = 70;
    public float AnimalNavNearDistance;
    public float AnimalSpawnHeight;
    public int AnimalHitCountDie = 3;
    public float NearMissDistance = 25;
    public int AnimalAttackDamage;
    public bool AnimalScaredOfRanger;
    public bool AnimalScaredOfRangerJeep;
    public bool AnimalCanRunDie;

    // State.
    public bool AnimalIdle = true;
    public bool AnimalChaseRanger;
    public bool AnimalRunAwayRanger;
    public bool AnimalAttack;
    public int AnimalChaseTime;
    public int AnimalChaseTimeMax;
    public int AnimalCalmDownTime;
    public int AnimalCalmDownTimeMax;
    public int AnimalAttackCount;
    public int AnimalAtHiveCount;
    public int AnimalHitCount;
    public bool GasCanisterOn;
    public Transform? GasCanister;
    public float GasHealth;
    public Vector3 NavDestination;
    public bool HighestVersion;
    public bool ShadowsOn;

    // Scene references.
    public SceneObject AnimalBodyObj;
    public SceneObject? AnimalBodyWingsObj;
    public SceneObject AnimalColObj;
    public SceneObject? AnimalMapObj;
    public SceneObject? AnimalRadarMapObj;
    public SceneObject? AnimalMapIdentifyMeObj;
    public SceneObject? AnimalShadowObj;
    public SceneObject? AnimalShadowRealObj;
    public SceneObject? AnimalWaterSplashStanding;
    public Transform AnimalColTrans;
    public Transform AnimalAttackTransform;
    public Renderer AnimalRenderer;
    public Renderer? AnimalWing1Renderer;
    public Renderer? AnimalWing2Renderer;
    public Material AnimalWingsMaterial;
    public ClipPlayer AnimalAnimation;
    public NavAgent AnimalNavMeshAgent;
    public AnimalSFXController OurAnimalSFXController;

    public static class Clips
    {
        public const string Fly = "Fly";
        public const string Die = "Die";
        public const string RunDie = "RunDie";
    }

    /// <summary>Member numbers of each flock, which are also their health display slots.</summary>
    public const int FirstInsectNo = 30, FirstBeeNo = 121, FirstMallardNo = 150;

    /// <summary>Where in its "Fly" clip each member starts, so that the wing beats of a flock differ.</summary>
    static readonly Dictionary<int, float> WingPhase = new()
    {
        [30] = 0.3f,
        [31] = 0.9f,
        [32] = 0.6f,
        [121] = 0.3f,
        [122] = 0.9f,
        [123] = 0.6f,
        [124] = 0.4f,
        [125] = 0.8f,
        [150] = 0.2f,
        [151] = 0.9f,
        [152] = 0.7f,
        [153] = 0.5f,
    };

    string deathClip = Clips.Die;

    protected override void HubTaken() => GasCanister = OurSceneController.GasCanisterTrans;

    protected override void FirstEnabled()
    {
        HighestVersion = OurSceneController.HighestVersion;
        ShadowsOn = OurSceneController.ShadowsOn;
        Ranger = OurSceneController.RangerTransform;
        AnimalInRangeDistance = OurSceneController.RangerSeeDistance;
        SevrinGame = OurZuvoMainLoop.SevrinGame;
        var s = OurSceneController;
        (SpawnMin, SpawnMax) = (0, s.HumanSpawnMax);
        if (!SevrinGame) return;
        if (AnimalBee) Persk = true;
        if (Persk) (SpawnMin, SpawnMax) = (s.PerskSpawnMin, s.PerskSpawnMax);
        if (Drask) (SpawnMin, SpawnMax) = (s.ZuvoSpawnMin, s.ZuvoSpawnMax);
        if (Olvane) (SpawnMin, SpawnMax) = (s.OlvaneSpawnMin, s.OlvaneSpawnMax);
    }

    protected override void Restarting() => AnimalRenderer.ReceiveShadows = OurZuvoMainLoop.MenuMainLoop?.RealtimeShadows ?? false;

    /// <summary>A spawn: the state reset, placed at the flock's spawn point, hidden until in view, and flying to the flock's destination.</summary>
    protected override void NewLife()
    {
        HighestVersion = OurSceneController.HighestVersion;
        ShadowsOn = OurSceneController.ShadowsOn;
        Ranger = OurSceneController.RangerTransform;
        AnimalInRangeDistance = OurSceneController.RangerSeeDistance + InRangeMargin;
        AnimalCodeObj.SetActive(true);
        AnimalRadarMapObj?.SetActive(true);
        AnimalMapObj?.SetActive(false);
        AnimalMapIdentifyMeObj?.SetActive(false);
        AnimalObj.SetActive(true);
        AnimalIdle = true;
        AnimalChaseRanger = AnimalRunAwayRanger = AnimalAttack = AnimalDying = AnimalDead = false;
        AnimalHitCount = AnimalChaseTime = AnimalChaseTimeMax = 0;
        GasHealth = FullGasHealth;
        SetMaterials(AnimalFadeMaterial, AnimalFadeMaterial);
        SetFade(0);
        AnimalShadowObj?.SetActive(false);
        AnimalShadowRealObj?.SetActive(false);
        AnimalRigidbody.WakeUp();
        AnimalNavMeshAgent.IsEnabled = false;
        AnimalNavNearDistance = World.Random.Range(0f, MaxNearDistance);
        RangerAttackDistance = World.Random.Range(RangerAttackDistanceMin, RangerAttackDistanceMax);
        SetRenderers(true);
        if (AnimalBee) TooFarSpawn();
        if (FlockSpawn is { } spawn) AnimalTransform.Position = spawn.Position - new Vector3(0, AnimalSpawnHeight, 0);
        AnimalTransform.Position += new Vector3(World.Random.Range(-Scatter, Scatter), 0, World.Random.Range(-Scatter, Scatter));
        var angles = AnimalTransform.EulerAngles;
        AnimalTransform.EulerAngles = new Vector3(angles.X, angles.Y + World.Random.Range(0f, FullTurn), 0);
        AnimalWaterSplashStanding?.SetActive(false);
        AnimalAnimation.AlwaysAnimate = false;
        AnimalAnimation.Visibility = AnimalRenderer;
        ToFar();
        Fly();
    }

    Transform? FlockSpawn => AnimalMallard ? OurSceneController.MallardSpawnTransform : OurSceneController.InsectorsaurusSpawnTransform;

    Transform? FlockDestination => AnimalMallard ? OurSceneController.MallardFlyDestTransform : OurSceneController.InsectorsaurusFlyDestTransform;

    /// <summary>Hover flight to the flock's destination, the wing beat starting where this member's does.</summary>
    void Fly()
    {
        AnimalAtHiveCount = 0;
        var agent = AnimalNavMeshAgent;
        agent.IsEnabled = true;
        agent.Speed = AnimalSlowFlySpeed;
        agent.StoppingDistance = HoverStop;
        agent.UpdateRotation = agent.UpdatePosition = true;
        if (FlockDestination is { } destination)
        {
            NavDestination = destination.Position;
            agent.SetDestination(NavDestination);
        }
        agent.Resume();
        if (WingPhase.TryGetValue(AnimalUniqueNo, out var phase) && AnimalAnimation.GetState(Clips.Fly) is { } fly) fly.NormalizedTime = phase;
        AnimalAnimation.CrossFade(Clips.Fly);
    }

    public void MakeIdle()
    {
        AnimalIdle = true;
        AnimalChaseRanger = AnimalRunAwayRanger = false;
        AnimalCalmDownTime = 0;
        AnimalCalmDownTimeMax = World.Random.Range(MinCalmDown, AnimalRecovery);
        Fly();
    }

    /// <summary>A wander or flight destination of the member's range at least 10 m away.</summary>
    public void NewDest()
    {
        AnimalRunAwayRanger = true;
        AnimalNavNearDistance = World.Random.Range(0f, MaxNearDistance);
        var table = OurSceneController.HumanSpawnTransform;
        NavDestination = table[World.Random.Range(SpawnMin, SpawnMax)].Position;
        for (var redraw = 0; redraw < Redraws && Vector3.Distance(NavDestination, AnimalTransform.Position) < NearDestination; redraw++)
            NavDestination = table[World.Random.Range(SpawnMin, SpawnMax)].Position;
        if (AnimalNavMeshAgent.IsEnabled) AnimalNavMeshAgent.SetDestination(NavDestination);
    }

    /// <summary>A bee's scatter placement: a point of its range within view of the ranger but not too far.</summary>
    void TooFarSpawn()
    {
        AnimalNavMeshAgent.IsEnabled = false;
        var table = OurSceneController.HumanSpawnTransform;
        bool Misplaced(Vector3 p) => Vector3.Distance(p, Ranger.Position) is var d && (d < AnimalInRangeDistance || d > AnimalTooFarDistance);
        var point = table[World.Random.Range(SpawnMin, SpawnMax)].Position;
        for (var redraw = 0; redraw < Redraws && Misplaced(point); redraw++) point = table[World.Random.Range(SpawnMin, SpawnMax)].Position;
        AnimalTransform.Position = point - new Vector3(0, AnimalSpawnHeight, 0);
        AnimalNavMeshAgent.IsEnabled = true;
    }

    /// <summary>The alarm: a cry, then after the ranger, or away when scared.</summary>
    void MakeFly()
    {
        AnimalIdle = false;
        var agent = AnimalNavMeshAgent;
        agent.IsEnabled = true;
        agent.Speed = AnimalFlySpeed;
        agent.StoppingDistance = ChaseStop;
        agent.Resume();
        if (SfxCanCallOut) OurAnimalSFXController.OnCallOut();
        else if (SfxCanRoar) OurAnimalSFXController.OnRoar();
        else OurAnimalSFXController.OnDie();
        var scared = !OurHumanAI.RangerOutofJeep || !OurHumanAI.RangerCanRun ? AnimalScaredOfRangerJeep : AnimalScaredOfRanger;
        if (scared) NewDest();
        else
        {
            agent.SetDestination(Ranger.Position);
            AnimalChaseRanger = true;
            AnimalChaseTime = 0;
            AnimalChaseTimeMax = World.Random.Range(MinChase, AnimalEndurance);
        }
        RangerAttackDistance = World.Random.Range(RangerAttackDistanceMin, RangerAttackDistanceMax);
    }

    /// <summary>Hides the member while it is out of view.</summary>
    void ToFar()
    {
        AnimalColObj.SetActive(false);
        AnimalBodyObj.SetActive(false);
        AnimalBodyWingsObj?.SetActive(false);
        SetTooFar(true);
        AnimalWaterSplashStanding?.SetActive(false);
        (HighestVersion ? AnimalShadowRealObj : AnimalShadowObj)?.SetActive(false);
    }

    /// <summary>The health display's slot of this member, when its number has one.</summary>
    void SetTooFar(bool tooFar)
    {
        var main = OurZuvoMainLoop;
        var (flags, first) = AnimalUniqueNo switch
        {
            >= FirstMallardNo => (main.MalIsTooFar, FirstMallardNo),
            >= FirstBeeNo => (main.BeeIsTooFar, FirstBeeNo),
            _ => (main.InsIsTooFar, FirstInsectNo),
        };
        var slot = AnimalUniqueNo - first;
        if (slot >= 0 && slot < flags.Length) flags[slot] = tooFar;
    }

    void SetRenderers(bool on)
    {
        AnimalRenderer.IsEnabled = on;
        if (AnimalWing1Renderer != null) AnimalWing1Renderer.IsEnabled = on;
        if (AnimalWing2Renderer != null) AnimalWing2Renderer.IsEnabled = on;
    }

    void SetMaterials(Material body, Material wings)
    {
        AnimalRenderer.SharedMaterial = body;
        if (AnimalWing1Renderer != null) AnimalWing1Renderer.SharedMaterial = wings;
        if (AnimalWing2Renderer != null) AnimalWing2Renderer.SharedMaterial = wings;
    }

    // Numbers of the life cycle.
    const float InRangeMargin = 10;
    const float FullGasHealth = 100;
    const float MaxNearDistance = 10;
    const float Scatter = 0.1f;
    const float FullTurn = 360;
    const float HoverStop = 0.65f;
    const float ChaseStop = 0.01f;
    const int MinCalmDown = 25;
    const int MinChase = 200;
    const int Redraws = 16;
    const float NearDestination = 10;
}
