using System.Globalization;
using OrvelloApps.Carvale.Content;
using OrvelloApps.Carvale.Game;
using OrvelloApps.Carvale.Playtest;

using static OrvelloApps.Carvale.Tests.Playthroughs.Steps;

namespace OrvelloApps.Carvale.Tests.Playthroughs;

/// <summary>
/// The main road played through real input only: clicks, keys and the mouse. Scripts arrange where a creature
/// stands; everything the player does goes through the devices.
/// </summary>
public sealed class FirstHuntPlaythroughTests : IDisposable
{
    readonly string saves = Directory.CreateTempSubdirectory("carvale-hunt-").FullName;

    public void Dispose() => Directory.Delete(saves, recursive: true);

    Driver Start() => new(new DriverOptions(Edition.Find("persk")!, Platform.Find("desktop")!, 5, saves));

    /// <summary>Moves the mouse until the aim rests on the creature's body, as a player's eye and hand would.</summary>
    static void LookAt(Driver driver, AICharacterController creature)
    {
        for (var look = 0; look < 60; look++)
        {
            var body = creature.Transform.Position + Vector3.UnitY * BodyHeight;
            if (Vector3.Distance(Vector(Ok(driver, "get GunAimer.aimTarget")), body) < AimTolerance) return;
            var view = Vector(Ok(driver, "get ShooterGameCamera.Transform"));
            var wanted = Vector3.Normalize(body - view);
            TurnTowards(driver, wanted);
        }
    }

    /// <summary>A zebra's flank above its feet, metres; how near the aim must rest.</summary>
    const float BodyHeight = 1.15f;
    const float AimTolerance = 0.6f;

    [Fact]
    public void From_the_menu_a_kill_by_mouse_and_clicks_a_death_home_and_a_second_game_keep_the_experience_across_a_restart()
    {
        float booked;
        using (var driver = Start())
        {
            // A returning player, with the aim sensitivity a first run stores: the tutorial opens only on the very first run.
            Ok(driver, "pref HavePlayedBefore 5");
            Ok(driver, "pref ControlsSlider 0.5");
            Ok(driver, "boot");
            Ok(driver, "wait 10");
            Ok(driver, "click Play");
            Ok(driver, "expect MainLoop.InMenu == false");
            // The creatures' first spawns may wait up to five seconds for a point clear of the ranger.
            Ok(driver, "wait 200");
            Radar.ShowsTheGroundBelowAndTheCreatures(driver.World!);

            // A zebra stands twelve metres ahead, where the camera looks.
            var zebra = driver.World!.FindAll<AICharacterController>(includeHidden: false).First(c => c.AnimalOn && c.Object.Name.StartsWith("Zebra", StringComparison.Ordinal));
            var eye = Vector(Ok(driver, "get ShooterGameCamera.Transform"));
            var forward = Vector3.Normalize(MathX.Flat(Vector(Ok(driver, "get ShooterGameCamera.Transform.Forward"))));
            var above = eye + forward * 12 + Vector3.UnitY * 30;
            Assert.True(driver.World.Physics.Raycast(above, -Vector3.UnitY, out var ground, 80, LayerMask.Of(EnvironmentLayers.Ground)));
            var spot = ground.Point;
            zebra.Transform.Position = spot;
            Ok(driver, "wait 2");

            // The player turns the view onto the zebra with the mouse and fires with the left button, again as it runs.
            for (var shot = 0; shot < 20 && !zebra.AnimalDying && !zebra.AnimalDead; shot++)
            {
                LookAt(driver, zebra);
                Ok(driver, "press mouse.left");
                Ok(driver, "wait 6");
            }
            Assert.True(zebra.AnimalDying || zebra.AnimalDead, "the zebra was not brought down");
            Ok(driver, "until MainLoop.XPBarFloatNo > 0 within 300");
            booked = driver.Preferences.GetFloat("XPBarFloatNo");
            Assert.True(booked > 0);

            // A lion comes for the ranger; he stands still until he falls, then goes back to camp from the continue screen.
            var lion = driver.World.FindAll<AICharacterController>(includeHidden: false).First(c => c.AnimalOn && c.Object.Name.StartsWith("Lion", StringComparison.Ordinal));
            var ranger = driver.World.FindFirst<AIHumanCharacterController>()!;
            lion.Transform.Position = ranger.Ranger.Position + ranger.Ranger.Right * 4;
            Ok(driver, "until AIHumanCharacterController.RangerDead == true within 1800");
            Ok(driver, "until MainLoop.ContinueObj == true within 600");
            Ok(driver, "click \"Back to camp\"");
            Ok(driver, "until MainLoop.InMenu == true within 120");
            Ok(driver, "wait 30");

            // The next game starts cleanly, with the ranger alive, on his feet and the experience kept.
            Ok(driver, "click Play");
            Ok(driver, "expect MainLoop.InMenu == false");
            Ok(driver, "wait 30");
            Ok(driver, "expect AIHumanCharacterController.RangerDead == false");
            Ok(driver, "expect MainLoop.HealthBarNo > 0");
            // The death may cost the one point of its penalty.
            Assert.InRange(driver.Preferences.GetFloat("XPBarFloatNo"), booked - 1, booked);
            booked = driver.Preferences.GetFloat("XPBarFloatNo");
            Assert.Equal("[]", Ok(driver, "audit"));
        }

        using var again = Start();
        Ok(again, "boot");
        Assert.Equal(booked, again.Preferences.GetFloat("XPBarFloatNo"));
    }
}
