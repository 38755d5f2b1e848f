using OrvelloApps.Carvale.Content.Models;

namespace OrvelloApps.Carvale.Content.Creatures;

/// <summary>
/// The record specimens of the forest island: deer, foxes and squirrels that flee, wolves that hunt, bears, cattle,
/// boars and a badger that charge a ranger who comes close, and the shy giant that walks upright and pays the most.
/// The bear and the wolf keep their shop numbers (7 and 15). Unique numbers start at <see cref="FirstUniqueNo"/>.
/// </summary>
public static class RecordSpecies
{
    /// <summary>Clear of the numbers of the savanna set, the flocks, fish and the pause messages.</summary>
    public const int FirstUniqueNo = 600;

    public static IReadOnlyList<CreatureRow> Rows { get; } =
    [
        //  species                    count  temper          voice              shop quest hits dmg  xp  walk  run
        new(SpeciesTable.Stag,         8, Temper.Grazer,  VoiceKind.Roar,     30, 27, 2, 0, 5, 1.3f, 11),
        new(SpeciesTable.Fox,          5, Temper.Grazer,  VoiceKind.Bray,     27, 24, 1, 0, 3, 1.2f, 9),
        new(SpeciesTable.Squirrel,     6, Temper.Grazer,  VoiceKind.BirdCall, 29, 26, 1, 0, 1, 0.8f, 5),
        new(SpeciesTable.Bigfoot,      2, Temper.Grazer,  VoiceKind.Roar,     24, 19, 3, 0, 20, 1.2f, 7),
        new(SpeciesTable.Bison,        4, Temper.Charger, VoiceKind.Grunt,    26, 23, 4, 3, 12, 1.1f, 7.5f),
        new(SpeciesTable.Moose,        3, Temper.Charger, VoiceKind.Trumpet,  28, 25, 4, 3, 12, 1.2f, 7),
        new(SpeciesTable.WildBoar0,    4, Temper.Charger, VoiceKind.Grunt,    31, 28, 2, 2, 6, 1.2f, 8),
        new(SpeciesTable.Badger,       3, Temper.Charger, VoiceKind.Hiss,     25, 22, 1, 1, 4, 0.8f, 4.5f),
        new(SpeciesTable.Wolf0,        4, Temper.Hunter,  VoiceKind.Howl,     15, 21, 2, 2, 8, 1.3f, 9),
        new(SpeciesTable.Bear0,        2, Temper.Charger, VoiceKind.Roar,      7, 20, 4, 4, 14, 1.0f, 7),
    ];
}
