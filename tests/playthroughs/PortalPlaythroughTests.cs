/*
 * Throws the mirror portal twice in one game. The first mirror is walked into and must carry the
 * ranger to its destination, with the view widening and narrowing again; the second is left until
 * it vanishes, and its old place must then do nothing. Both halves share one driver, so the second
 * also depends on the first having ended cleanly.
 */
using OrvelloApps.Carvale.Content;
using OrvelloApps.Carvale.Game;
using OrvelloApps.Carvale.Playtest;

namespace OrvelloApps.Carvale.Tests.Playthroughs;

/// <summary>The mirror portal, thrown from the item view with its key and walked into.</summary>
public sealed class PortalPlaythroughTests
{
    [Fact]
    public void A_thrown_mirror_takes_the_ranger_to_its_destination_and_where_one_vanished_nothing_is_left()
    {
        using var driver = new Driver(new DriverOptions(Edition.Find("sevrin")!, Platform.Find("desktop")!, 13));
        // The portal's item is stored as 2 before boot, and the check of PortalActivate below
        // confirms that the game took it as available.
        foreach (var line in (string[])[$"pref {MainLoop.ItemKeyOf(MainLoop.PortalItem)} 2", .. Steps.ReturningPlayer, "boot", "wait 10", "click Play", "wait 45"])
            Steps.Ok(driver, line);
        var portal = driver.World!.FindFirst<AIPortalMirror>()!;
        var ranger = driver.World.FindFirst<MainLoop>()!.OurHumanAI!;
        Assert.True(portal.PortalActivate);
        // The start is drawn at random; the mirror is thrown from a shore where it lands on open ground.
        Steps.Ok(driver, "set SceneController.RangerTransform 432.5 1.6 53.5");
        Steps.Ok(driver, "wait 5");

        Steps.Ok(driver, "press Q");
        Steps.Ok(driver, "press 6");
        Assert.True(portal.PortalOn);
        // The arrival point is reckoned as 3.1 below the portal's camera: a camera at height 10
        // would give 6.9.
        var destination = portal.PortalCameraTransform.Position - Vector3.UnitY * 3.1f;
        Steps.Ok(driver, "until AIPortalMirror.EnterCounter.Object == true within 90", "the mirror growing");
        Assert.True(portal.PortalMirrorTransform.LocalScale.X >= 1);
        // W stays down until the arrival is reported and is released straight after, since further
        // walking would carry the ranger out of the 1.5 allowed around the destination.
        Steps.Ok(driver, "hold W");
        Steps.Ok(driver, "until AIPortalMirror.PortalHumanArrived == true within 200", "walking into the mirror");
        Steps.Ok(driver, "release W");
        Assert.True(Vector3.Distance(ranger.Ranger.Position, destination) < 1.5f, $"the ranger is at {ranger.Ranger.Position}, not {destination}");
        Assert.True(portal.GameCamera.FieldOfView > 100, "the view does not open wide on arrival");
        Steps.Ok(driver, "until AIPortalMirror.PortalOn == false within 30", "the view narrowing");
        Assert.Equal(60, portal.GameCamera.FieldOfView);

        // A second mirror left to stand: once it has vanished, its place takes nobody anywhere.
        Steps.Ok(driver, "press Q");
        Steps.Ok(driver, "press 6");
        Steps.Ok(driver, "until AIPortalMirror.EnterCounter.Object == true within 90");
        // The place is noted while the mirror still stands, because the ranger is put there after
        // it has gone.
        var stood = portal.PortalMirrorTransform.Position;
        Steps.Ok(driver, "until AIPortalMirror.PortalOn == false within 300", "the countdown");
        Assert.False(portal.PortalMirrorObj.ActiveSelf);
        // Invariant formatting keeps the decimal point whatever the machine's culture; a German
        // one would write 432,5.
        Steps.Ok(driver, FormattableString.Invariant($"set SceneController.RangerTransform {stood.X} {stood.Y + 0.3f} {stood.Z}"));
        Steps.Ok(driver, "wait 10");
        Assert.False(portal.PortalHumanArrived);
        Assert.True(Vector3.Distance(ranger.Ranger.Position, stood) < 2);
        // Execute gives the whole answer, so its first three characters are cut off before the
        // rest is compared with an empty list.
        Assert.Equal("[]", driver.Execute("audit")![3..]);
    }
}
