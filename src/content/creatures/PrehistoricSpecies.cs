using OrvelloApps.Carvale.Content.Models;

namespace OrvelloApps.Carvale.Content.Creatures;

/// <summary>
/// The prehistoric ground species. The long-necks, the tail-sweepers and the packs, which kill at a touch, and the
/// tyrant, which sees only what moves, are the shop's; the rest are free (sixteen species, 42 animals, most of them
/// plant-eaters). Long-necks, packs and a few small hunters count for no quest.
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
        new(SpeciesTable.Triceratops,        4, Temper.Grazer, VoiceKind.Grunt,    80, 38, 4, 0, 9, 1.0f, 6),
        new(SpeciesTable.Parasaurolophus,    5, Temper.Grazer, VoiceKind.Trumpet,  81, 39, 3, 0, 7, 1.2f, 9),
        new(SpeciesTable.Pentaceratops,      3, Temper.Grazer, VoiceKind.Grunt,    82, 40, 4, 0, 9, 1.0f, 6),
        new(SpeciesTable.Torozaur,           3, Temper.Grazer, VoiceKind.Bray,     83, 41, 4, 0, 9, 1.0f, 6),
        new(SpeciesTable.Medusaceratops,     3, Temper.Grazer, VoiceKind.Bray,     84, 42, 4, 0, 9, 1.0f, 6.5f),
        new(SpeciesTable.Achelozaur,         3, Temper.Grazer, VoiceKind.Grunt,    85, 43, 4, 0, 9, 1.0f, 6),
        new(SpeciesTable.Edmontonia,         3, Temper.Grazer, VoiceKind.Hiss,     86, 44, 3, 0, 8, 0.8f, 4) { Traits = Traits.Hides },
        new(SpeciesTable.Nodosaur,           4, Temper.Grazer, VoiceKind.Hiss,     87, 45, 3, 0, 7, 0.8f, 4) { Traits = Traits.Hides },
        new(SpeciesTable.Brontosaurus,       3, Temper.Grazer, VoiceKind.Trumpet,  88, 0, 8, 0, 20, 0.8f, 3.5f) { LongNeck = true },
        new(SpeciesTable.Compsognathus,      4, Temper.Hunter, VoiceKind.BirdCall, 89, 0, 1, 1, 2, 1.5f, 7),
        new(SpeciesTable.Dimetrodon,         3, Temper.Hunter, VoiceKind.Hiss,     90, 46, 2, 2, 5, 0.9f, 5),
        new(SpeciesTable.Stegosaurus,        2, Temper.Hunter, VoiceKind.Grunt,    91, 47, 5, 3, 12, 0.9f, 4) { TailSweep = true },
        new(SpeciesTable.Euoplocephalus,     2, Temper.Hunter, VoiceKind.Grunt,    92, 48, 4, 3, 10, 0.8f, 4) { Traits = Traits.Hides, TailSweep = true },
        new(SpeciesTable.TRex,               1, Temper.Hunter, VoiceKind.Roar,     93, 49, 8, 6, 30, 1.0f, 6.5f) { SeesMoveOnly = true },
        new(SpeciesTable.Gigantozaur,        1, Temper.Hunter, VoiceKind.Roar,     94, 50, 8, 6, 30, 1.0f, 6.5f),
        new(SpeciesTable.Spinosaurus,        1, Temper.Hunter, VoiceKind.Roar,     95, 51, 7, 6, 25, 1.0f, 6),
        new(SpeciesTable.Allosaurus,         1, Temper.Hunter, VoiceKind.Roar,     96, 52, 5, 5, 18, 1.1f, 7),
        new(SpeciesTable.Dilophosaurus,      2, Temper.Hunter, VoiceKind.Hiss,     97, 0, 3, 3, 10, 1.2f, 7.5f),
        new(SpeciesTable.Deinonychus,        2, Temper.Hunter, VoiceKind.Hiss,     98, 0, 2, 3, 8, 1.3f, 9) { JumpAttack = true },
        new(SpeciesTable.Sarcosuchus,        1, Temper.Hunter, VoiceKind.Hiss,     99, 0, 5, 4, 14, 0.7f, 4.5f),
        new(SpeciesTable.Raptor,             4, Temper.Hunter, VoiceKind.Hiss,     32, 0, 2, 2, 6, 1.3f, 9) { Pack = Pack.Raptor },
        new(SpeciesTable.Velociraptor,       5, Temper.Hunter, VoiceKind.BirdCall, 33, 0, 1, 2, 4, 1.4f, 10) { Pack = Pack.Velociraptor, JumpAttack = true, UniqueNos = VelociraptorNos },
    ];
}
