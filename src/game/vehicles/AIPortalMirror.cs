/*
 * Carries a mirror through throwing, growing, standing and arriving, a step each frame, while
 * PortalActivate is set and the ranger is not riding. PortalThrowSetup draws the destination and
 * starts the throw; Frame then calls Launch once the throw clip is over, Growing until the mirror
 * has its full size, and Standing after that. Standing ends either when the countdown runs out or
 * when GoThrough moves the ranger and Arriving narrows the view. PortalOn stays set through all of
 * this and blocks a second throw until one of these ends, or Restart, clears it.
 */
namespace OrvelloApps.Carvale.Game;

/// <summary>
/// The mirror portal: thrown along the aim, it grows to full size showing where it leads, and walking into it takes
/// the ranger there with a wide view that narrows back to normal. It vanishes after its countdown, or once used.
/// </summary>
public sealed class AIPortalMirror : Component
{
    public bool PortalActivate;
    public bool PortalOn;
    public bool PortalHumanThrow;
    public bool PortalAppearing;
    public bool PortalFunctioning;
    public bool PortalHumanArrived;
    public float PortalXScale, PortalYScale;
    public int PortalCameraCount;
    public int PortalArriveCount;
    /// <summary>
    /// Drawn by PortalChange and kept until the next draw, so the ranger arrives at the place the
    /// destination camera showed.
    /// </summary>
    public int PortalCameraNo;
    public float FieldView, FieldViewAccel;
    public Vector3 dir;
    public Transform[] HumanSpawnTransform = [];
    public int HumanSpawnMax;

    public SceneObject PortalMirrorObj;
    public Transform PortalMirrorTransform;
    public RigidBody PortalRigidBody;
    public Transform PortalThrowStartTransform;
    public Transform PortalFocusTransform;
    public Transform aimTarget;
    public SceneObject PortalCameraObj;
    public Transform PortalCameraTransform;
    public Camera GameCamera;
    public Transform GameCameraTransform;
    public SceneObject HumanObj;
    public Transform HumanTransform;
    public ClipPlayer HumanAnimation;
    public EnterCounter EnterCounter;
    public MainLoop MainLoop;
    public SceneController OurSceneController;
    public ShooterGameCamera OurShooterGameCamera;
    public WeaponStateController OurWeaponStateController;

    public const string ThrowClip = "SevrinThrow";
    public const int CountFrom = 5;
    public const int CountdownStep = 51;
    /// <summary>
    /// From 0.1 to 1 in steps of 0.05 the mirror grows for about 18 frames.
    /// </summary>
    const float Grow = 0.05f, Smallest = 0.1f;
    const float ThrowForce = 510, ThrowLift = 100;
    const float CameraLift = 3.1f;
    const float EnterReach = 1.9f;
    const float WideView = 120, NormalView = 60, Narrowing = 1.6f;
    const int CameraFrames = 2;

    /// <summary>
    /// While true, Frame does nothing, so the growth, the countdown and the narrowing view all
    /// stand still.
    /// </summary>
    bool Riding => OurShooterGameCamera.HorseRide || OurShooterGameCamera.BikeRide || OurShooterGameCamera.CanJeepDrive;

    Transform Destination
    {
        get
        {
            var table = MainLoop.TarvoMap ? OurSceneController.HumanSpawnTransform : HumanSpawnTransform;
            // The clamp keeps an old index inside the table if the map's table is shorter; the
            // table must hold at least one point.
            return table[Math.Clamp(PortalCameraNo, 0, table.Length - 1)];
        }
    }

    /// <summary>Hides the mirror and clears every state, for a new game.</summary>
    public void Restart()
    {
        // PortalActivate is left alone, so a mirror that could be thrown before still can be.
        PortalOn = PortalHumanArrived = PortalHumanThrow = PortalAppearing = PortalFunctioning = false;
        PortalArriveCount = PortalCameraCount = 0;
        EnterCounter.Hide();
        PortalMirrorObj.SetActive(false);
        PortalRigidBody.IsKinematic = true;
        PortalCameraObj.SetActive(false);
    }

    /// <summary>Throws the mirror, its destination drawn now.</summary>
    public void PortalThrowSetup()
    {
        if (PortalOn || !PortalActivate) return;
        PortalOn = true;
        PortalChange();
        if (HumanAnimation.HasClip(ThrowClip)) HumanAnimation.CrossFade(ThrowClip);
        PortalXScale = PortalYScale = Smallest;
        ApplyScale();
        PortalArriveCount = PortalCameraCount = 0;
        EnterCounter.Hide();
        PortalCameraObj.SetActive(true);
        PortalMirrorObj.SetActive(false);
        PortalHumanArrived = PortalAppearing = false;
        PortalHumanThrow = PortalFunctioning = true;
        PortalRigidBody.IsKinematic = true;
    }

    /// <summary>Draws the destination and puts the destination camera over it.</summary>
    public void PortalChange()
    {
        PortalHumanArrived = false;
        var max = MainLoop.TarvoMap ? OurSceneController.HumanSpawnMax : HumanSpawnMax;
        var table = MainLoop.TarvoMap ? OurSceneController.HumanSpawnTransform : HumanSpawnTransform;
        // The draw stays within both the set maximum and the table's length; a maximum of 0 still
        // gives index 0.
        PortalCameraNo = World.Random.Range(0, Math.Max(1, Math.Min(max, table.Length)));
        var point = Destination;
        PortalCameraTransform.SetPositionAndRotation(point.Position + Vector3.UnitY * CameraLift, point.Rotation);
    }

    void ApplyScale()
    {
        var depth = PortalMirrorTransform.LocalScale.Z;
        PortalMirrorTransform.LocalScale = new Vector3(PortalXScale, PortalYScale, depth);
    }

    protected override void Frame()
    {
        if (!PortalActivate || Riding) return;
        // Without a throw clip nothing is playing, and the launch comes on the first frame after
        // the setup.
        if (PortalHumanThrow && !HumanAnimation.IsPlaying(ThrowClip)) Launch();
        // Standing also runs while the throw clip plays, but the mirror is hidden then and takes
        // nobody through.
        if (PortalAppearing) Growing();
        else Standing();
    }

    void Launch()
    {
        PortalHumanThrow = false;
        PortalAppearing = true;
        PortalMirrorTransform.SetPositionAndRotation(PortalThrowStartTransform.Position, PortalFocusTransform.Rotation);
        PortalMirrorObj.SetActive(true);
        PortalRigidBody.IsKinematic = false;
        PortalRigidBody.Velocity = Vector3.Zero;
        var toAim = aimTarget.Position - PortalThrowStartTransform.Position;
        // An aim point lying on the throwing hand's place has no direction to normalize, so the
        // focus's forward is used.
        dir = toAim.LengthSquared() > 1e-6f ? Vector3.Normalize(toAim) : PortalFocusTransform.Forward;
        // The height of the aim does not change the lift. A dir of (0, 0.6, 0.8) gives a force of
        // (0, 100, 408), so a steeper aim throws less far.
        PortalRigidBody.AddForce(new Vector3(dir.X * ThrowForce, ThrowLift, dir.Z * ThrowForce));
    }

    void Growing()
    {
        // The destination camera has been on since the setup and goes off in the second frame of
        // growing.
        if (++PortalCameraCount == CameraFrames) PortalCameraObj.SetActive(false);
        if (PortalXScale < 1) PortalXScale += Grow;
        else
        {
            // The countdown begins only at full size, so the growing time is not taken from it.
            PortalAppearing = false;
            EnterCounter.Begin(CountFrom);
        }
        if (PortalYScale < 1) PortalYScale += Grow;
        ApplyScale();
    }

    void Standing()
    {
        if (PortalFunctioning)
        {
            var look = PortalFocusTransform.Position - PortalMirrorTransform.Position;
            // The mirror turns about the upright axis only: a focus straight along X gives 90
            // degrees. With the focus directly above or below there is no heading, and the
            // rotation stays.
            if (look with { Y = 0 } is { } flat && flat.LengthSquared() > 1e-6f)
                PortalMirrorTransform.Rotation = Euler.ToQuaternion(0, MathX.Deg(MathF.Atan2(flat.X, flat.Z)), 0);
        }
        // Only a standing mirror takes the ranger through: where it vanished nothing is left to step into.
        if (PortalFunctioning && PortalMirrorObj.ActiveSelf && !PortalHumanArrived
            && Vector3.Distance(HumanTransform.Position, PortalMirrorTransform.Position) < EnterReach)
            GoThrough();
        if (PortalHumanArrived) Arriving();
        // The mirror was not used in time. Clearing PortalOn allows the next throw.
        if (EnterCounter.Advance())
        {
            EnterCounter.EnterCounterNo = CountFrom;
            PortalMirrorObj.SetActive(false);
            PortalRigidBody.IsKinematic = true;
            PortalOn = PortalFunctioning = false;
        }
    }

    /// <summary>
    /// Standing calls Arriving right after this, in the same frame, so the ranger's object is off
    /// only while he is moved.
    /// </summary>
    void GoThrough()
    {
        PortalHumanArrived = true;
        PortalArriveCount = 0;
        FieldView = WideView;
        FieldViewAccel = 0;
        GameCamera.FieldOfView = WideView;
        HumanObj.SetActive(false);
        var point = Destination;
        HumanTransform.SetPositionAndRotation(point.Position, point.Rotation);
        GameCameraTransform.Position = HumanTransform.Position;
        PortalMirrorObj.SetActive(false);
        PortalRigidBody.IsKinematic = true;
        EnterCounter.Hide();
        // Keeps the mirror from taking him again; PortalOn stays set until the view is back to
        // normal.
        PortalFunctioning = false;
        MainLoop.FadeInShortObj.SetActive(true);
    }

    void Arriving()
    {
        if (++PortalArriveCount == 1)
        {
            HumanObj.SetActive(true);
            OurWeaponStateController.UnHolsterGun();
            PortalMirrorObj.SetActive(false);
        }
        // Reached on the call after the view has come down to 60, and it ends the arrival.
        if (FieldView <= NormalView)
        {
            PortalHumanArrived = false;
            GameCamera.FieldOfView = NormalView;
            PortalOn = false;
            return;
        }
        // The narrowing speeds up each frame: 120, 118.4, 115.2, 110.4 and so on. The ninth step
        // would pass 60 and is held there.
        FieldViewAccel += Narrowing;
        FieldView = MathF.Max(NormalView, FieldView - FieldViewAccel);
        GameCamera.FieldOfView = FieldView;
    }
}
