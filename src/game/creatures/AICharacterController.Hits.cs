namespace OrvelloApps.Carvale.Game;

/// <summary>Shots, near misses, hiding from a body hit, and death.</summary>
public partial class AICharacterController
{
    /// <summary>An arrow counts this much of a rifle hit towards <see cref="AnimalHitCountDie"/>.</summary>
    public const float ArrowHitValue = 0.75f;

    /// <summary>
    /// One shot: a hit when the ray's rigid body is this creature's own, a miss for it otherwise. Ignored while off,
    /// out of view, dying, dead or hiding.
    /// </summary>
    void TakeShot(RaycastHit ray, Vector3 point)
    {
        if (!AnimalOn || !AnimalObj.ActiveSelf || AnimalDying || AnimalDead) return;
        if (AnimalCanHide && AnimalHiding) return;
        if (OurZuvoMainLoop.BulletHitSomething) return;
        if (ray.RigidBody == null || ray.RigidBody != AnimalRigidbody)
        {
            MissedAnimal(point);
            return;
        }
        if (AnimalCanHide && ray.Collider?.Object.CompareTag(HeadTag) != true)
        {
            MakeAnimalHide();
            return;
        }
        HitLocation = point;
        HitAnimal();
    }

    /// <summary>Counts the hit, leaves the hit effect in the body, and dies, alarms the pack or runs, and flinches.</summary>
    public void HitAnimal()
    {
        var arrow = OurWeaponStateController.CompoundBowOn;
        var struck = arrow ? OurHumanAI.RayHitSomething.Transform : OurGunAimer.RayHitSomething.Transform;
        AnimalHitCount += arrow ? ArrowHitValue : 1;
        if (HitParticles != null)
            World.Instantiate(HitParticles, AnimalColTrans, HitLocation, struck?.Rotation ?? Quaternion.Identity);
        if (AnimalHitCount >= AnimalHitCountDie - HitCountRounding)
        {
            Die();
            return;
        }
        if (!RaiseAlarm())
        {
            if (AnimalIdle) MakeRun();
            else OurAnimalSFXController?.OnDie();
        }
        if (!AnimalCanHurt) return;
        AnimalAttack = false;
        AnimalAnimation.CrossFade(Clips.Hurt);
        AnimalHurt = true;
        if (OurHeadLookController != null) OurHeadLookController.NoLook = true;
        if (AnimalNavMeshAgent.IsEnabled) AnimalNavMeshAgent.Stop();
    }

    /// <summary>A shot landing within <see cref="NearMissDistance"/> alarms the creature.</summary>
    public void MissedAnimal(Vector3 HitPoint)
    {
        if (Vector3.Distance(AnimalTransform.Position, HitPoint) >= NearMissDistance) return;
        if (!RaiseAlarm() && AnimalIdle) MakeRun();
    }

    /// <summary>Pack animals alarm their whole pack, themselves included; false for every other creature.</summary>
    bool RaiseAlarm()
    {
        if (!Raptor && !Velociraptor) return false;
        if (Raptor) AnimalsObj?.BroadcastMessage("MakeRaptorRun");
        if (Velociraptor) AnimalsObj?.BroadcastMessage("MakeVelociraptorRun");
        return true;
    }

    /// <summary>Curls up in its armour; it comes out once the ranger has kept away for a while.</summary>
    public void MakeAnimalHide()
    {
        if (AnimalHiding) return;
        if (OurHeadLookController != null) OurHeadLookController.NoLook = true;
        if (AnimalNavMeshAgent.IsEnabled)
        {
            AnimalNavMeshAgent.Speed = 0;
            AnimalNavMeshAgent.Stop();
        }
        AnimalIdle = AnimalOutHide = false;
        AnimalIntoHide = true;
        AnimalAnimation.CrossFade(Clips.Hide);
        AnimalHideDistance = World.Random.Range(MinHideDistance, MaxHideDistance);
        AnimalHideCount = 0;
    }

    /// <summary>Bones burst out, the pack counts its loss, the death clip plays and the kill is awarded.</summary>
    public void Die()
    {
        DeathRewards();
        CountForQuest();
        deathClip = AnimalOverallSpeed > RunningDeathSpeed && AnimalCanRunDie ? Clips.RunDie : Clips.Die;
        AnimalAnimation.CrossFade(deathClip);
        AnimalIdle = AnimalDying = true;
        OurAnimalSFXController?.OnDie();
        if (AnimalNavMeshAgent.IsEnabled)
        {
            AnimalNavMeshAgent.Stop();
            AnimalNavMeshAgent.IsEnabled = false;
        }
        if (OurHeadLookController != null) OurHeadLookController.NoLook = true;
        // The death clip lays the body down; feet kept on the ground would hold it up.
        if (AnimalLegs != null) AnimalLegs.IsEnabled = false;
        AnimalAnimation.AlwaysAnimate = true;
        OurZuvoMainLoop.AwardCalc += XpAddValue;
        OurZuvoMainLoop.ShotSomething();
    }

    void CountForQuest()
    {
        if (OurQuest == null) return;
        OurQuest.AnimalKilledNo = AnimalQuestNo;
        OurQuest.QuestCheck();
    }

    /// <summary>What a death gives besides experience: bones to collect, a pack's loss counted, the jeep tour paused.</summary>
    protected virtual void DeathRewards()
    {
        if (OurHumanAI.BoneStartTransform != null)
        {
            OurHumanAI.BoneStartTransform.Position = AnimalTransform.Position;
            OurHumanAI.BoneReward();
        }
        CountPackDeath();
        if (PerskJeepGame) AnimalsObj?.BroadcastMessage("MakePause", AnimalUniqueNo);
    }

    void CountPackDeath()
    {
        var scene = OurSceneController;
        if (Raptor)
        {
            if (scene.RaptorDeadCount == 0) scene.NewSpawn();
            scene.RaptorDie();
        }
        if (Velociraptor)
        {
            if (scene.VelociraptorDeadCount == 0) scene.NewVelociraptorSpawn();
            scene.VelociraptorDie();
        }
    }

    // Numbers of hits and death.
    /// <summary>Four arrows of 0.75 make three hits whatever the rounding.</summary>
    const float HitCountRounding = 1e-4f;
    const int MinHideDistance = 10;
    const int MaxHideDistance = 50;
    /// <summary>m/s above which a creature that has a running death clip plays it.</summary>
    const float RunningDeathSpeed = 0.3f;
}
