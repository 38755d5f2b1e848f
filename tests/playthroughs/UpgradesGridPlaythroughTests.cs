using System.Globalization;
using OrvelloApps.Carvale.Content;
using OrvelloApps.Carvale.Game;
using OrvelloApps.Carvale.Playtest;
using static OrvelloApps.Carvale.Tests.Playthroughs.Steps;

namespace OrvelloApps.Carvale.Tests.Playthroughs;

/// <summary>The television menu's upgrades grid by remote: its ends, its glide, its two buttons above the strip and its purchases.</summary>
public sealed class UpgradesGridPlaythroughTests : IDisposable
{
    readonly string saves = Directory.CreateTempSubdirectory("carvale-grid-").FullName;

    public void Dispose() => Directory.Delete(saves, recursive: true);

    static float X(Driver driver, string transform) => float.Parse(Ok(driver, $"get TVControls.{transform}.AnchoredPosition").Split(' ')[0], CultureInfo.InvariantCulture);

    [Fact]
    public void The_remote_steps_the_strip_to_its_ends_buys_what_the_balance_covers_and_leaves_for_the_menu()
    {
        using var driver = new Driver(new DriverOptions(Edition.Find("persk")!, Platform.Find("android-tv")!, 1) { SaveDir = saves });
        foreach (var line in new[] { $"pref {MainLoop.ItemKeyOf(MainLoop.BikeItem)} 2", "pref RuvivAmount 2", "pref HavePlayedBefore 5", "boot", "wait 20" })
            Ok(driver, line);
        var step = MainMenuScene.UpgradeStep;
        // The edition's gear in number order: the jeep first, the night-vision goggles last.
        int[] gear = [.. ItemTable.Gear.Where(g => ItemTable.In(g.No, ItemEditions.Persk)).Select(g => g.No).Order()];

        PadStep(driver, "pad.right", "to the upgrades button");
        Ok(driver, $"expect TVControls.SelectionNo == {TVControls.Upgrades}");
        PadStep(driver, "pad.south", "open the grid");
        Ok(driver, "expect TVControls.TVUpgradeScreen == true");
        Ok(driver, "expect UpgradesGrid.Object == true");
        Assert.Equal($"{gear[0]} {gear[0]} {gear[^1]}", $"{Ok(driver, "get TVControls.UpgradeItemNo")} {Ok(driver, "get TVControls.UpgradeStartItemNo")} {Ok(driver, "get TVControls.UpgradeEndItemNo")}");

        // Left at the start goes nowhere; "A" on the jeep, which the balance does not cover, buys nothing.
        PadStep(driver, "pad.left", "left at the start");
        PadStep(driver, "pad.south", "the jeep, too dear");
        Assert.Equal($"{gear[0]} 0 2 false", $"{Ok(driver, "get TVControls.UpgradeItemNo")} {X(driver, "UpgradesEndContentTransform")} {Ok(driver, "pref RuvivAmount")} {Ok(driver, $"get MenuMainLoop.ShopSQBought[{MainLoop.JeepItem}]")}");

        // The owned bike shows it is owned, and "A" on it takes nothing from the balance.
        PadStep(driver, "pad.right", "to the bike");
        Ok(driver, $"expect TVControls.UpgradeItemNo == {MainLoop.BikeItem}");
        Ok(driver, "expect UpgradesGrid.UpgradeEntries[17].OwnedObj == true");
        Ok(driver, "expect UpgradesGrid.UpgradeEntries[17].PriceObj == false");
        PadStep(driver, "pad.south", "the owned bike");
        Ok(driver, "expect MenuMainLoop.RuvivAmount == 2");
        // The strip has glided one card along, so the focused card keeps its place.
        Assert.InRange(X(driver, "UpgradesContentTransform"), -step - 1, -step + 1);

        // Along to the pick-axe, which the balance covers: bought, stored, and the card says so.
        while (Ok(driver, "get TVControls.UpgradeItemNo") != $"{MainLoop.PickAxeItem}") PadStep(driver, "pad.right", "to the pick-axe");
        PadStep(driver, "pad.south", "buy the pick-axe");
        Assert.Equal("2 1", $"{Ok(driver, $"pref {MainLoop.ItemKeyOf(MainLoop.PickAxeItem)}")} {Ok(driver, "pref RuvivAmount")}");
        Ok(driver, $"expect UpgradesGrid.UpgradeEntries[{MainLoop.PickAxeItem}].OwnedObj == true");
        Ok(driver, "expect UpgradesGrid.BalanceText.Text == 1");

        // The last entry stops both the step and the glide: the strip stands one card short of its target.
        while (Ok(driver, "get TVControls.UpgradeItemNo") != $"{gear[^1]}") PadStep(driver, "pad.right", "to the end");
        var stood = X(driver, "UpgradesContentTransform");
        PadStep(driver, "pad.right", "right at the end");
        Ok(driver, "wait 20");
        Assert.Equal(-(gear.Length - 1) * step, X(driver, "UpgradesEndContentTransform"), 0.01f);
        Assert.Equal(stood, X(driver, "UpgradesContentTransform"));
        // A quarter of the way a frame leaves it a few units short after one repeat delay.
        Assert.InRange(stood, -(gear.Length - 2) * step - 1, -(gear.Length - 2) * step + 0.05f * step);

        // Back and the video stand above the strip: from the video left or up to Back, right from Back or down from the video to the grid.
        foreach (var (from, press, to) in new[]
        {
            ("UpgradesWatchAdButtonActivate", "pad.left", TVControls.UpgradesBack),
            ("UpgradesBackButtonActivate", "pad.right", 0),
            ("UpgradesWatchAdButtonActivate", "pad.up", TVControls.UpgradesBack),
            ("UpgradesWatchAdButtonActivate", "pad.down", 0),
        })
        {
            Ok(driver, $"call TVControls.{from}");
            PadStep(driver, press, $"{press} after {from}");
            Ok(driver, $"expect TVControls.SelectionNo == {to}");
        }
        Ok(driver, $"expect TVControls.UpgradeItemNo == {gear[^1]}");
        // "A" on the video, with none ready, plays nothing and puts the focus on Back, whose "A" leaves.
        Ok(driver, "call TVControls.UpgradesWatchAdButtonActivate");
        PadStep(driver, "pad.south", "the video");
        Ok(driver, $"expect TVControls.SelectionNo == {TVControls.UpgradesBack}");
        PadStep(driver, "pad.south", "back");
        Ok(driver, "wait 20");
        Ok(driver, "expect TVControls.TVMenuScreen == true");
        Ok(driver, "expect TVControls.SelectionNo == 0");
        Ok(driver, "expect UpgradesGrid.Object == false");

        // Opened again, the grid starts afresh at its first entry.
        PadStep(driver, "pad.right", "to the upgrades button again");
        PadStep(driver, "pad.south", "open the grid again");
        Assert.Equal($"{gear[0]} 0 0", $"{Ok(driver, "get TVControls.UpgradeItemNo")} {X(driver, "UpgradesContentTransform")} {X(driver, "UpgradesEndContentTransform")}");
        PadStep(driver, "pad.east", "leave by B");
        Ok(driver, "expect TVControls.TVMenuScreen == true");
        Assert.Equal("[]", Ok(driver, "audit"));
    }
}
