namespace OrvelloApps.Carvale.Content;

/// <summary>The editions as the shop's tables group them; a Morvid edition goes with its creature set's group.</summary>
[Flags]
public enum ItemEditions
{
    None = 0,
    Sevrin = 1,
    /// <summary>Persk and Morvid Persk.</summary>
    Persk = 2,
    PerskTarvo = 4,
    /// <summary>Olvane and Morvid Olvane.</summary>
    Olvane = 8,
    /// <summary>Zuvo Persk and Morvid Zuvo.</summary>
    ZuvoPersk = 16,
    DraskPersk = 32,
    /// <summary>Quendal Hunt and Morvid Quendal.</summary>
    QuendalHunt = 64,
    MorvidKelbarn = 128,
    All = 255,
    /// <summary>Every edition but those on the Tarvo map, which has no river and no zip line.</summary>
    OffTarvo = All & ~(PerskTarvo | DraskPersk),
}

/// <summary>What a shop item is: gear has a model of its own; a creature's model is its species.</summary>
public enum ItemKind { Gear, Creature }

/// <summary>
/// One shop item. Gear gives its real size (metres tall and long, kilograms); a creature's size is measured from
/// its model. A price of 0 means owned from the start, as it is in the editions of <see cref="FreeIn"/>.
/// </summary>
public sealed record ShopItem(int No, ItemKind Kind, string Key, int Price, ItemEditions Editions, float Height = 0, float Length = 0, float Weight = 0)
{
    public ItemEditions FreeIn { get; init; }
}

/// <summary>
/// The shop's one table: every item's number, price, editions and size. Everything else is worked out from it: how
/// many items the shop's arrays hold, the editions' item and reward tables, and what is owned from the start. A
/// creature number the table does not name is free in every edition, so each creature set a build loads comes
/// alive; the sets themselves decide which creatures an edition has.
/// </summary>
public static class ItemTable
{
    /// <summary>Item numbers run below this; creatures of later sets take free numbers under it.</summary>
    public const int ItemsAvailable = MainLoop.ItemSlots;

    /// <summary>
    /// Prices are in currency, one unit for every 100 experience points. A kill books 3 to 13 points and a creature
    /// is met within half a minute, so the cheapest items are about five minutes of hunting away.
    /// </summary>
    public static IReadOnlyList<ShopItem> Items { get; } =
    [
        //  number                        kind           text key                   price  editions                 height length kg
        new(MainLoop.JeepItem,            ItemKind.Gear, "Item.Jeep",               8, ItemEditions.All,            1.9f, 4.2f, 1600),
        new(MainLoop.BikeItem,            ItemKind.Gear, "Item.Bike",               6, ItemEditions.All,            1.1f, 2.1f, 180),
        new(MainLoop.HorseItem,           ItemKind.Gear, "Item.Horse",              5, ItemEditions.All,            2.3f, 2.6f, 500),
        new(MainLoop.PortalItem,          ItemKind.Gear, "Item.MirrorPortal",       3, ItemEditions.Sevrin | ItemEditions.Persk | ItemEditions.ZuvoPersk | ItemEditions.MorvidKelbarn, 2.2f, 1.4f, 90),
        new(MainLoop.PickAxeItem,         ItemKind.Gear, "Item.PickAxeSpade",       1, ItemEditions.All,            1.1f, 0.9f, 5),
        new(MainLoop.UnlimitedClipsItem,  ItemKind.Gear, "Item.UnlimitedGunClips",  3, ItemEditions.All,            0.2f, 0.7f, 9),
        new(MainLoop.UnlimitedFuelItem,   ItemKind.Gear, "Item.UnlimitedGasCans",   3, ItemEditions.All,            0.5f, 0.8f, 40),
        new(MainLoop.UnlimitedMediKitsItem, ItemKind.Gear, "Item.UnlimitedMediKits", 4, ItemEditions.All,          0.2f, 0.7f, 6),
        new(MainLoop.ZipLineItem,         ItemKind.Gear, "Item.LeatherStrap",       2, ItemEditions.OffTarvo,       0.9f, 0.6f, 2),
        new(MainLoop.GasCanisterItem,     ItemKind.Gear, "Item.GasCanisters",       1, ItemEditions.All,            0.7f, 0.6f, 25),
        new(MainLoop.MinesItem,           ItemKind.Gear, "Item.ProximityMines",     2, ItemEditions.All,            0.3f, 0.7f, 6),
        new(MainLoop.PistolCrossbowItem,  ItemKind.Gear, "Item.PistolCrossbow",     3, ItemEditions.All,            0.3f, 0.6f, 2),
        new(MainLoop.TrackerItem,         ItemKind.Gear, "Item.TrackingDevice",     2, ItemEditions.All,            0.5f, 0.2f, 1),
        new(MainLoop.UnlimitedLogsItem,   ItemKind.Gear, "Item.UnlimitedLogs",      3, ItemEditions.All,            0.8f, 1.8f, 120),
        new(MainLoop.RiverBoatItem,       ItemKind.Gear, "Item.Boat",               6, ItemEditions.OffTarvo,       1.0f, 4.6f, 250),
        new(MainLoop.NightVisionItem,     ItemKind.Gear, "Item.NightVisionGoggles", 4, ItemEditions.All,            0.1f, 0.3f, 1),
        // The creatures that have fixed numbers; the bear and the wolf are the record specimens' and come free there.
        new(Bear,                         ItemKind.Creature, "Creature.Bear",       3, ItemEditions.All) { FreeIn = ItemEditions.QuendalHunt },
        new(Wolf,                         ItemKind.Creature, "Creature.Wolf",       2, ItemEditions.All) { FreeIn = ItemEditions.QuendalHunt },
        new(MainLoop.EditionCreatureItem, ItemKind.Creature, "Creature.WaterSnake", 0, ItemEditions.All),
        new(MainLoop.SecondEditionCreatureItem, ItemKind.Creature, "Creature.Octopus", 0, ItemEditions.All),
        new(Beetles,                      ItemKind.Creature, "Creature.Beetles",    2, ItemEditions.All),
        new(GiantWorm,                    ItemKind.Creature, "Creature.GiantWorm",  4, ItemEditions.All),
        // The prehistoric creatures that kill at a touch, and the tyrant, are bought.
        new(Brontosaurus,                 ItemKind.Creature, "Creature.Brontosaurus", 4, ItemEditions.All),
        new(Stegosaurus,                  ItemKind.Creature, "Creature.Stegosaurus", 3, ItemEditions.All),
        new(Euoplocephalus,               ItemKind.Creature, "Creature.Euoplocephalus", 3, ItemEditions.All),
        new(TRex,                         ItemKind.Creature, "Creature.TRex",       5, ItemEditions.All),
        new(Raptors,                      ItemKind.Creature, "Creature.Raptors",    3, ItemEditions.All),
        new(Velociraptors,                ItemKind.Creature, "Creature.Velociraptors", 3, ItemEditions.All),
        // The swooping flyers and the python never ask the shop whether they are owned, so they are owned from the start.
        new(Pterodactyl,                  ItemKind.Creature, "Creature.Pterodactyl", 0, ItemEditions.All),
        new(Eagle,                        ItemKind.Creature, "Creature.Eagle",      0, ItemEditions.All),
        new(Teratorn,                     ItemKind.Creature, "Creature.Teratorn",   0, ItemEditions.All),
        new(GoldenEagle,                  ItemKind.Creature, "Creature.GoldenEagle", 0, ItemEditions.All),
        new(Python,                       ItemKind.Creature, "Creature.Python",     0, ItemEditions.All),
        // The water predators bite a wading ranger; the swimming reptile takes the most.
        new(ArmouredFish,                 ItemKind.Creature, "Creature.ArmouredFish", 3, ItemEditions.All),
        new(Piranha,                      ItemKind.Creature, "Creature.Piranha",    2, ItemEditions.All),
        new(Plesiosaur,                   ItemKind.Creature, "Creature.Plesiosaur", 4, ItemEditions.All),
        // The flocks: stinging insects are bought; the mallards only flee, and are the forest's own.
        new(Insects,                      ItemKind.Creature, "Creature.Insects",    3, ItemEditions.All),
        new(Bees,                         ItemKind.Creature, "Creature.Bees",       2, ItemEditions.All),
        new(Mallards,                     ItemKind.Creature, "Creature.Mallards",   1, ItemEditions.All) { FreeIn = ItemEditions.QuendalHunt },
        // Wading birds, meerkats and monkeys never attack.
        new(Flamingos,                    ItemKind.Creature, "Creature.Flamingos",  0, ItemEditions.All),
        new(Meerkats,                     ItemKind.Creature, "Creature.Meerkats",   0, ItemEditions.All),
        new(Monkeys,                      ItemKind.Creature, "Creature.Monkeys",    0, ItemEditions.All),
    ];

    public const int Bear = 7, Wolf = 15, Beetles = 67, GiantWorm = 69;
    public const int Pterodactyl = 50, Eagle = 51, Teratorn = 52, GoldenEagle = 53;
    public const int ArmouredFish = 54, Piranha = 55, Plesiosaur = 56, Python = 57, Insects = 58, Bees = 59, Mallards = 60, Flamingos = 61, Meerkats = 62, Monkeys = 64;
    public const int Raptors = 32, Velociraptors = 33, Brontosaurus = 88, Stegosaurus = 91, Euoplocephalus = 92, TRex = 93;

    public static ShopItem? Find(int no) => Items.FirstOrDefault(i => i.No == no);

    public static IEnumerable<ShopItem> Gear => Items.Where(i => i.Kind == ItemKind.Gear);

    /// <summary>The price of item <paramref name="no"/> in <paramref name="group"/>: the table's, or 0 when it is free there or is a creature the table does not name.</summary>
    public static int PriceOf(int no, ItemEditions group) => Find(no) is { } item && (item.FreeIn & group) == 0 ? item.Price : 0;

    /// <summary>Whether item <paramref name="no"/> is in the editions of <paramref name="group"/>; unnamed numbers are in all.</summary>
    public static bool In(int no, ItemEditions group) => ((Find(no)?.Editions ?? ItemEditions.All) & group) != 0;

    /// <summary>The group of the running edition, from the flags the loader gave.</summary>
    public static ItemEditions GroupOf(EditionComponent e) =>
        e.PerskTarvoGame ? ItemEditions.PerskTarvo
        : e.DraskPerskGame ? ItemEditions.DraskPersk
        : e.ZuvoPerskGame || e.MorvidZuvoGame ? ItemEditions.ZuvoPersk
        : e.OlvaneGame || e.MorvidOlvaneGame ? ItemEditions.Olvane
        : e.QuendalHuntGame || e.MorvidQuendalGame ? ItemEditions.QuendalHunt
        : e.PerskGame || e.MorvidPerskGame ? ItemEditions.Persk
        : e.MorvidKelbarn ? ItemEditions.MorvidKelbarn
        : ItemEditions.Sevrin;

    /// <summary>The group of the edition the world's loader builds, or Sevrin's without a loader.</summary>
    public static ItemEditions GroupOf(World world) =>
        world.FindWithTag(MenuMainLoop.LoaderTag)?.GetComponent<LoadMainLoop>() is { } loader ? GroupOf(loader) : ItemEditions.Sevrin;

    /// <summary>Sizes the shop's arrays and fills the editions' item tables, the reward tables and what <paramref name="group"/> owns from the start.</summary>
    public static void Fill(MainLoop main, MenuMainLoop menu, ItemEditions group)
    {
        menu.SizeShop(ItemsAvailable);
        (bool[] Table, ItemEditions Group)[] owned =
        [
            (main.IsDrask, ItemEditions.DraskPersk | ItemEditions.ZuvoPersk),
            (main.IsPersk, ItemEditions.Persk | ItemEditions.PerskTarvo),
            (main.IsOlvane, ItemEditions.Olvane),
            (main.IsQuendalHunt, ItemEditions.QuendalHunt),
            (main.IsKelbarn, ItemEditions.MorvidKelbarn),
            (main.IsSevrin, ItemEditions.Sevrin),
        ];
        (bool[] Table, ItemEditions Group)[] rewards =
        [
            (menu.ShopSevrin, ItemEditions.Sevrin), (menu.ShopOlvane, ItemEditions.Olvane), (menu.ShopPersk2, ItemEditions.Persk),
            (menu.ShopZuvoPersk2, ItemEditions.ZuvoPersk), (menu.ShopQuendalHunt, ItemEditions.QuendalHunt),
            (menu.ShopZuvoPersk, ItemEditions.DraskPersk), (menu.ShopTarvoPersk, ItemEditions.PerskTarvo),
            (menu.ShopMorvidKelbarn, ItemEditions.MorvidKelbarn),
        ];
        for (var n = 0; n < ItemsAvailable; n++)
        {
            foreach (var (table, editions) in owned) table[n] = In(n, editions);
            menu.ShopSQRuvivFreeToStart[n] = PriceOf(n, group) == 0;
            // Only gear is pictured as the upgrade reward; a creature is offered on its own carousel.
            foreach (var (table, editions) in rewards) table[n] = Find(n) is { Kind: ItemKind.Gear } item && (item.Editions & editions) != 0;
        }
    }
}
