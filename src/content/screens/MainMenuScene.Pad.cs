namespace OrvelloApps.Carvale.Content;

/// <summary>
/// Play without a pointer: the television editions' focus navigation of the menu and of the running game, each
/// with a line of the remote's buttons at the foot of the screen, and the controller navigation of the other builds.
/// </summary>
public sealed partial class MainMenuScene
{
    const float HintHeight = 34;
    const float MenuHintWidth = 400;
    /// <summary>Narrow enough to stay clear of the magazine in the bottom right.</summary>
    const float GameHintWidth = 700;
    const float PauseHintWidth = 400;

    static void WirePadNavigation(MenuMainLoop menu, MainLoop main, PauseMessages pause, SceneObject view, TextTable texts, UiTheme theme)
    {
        WireTouch(menu, main, pause);
        WireItemBarFocus(main, theme);
        var menuLanguage = BuildMenuLanguage(view.Transform, menu, theme);
        var menuHighlights = view.GetComponentsInChildren<FocusHighlight>(includeHidden: true);
        var tv = menu.Object.AddComponent(new TVControls
        {
            MenuMainLoop = menu,
            MainLoop = main,
            MainMenuController = menu.MainMenuController,
            AudioOneShot = view.GetComponent<AudioOneShot>(),
            MusicToggleObj = menu.MusicToggleObj,
            MenuLangaugeDropdown = menuLanguage,
            ControlsPlayTutorialButtonObj = menuHighlights.FirstOrDefault(h => h.Screen == PadScreen.Controls && h.Code == TVControls.PlayTutorial)?.Object,
            ControlsSensitivitySlider = menu.SensitivitySliderUI,
            ControlsInvertYToggle = menu.InvertYCheckbox,
            ControlsDesktopKeysToggle = menu.KeysCheckbox,
            GfxMusicToggle = menu.MusicCheckbox,
            GfxLowestToggle = menu.LowestSettingsCheckbox,
            GfxAnisotropicToggle = menu.AnisotropicCheckbox,
            GfxAntiAliasToggle = menu.AntiAlaisingCheckbox,
            GfxRealtimeToggle = menu.RealtimeShadowsCheckbox,
            GfxMusicSlider = menu.MusicSliderUI,
            GfxDetailSlider = menu.DrawDistanceSliderUI,
            Highlights = [.. menuHighlights],
            // At the top, between the guide on the left and a shop's page on the right, above the options.
            RemoteHintsObj = [Hint(view.Transform, texts["Pad.MenuHints"], theme, new(0.5f, 0), new(0, Margin / 3), MenuHintWidth)],
        });
        menu.TVControls = tv;
        menu.LanguageChange.MenuDropdown = tv.MenuLangaugeDropdown;
        WireUpgradesFocus(tv, view);
        if (menu.LauncherYorb?.LauncherObj?.GetComponent<OurPlayerNameInputField>() is { } name)
            (tv._inputField, tv.DoneButtonObj) = (name._inputField, name.DoneButtonObj);

        var gameHighlights = main.CanvasGUIObj.GetComponentsInChildren<FocusHighlight>(includeHidden: true)
            .Concat(pause.Object.Transform.Parent!.Object.GetComponentsInChildren<FocusHighlight>(includeHidden: true));
        main.TVControlsGame = main.Object.AddComponent(new TVControlsGame
        {
            MainLoop = main,
            AIHumanCharacterController = main.OurHumanAI!,
            PauseMessages = pause,
            Highlights = [.. gameHighlights],
            RemoteHintsObj =
            [
                // Just above the item bar, so the slots and their rings stay in view.
                Hint(main.CanvasGUIObj.Transform, texts["Pad.GameHints"], theme, new(0.5f, 1), new(0, -Edge - Slot - 24), GameHintWidth),
                // Under the buttons beside the map.
                Hint(pause.HomeButtonObj.Transform.Parent!, texts["Pad.PauseHints"], theme, new(0.5f, 1), Vector2.Zero, PauseHintWidth, onParchment: true),
            ],
        });
        WireItemBarUses(main, main.TVControlsGame);
        if (!TelevisionBuild(menu.World)) WireGamepadScreens(menu, menuHighlights.Concat(gameHighlights), view);
    }

    /// <summary>Away from a television a controller steers by the nearest button; the most urgent screen comes first.</summary>
    static void WireGamepadScreens(MenuMainLoop menu, IEnumerable<FocusHighlight> highlights, SceneObject view)
    {
        Selectable First(PadScreen screen, int code) => highlights.First(h => h.Screen == screen && h.Code == code).Control!;
        menu.Object.AddComponent(new GamepadScreens
        {
            MenuMainLoop = menu,
            FirstButtons =
            [
                .. highlights.Where(h => h.Screen == PadScreen.Death).Select(h => h.Control!),
                First(PadScreen.Pause, TVControlsGame.Resume),
                First(PadScreen.Items, TVControls.AnimalsBack + TVControls.ItemsOffset),
                First(PadScreen.Graphics, TVControls.MusicVolume),
                menu.GyroCheckbox!,
                view.Transform.FindDeep("Controls Back")!.Object.GetComponent<Button>()!,
                First(PadScreen.Options, TVControls.Language),
                First(PadScreen.Menu, TVControls.Play),
            ],
        });
    }

    /// <summary>The upgrades grid's strip, its entries' highlights by item number, and the menu's button that opens it.</summary>
    static void WireUpgradesFocus(TVControls tv, SceneObject view)
    {
        var grid = view.GetComponentInChildren<UpgradesGrid>(includeHidden: true)!;
        tv.UpgradesGrid = grid;
        tv.UpgradesItemButtonAni = [.. grid.UpgradeEntries.Select(e => e?.Object.GetComponent<FocusHighlight>())];
        tv.UpgradesContentTransform = UiTransform.Of(grid.Transform.FindDeep("Cards")!.Object);
        tv.UpgradesEndContentTransform = UiTransform.Of(grid.Transform.FindDeep("Cards End")!.Object);
        tv.ScrollAmount = UpgradeStep;
        var button = view.Transform.FindDeep("Upgrades Button")!.Object;
        tv.UpgradesButtonObj = button;
        button.GetComponent<Button>()!.Clicked += tv.OpenUpgrades;
    }

    /// <summary>The remote's buttons and what they do here, in a band at an edge of the screen; shown on televisions only.</summary>
    static SceneObject Hint(Transform parent, string text, UiTheme theme, Vector2 anchor, Vector2 position, float width, bool onParchment = false)
    {
        var band = UiFactory.Element(parent, "Remote Hints");
        // Beside the map the line is narrow, so it may take two rows there.
        UiTransform.Of(band).Place(anchor, position, new(width, onParchment ? 2 * HintHeight : HintHeight));
        if (!onParchment) band.AddComponent(new Image { Color = new(0.08f, 0.06f, 0.04f, 0.72f), RaycastTarget = false });
        var label = onParchment
            ? UiFactory.Label(band.Transform, text, theme, TextRole.Body, TextAlign.Center, "Hint")
            : UiFactory.HudLabel(band.Transform, text, theme, TextRole.Body, TextAlign.Center);
        label.UiTransform.Stretch(12, 2, 12, 2);
        label.BestFit = true;
        label.Wrap = onParchment;
        label.RaycastTarget = false;
        band.SetActive(false);
        return band;
    }
}
