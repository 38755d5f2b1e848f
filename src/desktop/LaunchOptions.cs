/*
 * Turns the command line into the typed settings of a run. Each option is declared as text with a
 * validator, so a wrong value becomes a parse error instead of an exception. A caller adds the
 * options to a command, parses, stops if FirstError returns a message, and only then calls Read.
 * The size and address parsers serve both the validators and Read, so a value that passed the
 * check also converts.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using OrvelloApps.Carvale.Content;

namespace OrvelloApps.Carvale.Desktop;

/// <summary>A window of a given size in place of full screen.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public override string ToString() => $"{Width}x{Height}";
}

/// <summary>Where the room service listens.</summary>
public readonly record struct RoomAddress(string Host, int Port)
{
    public override string ToString() => $"{Host}:{Port}";
}

/// <summary>What the options of a run chose; null where the option was left out.</summary>
public sealed record LaunchSettings(Edition Edition, Platform Platform, WindowSize? Size, string? SaveDir, int? Seed, RoomAddress? Rooms);

/// <summary>
/// The options that stand for the flags a build sets on its loader, shared by the game and the playtest driver.
/// Every value is checked here, so a wrong one is refused with a line that names the valid values.
/// </summary>
public sealed class LaunchOptions
{
    /// <summary>
    /// The top of the 16-bit port range.
    /// </summary>
    const int LargestPort = 65535;
    const int SmallestWindowSide = 64;

    /// <summary>
    /// The property hides the type of the same name inside this class, hence Content.Edition in
    /// full here and in Read.
    /// </summary>
    public Option<string> Edition { get; } = Choice("--edition", "EDITION", "The edition to play", Content.Edition.Names, Content.Edition.DefaultName);
    public Option<string> Platform { get; } = Choice("--platform", "PLATFORM", "The platform profile, its build flags and device answers", Content.Platform.Names, Content.Platform.DefaultName);
    public Option<string?> Size { get; } = Checked("--size", "WxH", "A window of that size, in place of full screen.", v => ParseSize(v) != null, "--size takes WxH, as 1280x720");
    public Option<string?> SaveDir { get; } = new("--save-dir") { Description = "Where saves are kept, one per edition.", HelpName = "DIR" };
    /// <summary>
    /// A leading minus is accepted, as in -7; 2147483648 overflows int and is refused.
    /// </summary>
    public Option<string?> Seed { get; } = Checked("--seed", "N", "The random seed.", v => int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out _), "--seed takes a whole number");
    public Option<string?> Rooms { get; } = Checked("--rooms", "HOST:PORT", "The room service.", v => ParseRoomAddress(v) != null, "--rooms takes HOST:PORT, as 127.0.0.1:5055");

    public void AddTo(Command command)
    {
        foreach (var option in new Option[] { Edition, Platform, Size, SaveDir, Seed, Rooms }) command.Add(option);
    }

    /// <summary>
    /// Expects a result without errors: the null-forgiving lookups rely on the validators having
    /// refused unknown names. An edition or platform left out arrives as its default name, while
    /// the other options stay null.
    /// </summary>
    public LaunchSettings Read(ParseResult result)
    {
        var seed = result.GetValue(Seed);
        return new LaunchSettings(
            Content.Edition.Find(result.GetValue(Edition)!)!,
            Content.Platform.Find(result.GetValue(Platform)!)!,
            ParseSize(result.GetValue(Size)),
            result.GetValue(SaveDir),
            seed == null ? null : int.Parse(seed, CultureInfo.InvariantCulture),
            ParseRoomAddress(result.GetValue(Rooms)));
    }

    static Option<string> Choice(string name, string helpName, string description, IEnumerable<string> values, string fallback)
    {
        // Copied once, so the help text, completions and validator work from the same list.
        var valid = values.ToArray();
        var option = new Option<string>(name) { Description = $"{description}: {string.Join(", ", valid)}.", DefaultValueFactory = _ => fallback, HelpName = helpName };
        option.CompletionSources.Add(valid);
        option.Validators.Add(r =>
        {
            var value = r.GetValueOrDefault<string>();
            // The comparison is case-sensitive.
            if (!valid.Contains(value)) r.AddError($"{name} must be one of {string.Join(", ", valid)} (not \"{value}\")");
        });
        return option;
    }

    static Option<string?> Checked(string name, string helpName, string description, Func<string, bool> isValid, string rule)
    {
        var option = new Option<string?>(name) { Description = description, HelpName = helpName };
        option.Validators.Add(r =>
        {
            var value = r.GetValueOrDefault<string?>();
            // Null means no value was given, which is valid here and reaches Read as null.
            if (value != null && !isValid(value)) r.AddError($"{rule} (not \"{value}\")");
        });
        return option;
    }

    /// <summary>
    /// Gives null for anything but two plain numbers around a lowercase x, each at least 64:
    /// 1280x720 passes, 63x720 and 1280x do not. NumberStyles.None refuses signs and spaces.
    /// </summary>
    public static WindowSize? ParseSize(string? text)
    {
        var parts = text?.Split('x');
        if (parts is not [var w, var h]) return null;
        if (!int.TryParse(w, NumberStyles.None, CultureInfo.InvariantCulture, out var width)) return null;
        if (!int.TryParse(h, NumberStyles.None, CultureInfo.InvariantCulture, out var height)) return null;
        return width >= SmallestWindowSide && height >= SmallestWindowSide ? new WindowSize(width, height) : null;
    }

    public static RoomAddress? ParseRoomAddress(string? text)
    {
        // Splitting at the last colon lets the host hold colons: ::1:5055 gives host ::1 and port
        // 5055. A missing colon (-1) and an empty host (0) both fail the test below.
        var colon = text?.LastIndexOf(':') ?? -1;
        if (text == null || colon <= 0) return null;
        if (!int.TryParse(text[(colon + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out var port)) return null;
        // Port 0 is refused, so a caller that allows it must test for it first.
        return port is > 0 and <= LargestPort ? new RoomAddress(text[..colon], port) : null;
    }

    /// <summary>The first thing wrong with a command line, as one line that says what is valid.</summary>
    public static string? FirstError(ParseResult result, Command command)
    {
        if (result.Errors.Count == 0) return null;
        // Unmatched tokens are reported ahead of other errors, with the names the given command
        // accepts, hidden options left out.
        if (result.UnmatchedTokens.Count > 0)
        {
            var names = command.Options.Where(o => !o.Hidden).Select(o => o.Name).Concat(command.Subcommands.Select(c => c.Name));
            return $"unknown option {result.UnmatchedTokens[0]}; the options are {string.Join(", ", names)}";
        }
        return result.Errors[0].Message;
    }
}
