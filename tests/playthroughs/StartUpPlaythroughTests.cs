/*
 * Runs short scripts on a fresh driver and judges the start-up by the answers. Play feeds the
 * script through ScriptRun and returns the answer lines in script order, so tests pick an answer
 * by its line's position. Two of the tests compare hashes between runs, which works only while
 * seed and state-changing lines are the same in both.
 */
using OrvelloApps.Carvale.Content;
using OrvelloApps.Carvale.Playtest;
using OrvelloApps.Carvale.Tests.Desktop;

namespace OrvelloApps.Carvale.Tests.Playthroughs;

/// <summary>One of them opens a window, so they take their turn with the other window tests.</summary>
[Collection(DisplayCollection.Name)]
public sealed class StartUpPlaythroughTests
{
    static List<string> Play(string script, int seed = 1, string edition = "sevrin", bool window = false)
    {
        using var driver = new Driver(new DriverOptions(Edition.Find(edition)!, Platform.Find("desktop")!, seed))
        {
            OpenWindow = window ? w => new DrivenWindow(w, new OrvelloApps.Carvale.Desktop.WindowSize(1280, 720)) : null,
        };
        var answers = new StringWriter();
        // The run stops at the first error, and the answers gathered so far become the failure
        // message.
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
        // The audit is the sixth of the seven lines, hence index 5.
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
        // The hashes answer lines five and seven; a shift of 0.01 in Z is the only change between
        // them.
        Assert.NotEqual(first[4], first[6]);
    }

    [DisplayFact]
    public void A_window_draws_every_frame_and_changes_nothing_that_the_hash_sees()
    {
        // The process id keeps test runs going on at the same time from sharing a picture.
        var shot = Path.Combine(Path.GetTempPath(), $"carvale-playtest-{Environment.ProcessId}.png");
        var script = $"""
            boot
            wait 20
            shot {shot}
            hash
            """;
        var windowed = Play(script, seed: 3, window: true);
        Assert.True(new FileInfo(shot).Length > 0);
        File.Delete(shot);
        // The shot line is cut out with its line break, so the headless run gives one answer fewer
        // and only the last answers, the hashes, are compared.
        var headless = Play(script.Replace($"shot {shot}\n", ""), seed: 3);
        Assert.Equal(headless[^1], windowed[^1]);
    }
}
