/*
 * Drives one water creature each frame according to the ranger's distance. In view, it fades in,
 * then runs one of three exclusive states, AnimalSwim, AnimalAttack or AnimalJump, until gas, a
 * mine or a hit calls Die; the death clip, EndDying and FadeOut follow, and Activate is called at
 * the end. Out of view, it is hidden and may be moved to another water point. Pause, gas and mine
 * messages change flags that this frame work reads.
 */
namespace OrvelloApps.Carvale.Game;

/// <summary>The water creature's frame work: view, gas and mines, swimming, the charge and the leap, dying and fading; its messages.</summary>
public partial class ADunkleFishCharacterController
{
    protected override void Frame()
    {
        if (!AnimalOn || AnimalPause) return;
        RangerDistance = Vector3.Distance(AnimalTransform.Position, Ranger.Position);
        if (RangerDistance < AnimalInRangeDistance) InView();
        else OutOfView();
    }

    void InView()
    {
        if (!AnimalObj.ActiveSelf) ComeIntoView();
        // Gas, mines and behaviour wait until the fade-in is complete, so a half-visible fish
        // neither acts nor is harmed by them.
        if (!AnimalDead && !AnimalDying && AnimalFadeDead >= 1)
        {
            // A death by gas or mine ends the frame here, so the fish cannot die twice and be
            // awarded twice, and its death clip is first checked on the next frame.
            if (GasCanisterOn && BreatheGas()) return;
            if (CreatureMines.SetOff(World, AnimalTransform.Position, ProxMineActive, ProxMineTrans, MineExposion, AnimalsObj, OurHumanAI))
            {
                Die();
                return;
            }
            RangerDistance = Vector3.Distance(AnimalTransform.Position, Ranger.Position);
            RangerDead = OurHumanAI.RangerDead;
            RangerReady = OurHumanAI.RangerReady;
            // One state step per frame: a switch made inside Swim, Charge or Leap is acted on next
            // frame.
            if (AnimalSwim) Swim();
            else if (AnimalAttack) Charge();
            else if (AnimalJump) Leap();
        }
        // EndDying sets AnimalDead, so the fade-out starts in this same frame.
        if (AnimalDying && !AnimalAnimation.IsPlaying(Clips.Die)) EndDying();
        if (AnimalDead) FadeOut();
        else if (!AnimalDying && AnimalFadeDead < 1) FadeIn();
    }

    /// <summary>
    /// Starts from zero on the fade material with both shadows off; FadeIn brings back the normal
    /// material and the fitting shadow once the fade reaches 1.
    /// </summary>
    void ComeIntoView()
    {
        AnimalColObj.SetActive(true);
        AnimalObj.SetActive(true);
        AnimalRenderer.SharedMaterial = AnimalFadeMaterial;
        SetFade(0);
        AnimalShadowObj?.SetActive(false);
        AnimalShadowRealObj?.SetActive(false);
        WaterSplash.SetActive(false);
        SetTooFar(false);
    }

    void OutOfView()
    {
        if (AnimalObj.ActiveSelf)
        {
            // Die switches the agent off, so a dying or dead fish can get here with an agent that
            // must not be stopped again.
            if (AnimalNavMeshAgent.IsEnabled) AnimalNavMeshAgent.Stop();
            AnimalColObj.SetActive(false);
            AnimalObj.SetActive(false);
            AnimalShadowObj?.SetActive(false);
            AnimalShadowRealObj?.SetActive(false);
            WaterSplash.SetActive(false);
            // The agent has been stopped, so a swimming fish that returns to view waits out this
            // new limit of 90 frames or more before IdleDest sends it on, unless it charges first.
            IdleCount = 0;
            IdleCountMax = World.Random.Range(MinIdleFrames, MaxIdleFrames);
            SetTooFar(true);
        }
        // Counts frames with the ranger beyond AnimalTooFarDistance. Coming nearer halts the count
        // without clearing it: 70 far frames, a near spell and 50 more still make 120. The fish
        // then moves to another water point, provided the ranger is within 253 of the area's
        // middle.
        if (RangerDistance <= AnimalTooFarDistance || ++TooFarCount < TooFarFrames) return;
        TooFarCount = 0;
        RangerInAreaDistance = Vector3.Distance(ZuvoAreaTransform.Position, Ranger.Position);
        if (RangerInAreaDistance < AreaReach) Spawn(AnimalInRangeDistance);
    }

    /// <summary>The health display's slots: fish 321 to 325, the swimming reptile 400.</summary>
    void SetTooFar(bool tooFar)
    {
        // Number 323 gives slot 2. A number outside the table writes no slot.
        var slot = AnimalUniqueNo - FirstFishNo;
        if (slot >= 0 && slot < OurZuvoMainLoop.DunkleIsTooFar.Length) OurZuvoMainLoop.DunkleIsTooFar[slot] = tooFar;
        if (AnimalUniqueNo == PlesiosaurNo) OurZuvoMainLoop.PlesIsTooFar = tooFar;
    }

    /// <summary>
    /// True only when the gas has just killed it. Each frame within 5 m costs 2.5, so a full 100
    /// lasts 40 frames; leaving the cloud restores nothing, and NewLife refills it.
    /// </summary>
    bool BreatheGas()
    {
        if (GasCanisterTrans == null) return false;
        if (Vector3.Distance(AnimalTransform.Position, GasCanisterTrans.Position) < GasDistance) GasHealth -= GasDamagePerFrame;
        if (GasHealth > 0) return false;
        Die();
        return true;
    }

    bool RangerWading => RangerWaterSplash is { ActiveSelf: true };

    /// <summary>Wanders between its points, and charges a ranger who wades in within its reach.</summary>
    void Swim()
    {
        // May set a new destination and cruising speed first; a charge begun below then overrides
        // the speed, and Charge sets the destination from the next frame.
        if (++IdleCount >= IdleCountMax) IdleDest();
        if (RangerDistance >= RangerAttackDistance || RangerDead || !RangerReady || !RangerWading) return;
        AnimalAttack = true;
        AnimalSwim = false;
        AnimalNavMeshAgent.IsEnabled = true;
        AnimalNavMeshAgent.Speed = ChargeSpeed;
        AnimalNavMeshAgent.Resume();
    }

    /// <summary>Heads for the ranger and leaps when near; turns away the moment he is out of the water.</summary>
    void Charge()
    {
        AnimalNavMeshAgent.SetDestination(Ranger.Position);
        // Checked before the water, so a ranger who has just stepped out but is still within reach
        // is leapt at all the same.
        if (RangerDistance < AnimalAttackDistance && !RangerDead)
        {
            AnimalAttack = false;
            AnimalJump = true;
            AnimalAnimation.CrossFade(Clips.Jump);
            DieSound.Play();
            // Arms the single bite of this leap.
            AnimalDamagedHit = false;
            return;
        }
        if (RangerWading) return;
        AnimalAttack = false;
        AnimalSwim = true;
        AnimalAnimation.CrossFade(Clips.Swim);
        IdleDest();
    }

    /// <summary>Out of the water at the ranger: one bite per leap, the surface splash while airborne.</summary>
    void Leap()
    {
        AnimalNavMeshAgent.SetDestination(AnimalAttackTransform.Position);
        // The leap lasts as long as its clip. The bite and splash checks below still run on the
        // frame it ends.
        if (!AnimalAnimation.IsPlaying(Clips.Jump))
        {
            AnimalJump = false;
            AnimalAttack = true;
            AnimalAnimation.CrossFade(Clips.Swim);
        }
        if (RangerDistance < AnimalKillDistance && RangerReady && !RangerDead && !AnimalDamagedHit)
        {
            OurZuvoMainLoop.Object.SendMessage("HealthMinus", AnimalAttackDamage, receiverRequired: true);
            AnimalDamagedHit = true;
        }
        // Counts of 1 and 2 return and the third probes. NewLife starts the count at AnimalWaterNo
        // + 31, so unless that number is strongly negative the first leap probes at once.
        if (++WaterCheckCount <= LeapProbeFrames) return;
        WaterCheckCount = 0;
        var here = AnimalTransform.Position;
        if (World.Physics.Raycast(here, -Vector3.UnitY, out var hit, WaterProbeLength, AnimalWaterMask) && hit.Collider!.Object.CompareTag(AICharacterController.WaterTag))
        {
            WaterSplash.SetActive(true);
            // The splash lies straight below the fish, just above the surface: at height 1.5 with
            // water 0.5 beneath, it is placed at 1.03.
            SplashTransform.Position = here with { Y = here.Y - hit.Distance + SplashLift };
        }
        else WaterSplash.SetActive(false);
    }

    /// <summary>
    /// Called once the death clip has stopped. The kill is reported for the statistics by AnimalNo,
    /// the kind's number rather than the creature's unique one, and the fade material is put on at
    /// full strength for FadeOut.
    /// </summary>
    void EndDying()
    {
        OurZuvoMainLoop.Object.SendMessage("StatsSetUp", AnimalNo);
        AnimalDying = false;
        AnimalDead = true;
        AnimalShadowObj?.SetActive(false);
        AnimalShadowRealObj?.SetActive(false);
        AnimalRenderer.SharedMaterial = AnimalFadeMaterial;
        SetFade(1);
    }

    void FadeOut()
    {
        SetFade(Settle(AnimalFadeDead - FadeOutPerFrame));
        if (AnimalFadeDead <= 0) Activate();
    }

    void FadeIn()
    {
        SetFade(Settle(AnimalFadeDead + FadeInPerFrame));
        if (AnimalFadeDead < 1) return;
        AnimalRenderer.SharedMaterial = AnimalMaterial;
        if (!ShadowsOn) return;
        if (HighestVersion) AnimalShadowRealObj?.SetActive(true);
        else AnimalShadowObj?.SetActive(true);
    }

    /// <summary>
    /// Freezes the creature by setting its clips to speed 0, stopping its agent and making Frame
    /// return early. The creature whose unique number is passed keeps moving.
    /// </summary>
    public void MakePause(int AnimalKillNo)
    {
        if (!AnimalOn || AnimalUniqueNo == AnimalKillNo) return;
        AnimalPause = true;
        foreach (var state in AnimalAnimation.States) state.Speed = 0;
        if (AnimalNavMeshAgent.IsEnabled && AnimalNavMeshAgent.HasPath) AnimalNavMeshAgent.Stop();
    }

    public void UnPause()
    {
        if (!AnimalOn) return;
        foreach (var state in AnimalAnimation.States) state.Speed = 1;
        if (AnimalNavMeshAgent.IsEnabled && AnimalNavMeshAgent.HasPath) AnimalNavMeshAgent.Resume();
        AnimalPause = false;
    }

    public void TurnGasOn() => GasCanisterOn = true;

    public void TurnGasOff() => GasCanisterOn = false;

    public void TurnMineOn(int MineNo) => SetMine(MineNo, true);

    public void TurnMineOff(int MineNo) => SetMine(MineNo, false);

    /// <summary>
    /// Numbers outside First to Last are ignored, which keeps a stray message from indexing beyond
    /// the mine slots.
    /// </summary>
    void SetMine(int mine, bool active)
    {
        if (mine >= CreatureMines.First && mine <= CreatureMines.Last) ProxMineActive[mine] = active;
    }

    /// <summary>A shot, an arrow or a blast counts on a living fish that takes part, wherever the bullet struck before.</summary>
    protected override bool CanBeShot => AnimalOn && !AnimalDying && !AnimalDead;

    protected override bool CanBeArrowed => CanBeShot;

    protected override bool CanBeBlown => CanBeShot;

    /// <summary>One hit of anything kills it; a miss does nothing.</summary>
    protected override void Shot(RaycastHit ray, Vector3 point)
    {
        // The struck body must be this creature's own. The null test comes first so that a ray
        // without a body cannot match a creature whose body is missing.
        if (ray.RigidBody == null || ray.RigidBody != AnimalRigidbody) return;
        if (HitParticles != null) World.Instantiate(HitParticles, AnimalColTrans, point, ray.Transform?.Rotation ?? Quaternion.Identity);
        Die();
    }

    /// <summary>
    /// Shared by hits, gas and mines, so all of them earn the award. It does not check for an
    /// earlier death: InView and CanBeShot rule out a dying or dead fish, and a second call would
    /// add the award again.
    /// </summary>
    public override void Die()
    {
        AnimalAnimation.CrossFade(Clips.Die);
        DieSound.Play();
        AnimalSwim = AnimalAttack = AnimalJump = false;
        AnimalDying = true;
        // Stopped before it is disabled, as an agent takes orders only while enabled.
        if (AnimalNavMeshAgent.IsEnabled) AnimalNavMeshAgent.Stop();
        AnimalNavMeshAgent.IsEnabled = false;
        // Keeps the death clip running when the fish is off screen, since EndDying waits for it to
        // finish. NewLife turns this off again.
        AnimalAnimation.AlwaysAnimate = true;
        OurZuvoMainLoop.AwardCalc += XpAddValue;
        OurZuvoMainLoop.ShotSomething();
    }

    // Numbers of the frame work (metres, m/s, frames).
    const int FirstFishNo = 321;
    const int PlesiosaurNo = 400;
    const float GasDistance = 5;
    const float GasDamagePerFrame = 2.5f;
    const float ChargeSpeed = 5.25f;
    const int TooFarFrames = 120;
    const float AreaReach = 253;
    /// <summary>The leap probes for the surface every third frame.</summary>
    const int LeapProbeFrames = 2;
    const float WaterProbeLength = 10;
    const float SplashLift = 0.03f;
}
