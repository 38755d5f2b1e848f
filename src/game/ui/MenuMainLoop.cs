namespace OrvelloApps.Carvale.Game;

/// <summary>
/// The menu controller, on the object tagged "MenuMainLoop": it runs the main menu while the world idles paused
/// behind it, starts a game, takes the world back when a game ends and opens the options over a running game.
/// It also owns the options and the shop's ownership state.
/// </summary>
public sealed partial class MenuMainLoop : EditionComponent
{
    public const string MenuTag = "MenuMainLoop";
    public const string LoadingAudioListenerTag = "LoadingAudioListner";
    public const string LoaderTag = "LoadingMainLoop";
    public const string RateMeKey = "RateMePlayCount";
    public const string HasRatedKey = "HasRated";

    // Flag copies from the loader.
    public bool AmazonTVVersion;
    public bool AndroidTVVersion;
    public bool IOSTVVersion;
    public bool TVVersion;
    public bool AmazonVersion;
    public bool IpadVersion;
    public bool IphoneVersion;
    public bool UniversalVersion;
    public bool MacVersion;
    public bool AndroidVersion;
    public bool FBVersion;
    public bool FBWebGLVersion;
    public bool Win10Version;
    public bool Win10MobileVersion;
    public bool Win10TabletVersion;
    public bool Win10PCVersion;
    /// <summary>The menu's own touch flag.</summary>
    public bool MobileVersion;

    /// <summary>The menu is showing.</summary>
    public bool MenuScreen;
    /// <summary>An online game is running.</summary>
    public bool Multiplayer;
    public int RateMePlayCount;
    public bool HasRated;
    public bool SocialShareAvailable = true;
    public bool GyroAvailable;
    public int FaderCount;
    /// <summary>The creature-set roots woken on creation.</summary>
    public List<SceneObject> GameObjs = [];

    // Screen objects.
    public SceneObject GUIMenuViewObj;
    public SceneObject MainMenuObj;
    public SceneObject GUIPlayTutorialViewObj;
    public SceneObject GUISocialObj;
    public SceneObject GUIQuitViewObj;
    public SceneObject GUIWebGLFullScreenViewObj;
    /// <summary>The options' way to the touch settings; a television's options have none.</summary>
    public SceneObject? GUIControlsObj;
    public SceneObject GUIMoreGamesObj;
    public SceneObject KeysCheckboxObj;
    /// <summary>The options list's more-games button: a television's only way to the other games, whose link row is hidden.</summary>
    public LinkButton? OptionsMoreGamesLink;
    /// <summary>The tilt-aiming row; a television, which has no tilt, has none.</summary>
    public SceneObject? GyroCheckboxObj;
    public SceneObject MusicToggleObj;
    public SceneObject? MenuAudioListenerObj;
    public Label MenuRuvivAmount;

    // References.
    public MainLoop? MainLoop;
    public LoadMainLoop? LoadMainLoop;
    public GameControlScripts? GameControlScripts;
    public MainMenuController MainMenuController;
    /// <summary>The Tarvo map's two extra tree sets, found on creation.</summary>
    public SceneObject? TreesSet1Tarvo;
    public SceneObject? TreesSet2Tarvo;

    protected override void Created()
    {
        WakeCreatureSets();
        LoadMainLoop = World.FindWithTag(LoaderTag)?.GetComponent<LoadMainLoop>();
        GameControlScripts = World.FindWithTag(GameControlScripts.HubTag)?.GetComponentInChildren<GameControlScripts>() ?? GameControlScripts;
        if (GameControlScripts != null && MainLoop != null) MainLoop.MenuTweetNo = (MainLoop.MenuTweetNo + 1) % MainLoop.ShareMessages;
        if (LoadMainLoop != null) CopyLoaderFlags(LoadMainLoop);
        SetTouchFlag();
        SocialShareAvailable = false;
        ShowSystemButtons();
        W10AdsObj?.SetActive(Win10Version);
        PadNavigationStart();
    }

    /// <summary>Each creature set moves under the creature root and unloads its scene.</summary>
    void WakeCreatureSets()
    {
        GameObjs = World.FindAllWithTag(AnimalTag);
        foreach (var root in GameObjs) root.BroadcastMessage("WakeMeUp");
    }

    public const string AnimalTag = "Animal";

    void CopyLoaderFlags(LoadMainLoop loader)
    {
        AmazonTVVersion = loader.AmazonTVVersion;
        AndroidTVVersion = loader.AndroidTVVersion;
        IOSTVVersion = loader.IOSTVVersion;
        TVVersion = loader.TVVersion;
        AmazonVersion = loader.AmazonVersion;
        IpadVersion = loader.IpadVersion;
        IphoneVersion = loader.IphoneVersion;
        UniversalVersion = loader.UniversalVersion;
        MacVersion = loader.MacVersion;
        AndroidVersion = loader.AndroidVersion;
        FBVersion = loader.FBVersion;
        FBWebGLVersion = loader.FBWebGLVersion;
        Win10Version = loader.Win10Version;
        Win10MobileVersion = loader.Win10MobileVersion;
        Win10TabletVersion = loader.Win10TabletVersion;
        Win10PCVersion = loader.Win10PCVersion;
        CopyEditionFrom(loader);
        if (DraskPerskGame || PerskTarvoGame)
        {
            TreesSet1Tarvo = World.FindWithTag("TreesSet1Tarvo");
            TreesSet2Tarvo = World.FindWithTag("TreesSet2Tarvo");
        }
    }

    bool DesktopBuild => MacVersion || Win10PCVersion || FBVersion;
    bool TelevisionBuild => AndroidTVVersion || AmazonTVVersion || IOSTVVersion;

    void SetTouchFlag()
    {
        MobileVersion = !(DesktopBuild || TVVersion);
        if (MobileVersion) World.Input.ClearMouseMaps();
    }

    void ShowSystemButtons()
    {
        GUISocialObj.SetActive(true);
        GUIQuitViewObj.SetActive(FBVersion || TelevisionBuild || MacVersion || Win10PCVersion);
        GUIWebGLFullScreenViewObj.SetActive(false);
        if (FBWebGLVersion)
        {
            GUIQuitViewObj.SetActive(false);
            GUIWebGLFullScreenViewObj.SetActive(true);
        }
        if (TelevisionBuild)
        {
            GUISocialObj.SetActive(false);
            GUIControlsObj?.SetActive(false);
            GUIMoreGamesObj.SetActive(false);
            OptionsMoreGamesLink?.Object.SetActive(OptionsMoreGamesLink.HasAddress);
            KeysCheckboxObj.SetActive(true);
            World.Application.CursorVisible = false;
            World.Application.CursorLocked = true;
        }
        if (DesktopBuild)
        {
            GUIControlsObj?.SetActive(false);
            KeysCheckboxObj.SetActive(true);
        }
        MusicToggleObj.SetActive(!TVVersion);
    }

    protected override void FirstFrame()
    {
        var listener = World.FindWithTag(LoadingAudioListenerTag);
        if (listener != null)
        {
            listener.SetActive(false);
            World.Destroy(listener);
        }
        World.Application.CollectGarbage();
        GyroAvailable = World.Device.SupportsGyroscope && !(MacVersion || Win10Version || FBVersion || TVVersion);
        GyroCheckboxObj?.SetActive(GyroAvailable);
        if (GyroAvailable) KeysCheckboxObj.SetActive(false);
        Prefs();
        MenuInit();
    }

    /// <summary>Shows the main menu state.</summary>
    public void MenuInit()
    {
        ShowAds();
        if (Win10Version) W10Ads?.RequestAd();
        MenuScreen = true;
        Multiplayer = false;
        World.Application.MultiTouchEnabled = false;
        RuvivAmount = World.Preferences.GetInt(MainLoop.CurrencyKey);
        ShowBalance();
        UpgradeReward?.RandomSelect();
        MenuAudioListenerObj?.SetActive(true);
        if (DesktopBuild) FreeCursor();
        GUIPlayTutorialViewObj.SetActive(true);
        OnlineButtonGate();
    }

    /// <summary>Back in the menu after a game.</summary>
    public void MenuRestart()
    {
        var store = World.Preferences;
        RateMePlayCount = store.GetInt(RateMeKey) + 1;
        store.SetInt(RateMeKey, RateMePlayCount);
        store.Save();
        ForcedVideo();
        HasRated = store.GetInt(HasRatedKey) == 1;
        MainMenuObj.SetActive(true);
        MainMenuController.HomeClickedResetToMainMenu();
        MenuInit();
        PadNavigationToMenu();
    }

    /// <summary>The game takes the screen.</summary>
    public void MenuToGame()
    {
        GUIMenuViewObj.SetActive(false);
        MenuScreen = false;
        if (GameControlScripts != null) GameControlScripts.InMenu = false;
    }

    /// <summary>Starts a game.</summary>
    public void PlayClicked()
    {
        GUIPlayTutorialViewObj.SetActive(false);
        StopAdPolls();
        HideAds();
        PadNavigationOff();
        if (DesktopBuild || TVVersion)
        {
            World.Application.CursorVisible = false;
            World.Application.CursorLocked = true;
        }
        MainLoop?.VarInit();
    }

    /// <summary>Starts the tutorial.</summary>
    public void TutorialPlayClicked()
    {
        if (MainLoop != null) MainLoop.Tutorial = true;
        MainMenuController.back_options_panels();
        MainLoop?.OurHumanAI?.TutorialSpawn();
        PlayClicked();
    }

    /// <summary>Shows the options over the paused game.</summary>
    public void HelpOn()
    {
        MainMenuObj.SetActive(true);
        MainMenuController.InGameOptionsOn();
        if (DesktopBuild) FreeCursor();
        MenuAudioListenerObj?.SetActive(true);
        PadNavigationToOptions();
    }

    /// <summary>Returns from the options to the game.</summary>
    public void HelpClosed()
    {
        PadNavigationOff();
        MainLoop?.OptionsClosed();
        GUIMenuViewObj.SetActive(false);
    }

    public void DesktopQuitClicked() => World.Application.Quit();

    public void WebGLFulLScreenClicked() => World.Application.FullScreen = !World.Application.FullScreen;

    /// <summary>The web host page covers (false) or uncovers (true) the game.</summary>
    public void OnHideHost(bool shown) => World.Time.TimeScale = shown ? 1 : 0;

    void FreeCursor()
    {
        World.Application.CursorVisible = true;
        World.Application.CursorLocked = false;
    }
}
