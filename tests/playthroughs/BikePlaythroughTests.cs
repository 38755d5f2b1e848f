/*
 * Rides the bike through one whole trip in the real game, once per edition. The script prepares
 * the saved preferences, boots and starts a game, then puts the ranger beside the bike and waits
 * for mounting. Riding.RideTrack drives it in legs, after which the test pauses, dismounts by
 * somersault and walks away. Positions and flags are read straight from the game objects, while
 * every action goes through the driver.
 */
using OrvelloApps.Carvale.Content;
using OrvelloApps.Carvale.Game;
using OrvelloApps.Carvale.Playtest;

namespace OrvelloApps.Carvale.Tests.Playthroughs;

/// <summary>The bike, and the snowmobile it is in the Olvane edition, ridden by keys in the real game.</summary>
public sealed class BikePlaythroughTests
{
    [Theory]
    [InlineData("sevrin")]
    [InlineData("olvane")]
    public void The_ranger_rides_200_m_upright_pauses_somersaults_off_and_walks_on(string edition)
    {
        using var driver = new Driver(new DriverOptions(Edition.Find(edition)!, Platform.Find("desktop")!, 7));
        foreach (var line in (string[])[$"pref {MainLoop.ItemKeyOf(MainLoop.BikeItem)} 2", .. Steps.ReturningPlayer, "boot", "wait 10", "click Play", "wait 45"])
            Steps.Ok(driver, line);
        var bike = driver.World!.FindFirst<BikeMain>()!;
        var ranger = driver.World.FindFirst<MainLoop>()!.OurHumanAI!;
        Assert.True(bike.BikeOn);
        // A point 1.5 to the right of the bike, and 0.5 higher in the command below, puts the
        // ranger close enough for mounting to begin by itself.
        var beside = bike.BikeTransform.Position + bike.BikeTransform.Right * 1.5f;
        // Invariant formatting keeps the decimal point, which the script line needs whatever the
        // machine's culture.
        Steps.Ok(driver, FormattableString.Invariant($"set SceneController.RangerTransform {beside.X} {beside.Y + 0.5f} {beside.Z}"));
        Steps.Ok(driver, "until BikeMain.BikeMount == true within 30", "walking up to the bike");
        Steps.Ok(driver, "until BikeMain.BikeRide == true within 90", "getting on");
        Assert.True(ranger.BikeRide);
        Assert.Equal(edition == "olvane", bike.SkidooObj!.ActiveInHierarchy);
        Assert.Equal(edition != "olvane", bike.BikeRideWheelsObj!.ActiveSelf);

        // The Y of the bike's up vector is 1 when upright and 0 when lying on its side; the limit
        // of 0.7 allows a lean of about 45 degrees. It is sampled at the end of each leg.
        var lowest = 1f;
        var start = bike.BikeTransform.Position;
        // Distance is measured in a straight line from the start, so riding in circles does not
        // count. Each leg asks for what remains: after 60 m the next asks for 140.
        for (var leg = 0; leg < 8 && Vector3.Distance(start, bike.BikeTransform.Position) < 200; leg++)
        {
            Riding.RideTrack(driver, bike.BikeTransform, 200 - Vector3.Distance(start, bike.BikeTransform.Position), 120);
            lowest = MathF.Min(lowest, bike.BikeTransform.Up.Y);
        }
        Assert.True(Vector3.Distance(start, bike.BikeTransform.Position) >= 200, $"the bike stuck at {bike.BikeTransform.Position}");
        Assert.True(lowest > 0.7f, $"the bike fell over: up {lowest}");

        Steps.Ok(driver, "press M");
        Steps.Ok(driver, "wait 40");
        Steps.Ok(driver, "expect SceneController.GamePaused == true");
        Steps.Ok(driver, "press Escape");
        Steps.Ok(driver, "wait 40");
        // Pausing and resuming must not leave the handbrake applied.
        Assert.Equal(0, bike.handbrakeValue);

        Steps.Ok(driver, "press Enter");
        Steps.Ok(driver, "expect BikeMain.HumanSomersault == true");
        Steps.Ok(driver, "until AIHumanCharacterController.HumanObj == true within 150", "the somersault");
        Assert.False(ranger.BikeRide || bike.BikeRide);
        Assert.True(bike.EnterCounter.Showing);
        var stood = ranger.Ranger.Position;
        Steps.Ok(driver, "hold S");
        Steps.Ok(driver, "wait 45");
        Steps.Ok(driver, "release S");
        Assert.True(Vector3.Distance(stood, ranger.Ranger.Position) > 2, "the ranger does not walk on");
        // The bike keeps moving without its rider; becoming kinematic marks that it has come to
        // rest.
        Steps.Ok(driver, "until BikeMain.BikeRigidBody.IsKinematic == true within 1000", "the riderless bike coming to rest");
        // Cuts the three characters "ok " off the reply, leaving the list, which must be empty.
        Assert.Equal("[]", driver.Execute("audit")![3..]);
    }
}
