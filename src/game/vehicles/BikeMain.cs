/*
 * Carries a ride on the bike from boarding until the bike is at rest. Frame picks one phase from
 * flags: mounting, riding, or a dismount that goes through somersault, fall and landing. Settling
 * runs beside these and freezes the bike some time after the rider has left. Driving is separate:
 * PhysicsStep turns the input into CarController.Move calls and balance torque while the camera's
 * BikeRide flag, written by RideFlags, is up. Frame then reads the steering and throttle that
 * PhysicsStep stored, for the rider's pose and the engine sound.
 */
namespace OrvelloApps.Carvale.Game;

/// <summary>
/// The bike, dressed as a snowmobile in the Olvane edition. Boarded by walking up to it, ridden on a wheeled-vehicle
/// controller in bike mode and held upright by its balance, and left only by a somersault: the rider flips off,
/// falls and lands, and the riderless bike rolls on until it comes to rest.
/// </summary>
public sealed class BikeMain : VehicleRide
{
    public bool BikeRide;
    public bool BikeOn;
    public bool SevrinGame, OlvaneGame;
    public bool BikeMount;
    public bool BikeEngineStarted;
    public bool BikeIsGrounded;
    public bool BikeReversing;
    /// <summary>
    /// Phases of the way off, in order: HumanDismounting spans it all, while HumanSomersault,
    /// HumanFalling and HumanSomersaultLand hold one at a time. HumanDismountHitGround marks the
    /// point in the flip where the rider lets go of the bike.
    /// </summary>
    public bool HumanDismounting, HumanSomersault, HumanDismountHitGround, HumanFalling, HumanSomersaultLand;
    public float HumanSmoothFollowDistance;
    public bool OffBikeNowCount;
    public int OffBikeCountNo;
    public float steerValue, forwardValue, reverseValue, handbrakeValue;
    public int rndIntNo;

    public SceneObject BikeObj;
    public Transform BikeTransform;
    public RigidBody BikeRigidBody;
    public ClipPlayer BikeAnimation;
    public SceneObject BikeOnObj;
    public SceneObject? BikeRideWheelsObj;
    public SceneObject?[] BikeWheelsObj = [];
    public TrailRenderer? BikeTyreMarkRenderer;
    public SceneObject? BikeSmokeObj;
    public Transform BikeStartTransform;
    public Transform BikeRidePoTrans;
    public Transform HumanBikeRidePo;
    public SceneObject? SkidooObj;
    public Renderer?[] SkidooRenderer = [];
    public LayerMask TerrainLayerMask = LayerMask.DefaultRaycast;
    public AudioSource BikeStartSound;
    public AudioSource BikeIdleSound;
    public AudioSource?[] BikeEngineRevSound = [];
    public CarController CarController;
    /// <summary>Degrees the bike leans into a full turn; the snowmobile, on its skis, hardly leans.</summary>
    public float LeanAngle = 18;
    const float SnowmobileLean = 5;

    public const int CountFrom = 5;
    public const int CountdownStep = 21;
    const int WaterEvery = 21;
    const float SteerLimit = 0.65f;
    const int SettleAfter = 100, SettleEnd = 1000;
    const float SomersaultGround = 0.75f, SomersaultEnd = 1.15f, LandEnd = 1.3f;
    /// <summary>
    /// The step has to stay below LandWithin: a drop of more than 5 loses 4, so a step cannot go
    /// through the measured ground.
    /// </summary>
    const float FallRay = 100, LandWithin = 5, FallStep = 4;
    const float DismountCamera = 5;
    /// <summary>How hard the balance brings the bike back to its lean, and how it damps the roll, per second squared.</summary>
    const float Balance = 60, BalanceDamping = 12;
    static readonly Vector3 TarvoStart = new(416.7496f, -2.646f, 22.30028f);
    static readonly Vector3 TarvoAngles = new(-0.3104248f, 1.57666f, 0.04827881f);
    static readonly Vector3 IslandStart = new(375.9831f, 1.624f, 38.125f);
    static readonly Vector3 IslandAngles = new(0, -176.8763f, 0);

    public static class Clips
    {
        public const string BikeMount = "BikeMount", BikeDismount = "BikeDismount", BikeGround = "BikeGround";
        public const string SevrinBikeMount = "SevrinBikeMount", SevrinLeaning = "SevrinLeaning", SevrinBikeReverse = "SevrinBikeReverse";
        public const string SevrinSomersault = "SevrinSomersault", SevrinSomersualtLand = "SevrinSomersualtLand";
    }

    protected override void Created()
    {
        base.Created();
        HumanTransform = OurSceneController.RangerTransform;
        HighestVersion = OurSceneController.HighestVersion;
        (SevrinGame, OlvaneGame) = (MainLoop.SevrinGame, MainLoop.OlvaneGame);
    }

    /// <summary>
    /// PhysicsStep reads the camera's copy, so this also switches driving on and off.
    /// </summary>
    protected override void RideFlags(bool riding)
    {
        OurShooterGameCamera.BikeRide = riding;
        OurHumanAI.BikeRide = riding;
    }

    protected override bool OtherRide => OurHumanAI.RangerInJeep || OurHumanAI.HorseRide;

    protected override void Frame()
    {
        if (!BikeOn) return;
        RangerDead = OurHumanAI.RangerDead;
        if (RangerDead)
        {
            if (BikeRide) DiedRiding();
            return;
        }
        Settling();
        EnterCounter.Advance();
        // The order matters: BikeRide stays true for the first part of the somersault, so the
        // dismount must be tested first or Riding would go on holding the rider.
        if (HumanDismounting) Dismounting();
        else if (BikeMount) Mounting();
        else
        {
            if (!WithinRange(BikeTransform.Position)) return;
            if (!BikeRide && MayBoard(BikeTransform.Position, SevrinGame) && FuelToBoard()) BikeMountSetup();
            SnowCheck();
            if (BikeRide) Riding();
        }
    }

    /// <summary>
    /// Runs once per death, as it clears BikeRide itself. Making the body kinematic stops the bike
    /// where it is, and lowering the flags ends the driving input.
    /// </summary>
    void DiedRiding()
    {
        BikeRide = false;
        StandingWheels();
        BikeAnimation.CrossFade(Clips.BikeDismount);
        BikeRigidBody.IsKinematic = true;
        RideFlags(false);
    }

    /// <summary>The riderless bike rolls on, and stops as soon as its second wheel is down after a while.</summary>
    void Settling()
    {
        if (!OffBikeNowCount) return;
        OffBikeCountNo++;
        if (OffBikeCountNo > SettleAfter && !BikeRigidBody.IsKinematic)
        {
            // Wheel contact is otherwise refreshed by CarController.Move, which PhysicsStep no
            // longer calls, so it is read anew before the test.
            CarController.CheckForWheelSpin();
            if (CarController.BikeIsGrounded) BikeRigidBody.IsKinematic = true;
        }
        // The count goes up by one, so 1000 is met exactly once. The bike is frozen then even if
        // it never found the ground, and the idle sound, which outlasts an earlier stop, ends.
        if (OffBikeCountNo != SettleEnd) return;
        BikeIdleSound.Stop();
        OffBikeNowCount = false;
        BikeRigidBody.IsKinematic = true;
    }

    void Mounting()
    {
        var mount = HumanSubAnimation[Clips.SevrinBikeMount];
        HoldRider(HumanBikeRidePo);
        if (mount.NormalizedTime > 0.4f && !BikeEngineStarted)
        {
            BikeEngineStarted = true;
            BikeStartSound.Play();
        }
        if (mount.NormalizedTime > 0.5f && !BikeIdleSound.IsPlaying)
        {
            BikeIdleSound.Play();
            BikeSmokeObj?.SetActive(true);
            if (BikeTyreMarkRenderer != null) BikeTyreMarkRenderer.Object.SetActive(true);
            BikeIsGrounded = true;
        }
        if (HumanSubAnimation.IsPlaying(Clips.SevrinBikeMount)) return;
        BikeOnObj.SetActive(true);
        RadarObj?.SetActive(true);
        PauseAreaObj?.SetActive(true);
        BikeMount = false;
        BikeRide = true;
        EnterCounter.Hide();
        foreach (var wheel in BikeWheelsObj) wheel?.SetActive(false);
        BikeRideWheelsObj?.SetActive(!OlvaneGame);
        BikeRigidBody.IsKinematic = false;
        BikeRigidBody.WakeUp();
        // For a bike at rest this is a tenth of reverse: Move then sets every wheel's brake torque
        // to 0, which lets go the handbrake hold left by the last landing or pause.
        CarController.Move(0, -0.1f, -0.1f, 0);
        HumanSubRealShadowObj?.SetActive(false);
        HumanSubAnimation.CrossFade(Clips.SevrinLeaning);
        var lean = HumanSubAnimation[Clips.SevrinLeaning];
        (lean.Time, lean.Speed) = (1, 1);
        BikeReversing = false;
        WalkButtonGUIObj?.SetActive(true);
    }

    void Riding()
    {
        if (GasLevels())
        {
            HumanBikeSomersault();
            return;
        }
        if (!Paused && player.GetButtonDown("A"))
        {
            HumanBikeSomersault();
            return;
        }
        HoldRider(BikeRidePoTrans);
        if (WatchMines(HumanSubTransform.Position)) return;
        RiderPoseAndSound();
        Lean();
        if (CarController.BikeIsGrounded)
        {
            BikeIsGrounded = true;
            if (BikeTyreMarkRenderer != null) BikeTyreMarkRenderer.Time = 0.35f;
        }
        else if (BikeTyreMarkRenderer != null)
        {
            BikeTyreMarkRenderer.Time = 0;
            BikeTyreMarkRenderer.Object.SetActive(false);
        }
        WaterProbe(WaterEvery);
    }

    /// <summary>
    /// Changes the pose only when the direction does: the reverse pose starts on a throttle below 0
    /// and stays at 0, until a throttle above 0 brings the leaning clip back. Without the flag
    /// CrossFade would be called each frame.
    /// </summary>
    void RiderPoseAndSound()
    {
        if (forwardValue < 0 && !BikeReversing)
        {
            BikeReversing = true;
            HumanSubAnimation.CrossFade(Clips.SevrinBikeReverse);
            return;
        }
        if (forwardValue <= 0) return;
        if (!BikeEngineRevSound.Any(s => s is { IsPlaying: true }))
        {
            rndIntNo = World.Random.Range(0, 3);
            BikeEngineRevSound[rndIntNo]?.Play();
        }
        if (!BikeReversing) return;
        BikeReversing = false;
        HumanSubAnimation.CrossFade(Clips.SevrinLeaning);
        var lean = HumanSubAnimation[Clips.SevrinLeaning];
        (lean.Time, lean.Speed) = (1, 1);
    }

    /// <summary>The rider leans with the steering, swinging within the middle of his leaning clip.</summary>
    void Lean()
    {
        if (BikeReversing) return;
        var lean = HumanSubAnimation[Clips.SevrinLeaning];
        if (steerValue > 0) lean.Speed = 2;
        else if (steerValue < 0) lean.Speed = -2;
        // Overrides the steering: held right, the clip runs to 0.64, turns back at -2, and once
        // under 0.63 runs forward again, so the pose hovers about 0.63.
        if (lean.NormalizedTime > 0.63f) (lean.NormalizedTime, lean.Speed) = (MathF.Min(lean.NormalizedTime, 1), -2);
        else if (lean.NormalizedTime < 0.36f) (lean.NormalizedTime, lean.Speed) = (MathF.Max(lean.NormalizedTime, 0), 2);
    }

    void Dismounting()
    {
        if (HumanSomersault)
        {
            // Until the flip's time passes 0.75 he moves with the bike; after that he stays where
            // he was let go and the bike rolls on alone.
            if (!HumanDismountHitGround) HoldRider(BikeRidePoTrans);
            var flip = HumanSubAnimation[Clips.SevrinSomersault];
            if (flip.Time > SomersaultGround && !HumanDismountHitGround)
            {
                HumanDismountHitGround = true;
                BikeRide = false;
            }
            if (HumanSubAnimation.IsPlaying(Clips.SevrinSomersault) && flip.Time <= SomersaultEnd) return;
            HumanSomersault = false;
            HumanFalling = true;
        }
        else if (HumanFalling) Falling();
        else if (HumanSomersaultLand) Landing();
    }

    /// <summary>
    /// One step a frame: a drop of 12 gives a ray of 12.5, since it starts 0.5 above him, and goes
    /// 12, 8, 4, landing on the third frame. With no ground under the ray he stays put and tries
    /// again next frame.
    /// </summary>
    void Falling()
    {
        var rider = HumanSubTransform.Position;
        if (!World.Physics.Raycast(rider + Vector3.UnitY * 0.5f, -Vector3.UnitY, out var hit, FallRay, TerrainLayerMask)) return;
        var drop = hit.Distance - 0.5f;
        if (drop > LandWithin)
        {
            HumanSubTransform.Position = rider - Vector3.UnitY * FallStep;
            return;
        }
        // Takes the hit's own height, which also lifts him when the ground is up to 0.5 above his
        // position.
        HumanSubTransform.Position = rider with { Y = hit.Point.Y };
        HumanSomersaultLand = true;
        HumanFalling = false;
        HumanSubAnimation.CrossFade(Clips.SevrinSomersualtLand);
    }

    void Landing()
    {
        HumanSubTransform.Rotation = Euler.ToQuaternion(0, HumanSubTransform.EulerAngles.Y, 0);
        if (HumanSubAnimation[Clips.SevrinSomersualtLand].Time <= LandEnd) return;
        BikeOnObj.SetActive(false);
        HumanSubAnimation.Stop();
        BikeSmokeObj?.SetActive(false);
        HumanDismounting = HumanSomersault = HumanDismountHitGround = HumanFalling = HumanSomersaultLand = false;
        HandOver(HumanSubTransform.Position, 0);
        HumanSubRealShadowObj?.SetActive(false);
        MainLoop.RightJoystickObj.SetActive(OurSceneController.MobileVersion && !MainLoop.GyroOn);
        StandingWheels();
        WaterSplash?.SetActive(false);
        // The handbrake is clamped to 1, so in bike mode this puts the whole hold on the front
        // pair, with no throttle. PhysicsStep makes no further call while the riding flag is down,
        // so the hold stays.
        CarController.Move(0, 0, 0, 100);
        if (BikeTyreMarkRenderer != null)
        {
            BikeTyreMarkRenderer.Time = 0;
            BikeTyreMarkRenderer.Object.SetActive(false);
        }
        BikeAnimation.CrossFade(Clips.BikeDismount);
        EnterCounter.Begin(CountFrom);
        foreach (var rev in BikeEngineRevSound) rev?.Stop();
    }

    void StandingWheels()
    {
        foreach (var wheel in BikeWheelsObj) wheel?.SetActive(true);
        BikeRideWheelsObj?.SetActive(false);
    }

    /// <summary>Boards the ranger.</summary>
    public void BikeMountSetup()
    {
        BoardCommon(HumanBikeRidePo);
        BikeMount = true;
        BikeAnimation.Play(Clips.BikeMount);
        HumanSubRealShadowObj?.SetActive(true);
        HumanSubAnimation.Stop();
        // Mounting takes this clip's end as the sign to start riding, so it must be playing before
        // the next Frame.
        HumanSubAnimation.Play(Clips.SevrinBikeMount);
        OurWeaponStateController.CompoundBowOn = false;
        // A rider may be back before the count ends. Left running, it would freeze the bike and
        // stop the engine sound under him.
        OffBikeCountNo = 0;
        OffBikeNowCount = false;
        BikeEngineStarted = false;
        GasLevelNo = World.Preferences.GetInt(GasLevelKey);
        GasCansNo = World.Preferences.GetInt(GasCansKey);
    }

    /// <summary>The only way off: the rider somersaults over the side; no ground test is made.</summary>
    public void HumanBikeSomersault()
    {
        // BikeRide is still true early in the flip, so HumanDismounting is what keeps a second
        // call from starting the somersault over.
        if (!BikeRide || HumanDismounting) return;
        RadarObj?.SetActive(false);
        PauseAreaObj?.SetActive(false);
        HumanDismounting = HumanSomersault = true;
        HumanDismountHitGround = HumanFalling = HumanSomersaultLand = false;
        HumanSmoothFollowDistance = DismountCamera;
        RideFlags(false);
        HumanSubRealShadowObj?.SetActive(true);
        HumanSubAnimation.CrossFade(Clips.SevrinSomersault);
        // Dismounting times its steps by this clip, and a time left from the last somersault would
        // skip them.
        HumanSubAnimation[Clips.SevrinSomersault].Time = 0;
        OffBikeCountNo = 0;
        OffBikeNowCount = true;
        GasCansGUIObj?.SetActive(false);
        WalkButtonGUIObj?.SetActive(false);
    }

    protected override void PhysicsStep()
    {
        if (!BikeOn || !OurShooterGameCamera.BikeRide) return;
        steerValue = Math.Clamp(player.GetAxis("Horizontal"), -SteerLimit, SteerLimit);
        forwardValue = Math.Clamp(player.GetAxis("Vertical"), -1, 1);
        // A pause applies the full handbrake and clears the steering, which also makes the wanted
        // lean upright.
        if (Paused)
        {
            steerValue = forwardValue = reverseValue = 0;
            handbrakeValue = 1;
        }
        else handbrakeValue = 0;
        // Move splits the sign: 0.5 is half throttle with no brake, -0.5 is no throttle with half
        // footbrake, which brakes a bike rolling forward and otherwise drives it backwards.
        CarController.Move(steerValue, forwardValue, forwardValue, handbrakeValue);
        KeepBalance();
        // Forward speed sets the pitch: 1 at rest, 2 at 6 units a second, capped at 2.5 from 9;
        // rolling back at 3 would give 0.5 and is held at 0.75.
        BikeIdleSound.Pitch = Math.Clamp(Vector3.Dot(BikeRigidBody.Velocity, BikeTransform.Forward) / 6 + 1, 0.75f, 2.5f);
    }

    /// <summary>The rider's balance: the bike comes back to its lean into the turn and never falls over in ordinary riding.</summary>
    void KeepBalance()
    {
        var forward = BikeTransform.Forward;
        // How far the bike's right axis should point up or down for the lean: 0 is upright. Full
        // right steer at 18 degrees wants -0.309, at 5 degrees -0.087.
        var wanted = -MathF.Sin(MathX.Rad(LeanAngle)) * steerValue / SteerLimit;
        var error = Vector3.Dot(BikeTransform.Right, Vector3.UnitY) - wanted;
        var rate = Vector3.Dot(BikeRigidBody.AngularVelocity, forward);
        // Upright at full right, the error is 0.309 and the pull about -18.5 radians per second
        // squared, less 12 times the roll rate. Acceleration mode leaves mass out, so the two
        // constants hold for a bike of any weight.
        BikeRigidBody.AddTorque(forward * (-Balance * error - BalanceDamping * rate), ForceMode.Acceleration);
    }

    /// <summary>Resets the bike for a new game.</summary>
    public void Restart()
    {
        HumanTransform = OurSceneController.RangerTransform;
        HighestVersion = OurSceneController.HighestVersion;
        if (MainLoop.TarvoMap) BikeStartTransform.SetPositionAndRotation(TarvoStart, Euler.ToQuaternion(TarvoAngles));
        else BikeStartTransform.SetPositionAndRotation(IslandStart, Euler.ToQuaternion(IslandAngles));
        OffBikeCountNo = 0;
        OffBikeNowCount = false;
        BikeIdleSound.Stop();
        BikeOnObj.SetActive(true);
        BikeRide = BikeEngineStarted = BikeMount = BikeIsGrounded = BikeReversing = false;
        // A game that ended in the saddle, by going home, must not leave the ranger marked as riding: other rides refuse him then.
        RideFlags(false);
        steerValue = forwardValue = reverseValue = handbrakeValue = 0;
        HumanDismounting = HumanSomersault = HumanDismountHitGround = HumanFalling = HumanSomersaultLand = false;
        // Frozen before it is moved, so speed left from the last game cannot carry it off the
        // start.
        BikeRigidBody.IsKinematic = true;
        BikeTransform.SetPositionAndRotation(BikeStartTransform.Position, BikeStartTransform.Rotation);
        BikeAnimation.Play(Clips.BikeGround);
        StandingWheels();
        BikeSmokeObj?.SetActive(false);
        if (BikeTyreMarkRenderer != null) BikeTyreMarkRenderer.Object.SetActive(false);
        BikeObj.SetActive(true);
        WaterSplash?.SetActive(false);
        HideShadows();
        HumanSubObj.SetActive(false);
        EnterCounter.Hide();
        if (OlvaneGame)
        {
            SkidooObj?.SetActive(true);
            LeanAngle = SnowmobileLean;
            for (var i = 1; i < SkidooRenderer.Length; i++)
                if (SkidooRenderer[i] is { } r) r.IsEnabled = false;
            if (BikeTyreMarkRenderer != null) BikeTyreMarkRenderer.StartWidth = BikeTyreMarkRenderer.EndWidth = 1;
        }
        // BikeOn has to be set before Restart, which shows or hides the bike by it; Frame and
        // PhysicsStep also do nothing while it is false.
        if (BikeOn) ShowOneShadow();
        else
        {
            BikeOnObj.SetActive(false);
            BikeObj.SetActive(false);
            BikeRideWheelsObj?.SetActive(false);
            foreach (var wheel in BikeWheelsObj) wheel?.SetActive(false);
        }
    }
}
