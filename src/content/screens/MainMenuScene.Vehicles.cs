namespace OrvelloApps.Carvale.Content;

/// <summary>The vehicles: their shared fuel plate and get-out button on the display, and each vehicle built and wired.</summary>
public sealed partial class MainMenuScene
{
    /// <summary>The jeep waits at the edge of the base camp, nosed up the track that leaves it.</summary>
    static readonly Vector2 JeepStart = new(357, 60);
    const float JeepStartYaw = -44;
    /// <summary>The horse grazes beyond the jeep, on the camp's side of the track.</summary>
    static readonly Vector2 HorseStart = new(372, 74);
    const float HorseStartYaw = 150;
    /// <summary>The zip line starts on the top of the hill north of the savanna.</summary>
    static readonly Vector2 ZipLineTop = new(425, 305);

    /// <summary>The creature number of the horse, which no creature set uses.</summary>
    const int HorseUniqueNo = 998;

    Texture2D[]? digits;

    void PrepareVehicles() => digits ??= CountdownDigits.Make();

    void BuildVehicles(Scene scene, SceneObject logic, MainLoop main, SceneController state, SceneObject animals, Transform hud, TextTable texts, UiTheme theme)
    {
        var vehicles = new SceneObject("Vehicles", logic.Transform);
        main.VehiclesObj = vehicles;
        var needs = new VehicleNeeds(main, state, animals, RangerRig.LookOf(EditionOf(scene.World)), VehicleDisplay(hud, main, texts, theme),
            digits!, main.OurShooterGameCamera!.Transform, SoundSeed);
        var ground = Island?.Value.Terrain.HeightAt(JeepStart.X, JeepStart.Y) ?? 0;
        var jeep = JeepPrefab.Build(vehicles.Transform, needs, new Vector3(JeepStart.X, ground + 0.05f, JeepStart.Y), JeepStartYaw);
        main.OurCarMain = jeep;
        main.OurHumanAI!.OurCarMain = jeep;
        JeepPassengers.Wire(jeep, scene.World);

        var horseGround = Island?.Value.Terrain.HeightAt(HorseStart.X, HorseStart.Y) ?? 0;
        var horse = HorsePrefab.Build(animals.Transform, needs, new Vector3(HorseStart.X, horseGround, HorseStart.Y), HorseStartYaw, HorseUniqueNo);
        main.OurHorse = horse;
        jeep.OurHorse = horse;

        var bike = BikePrefab.Build(vehicles.Transform, needs);
        bike.OurHorse = horse;
        main.OurBikeMain = bike;

        main.OurRiverBoatMain = BoatPrefab.Build(vehicles.Transform, needs, Island?.Value.Terrain, JeepStart);
        var destinations = IslandWiring.Table(scene.World, IslandScene.PortalTableName);
        var portal = PortalPrefab.Build(vehicles.Transform, needs, destinations.Length > 0 ? destinations : state.HumanSpawnTransform);
        main.OurPortalMirror = portal;
        foreach (var v in new VehicleRide[] { jeep, horse, bike })
            (v.PortalMirrorObj, v.PortalMirrorTransform) = (portal.PortalMirrorObj, portal.PortalMirrorTransform);
        var (strap, release) = ZipLineButtons(hud, texts, theme);
        ZipLinePrefab.Build(vehicles.Transform, needs, Island?.Value.Terrain, ZipLineTop, strap, release);
        needs.Hud.Whistle.GetComponent<Button>()!.Clicked += horse.Whistle;
    }

    /// <summary>The pause map follows each vehicle.</summary>
    static void WireVehicleMarkers(MainLoop main, PauseMessages pause)
    {
        main.OurPauseMessages = pause;
        if (main.OurCarMain != null) pause.MapJeep.Follows = main.OurCarMain.JeepTransform;
        if (main.OurHorse != null) pause.MapHorse.Follows = main.OurHorse.HorseTrans;
        if (main.OurRiverBoatMain != null) pause.MapBoat.Follows = main.OurRiverBoatMain.BoatTransform;
        if (main.OurBikeMain != null) pause.MapBike.Follows = pause.MapSkidoo.Follows = main.OurBikeMain.BikeTransform;
    }

    /// <summary>The fuel plate bottom left: the gauge, the spare cans and the tank's level; the get-out button bottom centre.</summary>
    static VehicleHud VehicleDisplay(Transform hud, MainLoop main, TextTable texts, UiTheme theme)
    {
        var plate = Plate(hud, "Fuel", new(0, 1), new(Edge, -Edge), new(220, 60), theme);
        var gauge = new SceneObject?[4];
        for (var i = 0; i < gauge.Length; i++)
        {
            var dial = UiFactory.Icon(plate.Transform, FuelGauge(i), Vector4.One, $"Gauge {i}");
            dial.UiTransform.Place(new(0, 0.5f), new(8, 0), new(44, 44));
            gauge[i] = dial.Object;
        }
        UiFactory.Icon(plate.Transform, HudIcons.GasCan, Vector4.One, "Can").UiTransform.Place(new(0, 0.5f), new(60, 0), new(26, 26));
        var cans = Hud(plate.Transform, "x0", theme, new(0, 0.5f), new(88, 0), new(44, 30));
        var level = Hud(plate.Transform, "0%", theme, new(1, 0.5f), new(-10, 0), new(74, 30), TextRole.Body, TextAlign.Right);
        plate.Object.SetActive(false);

        var walk = UiFactory.Button(hud, texts["Hud.GetOut"], theme, ButtonKind.Secondary);
        walk.UiTransform.Place(new(0.5f, 1), new(0, -Edge), new(170, 50));
        walk.Clicked += main.VehicleWalkClicked;
        walk.Object.SetActive(false);

        var whistle = UiFactory.Icon(hud, HorseShoe, Vector4.One with { W = 0.85f }, "Whistle");
        whistle.UiTransform.Place(new(1, 1), new(-Edge - 44, -Edge - 160), new(52, 52));
        // An icon lets the pointer through unless told otherwise; the whistle is a button, so it takes the tap.
        whistle.RaycastTarget = true;
        whistle.Object.AddComponent(new Button { TargetGraphic = whistle });
        var key = Hud(whistle.Transform, "4", theme, new(0, 1), new(-18, 0), new(20, 24), TextRole.Small);
        main.DesktopKeyWordsObj = [.. main.DesktopKeyWordsObj, key.Object];
        whistle.Object.SetActive(false);
        return new VehicleHud(plate.Object, gauge, cans, level, walk.Object, whistle.Object);
    }

    /// <summary>The zip line's strap and release buttons, beside the fire button, each with its key.</summary>
    static (SceneObject Strap, SceneObject Release) ZipLineButtons(Transform hud, TextTable texts, UiTheme theme)
    {
        SceneObject Make(string key, float up)
        {
            var button = UiFactory.Button(hud, texts[key], theme, ButtonKind.Secondary);
            button.UiTransform.Place(new(1, 1), new(-Edge, -Edge - up), new(190, 50));
            Hud(button.Transform, "F", theme, new(0, 0.5f), new(-22, 0), new(20, 28), TextRole.Small);
            button.Object.SetActive(false);
            return button.Object;
        }
        return (Make("Hud.Strap", 220), Make("Hud.LetGo", 220));
    }

    /// <summary>The whistle's button: a horseshoe.</summary>
    static readonly VectorIcon HorseShoe = new VectorIcon("horseshoe")
        .Stroke("M6 20 L6 11 C6 3.5 18 3.5 18 11 L18 20", 3.4f, HudIcons.Steel)
        .Circle(new Vector2(6, 12), 0.9f, 0, UiTheme.Rgb(0x3B2A1E))
        .Circle(new Vector2(18, 12), 0.9f, 0, UiTheme.Rgb(0x3B2A1E))
        .Circle(new Vector2(12, 5.2f), 0.9f, 0, UiTheme.Rgb(0x3B2A1E));

    /// <summary>A fuel dial, its needle from empty on the left to full on the right by <paramref name="step"/> of four.</summary>
    static VectorIcon FuelGauge(int step)
    {
        var angle = MathF.PI * (1 - (step + 0.5f) / 4);
        var (s, c) = MathF.SinCos(angle);
        FormattableString needle = $"M12 16 L{12 + 8 * c:0.##} {16 - 8 * s:0.##}";
        var colour = step == 0 ? HudIcons.Blood : HudIcons.Cream;
        return new VectorIcon($"fuel-{step}")
            .Stroke("M3 16 C3 6 21 6 21 16", 2, HudIcons.Steel)
            .Stroke(needle.ToString(System.Globalization.CultureInfo.InvariantCulture), 1.8f, colour)
            .Circle(new Vector2(12, 16), 1.8f, 0, colour);
    }
}
