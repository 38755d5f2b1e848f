/*
 * Runs the whole start-up of each edition and checks the order in which scenes load, what is left
 * on screen, and when the splashes and creature sets change state. Boot creates a world and steps
 * it until start-up reports done, for tests that need just the finished state. The splash test
 * steps the world by hand, because it has to look at the state after each frame. Scenes.History is
 * the record both tests rely on.
 */
using OrvelloApps.Carvale.Content;

namespace OrvelloApps.Carvale.Tests.Content.Editions;

[LongRunning]
public sealed class StartUpOrderTests
{
    /// <summary>
    /// 900 frames, which is thirty seconds at the 30 frames a second checked below.
    /// </summary>
    const int StartUpFrameLimit = 30 * 30;

    /// <summary>
    /// The frame limit turns a start-up that stalls into a failure naming the edition. Fault output
    /// goes to a null writer, so callers that care must look at Faults.Recent, as the theory below
    /// does.
    /// </summary>
    internal static World Boot(string edition, string platform = "desktop")
    {
        var world = GameSetup.Create(new GameOptions(Edition.Find(edition)!, Platform.Find(platform)!, 1));
        world.Faults.Output = TextWriter.Null;
        for (var i = 0; i < StartUpFrameLimit && !GameSetup.StartUpDone(world); i++) world.Step();
        Assert.True(GameSetup.StartUpDone(world), $"{edition} did not finish its start-up");
        return world;
    }

    /// <summary>Environment, creature scenes and item scenes of each edition; the vegetation follows the map.</summary>
    [Theory]
    [InlineData("sevrin", "Scene", "AnimalsPersk AnimalsOlvane AnimalsDrask", "ItemsSevrinItems")]
    [InlineData("persk", "Scene", "AnimalsPersk", "ItemsPerskItems")]
    [InlineData("olvane", "Scene", "AnimalsOlvane", "ItemsOlvane")]
    [InlineData("zuvo-persk", "Scene", "AnimalsDrask", "ItemsZuvoItems")]
    [InlineData("quendal-hunt", "Scene", "AnimalsQuendal", "ItemsQuendalItems")]
    [InlineData("drask-persk", "Scene Tarvo", "AnimalsDrask", "ItemsZuvoItems")]
    [InlineData("persk-tarvo", "Scene Tarvo", "AnimalsPersk", "ItemsPerskItems")]
    [InlineData("morvid-kelbarn", "Scene Morvid", "AnimalsMorvid", "")]
    [InlineData("morvid-zuvo", "Scene Morvid", "AnimalsMorvid AnimalsDrask", "ItemsZuvoItems")]
    [InlineData("morvid-olvane", "Scene Morvid", "AnimalsMorvid AnimalsOlvane", "ItemsOlvane")]
    [InlineData("morvid-persk", "Scene Morvid", "AnimalsMorvid AnimalsPersk", "ItemsPerskItems")]
    [InlineData("morvid-quendal", "Scene Morvid", "AnimalsMorvid AnimalsQuendal", "ItemsQuendalItems")]
    public void Each_edition_loads_its_scenes_in_order_behind_the_splashes(string edition, string environment, string creatures, string items)
    {
        var world = Boot(edition);
        // The Tarvo environment adds a tutorial scene and swaps both full vegetation scenes;
        // Morvid keeps the plain ones. So persk-tarvo expects ten entries: boot, plants, trees,
        // tutorial, the two Tarvo sets, Scene Tarvo, AnimalsPersk, MainMenu and ItemsPerskItems.
        var tarvo = environment == "Scene Tarvo";
        List<string> expected = [BootScene.SceneName, "MainMenu - Plants", "MainMenu - Trees"];
        if (tarvo) expected.Add("Tutorial - Tarvo");
        expected.Add(tarvo ? "MainMenu - All Plants Tarvo" : "MainMenu - All Plants");
        expected.Add(tarvo ? "MainMenu - All Trees Tarvo" : "MainMenu - All Trees");
        expected.Add(environment);
        expected.AddRange(Words(creatures));
        expected.Add("MainMenu");
        expected.AddRange(Words(items));

        Assert.Equal(expected, world.Scenes.History);
        Assert.Empty(world.Faults.Recent);
        Assert.DoesNotContain(world.Objects, o => o.Name.EndsWith("Splash") || o.Name == "Splashes");
        // A loading object that no longer exists counts as hidden.
        Assert.False(world.Find("Loading Data")?.ActiveInHierarchy ?? false);
        Assert.Equal(30, world.Time.TargetFrameRate);
        Assert.Equal(LoadingPriority.Normal, world.Application.BackgroundLoadingPriority);
    }

    /// <summary>
    /// An empty text gives no words, as morvid-kelbarn needs for its items; without the option it
    /// would add one empty scene name to the expected list.
    /// </summary>
    static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    [Fact]
    public void The_second_splash_shows_only_once_the_trees_are_in_and_each_creature_set_waits_hidden_until_the_menu_wakes_it()
    {
        var world = GameSetup.Create(new GameOptions(Edition.Find("sevrin")!, Platform.Find("desktop")!, 1));
        var loader = GameSetup.Loader(world);
        while (!world.Scenes.History.Contains("MainMenu - All Trees"))
        {
            world.Step();
            // Checked after the step, so the second splash must still be hidden on the very frame
            // that puts the trees into the history.
            Assert.False(loader.SplashObj[1].ActiveSelf);
        }
        while (!loader.SplashObj[1].ActiveInHierarchy) world.Step();
        Assert.False(loader.SplashObj[0].ActiveSelf);

        while (!world.Scenes.History.Contains(SceneCatalogue.Logic))
        {
            world.Step();
            // Passes while no creature root exists yet, then holds each root's set hidden up to
            // and including the frame on which the logic scene enters the history.
            Assert.All(world.FindAllWithTag(SceneCatalogue.CreatureTag), r => Assert.False(r.Transform.Find(CreatureSetScene.SetName)!.Object.ActiveSelf));
        }
        while (!GameSetup.StartUpDone(world)) world.Step();
        // The menu woke them: each root now lives under the hub's creature root, its set alive and its own scene gone.
        var roots = world.FindAllWithTag(SceneCatalogue.CreatureTag);
        Assert.Equal(["AnimalsPersk", "AnimalsOlvane", "AnimalsDrask"], roots.Select(r => r.Name));
        Assert.All(roots, r => Assert.True(r.Transform.Find(CreatureSetScene.SetName)!.Object.ActiveSelf));
        Assert.All(roots, r => Assert.Equal("Animals", r.Transform.Parent?.Name));
        // Works because a root bears the name of the scene it came from.
        Assert.All(roots, r => Assert.Null(world.Scenes.Get(r.Name)));
        // The menu's first frame removes the loading screen's listener.
        Assert.Null(world.FindWithTag(BootScene.AudioListenerTag));
        Assert.NotNull(world.FindWithTag(BootScene.LoaderTag));
    }
}
