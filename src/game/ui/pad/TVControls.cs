namespace OrvelloApps.Carvale.Game;

/// <summary>
/// The menu by gamepad and TV remote: one focus on the button of the screen that shows, moved by the stick or the
/// remote's arrows and highlighted, and "A" or "B" pressing what the pointer would press. The menu controller
/// runs it only in the television editions; the options screens are in the other part of this class.
/// </summary>
public sealed partial class TVControls : PadNavigator
{
    // Focus codes of the main menu and the carousels.
    public const int Play = 0, Options = 1, Quit = 2, Language = 3, Tutorial = 5, Animals = 6, Items = 7;
    public const int AnimalsBack = 401, AnimalsLeft = 410, AnimalsRight = 420, AnimalsPurchase = 499;
    /// <summary>The page's "hear it" button, between the purchase and Back.</summary>
    public const int AnimalsSound = 498;
    /// <summary>The gear carousel's codes are the creature carousel's plus this.</summary>
    public const int ItemsOffset = 100;

    public bool TVMenuScreen;
    public bool TVUpgradeScreen;
    public bool TVAllOptionScreen;
    public bool TVOptionControlsScreen;
    public bool TVOptionGfxScreen;
    public bool TVAnimalsScreen;
    public bool TVItemsScreen;
    public bool TVMultiplayerScreen;
    /// <summary>"A" has been seen not held in the main menu since the focus came there.</summary>
    public bool MenuAButtonUp;

    public SceneObject? MusicToggleObj;
    public MainLoop? MainLoop;
    public MenuMainLoop MenuMainLoop;
    public MainMenuController MainMenuController;
    public AudioOneShot? AudioOneShot;

    static readonly FocusMove[] MenuMoves =
    [
        new(Play, PadPress.Down, Online, Tutorial, Options),
        new(Online, PadPress.Down, Tutorial, Options),
        new(Online, PadPress.Up, Play),
        new(Tutorial, PadPress.Down, Options),
        new(Options, PadPress.Down, Animals, Items),
        new(Animals, PadPress.Down, Quit),
        new(Items, PadPress.Down, Quit),
        new(Tutorial, PadPress.Up, Online, Play),
        new(Options, PadPress.Up, Tutorial, Online, Play),
        new(Animals, PadPress.Up, Options),
        new(Items, PadPress.Up, Options),
        new(Quit, PadPress.Up, Animals, Items),
        new(Quit, PadPress.Down, Language),
        new(Animals, PadPress.Right, Items),
        new(Items, PadPress.Left, Animals),
        // The upgrades button stands at the top of the right-hand side: right from the guide's column, left back to Play.
        new(Play, PadPress.Right, Upgrades),
        new(Online, PadPress.Right, Upgrades),
        new(Tutorial, PadPress.Right, Upgrades),
        new(Options, PadPress.Right, Upgrades),
        new(Items, PadPress.Right, Upgrades),
        new(Quit, PadPress.Right, Upgrades),
        new(Upgrades, PadPress.Left, Play),
        // The language list stands under the upgrades button.
        new(Upgrades, PadPress.Down, Language),
    ];

    /// <summary>The creature carousel's moves; the gear carousel's are the same, shifted by <see cref="ItemsOffset"/>.</summary>
    static readonly FocusMove[] CarouselMoves =
    [
        new(AnimalsLeft, PadPress.Up, AnimalsBack),
        new(AnimalsRight, PadPress.Up, AnimalsBack),
        new(AnimalsPurchase, PadPress.Up, AnimalsRight),
        new(AnimalsBack, PadPress.Down, AnimalsLeft),
        new(AnimalsLeft, PadPress.Down, AnimalsPurchase, AnimalsSound),
        new(AnimalsRight, PadPress.Down, AnimalsPurchase, AnimalsSound),
        // The page's column: purchase, hear it and Back one under the other.
        new(AnimalsPurchase, PadPress.Down, AnimalsSound),
        new(AnimalsSound, PadPress.Down, AnimalsBack),
        new(AnimalsSound, PadPress.Up, AnimalsPurchase, AnimalsRight),
        new(AnimalsSound, PadPress.Left, AnimalsLeft),
        new(AnimalsBack, PadPress.Up, AnimalsSound),
        new(AnimalsBack, PadPress.Right, AnimalsRight),
        new(AnimalsLeft, PadPress.Right, AnimalsRight),
        new(AnimalsRight, PadPress.Left, AnimalsLeft),
        new(AnimalsPurchase, PadPress.Left, AnimalsLeft),
    ];

    static readonly FocusMove[] ItemsMoves = [.. CarouselMoves.Select(m => new FocusMove(m.From + ItemsOffset, m.Press, [.. m.To.Select(t => t + ItemsOffset)]))];

    protected override bool Win10Build => MainLoop?.Win10Version ?? MenuMainLoop.Win10Version;
    protected override bool AmazonTVBuild => MenuMainLoop.AmazonTVVersion;

    bool OnlyBack => Win10Build || MenuMainLoop.FBVersion;

    protected override void FirstFrame()
    {
        TVMenuScreen = true;
        SelectionNo = Play;
        MenuPlayButtonActivate();
        MainLoop ??= MenuMainLoop.MainLoop;
        MusicToggleObj?.SetActive(!MenuMainLoop.TVVersion);
        MenuLangaugeDropdown?.Object.SetActive(MenuMainLoop.TVVersion);
        UpgradesButtonObj?.SetActive(MenuMainLoop.TVVersion);
    }

    protected override void Frame()
    {
        if (TVMenuScreen) ServeMenu();
        if (TVAllOptionScreen) ServeOptions();
        if (TVOptionControlsScreen) ServeControls();
        if (TVOptionGfxScreen) ServeGraphics();
        if (TVUpgradeScreen) ServeUpgrades();
        if (TVAnimalsScreen) ServeCarousel(MenuMainLoop.AnimalItems?.GameManager, PadScreen.Animals, CarouselMoves, 0);
        if (TVItemsScreen) ServeCarousel(MenuMainLoop.GameManagerItems, PadScreen.Items, ItemsMoves, ItemsOffset);
        if (TVMultiplayerScreen) ServeNameScreen();
    }

    protected override void LateFrame() => KeepLanguageListOpen();

    void Swipe() => AudioOneShot?.PlaySwipeSound();
    void Boom() => AudioOneShot?.PlayBoomSound();

    /// <summary>Moves the focus by a screen's table; true when it moved.</summary>
    bool Move(PadScreen screen, FocusMove[] table, PadPress press)
    {
        if (Target(screen, table, press) is not { } to) return false;
        ReTime();
        SwipeTo(screen, to);
        return true;
    }

    /// <summary>The focus put on a button with the swipe, the screen's other highlights at rest.</summary>
    void SwipeTo(PadScreen screen, int code)
    {
        Swipe();
        Focus(screen, code);
    }

    /// <summary>Gives the focus to a screen: its flag alone set, the code highlighted.</summary>
    void Open(PadScreen screen, int code)
    {
        AllTVScreensOff();
        switch (screen)
        {
            case PadScreen.Menu: TVMenuScreen = true; break;
            case PadScreen.Options: TVAllOptionScreen = true; break;
            case PadScreen.Controls: TVOptionControlsScreen = true; break;
            case PadScreen.Graphics: TVOptionGfxScreen = true; break;
            case PadScreen.Upgrades: TVUpgradeScreen = true; break;
            case PadScreen.Animals: TVAnimalsScreen = true; break;
            case PadScreen.Items: TVItemsScreen = true; break;
            case PadScreen.OnlineName: TVMultiplayerScreen = true; break;
        }
        Focus(screen, code);
    }

    public void AllTVScreensOff() =>
        TVMenuScreen = TVUpgradeScreen = TVAllOptionScreen = TVOptionControlsScreen = TVOptionGfxScreen = TVAnimalsScreen = TVItemsScreen = TVMultiplayerScreen = false;

    public void MenuAllNormal() => AllNormal(PadScreen.Menu);
    public void AnimalsAllNormal() => AllNormal(PadScreen.Animals);
    public void ItemsAllNormal() => AllNormal(PadScreen.Items);

    /// <summary>The focus back on Play, as the menu comes back; the press that brought it must be let go first.</summary>
    public void MenuPlayButtonActivate()
    {
        if (!MenuMainLoop.TVVersion) return;
        MenuButton(Play);
    }

    public void MenuOptionsButtonActivate() => MenuButton(Options);
    public void MenuQuitButtonActivate() => MenuButton(Quit);
    public void MenuAnimalsButtonActivate() => MenuButton(Animals);
    public void MenuItemsButtonActivate() => MenuButton(Items);

    /// <summary>The focus on the menu's language list, which opens and stays open while the focus rests there.</summary>
    public void MenuLanguageButtonActivate()
    {
        if (!MenuMainLoop.TVVersion) return;
        MenuButton(Language);
        MenuLangaugeDropdown?.Show();
    }

    void MenuButton(int code)
    {
        if (!MenuMainLoop.TVVersion) return;
        Swipe();
        CloseLanguageList();
        MenuAButtonUp = false;
        Open(PadScreen.Menu, code);
    }

    public void AnimalsBackButtonActivate()
    {
        if (!MenuMainLoop.TVVersion) return;
        AdoptCreatureCarousel();
        Swipe();
        MenuAButtonUp = false;
        Open(PadScreen.Animals, AnimalsBack);
    }

    public void ItemsBackButtonActivate()
    {
        if (!MenuMainLoop.TVVersion) return;
        Swipe();
        MenuAButtonUp = false;
        Open(PadScreen.Items, AnimalsBack + ItemsOffset);
    }

    /// <summary>The creature carousel comes from the edition's own scene; its highlights are taken from it on first use.</summary>
    void AdoptCreatureCarousel()
    {
        if (HighlightOf(PadScreen.Animals, AnimalsBack) != null || MenuMainLoop.AnimalItems?.GameManager is not { } panel) return;
        Highlights.AddRange(panel.Object.GetComponentsInChildren<FocusHighlight>(includeHidden: true));
    }

    void ServeMenu()
    {
        UpdateControlStates();
        if (!player.GetButton("A")) MenuAButtonUp = true;
        if (OnlyBack)
        {
            if (B_Button_Pressed) MenuMainLoop.DesktopQuitClicked();
            return;
        }
        if (A_Button_Pressed) MenuPress();
        else if (SelectionNo == Language) { if (MenuLangaugeDropdown is { } list) StepLanguage(list); }
        else if (Target(PadScreen.Menu, MenuMoves, Pressed) == Language)
        {
            ReTime();
            MenuLanguageButtonActivate();
        }
        else Move(PadScreen.Menu, MenuMoves, Pressed);
        // "B" quits from any focus; it waits for the frame's other presses and restarts nothing.
        if (B_Button_Pressed) MenuMainLoop.DesktopQuitClicked();
    }

    void MenuPress()
    {
        switch (SelectionNo)
        {
            case Play or Tutorial when MenuAButtonUp:
                ReTime();
                Boom();
                if (SelectionNo == Play) MenuMainLoop.PlayClicked();
                else MenuMainLoop.TutorialPlayClicked();
                break;
            case Options:
                ReTime();
                Boom();
                MainMenuController.openOptions();
                OptionsAllButtonActivate();
                break;
            case Language when MenuAButtonUp:
                ReTime();
                Boom();
                MenuPlayButtonActivate();
                break;
            case Quit:
                ReTime();
                Boom();
                MenuMainLoop.DesktopQuitClicked();
                break;
            case Animals when MenuMainLoop.AnimalItems?.GameManager is { } creatures:
                ReTime();
                Boom();
                MenuMainLoop.OpenShop(creatures);
                AnimalsBackButtonActivate();
                break;
            case Online:
                ReTime();
                Boom();
                OnlinePressed();
                break;
            case Upgrades when UpgradesGrid != null:
                ReTime();
                Boom();
                OpenUpgrades();
                break;
            case Items when MenuMainLoop.GameManagerItems is { } gear:
                ReTime();
                Boom();
                MenuMainLoop.OpenShop(gear);
                ItemsBackButtonActivate();
                break;
        }
    }

    /// <summary>A carousel: Back, the two arrows and the purchase button; the focus rests on an arrow while it steps.</summary>
    void ServeCarousel(GameManager? panel, PadScreen screen, FocusMove[] table, int offset)
    {
        UpdateControlStates();
        if (panel == null || ServeCarouselDialog(panel)) return;
        var code = SelectionNo - offset;
        if (A_Button_Pressed)
        {
            ReTime();
            Boom();
            switch (code)
            {
                case AnimalsBack: CarouselBack(panel); return;
                case AnimalsLeft: panel.SelectorManager.ClickedLeftArrow(); break;
                case AnimalsRight: panel.SelectorManager.ClickedRightArrow(); break;
                case AnimalsPurchase: CarouselPurchase(panel, screen); break;
                case AnimalsSound: panel.SelectorManager.AnimalRoar(); break;
            }
            return;
        }
        if (B_Button_Pressed)
        {
            ReTime();
            Boom();
            CarouselBack(panel);
            return;
        }
        if (code == AnimalsRight && Right_Button_Pressed || code == AnimalsLeft && Left_Button_Pressed)
        {
            ReTime();
            Swipe();
            if (Right_Button_Pressed) panel.SelectorManager.ClickedRightArrow();
            else panel.SelectorManager.ClickedLeftArrow();
            return;
        }
        Move(screen, table, Pressed);
    }

    void CarouselBack(GameManager panel)
    {
        panel.ClickedBack();
        MenuPlayButtonActivate();
    }
}
