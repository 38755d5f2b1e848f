using OrvelloApps.Carvale.Content;
using OrvelloApps.Carvale.Game;
using OrvelloApps.Carvale.Playtest;

namespace OrvelloApps.Carvale.Tests.Playthroughs;

/// <summary>The zip line from the hilltop, used with the desktop's F key.</summary>
public sealed class ZipLinePlaythroughTests
{
    [Fact]
    public void At_the_start_F_straps_on_with_the_weapons_put_away_the_slide_ignores_an_early_release_and_lets_go_on_F_and_the_ranger_lands_and_walks_on()
    {
        using var driver = new Driver(new DriverOptions(Edition.Find("sevrin")!, Platform.Find("desktop")!, 11));
        foreach (var line in (string[])[.. Steps.ReturningPlayer, "boot", "wait 10", "click Play", "wait 45"]) Steps.Ok(driver, line);
        var zip = driver.World!.FindFirst<AIZipLineController>()!;
        var ranger = driver.World.FindFirst<MainLoop>()!.OurHumanAI!;
        var start = zip.HumanZipLineStartTransform.Position;
        Steps.Ok(driver, FormattableString.Invariant($"set SceneController.RangerTransform {start.X + 3} {start.Y + 0.5f} {start.Z}"));
        Steps.Ok(driver, "wait 10");
        Assert.False(zip.ItemStrapObj!.ActiveSelf);
        Steps.Ok(driver, FormattableString.Invariant($"set SceneController.RangerTransform {start.X + 0.3f} {start.Y + 0.5f} {start.Z}"));
        Steps.Ok(driver, "until AIZipLineController.ItemStrapObj == true within 20", "the strap showing at the start");

        // With the bow drawn: strapping on puts it away, and no weapon tile stays on the display for the ride.
        Steps.Ok(driver, "press 2");
        Assert.True(ranger.ItemCompoundBowBigObj!.ActiveSelf);
        Steps.Ok(driver, "press F");
        Assert.True(zip.ZipLineStrapOn);
        Assert.False(ranger.HumanObj.ActiveSelf);
        Assert.False(ranger.WeaponsGUIObj!.ActiveSelf);
        Assert.False(ranger.ItemCompoundBowBigObj.ActiveSelf);
        Assert.False(ranger.ItemPistolCrossbowBigObj!.ActiveSelf);
        Steps.Ok(driver, "until AIZipLineController.ZipLineInMotion == true within 60", "taking off");
        Steps.Ok(driver, "wait 20");
        Steps.Ok(driver, "press F");
        Assert.True(zip.ZipLineInMotion, "let go within the first 50 frames");
        var hook = zip.ZipLineMoveTrans.Position;
        Steps.Ok(driver, "wait 60");
        Assert.Equal(0.3f * 61, Vector3.Distance(hook, zip.ZipLineMoveTrans.Position), 0.5f);
        Assert.True(Vector3.Distance(ranger.Ranger.Position, zip.HumanZipLineFollowTransform.Position) < 0.01f);

        Steps.Ok(driver, "press F");
        Assert.True(zip.ZipLineRelease || zip.ZipLineLand, "F does not let go");
        Steps.Ok(driver, "until AIZipLineController.ZipLineLand == true within 30", "falling");
        Steps.Ok(driver, "until AIHumanCharacterController.HumanObj == true within 60", "landing");
        var ground = driver.World.Navigation.Grid!.SurfaceHeight(ranger.Ranger.Position.X, ranger.Ranger.Position.Z);
        Assert.True(MathF.Abs(ranger.Ranger.Position.Y - ground) < 0.6f, "the ranger lands off the ground");
        var stood = ranger.Ranger.Position;
        Steps.Ok(driver, "hold W");
        Steps.Ok(driver, "wait 45");
        Steps.Ok(driver, "release W");
        Assert.True(Vector3.Distance(stood, ranger.Ranger.Position) > 2, "the ranger does not walk on");
        Assert.Equal("[]", driver.Execute("audit")![3..]);
    }
}
