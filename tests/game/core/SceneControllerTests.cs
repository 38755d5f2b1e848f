/*
 * Checks how the scene controller sets up its spawn points, moves flocks after a number of deaths,
 * and picks respawn places away from the ranger. Each test gets a fresh world from Fixture, which
 * wires the controller and the main loop to each other before births are flushed. The tests then
 * call the controller directly, without stepping the world, and read its counters and spawn
 * transforms.
 */
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Tests.Game.Core;

public sealed class SceneControllerTests
{
    /// <summary>A scene state over a line of points 10 m apart along x, with the ranger at the origin.</summary>
    static (World world, SceneController state) Fixture(int points = 200, bool tarvo = false)
    {
        var world = new World(3);
        var scene = world.Scenes.Create("MainMenu");
        // Point i stands at x = 10 * i, so an index can be read back from a position. The Tarvo
        // line lies at z = 1000, apart from the others at z = 0.
        Transform[] Line(string name, float z) => [.. Enumerable.Range(0, points).Select(i =>
        {
            var p = new SceneObject(scene, $"{name}{i}");
            p.Transform.Position = new Vector3(i * 10, 0, z);
            return p.Transform;
        })];
        Transform Mark(string name) => new SceneObject(scene, name).Transform;
        var main = new SceneObject(scene, "MainLoop").AddComponent(new MainLoop { PerskTarvoGame = tarvo });
        var state = new SceneObject(scene, "SceneController").AddComponent(new SceneController
        {
            MainLoop = main,
            RangerTransform = Mark("Ranger"),
            HumanSpawnTransform = Line("Human", 0),
            PerskSpawnTransform = Line("Persk", 0),
            ZuvoSpawnTransform = Line("Zuvo", 0),
            PerskTarvoSpawnTransform = Line("Tarvo", 1000),
            ZuvoLocalSpawnMax = points,
            PerskSpawnMin = 0,
            PerskSpawnMax = points,
            MallardSpawnTransform = Mark("MallardSpawn"),
            MallardFlyDestTransform = Mark("MallardDest"),
            BeeSpawnTransform = Mark("BeeSpawn"),
            BeeFlyDestTransform = Mark("BeeDest"),
            RaptorSpawnTransform = Mark("RaptorSpawn"),
        });
        // The two components refer to each other, so the second link can only be made once both
        // exist. It has to come before the flush, which brings them to life.
        main.OurSceneController = state;
        world.FlushBirths();
        return (world, state);
    }

    [Fact]
    public void The_world_starts_paused_with_the_main_maps_points_or_the_tarvo_maps_copied_over()
    {
        var (_, main) = Fixture();
        Assert.True(main.GamePaused);
        Assert.Equal(343, main.HumanSpawnMax);

        var (_, tarvo) = Fixture(tarvo: true);
        Assert.Equal(130, tarvo.HumanSpawnMax);
        Assert.Equal(130, tarvo.ZuvoLocalSpawnMax);
        // 129 is the last index of the 130 copied points. Assert.Same compares references, so the
        // slots must hold the very same transforms and not others at equal positions.
        Assert.Same(tarvo.PerskTarvoSpawnTransform[129], tarvo.HumanSpawnTransform[129]);
        Assert.Same(tarvo.PerskTarvoSpawnTransform[0], tarvo.ZuvoSpawnTransform[0]);
        Assert.Same(tarvo.PerskTarvoSpawnTransform[5], tarvo.PerskSpawnTransform[5]);
        // Index 130 is the first slot past the copied range, and the copying must not have wrapped
        // round to put Tarvo point 0 there.
        Assert.NotSame(tarvo.PerskTarvoSpawnTransform[0], tarvo.HumanSpawnTransform[130]);
    }

    [Fact]
    public void Flocks_move_on_the_third_death_bees_on_the_fifth_and_the_pack_counter_wraps()
    {
        var (_, state) = Fixture();
        var start = state.MallardSpawnTransform!.Position;
        state.MallardDie();
        state.MallardDie();
        Assert.Equal(start, state.MallardSpawnTransform.Position);
        state.MallardDie();
        Assert.NotEqual(start, state.MallardSpawnTransform.Position);
        Assert.Equal(0, state.MallardDeadCount);

        for (var i = 0; i < 4; i++) state.BeeDie();
        Assert.Equal(4, state.BeeDeadCount);
        state.BeeDie();
        Assert.Equal(0, state.BeeDeadCount);

        var raptor = state.RaptorSpawnTransform!.Position;
        // Select is lazy: the raptors die only when the assertion below walks the sequence. The
        // position check has to stay after that assertion, or it would run before any death.
        var counts = Enumerable.Range(0, 3).Select(_ => { state.RaptorDie(); return state.RaptorDeadCount; });
        Assert.Equal([1, 2, 0], counts);
        Assert.Equal(raptor, state.RaptorSpawnTransform.Position);
    }

    [Fact]
    public void A_far_respawn_keeps_clear_of_the_ranger_and_gives_up_after_sixteen_redraws()
    {
        var (_, state) = Fixture();
        // The respawn point is drawn at random, so fifty draws make a missed distance check likely
        // to show. Points 0 to 12 are too near; point 13, at 130 metres, is the first that
        // qualifies.
        for (var i = 0; i < 50; i++)
        {
            state.NewSpawn();
            Assert.True(Vector3.Distance(state.RaptorSpawnTransform!.Position, Vector3.Zero) >= 128);
        }

        // Every point within 128 m: the search ends anyway, on one of them.
        var (_, crowded) = Fixture(points: 12);
        crowded.NewSpawn();
        // Twelve points end at x = 110, so this bound holds for each of them.
        Assert.True(crowded.RaptorSpawnTransform!.Position.X <= 110);
    }
}
