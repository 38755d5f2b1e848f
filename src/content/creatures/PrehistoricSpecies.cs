using OrvelloApps.Carvale.Content.Models;

namespace OrvelloApps.Carvale.Content.Creatures;

/// <summary>
/// The prehistoric ground species. Meant free: the horned and armoured plant-eaters, the duck-bill, the long-necks
/// and two small hunters (eleven species, 37 animals); the great hunters, the tail-sweepers and the packs wait for
/// the shop. The two armoured kinds that hide are free; those that sweep their tails, which kill at a touch, are not.
/// The giant tyrant sees only what moves. Long-necks and packs count for no quest.
/// </summary>
public static class PrehistoricSpecies
{
    /// <summary>Creatures of this set are numbered from here, clear of the savanna's and the frozen era's.</summary>
    public const int FirstUniqueNo = 600;

    /// <summary>The velociraptor pack's five, whom the game looks up by these numbers.</summary>
    static readonly int[] VelociraptorNos = [50, 51, 52, 53, 54];

    public static IReadOnlyList<CreatureRow> Rows { get; } =
    [
        //  species                          count  temper          voice              shop quest hits dmg  xp  walk  run
        new(SpeciesTable.Triceratops,        4, Temper.Grazer, VoiceKind.Grunt,    46, 29, 4, 0, 9, 1.0f, 6),
        new(SpeciesTable.Parasaurolophus,    5, Temper.Grazer, VoiceKind.Trumpet,  47, 30, 3, 0, 7, 1.2f, 9),
        new(SpeciesTable.Pentaceratops,      3, Temper.Grazer, VoiceKind.Grunt,    48, 31, 4, 0, 9, 1.0f, 6),
        new(SpeciesTable.Torozaur,           3, Temper.Grazer, VoiceKind.Bray,     50, 32, 4, 0, 9, 1.0f, 6),
        new(SpeciesTable.Medusaceratops,     3, Temper.Grazer, VoiceKind.Bray,     51, 33, 4, 0, 9, 1.0f, 6.5f),
        new(SpeciesTable.Achelozaur,         3, Temper.Grazer, VoiceKind.Grunt,    58, 40, 4, 0, 9, 1.0f, 6),
        new(SpeciesTable.Edmontonia,         3, Temper.Grazer, VoiceKind.Hiss,     52, 34, 3, 0, 8, 0.8f, 4) { Hides = true },
        new(SpeciesTable.Nodosaur,           4, Temper.Grazer, VoiceKind.Hiss,     53, 35, 3, 0, 7, 0.8f, 4) { Hides = true },
        new(SpeciesTable.Brontosaurus,       3, Temper.Grazer, VoiceKind.Trumpet,  59, 0, 8, 0, 20, 0.8f, 3.5f) { LongNeck = true },
        new(SpeciesTable.Compsognathus,      4, Temper.Hunter, VoiceKind.BirdCall, 54, 36, 1, 1, 2, 1.5f, 7),
        new(SpeciesTable.Dimetrodon,         3, Temper.Hunter, VoiceKind.Hiss,     55, 37, 2, 2, 5, 0.9f, 5),
        new(SpeciesTable.Stegosaurus,        2, Temper.Hunter, VoiceKind.Grunt,    56, 38, 5, 3, 12, 0.9f, 4) { TailSweep = true },
        new(SpeciesTable.Euoplocephalus,     2, Temper.Hunter, VoiceKind.Grunt,    57, 39, 4, 3, 10, 0.8f, 4) { Hides = true, TailSweep = true },
        new(SpeciesTable.TRex,               1, Temper.Hunter, VoiceKind.Roar,     60, 41, 8, 6, 30, 1.0f, 6.5f) { SeesMoveOnly = true },
        new(SpeciesTable.Gigantozaur,        1, Temper.Hunter, VoiceKind.Roar,     61, 42, 8, 6, 30, 1.0f, 6.5f),
        new(SpeciesTable.Spinosaurus,        1, Temper.Hunter, VoiceKind.Roar,     64, 44, 7, 6, 25, 1.0f, 6),
        new(SpeciesTable.Allosaurus,         1, Temper.Hunter, VoiceKind.Roar,     62, 43, 5, 5, 18, 1.1f, 7),
        new(SpeciesTable.Dilophosaurus,      2, Temper.Hunter, VoiceKind.Hiss,     29, 45, 3, 3, 10, 1.2f, 7.5f),
        new(SpeciesTable.Deinonychus,        2, Temper.Hunter, VoiceKind.Hiss,     30, 46, 2, 3, 8, 1.3f, 9) { JumpAttack = true },
        new(SpeciesTable.Sarcosuchus,        1, Temper.Hunter, VoiceKind.Hiss,     33, 47, 5, 4, 14, 0.7f, 4.5f),
        new(SpeciesTable.Raptor,             4, Temper.Hunter, VoiceKind.Hiss,     31, 0, 2, 2, 6, 1.3f, 9) { Pack = Pack.Raptor },
        new(SpeciesTable.Velociraptor,       5, Temper.Hunter, VoiceKind.BirdCall, 32, 0, 1, 2, 4, 1.4f, 10) { Pack = Pack.Velociraptor, JumpAttack = true, UniqueNos = VelociraptorNos },
    ];
}
