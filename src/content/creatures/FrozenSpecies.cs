using OrvelloApps.Carvale.Content.Models;

namespace OrvelloApps.Carvale.Content.Creatures;

/// <summary>
/// The frozen era's ground species. Free: the four grazers, the terror bird, the sabretooth and the yeti (30 animals,
/// most of them grazers); the bear and the wolf are the shop's. The hardest bite takes a third of a new ranger's 15
/// health. The glyptodont curls into its shell when it is hit anywhere but the head.
/// </summary>
public static class FrozenSpecies
{
    /// <summary>Creatures of this set are numbered from here, clear of the savanna's.</summary>
    public const int FirstUniqueNo = 500;

    public static IReadOnlyList<CreatureRow> Rows { get; } =
    [
        //  species                      count  temper          voice              shop quest hits dmg  xp  walk  run
        new(SpeciesTable.Mammoth,        5, Temper.Grazer, VoiceKind.Trumpet,  72, 29, 5, 0, 10, 1.0f, 6),
        new(SpeciesTable.Megaloceros,    8, Temper.Grazer, VoiceKind.Bray,     73, 30, 2, 0, 5, 1.3f, 11),
        new(SpeciesTable.WoolyRhino,     5, Temper.Grazer, VoiceKind.Grunt,    74, 31, 4, 0, 8, 1.1f, 8),
        new(SpeciesTable.Doedicurus,     4, Temper.Grazer, VoiceKind.Hiss,     75, 32, 3, 0, 7, 0.8f, 3.5f) { Traits = Traits.Hides },
        new(SpeciesTable.Wolf,           6, Temper.Hunter, VoiceKind.Howl,     15, 33, 2, 2, 6, 1.3f, 8.5f),
        new(SpeciesTable.Diatryma,       4, Temper.Hunter, VoiceKind.BirdCall, 76, 34, 2, 2, 6, 1.3f, 9),
        new(SpeciesTable.Bear,           3, Temper.Hunter, VoiceKind.Roar,     7, 35, 4, 4, 12, 1.1f, 7),
        new(SpeciesTable.Sabertooth,     3, Temper.Hunter, VoiceKind.Roar,     77, 36, 3, 4, 12, 1.2f, 8),
        new(SpeciesTable.Yeti,           1, Temper.Hunter, VoiceKind.Roar,     78, 37, 6, 5, 20, 1.1f, 6),
    ];
}
