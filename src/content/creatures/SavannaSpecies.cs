using OrvelloApps.Carvale.Content.Models;

namespace OrvelloApps.Carvale.Content.Creatures;

/// <summary>
/// The savanna's ground species. Every one is free (its shop item is given), five are grazers, and the lion's bite
/// takes a fifth of a new ranger's 15 health. Unique numbers start at <see cref="FirstUniqueNo"/>.
/// </summary>
public static class SavannaSpecies
{
    /// <summary>Creatures of this set are numbered from here, clear of the numbers the packs, flocks and pauses use.</summary>
    public const int FirstUniqueNo = 200;

    public static IReadOnlyList<CreatureRow> Rows { get; } =
    [
        //  species                    count  temper          voice              shop quest hits dmg  xp  walk  run
        new(SpeciesTable.Zebra,        8, Temper.Grazer, VoiceKind.Bray,     1, 1, 2, 0, 4, 1.4f, 10),
        new(SpeciesTable.Impala,       8, Temper.Grazer, VoiceKind.Grunt,    2, 2, 1, 0, 3, 1.3f, 11),
        new(SpeciesTable.Giraffe,      4, Temper.Grazer, VoiceKind.Grunt,    3, 3, 3, 0, 6, 1.2f, 8),
        new(SpeciesTable.Elephant,     4, Temper.Grazer, VoiceKind.Trumpet,  4, 4, 5, 0, 10, 1.1f, 6),
        new(SpeciesTable.Lion,         3, Temper.Hunter, VoiceKind.Roar,     5, 5, 3, 3, 12, 1.2f, 7.5f),
        new(SpeciesTable.Ostrich,      5, Temper.Grazer, VoiceKind.Grunt,    8, 6, 2, 0, 4, 1.3f, 12),
    ];
}
