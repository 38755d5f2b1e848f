/*
 * Runs the horse as a set of states held in flags and read once a frame. Frame first settles
 * ownership, the ranger's death and the pause, then uses AnimalFadeDead to choose between fading
 * and Living, and Living passes the frame on to Following, Riding or Dismounting. Walking alone,
 * the horse is moved by the nav agent; in the saddle the agent is off and Heading, GroundStep and
 * Advance write the transform, so MountHorse and Follow have to switch the agent over. Die only
 * starts the death clip: Frame waits for its end, fades the body out and calls Restart.
 */
namespace OrvelloApps.Carvale.Game;

/// <summary>
/// The ranger's horse. It waits at its start, follows the ranger when whistled or when he walks off, is mounted by
/// walking up to it and ridden without physics: each frame it stands on the ground under it, leans with the slope
/// and moves along its heading. It is a creature of the creature root too: it pauses, can be shot or blown up, dies,
/// fades and comes back at its start.
/// </summary>
public sealed partial class AHorseCharacterController : VehicleRide
{
    public bool HorseOn;
    public bool SevrinGame, OlvaneGame;
    /// <summary>
    /// Stops Frame before it reaches any fade, following or riding, so all of these hold where they
    /// are until UnPause.
    /// </summary>
    public bool AnimalPause;
    public int AnimalUniqueNo;
    public int AnimalShopNo = MainLoop.HorseItem;
    /// <summary>
    /// AnimalDying lasts while the death clip plays, AnimalDead while the body fades. In either,
    /// Living is not run, and Whistle, OnFire and Explosion return at once.
    /// </summary>
    public bool AnimalDying, AnimalDead;
    /// <summary>
    /// The horse's opacity for both fades, in spite of the name: 0 is invisible, 1 solid. A horse
    /// below 1 neither follows nor can be mounted, because Frame calls Living only from 1 up.
    /// </summary>
    public float AnimalFadeDead;
    /// <summary>
    /// HorseMount covers the climb into the saddle and is set together with HorseRide, so the ride
    /// has already begun while it lasts. HorseDisMount comes after the ride, with HorseRide already
    /// false.
    /// </summary>
    public bool HorseRide, HorseMount, HorseDisMount;
    public bool HorseIdle, HorseWalk;
    /// <summary>
    /// Stays set from Whistle until the horse is mounted or put back at its start. Meanwhile Living
    /// ignores the working range, and Following does not halt the horse near the ranger.
    /// </summary>
    public bool HorseWhistled;
    public bool HorseMirrorStop;
    public bool HorsePat, HorseRideIdle;
    public float HorseSpeed;
    public float HorseWalkSpeed = 2;
    public float HorseRunSpeed = 7;
    /// <summary>
    /// The share of the remaining gap that the focus point closes each frame: at 0.12 a gap of 1
    /// shrinks to 0.88, then to about 0.77.
    /// </summary>
    public float HorseCurrentFocus = 0.12f;
    public float HorseDirX;
    public float steerValue, forwardValue;
    /// <summary>
    /// Positive when the horse stands too high, negative when it is sunk into the ground.
    /// </summary>
    public float distanceToGround;
    public Quaternion GrdTilt = Quaternion.Identity;
    public float GrdSmooth = 0.2f;
    public float AnimalDistance;
    /// <summary>How high the horse's origin stands over the ground while ridden.</summary>
    public float GroundClearance = 0.925f;

    // The horse.
    public SceneObject HorseObj;
    public Transform HorseTrans;
    public ClipPlayer HorseAnimation;
    public Renderer HorseRenderer;
    public RigidBody HorseRigidbody;
    /// <summary>
    /// Its active state also records whether the horse is shown. Living checks it against the
    /// range, so HideFar and ShowNear run once per crossing and not every frame.
    /// </summary>
    public SceneObject HorseColObj;
    public Material AnimalMaterial;
    public Material AnimalFadeMaterial;
    public Transform HorseStartTransform;
    public NavAgent AnimalNavMeshAgent;
    public Transform HorseAttackTransform;
    public Transform HorseFaceSevrin;
    public Transform HorseLookAt;
    public Transform HorseMountPosition;
    public Transform HumanExitPosition;
    public LayerMask TerrainLayerMask = LayerMask.DefaultRaycast;
    public SceneObject? WhistleGUIObj;
    public AudioSource? WhistleSound;
    public SceneObject? MuzzleFireObj;
    public AnimalSFXController OurAnimalSFXController;
    public GunAimer? OurGunAimer;

    public const int CountFrom = 4;
    public const int CountdownStep = 31;
    const int WaterEvery = 18;
    const float RiderLift = 1.5f;
    const float FullGallop = 10;
    /// <summary>
    /// For this long into the climb-down clip the rider is still held to the saddle; the rest of
    /// the clip plays without the hold.
    /// </summary>
    const float HoldSeconds = 1.1f;
    /// <summary>
    /// A standing horse sets off between 15 and 28 from the ranger, a walking one stops under 10.
    /// The gap prevents constant starting and stopping: at 12 a walking horse comes on, a standing
    /// one stays.
    /// </summary>
    const float FollowFrom = 15, FollowUpTo = 28, StopFollowing = 10;
    const float StoppingNearVehicle = 12, Stopping = 4.25f;
    const float PortalHold = 8;
    const float BlastRadius = 6;
    /// <summary>
    /// Opacity per frame, not per second: fading in takes about 20 frames, fading out about 50.
    /// </summary>
    const float FadeIn = 0.05f, FadeOut = 0.02f;
    /// <summary>The Tarvo map's own place for the horse.</summary>
    static readonly Vector3 TarvoPosition = new(136.653f, -1.568f, -48.574f);
    static readonly Vector3 TarvoAngles = new(5.836923f, -177.5934f, 1.34206f);

    /// <summary>
    /// The horse's position at the last Heading, or at mounting; Heading shifts the focus point by
    /// the difference.
    /// </summary>
    Vector3 focusCarried;

    public static class Clips
    {
        public const string HorseMount = "HorseMount", HorseRide = "HorseRide", HorseRideIdle = "HorseRideIdle", HorsePat = "HorsePat";
        public const string HorseDisMount = "HorseDisMount", HorseDie = "HorseDie", Locomotion = "locomotion";
    }

    protected override void Created()
    {
        base.Created();
        HumanTransform = OurSceneController.RangerTransform;
        (SevrinGame, OlvaneGame) = (MainLoop.SevrinGame, MainLoop.OlvaneGame);
        if (MainLoop.TarvoMap) HorseTrans.SetPositionAndRotation(TarvoPosition, Euler.ToQuaternion(TarvoAngles));
    }

    protected override void RideFlags(bool riding)
    {
        OurShooterGameCamera.HorseRide = riding;
        OurHumanAI.HorseRide = riding;
    }

    /// <summary>
    /// In the jeep or on the bike the ranger cannot mount, and a following horse stops farther
    /// away.
    /// </summary>
    protected override bool OtherRide => OurHumanAI.RangerInJeep || OurHumanAI.BikeRide;

    /// <summary>The game start: the horse exists when its item is owned, and stands at its start fading in.</summary>
    public void Restart()
    {
        HorseOn = MainLoop.AnimalsUnlocked[AnimalShopNo];
        if (!HorseOn) AnimalsOff();
        Activate();
    }

    /// <summary>
    /// A horse newly owned gets HorseOn here, but its object is turned on by Activate.
    /// </summary>
    public void UpdateOn()
    {
        HorseOn = MainLoop.AnimalsUnlocked[AnimalShopNo];
        if (!HorseOn) AnimalsOff();
    }

    public void AnimalsOff()
    {
        HorseOn = false;
        HorseObj.SetActive(false);
        WhistleGUIObj?.SetActive(false);
    }

    /// <summary>
    /// HorseOn must be settled first, as Restart does: a horse that is not owned is only hidden,
    /// and its other states stay as they were.
    /// </summary>
    public void Activate()
    {
        if (!HorseOn)
        {
            HorseObj.SetActive(false);
            return;
        }
        HorseRide = HorseDisMount = HorseWhistled = HorseRideIdle = HorseWalk = HorseMount = false;
        HorseIdle = true;
        HumanTransform = OurSceneController.RangerTransform;
        AnimalDying = AnimalDead = false;
        HorseObj.SetActive(true);
        WhistleGUIObj?.SetActive(true);
        // The agent is off while the horse is set at its start, so that it does not work on the
        // transform during the jump.
        AnimalNavMeshAgent.IsEnabled = false;
        OurAnimalSFXController.Horse = false;
        if (MainLoop.TarvoMap) HorseTrans.SetPositionAndRotation(TarvoPosition, Euler.ToQuaternion(TarvoAngles));
        else HorseTrans.SetPositionAndRotation(HorseStartTransform.Position, HorseStartTransform.Rotation);
        HorseDirX = HorseTrans.EulerAngles.Y;
        AnimalNavMeshAgent.IsEnabled = true;
        HorseColObj.SetActive(true);
        OurShooterGameCamera.HorseRide = false;
        OurHumanAI.HorseRide = false;
        // A game that ended in the saddle, by going home, leaves no rider sitting on the horse at its start.
        HumanSubObj.SetActive(false);
        WaterSplash?.SetActive(false);
        WaterCheckCount = WaterEvery;
        HorseRigidbody.IsKinematic = true;
        HideShadows();
        HorseAnimation.Play(Clips.Locomotion);
        StartFade();
    }

    /// <summary>
    /// Starts a fade-in from nothing; Frame raises the opacity and puts the solid material back at
    /// the end.
    /// </summary>
    void StartFade()
    {
        AnimalFadeDead = 0;
        HorseRenderer.SharedMaterial = AnimalFadeMaterial;
        ApplyFade();
    }

    /// <summary>
    /// The clamp is needed because the steps can overshoot: an opacity of -0.01 is drawn as 0.
    /// </summary>
    void ApplyFade() => AnimalFadeMaterial.Color = AnimalFadeMaterial.Color with { W = Math.Clamp(AnimalFadeDead, 0, 1) };

    protected override void Frame()
    {
        if (!HorseOn) return;
        RangerDead = OurHumanAI.RangerDead;
        // Checked before the pause, so the ranger's death ends the ride even while the horse is
        // paused.
        if (RangerDead)
        {
            HorseRide = false;
            OurShooterGameCamera.HorseRide = false;
            OurHumanAI.HorseRide = false;
            return;
        }
        if (AnimalPause) return;
        if (!Paused && player.GetKeyDown("4")) Whistle();
        // Read before the fades below change the opacity, so the frame that completes a fade-in
        // does not run Living yet; the next one does.
        var opaque = AnimalFadeDead >= 1;
        if (!AnimalDead && !AnimalDying && opaque) Living();
        // The end of the death clip turns dying into dead. The opacity is set to 1 so that the
        // fade-out below starts from solid, in this same frame.
        if (AnimalDying && !HorseAnimation.IsPlaying(Clips.HorseDie))
        {
            AnimalDying = false;
            AnimalDead = true;
            HideShadows();
            HorseRenderer.SharedMaterial = AnimalFadeMaterial;
            AnimalFadeDead = 1;
            ApplyFade();
        }
        if (AnimalDead && HorseRenderer.IsEnabled)
        {
            if (AnimalFadeDead > 0) AnimalFadeDead -= FadeOut;
            ApplyFade();
            // For an owned horse Restart sets the opacity to 0 and clears AnimalDead. As opaque
            // was read as false above, the first fade-in step follows in the same frame.
            if (AnimalFadeDead <= 0)
            {
                HorseAnimation.CrossFade(Clips.Locomotion);
                Restart();
            }
        }
        if (!AnimalDead && !AnimalDying && !opaque)
        {
            WaterSplash?.SetActive(false);
            if (AnimalFadeDead < 1) AnimalFadeDead += FadeIn;
            ApplyFade();
            // Short of 1 the fade material stays on. The swap below happens once per fade, since
            // opaque is true from the next frame on.
            if (AnimalFadeDead < 1) return;
            HorseRenderer.SharedMaterial = AnimalMaterial;
            if (OurSceneController.ShadowsOn) ShowOneShadow();
        }
    }

    void Living()
    {
        RangerDistance = Vector3.Distance(HorseTrans.Position, HumanTransform.Position);
        // Out of range and not whistled for, the horse is hidden and the method ends here, so it
        // neither follows nor can be mounted.
        if (RangerDistance >= WorkingRange && !HorseWhistled)
        {
            if (HorseColObj.ActiveSelf) HideFar();
            if (!EnterCounter.Showing && !HorseRide && !HorseDisMount && !MainLoop.Tutorial && !OtherRide && OurHumanAI.RangerAbleToEnter)
                WhistleGUIObj?.SetActive(!OurHumanAI.ItemsView);
            return;
        }
        // ShowNear sets the opacity to 0, yet this frame still runs to its end; the fade holds
        // Living back from the next frame.
        if (!HorseColObj.ActiveSelf) ShowNear();
        if (EnterCounter.Advance())
        {
            OurAnimalSFXController.OnCallOut();
            HorseIdle = true;
        }
        if (!EnterCounter.Showing && !HorseRide && !HorseDisMount && !OtherRide && OurHumanAI.RangerAbleToEnter)
        {
            WhistleGUIObj?.SetActive(!OurHumanAI.ItemsView);
            if (MayBoard(HorseTrans.Position, SevrinGame)) MountHorse();
        }
        // DisMountHorse has cleared HorseRide, so Following runs beside Dismounting. It does
        // nothing as long as HorseIdle and HorseWalk are still false from MountHorse.
        if (HorseDisMount) Dismounting();
        if (HorseRide) Riding();
        else Following();
        if (SevrinGame && !HorseRide && PortalMirrorTransform != null)
        {
            // The distance is the ranger's to the mirror, not the horse's. Within 8 of a visible
            // mirror the agent stops writing the position and the horse stays put.
            HorseMirrorStop = PortalMirrorObj is { ActiveInHierarchy: true } && Vector3.Distance(PortalMirrorTransform.Position, HumanTransform.Position) < PortalHold;
            if (AnimalNavMeshAgent.IsEnabled) AnimalNavMeshAgent.UpdatePosition = !HorseMirrorStop;
        }
        SnowCheck();
        if (HorseObj.ActiveSelf) WaterProbe(WaterEvery);
    }

    void HideFar()
    {
        if (AnimalNavMeshAgent.IsEnabled) AnimalNavMeshAgent.Stop();
        HorseColObj.SetActive(false);
        HorseRenderer.IsEnabled = false;
        HideShadows();
        WaterSplash?.SetActive(false);
    }

    void ShowNear()
    {
        HorseColObj.SetActive(true);
        HorseRenderer.IsEnabled = true;
        HideShadows();
        WaterSplash?.SetActive(false);
        StartFade();
    }

    /// <summary>
    /// Waits for the climb-down clip to end, then hands the ranger over at HumanExitPosition, which
    /// DisMountHorse has already set to a tested landing.
    /// </summary>
    void Dismounting()
    {
        if (HumanSubAnimation[Clips.HorseDisMount].Time < HoldSeconds) HoldRider(HorseMountPosition, RiderLift);
        if (HumanSubAnimation.IsPlaying(Clips.HorseDisMount)) return;
        HorseDisMount = false;
        HandOver(HumanExitPosition.Position, CountFrom);
        OurAnimalSFXController.Horse = false;
        MainLoop.RightJoystickObj.SetActive(!MainLoop.GyroOn && !MainLoop.TVVersion && OurSceneController.MobileVersion);
        HorseIdle = true;
        HorseAnimation.CrossFade(Clips.Locomotion);
    }

    void Riding()
    {
        if (WatchMines(HumanSubTransform.Position))
        {
            Die();
            return;
        }
        steerValue = AnimalPause ? 0 : Math.Clamp(player.GetAxis("Horizontal"), -1, 1);
        // Backwards the stick is cut to an eighth, so the horse backs up at no more than 0.125 *
        // 10 = 1.25 m/s.
        forwardValue = AnimalPause ? 0 : Math.Clamp(player.GetAxis("Vertical"), -0.125f, 1);
        // The A button is not read until the mount clip ends, while the steering and moving below
        // already work.
        if (HorseMount)
        {
            OurWeaponStateController.GunAimTarget?.SetActive(false);
            if (!HumanSubAnimation.IsPlaying(Clips.HorseMount))
            {
                HorseMount = false;
                WalkButtonGUIObj?.SetActive(true);
                RadarObj?.SetActive(true);
                PauseAreaObj?.SetActive(true);
                OurAnimalSFXController.Horse = true;
            }
        }
        else if (!Paused && player.GetButtonDown("A"))
        {
            DisMountHorse();
            // When no landing is found, DisMountHorse leaves HorseRide set and the ride goes on in
            // this frame.
            if (!HorseRide) return;
        }
        // The order counts: Heading sets a level rotation, GroundStep leans it and sets the
        // height, and Advance moves along the forward that results.
        Heading();
        if (forwardValue != 0)
        {
            OurAnimalSFXController.HorseVelocity = MathF.Max(0, forwardValue);
            GroundStep();
            Advance();
            if (forwardValue > 0 && !HorseMount)
            {
                if (!HumanSubAnimation.IsPlaying(Clips.HorseRide)) HumanSubAnimation.CrossFade(Clips.HorseRide);
                HorsePat = HorseRideIdle = false;
            }
        }
        else OurAnimalSFXController.HorseVelocity = 0;
        if (forwardValue <= 0 && !HorseMount) RiderIdle();
    }

    /// <summary>The steering rig: the aim point moves sideways with the stick and the horse turns to it.</summary>
    void Heading()
    {
        // The focus travels with the horse and lags only behind its turns.
        HorseFaceSevrin.Position += HorseTrans.Position - focusCarried;
        focusCarried = HorseTrans.Position;
        var local = HorseAttackTransform.LocalPosition;
        // Full stick puts the aim point 2 to the side, half stick 1.
        HorseAttackTransform.LocalPosition = local with { X = steerValue * 2 };
        HorseFaceSevrin.Position = Vector3.Lerp(HorseFaceSevrin.Position, HorseAttackTransform.Position, HorseCurrentFocus);
        HorseLookAt.LookAt(HorseFaceSevrin.Position);
        HorseDirX = HorseLookAt.EulerAngles.Y;
        // Only the yaw is kept, so the lean of the last frame is dropped here.
        HorseTrans.Rotation = Euler.ToQuaternion(0, HorseDirX, 0);
    }

    /// <summary>
    /// Forward along the heading, full stick 10 m/s; a step that would put the horse on ground it cannot stand on
    /// (a cliff, deep water, a rock) is not taken, so it never passes through cliffs or walks the sea bed.
    /// </summary>
    void Advance()
    {
        // At half stick in a frame of 1/60 s the step is 0.5 * 10 / 60, about 0.083 m on level
        // ground.
        var step = HorseTrans.Forward with { Y = 0 } * (forwardValue * FullGallop * World.Time.DeltaTime);
        var next = HorseTrans.Position + step;
        // The probe lies 1.2 beyond the new place in the direction of the step, so backing up
        // tests the ground behind the horse. Without a navigation grid the step is taken untested.
        var probe = next + Vector3.Normalize(step) * 1.2f;
        if (World.Navigation.Grid is { } grid && !grid.IsWalkable(probe, NavArea.Land)) return;
        HorseTrans.Position = next;
    }

    void GroundStep()
    {
        // The ray starts 2 above the horse, so ground that has risen over its origin is still
        // found. With no hit the height and the level rotation stay.
        var from = HorseTrans.Position + Vector3.UnitY * 2;
        if (!World.Physics.Raycast(from, -Vector3.UnitY, out var hit, 20, TerrainLayerMask)) return;
        // A hit at 3 gives 3 - 2 - 0.925 = 0.075, and the horse sinks by that; a hit at 2.5 gives
        // -0.425, and it rises.
        distanceToGround = hit.Distance - 2 - GroundClearance;
        HorseTrans.Position -= Vector3.UnitY * distanceToGround;
        GrdTilt = MathX.FromToRotation(Vector3.UnitY, hit.Normal);
        var wanted = GrdTilt * Euler.ToQuaternion(0, HorseDirX, 0);
        // The blend starts from the level rotation set by Heading. Its share is DeltaTime * 6, so
        // 0.1 in a frame of 1/60 s.
        HorseTrans.Rotation = MathX.Slerp(HorseTrans.Rotation, wanted, World.Time.DeltaTime * GrdSmooth * 30);
    }

    /// <summary>
    /// Plays the idle clip and now and then a pat, at about one draw in 225. The two flags keep a
    /// clip from being started again each frame; riding forward clears both, so the next halt
    /// starts the idle clip anew.
    /// </summary>
    void RiderIdle()
    {
        var draw = World.Random.Range(0, 225);
        if (draw == 50 && !HorsePat)
        {
            HumanSubAnimation.CrossFade(Clips.HorsePat);
            (HorsePat, HorseRideIdle) = (true, false);
        }
        else if (!HorsePat && !HorseRideIdle)
        {
            HumanSubAnimation.CrossFade(Clips.HorseRideIdle);
            HorseRideIdle = true;
        }
        else if (HorsePat && !HumanSubAnimation.IsPlaying(Clips.HorsePat))
        {
            (HorsePat, HorseRideIdle) = (false, true);
            HumanSubAnimation.CrossFade(Clips.HorseRideIdle);
        }
    }

    void Following()
    {
        if (HorseIdle && RangerDistance > FollowFrom && RangerDistance < FollowUpTo)
        {
            (HorseIdle, HorseWalk) = (false, true);
            Follow();
            if (World.Random.Range(0, 6) == 3) OurAnimalSFXController.OnCallOut();
        }
        if (!HorseWalk || !AnimalNavMeshAgent.IsEnabled) return;
        AnimalNavMeshAgent.SetDestination(HumanTransform.Position);
        // A whistled horse aims for the ranger's very place, and only mounting or a restart ends
        // the call.
        if (HorseWhistled)
        {
            AnimalNavMeshAgent.StoppingDistance = 0;
            if (RangerDistance < FollowFrom && World.Random.Range(0, 85) == 3) OurAnimalSFXController.OnCallOut();
        }
        else if (RangerDistance < StopFollowing)
        {
            HorseSpeed = AnimalNavMeshAgent.Speed = HorseWalkSpeed;
            (HorseIdle, HorseWalk) = (true, false);
            AnimalNavMeshAgent.ResetPath();
            if (World.Random.Range(0, 6) == 3) OurAnimalSFXController.OnCallOut();
        }
    }

    /// <summary>
    /// Undoes what MountHorse, HideFar and the mirror hold leave in the agent, which may be off,
    /// stopped or not writing the position.
    /// </summary>
    void Follow()
    {
        HorseSpeed = HorseRunSpeed;
        AnimalNavMeshAgent.IsEnabled = true;
        AnimalNavMeshAgent.Speed = HorseRunSpeed;
        AnimalNavMeshAgent.Acceleration = 6;
        AnimalNavMeshAgent.StoppingDistance = OtherRide ? StoppingNearVehicle : Stopping;
        AnimalNavMeshAgent.UpdatePosition = AnimalNavMeshAgent.UpdateRotation = true;
        AnimalNavMeshAgent.Resume();
        AnimalNavMeshAgent.SetDestination(HumanTransform.Position);
    }

    protected override void LateFrame()
    {
        if (!HorseOn || !HorseRide || AnimalPause) return;
        // Done after Frame has moved the horse, so the rider sits at this frame's saddle position.
        HoldRider(HorseMountPosition, RiderLift);
    }

    public void MountHorse()
    {
        BoardCommon(HorseMountPosition);
        HorseWhistled = false;
        (HorseMount, HorseRide) = (true, true);
        HorseIdle = HorseWalk = HorseMirrorStop = false;
        MuzzleFireObj?.SetActive(false);
        HorseRigidbody.WakeUp();
        AnimalNavMeshAgent.StoppingDistance = 0;
        // From here the riding code owns the transform; an agent still writing to it would work
        // against the stick. Follow gives it back.
        AnimalNavMeshAgent.UpdatePosition = AnimalNavMeshAgent.UpdateRotation = false;
        AnimalNavMeshAgent.IsEnabled = false;
        HorseDirX = HorseTrans.EulerAngles.Y;
        // Both are reset so that the first Heading sees no movement; otherwise it would shift the
        // focus by all the way walked since the last ride.
        HorseFaceSevrin.Position = HorseAttackTransform.Position;
        focusCarried = HorseTrans.Position;
        WhistleGUIObj?.SetActive(false);
        HumanSubAnimation.Stop();
        HumanSubAnimation.Play(Clips.HorseMount);
        HumanSubRealShadowObj?.SetActive(false);
        OurShooterGameCamera.SmoothFollowHorseHeight = 2;
        OurShooterGameCamera.SmoothFollowHorseDistance = 7;
    }

    public void DisMountHorse()
    {
        if (HorseMount || HorseDisMount || !HorseRide) return;
        // Nothing has changed up to here, so a refused landing leaves the ride as it was.
        if (!ExitGroundTest(SideExitPoint(HorseTrans), ExitRay, float.PositiveInfinity, out var landing)) return;
        HumanExitPosition.Position = landing;
        HorseRide = false;
        HorseDisMount = true;
        RadarObj?.SetActive(false);
        PauseAreaObj?.SetActive(false);
        HumanSubAnimation.CrossFade(Clips.HorseDisMount);
        // Dismounting compares this time with HoldSeconds, so the clip has to start from 0 on each
        // climb down.
        HumanSubAnimation[Clips.HorseDisMount].Time = 0;
        WalkButtonGUIObj?.SetActive(false);
        HorseAnimation.CrossFade(Clips.Locomotion);
    }

    /// <summary>Calls the horse to the ranger.</summary>
    public void Whistle()
    {
        if (!HorseOn || HorseRide || AnimalDying || AnimalDead) return;
        HorseWhistled = true;
        WhistleSound?.Play();
        if (!HorseColObj.ActiveSelf) ShowNear();
        // A horse already on its way needs no new start; Following reads HorseWhistled and drops
        // the stopping distance to 0.
        if (!HorseIdle) return;
        (HorseIdle, HorseWalk) = (false, true);
        Follow();
        if (World.Random.Range(0, 6) == 3) OurAnimalSFXController.OnCallOut();
    }

    public void MakePause(int no)
    {
        // The creature whose own number is passed is left running.
        if (!HorseOn || no == AnimalUniqueNo) return;
        AnimalPause = true;
        foreach (var state in HorseAnimation.States) state.Speed = 0;
        if (AnimalNavMeshAgent.IsEnabled && AnimalNavMeshAgent.HasPath) AnimalNavMeshAgent.Stop();
    }

    public void UnPause()
    {
        if (!HorseOn) return;
        foreach (var state in HorseAnimation.States) state.Speed = 1;
        if (AnimalNavMeshAgent.IsEnabled && AnimalNavMeshAgent.HasPath) AnimalNavMeshAgent.Resume();
        AnimalPause = false;
        // A call still open is given again, sound included; the horse is sent off only if it was
        // idle.
        if (HorseWhistled) Whistle();
    }

    public void OnFire(Vector3 point)
    {
        if (!HorseOn || MainLoop.BulletHitSomething || AnimalDead || AnimalDying) return;
        // Without an aimer the left side is null and the horse is not hit.
        if (OurGunAimer?.RayHitSomething.RigidBody == HorseRigidbody) Die();
    }

    public void Explosion(Vector3 position)
    {
        if (!HorseOn || AnimalDead || AnimalDying || MainLoop.BulletHitSomething) return;
        if (Vector3.Distance(HorseTrans.Position, position) < BlastRadius) Die();
    }

    /// <summary>
    /// Sets only the dying state; callers check beforehand that the horse is not dying or dead
    /// already. With the collider object off, the body takes no further part in collisions.
    /// </summary>
    public void Die()
    {
        AnimalDying = true;
        HorseAnimation.CrossFade(Clips.HorseDie);
        OurAnimalSFXController.OnDie();
        MainLoop.AwayTweenerBegin();
        HorseAnimation.AlwaysAnimate = true;
        HorseColObj.SetActive(false);
        if (AnimalNavMeshAgent.IsEnabled) AnimalNavMeshAgent.Stop();
    }
}
