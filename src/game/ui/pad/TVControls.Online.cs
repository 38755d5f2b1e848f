namespace OrvelloApps.Carvale.Game;

/// <summary>
/// Online play by remote: the menu's online button, the name screen (Back, the name field, Done once a name is
/// typed) and, on the creature carousel that follows, the play-as-me button and the two dialogs over it.
/// </summary>
public sealed partial class TVControls
{
    public const int Online = 4;
    public const int OnlineBack = 701, OnlineNameField = 710, OnlineDone = 711;

    /// <summary>The online name field; typing goes to it while it has the focus.</summary>
    public TextField? _inputField;
    /// <summary>The name screen's Done button, shown by the field while the name is not empty.</summary>
    public SceneObject? DoneButtonObj;

    // Moves to Done sweep; the rest of the name screen's moves sound as a press does.
    static readonly FocusMove[] NameSwipeMoves =
    [
        new(OnlineBack, PadPress.Up, OnlineDone),
        new(OnlineNameField, PadPress.Down, OnlineDone),
    ];

    static readonly FocusMove[] NameBoomMoves =
    [
        new(OnlineDone, PadPress.Up, OnlineNameField),
        new(OnlineDone, PadPress.Down, OnlineBack),
        // Done shows only while a name is typed, so without one the field takes the move.
        new(OnlineBack, PadPress.Right, OnlineDone, OnlineNameField),
        new(OnlineNameField, PadPress.Left, OnlineBack),
        new(OnlineDone, PadPress.Left, OnlineBack),
    ];

    bool NameEmpty => _inputField is not { Text.Length: > 0 };

    public void MenuMultiplayerButtonActivate() => MenuButton(Online);

    /// <summary>The focus on the name field, which takes typed text.</summary>
    public void MultiplayeNameButtonActivate()
    {
        if (!MenuMainLoop.TVVersion) return;
        AdoptCreatureCarousel();
        NameScreenFocus(OnlineNameField);
        _inputField?.ActivateInputField();
    }

    public void MultiplayerDoneButtonActivate() => NameScreenFocus(OnlineDone);

    public void MultiplayerBackButtonActivate() => NameScreenFocus(OnlineBack);

    void NameScreenFocus(int code)
    {
        Swipe();
        MenuAButtonUp = false;
        _inputField?.DeactivateInputField();
        Open(PadScreen.OnlineName, code);
    }

    /// <summary>The online button: the name screen takes its place, on the field while no name is kept, else on Done.</summary>
    void OnlinePressed()
    {
        MenuMainLoop.MultiplayerClicked();
        if (NameEmpty) MultiplayeNameButtonActivate();
        else MultiplayerDoneButtonActivate();
    }

    void ServeNameScreen()
    {
        UpdateControlStates();
        if (A_Button_Pressed || B_Button_Pressed)
        {
            ReTime();
            Boom();
            if (B_Button_Pressed || SelectionNo == OnlineBack) NameScreenBack();
            else if (SelectionNo == OnlineDone) NameDone();
            return;
        }
        if (Move(PadScreen.OnlineName, NameSwipeMoves, Pressed)) return;
        if (Target(PadScreen.OnlineName, NameBoomMoves, Pressed) is not { } to) return;
        ReTime();
        Boom();
        if (to == OnlineNameField) MultiplayeNameButtonActivate();
        else NameScreenFocus(to);
    }

    void NameDone()
    {
        _inputField?.DeactivateInputField();
        MenuMainLoop.MultiplayerNameDone();
        AnimalsBackButtonActivate();
    }

    void NameScreenBack()
    {
        _inputField?.DeactivateInputField();
        MenuMainLoop.MultiplayerNameBack();
        MenuPlayButtonActivate();
    }

    /// <summary>
    /// While the online choice connects, or says the servers are full, its dialog takes "A" alone; true while one
    /// shows.
    /// </summary>
    bool ServeCarouselDialog(GameManager panel)
    {
        var connecting = panel.ConnectingObj is { ActiveSelf: true };
        if (!connecting && panel.ServersFullObj is not { ActiveSelf: true }) return false;
        if (!A_Button_Pressed) return true;
        ReTime();
        Boom();
        if (connecting) panel.CancelConnecting();
        else panel.BackFullServers();
        return true;
    }

    /// <summary>The carousel's purchase place holds buy, the offer's video or play-as-me: each one shown acts.</summary>
    /// <remarks>
    /// What shows is read before any of them acts: a purchase brings up play-as-me, and the same press must not go
    /// on to start an online game.
    /// </remarks>
    void CarouselPurchase(GameManager panel, PadScreen screen)
    {
        var buy = panel.PurchaseItemObj.ActiveSelf;
        var video = panel.UpgradeRewardItemObj is { ActiveSelf: true };
        var playAsMe = panel.PlayAsMeItemObj is { ActiveSelf: true };
        if (buy)
        {
            panel.SelectorManager.Purchase();
            Focus(screen, SelectionNo);
        }
        if (video) panel.PlayUpgradeVideo();
        if (playAsMe) panel.PlayAsMeclicked();
    }
}
