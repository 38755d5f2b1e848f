namespace OrvelloApps.Carvale.Game;

/// <summary>The options screens by gamepad and remote: the options list with the language list, and the graphics and sound page.</summary>
public sealed partial class TVControls
{
    // The options list.
    public const int Language = 3, MoreGames = 400, ControlsButton = 401, GraphicsButton = 402, OptionsBack = 403;
    public const int Sensitivity = 500, InvertY = 501, KeyHints = 502;
    // The graphics and sound page.
    public const int Music = 600, MusicVolume = 601, Lowest = 602, Anisotropic = 603, AntiAlias = 604, Shadows = 605, Detail = 606, GraphicsBack = 607;

    /// <summary>Slider steps per frame while the stick leans on a slider.</summary>
    public const float SensitivityStep = 0.00125f;
    public const float VolumeStep = 0.0125f;
    /// <summary>The last of the nine languages.</summary>
    const int LastLanguage = 8;

    /// <summary>"A" did not go down in a served frame since an options screen took the focus.</summary>
    public bool OptionAButtonUp;
    /// <summary>The focus is in the open language list: up and down choose, "A" or "B" close it.</summary>
    public bool LanguageListOpen;

    public Dropdown? MenuLangaugeDropdown;
    /// <summary>The options' own language list, which the main menu's follows.</summary>
    public Dropdown? OptionsLanguageDropdown;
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

    static readonly FocusMove[] OptionsMoves =
    [
        new(Language, PadPress.Down, Sensitivity),
        new(Sensitivity, PadPress.Down, InvertY),
        new(InvertY, PadPress.Down, KeyHints, GraphicsButton),
        new(KeyHints, PadPress.Down, GraphicsButton),
        new(GraphicsButton, PadPress.Down, ControlsButton, MoreGames, OptionsBack),
        new(ControlsButton, PadPress.Down, MoreGames, OptionsBack),
        new(MoreGames, PadPress.Down, OptionsBack),
        new(MoreGames, PadPress.Up, ControlsButton, GraphicsButton),
        new(Sensitivity, PadPress.Up, Language),
        new(InvertY, PadPress.Up, Sensitivity),
        new(KeyHints, PadPress.Up, InvertY),
        new(GraphicsButton, PadPress.Up, KeyHints, InvertY),
        new(ControlsButton, PadPress.Up, GraphicsButton),
        new(OptionsBack, PadPress.Up, MoreGames, ControlsButton, GraphicsButton),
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

    /// <summary>The options list takes the focus, on its first entry; this works in every edition.</summary>
    public void OptionsAllButtonActivate()
    {
        OptionAButtonUp = false;
        CloseLanguageList();
        Open(PadScreen.Options, Language);
    }

    public void OptionsGfxMusicButtonActivate()
    {
        OptionAButtonUp = false;
        Open(PadScreen.Graphics, MusicVolume);
    }

    public void AllOptionsOff() => AllNormal(PadScreen.Options);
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

    void ServeOptions()
    {
        SampleOptions();
        if (LanguageListOpen) { ServeLanguageList(); return; }
        // Sliders step in every frame the delay lets through, without restarting it.
        if (SelectionNo == Sensitivity && (Right_Button_Pressed || Left_Button_Pressed))
        {
            if (Right_Button_Pressed) SensitivityRight();
            else SensitivityLeft();
            return;
        }
        if (A_Button_Pressed)
        {
            ReTime();
            Boom();
            switch (SelectionNo)
            {
                case Language: OpenLanguageList(); break;
                case InvertY: Flip(ControlsInvertYToggle); break;
                case KeyHints: Flip(ControlsDesktopKeysToggle); break;
                case GraphicsButton:
                    MainMenuController.openOptions_Gfx();
                    OptionsGfxMusicButtonActivate();
                    break;
                case MoreGames: MenuMainLoop.OptionsMoreGamesLink?.Open(); break;
                case OptionsBack: OptionsBackPressed(); break;
            }
            return;
        }
        if (B_Button_Pressed)
        {
            ReTime();
            Boom();
            OptionsBackPressed();
            return;
        }
        Move(PadScreen.Options, OptionsMoves, Pressed);
    }

    /// <summary>Back to the main menu, or to the game when the options were opened over it.</summary>
    void OptionsBackPressed()
    {
        MainMenuController.back_options();
        MenuPlayButtonActivate();
    }

    void ServeLanguageList()
    {
        if (OptionsLanguageDropdown is not { } list) return;
        if (A_Button_Pressed || B_Button_Pressed)
        {
            ReTime();
            Boom();
            CloseLanguageList();
            return;
        }
        StepLanguage(list);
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

    void OpenLanguageList()
    {
        LanguageListOpen = true;
        OptionsLanguageDropdown?.Show();
    }

    void CloseLanguageList()
    {
        LanguageListOpen = false;
        OptionsLanguageDropdown?.Hide();
        MenuLangaugeDropdown?.Hide();
    }

    /// <summary>Relabelling for a new language may rebuild a list; while the focus is in it, it stays open.</summary>
    void KeepLanguageListOpen()
    {
        var list = TVMenuScreen && SelectionNo == Language ? MenuLangaugeDropdown
            : TVAllOptionScreen && LanguageListOpen ? OptionsLanguageDropdown : null;
        if (list is { IsExpanded: false }) list.Show();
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
        if (A_Button_Pressed)
        {
            ReTime();
            Boom();
            switch (SelectionNo)
            {
                case Music: Flip(GfxMusicToggle); break;
                case Lowest: Flip(GfxLowestToggle); break;
                case Anisotropic: Flip(GfxAnisotropicToggle); break;
                case AntiAlias: Flip(GfxAntiAliasToggle); break;
                case Shadows: Flip(GfxRealtimeToggle); break;
                case GraphicsBack: GraphicsBackPressed(); break;
            }
            return;
        }
        if (B_Button_Pressed)
        {
            ReTime();
            Boom();
            GraphicsBackPressed();
            return;
        }
        Move(PadScreen.Graphics, GraphicsMoves, Pressed);
    }

    void GraphicsBackPressed()
    {
        MainMenuController.back_options_panels();
        OptionsAllButtonActivate();
    }
}
