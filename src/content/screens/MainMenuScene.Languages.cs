namespace OrvelloApps.Carvale.Content;

/// <summary>
/// Every label of the scene that shows a text of the table takes that text's nine languages, so the language
/// choice relabels the menu, the options, the pause screen and the display at once.
/// </summary>
public sealed partial class MainMenuScene
{
    /// <param name="more">Objects of other scenes whose labels follow the language too.</param>
    static void BindLanguageLabels(Scene scene, LanguageChange language, TextTable texts, params SceneObject[] more)
    {
        var keyOf = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var key in TextTable.Keys) keyOf.TryAdd(texts[key], key);
        var tables = new Dictionary<string, string[]>(StringComparer.Ordinal);
        foreach (var root in scene.Roots.Concat(more))
            foreach (var label in root.GetComponentsInChildren<Label>(includeHidden: true))
                if (label != language.FontNoticeLabel && keyOf.TryGetValue(label.Text, out var key))
                {
                    if (!tables.TryGetValue(key, out var table)) tables[key] = table = TextTable.AllLanguages(key);
                    language.Labels.Add(new LanguageLabel { Label = label, Texts = table });
                }
    }
}
