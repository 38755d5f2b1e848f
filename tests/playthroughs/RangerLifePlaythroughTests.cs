/*
 * Plays one seeded session from boot into a second game; later checks rest on state left by
 * earlier steps, so their order matters. Script lines go through Ok, which fails the test at the
 * first refused one, and the world's objects are read directly in between. The ranger and ragdoll
 * references are taken in the first game and inspected again after the return home.
 */
using OrvelloApps.Carvale.Content;
using OrvelloApps.Carvale.Game;
using OrvelloApps.Carvale.Playtest;

namespace OrvelloApps.Carvale.Tests.Playthroughs;

/// <summary>One life of the ranger in the real game: what a shot, a hit and a death show, and going home after it.</summary>
public sealed class RangerLifePlaythroughTests
{
    static void Ok(Driver driver, string line)
    {
        // A null answer counts as success.
        var answer = driver.Execute(line) ?? "ok";
        Assert.True(answer.StartsWith("ok", StringComparison.Ordinal), $"{line}: {answer}");
    }

    [Fact]
    public void A_game_is_heard_a_shot_takes_a_bullet_off_the_magazine_and_a_death_leaves_a_ragdoll_until_home()
    {
        using var driver = new Driver(new DriverOptions(Edition.Find("sevrin")!, Platform.Find("desktop")!, 4));
        foreach (var line in (string[])[.. Steps.ReturningPlayer, "boot", "wait 10", "click Play", "wait 45"]) Ok(driver, line);
        var world = driver.World!;
        var main = world.FindFirst<MainLoop>()!;
        var ranger = main.OurHumanAI!;
        Assert.True(world.FindFirst<ScenearyItems>()!.SFXObj!.ActiveInHierarchy, "the island's ambience plays in a game");

        Ok(driver, "press mouse.left");
        Assert.Equal(6, main.OurWeaponStateController!.bullets);
        Assert.False(main.GunClipBullets[7]!.ActiveSelf);
        Assert.True(main.GunClipBullets[6]!.ActiveSelf);

        // The result is dropped: this call clears the sounds started so far, so the next one
        // returns what the hit set off.
        world.Audio.TakeStarted();
        Ok(driver, "call MainLoop.HealthMinus 500");
        Assert.Contains(world.Audio.TakeStarted(), n => n.Contains("HumanHit"));
        var ragdoll = ranger.OurRagdollInstantiator!.dead!;
        Assert.True(ragdoll.ActiveInHierarchy);
        Assert.False(ranger.HumanObj.ActiveInHierarchy);
        Ok(driver, "until MainLoop.ContinueObj == true within 120");

        Ok(driver, "click \"Back to camp\"");
        Ok(driver, "wait 2");
        Assert.True(ragdoll.IsDestroyed);
        Ok(driver, "click Play");
        Ok(driver, "wait 5");
        Assert.True(ranger.HumanObj.ActiveInHierarchy);
        Assert.Null(ranger.OurRagdollInstantiator.dead);
        // Skipping three characters turns "ok []" into "[]".
        Assert.Equal("[]", driver.Execute("audit")![3..]);
    }
}
