/*
 * Checks the component that translates a menu, in a small world built by hand. Language stores a
 * number, installs narrow fonts, then builds a dropdown, one label and a notice before the
 * component starts, so a test sees the state right after loading. The one number indexes the
 * dropdown options, the label texts and the language names, so those lists must keep the same
 * order.
 */
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Tests.Game.UI;

public sealed class LanguageChangeTests
{
    /// <summary>Fonts that draw Latin and Cyrillic but no Chinese or Japanese.</summary>
    sealed class LatinFonts : IGlyphCoverage, ITextMeasure
    {
        readonly EstimatedTextMeasure measure = new();
        /// <summary>
        /// The limit falls between the scripts used here: Cyrillic "И" is 0x0418 and passes, while
        /// "开" at 0x5F00 and "プ" at 0x30D7 fail.
        /// </summary>
        public bool CanDraw(int codepoint) => codepoint < 0x2E80;
        public float Width(ReadOnlySpan<char> text, float size, FontFace face, FontStyle style) => measure.Width(text, size, face, style);
        public FontMetrics Metrics(float size, FontFace face, FontStyle style) => measure.Metrics(size, face, style);
    }

    static readonly string[] Play = ["Play", "开始游戏", "プレイ", "Jogar", "Jouer", "Spielen", "Gioca", "Jugar", "Играть"];

    readonly World world = new(1);

    LanguageChange Language(int stored)
    {
        // The preference and the fonts are in place before FlushBirths, because the tests read the
        // outcome of start-up without stepping the world.
        world.Preferences.SetInt(Languages.Key, stored);
        world.UI.TextMeasure = new LatinFonts();
        var scene = world.Scenes.Create("Menu");
        var dropdown = new SceneObject(scene, "Dropdown").AddComponent(new Dropdown());
        dropdown.AddOptions(["English", "中文", "日本語", "Português", "Français", "Deutsch", "Italiano", "Español", "Русский"]);
        var label = new SceneObject(scene, "Play").AddComponent(new Label { Text = "Play" });
        var notice = new SceneObject(scene, "Notice").AddComponent(new Label());
        var language = new SceneObject(scene, "Language").AddComponent(new LanguageChange
        {
            myDropdown = dropdown,
            Labels = [new LanguageLabel { Label = label, Texts = Play }],
            FontNoticeLabel = notice,
            FontNoticeText = "no font for {0}: install {1}",
            LanguageNames = ["English", "Chinese", "Japanese", "Portuguese", "French", "German", "Italian", "Spanish", "Russian"],
        });
        world.FlushBirths();
        return language;
    }

    [Fact]
    public void Choosing_a_language_relabels_at_once_and_stores_it()
    {
        var language = Language(0);
        // Setting the value is enough to trigger the change, as no frame is stepped before the
        // checks; entry 8 is Russian.
        language.myDropdown.Value = 8;
        Assert.Equal("Играть", language.Labels[0].Label.Text);
        Assert.Equal(8, world.Preferences.GetInt(Languages.Key));
        Assert.False(language.FontNoticeLabel.Object.ActiveSelf);
    }

    [Fact]
    public void A_language_the_fonts_cannot_draw_shows_in_English_and_names_the_package()
    {
        var language = Language(1);
        // The choice and what is shown part ways here: 1 stays selected, while the label falls
        // back to English.
        Assert.Equal(1, language.LanguageNo);
        Assert.Equal(1, language.myDropdown.Value);
        Assert.Equal(Languages.English, language.ShownLanguage);
        Assert.Equal("Play", language.Labels[0].Label.Text);
        Assert.True(language.FontNoticeLabel.Object.ActiveSelf);
        Assert.Equal("no font for Chinese: install fonts-wqy-microhei", language.FontNoticeLabel.Text);
    }

    [Fact]
    public void A_stored_number_outside_the_nine_is_English()
    {
        // 42 indexes none of the nine texts, so it has to become 0 before a lookup.
        var language = Language(42);
        Assert.Equal(0, language.LanguageNo);
        Assert.Equal("Play", language.Labels[0].Label.Text);
    }
}
