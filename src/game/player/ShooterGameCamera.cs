namespace OrvelloApps.Carvale.Game;

/// <summary>
/// The game camera, driven late in each frame. On foot it orbits over the ranger's shoulder, turned by the sticks,
/// the mouse or the gyroscope, kept in front of walls by a ray, and places the aim point where its view meets the
/// world. While the ranger rides, it follows the vehicle smoothly.
/// </summary>
public sealed partial class ShooterGameCamera : Component
{
    // Mode flags: written by the vehicles, cleared by Restart.
    public bool BoatRide;
    public bool BikeRide;
    public bool HorseRide;
    public bool CanJeepDrive;
    public bool InJeepRifleCam;
    public bool CameraJeepZoom;
    public bool CameraJeepZoomOut;
    /// <summary>Mirrors the bow's selection.</summary>
    public bool CompoundBowOn;

    // Control settings.
    public bool EasyControls;
    public bool PadControls;
    public bool InvertYOn;
    public bool GyroOn;
    public bool Tutorial;
    public float SliderAimingSpeed;
    /// <summary>Degrees per second of a full deflection at slider 1; scene data raises it for the mouse.</summary>
    public float AimingMultiplier = 70;
    public float AimingSpeed = 70;
    public float horizontalAimingSpeed = 270;
    public float verticalAimingSpeed = 270;
    public float maxVerticalAngle = 80;
    public float minVerticalAngle = -80;
    /// <summary>Degrees per frame a full sideways stick turns the auto-turn walk.</summary>
    public float HelperSmoothingTime = 50;
    public float smoothingTime = 0.5f;

    // Geometry.
    public Vector3 pivotOffset = new(1.3f, 0.4f, 0);
    public Vector3 camOffset = new(0, 0.7f, -2.4f);
    public Vector3 closeOffset = new(0.35f, 1.7f, 0);
    public float maxCamDist = 1;
    public float padding = 0.1f;
    public LayerMask mask = LayerMask.DefaultRaycast;

    // State.
    public float angleH;
    public float angleV;
    public float currentXRotationAngle;
    public float currentYRotationAngle;
    public Quaternion aimRotation = Quaternion.Identity;
    public Quaternion camYRotation = Quaternion.Identity;
    public Vector3 smoothPlayerPos;
    public Vector3 farCamPoint;
    public Vector3 closeCamPoint;
    public Vector3 closeToFarDir;
    public float farDist;
    public float prevDist;
    public float aimTargetDist;
    public float wantedRotationAngle;
    public float wantedHeight;
    public float currentRotationAngle;
    public float currentHeight;
    public Vector2 LeftJoystick;
    public Vector2 RightJoystick;

    // Follow modes.
    public Transform? SmoothFollowBoatTarget;
    public float SmoothFollowBoatHeight = 2;
    public float SmoothFollowBoatDistance = 7;
    public Transform? SmoothFollowBikeTarget;
    public float SmoothFollowBikeHeight = 2;
    public float SmoothFollowBikeDistance = 7;
    public Transform? SmoothFollowHorseTarget;
    public float SmoothFollowHorseHeight = 2;
    public float SmoothFollowHorseDistance = 7;
    public Transform? SmoothFollowJeepTarget;
    public float SmoothFollowJeepHeight = 2;
    public float SmoothFollowJeepDistance = 7;
    public float SmoothFollowRotationDamping = 3;
    public float SmoothFollowHeightDamping = 2;
    public float SmoothFollowHumanSmoothingTime = 3;
    public float SmoothFollowHumanDisSmoothing = 8;

    // References.
    public InputMap player;
    public int playerId;
    public Transform Character;
    public Transform aimTarget;
    public Transform SmoothFollowHumanAimTransform;
    public Transform HumanCameraResetTransform;
    public Transform CameraBeginTransform;
    public Transform? TutorialStartTransform;
    public SceneController OurSceneController;
    public MainLoop OurMainLoop;
    public MenuMainLoop? OurMenuMainLoop;
    public WeaponStateController OurWeaponStateController;
    public SceneObject? JoystickRightGUIObj;

    public const string SliderKey = "ControlsSlider";
    public const string InvertYKey = "ControlsInvertYOn";
    public const string GyroKey = "ControlsGyroOn";

    /// <summary>Degrees per second per unit of axis at slider 1 on touch builds.</summary>
    const float MobileAimingMultiplier = 125;
    const float StickSmoothingTime = 7;
    const float PivotFollowRate = 2.5f;
    const float ShoulderPivotX = 0.45f;
    const float AutoTurnMaxSide = 0.6f;
    const float CamDistRate = 5;
    /// <summary>Metres the aim ray reaches; a miss puts the aim point at least <see cref="MinAimDistance"/> ahead.</summary>
    const float AimRayLength = 100;
    const float MinAimDistance = 5;
    const float AimSurfaceGap = 0.05f;
    const float RestartBack = 2;
    const float RestartUp = 0.8f;

    protected override void Created() => player = World.Input;

    protected override void Enabled()
    {
        ReadSensitivity();
        smoothPlayerPos = Character.Position;
        maxCamDist = 3;
    }

    /// <summary>Rereads the stored sensitivity, inversion and gyroscope settings.</summary>
    public void AimSensitivityUpdate()
    {
        ReadSensitivity();
        horizontalAimingSpeed = verticalAimingSpeed = MathF.Min(AimingSpeed + 10, AimingMultiplier);
        InvertYOn = World.Preferences.GetInt(InvertYKey) == 1;
        GyroOn = World.Device.SupportsGyroscope && World.Preferences.GetInt(GyroKey) == 1;
    }

    void ReadSensitivity()
    {
        SliderAimingSpeed = Math.Clamp(World.Preferences.GetFloat(SliderKey), MainLoop.SensitivityMin, MainLoop.SensitivityMax);
        AimingSpeed = SliderAimingSpeed * (OurSceneController.MobileVersion ? MobileAimingMultiplier : AimingMultiplier);
    }

    /// <summary>Back on foot behind the ranger: every mode flag cleared, aim and position reset.</summary>
    public void Restart()
    {
        SliderAimingSpeed = Math.Clamp(World.Preferences.GetFloat(SliderKey), MainLoop.SensitivityMin, MainLoop.SensitivityMax);
        AimingSpeed = SliderAimingSpeed * AimingMultiplier;
        BikeRide = HorseRide = BoatRide = CompoundBowOn = CanJeepDrive = InJeepRifleCam = CameraJeepZoom = CameraJeepZoomOut = false;
        ResetRightJoy();
        if (OurMenuMainLoop is not { Multiplayer: true })
        {
            if (OurMainLoop.TarvoMap) JoystickRightGUIObj?.SetActive(false);
            if (Tutorial && TutorialStartTransform != null)
                CameraBeginTransform.SetPositionAndRotation(TutorialStartTransform.Position, TutorialStartTransform.Rotation);
            else
            {
                pivotOffset = HumanCameraResetTransform.Position;
                CameraBeginTransform.SetPositionAndRotation(HumanCameraResetTransform.Position, HumanCameraResetTransform.Rotation);
                CameraBeginTransform.Position += CameraBeginTransform.Forward * -RestartBack + CameraBeginTransform.Up * RestartUp;
            }
            Transform.SetPositionAndRotation(CameraBeginTransform.Position, CameraBeginTransform.Rotation);
        }
        GyroOn = World.Device.SupportsGyroscope && World.Preferences.GetInt(GyroKey) == 1;
    }

    public void ResetRightJoy()
    {
        ClearPoints();
        currentXRotationAngle = currentYRotationAngle = 0;
        angleH = SmoothFollowHumanAimTransform.EulerAngles.Y;
        angleV = 0;
        aimTarget.Position = SmoothFollowHumanAimTransform.Position;
    }

    public void ResetEasyRightJoy()
    {
        ClearPoints();
        angleV = 0;
    }

    void ClearPoints()
    {
        closeCamPoint = farCamPoint = closeToFarDir = Vector3.Zero;
    }

    protected override void LateFrame()
    {
        if (OurSceneController.GamePaused) return;
        if (BoatRide && SmoothFollowBoatTarget != null) Follow(SmoothFollowBoatTarget, SmoothFollowBoatHeight, SmoothFollowBoatDistance);
        else if (BikeRide && SmoothFollowBikeTarget != null) Follow(SmoothFollowBikeTarget, SmoothFollowBikeHeight, SmoothFollowBikeDistance);
        else if (HorseRide && SmoothFollowHorseTarget != null) Follow(SmoothFollowHorseTarget, SmoothFollowHorseHeight, SmoothFollowHorseDistance);
        else if (CanJeepDrive && !InJeepRifleCam && SmoothFollowJeepTarget != null)
        {
            if (JeepZooms()) return;
            Follow(SmoothFollowJeepTarget, SmoothFollowJeepHeight, SmoothFollowJeepDistance);
        }
        else if (CanJeepDrive && InJeepRifleCam) Scope();
        else if (!CanJeepDrive) OnFoot();
    }

    /// <summary>Behind the target at its height plus <paramref name="height"/>, turning and rising with damping, looking at it.</summary>
    void Follow(Transform target, float height, float distance)
    {
        var dt = World.Time.DeltaTime;
        wantedRotationAngle = target.EulerAngles.Y;
        wantedHeight = target.Position.Y + height;
        currentRotationAngle = Transform.EulerAngles.Y;
        currentHeight = Transform.Position.Y;
        currentRotationAngle = MathX.LerpAngle(currentRotationAngle, wantedRotationAngle, dt * SmoothFollowRotationDamping);
        currentHeight = MathX.Lerp(currentHeight, wantedHeight, SmoothFollowHeightDamping * dt);
        var behind = target.Position - Vector3.Transform(Vector3.UnitZ, Euler.ToQuaternion(new Vector3(0, currentRotationAngle, 0))) * distance;
        Transform.Position = behind with { Y = currentHeight };
        Transform.LookAt(target.Position);
    }
}
