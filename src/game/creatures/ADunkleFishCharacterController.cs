namespace OrvelloApps.Carvale.Game;

/// <summary>
/// A creature of the lakes and rivers: a predator fish, the swimming reptile or the water snake. It swims between its
/// own water points and minds the ranger only once he wades in within its reach: then it charges, leaps out of the
/// water and bites, and gives up when he steps out. One hit of any weapon kills it. Only creatures in view are
/// shown and simulated; timers count frames.
/// </summary>
public partial class ADunkleFishCharacterController : AIAirWaterAnimalController
{
    public bool GameBegin = true;
    public bool Snake;
    public bool Plesiosaur;
    /// <summary>The Tarvo map's water layout, whose points are 40 to 69 of the tables.</summary>
    public bool OldPersk;
    public int AnimalNo;

    // State.
    public bool AnimalSwim;
    public bool AnimalAttack;
    public bool AnimalJump;
    /// <summary>The current leap has dealt its bite.</summary>
    public bool AnimalDamagedHit;

    // The creature's own water points, with whether each lies in a lake, for either layout.
    public Transform[] AnimalSpawnTransfom = new Transform[WaterPoints];
    public bool[] SpawnInLake = new bool[WaterPoints];
    public bool[] SpawnOldPerskInLake = new bool[WaterPoints];
    public int SpawnMin;
    public int SpawnMax = WaterPoints;
    public int SpawnNo;

    // Tuning: metres, m/s, frames.
    public float AnimalSpawnDistance = 40;
    public float AnimalSwimSlowSpeed = 1.2f;
    public float AnimalSwimFastSpeed = 2.5f;
    public float RangerAttackDistanceMin = 20;
    public float RangerAttackDistanceMax = 50;
    public float RangerAttackDistance;
    public float AnimalAttackDistance = 4;
    public float AnimalKillDistance = 2;
    public int AnimalAttackDamage;
    public float AnimalInRangeDistance = 70;
    public float AnimalTooFarDistance = 200;
    public float RangerInAreaDistance;
    public int TooFarCount;
    public int IdleCount;
    public int IdleCountMax;
    public int WaterCheckCount;
    public int AnimalWaterNo;
    public bool RangerDead;
    public bool RangerReady;
    public bool HighestVersion;
    public bool ShadowsOn;

    // Gas and mines.
    public bool GasCanisterOn;
    public Transform? GasCanisterTrans;
    public float GasHealth;
    public bool[] ProxMineActive = new bool[MineSlots];
    public Transform?[] ProxMineTrans = new Transform?[MineSlots];
    public SceneObject? MineExposion;

    // Scene references.
    public SceneObject AnimalColObj;
    public Transform AnimalColTrans;
    public ClipPlayer AnimalAnimation;
    public Renderer AnimalRenderer;
    public SceneObject? AnimalShadowObj;
    public SceneObject? AnimalShadowRealObj;
    public Transform AnimalAttackTransform;
    public NavAgent AnimalNavMeshAgent;
    /// <summary>The ranger's splash, shown exactly while he stands in water; taken from the ranger.</summary>
    public SceneObject? RangerWaterSplash;
    public SceneObject WaterSplash;
    public Transform SplashTransform;
    public LayerMask AnimalWaterMask = LayerMask.Of(Layers.Water);
    public AudioSource DieSound;
    /// <summary>The middle of the creature's area: a ranger far from it does not pull the creature after him.</summary>
    public Transform ZuvoAreaTransform;

    /// <summary>The clips the controller names.</summary>
    public static class Clips
    {
        public const string Swim = "Swim";
        public const string Jump = "Jump";
        public const string Die = "Die";
    }

    /// <summary>Both layouts index into tables of this many water points.</summary>
    public const int WaterPoints = 70;
    public const int MineSlots = 4;
    /// <summary>The Tarvo map's water layout uses the points from this one to the end of the tables.</summary>
    public const int TarvoFirstPoint = 40;
    const int PlesiosaurPoints = 23;

    protected override void HubTaken()
    {
        RangerWaterSplash = OurHumanAI.WaterSplash;
        GasCanisterTrans = OurSceneController.GasCanisterTrans;
        for (var mine = CreatureMines.First; mine <= CreatureMines.Last && mine < OurSceneController.ProxMineTrans.Length; mine++)
            ProxMineTrans[mine] = OurSceneController.ProxMineTrans[mine];
    }

    protected override void FirstEnabled()
    {
        Ranger = OurSceneController.RangerTransform;
        if (OurZuvoMainLoop.DraskPerskGame || OurZuvoMainLoop.PerskTarvoGame) OldPersk = true;
        if (OldPersk) (SpawnMin, SpawnMax) = (TarvoFirstPoint, WaterPoints);
        if (Plesiosaur) (SpawnMin, SpawnMax) = (0, PlesiosaurPoints);
    }

    /// <summary>The swimming reptile keeps out of the Tarvo map's waters.</summary>
    protected override void Restarting()
    {
        if (Plesiosaur && OldPersk) AnimalsOff();
        GameBegin = true;
    }

    /// <summary>Every spawn: the state reset, placed on one of its water points at the depth of its kind, hidden until in view.</summary>
    protected override void NewLife()
    {
        HighestVersion = OurSceneController.HighestVersion;
        ShadowsOn = OurSceneController.ShadowsOn;
        Ranger = OurSceneController.RangerTransform;
        AnimalDying = AnimalDead = false;
        AnimalInRangeDistance = OurSceneController.RangerSeeDistance + InRangeMargin;
        AnimalTooFarDistance = OurSceneController.AnimalTooFarDistance;
        AnimalShadowObj?.SetActive(false);
        AnimalShadowRealObj?.SetActive(false);
        AnimalRigidbody.WakeUp();
        AnimalAttack = AnimalJump = false;
        AnimalSwim = true;
        GasHealth = FullGasHealth;
        Spawn(GameBegin ? AnimalSpawnDistance : AnimalInRangeDistance);
        AnimalNavMeshAgent.IsEnabled = true;
        GameBegin = false;
        var here = AnimalTransform.Position;
        AnimalTransform.Position = here + new Vector3(World.Random.Range(-Scatter, Scatter), 0, World.Random.Range(-Scatter, Scatter));
        var angles = AnimalTransform.EulerAngles;
        AnimalTransform.EulerAngles = new Vector3(angles.X, World.Random.Range(0f, FullTurn), 0);
        RangerAttackDistance = World.Random.Range(RangerAttackDistanceMin, RangerAttackDistanceMax);
        WaterCheckCount = AnimalWaterNo + WaterCheckFrames;
        AnimalAnimation.CrossFade(Clips.Swim);
        WaterSplash.SetActive(false);
        AnimalAnimation.AlwaysAnimate = false;
        AnimalAnimation.Visibility = AnimalRenderer;
        if (AnimalObj.ActiveSelf) AnimalObj.SetActive(false);
    }

    /// <summary>A point of its range at least <paramref name="away"/> from the ranger, if 16 re-draws find one; then its depth.</summary>
    void Spawn(float away)
    {
        SpawnNo = World.Random.Range(SpawnMin, SpawnMax);
        for (var redraw = 0; redraw < Redraws && Vector3.Distance(AnimalSpawnTransfom[SpawnNo].Position, Ranger.Position) < away; redraw++)
            SpawnNo = World.Random.Range(SpawnMin, SpawnMax);
        AnimalTransform.Position = AnimalSpawnTransfom[SpawnNo].Position;
        SetDepth();
    }

    /// <summary>How deep it swims: deeper in a lake than in a river, the snake at the surface, the reptile as it is made.</summary>
    void SetDepth()
    {
        if (Plesiosaur) return;
        var inLake = OldPersk ? SpawnOldPerskInLake[SpawnNo] : SpawnInLake[SpawnNo];
        var (shallow, deep) = OldPersk ? inLake ? (-0.29f, -0.31f) : (-0.1f, -0.2f) : inLake ? (-0.15f, -0.25f) : (-0.15f, -0.2f);
        if (Snake) (shallow, deep) = (0, -0.1f);
        AnimalNavMeshAgent.BaseOffset = World.Random.Range(deep, shallow);
    }

    /// <summary>A new water point at least 10 m away, at a cruising speed of its own.</summary>
    public void IdleDest()
    {
        IdleCount = 0;
        IdleCountMax = World.Random.Range(MinIdleFrames, MaxIdleFrames);
        NewDest();
        AnimalNavMeshAgent.Speed = World.Random.Range(AnimalSwimSlowSpeed, AnimalSwimFastSpeed);
        AnimalNavMeshAgent.Resume();
    }

    public void NewDest()
    {
        var point = AnimalSpawnTransfom[World.Random.Range(SpawnMin, SpawnMax)].Position;
        for (var redraw = 0; redraw < Redraws && Vector3.Distance(point, AnimalTransform.Position) < NearDestination; redraw++)
            point = AnimalSpawnTransfom[World.Random.Range(SpawnMin, SpawnMax)].Position;
        AnimalNavMeshAgent.IsEnabled = true;
        AnimalNavMeshAgent.SetDestination(point);
    }

    // Numbers of the life cycle.
    const float InRangeMargin = 10;
    const float FullGasHealth = 100;
    const float Scatter = 0.1f;
    const float FullTurn = 360;
    const int Redraws = 16;
    const int WaterCheckFrames = 31;
    const int MinIdleFrames = 90;
    const int MaxIdleFrames = 600;
    const float NearDestination = 10;
}
