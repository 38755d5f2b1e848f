namespace OrvelloApps.Carvale.Game;

/// <summary>
/// The nine languages of the stored "LanguageNo": 0 English, 1 Chinese, 2 Japanese, 3 Portuguese, 4 French,
/// 5 German, 6 Italian, 7 Spanish, 8 Russian. Any other number reads as English wherever it picks a text.
/// </summary>
public static class Languages
{
    public const int Count = 9;
    public const int English = 0;
    public const string Key = "LanguageNo";

    /// <summary>The language number as a table index: English for anything outside 0..8.</summary>
    public static int Index(int languageNo) => languageNo is >= 0 and < Count ? languageNo : English;

    /// <summary>The entry of a per-language table; English when the number or the table falls short.</summary>
    public static string Pick(string[] table, int languageNo)
    {
        var i = Index(languageNo);
        if (i < table.Length) return table[i];
        return table.Length > 0 ? table[English] : "";
    }
}
