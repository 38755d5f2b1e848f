namespace OrvelloApps.Carvale.Game;

/// <summary>The herd animal's frame work: the stampede, standing, walking and bolting, shots, dying and fading.</summary>
public sealed partial class AICanyonCharacterController
{
    protected override void Frame()
    {
        if (!AnimalOn || AnimalPause || !AnimalObj.ActiveSelf) return;
        RangerDistance = Distance(Ranger.Position);
        DistRemanining = Distance(NavDestination);
        if (!AnimalDead && !AnimalDying && AnimalFadeDead >= 1)
        {
            if (GasCanisterOn && BreatheGas()) return;
            if (CreatureMines.SetOff(World, AnimalTransform.Position, ProxMineActive, ProxMineTrans, MineExposion, AnimalsObj, OurHumanAI))
            {
                Die();
                return;
            }
            RangerDistance = Distance(Ranger.Position);
            AnimalOverallSpeed = AnimalNavMeshAgent.Velocity.Length();
            if (AnimaCanyonRun) Stampede();
            else AfterStampede();
        }
        if (AnimalDying && !AnimalAnimation.IsPlaying(Clips.Die)) EndDying();
        if (AnimalDead) FadeOut();
        else if (!AnimalDying && AnimalFadeDead < 1) FadeIn();
    }

    /// <summary>Loses health in the gas, an idle animal bolting from it; true when the gas killed it.</summary>
    bool BreatheGas()
    {
        if (GasCanisterTrans == null) return false;
        if (Distance(GasCanisterTrans.Position) < GasDistance)
        {
            GasHealth -= GasDamagePerFrame;
            if (AnimalIdle) MakeRun();
        }
        if (GasHealth > 0) return false;
        Die();
        return true;
    }

    /// <summary>The gallop out of the canyon, calling now and then and changing pace, until the plain point is reached.</summary>
    void Stampede()
    {
        FollowSpeed(Clips.Run);
        if (World.Random.Range(0, 2000) == CallDraw) AnimalSound.Play();
        if (World.Random.Range(0, 900) == CallDraw) NewRunSpeed();
        var stale = AnimalNavMeshAgent.IsEnabled && !AnimalNavMeshAgent.PathPending && !AnimalNavMeshAgent.HasPath;
        if (DistRemanining < ArrivedDistance || stale || (DistRemanining < SlowingDistance && AnimalOverallSpeed == 0))
        {
            AnimaCanyonRun = false;
            AnimalIdle = true;
            AnimalAnimation.CrossFade(Clips.Idle);
            AnimalGallopSound.Stop();
            AnimalNavMeshAgent.Stop();
        }
    }

    void AfterStampede()
    {
        if ((AnimalIdle || AnimalWalk) && RangerDistance < BoltDistance) MakeRun();
        if (AnimalIdle && World.Random.Range(0, 1500) == WalkDraw) WalkOff();
        if (AnimalWalk)
        {
            FollowSpeed(Clips.Walk);
            if (World.Random.Range(0, 800) == CallDraw || DistRemanining < WalkArrived)
            {
                AnimalWalk = false;
                StandStill();
            }
        }
        if (AnimalRun)
        {
            FollowSpeed(Clips.Run);
            if (RangerDistance < BoltDistance && DistRemanining <= ArrivedDistance) NewDest();
            if (RangerDistance > CalmDistance)
            {
                AnimalRun = false;
                StandStill();
                AnimalGallopSound.Stop();
            }
        }
    }

    void StandStill()
    {
        AnimalIdle = true;
        AnimalAnimation.CrossFade(Clips.Idle);
        AnimalNavMeshAgent.Stop();
    }

    /// <summary>The clip plays at the share of the chosen speed the body really moves at, never faster than normal.</summary>
    void FollowSpeed(string clip)
    {
        RunSpeedNew = MathF.Min(AnimalOverallSpeed / SpeedCalc, 1);
        AnimalAnimation[clip].Speed = RunSpeedNew;
    }

    /// <summary>Breaks into a gallop to a plain point, calling out.</summary>
    public void MakeRun()
    {
        AnimalIdle = AnimalWalk = false;
        AnimalRun = true;
        AnimalNavMeshAgent.IsEnabled = true;
        NewRunSpeed();
        AnimalNavMeshAgent.UpdateRotation = AnimalNavMeshAgent.UpdatePosition = true;
        AnimalAnimation.CrossFade(Clips.Run);
        AnimalGallopSound.Play();
        AnimalSound.Play();
        NewDest();
        RangerAttackDistance = World.Random.Range(RangerAttackDistanceMin, RangerAttackDistanceMax);
    }

    /// <summary>Stands idle and calms down; the agent keeps a pace between a walk and a run for its next move.</summary>
    public void MakeIdle()
    {
        AnimalIdle = AnimalStandIdle = true;
        AnimalNavMeshAgent.IsEnabled = true;
        AnimalNavMeshAgent.Speed = World.Random.Range(AnimalWalkSpeed, AnimalRunSpeed);
        AnimalChaseRanger = AnimalRunAwayRanger = false;
        AnimalCalmDownTime = 0;
        AnimalCalmDownTimeMax = World.Random.Range(MinCalmDownFrames, AnimalRecovery);
    }

    /// <summary>Runs on to a plain point at least 5 m away, at a new running speed.</summary>
    public void NewDest()
    {
        NavDestination = PlainPoint(Math.Max(1, SuvannahMax - 1), RunAwayFrom);
        NewRunSpeed();
        AnimalNavMeshAgent.IsEnabled = true;
        AnimalNavMeshAgent.SetDestination(NavDestination);
    }

    /// <summary>Walks off at walking pace to a plain point at least 10 m away.</summary>
    public void WalkOff()
    {
        AnimalWalk = true;
        AnimalStandIdle = AnimalIdle = false;
        AnimalAnimation.CrossFade(Clips.Walk);
        NavDestination = PlainPoint(SuvannahMax, WalkAwayFrom);
        AnimalMoveSpeed = AnimalWalkSpeed;
        SpeedCalc = 1 / AnimalWalkSpeed;
        AnimalNavMeshAgent.Speed = AnimalWalkSpeed;
        AnimalNavMeshAgent.IsEnabled = true;
        AnimalNavMeshAgent.SetDestination(NavDestination);
        AnimalNavMeshAgent.Resume();
    }

    /// <summary>
    /// A plain point of the first <paramref name="count"/> at least <paramref name="apart"/> from the animal. The
    /// draws are bounded: when every point lies that close, the last draw stands.
    /// </summary>
    Vector3 PlainPoint(int count, float apart)
    {
        var point = SuvannahTransform[World.Random.Range(0, count)].Position;
        for (var draw = 0; draw < DestinationRedraws && Distance(point) < apart; draw++)
            point = SuvannahTransform[World.Random.Range(0, count)].Position;
        return point;
    }

    /// <summary>A rifle shot: a hit when the first ray struck this animal's own body, a miss at the point otherwise.</summary>
    public void OnFire(Vector3 HitPoint) => TakeShot(OurGunAimer.RayHitSomething, HitPoint);

    /// <summary>A compound-bow arrow, tested against the ranger's arrow ray.</summary>
    public void OnArrow(Vector3 HitPoint) => TakeShot(OurHumanAI.RayHitSomething, HitPoint);

    void TakeShot(RaycastHit ray, Vector3 point)
    {
        if (!AnimalOn || !AnimalObj.ActiveSelf || AnimalDying || AnimalDead) return;
        if (ray.RigidBody == null || ray.RigidBody != AnimalRigidbody)
        {
            // A galloping herd does not notice a miss; a standing animal bolts.
            if (AnimalIdle && !AnimaCanyonRun && Distance(point) < NearMissDistance) MakeRun();
            return;
        }
        HitLocation = point;
        var arrow = OurWeaponStateController.CompoundBowOn;
        AnimalHitCount += arrow ? AICharacterController.ArrowHitValue : 1;
        var struck = ray.Transform;
        if (HitParticles != null) World.Instantiate(HitParticles, AnimalColTrans, HitLocation, struck?.Rotation ?? Quaternion.Identity);
        if (AnimalHitCount >= AnimalHitCountDie - HitCountRounding) Die();
    }

    /// <summary>Bones burst out, the kill counts for the quest, the death clip plays and the kill is awarded.</summary>
    public void Die()
    {
        if (OurHumanAI.BoneStartTransform != null)
        {
            OurHumanAI.BoneStartTransform.Position = AnimalTransform.Position;
            OurHumanAI.BoneReward();
        }
        if (OurQuest != null)
        {
            OurQuest.AnimalKilledNo = AnimalQuestNo;
            OurQuest.QuestCheck();
        }
        AnimalAnimation.CrossFade(Clips.Die);
        AnimalIdle = AnimalRun = AnimalWalk = AnimaCanyonRun = false;
        AnimalDying = true;
        AnimalGallopSound.Stop();
        AnimalSound.Play();
        AnimalNavMeshAgent.Stop();
        AnimalNavMeshAgent.IsEnabled = false;
        // The death clip lays the body down; feet kept on the ground would hold it up.
        if (AnimalLegs != null) AnimalLegs.IsEnabled = false;
        AnimalAnimation.AlwaysAnimate = true;
        OurZuvoMainLoop.AwardCalc += XpAddValue;
        OurZuvoMainLoop.ShotSomething();
    }

    void EndDying()
    {
        OurZuvoMainLoop.StatsSetUp(AnimalTypeNo);
        AnimalDying = false;
        AnimalDead = true;
        AnimalShadowObj?.SetActive(false);
        AnimalShadowRealObj?.SetActive(false);
        AnimalRenderer.SharedMaterial = AnimalFadeMaterial;
        SetFade(1);
    }

    /// <summary>A body fades away and stays gone, unseen, until the canyon is entered again.</summary>
    void FadeOut()
    {
        if (!AnimalRenderer.IsEnabled || AnimalFadeDead <= 0) return;
        SetFade(Settle(AnimalFadeDead - FadeOutPerFrame));
    }

    void FadeIn()
    {
        SetFade(Settle(AnimalFadeDead + FadeInPerFrame));
        if (AnimalFadeDead < 1) return;
        AnimalRenderer.SharedMaterial = AnimalMaterial;
    }

    /// <summary>Steps of a twentieth or a hundredth add up to the ends exactly, whatever the rounding.</summary>
    static float Settle(float alpha) => alpha >= 1 - FadeRounding ? 1 : alpha <= FadeRounding ? 0 : alpha;

    float Distance(Vector3 to) => Vector3.Distance(AnimalTransform.Position, to);

    // Numbers of the frame work.
    const int CallDraw = 200, WalkDraw = 700;
    /// <summary>The stampede ends within 2 m of its point, or within 50 m once the animal has come to a halt.</summary>
    const float ArrivedDistance = 2, SlowingDistance = 50;
    const float WalkArrived = 1.5f;
    /// <summary>A ranger closer than this sets the animal off; one farther than <see cref="CalmDistance"/> lets it stand.</summary>
    const float BoltDistance = 20, CalmDistance = 50;
    const float RunAwayFrom = 5, WalkAwayFrom = 10;
    /// <summary>Draws of a destination after the first before the last one stands.</summary>
    const int DestinationRedraws = 16;
    const float GasDistance = 5;
    const float GasDamagePerFrame = 2.5f;
    const int MinCalmDownFrames = 200;
    const float HitCountRounding = 1e-4f;
    const float FadeOutPerFrame = 0.01f;
    const float FadeInPerFrame = 0.05f;
    const float FadeRounding = 1e-4f;
}
