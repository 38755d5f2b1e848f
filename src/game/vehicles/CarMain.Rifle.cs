namespace OrvelloApps.Carvale.Game;

/// <summary>
/// The rifle mounted on the jeep: raised from the driver's seat (or the back seat while the driver tours), a
/// zoomable scope, three cartridges to a magazine, and a bullet camera that rides each shot until it hits, flies
/// too far or is skipped. A hit is reported to the creatures exactly as a hand-held shot is.
/// </summary>
public sealed partial class CarMain
{
    public int JeepRifleBulletsNo;
    public float TimeSinceLastPlay;
    public float MinTimeBetweenPlays;
    /// <summary>The scope's zoom, 0 to 1, and its value when the zoom sound last played.</summary>
    public float ZoomKeyY, OldZoomKeyY;
    /// <summary>The scope's field of view, degrees.</summary>
    public float ZoomLength = FullView;
    public bool ZoomSfx;
    /// <summary>Metres the bullet moves and drops each frame.</summary>
    public float BulletSpeed, BulletHeight;
    /// <summary>The bullet's distance from the game camera.</summary>
    public float BulletDistance;
    public float BulletCamFieldView, BulletCamViewAm;
    public RaycastHit RayHitSomething;
    public LayerMask BulletLayerMask = LayerMask.DefaultRaycast;
    /// <summary>The scope's far clip at the widest view; the zoom adds to it.</summary>
    public float FarClipPlaneMax = 400;
    /// <summary>The game camera's far clip outside the scope, taken when the rifle is raised.</summary>
    public float GameFarClip = 400;
    /// <summary>Emblem counters; entry 7 counts long shots.</summary>
    public int[] GetQuendalData = new int[20];

    // The rifle and its bullet.
    public SceneObject? RiffleObj;
    public ClipPlayer? JeepRiffleAnimation;
    public Transform BulletTransform;
    public SceneObject RiffleBulletObj;
    public Camera BulletCamera;
    public Camera OurCamera;
    public SceneObject CameraObj;
    public Transform CameraRifleFrontTransform;
    public Transform CameraRifleBackTransform;
    public Transform CameraRifleFocusTransform;
    public NightVisionEffect? NightVisionEffect;
    public NightVisionEffect? NightVisionEffectBullet;
    public SceneObject? HitParticles;
    public AudioClip? HitSound;
    public AudioSource? RiffleFireSound;
    public AudioSource? RiffleReloadSound;
    public AudioSource? ZoomSound;
    public AudioSource? HeartBeatSound;
    public DayNight? DayNight;
    public Quest? OurQuest;

    // The rifle's display.
    public SceneObject? RiffleAllObj;
    public SceneObject?[] RiffleBulletGUIObj = new SceneObject?[4];
    public Slider? ScopeZoomSliderUI;
    public SceneObject? TouchScreenObj;
    public SceneObject? ZoomOffButtonObj;
    public SceneObject? TouchRiffleObj;
    public SceneObject? ScopeZoomGUIObj;
    public SceneObject? ZoomScopeImage;
    public SceneObject? Bullet60ImageObj;
    public SceneObject? ZoomGUIObj;
    public SceneObject? JoystickGUIObj;

    public const float FullView = 60;
    public const int Magazine = 3;
    public const float ShotGap = 0.5f, ReloadGap = 0.75f;
    /// <summary>A target within this reach is struck at once, without the bullet camera.</summary>
    public const float DirectReach = 30;
    /// <summary>A flight ends without a hit this far from the camera.</summary>
    public const float BulletFlightMax = 175;
    /// <summary>The rest of a flight that a skip or the next shot still tests.</summary>
    public const float BulletReach = 145;
    /// <summary>A flight longer than this counts as a long shot.</summary>
    public const float LongShot = 95;
    public const string LongShotKey = "QuendalEmblemDataAmount7";
    const float ZoomStep = 0.01f;
    const float BulletStartSpeed = 2.5f, BulletSlowing = 0.0002f, BulletSlowest = 0.1f, BulletDropGrowth = 0.0000011f;
    const float BulletLead = 1.25f, BulletLookAhead = 8;
    const float BulletCamView = 90, BulletCamNarrowest = 25, BulletCamNarrowFrom = 25, BulletCamNarrowing = 0.025f;
    const float BulletCamFarClip = 60;
    const float HitVolume = 0.6f;
    const float NightScopeFogStart = -50;

    bool Night => DayNight is { } d && (d.timeInHours > 18 || d.timeInHours < 5);
    bool TouchBuild => OurSceneController.MobileVersion;
    bool Busy => JeepEnter || JeepExit || JeepPickRiffle || JeepLayRiffle;

    /// <summary>Raises the rifle from the driver's seat, or straight into the scope from the back seat while the driver tours.</summary>
    public void JeepPickRiffleSetup()
    {
        if (Busy) return;
        if (OurQuest is { AnimalQuestShowing: true } quest) quest.QuestClose();
        JeepPickRiffle = true;
        RadarObj?.SetActive(false);
        PauseAreaObj?.SetActive(false);
        CanJeepDrive = false;
        handbrakeValue = 1;
        GameFarClip = OurCamera.FarClip;
        var camera = OurShooterGameCamera;
        if (DriverSteer)
        {
            camera.ZoomInEnd();
            TouchScreenObj?.SetActive(true);
            ZoomOffButtonObj?.SetActive(true);
            ShowAutopilot(go: true);
            JoystickGUIObj?.SetActive(!MainLoop.GyroOn && !MainLoop.TVVersion);
            DisplayScope = true;
        }
        else
        {
            camera.CameraJeepZoom = true;
            DisplayScope = false;
            HumanSubAnimation.CrossFade(Clips.HumanPickUpRiffle);
            HumanSubAnimation[Clips.HumanPickUpRiffle].Speed = 1;
            JeepRiffleAnimation?.CrossFade(Clips.RifflePickUp);
            if (JeepRiffleAnimation != null) JeepRiffleAnimation[Clips.RifflePickUp].Speed = 1;
            JoystickGUIObj?.SetActive(false);
        }
        camera.CameraJeepZoomOut = false;
        camera.SmoothFollowJeepTarget = DriverSteer ? CameraRifleBackTransform : CameraRifleFocusTransform;
        ZoomLength = FullView;
        OurCamera.FieldOfView = FullView;
        CullTo(GameFarClip);
        ResetZoom();
        if (TarvoMap) DriverSteerGUIObj?.SetActive(false);
        WalkButtonGUIObj?.SetActive(false);
        ZoomGUIObj?.SetActive(false);
        OurQuest?.AnimalQuestObj.SetActive(false);
        JeepRifleBulletsNo = Magazine;
    }

    /// <summary>The camera has closed in on the rifle: the scope shows, the rider and rifle give way to it.</summary>
    public void ScopeIn()
    {
        HumanSubObj.SetActive(false);
        RiffleObj?.SetActive(false);
        OurWeaponStateController.GunAimTarget?.SetActive(true);
        ZoomScopeImage?.SetActive(true);
        ScopeZoomGUIObj?.SetActive(true);
        HeartBeatSound?.Play();
        JeepRigidBody.IsKinematic = true;
        HideShadows();
        JeepRifleBulletsNo = Magazine;
        RiffleAllObj?.SetActive(true);
        RiffleBulletSetup();
    }

    /// <summary>Each frame at the rifle: the scope comes up once the rider has raised it, then zoom, fire and the autopilot's keys.</summary>
    void RifleFrame()
    {
        handbrakeValue = 1;
        HoldRider(JeepHumanInsideTrans);
        if (JeepLayRiffle)
        {
            LayingFrame();
            return;
        }
        if (!DisplayScope)
        {
            if (HumanSubAnimation.IsPlaying(Clips.HumanPickUpRiffle)) return;
            TouchScreenObj?.SetActive(true);
            ZoomOffButtonObj?.SetActive(true);
            if (Night) World.Rendering.Settings.FogStart = NightScopeFogStart;
            if (Night) World.Rendering.Settings.FogEnd = GameFarClip;
            if (TarvoMap) ShowAutopilot(go: DriverSteer);
            if (!MainLoop.GyroOn && TouchBuild) JoystickGUIObj?.SetActive(true);
            DisplayScope = true;
        }
        if (BulletFiring || Paused) return;
        if (!TouchBuild)
        {
            var zoom = player.GetAxis("Vertical");
            if (zoom > 0) ZoomBy(ZoomStep);
            else if (zoom < 0) ZoomBy(-ZoomStep);
        }
        if (player.GetButtonDown("Y") || player.GetButtonDown("MouseRight"))
        {
            JeepLayRiffleSetup();
            return;
        }
        if (player.GetButtonDown("A")) FireButtonClicked();
        if (player.GetButtonDown("X"))
        {
            if (BrakeGoGUIObj is { ActiveSelf: true }) BrakeGo();
            else if (BrakeStopGUIObj is { ActiveSelf: true }) BrakeStop();
        }
        ZoomSoundStep();
    }

    void ZoomSoundStep()
    {
        if (ZoomSfx)
        {
            ZoomSfx = false;
            OldZoomKeyY = ZoomKeyY;
            if (ZoomSound is { IsPlaying: false } s) s.Play();
        }
        else ZoomSound?.Stop();
    }

    void ZoomBy(float step)
    {
        ZoomKeyY += step;
        ZoomKeyTouch();
    }

    public void ZoomKeyTouch()
    {
        ZoomKeyY = Math.Clamp(ZoomKeyY, 0, 1);
        ScopeZoomSliderUI?.SetValueWithoutNotify(ZoomKeyY);
        if (ZoomKeyY != OldZoomKeyY) ZoomTouchUpdate();
    }

    /// <summary>The zoom slider moved.</summary>
    public void ZoomTouched(float value)
    {
        ZoomKeyY = value;
        if (ZoomKeyY != OldZoomKeyY) ZoomTouchUpdate();
    }

    /// <summary>The narrower the scope's view, the farther it draws.</summary>
    void ZoomTouchUpdate()
    {
        ZoomSfx = true;
        ZoomLength = MathF.Max(1, FullView - FullView * ZoomKeyY);
        CullTo(FarClipPlaneMax + FullView - ZoomLength);
        OurCamera.FieldOfView = ZoomLength;
    }

    /// <summary>The zoom back to the widest view, so that the next zoom starts from it.</summary>
    void ResetZoom()
    {
        (ZoomKeyY, OldZoomKeyY) = (0, 0);
        ScopeZoomSliderUI?.SetValueWithoutNotify(0);
    }

    public void ZoomSfxOff()
    {
        ZoomSound?.Stop();
        ZoomSfx = false;
    }

    /// <summary>The game camera's far clip, with the scenery layer's cull distance following it.</summary>
    void CullTo(float farClip)
    {
        OurCamera.FarClip = farClip;
        OurCamera.LayerCullDistances[2] = farClip;
    }

    /// <summary>Lays the rifle down and gives the wheel back to the ranger.</summary>
    public void JeepLayRiffleSetup()
    {
        if (JeepEnter || JeepExit || JeepLayRiffle) return;
        JeepLayRiffle = true;
        var camera = OurShooterGameCamera;
        camera.SmoothFollowJeepTarget = CameraRifleFrontTransform;
        RadarObj?.SetActive(false);
        PauseAreaObj?.SetActive(false);
        JeepPickRiffle = DisplayScope = false;
        if (TarvoMap && JeepNavMeshAgent != null)
        {
            JeepNavMeshAgentObstacle?.SetActive(true);
            if (JeepNavMeshAgent.IsEnabled) JeepNavMeshAgent.IsEnabled = false;
        }
        camera.CameraJeepZoomOut = true;
        camera.CameraJeepZoom = camera.InJeepRifleCam = false;
        ZoomSound?.Stop();
        HeartBeatSound?.Stop();
        ZoomSfx = false;
        JeepRigidBody.WakeUp();
        JeepRigidBody.IsKinematic = false;
        ZoomLength = FullView;
        OurCamera.FieldOfView = FullView;
        CullTo(GameFarClip);
        if (NightVisionEffect != null) NightVisionEffect.IsEnabled = false;
        World.Rendering.Settings.FogStart = 0;
        if (Night) World.Rendering.Settings.FogEnd = 20;
        camera.ZoomLength = FullView;
        DriverSteer = false;
        if (TarvoMap) HideAutopilot();
        HumanSubObj.SetActive(true);
        RiffleObj?.SetActive(true);
        foreach (var o in (SceneObject?[])[TouchScreenObj, ZoomOffButtonObj, OurWeaponStateController.GunAimTarget, ZoomScopeImage, ScopeZoomGUIObj, JoystickGUIObj, RiffleAllObj])
            o?.SetActive(false);
        for (var i = 1; i < RiffleBulletGUIObj.Length; i++) RiffleBulletGUIObj[i]?.SetActive(false);
        var pose = HumanSubAnimation[Clips.HumanPickUpRiffle];
        (pose.NormalizedTime, pose.Speed) = (1, -1);
        HumanSubAnimation.CrossFade(Clips.HumanPickUpRiffle);
        if (JeepRiffleAnimation != null)
        {
            var rifle = JeepRiffleAnimation[Clips.RifflePickUp];
            (rifle.NormalizedTime, rifle.Speed) = (1, -1);
            JeepRiffleAnimation.CrossFade(Clips.RifflePickUp);
        }
        ShowOneShadow();
    }

    void LayingFrame()
    {
        if (HumanSubAnimation.IsPlaying(Clips.HumanPickUpRiffle)) return;
        JeepLayRiffle = false;
        CanJeepDrive = true;
        if (TarvoMap)
        {
            DriverSteerGUIObj?.SetActive(true);
            DriverColObj?.SetActive(false);
        }
        WalkButtonGUIObj?.SetActive(true);
        ZoomGUIObj?.SetActive(true);
        RadarObj?.SetActive(true);
        PauseAreaObj?.SetActive(true);
        if (TouchBuild) JoystickGUIObj?.SetActive(true);
    }

    /// <summary>One shot from the scope; a bullet still flying from the last one is resolved along the rest of its way first.</summary>
    public void FireButtonClicked()
    {
        if (MainLoop.BulletHitSomething) return;
        ZoomSfxOff();
        var now = (float)World.Time.Time;
        if (!DisplayScope || now - TimeSinceLastPlay <= MinTimeBetweenPlays) return;
        TimeSinceLastPlay = now;
        foreach (var o in (SceneObject?[])[OurQuest?.AnimalQuestObj, RadarObj, PauseAreaObj, TouchScreenObj, ZoomOffButtonObj]) o?.SetActive(false);
        RiffleFireSound?.Play();
        if (--JeepRifleBulletsNo <= 0)
        {
            RiffleReloadSound?.Play();
            MinTimeBetweenPlays = ReloadGap;
            JeepRifleBulletsNo = Magazine;
        }
        else MinTimeBetweenPlays = ShotGap;
        RiffleBulletSetup();
        MainLoop.BulletHitSomething = false;
        var physics = World.Physics;
        if (BulletFiring)
        {
            if (!physics.Raycast(BulletTransform.Position, BulletTransform.Forward, out var ahead, MathF.Max(BulletReach - BulletDistance, 1), BulletLayerMask)) return;
            RayHitSomething = ahead;
            HitSomething();
            EndBulletCam();
            return;
        }
        BulletTransform.SetPositionAndRotation(CameraTransform.Position, CameraTransform.Rotation);
        BulletDistance = 0;
        if (physics.Raycast(BulletTransform.Position, BulletTransform.Forward, out var near, DirectReach, BulletLayerMask))
        {
            RayHitSomething = near;
            HitSomething();
            EndBulletCam();
            return;
        }
        BulletFiring = true;
        BulletTransform.Position += BulletTransform.Forward * BulletLead;
        RiffleBulletObj.SetActive(true);
        if (NightVisionEffectBullet != null) NightVisionEffectBullet.IsEnabled = NightVisionEffect is { IsEnabled: true };
        (BulletSpeed, BulletDistance, BulletHeight) = (BulletStartSpeed, 0, 0);
        if (!TouchBuild) BulletCamera.FarClip = BulletCamFarClip;
        BulletCamera.FieldOfView = BulletCamFieldView = BulletCamView;
        BulletCamViewAm = 0;
        foreach (var o in (SceneObject?[])[Bullet60ImageObj, ScopeZoomGUIObj, JoystickGUIObj]) o?.SetActive(false);
        TouchRiffleObj?.SetActive(true);
        CameraObj.SetActive(false);
    }

    public Transform CameraTransform => OurCamera.Transform;

    /// <summary>One frame of the bullet's flight: it slows and drops a little more each frame, and the view narrows behind it.</summary>
    void RiffleFire()
    {
        if (!BulletFiring || Paused) return;
        if (World.Physics.Raycast(BulletTransform.Position, BulletTransform.Forward, out var hit, BulletLookAhead, BulletLayerMask))
        {
            RayHitSomething = hit;
            HitSomething();
            EndBulletCam();
            return;
        }
        if (BulletCamFieldView > BulletCamNarrowest && BulletDistance > BulletCamNarrowFrom)
        {
            BulletCamFieldView -= BulletCamViewAm;
            BulletCamera.FieldOfView = BulletCamFieldView;
            BulletCamViewAm += BulletCamNarrowing;
        }
        BulletTransform.Position += BulletTransform.Forward * BulletSpeed - Vector3.UnitY * BulletHeight;
        BulletSpeed = MathF.Max(BulletSpeed - BulletSlowing, BulletSlowest);
        BulletHeight += BulletDropGrowth;
        BulletDistance = Vector3.Distance(BulletTransform.Position, CameraTransform.Position);
        if (BulletDistance > BulletFlightMax) EndBulletCam();
    }

    /// <summary>The skip button: the rest of the flight is resolved at once.</summary>
    public void RifleEndBulletCam()
    {
        if (!BulletFiring) return;
        var rest = BulletReach - BulletDistance;
        if (rest > 0 && World.Physics.Raycast(BulletTransform.Position, BulletTransform.Forward, out var hit, rest, BulletLayerMask))
        {
            RayHitSomething = hit;
            HitSomething();
        }
        EndBulletCam();
    }

    /// <summary>The bullet's hit, reported as a hand-held shot is; the driver and the jeep's own glass answer for themselves.</summary>
    void HitSomething()
    {
        if (OurGunAimer != null) OurGunAimer.RayHitSomething = RayHitSomething;
        AnimalsObj.BroadcastMessage("OnFire", RayHitSomething.Point);
        var struck = RayHitSomething.RigidBody;
        if (TarvoMap && struck != null && struck == DriverColRigidBody)
        {
            OurHumanAI.JeepDie();
            return;
        }
        if (struck != null && struck == JeepGlassInsideRigidBody)
        {
            BreakWindscreen();
            return;
        }
        if (MainLoop.BulletHitSomething || RayHitSomething.Transform is not { } at) return;
        if (HitParticles != null) World.Instantiate(HitParticles, null, RayHitSomething.Point, at.Rotation);
        if (HitSound != null) World.Audio.PlayAt(HitSound, at.Position, HitVolume);
    }

    /// <summary>The flight is over: back to the scope, and a long flight counts towards the emblem.</summary>
    void EndBulletCam()
    {
        StopBullet();
        if (OurQuest is { AnimalQuestShowing: true } quest) quest.AnimalQuestObj.SetActive(true);
        ScopeZoomGUIObj?.SetActive(true);
        Bullet60ImageObj?.SetActive(true);
        JoystickGUIObj?.SetActive(!MainLoop.GyroOn && !MainLoop.TVVersion);
        if (TouchBuild)
        {
            TouchScreenObj?.SetActive(true);
            ZoomOffButtonObj?.SetActive(true);
        }
        else JoystickGUIObj?.SetActive(false);
        ZoomOffButtonObj?.SetActive(true);
        if (BulletDistance > LongShot)
        {
            GetQuendalData[7]++;
            World.Preferences.SetInt(LongShotKey, GetQuendalData[7]);
            World.Preferences.Save();
        }
        TouchRiffleObj?.SetActive(false);
        RiffleBulletSetup();
        HeartBeatSound?.Play();
    }

    /// <summary>The bullet put away and the game camera back in its place.</summary>
    void StopBullet()
    {
        RiffleBulletObj.SetActive(false);
        BulletFiring = false;
        CameraObj.SetActive(true);
    }

    /// <summary>
    /// A game that ends at the rifle, by death or by going home, leaves no scope behind for the next: the bullet
    /// and its camera put away, the wide view, the draw distance, the night vision and the rifle's sounds restored.
    /// </summary>
    void LeaveRifle()
    {
        ResetZoom();
        if (BulletFiring || RiffleBulletObj.ActiveSelf) StopBullet();
        if (!(JeepPickRiffle || JeepLayRiffle || DisplayScope)) return;
        ZoomLength = FullView;
        OurCamera.FieldOfView = FullView;
        CullTo(GameFarClip);
        if (NightVisionEffect != null) NightVisionEffect.IsEnabled = false;
        ZoomSound?.Stop();
        HeartBeatSound?.Stop();
    }

    /// <summary>The magazine's icons: one for each cartridge left.</summary>
    public void RiffleBulletSetup()
    {
        for (var i = 1; i < RiffleBulletGUIObj.Length; i++) RiffleBulletGUIObj[i]?.SetActive(JeepRifleBulletsNo >= i);
    }

    /// <summary>The rifle's part of the ranger's death: its display away and the camera back to the wide view.</summary>
    void RifleDead()
    {
        foreach (var o in (SceneObject?[])[RiffleAllObj, JoystickGUIObj, ZoomOffButtonObj, TouchRiffleObj, ZoomScopeImage, ZoomGUIObj, TouchScreenObj, ScopeZoomGUIObj])
            o?.SetActive(false);
        JeepRiffleAnimation?.Play(Clips.RiffleInJeep);
        if (BulletFiring) StopBullet();
        OurCamera.FieldOfView = FullView;
        if (NightVisionEffect != null) NightVisionEffect.IsEnabled = false;
        ZoomSound?.Stop();
    }
}
