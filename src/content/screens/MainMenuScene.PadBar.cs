namespace OrvelloApps.Carvale.Content;

/// <summary>
/// The item bar without a pointer: every button of the kit and of the vehicles that the bar shows takes the
/// remote's focus on televisions and a finger of its own on touch screens.
/// </summary>
public sealed partial class MainMenuScene
{
    /// <summary>The bar's buttons by slot; a slot shown by either of two buttons (the bow or the gun) has both.</summary>
    static List<(SceneObject? Button, int Slot)> ItemBarButtons(MainLoop main)
    {
        var ranger = main.OurHumanAI!;
        var zipLine = ZipLineOf(main);
        return
        [
            (ranger.ItemCompoundBowObj, TVControlsGame.CompoundBowSlot),
            (ranger.ItemPistolCompoundObj, TVControlsGame.CompoundBowSlot),
            (ranger.ItemPistolCrossbowObj, TVControlsGame.PistolCrossbowSlot),
            (ranger.ItemPistolObj, TVControlsGame.PistolCrossbowSlot),
            (main.OurHorse?.WhistleGUIObj, TVControlsGame.WhistleSlot),
            (zipLine?.ItemStrapObj, TVControlsGame.StrapSlot),
            (ranger.NightVisionButtonObj, TVControlsGame.GogglesSlot),
            (ranger.AddFireButtonObj, TVControlsGame.CampFireSlot),
            (ranger.AddLogButtonObj, TVControlsGame.AddLogsSlot),
            (ranger.ItemMirrorObj, TVControlsGame.MirrorSlot),
            (ranger.ItemMinesObj, TVControlsGame.MinesSlot),
            (ranger.ItemMediKitObj, TVControlsGame.MediKitsSlot),
            (ranger.ItemGasCanObj, TVControlsGame.GasCansSlot),
        ];
    }

    static AIZipLineController? ZipLineOf(MainLoop main) => main.VehiclesObj?.GetComponentInChildren<AIZipLineController>(includeHidden: true);

    /// <summary>Each bar button gets its gold ring and focus code; the remote's "Y" then works the focused one.</summary>
    static void WireItemBarFocus(MainLoop main, UiTheme theme)
    {
        foreach (var (button, slot) in ItemBarButtons(main))
            if (button?.GetComponent<Button>() is { } control)
                PadFocus.Add(control, PadScreen.ItemBar, slot, theme);
    }

    /// <summary>What the bar's whistle and strap slots work.</summary>
    static void WireItemBarUses(MainLoop main, TVControlsGame pad)
    {
        pad.AHorseCharacterController = main.OurHorse;
        pad.AIZipLineController = ZipLineOf(main);
        pad.TrackerButtonObj = main.TrackerButtonObj;
    }

    /// <summary>
    /// The bar's and the vehicles' buttons take the finger that lands on them, so a tap on one neither grabs a stick
    /// nor counts towards a double tap that fires; the button's own click does its work.
    /// </summary>
    static IEnumerable<TouchButton> ItemBarTouchButtons(MainLoop main)
    {
        var zipLine = ZipLineOf(main);
        var others = new[] { main.OurCarMain?.WalkButtonGUIObj, zipLine?.TouchZipLineObj, main.TrackerButtonObj };
        foreach (var o in ItemBarButtons(main).Select(b => b.Button).Concat(others))
            if (o != null) yield return new TouchButton { Name = o.Name, Icon = o };
    }
}
