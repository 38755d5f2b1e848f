namespace OrvelloApps.Carvale.Game;

/// <summary>The options screens by gamepad and remote: the options list, the controls page and the graphics and sound page.</summary>
public sealed partial class TVControls
{
    // The options list.
    public const int MoreGames = 400, ControlsButton = 401, GraphicsButton = 402, OptionsBack = 403;
    // The controls page.
    public const int Sensitivity = 500, InvertY = 501, KeyHints = 502, PlayTutorial = 503, ControlsBack = 504;
    // The graphics and sound page.
    public const int Music = 600, MusicVolume = 601, Lowest = 602, Anisotropic = 603, AntiAlias = 604, Shadows = 605, Detail = 606, GraphicsBack = 607;

    /// <summary>Slider steps per frame while the stick leans on a slider.</summary>
    public const float SensitivityStep = 0.00125f;
    public const float VolumeStep = 0.0125f;
    /// <summary>The last of the nine languages.</summary>
    const int LastLanguage = 8;

    /// <summary>"A" did not go down in a served frame since an options screen took the focus.</summary>
    public bool OptionAButtonUp;

    public Dropdown? MenuLangaugeDropdown;
    /// <summary>The controls page's tutorial button, shown while the menu's own is: not over a running game.</summary>
    public SceneObject? ControlsPlayTutorialButtonObj;
    public Slider? ControlsSensitivitySlider;
    public Toggle? ControlsInvertYToggle;
    public Toggle? ControlsDesktopKeysToggle;
    public Toggle? GfxMusicToggle;
    public Toggle? GfxLowestToggle;
    public Toggle? GfxAnisotropicToggle;
    public Toggle? GfxAntiAliasToggle;
    public Toggle? GfxRealtimeToggle;
    public Slider? GfxMusicSlider;
    public Slider? GfxDetailSlider;

    // A target that cannot take the focus (a hidden button) passes the move on to the next one named.
    static readonly FocusMove[] OptionsMoves =
    [
        new(OptionsBack, PadPress.Up, GraphicsButton),
        new(GraphicsButton, PadPress.Up, ControlsButton),
        new(ControlsButton, PadPress.Up, MoreGames),
        new(MoreGames, PadPress.Down, ControlsButton),
        new(ControlsButton, PadPress.Down, GraphicsButton),
        new(GraphicsButton, PadPress.Down, OptionsBack),
    ];

    static readonly FocusMove[] ControlsMoves =
    [
        new(InvertY, PadPress.Up, Sensitivity),
        new(KeyHints, PadPress.Up, InvertY),
        new(PlayTutorial, PadPress.Up, KeyHints, InvertY),
        new(ControlsBack, PadPress.Up, Sensitivity),
        new(Sensitivity, PadPress.Down, InvertY),
        new(InvertY, PadPress.Down, KeyHints, PlayTutorial),
        new(KeyHints, PadPress.Down, PlayTutorial, ControlsBack),
        new(ControlsBack, PadPress.Right, PlayTutorial, Sensitivity),
        new(InvertY, PadPress.Left, ControlsBack),
        new(KeyHints, PadPress.Left, ControlsBack),
        new(PlayTutorial, PadPress.Left, ControlsBack),
    ];

    // With lowest settings on, the three quality switches take no input, so the moves pass over them.
    static readonly FocusMove[] GraphicsMoves =
    [
        new(Music, PadPress.Down, MusicVolume),
        new(MusicVolume, PadPress.Down, Detail),
        new(Detail, PadPress.Down, Lowest),
        new(Lowest, PadPress.Down, Anisotropic, GraphicsBack),
        new(Anisotropic, PadPress.Down, AntiAlias),
        new(AntiAlias, PadPress.Down, Shadows),
        new(Shadows, PadPress.Down, GraphicsBack),
        new(MusicVolume, PadPress.Up, Music),
        new(Detail, PadPress.Up, MusicVolume),
        new(Lowest, PadPress.Up, Detail),
        new(Anisotropic, PadPress.Up, Lowest),
        new(AntiAlias, PadPress.Up, Anisotropic),
        new(Shadows, PadPress.Up, AntiAlias),
        new(GraphicsBack, PadPress.Up, Shadows, Lowest),
    ];

    /// <summary>The options list takes the focus, on Controls; this works in every edition.</summary>
    public void OptionsAllButtonActivate()
    {
        OptionAButtonUp = false;
        CloseLanguageList();
        Open(PadScreen.Options, ControlsButton);
    }

    public void OptionsControlsButtonActivate()
    {
        OptionAButtonUp = false;
        ControlsPlayTutorialButtonObj?.SetActive(MenuMainLoop.GUIPlayTutorialViewObj.ActiveSelf);
        Open(PadScreen.Controls, Sensitivity);
    }

    public void OptionsGfxMusicButtonActivate()
    {
        OptionAButtonUp = false;
        Open(PadScreen.Graphics, MusicVolume);
    }

    // The focus put on one button, as a move or a user-interface event puts it: the swipe sounds and the screen's
    // other highlights rest.
    public void AllOptionsMoreGamesButtonActivate() => SwipeTo(PadScreen.Options, MoreGames);
    public void AllOptionsControlsButtonActivate() => SwipeTo(PadScreen.Options, ControlsButton);
    public void AllOptionsGfxMusicButtonActivate() => SwipeTo(PadScreen.Options, GraphicsButton);
    public void AllOptionsBackButtonActivate() => SwipeTo(PadScreen.Options, OptionsBack);
    public void ControlsSensitivityButtonActivate() => SwipeTo(PadScreen.Controls, Sensitivity);
    public void ControlsInvertButtonActivate() => SwipeTo(PadScreen.Controls, InvertY);
    public void ControlsDesktopKeysButtonActivate() => SwipeTo(PadScreen.Controls, KeyHints);
    public void ControlsPlayTutorialButtonActivate() => SwipeTo(PadScreen.Controls, PlayTutorial);
    public void ControlsBackButtonButtonActivate() => SwipeTo(PadScreen.Controls, ControlsBack);
    public void GfxMusicButtonActivate() => SwipeTo(PadScreen.Graphics, Music);
    public void GfxMusicSliderButtonActivate() => SwipeTo(PadScreen.Graphics, MusicVolume);
    public void GfxLowestButtonActivate() => SwipeTo(PadScreen.Graphics, Lowest);
    public void GfxAnisotropicButtonActivate() => SwipeTo(PadScreen.Graphics, Anisotropic);
    public void GfxAntiAliasButtonActivate() => SwipeTo(PadScreen.Graphics, AntiAlias);
    public void GfxRealtimeButtonActivate() => SwipeTo(PadScreen.Graphics, Shadows);
    public void GfxDetailButtonActivate() => SwipeTo(PadScreen.Graphics, Detail);
    public void GfxBackButtonActivate() => SwipeTo(PadScreen.Graphics, GraphicsBack);

    public void AllOptionsOff() => AllNormal(PadScreen.Options);
    public void ControlsOptionsOff() => AllNormal(PadScreen.Controls);
    public void GfxOptionsOff() => AllNormal(PadScreen.Graphics);

    public void SensitivityRight() => Step(ControlsSensitivitySlider, SensitivityStep);
    public void SensitivityLeft() => Step(ControlsSensitivitySlider, -SensitivityStep);
    public void MusicRight() => Step(GfxMusicSlider, VolumeStep);
    public void MusicLeft() => Step(GfxMusicSlider, -VolumeStep);
    public void DetailRight() => Step(GfxDetailSlider, VolumeStep);
    public void DetailLeft() => Step(GfxDetailSlider, -VolumeStep);

    /// <summary>Through the slider, which clamps to its range and tells the options.</summary>
    static void Step(Slider? slider, float by)
    {
        if (slider != null) slider.Value += by;
    }

    static void Flip(Toggle? toggle)
    {
        if (toggle != null) toggle.IsOn = !toggle.IsOn;
    }

    /// <summary>Samples for an options screen and keeps "A" from acting until it has been seen up.</summary>
    void SampleOptions()
    {
        UpdateControlStates();
        if (!player.GetButtonDown("A")) OptionAButtonUp = true;
        if (A_Button_Pressed && !OptionAButtonUp) A_Button_Pressed = false;
    }

    /// <summary>"A" or "B" on an options screen, "A" first: the delay restarts and the boom sounds before the press acts.</summary>
    bool Pressing()
    {
        if (!A_Button_Pressed && !B_Button_Pressed) return false;
        ReTime();
        Boom();
        return true;
    }

    void ServeOptions()
    {
        SampleOptions();
        if (!Pressing())
        {
            Move(PadScreen.Options, OptionsMoves, Pressed);
            return;
        }
        if (!A_Button_Pressed) OptionsBackPressed();
        else switch (SelectionNo)
            {
                case MoreGames: MenuMainLoop.OptionsMoreGamesLink?.Open(); break;
                case ControlsButton:
                    MainMenuController.openOptions_Controls();
                    OptionsControlsButtonActivate();
                    break;
                case GraphicsButton:
                    MainMenuController.openOptions_Gfx();
                    OptionsGfxMusicButtonActivate();
                    break;
                case OptionsBack: OptionsBackPressed(); break;
            }
    }

    /// <summary>Back to the main menu, or to the game when the options were opened over it.</summary>
    void OptionsBackPressed()
    {
        MainMenuController.back_options();
        MenuPlayButtonActivate();
    }

    void ServeControls()
    {
        SampleOptions();
        // The slider steps in every frame the delay lets through, without restarting it.
        if (SelectionNo == Sensitivity && (Right_Button_Pressed || Left_Button_Pressed))
        {
            if (Right_Button_Pressed) SensitivityRight();
            else SensitivityLeft();
            return;
        }
        if (!Pressing())
        {
            Move(PadScreen.Controls, ControlsMoves, Pressed);
            return;
        }
        if (!A_Button_Pressed) BackToOptionsList();
        else switch (SelectionNo)
            {
                case InvertY: Flip(ControlsInvertYToggle); break;
                case KeyHints: Flip(ControlsDesktopKeysToggle); break;
                case PlayTutorial: MenuMainLoop.TutorialPlayClicked(); break;
                case ControlsBack: BackToOptionsList(); break;
            }
    }

    /// <summary>Up and down turn through the nine languages, stopping at the first and the last.</summary>
    void StepLanguage(Dropdown list)
    {
        var by = Up_Button_Pressed && list.Value >= 1 ? -1 : Down_Button_Pressed && list.Value < LastLanguage ? 1 : 0;
        if (by == 0) return;
        ReTime();
        Swipe();
        list.Hide();
        list.Value += by;
    }

    void CloseLanguageList() => MenuLangaugeDropdown?.Hide();

    /// <summary>Relabelling for a new language may rebuild the list; while the focus is in it, it stays open.</summary>
    void KeepLanguageListOpen()
    {
        if (TVMenuScreen && SelectionNo == Language && MenuLangaugeDropdown is { IsExpanded: false } list) list.Show();
    }

    void ServeGraphics()
    {
        SampleOptions();
        if (SelectionNo is MusicVolume or Detail && (Right_Button_Pressed || Left_Button_Pressed))
        {
            var right = Right_Button_Pressed;
            if (SelectionNo == MusicVolume) { if (right) MusicRight(); else MusicLeft(); }
            else if (right) DetailRight();
            else DetailLeft();
            return;
        }
        if (!Pressing())
        {
            Move(PadScreen.Graphics, GraphicsMoves, Pressed);
            return;
        }
        if (!A_Button_Pressed) BackToOptionsList();
        else switch (SelectionNo)
            {
                case Music: Flip(GfxMusicToggle); break;
                case Lowest: Flip(GfxLowestToggle); break;
                case Anisotropic: Flip(GfxAnisotropicToggle); break;
                case AntiAlias: Flip(GfxAntiAliasToggle); break;
                case Shadows: Flip(GfxRealtimeToggle); break;
                case GraphicsBack: BackToOptionsList(); break;
            }
    }

    /// <summary>From the controls or the graphics page back to the list, on Controls.</summary>
    void BackToOptionsList()
    {
        MainMenuController.back_options_panels();
        OptionsAllButtonActivate();
    }
}
