/*
 * Runs the jeep as a small state machine. Frame handles death first, then whichever of boarding,
 * leaving or rifle handling is flagged, and otherwise tests for boarding or runs the driving work.
 * The setup methods start a phase and its clip, and the matching frame methods wait for that clip
 * before they change who has control. PhysicsStep separately reads the axes and moves the car.
 * CanJeepDrive here and the flag of the same name on the camera change at different moments, which
 * keeps the jeep braked while the ranger climbs in or out. Restart must clear the phase flags
 * before it can board again.
 */
namespace OrvelloApps.Carvale.Game;

/// <summary>
/// The jeep: boards and unboards the ranger, hands the driving input to its wheeled-vehicle controller, counts fuel,
/// plays its engine, and breaks its windscreen when it is shot. The rules it shares with the other vehicles are in
/// <see cref="VehicleRide"/>.
/// </summary>
public sealed partial class CarMain : VehicleRide
{
    /// <summary>
    /// While this is off, Frame and PhysicsStep return at once and StopJeep hides the whole jeep.
    /// </summary>
    public bool JeepOn;
    /// <summary>The ranger sits at the wheel; true until the first restart.</summary>
    public bool CanJeepDrive = true;
    /// <summary>
    /// JeepEnter, JeepExit, JeepPickRiffle and JeepLayRiffle mark phases in progress. Frame tests
    /// them in that order and runs one branch, and both setup methods refuse to start while one of
    /// them is set.
    /// </summary>
    public bool JeepEnter;
    public bool JeepExit;
    public bool JeepPickRiffle;
    public bool JeepLayRiffle;
    public bool DisplayScope;
    public bool BulletFiring;
    /// <summary>Set when a leaving has finished, cleared at the next boarding.</summary>
    public bool JeepGettingOut;
    public bool DriverSteer;
    public bool JeepGlassBreaking;
    public float steerValue;
    public float forwardValue;
    public float reverseValue;
    public float handbrakeValue;
    public float speedForward;
    /// <summary>
    /// The world time after which a standing engine may fall silent. Forward motion at time 40 sets
    /// it to 43 with the timeout of 3.
    /// </summary>
    public float killEngine;
    public float killEngineSoundTimeout = 3;
    public bool SevrinGame, OlvaneGame, ZuvoPerskGame, DraskPerskGame, MorvidZuvoGame;

    // The jeep.
    public Transform JeepTransform;
    public RigidBody JeepRigidBody;
    public Transform JeepStartTransform;
    public SceneObject JeepAllObj;
    public CarController CarController;
    public Transform JeepHumanInsideTrans;
    public Transform JeepHumanExitTrans;
    public SceneObject? HumanSubWaterSplash;
    public SceneObject? HumanWaterSplash;
    public ClipPlayer JeepDoorAnimation;
    public SceneObject? JeepDoorRealShadowObj;
    public SceneObject? CarSmokeObj;
    public AudioSource EngineStartSound;
    public AudioSource EngineIdleSound;

    // The windscreen.
    public SceneObject? JeepWindScreenObj;
    public SceneObject? JeepGlassOutsideObj;
    public SceneObject? JeepGlassFrontObj;
    public RigidBody? JeepGlassFrontRigidBody;
    public ClipPlayer? JeepGlassFrontAnimation;
    public SceneObject? JeepGlassInsideObj;
    public RigidBody? JeepGlassInsideRigidBody;
    public AudioSource? GlassSmashSound;
    public GunAimer? OurGunAimer;

    public const int CountFrom = 5;
    public const int CountdownStep = 21;
    const int WaterEvery = 21;
    /// <summary>
    /// The fuel step comes when the frame count exceeds this number, so 75 takes one percent every
    /// 76th driving frame and a full tank lasts 7600 frames. The Tarvo period of 125 makes that
    /// every 126th frame.
    /// </summary>
    public const int FuelPeriod = 75;
    public const int TarvoFuelPeriod = 125;
    const float EngineVolume = 0.8f;
    const float SeatedCameraHeight = 2, SeatedCameraDistance = 7;
    /// <summary>
    /// For this much of the leaving clip the rider is pinned to the seat; after it the clip plays
    /// on without LeavingFrame moving him.
    /// </summary>
    const float ExitHoldSeconds = 1.1f;
    const float HorseStopsNearJeep = 12, HorseStopsNearRanger = 4.25f;

    public static class Clips
    {
        public const string EnterJeep = "EnterJeep", ExitJeep = "ExitJeep", DoorEnter = "DoorEnter", DoorExit = "DoorExit";
        public const string HumanSteerRight = "HumanSteerRight", GlassBreak = "GlassBreak";
        public const string HumanPickUpRiffle = "HumanPickUpRiffle", RifflePickUp = "RifflePickUp", RiffleInJeep = "RiffleInJeep";
    }

    /// <summary>
    /// In these modes MayBoard also refuses a ranger who stands within 5 units of a visible portal
    /// mirror.
    /// </summary>
    bool PortalRule => SevrinGame || OlvaneGame || ZuvoPerskGame || DraskPerskGame || MorvidZuvoGame;

    /// <summary>
    /// The mode flags are copied from MainLoop here, and Restart does not read them again, though
    /// it does renew HumanTransform and HighestVersion.
    /// </summary>
    protected override void Created()
    {
        base.Created();
        HumanTransform = OurSceneController.RangerTransform;
        HighestVersion = OurSceneController.HighestVersion;
        (SevrinGame, OlvaneGame, ZuvoPerskGame, DraskPerskGame, MorvidZuvoGame, PerskTarvoGame) =
            (MainLoop.SevrinGame, MainLoop.OlvaneGame, MainLoop.ZuvoPerskGame, MainLoop.DraskPerskGame, MainLoop.MorvidZuvoGame, MainLoop.PerskTarvoGame);
    }

    protected override void Enabled()
    {
        // Slots and saved keys are both numbered from 1, so slot 0 is left alone and the array
        // needs at least ten elements.
        for (var i = 1; i <= 9; i++) GetQuendalData[i] = World.Preferences.GetInt("QuendalEmblemDataAmount" + i);
    }

    /// <summary>
    /// Called with true by BoardCommon and with false by HandOver. It leaves this class's own
    /// CanJeepDrive alone, because that one has to wait for the boarding clip and drops as soon as
    /// leaving begins.
    /// </summary>
    protected override void RideFlags(bool riding)
    {
        OurShooterGameCamera.CanJeepDrive = riding;
        OurHumanAI.RangerInJeep = riding;
        OurHumanAI.RangerOutofJeep = !riding;
    }

    protected override bool OtherRide => OurHumanAI.HorseRide || OurHumanAI.BikeRide;

    protected override void Frame()
    {
        if (!JeepOn) return;
        RangerDead = OurHumanAI.RangerDead;
        KeepObstacle();
        // Stands before the death test so that broken glass is still cleared away when the ranger
        // is dead.
        GlassCheck();
        if (RangerDead)
        {
            WhileDead();
            return;
        }
        AutopilotFrame();
        TourWheels();
        if (BulletFiring && player.GetKeyDown("F")) RifleEndBulletCam();
        RiffleFire();
        // After the hand-over PhysicsStep returns before its own engine sound code, so the end of
        // the countdown is what silences an engine still idling.
        if (EnterCounter.Advance())
        {
            EngineIdleSound.Volume = EngineVolume;
            EngineIdleSound.Stop();
        }
        if (JeepEnter) BoardingFrame();
        else if (JeepExit) LeavingFrame();
        else if (JeepPickRiffle || JeepLayRiffle) RifleFrame();
        else
        {
            if (!WithinRange(JeepTransform.Position)) return;
            // FuelToBoard comes last because it reads the saved fuel and may show the empty gauge,
            // which should happen only for a ranger who could otherwise board. A boarding begun
            // here leaves CanJeepDrive false, so Driving waits until the clip has ended.
            if (!CanJeepDrive && MayBoard(JeepTransform.Position, PortalRule) && FuelToBoard()) JeepEnterSetup();
            SnowCheck();
            if (CanJeepDrive) Driving();
        }
    }

    void WhileDead()
    {
        CanJeepDrive = false;
        OurShooterGameCamera.CanJeepDrive = false;
        RifleDead();
        AutopilotDead();
        GasCansGUIObj?.SetActive(false);
        WalkButtonGUIObj?.SetActive(false);
        // A lowest pitch of 0 also drops the offset of 1: a speed of 6.05 gives 6 / 6 = 1 here,
        // against about 2 while driving.
        EngineIdleSound.Pitch = EnginePitch(speedForward > 0 ? speedForward - 0.05f : speedForward, 0);
    }

    void BoardingFrame()
    {
        HoldRider(JeepHumanInsideTrans);
        MainLoop.RightJoystickObj.SetActive(false);
        // Control passes to the player only once the clip has ended; until then PhysicsStep sees
        // CanJeepDrive false and holds the handbrake.
        if (HumanSubAnimation.IsPlaying(Clips.EnterJeep)) return;
        CanJeepDrive = true;
        JeepEnter = false;
        JeepGlassOutsideObj?.SetActive(false);
        if (TarvoMap)
        {
            DriverSteerGUIObj?.SetActive(true);
            DriverColObj?.SetActive(false);
        }
        OurWeaponStateController.gunOn = false;
        HumanSubRealShadowObj?.SetActive(false);
        WalkButtonGUIObj?.SetActive(true);
        ZoomGUIObj?.SetActive(true);
        RadarObj?.SetActive(true);
        PauseAreaObj?.SetActive(true);
    }

    void LeavingFrame()
    {
        handbrakeValue = 1;
        if (HumanSubAnimation[Clips.ExitJeep].Time < ExitHoldSeconds) HoldRider(JeepHumanInsideTrans);
        if (HumanSubAnimation.IsPlaying(Clips.ExitJeep)) return;
        JeepExit = false;
        // Passing 0 keeps HandOver from starting a countdown; it is begun below instead.
        HandOver(JeepHumanExitTrans.Position, 0);
        MainLoop.RightJoystickObj.SetActive(OurSceneController.MobileVersion && !MainLoop.GyroOn);
        JeepGettingOut = true;
        HumanSubObj.SetActive(false);
        JeepDoorRealShadowObj?.SetActive(false);
        CarSmokeObj?.SetActive(false);
        // On level ground the ranger lands about 1.6 units from the jeep, inside the boarding
        // distance of 2, and would board again at once. The visible counter makes MayBoard refuse
        // for 5 digits of 21 frames, 105 frames at the default step.
        EnterCounter.Begin(CountFrom);
        if (OurHorse != null) OurHorse.AnimalNavMeshAgent.StoppingDistance = HorseStopsNearRanger;
        RadarObj?.SetActive(true);
        PauseAreaObj?.SetActive(true);
    }

    void Driving()
    {
        // Only the button presses are blocked by the scope, a bullet in flight or a pause; the
        // rider is still held in place below.
        if (!DisplayScope && !BulletFiring && !Paused)
        {
            if (player.GetButtonDown("A"))
            {
                JeepExitSetup();
                return;
            }
            if (player.GetButtonDown("Y") || player.GetButtonDown("MouseRight"))
            {
                JeepPickRiffleSetup();
                return;
            }
            if (player.GetButtonDown("X") && DriverSteerGUIObj is { ActiveSelf: true })
            {
                DriverSteerSetUp();
                return;
            }
        }
        // Must come before the mine check, which measures from the rider's position. A mine going
        // off kills the ranger, so the rest of the frame is skipped.
        HoldRider(JeepHumanInsideTrans);
        if (WatchMines(HumanSubTransform.Position)) return;
        // True only on a fuel step with tank and cans both empty. If the ground refuses the exit,
        // CanJeepDrive stays set and the next demand comes one fuel period later.
        if (GasLevels())
        {
            JeepExitSetup();
            return;
        }
        SteeringPose();
        WaterProbe(WaterEvery);
    }

    /// <summary>"HumanSteerRight" holds the wheel turned right near 0.1 and left near 0.9; the pose stays where it is at 0 steering.</summary>
    void SteeringPose()
    {
        // Right steering plays the clip backwards to 0.1 and left plays it forwards to 0.9, where
        // the speed becomes 0 to hold the pose. A fresh start enters at 0.4, between the two ends.
        var steer = HumanSubAnimation[Clips.HumanSteerRight];
        if (steerValue == 0) return;
        if (!HumanSubAnimation.IsPlaying(Clips.HumanSteerRight))
        {
            HumanSubAnimation.CrossFade(Clips.HumanSteerRight);
            steer.NormalizedTime = 0.4f;
        }
        if (steerValue > 0)
        {
            steer.Speed = -1;
            if (steer.NormalizedTime <= 0.1f) (steer.NormalizedTime, steer.Speed) = (0.1f, 0);
        }
        else
        {
            steer.Speed = 1;
            if (steer.NormalizedTime >= 0.9f) (steer.NormalizedTime, steer.Speed) = (0.9f, 0);
        }
    }

    /// <summary>Boards the ranger; refused while boarding, leaving or at the rifle.</summary>
    public void JeepEnterSetup()
    {
        // Makes no test of distance or fuel: Frame does that before calling, while Restart boards
        // without it.
        if (JeepEnter || JeepExit || JeepPickRiffle || JeepLayRiffle) return;
        BoardCommon(JeepHumanInsideTrans);
        JeepEnter = true;
        JeepGettingOut = false;
        if (OurHorse != null) OurHorse.AnimalNavMeshAgent.StoppingDistance = HorseStopsNearJeep;
        EngineStartSound.Play();
        EngineIdleSound.Volume = EngineVolume;
        JeepDoorAnimation.Play(Clips.DoorEnter);
        HumanSubAnimation.Stop();
        HumanSubAnimation.Play(Clips.EnterJeep);
        HumanSubRealShadowObj?.SetActive(false);
        JeepDoorRealShadowObj?.SetActive(false);
        OurShooterGameCamera.SmoothFollowJeepHeight = SeatedCameraHeight;
        OurShooterGameCamera.SmoothFollowJeepDistance = SeatedCameraDistance;
        CarSmokeObj?.SetActive(true);
        JeepRigidBody.WakeUp();
        // StopJeep leaves the body kinematic, so it must be released here or the wheels could not
        // move it.
        JeepRigidBody.IsKinematic = false;
        handbrakeValue = 0;
        OurWeaponStateController.CompoundBowOn = false;
    }

    /// <summary>Leaves with the ground test; refused silently where the ground beside the jeep will not take the ranger.</summary>
    public void JeepExitSetup()
    {
        if (JeepEnter || JeepExit || JeepPickRiffle || JeepLayRiffle) return;
        // The test point is 3 units above the jeep's position. With jeep and ground at height 10
        // the ray starts at 13, hits after 3, and the landing is at 10.2. Ground that rises to
        // 12.5 or more leaves a drop of 0.5 or less and is refused. Nothing has changed yet at
        // this point, so a refusal leaves the ranger driving.
        if (!ExitGroundTest(SideExitPoint(JeepTransform), ExitRay, float.PositiveInfinity, out var landing)) return;
        JeepHumanExitTrans.Position = landing;
        JeepExit = true;
        RadarObj?.SetActive(false);
        PauseAreaObj?.SetActive(false);
        CanJeepDrive = false;
        handbrakeValue = 1;
        JeepDoorAnimation.Play(Clips.DoorExit);
        HumanSubAnimation.CrossFade(Clips.ExitJeep);
        // LeavingFrame compares this time with ExitHoldSeconds, so it has to start from 0 at each
        // leaving.
        HumanSubAnimation[Clips.ExitJeep].Time = 0;
        HumanSubRealShadowObj?.SetActive(false);
        WaterSplash?.SetActive(false);
        HumanSubWaterSplash?.SetActive(false);
        HumanWaterSplash?.SetActive(false);
        JeepGlassOutsideObj?.SetActive(true);
        if (TarvoMap) HideAutopilot();
        GasCansGUIObj?.SetActive(false);
        WalkButtonGUIObj?.SetActive(false);
        ZoomGUIObj?.SetActive(false);
        CarSmokeObj?.SetActive(false);
        HeartBeatSound?.Stop();
    }

    protected override void PhysicsStep()
    {
        // While DriverSteer is set this method writes no steering values and does not call Move.
        if (!JeepOn || DriverSteer) return;
        if (CanJeepDrive && !Paused)
        {
            steerValue = Math.Clamp(player.GetAxis("Horizontal"), -1, 1);
            forwardValue = Math.Clamp(player.GetAxis("Vertical"), -1, 1);
            handbrakeValue = 0;
        }
        else
        {
            steerValue = forwardValue = reverseValue = 0;
            handbrakeValue = 1;
        }
        // The camera's flag is set from the start of boarding until the hand-over, so Move still
        // receives the full handbrake during both clips, and is no longer called once the ranger
        // is on foot.
        if (!OurShooterGameCamera.CanJeepDrive) return;
        // The vertical axis fills both the second and the third argument, so pulling back reaches
        // the controller as a negative value in both.
        CarController.Move(steerValue, forwardValue, forwardValue, handbrakeValue);
        speedForward = Vector3.Dot(JeepRigidBody.Velocity, JeepTransform.Forward);
        EngineIdleSound.Pitch = EnginePitch(speedForward, 0.75f);
        var now = (float)World.Time.Time;
        if (speedForward > 0)
        {
            if (!EngineIdleSound.IsPlaying) EngineIdleSound.Play();
            killEngine = now + killEngineSoundTimeout;
        }
        else if (speedForward == 0 && EngineIdleSound.IsPlaying && now > killEngine) EngineIdleSound.Stop();
    }

    /// <summary>
    /// A positive lowest pitch also adds an idle offset of 1. With 0.75, speed 0 gives 1, speed 3
    /// gives 1.5, speed 9 and above gives 2.5, and speed -1.5 or below stays at 0.75.
    /// </summary>
    static float EnginePitch(float speed, float lowest) => Math.Clamp(speed / 6 + (lowest > 0 ? 1 : 0), lowest, 2.5f);

    /// <summary>Resets the jeep for a new game.</summary>
    public void Restart()
    {
        RangerDead = false;
        HumanTransform = OurSceneController.RangerTransform;
        HighestVersion = OurSceneController.HighestVersion;
        JeepAllObj.SetActive(true);
        LeaveRifle();
        // The phase flags have to be cleared before the JeepEnterSetup at the end, which would
        // otherwise refuse.
        CanJeepDrive = DisplayScope = BulletFiring = JeepEnter = JeepExit = JeepPickRiffle = JeepLayRiffle = false;
        CarSmokeObj?.SetActive(false);
        HumanSubRealShadowObj?.SetActive(false);
        WaterSplash?.SetActive(false);
        HumanSubWaterSplash?.SetActive(false);
        HumanWaterSplash?.SetActive(false);
        RiffleObj?.SetActive(true);
        GasCountWait = FuelPeriod;
        // Without any spawn points even this map falls back to the start transform and the shorter
        // fuel period.
        if (TarvoMap && !MainLoop.Tutorial && OurSceneController.PerskJeepSpawnTransform.Length > 0)
        {
            GasCountWait = TarvoFuelPeriod;
            var spot = OurSceneController.PerskJeepSpawnTransform[World.Random.Range(0, OurSceneController.PerskJeepSpawnTransform.Length)];
            JeepTransform.SetPositionAndRotation(spot.Position, spot.Rotation);
            MainLoop.RightJoystickObj.SetActive(false);
        }
        else JeepTransform.SetPositionAndRotation(JeepStartTransform.Position, JeepStartTransform.Rotation);
        JeepGlassBreaking = false;
        JeepWindScreenObj?.SetActive(true);
        JeepGlassFrontObj?.SetActive(false);
        JeepGlassInsideObj?.SetActive(false);
        HideShadows();
        ShowOneShadow();
        JeepDoorRealShadowObj?.SetActive(false);
        JeepRiffleAnimation?.Play(Clips.RiffleInJeep);
        foreach (var o in (SceneObject?[])[ZoomOffButtonObj, TouchRiffleObj, TouchScreenObj, ZoomScopeImage, DriverSteerGUIObj, DriverColObj,
            BrakeGoGUIObj, BrakeStopGUIObj, DriverObj, DriverDieObj, GasCansGUIObj, WalkButtonGUIObj, ZoomGUIObj, ScopeZoomGUIObj, RiffleAllObj])
            o?.SetActive(false);
        if (JeepNavMeshAgent != null) JeepNavMeshAgent.IsEnabled = false;
        JeepNavMeshAgentObstacle?.SetActive(MainLoop.MorvidGame || PerskTarvoGame);
        DriverSteer = false;
        StopJeep();
        // Boarding comes last because the loop above hides the fuel display, which BoardCommon
        // shows again.
        if (TarvoMap && !MainLoop.Tutorial) JeepEnterSetup();
    }

    /// <summary>
    /// A game that starts at the wheel boarded before the game's supplies were read, with no fuel test: the tank is
    /// taken from them once they are, or the first game's jeep would start dry.
    /// </summary>
    public void FuelAtStart()
    {
        // JeepEnter covers the boarding clip and CanJeepDrive the time after it. In other states
        // nothing is read, since FuelToBoard reads the fuel at the next boarding.
        if (JeepEnter || CanJeepDrive) ReadFuel();
    }

    /// <summary>Stops the jeep: on death, at the end of a game and at every restart.</summary>
    public void StopJeep()
    {
        if (!JeepOn)
        {
            JeepAllObj.SetActive(false);
            HideShadows();
            JeepWindScreenObj?.SetActive(false);
        }
        WaterSplash?.SetActive(false);
        HeartBeatSound?.Stop();
        // The steps below need CanJeepDrive still set; a caller that has already cleared it gets
        // only those above.
        if (!CanJeepDrive) return;
        HumanSubObj.SetActive(false);
        CarSmokeObj?.SetActive(false);
        CanJeepDrive = false;
        speedForward = steerValue = 0;
        handbrakeValue = 1;
        EngineIdleSound.Volume = EngineVolume;
        EngineIdleSound.Stop();
        ResetZoom();
        EnterCounter.Hide();
        // The motion is cleared before the body turns kinematic, and it then stays put until the
        // next boarding releases it.
        JeepRigidBody.Velocity = Vector3.Zero;
        JeepRigidBody.AngularVelocity = Vector3.Zero;
        JeepRigidBody.WakeUp();
        JeepRigidBody.IsKinematic = true;
        if (!JeepOn) JeepAllObj.SetActive(false);
    }

    /// <summary>The aimer's shot struck the jeep: a hit on its glass breaks the windscreen.</summary>
    public void OnFire(Vector3 point)
    {
        var struck = OurGunAimer?.RayHitSomething.RigidBody;
        // The body comes from the aimer's last hit, not from the point passed in. The null test
        // comes first because a hit without a body would otherwise equal a glass body that is not
        // assigned.
        if (struck == null || (struck != JeepGlassFrontRigidBody && struck != JeepGlassInsideRigidBody)) return;
        BreakWindscreen();
    }

    /// <summary>
    /// Swaps the whole windscreen for its two breaking pieces. GlassCheck later hides only those
    /// pieces, and Restart puts the whole screen back.
    /// </summary>
    void BreakWindscreen()
    {
        JeepWindScreenObj?.SetActive(false);
        JeepGlassFrontObj?.SetActive(true);
        JeepGlassInsideObj?.SetActive(true);
        JeepGlassFrontAnimation?.Play(Clips.GlassBreak);
        if (GlassSmashSound != null)
        {
            GlassSmashSound.Pitch = 1;
            GlassSmashSound.Play();
        }
        JeepGlassBreaking = true;
        MainLoop.AwayTweenerBegin();
    }

    void GlassCheck()
    {
        // Without an animation there is nothing to wait for, so the pieces are hidden at the next
        // check.
        if (!JeepGlassBreaking || JeepGlassFrontAnimation is { } a && a.IsPlaying(Clips.GlassBreak)) return;
        JeepGlassFrontObj?.SetActive(false);
        JeepGlassInsideObj?.SetActive(false);
        JeepGlassBreaking = false;
    }
}
