using OrvelloApps.Carvale.Content;
using OrvelloApps.Carvale.Playtest;

namespace OrvelloApps.Carvale.Tests.Playthroughs;

public sealed class StartUpPlaythroughTests
{
    static List<string> Play(string script, int seed = 1, string edition = "sevrin")
    {
        using var driver = new Driver(new DriverOptions(Edition.Find(edition)!, Platform.Find("desktop")!, seed));
        var answers = new StringWriter();
        Assert.True(ScriptRun.Run(driver, new StringReader(script), answers, stopAtFirstError: true), answers.ToString());
        return [.. answers.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)];
    }

    [Fact]
    public void Sevrin_boots_behind_its_splashes_into_the_loaded_world()
    {
        var answers = Play("""
            pref HavePlayedBefore 5
            boot
            expect LoadMainLoop.SplashesObj == null
            expect LoadMainLoop.World.Time.TargetFrameRate == 30
            expect LoadMainLoop.World.Scenes.History[10] == ItemsSevrinItems
            audit
            wait 30
            """);
        Assert.Equal(7, answers.Count);
        Assert.Equal("ok []", answers[5]);
    }

    [Fact]
    public void The_same_seed_and_script_give_the_same_hash_and_a_moved_object_changes_it()
    {
        const string script = """
            clock 20260704093000
            boot
            wait 45
            set CloudDataControl.Transform 3 0.5 -2
            hash
            set CloudDataControl.Transform 3 0.5 -2.01
            hash
            """;
        var first = Play(script, seed: 7);
        var second = Play(script, seed: 7);
        Assert.Equal(first, second);
        Assert.NotEqual(first[4], first[6]);
    }
}
