using System.Diagnostics;
using System.Globalization;
using OrvelloApps.Carvale.Content;
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Playtest;

/// <summary>
/// ./playtest --bench: plays the Sevrin edition with everything owned at 1280×720, headless and then in a window,
/// and prints each budget of the design beside the figure measured for it.
/// </summary>
public static class Bench
{
    /// <summary>Frames of steady play that are measured, after those that warm the code up.</summary>
    const int WarmUpFrames = 150;
    const int MeasuredFrames = 900;
    /// <summary>
    /// Game time over which memory must stay flat: a bench runs a short stretch of it and scales the growth of what
    /// stays after a full collection (the working set itself rises and falls with the collector's own bookkeeping).
    /// </summary>
    const int MemoryFrames = 5400;
    const int ShopItems = 100;

    /// <summary>What a player does while the figures are taken, once in the game: walking on into the island, where he starts out facing.</summary>
    static readonly string[] playing = ["hold W"];

    public static int Run(TextWriter output, Func<World, DrivenWindow>? openWindow)
    {
        var rows = new List<(string budget, string limit, string measured)>();
        var headless = Measure(null, rows, "headless");
        if (openWindow != null) Measure(openWindow, rows, "window");
        else rows.Add(("drawing", "30 ms / 14 ms", "not measured: no display"));
        rows.Add(("memory", "700 MiB peak, flat over a game hour", $"{headless.PeakMiB:0} MiB peak, {headless.GrowthMiBPerHour:+0;-0;0} MiB an hour"));
        var rooms = RoomBench.Run();
        rows.Add(("room service, 11 rooms of 20", "under one core; relay within 20 ms at p99",
            $"{rooms.CoreShare:0.00} of a core, relay p99 {rooms.RelayMsP99:0.0} ms (median {rooms.RelayMsMedian:0.0} ms, {rooms.Updates} updates)"));
        var width = rows.Max(r => r.budget.Length);
        foreach (var (budget, limit, measured) in rows)
            output.WriteLine($"{budget.PadRight(width)}  budget {limit,-40}  measured {measured}");
        return 0;
    }

    sealed record Figures(double PeakMiB, double GrowthMiBPerHour);

    static Figures Measure(Func<World, DrivenWindow>? openWindow, List<(string, string, string)> rows, string how)
    {
        using var driver = new Driver(new DriverOptions(Edition.Find("sevrin")!, Platform.Find("desktop")!)) { OpenWindow = openWindow };
        for (var item = 0; item < ShopItems; item++) driver.Execute($"pref ShopSQBought{item.ToString(CultureInfo.InvariantCulture)} 2");
        // A player who has played before: Play starts a hunt on the island, not the tutorial on its own ground.
        driver.Execute("pref HavePlayedBefore 5");
        var boot = Stopwatch.StartNew();
        var frames = int.Parse(Expect(driver, "boot")!, CultureInfo.InvariantCulture);
        // Headless the start-up runs at full speed; a window shows its splashes in real time, so there it takes
        // at least its frames at 30 a second.
        var seconds = openWindow == null ? boot.Elapsed.TotalSeconds : Math.Max(boot.Elapsed.TotalSeconds, frames * WorldTime.FrameSeconds);
        rows.Add(($"start to menu ({how})", openWindow == null ? "4 s" : "8 s", $"{seconds:0.00} s"));
        // The menu takes a few frames to lay itself out before its buttons answer a click.
        Expect(driver, "wait 10");
        Expect(driver, "click Play");
        foreach (var line in playing) Expect(driver, line);
        Play(driver, WarmUpFrames);
        driver.Execute("stats");
        Play(driver, MeasuredFrames);
        var steady = Stats(driver);
        if (openWindow == null)
        {
            rows.Add(("simulation, one frame", "median 2 ms, p99 6 ms", $"median {steady["simMsMedian"]} ms, p99 {steady["simMsP99"]} ms"));
            rows.Add(("allocation in steady play", "median under 2 KiB a frame", $"median {steady["bytesMedian"]} B a frame, {steady["bytesPerFrame"]} B on average"));
            var before = GC.GetTotalMemory(forceFullCollection: true);
            Play(driver, MemoryFrames);
            var after = GC.GetTotalMemory(forceFullCollection: true);
            var hours = MemoryFrames * WorldTime.FrameSeconds / 3600.0;
            return new Figures(Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0, (after - before) / 1048576.0 / hours);
        }
        rows.Add(("drawing at the desktop defaults", "median 30 ms", $"median {steady["drawMsMedian"]} ms, {steady["triangles"]} triangles"));
        // As a player switches it on: the option also shortens the draw distance, the fog and the effects.
        Expect(driver, "call MenuMainLoop.LowestSettingsClicked");
        Play(driver, MeasuredFrames / 3);
        var lowest = Stats(driver);
        rows.Add(("drawing at lowest settings", "median 14 ms", $"median {lowest["drawMsMedian"]} ms"));
        return new Figures(0, 0);
    }

    /// <summary>
    /// Plays on for a number of frames with the ranger kept on his feet (his stored health is given back every few
    /// seconds), so that what is measured is the walk and not the continue screen after a bite too many.
    /// </summary>
    static void Play(Driver driver, int frames)
    {
        for (var done = 0; done < frames; done += HealthRefillFrames)
        {
            Expect(driver, $"pref {MainLoop.HealthKey} {MainLoop.StartHealth}");
            Expect(driver, $"wait {Math.Min(HealthRefillFrames, frames - done)}");
        }
    }

    const int HealthRefillFrames = 60;

    /// <summary>Runs a line that must succeed; returns its value, if it answered one.</summary>
    static string? Expect(Driver driver, string line)
    {
        var answer = driver.Execute(line) ?? "ok";
        if (answer.StartsWith("error ", StringComparison.Ordinal)) throw new CommandException($"{line}: {answer[6..]}");
        return answer.Length > 3 ? answer[3..] : null;
    }

    static Dictionary<string, System.Text.Json.JsonElement> Stats(Driver driver) =>
        System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, System.Text.Json.JsonElement>>(driver.Execute("stats")![3..])!;
}
