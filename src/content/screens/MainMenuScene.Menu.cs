/*
 * Builds the main menu's canvas: the card with its buttons, the options panels beside it and the
 * camera that looks into the world behind. BuildMenu creates the controller and its PanelTweens
 * first, because the card's buttons are bound to the controller's methods while they are made. The
 * panels then become the poses of four named states, and the options panels are hidden so that the
 * card alone shows at the start. MenuMainLoop receives the buttons, rows and labels it has to
 * switch or fill. The card's buttons run down the page by a shared offset, so the order of the
 * calls is the order on screen.
 */
namespace OrvelloApps.Carvale.Content;

/// <summary>The main menu: a leather-bound guide on the left of the live world, with the options beside it.</summary>
public sealed partial class MainMenuScene
{
    /// <summary>The menu draws over the display and under the fades.</summary>
    const int MenuSortOrder = 10;
    /// <summary>
    /// The link row is sized from this too, at 60 units less.
    /// </summary>
    const float CardWidth = 400;
    const float Margin = 28;
    const float ButtonHeight = 56;
    /// <summary>
    /// With the button's height this makes a step of 70 units from one row to the next.
    /// </summary>
    const float ButtonGap = 14;
    /// <summary>Canvas units a panel slides while it fades in or out.</summary>
    const float Slide = 60;

    /// <summary>Edition colours of the menu's buttons, each its area's palette.</summary>
    static readonly (Vector4 Sevrin, Vector4 ZuvoPersk, Vector4 DraskPersk, Vector4 Olvane, Vector4 QuendalHunt, Vector4 Persk, Vector4 PerskTarvo) ButtonColors =
        (UiTheme.Rgb(0x4F7A3A), UiTheme.Rgb(0x2F6B4A), UiTheme.Rgb(0x55702C), UiTheme.Rgb(0x3E6A8E), UiTheme.Rgb(0x8A4527), UiTheme.Rgb(0xA8722A), UiTheme.Rgb(0x9A5A28));

    /// <summary>
    /// Returns the canvas object, which also holds the controller, the tweens and the menu camera,
    /// so switching it off takes them all along.
    /// </summary>
    static SceneObject BuildMenu(Scene scene, MenuMainLoop menu, TextTable texts, UiTheme theme)
    {
        var canvas = UiFactory.Canvas(scene, "Menu View", MenuSortOrder);
        var controller = canvas.Object.AddComponent<MainMenuController>();
        var tweens = canvas.Object.AddComponent<PanelTweens>();
        controller.anim = tweens;
        controller.MenuMainLoop = menu;
        (controller.SevrinNormColor, controller.ZuvoPerskNormColor, controller.DraskPerskNormColor, controller.OlvaneNormColor,
            controller.QuendalHuntNormColor, controller.PerskNormColor, controller.PerskTarvoNormColor) = ButtonColors;
        // Controller and loop refer to each other; both links are set before any button is built.
        menu.MainMenuController = controller;

        BuildMenuCamera(canvas.Transform);
        var card = BuildMainCard(canvas.Transform, menu, controller, texts, theme);
        var options = BuildOptions(canvas.Transform, menu, controller, texts, theme, scene.World);
        controller.MainCanvasGroup = card;
        tweens.States = PanelStates(card, options.Main, options.Controls, options.Graphics);
        // Puts the panel in the pose that ButtonsOff gives it, 60 units to the right and
        // transparent, so the first opening slides it in from there.
        Hide(options.Main);
        Hide(options.Controls);
        Hide(options.Graphics);
        return canvas.Object;
    }

    /// <summary>The loader's build is a television's, whose menus the remote walks.</summary>
    static bool TelevisionBuild(World world) =>
        world.FindWithTag(BootScene.LoaderTag)?.GetComponent<LoadMainLoop>() is { TVVersion: true };

    /// <summary>Where the menu looks from: beside the base camp at a rider's height, along the track into the savanna.</summary>
    static readonly Vector3 MenuEye = new(378, 4.2f, 36);
    /// <summary>
    /// From the eye this is 60 units back in x, 68 ahead in z and 1.2 lower: about 91 units away
    /// and less than one degree downwards.
    /// </summary>
    static readonly Vector3 MenuLookAt = new(318, 3, 104);

    /// <summary>
    /// The menu's view of the living world; it goes with the menu view and draws beneath the game camera. It sways a
    /// little, as if held by hand, so the still world behind the menu feels alive.
    /// </summary>
    static void BuildMenuCamera(Transform view)
    {
        var eye = new SceneObject("Menu Camera", view);
        eye.Transform.Position = MenuEye;
        // Comes after the position, since the direction is worked out from where the eye stands.
        eye.Transform.LookAt(MenuLookAt);
        eye.AddComponent(new Camera { FieldOfView = 55, Depth = -1, CullingMask = RadarView.OtherCameras });
        // Two motions: a wide, slow drift and a tremble with a tenth of its radius at seven times
        // its speed.
        eye.AddComponent(new CameraShake { bigRadius = 0.3f, bigSpeed = 0.05f, smallRadius = 0.03f, smallSpeed = 0.35f });
    }

    /// <summary>A panel at rest off to the right, transparent and deaf to the pointer.</summary>
    static void Hide(CanvasGroup panel)
    {
        // Alpha only makes the panel invisible; without the two flags below it could still catch
        // clicks meant for the card.
        panel.Alpha = 0;
        panel.Interactable = false;
        panel.BlocksRaycasts = false;
        // Adds to the present position, so the panel must already be laid out, and a second call
        // would push it to 120 units.
        UiTransform.Of(panel.Object).AnchoredPosition += new Vector2(Slide, 0);
    }

    /// <summary>
    /// Each state lists the panels it moves, with their shift and the alpha they end on. Shifts
    /// count from a panel's own place: zero with alpha 1 is a panel shown at rest. Going deeper
    /// sends the old panel left and brings the new one from the right; going back reverses this.
    /// </summary>
    static Dictionary<string, PanelPose[]> PanelStates(CanvasGroup card, CanvasGroup options, CanvasGroup controls, CanvasGroup graphics)
    {
        var right = new Vector2(Slide, 0);
        var left = new Vector2(-Slide, 0);
        // ButtonsOff also names the controls and graphics, so a return to the card leaves neither
        // showing, whichever level it starts from. ButtonsOn can omit them, as they are already
        // hidden when the card is up.
        return new()
        {
            [MainMenuController.ButtonsOn] = [new(card, left, 0), new(options, Vector2.Zero, 1)],
            [MainMenuController.ButtonsOff] = [new(card, Vector2.Zero, 1), new(options, right, 0), new(controls, right, 0), new(graphics, right, 0)],
            [MainMenuController.OptionsOn] = [new(options, left, 0), new(controls, Vector2.Zero, 1), new(graphics, Vector2.Zero, 1)],
            [MainMenuController.OptionsOff] = [new(options, Vector2.Zero, 1), new(controls, right, 0), new(graphics, right, 0)],
        };
    }

    static CanvasGroup BuildMainCard(Transform parent, MenuMainLoop menu, MainMenuController controller, TextTable texts, UiTheme theme)
    {
        var card = UiFactory.Panel(parent, theme, PanelKind.Leather, "Main Menu");
        card.UiTransform.AnchorMin = new(0, 0);
        card.UiTransform.AnchorMax = new(0, 1);
        card.UiTransform.Pivot = new(0, 0.5f);
        // The card is anchored to the parent's full height, so the y size is a difference: -56
        // leaves 28 units free above and below. On a canvas 1080 high the card is 1024 high.
        card.UiTransform.Size = new(CardWidth, -2 * Margin);
        card.UiTransform.AnchoredPosition = new(Margin, 0);
        var group = card.Object.AddComponent<CanvasGroup>();
        menu.MainMenuObj = card.Object;

        var page = UiFactory.Panel(card.Transform, theme, PanelKind.Parchment, "Page");
        page.UiTransform.Stretch(18, 18, 18, 18);

        var title = UiFactory.Label(page.Transform, "CARVALE", theme, TextRole.Title, TextAlign.Center, "Title");
        title.UiTransform.Row(26, 56, 16, 16);
        title.BestFit = true;
        var subtitle = UiFactory.Label(page.Transform, texts["Menu.Subtitle"], theme, TextRole.Small, TextAlign.Center, "Subtitle");
        subtitle.UiTransform.Row(84, 28, 16, 16);
        subtitle.Color = theme.InkSoft;
        subtitle.Style = FontStyle.Italic;
        subtitle.BestFit = true;

        // The top of the next row, shared with Add, which moves it on by 70 each time. The title
        // ends at 82 and the subtitle at 112, so the first button starts 24 units below them.
        var top = 136f;
        Button Add(string key, ButtonKind kind, Action clicked)
        {
            var button = UiFactory.Button(page.Transform, texts[key], theme, kind);
            button.UiTransform.Row(top, ButtonHeight, 36, 36);
            button.Clicked += clicked;
            top += ButtonHeight + ButtonGap;
            return button;
        }

        var play = Add("Menu.Play", ButtonKind.Primary, menu.PlayClicked);
        controller.ButtonsImages.Add(play.TargetGraphic as Image);
        PadFocus.Add(play, PadScreen.Menu, TVControls.Play, theme);
        BuildOnlineButton(page.Transform, top, menu, texts, theme);
        // BuildOnlineButton gets the offset as a plain value and cannot move it on, so the step is
        // made here; the same holds after the shop buttons.
        top += ButtonHeight + ButtonGap;
        var tutorial = Add("Menu.Tutorial", ButtonKind.Secondary, menu.TutorialPlayClicked);
        menu.GUIPlayTutorialViewObj = tutorial.Object;
        PadFocus.Add(tutorial, PadScreen.Menu, TVControls.Tutorial, theme);
        PadFocus.Add(Add("Menu.Options", ButtonKind.Secondary, controller.openOptions), PadScreen.Menu, TVControls.Options, theme);
        BuildShopButtons(page.Transform, parent, top, menu, texts, theme);
        top += ButtonHeight + ButtonGap;
        var fullScreen = Add("Menu.FullScreen", ButtonKind.Secondary, menu.WebGLFulLScreenClicked);
        menu.GUIWebGLFullScreenViewObj = fullScreen.Object;
        // Takes back the step Add has just made, so that quit lands on the full screen button's
        // row at 486. Both objects go to the menu, and only one of them can be visible without
        // covering the other.
        top -= ButtonHeight + ButtonGap;
        var quit = Add("Menu.Quit", ButtonKind.Secondary, menu.DesktopQuitClicked);
        menu.GUIQuitViewObj = quit.Object;
        PadFocus.Add(quit, PadScreen.Menu, TVControls.Quit, theme);
        // Gives keyboard or pad a starting point on the menu's main choice.
        play.Focus();

        BuildLinks(page.Transform, menu, texts, theme);
        BuildBalance(page.Transform, menu, texts, theme);
        return group;
    }

    /// <summary>The link row; a link the deployment gives no address hides its button.</summary>
    static void BuildLinks(Transform page, MenuMainLoop menu, TextTable texts, UiTheme theme)
    {
        var row = UiFactory.Element(page, "Links");
        // The row's lower edge is 64 units above the page's bottom, 8 above the balance, which
        // reaches from 16 to 56.
        UiTransform.Of(row).Place(new(0.5f, 1), new(0, -64), new(CardWidth - 60, 40));
        // The whole row, not just the social button: switching it hides all three links.
        menu.GUISocialObj = row;
        (string Link, string Key)[] links = [("moreGames", "Menu.MoreGames"), ("rateMe", "Menu.Rate"), ("social", "Menu.Social")];
        for (var i = 0; i < links.Length; i++)
        {
            var button = UiFactory.Button(row.Transform, texts[links[i].Key], theme, ButtonKind.ListItem);
            var b = button.UiTransform;
            // The cast matters: with whole numbers 1 / 3 would be 0 and the buttons would
            // collapse. The middle button spans 1/3 to 2/3 of the 340 units, less 8 for the gap,
            // so about 105.
            b.AnchorMin = new(i / (float)links.Length, 0);
            b.AnchorMax = new((i + 1) / (float)links.Length, 1);
            b.Pivot = new(0.5f);
            b.Size = new(-8, 0);
            b.AnchoredPosition = Vector2.Zero;
            var caption = button.Object.GetComponentInChildren<Label>(includeHidden: true)!;
            caption.Alignment = TextAlign.Center;
            caption.FontSize = theme.FontSize(TextRole.Small);
            caption.UiTransform.Stretch(4, 2, 4, 2);
            var link = button.Object.AddComponent<LinkButton>();
            link.LinkName = links[i].Link;
            link.Button = button;
            // Depends on "moreGames" being first in the list above; reordering the links would
            // hand the menu another button.
            if (i == 0) menu.GUIMoreGamesObj = button.Object;
        }
    }

    static void BuildBalance(Transform page, MenuMainLoop menu, TextTable texts, UiTheme theme)
    {
        var balance = UiFactory.Element(page, "Balance");
        UiTransform.Of(balance).Place(new(0.5f, 1), new(0, -16), new(260, 40));
        var coin = UiFactory.Icon(balance.Transform, HudIcons.Coin, Vector4.One, "Coin");
        coin.UiTransform.Place(new(0, 0.5f), Vector2.Zero, new(32, 32));
        var label = UiFactory.Label(balance.Transform, "0", theme, TextRole.Heading, TextAlign.Left, "Amount");
        // Leaves 42 units free on the left: the coin's 32 and a gap of 10.
        label.UiTransform.Stretch(42, 0, 0, 0);
        label.Wrap = false;
        menu.MenuRuvivAmount = label;
        var name = UiFactory.Label(balance.Transform, texts["Menu.Balance"], theme, TextRole.Small, TextAlign.Right, "Currency");
        // Covers the same box as the amount but is aligned right, so the two share one line; a
        // long name and a long figure compete for its 260 units.
        name.UiTransform.Stretch(0, 0, 0, 0);
        name.Color = theme.InkSoft;
    }
}
