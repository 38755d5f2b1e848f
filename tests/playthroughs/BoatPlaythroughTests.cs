using OrvelloApps.Carvale.Content;
using OrvelloApps.Carvale.Game;
using OrvelloApps.Carvale.Playtest;

namespace OrvelloApps.Carvale.Tests.Playthroughs;

/// <summary>The river boat in the real game: boarded from the bank, driven round the lake by keys and landed.</summary>
public sealed class BoatPlaythroughTests
{
    [Fact]
    public void The_ranger_boards_from_the_bank_drives_200_m_on_the_lake_runs_ashore_lands_and_walks_on()
    {
        using var driver = new Driver(new DriverOptions(Edition.Find("sevrin")!, Platform.Find("desktop")!, 9));
        foreach (var line in (string[])[$"pref {MainLoop.ItemKeyOf(MainLoop.RiverBoatItem)} 2", .. Steps.ReturningPlayer, "boot", "wait 10", "click Play", "wait 45"])
            Steps.Ok(driver, line);
        var boat = driver.World!.FindFirst<RiverBoatMain>()!;
        var ranger = driver.World.FindFirst<MainLoop>()!.OurHumanAI!;
        var bank = boat.BoatEnterTransform.Position - boat.BoatTransform.Right * 2;
        Steps.Ok(driver, FormattableString.Invariant($"set SceneController.RangerTransform {bank.X} {bank.Y + 1} {bank.Z}"));
        Steps.Ok(driver, "wait 3");
        // Straight out from the bank is the boat's right: walk that way to its boarding point.
        Steps.Ok(driver, "hold D");
        Steps.Ok(driver, "until RiverBoatMain.CanDriveBoat == true within 120", "stepping aboard");
        Steps.Ok(driver, "release D");
        Assert.False(ranger.HumanObj.ActiveSelf);

        // Out onto the lake and round in wide loops, steering away from the shore.
        var water = boat.BoatTransform.Position.Y;
        var travelled = 0f;
        var last = boat.BoatTransform.Position;
        Steps.Ok(driver, "hold D");
        Steps.Ok(driver, "wait 60");
        Steps.Ok(driver, "release D");
        Steps.Ok(driver, "hold W");
        for (var frame = 0; frame < 1200 && travelled < 200; frame += 5)
        {
            Steps.Ok(driver, frame % 120 < 40 ? "hold D" : "release D");
            Steps.Ok(driver, "wait 5");
            travelled += Vector3.Distance(last, boat.BoatTransform.Position);
            last = boat.BoatTransform.Position;
            Assert.Equal(water, boat.BoatTransform.Position.Y, 0.01f);
        }
        Steps.Ok(driver, "release D");
        Assert.True(travelled >= 200, $"the boat went only {travelled} m");

        Steps.Ok(driver, "press M");
        Steps.Ok(driver, "wait 40");
        Steps.Ok(driver, "press Escape");
        Steps.Ok(driver, "wait 40");

        // Straight on until the bow runs aground, then turned beside the bank until the exit lies over land.
        Steps.Ok(driver, "wait 300");
        Steps.Ok(driver, "until RiverBoatMain.speedForward < 0.2 within 600", "running ashore");
        Steps.Ok(driver, "release W");
        Steps.Ok(driver, "hold D");
        Steps.Ok(driver, "until RiverBoatMain.WalkButtonGUIObj == true within 240", "turning along the bank");
        Steps.Ok(driver, "release D");
        Steps.Ok(driver, "press Enter");
        Steps.Ok(driver, "expect AIHumanCharacterController.HumanObj == true");
        Assert.False(boat.CanDriveBoat);
        Assert.True(boat.BoatRigidBody.IsKinematic);
        var stood = ranger.Ranger.Position;
        Steps.Ok(driver, "wait 20");
        Steps.Ok(driver, "hold S");
        Steps.Ok(driver, "wait 90");
        Steps.Ok(driver, "release S");
        Assert.True(Vector3.Distance(stood, ranger.Ranger.Position) > 2, "the ranger does not walk on");
        Steps.Ok(driver, "expect RiverBoatMain.EnterCounter.Object == true");
        Assert.Equal("[]", driver.Execute("audit")![3..]);
    }
}
