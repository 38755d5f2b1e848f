namespace OrvelloApps.Carvale.Game;

/// <summary>
/// The shop's ownership state, the currency balance shown in the menu, buying, and the draw of the video offer.
/// Ownership is stored per item under "ShopSQBought" + the item number: 0 not owned, 1 owned, 2 bought or won.
/// </summary>
public sealed partial class MenuMainLoop
{
    /// <summary>Items 0 up to this number exist; every shop loop is bounded by it.</summary>
    public int ShopItemsAvailable;
    public bool[] ShopSQBought = [];
    /// <summary>The stored ownership value as loaded: 0 not owned, 1 owned, 2 bought or won by a video.</summary>
    public int[] ShopSQBoughtData = [];
    /// <summary>Items owned from the start.</summary>
    public bool[] ShopSQRuvivFreeToStart = [];
    public int RuvivAmount;
    /// <summary>The balance on the shop panels, beside <see cref="MenuRuvivAmount"/>.</summary>
    public Label? ShopRuvivAmount;
    /// <summary>The item being bought.</summary>
    public int ShopItemNo;
    /// <summary>Working value of the offer draw; the offer itself is the creature panel's number.</summary>
    public int RewardVideoNumber;
    /// <summary>A rewarded video can be played for the offer now.</summary>
    public bool UpgradesOfferAvailable;
    /// <summary>The offered item was won by a video and is lent for the next game only.</summary>
    public bool UpgradesOfferReadyToPlay;
    /// <summary>The creature panel's holder, on the object tagged "ItemsAnimals".</summary>
    public AnimalItems? AnimalItems;
    /// <summary>The item panel.</summary>
    public GameManager? GameManagerItems;
    /// <summary>The menu's picture of an item still to find, drawn anew each time the menu shows.</summary>
    public UpgradeReward? UpgradeReward;

    // The editions' reward tables: item i may be shown as the upgrade reward.
    public bool[] ShopSevrin = [];
    public bool[] ShopOlvane = [];
    public bool[] ShopPersk2 = [];
    public bool[] ShopZuvoPersk2 = [];
    public bool[] ShopQuendalHunt = [];
    public bool[] ShopZuvoPersk = [];
    public bool[] ShopTarvoPersk = [];
    public bool[] ShopMorvidKelbarn = [];

    public const string CrossbowArrowsKey = "CrossbowArrowsNo";
    /// <summary>Arrows that come with the pistol crossbow each time it is bought or won.</summary>
    public const int CrossbowArrowsGiven = 5;
    /// <summary>How often a draw is retried before the last draw stands.</summary>
    public const int DrawRetries = 501;

    const int Owned = 1;
    const int Bought = 2;

    /// <summary>Sizes every per-item array to <paramref name="count"/> items, so no item number outgrows them.</summary>
    public void SizeShop(int count)
    {
        ShopItemsAvailable = count;
        ShopSQBought = new bool[count];
        ShopSQBoughtData = new int[count];
        ShopSQRuvivFreeToStart = new bool[count];
        ShopSevrin = new bool[count];
        ShopOlvane = new bool[count];
        ShopPersk2 = new bool[count];
        ShopZuvoPersk2 = new bool[count];
        ShopQuendalHunt = new bool[count];
        ShopZuvoPersk = new bool[count];
        ShopTarvoPersk = new bool[count];
        ShopMorvidKelbarn = new bool[count];
    }

    /// <summary>The reward tables with the edition flag that picks each, in the order they are tested.</summary>
    public IEnumerable<(bool Edition, bool[] Table)> RewardTablesByEdition()
    {
        yield return (SevrinGame, ShopSevrin);
        yield return (OlvaneGame, ShopOlvane);
        yield return (PerskGame, ShopPersk2);
        yield return (ZuvoPerskGame, ShopZuvoPersk2);
        yield return (QuendalHuntGame, ShopQuendalHunt);
        yield return (DraskPerskGame, ShopZuvoPersk);
        yield return (PerskTarvoGame, ShopTarvoPersk);
        yield return (MorvidGame, ShopMorvidKelbarn);
    }

    /// <summary>The reward table of the running edition, or null when no edition flag picks one.</summary>
    public bool[]? EditionRewardTable() => RewardTablesByEdition().FirstOrDefault(t => t.Edition).Table;

    /// <summary>Loads ownership and balance; every owned item is written back as plainly owned.</summary>
    void LoadShop()
    {
        var store = World.Preferences;
        Array.Clear(ShopSQBought);
        var jeepFree = MainLoop is { ZuvoPerskGame: true } or { PerskTarvoGame: true };
        for (var n = 0; n < ShopItemsAvailable; n++)
        {
            ShopSQBoughtData[n] = store.GetInt(MainLoop.ItemKeyOf(n));
            if (jeepFree && n == MainLoop.JeepItem) ShopSQBoughtData[n] = Owned;
            if (ShopSQRuvivFreeToStart[n]) ShopSQBoughtData[n] = Owned;
            if (ShopSQBoughtData[n] <= 0) continue;
            ShopSQBought[n] = true;
            store.SetInt(MainLoop.ItemKeyOf(n), Owned);
            store.Save();
        }
        RuvivAmount = Math.Max(0, store.GetInt(MainLoop.CurrencyKey));
        ShowBalance();
    }

    /// <summary>Opening a carousel panel: a new offer unless one is lent, and no video ready until it says so.</summary>
    public void ShopInit()
    {
        if (!UpgradesOfferReadyToPlay) RandomSelect();
        UpgradesOfferAvailable = false;
        OfferReadiness();
        ShopItemNo = 0;
    }

    /// <summary>Draws the video offer among the creature panel's items.</summary>
    public void RandomSelect()
    {
        var panel = AnimalItems?.GameManager;
        if (panel == null || ShopItemsAvailable <= 0) return;
        RewardVideoNumber = World.Random.Range(0, ShopItemsAvailable);
        for (var retry = 0; retry < DrawRetries && panel.RecordOf(RewardVideoNumber) == null; retry++)
            RewardVideoNumber = World.Random.Range(0, ShopItemsAvailable);
        panel.RewardVideoNumber = RewardVideoNumber;
    }

    /// <summary>Records the purchase of <see cref="ShopItemNo"/> for <paramref name="ItemValue"/> and stores the new balance.</summary>
    public void NewBuyItem(int ItemValue)
    {
        if (ShopItemNo < 0 || ShopItemNo >= ShopItemsAvailable) return;
        ShopSQBought[ShopItemNo] = true;
        ShopSQBoughtData[ShopItemNo] = Bought;
        var store = World.Preferences;
        if (ShopItemNo == MainLoop.PistolCrossbowItem) store.SetInt(CrossbowArrowsKey, CrossbowArrowsGiven);
        store.SetInt(MainLoop.ItemKeyOf(ShopItemNo), Bought);
        RuvivAmount -= ItemValue;
        store.SetInt(MainLoop.CurrencyKey, RuvivAmount);
        store.Save();
        ShowBalance();
    }

    public void ShopBuyItemClicked(int n) => ShopItemNo = n;

    /// <summary>Takes back an item a video lent for one game, at the set-up of the next.</summary>
    public void UpgradesRewardReset()
    {
        if (UpgradesOfferReadyToPlay)
        {
            var lent = AnimalItems?.GameManager?.RewardVideoNumber ?? RewardVideoNumber;
            World.Preferences.SetInt(MainLoop.ItemKeyOf(lent), 0);
            World.Preferences.Save();
            if (lent >= 0 && lent < ShopSQBought.Length) ShopSQBought[lent] = false;
        }
        UpgradesOfferReadyToPlay = false;
    }

    /// <summary>Shows a carousel panel in place of the main menu's buttons.</summary>
    public void OpenShop(GameManager panel)
    {
        ShopInit();
        MainMenuController.ShowShop(panel.Object);
    }

    void ShowBalance()
    {
        var text = RuvivAmount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        MenuRuvivAmount.Text = text;
        if (ShopRuvivAmount != null) ShopRuvivAmount.Text = text;
    }
}
