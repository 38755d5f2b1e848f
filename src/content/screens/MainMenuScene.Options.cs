/*
 * Builds the three options cards and gives their panels, canvas groups and controls to the menu
 * and its controller, whose handlers run when a control changes. BuildOptions makes the main and
 * controls pages, fills them for a pointer or for a television's remote, then adds the graphics
 * page, which both editions share. OptionsPage draws a card and returns a Rows, whose running
 * height places each control under the last, so the order of the calls is the order on screen.
 * BuildAim and BuildLanguage serve both editions on different pages. Controls reached by pad or
 * remote are registered with PadFocus under their page's screen.
 */
namespace OrvelloApps.Carvale.Content;

/// <summary>The options: a main card, and the controls and the graphics-and-sound pages.</summary>
public sealed partial class MainMenuScene
{
    const float OptionsWidth = 560;
    /// <summary>Short enough for the lowest canvas, a 21:9 window's 628 units.</summary>
    const float OptionsHeight = 600;
    /// <summary>
    /// With the gap below, a plain row takes 52 units, which is the step between two toggles.
    /// </summary>
    const float RowHeight = 44;
    const float RowGap = 8;
    /// <summary>The draw-distance slider's range.</summary>
    const float MinDrawDistance = 0.3f;
    const float MaxDrawDistance = 6;
    /// <summary>
    /// Within the music slider's range of 0 to 1.
    /// </summary>
    const float FirstMusicVolume = 0.71f;

    /// <summary>
    /// The canvas groups of the three cards, given back to BuildOptions' caller.
    /// </summary>
    readonly record struct OptionPanels(CanvasGroup Main, CanvasGroup Controls, CanvasGroup Graphics);

    /// <summary>Lays rows down a page from the top, one under the other.</summary>
    sealed class Rows(Transform page, UiTheme theme, float top)
    {
        /// <summary>
        /// The top of the next free row, in units down from the page's top. It only grows: rows are
        /// placed once, when added, and do not close up if one is hidden later.
        /// </summary>
        float next = top;

        public Transform Page => page;

        /// <summary>
        /// Places the control at the running height and moves that on by its height and the gap:
        /// from 72, a toggle of 44 leaves the next row at 124. It returns the same control with its
        /// own type, so a caller can build, place and keep it in one expression.
        /// </summary>
        public T Add<T>(T control, float height = RowHeight) where T : Component
        {
            UiTransform.Of(control.Object).Row(next, height, 40, 40);
            next += height + RowGap;
            return control;
        }

        public Label Caption(string text)
        {
            var label = UiFactory.Label(page, text, theme, TextRole.Small, TextAlign.Left, text);
            label.Color = theme.InkSoft;
            return Add(label, 26);
        }

        /// <summary>
        /// Takes two rows, 26 for the caption and 36 for the slider, or 78 units with their gaps.
        /// The caption label is not returned, so a caller that must change its text later has to
        /// add the two itself, as BuildAim does.
        /// </summary>
        public Slider Slider(string caption, float min, float max, Action changed)
        {
            Caption(caption);
            var slider = Add(UiFactory.Slider(page, theme, min, max), 36);
            slider.Object.Name = caption + " Slider";
            // The new value is dropped, so the handler has to read it from the slider the menu
            // keeps.
            slider.ValueChanged += _ => changed();
            return slider;
        }

        public Toggle Toggle(string caption, Action changed)
        {
            var toggle = Add(UiFactory.Toggle(page, caption, theme));
            toggle.ValueChanged += _ => changed();
            return toggle;
        }

        /// <summary>The page's way back, at its foot, where a hidden row above leaves no gap.</summary>
        public Button Back(string caption, Action clicked)
        {
            var button = UiFactory.Button(page, caption, theme, ButtonKind.Primary);
            // Named after the card and not the page, since each page is called "Page": the main
            // card's becomes "Options Back". The page therefore needs a parent.
            button.Object.Name = page.Parent!.Name + " Back";
            // Placed from the foot without moving the running height, so nothing stops rows from
            // reaching it. Its width of 448 matches the rows: the card's 560 less two insets of 16
            // and two of 40.
            button.UiTransform.Place(new(0.5f, 1), new(0, -20), new(OptionsWidth - 112, 48));
            button.Clicked += clicked;
            return button;
        }

        public Button Button(string caption, ButtonKind kind, Action clicked)
        {
            var button = Add(UiFactory.Button(page, caption, theme, kind), 48);
            button.Clicked += clicked;
            return button;
        }
    }

    /// <summary>
    /// The options pages. Where a pointer chooses, the main card holds the language and the aim settings, and the
    /// controls page the touch settings. A television's remote walks a short list instead: the main card leads to a
    /// controls page with the aim settings and the tutorial, and to the graphics page; the language list is the main
    /// menu's.
    /// </summary>
    static OptionPanels BuildOptions(Transform parent, MenuMainLoop menu, MainMenuController controller, TextTable texts, UiTheme theme, World world)
    {
        // The Rows handed out here must go on to the filling method below, since it holds how far
        // down the page is filled.
        var main = OptionsPage(parent, "Options", texts["Options.Title"], theme, out var mainRows);
        controller.MainOptionsPanel = main.Object;
        controller.OptionsCanvasGroup = main;
        var controls = OptionsPage(parent, "Controls", texts["Options.Controls"], theme, out var controlRows);
        controller.ControlsPanel = controls.Object;
        controller.ControlsCanvasGroup = controls;
        if (TelevisionBuild(world)) TelevisionOptions(mainRows, controlRows, menu, controller, texts, theme, LinkButton.AddressIn(world, "moreGames") != null);
        else PointerOptions(mainRows, controlRows, menu, controller, texts, theme);
        // Built the same for both editions. Only the main card is left active after this; the
        // other two wait for the controller to open them.
        var graphics = BuildGraphics(parent, menu, controller, texts, theme);
        controls.Object.SetActive(false);
        graphics.Object.SetActive(false);
        return new OptionPanels(main, controls, graphics);
    }

    /// <summary>
    /// The main card is nearly full here: from 72, the language rows end at 194, the aim rows at
    /// 376 and the two buttons at 488, while Back begins at 500. A further row would run under it.
    /// </summary>
    static void PointerOptions(Rows main, Rows controls, MenuMainLoop menu, MainMenuController controller, TextTable texts, UiTheme theme)
    {
        PadFocus.Add(BuildLanguage(main, menu, texts, theme), PadScreen.Options, TVControls.Language, theme);
        BuildAim(main, menu, texts, theme);
        main.Button(texts["Options.Graphics"], ButtonKind.Secondary, controller.openOptions_Gfx);
        menu.GUIControlsObj = main.Button(texts["Options.Controls"], ButtonKind.Secondary, controller.openOptions_Controls).Object;
        controller.ButtonsImages.Add(main.Back(texts["Options.Back"], controller.back_options).TargetGraphic as Image);

        menu.GyroCheckbox = controls.Toggle(texts["Options.Gyro"], menu.GyroChanged);
        menu.GyroCheckboxObj = menu.GyroCheckbox.Object;
        // Goes on with the same Rows, so the scheme's controls land under the gyro toggle.
        BuildControlScheme(controls, menu, texts, theme);
        controller.ButtonsImages.Add(controls.Back(texts["Options.Back"], controller.back_options_panels).TargetGraphic as Image);
    }

    static void TelevisionOptions(Rows main, Rows controls, MenuMainLoop menu, MainMenuController controller, TextTable texts, UiTheme theme, bool moreGamesShown)
    {
        // The options keep their own list, which the main menu's follows, out of sight.
        var language = UiFactory.Element(main.Page, "Language");
        // Has its own Rows starting at 0, so the hidden list does not push the main card's rows
        // down. The call is still needed, as it creates the LanguageChange component and sets
        // menu.LanguageChange.
        BuildLanguage(new Rows(language.Transform, theme, 0), menu, texts, theme);
        language.SetActive(false);
        // Without an address the more-games button hides itself, so it takes no row: Controls heads the list.
        var moreGames = moreGamesShown
            ? main.Button(texts["Menu.MoreGames"], ButtonKind.Secondary, () => { })
            : UiFactory.Button(main.Page, texts["Menu.MoreGames"], theme, ButtonKind.Secondary);
        // The button's own click action is empty; the link component gets the button and the name
        // of the address to use.
        menu.OptionsMoreGamesLink = moreGames.Object.AddComponent(new LinkButton { LinkName = "moreGames", Button = moreGames });
        var controlsButton = main.Button(texts["Options.Controls"], ButtonKind.Secondary, controller.openOptions_Controls);
        var graphicsButton = main.Button(texts["Options.Graphics"], ButtonKind.Secondary, controller.openOptions_Gfx);
        var optionsBack = main.Back(texts["Options.Back"], controller.back_options);
        controller.ButtonsImages.Add(optionsBack.TargetGraphic as Image);
        // Registered whether or not the button was given a row.
        PadFocus.Add(moreGames, PadScreen.Options, TVControls.MoreGames, theme);
        PadFocus.Add(controlsButton, PadScreen.Options, TVControls.ControlsButton, theme);
        PadFocus.Add(graphicsButton, PadScreen.Options, TVControls.GraphicsButton, theme);
        PadFocus.Add(optionsBack, PadScreen.Options, TVControls.OptionsBack, theme, leftColumn: true);

        // The aim rows go on the controls page here, where the pointer edition has them on the
        // main card.
        var aim = BuildAim(controls, menu, texts, theme);
        var tutorial = controls.Button(texts["Menu.Tutorial"], ButtonKind.Secondary, menu.TutorialPlayClicked);
        var controlsBack = controls.Back(texts["Options.Back"], controller.back_options_panels);
        controller.ButtonsImages.Add(controlsBack.TargetGraphic as Image);
        PadFocus.Add(aim.Sensitivity, PadScreen.Controls, TVControls.Sensitivity, theme);
        PadFocus.Add(aim.InvertY, PadScreen.Controls, TVControls.InvertY, theme);
        PadFocus.Add(aim.Keys, PadScreen.Controls, TVControls.KeyHints, theme);
        PadFocus.Add(tutorial, PadScreen.Controls, TVControls.PlayTutorial, theme);
        PadFocus.Add(controlsBack, PadScreen.Controls, TVControls.ControlsBack, theme, leftColumn: true);
    }

    /// <summary>
    /// Handed back so that the television's page can register each control for the remote; the
    /// pointer's page ignores it.
    /// </summary>
    readonly record struct AimRows(Slider Sensitivity, Toggle InvertY, Toggle Keys);

    /// <summary>The aim sensitivity, the inverted vertical aim and the key hints.</summary>
    static AimRows BuildAim(Rows rows, MenuMainLoop menu, TextTable texts, UiTheme theme)
    {
        // Kept because GameControlScripts needs the label, along with the caption's text in all
        // languages. GameControlScripts must be set on the menu before this runs.
        var caption = rows.Caption(texts["Options.Sensitivity"]);
        menu.SensitivitySliderUI = rows.Add(UiFactory.Slider(rows.Page, theme, MainLoop.SensitivityMin, MainLoop.SensitivityMax), 36);
        menu.SensitivitySliderUI.Object.Name = "Sensitivity Slider";
        menu.SensitivitySliderUI.ValueChanged += _ => menu.OnSliderChange();
        menu.GameControlScripts!.SensitivityLabel = caption;
        menu.GameControlScripts.SensitivityTxtString = TextTable.AllLanguages("Options.Sensitivity");
        menu.InvertYCheckbox = rows.Toggle(texts["Options.InvertY"], menu.InvertYChanged);
        menu.KeysCheckbox = rows.Toggle(texts["Options.KeyHints"], menu.KeysChanged);
        menu.KeysCheckboxObj = menu.KeysCheckbox.Object;
        return new AimRows(menu.SensitivitySliderUI, menu.InvertYCheckbox, menu.KeysCheckbox);
    }

    static CanvasGroup BuildGraphics(Transform parent, MenuMainLoop menu, MainMenuController controller, TextTable texts, UiTheme theme)
    {
        var graphics = OptionsPage(parent, "Graphics", texts["Options.Graphics"], theme, out var rows);
        controller.GfxPanel = graphics.Object;
        controller.GraphicsCanvasGroup = graphics;
        menu.MusicCheckbox = rows.Toggle(texts["Options.Music"], menu.MusicClicked);
        menu.MusicToggleObj = menu.MusicCheckbox.Object;
        menu.MusicSliderUI = rows.Slider(texts["Options.MusicVolume"], 0, 1, menu.OnSliderMusicChange);
        // Its scene value, which a first start keeps.
        menu.MusicSliderUI.SetValueWithoutNotify(FirstMusicVolume);
        menu.DrawDistanceSliderUI = rows.Slider(texts["Options.DrawDistance"], MinDrawDistance, MaxDrawDistance, menu.OnSliderDistanceDrawChange);
        menu.LowestSettingsCheckbox = rows.Toggle(texts["Options.Lowest"], menu.LowestSettingsChanged);
        // The three quality toggles share one canvas group, so they can be dimmed or blocked
        // together. Add wants a component and not a bare object, so the group stands for the
        // element when it is placed.
        var quality = UiFactory.Element(rows.Page, "Quality");
        menu.LowestSettingsCanvasGroup = quality.AddComponent<CanvasGroup>();
        // Exactly the room the inner rows need: 3 x 44 + 2 x 8 = 148, with toggles at 0, 52 and
        // 104. A fourth toggle needs this sum changed too, and the block already ends at 480, 20
        // units above Back.
        rows.Add(menu.LowestSettingsCanvasGroup, 3 * RowHeight + 2 * RowGap);
        // Starts again at 0 because these rows are measured from the group's top, not the page's.
        var inner = new Rows(quality.Transform, theme, 0);
        menu.AnisotropicCheckbox = QualityToggle(inner, texts["Options.Anisotropic"], menu.AnisotropicChanged);
        menu.AntiAlaisingCheckbox = QualityToggle(inner, texts["Options.AntiAliasing"], menu.AntiAlaisingChanged);
        menu.RealtimeShadowsCheckbox = QualityToggle(inner, texts["Options.Shadows"], menu.RealtimeShadowsChanged);
        var graphicsBack = rows.Back(texts["Options.Back"], controller.back_options_panels);
        controller.ButtonsImages.Add(graphicsBack.TargetGraphic as Image);
        // The element type is spelled out because the list mixes toggles and sliders. It must
        // follow the lines that fill these menu fields. Back is registered apart, as it alone is
        // in the left column.
        foreach (var (control, code) in new (Component, int)[]
        {
            (menu.MusicCheckbox, TVControls.Music), (menu.MusicSliderUI, TVControls.MusicVolume), (menu.DrawDistanceSliderUI, TVControls.Detail),
            (menu.LowestSettingsCheckbox, TVControls.Lowest), (menu.AnisotropicCheckbox, TVControls.Anisotropic),
            (menu.AntiAlaisingCheckbox, TVControls.AntiAlias), (menu.RealtimeShadowsCheckbox, TVControls.Shadows),
        })
            PadFocus.Add(control, PadScreen.Graphics, code, theme);
        PadFocus.Add(graphicsBack, PadScreen.Graphics, TVControls.GraphicsBack, theme, leftColumn: true);
        return graphics;
    }

    /// <summary>
    /// Nine names told apart by position alone, with no key beside them, so their order matters.
    /// </summary>
    static readonly string[] EnglishLanguageNames = ["English", "Chinese", "Japanese", "Portuguese", "French", "German", "Italian", "Spanish", "Russian"];

    /// <summary>The language drop-down, each language named in itself, and the notice of a missing font under it.</summary>
    static Dropdown BuildLanguage(Rows rows, MenuMainLoop menu, TextTable texts, UiTheme theme)
    {
        rows.Caption(texts["Options.Language"]);
        var names = TextTable.AllLanguages("Language.Name");
        var dropdown = rows.Add(UiFactory.Dropdown(rows.Page, names, theme), 44);
        // Keeps its 36-unit row even while empty, so a notice that appears later moves nothing.
        var notice = rows.Add(UiFactory.Label(rows.Page, "", theme, TextRole.Small, TextAlign.Left, "Font Notice"), 36);
        notice.Color = HudIcons.Blood;
        notice.BestFit = true;
        notice.MinFontSize = 10;
        // Added to the menu's object and not the drop-down's, so it does not depend on the list
        // being shown, as on a television. The notice's text comes from the English table whatever
        // language is in use, so it does not rely on the language whose font is missing.
        var language = menu.Object.AddComponent(new LanguageChange
        {
            myDropdown = dropdown,
            FontNoticeLabel = notice,
            FontNoticeText = TextTable.For(Languages.English)["Language.FontMissing"],
            LanguageNames = EnglishLanguageNames,
        });
        menu.LanguageChange = language;
        return dropdown;
    }

    /// <summary>A quality toggle fills its group's width; the group is already inset.</summary>
    static Toggle QualityToggle(Rows rows, string caption, Action changed)
    {
        var toggle = rows.Toggle(caption, changed);
        // Add has just inset the toggle by 40 on each side, on top of the group's own inset.
        // Placing it again at the same height, without insets, lines it up with the page's other
        // rows.
        UiTransform.Of(toggle.Object).Row(UiTransform.Of(toggle.Object).AnchoredPosition.Y, RowHeight);
        return toggle;
    }

    /// <summary>
    /// The canvas group sits on the outer frame, so it covers the border, the heading and the rows
    /// alike. Inside the 16-unit inset the page is 528 by 568.
    /// </summary>
    static CanvasGroup OptionsPage(Transform parent, string name, string title, UiTheme theme, out Rows rows)
    {
        var frame = UiFactory.Panel(parent, theme, PanelKind.Leather, name);
        frame.UiTransform.Place(new(0.5f, 0.5f), Vector2.Zero, new(OptionsWidth, OptionsHeight));
        var page = UiFactory.Panel(frame.Transform, theme, PanelKind.Parchment, "Page");
        page.UiTransform.Stretch(16, 16, 16, 16);
        var heading = UiFactory.Label(page.Transform, title, theme, TextRole.Heading, TextAlign.Center, "Heading");
        heading.UiTransform.Row(20, 44, 24, 24);
        heading.BestFit = true;
        // The heading ends at 64, so rows from 72 keep the usual gap of 8 below it.
        rows = new Rows(page.Transform, theme, 72);
        return frame.Object.AddComponent<CanvasGroup>();
    }
}
