/*
 * Runs a member frame by frame and receives the broadcasts that link it to its flock. Frame
 * measures the ranger's distance and picks a stage: out of view, fading in, living, dying, or dead
 * and fading. The stages hand over through AnimalDying, AnimalDead and AnimalFadeDead, which Die,
 * EndDying and the fade steps set. A living insect or bee switches between Hover and Alarmed on
 * AnimalIdle, while a mallard just wanders. Alarm and respawn are broadcast through AnimalsObj and
 * take effect in MakeInsectorsaurusFly and MakeFlyingAnimalsRespawn.
 */
namespace OrvelloApps.Carvale.Game;

/// <summary>The flock member's frame work: view, gas, hovering, the alarm, chases and stinging passes, dying, fading; its messages.</summary>
public partial class AIInsectCharacterController
{
    protected override void Frame()
    {
        if (!AnimalOn || AnimalPause) return;
        RangerDistance = Vector3.Distance(AnimalTransform.Position, Ranger.Position);
        // Beyond this limit the frame ends early, so a dying or dead body neither sinks nor fades
        // until the ranger is near again.
        if (RangerDistance >= AnimalInRangeDistance + ViewMargin)
        {
            if (AnimalBodyObj.ActiveSelf) ToFar();
            // A hidden member still travels. The pending test keeps a distance that belongs to the
            // old path from triggering another draw.
            if (AnimalNavMeshAgent.IsEnabled && AnimalNavMeshAgent.RemainingDistance < AnimalNavNearDistance && !AnimalNavMeshAgent.PathPending) NewDest();
            return;
        }
        if (!AnimalBodyObj.ActiveSelf) Reappear();
        // A newborn does nothing until its fade reaches 1. When gas kills the member, the false
        // result ends the frame before the death clip that has just started is tested for its end.
        if (!AnimalDead && !AnimalDying && AnimalFadeDead >= 1 && !Live()) return;
        if (AnimalDying) Sink();
        // Comes before the dead test, so the first fade step falls in the same frame as the end of
        // the clip.
        if (AnimalDying && !AnimalAnimation.IsPlaying(deathClip)) EndDying();
        if (AnimalDead && AnimalRenderer.IsEnabled && FadeDead()) return;
        // A dead body keeps its fade material, so that it is seen to fade.
        if (AnimalDead || AnimalDying) return;
        AnimalRenderer.SharedMaterial = AnimalMaterial;
        if (AnimalFadeDead < 1) FadeIn();
    }

    /// <summary>
    /// Undoes ToFar. An alarmed member that was out of view comes back idle, but the agent keeps
    /// the speed and destination it had.
    /// </summary>
    void Reappear()
    {
        AnimalRenderer.SharedMaterial = AnimalMaterial;
        if (!AnimalMallard)
        {
            if (AnimalWing1Renderer != null) AnimalWing1Renderer.SharedMaterial = AnimalMaterial;
            if (AnimalWing2Renderer != null) AnimalWing2Renderer.SharedMaterial = AnimalMaterial;
        }
        AnimalColObj.SetActive(true);
        AnimalBodyObj.SetActive(true);
        AnimalObj.SetActive(true);
        AnimalBodyWingsObj?.SetActive(true);
        SetTooFar(false);
        if (ShadowsOn) (HighestVersion ? AnimalShadowRealObj : AnimalShadowObj)?.SetActive(true);
        if (!AnimalDying && !AnimalDead) AnimalAnimation.CrossFade(Clips.Fly);
        AnimalAttack = AnimalChaseRanger = false;
        AnimalIdle = true;
    }

    /// <summary>The behaviour of a living member in view; false when the frame ends here.</summary>
    bool Live()
    {
        if (GasCanisterOn && GasCanister != null)
        {
            // GasHealth starts a life at 100 and is not restored on leaving the cloud: 40 frames
            // within 5 m, in one stay or several, kill (40 x 2.5 = 100).
            if (Vector3.Distance(AnimalTransform.Position, GasCanister.Position) < GasDistance) GasHealth -= GasDamagePerFrame;
            if (GasHealth <= 0)
            {
                Die();
                return false;
            }
            RangerDistance = Vector3.Distance(AnimalTransform.Position, Ranger.Position);
        }
        var agent = AnimalNavMeshAgent;
        // Kept for Die, which chooses the death clip by it.
        AnimalOverallSpeed = agent.Speed;
        RangerDead = OurHumanAI.RangerDead;
        RangerReady = OurHumanAI.RangerReady;
        var r = World.Random.Range(0, Draw);
        if (AnimalMallard)
        {
            Wander(r, AnimalFlySpeed, MallardSpeedStep, MallardLow, MallardHigh);
            if (World.Random.Range(0, QuackDraw) == QuackAt) OurAnimalSFXController.OnDie();
            if (agent.RemainingDistance < AnimalNavNearDistance && !agent.PathPending) NewDest();
            return true;
        }
        return AnimalIdle ? Hover(r) : Alarmed(r);
    }

    /// <summary>Speed and altitude wander within bounds by the frame's draw.</summary>
    void Wander(int r, float speed, float speedStep, float low, float high)
    {
        // The bounds are tested before the step, so a value can pass its limit by less than one
        // step. A hovering insect at 2.2 m/s stays near 2.1 to 2.3, a mallard within about 1 m/s
        // of its flying speed.
        var agent = AnimalNavMeshAgent;
        if (r == FasterAt && agent.Speed < speed + (AnimalMallard || !AnimalIdle ? 1 : HoverSpeedBand)) agent.Speed += speedStep;
        if (r == SlowerAt && agent.Speed > speed - (AnimalMallard || !AnimalIdle ? 1 : HoverSpeedBand)) agent.Speed -= speedStep;
        if (r == HigherAt && agent.BaseOffset < high) agent.BaseOffset += Climb;
        if (r == LowerAt && agent.BaseOffset > low) agent.BaseOffset -= Climb;
    }

    bool Hover(int r)
    {
        if (!RangerDead && RangerReady && RangerDistance < RangerAttackDistance)
        {
            // Between 10 m and the attack distance the ranger is tolerated until the calm-down
            // count runs out; at 10 m or less the alarm is immediate. MakeIdle restarts the count
            // with a new random limit.
            if (RangerDistance > CloseAlarm && AnimalCalmDownTime < AnimalCalmDownTimeMax) AnimalCalmDownTime++;
            else
            {
                AnimalsObj?.BroadcastMessage("MakeInsectorsaurusFly");
                return false;
            }
        }
        var agent = AnimalNavMeshAgent;
        if (agent.RemainingDistance < AtHive)
        {
            // At the destination the member rises 0.01 a frame towards 4.75. After 751 such frames
            // MakeIdle resets the count and sends it to the destination again.
            if (agent.BaseOffset < HiveHeight) agent.BaseOffset += Climb;
            if (++AnimalAtHiveCount >= HiveFrames) MakeIdle();
        }
        else Wander(r, AnimalSlowFlySpeed, HoverSpeedStep, HoverLow, HoverHigh);
        return true;
    }

    bool Alarmed(int r)
    {
        var agent = AnimalNavMeshAgent;
        // An alarmed member comes down to the ranger's level: from 4.75 to 1.25 takes about 350
        // frames.
        if (agent.BaseOffset > HoverLow) agent.BaseOffset -= Climb;
        else
        {
            if (r == HigherAt && agent.BaseOffset < HoverHigh) agent.BaseOffset += Climb;
            if (r == LowerAt && agent.BaseOffset > HoverLow) agent.BaseOffset -= Climb;
        }
        if (r == FasterAt && agent.Speed < AnimalFlySpeed + 1) agent.Speed += MallardSpeedStep;
        if (r == SlowerAt && agent.Speed > AnimalFlySpeed - 1) agent.Speed -= MallardSpeedStep;
        // The count moves during a pass, so one pass can hurt three times, if the ranger is within
        // reach at those frames. A finished pass leaves it at 31, so the chase between passes does
        // no damage.
        if (RangerReady && !RangerDead && RangerDistance < AnimalKillDistance && AnimalAttackCount is 5 or 10 or 15)
            OurZuvoMainLoop.Object.SendMessage("HealthMinus", AnimalAttackDamage, receiverRequired: true);
        // A pass under way is finished before the member gives up on a dead ranger.
        if (RangerDead && !AnimalAttack)
        {
            MakeIdle();
            return false;
        }
        if (AnimalAttack)
        {
            agent.SetDestination(AnimalAttackTransform.Position);
            if (++AnimalAttackCount >= PassFrames) AnimalAttack = false;
        }
        else
        {
            // Every member that is not on a pass turns after the ranger, a fleeing one too, until its chase limit.
            agent.SetDestination(Ranger.Position);
            // Frames spent in a pass do not count towards the chase limit.
            if (++AnimalChaseTime > AnimalChaseTimeMax)
            {
                MakeIdle();
                return false;
            }
            if (!RangerDead && RangerDistance < AnimalAttackDistance && World.Random.Range(0, PassDraw) == PassAt)
            {
                AnimalAttack = true;
                AnimalAttackCount = 0;
                OurAnimalSFXController.OnDie();
                // The extra speed outlasts the pass; the slower draws wear it down afterwards.
                agent.Speed = World.Random.Range(AnimalFlySpeed, AnimalFlySpeed + PassSpeedUp);
            }
        }
        if (AnimalRunAwayRanger)
        {
            if (agent.RemainingDistance < AnimalNavNearDistance && !agent.PathPending) NewDest();
            if (RangerDistance > RangerAttackDistance) MakeIdle();
        }
        return true;
    }

    void Sink() => AnimalTransform.Position -= new Vector3(0, SinkPerFrame, 0);

    /// <summary>
    /// Reached when the death clip stops playing. The fade material must be on before the fade is
    /// set to 1, since FadeDead lowers it from there.
    /// </summary>
    void EndDying()
    {
        if (PerskJeepGame) OurZuvoMainLoop.Object.SendMessage("StatsSetUp", AnimalTypeNo);
        AnimalDying = false;
        AnimalDead = true;
        AnimalShadowObj?.SetActive(false);
        AnimalShadowRealObj?.SetActive(false);
        SetMaterials(AnimalFadeMaterial, AnimalFadeMaterial);
        SetFade(1);
    }

    /// <summary>The dead body sinks and fades; once gone it hides, and the flock's count decides whether all flocks return. True when the frame ends.</summary>
    bool FadeDead()
    {
        Sink();
        if (AnimalFadeDead > 0) SetFade(Settle(AnimalFadeDead - FadeOutPerFrame));
        if (AnimalFadeDead > 0) return false;
        ToFar();
        // Die counted this death long before; testing here lets the last body fade out before the
        // flocks return.
        if (FlockDeadCount == 0) AnimalsObj?.BroadcastMessage("MakeFlyingAnimalsRespawn");
        return true;
    }

    /// <summary>
    /// Tests the kinds in the same order as Die, so the count read is the one Die raised.
    /// </summary>
    int FlockDeadCount => AnimalBee ? OurSceneController.BeeDeadCount : AnimalMallard ? OurSceneController.MallardDeadCount : OurSceneController.InsectorsaurusDeadCount;

    void FadeIn()
    {
        SetFade(Settle(AnimalFadeDead + FadeInPerFrame));
        // The wings get their own material once the fade is complete.
        if (AnimalFadeDead < 1) return;
        if (AnimalWing1Renderer != null) AnimalWing1Renderer.SharedMaterial = AnimalWingsMaterial;
        if (AnimalWing2Renderer != null) AnimalWing2Renderer.SharedMaterial = AnimalWingsMaterial;
    }

    /// <summary>
    /// Die passes its own number, so the member being killed keeps moving and can play its death
    /// clip while the others freeze.
    /// </summary>
    public void MakePause(int AnimalKillNo)
    {
        if (!AnimalOn || AnimalUniqueNo == AnimalKillNo) return;
        AnimalPause = true;
        foreach (var state in AnimalAnimation.States) state.Speed = 0;
        if (AnimalNavMeshAgent.IsEnabled && AnimalNavMeshAgent.HasPath) AnimalNavMeshAgent.Stop();
    }

    /// <summary>
    /// Sets each clip to speed 1, whatever it was before, and rereads the shadow setting.
    /// </summary>
    public void UnPause()
    {
        if (!AnimalOn) return;
        AnimalRenderer.ReceiveShadows = OurZuvoMainLoop.MenuMainLoop?.RealtimeShadows ?? false;
        foreach (var state in AnimalAnimation.States) state.Speed = 1;
        if (AnimalNavMeshAgent.IsEnabled && AnimalNavMeshAgent.HasPath) AnimalNavMeshAgent.Resume();
        AnimalPause = false;
    }

    public void StartRender() => SetRenderers(true);

    /// <summary>
    /// With the renderer off, Frame also holds back the fade of a dead body.
    /// </summary>
    public void StopRender()
    {
        SetRenderers(false);
        AnimalShadowObj?.SetActive(false);
        AnimalShadowRealObj?.SetActive(false);
    }

    /// <summary>
    /// Just sets a flag; Live does the damage by distance to GasCanister.
    /// </summary>
    public void TurnGasOn() => GasCanisterOn = true;

    public void TurnGasOff() => GasCanisterOn = false;

    /// <summary>The flock alarm: an idle member in view takes to the air after the ranger, or away from him.</summary>
    public void MakeInsectorsaurusFly()
    {
        // Members already alarmed are skipped, so a second alarm does not restart their chase
        // time.
        if (AnimalDead || AnimalDying || AnimalFadeDead < 1 || !AnimalIdle) return;
        // Stricter than the view limit in Frame, which has 10 m more: members in that outer ring
        // are simulated but do not join the alarm.
        if (RangerDistance >= OurSceneController.RangerSeeDistance + ViewMargin) return;
        MakeFly();
        OurAnimalSFXController.OnCallOut();
    }

    public void MakeFlyingAnimalsRespawn() => Activate();

    /// <summary>A hit counts towards <see cref="AnimalHitCountDie"/>; a near miss of an insect or a bee alarms the flocks.</summary>
    protected override void Shot(RaycastHit ray, Vector3 point)
    {
        if (ray.RigidBody != null && ray.RigidBody == AnimalRigidbody)
        {
            if (HitParticles != null) World.Instantiate(HitParticles, AnimalColTrans, point, ray.Transform?.Rotation ?? Quaternion.Identity);
            // A hit that does not kill returns without raising the alarm.
            if (++AnimalHitCount >= AnimalHitCountDie) Die();
            return;
        }
        if (!AnimalMallard && Vector3.Distance(AnimalTransform.Position, point) < NearMissDistance) AnimalsObj?.BroadcastMessage("MakeInsectorsaurusFly");
    }

    /// <summary>
    /// Called by Shot and by the gas in Live. It starts the death; Frame carries it on through
    /// Sink, EndDying and FadeDead.
    /// </summary>
    public override void Die()
    {
        if (AnimalBee) OurSceneController.BeeDie();
        else if (AnimalMallard) OurSceneController.MallardDie();
        else OurSceneController.InsectorsaurusDie();
        if (PerskJeepGame) AnimalsObj?.BroadcastMessage("MakePause", AnimalUniqueNo);
        // RunDie needs speed, permission and an existing clip; otherwise Die is played. Frame
        // watches this same name to find the end.
        deathClip = AnimalOverallSpeed > RunDieSpeed && AnimalCanRunDie && AnimalAnimation.HasClip(Clips.RunDie) ? Clips.RunDie : Clips.Die;
        AnimalAnimation.CrossFade(deathClip);
        AnimalIdle = AnimalDying = true;
        OurAnimalSFXController.OnDie();
        // The body sinks as it dies, which an agent holding it up would undo.
        if (AnimalNavMeshAgent.IsEnabled) AnimalNavMeshAgent.Stop();
        AnimalNavMeshAgent.IsEnabled = false;
        // The clip has to run on even when the body is not seen, because EndDying waits for it to
        // stop. NewLife turns this off again.
        AnimalAnimation.AlwaysAnimate = true;
        OurZuvoMainLoop.AwardCalc += XpAddValue;
        OurZuvoMainLoop.ShotSomething();
    }

    // Numbers of the frame work (metres, m/s, frames, draws).
    const float ViewMargin = 3;
    const float GasDistance = 5;
    const float GasDamagePerFrame = 2.5f;
    const int Draw = 27;
    /// <summary>
    /// Four different numbers out of one draw of 0 to 26, so a frame makes at most one of these
    /// changes, each with a chance of 1 in 27.
    /// </summary>
    const int FasterAt = 10, SlowerAt = 20, HigherAt = 13, LowerAt = 25;
    const float MallardSpeedStep = 0.05f;
    const float HoverSpeedStep = 0.025f;
    const float HoverSpeedBand = 0.1f;
    const float Climb = 0.01f;
    const float MallardLow = 2.5f, MallardHigh = 7.7f;
    /// <summary>
    /// HoverLow is also the altitude to which alarmed members descend.
    /// </summary>
    const float HoverLow = 1.25f, HoverHigh = 1.75f;
    const int QuackDraw = 145, QuackAt = 7;
    const float CloseAlarm = 10;
    const float AtHive = 1.5f;
    const float HiveHeight = 4.75f;
    const int HiveFrames = 751;
    const int PassFrames = 31;
    /// <summary>
    /// Within attack distance a pass starts with a chance of 1 in 10 per frame.
    /// </summary>
    const int PassDraw = 10, PassAt = 7;
    const float PassSpeedUp = 1.5f;
    const float SinkPerFrame = 0.05f;
    const float RunDieSpeed = 0.3f;
}
