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

    void PrepareVehicles()
    {
        digits ??= CountdownDigits.Make();
        // The ranger's and the vehicles' sounds are made here, beside the rest, so that building the scene finds
        // them made instead of making them one after another on the world's thread.
        SoundBank.Make([.. RangerPrefab.SoundNames, .. VehicleParts.SoundNames.Distinct()], SoundSeed);
        HorsePrefab.Voices(SoundSeed);
    }

    void BuildVehicles(Scene scene, SceneObject logic, MainLoop main, SceneController state, SceneObject animals, Transform hud, TextTable texts, UiTheme theme)
    {
        var vehicles = new SceneObject("Vehicles", logic.Transform);
        main.VehiclesObj = vehicles;
        var edition = EditionOf(scene.World);
        var needs = new VehicleNeeds(main, state, animals, RangerRig.LookOf(edition), VehicleDisplay(hud, main, edition, texts, theme),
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
        main.OurHumanAI!.OurPortalMirror = portal;
        foreach (var v in new VehicleRide[] { jeep, horse, bike })
            (v.PortalMirrorObj, v.PortalMirrorTransform) = (portal.PortalMirrorObj, portal.PortalMirrorTransform);
        var (strap, release) = ZipLineButtons(hud, main, texts, theme);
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

    /// <summary>
    /// The fuel plate bottom left; bottom centre the get-out button of each ride, with its picture; the horse's
    /// whistle on the right. Each carries the key that works it.
    /// </summary>
    static VehicleHud VehicleDisplay(Transform hud, MainLoop main, Edition edition, TextTable texts, UiTheme theme)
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

        SceneObject Walk(string ride, VectorIcon icon)
        {
            var walk = IconButton(hud, main, $"Get Out {ride}", texts["Hud.GetOut"], icon, "Enter", theme);
            walk.UiTransform.Place(new(0.5f, 1), new(0, -Edge), new(210, 56));
            walk.Clicked += main.VehicleWalkClicked;
            return walk.Object;
        }
        var snow = edition.Name is "olvane" or "morvid-olvane";
        var rides = new WalkButtons(Walk("Jeep", VehicleIcons.Jeep), Walk("Bike", snow ? VehicleIcons.Snowmobile : VehicleIcons.Bike),
            Walk("Boat", VehicleIcons.Boat), Walk("Horse", VehicleIcons.HorseShoe));

        var whistle = KitButton(hud, "Whistle", VehicleIcons.HorseShoe, new(1, 1), new(-Edge - 30, -Edge - 160), () => { }, theme);
        main.DesktopKeyWordsObj = [.. main.DesktopKeyWordsObj, KeyHint(whistle.Transform, "4", theme)];
        whistle.SetActive(false);
        return new VehicleHud(plate.Object, gauge, cans, level, rides, whistle);
    }

    /// <summary>The zip line's strap and release buttons, beside the fire button; neither has a key of its own, so both answer to F.</summary>
    static (SceneObject Strap, SceneObject Release) ZipLineButtons(Transform hud, MainLoop main, TextTable texts, UiTheme theme)
    {
        SceneObject Make(string name, string key)
        {
            var button = IconButton(hud, main, name, texts[key], VehicleIcons.Strap, "F", theme);
            button.UiTransform.Place(new(1, 1), new(-Edge, -Edge - 220), new(210, 56));
            return button.Object;
        }
        return (Make("Strap On", "Hud.Strap"), Make("Let Go", "Hud.LetGo"));
    }

    /// <summary>A hidden parchment button with its picture before the caption and its key hint beside it.</summary>
    static Button IconButton(Transform hud, MainLoop main, string name, string caption, VectorIcon icon, string key, UiTheme theme)
    {
        var button = UiFactory.Button(hud, caption, theme, ButtonKind.Secondary);
        button.Object.Name = name;
        UiFactory.Icon(button.Transform, icon, Vector4.One, "Icon").UiTransform.Place(new(0, 0.5f), new(8, 0), new(40, 40));
        UiTransform.Of(button.Transform.Find("Caption")!.Object).Stretch(52, 4, 10, 4);
        var hint = Hud(button.Transform, key, theme, new(0, 0.5f), new(-54, 0), new(50, 28), TextRole.Small, TextAlign.Right);
        main.DesktopKeyWordsObj = [.. main.DesktopKeyWordsObj, hint.Object];
        button.Object.SetActive(false);
        return button;
    }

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
