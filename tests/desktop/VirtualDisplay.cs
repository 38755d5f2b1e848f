using System.Diagnostics;
using System.Runtime.InteropServices;

namespace OrvelloApps.Carvale.Tests.Desktop;

/// <summary>
/// A display for window tests: the one in DISPLAY if there is one, else a virtual screen started for the run and
/// stopped when the tests are done.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    const int FirstNumber = 97;
    readonly Process? server;

    public VirtualDisplay()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return;
        var number = FirstNumber;
        while (File.Exists($"/tmp/.X{number}-lock")) number++;
        server = Process.Start(new ProcessStartInfo("Xvfb", $":{number} -screen 0 1280x1024x24 -nolisten tcp")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        });
        var socket = $"/tmp/.X11-unix/X{number}";
        var waited = Stopwatch.StartNew();
        while (!File.Exists(socket) && waited.Elapsed < TimeSpan.FromSeconds(10)) Thread.Sleep(50);
        SetDisplay($":{number}");
    }

    /// <summary>The native environment too, where the window library looks; the runtime's own copy is not enough.</summary>
    static void SetDisplay(string? value)
    {
        Environment.SetEnvironmentVariable("DISPLAY", value);
        if (value == null) unsetenv("DISPLAY");
        else setenv("DISPLAY", value, 1);
    }

    [DllImport("libc")]
    static extern int setenv(string name, string value, int overwrite);

    [DllImport("libc")]
    static extern int unsetenv(string name);

    const int SignalTerminate = 15;

    [DllImport("libc")]
    static extern int kill(int pid, int signal);

    public void Dispose()
    {
        if (server is not { HasExited: false }) return;
        // Asked politely, the server removes its lock file and socket; killed, it leaves them behind.
        kill(server.Id, SignalTerminate);
        if (!server.WaitForExit(TimeSpan.FromSeconds(5))) server.Kill();
        SetDisplay(null);
    }
}
