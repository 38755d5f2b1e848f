using OrvelloApps.Carvale.Content;
using OrvelloApps.Carvale.Game;
using OrvelloApps.Carvale.Playtest;

using static OrvelloApps.Carvale.Tests.Playthroughs.Steps;

namespace OrvelloApps.Carvale.Tests.Playthroughs;

/// <summary>The tutorial from a fresh save to its end, played with the keys and the mouse alone.</summary>
public sealed class TutorialPlaythroughTests
{
    /// <summary>Turns the view along the ground towards <paramref name="goal"/> and walks with W until within <paramref name="near"/> metres.</summary>
    static void WalkTo(Driver driver, Vector3 goal, float near, SceneObject? taken = null)
    {
        var ranger = driver.World!.FindFirst<AIHumanCharacterController>()!;
        for (var step = 0; step < 400; step++)
        {
            var to = MathX.Flat(goal - ranger.Ranger.Position);
            if (to.Length() < near || taken is { ActiveSelf: false }) break;
            var facing = MathX.Flat(Vector(Ok(driver, "get ShooterGameCamera.Transform.Forward")));
            TurnTowards(driver, Vector3.Normalize(to));
            if (MathX.Angle(facing, to) > 20) continue;
            Ok(driver, "hold W");
            Ok(driver, to.Length() > 4 ? "wait 8" : "wait 2");
            Ok(driver, "release W");
        }
        Ok(driver, "release W");
        Assert.True(taken is { ActiveSelf: false } || MathX.Flat(goal - ranger.Ranger.Position).Length() < near + 0.5f, $"the ranger did not reach {goal}, only {ranger.Ranger.Position}");
    }

    /// <summary>Moves the mouse until the aim rests on <paramref name="point"/>.</summary>
    static void LookAt(Driver driver, Vector3 point, float tolerance)
    {
        for (var look = 0; look < 80; look++)
        {
            if (Vector3.Distance(Vector(Ok(driver, "get GunAimer.aimTarget")), point) < tolerance) return;
            TurnTowards(driver, Vector3.Normalize(point - Vector(Ok(driver, "get ShooterGameCamera.Transform"))));
        }
    }

    [Fact]
    public void From_a_fresh_save_Play_opens_the_tutorial_which_is_played_to_its_end_and_hands_over_to_a_hunt()
    {
        using var driver = new Driver(new DriverOptions(Edition.Find("sevrin")!, Platform.Find("desktop")!, 4));
        Ok(driver, "boot");
        Ok(driver, "wait 10");
        Ok(driver, "click Play");
        Ok(driver, "expect MainLoop.Tutorial == true");
        Ok(driver, "expect MainLoop.AnimalsObj == false");
        var course = driver.World!.FindFirst<StarBurstController>()!;
        Ok(driver, "wait 20");
        Ok(driver, "expect StarBurstController.SpeechMovingObj == true");

        // Stage one: to the range behind the star, then three bottles with the handgun.
        WalkTo(driver, course.TargetsShootTransform.Position, 3.5f);
        Ok(driver, "press 1");
        Ok(driver, "wait 20");
        var aimer = driver.World.FindFirst<GunAimer>()!;
        for (var n = 1; n <= 3; n++)
        {
            var bottle = aimer.Bottle[n]!.Transform.Position + Vector3.UnitY * 0.15f;
            for (var shot = 0; shot < 6 && aimer.BootleShotCount < n; shot++)
            {
                LookAt(driver, bottle, 0.08f);
                Ok(driver, "press mouse.left");
                Ok(driver, "wait 12");
            }
            Assert.Equal(n, aimer.BootleShotCount);
        }
        Ok(driver, "wait 2");
        Ok(driver, "expect StarBurstController.PickUpsDid == true");
        Ok(driver, "expect StarBurstController.SpeechPickUpsObj == true");

        // Stage two: the ten supplies before the tent.
        foreach (var supply in course.PickUpGasObj.Concat(course.PickUpGunClipsObj).Concat(course.PickUpMediObj).Concat(course.PickUpScrollsObj))
        {
            if (!supply!.ActiveSelf) continue;
            WalkTo(driver, supply.Transform.Position, 1.2f, supply);
            Ok(driver, "wait 2");
        }
        Ok(driver, "expect StarBurstController.PickUpCount == 10");
        Ok(driver, "expect StarBurstController.ArcheryDid == true");
        Ok(driver, "expect StarBurstController.AllArcheryObj == true");

        // Stage three: back to the range, the bow on 2, and three arrows into the targets.
        WalkTo(driver, course.TargetsShootTransform.Position, 3.5f);
        Ok(driver, "press 2");
        Ok(driver, "wait 10");
        var ranger = driver.World.FindFirst<AIHumanCharacterController>()!;
        var targets = course.AllArcheryObj.Transform.Children.Select(t => t.Position + Vector3.UnitY * 1.1f).ToArray();
        for (var shot = 0; shot < 12 && ranger.TutorialArcheryHits < 3; shot++)
        {
            LookAt(driver, targets[shot % targets.Length], 0.4f);
            Ok(driver, "press mouse.left");
            Ok(driver, "wait 40");
        }
        Assert.True(ranger.TutorialArcheryHits >= 3, $"only {ranger.TutorialArcheryHits} arrows struck a target");
        // The last arrow's close-up ends with the next press of the button.
        Ok(driver, "press mouse.left");
        Ok(driver, "wait 3");
        Ok(driver, "expect StarBurstController.SpeechCompleteObj == true");

        // Space leaves the tutorial for a hunt with a kill quest.
        Ok(driver, "press Space");
        Ok(driver, "wait 5");
        Ok(driver, "expect MainLoop.Tutorial == false");
        Ok(driver, "expect MainLoop.InMenu == false");
        Ok(driver, "expect MainLoop.TutorialObj == false");
        Ok(driver, "until Quest.AnimalQuestShowing == true within 40");
        Assert.Equal("[]", Ok(driver, "audit"));
    }
}
