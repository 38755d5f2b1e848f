/*
 * Starts the playtest driver as a child process and talks to it in strict turns: one line goes to
 * its standard input, one line comes back from its standard output. Vector and Count build a query
 * and parse the value that Ok returns. Dispose ends the child, so the owner has to call it.
 */
using System.Diagnostics;
using System.Globalization;

namespace OrvelloApps.Carvale.Tests.Playthroughs;

/// <summary>A whole game in a process of its own, played line by line through the playtest driver's standard input.</summary>
sealed class GameProcess : IDisposable
{
    readonly Process process;
    readonly string name;

    public GameProcess(string name, int roomPort)
    {
        this.name = name;
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Carvale.Playtest"), ["--rooms", $"127.0.0.1:{roomPort}", "-"])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        process = Process.Start(start) ?? throw new InvalidOperationException("the game did not start");
        // Standard error is redirected and so has to be drained: left unread, a full pipe would
        // block the child.
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
    }

    /// <summary>Runs a line that must answer ok within the time; returns its value.</summary>
    public string Ok(string line, int seconds = 120)
    {
        process.StandardInput.WriteLine(line);
        process.StandardInput.Flush();
        var read = process.StandardOutput.ReadLineAsync();
        Assert.True(read.Wait(TimeSpan.FromSeconds(seconds)), $"{name}: no answer to {line} within {seconds} s");
        // A null line means the output has closed; the text put in its place fails the next check.
        var answer = read.Result ?? "error the game ended";
        Assert.True(answer.StartsWith("ok", StringComparison.Ordinal), $"{name}: {line}: {answer}");
        // "ok 12" gives "12"; a bare "ok" gives an empty string.
        return answer.Length > 3 ? answer[3..] : "";
    }

    public Vector3 Vector(string path) => Steps.Vector(Ok("get " + path));

    public int Count(string type) => int.Parse(Ok("count " + type), CultureInfo.InvariantCulture);

    public void Dispose()
    {
        try
        {
            if (!process.HasExited)
            {
                // The closed input tells the child to finish; it has ten seconds before its
                // process tree is killed.
                process.StandardInput.Close();
                if (!process.WaitForExit(10_000)) process.Kill(entireProcessTree: true);
            }
        }
        catch (InvalidOperationException) { }
        process.Dispose();
    }
}
