/*
 * Turns the command line into either a benchmark or a scripted run of the game, and the outcome
 * into an exit code. Main parses the options and hands a script to Play, which opens the text and
 * creates a Driver. ScriptRun then passes the driver one line at a time and writes back its
 * answers until the input ends or an error stops it.
 */
using System.CommandLine;
using OrvelloApps.Carvale.Desktop;

namespace OrvelloApps.Carvale.Playtest;

/// <summary>./playtest [options] SCRIPT: plays the whole game from a script file, or from standard input with "-".</summary>
public static class Program
{
    const int Failed = 1;
    const int WrongCommandLine = 2;

    public static int Main(string[] args)
    {
        var launch = new LaunchOptions();
        var root = new RootCommand("Plays Carvale headless from a script, one answer a command.");
        launch.AddTo(root);
        var window = new Option<bool>("--window") { Description = "Draw as well, under a virtual screen if there is no display." };
        var bench = new Option<bool>("--bench") { Description = "Print each budget beside its measured figure." };
        // Optional to the parser because --bench runs without a script; the action below refuses a
        // missing one itself.
        var script = new Argument<string?>("SCRIPT") { Description = "The script file, or - for standard input.", Arity = ArgumentArity.ZeroOrOne };
        root.Add(window);
        root.Add(bench);
        root.Add(script);
        // Runs only from Invoke at the end of Main, after the parse errors have been dealt with.
        root.SetAction(r =>
        {
            var settings = launch.Read(r);
            // Only a recipe for the window, called later with the world it is to draw; null means
            // nothing is drawn. A benchmark asks for one too, but gets it only where there is a
            // display.
            Func<World, DrivenWindow>? openWindow = r.GetValue(window) || r.GetValue(bench) ? w => new DrivenWindow(w, settings.Size) : null;
            if (r.GetValue(bench)) return Bench.Run(Console.Out, HasDisplay() ? openWindow : null);
            if (r.GetValue(script) is not { } file) return Refuse("playtest: a SCRIPT is needed (a file, or - for standard input).");
            return Play(new DriverOptions(settings.Edition, settings.Platform, settings.Seed ?? 1, settings.SaveDir, settings.Rooms), file, openWindow);
        });

        var result = root.Parse(args);
        if (LaunchOptions.FirstError(result, root) is { } error)
        {
            Console.Error.WriteLine($"playtest: {error}");
            return WrongCommandLine;
        }
        return result.Invoke();
    }

    static bool HasDisplay() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    static int Refuse(string why)
    {
        Console.Error.WriteLine(why);
        return Failed;
    }

    static int Play(DriverOptions options, string script, Func<World, DrivenWindow>? openWindow)
    {
        var fromInput = script == "-";
        TextReader lines;
        // A script that is missing or may not be read gives a message and exit code 1; other
        // exceptions pass through.
        try { lines = fromInput ? Console.In : File.OpenText(script); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return Refuse($"The script {script} cannot be read: {e.Message}"); }
        // The driver is declared last, so it is disposed before the reader. A script file stops at
        // its first error, while standard input carries on, though an error there still makes the
        // exit code 1.
        using (lines)
        using (var driver = new Driver(options) { OpenWindow = openWindow })
            return ScriptRun.Run(driver, lines, Console.Out, stopAtFirstError: !fromInput) ? 0 : Failed;
    }
}

/// <summary>Feeds a driver script lines and writes its answers, one a command.</summary>
public static class ScriptRun
{
    /// <summary>Whether every command succeeded.</summary>
    public static bool Run(Driver driver, TextReader lines, TextWriter answers, bool stopAtFirstError)
    {
        var allOk = true;
        while (lines.ReadLine() is { } line)
        {
            // A line the driver answers with null prints nothing and does not count as a failure.
            if (driver.Execute(line) is not { } answer) continue;
            answers.WriteLine(answer);
            // Whoever feeds commands through a pipe may wait for this answer before sending the
            // next, so it cannot stay in a buffer.
            answers.Flush();
            if (!answer.StartsWith("error ", StringComparison.Ordinal)) continue;
            allOk = false;
            if (stopAtFirstError) break;
        }
        return allOk;
    }
}
