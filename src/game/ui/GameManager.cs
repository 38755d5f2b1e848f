namespace OrvelloApps.Carvale.Game;

/// <summary>
/// One shop carousel panel: the creature panel (also the online character select) or the item panel. It keeps the
/// balance it buys with, the records of its item models by item number, and the labels and buttons the carousel
/// fills in; when it becomes visible it frees what is owned and applies its edition's rules.
/// </summary>
public sealed partial class GameManager : Component
{
    /// <summary>The panel runs as the online character select.</summary>
    public bool IsMultiplayer;
    /// <summary>The balance this panel buys with, shown in <see cref="SungasText"/>.</summary>
    public int Coins;
    public Label SungasText;
    /// <summary>The item records by item number; an entry may be empty.</summary>
    public List<ItemsManager?> ItemsManager = [];
    /// <summary>The item of the video offer.</summary>
    public int RewardVideoNumber;

    public SceneObject PurchaseItemObj;
    /// <summary>The watch-video button, on panels that offer one.</summary>
    public SceneObject? UpgradeRewardItemObj;
    public SceneObject? PlayAsMeItemObj;
    /// <summary>The mark shown in place of the buy button on an item already owned.</summary>
    public SceneObject? OwnedItemObj;
    public Label PurchaseText;
    public Label TextSelectedName;
    public Label? ItemHeightText;
    public Label? ItemLengthText;
    public Label? ItemWeightText;
    public Image? ItemSizeImagePlaceHolder;
    /// <summary>The price reads in this colour when the balance covers it, in the other when it does not.</summary>
    public Vector4 AffordableColor = Vector4.One;
    public Vector4 UnaffordableColor = Vector4.One;

    /// <summary>The item panel's bike and snowmobile models, which share the bike's record.</summary>
    public SceneObject? BikeObj;
    public SceneObject? SkidooObj;
    /// <summary>Where models taken off the carousel are kept, hidden.</summary>
    public SceneObject NotUsedObj;
    /// <summary>The bike record's name and size picture in the snow editions.</summary>
    public string SkidooName = "";
    public Sprite? SkidooSizeSprite;

    /// <summary>Played on each step of the carousel.</summary>
    public AudioSource? AnimalSound;
    /// <summary>The one-shot sounds of the panel's animations and buttons.</summary>
    public AudioSource? BoomSound;
    public AudioSource? SwipeSound;
    public AudioSource? TapSound;

    public MenuMainLoop? MenuMainLoop;
    public SelectorManager SelectorManager;
    public SelectorEditor SelectorEditor;

    /// <summary>Fog as it was before the panel switched it off for its models.</summary>
    bool fogBefore;

    /// <summary>The record of item <paramref name="n"/>, or null when none carries that number.</summary>
    public ItemsManager? RecordOf(int n) => n >= 0 && n < ItemsManager.Count ? ItemsManager[n] : null;

    protected override void Created()
    {
        MenuMainLoop ??= World.FindWithTag(MenuMainLoop.MenuTag)?.GetComponent<MenuMainLoop>();
        if (World.FindFirst<EventSystem>() == null) new SceneObject(Object.Scene, "EventSystem").AddComponent<EventSystem>();
    }

    /// <summary>The panel comes up: fog off, the balance and the current item shown, ownership and edition rules applied.</summary>
    protected override void Enabled()
    {
        var settings = World.Rendering.Settings;
        fogBefore = settings.Fog;
        settings.Fog = false;
        if (MenuMainLoop == null) return;
        Coins = MenuMainLoop.RuvivAmount;
        SungasText.Text = Coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
        FreeOwned();
        ApplyEditionRules();
        if (SelectorManager.current != null) TextSelectedName.Text = SelectorManager.current.ItemName;
        SelectorManager.UpdateValues();
    }

    protected override void Disabled() => World.Rendering.Settings.Fog = fogBefore;

    /// <summary>Every item whose stored ownership is above 0 shows free and unlocked.</summary>
    void FreeOwned()
    {
        var store = World.Preferences;
        for (var n = 0; n < MenuMainLoop!.ShopItemsAvailable; n++)
            if (RecordOf(n) is { } record && store.GetInt(MainLoop.ItemKeyOf(n)) > 0) Free(record);
    }

    static void Free(ItemsManager record)
    {
        record.FreeCost = 0;
        record.value = 0;
        record.Locked = false;
    }

    /// <summary>The watch-video button: the offer's video, when one is ready.</summary>
    public void PlayUpgradeVideo() => MenuMainLoop?.PlayUpgradeAd();

    public void ClickedBack()
    {
        PlayTapSound();
        MenuMainLoop?.MainMenuController.Item_back_options();
    }

    public void PlayBoomSound() => BoomSound?.Play();
    public void PlaySwipeSound() => SwipeSound?.Play();
    public void PlayTapSound() => TapSound?.Play();
}
