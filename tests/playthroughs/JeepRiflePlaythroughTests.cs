/*
 * Covers what the ranger can do from the jeep besides driving: aim and fire the scoped rifle, and
 * let a driver tour while he watches. Aboard yields a jeep ready to drive, after letting a test
 * alter it first, and RaiseTheRifle switches from the wheel to the scope. AimAt turns the view by
 * real mouse movement until it rests on a target, which Quarry and Body supply for creatures. Near
 * hits are settled at once, whereas long shots hand the view to a bullet camera, so tests wait for
 * that flight to end before going on. The phone test goes its own way in, by touch.
 */
using OrvelloApps.Carvale.Content;
using OrvelloApps.Carvale.Game;
using OrvelloApps.Carvale.Playtest;

namespace OrvelloApps.Carvale.Tests.Playthroughs;

/// <summary>The jeep's rifle and its tour in the real game, played by keys and the mouse.</summary>
[LongRunning]
public sealed class JeepRiflePlaythroughTests
{
    /// <summary>A game with the jeep owned and the ranger climbed in at its door.</summary>
    static (Driver Driver, CarMain Jeep) Aboard(Action<CarMain>? before = null)
    {
        // The caller must dispose the driver in the returned pair.
        var driver = new Driver(new DriverOptions(Edition.Find("sevrin")!, Platform.Find("desktop")!, 3));
        foreach (var line in (string[])[$"pref {MainLoop.ItemKeyOf(MainLoop.JeepItem)} 2", .. Steps.ReturningPlayer, "boot", "wait 10", "click Play", "wait 45", "pref GasLevelNo 100", "pref GasCansNo 3"])
            Steps.Ok(driver, line);
        var jeep = driver.World!.FindFirst<CarMain>()!;
        // Runs with the game in play but the ranger still on foot, so a test can change the jeep's
        // setup before anyone boards it.
        before?.Invoke(jeep);
        var door = jeep.JeepTransform.Position - jeep.JeepTransform.Right * 1.2f;
        Steps.Ok(driver, FormattableString.Invariant($"set SceneController.RangerTransform {door.X} {door.Y + 0.3f} {door.Z}"));
        // Standing at the door is enough to be taken aboard; no key is pressed.
        Steps.Ok(driver, "until CarMain.CanJeepDrive == true within 120", "climbing in");
        return (driver, jeep);
    }

    /// <summary>
    /// Needs the ranger at the wheel. Picking the rifle up registers at once, but the view reaches
    /// the scope only after some frames, and AimAt relies on that view.
    /// </summary>
    static void RaiseTheRifle(Driver driver)
    {
        Steps.Ok(driver, "press E");
        Steps.Ok(driver, "expect CarMain.JeepPickRiffle == true");
        Steps.Ok(driver, "until ShooterGameCamera.InJeepRifleCam == true within 90", "raising the rifle");
    }

    /// <summary>The lens and the black bands round it leave none of a screen of that shape uncovered.</summary>
    static void TheScopeCoversTheScreen(World world, SceneObject scope, int width, int height)
    {
        // The layout must be redone after the size changes, or the rectangles read below would
        // still belong to the former screen.
        world.Input.Devices.Screen.Set(width, height);
        world.UI.LayOut();
        UiRect[] pieces = [UiTransform.Of(scope).ScreenRect, .. scope.Transform.Children.Select(c => UiTransform.Of(c.Object).ScreenRect)];
        // A grid of points from corner to corner.
        for (var i = 0; i <= 16; i++)
            for (var j = 0; j <= 16; j++)
            {
                // Samples pixel centres, so both edges are included: at a width of 1024 the points
                // run from 0.5 to 1023.5. With 17 steps each way that makes 289 points per screen.
                var point = new Vector2(0.5f + i * (width - 1) / 16f, 0.5f + j * (height - 1) / 16f);
                Assert.True(pieces.Any(r => r.Contains(point)), $"the scope leaves {point} of a {width}×{height} screen uncovered");
            }
    }

    /// <summary>Moves the mouse until the scope looks at <paramref name="point"/> within <paramref name="degrees"/>; false if it never does.</summary>
    static bool AimAt(Driver driver, CarMain jeep, Func<Vector3> point, float degrees)
    {
        // Gives up after 120 turns of one frame each. Camera and target are read afresh every
        // time, because the creature may walk and the view moves with the mouse.
        for (var i = 0; i < 120; i++)
        {
            var camera = jeep.CameraTransform;
            var wanted = Vector3.Normalize(point() - camera.Position);
            if (MathX.Angle(camera.Forward, wanted) < degrees) return true;
            Steps.TurnTowards(driver, wanted, "aiming the scope");
            Steps.Ok(driver, "wait 1");
        }
        return false;
    }

    /// <summary>The middle of a creature's body, where its hit colliders are.</summary>
    static Vector3 Body(AICharacterController c) =>
        c.AnimalRigidbody.Object.GetComponentsInChildren<Collider>().Where(k => k.AttachedBody == c.AnimalRigidbody).Select(k => k.Bounds.Center).Aggregate(Vector3.Zero, (a, b) => a + b)
        / MathF.Max(1, c.AnimalRigidbody.Object.GetComponentsInChildren<Collider>().Count(k => k.AttachedBody == c.AnimalRigidbody));

    /// <summary>A creature on the ground beyond <paramref name="least"/> metres that the scope sees clear of anything else.</summary>
    static AICharacterController? Quarry(Driver driver, CarMain jeep, float least)
    {
        // The ray starts at the scope's camera and must meet the creature's own rigid body first,
        // so one behind a tree or a hill is passed over. Its length of 120 exceeds the 110 limit
        // on distance, which keeps it from ending short of the body. The nearest match wins; null
        // means that none qualified.
        var from = jeep.CameraTransform.Position;
        return driver.World!.FindAll<AICharacterController>()
            .Where(c => c.AnimalOn && c.AnimalObj.ActiveInHierarchy && !c.AnimalDying && !c.AnimalDead && !c.AnimalCanHide)
            .Select(c => (Creature: c, Distance: Vector3.Distance(from, Body(c))))
            .Where(c => c.Distance > least && c.Distance < 110)
            .Where(c => driver.World.Physics.Raycast(from, Vector3.Normalize(Body(c.Creature) - from), out var hit, 120, jeep.BulletLayerMask)
                && hit.RigidBody == c.Creature.AnimalRigidbody)
            .OrderBy(c => c.Distance)
            .Select(c => c.Creature)
            .FirstOrDefault();
    }

    /// <summary>
    /// Goes through one whole use of the rifle: raise, zoom, shoot until the kill, lay down and
    /// drive on.
    /// </summary>
    [Fact]
    public void A_creature_beyond_30_m_is_stalked_through_the_zoomed_scope_and_killed_by_the_bullet_camera()
    {
        var (driver, jeep) = Aboard();
        // A deconstruction cannot carry using, so the driver is bound a second time to have it
        // disposed at the end of the test.
        using var _ = driver;
        var world = driver.World!;
        Steps.Ok(driver, "wait 20");
        Assert.True(jeep.ZoomGUIObj!.ActiveInHierarchy, "the rifle button shows while driving");
        RaiseTheRifle(driver);
        Assert.False(jeep.HumanSubObj.ActiveSelf);
        Assert.True(jeep.ZoomScopeImage!.ActiveInHierarchy);
        // A nearly square, a very wide and an ordinary screen; the last one leaves the size at
        // 1280×720 for the rest of the test.
        foreach (var (width, height) in new[] { (1024, 768), (2560, 1080), (1280, 720) })
            TheScopeCoversTheScreen(world, jeep.ZoomScopeImage, width, height);
        Assert.Contains("HeartBeat", world.Audio.TakeStarted());
        // With the rifle up W works the scope's zoom, though at the wheel the same key drives.
        Steps.Ok(driver, "hold W");
        Steps.Ok(driver, "wait 30");
        Steps.Ok(driver, "release W");
        Assert.InRange(jeep.OurCamera.FieldOfView, 40, 43);

        // The margin of 5 keeps the creature beyond the direct reach even if it comes a little
        // closer while the scope is being turned.
        var quarry = Quarry(driver, jeep, CarMain.DirectReach + 5);
        Assert.NotNull(quarry);
        // Read before the first shot, so that the comparison after the kill shows this hunt left
        // the stored value as it was.
        var longShots = world.Preferences.GetInt(CarMain.LongShotKey);
        // Eight tries, because a creature can move on during the bullet's flight; the loop ends as
        // soon as it is dying or dead.
        for (var shot = 0; shot < 8 && !quarry.AnimalDying && !quarry.AnimalDead; shot++)
        {
            // At 35 m, 0.4 degrees is an error of about 0.24 m, still on the body. Each shot needs
            // a new aim since the creature may have moved.
            Assert.True(AimAt(driver, jeep, () => Body(quarry), 0.4f), "the scope never came onto the creature");
            // Empties the list of started sounds, so the RifleShot found below belongs to this
            // shot.
            world.Audio.TakeStarted();
            Steps.Ok(driver, "press Enter");
            Assert.Contains("RifleShot", world.Audio.TakeStarted());
            Assert.True(jeep.BulletFiring, "a shot beyond 30 m rides the bullet camera");
            Assert.False(jeep.CameraObj.ActiveSelf);
            Steps.Ok(driver, "until CarMain.BulletFiring == false within 90", "the bullet's flight");
            // Leaves time after the flight before the loop looks at the creature's state again.
            Steps.Ok(driver, "wait 20");
        }
        Assert.True(quarry.AnimalDying || quarry.AnimalDead, $"the creature at {quarry.AnimalTransform.Position} was not killed");
        // Ties the death to the rifle: the last thing the aiming ray met is this creature's body.
        Assert.Same(quarry.AnimalRigidbody, jeep.OurGunAimer!.RayHitSomething.RigidBody);
        Assert.Equal(longShots, world.Preferences.GetInt(CarMain.LongShotKey));

        Steps.Ok(driver, "press E");
        Steps.Ok(driver, "until CarMain.CanJeepDrive == true within 90", "laying the rifle down");
        Assert.True(jeep.HumanSubObj.ActiveSelf && jeep.RiffleObj!.ActiveSelf);
        // The zoom must not carry over into the driving view.
        Assert.Equal(60, jeep.OurCamera.FieldOfView);
        Assert.False(jeep.ZoomScopeImage.ActiveInHierarchy);
        DriveOff(driver, jeep);
        Assert.Equal("[]", driver.Execute("audit")![3..]);
    }

    /// <summary>
    /// Shows that control went back to the wheel: W has to move the jeep again by more than 5
    /// within 60 frames, rather than zoom.
    /// </summary>
    static void DriveOff(Driver driver, CarMain jeep)
    {
        var from = jeep.JeepTransform.Position;
        Steps.Ok(driver, "hold W");
        Steps.Ok(driver, "wait 60");
        Steps.Ok(driver, "release W");
        Assert.True(Vector3.Distance(from, jeep.JeepTransform.Position) > 5, "the jeep does not drive on after the rifle");
    }

    /// <summary>
    /// The windscreen is within direct reach, so the hit counts at once and no bullet camera
    /// starts.
    /// </summary>
    [Fact]
    public void A_shot_into_the_windscreen_from_the_scope_shatters_it_and_costs_experience()
    {
        var (driver, jeep) = Aboard();
        using var _ = driver;
        var world = driver.World!;
        RaiseTheRifle(driver);
        var glass = jeep.JeepGlassInsideRigidBody!.Transform;
        // A pane this close fills much of the view, so a looser 1.5 degrees is enough.
        Assert.True(AimAt(driver, jeep, () => glass.Position, 1.5f), "the scope never came onto the windscreen");
        world.Audio.TakeStarted();
        Steps.Ok(driver, "press Enter");
        Assert.False(jeep.BulletFiring);
        Assert.True(jeep.JeepGlassBreaking);
        // The whole pane is swapped for two sets of shards, one in front and one inside.
        Assert.False(jeep.JeepWindScreenObj!.ActiveSelf);
        Assert.True(jeep.JeepGlassFrontObj!.ActiveSelf && jeep.JeepGlassInsideObj!.ActiveSelf);
        Assert.Contains("GlassSmash", world.Audio.TakeStarted());
        Assert.True(jeep.MainLoop.RuvivAwayTweenGUIObj.ActiveInHierarchy, "no experience penalty shows");
        // The rifle is laid down while the glass is still breaking, so the shards have to settle
        // without the scope being up.
        Steps.Ok(driver, "press E");
        Steps.Ok(driver, "wait 20");
        Steps.Ok(driver, "until CarMain.JeepGlassBreaking == false within 60", "the shards settling");
        // Only the shards go here; the whole pane returns with the next game, as checked at the
        // end.
        Assert.False(jeep.JeepGlassFrontObj.ActiveSelf || jeep.JeepGlassInsideObj.ActiveSelf);

        // A new game puts the windscreen back.
        Steps.Ok(driver, "press M");
        Steps.Ok(driver, "wait 40");
        Steps.Ok(driver, "click Home");
        Steps.Ok(driver, "wait 5");
        Steps.Ok(driver, "click Play");
        Steps.Ok(driver, "wait 30");
        Assert.True(jeep.JeepWindScreenObj.ActiveSelf);
    }

    /// <summary>The Tarvo map's tour, tried on a table of points of its own along the track out of the base camp.</summary>
    static void OnTour(CarMain jeep)
    {
        // Meant to be passed to Aboard, so that the flag and the points are set before the ranger
        // climbs in.
        jeep.PerskTarvoGame = true;
        var terrain = jeep.World.Navigation.Grid!;
        jeep.OurSceneController.PerskJeepSpawnTransform = [.. Riding.Track.Select((p, i) =>
        {
            var point = new SceneObject(jeep.Object.Scene, $"Tour Point {i}").Transform;
            // The track is a list of flat points, whose Y is the world's Z; the height comes from
            // the navigation grid, so the points lie on the surface the agent drives on.
            point.Position = new Vector3(p.X, terrain.SurfaceHeight(p.X, p.Y), p.Y);
            return point;
        })];
    }

    /// <summary>
    /// Follows the driver's whole life: called to the wheel, sent off, touring, paused, left halted
    /// and finally shot.
    /// </summary>
    [Fact]
    public void The_driver_tours_for_five_minutes_without_sticking_stops_at_the_pause_and_shooting_him_kills_the_ranger()
    {
        var (driver, jeep) = Aboard(OnTour);
        using var _ = driver;
        // The creatures that charge the jeep would end the tour with the ranger's life: this tour runs without them.
        jeep.AnimalsObj.SetActive(false);
        Assert.True(jeep.DriverSteerGUIObj!.ActiveInHierarchy, "the driver's button shows at the wheel");
        // The first Q puts the driver at the wheel and the ranger behind the scope, with the jeep
        // still halted and the go button offered.
        Steps.Ok(driver, "press Q");
        Assert.True(jeep.DriverSteer && jeep.DisplayScope);
        Assert.True(jeep.DriverObj!.ActiveSelf && jeep.BrakeGoGUIObj!.ActiveInHierarchy);
        Assert.Same(jeep.CameraRifleBackTransform, jeep.OurShooterGameCamera.SmoothFollowJeepTarget);
        // The second Q sends the jeep off, and the stop button takes the go button's place.
        Steps.Ok(driver, "press Q");
        Assert.True(jeep.BrakeStopGUIObj!.ActiveInHierarchy && !jeep.BrakeGoGUIObj.ActiveInHierarchy);

        // The halted jeep's obstacle gives way to the agent that now drives it.
        Assert.False(jeep.JeepNavMeshAgentObstacle!.ActiveSelf);

        // Five game minutes: in every ten seconds the jeep covers ground, and it reaches point after point, its
        // wheels rolling, steered into the bends and standing on the ground rather than hanging below the body.
        var legs = 0;
        // Starts at the current destination, so only later changes count as points reached.
        var last = jeep.NavDestination;
        var (steered, still) = (0f, 0);
        var wheel = jeep.CarController.m_WheelMeshes[0].Transform;
        // Remembered to show that the wheels turn in place: their local position must stay exactly
        // this throughout the tour.
        var wheelRest = wheel.LocalPosition;
        for (var seconds = 0; seconds < 300; seconds += 10)
        {
            var covered = 0f;
            // Ten waits of 30 frames make up one round of ten seconds, and the outer loop makes 30
            // such rounds.
            for (var frame = 0; frame < 300; frame += 30)
            {
                var from = jeep.JeepTransform.Position;
                var turned = wheel.LocalRotation;
                Steps.Ok(driver, "wait 30");
                // Adding up short stretches measures the way driven; the straight line from start
                // to end of a round would come out too short on a bend.
                covered += Vector3.Distance(from, jeep.JeepTransform.Position);
                if (jeep.NavDestination != last) (legs, last) = (legs + 1, jeep.NavDestination);
                steered = MathF.Max(steered, MathF.Abs(jeep.CarController.m_WheelColliders[0].SteerAngle));
                // An unchanged rotation after 30 frames counts as a wheel that did not roll.
                if (wheel.LocalRotation == turned) still++;
                Assert.Equal(wheelRest, wheel.LocalPosition);
            }
            Assert.True(covered > 20, $"the tour stuck at {jeep.JeepTransform.Position} after {seconds + 10} s");
            // An upward part of 0.9 allows a lean of about 26 degrees.
            Assert.True(jeep.JeepTransform.Up.Y > 0.9f, "the jeep leans over");
        }
        Assert.True(legs >= 4, $"the tour reached only {legs} points");
        Assert.True(steered > 5, $"the front wheels steered at most {steered} degrees on the tour");
        Assert.True(still < 10, $"the wheels stood still in {still} of 100 half-seconds of touring");

        Steps.Ok(driver, "press Escape");
        Steps.Ok(driver, "wait 40");
        // Pausing switches the agent off, so it cannot carry the jeep on behind the pause screen.
        Assert.False(jeep.JeepNavMeshAgent!.IsEnabled);
        Assert.False(jeep.BrakeStopGUIObj.ActiveSelf || jeep.BrakeGoGUIObj.ActiveSelf);
        Steps.Ok(driver, "press Escape");
        Steps.Ok(driver, "wait 40");
        var stopped = jeep.JeepTransform.Position;
        Steps.Ok(driver, "wait 60");
        // Leaving the pause does not resume the tour: the jeep stays exactly where it was until it
        // is told to go.
        Assert.Equal(stopped, jeep.JeepTransform.Position);
        Assert.True(jeep.BrakeGoGUIObj.ActiveInHierarchy, "the go button is offered again after the pause");
        // Halted, the jeep stands on the grid again for the walkers round it, from bonnet to tail.
        Assert.True(jeep.JeepNavMeshAgentObstacle.ActiveInHierarchy);
        var discs = jeep.JeepNavMeshAgentObstacle.GetComponentsInChildren<NavAgent>();
        Assert.Equal(3, discs.Count);
        Assert.All(discs, d => Assert.True(Vector3.Distance(d.Transform.Position, stopped) < 2, $"an obstacle disc stands at {d.Transform.Position}, the jeep at {stopped}"));
        // The first and last disc lie more than 2 apart while each is within 2 of the jeep's
        // middle, so they are spread along it and not stacked in one spot.
        Assert.True(Vector3.Distance(discs[0].Transform.Position, discs[^1].Transform.Position) > 2, "the discs do not cover the jeep's length");

        var body = jeep.DriverColRigidBody!.Transform;
        Assert.True(AimAt(driver, jeep, () => body.Position, 1.5f), "the scope never came onto the driver");
        Steps.Ok(driver, "press Enter");
        // The death registers with the shot itself; the driver's figure is swapped for the dying
        // one by the time 5 more frames have passed.
        Assert.True(jeep.OurHumanAI.RangerDead, "shooting the driver does not kill the ranger");
        Steps.Ok(driver, "wait 5");
        Assert.True(jeep.DriverDieObj!.ActiveSelf && !jeep.DriverObj.ActiveSelf);
        Assert.False(jeep.ZoomScopeImage!.ActiveInHierarchy);
    }
    /// <summary>
    /// A phone on the Tarvo map at nightfall: the rifle raised by a tap, the scope turned by the left thumb's stick,
    /// a tap on fire sends a bullet off whose camera sees through the scope's green, and the scope's zoom comes back
    /// with its mark when the flight is over.
    /// </summary>
    [Fact]
    public void On_a_phone_at_night_the_scope_turns_by_the_left_stick_and_the_bullet_camera_sees_in_green()
    {
        // Everything the player does here is a touch. The ranger starts aboard, so there is no
        // walk to the door and no need for Aboard.
        using var driver = new Driver(new DriverOptions(Edition.Find("persk-tarvo")!, Platform.Find("android")!, 4));
        foreach (var line in (string[])[.. Steps.ReturningPlayer, "boot", "wait 10"]) Steps.Ok(driver, line);
        Steps.Tap(driver, "Play");
        Steps.Ok(driver, "until CarMain.CanJeepDrive == true within 120", "the ranger starts aboard");
        var jeep = driver.World!.FindFirst<CarMain>()!;
        jeep.AnimalsObj.SetActive(false);
        // A day of half a minute makes one hour last 1.25 seconds, so the 600 frames allowed cover
        // about 16 hours. Setting 24 minutes afterwards slows it to one hour a minute, and the
        // night lasts for the rest of the test.
        Steps.Ok(driver, "set DayNight.dayCycleInMinutes 0.5");
        Steps.Ok(driver, "until DayNight.timeInHours > 18.5 within 600", "nightfall");
        Steps.Ok(driver, "set DayNight.dayCycleInMinutes 24");

        Steps.TapOn(driver, jeep.ZoomGUIObj!);
        Steps.Ok(driver, "until ShooterGameCamera.InJeepRifleCam == true within 90", "raising the rifle");
        Assert.True(jeep.NightVisionEffect!.IsEnabled, "the scope shows no night vision at night");
        Assert.True(jeep.JoystickGUIObj!.ActiveInHierarchy, "the scope's stick does not show");
        Assert.True(jeep.Bullet60ImageObj!.ActiveInHierarchy);
        var camera = jeep.OurShooterGameCamera;
        // Kept for comparison, since only the change made by the stick matters and not where the
        // view started.
        var (yaw, pitch) = (camera.angleH, camera.angleV);
        // The thumb moves right and up and stays down for 20 frames; both angles must grow by more
        // than 2 before it is lifted.
        TouchPlaythroughTests.Drag(driver, 1, new(0.15f, 0.75f), new(0.25f, 0.65f));
        Steps.Ok(driver, "wait 20");
        Steps.Ok(driver, "lift 1");
        Steps.Ok(driver, "wait 2");
        Assert.True(camera.angleH > yaw + 2 && camera.angleV > pitch + 2, $"the left thumb turned the scope from ({yaw}, {pitch}) to ({camera.angleH}, {camera.angleV})");

        // A thumb drawn up the zoom's groove, from its foot to near its head, closes the view in.
        driver.World.UI.LayOut();
        // Read straight after the layout, so the groove's rectangle fits the controls now shown.
        var groove = UiTransform.Of(jeep.ScopeZoomGUIObj!).ScreenRect;
        var screen = driver.World.Input.Screen.Size;
        // Turns a share of the groove into a touch position from 0 to 1 across the screen. Screen
        // Y grows downwards, so share 0 is the foot: for a groove at Y 100 and 200 high, share 0.8
        // gives 140, which is divided by the screen's height.
        Vector2 Along(float share) => new Vector2(groove.X + groove.Width / 2, groove.Y + groove.Height * (1 - share)) / screen;
        TouchPlaythroughTests.Drag(driver, 3, Along(0.02f), Along(0.8f), frames: 8);
        Steps.Ok(driver, "lift 3");
        Steps.Ok(driver, "wait 2");
        // The thumb stops at a share of 0.8, so the zoom must follow to within 0.1 of it.
        Assert.InRange(jeep.ZoomKeyY, 0.7f, 0.9f);
        Assert.InRange(jeep.OurCamera.FieldOfView, 6, 18);

        Steps.TapOn(driver, jeep.TouchScreenObj!);
        Assert.True(jeep.BulletFiring, "a shot at the sky rides the bullet camera");
        Assert.True(jeep.NightVisionEffectBullet!.IsEnabled, "the bullet camera does not see in the scope's green");
        // During the flight the zoom mark and the stick are hidden, and both must return when it
        // ends.
        Assert.False(jeep.Bullet60ImageObj.ActiveInHierarchy || jeep.JoystickGUIObj.ActiveInHierarchy);
        Steps.Ok(driver, "until CarMain.BulletFiring == false within 150", "the bullet's flight");
        Assert.True(jeep.Bullet60ImageObj.ActiveInHierarchy && jeep.JoystickGUIObj.ActiveInHierarchy, "the scope's zoom and stick do not come back");
        Assert.Equal("[]", driver.Execute("audit")![3..]);
    }
}
