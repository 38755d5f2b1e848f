namespace OrvelloApps.Carvale.Game;

/// <summary>Behaviour by state: idle wandering and sensing, hiding, hurt, attacking, chasing and fleeing.</summary>
public partial class AICharacterController
{
    /// <summary>One behaviour step; false when it ends the frame's work.</summary>
    bool Behave()
    {
        if (AnimalIdle)
        {
            Idle();
            return true;
        }
        if (AnimalIntoHide) return GoingIntoHiding();
        if (AnimalHiding) return Hiding();
        if (AnimalOutHide) return ComingOut();
        if (AnimalHurt) return Hurting();
        if (AnimalCanKill && !LandAttack()) return false;
        if (AnimalChaseRanger) return Chase();
        if (AnimalRunAwayRanger) Flee();
        return true;
    }

    void Idle()
    {
        IdleCount++;
        if (IdleCount >= IdleCountMax)
        {
            if (AnimalStandIdle) IdleDest();
            else
            {
                StandIdle();
                if (AnimalNavMeshAgent.IsEnabled) AnimalNavMeshAgent.Stop();
            }
        }
        Sense();
    }

    /// <summary>A ranger inside the sensing distance is noticed; after a chase only inside 8 m until the creature has calmed down.</summary>
    protected virtual void Sense()
    {
        if (RangerDistance >= RangerAttackDistance || RangerDead || !RangerReady) return;
        var online = OurZuvoMainLoop.MenuMainLoop?.Multiplayer == true;
        if (!AnimalDetectsMoveOnly || online)
        {
            if (RangerDistance > CloseSenseDistance && AnimalCalmDownTime < AnimalCalmDownTimeMax) AnimalCalmDownTime++;
            else MakeRun();
        }
        else if (RangerOverallSpeed > StillSpeed) MakeRun();
    }

    void StandIdle()
    {
        AnimalStandIdle = true;
        IdleCount = 0;
        IdleCountMax = World.Random.Range(MinIdleFrames, MaxIdleFrames);
    }

    /// <summary>Starts a walk to a spawn point at least 10 m away.</summary>
    public void IdleDest()
    {
        AnimalStandIdle = false;
        IdleCount = 0;
        IdleCountMax = World.Random.Range(MinIdleFrames, MaxIdleFrames);
        GoTo(FarEnoughPoint(), World.Random.Range(AnimalWalkSpeed, AnimalRunSpeed));
    }

    /// <summary>Starts a chase, or a flight from a ranger it is scared of; only from idle.</summary>
    public void MakeRun()
    {
        if (!AnimalIdle) return;
        StartRunning();
        var onFoot = OurHumanAI.RangerOutofJeep && OurHumanAI.RangerCanRun;
        if (onFoot ? AnimalScaredOfRanger : AnimalScaredOfRangerJeep)
        {
            NewDest();
            return;
        }
        AnimalNavMeshAgent.SetDestination(Ranger.Position);
        AnimalChaseRanger = true;
        AnimalChaseTime = 0;
        AnimalChaseTimeMax = World.Random.Range(MinChaseFrames, AnimalEndurance);
        AnimalNavMeshAgent.Resume();
        RangerAttackDistance = World.Random.Range(RangerAttackDistanceMin, RangerAttackDistanceMax);
    }

    /// <summary>Runs from the gas; only from idle.</summary>
    public void GasCanisterRun()
    {
        if (!AnimalIdle) return;
        StartRunning();
        NewDest();
    }

    void StartRunning()
    {
        AnimalIdle = AnimalStandIdle = false;
        AnimalNavMeshAgent.IsEnabled = true;
        AnimalNavMeshAgent.Speed = AnimalRunSpeed;
        AnimalNavMeshAgent.UpdateRotation = true;
        AnimalNavMeshAgent.UpdatePosition = true;
        if (OurHeadLookController != null)
        {
            OurHeadLookController.RangerLook = true;
            OurHeadLookController.NoLook = false;
        }
        StartCry();
    }

    void StartCry()
    {
        if (OurAnimalSFXController == null) return;
        if (SfxCanCallOut)
        {
            if (!AnimalDead && !AnimalDying && AnimalFadeDead >= 1) OurAnimalSFXController.OnCallOut();
        }
        else if (SfxCanRoar) OurAnimalSFXController.OnRoar();
        else OurAnimalSFXController.OnDie();
    }

    /// <summary>Flees to the next spawn point at least 10 m away, at the speed it has.</summary>
    public void NewDest()
    {
        AnimalRunAwayRanger = true;
        AnimalRunAwayTime = 0;
        GoTo(FarEnoughPoint(), AnimalNavMeshAgent.Speed);
    }

    /// <summary>Ends a chase or a flight: a walk starts at once and the creature calms down.</summary>
    public void MakeIdle()
    {
        AnimalIdle = AnimalStandIdle = true;
        AnimalNavMeshAgent.IsEnabled = true;
        AnimalNavMeshAgent.Speed = World.Random.Range(AnimalWalkSpeed, AnimalRunSpeed);
        IdleDest();
        if (OurHeadLookController != null) OurHeadLookController.RangerLook = OurHeadLookController.NoLook = false;
        AnimalAttack = AnimalChaseRanger = AnimalRunAwayRanger = false;
        AnimalCalmDownTime = 0;
        AnimalCalmDownTimeMax = World.Random.Range(MinCalmDownFrames, AnimalRecovery);
        AnimalChaseTimeMax = World.Random.Range(MinChaseFrames, AnimalEndurance);
    }

    /// <summary>A spawn point of the creature's range, drawn again while it lies within 10 m, at most 16 more times.</summary>
    Vector3 FarEnoughPoint()
    {
        var point = SpawnPoint(World.Random.Range(SpawnMin, SpawnMax)).Position;
        for (InfiniteLoopCount = 0; InfiniteLoopCount < DestinationRedraws && Vector3.Distance(point, AnimalTransform.Position) < MinDestinationDistance; InfiniteLoopCount++)
            point = SpawnPoint(World.Random.Range(SpawnMin, SpawnMax)).Position;
        return point;
    }

    void GoTo(Vector3 point, float speed)
    {
        AnimalNavMeshAgent.IsEnabled = true;
        AnimalNavMeshAgent.Speed = speed;
        AnimalNavMeshAgent.SetDestination(point);
        AnimalNavMeshAgent.Resume();
    }

    bool GoingIntoHiding()
    {
        AnimalNavMeshAgent.Speed = 0;
        if (!AnimalAnimation.IsPlaying(Clips.Hide))
        {
            AnimalIntoHide = false;
            AnimalHiding = true;
        }
        return false;
    }

    bool Hiding()
    {
        AnimalNavMeshAgent.Speed = 0;
        if (RangerDistance > AnimalHideDistance && ++AnimalHideCount >= HideFrames)
        {
            AnimalHiding = false;
            AnimalOutHide = true;
            AnimalAnimation.CrossFade(Clips.OutHide);
        }
        return false;
    }

    bool ComingOut()
    {
        if (!AnimalAnimation.IsPlaying(Clips.OutHide))
        {
            AnimalOutHide = false;
            AnimalIdle = true;
            AnimalAnimation.CrossFade(Clips.Locomotion, RecoverFade);
            if (OurHeadLookController != null) OurHeadLookController.NoLook = false;
        }
        return false;
    }

    bool Hurting()
    {
        AnimalNavMeshAgent.Speed = 0;
        if (!AnimalAnimation.IsPlaying(Clips.Hurt))
        {
            AnimalAnimation.CrossFade(Clips.Locomotion, RecoverFade);
            AnimalHurt = false;
            AnimalNavMeshAgent.Speed = AnimalRunSpeed;
            AnimalNavMeshAgent.Resume();
            if (OurHeadLookController != null) OurHeadLookController.NoLook = false;
        }
        return false;
    }

    /// <summary>
    /// An attack lands once, in its sixth frame, if the ranger is within reach then; a creature whose damage is below
    /// 1 kills at a touch whenever it is close while chasing or fleeing. False when the ranger is dead and the
    /// creature goes back to idle, which ends the frame.
    /// </summary>
    bool LandAttack()
    {
        if (!RangerDead && RangerReady && RangerDistance < AnimalKillDistance)
        {
            var online = OurZuvoMainLoop.MenuMainLoop?.Multiplayer == true;
            if (Velociraptor)
            {
                if (AnimalAttackCount == AttackLandsAt) HurtRanger();
            }
            else if (KillsAtATouch)
            {
                if (online) HurtRanger();
                else KillAtATouch();
            }
            else if (AnimalAttackCount == AttackLandsAt) HurtRanger();
        }
        if (RangerDead && !AnimalAttack && !AnimalRunLeap && !AnimalIdle)
        {
            MakeIdle();
            return false;
        }
        return true;
    }

    /// <summary>A creature without a bite's damage kills the ranger at a touch.</summary>
    protected virtual bool KillsAtATouch => AnimalAttackDamage < 1;

    /// <summary>Whether a chase heads for the ranger anew, who is <paramref name="moved"/> metres from where it was heading.</summary>
    protected virtual bool Retarget(float moved) => moved > ChaseRetarget;

    /// <summary>Whether an attack may start in this chase frame, once the ranger is within reach.</summary>
    protected virtual bool AttackReady() => true;

    void HurtRanger() => OurZuvoMainLoop.Object.SendMessage("HealthMinus", AnimalAttackDamage, receiverRequired: true);

    void KillAtATouch()
    {
        OurHumanAI.OnDie();
        AnimalColObj.SetActive(false);
        AnimalRigidbody.Sleep();
    }

    bool Chase()
    {
        if (AnimalDetectsMoveOnly && RangerOverallSpeed <= StillSpeed && !AnimalAttack && !AnimalHurt && !AnimalRunLeap)
        {
            MakeIdle();
            return false;
        }
        if (AnimalAttack)
        {
            Attacking();
            return true;
        }
        if (AnimalHurt) return true;
        if (AnimalRunLeap)
        {
            Leaping();
            return true;
        }
        return PlainChase();
    }

    void Attacking()
    {
        AnimalNavMeshAgent.SetDestination(AnimalAttackTransform.Position);
        AnimalAttackCount++;
        var agent = AnimalNavMeshAgent;
        if (AnimalJumpAttack)
        {
            var time = AnimalAnimation[Clips.Attack].Time;
            if (time >= AnimalAttackEndStop) agent.Speed = 0;
            else if (time > AnimalAttackMidSlow) agent.Speed = MathF.Max(0, agent.Speed - JumpSlowPerFrame);
        }
        else if (agent.Speed > 0) agent.Speed = MathF.Max(0, agent.Speed - AttackBrakePerFrame);
        if (!AnimalAnimation.IsPlaying(Clips.Attack))
        {
            AnimalAttack = false;
            agent.Speed = AnimalRunSpeed;
            if (OurHeadLookController != null) OurHeadLookController.NoLook = false;
            AnimalAnimation.CrossFade(Clips.Locomotion);
            AimAtRanger();
        }
        if (AnimalHasTail && AnimalTailColTrans != null && Vector3.Distance(AnimalTailColTrans.Position, Ranger.Position) < TailReach)
            OurHumanAI.OnDie();
    }

    void Leaping()
    {
        AnimalNavMeshAgent.SetDestination(AnimalAttackTransform.Position);
        var agent = AnimalNavMeshAgent;
        var t = AnimalAnimation[Clips.RunLeap].NormalizedTime;
        if (t > LeapStop) agent.Speed = 0;
        else if (t > LeapBrakeHard) agent.Speed = MathF.Max(0, agent.Speed - LeapBrakeHardPerFrame);
        else if (t > LeapBrakeSoft) agent.Speed = MathF.Max(0, agent.Speed - LeapBrakeSoftPerFrame);
        if (!AnimalAnimation.IsPlaying(Clips.RunLeap))
        {
            AnimalAnimation.CrossFade(Clips.Locomotion);
            AnimalRunLeap = false;
            agent.Speed = AnimalRunSpeed;
            AimAtRanger();
        }
    }

    /// <summary>
    /// Back from an attack or a leap, whose destination was the point ahead of the creature, the chase aims at the
    /// ranger again; otherwise a ranger who stood still would see it run on to that point and stop there.
    /// </summary>
    void AimAtRanger()
    {
        if (RangerDead) return;
        NavDestination = Ranger.Position;
        AnimalNavMeshAgent.SetDestination(NavDestination);
    }

    bool PlainChase()
    {
        if (!RangerDead && Retarget(Vector3.Distance(NavDestination, Ranger.Position)))
        {
            NavDestination = Ranger.Position;
            AnimalNavMeshAgent.SetDestination(NavDestination);
        }
        if (AnimalCanRunLeap && (rndIntNo = World.Random.Range(0, LeapRoll)) == LeapHit)
        {
            AnimalAnimation.CrossFade(Clips.RunLeap);
            AnimalRunLeap = true;
            return false;
        }
        if (AttackReady() && RangerDistance < AnimalAttackDistance && !AnimalAttack && !RangerDead
            && (AnimalRushAttack || (rndIntNo = World.Random.Range(0, AttackRoll)) == AttackHit))
        {
            StartAttack();
            return false;
        }
        AnimalChaseTime++;
        if (AnimalChaseTime > AnimalChaseTimeMax && !AnimalRunLeap)
        {
            MakeIdle();
            return false;
        }
        return true;
    }

    protected virtual void StartAttack()
    {
        AnimalAttack = true;
        AnimalAttackCount = 0;
        if (AnimalHasTail) OurAnimalSFXController?.OnTail();
        else OurAnimalSFXController?.OnDie();
        AnimalAnimation.CrossFade(Clips.Attack, AttackFade);
        AnimalNavMeshAgent.Speed = AnimalRunSpeed;
    }

    void Flee()
    {
        if (AnimalHurt) return;
        if (AnimalNavMeshAgent.RemainingDistance < ArrivedDistance && !AnimalNavMeshAgent.PathPending) NewDest();
        if (++AnimalRunAwayTime >= FleeFrames) MakeIdle();
    }

    // Numbers of the behaviour.
    protected const float CloseSenseDistance = 8;
    /// <summary>m/s at or below which the ranger counts as standing still.</summary>
    protected const float StillSpeed = 0.01f;
    const int MinIdleFrames = 90;
    const int MaxIdleFrames = 600;
    const int MinCalmDownFrames = 25;
    const float MinDestinationDistance = 10;
    protected const int DestinationRedraws = 16;
    const int HideFrames = 91;
    const float RecoverFade = 0.85f;
    const int AttackLandsAt = 5;
    const float TailReach = 1.75f;
    /// <summary>Agent speed a jumping attack loses per frame past its mid time; other attacks brake by 2.</summary>
    const float JumpSlowPerFrame = 0.0025f;
    const float AttackBrakePerFrame = 2;
    /// <summary>Normalised times of the "RunLeap" clip at which the leap brakes softly, hard, and stops.</summary>
    const float LeapBrakeSoft = 0.25f;
    const float LeapBrakeHard = 0.35f;
    const float LeapStop = 0.55f;
    const float LeapBrakeSoftPerFrame = 0.01f;
    const float LeapBrakeHardPerFrame = 0.125f;
    const float ChaseRetarget = 3.5f;
    const int LeapRoll = 100;
    const int LeapHit = 50;
    const int AttackRoll = 35;
    const int AttackHit = 7;
    const float AttackFade = 0.75f;
    const float ArrivedDistance = 1;
    const int FleeFrames = 151;
}
