namespace OrvelloApps.Carvale.Content;

/// <summary>
/// What the local ad service draws, over everything else: a banner strip (a poster, the edition's name and a small
/// "advert" mark) that takes no clicks, and the full-screen house advert with its poster, its call to play, the
/// countdown and the close button. The posters come with the menu scene, which paints them in the background.
/// </summary>
public static class LocalAdsScreen
{
    /// <summary>Above the fades and the video blank, under nothing.</summary>
    const int SortOrder = 90;
    const float AdvertWidth = 860;
    const float AdvertHeight = 520;

    public static LocalAds Build(Scene scene, bool windowsStore)
    {
        var theme = scene.World.UI.Theme;
        var texts = TextTable.For(scene.World.Preferences.GetInt(Languages.Key));
        var canvas = UiFactory.Canvas(scene, "Ads", SortOrder);
        var ads = canvas.Object.AddComponent(new LocalAds { WindowsStore = windowsStore });
        BuildBanner(canvas.Transform, ads, texts, theme);
        BuildAdvert(canvas.Transform, ads, texts, theme);
        return ads;
    }

    static void BuildBanner(Transform parent, LocalAds ads, TextTable texts, UiTheme theme)
    {
        var banner = UiFactory.Panel(parent, theme, PanelKind.Leather, "Ad Banner");
        banner.RaycastTarget = false;
        ads.BannerObj = banner.Object;
        var strip = UiFactory.Panel(banner.Transform, theme, PanelKind.Parchment, "Strip");
        strip.UiTransform.Stretch(4, 4, 4, 4);
        strip.RaycastTarget = false;
        // The poster keeps to the strip's left, as wide as twice its height.
        var picture = UiFactory.Element(strip.Transform, "Poster").AddComponent(new Image { PreserveAspect = true, RaycastTarget = false });
        var p = picture.UiTransform;
        (p.AnchorMin, p.AnchorMax, p.Pivot) = (new(0, 0), new(0.32f, 1), new(0, 0.5f));
        (p.Size, p.AnchoredPosition) = (new(-4, -4), new(2, 0));
        ads.BannerPicture = picture;
        // The title over the right of the strip, the small "advert" mark in its bottom right corner.
        var title = UiFactory.Label(strip.Transform, "", theme, TextRole.Heading, TextAlign.Center, "Title");
        var t = title.UiTransform;
        (t.AnchorMin, t.AnchorMax, t.Pivot) = (new(0.32f, 0), new(1, 0.72f), new(0.5f));
        (t.Size, t.AnchoredPosition) = (new(-8, -2), Vector2.Zero);
        title.BestFit = true;
        title.MinFontSize = 9;
        title.Wrap = false;
        ads.BannerTitle = title;
        var mark = UiFactory.Label(strip.Transform, texts["Ad.Label"], theme, TextRole.Small, TextAlign.Right, "Advert Mark");
        var m = mark.UiTransform;
        (m.AnchorMin, m.AnchorMax, m.Pivot) = (new(0.32f, 0.68f), new(1, 1), new(0.5f));
        (m.Size, m.AnchoredPosition) = (new(-8, 0), Vector2.Zero);
        mark.BestFit = true;
        mark.FontSize = 11;
        mark.MinFontSize = 7;
        mark.Color = theme.InkSoft;
    }

    static void BuildAdvert(Transform parent, LocalAds ads, TextTable texts, UiTheme theme)
    {
        var advert = UiFactory.Element(parent, "House Advert");
        UiTransform.Of(advert).Stretch();
        // The backdrop takes every click that is not the close button's.
        advert.AddComponent(new Image { Color = new(0.04f, 0.03f, 0.02f, 0.94f) });
        ads.AdvertObj = advert;

        var frame = UiFactory.Panel(advert.Transform, theme, PanelKind.Leather, "Frame");
        frame.UiTransform.Place(new(0.5f, 0.5f), Vector2.Zero, new(AdvertWidth, AdvertHeight));
        var window = UiFactory.Element(frame.Transform, "Window");
        UiTransform.Of(window).Stretch(14, 14, 14, 14);
        window.AddComponent<ClipArea>();
        var picture = UiFactory.Element(window.Transform, "Poster").AddComponent(new Image { RaycastTarget = false });
        picture.UiTransform.Stretch();
        ads.AdvertPicture = picture;

        var title = UiFactory.Label(window.Transform, "", theme, TextRole.Title, TextAlign.Left, "Title");
        title.UiTransform.Place(new(0, 0), new(30, 26), new(560, 80)).Pivot = new(0, 0);
        title.FontSize = 52;
        title.Color = theme.HudText;
        title.OutlineColor = theme.HudOutline;
        title.OutlineWidth = 2.5f;
        title.BestFit = true;
        ads.AdvertTitle = title;
        var call = UiFactory.Label(window.Transform, texts["Ad.Play"], theme, TextRole.Heading, TextAlign.Left, "Call");
        call.UiTransform.Place(new(0, 1), new(30, -34), new(560, 48)).Pivot = new(0, 1);
        call.Color = theme.HudText;
        call.OutlineColor = theme.HudOutline;
        call.OutlineWidth = 2;
        ads.AdvertCall = call;

        var ring = UiFactory.Panel(window.Transform, theme, PanelKind.Parchment, "Countdown");
        ring.UiTransform.Place(new(1, 0), new(-44, 44), new(56, 56));
        ring.RaycastTarget = false;
        var count = UiFactory.Label(ring.Transform, "5", theme, TextRole.Heading, TextAlign.Center, "Seconds");
        count.UiTransform.Stretch();
        ads.CountdownLabel = count;

        var close = UiFactory.Button(advert.Transform, texts["Ad.Close"], theme, ButtonKind.Secondary);
        close.Object.Name = "Advert Close";
        close.UiTransform.Place(new(0.5f, 0.5f), new(AdvertWidth / 2 - 80, -AdvertHeight / 2 - 34), new(160, 48));
        close.Clicked += ads.CloseClicked;
    }
}
