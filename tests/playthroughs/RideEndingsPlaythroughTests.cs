/*
 * Runs three vehicles against two endings, six sessions in all, through one path: boot, board,
 * ride for a while, end the game, start another and look for leftovers. Board differs by vehicle
 * and hands back the common VehicleRide, from which the test takes the ranger and camera it
 * checks. Those references are held across the ending, so the new game is judged on the same
 * objects that the ride had changed.
 */
using OrvelloApps.Carvale.Content;
using OrvelloApps.Carvale.Game;
using OrvelloApps.Carvale.Playtest;

namespace OrvelloApps.Carvale.Tests.Playthroughs;

/// <summary>A game that ends while the ranger rides the bike, the horse or the boat, by his death or by going home, and the clean game after it.</summary>
[LongRunning]
public sealed class RideEndingsPlaythroughTests
{
    /// <summary>Boards the vehicle as a player would and returns it; the ride is under way when this returns.</summary>
    static VehicleRide Board(Driver driver, string vehicle)
    {
        var world = driver.World!;
        // Invariant formatting keeps a point as the decimal mark on any machine. The ranger is put
        // one unit above the given spot, so the horse's offset of 1 in Y leaves him two units
        // above the horse's own position.
        void PutRanger(Vector3 at) => Steps.Ok(driver, FormattableString.Invariant($"set SceneController.RangerTransform {at.X} {at.Y + 1} {at.Z}"));
        switch (vehicle)
        {
            case "bike":
                var bike = world.FindFirst<BikeMain>()!;
                PutRanger(bike.BikeTransform.Position + bike.BikeTransform.Right * 1.5f);
                Steps.Ok(driver, "until BikeMain.BikeRide == true within 120", "getting on the bike");
                return bike;
            case "horse":
                var horse = world.FindFirst<AHorseCharacterController>()!;
                PutRanger(horse.HorseTrans.Position + new Vector3(-10, 1, 10));
                Steps.Ok(driver, "wait 30");
                Steps.Ok(driver, "press 4");
                Steps.Ok(driver, "until AHorseCharacterController.HorseRide == true within 400", "the horse coming to the whistle");
                // HorseRide can be true while HorseMount is still set, so this second wait keeps
                // the test from steering before the mounting is over.
                Steps.Ok(driver, "until AHorseCharacterController.HorseMount == false within 90");
                return horse;
            // Any other name ends up here, and the item switch in the test does the same, so a new
            // vehicle needs a case in both.
            default:
                var boat = world.FindFirst<RiverBoatMain>()!;
                PutRanger(boat.BoatEnterTransform.Position - boat.BoatTransform.Right * 2);
                Steps.Ok(driver, "wait 3");
                // He was placed two units to the boat's left of the entry point, and D walks him
                // across. The key is let go once the boat can be driven, so that it is not still
                // down during the ride.
                Steps.Ok(driver, "hold D");
                Steps.Ok(driver, "until RiverBoatMain.CanDriveBoat == true within 120", "stepping aboard");
                Steps.Ok(driver, "release D");
                return boat;
        }
    }

    [Theory]
    [InlineData("bike", "death")]
    [InlineData("bike", "home")]
    [InlineData("horse", "death")]
    [InlineData("horse", "home")]
    [InlineData("boat", "death")]
    [InlineData("boat", "home")]
    public void Dying_or_going_home_while_riding_is_followed_by_a_clean_new_game(string vehicle, string ending)
    {
        var item = vehicle switch { "bike" => MainLoop.BikeItem, "horse" => MainLoop.HorseItem, _ => MainLoop.RiverBoatItem };
        using var driver = new Driver(new DriverOptions(Edition.Find("sevrin")!, Platform.Find("desktop")!, 11));
        // The vehicle's item is stored as 2 before boot, the same value the shop leaves after a
        // purchase, so the ride is there without buying it.
        foreach (var line in (string[])[$"pref {MainLoop.ItemKeyOf(item)} 2", .. Steps.ReturningPlayer, "boot", "wait 10", "click Play", "wait 45"])
            Steps.Ok(driver, line);
        var ride = Board(driver, vehicle);
        var ranger = ride.OurHumanAI;
        var camera = ride.OurShooterGameCamera;
        Assert.False(ranger.HumanObj.ActiveSelf);
        Steps.Ok(driver, "hold W");
        Steps.Ok(driver, "wait 45");
        Steps.Ok(driver, "release W");
        // Both branches must end where Play can be clicked. Death has to wait for ContinueObj
        // before its button is used, while going home passes through the screen that M brings up.
        if (ending == "death")
        {
            Steps.Ok(driver, "call MainLoop.HealthMinus 500");
            Steps.Ok(driver, "until MainLoop.ContinueObj == true within 150");
            Steps.Ok(driver, "click \"Back to camp\"");
        }
        else
        {
            Steps.Ok(driver, "press M");
            Steps.Ok(driver, "wait 40");
            Steps.Ok(driver, "click Home");
        }
        Steps.Ok(driver, "wait 5");
        Steps.Ok(driver, "click Play");
        Steps.Ok(driver, "wait 30");

        // The new game starts on foot, with nothing of the last ride left on the ranger or the camera.
        Assert.True(ranger.HumanObj.ActiveSelf, "the walking ranger is not back");
        Assert.False(ride.HumanSubObj.ActiveInHierarchy, $"the rider still shows at {ride.HumanSubTransform.Position}");
        // Comparing tuples makes a failure show all three flags at once.
        Assert.Equal((false, false, false), (ranger.BikeRide, ranger.HorseRide, ranger.RangerDead));
        Assert.Equal((false, false, false), (camera.BikeRide, camera.HorseRide, camera.BoatRide));
        // Flags alone would not show a ranger who is stuck, so he must also cover more than two
        // units with W held.
        var start = ranger.Ranger.Position;
        Steps.Ok(driver, "hold W");
        Steps.Ok(driver, "wait 45");
        Steps.Ok(driver, "release W");
        Assert.True(Vector3.Distance(start, ranger.Ranger.Position) > 2, "the ranger does not walk in the new game");
        Assert.Equal("[]", driver.Execute("audit")![3..]);
    }
}
