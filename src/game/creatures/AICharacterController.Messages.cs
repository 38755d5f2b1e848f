namespace OrvelloApps.Carvale.Game;

/// <summary>The creature messages this class answers, sent by name to the whole creature population.</summary>
public partial class AICharacterController
{
    /// <summary>Numbers that "MakePause" is sent with to freeze every creature: the game's end and the pause button.</summary>
    public const int PauseEveryone = 100;
    public const int PauseButton = 999;

    public void FindTarget()
    {
        var target = GameScript?.RangerTransform;
        if (target == null) return;
        Ranger = target;
        if (OurHeadLookController != null) OurHeadLookController.targetTransform = target;
    }

    /// <summary>Freezes the creature in place, unless it is off or it is the one whose number came with the message.</summary>
    public void MakePause(int AnimalKillNo)
    {
        if (!AnimalOn || AnimalUniqueNo == AnimalKillNo) return;
        AnimalPause = true;
        SetClipSpeeds(0);
        if (AnimalNavMeshAgent.IsEnabled && AnimalNavMeshAgent.HasPath) AnimalNavMeshAgent.Stop();
    }

    public void UnPause()
    {
        if (!AnimalOn) return;
        RefreshViewDistances();
        SetClipSpeeds(1);
        if (AnimalNavMeshAgent.IsEnabled && AnimalNavMeshAgent.HasPath) AnimalNavMeshAgent.Resume();
        AnimalPause = false;
    }

    void SetClipSpeeds(float speed)
    {
        foreach (var state in AnimalAnimation.States) state.Speed = speed;
    }

    public void StartRender() => AnimalRenderer.IsEnabled = true;

    public void StopRender()
    {
        AnimalRenderer.IsEnabled = false;
        AnimalShadowObj?.SetActive(false);
        AnimalShadowRealObj?.SetActive(false);
    }

    public void TurnGasOn() => GasCanisterOn = true;

    public void TurnGasOff() => GasCanisterOn = false;

    public void TurnMineOn(int MineNo) => SetMine(MineNo, true);

    public void TurnMineOff(int MineNo) => SetMine(MineNo, false);

    void SetMine(int mine, bool active)
    {
        if (mine >= FirstMine && mine <= LastMine) ProxMineActive[mine] = active;
    }

    /// <summary>A rifle shot: a hit when the first ray struck this creature's own body, a miss at the point otherwise.</summary>
    public void OnFire(Vector3 HitPoint) => TakeShot(OurGunAimer.RayHitSomething, HitPoint);

    /// <summary>A compound-bow arrow, tested against the ranger's arrow ray.</summary>
    public void OnArrow(Vector3 HitPoint) => TakeShot(OurHumanAI.RayHitSomething, HitPoint);

    /// <summary>A crossbow bolt's blast kills a living creature closer than <see cref="BlastRadius"/>.</summary>
    public void Explosion(Vector3 ExplodePosition)
    {
        if (AnimalDying || AnimalDead || OurZuvoMainLoop.BulletHitSomething) return;
        RangerDistance = Vector3.Distance(AnimalTransform.Position, ExplodePosition);
        if (RangerDistance < BlastRadius) Die();
    }

    public void MakeRaptorRun()
    {
        if (Raptor) PackAlarm();
    }

    public void MakeVelociraptorRun()
    {
        if (Velociraptor) PackAlarm();
    }

    /// <summary>A pack member that sees the alarm breaks into a run and calls out.</summary>
    void PackAlarm()
    {
        if (!AnimalObj.ActiveSelf || AnimalDead || AnimalDying || AnimalFadeDead < 1) return;
        if (Vector3.Distance(AnimalTransform.Position, Ranger.Position) >= AnimalInRangeDistance || !AnimalIdle) return;
        MakeRun();
        OurAnimalSFXController?.OnCallOut();
    }

    /// <summary>Metres from a crossbow bolt's blast within which the creature dies.</summary>
    public const float BlastRadius = 6;
}
