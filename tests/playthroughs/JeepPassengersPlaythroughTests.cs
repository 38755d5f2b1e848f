/*
 * Checks who gets a seat in the jeep when more survivors follow than it has room for, and that the
 * seats are emptied again. Both tests call Start for a running game and then Board, which needs
 * that game in play and returns once the ranger can drive. From there one test drives, brakes and
 * gets out, while the other leaves for the home screen with the riders still seated. Expectations
 * are read partly through driver commands and partly straight from the game's objects, so both
 * views of the game have to agree.
 */
using System.Globalization;
using OrvelloApps.Carvale.Content;
using OrvelloApps.Carvale.Game;
using OrvelloApps.Carvale.Playtest;

using static OrvelloApps.Carvale.Tests.Playthroughs.Steps;

namespace OrvelloApps.Carvale.Tests.Playthroughs;

/// <summary>
/// The fort's survivors ride along in the jeep: followers climb into its four seats as the ranger boards, ride where
/// he drives and get off where he gets out. Scripts arrange where the ranger and the figures stand; the player acts
/// through the keys.
/// </summary>
public sealed class JeepPassengersPlaythroughTests : IDisposable
{
    /// <summary>
    /// xunit builds a new instance for each test, so the two tests never share a save directory.
    /// </summary>
    readonly string saves = Directory.CreateTempSubdirectory("carvale-riders-").FullName;

    /// <summary>
    /// Runs after the test method has returned, when its driver is already disposed and no longer
    /// needs the directory.
    /// </summary>
    public void Dispose() => Directory.Delete(saves, recursive: true);

    /// <summary>
    /// The caller owns the returned driver and must dispose it. Preferences are sent before boot so
    /// that the game finds them when it starts.
    /// </summary>
    Driver Start()
    {
        var driver = new Driver(new DriverOptions(Edition.Find("morvid-persk")!, Platform.Find("desktop")!, 3, saves));
        Ok(driver, string.Create(CultureInfo.InvariantCulture, $"pref {MainLoop.ItemKeyOf(MainLoop.JeepItem)} 2"));
        foreach (var line in ReturningPlayer) Ok(driver, line);
        Ok(driver, "boot");
        Ok(driver, "wait 10");
        Ok(driver, "click Play");
        Ok(driver, "expect MainLoop.InMenu == false");
        Ok(driver, "wait 30");
        return driver;
    }

    /// <summary>
    /// Casts from 30 above the point over a length of 80, so ground as far as 50 below it is still
    /// found: for a height of 10 the ray runs from 40 down to -40. With no hit the point comes back
    /// unchanged.
    /// </summary>
    static Vector3 Ground(World world, Vector3 at) =>
        world.Physics.Raycast(at + Vector3.UnitY * 30, -Vector3.UnitY, out var hit, 80, LayerMask.Of(EnvironmentLayers.Ground)) ? hit.Point : at;

    /// <summary>
    /// Five survivors gathered round the ranger a few steps from the jeep's side, the other slots held still; once all
    /// five follow him he walks to the door with the keys that take him there.
    /// </summary>
    static (CarMain Jeep, AIMorvidController[] Five) Board(Driver driver)
    {
        var world = driver.World!;
        var jeep = world.FindFirst<CarMain>()!;
        Assert.True(jeep.JeepOn);
        var slots = world.FindAll<AIMorvidController>();
        var five = slots.Where(s => s.HumanAlive).Take(5).ToArray();
        Assert.Equal(5, five.Length);
        // With the rest switched off, only the chosen five can compete for the four seats.
        foreach (var other in slots.Except(five)) other.AllOn = false;

        var side = jeep.JeepTransform.Right;
        // Six to the jeep's left, so walking along side leads to the door.
        var from = jeep.JeepTransform.Position - side * 6;
        Ok(driver, FormattableString.Invariant($"set SceneController.RangerTransform {from.X} {from.Y + 0.3f} {from.Z}"));
        Ok(driver, "wait 3");
        for (var i = 0; i < five.Length; i++)
        {
            // Steps of 72 degrees (0, 72, 144, 216, 288) spread the five evenly on a circle of
            // radius 2.5, whose centre lies 2 beyond the ranger, on the side away from the jeep.
            var around = MathX.Rad(72 * i);
            var at = Ground(world, from - side * 2 + new Vector3(MathF.Cos(around), 0, MathF.Sin(around)) * 2.5f);
            var survivor = five[i];
            // The agent is off while the transform is moved by hand and starts again from the new
            // place.
            survivor.HumanNavMeshAgent.IsEnabled = false;
            survivor.HumanTransform.Position = at;
            survivor.HumanNavMeshAgent.IsEnabled = true;
        }
        // Looks again after every 5 frames and stops early once all five follow; after 200 frames
        // the assertion below reports the failure.
        for (var frame = 0; frame < 200 && !five.All(s => s.HumanFollowRanger); frame += 5) Ok(driver, "wait 5");
        Assert.True(five.All(s => s.HumanFollowRanger), "the survivors round the ranger do not follow him");

        var forward = Vector3.Normalize(Vector(Ok(driver, "get ShooterGameCamera.Transform.Forward")) with { Y = 0 });
        var right = Vector3.Cross(Vector3.UnitY, forward);
        var (ahead, across) = (Vector3.Dot(side, forward), Vector3.Dot(side, right));
        var keys = new List<string>();
        // The two dot products are the cosine and sine of the angle between view and door, and
        // 0.38 is about the sine of 22 degrees. A door 45 degrees to the right gives 0.71 and
        // 0.71, so W and D; one 10 degrees off gives 0.98 and 0.17, so W alone.
        if (ahead > 0.38f) keys.Add("W");
        if (ahead < -0.38f) keys.Add("S");
        if (across > 0.38f) keys.Add("D");
        if (across < -0.38f) keys.Add("A");
        foreach (var key in keys) Ok(driver, $"hold {key}");
        Ok(driver, "until CarMain.JeepEnter == true within 150", "walking up to the jeep");
        // Let go before the ranger takes the wheel, where W and S would drive and brake.
        foreach (var key in keys) Ok(driver, $"release {key}");
        Ok(driver, "until CarMain.CanJeepDrive == true within 90", "climbing in");
        return (jeep, five);
    }

    [Fact]
    public void Four_followers_ride_in_the_jeeps_seats_a_fifth_stays_on_foot_and_all_four_get_off_where_the_ranger_does()
    {
        using var driver = Start();
        var world = driver.World!;
        var fort = world.FindFirst<SceneCharacters>()!;
        var (jeep, five) = Board(driver);

        var riders = five.Where(s => s.HumanEnterJeep).ToArray();
        Assert.Equal(4, riders.Length);
        Assert.Equal(4, fort.JeepPassengersNo);
        // A seated rider is parented to his seat, so four distinct parents prove that no two share
        // one.
        var seats = riders.Select(r => r.HumanTransform.Parent).ToArray();
        Assert.Equal(4, seats.Distinct().Count());
        Assert.All(seats, seat => Assert.Contains(seat, fort.JeepPoTrans));
        var walker = five.Single(s => !s.HumanEnterJeep);
        Assert.True(walker.HumanFollowRanger, "the survivor left out no longer follows");
        Assert.Same(walker.HumanParentObj, walker.HumanTransform.Parent);

        // They ride where the jeep goes, huddled in their seats.
        var parked = jeep.JeepTransform.Position;
        Ok(driver, "hold W");
        Ok(driver, "wait 50");
        Ok(driver, "release W");
        Ok(driver, "hold S");
        Ok(driver, "until CarMain.speedForward < 0.3 within 200", "braking");
        Ok(driver, "release S");
        Assert.True(Vector3.Distance(parked, jeep.JeepTransform.Position) > 5, "the jeep hardly moved");
        Assert.All(riders, r => Assert.True(Vector3.Distance(r.HumanTransform.Position, jeep.JeepTransform.Position) < 2, "a rider was left behind"));
        Assert.All(riders, r => Assert.True(r.HumanAnimation.IsPlaying(AIMorvidController.Clips.Cower)));
        // A rider's collider object is off while he sits; it has to be back on once he is set
        // down.
        Assert.All(riders, r => Assert.False(r.HumanColObj.ActiveSelf));

        Ok(driver, "press Enter");
        Ok(driver, "until CarMain.JeepGettingOut == true within 120", "getting out");
        Ok(driver, "wait 2");
        Assert.Equal(0, fort.JeepPassengersNo);
        foreach (var r in riders)
        {
            Assert.False(r.HumanEnterJeep);
            Assert.Same(r.HumanParentObj, r.HumanTransform.Parent);
            Assert.True(Vector3.Distance(MathX.Flat(r.HumanTransform.Position), MathX.Flat(jeep.JeepHumanExitTrans.Position)) < 1, $"set down at {r.HumanTransform.Position}, not at {jeep.JeepHumanExitTrans.Position}");
            Assert.True(r.HumanColObj.ActiveSelf && r.HumanNavMeshAgent.IsEnabled);
        }
        // On foot again they walk on, and none falls through the ground.
        Ok(driver, "wait 60");
        Assert.All(riders, r => Assert.True(Math.Abs(r.HumanTransform.Position.Y - Ground(world, r.HumanTransform.Position).Y) < 0.6f, $"a rider stands at {r.HumanTransform.Position}"));
        Assert.Equal("[]", Ok(driver, "audit"));
    }

    /// <summary>
    /// The riders are never let out by the ranger here, so only the reset on the way to the next
    /// game can free the seats.
    /// </summary>
    [Fact]
    public void Going_home_with_riders_aboard_leaves_the_jeep_empty_for_the_next_game()
    {
        using var driver = Start();
        var fort = driver.World!.FindFirst<SceneCharacters>()!;
        var (_, five) = Board(driver);
        Assert.Equal(4, fort.JeepPassengersNo);

        Ok(driver, "press M");
        Ok(driver, "wait 40");
        Ok(driver, "click Home");
        Ok(driver, "wait 5");
        Ok(driver, "click Play");
        Ok(driver, "wait 30");
        Assert.Equal(0, fort.JeepPassengersNo);
        // Covers the fifth survivor too, who was on foot: neither he nor the riders may carry a
        // seat into the new game.
        Assert.All(five, s => Assert.False(s.HumanEnterJeep));
        Assert.All(five, s => Assert.Same(s.HumanParentObj, s.HumanTransform.Parent));
    }
}
