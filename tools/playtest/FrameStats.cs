using System.Diagnostics;
using System.Text.Json;

namespace OrvelloApps.Carvale.Playtest;

/// <summary>Times and allocations of the frames the driver runs, reported and reset by the stats command.</summary>
public sealed class FrameStats
{
    const double BytesPerMiB = 1024 * 1024;
    readonly List<double> simulationMs = [];
    readonly List<double> drawMs = [];
    readonly List<double> allocated = [];
    long triangles;

    /// <summary>Runs one frame of the world and records what it cost.</summary>
    public void Step(World world)
    {
        // Precise counts: the quick ones move only by whole allocation blocks of several kilobytes.
        var before = GC.GetTotalAllocatedBytes(precise: true);
        var started = Stopwatch.GetTimestamp();
        world.Step();
        simulationMs.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        allocated.Add(GC.GetTotalAllocatedBytes(precise: true) - before);
    }

    /// <summary>Records a frame's drawing: how long it took and how many triangles it drew.</summary>
    public void Drawn(double milliseconds, long triangleCount)
    {
        drawMs.Add(milliseconds);
        triangles = triangleCount;
    }

    /// <summary>The figures since the last call, as JSON; drawing figures are null while nothing is drawn.</summary>
    public string TakeReport()
    {
        var frames = simulationMs.Count;
        var sorted = simulationMs.Order().ToArray();
        var report = new Dictionary<string, object?>
        {
            ["frames"] = frames,
            ["simMsMedian"] = Round(Percentile(sorted, 0.5)),
            ["simMsP99"] = Round(Percentile(sorted, 0.99)),
            ["bytesPerFrame"] = frames == 0 ? 0 : (long)allocated.Average(),
            ["bytesMedian"] = (long)Percentile([.. allocated.Order()], 0.5),
            ["drawMsMedian"] = drawMs.Count == 0 ? null : Round(Percentile([.. drawMs.Order()], 0.5)),
            ["triangles"] = drawMs.Count == 0 ? null : triangles,
            ["peakMiB"] = Round(Process.GetCurrentProcess().PeakWorkingSet64 / BytesPerMiB),
        };
        simulationMs.Clear();
        drawMs.Clear();
        allocated.Clear();
        return JsonSerializer.Serialize(report);
    }

    static double Percentile(double[] sorted, double fraction) =>
        sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(fraction * sorted.Length) - 1)];

    static double Round(double v) => Math.Round(v, 3);
}
