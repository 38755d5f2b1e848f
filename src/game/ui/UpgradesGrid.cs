namespace OrvelloApps.Carvale.Game;

/// <summary>One card of the upgrades grid: an item's picture and name, and its price until it is owned.</summary>
public sealed class UpgradeEntry : Component
{
    public int ShopNo;
    public int Price;
    /// <summary>The price with its coin, shown while the item can still be bought.</summary>
    public SceneObject PriceObj;
    public Label PriceText;
    /// <summary>The mark shown in the price's place once the item is owned.</summary>
    public SceneObject OwnedObj;
}

/// <summary>
/// The television menu's upgrades grid: every item of the edition's gear on one strip of cards, bought with the
/// balance, and the offer's video for a creature of the carousel. Its entries are kept by item number, so the pad's
/// focus and the purchase speak of the same number; an empty entry is an item this edition does not sell.
/// </summary>
public sealed class UpgradesGrid : Component
{
    /// <summary>As many entries as the grid's remote focus has.</summary>
    public const int Entries = 72;

    public MenuMainLoop MenuMainLoop;
    /// <summary>The cards by item number; an entry may be empty.</summary>
    public List<UpgradeEntry?> UpgradeEntries = [];
    public Label BalanceText;
    /// <summary>The offer's video button, shown while a video can win the creature on offer.</summary>
    public SceneObject WatchButtonObj;
    /// <summary>The name of the creature the video would win, beside its button.</summary>
    public Label? OfferNameText;
    /// <summary>A price reads in the first colour while the balance covers it, else in the second.</summary>
    public Vector4 AffordableColor = Vector4.One;
    public Vector4 UnaffordableColor = Vector4.One;
    public AudioSource? BoughtSound;

    public UpgradeEntry? EntryOf(int n) => n >= 0 && n < UpgradeEntries.Count ? UpgradeEntries[n] : null;

    protected override void Enabled() => Refresh();

    protected override void Frame() => ShowOffer();

    /// <summary>Each card shows its price, or that it is owned, and the balance is brought up to date.</summary>
    public void Refresh()
    {
        var menu = MenuMainLoop;
        foreach (var entry in UpgradeEntries)
        {
            if (entry == null) continue;
            var owned = Owned(entry.ShopNo);
            entry.OwnedObj.SetActive(owned);
            entry.PriceObj.SetActive(!owned);
            entry.PriceText.Color = menu.RuvivAmount >= entry.Price ? AffordableColor : UnaffordableColor;
        }
        BalanceText.Text = menu.RuvivAmount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        ShowOffer();
    }

    bool Owned(int n) => n < MenuMainLoop.ShopSQBought.Length && MenuMainLoop.ShopSQBought[n];

    /// <summary>
    /// Buys the item the menu was last told of (<see cref="MenuMainLoop.ShopItemNo"/>) when it is on the grid, not
    /// owned and covered by the balance; otherwise nothing happens. True when it was bought.
    /// </summary>
    public bool Purchase()
    {
        var menu = MenuMainLoop;
        if (EntryOf(menu.ShopItemNo) is not { } entry || Owned(entry.ShopNo) || menu.RuvivAmount < entry.Price) return false;
        menu.NewBuyItem(entry.Price);
        BoughtSound?.Play();
        Refresh();
        return true;
    }

    /// <summary>A pointer's click on a card: the same purchase as the remote's.</summary>
    public void EntryClicked(int n)
    {
        MenuMainLoop.ShopBuyItemClicked(n);
        Purchase();
    }

    void ShowOffer()
    {
        var menu = MenuMainLoop;
        var offer = menu.AnimalItems?.GameManager?.RecordOf(menu.RewardVideoNumber);
        var shown = offer is { Locked: true } && menu.UpgradesOfferAvailable && !menu.UpgradesOfferReadyToPlay;
        if (WatchButtonObj.ActiveSelf != shown) WatchButtonObj.SetActive(shown);
        if (OfferNameText == null) return;
        OfferNameText.Object.SetActive(shown);
        if (shown) OfferNameText.Text = offer!.ItemName;
    }
}
