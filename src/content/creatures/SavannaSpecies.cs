using OrvelloApps.Carvale.Content.Models;

namespace OrvelloApps.Carvale.Content.Creatures;

/// <summary>
/// The savanna's ground species: grazers that flee, cats that rush and leap (the leopard pounces), thick-skinned
/// giants and apes that stand their ground and charge, and the crocodile of the banks, which swims and lies low
/// under its armour. No bite takes more than four of a new ranger's 15 health. Unique numbers start at
/// <see cref="FirstUniqueNo"/>.
/// </summary>
public static class SavannaSpecies
{
    /// <summary>Creatures of this set are numbered from here, clear of the numbers the packs, flocks and pauses use.</summary>
    public const int FirstUniqueNo = 200;

    public static IReadOnlyList<CreatureRow> Rows { get; } =
    [
        //  species                      count  temper          voice              shop quest hits dmg  xp  walk  run
        new(SpeciesTable.Zebra,          8, Temper.Grazer,  VoiceKind.Bray,     1, 1, 2, 0, 4, 1.4f, 10),
        new(SpeciesTable.Impala,         8, Temper.Grazer,  VoiceKind.Grunt,    2, 2, 1, 0, 3, 1.3f, 11),
        new(SpeciesTable.Giraffe,        4, Temper.Grazer,  VoiceKind.Grunt,    3, 3, 3, 0, 6, 1.2f, 8),
        new(SpeciesTable.Elephant,       4, Temper.Grazer,  VoiceKind.Trumpet,  4, 4, 5, 0, 10, 1.1f, 6),
        new(SpeciesTable.Lion,           3, Temper.Hunter,  VoiceKind.Roar,     5, 5, 3, 3, 12, 1.2f, 7.5f),
        new(SpeciesTable.Ostrich,        5, Temper.Grazer,  VoiceKind.Roar,     8, 6, 2, 0, 4, 1.3f, 12),
        new(SpeciesTable.Gorilla,        2, Temper.Charger, VoiceKind.Roar,     9, 7, 3, 3, 10, 1.0f, 5.5f),
        new(SpeciesTable.Hippopotamus,   2, Temper.Charger, VoiceKind.Grunt,   10, 8, 5, 4, 14, 0.9f, 6),
        new(SpeciesTable.Hyena,          3, Temper.Hunter,  VoiceKind.Bray,    11, 9, 2, 2, 8, 1.3f, 8),
        new(SpeciesTable.Leopard,        2, Temper.Hunter,  VoiceKind.Grunt,   12, 10, 2, 3, 12, 1.1f, 9) { Traits = Traits.Pounces },
        new(SpeciesTable.Reedbuck,       4, Temper.Grazer,  VoiceKind.Grunt,   13, 11, 1, 0, 3, 1.3f, 11),
        new(SpeciesTable.Wildebeast,     6, Temper.Grazer,  VoiceKind.Grunt,   14, 12, 2, 0, 4, 1.3f, 9),
        new(SpeciesTable.Rhino,          2, Temper.Charger, VoiceKind.Grunt,   16, 13, 5, 4, 15, 1.0f, 7),
        new(SpeciesTable.Lioness,        3, Temper.Hunter,  VoiceKind.Roar,    18, 14, 2, 3, 10, 1.2f, 8.5f),
        new(SpeciesTable.Lemur,          3, Temper.Grazer,  VoiceKind.BirdCall, 19, 15, 1, 0, 2, 0.9f, 5),
        new(SpeciesTable.Warthog,        4, Temper.Grazer,  VoiceKind.Grunt,   20, 16, 1, 0, 3, 1.2f, 8),
        new(SpeciesTable.Buffalo,        3, Temper.Charger, VoiceKind.Grunt,   22, 17, 4, 3, 12, 1.1f, 7),
        new(SpeciesTable.Crocodile,      2, Temper.Hunter,  VoiceKind.Hiss,    23, 18, 2, 4, 14, 0.6f, 4.5f) { Traits = Traits.Swims | Traits.Hides, Swim = 3.5f },
    ];
}
