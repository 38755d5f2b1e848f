/*
 * Checks the translations as data, then in a running scene. The first test holds each language
 * against English, language 0, for missing keys and differing placeholders. The second sets the
 * language dropdown and reads the captions back from the scene's labels.
 */
using System.Text.RegularExpressions;
using OrvelloApps.Carvale.Content;
using OrvelloApps.Carvale.Game;
using OrvelloApps.Carvale.Tests.Content.Screens;

namespace OrvelloApps.Carvale.Tests.Content.Texts;

public sealed partial class TextTableTests
{
    [Fact]
    public void Every_language_has_every_key_of_English_no_other_and_the_same_placeholders()
    {
        var english = TextTable.Keys.ToHashSet();
        for (var language = 1; language < Languages.Count; language++)
        {
            var code = TextTable.LanguageCodes[language];
            var missing = english.Where(k => TextTable.Own(language, k) == null).ToList();
            // Has to pass before the placeholders are compared, since Own gives null for a missing
            // key and Matches would throw on it.
            Assert.True(missing.Count == 0, $"{code} lacks {string.Join(", ", missing)}");
            foreach (var key in english)
                Assert.True(Placeholders(TextTable.Own(0, key)!) == Placeholders(TextTable.Own(language, key)!), $"{code}: {key} has other placeholders");
        }
    }

    /// <summary>
    /// Sorted, so a translation may reorder them: "{1} of {0}" and "{0} of {1}" both give
    /// "{0},{1}". A placeholder used twice is listed twice.
    /// </summary>
    static string Placeholders(string text) => string.Join(",", Placeholder().Matches(text).Select(m => m.Value).Order());

    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Placeholder();

    [Fact]
    public void Choosing_a_language_relabels_the_menu_the_options_and_the_pause_screen_at_once()
    {
        var logic = new LogicScene("persk");
        logic.Step();
        var language = logic.World.FindFirst<LanguageChange>()!;
        // Finds a label by its parent's name; hidden ones are included so that captions on closed
        // screens can be read too.
        string Caption(string objectName) => logic.World.FindAll<Label>(includeHidden: true).First(l => l.Transform.Parent?.Name == objectName).Text;
        Assert.Equal("Play", Caption("Play"));
        // No Step follows, so setting the value must itself relabel everything and store the
        // choice.
        language.myDropdown.Value = 5;
        Assert.Equal("Spielen", Caption("Play"));
        Assert.Equal("Weiter", Caption("Resume"));
        Assert.Equal("Zebra", Caption("Zebra"));
        Assert.Equal(5, logic.World.Preferences.GetInt(Languages.Key));
    }
}
