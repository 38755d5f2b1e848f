namespace OrvelloApps.Carvale.Game;

/// <summary>
/// What each edition changes on a panel: some items come free, some are taken off the carousel (parked, hidden
/// under <see cref="GameManager.NotUsedObj"/>), and some of those also leave the panel's records (dropped).
/// </summary>
public sealed partial class GameManager
{
    // Items the edition rules name.
    const int Bear = 7, Wolf = 15, Octopus = MainLoop.SecondEditionCreatureItem, Beetles = 67, GiantWorm = 69;

    void ApplyEditionRules()
    {
        var m = MenuMainLoop!;
        var parked = false;
        if (m.QuendalHuntGame || m.MorvidQuendalGame)
        {
            Free(Bear, Wolf);
            parked |= Park(MainLoop.PortalItem, Beetles, GiantWorm);
            Drop(GiantWorm);
        }
        if (m.DraskPerskGame || m.PerskTarvoGame)
        {
            Free(MainLoop.JeepItem);
            parked |= Park(Octopus, MainLoop.PortalItem, MainLoop.ZipLineItem, MainLoop.RiverBoatItem);
            if (m.PerskTarvoGame) parked |= Park(Beetles, GiantWorm);
            Drop(MainLoop.RiverBoatItem);
        }
        if (m.OlvaneGame || m.MorvidOlvaneGame)
        {
            parked |= Park(MainLoop.PortalItem, GiantWorm);
            Drop(GiantWorm);
            SnowBike();
        }
        // A parked model leaves the row, so the row closes up behind it.
        if (!parked) return;
        SelectorEditor.storageInArray();
        SelectorEditor.ItemsLocation();
    }

    void Free(params int[] items)
    {
        foreach (var n in items)
            if (RecordOf(n) is { } record) Free(record);
    }

    /// <summary>Moves each model off the carousel; true when any was still on it.</summary>
    bool Park(params int[] items)
    {
        var any = false;
        foreach (var n in items)
        {
            if (RecordOf(n) is not { } record || record.Object.Transform.Parent == NotUsedObj.Transform) continue;
            record.Transform.SetParent(NotUsedObj.Transform);
            record.Object.SetActive(false);
            any = true;
        }
        return any;
    }

    void Drop(int n)
    {
        if (RecordOf(n) == null) return;
        SelectorEditor.ItemsLocation();
        SelectorEditor.storageInArray();
        ItemsManager[n] = null;
    }

    void SnowBike()
    {
        BikeObj?.SetActive(false);
        SkidooObj?.SetActive(true);
        if (RecordOf(MainLoop.BikeItem) is not { } bike) return;
        if (SkidooName.Length > 0) bike.ItemName = SkidooName;
        bike.ItemSizeSprite = SkidooSizeSprite ?? bike.ItemSizeSprite;
    }
}
