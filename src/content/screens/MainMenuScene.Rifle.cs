namespace OrvelloApps.Carvale.Content;

/// <summary>
/// The jeep rifle's display: the rifle button beside the get-out button while driving, and at the rifle the scope's
/// picture, its zoom slider on the right, the magazine of three, the fire and lay-down buttons, the skip button of
/// the bullet's flight and the tour's driver, go and stop buttons.
/// </summary>
public sealed partial class MainMenuScene
{
    static void BuildRifleHud(Transform hud, MainLoop main, TextTable texts, UiTheme theme)
    {
        if (main.OurCarMain is not { } jeep) return;
        var hints = new List<SceneObject>();
        SceneObject Button(string text, string key, Vector2 anchor, Vector2 at, Action clicked, float width = 170)
        {
            var button = UiFactory.Button(hud, texts[text], theme, ButtonKind.Secondary);
            button.UiTransform.Place(anchor, at, new(width, 50));
            button.Clicked += clicked;
            if (key.Length > 0) hints.Add(KeyHint(button.Transform, key, theme));
            button.Object.SetActive(false);
            return button.Object;
        }

        jeep.ZoomScopeImage = ScopePicture(hud);
        jeep.ZoomGUIObj = Button("Hud.Rifle", "E", new(0.5f, 1), new(190, -Edge), jeep.JeepPickRiffleSetup);
        jeep.DriverSteerGUIObj = Button("Hud.Driver", "Q", new(0.5f, 1), new(-190, -Edge), jeep.DriverSteerSetUp);
        jeep.ZoomOffButtonObj = Button("Hud.LayDown", "E", new(0.5f, 1), new(0, -Edge), jeep.JeepLayRiffleSetup);
        jeep.TouchScreenObj = Button("Hud.Fire", "", new(1, 1), new(-Edge, -Edge - 84), jeep.FireButtonClicked, 150);
        jeep.TouchRiffleObj = Button("Hud.Skip", "F", new(0.5f, 1), new(0, -Edge - 60), jeep.RifleEndBulletCam);
        jeep.BrakeGoGUIObj = Button("Hud.Go", "Q", new(0, 1), new(Edge, -Edge - 84), jeep.BrakeGo, 130);
        jeep.BrakeStopGUIObj = Button("Hud.Stop", "Q", new(0, 1), new(Edge, -Edge - 84), jeep.BrakeStop, 130);

        var magazine = Plate(hud, "Rifle Magazine", new(1, 1), new(-Edge, -Edge), new(96, 64), theme);
        for (var i = 1; i <= CarMain.Magazine; i++)
        {
            var icon = UiFactory.Icon(magazine.Transform, HudIcons.Bullet, Vector4.One, $"Cartridge {i}");
            icon.UiTransform.Place(new(0, 0.5f), new(12 + (i - 1) * 26, 0), new(24, 46));
            jeep.RiffleBulletGUIObj[i] = icon.Object;
        }
        magazine.Object.SetActive(false);
        jeep.RiffleAllObj = magazine.Object;

        var zoom = UiFactory.Element(hud, "Scope Zoom");
        UiTransform.Of(zoom).Place(new(1, 0.5f), new(-Edge - 10, 0), new(44, 300));
        // A dark groove for the handle to ride in.
        zoom.AddComponent(new Image { Color = new(0.05f, 0.04f, 0.03f, 0.55f), RaycastTarget = false });
        var slider = UiFactory.Slider(zoom.Transform, theme);
        slider.Direction = SliderDirection.BottomToTop;
        slider.UiTransform.Stretch();
        // The factory lays its track across; the scope's runs up the groove, so the handle travels its whole height.
        var track = UiTransform.Of(slider.Transform.Find("Track")!.Object);
        (track.AnchorMin, track.AnchorMax, track.Size) = (new(0.5f, 0), new(0.5f, 1), new(14, -24));
        slider.ValueChanged += jeep.ZoomTouched;
        Hud(zoom.Transform, "W", theme, new(0.5f, 0), new(0, -26), new(24, 24), TextRole.Small, TextAlign.Center).Color = HudIcons.Gold;
        Hud(zoom.Transform, "S", theme, new(0.5f, 1), new(0, 26), new(24, 24), TextRole.Small, TextAlign.Center).Color = HudIcons.Gold;
        hints.AddRange(zoom.Transform.Children.Skip(1).Select(c => c.Object));
        // The scale's mark at the slider's wide end: the scope opens at a view of 60 degrees.
        var widest = Hud(zoom.Transform, "60", theme, new(0, 1), new(-30, -14), new(36, 24), TextRole.Small, TextAlign.Right);
        widest.Color = HudIcons.Gold;
        widest.Object.Name = "Scope Widest";
        jeep.Bullet60ImageObj = widest.Object;
        jeep.ScopeZoomSliderUI = slider;
        jeep.ScopeZoomGUIObj = zoom;
        zoom.SetActive(false);
        main.DesktopKeyWordsObj = [.. main.DesktopKeyWordsObj, .. hints];
    }

    /// <summary>The scope's lens in canvas units: a little taller than the reference screen, so its rim just shows.</summary>
    const float LensSize = 740;

    /// <summary>The view through the scope: black beyond a round lens, fine cross hairs with thicker outer posts.</summary>
    static SceneObject ScopePicture(Transform hud)
    {
        var lens = UiFactory.Icon(hud, ScopeLens, Vector4.One, "Scope Picture");
        lens.RaycastTarget = false;
        lens.UiTransform.Place(new(0.5f, 0.5f), Vector2.Zero, new(LensSize, LensSize));
        // Black bands on every side of the lens cover the rest of the screen, whatever its shape: beside the lens
        // on a wide screen, above and below it as well on a squarer one.
        foreach (var (name, edge) in new[] { ("Left", new Vector2(0, 0.5f)), ("Right", new Vector2(1, 0.5f)), ("Bottom", new Vector2(0.5f, 0)), ("Top", new Vector2(0.5f, 1)) })
        {
            var band = UiFactory.Element(lens.Transform, name);
            var t = UiTransform.Of(band).Place(edge, Vector2.Zero, new(LensSize * 3, LensSize * 3));
            t.Pivot = Vector2.One - edge;
            band.AddComponent(new Image { Color = ScopeBlack, RaycastTarget = false });
        }
        lens.Object.SetActive(false);
        return lens.Object;
    }

    static readonly Vector4 ScopeBlack = new(0.02f, 0.02f, 0.02f, 1);

    static readonly VectorIcon ScopeLens = new VectorIcon("scope-lens", 100)
        .Circle(new Vector2(50, 50), 75, 52, ScopeBlack)
        .Circle(new Vector2(50, 50), 49.2f, 1.6f, UiTheme.Rgb(0x1A1A1A))
        .Stroke("M50 1 L50 40 M50 60 L50 99 M1 50 L40 50 M60 50 L99 50", 0.35f, ScopeBlack)
        .Stroke("M50 1 L50 30 M1 50 L30 50 M70 50 L99 50", 1.6f, ScopeBlack);

    /// <summary>What the rifle takes from the display and the sky once both stand.</summary>
    static void WireRifle(MainLoop main)
    {
        if (main.OurCarMain is not { } jeep) return;
        jeep.DayNight = main.DayNight;
        jeep.OurQuest = main.OurQuest;
        jeep.NightVisionEffect = main.OurCamera?.GetComponent<NightVisionEffect>();
        // The scope is aimed by the left stick on a touch screen, the one the ranger walks with.
        jeep.JoystickGUIObj = main.LeftJoystickObj;
    }

    /// <summary>The rifle's buttons take the fingers that land on them, so no tap there moves a stick or counts towards a double tap.</summary>
    static IEnumerable<TouchButton> RifleTouchButtons(MainLoop main)
    {
        if (main.OurCarMain is not { } jeep) yield break;
        foreach (var o in (SceneObject?[])[jeep.ZoomGUIObj, jeep.DriverSteerGUIObj, jeep.ZoomOffButtonObj, jeep.TouchScreenObj, jeep.TouchRiffleObj, jeep.BrakeGoGUIObj, jeep.BrakeStopGUIObj, jeep.ScopeZoomGUIObj])
            if (o != null) yield return new TouchButton { Name = o.Name, Icon = o };
    }
}
