using OrvelloApps.Carvale.Content;
using OrvelloApps.Carvale.Game;
using OrvelloApps.Carvale.Playtest;

using static OrvelloApps.Carvale.Tests.Playthroughs.Steps;

namespace OrvelloApps.Carvale.Tests.Playthroughs;

/// <summary>Persk Tarvo on its own map: the jeep driven by keys into the canyon sets the stampede off.</summary>
public sealed class TarvoPlaythroughTests
{
    /// <summary>Along the track over the plain to the canyon's mouth, in and up the canyon floor.</summary>
    static readonly Vector2[] IntoCanyon = [new(110, 25), new(140, 45), new(165, 65), new(215, 95), new(270, 110)];

    /// <summary>On up the canyon floor and out at its far end.</summary>
    static readonly Vector2[] ToFarEnd = [new(270, 110), new(325, 100), new(380, 125), new(388, 60)];

    [Fact]
    public void The_jeep_drives_into_the_canyon_and_the_herd_stampedes_out_over_the_plain()
    {
        using var driver = new Driver(new DriverOptions(Edition.Find("persk-tarvo")!, Platform.Find("desktop")!, 4));
        foreach (var line in (string[])[.. ReturningPlayer, "boot", "wait 10", "click Play", "wait 60"])
            Ok(driver, line);
        var world = driver.World!;
        Assert.Equal("Tarvo", world.FindFirst<IslandData>()!.Island.Terrain.Plan.Name);
        Assert.Equal(MainLoop.TarvoRadarTiles, world.FindFirst<MainLoop>()!.RadarMapTransform.Select(t => (t.Position, t.LocalScale)));
        Radar.ShowsTheGroundBelowAndTheCreatures(world);
        TheDrawDistanceThinsTheWood(driver);
        var jeep = world.FindFirst<CarMain>()!;
        Ok(driver, "until CarMain.CanJeepDrive == true within 90", "the ranger starts aboard");
        var herd = world.FindAll<AICanyonCharacterController>(includeHidden: true).ToArray();
        Assert.NotEmpty(herd);
        Assert.All(herd, h => Assert.False(h.AnimalObj.ActiveSelf, "the herd shows before the canyon is entered"));

        // The saved tank is aboard: a first game's full tank and cans, on the fuel display too.
        Assert.Equal((MainLoop.FullGasLevel, MainLoop.FirstGasCans), (jeep.GasLevelNo, jeep.GasCansNo));
        Assert.Equal($"{MainLoop.FullGasLevel}%", jeep.GasLevelLabel!.Text);
        // The jeep waits on the track west of the canyon, facing along it.
        Ok(driver, "set CarMain.JeepTransform 60 0 14");
        Ok(driver, "set CarMain.JeepTransform.EulerAngles 0 75 0");
        Ok(driver, "wait 20");
        Drive(driver, jeep.JeepTransform, IntoCanyon, until: () => herd.Any(h => h.AnimaCanyonRun));
        var running = herd.Where(h => h.AnimaCanyonRun && h.AnimalObj.ActiveSelf).ToArray();
        Assert.True(running.Length == herd.Length, $"{running.Length} of {herd.Length} animals stampede");
        var canyon = world.FindFirst<IslandData>()!.Island.Terrain.Plan.Canyons[0];
        Assert.All(running, h => Assert.True(Polyline.Nearest(canyon.Path, Flat(h.AnimalTransform.Position)).distance < canyon.FloorWidth));

        // The herd gallops down the canyon towards the plain, faded in, its hooves heard.
        float ToGo(AICanyonCharacterController h) => Vector2.Distance(Flat(h.AnimalTransform.Position), Flat(h.NavDestination));
        var before = running.Select(ToGo).ToArray();
        Ok(driver, "wait 150");
        Assert.All(running, h => Assert.True(h.AnimalFadeDead >= 1 && h.AnimalGallopSound.IsPlaying || !h.AnimaCanyonRun));
        var closer = running.Where((h, i) => ToGo(h) < before[i] - 10).Count();
        Assert.True(closer >= running.Length * 3 / 4, $"only {closer} of {running.Length} animals ran on towards the plain");

        // Out at the far end the herd vanishes.
        Drive(driver, jeep.JeepTransform, ToFarEnd, until: () => herd.All(h => !h.AnimalObj.ActiveSelf), frames: 1500);
        Assert.All(herd, h => Assert.False(h.AnimalOn));
        Assert.Equal("ok []", "ok " + Ok(driver, "audit"));
    }

    /// <summary>
    /// The draw-distance slider shows the map's two extra tree sets one after the other, each a share of the trees
    /// (trunks, no boulders) that the short view leaves out.
    /// </summary>
    static void TheDrawDistanceThinsTheWood(Driver driver)
    {
        var menu = driver.World!.FindFirst<MenuMainLoop>()!;
        SceneObject[] sets = [menu.TreesSet1Tarvo!, menu.TreesSet2Tarvo!];
        var trunks = driver.World.FindAll<CapsuleCollider>(includeHidden: true).Count(c => c.Object.Layer == EnvironmentLayers.Scenery);
        foreach (var set in sets)
        {
            var inSet = set.GetComponentsInChildren<CapsuleCollider>(includeHidden: true).Count();
            Assert.InRange(inSet, trunks / 8, trunks / 3);
            Assert.Empty(set.GetComponentsInChildren<SphereCollider>(includeHidden: true));
        }
        foreach (var (value, first, second) in new[] { (1f, false, false), (1.3f, true, false), (1.7f, true, true), (2f, true, true) })
        {
            menu.DrawDistanceSliderUI.Value = value;
            Assert.Equal((first, second), (sets[0].ActiveSelf, sets[1].ActiveSelf));
        }
    }

    /// <summary>Holds W and steers with A and D towards each waypoint in turn, as a player would, until <paramref name="until"/> holds.</summary>
    static void Drive(Driver driver, Transform vehicle, Vector2[] waypoints, Func<bool> until, int frames = 900)
    {
        var next = 0;
        Ok(driver, "hold W");
        for (var frame = 0; frame < frames && !until(); frame += 5)
        {
            var p = Flat(vehicle.Position);
            if (Vector2.Distance(p, waypoints[next]) < 12 && next < waypoints.Length - 1) next++;
            var f = vehicle.Forward;
            var to = waypoints[next] - p;
            var turn = MathX.DeltaAngle(MathX.Deg(MathF.Atan2(f.X, f.Z)), MathX.Deg(MathF.Atan2(to.X, to.Y)));
            Ok(driver, turn > 4 ? "hold D" : "release D");
            Ok(driver, turn < -4 ? "hold A" : "release A");
            Ok(driver, "wait 5");
        }
        foreach (var key in new[] { "W", "A", "D" }) Ok(driver, $"release {key}");
        Assert.True(until(), $"the jeep stopped at {vehicle.Position} before it set the herd off");
    }

    static Vector2 Flat(Vector3 p) => new(p.X, p.Z);
}
