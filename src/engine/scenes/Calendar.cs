using System.Globalization;

namespace OrvelloApps.Carvale.Engine;

/// <summary>
/// The device's local date and time. It is set once (from the machine's clock, or by a test) and then advances
/// with the world's frames, so the same script meets the same dates.
/// </summary>
public sealed class Calendar(DateTime start, WorldTime time)
{
    DateTime origin = start;
    double originSeconds;

    public DateTime Now => origin.AddSeconds(time.UnscaledTime - originSeconds);

    public void Set(DateTime now)
    {
        origin = now;
        originSeconds = time.UnscaledTime;
    }

    /// <summary>The local time as text in the given pattern, as "yyyyMMddHHmmss".</summary>
    public string Format(string pattern) => Now.ToString(pattern, CultureInfo.InvariantCulture);

    /// <summary>Reads a date stored in <paramref name="pattern"/>; null when it cannot be read.</summary>
    public static DateTime? Parse(string text, string pattern) =>
        DateTime.TryParseExact(text, pattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out var d) ? d : null;
}
