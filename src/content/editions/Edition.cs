namespace OrvelloApps.Carvale.Content;

/// <summary>
/// One edition of the game: the name it goes by on the command line, and the loader's edition flags that make a
/// build that edition. A Morvid build sets <c>MorvidGame</c> (the fort map and its undead) plus the flag that picks
/// its creature set and items.
/// </summary>
public sealed record Edition(string Name, string Title, Action<LoadMainLoop> SetFlags)
{
    /// <summary>
    /// Morvid Kelbarn is fort defence without quests: it has no creature set of its own, so it brings only the
    /// fort's survivors and attackers ("AnimalsMorvid") and no item scene; its shop is the Kelbarn table.
    /// </summary>
    public static readonly IReadOnlyList<Edition> All =
    [
        new("sevrin", "Sevrin", l => l.SevrinGame = true),
        new("persk", "Persk", l => l.PerskGame = true),
        new("olvane", "Olvane", l => l.OlvaneGame = true),
        new("zuvo-persk", "Zuvo Persk", l => l.ZuvoPerskGame = true),
        new("quendal-hunt", "Quendal Hunt", l => l.QuendalHuntGame = true),
        new("drask-persk", "Drask Persk", l => l.DraskPerskGame = true),
        new("persk-tarvo", "Persk Tarvo", l => l.PerskTarvoGame = true),
        new("morvid-kelbarn", "Morvid Kelbarn", l => l.MorvidGame = l.MorvidKelbarn = true),
        new("morvid-zuvo", "Morvid Zuvo", l => l.MorvidGame = l.MorvidZuvoGame = true),
        new("morvid-olvane", "Morvid Olvane", l => l.MorvidGame = l.MorvidOlvaneGame = true),
        new("morvid-persk", "Morvid Persk", l => l.MorvidGame = l.MorvidPerskGame = true),
        new("morvid-quendal", "Morvid Quendal", l => l.MorvidGame = l.MorvidQuendalGame = true),
    ];

    public const string DefaultName = "sevrin";

    public static IEnumerable<string> Names => All.Select(e => e.Name);

    /// <summary>The edition of that name, or null.</summary>
    public static Edition? Find(string name) => All.FirstOrDefault(e => e.Name == name);

    public override string ToString() => Name;
}
