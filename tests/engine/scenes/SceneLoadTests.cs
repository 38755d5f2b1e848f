/*
 * Checks the life of a scene load: preparing ahead, stepping through frames, activation and
 * unloading. Two small definitions stand for scenes, one with a chosen number of load frames and
 * one that counts its preparations and can fail. The tests register them by name and call
 * World.Step to move an asynchronous load forward. Results are read from the load handle, from the
 * objects Build made, and from World.Faults.
 */
namespace OrvelloApps.Carvale.Tests.Engine.Scenes;

public sealed class SceneLoadTests
{
    sealed class Named(string name, int frames = 6) : SceneDefinition
    {
        public override string Name => name;
        public override int LoadFrames => frames;
        public override void Build(Scene scene) => new SceneObject(scene, name + " root") { Tag = "Root" };
    }

    sealed class Counted(string name, bool fails = false) : SceneDefinition
    {
        public int Preparations;
        public override string Name => name;
        public override void Prepare()
        {
            // Counting comes before the throw, so a failed preparation is counted too; the
            // interlocked add keeps the count right if preparations run on several threads.
            Interlocked.Increment(ref Preparations);
            if (fails) throw new InvalidOperationException("no ground");
        }
        public override void Build(Scene scene) => new SceneObject(scene, name + " root");
    }

    [Fact]
    public void A_preparation_started_ahead_serves_its_load_once_and_a_failed_one_is_a_fault_at_the_load()
    {
        var world = new World(1);
        var island = new Counted("Scene");
        var broken = new Counted("Broken", fails: true);
        world.Scenes.Register(island);
        world.Scenes.Register(broken);
        world.Scenes.PrepareAhead("Scene");
        world.Scenes.PrepareAhead("Scene");
        world.Scenes.PrepareAhead("Broken");
        world.Scenes.PrepareAhead("Nowhere");
        // Neither the failing preparation nor the unknown name has been reported at this point; a
        // failure waits for the load that needs it.
        Assert.Empty(world.Faults.Recent);

        var load = world.Scenes.LoadAsync("Scene");
        while (!load.IsDone) world.Step();
        // Two calls ahead and the load itself add up to one preparation.
        Assert.Equal(1, island.Preparations);
        Assert.NotNull(world.Find("Scene root"));

        world.Scenes.Load("Broken");
        Assert.Equal(1, broken.Preparations);
        // The load reports the stored exception without preparing again, and Build still runs, so
        // the root exists despite the failure.
        Assert.Contains(world.Faults.Recent, f => f.Contains("no ground"));
        Assert.NotNull(world.Find("Broken root"));
    }

    [Fact]
    public void A_held_load_stops_at_ninety_percent_until_allowed_and_then_activates()
    {
        var world = new World(1);
        world.Scenes.Register(new Named("MainMenu", 4));
        var load = world.Scenes.LoadAsync("MainMenu");
        load.AllowSceneActivation = false;
        // Ten steps are well past the four load frames, so only the withheld activation can be
        // keeping the load open.
        for (var i = 0; i < 10; i++) world.Step();
        Assert.Equal(0.9f, load.Progress);
        Assert.False(load.IsDone);
        Assert.Null(world.Find("MainMenu root"));

        load.AllowSceneActivation = true;
        world.Step();
        Assert.True(load.IsDone);
        Assert.NotNull(world.Find("MainMenu root"));
    }

    [Fact]
    public void Loads_take_their_fixed_frames_and_unloading_removes_what_is_left()
    {
        var world = new World(1);
        world.Scenes.Register(new Named("AnimalsPersk", 3));
        var load = world.Scenes.LoadAsync("AnimalsPersk");
        var frames = 0;
        while (!load.IsDone) { world.Step(); frames++; }
        Assert.Equal(3, frames);
        var unload = world.Scenes.UnloadAsync("AnimalsPersk");
        world.Step();
        Assert.True(unload.IsDone);
        Assert.Null(world.FindWithTag("Root"));
        // History still names the scene after its objects are gone.
        Assert.Equal(["AnimalsPersk"], world.Scenes.History);
    }

    [Fact]
    public void A_scene_that_does_not_exist_is_a_fault_and_its_load_is_over_at_once()
    {
        var world = new World(1) { Faults = { Output = new StringWriter() } };
        var load = world.Scenes.LoadAsync("Nowhere");
        // No step is taken before this check, so a caller looping on IsDone would not wait for a
        // scene that cannot come.
        Assert.True(load.IsDone);
        Assert.Contains(world.Faults.Recent, f => f.Contains("Nowhere"));
    }
}
