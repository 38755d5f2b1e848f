/*
 * Builds a complete user interface in its constructor and keeps the widgets a test may want to
 * reach in public fields. The canvas is filled from back to front: the backdrop, the head-up
 * display, then the parchment panel with its controls. Positions are fixed offsets from anchors,
 * with y growing downwards, while the backdrop uses fractions of the screen and stretches with it.
 * The new objects' births are flushed at the end.
 */
namespace OrvelloApps.Carvale.Tests.Desktop;

/// <summary>
/// A small screen in the field guide's look, with one of everything: parchment and leather panels, a title, buttons
/// in four states, a toggle, a slider, a drop-down, a label that wraps and one that shrinks, icons, head-up display
/// text over the world, and text in English, Russian, Chinese and Japanese.
/// </summary>
sealed class FieldGuideScreen
{
    public readonly World World = new(1);
    /// <summary>
    /// Play, Options and Shop stay usable; Locked is the button captioned "Online", which is
    /// switched off after it is made.
    /// </summary>
    public readonly Button Play, Options, Shop, Locked;
    public readonly Dropdown Languages;
    public readonly Label Wrapped, Shrunk;

    public UiTheme Theme => World.UI.Theme;

    public FieldGuideScreen(int width, int height, ITextMeasure measure)
    {
        // The text measure and the screen size are set before the first widget is made, so the
        // layout has both from the start.
        World.UI.TextMeasure = measure;
        World.Input.Devices.Screen.Set(width, height);
        var scene = World.Scenes.Create("screen");
        var canvas = UiFactory.Canvas(scene, "Canvas");
        var root = canvas.Transform;
        var t = Theme;

        // The order matters: the sky panel stretches over the whole canvas and would cover
        // whatever was made before it.
        Backdrop(root);
        Hud(root);

        var panel = UiFactory.Panel(root, t, PanelKind.Parchment, "Guide");
        panel.UiTransform.Size = new Vector2(920, 560);
        // Moves the panel 10 up from the middle, away from the item bar at the bottom edge.
        panel.UiTransform.AnchoredPosition = new Vector2(0, -10);
        var p = panel.Transform;

        var title = UiFactory.Label(p, "Field Guide of the Island", t, TextRole.Title, TextAlign.Center, "Title");
        title.UiTransform.Row(26, 56, 60, 60);
        UiFactory.Icon(p, t.Icons.Paw, t.Ink).UiTransform.Place(new Vector2(0, 0), new Vector2(40, 34), new Vector2(40, 40));
        // Anchored at the top right corner, so the negative x leads inwards and mirrors the paw on
        // the left.
        UiFactory.Icon(p, t.Icons.Compass, t.Ink).UiTransform.Place(new Vector2(1, 0), new Vector2(-40, 34), new Vector2(40, 40));

        Play = Column(p, "Play", 0);
        Options = Column(p, "Options", 1);
        Shop = Column(p, "Shop", 2);
        Locked = Column(p, "Online", 3);
        Locked.Interactable = false;

        var music = UiFactory.Toggle(p, "Music", t, isOn: true);
        music.UiTransform.Place(Vector2.Zero, new Vector2(50, 400), new Vector2(280, 44));
        var sensitivity = UiFactory.Label(p, "Aim sensitivity", t, TextRole.Small, TextAlign.Left, "SensitivityLabel");
        sensitivity.UiTransform.Place(Vector2.Zero, new Vector2(50, 452), new Vector2(280, 26));
        var slider = UiFactory.Slider(p, t, 0.1f, 0.97f, 0.6f);
        slider.UiTransform.Place(Vector2.Zero, new Vector2(50, 480), new Vector2(280, 40));

        var language = UiFactory.Label(p, "Language", t, TextRole.Small, TextAlign.Left, "LanguageLabel");
        language.UiTransform.Place(Vector2.Zero, new Vector2(380, 104), new Vector2(200, 26));
        Languages = UiFactory.Dropdown(p, ["English", "中文", "日本語", "Português", "Français", "Deutsch", "Italiano", "Español", "Русский"], t);
        Languages.UiTransform.Place(Vector2.Zero, new Vector2(380, 132), new Vector2(490, 48));

        Wrapped = UiFactory.Label(p, "Every creature of the island has its own page: where it grazes, when it hunts, and how close a ranger may come before it turns and runs.", t, TextRole.Body, TextAlign.TopLeft, "Wrapped");
        Wrapped.UiTransform.Place(Vector2.Zero, new Vector2(380, 196), new Vector2(490, 116));
        // The size is fixed here and the sentence is far too long for one line of 490, so it can
        // only fit by wrapping.
        Wrapped.FontSize = 22;

        var shrinkBox = UiFactory.Panel(p, t, PanelKind.Field, "ShrinkBox");
        shrinkBox.UiTransform.Place(Vector2.Zero, new Vector2(380, 322), new Vector2(300, 44));
        // One 30-letter word without a space. The margins leave it 280 by 36, and with wrapping
        // off it can only fit by shrinking, at the smallest to size 8.
        Shrunk = UiFactory.Label(shrinkBox.Transform, "Großwildfährtenleserausbildung", t, TextRole.Body, TextAlign.Center, "Shrunk");
        Shrunk.UiTransform.Stretch(10, 4, 10, 4);
        Shrunk.BestFit = true;
        Shrunk.Wrap = false;
        Shrunk.MinFontSize = 8;

        string[] tongues = ["Русский: следопыт саванны и ледниковых равнин", "中文：草原与冰原上的追踪者", "日本語：草原と氷原をゆく追跡者"];
        for (var i = 0; i < tongues.Length; i++)
        {
            var line = UiFactory.Label(p, tongues[i], t, TextRole.Body, TextAlign.Left, $"Tongue{i}");
            // The lines start at 382, 428 and 474; each is 40 high, which leaves gaps of 6.
            line.UiTransform.Place(Vector2.Zero, new Vector2(380, 382 + i * 46), new Vector2(490, 40));
            line.BestFit = true;
            line.Wrap = false;
        }

        // Stays last: a widget created after this call would not be covered by it.
        World.FlushBirths();
    }

    /// <summary>
    /// Stacks buttons downwards by row, at 104, 174, 244 and 314. With a height of 56 that leaves
    /// 14 between them, and their width of 280 ends at 330, clear of the right-hand controls at
    /// 380.
    /// </summary>
    Button Column(Transform parent, string caption, int row)
    {
        var b = UiFactory.Button(parent, caption, Theme);
        b.UiTransform.Place(Vector2.Zero, new Vector2(50, 104 + row * 70), new Vector2(280, 56));
        return b;
    }

    /// <summary>A flat picture of the savanna behind the guide, so the panels are seen over a world.</summary>
    void Backdrop(Transform root)
    {
        var sky = UiFactory.Panel(root, Theme, PanelKind.Plain, "Sky");
        sky.UiTransform.Stretch();
        sky.Color = UiTheme.Rgb(0x9CC3E6);
        var haze = UiFactory.Panel(root, Theme, PanelKind.Plain, "Haze");
        // Anchors are fractions from the top and the offsets are zero, so the band fills exactly
        // that share: on a screen 720 high, from 324 to about 446. The grass starts at the same
        // 0.62, so move both together or sky shows between them.
        haze.UiTransform.AnchorMin = new Vector2(0, 0.45f);
        haze.UiTransform.AnchorMax = new Vector2(1, 0.62f);
        haze.UiTransform.OffsetMin = haze.UiTransform.OffsetMax = Vector2.Zero;
        haze.Color = UiTheme.Rgb(0xE8D9B0);
        var grass = UiFactory.Panel(root, Theme, PanelKind.Plain, "Grass");
        grass.UiTransform.AnchorMin = new Vector2(0, 0.62f);
        grass.UiTransform.AnchorMax = Vector2.One;
        grass.UiTransform.OffsetMin = grass.UiTransform.OffsetMax = Vector2.Zero;
        grass.Color = UiTheme.Rgb(0x9AA74E);
    }

    /// <summary>The head-up display at the edges: experience and the clock above, the item bar below.</summary>
    void Hud(Transform root)
    {
        var t = Theme;
        UiFactory.Icon(root, t.Icons.Compass, t.HudText).UiTransform.Place(Vector2.Zero, new Vector2(20, 16), new Vector2(36, 36));
        var xp = UiFactory.HudLabel(root, "128 XP   ·   4 coins", t, TextRole.Body, TextAlign.Left);
        xp.UiTransform.Place(Vector2.Zero, new Vector2(66, 18), new Vector2(360, 34));
        var clock = UiFactory.HudLabel(root, "Day 4 — 14:00", t, TextRole.Body, TextAlign.Right);
        // Anchored to the right edge, so the clock keeps its distance of 20 from it at any screen
        // width.
        clock.UiTransform.Place(new Vector2(1, 0), new Vector2(-20, 18), new Vector2(300, 34));

        var bar = UiFactory.Panel(root, t, PanelKind.Leather, "ItemBar");
        bar.UiTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -12), new Vector2(300, 64));
        VectorIcon[] items = [t.Icons.Pause, t.Icons.Paw, t.Icons.Compass, t.Icons.Close];
        // A step of 64 leaves 30 between icons 34 wide. Four of them fit the bar's 300; a fifth
        // would start too far right.
        for (var i = 0; i < items.Length; i++)
            UiFactory.Icon(bar.Transform, items[i], t.Stitch).UiTransform.Place(new Vector2(0, 0.5f), new Vector2(40 + i * 64, 0), new Vector2(34, 34));
    }
}
