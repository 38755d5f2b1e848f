namespace OrvelloApps.Carvale.Content;

/// <summary>The continue screen after a death, and the black fades that open a game and close the options.</summary>
public sealed partial class MainMenuScene
{
    /// <summary>The fades draw over everything.</summary>
    const int FadeSortOrder = 50;

    static void BuildContinue(SceneObject hud, MainLoop main, GameControlScripts hub, TextTable texts, UiTheme theme)
    {
        var screen = UiFactory.Element(hud.Transform, "Continue");
        UiTransform.Of(screen).Stretch();
        screen.AddComponent(new Image { Color = new(0.05f, 0.03f, 0.02f, 0.6f) });
        main.ContinueObj = screen;

        main.ContinueDieObj = ContinueCard(screen.Transform, "Continue Die", main, texts, theme, out var died);
        hub.DiedNextTimeLabel = died;
        hub.DiedNextTimeTxtString = TextTable.AllLanguages("Continue.DiedNextTime");

        main.ContinueAdObj = ContinueCard(screen.Transform, "Continue Ad", main, texts, theme, out var watch);
        hub.WatchAdLabel = watch;
        hub.WatchAdTxtString = TextTable.AllLanguages("Continue.WatchAd");

        // What a watched video gives back.
        main.DieBonusLabel = UiFactory.Label(main.ContinueAdObj.Transform.Find("Page")!, "5XP", theme, TextRole.Heading, TextAlign.Center, "Bonus");
        main.DieBonusLabel.UiTransform.Row(170, 40, 24, 24);
        main.DieBonusLabel.Color = UiTheme.Rgb(0x4F7A3A);

        main.ContinueDieObj.SetActive(false);
        main.ContinueAdObj.SetActive(false);
        screen.SetActive(false);
    }

    /// <summary>A parchment card with a heading, a message and the way home; the message label is handed back.</summary>
    static SceneObject ContinueCard(Transform parent, string name, MainLoop main, TextTable texts, UiTheme theme, out Label message)
    {
        var frame = UiFactory.Panel(parent, theme, PanelKind.Leather, name);
        frame.UiTransform.Place(new(0.5f, 0.5f), Vector2.Zero, new(520, 340));
        var page = UiFactory.Panel(frame.Transform, theme, PanelKind.Parchment, "Page");
        page.UiTransform.Stretch(16, 16, 16, 16);
        var heading = UiFactory.Label(page.Transform, texts["Continue.Title"], theme, TextRole.Heading, TextAlign.Center, "Heading");
        heading.UiTransform.Row(22, 44, 24, 24);
        heading.BestFit = true;
        message = UiFactory.Label(page.Transform, "", theme, TextRole.Body, TextAlign.Center, "Message");
        message.UiTransform.Row(78, 84, 30, 30);
        message.BestFit = true;
        message.MinFontSize = 14;
        var home = UiFactory.Button(page.Transform, texts["Continue.Home"], theme, ButtonKind.Primary);
        home.UiTransform.Place(new(0.5f, 1), new(0, -24), new(280, 56));
        home.Clicked += main.GameToMenu;
        PadFocus.Add(home, PadScreen.Death, TVControlsGame.DieNoOffer, theme);
        return frame.Object;
    }

    /// <summary>The three black fade-ins: the long one opens a game, the short one closes the options, the in-game one ends the tutorial.</summary>
    static void BuildFades(Scene scene, MainLoop main, UiTheme theme)
    {
        var canvas = UiFactory.Canvas(scene, "Fades", FadeSortOrder);
        main.FadeInLongObj = FadeIn(canvas.Transform, "Fade In Long", nameof(Fade.FadeClearGameBegin));
        main.FadeInShortObj = FadeIn(canvas.Transform, "Fade In Short", nameof(Fade.FadeClearBegin));
        main.FadeInGameObj = FadeIn(canvas.Transform, "Fade In Game", nameof(Fade.FadeClearTutorialBegin));
    }

    /// <summary>A black panel that, each time it is shown, clears itself by one of the fade's operations and then hides.</summary>
    static SceneObject FadeIn(Transform parent, string name, string operation)
    {
        var fader = UiFactory.Element(parent, name + " Fader").AddComponent<Fade>();
        var panel = UiFactory.Element(parent, name);
        UiTransform.Of(panel).Stretch();
        panel.AddComponent(new Image { Color = new(0, 0, 0, 1), RaycastTarget = false });
        fader.fadeCanvasGroup = panel.AddComponent(new CanvasGroup { BlocksRaycasts = false, Interactable = false });
        fader.CanvasObj = panel;
        var start = panel.AddComponent<MessageOnShow>();
        start.Receiver = fader.Object;
        start.Message = operation;
        panel.SetActive(false);
        return panel;
    }
}
