using OrvelloApps.Carvale.Content;
using OrvelloApps.Carvale.Game;
using OrvelloApps.Carvale.Playtest;
using static OrvelloApps.Carvale.Tests.Playthroughs.Steps;

namespace OrvelloApps.Carvale.Tests.Playthroughs;

/// <summary>The item bar's shoulders on a television, with slots added the way an item's button joins the bar.</summary>
public sealed class ItemBarPlaythroughTests : IDisposable
{
    readonly string saves = Directory.CreateTempSubdirectory("carvale-bar-").FullName;

    public void Dispose() => Directory.Delete(saves, recursive: true);

    [Fact]
    public void The_shoulders_walk_the_shown_slots_of_each_group_and_stop_at_its_ends()
    {
        using var driver = new Driver(new DriverOptions(Edition.Find("persk")!, Platform.Find("android-tv")!, 1) { SaveDir = saves });
        foreach (var line in new[] { "pref HavePlayedBefore 5", "boot", "wait 20", "press pad.south" }) Ok(driver, line);
        Ok(driver, "until MainLoop.InMenu == false within 120");
        var bar = driver.World!.FindFirst<TVControlsGame>()!;
        var hud = driver.World.FindFirst<MainLoop>()!.CanvasGUIObj;
        // Whistle and camp fire in the first group; mirror, medikits and gas in the second; no strap, goggles or mines.
        foreach (var slot in new[] { TVControlsGame.WhistleSlot, TVControlsGame.CampFireSlot, TVControlsGame.MirrorSlot, TVControlsGame.MediKitsSlot, TVControlsGame.GasCansSlot })
            bar.Highlights.Add(new SceneObject($"Slot {slot}", hud.Transform).AddComponent(new FocusHighlight { Screen = PadScreen.ItemBar, Code = slot }));
        driver.World.FlushBirths();

        string Shoulder(string side)
        {
            Ok(driver, $"press pad.{side}Shoulder");
            return Ok(driver, "get TVControlsGame.SelectionNo");
        }

        bar.CompoundBowButtonActivate();
        Assert.Equal((0, 5), (bar.FirstMinNo, bar.FirstMaxNo));
        Assert.Equal(["2", "5", "5", "2", "0", "0"], new[] { "left", "left", "left", "right", "right", "right" }.Select(Shoulder));

        bar.MediKitsButtonActivate();
        Assert.Equal((7, 10), (bar.SecondMinNo, bar.SecondMaxNo));
        // Down from the medikits past the mines that are not there, and never out of the group.
        Assert.Equal(["7", "7", "9", "10", "10"], new[] { "right", "right", "left", "left", "left" }.Select(Shoulder));
        Ok(driver, "expect TVControlsGame.TVGameScreen == true");
    }

    /// <summary>Where the mirror takes part, the item view offers it to the remote as it does on key 6: "Y" throws it and the view closes.</summary>
    [Fact]
    public void The_remote_throws_the_mirror_from_the_item_view()
    {
        using var driver = new Driver(new DriverOptions(Edition.Find("sevrin")!, Platform.Find("android-tv")!, 1) { SaveDir = saves });
        foreach (var line in new[] { $"pref {MainLoop.ItemKeyOf(MainLoop.PortalItem)} 2", "pref HavePlayedBefore 5", "boot", "wait 20", "press pad.south" }) Ok(driver, line);
        Ok(driver, "until MainLoop.InMenu == false within 120");
        Ok(driver, "wait 100");
        Ok(driver, "press pad.west");
        Ok(driver, "expect AIHumanCharacterController.ItemMirrorObj == true");
        Ok(driver, "press pad.rightShoulder");
        Ok(driver, $"expect TVControlsGame.SelectionNo == {TVControlsGame.MirrorSlot}");
        Ok(driver, "press pad.north");
        Ok(driver, "expect AIPortalMirror.PortalOn == true");
        Ok(driver, "expect AIHumanCharacterController.ItemsView == false");
        Ok(driver, "expect TVControlsGame.SelectionNo == 0");
    }
}
