namespace OrvelloApps.Carvale.Content;

/// <summary>
/// The kit on the head-up display: the weapon bar at the bottom with the item view in its place, the drawn bow or
/// crossbow beside the fire button, the campfire's buttons on the right, the day's logs, the goggles and the
/// tracker. Each button carries the key that works it, shown with the other key hints.
/// </summary>
public sealed partial class MainMenuScene
{
    const float Slot = 64;
    const float SlotGap = 10;

    sealed record KitHud(SceneObject Bar, List<SceneObject> Hints);

    static KitHud BuildKitHud(Transform hud, MainLoop main, TextTable texts, UiTheme theme)
    {
        var hints = new List<SceneObject>();
        var bar = Plate(hud, "Weapons", new(0.5f, 1), new(0, -Edge), new(6 * (Slot + SlotGap) + SlotGap, Slot + 16), theme);
        bar.Color = bar.Color with { W = 0.55f };
        if (main.OurHumanAI is not { } ranger) return new KitHud(bar.Object, hints);
        ranger.WeaponsGUIObj = bar.Object;

        SceneObject Button(string name, VectorIcon icon, int column, string key, Action clicked)
        {
            var o = KitButton(bar.Transform, name, icon, new(0, 0.5f), new(SlotGap + column * (Slot + SlotGap), 0), clicked, theme);
            hints.Add(KeyHint(o.Transform, key, theme));
            return o;
        }
        ranger.ItemPistolObj = Button("Pistol", KitIcons.Pistol, 0, "1", ranger.UsePistol);
        ranger.ItemPistolCompoundObj = Button("Pistol Back", KitIcons.Pistol, 0, "1", ranger.UsePistol);
        ranger.ItemCompoundBowObj = Button("Compound Bow", KitIcons.CompoundBow, 1, "2", ranger.UseCompoundBow);
        ranger.ItemPistolCrossbowObj = Button("Pistol Crossbow", KitIcons.Crossbow, 2, "3", ranger.UsePistolCrossbow);
        ranger.ItemMirrorObj = Button("Mirror", KitIcons.Mirror, 1, "6", ranger.UsePortal);
        ranger.ItemMinesObj = Button("Mines", KitIcons.Mine, 2, "7", ranger.UseProxMine);
        ranger.ItemMinesAmountObj = Count(ranger.ItemMinesObj.Transform, "Mine Count", out var mines, theme);
        ranger.ProxMinesNoLabel = mines;
        ranger.ItemMediKitObj = Button("Medikit", HudIcons.MediKit, 3, "8", ranger.UseMediKit);
        ranger.ItemMediKitAmountObj = Count(ranger.ItemMediKitObj.Transform, "Medikit Count", out var kits, theme);
        ranger.ItemMediKitAmLabel = kits;
        ranger.ItemGasCanObj = Button("Gas Canister", HudIcons.GasCan, 4, "9", ranger.UseGasCanister);
        foreach (var o in new[] { ranger.ItemPistolObj, ranger.ItemPistolCompoundObj, ranger.ItemMirrorObj, ranger.ItemMinesObj,
                     ranger.ItemMediKitObj, ranger.ItemGasCanObj, ranger.ItemPistolCrossbowObj })
            o.SetActive(false);

        BuildDrawnWeapons(hud, ranger, theme);
        BuildCampButtons(hud, ranger, hints, theme);
        BuildTracker(hud, main, hints, theme);
        return new KitHud(bar.Object, hints);
    }

    /// <summary>What the kit takes from the display and the sky once both stand: health, the goggles' picture, the clock.</summary>
    static void WireKitEnvironment(MainLoop main)
    {
        if (main.OurHumanAI is not { } ranger) return;
        ranger.HealthPercentLabel = main.HealthPercentLabel;
        ranger.HealthBarTransform = main.HealthBarTransform;
        ranger.DayNight = main.DayNight;
        ranger.NightVisionEffect = main.OurCamera?.GetComponent<NightVisionEffect>();
    }

    /// <summary>An icon button on a leather tile.</summary>
    static SceneObject KitButton(Transform parent, string name, VectorIcon icon, Vector2 anchor, Vector2 position, Action clicked, UiTheme theme)
    {
        var tile = UiFactory.Panel(parent, theme, PanelKind.Leather, name);
        tile.UiTransform.Place(anchor, position, new(Slot, Slot));
        tile.SliceScale = 0.4f;
        var button = tile.Object.AddComponent(new Button { TargetGraphic = tile });
        button.Clicked += clicked;
        UiFactory.Icon(tile.Transform, icon, Vector4.One, "Icon").UiTransform.Place(new(0.5f, 0.5f), Vector2.Zero, new(44, 44));
        return tile.Object;
    }

    /// <summary>The key that works a button, in its top left corner.</summary>
    static SceneObject KeyHint(Transform button, string key, UiTheme theme)
    {
        var hint = Hud(button, key, theme, new(0, 0), new(4, 0), new(22, 22), TextRole.Small);
        hint.Color = HudIcons.Gold;
        return hint.Object;
    }

    static SceneObject Count(Transform button, string name, out Label label, UiTheme theme)
    {
        label = Hud(button, "0", theme, new(1, 1), new(-4, 0), new(30, 24), TextRole.Small, TextAlign.Right);
        label.Object.Name = name;
        return label.Object;
    }

    /// <summary>While the bow or the crossbow is drawn its big icon takes the pistol fire button's place.</summary>
    static void BuildDrawnWeapons(Transform hud, AIHumanCharacterController ranger, UiTheme theme)
    {
        var bow = KitButton(hud, "Bow Drawn", KitIcons.CompoundBow, new(1, 1), new(-Edge - 30, -Edge - 78), () => { }, theme);
        var crossbow = KitButton(hud, "Crossbow Drawn", KitIcons.Crossbow, new(1, 1), new(-Edge - 30, -Edge - 78), () => { }, theme);
        var bolts = Hud(hud, "0", theme, new(1, 1), new(-Edge - 100, -Edge - 96), new(44, 30), TextRole.Body, TextAlign.Right);
        bolts.Object.Name = "Bolt Count";
        bow.SetActive(false);
        crossbow.SetActive(false);
        bolts.Object.SetActive(false);
        ranger.ItemCompoundBowBigObj = bow;
        ranger.ItemPistolCrossbowBigObj = crossbow;
        ranger.ItemCrossbowAmountObj = bolts.Object;
        ranger.CrossbowArrowsNoLabel = bolts;
    }

    /// <summary>The evening's fire buttons and the goggles on the right edge; by day the count of logs gathered.</summary>
    static void BuildCampButtons(Transform hud, AIHumanCharacterController ranger, List<SceneObject> hints, UiTheme theme)
    {
        var camp = UiFactory.Element(hud, "Camp Fire");
        UiTransform.Of(camp).Place(new(1, 0.5f), new(-Edge, 0), new(Slot, 2 * Slot + SlotGap));
        var light = KitButton(camp.Transform, "Light Fire", KitIcons.CampFire, new(0.5f, 0), Vector2.Zero, ranger.BuildCampFire, theme);
        hints.Add(KeyHint(light.Transform, "5", theme));
        var feed = KitButton(camp.Transform, "Add Log", KitIcons.Log, new(0.5f, 0), Vector2.Zero, ranger.AddLogCampFire, theme);
        hints.Add(KeyHint(feed.Transform, "5", theme));
        ranger.LogsNoLabel = Hud(feed.Transform, "0", theme, new(1, 1), new(-4, 0), new(30, 24), TextRole.Small, TextAlign.Right);
        // The burn shows under the feeding button, so it stands only while a fire burns.
        ranger.FireBurnPercentLabel = Hud(feed.Transform, "20%", theme, new(0.5f, 1), new(0, 34), new(Slot + 20, 28), TextRole.Small, TextAlign.Center);
        light.SetActive(false);
        feed.SetActive(false);
        camp.SetActive(false);
        ranger.CampFireButtonObj = camp;
        ranger.AddFireButtonObj = light;
        ranger.AddLogButtonObj = feed;

        var goggles = KitButton(hud, "Night Vision", KitIcons.Goggles, new(1, 0.5f), new(-Edge, 2 * Slot), ranger.NightVisionToggle, theme);
        hints.Add(KeyHint(goggles.Transform, "0", theme));
        goggles.SetActive(false);
        ranger.NightVisionButtonObj = goggles;

        var logs = Plate(hud, "Logs", new(0, 0), new(Edge + BarLength + 290, Edge), new(120, 56), theme);
        UiFactory.Icon(logs.Transform, KitIcons.Log, Vector4.One, "Log").UiTransform.Place(new(0, 0.5f), new(10, 0), new(36, 36));
        ranger.LogsCollectNoLabel = Hud(logs.Transform, "0", theme, new(1, 0.5f), new(-12, 0), new(60, 40), TextRole.Heading, TextAlign.Right);
        logs.Object.SetActive(false);
        ranger.CampCollectLogsObj = logs.Object;
    }

    /// <summary>The tracker's button beside the home button; it has no key of its own, so it answers to F.</summary>
    static void BuildTracker(Transform hud, MainLoop main, List<SceneObject> hints, UiTheme theme)
    {
        var button = KitButton(hud, "Tracker", KitIcons.TrackerOff, new(1, 0), new(-Edge - 200, Edge - 8), main.TrackerToggle, theme);
        button.Transform.Find("Icon")!.Object.SetActive(false);
        var on = UiFactory.Icon(button.Transform, KitIcons.Tracker, Vector4.One, "On");
        on.UiTransform.Place(new(0.5f, 0.5f), Vector2.Zero, new(44, 44));
        var off = UiFactory.Icon(button.Transform, KitIcons.TrackerOff, Vector4.One, "Off");
        off.UiTransform.Place(new(0.5f, 0.5f), Vector2.Zero, new(44, 44));
        hints.Add(KeyHint(button.Transform, "F", theme));
        on.Object.SetActive(false);
        button.SetActive(false);
        main.TrackerButtonObj = button;
        main.TrackerSymbolOn = on.Object;
        main.TrackerSymbolOff = off.Object;
    }
}
