namespace OrvelloApps.Carvale.Game;

/// <summary>Placing the ranger and starting a game: a normal game or the tutorial.</summary>
public sealed partial class MainLoop
{
    /// <summary>The first supply-drop wait of a game, in frames: [1200, 12000).</summary>
    public const int FirstDropMinFrames = 1200;
    public const int FirstDropMaxFrames = 12000;
    public const float SensitivityMin = 0.1f;
    public const float SensitivityMax = 0.97f;
    /// <summary>Frame-rate target of a running game.</summary>
    const int GameFrameRate = 30;

    // Supply drop: its waiting state; the drop itself is in the supply-drop part.
    public bool ParachuteOff = true;
    public int ParachuteCount;
    /// <summary>Until a game draws the first wait, no crate is due.</summary>
    public int ParachuteCountMax = FirstDropMaxFrames;

    /// <summary>The tutorial's objects, shown only while it runs.</summary>
    public SceneObject? TutorialObj;

    /// <summary>Places the ranger for a new game.</summary>
    public void BeginCharacterMaps()
    {
        OurHumanAI?.Activate();
        if (TarvoMap) OurScenearyItems?.WholeSceneObj.SetActive(true);
        if (Ranger != null && OurHumanAI != null) Ranger.Position = OurHumanAI.Ranger.Position;
    }

    /// <summary>Starts a game: a normal game, or the tutorial when <see cref="Tutorial"/> is set.</summary>
    public void VarInit()
    {
        if (Multiplayer) Tutorial = false;
        if (Win10Version) MenuMainLoop?.W10Ads?.RequestAd();
        ShowStartOverlays();
        ResetDisplayForGame();
        ResetTracker();
        if (OurQuest != null) OurQuest.GameOver = false;
        OurSceneController.GamePaused = false;
        if (GameAudioListener != null) GameAudioListener.IsEnabled = true;
        HumanObj?.SetActive(!TarvoMap);
        OurStarBurstController?.FindMorvids();
        if (Tutorial) StartTutorial();
        else StartHunt();
        WakeCreatureRoot();
        PrefsUpdate();
        OurCarMain?.FuelAtStart();
        StartQuest();
        OurHumanAI?.SceneSetUp();
        EnterGame();
        if (Tutorial && !Multiplayer) SetUpTutorial();
        else HideTutorialControls();
        ShowControls();
        if (!Multiplayer) SendToCreatures("UnPause", "StartRender");
        ArmSupplyDrop();
        World.Application.BackgroundLoadingPriority = LoadingPriority.Low;
        World.Time.TargetFrameRate = GameFrameRate;
        MenuMainLoop?.MenuToGame();
        StartDayNight();
        OurSceneController.GamePaused = false;
        IsEnabled = true;
        World.Rendering.Settings.Fog = true;
        if (!Multiplayer)
        {
            if (!TarvoMap) GunAimObj?.SetActive(true);
            Character = Ranger;
        }
        DieBonusLabel.Text = SinglePlayerDeathPenalty;
        SetUpPlayMode();
        GameCameraObj?.SetActive(true);
        if (OurCamera != null) OurCamera.IsEnabled = true;
        PadNavigationToGame();
    }

    bool Multiplayer => MenuMainLoop is { Multiplayer: true };

    const string SinglePlayerDeathPenalty = "5XP";

    void ShowStartOverlays()
    {
        FadeInShortObj.SetActive(false);
        FadeInLongObj.SetActive(true);
        World.Application.MultiTouchEnabled = true;
        OurScenearyItems?.SFXObj?.SetActive(true);
        if (OurCamera != null)
        {
            OurCamera.FieldOfView = GameFieldOfView;
            OurCamera.IsEnabled = true;
        }
        OnScreenHelpersChanged();
    }

    /// <summary>Degrees of the game camera's view at every game start.</summary>
    const float GameFieldOfView = 60;

    void ResetDisplayForGame()
    {
        HomeButtonObj.SetActive(true);
        BloodSplashGUIObj.SetActive(false);
        BloodSlashGUIObj.SetActive(false);
    }

    void StartTutorial()
    {
        HumanObj?.SetActive(true);
        AnimalsObj.SetActive(false);
        TutorialObj?.SetActive(true);
        VehiclesObj?.SetActive(false);
        StarBurstTrackerObj?.SetActive(false);
        TrackerButtonObj?.SetActive(false);
        PauseTrackerButtonObj?.SetActive(false);
        XPBarAllObj.SetActive(false);
        SensitivityNo = Math.Clamp(World.Preferences.GetFloat(SensitivityKey), SensitivityMin, SensitivityMax);
    }

    void StartHunt()
    {
        // The pistol crossbow's key is read by name outside the tutorial, in every edition.
        if (StoredOwned(PistolCrossbowItem)) AnimalsUnlocked[PistolCrossbowItem] = true;
        if (OurHumanAI != null) OurHumanAI.PistolCrossbowUnlocked = AnimalsUnlocked[PistolCrossbowItem];
        if (TarvoMap) OurScenearyItems?.WholeSceneObj.SetActive(true);
        TutorialObj?.SetActive(false);
        XPBarAllObj.SetActive(true);
        AnimalsObj.SetActive(true);
        AnimalsSetUp();
        VehiclesOn();
        OurHumanAI?.Activate();
    }

    /// <summary>The creatures find their target and restart; the tutorial and online play leave them be.</summary>
    void WakeCreatureRoot()
    {
        if (Multiplayer) return;
        if (Ranger != null && OurHumanAI != null) Ranger.Position = OurHumanAI.Ranger.Position;
        if (OurShooterGameCamera != null)
        {
            OurShooterGameCamera.Tutorial = Tutorial;
            OurShooterGameCamera.Restart();
        }
        VehiclesRestart();
        OurGameControlScripts.RangerTransform = Ranger;
        SendToCreatures("FindTarget", "Restart");
    }

    void SendToCreatures(params string[] messages)
    {
        foreach (var message in messages) AnimalsObj.BroadcastMessage(message);
    }

    void EnterGame()
    {
        RuvivAwayTweenGUIObj.SetActive(false);
        RuvivAwardTweenGUIObj.SetActive(false);
        InMenu = false;
        InPause = false;
        CanvasGUIObj.SetActive(true);
        AwardCalc = 0;
    }

    /// <summary>Touch builds show their sticks and pause button; the others hide them and take the cursor.</summary>
    void ShowControls()
    {
        var touch = OurSceneController.MobileVersion;
        RightJoystickObj.SetActive(touch && !GyroOn);
        LeftJoystickObj.SetActive(touch);
        PauseButtonObj.SetActive(touch);
        if (TouchControls != null) TouchControls.IsEnabled = touch;
        if (!touch)
        {
            World.Application.CursorVisible = false;
            World.Application.CursorLocked = true;
        }
        FireButtonObj.SetActive(true);
        RadarObj?.SetActive(true);
    }

    void ArmSupplyDrop()
    {
        ParachuteOff = true;
        ParachuteCount = 0;
        ParachuteCountMax = World.Random.Range(FirstDropMinFrames, FirstDropMaxFrames);
        HideSupplyDrop();
    }
}
