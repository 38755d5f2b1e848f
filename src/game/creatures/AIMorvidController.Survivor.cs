/*
 * Runs the living half of a slot whose survivor can fall and get up again as the slot's undead.
 * Frame sends each step to the survivor, to a finished body or to the undead; SurvivorFrame then
 * handles visibility, behaviour, falling and fading in, in that order. Behaviour is a set of flags
 * (idle, run away, follow, chased, attacked), and the methods that switch them also set up the nav
 * agent to match. The chase and the struggle are driven by the fort's tables in
 * OurSceneCharacters, where the undead slots show their state. HumanDie has to place the undead
 * figure before Rise shows it.
 */
namespace OrvelloApps.Carvale.Game;

/// <summary>The survivor's frame: wandering, following the ranger, being chased, grabbed and bitten, falling and rising.</summary>
public sealed partial class AIMorvidController
{
    // Survivor state.
    public bool HumanIdle = true;
    /// <summary>
    /// Splits idling in two: set while the survivor stands with its agent off, clear while it walks
    /// to a wandering point. SurvivorIdle swaps between them whenever IdleCount reaches
    /// IdleCountMax.
    /// </summary>
    public bool HumanStandIdle;
    public bool HumanRunAway;
    public bool HumanFollowRanger;
    public bool HumanBeingChased;
    public bool HumanBattleStance;
    public bool HumanAttacked;
    /// <summary>
    /// The stages of a grab while HumanAttacked is set: A, then B, then either C, which ends in
    /// flight, or HumanDie. A stage ends when its clip stops playing.
    /// </summary>
    public bool HumanAttackA;
    public bool HumanAttackB;
    public bool HumanAttackC;
    /// <summary>Riding in the jeep.</summary>
    public bool HumanEnterJeep;
    /// <summary>
    /// Stays set after HumanDead joins it, so SurvivorFrame goes on holding back behaviour and
    /// fading until Rise. For a survivor killed for good it is cleared when the last clip ends.
    /// </summary>
    public bool HumanDying;
    public bool HumanDead;
    /// <summary>Finally dead: this survivor will not rise.</summary>
    public bool HumanKilled;
    /// <summary>
    /// Asks UpdateLegs to settle the procedural legs; UpdateLegs clears it on its ninth call.
    /// </summary>
    public bool HumanFixLegs;
    public int IdleCount;
    public int IdleCountMax;
    public int HumanRunAwayTime;
    /// <summary>
    /// Counts idle frames with the ranger inside RangerFollowDistance; at HumanCalmDownTimeMax the
    /// survivor begins to follow. HumanMakeIdle starts the count again.
    /// </summary>
    public int HumanCalmDownTime;
    public int HumanCalmDownTimeMax;
    public int HumanChaseTime;
    public int HumanChaseTimeMax;
    /// <summary>
    /// Counts frames spent lying, despite its name. Once it is past RiseDelay, HumanDieMinCount
    /// goes up by one a frame as well, towards HumanDieCountMax.
    /// </summary>
    public int HumanDieSecsCount;
    public int HumanDieMinCount;
    public int HumanDieCountMax;
    /// <summary>The undead slot chasing this survivor.</summary>
    public int HumanChasedMorvidNo;
    public int MorvidAliveCheckNo;
    public int MorvidAliveCountCheckNo;
    public int HumanLegsCount;
    /// <summary>
    /// The mesh level last set by SetDetail, 0 being the finest; -1 matches no level, so the next
    /// call sets mesh and shadows.
    /// </summary>
    public int HumanMeshLodNo = -1;
    public float HumanHitCount;
    /// <summary>
    /// Opacity from 0 to 1. The survivor acts only at 1, so a figure just come into view first
    /// fades in.
    /// </summary>
    public float HumanFadeDead;
    public float RangerFollowDistance;
    /// <summary>How close the ranger must come for an undead to bite him: 0.7 m offline, 2.4 m online.</summary>
    public float HumanAttackDistance = OfflineBiteDistance;
    public float MorvidCheckDistance;

    protected override void Frame()
    {
        // The order matters: HumanAlive stays true while a survivor falls and lies, so the fall is
        // still run by SurvivorFrame. It goes false in Rise, which hands the slot to UndeadFrame,
        // or at the end of the final death clip, after which HumanKilled makes the slot wait for
        // the ranger to leave.
        if (AllPause || !AllOn) return;
        if (HumanAlive) SurvivorFrame();
        else if (HumanKilled)
        {
            if (Distance(HumanTransform, RangerTransform) > FinishedDistance) Activate();
        }
        else UndeadFrame();
    }

    void SurvivorFrame()
    {
        // Out of view the frame ends here, so the counts of a lying body stand still until the
        // ranger is back in range.
        if (Distance(HumanTransform, RangerTransform) >= InViewRangeDistance)
        {
            SurvivorOutOfView();
            return;
        }
        if (!HumanObj.ActiveSelf) SurvivorIntoView();
        // False from SurvivorBehaves means the frame is over for it: only the legs are still
        // updated, and a fall begun by gas or a mine is first followed up in the next frame. True
        // lets SurvivorFalling run at once, as after a bite.
        if (!HumanDying && !HumanDead && !HumanKilled && HumanFadeDead >= 1 && !SurvivorBehaves())
        {
            UpdateLegs(OurHumanLegAnimator, ref HumanFixLegs, ref HumanLegsCount);
            return;
        }
        if (SurvivorFalling()) return;
        if (!HumanDying && !HumanDead && !HumanKilled && HumanFadeDead < 1) SurvivorFadeIn();
        UpdateLegs(OurHumanLegAnimator, ref HumanFixLegs, ref HumanLegsCount);
    }

    void SurvivorIntoView()
    {
        HumanColObj.SetActive(true);
        HumanRenderObj.SetActive(true);
        HumanObj.SetActive(true);
        SetFade(HumanRenderer, HumanFadeMaterial, ref HumanFadeDead, 0);
        ShadowsOff(HumanShadowObj, HumanShadowRealObj, MorvidShadowDeadObj);
        HumanMakeIdle();
    }

    void SurvivorOutOfView()
    {
        // A rider is left as it is, since it sits in the jeep with the ranger. A figure already
        // hidden returns too, so the idle time isn't drawn anew each frame.
        if (HumanEnterJeep || !HumanObj.ActiveSelf) return;
        if (HumanNavMeshAgent.IsEnabled) HumanNavMeshAgent.Stop();
        HumanColObj.SetActive(false);
        HumanRenderObj.SetActive(false);
        HumanObj.SetActive(false);
        ShadowsOff(HumanShadowObj, HumanShadowRealObj);
        HumanStandIdle = true;
        IdleCount = 0;
        IdleCountMax = World.Random.Range(MinIdleFrames, MaxIdleFrames);
    }

    /// <summary>The living survivor's step; false when it ends the frame.</summary>
    bool SurvivorBehaves()
    {
        if (GasCanisterOn && GasCanisterTrans != null && Distance(HumanTransform, GasCanisterTrans) < GasDistance)
        {
            // Gas health drops by 2.5 in each frame spent within 5 m of the canister: 50 points
            // would last 20 frames. This death lets the survivor rise, unlike HumanDieKilled.
            GasHealth -= GasDamagePerFrame;
            if (GasHealth <= 0)
            {
                HumanDie();
                return false;
            }
        }
        if (SurvivorTouchesMine()) return false;
        var ranger = Distance(HumanTransform, RangerTransform);
        // Seated, it keeps its shadows off and waits for the ranger to get out.
        if (HumanEnterJeep)
        {
            Ride();
            return true;
        }
        SetDetail(ranger, HumanRenderer, ref HumanMeshLodNo, [HumanHighMesh, HumanMedMesh, HumanLowMesh], HumanShadowObj, HumanShadowRealObj);
        MeasureRanger();
        if (HumanIdle)
        {
            SurvivorIdle(ranger);
            return true;
        }
        if (HumanRunAway)
        {
            // The pending check keeps a route still being worked out from counting as reached.
            // HumanNewDest also sets HumanRunAwayTime back to 0, so the flight ends after more
            // than 450 frames on the same leg.
            if (HumanNavMeshAgent.RemainingDistance < PathEnd && !HumanNavMeshAgent.PathPending) HumanNewDest();
            if (++HumanRunAwayTime > FleeFrames) HumanMakeIdle();
            return false;
        }
        // Comes before the tests below, because it may turn a follower into a chased survivor,
        // which then reacts in this same frame.
        CheckMorvidsAround();
        if (HumanBeingChased) BeingChased();
        else if (HumanAttacked) BeingAttacked();
        else if (HumanFollowRanger && ranger > FollowLost)
        {
            HumanMakeIdle();
            return false;
        }
        else if (HumanFollowRanger && !TryBoard(ranger)) HumanNavMeshAgent.SetDestination(RangerTransform.Position);
        // TryBoard, tried just above, turns the agent off when it succeeds, so a destination is
        // set only when it fails.
        return true;
    }

    void SurvivorIdle(float ranger)
    {
        if (++IdleCount >= IdleCountMax)
        {
            if (HumanStandIdle) HumanIdleDest();
            else
            {
                HumanStandIdle = true;
                IdleCount = 0;
                IdleCountMax = World.Random.Range(MinIdleFrames, MaxIdleFrames);
                if (HumanNavMeshAgent.IsEnabled)
                {
                    HumanNavMeshAgent.Stop();
                    HumanNavMeshAgent.IsEnabled = false;
                }
            }
        }
        // This may end the idling by starting a chase, which is why HumanIdle is tested again
        // before the ranger can win the survivor over.
        CheckMorvidsAround();
        if (!HumanIdle || HumanAttacked || RangerDead || !RangerReady || ranger >= RangerFollowDistance) return;
        // Inside RangerFollowDistance, a ranger nearer than 8 m is followed at once; farther off,
        // the survivor first needs its calming time. At 10 m with a maximum of 40, it follows on
        // the 41st such frame.
        if (ranger < FollowAtOnce || HumanCalmDownTime >= HumanCalmDownTimeMax) HumanMakeFollow();
        else HumanCalmDownTime++;
    }

    /// <summary>Squares up to the undead once it is close, and is attacked when it takes hold.</summary>
    void BeingChased()
    {
        var chaser = HumanChasedMorvidNo;
        // A grounded undead still counts as a threat while it is grabbing, so the grab isn't
        // broken off by this test.
        var fort = OurSceneCharacters;
        // An undead that fell, died or turned to another survivor no longer threatens this one.
        if (!fort.MorvidAlive[chaser] || (fort.MorvidGrounded[chaser] && !fort.MorvidGrabbing[chaser]) || fort.MorvidPersueNo[chaser] != HumanAliveNo)
        {
            HumanMakeIdle();
            return;
        }
        var undead = fort.MorvidAliveTransform[chaser];
        if (Distance(HumanTransform, undead) < StanceDistance && !HumanBattleStance)
        {
            HumanBattleStance = true;
            HumanAnimation.CrossFade(Clips.BattleStance);
            HumanNavMeshAgent.BaseOffset = StanceOffset;
            HumanNavMeshAgent.UpdatePosition = true;
        }
        else if (HumanNavMeshAgent.IsEnabled) HumanNavMeshAgent.SetDestination(undead.Position);
        // Reached in the same frame as the stance above, so a grab may replace the stance clip at
        // once. The agent gets its hold on the position back, which CheckMorvidsAround took away.
        if (!fort.MorvidGrabbing[chaser]) return;
        HumanNavMeshAgent.UpdatePosition = true;
        HumanBeingChased = false;
        HumanAttacked = HumanAttackA = true;
        HumanAnimation.CrossFade(Clips.Attacked1A);
    }

    /// <summary>Grabbed: a struggle, then one time in three the survivor breaks free and flees; otherwise it is bitten.</summary>
    void BeingAttacked()
    {
        if (HumanAttackA && !HumanAnimation.IsPlaying(Clips.Attacked1A))
        {
            HumanAttackA = false;
            HumanAttackB = true;
            HumanAnimation.CrossFade(Clips.Attacked1B);
        }
        else if (HumanAttackB && !HumanAnimation.IsPlaying(Clips.Attacked1B))
        {
            HumanAttackB = false;
            // The draw gives 1, 2 or 3, and only 2 breaks free.
            if (World.Random.Range(1, 4) == BreakFreeRoll)
            {
                HumanAttackC = true;
                HumanNavMeshAgent.BaseOffset = BreakFreeOffset;
                OurSFXController?.OnPush();
                HumanAnimation.CrossFade(Clips.Attacked1C);
            }
            else
            {
                OurSceneCharacters.HumanBitten[HumanAliveNo] = true;
                OurSceneCharacters.HumanAlive[HumanAliveNo] = false;
                HumanDie();
            }
        }
        else if (HumanAttackC && !HumanAnimation.IsPlaying(Clips.Attacked1C))
        {
            HumanAnimation.CrossFade(Clips.Idle);
            // Every state flag is cleared before HumanNewDest sets HumanRunAway, because
            // SurvivorBehaves tests HumanIdle first and would otherwise never reach the flight.
            HumanIdle = HumanStandIdle = HumanFollowRanger = HumanBeingChased = HumanBattleStance = false;
            HumanAttacked = HumanAttackA = HumanAttackB = HumanAttackC = false;
            ClearDieCounters();
            HumanNavMeshAgent.BaseOffset = WalkingOffset;
            HumanNewDest();
        }
    }

    /// <summary>Every fifth call looks at the next undead slot: one close by, on its feet and pursuing this survivor, chases it.</summary>
    void CheckMorvidsAround()
    {
        if (HumanEnterJeep || HumanBeingChased || HumanAttacked) return;
        if (++MorvidAliveCountCheckNo < CheckEvery) return;
        MorvidAliveCountCheckNo = 0;
        var fort = OurSceneCharacters;
        // Goes round slots 0 to MorvidAliveNo - 1; with 6 slots, each is looked at once in 30
        // calls. Math.Max keeps the remainder from dividing by zero when there are none.
        MorvidAliveCheckNo = (MorvidAliveCheckNo + 1) % Math.Max(1, fort.MorvidAliveNo);
        var slot = MorvidAliveCheckNo;
        if (!fort.MorvidAlive[slot] || fort.MorvidGrounded[slot] || fort.MorvidPersueNo[slot] != HumanAliveNo) return;
        MorvidCheckDistance = Distance(HumanTransform, fort.MorvidAliveTransform[slot]);
        if (MorvidCheckDistance >= ChasedDistance) return;
        HumanIdle = HumanStandIdle = HumanFollowRanger = false;
        HumanChasedMorvidNo = slot;
        HumanBeingChased = true;
        var agent = HumanNavMeshAgent;
        agent.IsEnabled = true;
        agent.SetDestination(fort.MorvidAliveTransform[slot].Position);
        // With position updates off and a speed of 0.1, the agent turns the survivor towards the
        // undead without carrying it there. SurvivorGoTo undoes these settings when the chase is
        // over.
        agent.UpdatePosition = false;
        agent.Speed = FaceSpeed;
        agent.StoppingDistance = MorvidStopping;
    }

    /// <summary>Dying and lying: a fallen survivor counts to its rising; true when the frame ends here.</summary>
    bool SurvivorFalling()
    {
        if (HumanDying && !HumanDead && !HumanKilled && !HumanAnimation.IsPlaying(Clips.Die1))
        {
            HumanDead = true;
            // CheckMorvidsAround passes over a grounded slot, so the riser can't start a chase
            // while this entry stands, even after Rise has marked it alive.
            OurSceneCharacters.MorvidGrounded[MorvidAliveNo] = true;
        }
        if (HumanKilled && HumanDying && !HumanAnimation.IsPlaying(Clips.Die3))
        {
            // HumanKilled stays set while HumanAlive goes false; together they send Frame to its
            // waiting branch, and the body lies there with its own shadow.
            HumanDying = false;
            HumanAlive = false;
            ShadowsOff(HumanShadowObj, HumanShadowRealObj);
            HumanShadowDeadObj?.SetActive(true);
            return true;
        }
        if (!HumanDead) return HumanDying;
        // With HumanDieCountMax at 100, the first 30 frames only fill HumanDieSecsCount, and Rise
        // comes on the 130th frame of lying. It runs once, as it clears HumanAlive and so ends
        // these calls.
        if (++HumanDieSecsCount > RiseDelay) HumanDieMinCount++;
        if (HumanDieMinCount == HumanDieCountMax) Rise();
        UpdateLegs(OurHumanLegAnimator, ref HumanFixLegs, ref HumanLegsCount);
        return true;
    }

    /// <summary>The fallen survivor gets up as the slot's undead, where it lay.</summary>
    void Rise()
    {
        // Swaps the figures in one frame: the undead is already at the survivor's place, put there
        // by HumanDie, and starts fully opaque so that the body doesn't blink.
        HumanObj.SetActive(false);
        HumanAlive = false;
        MorvidObj.SetActive(true);
        MorvidColObj.SetActive(true);
        MorvidRenderObj.SetActive(true);
        MorvidFadeDead = 1;
        MorvidRenderer.SharedMaterial = MorvidMaterial;
        ShowShadow(MorvidShadowObj, MorvidShadowRealObj);
        PlayForwards(Clips.GetUp);
        MorvidAlive = MorvidGetingUp = true;
        MorvidIdle = false;
        OurSceneCharacters.MorvidAlive[MorvidAliveNo] = true;
        MorvidSFXController?.OnCallOut();
    }

    void SurvivorFadeIn()
    {
        // Twenty steps of 0.05 bring it from 0 to 1; Settle lifts a sum such as 0.99999 to exactly
        // 1, which the tests for full opacity need. The ordinary material and the shadow come only
        // then.
        SetFade(HumanRenderer, HumanFadeMaterial, ref HumanFadeDead, Settle(HumanFadeDead + SurvivorFadePerFrame));
        if (HumanFadeDead < 1) return;
        HumanRenderer.SharedMaterial = HumanMaterial;
        ShowShadow(HumanShadowObj, HumanShadowRealObj);
    }

    /// <summary>Falls and will rise: the undead figure waits where the survivor lies, and the loss costs experience.</summary>
    public void HumanDie()
    {
        HumanAnimation.CrossFade(Clips.Die1);
        HumanDying = true;
        OurSFXController?.OnDie();
        StopAgent(HumanNavMeshAgent);
        // Keeps the clip running while the body isn't drawn, since SurvivorFalling waits for its
        // end.
        HumanAnimation.AlwaysAnimate = true;
        if (OurHumanLegAnimator != null) OurHumanLegAnimator.IsEnabled = false;
        // The undead's agent goes off before its transform is moved, so that it can't pull the
        // figure back to its own position.
        MorvidNavMeshAgent.IsEnabled = false;
        MorvidTransform.SetPositionAndRotation(HumanTransform.Position, HumanTransform.Rotation);
        OurSceneCharacters.HumanAlive[HumanAliveNo] = false;
        OurZuvoMainLoop.AwayMorvidTweenerBegin();
    }

    /// <summary>Killed for good: the body stays down and the slot starts again once the ranger is far from it.</summary>
    public void HumanDieKilled()
    {
        // Tells SurvivorFalling to wait for Die3 and leave out the rising. HumanAlive is left true
        // here, so that SurvivorFrame can see the clip through.
        HumanKilled = true;
        HumanDying = true;
        HumanAnimation.CrossFade(Clips.Die3);
        OurSFXController?.OnDie();
        StopAgent(HumanNavMeshAgent);
        if (OurHumanLegAnimator != null) OurHumanLegAnimator.IsEnabled = false;
        OurSceneCharacters.HumanAlive[HumanAliveNo] = false;
        HumanAnimation.AlwaysAnimate = true;
    }

    public void HumanMakeIdle()
    {
        HumanRunAway = HumanAttacked = HumanBattleStance = HumanBeingChased = false;
        HumanIdle = true;
        // Idling begins with a walk, not with standing, and this call also restores the agent
        // settings that a chase or a stance has changed.
        HumanIdleDest();
        HumanFollowRanger = false;
        HumanCalmDownTime = 0;
        HumanCalmDownTimeMax = World.Random.Range(MinCalmFrames, HumanRecovery);
        HumanFixLegs = true;
    }

    /// <summary>A walk to a spawn point at least 10 m away, at a speed between walking and running.</summary>
    public void HumanIdleDest()
    {
        HumanStandIdle = false;
        IdleCount = 0;
        IdleCountMax = World.Random.Range(MinIdleFrames, MaxIdleFrames);
        SurvivorGoTo(World.Random.Range(HumanWalkSpeed, HumanRunSpeed));
    }

    /// <summary>Runs off to a spawn point at least 10 m away.</summary>
    public void HumanNewDest()
    {
        HumanRunAway = true;
        HumanRunAwayTime = 0;
        HumanFixLegs = true;
        HumanStandIdle = false;
        IdleCount = 0;
        IdleCountMax = World.Random.Range(MinIdleFrames, MaxIdleFrames);
        SurvivorGoTo(HumanRunSpeed);
    }

    void SurvivorGoTo(float speed)
    {
        var agent = HumanNavMeshAgent;
        // Comes first because standing idle turns the agent off. The settings below are all
        // written anew, as a chase leaves behind a held position, a crawling speed and a lowered
        // offset; Resume lifts an earlier Stop.
        agent.IsEnabled = true;
        agent.UpdatePosition = true;
        agent.UpdateRotation = true;
        agent.StoppingDistance = HumanStopping;
        agent.BaseOffset = WalkingOffset;
        agent.Speed = speed;
        agent.SetDestination(FarEnoughPoint(HumanTransform));
        agent.Resume();
    }

    public void HumanMakeFollow()
    {
        HumanIdle = false;
        var agent = HumanNavMeshAgent;
        agent.IsEnabled = true;
        agent.Speed = HumanRunSpeed;
        agent.UpdateRotation = true;
        agent.UpdatePosition = true;
        agent.StoppingDistance = HumanStopping;
        agent.SetDestination(RangerTransform.Position);
        agent.Resume();
        HumanFollowRanger = true;
        HumanChaseTime = 0;
        HumanChaseTimeMax = World.Random.Range(MinChaseFrames, HumanEndurance);
        // Drawn for the next time: it decides how near the ranger must be once this survivor has
        // gone back to idling.
        RangerFollowDistance = World.Random.Range(RangerFollowDistanceMin, RangerFollowDistanceMax);
    }

    /// <summary>A wandering point at least 10 m from the figure, within fifteen re-draws.</summary>
    Vector3 FarEnoughPoint(Transform figure)
    {
        var points = OurSceneController.HumanSpawnTransform;
        var max = Math.Min(SpawnMax, points.Length);
        // The answer when the table has no usable entry: the figure's own position, so it stays
        // where it is.
        var point = figure.Position;
        for (var draw = 0; draw <= SpawnRedraws && max > SpawnMin; draw++)
        {
            point = points[World.Random.Range(SpawnMin, max)].Position;
            // The first point far enough away ends the search. When the draws run out, the last
            // one stands even if it is nearer than 10 m.
            if (Vector3.Distance(point, figure.Position) >= WanderNear) break;
        }
        return point;
    }

    static void StopAgent(NavAgent agent)
    {
        // An agent already off is left alone, so this may be called twice, as when a survivor
        // whose agent is off while it stands idle is shot.
        if (!agent.IsEnabled) return;
        agent.Stop();
        agent.IsEnabled = false;
    }

    // Numbers of the survivor.
    /// <summary>A slot killed for good, or an undead dead, starts again once the ranger is this far from the body.</summary>
    const float FinishedDistance = 45;
    const float GasDistance = 5;
    const float GasDamagePerFrame = 2.5f;
    const float PathEnd = 1;
    const int FleeFrames = 450;
    const float FollowLost = 15;
    const float FollowAtOnce = 8;
    const float StanceDistance = 1.2f;
    const float StanceOffset = -0.16f;
    const float BreakFreeOffset = -0.17f;
    const int BreakFreeRoll = 2;
    const int CheckEvery = 5;
    const float ChasedDistance = 3;
    const float FaceSpeed = 0.1f;
    /// <summary>Frames a body lies before its rising count starts.</summary>
    const int RiseDelay = 30;
    const float SurvivorFadePerFrame = 0.05f;
    const int MinCalmFrames = 25;
    const int MinChaseFrames = 200;
    const float WanderNear = 10;
}
