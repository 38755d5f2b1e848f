/*
 * Drives a wading bird frame by frame through a ring of phases held in flags: flying, glide,
 * landing, on foot, take-off run, last clip on the ground, take-off in the air, climb, and flying
 * again. Frame measures the ranger's distance, runs Live only while the bird is alive and fully
 * faded in, then gives WaterTest, Dying and the fades their turn. A walking body and a flying body
 * share one transform and agent, and the phase decides which is shown. Shot and Die break into the
 * ring from outside, and FadeDead leaves it through Activate.
 */
namespace OrvelloApps.Carvale.Game;

/// <summary>The wading bird's frame work: flight and landing, life on foot, the take-off, the water test, dying and fading; its messages.</summary>
public partial class AIFlamingoCharacterController
{
    protected override void Frame()
    {
        if (!AnimalOn || AnimalPause) return;
        RangerDistance = Vector3.Distance(AnimalTransform.Position, Ranger.Position);
        if (RangerDistance >= AnimalInRangeDistance + ViewMargin) AnimalWaterSplashMove.SetActive(false);
        if (!AnimalDead && !AnimalDying && AnimalFadeDead >= 1) Live();
        WaterTest();
        if (AnimalDying) Dying();
        // Dying may have set this a moment ago, so the fade starts in the same frame. Without the
        // return, FadeIn would raise the alpha that FadeDead has just lowered.
        if (AnimalDead)
        {
            FadeDead();
            return;
        }
        if (!AnimalDying && AnimalFadeDead < 1) FadeIn();
    }

    /// <summary>
    /// One branch runs per frame, so a flag raised here is acted on in the next. FlamingOnFoot
    /// stays set through the run and the TakeOff clip, which is why both are ruled out before
    /// OnFoot is called.
    /// </summary>
    void Live()
    {
        NewDestDistance = Vector3.Distance(AnimalTransform.Position, FlamingoDest.Position);
        var agent = AnimalNavMeshAgent;
        if (FlamingoFlying)
        {
            if (NewDestDistance < DescendDistance) Descend();
            if (NewDestDistance < GlideDistance)
            {
                FlamingoFlying = false;
                FlamingoGlide = true;
                AnimalFlyAnimation.CrossFade(Clips.Glide);
            }
        }
        else if (FlamingoGlide)
        {
            Descend();
            if (NewDestDistance < LandDistance)
            {
                FlamingoGlide = false;
                FlamingoLand = true;
                AnimalFlyAnimation.CrossFade(Clips.FlyingLand);
            }
        }
        else if (FlamingoLand)
        {
            Descend();
            if (NewDestDistance < TouchDownDistance)
            {
                FlamingoLand = false;
                AnimalFlyObj.SetActive(false);
                AnimalWalkObj.SetActive(true);
                FlamingOnFoot = true;
                AnimalWalkAnimation.CrossFade(Clips.Land);
                FlamingoLandAdjust = true;
            }
        }
        else if (FlamingOnFoot && !FlamingoTakeOffRun && !FlamingoTakeOffAdjust) OnFoot();
        else if (FlamingoTakeOffRun)
        {
            // Equality makes the change to Run and flying speed happen once, on frame 60. With a
            // RunCountMax of 90 the bird runs 30 frames more; a limit below 60 would skip the
            // speed-up.
            if (++RunCount == RunFrames)
            {
                AnimalWalkAnimation.CrossFade(Clips.Run);
                agent.Speed = AnimalFlySpeed;
            }
            if (RunCount >= RunCountMax)
            {
                AnimalWalkAnimation.CrossFade(Clips.TakeOff);
                FlamingoTakeOffRun = false;
                FlamingoTakeOffAdjust = true;
            }
        }
        else if (FlamingoTakeOffAdjust)
        {
            // The walking body must finish TakeOff before the flying one replaces it, or the swap
            // would cut the clip short.
            if (AnimalWalkAnimation.IsPlaying(Clips.TakeOff)) return;
            FlamingoTakeOffAdjust = false;
            FlamingOnFoot = false;
            AnimalWalkObj.SetActive(false);
            AnimalFlyObj.SetActive(true);
            AnimalFlyAnimation.CrossFade(Clips.FlyingTakeOff);
            FlamingoTakeOff = true;
        }
        else if (FlamingoTakeOff)
        {
            if (AnimalFlyAnimation.IsPlaying(Clips.FlyingTakeOff)) return;
            FamingoSound.Play();
            AnimalFlyAnimation.CrossFade(Clips.Flap);
            agent.Acceleration = ClimbAcceleration;
            FlamingoTakeOff = false;
            FlamingoTakeOffClimb = true;
        }
        else if (FlamingoTakeOffClimb)
        {
            if (agent.BaseOffset > CruiseHeight)
            {
                FlamingoTakeOffClimb = false;
                FlamingoFlying = true;
            }
            else agent.BaseOffset += HeightStep;
        }
    }

    /// <summary>
    /// The test comes before the step, so the height can end less than one step under FootOffset.
    /// </summary>
    void Descend()
    {
        if (AnimalNavMeshAgent.BaseOffset > FootOffset) AnimalNavMeshAgent.BaseOffset -= HeightStep;
    }

    /// <summary>Now and then a take-off; a walk ends at its limit or at the landing place; a landing ends in idling.</summary>
    void OnFoot()
    {
        // Drawn each frame on foot, this comes up about once in 1500 frames, or 50 s at 30 frames
        // a second.
        if (World.Random.Range(0, TakeOffDraw) == TakeOffAt)
        {
            FlyOff();
            return;
        }
        if (FlamingoWalking && (++WalkCount > WalkCountMax || NewDestDistance < TouchDownDistance))
        {
            FlamingoWalking = false;
            FlamingoIdle = true;
            AnimalWalkAnimation.CrossFade(Clips.Idle);
            // The time limit can end a walk short of the landing place, and a moving agent would
            // slide the idle body along.
            AnimalNavMeshAgent.Stop();
        }
        if (FlamingoLandAdjust && !AnimalWalkAnimation.IsPlaying(Clips.Land))
        {
            FlamingoLandAdjust = false;
            FlamingoIdle = true;
            AnimalWalkAnimation.CrossFade(Clips.Idle);
        }
    }

    /// <summary>Every so often, with the ranger near, a ray down finds whether the bird stands over water.</summary>
    void WaterTest()
    {
        // The count rises even when the ranger is far, so a test is due as soon as he is near.
        // AnimalWaterNo shifts the interval: 4 gives a test every 35 frames.
        if (++WaterCheckCount < AnimalWaterNo + WaterCheckFrames || RangerDistance >= AnimalInRangeDistance + ViewMargin) return;
        WaterCheckCount = 0;
        var here = AnimalTransform.Position;
        // With nothing within 10 m below, the splash stays as it was.
        if (!World.Physics.Raycast(here, -Vector3.UnitY, out var hit, WaterProbeLength)) return;
        if (hit.Collider!.Object.CompareTag(AICharacterController.WaterTag))
        {
            AnimalWaterSplashMove.SetActive(true);
            var splash = AnimalSplashMoveTransform.Position;
            // Puts the splash just above the surface: a bird at 12 m with the hit 4 m down gives
            // 8.03.
            AnimalSplashMoveTransform.Position = splash with { Y = here.Y - hit.Distance + SplashLift };
        }
        else AnimalWaterSplashMove.SetActive(false);
    }

    /// <summary>
    /// Live stops once AnimalDying is set, so this answer holds until the death clip has ended.
    /// </summary>
    bool DiedOnFoot => FlamingOnFoot || FlamingoTakeOffRun || FlamingoTakeOffAdjust;

    void Dying()
    {
        Sink();
        var (clips, renderer, clip) = DiedOnFoot ? (AnimalWalkAnimation, AnimalWalkRenderer, Clips.Die) : (AnimalFlyAnimation, AnimalFlyRenderer, Clips.FlyingDie);
        if (clips.IsPlaying(clip)) return;
        AnimalDying = false;
        AnimalDead = true;
        renderer.SharedMaterial = AnimalFadeMaterial;
        SetFade(1);
    }

    void FadeDead()
    {
        Sink();
        if (AnimalFadeDead > 0) SetFade(Settle(AnimalFadeDead - FadeOutPerFrame));
        if (AnimalFadeDead <= 0) Activate();
    }

    void FadeIn()
    {
        SetFade(Settle(AnimalFadeDead + FadeInPerFrame));
        // Both bodies take the solid material, since a later phase swaps to the hidden one.
        if (AnimalFadeDead >= 1) AnimalWalkRenderer.SharedMaterial = AnimalFlyRenderer.SharedMaterial = AnimalMaterial;
    }

    void Sink() => AnimalTransform.Position -= new Vector3(0, SinkPerFrame, 0);

    public void MakePause(int AnimalKillNo)
    {
        // The bird whose own number is passed keeps moving.
        if (!AnimalOn || AnimalUniqueNo == AnimalKillNo) return;
        AnimalPause = true;
        SetClipSpeeds(0);
        if (AnimalNavMeshAgent.IsEnabled && AnimalNavMeshAgent.HasPath) AnimalNavMeshAgent.Stop();
    }

    public void UnPause()
    {
        if (!AnimalOn) return;
        ReceiveShadows();
        SetClipSpeeds(1);
        if (AnimalNavMeshAgent.IsEnabled && AnimalNavMeshAgent.HasPath) AnimalNavMeshAgent.Resume();
        AnimalPause = false;
    }

    void SetClipSpeeds(float speed)
    {
        foreach (var state in AnimalWalkAnimation.States.Concat(AnimalFlyAnimation.States)) state.Speed = speed;
    }

    public void StartRender() => AnimalWalkRenderer.IsEnabled = AnimalFlyRenderer.IsEnabled = true;

    public void StopRender() => AnimalWalkRenderer.IsEnabled = AnimalFlyRenderer.IsEnabled = false;

    /// <summary>A hit counts towards three; a miss near a bird on foot makes it cry out and take off.</summary>
    protected override void Shot(RaycastHit ray, Vector3 point)
    {
        // The null test keeps a hit on something without a rigid body from matching a missing
        // AnimalRigidbody.
        if (ray.RigidBody != null && ray.RigidBody == AnimalRigidbody)
        {
            if (HitParticles != null)
                World.Instantiate(HitParticles, FlamingOnFoot ? AnimalWalkColTrans : AnimalFlyColTrans, point, ray.Transform?.Rotation ?? Quaternion.Identity);
            if (++AnimalHitCount >= AnimalHitCountDie) Die();
            return;
        }
        if (!FlamingOnFoot || Vector3.Distance(AnimalTransform.Position, point) >= NearMissDistance) return;
        FamingoSound.Play();
        FlyOff();
    }

    /// <summary>
    /// Must start the same clip that Dying waits for; otherwise Dying would find it not playing and
    /// begin the fade at once.
    /// </summary>
    public override void Die()
    {
        if (DiedOnFoot) AnimalWalkAnimation.CrossFade(Clips.Die);
        else AnimalFlyAnimation.CrossFade(Clips.FlyingDie);
        AnimalDying = true;
        FamingoSound.Play();
        if (AnimalNavMeshAgent.IsEnabled) AnimalNavMeshAgent.Stop();
        // The body sinks as it dies, which an agent holding it up would undo.
        AnimalNavMeshAgent.IsEnabled = false;
        // Dying waits for the clip to end, so it has to run on out of view too.
        AnimalWalkAnimation.AlwaysAnimate = AnimalFlyAnimation.AlwaysAnimate = true;
        OurZuvoMainLoop.AwardCalc += XpAddValue;
        OurZuvoMainLoop.ShotSomething();
    }

    // Numbers of the frame work (metres, frames, draws).
    const float ViewMargin = 3;
    /// <summary>
    /// These four must stay in falling order, because each phase tests only for the next one.
    /// </summary>
    const float DescendDistance = 30;
    const float GlideDistance = 25;
    const float LandDistance = 5.5f;
    const float TouchDownDistance = 1;
    /// <summary>
    /// Per frame, so 1 m of height takes 40 frames.
    /// </summary>
    const float HeightStep = 0.025f;
    const float CruiseHeight = 4.15f;
    const float ClimbAcceleration = 1;
    const int RunFrames = 60;
    const int TakeOffDraw = 1500, TakeOffAt = 700;
    const int WaterCheckFrames = 31;
    const float WaterProbeLength = 10;
    const float SplashLift = 0.03f;
    /// <summary>
    /// At 30 frames a second the body sinks 1.5 m each second.
    /// </summary>
    const float SinkPerFrame = 0.05f;
}
