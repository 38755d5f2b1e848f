using OrvelloApps.Carvale.Content;
using OrvelloApps.Carvale.Game;
using OrvelloApps.Carvale.Playtest;

using static OrvelloApps.Carvale.Tests.Playthroughs.Steps;

namespace OrvelloApps.Carvale.Tests.Playthroughs;

/// <summary>The ranger's own mine under the jeep he drives: thrown from the item view, it goes off and is not lost.</summary>
public sealed class RideMinesPlaythroughTests
{
    [Fact]
    public void A_mine_lying_by_the_driven_jeep_goes_off_after_three_seconds_kills_the_driver_and_returns_to_the_stock()
    {
        using var driver = new Driver(new DriverOptions(Edition.Find("sevrin")!, Platform.Find("desktop")!, 3));
        foreach (var line in (string[])[$"pref {MainLoop.ItemKeyOf(MainLoop.JeepItem)} 2", $"pref {MainLoop.ItemKeyOf(MainLoop.MinesItem)} 2",
                     .. ReturningPlayer, "boot", "wait 10", "click Play", "wait 45", "pref GasLevelNo 100", "pref GasCansNo 1"])
            Ok(driver, line);
        Ok(driver, "press Q");
        Ok(driver, "press 7");
        Ok(driver, "until AIHumanCharacterController.ProxMineObj[1] == true within 40", "the throw");
        Assert.Equal("2", Ok(driver, $"pref {MainLoop.MinesKey}"));

        var world = driver.World!;
        var jeep = JeepPlaythroughTests.WalkUp(driver);
        Ok(driver, "until CarMain.JeepEnter == false within 120", "sitting down at the wheel");
        Assert.True(jeep.WalkButtonGUIObj is { ActiveSelf: true, Name: "Get Out Jeep" });
        // Arranged: the mine lies a few metres beside the jeep, out of reach of the ranger's own three metres, and the
        // creatures stand still so that none of them wanders onto it first.
        world.FindFirst<MainLoop>()!.AnimalsObj.BroadcastMessage("MakePause", 999);
        var beside = jeep.JeepTransform.Position + jeep.JeepTransform.Right * 4 + Vector3.UnitY * 20;
        Assert.True(world.Physics.Raycast(beside, -Vector3.UnitY, out var ground, 40, LayerMask.Of(EnvironmentLayers.Ground)));
        var ranger = world.FindFirst<AIHumanCharacterController>()!;
        ranger.ProxMineRigidBody[1]!.IsKinematic = true;
        ranger.ProxMineTransform[1]!.Position = ground.Point;
        Ok(driver, "wait 80");
        Ok(driver, "expect AIHumanCharacterController.RangerDead == false");
        Ok(driver, "until AIHumanCharacterController.RangerDead == true within 20", "the fuse");
        Ok(driver, "expect AIHumanCharacterController.ProxMineObj[1] == false");
        Assert.Equal("3", Ok(driver, $"pref {MainLoop.MinesKey}"));
    }
}
