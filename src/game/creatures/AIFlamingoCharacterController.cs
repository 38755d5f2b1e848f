namespace OrvelloApps.Carvale.Game;

/// <summary>
/// A wading bird with two models: one that stands and walks in the shallows, one that flies. It idles on foot, now
/// and then (or when a shot lands near) walks, runs and takes off, climbs, flies to a new place (the landing place it
/// shares with every bird of its kind), glides in and lands. It never attacks. Three hits or a blast kill it; it
/// sinks, fades and comes back. Timers count frames; the altitude is the agent's base offset.
/// </summary>
public partial class AIFlamingoCharacterController : AIAirWaterAnimalController
{
    public int AnimalWaterNo;
    public int SpawnMax;
    public float AnimalInRangeDistance = 70;
    public float AnimalFlySpeed = 6;
    public float AnimalWalkSpeed = 0.3f;
    public float AnimalSpawnHeight;
    public int AnimalHitCount;
    public int AnimalHitCountDie = 3;
    public float NearMissDistance = 25;

    // On foot, taking off, flying.
    public bool FlamingOnFoot;
    public bool FlamingoIdle;
    public bool FlamingoWalking;
    public bool FlamingoLandAdjust;
    public bool FlamingoTakeOffRun;
    public bool FlamingoTakeOffAdjust;
    public bool FlamingoTakeOff;
    public bool FlamingoTakeOffClimb;
    public bool FlamingoFlying;
    public bool FlamingoGlide;
    public bool FlamingoLand;
    public int RunCount;
    public int RunCountMax;
    public int WalkCount;
    public int WalkCountMax;
    public int WaterCheckCount;
    public float NewDestDistance;
    public Transform FlamingoDest;
    public Vector3 NavDestination;

    // Scene references.
    public SceneObject AnimalWalkObj;
    public SceneObject AnimalWalkBodyObj;
    public SceneObject AnimalFlyObj;
    public SceneObject AnimalFlyBodyObj;
    public ClipPlayer AnimalWalkAnimation;
    public ClipPlayer AnimalFlyAnimation;
    public Renderer AnimalWalkRenderer;
    public Renderer AnimalFlyRenderer;
    public Transform AnimalWalkColTrans;
    public Transform AnimalFlyColTrans;
    public SceneObject AnimalWaterSplashMove;
    public Transform AnimalSplashMoveTransform;
    public AudioSource FamingoSound;
    public NavAgent AnimalNavMeshAgent;

    /// <summary>The clips of the walking and of the flying model.</summary>
    public static class Clips
    {
        public const string Idle = "Idle", Walk = "Walk", Run = "Run", TakeOff = "TakeOff", Land = "Land", Die = "Die";
        public const string FlyingTakeOff = "FlyingTakeOff", Flap = "Flap", Glide = "Glide", FlyingLand = "FlyingLand", FlyingDie = "FlyingDie";
    }

    const int Shallows = 22;

    protected override void FirstEnabled()
    {
        Ranger = OurSceneController.RangerTransform;
        SpawnMax = Math.Min(Shallows, SpawnTable.Length);
        AnimalInRangeDistance = OurSceneController.RangerSeeDistance;
        FlamingoDest = OurSceneController.FlamingoDest!;
    }

    /// <summary>The shallows of the map being played; a Tarvo map without its own keeps the main map's.</summary>
    Transform[] SpawnTable =>
        (OurZuvoMainLoop.DraskPerskGame || OurZuvoMainLoop.PerskTarvoGame) && OurSceneController.FlamingoTarvoPerskSpawnTransform.Length > 0
            ? OurSceneController.FlamingoTarvoPerskSpawnTransform
            : OurSceneController.FlamingoSpawnTransform;

    protected override void Restarting() => ReceiveShadows();

    void ReceiveShadows()
    {
        var shadows = OurZuvoMainLoop.MenuMainLoop?.RealtimeShadows ?? false;
        AnimalWalkRenderer.ReceiveShadows = AnimalFlyRenderer.ReceiveShadows = shadows;
    }

    /// <summary>A spawn: standing in the shallows on foot, idle, with a fresh count of hits.</summary>
    protected override void NewLife()
    {
        AnimalCodeObj.SetActive(true);
        AnimalDying = AnimalDead = false;
        ClearStates();
        FlamingoIdle = FlamingOnFoot = true;
        // Each life starts unhurt.
        AnimalHitCount = 0;
        AnimalInRangeDistance = OurSceneController.RangerSeeDistance + InRangeMargin;
        AnimalObj.SetActive(true);
        AnimalFlyObj.SetActive(false);
        AnimalWalkObj.SetActive(true);
        AnimalWalkAnimation.CrossFade(Clips.Idle);
        var agent = AnimalNavMeshAgent;
        agent.BaseOffset = FootOffset;
        agent.IsEnabled = false;
        NewSpawn();
        AnimalTransform.Position -= new Vector3(0, AnimalSpawnHeight, 0);
        agent.IsEnabled = true;
        agent.Stop();
        agent.Speed = AnimalWalkSpeed;
        agent.Acceleration = WalkAcceleration;
        AnimalRigidbody.WakeUp();
        AnimalWaterSplashMove.SetActive(false);
        foreach (var (clips, renderer) in new[] { (AnimalWalkAnimation, AnimalWalkRenderer), (AnimalFlyAnimation, AnimalFlyRenderer) })
        {
            clips.AlwaysAnimate = false;
            clips.Visibility = renderer;
            renderer.SharedMaterial = AnimalMaterial;
        }
    }

    void ClearStates()
    {
        FlamingOnFoot = FlamingoIdle = FlamingoWalking = FlamingoLandAdjust = false;
        FlamingoTakeOffRun = FlamingoTakeOffAdjust = FlamingoTakeOff = FlamingoTakeOffClimb = false;
        FlamingoFlying = FlamingoGlide = FlamingoLand = false;
    }

    /// <summary>The body on a shallows point, where the shared landing place moves too.</summary>
    void NewSpawn()
    {
        AnimalTransform.Position = SpawnTable[World.Random.Range(0, SpawnMax)].Position;
        FlamingoDest.Position = AnimalTransform.Position;
    }

    /// <summary>The start of a take-off: a walk that breaks into a run towards shallows at least 50 m off.</summary>
    public void FlyOff()
    {
        FlamingOnFoot = true;
        FlamingoIdle = FlamingoWalking = false;
        FlamingoTakeOffRun = true;
        AnimalWalkAnimation.CrossFade(Clips.Walk);
        RunCount = 0;
        RunCountMax = TakeOffFrames;
        NavDestination = DrawShallows(FarShallows);
        var agent = AnimalNavMeshAgent;
        agent.IsEnabled = true;
        agent.SetDestination(NavDestination);
        agent.Speed = AnimalWalkSpeed;
        agent.Acceleration = WalkAcceleration;
        agent.Resume();
        FlamingoDest.Position = NavDestination;
    }

    /// <summary>A shallows point at least <paramref name="away"/> from the body, if 16 re-draws find one.</summary>
    Vector3 DrawShallows(float away)
    {
        var table = SpawnTable;
        var point = table[World.Random.Range(0, SpawnMax)].Position;
        for (var redraw = 0; redraw < Redraws && Vector3.Distance(point, AnimalTransform.Position) < away; redraw++)
            point = table[World.Random.Range(0, SpawnMax)].Position;
        return point;
    }

    /// <summary>Flies to other shallows at least 5 m away.</summary>
    public void NewDest()
    {
        NavDestination = DrawShallows(NearShallows);
        AnimalNavMeshAgent.IsEnabled = true;
        AnimalNavMeshAgent.SetDestination(NavDestination);
        AnimalNavMeshAgent.Speed = AnimalFlySpeed;
    }

    /// <summary>Walks to shallows between 3 and 15 m away, when the one drawn lies so.</summary>
    public void NewWalkDest()
    {
        var point = SpawnTable[World.Random.Range(0, SpawnMax)].Position;
        var distance = Vector3.Distance(point, AnimalTransform.Position);
        if (distance <= MinWalk || distance >= MaxWalk) return;
        WalkCount = 0;
        WalkCountMax = World.Random.Range(MinWalkFrames, MaxWalkFrames);
        AnimalNavMeshAgent.Speed = AnimalWalkSpeed;
        FlamingoIdle = false;
        AnimalWalkAnimation.CrossFade(Clips.Walk);
        FlamingoWalking = true;
        FlamingoDest.Position = point;
        AnimalNavMeshAgent.SetDestination(point);
        AnimalNavMeshAgent.Resume();
    }

    // Numbers of the life cycle (metres, frames).
    const float InRangeMargin = 10;
    const float FootOffset = 0.8f;
    const float WalkAcceleration = 2;
    const int TakeOffFrames = 120;
    const int Redraws = 16;
    const float FarShallows = 50;
    const float NearShallows = 5;
    const float MinWalk = 3, MaxWalk = 15;
    const int MinWalkFrames = 90, MaxWalkFrames = 600;
}
