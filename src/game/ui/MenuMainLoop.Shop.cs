namespace OrvelloApps.Carvale.Game;

/// <summary>The shop's ownership state and the currency balance shown in the menu.</summary>
public sealed partial class MenuMainLoop
{
    /// <summary>Items 0 up to this number exist; every shop loop is bounded by it.</summary>
    public int ShopItemsAvailable = DefaultItemCount;
    public bool[] ShopSQBought = new bool[DefaultItemCount];
    /// <summary>The stored ownership value as loaded: 0 not owned, 1 owned, 2 bought or won by a video.</summary>
    public int[] ShopSQBoughtData = new int[DefaultItemCount];
    /// <summary>Items owned from the start.</summary>
    public bool[] ShopSQRuvivFreeToStart = new bool[DefaultItemCount];
    public int RuvivAmount;
    /// <summary>The item of the video offer; the one lent for the next game once a video is watched.</summary>
    public int RewardVideoNumber;
    /// <summary>The offered item was won by a video and is lent for the next game only.</summary>
    public bool UpgradesOfferReadyToPlay;

    const int DefaultItemCount = 65;
    const int Owned = 1;

    /// <summary>Loads ownership and balance; every owned item is written back as plainly owned.</summary>
    void LoadShop()
    {
        var store = World.Preferences;
        var count = Math.Min(ShopItemsAvailable, ShopSQBought.Length);
        Array.Clear(ShopSQBought);
        var jeepFree = MainLoop is { ZuvoPerskGame: true } or { PerskTarvoGame: true };
        for (var n = 0; n < count; n++)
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

    /// <summary>Takes back an item a video lent for one game, at the set-up of the next.</summary>
    public void UpgradesRewardReset()
    {
        if (UpgradesOfferReadyToPlay)
        {
            World.Preferences.SetInt(MainLoop.ItemKeyOf(RewardVideoNumber), 0);
            World.Preferences.Save();
            if (RewardVideoNumber >= 0 && RewardVideoNumber < ShopSQBought.Length) ShopSQBought[RewardVideoNumber] = false;
        }
        UpgradesOfferReadyToPlay = false;
    }
}
