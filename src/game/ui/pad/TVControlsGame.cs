namespace OrvelloApps.Carvale.Game;

/// <summary>
/// The running game by gamepad and TV remote: the pause screen, the item bar and the death dialog each keep a
/// focus, moved by the stick, the remote's arrows or the shoulders and highlighted, and pressed with "A", "B" or
/// "Y" as the pointer would press them. Firing, the item view and opening the pause screen are the ranger's and
/// the pause screen's own presses; this component only keeps the screens' flags, which they read and write.
/// </summary>
public sealed partial class TVControlsGame : PadNavigator
{
    // Pause screen codes.
    public const int Resume = 0, Home = 1, PauseOptions = 2, Quest = 3, Tracker = 4;
    public const int DieNoOffer = 0;

    public bool TVPauseScreen;
    public bool TVGameScreen;
    public bool TVDieNoOfferScreen;
    public int FirstMinNo;
    public int FirstMaxNo;
    public int SecondMinNo;
    public int SecondMaxNo;
    public bool ArcheryHit;
    public bool ArcheryCanPress;

    public MainLoop MainLoop;
    public AIHumanCharacterController AIHumanCharacterController;
    public PauseMessages PauseMessages;
    /// <summary>The pause screen's tracker button, where the game has one.</summary>
    public SceneObject? TrackerButtonObj;
    /// <summary>What the item bar's whistle and strap slots work, where the game has them.</summary>
    public AHorseCharacterController? AHorseCharacterController;
    public AIZipLineController? AIZipLineController;

    static readonly FocusMove[] PauseMoves =
    [
        new(Home, PadPress.Up, Resume),
        new(PauseOptions, PadPress.Up, Home),
        new(Quest, PadPress.Up, Home),
        new(Tracker, PadPress.Up, Home),
        new(Resume, PadPress.Down, Home),
        new(Home, PadPress.Down, PauseOptions),
        new(Tracker, PadPress.Down, Quest),
        new(Resume, PadPress.Right, Tracker),
        new(Home, PadPress.Right, Tracker),
        new(PauseOptions, PadPress.Right, Quest),
        new(Tracker, PadPress.Left, Resume),
        new(Quest, PadPress.Left, PauseOptions),
    ];

    protected override bool Win10Build => MainLoop.Win10Version;
    protected override bool AmazonTVBuild => MainLoop.AmazonTVVersion;
    protected override bool Win10ReadsOnlyB => true;
    protected override bool Win10MayTakeB => !PauseMessages.MapScrollOpening;

    bool TV => MainLoop.TVVersion;

    protected override void Frame()
    {
        if (TVPauseScreen && ServePause()) return;
        if (TVGameScreen && ServeItemBar()) return;
        if (TVDieNoOfferScreen) ServeDeath();
    }

    /// <summary>The game's line of buttons names firing and the items, so it shows only while the item bar has the focus.</summary>
    protected override void LateFrame()
    {
        if (RemoteHintsObj.Count > 0) RemoteHintsObj[0].SetActive(TVGameScreen);
    }

    public void AllScreensReset() => TVPauseScreen = TVGameScreen = TVDieNoOfferScreen = false;

    public void PauseResumeButtonActivate()
    {
        if (!TV) return;
        AllScreensReset();
        TVPauseScreen = true;
        ReTime();
        Focus(PadScreen.Pause, Resume);
    }

    public void PauseHomeButtonActivate() => PauseButton(Home, restart: true);
    public void PauseOptionsButtonActivate() => PauseButton(PauseOptions, restart: true);
    public void PauseQuestButtonActivate() => PauseButton(Quest, restart: false);
    public void PauseTrackerButtonActivate() => PauseButton(Tracker, restart: false);

    void PauseButton(int code, bool restart)
    {
        if (!TV) return;
        TVPauseScreen = true;
        TVGameScreen = false;
        if (restart) ReTime();
        Focus(PadScreen.Pause, code);
    }

    public void PauseAllOff() => AllNormal(PadScreen.Pause);

    public void DieNoOfferButtonActivate()
    {
        if (!TV) return;
        TVDieNoOfferScreen = true;
        TVGameScreen = false;
        HighlightOf(PadScreen.Death, DieNoOffer)?.Highlighted();
    }

    bool Tutorial => MainLoop.Tutorial;

    /// <summary>The pause screen; true when a press was handled.</summary>
    bool ServePause()
    {
        if (MainLoop.MacVersion) return false;
        // "Y" closes the pause screen even while the delay runs.
        if (player.GetButtonDown("Y"))
        {
            ClosePause();
            return true;
        }
        UpdateControlStates();
        if (Win10Build || MainLoop.FBVersion)
        {
            if (!B_Button_Pressed) return false;
            TVPauseScreen = false;
            ReTime();
            if (!Tutorial) TVGameScreen = true;
            return true;
        }
        if (B_Button_Pressed)
        {
            ClosePause();
            return true;
        }
        if (A_Button_Pressed)
        {
            ReTime();
            PausePress();
            return true;
        }
        if (Target(PadScreen.Pause, PauseMoves, Pressed) is not { } to || !PauseMoveAllowed(to)) return false;
        ReTime();
        if (to == Resume) PauseResumeButtonActivate();
        else PauseButton(to, restart: true);
        return true;
    }

    /// <summary>The right-hand column is there only with the single-player map, and the tracker only when bought.</summary>
    bool PauseMoveAllowed(int to) => to switch
    {
        Tracker => !IsMultiplayer && TrackerButtonObj is { ActiveSelf: true },
        Quest => !IsMultiplayer,
        _ => true,
    };

    bool IsMultiplayer => MainLoop.MenuMainLoop is { Multiplayer: true };

    void ClosePause()
    {
        if (!PauseMessages.MapScrollClosing) PauseMessages.PauseResumeClicked();
        TVPauseScreen = false;
        if (!Tutorial) TVGameScreen = true;
    }

    void PausePress()
    {
        switch (SelectionNo)
        {
            case Resume:
                if (Tutorial) MainLoop.TutorialEnd();
                else
                {
                    PauseMessages.PauseResumeClicked();
                    TVGameScreen = true;
                }
                TVPauseScreen = false;
                break;
            case Home:
                TVPauseScreen = false;
                PauseMessages.HomeClicked();
                break;
            case PauseOptions:
                MainLoop.OptionsClicked();
                TVPauseScreen = false;
                break;
            case Quest:
                PauseMessages.QuestClicked();
                TVPauseScreen = false;
                TVGameScreen = true;
                break;
            case Tracker:
                // The pause screen stays, so the tracker is switched on or off with the map in view.
                MainLoop.TrackerToggle();
                break;
        }
    }

    void ServeDeath()
    {
        UpdateControlStates();
        if (!A_Button_Pressed && !B_Button_Pressed) return;
        ReTime();
        MainLoop.GameToMenu();
    }
}
