/*
 * Plays the tutorial in two editions through the driver's script commands, reading the scene's
 * objects directly to choose where to walk and aim and to check what came of it. Both tests begin
 * with FirstTwoStages, which starts the game, does the bottle and supply stages and returns the
 * course object; each then plays its own bow stage and leaves with Space. WalkTo and LookAt close
 * the loop between reading the scene and sending input: they measure the remaining error, send one
 * small correction and measure again. The stages must run in this order, since each is opened by
 * the one before. Loops that walk, aim or shoot have a step limit, so a stuck game ends in a
 * failed assertion rather than a hang.
 */
using OrvelloApps.Carvale.Content;
using OrvelloApps.Carvale.Game;
using OrvelloApps.Carvale.Playtest;

using static OrvelloApps.Carvale.Tests.Playthroughs.Steps;

namespace OrvelloApps.Carvale.Tests.Playthroughs;

/// <summary>The tutorial from a fresh save to its end, played with the keys and the mouse alone.</summary>
[LongRunning]
public sealed class TutorialPlaythroughTests
{
    /// <summary>Turns the view along the ground towards <paramref name="goal"/> and walks with W until within <paramref name="near"/> metres.</summary>
    static void WalkTo(Driver driver, Vector3 goal, float near, SceneObject? taken = null)
    {
        var ranger = driver.World!.FindFirst<AIHumanCharacterController>()!;
        // Steps that only turn count towards the 400 as well, so a long way round uses up part of
        // the walking budget.
        for (var step = 0; step < 400; step++)
        {
            // Height is dropped, so near is a distance over the ground and the turn below also
            // levels the view.
            var to = MathX.Flat(goal - ranger.Ranger.Position);
            // Stopping here while near is above zero keeps a zero vector out of Normalize. A
            // supply that has gone inactive ends the walk too, even if it was picked up from
            // further off than near.
            if (to.Length() < near || taken is { ActiveSelf: false }) break;
            var facing = MathX.Flat(Vector(Ok(driver, "get ShooterGameCamera.Transform.Forward")));
            TurnTowards(driver, Vector3.Normalize(to));
            // The heading was read before this step's turn, and one turn is capped at 30 pixels,
            // roughly 7.5 degrees. Starting 90 degrees off, about ten steps only turn, until some
            // 15 degrees remain and W is pressed.
            if (MathX.Angle(facing, to) > 20) continue;
            Ok(driver, "hold W");
            // Shorter strides within 4 metres keep the ranger from overrunning a small goal before
            // the distance is measured again.
            Ok(driver, to.Length() > 4 ? "wait 8" : "wait 2");
            Ok(driver, "release W");
        }
        Ok(driver, "release W");
        // Running out of steps also lands here, so arrival is checked again, with half a metre of
        // slack beyond near.
        Assert.True(taken is { ActiveSelf: false } || MathX.Flat(goal - ranger.Ranger.Position).Length() < near + 0.5f, $"the ranger did not reach {goal}, only {ranger.Ranger.Position}");
    }

    /// <summary>Moves the mouse until the aim rests on <paramref name="point"/>.</summary>
    static void LookAt(Driver driver, Vector3 point, float tolerance)
    {
        // Running out of tries is not reported here: the caller shoots anyway, and its own check
        // on hits decides.
        for (var look = 0; look < 80; look++)
        {
            if (Vector3.Distance(Vector(Ok(driver, "get GunAimer.aimTarget")), point) < tolerance) return;
            // The direction is taken from the camera, while the check above measures where the aim
            // lands, in world units.
            TurnTowards(driver, Vector3.Normalize(point - Vector(Ok(driver, "get ShooterGameCamera.Transform"))));
        }
    }

    /// <summary>From a fresh save into the tutorial, through its first two stages: three bottles, then ten supplies.</summary>
    static StarBurstController FirstTwoStages(Driver driver)
    {
        // No HavePlayedBefore preference is set first; with it, Play would start a hunt instead of
        // the tutorial.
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
        // Bottles are read from index 1, and n doubles as the count expected once that bottle has
        // fallen.
        for (var n = 1; n <= 3; n++)
        {
            var bottle = aimer.Bottle[n]!.Transform.Position + Vector3.UnitY * 0.15f;
            // Up to six shots a bottle, each aimed afresh. The count must then equal n exactly, so
            // a shot that counted two bottles would fail too.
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
            // A supply lying close to an earlier one may already have been collected on the way
            // past.
            if (!supply!.ActiveSelf) continue;
            WalkTo(driver, supply.Transform.Position, 1.2f, supply);
            Ok(driver, "wait 2");
        }
        Ok(driver, "expect StarBurstController.PickUpCount == 10");
        Ok(driver, "expect StarBurstController.ArcheryDid == true");
        return course;
    }

    [Fact]
    public void From_a_fresh_save_Play_opens_the_tutorial_which_is_played_to_its_end_and_hands_over_to_a_hunt()
    {
        using var driver = new Driver(new DriverOptions(Edition.Find("sevrin")!, Platform.Find("desktop")!, 4));
        var course = FirstTwoStages(driver);
        Ok(driver, "expect StarBurstController.AllArcheryObj == true");

        // Stage three: back to the range, the bow on 2, and three arrows into the targets.
        WalkTo(driver, course.TargetsShootTransform.Position, 3.5f);
        Ok(driver, "press 2");
        Ok(driver, "wait 10");
        var ranger = driver.World!.FindFirst<AIHumanCharacterController>()!;
        var targets = course.AllArcheryObj.Transform.Children.Select(t => t.Position + Vector3.UnitY * 1.1f).ToArray();
        // The aim moves to the next target after every arrow, hit or miss: with three targets, the
        // fifth arrow (shot 4) goes to index 1. Twelve arrows leave room for nine misses.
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

    [Fact]
    public void In_the_fort_editions_the_range_holds_three_undead_figures_that_fall_to_the_bow()
    {
        using var driver = new Driver(new DriverOptions(Edition.Find("morvid-persk")!, Platform.Find("desktop")!, 4));
        var course = FirstTwoStages(driver);
        // This edition swaps the archery targets for the figures, which is why the shared stages
        // leave checking the range to each test.
        Assert.False(course.AllArcheryObj.ActiveSelf);
        Assert.True(course.AllMorvidObj!.ActiveInHierarchy, "the undead figures do not stand on the range");

        WalkTo(driver, course.TargetsShootTransform.Position, 3.5f);
        Ok(driver, "press 2");
        Ok(driver, "wait 10");
        Ok(driver, "expect StarBurstController.SpeechMorvidObj == true");
        var ranger = driver.World!.FindFirst<AIHumanCharacterController>()!;
        var figures = course.AllMorvidObj.Transform.Children.ToArray();
        Assert.Equal(3, figures.Length);
        // Index n must mean the same figure among the children, the colliders and the animations.
        // A figure counts as felled once its collider object goes inactive, which also stops the
        // shooting at it.
        for (var n = 0; n < figures.Length; n++)
        {
            var chest = figures[n].Position + Vector3.UnitY * 1.1f;
            for (var shot = 0; shot < 5 && course.MorvidColObj[n]!.ActiveSelf; shot++)
            {
                LookAt(driver, chest, 0.2f);
                Ok(driver, "press mouse.left");
                Ok(driver, "wait 40");
            }
            Assert.False(course.MorvidColObj[n]!.ActiveSelf, $"undead figure {n + 1} was not felled");
            // The last figure passes whatever clip it is playing; the earlier ones must still be
            // in Die3.
            Assert.True(course.MorvidAnimation[n]!.IsPlaying(AIMorvidController.Clips.Die3) || n == figures.Length - 1);
        }
        // Exactly three, so a figure must score once however many arrows were spent on it.
        Assert.Equal(3, ranger.TutorialArcheryHits);
        Ok(driver, "wait 3");
        Ok(driver, "expect StarBurstController.SpeechCompleteObj == true");

        // The next game starts with the figures hidden and standing to be hit again.
        Ok(driver, "press Space");
        Ok(driver, "wait 5");
        Ok(driver, "expect MainLoop.Tutorial == false");
        Assert.False(course.AllMorvidObj.ActiveInHierarchy);
        Assert.All(course.MorvidColObj, c => Assert.True(c!.ActiveSelf));
        Assert.Equal("[]", Ok(driver, "audit"));
    }
}
