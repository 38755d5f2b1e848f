namespace OrvelloApps.Carvale.Content;

/// <summary>
/// Which shop items each edition has and which are owned from the start, until the shop's own item table takes
/// over: every creature number belongs to every edition and is free, so each edition's creature set comes alive;
/// the gear is never free and waits for the shop.
/// </summary>
public static class ItemTables
{
    /// <summary>Items 0..64 exist, as the shop's per-item arrays hold.</summary>
    public const int ItemsAvailable = 65;

    static readonly int[] Gear =
    [
        MainLoop.JeepItem, MainLoop.BikeItem, MainLoop.HorseItem, MainLoop.PortalItem, MainLoop.PickAxeItem,
        MainLoop.UnlimitedClipsItem, MainLoop.UnlimitedFuelItem, MainLoop.UnlimitedMediKitsItem, MainLoop.ZipLineItem,
        MainLoop.GasCanisterItem, MainLoop.MinesItem, MainLoop.PistolCrossbowItem, MainLoop.TrackerItem,
        MainLoop.UnlimitedLogsItem, MainLoop.RiverBoatItem, MainLoop.NightVisionItem,
    ];

    public static void Fill(MainLoop main, MenuMainLoop menu)
    {
        menu.ShopItemsAvailable = ItemsAvailable;
        foreach (var table in new[] { main.IsDrask, main.IsPersk, main.IsOlvane, main.IsQuendalHunt, main.IsKelbarn, main.IsSevrin })
            for (var i = 0; i < ItemsAvailable; i++) table[i] = true;
        for (var i = 0; i < ItemsAvailable; i++) menu.ShopSQRuvivFreeToStart[i] = Array.IndexOf(Gear, i) < 0;
    }
}
