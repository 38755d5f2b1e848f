/*
 * Checks the choice of tour points on bare tables, then plays the whole game through the playtest
 * Driver to test the jeep's rifle. AtTheScope boots a game and brings the ranger to the scope; Aim
 * and Wall then set up a clear or a blocked shot, and script lines sent through Ok press the keys.
 * The checks read CarMain's state directly between those lines. Shots depend on the time since the
 * last one, so the waits between presses are part of what is tested.
 */
using OrvelloApps.Carvale.Content;
using OrvelloApps.Carvale.Game;
using OrvelloApps.Carvale.Playtest;

namespace OrvelloApps.Carvale.Tests.Game.Vehicles;

/// <summary>The jeep's rifle, scope and bullet camera, and the tour's choice of its next point.</summary>
[LongRunning]
public sealed class JeepRifleTests
{
    static Transform[] Table(params Vector3[] points)
    {
        var scene = new World(1).Scenes.Create("tour");
        // The points keep the order of the arguments, so a drawn index can be read straight off
        // the list in the test.
        return [.. points.Select((p, i) =>
        {
            var t = new SceneObject(scene, $"Point {i}").Transform;
            t.Position = p;
            return t;
        })];
    }

    [Fact]
    public void The_tour_heads_for_a_point_at_least_40_m_away_and_a_table_without_one_cannot_hang_the_game()
    {
        var table = Table(new(0, 0, 10), new(0, 0, 39.9f), new(0, 0, 40), new(0, 0, 300));
        // The draws are traced as 0 (10 m, refused), 1 (39.9 m, refused), 0 again (refused) and 2
        // (exactly 40 m, taken). The 3 left in the queue proves that the search stopped at the
        // first point that would do.
        var draws = new Queue<int>([0, 1, 0, 2, 3]);
        Assert.True(CarMain.DrawTourPoint(table, Vector3.Zero, _ => draws.Dequeue(), out var point));
        Assert.Equal(new Vector3(0, 0, 40), point);
        Assert.Single(draws);

        // Every point is near: the search gives up after its draws and the last one drawn stands.
        var near = Table(new(5, 0, 0), new(0, 0, 5));
        // The draws alternate between the two points, so the last of them has index (TourDraws -
        // 1) % 2, and the point handed back must be that one.
        var count = 0;
        Assert.True(CarMain.DrawTourPoint(near, Vector3.Zero, _ => count++ % 2, out point));
        Assert.Equal(CarMain.TourDraws, count);
        Assert.Equal(near[(CarMain.TourDraws - 1) % 2].Position, point);

        // An empty table must be answered before any draw, as this draw would throw.
        Assert.False(CarMain.DrawTourPoint([], Vector3.Zero, _ => throw new InvalidOperationException(), out _));
    }

    /// <summary>A game with the jeep owned and the ranger put in at its door and through its scope.</summary>
    static (Driver Driver, CarMain Jeep) AtTheScope()
    {
        var driver = new Driver(new DriverOptions(Edition.Find("sevrin")!, Platform.Find("desktop")!, 3));
        // Order matters: the first two preferences must stand before the game boots, while the
        // fuel is set once play has begun. Each line goes through Ok, so a refused one fails here
        // by its own text and not later as a puzzling state.
        foreach (var line in (string[])[$"pref {MainLoop.ItemKeyOf(MainLoop.JeepItem)} 2", "pref HavePlayedBefore 5", "boot", "wait 10", "click Play", "wait 45", "pref GasLevelNo 100", "pref GasCansNo 1"])
            Ok(driver, line);
        var jeep = driver.World!.FindFirst<CarMain>()!;
        // The door is taken as 1.2 m to the jeep's left, and the ranger is set down 0.3 m above
        // that spot.
        var door = jeep.JeepTransform.Position - jeep.JeepTransform.Right * 1.2f;
        // Invariant formatting keeps the decimal point under cultures that write a comma.
        Ok(driver, FormattableString.Invariant($"set SceneController.RangerTransform {door.X} {door.Y + 0.3f} {door.Z}"));
        Ok(driver, "until CarMain.CanJeepDrive == true within 120");
        Ok(driver, "press E");
        Ok(driver, "until ShooterGameCamera.InJeepRifleCam == true within 120");
        Ok(driver, "wait 2");
        return (driver, jeep);
    }

    static string Ok(Driver driver, string line)
    {
        // A null answer counts as success, and an answer may carry more text after its "ok".
        var answer = driver.Execute(line) ?? "ok";
        Assert.True(answer.StartsWith("ok", StringComparison.Ordinal), $"{line}: {answer}");
        return answer;
    }

    /// <summary>A wall of its own across the bullet's way, <paramref name="ahead"/> metres from the camera.</summary>
    static SceneObject Wall(CarMain jeep, float ahead)
    {
        var camera = jeep.CameraTransform;
        var wall = new SceneObject(jeep.Object.Scene, "Test Wall");
        // Taking the camera's rotation turns the wall square to the shot. Its centre stands at the
        // given distance, so the near face is a quarter of a metre closer.
        wall.Transform.SetPositionAndRotation(camera.Position + camera.Forward * ahead, camera.Rotation);
        wall.AddComponent(new BoxCollider { Size = new Vector3(40, 40, 0.5f) });
        return wall;
    }

    /// <summary>Turns the scope <paramref name="up"/> degrees up, towards the first heading with nothing in the bullet's way for 200 m.</summary>
    static void Aim(Driver driver, CarMain jeep, float up)
    {
        var camera = jeep.OurShooterGameCamera;
        camera.angleV = up;
        // Thirty-six turns of 10 degrees make one full circle, so the search ends even when no
        // heading is clear; the last heading then equals the first.
        for (var turn = 0; turn < 36; turn++, camera.angleH += 10)
        {
            // The direction is worked out from the angles, because the wait that lets the camera
            // follow them comes only after the loop. Pitch is negated since a positive turn about
            // X tips the view down.
            var way = Vector3.Transform(Vector3.UnitZ, Euler.ToQuaternion(new Vector3(-up, camera.angleH, 0)));
            if (!driver.World!.Physics.Raycast(jeep.CameraTransform.Position, way, out _, 200, jeep.BulletLayerMask)) break;
        }
        Ok(driver, "wait 2");
    }

    [Fact]
    public void Three_shots_empty_the_magazine_a_near_target_is_struck_at_once_and_a_miss_flies_175_m_and_counts_a_long_shot()
    {
        var (driver, jeep) = AtTheScope();
        using var _ = driver;
        var world = driver.World!;
        Assert.Equal(CarMain.Magazine, jeep.JeepRifleBulletsNo);
        // Slot 0 is left out: the cartridges shown are slots 1 to 3, and the first shot hides slot
        // 3.
        Assert.All(jeep.RiffleBulletGUIObj[1..], o => Assert.True(o!.ActiveSelf));
        Assert.True(jeep.ZoomScopeImage!.ActiveInHierarchy);
        Assert.True(jeep.OurShooterGameCamera.InJeepRifleCam);

        // A wall 20 m ahead: each shot strikes it at once, without the bullet camera.
        Aim(driver, jeep, 0);
        var wall = Wall(jeep, 20);
        Ok(driver, "wait 1");
        // The result is dropped on purpose, so the count further down starts from this point.
        world.Audio.TakeStarted();
        Ok(driver, "press Enter");
        Assert.False(jeep.BulletFiring);
        Assert.Same(wall.GetComponent<BoxCollider>(), jeep.RayHitSomething.Collider);
        Assert.Equal(2, jeep.JeepRifleBulletsNo);
        Assert.False(jeep.RiffleBulletGUIObj[3]!.ActiveSelf);
        // Pressed straight after a shot, this one is refused and the count stays at 2. The sounds
        // below agree: four presses, three shots heard.
        Ok(driver, "press Enter");
        Assert.Equal(2, jeep.JeepRifleBulletsNo);
        Ok(driver, "wait 15");
        Ok(driver, "press Enter");
        Assert.Equal(1, jeep.JeepRifleBulletsNo);
        Ok(driver, "wait 16");
        Ok(driver, "press Enter");
        // The third shot reloads: three cartridges again, and a longer wait before the next.
        Assert.Equal(CarMain.Magazine, jeep.JeepRifleBulletsNo);
        Assert.Equal(CarMain.ReloadGap, jeep.MinTimeBetweenPlays);
        var sounds = world.Audio.TakeStarted();
        Assert.Equal(3, sounds.Count(n => n == "RifleShot"));
        Assert.Single(sounds, n => n == "RifleReload");
        // A wait of 18 is not enough after a reload, though 15 was enough between ordinary shots;
        // the further 6 let the next shot go.
        Ok(driver, "wait 18");
        Ok(driver, "press Enter");
        Assert.Equal(CarMain.Magazine, jeep.JeepRifleBulletsNo);
        Ok(driver, "wait 6");
        Ok(driver, "press Enter");
        Assert.Equal(2, jeep.JeepRifleBulletsNo);

        // Up into the sky: the bullet camera rides the shot until it is 175 m out, and that counts a long shot.
        world.Destroy(wall);
        Aim(driver, jeep, 35);
        Ok(driver, "wait 18");
        Ok(driver, "press Enter");
        Assert.True(jeep.BulletFiring);
        Assert.False(jeep.CameraObj.ActiveSelf);
        Assert.True(jeep.BulletCamera.IsActiveAndEnabled);
        Assert.True(jeep.TouchRiffleObj!.ActiveInHierarchy);
        Ok(driver, "until CarMain.BulletFiring == false within 120");
        // Distance grows in steps, so the flight may end a little past its limit; 3 m are allowed
        // for that.
        Assert.InRange(jeep.BulletDistance, CarMain.BulletFlightMax, CarMain.BulletFlightMax + 3);
        Assert.True(jeep.CameraObj.ActiveSelf);
        Assert.False(jeep.TouchRiffleObj.ActiveInHierarchy);
        Assert.Equal(1, world.Preferences.GetInt(CarMain.LongShotKey));
        Assert.True(jeep.BulletCamFieldView < 90, "the bullet camera's view does not narrow");
    }

    [Fact]
    public void A_skipped_flight_tests_only_the_rest_of_its_way_and_the_scope_zooms_to_one_degree_at_most()
    {
        var (driver, jeep) = AtTheScope();
        using var _ = driver;
        Aim(driver, jeep, 2);
        Ok(driver, "hold W");
        Ok(driver, "wait 110");
        Ok(driver, "release W");
        Assert.Equal(1, jeep.ZoomKeyY);
        Assert.Equal(1, jeep.OurCamera.FieldOfView);
        // The 59 is the view's whole narrowing, from 60 degrees down to 1, added to the far plane.
        Assert.Equal(jeep.FarClipPlaneMax + 59, jeep.OurCamera.FarClip);
        Assert.Equal(1, jeep.ScopeZoomSliderUI!.Value);
        Ok(driver, "hold S");
        Ok(driver, "wait 50");
        Ok(driver, "release S");
        Assert.Equal(30, jeep.OurCamera.FieldOfView, 0.01f);

        for (var round = 0; round < 2; round++)
        {
            // A wall 150 m out, and the skip at 100 m: 45 m are tested, so it is struck only when it stands within them.
            var wall = Wall(jeep, round == 0 ? 150 : 140);
            Ok(driver, "wait 20");
            Ok(driver, "press Enter");
            Assert.True(jeep.BulletFiring);
            Ok(driver, "until CarMain.BulletDistance >= 100 within 60");
            // Clearing the last hit makes sure that a collider found below comes from the skip
            // itself.
            jeep.RayHitSomething = default;
            Ok(driver, "press F");
            Assert.False(jeep.BulletFiring);
            Assert.Equal(round == 1, jeep.RayHitSomething.Collider == wall.GetComponent<BoxCollider>());
            // The wall must go before the next round, or it would stand in the way of later shots.
            driver.World!.Destroy(wall);
        }

        // Laid down and raised again, the scope starts from its widest view and zooms from there.
        Ok(driver, "press E");
        Ok(driver, "until CarMain.CanJeepDrive == true within 90");
        Ok(driver, "press E");
        Ok(driver, "until ShooterGameCamera.InJeepRifleCam == true within 120");
        Assert.Equal(60, jeep.OurCamera.FieldOfView);
        Ok(driver, "press W");
        Assert.Equal(59.4f, jeep.OurCamera.FieldOfView, 0.01f);
    }

    [Fact]
    public void A_death_during_the_bullets_flight_leaves_no_bullet_camera_or_scope_behind()
    {
        var (driver, jeep) = AtTheScope();
        using var _ = driver;
        Aim(driver, jeep, 35);
        // Zooming in first gives the later check for 60 degrees something to prove, as the view
        // has to be put back from a narrower one.
        Ok(driver, "hold W");
        Ok(driver, "wait 20");
        Ok(driver, "release W");
        Ok(driver, "press Enter");
        Assert.True(jeep.BulletFiring);
        Ok(driver, "call MainLoop.HealthMinus 500");
        Ok(driver, "wait 3");
        Assert.False(jeep.BulletFiring || jeep.RiffleBulletObj.ActiveSelf, "the bullet camera goes on showing over the death");
        Assert.Equal(60, jeep.OurCamera.FieldOfView);
        Ok(driver, "until MainLoop.ContinueObj == true within 120");
        Ok(driver, "click \"Back to camp\"");
        Ok(driver, "wait 30");
        // Back at camp, neither the scope's picture nor its heartbeat may linger from the run that
        // was cut short.
        Assert.False(jeep.ZoomScopeImage!.ActiveInHierarchy || jeep.HeartBeatSound!.IsPlaying);
    }
}
