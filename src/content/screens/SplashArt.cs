namespace OrvelloApps.Carvale.Content;

/// <summary>
/// What the two splash screens show: the studio's emblem on leather, then the game's title on parchment, each
/// over a loading bar. The emblem and the title's animal are vector drawings of our own. The interface's y runs
/// down the screen, so a positive offset lies below the centre.
/// </summary>
public static class SplashArt
{
    /// <summary>An acacia against a low sun: the studio's emblem, on a 24-unit square.</summary>
    public static readonly VectorIcon Emblem = new VectorIcon("studio emblem")
        .Circle(new Vector2(12, 12), 10.5f, 1.2f, UiTheme.Rgb(0xD9B77E))
        .Fill("M4 15.5 Q12 4.5 20 15.5 Z", UiTheme.Rgb(0xE7A94A))
        .Fill("M3 15.5 L21 15.5 L21 16.7 L3 16.7 Z", UiTheme.Rgb(0x4A2C18))
        .Fill("M11.3 16 L11.7 10.5 L9 8.4 L9.5 8 L12 9.7 L14.6 7.8 L15.1 8.2 L12.6 10.5 L12.8 16 Z", UiTheme.Rgb(0x2B2118))
        .Fill("M5.5 8.6 Q8 6.4 11 7.6 Q13.5 5.8 16.5 7 Q19 7.2 19.2 8.4 Q15 9.6 12 8.9 Q8.5 9.8 5.5 8.6 Z", UiTheme.Rgb(0x2B2118));

    /// <summary>A giraffe browsing, for the title screen.</summary>
    public static readonly VectorIcon Giraffe = new VectorIcon("title giraffe")
        .Fill("M13.6 2.2 L15.8 2.6 L17.6 3.6 L17.2 4.6 L15.6 4.4 L14.9 5.2 L12.7 12.4 Q15.5 12.8 17.3 13.5 L17.8 21.6 L16.8 21.6 L16.2 15.6 L15.4 21.6 L14.4 21.6 L14.2 15.8 Q11 16 9.2 15.4 L8.4 21.6 L7.4 21.6 L7.5 15.3 L6.6 21.6 L5.6 21.6 L6 14.4 Q6.6 12.6 9 12.2 L10.8 11.9 L13.1 4.2 L13.1 2.9 Z", UiTheme.Rgb(0xB9742F))
        .Fill("M14.2 2.1 L14.6 0.9 L15 2.2 Z M15.3 2.3 L15.9 1.1 L16.1 2.5 Z", UiTheme.Rgb(0x4A2C18))
        .Circle(new Vector2(11.2f, 14), 0.8f, 0, UiTheme.Rgb(0x6B3A17))
        .Circle(new Vector2(14.6f, 14.2f), 0.7f, 0, UiTheme.Rgb(0x6B3A17))
        .Circle(new Vector2(12.6f, 9), 0.5f, 0, UiTheme.Rgb(0x6B3A17))
        .Circle(new Vector2(13.6f, 6), 0.45f, 0, UiTheme.Rgb(0x6B3A17));

    const float LogoSize = 260;
    const float BarWidth = 520;

    /// <summary>The studio's splash: its emblem and name; on leather.</summary>
    public static void Studio(Transform logo, UiTheme theme)
    {
        Centre(UiFactory.Icon(logo, Emblem, Vector4.One).UiTransform, new Vector2(0, -50), new Vector2(LogoSize, LogoSize));
        var name = UiFactory.Label(logo, "ORVELLO APPS", theme, TextRole.Heading, TextAlign.Center);
        name.Color = theme.Stitch;
        Centre(name.UiTransform, new Vector2(0, 120), new Vector2(600, 50));
    }

    /// <summary>The game's title splash: a giraffe over the title and the edition; on parchment.</summary>
    public static void Title(Transform logo, UiTheme theme, Edition edition)
    {
        Centre(UiFactory.Icon(logo, Giraffe, Vector4.One).UiTransform, new Vector2(0, -140), new Vector2(200, 200));
        var title = UiFactory.Label(logo, "CARVALE", theme, TextRole.Title, TextAlign.Center);
        title.FontSize = 96;
        Centre(title.UiTransform, new Vector2(0, 20), new Vector2(900, 110));
        var subtitle = UiFactory.Label(logo, edition.Title, theme, TextRole.Heading, TextAlign.Center);
        subtitle.Color = theme.InkSoft;
        Centre(subtitle.UiTransform, new Vector2(0, 95), new Vector2(900, 44));
    }

    /// <summary>The moving loading bar along the bottom of a splash, with its caption.</summary>
    public static Slider LoadingBar(Transform loading, UiTheme theme, PanelKind background)
    {
        var caption = UiFactory.Label(loading, "Loading the island…", theme, TextRole.Small, TextAlign.Center);
        caption.Color = background == PanelKind.Leather ? theme.Stitch : theme.InkSoft;
        var at = caption.UiTransform;
        at.AnchorMin = at.AnchorMax = new Vector2(0.5f, 1);
        at.AnchoredPosition = new Vector2(0, -105);
        at.Size = new Vector2(BarWidth, 30);
        var bar = UiFactory.Slider(loading, theme);
        bar.Interactable = false;
        bar.HandleRect?.Object.SetActive(false);
        var place = bar.Object.GetComponent<UiTransform>()!;
        place.AnchorMin = place.AnchorMax = new Vector2(0.5f, 1);
        place.AnchoredPosition = new Vector2(0, -70);
        place.Size = new Vector2(BarWidth, 40);
        return bar;
    }

    /// <summary>A panel over the whole screen; made first, so it lies behind what follows.</summary>
    public static void Background(Transform screen, UiTheme theme, PanelKind kind)
    {
        var panel = UiFactory.Panel(screen, theme, kind, "Background");
        panel.UiTransform.Stretch();
        panel.RaycastTarget = false;
    }

    static void Centre(UiTransform place, Vector2 offset, Vector2 size)
    {
        place.AnchorMin = place.AnchorMax = new Vector2(0.5f);
        place.AnchoredPosition = offset;
        place.Size = size;
    }
}
