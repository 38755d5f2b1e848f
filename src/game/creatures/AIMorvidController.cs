namespace OrvelloApps.Carvale.Game;

/// <summary>
/// One slot of the fort's people: a survivor figure and the undead figure it becomes. Activated, the slot is a
/// survivor three times in four and an undead otherwise. Survivors wander, follow the ranger and flee; an undead
/// stalks a survivor, grabs and bites it, and the bitten survivor falls and later rises as the slot's undead. Undead
/// near the ranger bite him, which kills. A body shot knocks an undead down, a head shot kills it; shooting a
/// survivor costs experience. The slots see each other through the fort's <see cref="SceneCharacters"/> tables.
/// Timers count frames of 1/30 s.
/// </summary>
public sealed partial class AIMorvidController : Component
{
    // Identity and shared tables.
    public SceneCharacters OurSceneCharacters;
    /// <summary>This slot's entry in the survivor and the undead tables; the two are the same number.</summary>
    public int HumanAliveNo;
    public int MorvidAliveNo;

    // Slot switches.
    public bool HumanAlive;
    public bool MorvidAlive;
    public bool AllPause;
    public bool GameBegin = true;
    public bool AllOn = true;

    // Tuning.
    public float HumanHitCountDie = 1;
    public float MorvidHitCountDie = 1;
    /// <summary>Metres round the head transform within which a hit is a head shot.</summary>
    public float NearMissDistance = 0.75f;
    public int HumanEndurance = 500;
    public int HumanRecovery = 500;
    public int MorvidEndurance = 500;
    public int MorvidRecovery = 500;
    public float InViewRangeDistance = 70;
    public int SpawnMin;
    public int SpawnMax;
    public int HumanSpawnMin;
    public int HumanSpawnMax;
    public int MorvidSpawnMin;
    public float RangerFollowDistanceMin = 6;
    public float RangerFollowDistanceMax = 12;
    public float HumanInAreaDistanceMin = 8;
    public float HumanInAreaDistanceMax = 20;
    public float HumanWalkSpeed = 1;
    public float HumanRunSpeed = 3.5f;
    public float MorvidWalkSpeed = 0.6f;
    public float MorvidRunSpeed = 1.6f;
    public float MorvidXpAddValue = 2;

    // Gas and mines; mine entries 1 to 3 are used.
    public bool GasCanisterOn;
    public Transform? GasCanisterTrans;
    public float GasHealth;
    public bool[] ProxMineActive = new bool[AICharacterController.MineSlots];
    public Transform?[] ProxMineTrans = new Transform?[AICharacterController.MineSlots];
    public SceneObject? MineExposion;
    public Vector3 HitLocation;

    // The slot's code object and both figures.
    public SceneObject CodeObj;
    public SceneObject HumanObj;
    public SceneObject MorvidObj;
    public SceneObject HumanRenderObj;
    public SceneObject MorvidRenderObj;
    public Transform HumanTransform;
    public Transform MorvidTransform;
    public ClipPlayer HumanAnimation;
    public ClipPlayer MorvidAnimation;
    public SkinnedMeshRenderer HumanRenderer;
    public SkinnedMeshRenderer MorvidRenderer;
    public Material HumanMaterial;
    public Material MorvidMaterial;
    public Material HumanFadeMaterial;
    public Material MorvidFadeMaterial;
    public SceneObject? HumanShadowObj;
    public SceneObject? MorvidShadowObj;
    public SceneObject? HumanShadowRealObj;
    public SceneObject? MorvidShadowRealObj;
    public SceneObject? HumanShadowDeadObj;
    public SceneObject? MorvidShadowDeadObj;
    public Transform HumanColTrans;
    public Transform MorvidColTrans;
    public SceneObject HumanColObj;
    public SceneObject MorvidColObj;
    public Transform HumanHeadTrans;
    public Transform MorvidHeadTrans;
    public RigidBody HumanRigidbody;
    public RigidBody MorvidRigidbody;
    public NavAgent HumanNavMeshAgent;
    public NavAgent MorvidNavMeshAgent;
    /// <summary>Where a survivor's figure belongs when it is not riding.</summary>
    public Transform HumanParentObj;
    /// <summary>Three levels of detail, finest first, of each figure; both figures share one rig.</summary>
    public Mesh HumanHighMesh;
    public Mesh HumanMedMesh;
    public Mesh HumanLowMesh;
    public Mesh MorvidHighMesh;
    public Mesh MorvidMedMesh;
    public Mesh MorvidLowMesh;
    public LegAnimator? OurHumanLegAnimator;
    public LegAnimator? OurMorvidLegAnimator;
    public AnimalSFXController? OurSFXController;
    public AnimalSFXController? MorvidSFXController;
    public AudioSource MorvidHeadAudioSource;
    public AudioClip MorvidMoanAudioClip;
    public AudioClip MorvidEatAudioClip;
    public SceneObject? HitParticles;

    // Taken from the hub.
    public MainLoop OurZuvoMainLoop;
    public SceneController OurSceneController;
    public AIHumanCharacterController OurHumanAI;
    public CapsuleMover? OurHumanCharacterController;
    public GunAimer OurGunAimer;
    public WeaponStateController OurWeaponStateController;
    public Transform RangerTransform;
    public SceneObject? AnimalsObj;
    public bool RangerDead;
    public bool RangerReady;
    public float RangerOverallSpeed;

    /// <summary>The clips the slot names; each figure's clip player holds its own.</summary>
    public static class Clips
    {
        /// <summary>The survivor's ordinary upper body, under the procedural legs; also where it returns after breaking free.</summary>
        public const string Idle = "Char_Idle2";
        public const string BattleStance = "Char_BattleStance";
        public const string Attacked1A = "Char_Attacked1A";
        public const string Attacked1B = "Char_Attacked1B";
        public const string Attacked1C = "Char_Attacked1C";
        /// <summary>Huddled on a seat.</summary>
        public const string Cower = "Char_Cower";
        /// <summary>The undead's shamble, under the procedural legs.</summary>
        public const string Shamble = "Morv_Walk";
        public const string GetUp = "Morv_GetUp";
        /// <summary>Falls on its back: a survivor that will rise, or a knocked-down undead.</summary>
        public const string Die1 = "Morv_Die1";
        /// <summary>Falls for good.</summary>
        public const string Die3 = "Morv_Die3";
        public const string Attack1A = "Morv_Attack1A";
        public const string Attack1B = "Morv_Attack1B";
        /// <summary>From kneeling over a body to standing; played backwards it kneels down.</summary>
        public const string FeedGetUp = "Morv_Feed-getup";
        public const string Feed = "Morv_Feed";

        public static readonly string[] Survivor = [Idle, BattleStance, Attacked1A, Attacked1B, Attacked1C, Cower, Die1, Die3];
        public static readonly string[] Undead = [Shamble, GetUp, Die1, Die3, Attack1A, Attack1B, FeedGetUp, Feed];
    }

    protected override void Created() => WireFromHub();

    bool firstEnable = true;

    protected override void Enabled()
    {
        if (!firstEnable) return;
        firstEnable = false;
        CopyTuning();
    }

    void WireFromHub()
    {
        var hub = OurSceneCharacters.OurGameControl ?? World.FindWithTag(GameControlScripts.HubTag)?.GetComponentInChildren<GameControlScripts>();
        if (hub == null) return;
        OurZuvoMainLoop = hub.OurZuvoMainLoop;
        OurSceneController = hub.OurSceneController;
        OurHumanAI = hub.OurHumanAI;
        OurHumanCharacterController = hub.OurHumanCharacterController;
        OurGunAimer = hub.OurGunAimer;
        OurWeaponStateController = hub.OurWeaponStateController;
        OurJeepMain = hub.OurZuvoMainLoop.OurCarMain;
        if (hub.RangerTransform != null) RangerTransform = hub.RangerTransform;
        if (OurSFXController != null) OurSFXController.OurAnimalsController = hub.AnimalsController;
        if (MorvidSFXController != null) MorvidSFXController.OurAnimalsController = hub.AnimalsController;
        var scene = OurSceneController;
        GasCanisterTrans = scene.GasCanisterTrans;
        AnimalsObj = scene.AnimalsObj;
        for (var mine = FirstMine; mine <= LastMine && mine < scene.ProxMineTrans.Length; mine++) ProxMineTrans[mine] = scene.ProxMineTrans[mine];
    }

    void CopyTuning()
    {
        var scene = OurSceneController;
        InViewRangeDistance = scene.RangerSeeDistance + InViewMargin;
        (SpawnMin, SpawnMax) = (scene.PerskSpawnMin, scene.PerskSpawnMax);
        (HumanSpawnMin, HumanSpawnMax) = (0, scene.HumanSpawnMax);
        MorvidSpawnMin = scene.MorvidPerskSpawnMin;
        var fort = OurSceneCharacters;
        (RangerFollowDistanceMin, RangerFollowDistanceMax) = (fort.RangerFollowDistanceMin, fort.RangerFollowDistanceMax);
        (HumanInAreaDistanceMin, HumanInAreaDistanceMax) = (fort.HumanInAreaDistanceMin, fort.HumanInAreaDistanceMax);
        (HumanWalkSpeed, HumanRunSpeed) = (fort.HumanWalkSpeed, fort.HumanRunSpeed);
        (MorvidWalkSpeed, MorvidRunSpeed) = (fort.MorvidWalkSpeed, fort.MorvidRunSpeed);
        MorvidXpAddValue = fort.MorvidXpAddValue;
        CopySeats();
    }

    public void FindTarget()
    {
        if (OurSceneCharacters.OurGameControl?.RangerTransform is { } target) RangerTransform = target;
    }

    public void Restart()
    {
        GameBegin = true;
        Activate();
    }

    /// <summary>A new life for the slot: a survivor or an undead, far enough from the ranger, fading in once seen.</summary>
    public void Activate()
    {
        CodeObj.SetActive(true);
        InViewRangeDistance = OurSceneController.RangerSeeDistance + InViewMargin;
        HumanAttackDistance = OurZuvoMainLoop.MenuMainLoop?.Multiplayer == true ? OnlineBiteDistance : OfflineBiteDistance;
        GasHealth = FullGasHealth;
        ResetSurvivor();
        var fort = OurSceneCharacters;
        fort.HumanBitten[HumanAliveNo] = false;
        var undead = World.Random.Range(1, 5) == UndeadRoll;
        MorvidAlive = undead;
        HumanAlive = !undead;
        if (HumanAlive)
        {
            SurvivorSpawn();
            TurnRandomly(HumanTransform);
        }
        ResetUndead();
        if (MorvidAlive)
        {
            UndeadSpawn();
            TurnRandomly(MorvidTransform);
        }
        fort.HumanAlive[HumanAliveNo] = HumanAlive;
        fort.MorvidAlive[MorvidAliveNo] = MorvidAlive;
        fort.MorvidGrounded[MorvidAliveNo] = false;
        fort.MorvidGrabbing[MorvidAliveNo] = false;
        IdleCount = 0;
        IdleCountMax = World.Random.Range(MinIdleFrames, MaxIdleFrames);
        RangerFollowDistance = World.Random.Range(RangerFollowDistanceMin, RangerFollowDistanceMax);
        GameBegin = false;
    }

    void ResetSurvivor()
    {
        LeaveSeat();
        HumanIdle = true;
        HumanStandIdle = HumanRunAway = HumanFollowRanger = HumanBeingChased = HumanBattleStance = false;
        HumanAttacked = HumanAttackA = HumanAttackB = HumanAttackC = HumanEnterJeep = false;
        HumanDying = HumanDead = HumanKilled = false;
        HumanRunAwayTime = HumanCalmDownTime = HumanChaseTime = 0;
        ClearDieCounters();
        HumanHitCount = 0;
        HumanMeshLodNo = -1;
        SetFade(HumanRenderer, HumanFadeMaterial, ref HumanFadeDead, 0);
        HumanObj.SetActive(false);
        ShadowsOff(HumanShadowObj, HumanShadowRealObj, HumanShadowDeadObj);
        HumanRigidbody.WakeUp();
        HumanNavMeshAgent.UpdateRotation = true;
        HumanNavMeshAgent.BaseOffset = WalkingOffset;
        HumanNavMeshAgent.StoppingDistance = HumanStopping;
        HumanAnimation.AlwaysAnimate = false;
        HumanAnimation.Play(Clips.Idle);
        if (OurHumanLegAnimator != null) OurHumanLegAnimator.IsEnabled = true;
    }

    void ClearDieCounters()
    {
        HumanDieSecsCount = HumanDieMinCount = 0;
        HumanDieCountMax = World.Random.Range(MinRiseFrames, MaxRiseFrames);
    }

    void ResetUndead()
    {
        MorvidStateReset();
        MorvidIdle = true;
        MorvidStandIdle = MorvidKillingHuman = MorvidBiteHumanA = MorvidBiteHumanC = false;
        MorvidDying = MorvidDead = false;
        MorvidHitCount = 0;
        TooFarCount = 0;
        MorvidMeshLodNo = -1;
        SetFade(MorvidRenderer, MorvidFadeMaterial, ref MorvidFadeDead, 0);
        MorvidObj.SetActive(false);
        ShadowsOff(MorvidShadowObj, MorvidShadowRealObj, MorvidShadowDeadObj);
        MorvidRigidbody.WakeUp();
        MorvidHeadAudioSource.Stop();
        MorvidNavMeshAgent.UpdateRotation = true;
        MorvidNavMeshAgent.BaseOffset = WalkingOffset;
        MorvidNavMeshAgent.StoppingDistance = MorvidStopping;
        MorvidAnimation.AlwaysAnimate = false;
        PlayForwards(Clips.Shamble);
        if (OurMorvidLegAnimator != null) OurMorvidLegAnimator.IsEnabled = true;
    }

    /// <summary>A survivor appears at least 75 m from the ranger, within fifteen re-draws.</summary>
    void SurvivorSpawn() => Spawn(HumanNavMeshAgent, HumanTransform, HumanSpawnMin, HumanSpawnMax, SurvivorSpawnNear, float.MaxValue);

    /// <summary>An undead appears 25 m to 100 m from the ranger, within fifteen re-draws.</summary>
    void UndeadSpawn() => Spawn(MorvidNavMeshAgent, MorvidTransform, MorvidSpawnMin, UndeadSpawnLimit, UndeadSpawnNear, UndeadSpawnFar);

    void Spawn(NavAgent agent, Transform figure, int min, int max, float near, float far)
    {
        agent.IsEnabled = false;
        var points = OurSceneController.HumanSpawnTransform;
        max = Math.Min(max, points.Length);
        for (var draw = 0; draw <= SpawnRedraws; draw++)
        {
            figure.Position = points[World.Random.Range(min, max)].Position;
            var distance = Vector3.Distance(figure.Position, RangerTransform.Position);
            if (distance >= near && distance <= far) break;
        }
        agent.IsEnabled = true;
        figure.Position += new Vector3(0, SpawnLift, 0);
    }

    void TurnRandomly(Transform figure)
    {
        var angles = figure.EulerAngles;
        figure.EulerAngles = new Vector3(angles.X, angles.Y + World.Random.Range(0f, FullTurn), 0);
    }

    static void ShadowsOff(params SceneObject?[] shadows)
    {
        foreach (var shadow in shadows) shadow?.SetActive(false);
    }

    static void SetFade(Renderer renderer, Material fade, ref float alpha, float value)
    {
        alpha = value;
        renderer.SharedMaterial = fade;
        fade.Color = fade.Color with { W = value };
    }

    void PlayForwards(string clip)
    {
        MorvidAnimation[clip].Speed = 1;
        MorvidAnimation.Play(clip);
    }

    float Distance(Transform a, Transform b) => Vector3.Distance(a.Position, b.Position);

    /// <summary>The ranger's state, read once a frame as the creatures read it.</summary>
    void MeasureRanger()
    {
        RangerOverallSpeed = OurHumanCharacterController?.Velocity.Length() ?? 0;
        RangerDead = OurHumanAI.RangerDead;
        RangerReady = OurHumanAI.RangerReady;
    }

    // Numbers of the slot.
    const int FirstMine = 1;
    const int LastMine = 3;
    const float InViewMargin = 10;
    const float OfflineBiteDistance = 0.7f;
    const float OnlineBiteDistance = 2.4f;
    const float FullGasHealth = 100;
    const int UndeadRoll = 2;
    const int MinIdleFrames = 90;
    const int MaxIdleFrames = 600;
    /// <summary>A fallen survivor rises 30 frames plus this many after it came to lie.</summary>
    const int MinRiseFrames = 60;
    const int MaxRiseFrames = 600;
    const float WalkingOffset = -0.26f;
    const float HumanStopping = 4;
    const float MorvidStopping = 0.25f;
    const float SurvivorSpawnNear = 75;
    const float UndeadSpawnNear = 25;
    const float UndeadSpawnFar = 100;
    /// <summary>Undead draw their spawn points below this index of the common table.</summary>
    const int UndeadSpawnLimit = 270;
    const int SpawnRedraws = 15;
    const float SpawnLift = 0.1f;
    const float FullTurn = 360;
}
