namespace OrvelloApps.Carvale.Engine;

/// <summary>
/// Faults met while the game runs: an exception in a component, a missing clip, tag, scene or resource, a position
/// that is not finite. Each distinct one is written once to standard error and play goes on; a test driver reads
/// <see cref="Recent"/> and fails its run.
/// </summary>
public sealed class Faults
{
    readonly HashSet<string> written = [];
    readonly List<string> recent = [];

    /// <summary>Where each first report goes; standard error unless a host says otherwise.</summary>
    public TextWriter Output { get; set; } = Console.Error;

    public int Count { get; private set; }

    /// <summary>Faults reported since the last <see cref="TakeRecent"/>.</summary>
    public IReadOnlyList<string> Recent => recent;

    public void Report(Exception e, string where) =>
        Report($"{where}: {e.GetType().Name}: {e.Message}", e.StackTrace);

    public void Report(string what, string? detail = null)
    {
        Count++;
        recent.Add(what);
        if (!written.Add(what)) return;
        Output.WriteLine($"fault: {what}");
        if (detail != null && Environment.GetEnvironmentVariable("CARVALE_TRACE") == "1") Output.WriteLine(detail);
    }

    public List<string> TakeRecent()
    {
        var taken = new List<string>(recent);
        recent.Clear();
        return taken;
    }
}
