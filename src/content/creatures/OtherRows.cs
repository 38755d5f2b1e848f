/*
 * Describes, set by set, the animals that are not ordinary ground species, as plain rows: creating
 * the lists makes no model and no scene object. A GroundCreatureSet given such a list calls
 * Prepare on its rows in parallel, then Build on the results one by one in list order. Each Build
 * receives the next free unique number and returns the one to go on from, so the order of rows and
 * their counts decide which numbers later rows get.
 */
using OrvelloApps.Carvale.Content.Models;
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Content.Creatures;

/// <summary>
/// Each set's creatures of the air, the water and the underground, and where their unique numbers start (clear of
/// the ground creatures of every set and of the flocks' and fish's fixed numbers). The flyers take no shop item's
/// ownership into account, so theirs are owned from the start.
/// </summary>
public static class OtherRows
{
    /// <summary>
    /// The starts lie thirty apart: the savanna has 700 to 729 to itself, and rows drawing more
    /// running numbers than that would reach into the frozen set's.
    /// </summary>
    public const int SavannaFirstNo = 700, FrozenFirstNo = 730, PrehistoricFirstNo = 760, RecordFirstNo = 790;

    /// <summary>
    /// The eagle takes 700, so the next row starts at 701. The herd reuses the wildebeest's ground
    /// row for its shop item, quest, hits and speeds, while the 10 animals and 4 experience are its
    /// own. First throws if that species leaves the ground rows.
    /// </summary>
    public static IReadOnlyList<IOtherRow> Savanna { get; } =
    [
        new FlyerRow(SpeciesTable.Eagle, 1, FlyerKind.Eagle, ItemTable.Eagle, 2, 8),
        new SwimmerRow(SpeciesTable.Piranha, 3, SwimKind.Fish, ItemTable.Piranha, 1, 3, Biome.Savanna, SlowSwim: 1.5f, FastSwim: 3),
        new SwimmerRow(SpeciesTable.WaterSnake, 1, SwimKind.Snake, MainLoop.EditionCreatureItem, 2, 6, Biome.Savanna),
        new PythonRow(SpeciesTable.Python, ItemTable.Python, StartPoint: 20, EndPoint: 60),
        new ScarabRow(ItemTable.Beetles, 1, 2),
        new PerchRow(SpeciesTable.Meerkat, 4, OnBranches: false, ItemTable.Meerkats, 2),
        new PerchRow(SpeciesTable.Monkey, 3, OnBranches: true, ItemTable.Monkeys, 2),
        new FlamingoRow(SpeciesTable.Flamingo, SpeciesTable.FlamingoFlying, 4, ItemTable.Flamingos, 3),
        new FlockRow(SpeciesTable.GiantBee, 5, FlockKind.Bee, ItemTable.Bees, AIInsectCharacterController.FirstBeeNo, 1, 3, Biome.Savanna),
        new HerdRow(SavannaSpecies.Rows.First(r => r.Species == SpeciesTable.Wildebeast), 10, 4),
    ];

    /// <summary>
    /// MarkedFlyer gives the teratorn a radar marker. The fish numbers 324 and 325 follow on from
    /// the 321 to 323 used for the same species in the prehistoric list.
    /// </summary>
    public static IReadOnlyList<IOtherRow> Frozen { get; } =
    [
        new FlyerRow(SpeciesTable.Teratorn, 1, FlyerKind.MarkedFlyer, ItemTable.Teratorn, 3, 10, Fly: 7, Glide: 4),
        new SwimmerRow(SpeciesTable.ArmouredFish, 2, SwimKind.Fish, ItemTable.ArmouredFish, 3, 10, Biome.Snow) { UniqueNos = [324, 325] },
        new OctopusRow(MainLoop.SecondEditionCreatureItem),
    ];

    /// <summary>
    /// The pterodactyls take 760 and 761; they set only the beat speed and keep the default glide
    /// of 4.2.
    /// </summary>
    public static IReadOnlyList<IOtherRow> Prehistoric { get; } =
    [
        new FlyerRow(SpeciesTable.Pterodactyl, 2, FlyerKind.Pterodactyl, ItemTable.Pterodactyl, 3, 10, Fly: 8),
        new SwimmerRow(SpeciesTable.ArmouredFish, 3, SwimKind.Fish, ItemTable.ArmouredFish, 3, 10, Biome.Jungle) { UniqueNos = [321, 322, 323] },
        new SwimmerRow(SpeciesTable.Plesiosaur, 1, SwimKind.Plesiosaur, ItemTable.Plesiosaur, 4, 14, Biome.Jungle, SlowSwim: 1.5f, FastSwim: 3) { UniqueNos = [400] },
        new SwimmerRow(SpeciesTable.WaterSnake, 1, SwimKind.Snake, MainLoop.EditionCreatureItem, 2, 6, Biome.Jungle),
        new ScarabRow(ItemTable.Beetles, 1, 2),
        new WormRow(ItemTable.GiantWorm, 20),
        new OctopusRow(MainLoop.SecondEditionCreatureItem),
        new FlockRow(SpeciesTable.GiantInsect, 3, FlockKind.Insect, ItemTable.Insects, AIInsectCharacterController.FirstInsectNo, 2, 5, Biome.Jungle),
        new HerdRow(PrehistoricSpecies.Rows.First(r => r.Species == SpeciesTable.Parasaurolophus), 8, 7),
    ];

    /// <summary>
    /// GoldenEagle runs the marked flyer's controller class with its golden eagle flag set.
    /// </summary>
    public static IReadOnlyList<IOtherRow> Records { get; } =
    [
        new FlyerRow(SpeciesTable.GoldenEagle, 1, FlyerKind.GoldenEagle, ItemTable.GoldenEagle, 2, 8),
        new SwimmerRow(SpeciesTable.WaterSnake, 1, SwimKind.Snake, MainLoop.EditionCreatureItem, 2, 6, Biome.Forest),
        new FlockRow(SpeciesTable.Mallard, 4, FlockKind.Mallard, ItemTable.Mallards, AIInsectCharacterController.FirstMallardNo, 0, 3, Biome.Forest),
    ];
}
