namespace OrvelloApps.Carvale.Game;

/// <summary>A label of the screens and its text in each of the nine languages.</summary>
public sealed class LanguageLabel
{
    public Label Label;
    public string[] Texts = [];
}

/// <summary>
/// The language choice of the options: a drop-down of the nine languages, the stored "LanguageNo", and the texts
/// of every label of the screens, which follow a change at once. A language the system has no font for shows in
/// English, with a notice naming the font package to install.
/// </summary>
public sealed class LanguageChange : Component
{
    public Dropdown myDropdown;
    /// <summary>The main menu's own list on televisions; it and the options' list always show the same language.</summary>
    public Dropdown? MenuDropdown;
    public int LanguageNo;
    public List<LanguageLabel> Labels = [];
    /// <summary>Says which font package a language needs when the system cannot draw it.</summary>
    public Label FontNoticeLabel;
    /// <summary>The notice's text, with {0} for the language's name and {1} for the package.</summary>
    public string FontNoticeText = "";
    /// <summary>The language names in English, which the notice is written in since the language itself cannot show.</summary>
    public string[] LanguageNames = [];

    /// <summary>The font package of each language, in the order of the language numbers.</summary>
    static readonly string[] FontPackages =
    [
        "fonts-dejavu-core", "fonts-wqy-microhei", "fonts-wqy-microhei", "fonts-dejavu-core", "fonts-dejavu-core",
        "fonts-dejavu-core", "fonts-dejavu-core", "fonts-dejavu-core", "fonts-dejavu-core",
    ];

    /// <summary>The language the labels show: the chosen one, or English when it cannot be drawn.</summary>
    public int ShownLanguage { get; private set; }

    protected override void Created()
    {
        myDropdown.ValueChanged += _ => myDropdownValueChangedHandler(myDropdown);
        if (MenuDropdown != null) MenuDropdown.ValueChanged += _ => myDropdownValueChangedHandler(MenuDropdown);
        LanguageNo = Languages.Index(World.Preferences.GetInt(Languages.Key));
        ChangeLanguage(LanguageNo);
        ShowChoice();
    }

    void ShowChoice()
    {
        myDropdown.SetValueWithoutNotify(LanguageNo);
        MenuDropdown?.SetValueWithoutNotify(LanguageNo);
    }

    public void myDropdownValueChangedHandler(Dropdown dropdown)
    {
        LanguageNo = Languages.Index(dropdown.Value);
        ShowChoice();
        ChangeLanguage(LanguageNo);
        World.Preferences.SetInt(Languages.Key, LanguageNo);
        World.Preferences.Save();
    }

    /// <summary>Every label takes its text in the language, or in English when the fonts lack its characters.</summary>
    public void ChangeLanguage(int No)
    {
        var language = Languages.Index(No);
        ShownLanguage = CanDraw(language) ? language : Languages.English;
        foreach (var entry in Labels) entry.Label.Text = Languages.Pick(entry.Texts, ShownLanguage);
        var missing = ShownLanguage != language;
        FontNoticeLabel.Object.SetActive(missing);
        if (missing) FontNoticeLabel.Text = string.Format(FontNoticeText, Languages.Pick(LanguageNames, language), FontPackages[language]);
    }

    /// <summary>Whether the host can draw every character of the language's texts.</summary>
    public bool CanDraw(int language)
    {
        if (World.UI.TextMeasure is not IGlyphCoverage fonts) return true;
        foreach (var entry in Labels)
        {
            var text = Languages.Pick(entry.Texts, language);
            for (var i = 0; i < text.Length; i++)
            {
                if (char.IsWhiteSpace(text[i])) continue;
                var codepoint = char.IsHighSurrogate(text[i]) && i + 1 < text.Length ? char.ConvertToUtf32(text[i], text[++i]) : text[i];
                if (!fonts.CanDraw(codepoint)) return false;
            }
        }
        return true;
    }
}
