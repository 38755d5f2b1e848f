namespace OrvelloApps.Carvale.Game;

/// <summary>
/// A swooping flyer: it cruises between spawn points 5 to 18 m up, flapping or gliding; a ranger within 75 m makes it
/// scream and swoop, bite in the air, follow him low and break off when he gets away. One bullet, a blast, two
/// arrows or the gas kill it; it falls as a ragdoll, fades and comes back far from the ranger. Its altitude is its
/// agent's base offset. The two other flyers derive from it and change only their clip names and the
/// golden eagle's hooks say. Timers count frames.
/// </summary>
public partial class AIPteradactylCharacterController : AIAirWaterCharacterController
{
    // Switches and identity.
    public bool ShadowsOn;
    public bool HighestVersion;
    public bool PerskJeepGame;

    // The ranger and measured values.
    public bool RangerDead;
    public float AnimalDistance;

    // Tuning.
    public int AnimalAttackDamage;
    /// <summary>Upper and lower bound of the cruising speed (m/s); the fly speed is also the step per frame while fading in.</summary>
    public float PterdactylFlySpeed = 7;
    public float PterdactylGlideSpeed = 4.5f;

    // State.
    public float PterdactylHitCount;
    public int PterdactylAttackCount;
    public bool PterdactylFlap;
    public bool PterdactylGlide;
    public bool PterdactylSwoop;
    public bool PterdactylAttack;
    public bool PterdactylDying;
    public bool PterdactylDead;
    public float PterdactylFadeDead;
    public Vector3 NavDestination;
    public bool GasCanisterTransOn;
    public Transform? GasCanisterTrans;
    public float GasHealth;

    // Spawn and destination ranges: spawns come from the jungle table, destinations from the common table.
    public int SpawnMin;
    public int SpawnMax;

    // Scene references.
    public Material PterdactylMaterial;
    public Material FadePterdactylMaterial;
    public Material FadeRagPterdactylMat;
    public SceneObject PterdactylObj;
    public SceneObject PterdactylBodyObj;
    public SceneObject PterdactylColObj;
    public SceneObject? PterdactylShadowObj;
    public SceneObject? PterdactylShadowRealObj;
    public RigidBody PterdactylRigidbody;
    public NavAgent PterdactylNavMeshAgent;
    public ClipPlayer PterdactylAnimation;
    public Renderer PterdactylRenderer;
    /// <summary>The renderer of the ragdoll that fell at the last death; none before the first.</summary>
    public Renderer? PterdactylRagRenderer;
    public Transform Pterdactyl;
    public Transform PterdactylColTrans;
    public AudioSource PterdactylScreamSound;
    public RagdollInstantiator OurRagdollInstantiator;

    /// <summary>What this flyer calls its clips.</summary>
    protected virtual string FlapClip => FlyerClipNames.PteradactylFlap;
    protected virtual string GlideClip => FlyerClipNames.PteradactylGlide;
    protected virtual string AttackClip => FlyerClipNames.PteradactylAttack;

    /// <summary>Tarvo layouts hold this many points in the jungle table.</summary>
    const int TarvoSpawnMax = 130;

    protected override void FirstEnabled()
    {
        TakeSceneState();
        SpawnMax = OurZuvoMainLoop.DraskPerskGame || OurZuvoMainLoop.PerskTarvoGame ? TarvoSpawnMax : OurSceneController.ZuvoLocalSpawnMax;
        GasCanisterTrans = OurSceneController.GasCanisterTrans;
    }

    void TakeSceneState()
    {
        HighestVersion = OurSceneController.HighestVersion;
        ShadowsOn = OurSceneController.ShadowsOn;
        Ranger = OurHumanAI.HumanTransform;
    }

    public void Restart()
    {
        ReceiveShadows();
        Activate();
    }

    protected override SceneObject Body => PterdactylObj;

    /// <summary>Takes part when its shop item is owned; its working object stays as it is.</summary>
    public override void UpdateOn()
    {
        if (OurZuvoMainLoop.IsUnlocked(AnimalShopNo)) AnimalOn = true;
        else AnimalsOff();
    }

    /// <summary>Freezes the clips of every flyer but the one named; its agent flies on.</summary>
    public void MakePause(int AnimalKillNo)
    {
        if (AnimalKillNo == AnimalUniqueNo) return;
        AnimalPause = true;
        SetClipSpeeds(0);
    }

    public void UnPause()
    {
        ReceiveShadows();
        SetClipSpeeds(1);
        AnimalPause = false;
    }

    void SetClipSpeeds(float speed)
    {
        foreach (var state in PterdactylAnimation.States) state.Speed = speed;
    }

    void ReceiveShadows() => PterdactylRenderer.ReceiveShadows = OurZuvoMainLoop.MenuMainLoop?.RealtimeShadows ?? false;

    public void StartRender() => PterdactylRenderer.IsEnabled = true;

    public void StopRender()
    {
        PterdactylRenderer.IsEnabled = false;
        PterdactylShadowObj?.SetActive(false);
        PterdactylShadowRealObj?.SetActive(false);
    }

    public void TurnGasOn() => GasCanisterTransOn = true;

    public void TurnGasOff() => GasCanisterTransOn = false;

    /// <summary>Every spawn: the state reset, the body shown faded out, placed far from the ranger and sent on its way.</summary>
    public void Activate()
    {
        if (!AnimalOn)
        {
            PterdactylObj.SetActive(false);
            return;
        }
        TakeSceneState();
        ShowMapMarkers();
        AnimalCodeObj.SetActive(true);
        PterdactylDying = PterdactylDead = false;
        PterdactylFlap = PterdactylGlide = PterdactylSwoop = PterdactylAttack = false;
        PterdactylHitCount = 0;
        PterdactylAttackCount = 0;
        GasHealth = FullGasHealth;
        PterdactylRenderer.SharedMaterial = PterdactylMaterial;
        SetAlpha(FadePterdactylMaterial, PterdactylFadeDead = 0);
        PterdactylObj.SetActive(true);
        PterdactylColObj.SetActive(true);
        PterdactylBodyObj.SetActive(true);
        OurRagdollInstantiator.DestroyDie();
        PterdactylRagRenderer = null;
        PterdactylRenderer.IsEnabled = true;
        PterdactylShadowObj?.SetActive(false);
        PterdactylShadowRealObj?.SetActive(false);
        PterdactylNavMeshAgent.BaseOffset = SpawnOffset;
        PterdactylNavMeshAgent.IsEnabled = false;
        Pterdactyl.Position = SpawnPoint();
        NewDest();
        PterdactylNavMeshAgent.BaseOffset = CruiseStartOffset;
        // The health display leaves the flyers out until one swoops.
        OurZuvoMainLoop.PteroEagleTooFar = true;
    }

    /// <summary>The map markers of a flyer that has them.</summary>
    protected virtual void ShowMapMarkers() { }

    /// <summary>A point of the jungle table at least 175 m from the ranger, if one is found in 16 re-draws.</summary>
    protected virtual Vector3 SpawnPoint()
    {
        var table = OurSceneController.ZuvoSpawnTransform;
        var point = table[World.Random.Range(0, SpawnMax)].Position;
        for (var redraw = 0; redraw < Redraws && Vector3.Distance(point, Ranger.Position) < SpawnFarDistance; redraw++)
            point = table[World.Random.Range(0, SpawnMax)].Position;
        return point;
    }

    /// <summary>A destination of the common table at least 10 m away, a cruising speed, and the clip that goes with it.</summary>
    public void NewDest()
    {
        NavDestination = DrawDestination(Pterdactyl.Position);
        var agent = PterdactylNavMeshAgent;
        agent.IsEnabled = true;
        agent.SetDestination(NavDestination);
        agent.Speed = World.Random.Range(PterdactylGlideSpeed, PterdactylFlySpeed);
        agent.Resume();
        if (agent.Speed > FlapAboveSpeed)
        {
            PterdactylAnimation.Play(FlapClip);
            PterdactylFlap = true;
        }
        else
        {
            PterdactylAnimation.Play(GlideClip);
            PterdactylGlide = true;
        }
    }

    /// <summary>A point of the common table in [<see cref="SpawnMin"/>, <see cref="SpawnMax"/>) at least 10 m from <paramref name="from"/>, if found in 16 re-draws.</summary>
    protected Vector3 DrawDestination(Vector3 from)
    {
        var table = OurSceneController.HumanSpawnTransform;
        var point = table[World.Random.Range(SpawnMin, SpawnMax)].Position;
        for (var redraw = 0; redraw < Redraws && Vector3.Distance(point, from) < NearDestination; redraw++)
            point = table[World.Random.Range(SpawnMin, SpawnMax)].Position;
        return point;
    }

    protected static void SetAlpha(Material material, float alpha) => material.Color = material.Color with { W = alpha };

    // Numbers of the life cycle (metres, m/s).
    const float FullGasHealth = 100;
    const float SpawnOffset = 0.5f;
    const float CruiseStartOffset = 8;
    protected const int Redraws = 16;
    const float SpawnFarDistance = 175;
    const float NearDestination = 10;
    const float FlapAboveSpeed = 5.5f;
}
