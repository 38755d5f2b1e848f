using System.Globalization;
using OrvelloApps.Carvale.Playtest;

namespace OrvelloApps.Carvale.Tests.Playthroughs;

/// <summary>What every playthrough does with the driver: run lines that must succeed and read the vectors it answers.</summary>
static class Steps
{
    /// <summary>Runs a script line that must answer ok; returns its value, or "" when it answered none.</summary>
    /// <param name="context">What was being done, named in a failure.</param>
    public static string Ok(Driver driver, string line, string context = "")
    {
        var answer = driver.Execute(line) ?? "ok";
        Assert.True(answer.StartsWith("ok", StringComparison.Ordinal), context.Length > 0 ? $"{context}: {line}: {answer}" : $"{line}: {answer}");
        return answer.Length > 3 ? answer[3..] : "";
    }

    public static Vector3 Vector(string text)
    {
        var parts = text.Split(' ').Select(p => float.Parse(p, CultureInfo.InvariantCulture)).ToArray();
        return new Vector3(parts[0], parts[1], parts[2]);
    }
}
