/*
 * Runs one slot's undead as a set of boolean states stepped once per call of UndeadFrame. The
 * frame first settles distance: a corpse left behind restarts the slot, and an undead out of view
 * is hidden and skipped. A visible one fades in, and then UndeadBehaves runs idling, hunting,
 * grabbing and feeding in that order, or the lying and rising timers instead. Phases move on when
 * a clip stops playing, so clips and flags must be changed together. Slots meet in the
 * OurSceneCharacters tables, indexed by slot number, where this code posts its own grabs and falls
 * and reads the victim's state.
 */
namespace OrvelloApps.Carvale.Game;

/// <summary>The undead's frame: shambling about, stalking and grabbing a survivor, feeding, biting the ranger, lying knocked down and getting up.</summary>
public sealed partial class AIMorvidController
{
    // Undead state.
    public bool MorvidIdle = true;
    /// <summary>
    /// The standing half of idling; false while MorvidIdle is set means it is walking to a wander
    /// point.
    /// </summary>
    public bool MorvidStandIdle;
    public bool MorvidChasing;
    public bool MorvidAttacking;
    /// <summary>
    /// First half of the grab, lasting as long as Attack1A plays; MorvidAttackB is the struggle
    /// that follows under Attack1B.
    /// </summary>
    public bool MorvidAttackA;
    public bool MorvidAttackB;
    /// <summary>
    /// Set from the kneel onwards. MorvidFeeding and MorvidFeedGetUp are added on top of it as the
    /// meal proceeds, and MorvidStateReset drops all three together.
    /// </summary>
    public bool MorvidFeed;
    public bool MorvidFeeding;
    public bool MorvidFeedGetUp;
    /// <summary>Biting the ranger.</summary>
    public bool MorvidKillingHuman;
    /// <summary>
    /// Phase A is the lunge at the ranger, phase C the kneeling and eating after it;
    /// MorvidKillingHuman stays set through both.
    /// </summary>
    public bool MorvidBiteHumanA;
    public bool MorvidBiteHumanC;
    public bool MorvidGetingUp;
    public bool MorvidKnockedGround;
    public bool MorvidDying;
    public bool MorvidDead;
    /// <summary>
    /// Raised when walking resumes; UndeadFrame passes it by reference to UpdateLegs at the end of
    /// the frame.
    /// </summary>
    public bool MorvidFixLegs;
    /// <summary>The survivor slot it attacks.</summary>
    public int MorvidAttackCharNo;
    /// <summary>
    /// Cursor of LookForSurvivor: the slot examined last, while HumanCountNo counts the calls since
    /// then.
    /// </summary>
    public int HumanCheckNo;
    public int HumanCountNo;
    /// <summary>
    /// Frames lain since the fall clip ended. Once past RiseDelay, MorvidGetUpeMinCount starts
    /// counting towards the random MorvidGetUpeCountMax.
    /// </summary>
    public int MorvidGetUpSecsCount;
    public int MorvidGetUpeMinCount;
    public int MorvidGetUpeCountMax;
    public int MorvidCalmDownTime;
    public int MorvidCalmDownTimeMax;
    public int MorvidLegsCount;
    /// <summary>
    /// Index of the detail mesh in use; -1 matches none of the three and is restored when the slot
    /// is reset.
    /// </summary>
    public int MorvidMeshLodNo = -1;
    /// <summary>
    /// Frames spent beyond FinishedDistance since the last spawn. Coming nearer pauses the count
    /// but does not clear it.
    /// </summary>
    public int TooFarCount;
    public float MorvidHitCount;
    /// <summary>
    /// Opacity from 0 to 1. Below 1 the undead does not behave at all, it just fades in.
    /// </summary>
    public float MorvidFadeDead;
    public float HumanInAreaDistance;
    public float HumanCheckDistance;

    void UndeadFrame()
    {
        var ranger = Distance(MorvidTransform, RangerTransform);
        // A corpse keeps its slot until the ranger is this far off; Activate then draws afresh
        // whether the slot is a survivor or an undead.
        if (MorvidDead && ranger > FinishedDistance)
        {
            Activate();
            return;
        }
        if (ranger >= InViewRangeDistance)
        {
            UndeadOutOfView(ranger);
            return;
        }
        if (!MorvidObj.ActiveSelf) UndeadIntoView();
        // Behaviour waits for the full fade. When UndeadBehaves returns false the rest of the
        // frame, including the leg update, is skipped.
        if (!MorvidDead && !MorvidDying && MorvidFadeDead >= 1 && !UndeadBehaves(ranger)) return;
        if (MorvidDying && !MorvidAnimation.IsPlaying(Clips.Die3)) EndDying();
        if (!MorvidDead && !MorvidDying && MorvidFadeDead < 1) UndeadFadeIn();
        UpdateLegs(OurMorvidLegAnimator, ref MorvidFixLegs, ref MorvidLegsCount);
    }

    /// <summary>
    /// Shows the figure again with opacity 0, so each return to view repeats the fade-in, and gives
    /// it a new wander point because hiding stopped its agent.
    /// </summary>
    void UndeadIntoView()
    {
        MorvidColObj.SetActive(true);
        MorvidRenderObj.SetActive(true);
        MorvidObj.SetActive(true);
        SetFade(MorvidRenderer, MorvidFadeMaterial, ref MorvidFadeDead, 0);
        ShadowsOff(MorvidShadowObj, MorvidShadowRealObj, MorvidShadowDeadObj);
        MorvidMakeIdle();
    }

    /// <summary>Hidden while out of view; one left far behind comes back somewhere nearer the ranger.</summary>
    void UndeadOutOfView(float ranger)
    {
        // Runs on the first hidden frame, since it deactivates the object it tests. Later hidden
        // frames go straight to the distance count.
        if (MorvidObj.ActiveSelf)
        {
            if (MorvidNavMeshAgent.IsEnabled) MorvidNavMeshAgent.Stop();
            MorvidColObj.SetActive(false);
            MorvidRenderObj.SetActive(false);
            MorvidObj.SetActive(false);
            ShadowsOff(MorvidShadowObj, MorvidShadowRealObj, MorvidShadowDeadObj);
            MorvidStandIdle = true;
            IdleCount = 0;
            IdleCountMax = World.Random.Range(MinIdleFrames, MaxIdleFrames);
        }
        // The count advances only beyond FinishedDistance, as the first test short-circuits. On
        // the 100th such frame UndeadSpawn moves the undead, which stays hidden until UndeadFrame
        // finds it in range.
        if (ranger <= FinishedDistance || ++TooFarCount < TooFarFrames) return;
        TooFarCount = 0;
        UndeadSpawn();
    }

    /// <summary>The undead's step; false when it ends the frame.</summary>
    bool UndeadBehaves(float ranger)
    {
        if (UndeadTouchesMine()) return false;
        SetDetail(ranger, MorvidRenderer, ref MorvidMeshLodNo, [MorvidHighMesh, MorvidMedMesh, MorvidLowMesh], MorvidShadowObj, MorvidShadowRealObj);
        // Must come before CheckHumansAround, which reads the RangerDead value refreshed here.
        MeasureRanger();
        // Lying and getting up shut out every other activity, so a knocked-down undead cannot
        // hunt, hold or eat.
        if (!MorvidGetingUp && !MorvidKnockedGround)
        {
            if (MorvidIdle) UndeadIdle();
            CheckHumansAround(ranger);
            Grabbing();
            Feeding();
        }
        if (MorvidGetingUp && !MorvidAnimation.IsPlaying(Clips.GetUp))
        {
            // The reset clears MorvidGetingUp, so this block runs once per rise. The table entries
            // are cleared here because the slot counts as grounded until it stands again.
            MorvidStateReset();
            PlayForwards(Clips.Shamble);
            MorvidMakeIdle();
            OurSceneCharacters.MorvidGrounded[MorvidAliveNo] = false;
            OurSceneCharacters.MorvidGrabbing[MorvidAliveNo] = false;
        }
        if (MorvidKnockedGround && !MorvidAnimation.IsPlaying(Clips.Die1))
        {
            // Counting starts after the fall clip has ended. With a delay of 30 and a drawn
            // maximum of 45, frame 31 brings the second counter to 1 and frame 75 brings it to 45,
            // when it rises.
            if (++MorvidGetUpSecsCount > RiseDelay) MorvidGetUpeMinCount++;
            if (MorvidGetUpeMinCount == MorvidGetUpeCountMax)
            {
                MorvidKnockedGround = false;
                MorvidGetingUp = true;
                PlayForwards(Clips.GetUp);
                MorvidSFXController?.OnCallOut();
            }
        }
        return true;
    }

    /// <summary>
    /// Alternates walking and standing, each for a freshly drawn 90 to 599 frames, which is 3 to 20
    /// seconds. MorvidIdleDest restarts the count for the walking half.
    /// </summary>
    void UndeadIdle()
    {
        if (++IdleCount < IdleCountMax) return;
        if (MorvidStandIdle) MorvidIdleDest();
        else
        {
            MorvidStandIdle = true;
            IdleCount = 0;
            IdleCountMax = World.Random.Range(MinIdleFrames, MaxIdleFrames);
            if (MorvidNavMeshAgent.IsEnabled) MorvidNavMeshAgent.Stop();
        }
    }

    /// <summary>Looks for survivors to stalk, takes hold of the one it chases, and goes for a ranger who comes near.</summary>
    void CheckHumansAround(float ranger)
    {
        // A grab or meal in progress is driven by Grabbing and Feeding, which run right after this
        // method.
        if (MorvidFeed || MorvidFeeding || MorvidFeedGetUp || MorvidAttacking) return;
        if (MorvidKillingHuman)
        {
            BiteRanger();
            return;
        }
        var fort = OurSceneCharacters;
        if (!MorvidChasing)
        {
            // Survivors come before the ranger: if this look starts a chase, the ranger is ignored
            // from this frame on.
            LookForSurvivor();
            if (MorvidChasing) return;
            if (ranger >= RangerFollowDistance || RangerDead) return;
            // UndeadIdle may have stopped or redirected the agent earlier in the same frame, so
            // the ranger's position and Resume are applied anew each frame.
            if (MorvidNavMeshAgent.IsEnabled)
            {
                MorvidNavMeshAgent.SetDestination(RangerTransform.Position);
                MorvidNavMeshAgent.Resume();
            }
            if (ranger < HumanAttackDistance) StartBitingRanger();
            return;
        }
        var victim = MorvidAttackCharNo;
        if (!fort.HumanAlive[victim])
        {
            // Someone else got there first, or the survivor was shot: back to shambling.
            MorvidChasing = false;
            MorvidMakeIdle();
            return;
        }
        var survivor = fort.HumansAliveTransform[victim];
        // The survivor moves, so the destination is renewed every frame of the chase.
        if (MorvidNavMeshAgent.IsEnabled) MorvidNavMeshAgent.SetDestination(survivor.Position);
        if (Distance(MorvidTransform, survivor) >= GrabDistance) return;
        // Has to precede the next line, because the reset clears the attack flags. It also ends
        // the chase.
        MorvidStateReset();
        MorvidAttacking = MorvidAttackA = true;
        MorvidIdle = false;
        MorvidAnimation.CrossFade(Clips.Attack1A);
        MorvidNavMeshAgent.BaseOffset = GrabOffset;
        if (MorvidNavMeshAgent.IsEnabled) MorvidNavMeshAgent.Stop();
        MorvidAttackCharNo = victim;
        fort.MorvidGrabbing[MorvidAliveNo] = true;
    }

    /// <summary>Every fifth call looks at the next survivor slot; a living one within the sensed distance is stalked.</summary>
    void LookForSurvivor()
    {
        if (++HumanCountNo < CheckEvery) return;
        HumanCountNo = 0;
        var fort = OurSceneCharacters;
        // Math.Max keeps the modulo from dividing by zero when there are no slots. With 12 slots,
        // 11 wraps round to 0.
        HumanCheckNo = (HumanCheckNo + 1) % Math.Max(1, fort.HumanAliveNo);
        var slot = HumanCheckNo;
        if (!fort.HumanAlive[slot]) return;
        // The sensing distance is drawn anew for each look, so a survivor in the middle band is
        // noticed sooner or later. With limits of 8 and 20, one at 15 m is noticed in about 5
        // looks of 12.
        HumanInAreaDistance = World.Random.Range(HumanInAreaDistanceMin, HumanInAreaDistanceMax);
        HumanCheckDistance = Distance(MorvidTransform, fort.HumansAliveTransform[slot]);
        if (HumanCheckDistance >= HumanInAreaDistance) return;
        MorvidChasing = true;
        MorvidIdle = MorvidStandIdle = false;
        MorvidAttackCharNo = slot;
        fort.MorvidPersueNo[MorvidAliveNo] = slot;
        var agent = MorvidNavMeshAgent;
        agent.IsEnabled = true;
        agent.Speed = MorvidRunSpeed;
        agent.UpdatePosition = true;
        agent.Resume();
        MorvidSFXController?.OnCallOut();
    }

    /// <summary>The bite that kills the ranger: more than any health he can have.</summary>
    void StartBitingRanger()
    {
        MorvidKillingHuman = MorvidBiteHumanA = true;
        MorvidIdle = false;
        if (MorvidNavMeshAgent.IsEnabled) MorvidNavMeshAgent.Stop();
        MorvidAnimation.CrossFade(Clips.Attack1A);
        OurZuvoMainLoop.HealthMinus(RangerBite);
    }

    /// <summary>
    /// Waits for the lunge to end, kneels, then starts Feed. Testing both clips lets the kneel
    /// finish, keeps Feed from restarting every frame and starts it again whenever it runs out.
    /// </summary>
    void BiteRanger()
    {
        if (MorvidBiteHumanA && !MorvidAnimation.IsPlaying(Clips.Attack1A))
        {
            MorvidBiteHumanA = false;
            MorvidBiteHumanC = true;
            KneelToFeed();
        }
        else if (MorvidBiteHumanC && !MorvidAnimation.IsPlaying(Clips.FeedGetUp) && !MorvidAnimation.IsPlaying(Clips.Feed))
            MorvidAnimation.CrossFade(Clips.Feed);
    }

    /// <summary>Kneels down over the body: the get-up clip backwards from its end, with the sound of eating.</summary>
    void KneelToFeed()
    {
        var state = MorvidAnimation[Clips.FeedGetUp];
        MorvidAnimation.Play(Clips.FeedGetUp);
        // The negative speed stays on the clip's state, which is why standing up later goes
        // through PlayForwards, where the speed is set back to 1.
        state.Speed = KneelSpeed;
        state.Time = KneelFrom;
        MorvidHeadAudioSource.Stop();
        MorvidHeadAudioSource.PlayOneShot(MorvidEatAudioClip);
    }

    /// <summary>The hold and struggle: a bitten victim is fed on; one that broke free throws the undead down.</summary>
    void Grabbing()
    {
        if (!MorvidAttacking) return;
        if (MorvidAttackA && !MorvidAnimation.IsPlaying(Clips.Attack1A))
        {
            MorvidAttackA = false;
            MorvidAttackB = true;
            MorvidAnimation.CrossFade(Clips.Attack1B);
            return;
        }
        if (!MorvidAttackB) return;
        // Tested before the clip's end, so a bite wins even on the frame the struggle finishes. If
        // Attack1B runs out with no bite, the victim has broken free.
        if (OurSceneCharacters.HumanBitten[MorvidAttackCharNo])
        {
            KneelToFeed();
            // MorvidFeed is set after the reset, which would clear it. MorvidAttackCharNo survives
            // the reset, and Feeding relies on it to watch the victim.
            MorvidStateReset();
            MorvidFeed = true;
            OurSceneCharacters.MorvidGrabbing[MorvidAliveNo] = false;
        }
        else if (!MorvidAnimation.IsPlaying(Clips.Attack1B))
        {
            MorvidStateReset();
            MorvidShotGround();
        }
    }

    /// <summary>Feeds until the victim rises, then gets up and heads for the ranger.</summary>
    void Feeding()
    {
        if (MorvidFeed && !MorvidFeeding && !MorvidAnimation.IsPlaying(Clips.FeedGetUp))
        {
            MorvidFeeding = true;
            MorvidAnimation.CrossFade(Clips.Feed);
        }
        // The victim's number also indexes the undead table, as both tables share slot numbers.
        // Its grounded entry turning false means the body has risen.
        if (MorvidFeeding && !MorvidFeedGetUp && !OurSceneCharacters.MorvidGrounded[MorvidAttackCharNo])
        {
            MorvidFeedGetUp = true;
            PlayForwards(Clips.FeedGetUp);
            MorvidHeadAudioSource.Stop();
            MorvidHeadAudioSource.PlayOneShot(MorvidMoanAudioClip);
        }
        if (!MorvidFeedGetUp || MorvidAnimation.IsPlaying(Clips.FeedGetUp)) return;
        // The grab left MorvidIdle false and the reset does not touch it, so UndeadIdle does not
        // replace the ranger's position with a wander point.
        MorvidStateReset();
        MorvidAnimation.CrossFade(Clips.Shamble);
        var agent = MorvidNavMeshAgent;
        agent.UpdateRotation = true;
        agent.IsEnabled = true;
        agent.BaseOffset = WalkingOffset;
        agent.SetDestination(RangerTransform.Position);
        agent.Resume();
        MorvidFixLegs = true;
    }

    /// <summary>
    /// Called once Die3 has finished. The standing shadows give way to the dead one, and the slot's
    /// own MorvidAlive drops here, later than the shared table entry that MorvidDie clears at the
    /// kill.
    /// </summary>
    void EndDying()
    {
        MorvidDying = false;
        MorvidDead = true;
        MorvidAlive = false;
        MorvidHeadAudioSource.Stop();
        ShadowsOff(MorvidShadowObj, MorvidShadowRealObj);
        MorvidShadowDeadObj?.SetActive(true);
        OurSceneCharacters.MorvidAlive[MorvidAliveNo] = false;
        OurSceneCharacters.MorvidGrounded[MorvidAliveNo] = false;
    }

    /// <summary>
    /// Swaps the fade material for the normal one when opacity reaches 1, and shows the shadow only
    /// then, so a half-transparent figure casts none.
    /// </summary>
    void UndeadFadeIn()
    {
        SetFade(MorvidRenderer, MorvidFadeMaterial, ref MorvidFadeDead, Settle(MorvidFadeDead + UndeadFadePerFrame));
        if (MorvidFadeDead < 1) return;
        MorvidRenderer.SharedMaterial = MorvidMaterial;
        ShowShadow(MorvidShadowObj, MorvidShadowRealObj);
    }

    /// <summary>
    /// Starts a wander at once. It clears the chase but not the grab, feeding or lying flags, so
    /// callers leaving those states run MorvidStateReset first.
    /// </summary>
    public void MorvidMakeIdle()
    {
        MorvidIdle = true;
        MorvidIdleDest();
        MorvidChasing = false;
        MorvidCalmDownTime = 0;
        MorvidCalmDownTimeMax = World.Random.Range(MinCalmFrames, MorvidRecovery);
        MorvidFixLegs = true;
    }

    /// <summary>
    /// Also undoes what other states did to the agent: it is enabled again and its height offset
    /// goes from GrabOffset back to WalkingOffset. Each walk gets its own speed between walking and
    /// running.
    /// </summary>
    public void MorvidIdleDest()
    {
        MorvidStandIdle = false;
        IdleCount = 0;
        IdleCountMax = World.Random.Range(MinIdleFrames, MaxIdleFrames);
        var agent = MorvidNavMeshAgent;
        agent.IsEnabled = true;
        agent.UpdateRotation = true;
        agent.UpdatePosition = true;
        agent.BaseOffset = WalkingOffset;
        agent.Speed = World.Random.Range(MorvidWalkSpeed, MorvidRunSpeed);
        agent.SetDestination(FarEnoughPoint(MorvidTransform));
        agent.Resume();
    }

    /// <summary>Clears getting up, lying, chasing, attacking and feeding.</summary>
    public void MorvidStateReset()
    {
        // MorvidIdle, the ranger-biting flags, MorvidDying and MorvidAttackCharNo are left as they
        // are; a caller that needs them changed does so itself.
        MorvidGetingUp = MorvidKnockedGround = MorvidChasing = false;
        MorvidAttacking = MorvidAttackA = MorvidAttackB = false;
        MorvidFeed = MorvidFeeding = MorvidFeedGetUp = false;
        MorvidGetUpSecsCount = MorvidGetUpeMinCount = 0;
        MorvidGetUpeCountMax = World.Random.Range(MinGetUpFrames, MaxGetUpFrames);
    }

    /// <summary>Knocked down: it falls on its back and gets up again 30 frames plus [30, 600) later.</summary>
    public void MorvidShotGround()
    {
        MorvidAnimation.CrossFade(Clips.Die1);
        // Comes before MorvidKnockedGround is set, since it would clear that flag, and restarts
        // the rise timers with a new random maximum.
        MorvidStateReset();
        MorvidKnockedGround = true;
        // These lie outside MorvidStateReset; left set, the biting flags would send the undead
        // back to its meal once it stood up.
        MorvidIdle = MorvidKillingHuman = MorvidBiteHumanA = MorvidBiteHumanC = false;
        StopAgent(MorvidNavMeshAgent);
        OurSceneCharacters.MorvidGrounded[MorvidAliveNo] = true;
        OurSceneCharacters.MorvidGrabbing[MorvidAliveNo] = false;
        // The fall lays the body down; feet kept on the ground would hold it up.
        if (OurMorvidLegAnimator != null) OurMorvidLegAnimator.IsEnabled = false;
        MorvidSFXController?.OnDie();
    }

    /// <summary>Killed: the experience for it is booked and shown.</summary>
    public void MorvidDie()
    {
        MorvidStateReset();
        // From here UndeadFrame skips behaviour and fading and waits for Die3 to end before
        // calling EndDying.
        MorvidDying = true;
        MorvidAnimation.CrossFade(Clips.Die3);
        StopAgent(MorvidNavMeshAgent);
        if (OurMorvidLegAnimator != null) OurMorvidLegAnimator.IsEnabled = false;
        MorvidAnimation.AlwaysAnimate = true;
        MorvidSFXController?.OnDie();
        // Cleared at the kill instead of at the end of the fall, so other slots reading the table
        // see the death at once.
        OurSceneCharacters.MorvidAlive[MorvidAliveNo] = false;
        OurSceneCharacters.MorvidGrabbing[MorvidAliveNo] = false;
        // Each call adds the experience, so this method is meant to run once per kill.
        OurZuvoMainLoop.AwardCalc += MorvidXpAddValue;
        OurZuvoMainLoop.ShotSomething();
    }

    // Numbers of the undead.
    const int TooFarFrames = 100;
    const float GrabDistance = 0.75f;
    const float GrabOffset = -0.09f;
    const int RangerBite = 101;
    /// <summary>The kneel plays the get-up clip backwards from this second, this fast.</summary>
    const float KneelFrom = 2.33f;
    /// <summary>
    /// From 2.33 s at 1.8 times speed the kneel takes about 1.3 seconds, or 39 frames.
    /// </summary>
    const float KneelSpeed = -1.8f;
    /// <summary>
    /// Roughly a hundred frames from invisible to solid, during which the undead stands harmless.
    /// </summary>
    const float UndeadFadePerFrame = 0.01f;
    const int MinGetUpFrames = 30;
    /// <summary>
    /// Exclusive upper bound, so the longest draw is 599 frames.
    /// </summary>
    const int MaxGetUpFrames = 600;
}
