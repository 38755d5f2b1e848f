/*
 * Moves the worm between resting, burrowing, leaping and dead by flags that Frame reads on each
 * running frame. Restart settles through UpdateOn whether the worm is in play, then Activate sets
 * the starting state; MaybeBurrow, Burrow and Jump each hand over to the next state by changing
 * flags and counters. Shots enter through OnFire or OnArrow, pass the checks in TakeHit and are
 * counted by HitAnimal, which calls Die at the limit, while Explosion calls Die directly. Die
 * leaves the flags that let Frame call Activate again.
 */
namespace OrvelloApps.Carvale.Game;

/// <summary>
/// The giant worm: unseen underground it rests or burrows after the ranger with a rumble; after a while near him it
/// bursts out in a jump-bite and dives back, and any of the sixteen kill points of its body that comes within its
/// radius of the ranger kills him. Only above ground can it be shot: a weak-point piece drops off each hit and the
/// fourth hit kills. Dead, it lies until the ranger is far, then comes back far from him. Timers count frames.
/// </summary>
public sealed class MegaWormCharacterController : Component
{
    public const int WeakPieces = 6, KillPoints = 16;

    public bool WormOn;
    public int AnimalShopNo;
    public int AnimalUniqueNo;
    public bool AnimalPause;
    public bool WormUnderground;
    public bool WormIdle;
    public bool WormMove;
    public bool WormAppearing;
    public bool WormDying;
    public bool WormDead;
    /// <summary>The worm acts only while this is at least 1; it has no fade of its own.</summary>
    public float AnimalFadeDead = 1;
    public float AnimalInRangeDistance = 40;
    /// <summary>
    /// A float because an arrow adds only 0.75; Activate sets it back to 0.
    /// </summary>
    public float AnimalHitCount;
    public int AnimalHitCountDie = 4;
    public float XpAddValue;
    public int SpawnMin;
    public int SpawnMax = 100;
    public int IdleCountNo;
    public int IdleCountNoMax;
    public int CountNo;
    public int CountNoMax;
    /// <summary>
    /// Index of the kill point tested last, 0 to 15. Jump steps it before testing, so after
    /// Activate the first point tested is 1, and 0 has its turn after 15.
    /// </summary>
    public int WormHitCheckNo;
    public SceneObject[] WormWeakPointObj = new SceneObject[WeakPieces];
    public SceneObject?[] WormWeakPointCollObj = new SceneObject?[WeakPieces];
    public Transform[] WormWeakPointTrans = new Transform[KillPoints];
    /// <summary>
    /// Kill radius of each point, matched by index with WormWeakPointTrans.
    /// </summary>
    public float[] WormWeakPointDistHit = new float[KillPoints];
    public SceneObject Worm;
    public SceneObject WormBody;
    public SceneObject WormHoleAppear;
    public SceneObject WormHoleDisAppear;
    public Transform WormTransform;
    public RigidBody WormRigidbody;
    public ClipPlayer WormAnimation;
    public NavAgent WormNavMeshAgent;
    public Renderer AnimalRenderer;
    public AudioSource WormQuake;
    public SceneObject? HitParticles;
    public Vector3 HitLocation;
    public Transform Ranger;
    public float RangerDistance;
    public bool RangerDead;
    public bool GasCanisterOn;
    public bool[] ProxMineActive = new bool[CreatureMines.Last + 1];

    // Taken from the hub on creation.
    public MainLoop OurZuvoMainLoop;
    public AIHumanCharacterController OurHumanAI;
    public GunAimer GunAimer;
    public WeaponStateController WeaponStateController;
    public SceneController SceneController;

    public static class Clips
    {
        public const string Hidden = "hiddenUnderground", JumpBite = "UndergroundJumpBiteToUnderground", Death = "death";
    }

    protected override void Created()
    {
        var hub = World.FindWithTag(GameControlScripts.HubTag)?.GetComponentInChildren<GameControlScripts>();
        // Without a hub the references below stay as they were, and the spawn range keeps its
        // defaults.
        if (hub == null) return;
        OurZuvoMainLoop = hub.OurZuvoMainLoop;
        OurHumanAI = hub.OurHumanAI;
        GunAimer = hub.OurGunAimer;
        WeaponStateController = hub.OurWeaponStateController;
        SceneController = hub.OurSceneController;
        Ranger = OurHumanAI.HumanTransform;
        var tarvo = OurZuvoMainLoop.DraskPerskGame || OurZuvoMainLoop.PerskTarvoGame;
        (SpawnMin, SpawnMax) = tarvo ? (0, TarvoSpawnMax) : (SceneController.ZuvoSpawnMin, SceneController.ZuvoSpawnMax);
    }

    public void Restart()
    {
        AnimalRenderer.ReceiveShadows = OurZuvoMainLoop.MenuMainLoop?.RealtimeShadows ?? false;
        // Must come before Activate, which only hides the worm while WormOn is false.
        UpdateOn();
        Activate();
    }

    public void UpdateOn()
    {
        if (OurZuvoMainLoop.IsUnlocked(AnimalShopNo)) WormOn = true;
        else AnimalsOff();
    }

    public void AnimalsOff()
    {
        WormOn = false;
        Worm.SetActive(false);
    }

    /// <summary>Underground again, far from the ranger, whole, resting.</summary>
    public void Activate()
    {
        if (!WormOn)
        {
            Worm.SetActive(false);
            return;
        }
        // The agent is off while Spawn sets the position directly, and on again before it is given
        // a destination.
        WormNavMeshAgent.IsEnabled = false;
        Spawn();
        Worm.SetActive(true);
        for (var k = 0; k < WeakPieces; k++)
        {
            WormWeakPointObj[k].SetActive(true);
            // An entry may be null: a piece need not have a collider object.
            WormWeakPointCollObj[k]?.SetActive(true);
        }
        WormNavMeshAgent.IsEnabled = true;
        WormNavMeshAgent.SetDestination(Ranger.Position);
        WormNavMeshAgent.Resume();
        AnimalHitCount = 0;
        WormHitCheckNo = 0;
        WormIdle = true;
        WormMove = WormAppearing = WormDying = WormDead = false;
        WormAnimation.Play(Clips.Hidden);
        WormQuake.Stop();
        WormUnderground = true;
        WormBody.SetActive(false);
        WormHoleAppear.SetActive(false);
        WormHoleDisAppear.SetActive(false);
        // IdleCountNo needs no reset here, since MaybeBurrow clears it at the start of each
        // burrow.
        CountNo = 0;
        CountNoMax = World.Random.Range(MinJumpWait, MaxJumpWait);
    }

    /// <summary>
    /// Draws spawn points until one lies at least SpawnFar from the ranger, 15 draws at most. The
    /// last draw is kept even if it is nearer, so the distance is a preference and the loop is
    /// bound to end.
    /// </summary>
    void Spawn()
    {
        var table = SceneController.HumanSpawnTransform;
        var point = table[World.Random.Range(SpawnMin, SpawnMax)].Position;
        for (var draw = 1; draw < SpawnDraws && Vector3.Distance(point, Ranger.Position) < SpawnFar; draw++)
            point = table[World.Random.Range(SpawnMin, SpawnMax)].Position;
        WormTransform.Position = point;
    }

    protected override void Frame()
    {
        if (!WormOn || AnimalPause) return;
        RangerDistance = Vector3.Distance(WormTransform.Position, Ranger.Position);
        RangerDead = OurHumanAI.RangerDead;
        if (!WormDead && !WormDying && AnimalFadeDead >= 1)
        {
            // A resting worm only gets the draw to start burrowing. The wait for a leap advances
            // in Burrow alone, so a leap can only begin from a burrow.
            if (WormUnderground && WormIdle) MaybeBurrow();
            else if (WormUnderground) Burrow();
            else if (WormAppearing) Jump();
        }
        // Stands outside the block above because that block is skipped for a dead worm.
        if (WormDead && RangerDistance > ReturnDistance) Activate();
    }

    void MaybeBurrow()
    {
        // One value out of the range starts the burrow, a chance of about 1 in 300 each frame.
        if (World.Random.Range(0, BurrowDraw) != BurrowAt) return;
        WormIdle = false;
        WormMove = true;
        IdleCountNo = 0;
        IdleCountNoMax = World.Random.Range(MinBurrow, MaxBurrow);
        WormNavMeshAgent.IsEnabled = true;
        if (WormNavMeshAgent.HasPath) WormNavMeshAgent.Resume();
        WormQuake.Play();
    }

    void Burrow()
    {
        var agent = WormNavMeshAgent;
        if (WormMove)
        {
            agent.SetDestination(Ranger.Position);
            // With a maximum of 200 the burrow ends on its 201st frame. The leap test below still
            // runs on that frame.
            if (++IdleCountNo > IdleCountNoMax)
            {
                WormMove = false;
                WormIdle = true;
                if (agent.IsEnabled && agent.HasPath) agent.Stop();
                WormQuake.Stop();
            }
        }
        // The order of the two tests matters: CountNo rises only on frames with the ranger in
        // range, and holds its value, without resetting, while he is away. With CountNoMax at 50
        // the worm leaps on the 51st such frame.
        if (RangerDistance >= AnimalInRangeDistance || ++CountNo <= CountNoMax) return;
        CountNo = 0;
        CountNoMax = World.Random.Range(MinJumpWait, MaxJumpWait);
        WormUnderground = false;
        WormAppearing = true;
        // The visible body is also what TakeHit checks, so this opens the time in which shots
        // count.
        WormBody.SetActive(true);
        WormAnimation.CrossFade(Clips.JumpBite);
        agent.Stop();
    }

    /// <summary>Out of the ground and back: the holes open, and each frame one kill point is tested against the ranger.</summary>
    void Jump()
    {
        // A missing clip state reads as time 0, which opens neither hole.
        var time = WormAnimation.GetState(Clips.JumpBite)?.Time ?? 0;
        if (time > HoleOpens) WormHoleAppear.SetActive(true);
        if (time > HoleCloses) WormHoleDisAppear.SetActive(true);
        // The end of the clip ends the leap. This follows the hole tests so that the last frame
        // leaves both holes hidden.
        if (!WormAnimation.IsPlaying(Clips.JumpBite))
        {
            WormAppearing = false;
            WormUnderground = true;
            WormBody.SetActive(false);
            WormHoleAppear.SetActive(false);
            WormHoleDisAppear.SetActive(false);
            WormAnimation.Play(Clips.Hidden);
            WormIdle = true;
            WormMove = false;
        }
        // A cheap test on the worm's own position spares the kill point test while the ranger is
        // far off.
        if (RangerDistance >= BiteReach) return;
        // One point a frame, wrapping from 15 to 0, so a full round takes 16 frames within reach.
        WormHitCheckNo = WormHitCheckNo >= KillPoints - 1 ? 0 : WormHitCheckNo + 1;
        var point = WormWeakPointTrans[WormHitCheckNo];
        if (point != null && Vector3.Distance(point.Position, Ranger.Position) < WormWeakPointDistHit[WormHitCheckNo] && !RangerDead) OurHumanAI.OnDie();
    }

    public void MakePause(int AnimalKillNo)
    {
        // The creature whose number is passed keeps moving; the others in play stop.
        if (!WormOn || AnimalKillNo == AnimalUniqueNo) return;
        AnimalPause = true;
        foreach (var state in WormAnimation.States) state.Speed = 0;
        // A dead worm's agent is disabled, so neither pausing nor unpausing touches it.
        if (WormNavMeshAgent.IsEnabled && WormNavMeshAgent.HasPath) WormNavMeshAgent.Stop();
    }

    public void UnPause()
    {
        if (!WormOn) return;
        AnimalRenderer.ReceiveShadows = OurZuvoMainLoop.MenuMainLoop?.RealtimeShadows ?? false;
        foreach (var state in WormAnimation.States) state.Speed = 1;
        if (WormNavMeshAgent.IsEnabled && WormNavMeshAgent.HasPath) WormNavMeshAgent.Resume();
        AnimalPause = false;
    }

    public void TurnGasOn() => GasCanisterOn = true;

    public void TurnGasOff() => GasCanisterOn = false;

    public void TurnMineOn(int MineNo)
    {
        if (MineNo >= CreatureMines.First && MineNo <= CreatureMines.Last) ProxMineActive[MineNo] = true;
    }

    public void TurnMineOff(int MineNo)
    {
        if (MineNo >= CreatureMines.First && MineNo <= CreatureMines.Last) ProxMineActive[MineNo] = false;
    }

    public void OnFire(Vector3 HitPoint) => TakeHit(GunAimer.RayHitSomething, HitPoint);

    public void OnArrow(Vector3 HitPoint) => TakeHit(OurHumanAI.RayHitSomething, HitPoint);

    void TakeHit(RaycastHit ray, Vector3 point)
    {
        // The body is active only from the start of a leap to its end or, after a death in
        // mid-leap, until Activate, so a worm underground takes no shots.
        if (!WormOn || !WormBody.ActiveSelf || WormDead || WormDying || OurZuvoMainLoop.BulletHitSomething) return;
        // The null test comes first so that a ray that struck no body cannot match an unset
        // WormRigidbody.
        if (ray.RigidBody == null || ray.RigidBody != WormRigidbody) return;
        HitLocation = point;
        HitAnimal();
    }

    /// <summary>
    /// Unlike a shot, a blast does not need the body above ground and kills at once, whatever the
    /// hit count.
    /// </summary>
    public void Explosion(Vector3 ExplodePosition)
    {
        if (WormDead || WormDying || OurZuvoMainLoop.BulletHitSomething) return;
        if (Vector3.Distance(WormTransform.Position, ExplodePosition) < AIPteradactylCharacterController.BlastRadius) Die();
    }

    /// <summary>Counts the hit (an arrow three quarters), leaves the hit effect, drops the next weak-point piece, and dies at the limit.</summary>
    public void HitAnimal()
    {
        var arrow = WeaponStateController.CompoundBowOn;
        AnimalHitCount += arrow ? ArrowHitValue : 1;
        var struck = arrow ? OurHumanAI.RayHitSomething.Transform : GunAimer.RayHitSomething.Transform;
        if (HitParticles != null) World.Instantiate(HitParticles, WormTransform, HitLocation, struck?.Rotation ?? Quaternion.Identity);
        // Piece k goes once the count reaches k + 1. Bullets drop one piece each; arrows count
        // 0.75, 1.5, 2.25, 3, 3.75, 4.5, so the first and fifth drop none and the sixth kills at a
        // limit of 4.
        for (var k = 0; k < WeakPieces; k++)
            if (AnimalHitCount >= k + 1 - HitRounding)
            {
                WormWeakPointObj[k].SetActive(false);
                WormWeakPointCollObj[k]?.SetActive(false);
            }
        if (AnimalHitCount >= AnimalHitCountDie - HitRounding) Die();
    }

    /// <summary>
    /// Pays the reward and the XP on every call, so callers must first rule out a worm already
    /// dead, as TakeHit and Explosion do.
    /// </summary>
    public void Die()
    {
        if (OurHumanAI.BoneStartTransform != null)
        {
            // Moved before BoneReward is called, so that the start point is already at the worm.
            OurHumanAI.BoneStartTransform.Position = WormTransform.Position;
            OurHumanAI.BoneReward();
        }
        WormAnimation.CrossFade(Clips.Death);
        // Set together: they stop the behaviour in Frame, refuse further hits and allow the
        // return. Only Activate clears them.
        WormDying = WormDead = true;
        WormQuake.Stop();
        if (WormNavMeshAgent.IsEnabled) WormNavMeshAgent.Stop();
        WormNavMeshAgent.IsEnabled = false;
        WormAnimation.AlwaysAnimate = true;
        OurZuvoMainLoop.AwardCalc += XpAddValue;
        OurZuvoMainLoop.ShotSomething();
    }

    // Numbers of the worm (metres, seconds, frames, draws).
    const int TarvoSpawnMax = 40;
    /// <summary>
    /// Includes the first draw, made before the loop.
    /// </summary>
    const int SpawnDraws = 15;
    const float SpawnFar = 175;
    /// <summary>
    /// At 60 frames a second, about 0.8 to 5 seconds near the ranger.
    /// </summary>
    const int MinJumpWait = 50, MaxJumpWait = 300;
    const int BurrowDraw = 300, BurrowAt = 50;
    const int MinBurrow = 200, MaxBurrow = 3000;
    const float HoleOpens = 0.2f, HoleCloses = 0.6f;
    const float BiteReach = 30;
    const float ReturnDistance = 125;
    const float ArrowHitValue = 0.75f;
    /// <summary>
    /// Slack that lets a float sum a hair below a whole number still count as having reached it.
    /// </summary>
    const float HitRounding = 1e-4f;
}
