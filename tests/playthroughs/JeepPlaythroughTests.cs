/*
 * Follows the jeep through boarding, driving, fuel, pausing, leaving and restarting. Game prepares
 * a running game with a chosen amount of fuel, and WalkUp brings the ranger aboard with real key
 * presses, returning only when the jeep can be driven. DriveTrack then hands the steering to
 * Riding and judges the result. The tests add what should end the ride: the player's own choice,
 * death, going home or a dry tank.
 */
using OrvelloApps.Carvale.Content;
using OrvelloApps.Carvale.Game;
using OrvelloApps.Carvale.Playtest;

namespace OrvelloApps.Carvale.Tests.Playthroughs;

/// <summary>The jeep in the real game, driven only by keys and the mouse.</summary>
[LongRunning]
public sealed class JeepPlaythroughTests
{
    /// <summary>A game with the jeep owned; a game starts with at least a full can, so the tank is set afterwards.</summary>
    static Driver Game(int level = 100, int cans = 1)
    {
        // Ownership of the driver passes to the caller, and two games in one test must be disposed
        // separately.
        var driver = new Driver(new DriverOptions(Edition.Find("sevrin")!, Platform.Find("desktop")!, 3));
        foreach (var line in (string[])[$"pref {MainLoop.ItemKeyOf(MainLoop.JeepItem)} 2", .. Steps.ReturningPlayer, "boot", "wait 10", "click Play", "wait 45", $"pref GasLevelNo {level}", $"pref GasCansNo {cans}"])
            Steps.Ok(driver, line);
        return driver;
    }

    /// <summary>
    /// Puts the ranger a few steps to the left of the jeep and walks him to its door with the keys that move him that
    /// way relative to the view.
    /// </summary>
    internal static CarMain WalkUp(Driver driver)
    {
        // The tank must hold something by now: an empty one refuses the ranger, and the wait for
        // JeepEnter below would run out.
        var jeep = driver.World!.FindFirst<CarMain>()!;
        var side = jeep.JeepTransform.Right;
        var from = jeep.JeepTransform.Position - side * 5;
        // Invariant formatting keeps the decimal point in the command text whatever the machine's
        // culture; the extra 0.3 sets the ranger down from just above the jeep's height.
        Steps.Ok(driver, FormattableString.Invariant($"set SceneController.RangerTransform {from.X} {from.Y + 0.3f} {from.Z}"));
        Steps.Ok(driver, "wait 3");
        var forward = Steps.Vector(Steps.Ok(driver, "get ShooterGameCamera.Transform.Forward")) with { Y = 0 };
        // With the height dropped, a camera looking down leaves a forward shorter than 1; without
        // normalizing, the dot products below would shrink and could miss the 0.38 threshold.
        forward = Vector3.Normalize(forward);
        var right = Vector3.Cross(Vector3.UnitY, forward);
        var (ahead, across) = (Vector3.Dot(side, forward), Vector3.Dot(side, right));
        var keys = new List<string>();
        // Picks one of eight walking directions. For a level direction the larger of the two
        // values is at least 0.71, so at least one key is held; a second joins it when the door
        // lies more than about 22 degrees off the view's axis.
        if (ahead > 0.38f) keys.Add("W");
        if (ahead < -0.38f) keys.Add("S");
        if (across > 0.38f) keys.Add("D");
        if (across < -0.38f) keys.Add("A");
        foreach (var key in keys) Steps.Ok(driver, $"hold {key}");
        Steps.Ok(driver, "until CarMain.JeepEnter == true within 150", "walking up to the jeep");
        // Released before the wait for the wheel, so that no walking key is still down when the
        // jeep begins to obey the same keys.
        foreach (var key in keys) Steps.Ok(driver, $"release {key}");
        Steps.Ok(driver, "until CarMain.CanJeepDrive == true within 90", "climbing in");
        return jeep;
    }

    static void DriveTrack(Driver driver, CarMain jeep, float metres)
    {
        // RideTrack's result is the distance managed, so a jeep that gets stuck early shows up as
        // a value below the one asked for.
        Assert.True(Riding.RideTrack(driver, jeep.JeepTransform, metres) >= metres, $"the jeep stuck at {jeep.JeepTransform.Position}");
        // An upward part of 0.8 allows a tilt of up to about 37 degrees.
        Assert.True(jeep.JeepTransform.Up.Y > 0.8f, "the jeep turned over");
    }

    [Fact]
    public void The_ranger_walks_up_drives_200_m_up_the_track_pauses_gets_out_and_walks_on()
    {
        using var driver = Game();
        var world = driver.World!;
        // The result is dropped on purpose: the call clears the sounds started so far, so
        // JeepStart below must come from this boarding.
        world.Audio.TakeStarted();
        var jeep = WalkUp(driver);
        var ranger = world.FindFirst<MainLoop>()!.OurHumanAI!;
        Assert.True(ranger.RangerInJeep);
        // Two figures stand for the ranger: the walking one is off while the one in the seat is
        // on, and getting out swaps them back.
        Assert.False(ranger.HumanObj.ActiveSelf);
        Assert.True(jeep.HumanSubObj.ActiveSelf);
        Assert.True(jeep.GasCansGUIObj!.ActiveInHierarchy);

        Assert.Contains(world.Audio.TakeStarted(), n => n.Contains("JeepStart"));
        DriveTrack(driver, jeep, 200);
        Assert.True(jeep.EngineIdleSound.IsPlaying);
        Assert.True(jeep.EngineIdleSound.Pitch > 2, "the engine does not rise with the speed");
        // The creatures, the camera and the map see the ranger where the jeep is.
        Assert.True(Vector3.Distance(ranger.Ranger.Position, jeep.JeepTransform.Position) < 2);

        // The handbrake at speed locks the wheels: they smoke and leave marks on the ground.
        Steps.Ok(driver, "hold Space");
        Steps.Ok(driver, "wait 20");
        Steps.Ok(driver, "release Space");
        var terrain = world.FindFirst<IslandData>()!.Island.Terrain;
        var marks = world.FindFirst<CarController>()!.m_WheelEffects.SelectMany(e => e.SkidTrail!.Points).ToArray();
        // Needed before the check on every mark, which would pass on an empty list.
        Assert.NotEmpty(marks);
        Assert.All(marks, m => Assert.InRange(m.Position.Y - terrain.HeightAt(m.Position.X, m.Position.Z), -0.1f, 0.15f));

        Steps.Ok(driver, "press M");
        Steps.Ok(driver, "wait 40");
        Steps.Ok(driver, "expect PauseMessages.MapJeep.Marker == true");
        Steps.Ok(driver, "press Escape");
        Steps.Ok(driver, "wait 40");
        Steps.Ok(driver, "expect SceneController.GamePaused == false");
        Steps.Ok(driver, "hold S");
        // The jeep is brought almost to rest before Enter is pressed to get out.
        Steps.Ok(driver, "until CarMain.speedForward < 0.3 within 200", "braking");
        Steps.Ok(driver, "release S");

        Steps.Ok(driver, "press Enter");
        // Leaving takes two stages: JeepExit is set at once, while the walking figure returns only
        // some frames later.
        Steps.Ok(driver, "expect CarMain.JeepExit == true");
        Steps.Ok(driver, "until AIHumanCharacterController.HumanObj == true within 90", "getting out");
        Assert.False(ranger.RangerInJeep);
        Assert.False(jeep.HumanSubObj.ActiveSelf);
        Assert.True(jeep.EnterCounter.Showing);
        // Beside the jeep while the countdown shows: not taken aboard again.
        Steps.Ok(driver, "wait 60");
        Assert.False(jeep.JeepEnter || jeep.CanJeepDrive);
        var stood = ranger.Ranger.Position;
        Steps.Ok(driver, "hold S");
        Steps.Ok(driver, "wait 45");
        Steps.Ok(driver, "release S");
        Assert.True(Vector3.Distance(stood, ranger.Ranger.Position) > 2, "the ranger does not walk on");
        // Execute gives the raw reply, so its first three characters are cut off; what is left
        // must be an empty list.
        Assert.Equal("[]", driver.Execute("audit")![3..]);
    }

    /// <summary>
    /// Both endings catch the ranger at the wheel of a moving jeep, without the normal way out
    /// through Enter.
    /// </summary>
    [Theory]
    [InlineData("death")]
    [InlineData("home")]
    public void Dying_or_going_home_at_the_wheel_is_followed_by_a_clean_new_game(string ending)
    {
        using var driver = Game();
        var jeep = WalkUp(driver);
        Steps.Ok(driver, "hold W");
        Steps.Ok(driver, "wait 60");
        if (ending == "death")
        {
            Steps.Ok(driver, "call MainLoop.HealthMinus 500");
            Steps.Ok(driver, "until MainLoop.ContinueObj == true within 120");
            Steps.Ok(driver, "release W");
            Steps.Ok(driver, "click \"Back to camp\"");
        }
        else
        {
            Steps.Ok(driver, "release W");
            Steps.Ok(driver, "press M");
            Steps.Ok(driver, "wait 40");
            Steps.Ok(driver, "click Home");
        }
        // Checked before Play is clicked: the jeep is already frozen and its seat empty on the way
        // back, not only when the next game starts.
        Assert.True(jeep.JeepRigidBody.IsKinematic);
        Assert.False(jeep.HumanSubObj.ActiveSelf);
        Steps.Ok(driver, "wait 5");
        Steps.Ok(driver, "click Play");
        Steps.Ok(driver, "wait 30");
        var ranger = driver.World!.FindFirst<MainLoop>()!.OurHumanAI!;
        // The jeep, the ranger and the camera each keep their own note of the ride; one left set
        // would start the new game half aboard.
        Assert.False(jeep.CanJeepDrive || ranger.RangerInJeep || jeep.OurShooterGameCamera.CanJeepDrive);
        Assert.True(ranger.HumanObj.ActiveSelf);
        Assert.True(Vector3.Distance(jeep.JeepTransform.Position, jeep.JeepStartTransform.Position) < 0.01f);
        Assert.Equal("[]", driver.Execute("audit")![3..]);
        // Boarding again shows that the reset jeep still works, not just that its flags are clear.
        WalkUp(driver);
    }

    [Fact]
    public void An_empty_tank_refuses_the_ranger_and_a_last_drop_puts_him_out()
    {
        // The block disposes the first game before the second one is created.
        using (var dry = Game(level: 0, cans: 0))
        {
            var jeep = dry.World!.FindFirst<CarMain>()!;
            // Put straight at the door, 1.2 to the jeep's left, so that 30 frames without boarding
            // can only mean a refusal and not a walk that fell short.
            var door = jeep.JeepTransform.Position - jeep.JeepTransform.Right * 1.2f;
            Steps.Ok(dry, FormattableString.Invariant($"set SceneController.RangerTransform {door.X} {door.Y + 0.3f} {door.Z}"));
            Steps.Ok(dry, "wait 30");
            Assert.False(jeep.JeepEnter || jeep.CanJeepDrive);
            Assert.True(jeep.GasCansGUIObj!.ActiveInHierarchy, "the empty gauge shows");
        }
        using var driver = Game(level: 1, cans: 0);
        var car = WalkUp(driver);
        // 1 % lasts 76 frames; the next step finds the tank dry and puts the ranger out.
        Steps.Ok(driver, "until CarMain.JeepExit == true within 200", "running dry");
        // No driving key is held in this part, so the tank runs dry with the jeep left standing.
        Steps.Ok(driver, "until AIHumanCharacterController.HumanObj == true within 90");
        Assert.Equal(0, driver.World!.Preferences.GetInt("GasLevelNo"));
        Assert.False(car.CanJeepDrive);
    }
}
