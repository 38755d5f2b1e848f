namespace OrvelloApps.Carvale.Content;

/// <summary>
/// The menu scene's ads: the managers of the mobile, Windows and web builds, the blank that covers the game
/// while a video plays, the continue screen's video button, the banner for the maker's other products, the
/// posters the local ad service shows, and the native companion's status panel.
/// </summary>
public sealed partial class MainMenuScene
{
    /// <summary>The edition being built; its own poster is never painted.</summary>
    public Edition? Edition { get; init; }

    /// <summary>Over the game and the fades, under the ads themselves.</summary>
    const int VideoBlankSortOrder = 60;
    const int PosterWidth = 480;
    const int PosterHeight = 240;
    const float TryMeWidth = 250;
    const float TryMeHeight = 150;

    /// <summary>The other editions' posters by product number; the running one and product 1 have none.</summary>
    List<Sprite?>? posters;

    void PreparePosters() =>
        posters ??= [.. CrossPromotion.Products.Select(p =>
            p.Edition is { } name && name != Edition?.Name ? EditionPosters.For(Content.Edition.Find(name)!, PosterWidth, PosterHeight) : null)];

    void BuildAds(Scene scene, SceneObject logic, SceneObject view, MainLoop main, MenuMainLoop menu, PauseMessages pause, TextTable texts, UiTheme theme)
    {
        PreparePosters();
        var ads = new SceneObject("Ads", logic.Transform);
        menu.OurMobileAds = new SceneObject("Mobile Ads", ads.Transform).AddComponent(new OurMobileAds { MenuMainLoop = menu });
        var windows = new SceneObject("Windows Ads", ads.Transform);
        menu.W10Ads = windows.AddComponent(new W10Ads { Script = menu });
        menu.W10AdsObj = windows;
        menu.WebAds = new SceneObject("Web Ads", ads.Transform).AddComponent<WebAds>();
        new SceneObject("Social Banner Ads", ads.Transform).AddComponent(new FBBannerAds { MenuMainLoop = menu });
        menu.PauseMessages = pause;

        var blank = UiFactory.Canvas(scene, "Video Blank", VideoBlankSortOrder).Object;
        var cover = UiFactory.Element(blank.Transform, "Blank");
        UiTransform.Of(cover).Stretch();
        cover.AddComponent(new Image { Color = new(0, 0, 0, 1) });
        cover.SetActive(false);
        main.VideoBlankObj = cover;

        AddWatchButton(main, texts, theme);
        if (GameSetup.Loader(scene.World).Win10Version) ClearTopBanner(menu);
        HandPostersToAds(scene.World);
        BuildTryMe(view.Transform, menu, texts, theme);
        BuildNativeReceiver(logic, theme);
    }

    /// <summary>The Windows store's banner runs along the top: the main card starts below it, its foot where it was.</summary>
    static void ClearTopBanner(MenuMainLoop menu)
    {
        var band = W10Ads.WideBanner.Height + BannerGap - Margin;
        var card = UiTransform.Of(menu.MainMenuObj);
        card.Size -= new Vector2(0, band);
        card.AnchoredPosition += new Vector2(0, band / 2);
    }

    /// <summary>Space between a banner and the nearest panel.</summary>
    const float BannerGap = 12;

    /// <summary>The watch-video card has its video button beside the way home.</summary>
    static void AddWatchButton(MainLoop main, TextTable texts, UiTheme theme)
    {
        var page = main.ContinueAdObj.Transform.Find("Page")!;
        var home = page.Object.GetComponentInChildren<Button>(includeHidden: true)!;
        home.UiTransform.Place(new(0, 1), new(24, -24), new(214, 56));
        // Going home is the quieter choice here.
        ((Image)home.TargetGraphic!).Color = theme.Parchment;
        var caption = home.Object.GetComponentInChildren<Label>(includeHidden: true)!;
        (caption.Color, caption.Style, caption.ShadowColor) = (theme.Ink, FontStyle.Normal, Vector4.Zero);
        var watch = UiFactory.Button(page, texts["Continue.Watch"], theme, ButtonKind.Primary);
        watch.Object.Name = "Continue Watch";
        watch.UiTransform.Place(new(1, 1), new(-24, -24), new(214, 56));
        watch.Clicked += main.PlayDieAd;
    }

    /// <summary>What the local ad service draws, whose captions follow the menu's language.</summary>
    static SceneObject[] AdScreens(World world) => world.FindFirst<LocalAds>() is { } ads ? [ads.Object] : [];

    /// <summary>The local ad service advertises the other editions, one after another.</summary>
    void HandPostersToAds(World world)
    {
        if (world.FindFirst<LocalAds>() is not { } ads) return;
        ads.Posters.Clear();
        ads.Titles.Clear();
        for (var n = 0; n < CrossPromotion.Products.Count; n++)
        {
            if (posters![n] is not { } poster) continue;
            ads.Posters.Add(poster);
            ads.Titles.Add("Carvale " + Content.Edition.Find(CrossPromotion.Products[n].Edition!)!.Title);
        }
    }

    /// <summary>A small card above the reward card that slides in from the right with another product's poster.</summary>
    void BuildTryMe(Transform view, MenuMainLoop menu, TextTable texts, UiTheme theme)
    {
        var holder = UiFactory.Element(view, "Try Me");
        UiTransform.Of(holder).Stretch();
        // It makes way for a carousel's page, as the reward card does, and comes back with the main buttons.
        var away = holder.AddComponent<CanvasGroup>();
        var states = menu.MainMenuController.anim.States;
        states[MainMenuController.ShopOn] = [.. states[MainMenuController.ShopOn], new(away, new Vector2(TryMeWidth + 2 * Margin, 0), 0)];
        states[MainMenuController.ButtonsOff] = [.. states[MainMenuController.ButtonsOff], new(away, Vector2.Zero, 1)];
        var slider = UiFactory.Element(holder.Transform, "Try Me Slider");
        UiTransform.Of(slider).Place(new(1, 1), new(-Margin, -(Margin + RewardHeight + 14)), new(TryMeWidth, TryMeHeight));
        var group = slider.AddComponent<CanvasGroup>();
        var card = UiFactory.Button(slider.Transform, texts["TryMe.Caption"], theme, ButtonKind.Secondary);
        card.Object.Name = "Try Me Banner";
        card.UiTransform.Stretch();
        var caption = card.Object.GetComponentInChildren<Label>(includeHidden: true)!;
        caption.UiTransform.Row(6, 26, 10, 10);
        caption.Style = FontStyle.Italic;
        caption.Color = theme.InkSoft;
        var picture = UiFactory.Element(card.Transform, "Poster").AddComponent(new Image { PreserveAspect = true, RaycastTarget = false });
        picture.UiTransform.Stretch(10, 34, 10, 10);

        var tweens = holder.AddComponent<PanelTweens>();
        tweens.Seconds = 0.5f;
        tweens.States[TryMe.SlideIn] = [new(group, Vector2.Zero, 1)];
        tweens.States[TryMe.SlideOut] = [new(group, new Vector2(TryMeWidth + 2 * Margin, 0), 0)];
        tweens.Play(TryMe.SlideOut);
        var tryMe = holder.AddComponent(new TryMe
        {
            TryMeObj = card.Object,
            TryMeAnimation = tweens,
            TryMeSprite = picture,
            SceneController = menu,
            TryMeReplaceSprite = posters!,
            AndroidTryMe = Table(p => p.Play),
            KindleTryMe = Table(p => p.Amazon),
            IOSTryMe = Table(p => p.Ios),
            MacTryMe = Table(p => p.Mac),
            IpadListing = Table(p => p.Ipad),
            AmazonUnderTryMe = Table(p => p.Amazon),
            AmazonAndroidTryMe = Table(p => p.Amazon),
        });
        card.Clicked += tryMe.TryMeClicked;
    }

    static bool[] Table(Func<CrossPromotion.Product, bool> offered) => [.. CrossPromotion.Products.Select(offered)];

    /// <summary>The native companion's status panel: one label per value it sends, kept out of sight.</summary>
    static void BuildNativeReceiver(SceneObject logic, UiTheme theme)
    {
        var receiverObject = new SceneObject("Native Messages", logic.Transform);
        var receiver = receiverObject.AddComponent<DraskGCRecieveObject>();
        var panel = new SceneObject("Status Panel", receiverObject.Transform);
        panel.SetActive(false);
        Label Row(string name) => UiFactory.Label(panel.Transform, "", theme, TextRole.Small, TextAlign.Left, name);
        var type = typeof(DraskGCRecieveObject);
        foreach (var name in DraskGCRecieveObject.Scalars) type.GetField(name + "Text")!.SetValue(receiver, Row(name));
        foreach (var (creature, fields, count) in DraskGCRecieveObject.Families)
            foreach (var field in fields)
                type.GetField(creature + field + "Text")!.SetValue(receiver, Enumerable.Range(0, count).Select(i => (Label?)Row(creature + field + i)).ToList());
    }
}
