/*
 * Builds the objects for online play and hands them to the menu, the main loop and the pause
 * messages, which work them afterwards. BuildOnline sets up the room components, then calls
 * BuildNameScreen, BuildOnlineDisplay and BuildPlayerList; BuildOnlineButton stands apart and
 * needs the page and height it should go at. The name card, the own name, the attack button, the
 * offline note and the player list all start inactive, so other code has to show them. The display
 * must come before the player list, because the list looks up the join and leave component that
 * the display adds.
 */
namespace OrvelloApps.Carvale.Content;

/// <summary>
/// Online play's screens and wiring: the room flow's components, the menu's online button and name screen, the
/// orbit camera, the display's name, attack button and notices, and the room's player list on the pause screen.
/// </summary>
public sealed partial class MainMenuScene
{
    public const string AvatarHolderTag = "OnlineAvatars";
    const float NameCardWidth = 460;
    const float NameCardHeight = 300;
    const float ListWidth = 230;
    /// <summary>
    /// Taken from the cell itself, so the frame's height and the row's height change together.
    /// </summary>
    const float ListRow = OurPlayerListCell.RowHeight;

    /// <summary>
    /// Expects menu.MainMenuObj to be set, and the pause object to sit under a parent already. The
    /// references run both ways: the manager and launcher get the menu in their initializers, and
    /// the menu gets both of them back once they exist.
    /// </summary>
    static void BuildOnline(SceneObject logic, MenuMainLoop menu, MainLoop main, SceneController state, SceneObject view, SceneObject hud, PauseMessages pause, TextTable texts, UiTheme theme)
    {
        var online = new SceneObject("Online", logic.Transform);
        var manager = online.AddComponent(new GameManagerYorb { MenuMainLoop = menu });
        // Comes after the manager because it holds a reference to it.
        var launcher = online.AddComponent(new LauncherYorb { MenuMainLoop = menu, GameManager = manager });
        (menu.LauncherYorb, menu.GameManagerYorb) = (launcher, manager);
        // A sibling of the Online object, not its child, and inactive from the start. The tag is a
        // public constant, so other code can look the holder up by it.
        var holder = new SceneObject("Online Avatars", logic.Transform) { Tag = AvatarHolderTag };
        holder.SetActive(false);

        // The card comes back inactive; the launcher keeps the reference through which it can be
        // shown.
        launcher.LauncherObj = BuildNameScreen(view.Transform, menu, texts, theme);
        // The main card checks the service each time it shows, and shows the online button only when it answers.
        menu.MainMenuObj.AddComponent(new CheckMultiplayerOnline { MenuMainLoop = menu });
        if (main.OurCamera != null)
        {
            // Disabled at first, so adding it leaves the camera alone until something enables it.
            // With no main camera this block is skipped and OurCameraController is not set here.
            var orbit = new SceneObject("Orbit Camera", logic.Transform).AddComponent(new CameraController { cameraTransform = main.OurCamera.Transform, SceneController = state });
            orbit.IsEnabled = false;
            main.OurCameraController = orbit;
        }
        // Finds "Magazine" and "Gas" by name, so the hud's supplies must be built, and main's
        // medikit and health objects set, before this call. It also has to run before
        // BuildPlayerList, which asks main.CanvasGUIObj for the RoomJoinLeaveMessage added to the
        // hud here.
        BuildOnlineDisplay(hud.Transform, main, menu, texts, theme);
        BuildPlayerList(pause, main, menu, texts, theme);
        main.OurPauseMessages = pause;
    }

    /// <summary>The online button below Play, and the note shown when the device is offline.</summary>
    static void BuildOnlineButton(Transform page, float top, MenuMainLoop menu, TextTable texts, UiTheme theme)
    {
        var button = UiFactory.Button(page, texts["Menu.Online"], theme, ButtonKind.Secondary);
        button.UiTransform.Row(top, ButtonHeight, 36, 36);
        button.Object.Name = "Online";
        button.Clicked += menu.MultiplayerClicked;
        // The click handler is already attached, but the button takes no presses until other code
        // makes it interactable.
        button.Interactable = false;
        menu.MultiplayerButton = button;
        PadFocus.Add(button, PadScreen.Menu, TVControls.Online, theme);
        // The menu holds the button twice: the component above, for its interactable state, and
        // the object here, for showing or hiding the whole of it.
        menu.GUIMultiplayerViewObj = button.Object;
        var note = UiFactory.Label(page, texts["Menu.Offline"], theme, TextRole.Small, TextAlign.Center, "Offline");
        // Starts 2 units above the button's lower edge, so the two overlap slightly. Raycasts are
        // turned off below so that the note does not catch a press meant for the button.
        note.UiTransform.Row(top + ButtonHeight - 2, 20, 36, 36);
        note.Color = HudIcons.Blood;
        note.Style = FontStyle.Italic;
        note.BestFit = true;
        note.RaycastTarget = false;
        note.Object.SetActive(false);
        menu.GUIOfflineViewObj = note.Object;
    }

    /// <summary>The card where the player types the name others see, before choosing a creature.</summary>
    static SceneObject BuildNameScreen(Transform view, MenuMainLoop menu, TextTable texts, UiTheme theme)
    {
        var card = UiFactory.Panel(view, theme, PanelKind.Leather, "Online Name");
        // Less the 16-unit inset on each side, the page is 428 by 268. The rows fill it closely:
        // title 20 to 64, field 86 to 138, Done 156 to 208, Back 216 to 260. Another row needs a
        // taller card.
        card.UiTransform.Place(new(0.5f, 0.5f), Vector2.Zero, new(NameCardWidth, NameCardHeight));
        var page = UiFactory.Panel(card.Transform, theme, PanelKind.Parchment, "Page");
        page.UiTransform.Stretch(16, 16, 16, 16);
        var title = UiFactory.Label(page.Transform, texts["Online.NameTitle"], theme, TextRole.Heading, TextAlign.Center, "Title");
        title.UiTransform.Row(20, 44, 24, 24);
        title.BestFit = true;
        var field = UiFactory.TextField(page.Transform, texts["Online.NameHint"], theme);
        field.UiTransform.Row(86, 52, 40, 40);
        field.CharacterLimit = 24;
        field.Object.Name = "Player Name";
        var done = UiFactory.Button(page.Transform, texts["Online.Done"], theme, ButtonKind.Primary);
        done.UiTransform.Row(156, 52, 40, 40);
        done.Clicked += menu.MultiplayerNameDone;
        var back = UiFactory.Button(page.Transform, texts["Online.Back"], theme, ButtonKind.Secondary);
        // At the card's left, where the remote's left press leads from the field and from Done.
        back.UiTransform.Row(216, 44, 24, 254);
        back.Object.Name = "Online Back";
        back.Clicked += menu.MultiplayerNameBack;
        PadFocus.Add(field, PadScreen.OnlineName, TVControls.OnlineNameField, theme);
        PadFocus.Add(done, PadScreen.OnlineName, TVControls.OnlineDone, theme);
        PadFocus.Add(back, PadScreen.OnlineName, TVControls.OnlineBack, theme, leftColumn: true);
        // Sits on the card itself and gets both the field and the Done button's object, so it can
        // deal with the two together.
        card.Object.AddComponent(new OurPlayerNameInputField { _inputField = field, DoneButtonObj = done.Object });
        card.Object.SetActive(false);
        return card.Object;
    }

    /// <summary>The own name at the top, the attack button for touch, and the join and leave notices under the name.</summary>
    static void BuildOnlineDisplay(Transform hud, MainLoop main, MenuMainLoop menu, TextTable texts, UiTheme theme)
    {
        // 34 units high from Edge, so it ends 6 units above the notices, which start at Edge + 40.
        var name = Hud(hud, "", theme, new(0.5f, 0), new(0, Edge), new(360, 34), TextRole.Heading, TextAlign.Center);
        name.Object.Name = "Online Name";
        name.Object.SetActive(false);
        main.MultiplayerNameLabel = name;

        var attack = UiFactory.Button(hud, texts["Hud.Attack"], theme, ButtonKind.Primary);
        attack.UiTransform.Place(new(1, 1), new(-Edge - 70, -Edge - 150), new(140, 140));
        attack.Object.Name = "Attack";
        attack.Clicked += main.AttackClicked;
        attack.Object.SetActive(false);
        main.AttackButtonObj = attack.Object;
        // The ranger's supplies mean nothing to a creature.
        main.SinglePlayerOnlyObjs = [hud.Find("Magazine")!.Object, main.MediKitsAmountObj, main.HealthAllObj.Transform.Find("Gas")!.Object];

        // One element holds both lines, so the message component can show or hide them together
        // through UIobj. The lines are 30 high at 0 and 32, ending at 62 of the 64 units.
        var notices = UiFactory.Element(hud, "Room Notices");
        UiTransform.Of(notices).Place(new(0.5f, 0), new(0, Edge + 40), new(600, 64));
        var joined = Hud(notices.Transform, "", theme, new(0.5f, 0), new(0, 0), new(600, 30), TextRole.Body, TextAlign.Center);
        joined.Object.Name = "Joined";
        var left = Hud(notices.Transform, "", theme, new(0.5f, 0), new(0, 32), new(600, 30), TextRole.Body, TextAlign.Center);
        left.Object.Name = "Left";
        hud.Object.AddComponent(new RoomJoinLeaveMessage { UIobj = notices, JoinNameText = joined, LeftNameText = left, MenuMainLoop = menu });
    }

    /// <summary>The room's players beside the pause scroll: a heading, the count, a row a player.</summary>
    static void BuildPlayerList(PauseMessages pause, MainLoop main, MenuMainLoop menu, TextTable texts, UiTheme theme)
    {
        // The list hangs from the pause object's parent, beside the scroll and not inside it.
        var canvas = pause.Object.Transform.Parent!;
        // The height is one row for each place in the room plus three more for what surrounds
        // them. The insets take 10 + 34 + 28 + 10 = 82 units, so a full room fits as long as three
        // row heights come to at least that.
        var frame = UiFactory.Panel(canvas, theme, PanelKind.Leather, "Player List");
        // At the screen's right edge, clear of the scroll's buttons.
        frame.UiTransform.Place(new(1, 0.5f), new(-6, 0), new(ListWidth, ListRow * (LauncherYorb.RoomSize + 3)));
        frame.RaycastTarget = false;
        // Clear and deaf to input at first. The pause messages, the fade tweener and the main loop
        // all share this one group, so a change to its alpha through any of them shows in the
        // others.
        var group = frame.Object.AddComponent(new CanvasGroup { Alpha = 0, BlocksRaycasts = false, Interactable = false });
        var page = UiFactory.Panel(frame.Transform, theme, PanelKind.Parchment, "Page");
        page.UiTransform.Stretch(10, 10, 10, 10);
        page.RaycastTarget = false;
        var heading = UiFactory.Label(page.Transform, texts["Online.Players"], theme, TextRole.Small, TextAlign.Left, "Heading");
        heading.UiTransform.Row(6, 24, 12, 56);
        heading.BestFit = true;
        heading.Color = theme.InkSoft;
        var count = UiFactory.Label(page.Transform, "00", theme, TextRole.Heading, TextAlign.Right, "Count");
        count.UiTransform.Row(2, 30, 12, 12);
        var status = UiFactory.Label(page.Transform, "", theme, TextRole.Small, TextAlign.Right, "Status");
        status.UiTransform.Place(new(1, 1), new(-12, -6), new(120, 20)).Pivot = new(1, 1);
        status.Color = theme.InkSoft;

        var rows = UiFactory.Element(page.Transform, "Rows");
        // The 34 units above clear the heading, which ends at 30, and the 28 below clear the
        // status line, which reaches 26 up from the foot.
        UiTransform.Of(rows).Stretch(8, 34, 8, 28);
        var cell = UiFactory.Element(rows.Transform, "Row");
        // Anchored along the top edge across the full width: a width of 0 here means no more and
        // no less than the parent's, and only the height is fixed.
        var t = UiTransform.Of(cell);
        (t.AnchorMin, t.AnchorMax, t.Pivot, t.Size, t.AnchoredPosition) = (new(0, 0), new(1, 0), new(0.5f, 0), new(0, ListRow), Vector2.Zero);
        cell.AddComponent(new ClipArea());
        var flag = UiFactory.Element(cell.Transform, "Active").AddComponent(new Image { RaycastTarget = false });
        flag.UiTransform.Place(new(0, 0.5f), new(8, 0), new(8, 8));
        var number = UiFactory.Label(cell.Transform, "#00", theme, TextRole.Small, TextAlign.Left, "Number");
        number.UiTransform.Stretch(22, 0, 0, 0);
        // Kept to one line between insets of 64. The row is 230 - 20 - 16 = 194 wide, which leaves
        // the name 66 units.
        var nick = UiFactory.Label(cell.Transform, "", theme, TextRole.Small, TextAlign.Left, "Name");
        nick.UiTransform.Stretch(64, 0, 64, 0);
        nick.Wrap = false;
        var you = UiFactory.Label(cell.Transform, "(" + texts["Online.You"] + ")", theme, TextRole.Small, TextAlign.Right, "Local");
        // Ends 28 units from the right, just where the 16-unit icon, set 12 from the edge, begins.
        you.UiTransform.Stretch(0, 0, 28, 0);
        you.Color = theme.InkSoft;
        var master = UiFactory.Icon(cell.Transform, theme.Icons.Compass, theme.Ink, "Master");
        master.UiTransform.Place(new(1, 0.5f), new(-12, 0), new(16, 16));
        var row = cell.AddComponent(new OurPlayerListCell { NumberText = number, NameText = nick, isLocalText = you, ActiveFlag = flag, isMasterFlag = master, LayoutElement = t });
        var list = frame.Object.AddComponent(new OurPlayerListView { CellPrototype = row, PlayerCountsText = count, UpdateStatusText = status });
        // Relies on BuildOnlineDisplay having run; before it there is no such component to find.
        list.RoomJoinLeaveMessage = main.CanvasGUIObj.GetComponent<RoomJoinLeaveMessage>()!;
        // Set last because the two refer to each other: the list needs the row when it is made,
        // and the row can only be given the list afterwards.
        row.ListManager = list;
        pause.OurPlayerListView = list;
        pause.MultiplayerPlayerListCanvasGroup = group;
        // The list is shown with the online game, still clear; the pause screen fades it in and out.
        pause.PlayerListFadeTweener = frame.Object.AddComponent(new FadeTweener { Group = group, NoOnEnable = true });
        main.MultiplayerPlayerListObj = frame.Object;
        main.MultiplayerPlayerListCanvasGroup = group;
        frame.Object.SetActive(false);
    }
}
