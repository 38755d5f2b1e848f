using System.Reflection;

namespace OrvelloApps.Carvale.Content;

/// <summary>
/// The texts of one language, read from the embedded "key = text" table of that language. A language without a
/// table of its own, or a key its table lacks, reads in English; a language number outside 0..8 is English.
/// </summary>
public sealed class TextTable
{
    /// <summary>Table names by language number, in the order of the stored "LanguageNo".</summary>
    public static readonly string[] LanguageCodes = ["en", "zh", "ja", "pt", "fr", "de", "it", "es", "ru"];

    static readonly Lazy<Dictionary<string, string>?[]> tables = new(() => [.. LanguageCodes.Select(Read)]);

    readonly Dictionary<string, string> own;
    readonly Dictionary<string, string> english;

    TextTable(int language)
    {
        english = tables.Value[Languages.English] ?? throw new InvalidOperationException("the English text table is missing");
        own = tables.Value[Languages.Index(language)] ?? english;
    }

    public static TextTable For(int language) => new(language);

    /// <summary>The text of a key; a key that English lacks too is a content error.</summary>
    public string this[string key] =>
        own.TryGetValue(key, out var text) || english.TryGetValue(key, out text) ? text : throw new KeyNotFoundException($"no text \"{key}\"");

    /// <summary>The key's text in each of the nine languages, for a component's per-language table.</summary>
    public static string[] AllLanguages(string key) => [.. Enumerable.Range(0, Languages.Count).Select(l => For(l)[key])];

    /// <summary>The language's own text of a key, or null where its table lacks the key or the language has no table.</summary>
    public static string? Own(int language, string key) =>
        tables.Value[Languages.Index(language)] is { } table && table.TryGetValue(key, out var text) ? text : null;

    /// <summary>A numbered run of keys in one language: prefix + 0, prefix + 1, …, as a per-language list.</summary>
    public static string[] Series(int language, string prefix, int count) => [.. Enumerable.Range(0, count).Select(i => For(language)[prefix + i])];

    /// <summary>Every key of the English table.</summary>
    public static IEnumerable<string> Keys => tables.Value[Languages.English]!.Keys;

    static Dictionary<string, string>? Read(string code)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(code + ".txt");
        if (stream == null) return null;
        using var reader = new StreamReader(stream);
        return Parse(reader.ReadToEnd());
    }

    /// <summary>Lines of "key = text"; blank lines and lines starting with # are skipped.</summary>
    public static Dictionary<string, string> Parse(string source)
    {
        var table = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var raw in source.Split('\n'))
        {
            var line = raw.Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            var eq = line.IndexOf('=');
            if (eq <= 0) throw new FormatException($"text line \"{line}\" is not \"key = text\"");
            table[line[..eq].Trim()] = line[(eq + 1)..].Trim();
        }
        return table;
    }
}
