namespace OrvelloApps.Carvale.Game;

/// <summary>
/// Shop items owned in the running game. Item i is owned when the stored "ShopSQBought" + i is above 0 and it belongs
/// to a table of the running edition; a few numbers are gear with fixed meanings.
/// </summary>
public sealed partial class MainLoop
{
    public const string ItemKey = "ShopSQBought";
    public const int ItemSlots = 100;

    // Items with fixed meanings.
    public const int JeepItem = 6;
    public const int BikeItem = 17;
    public const int EditionCreatureItem = 21;
    public const int SecondEditionCreatureItem = 34;
    public const int HorseItem = 35;
    public const int PortalItem = 36;
    public const int PickAxeItem = 37;
    public const int UnlimitedClipsItem = 39;
    public const int UnlimitedFuelItem = 40;
    public const int UnlimitedMediKitsItem = 41;
    public const int ZipLineItem = 42;
    public const int GasCanisterItem = 44;
    public const int MinesItem = 45;
    public const int PistolCrossbowItem = 49;
    public const int TrackerItem = 63;
    public const int UnlimitedLogsItem = 65;
    public const int RiverBoatItem = 68;
    public const int NightVisionItem = 71;

    /// <summary>Mines given when they first become owned.</summary>
    public const int FirstMines = 3;
    public const string MinesKey = "ProxMineCount";

    /// <summary>Owned and of the running edition, by item number; creatures exist only when their item is set.</summary>
    public bool[] AnimalsUnlocked = new bool[ItemSlots];

    /// <summary>Whether the creature of shop number <paramref name="shopNo"/> takes part in this game; a number outside the table never does.</summary>
    public bool IsUnlocked(int shopNo) => shopNo >= 0 && shopNo < AnimalsUnlocked.Length && AnimalsUnlocked[shopNo];
    /// <summary>Owned items of the running edition, counted at each game start.</summary>
    public int AnimalsAliveNo;

    // The edition item tables: item i belongs to the edition.
    public bool[] IsDrask = new bool[ItemSlots];
    public bool[] IsPersk = new bool[ItemSlots];
    public bool[] IsOlvane = new bool[ItemSlots];
    public bool[] IsQuendalHunt = new bool[ItemSlots];
    public bool[] IsKelbarn = new bool[ItemSlots];
    public bool[] IsSevrin = new bool[ItemSlots];

    /// <summary>The stored ownership of item <paramref name="item"/>: 0 not owned, 1 owned, 2 bought or won by a video.</summary>
    public static string ItemKeyOf(int item) => ItemKey + item;

    bool StoredOwned(int item) => World.Preferences.GetInt(ItemKeyOf(item)) > 0;

    /// <summary>The tables of every edition flag that is set.</summary>
    IEnumerable<bool[]> EditionTables()
    {
        if (DraskPerskGame || ZuvoPerskGame || MorvidZuvoGame) yield return IsDrask;
        if (PerskTarvoGame || PerskGame || MorvidPerskGame) yield return IsPersk;
        if (OlvaneGame || MorvidOlvaneGame) yield return IsOlvane;
        if (QuendalHuntGame || MorvidQuendalGame) yield return IsQuendalHunt;
        if (MorvidKelbarn) yield return IsKelbarn;
        if (SevrinGame) yield return IsSevrin;
    }

    /// <summary>Works out what the running game owns, then resets the flocks, the too-far flags and a lent item.</summary>
    public void AnimalsSetUp()
    {
        OwnedEditionItems();
        ForcedItems();
        ApplyGear();
        QuestKinds();
        ApplyQuestGear();
        FlocksAndPacksAnew();
        AllTooFar();
        MenuMainLoop?.UpgradesRewardReset();
    }

    void OwnedEditionItems()
    {
        AnimalsAliveNo = 0;
        var available = Math.Min(MenuMainLoop?.ShopItemsAvailable ?? 0, ItemSlots);
        Array.Clear(AnimalsUnlocked);
        for (var i = 0; i < available; i++)
        {
            if (!StoredOwned(i)) continue;
            foreach (var table in EditionTables())
            {
                if (i >= table.Length || !table[i]) continue;
                AnimalsUnlocked[i] = true;
                AnimalsAliveNo++;
            }
        }
    }

    void ForcedItems()
    {
        AnimalsUnlocked[EditionCreatureItem] = !OlvaneGame;
        AnimalsUnlocked[SecondEditionCreatureItem] = !(MorvidGame || PerskGame || QuendalHuntGame || DraskPerskGame || PerskTarvoGame);
        if (TarvoMap) AnimalsUnlocked[JeepItem] = true;
    }

    /// <summary>Each gear item sets its flags when owned and clears them otherwise.</summary>
    void ApplyGear()
    {
        if (OurWeaponStateController != null) OurWeaponStateController.UnlimitedClips = AnimalsUnlocked[UnlimitedClipsItem];
        if (AnimalsUnlocked[UnlimitedClipsItem]) ClipsNoAmountObj.SetActive(false);
        if (OurHumanAI is { } ranger)
        {
            ranger.MediKitsUnlocked = AnimalsUnlocked[UnlimitedMediKitsItem];
            ranger.ZipLineUnlocked = AnimalsUnlocked[ZipLineItem] && (SevrinGame || ZuvoPerskGame || OlvaneGame || QuendalHuntGame || PerskGame || MorvidGame);
            ranger.GasCanisterUnlocked = AnimalsUnlocked[GasCanisterItem];
            GiveFirstMines(ranger);
            ranger.UnlimitedLogsUnlocked = AnimalsUnlocked[UnlimitedLogsItem];
            ranger.NightVisonUnlocked = AnimalsUnlocked[NightVisionItem];
        }
        // The pistol crossbow is read again by name, so a bought one is owned in every edition.
        if (StoredOwned(PistolCrossbowItem)) AnimalsUnlocked[PistolCrossbowItem] = true;
        if (OurHumanAI != null) OurHumanAI.PistolCrossbowUnlocked = AnimalsUnlocked[PistolCrossbowItem];
    }

    void GiveFirstMines(AIHumanCharacterController ranger)
    {
        var owned = AnimalsUnlocked[MinesItem];
        if (owned && !ranger.MinesUnlocked) World.Preferences.SetInt(MinesKey, FirstMines);
        ranger.MinesUnlocked = owned;
    }

    void FlocksAndPacksAnew()
    {
        var scene = OurSceneController;
        scene.InsectorsaurusDeadCount = 0;
        scene.NewInsectorsaurusSpawn();
        scene.NewInsectorsaurusDest();
        scene.MallardDeadCount = 0;
        scene.NewMallardSpawn();
        scene.NewMallardDest();
        scene.BeeDeadCount = 0;
        scene.NewBeeSpawn();
        scene.NewBeeDest();
        scene.RaptorDeadCount = 0;
        scene.NewSpawn();
        scene.VelociraptorDeadCount = 0;
        scene.NewVelociraptorSpawn();
    }
}
