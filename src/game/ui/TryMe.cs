namespace OrvelloApps.Carvale.Game;

/// <summary>
/// The menu's small banner for the maker's other products: each time it is shown it slides in with the next product
/// the device's store offers, never the running game, and a press opens that product's page in the store. The
/// product shown is stored under "TryMeNo". When the store offers nothing besides the running game it stays hidden.
/// </summary>
public sealed class TryMe : Component
{
    public const string TryMeKey = "TryMeNo";
    public const string SlideIn = "TryMeSlideIn";
    public const string SlideOut = "TryMeSlideOut";
    /// <summary>Products from this number on have no store pages.</summary>
    public const int LinkedProducts = 20;

    public SceneObject TryMeObj;
    public PanelTweens TryMeAnimation;
    public Image TryMeSprite;
    public int TryMeNo;
    /// <summary>The running game's own number in the product tables, never shown.</summary>
    public int IsMeNo;
    // Per product number: offered in the Play store, the Amazon appstore, the iOS App Store, the Mac App Store.
    public bool[] AndroidTryMe = [];
    public bool[] KindleTryMe = [];
    public bool[] IOSTryMe = [];
    public bool[] MacTryMe = [];
    /// <summary>Further store tables that nothing reads.</summary>
    public bool[] AmazonUnderTryMe = [];
    public bool[] AmazonAndroidTryMe = [];
    /// <summary>The picture of each product; its length is how many products the banner cycles through.</summary>
    public List<Sprite?> TryMeReplaceSprite = [];
    /// <summary>Products with a listing of their own for the iPad beside the iPhone one.</summary>
    public bool[] IpadListing = [];
    public MenuMainLoop SceneController;

    /// <summary>The store pages, each a link name whose address holds "{product}" for the product number.</summary>
    public const string PlayStore = "store.play";
    public const string AmazonStore = "store.amazon";
    public const string IpadStore = "store.ios.ipad";
    public const string IphoneStore = "store.ios.iphone";
    public const string MacStore = "store.mac";
    public const string PlayTvStore = "store.play.tv";
    public const string AmazonTvStore = "store.amazon.tv";

    /// <summary>The running game's number by edition flag; the later match wins.</summary>
    static readonly (Func<MenuMainLoop, bool> Edition, int No)[] OwnNumbers =
    [
        (m => m.SevrinGame, 2), (m => m.MorvidKelbarn, 3), (m => m.OlvaneGame, 4), (m => m.MorvidZuvoGame, 5),
        (m => m.ZuvoPerskGame, 6), (m => m.PerskGame, 7), (m => m.MorvidOlvaneGame, 8), (m => m.QuendalHuntGame, 9),
        (m => m.DraskPerskGame, 10), (m => m.MorvidPerskGame, 11), (m => m.PerskTarvoGame, 12),
    ];

    bool started;

    protected override void Enabled()
    {
        if (!(SceneController.Win10Version || SceneController.FBVersion)) TryMeSlideIn();
        if (started) return;
        started = true;
        TryMeNo = World.Preferences.GetInt(TryMeKey);
        IsMeNo = OwnNumberOf(SceneController);
        TryMeNext();
    }

    public static int OwnNumberOf(MenuMainLoop menu)
    {
        var own = 0;
        foreach (var (edition, no) in OwnNumbers)
            if (edition(menu)) own = no;
        return own;
    }

    /// <summary>The next product number, wrapping, never the running game's.</summary>
    public void TryMeFindNext()
    {
        var count = TryMeReplaceSprite.Count;
        if (count == 0) return;
        TryMeNo = (TryMeNo + 1) % count;
        if (TryMeNo == IsMeNo) TryMeNo = (TryMeNo + 1) % count;
    }

    bool[] StoreTable =>
        SceneController.AndroidVersion ? (SceneController.AmazonVersion ? KindleTryMe : AndroidTryMe)
        : SceneController.MacVersion ? MacTryMe : IOSTryMe;

    bool Offered(int n) => n >= 0 && n < StoreTable.Length && n < TryMeReplaceSprite.Count && StoreTable[n] && TryMeReplaceSprite[n] != null;

    /// <summary>Whether the store offers anything besides the running game; otherwise choosing would never end.</summary>
    bool AnythingToShow() => Enumerable.Range(0, TryMeReplaceSprite.Count).Any(n => n != IsMeNo && Offered(n));

    /// <summary>Shows the banner with the next offered product; Android moves on every time, the others keep an offered one.</summary>
    public void TryMeNext()
    {
        if (!AnythingToShow())
        {
            TryMeObj.SetActive(false);
            return;
        }
        TryMeObj.SetActive(true);
        if (SceneController.AndroidVersion) TryMeFindNext();
        while (!Offered(TryMeNo) || TryMeNo == IsMeNo) TryMeFindNext();
        World.Preferences.SetInt(TryMeKey, TryMeNo);
        World.Preferences.Save();
        TryMeSprite.Sprite = TryMeReplaceSprite[TryMeNo];
    }

    public void TryMeSlideIn()
    {
        TryMeNext();
        TryMeAnimation.Play(SlideIn);
    }

    public void TryMeSlideOut() => TryMeAnimation.Play(SlideOut);

    /// <summary>Opens the shown product's page in the store of each store flag the build has, in order.</summary>
    public void TryMeClicked()
    {
        var m = SceneController;
        if (m.UniversalVersion)
        {
            var ipad = World.Random.Range(1, 3) == 2;
            Open(ipad && Has(IpadListing) ? IpadStore : IphoneStore, IOSTryMe);
        }
        if (m.AndroidVersion)
        {
            if (m.AmazonVersion) Open(AmazonStore, KindleTryMe);
            else Open(PlayStore, AndroidTryMe);
        }
        if (m.MacVersion) Open(MacStore, MacTryMe);
        if (m.AndroidTVVersion) Open(PlayTvStore, AndroidTryMe);
        if (m.AmazonTVVersion) Open(AmazonTvStore, KindleTryMe);
    }

    bool Has(bool[] table) => TryMeNo >= 0 && TryMeNo < table.Length && table[TryMeNo];

    /// <summary>A store lists only the products it offers, and only those below <see cref="LinkedProducts"/>.</summary>
    void Open(string store, bool[] offered)
    {
        if (TryMeNo >= LinkedProducts || !Has(offered)) return;
        var page = World.Services.Get<LinkAddresses>()?.Find(store);
        if (page != null) World.Application.OpenUrl(page.Replace("{product}", TryMeNo.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal));
    }
}
