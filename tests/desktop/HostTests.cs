/*
 * Tests the parts of the desktop host that need no window: frame pacing, command-line options,
 * deployment settings and save locking. Each test supplies the surroundings itself, with a clock
 * it moves by hand, a parsed line of text, or a fresh temporary folder, so no result depends on
 * the machine's speed or on earlier runs.
 */
using System.CommandLine;
using OrvelloApps.Carvale.Desktop;

namespace OrvelloApps.Carvale.Tests.Desktop;

public sealed class HostTests
{
    [Fact]
    public void A_slow_machine_skips_at_most_four_drawings_in_a_row_and_never_a_frame()
    {
        // The pacer reads this variable through the lambda, so adding to it is what makes time
        // pass.
        var now = TimeSpan.Zero;
        var pacer = new FramePacer(() => now);
        var drawn = new List<bool>();
        for (var i = 0; i < 10; i++)
        {
            // Each frame costs one and a half frames of time, so the pacer falls further behind
            // and never catches up. It gives up four drawings and then draws regardless, hence
            // true at the fifth and tenth.
            now += FramePacer.Frame * 1.5;
            drawn.Add(pacer.FrameSimulated());
        }
        Assert.Equal([false, false, false, false, true, false, false, false, false, true], drawn);

        var fast = new FramePacer(() => now);
        // No time has passed for this pacer, so it draws and still has one whole frame to wait.
        Assert.True(fast.FrameSimulated());
        Assert.Equal(FramePacer.Frame, fast.UntilNextFrame());
    }

    [Theory]
    [InlineData("--edition morvid-zuvo --platform fire-tv --size 1280x720 --seed -4 --rooms 10.0.0.2:5055", null)]
    [InlineData("--edition morvid", "--edition must be one of sevrin, persk")]
    [InlineData("--platform xbox", "--platform must be one of desktop, windows")]
    [InlineData("--size 1280", "--size takes WxH")]
    [InlineData("--seed x", "--seed takes a whole number")]
    [InlineData("--rooms nowhere", "--rooms takes HOST:PORT")]
    [InlineData("--fullscreen", "unknown option --fullscreen; the options are")]
    public void Wrong_options_get_one_line_that_names_what_is_valid(string line, string? error)
    {
        var launch = new LaunchOptions();
        var root = new RootCommand();
        launch.AddTo(root);
        var result = root.Parse(line);
        var found = LaunchOptions.FirstError(result, root);
        // A null error marks the valid line, whose values are then read back. The seed of -4 shows
        // that a leading minus is taken as a value and not as an option.
        if (error == null)
        {
            Assert.Null(found);
            var settings = launch.Read(result);
            Assert.Equal(("morvid-zuvo", "fire-tv", new WindowSize(1280, 720), -4, new RoomAddress("10.0.0.2", 5055)),
                (settings.Edition.Name, settings.Platform.Name, settings.Size, settings.Seed, settings.Rooms));
            return;
        }
        Assert.StartsWith(error, found);
        Assert.DoesNotContain('\n', found!);
    }

    [Fact]
    public void Deployment_settings_fall_back_to_defaults_with_one_line_when_missing_or_broken()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        var file = Path.Combine(folder, Deployment.FileName);
        var log = new StringWriter();
        Assert.Same(Deployment.Defaults, Deployment.Load(file, log));
        File.WriteAllText(file, "{ \"roomService\": ");
        Assert.Same(Deployment.Defaults, Deployment.Load(file, log));
        File.WriteAllText(file, """{ "roomService": "rooms.example:6000", "links": { "rateMe": "https://example.org/r" }, "unknown": 1 }""");
        var loaded = Deployment.Load(file, log);
        Assert.Equal(("rooms.example:6000", "https://example.org/r"), (loaded.RoomService, loaded.Links["rateMe"]));
        // One line for the missing file and one for the cut-off JSON; the unknown key adds none.
        // Count before the next Load, which writes to the same log.
        Assert.Equal(2, log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);

        var shipped = Deployment.Load(Path.Combine(AppContext.BaseDirectory, Deployment.FileName), log);
        Assert.All(shipped.AdKeys.Values, key => Assert.Equal("", key));
    }

    [Fact]
    public void A_second_copy_of_the_game_is_refused_its_edition_save_but_another_edition_opens()
    {
        var folder = Directory.CreateTempSubdirectory().FullName;
        // Held open until the test ends, and this is what the second Open of the same edition runs
        // into.
        using var first = Saves.Open(folder, "sevrin", TextWriter.Null);
        Assert.Throws<SaveInUseException>(() => Saves.Open(folder, "sevrin", TextWriter.Null));
        using var other = Saves.Open(folder, "persk", TextWriter.Null);
    }
}
