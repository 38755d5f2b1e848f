/*
 * Drives worlds step by step and checks when component hooks run, how routines wait, and what
 * hiding, copying and destroying objects do. Recorder writes a labelled line for each hook into a
 * list, which several recorders may share so that their order can be compared. Objects added to a
 * scene made with Create wait for FlushBirths before their first hooks run, while loading a
 * registered scene runs them itself. Most checks then call Step, which advances one frame of a
 * thirtieth of a second.
 */
namespace OrvelloApps.Carvale.Tests.Engine.Scenes;

public sealed class LifeCycleTests
{
    sealed class Recorder : Component
    {
        public List<string> Log = [];
        public string Label = "";
        public SceneObject? Peer;
        public string? PeerSeenAtCreation;

        protected override void Created()
        {
            Log.Add($"{Label}.Created");
            // Notes what the peer looks like at this moment; null means that the peer, or its
            // recorder, was not there yet.
            PeerSeenAtCreation = Peer?.GetComponent<Recorder>()?.Label;
        }

        protected override void Enabled() => Log.Add($"{Label}.Enabled");
        protected override void FirstFrame() => Log.Add($"{Label}.FirstFrame");
        protected override void Frame() => Log.Add($"{Label}.Frame");
        protected override void LateFrame() => Log.Add($"{Label}.LateFrame");
        protected override void PhysicsStep() => Log.Add($"{Label}.PhysicsStep");
        protected override void Disabled() => Log.Add($"{Label}.Disabled");
        protected override void Destroyed() => Log.Add($"{Label}.Destroyed");
    }

    sealed class BuiltScene(List<string> log) : SceneDefinition
    {
        public override string Name => "Built";

        public override void Build(Scene scene)
        {
            var a = new SceneObject(scene, "A");
            var b = new SceneObject(scene, "B");
            // Points at b before b has its recorder, so the label can be seen in Created only if
            // creation waits until Build has finished.
            a.AddComponent(new Recorder { Label = "a", Log = log, Peer = b });
            b.AddComponent(new Recorder { Label = "b", Log = log });
        }
    }

    [Fact]
    public void A_scene_is_wired_whole_before_anything_is_created_and_hooks_follow_the_frame_order()
    {
        var log = new List<string>();
        var world = new World(1);
        world.Scenes.Register(new BuiltScene(log));
        world.Scenes.Load("Built");
        // Hooks go in whole rounds: both components are created before either is enabled. The
        // frame below keeps to the same pattern, with one physics step between FirstFrame and
        // Frame.
        Assert.Equal(["a.Created", "b.Created", "a.Enabled", "b.Enabled"], log);
        Assert.Equal("b", world.Find("A")!.GetComponent<Recorder>()!.PeerSeenAtCreation);

        log.Clear();
        world.Step();
        Assert.Equal(["a.FirstFrame", "b.FirstFrame", "a.PhysicsStep", "b.PhysicsStep", "a.Frame", "b.Frame", "a.LateFrame", "b.LateFrame"], log);
    }

    [Fact]
    public void Frames_of_a_thirtieth_take_one_or_two_physics_steps_of_two_hundredths()
    {
        var world = new World(1);
        var scene = world.Scenes.Create("s");
        var log = new List<string>();
        new SceneObject(scene, "o").AddComponent(new Recorder { Label = "o", Log = log });
        world.FlushBirths();
        for (var i = 0; i < 30; i++) world.Step();
        // Thirty frames make one second, which holds 50 steps of 0.02 s; a single frame of 0.033 s
        // holds one or two, with the remainder carried over.
        Assert.Equal(50, log.Count(l => l == "o.PhysicsStep"));
        Assert.Equal(30, log.Count(l => l == "o.Frame"));

        // A time scale of 0 stops the physics steps but not the Frame hooks, so components still
        // run while the game is paused.
        world.Time.TimeScale = 0;
        log.Clear();
        world.Step();
        Assert.DoesNotContain("o.PhysicsStep", log);
        Assert.Contains("o.Frame", log);
    }

    [Fact]
    public void Hiding_a_parent_hides_its_children_ends_their_routines_and_stops_lookups()
    {
        var world = new World(1);
        var scene = world.Scenes.Create("s");
        var parent = new SceneObject(scene, "Parent") { Tag = "Animal" };
        var child = new SceneObject("Child", parent.Transform);
        var log = new List<string>();
        var recorder = child.AddComponent(new Recorder { Label = "c", Log = log });
        world.FlushBirths();
        var ticks = 0;
        var routine = recorder.StartRoutine(Ticker(() => ticks++));
        world.Step();
        // The routine runs up to its first yield inside StartRoutine and once more in the frame,
        // hence two ticks after one step.
        Assert.Equal(2, ticks);

        parent.SetActive(false);
        Assert.False(child.ActiveInHierarchy);
        // The routine is ended, not paused, and this happens within SetActive and not at the next
        // step.
        Assert.True(routine.IsFinished);
        Assert.Contains("c.Disabled", log);
        Assert.Null(world.FindWithTag("Animal"));
        Assert.Null(world.Find("Child"));
        world.Step();
        Assert.Equal(2, ticks);

        parent.SetActive(true);
        Assert.Same(parent, world.FindWithTag("Animal"));
        // Showing the object again runs Enabled a second time, but Created only ever once for a
        // component.
        Assert.Equal(1, log.Count(l => l == "c.Created"));
        Assert.Equal(2, log.Count(l => l == "c.Enabled"));
    }

    /// <summary>
    /// Yielding null waits for the next frame. The loop has no end of its own, so it stops only
    /// when its host ends it.
    /// </summary>
    static IEnumerable<Wait?> Ticker(Action tick)
    {
        while (true)
        {
            tick();
            yield return null;
        }
    }

    [Fact]
    public void Waits_in_seconds_follow_game_time_and_real_seconds_ignore_the_time_scale()
    {
        var world = new World(1);
        var scene = world.Scenes.Create("s");
        var host = new SceneObject(scene, "host").AddComponent(new Recorder());
        world.FlushBirths();
        var marks = new List<int>();
        host.StartRoutine(Steps());
        // Twenty frames more than the last mark needs, so a wait that runs long shows up as a
        // wrong number and not as a missing one.
        for (var i = 0; i < 200; i++) world.Step();
        // One second is 30 frames; at half speed two seconds of game time take 120 frames; real seconds take 30.
        Assert.Equal([30, 150, 180], marks);

        IEnumerable<Wait?> Steps()
        {
            yield return Wait.Seconds(1);
            marks.Add(world.Time.FrameCount);
            world.Time.TimeScale = 0.5f;
            yield return Wait.Seconds(2);
            marks.Add(world.Time.FrameCount);
            // With game time stopped, a wait in game seconds would not finish; the real one still
            // ends 30 frames later.
            world.Time.TimeScale = 0;
            yield return Wait.RealSeconds(1);
            marks.Add(world.Time.FrameCount);
        }
    }

    /// <summary>
    /// The faulty component throws in both frames, so the count is 2 while only one line is
    /// written. It is made before the good one, whose two Frame entries show that the throw did not
    /// cut the frame short.
    /// </summary>
    [Fact]
    public void A_fault_in_a_hook_is_reported_once_and_the_frame_goes_on()
    {
        var world = new World(1) { Faults = { Output = new StringWriter() } };
        var scene = world.Scenes.Create("s");
        var faulty = new SceneObject(scene, "bad").AddComponent(new Faulty());
        var log = new List<string>();
        new SceneObject(scene, "good").AddComponent(new Recorder { Label = "g", Log = log });
        world.FlushBirths();
        world.Step();
        world.Step();
        Assert.Equal(2, world.Faults.Count);
        Assert.Single(world.Faults.Output.ToString()!.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(2, log.Count(l => l == "g.Frame"));
    }

    sealed class Faulty : Component
    {
        protected override void Frame() => throw new InvalidOperationException("broken");
    }

    /// <summary>
    /// References to objects inside the template are turned to their counterparts in the copy,
    /// while those to objects outside it are kept as they are. Arrays and lists are made anew, so a
    /// change to one side does not reach the other.
    /// </summary>
    [Fact]
    public void A_copy_of_a_template_points_into_itself_and_has_its_own_arrays()
    {
        var world = new World(1);
        var scene = world.Scenes.Create("s");
        var template = new SceneObject(scene, "Zebra");
        var head = new SceneObject("Head", template.Transform);
        var outside = new SceneObject(scene, "Outside");
        var recorder = template.AddComponent(new Recorder { Label = "z", Peer = head });
        recorder.Log = ["kept"];
        var holder = template.AddComponent(new Holder { Parts = [head.Transform, outside.Transform], Shared = outside });
        // Hidden before the births are flushed, so the template's own Created does not run; the
        // copy is active all the same and gets its hooks within Instantiate.
        template.SetActive(false);
        world.FlushBirths();

        var copy = world.Instantiate(template, position: new Vector3(5, 0, 0));
        var copiedHolder = copy.GetComponent<Holder>()!;
        Assert.True(copy.ActiveInHierarchy);
        Assert.Equal(new Vector3(5, 0, 0), copy.Transform.Position);
        Assert.Same(copy.Transform.Find("Head")!.Object, copy.GetComponent<Recorder>()!.Peer);
        Assert.Same(copy.Transform.Find("Head"), copiedHolder.Parts[0]);
        Assert.Same(outside.Transform, copiedHolder.Parts[1]);
        Assert.Same(outside, copiedHolder.Shared);
        Assert.NotSame(holder.Parts, copiedHolder.Parts);
        Assert.NotSame(recorder.Log, copy.GetComponent<Recorder>()!.Log);
        Assert.Contains("z.Created", copy.GetComponent<Recorder>()!.Log);
        Assert.DoesNotContain("z.Created", recorder.Log);
    }

    sealed class Holder : Component
    {
        public Transform[] Parts = [];
        public SceneObject? Shared;
    }

    /// <summary>
    /// Destroy only marks the object: it can still be found by tag until the step is over, and then
    /// Disabled runs before Destroyed.
    /// </summary>
    [Fact]
    public void Destroying_waits_for_the_end_of_the_frame_and_runs_the_last_hooks()
    {
        var world = new World(1);
        var scene = world.Scenes.Create("s");
        var log = new List<string>();
        var o = new SceneObject(scene, "o") { Tag = "Gone" };
        o.AddComponent(new Recorder { Label = "o", Log = log });
        world.FlushBirths();
        world.Destroy(o);
        Assert.NotNull(world.FindWithTag("Gone"));
        world.Step();
        Assert.True(o.IsDestroyed);
        Assert.Null(world.FindWithTag("Gone"));
        // The log also holds the creation and frame hooks, so it is narrowed to the two whose
        // order matters here.
        Assert.Equal(["o.Disabled", "o.Destroyed"], log.Where(l => l is "o.Disabled" or "o.Destroyed"));
    }
}
