/*
 * Builds the television menu's upgrades page and the button that leads to it. BuildUpgrades lays
 * out the page, adds an UpgradesGrid component to its root, and gives that component the labels,
 * buttons and cards it works with. Cards are made only for gear the running edition sells; each is
 * stored in the grid under its item number but placed by its order in the strip. Clicks go to the
 * grid, the menu or its controller, and the focusable buttons are registered with PadFocus. Both
 * the page and its button start hidden.
 */
using OrvelloApps.Carvale.Content.Showcase;

namespace OrvelloApps.Carvale.Content;

/// <summary>
/// The television menu's upgrades grid: a button at the top of the menu's right-hand side opens a page with the
/// edition's gear as a strip of cards (picture, name, price or owned), the balance, Back and the offer's video.
/// </summary>
public sealed partial class MainMenuScene
{
    const float UpgradeCardWidth = 210;
    const float UpgradeCardHeight = 300;
    /// <summary>
    /// Half of this gap also stands before the first card; with the card's 210 it makes a step of
    /// 234.
    /// </summary>
    const float UpgradeCardGap = 24;
    /// <summary>One step along the strip: a card and its gap.</summary>
    public const float UpgradeStep = UpgradeCardWidth + UpgradeCardGap;
    const float UpgradesPageInset = 16;
    const float UpgradesTopRow = 20;

    /// <summary>
    /// Needs the shop sounds and gear portraits made beforehand, and the snowmobile picture source
    /// too when the edition group is Olvane.
    /// </summary>
    void BuildUpgrades(Scene scene, Transform view, MenuMainLoop menu, TextTable texts, UiTheme theme)
    {
        BuildUpgradesButton(view, menu, texts, theme);
        var root = UiFactory.Element(view, "Upgrades Grid");
        UiTransform.Of(root).Stretch();
        var frame = UiFactory.Panel(root.Transform, theme, PanelKind.Leather, "Frame");
        frame.UiTransform.Stretch(Margin, Margin, Margin, Margin);
        var page = UiFactory.Panel(frame.Transform, theme, PanelKind.Parchment, "Page");
        page.UiTransform.Stretch(UpgradesPageInset, UpgradesPageInset, UpgradesPageInset, UpgradesPageInset);
        var p = page.Transform;
        // The entry list starts with a null slot for each possible item number. Slots of gear this
        // edition does not sell stay null, so readers of the list must allow for that.
        var grid = root.AddComponent(new UpgradesGrid
        {
            MenuMainLoop = menu,
            UpgradeEntries = [.. Enumerable.Repeat<UpgradeEntry?>(null, UpgradesGrid.Entries)],
            AffordableColor = theme.Ink,
            UnaffordableColor = HudIcons.Blood,
            BoughtSound = root.AddComponent(new AudioSource { Clip = shopSounds!.Bought }),
        });

        // Back in the left-hand column, the video beside it, both above the strip.
        var back = UiFactory.Button(p, texts["Shop.Back"], theme, ButtonKind.Secondary);
        back.Object.Name = "Upgrades Back";
        back.UiTransform.Place(new(0, 0), new(24, UpgradesTopRow), new(170, 52));
        back.Clicked += menu.MainMenuController.Item_back_options;
        PadFocus.Add(back, PadScreen.Upgrades, TVControls.UpgradesBack, theme, leftColumn: true);
        var watch = UiFactory.Button(p, texts["Shop.Watch"], theme, ButtonKind.Primary);
        watch.Object.Name = "Upgrades Watch";
        watch.UiTransform.Place(new(0, 0), new(222, UpgradesTopRow), new(420, 52));
        watch.Clicked += menu.PlayUpgradeAd;
        PadFocus.Add(watch, PadScreen.Upgrades, TVControls.UpgradesWatchAd, theme);
        grid.WatchButtonObj = watch.Object;
        var offer = UiFactory.Label(p, "", theme, TextRole.Body, TextAlign.Left, "Offer");
        // The top row is packed by hand: Back spans 24 to 194, the video button 222 to 642, and
        // this label starts at 660. Widening one means moving the next.
        offer.UiTransform.Place(new(0, 0), new(660, UpgradesTopRow + 10), new(240, 32));
        offer.Style = FontStyle.Italic;
        // The text is empty until the grid sets an offer's name, so its length is unknown here and
        // the font has to shrink to fit.
        offer.BestFit = true;
        grid.OfferNameText = offer;
        grid.BalanceText = UpgradesBalance(p, texts, theme);

        var title = UiFactory.Label(p, texts["Shop.UpgradesTitle"], theme, TextRole.Title, TextAlign.Center, "Title");
        // Occupies 86 to 134 from the page's top, just above the strip, which begins at 150.
        title.UiTransform.Row(UpgradesTopRow + 66, 48, 24, 24);
        title.BestFit = true;

        var strip = UiFactory.Element(p, "Strip");
        UiTransform.Of(strip).Stretch(24, 150, 24, 24);
        // Cuts off cards that reach past the strip's edges, as a long row at 234 units a card can.
        strip.AddComponent(new ClipArea());
        // The cards have their own element inside the clipped strip, so they can be shifted
        // together while the clipping edge stays put.
        var cards = UiFactory.Element(strip.Transform, "Cards");
        UiTransform.Of(cards).Stretch();
        UiTransform.Of(UiFactory.Element(strip.Transform, "Cards End")).Stretch();
        var group = ItemTable.GroupOf(scene.World);
        // Counts only the cards made, so gaps in the item numbers leave no holes: items 1, 4 and 6
        // would take places 0, 1 and 2.
        var shown = 0;
        // Editions is a set of flags, and an item stays if it shares a bit with the running group.
        // The check against Entries keeps the item number inside the entry list.
        foreach (var item in ItemTable.Gear.Where(g => (g.Editions & group) != 0 && g.No < UpgradesGrid.Entries).OrderBy(g => g.No))
        {
            // The snow editions sell the snowmobile in the bike's place, as their gear carousel shows it.
            var (name, picture) = item.No == MainLoop.BikeItem && group == ItemEditions.Olvane
                ? (texts["Item.Skidoo"], SizePicture.Portrait("Item.Skidoo", snowmobile!, RewardPictureWidth, RewardPictureHeight))
                : (texts[item.Key], gearPortraits[item.No]);
            // The item number is the index here, while the running count is only the card's place
            // in the strip; mixing them up would sell the wrong item.
            grid.UpgradeEntries[item.No] = UpgradeCard(cards.Transform, grid, item.No, name, picture, ItemTable.PriceOf(item.No, group), shown++, texts, theme);
        }
        root.SetActive(false);
    }

    /// <summary>The menu's way into the grid, at the top of its right-hand side; the television menu shows it.</summary>
    static void BuildUpgradesButton(Transform view, MenuMainLoop menu, TextTable texts, UiTheme theme)
    {
        var button = UiFactory.Button(view, texts["Menu.Upgrades"], theme, ButtonKind.Secondary);
        button.Object.Name = "Upgrades Button";
        button.UiTransform.Place(new(1, 0), new(-Margin, Margin), new(RewardWidth, ButtonHeight));
        PadFocus.Add(button, PadScreen.Menu, TVControls.Upgrades, theme);
        // It makes way for a shop's panel and for the options, as the reward card does.
        MakesWayForPanels(button.Object.AddComponent<CanvasGroup>(), menu.MainMenuController);
        // Hidden after its focus and canvas group are set up, so whatever shows it need only
        // activate the object.
        button.Object.SetActive(false);
    }

    static Label UpgradesBalance(Transform page, TextTable texts, UiTheme theme)
    {
        var row = UiFactory.Element(page, "Balance");
        UiTransform.Of(row).Place(new(1, 0), new(-24, UpgradesTopRow + 4), new(240, 44));
        var name = UiFactory.Label(row.Transform, texts["Menu.Balance"], theme, TextRole.Small, TextAlign.Left, "Currency");
        name.UiTransform.Stretch();
        name.Color = theme.InkSoft;
        var amount = UiFactory.Label(row.Transform, "0", theme, TextRole.Heading, TextAlign.Right, "Balance Amount");
        // The inset on the right leaves room for the coin, and the number is aligned right so that
        // it grows away from it.
        amount.UiTransform.Stretch(0, 0, 40, 0);
        amount.Wrap = false;
        var coin = UiFactory.Icon(row.Transform, HudIcons.Coin, Vector4.One, "Coin");
        coin.UiTransform.Place(new(1, 0.5f), new(-16, 0), new(28, 28));
        // Only the amount is returned, since it alone changes; it reads 0 until the grid writes
        // the balance.
        return amount;
    }

    /// <summary>One card of the strip, the <paramref name="index"/>th from its start.</summary>
    static UpgradeEntry UpgradeCard(Transform cards, UpgradesGrid grid, int no, string name, Sprite picture, int price, int index, TextTable texts, UiTheme theme)
    {
        var card = UiFactory.Button(cards, name, theme, ButtonKind.Secondary);
        card.Object.Name = "Upgrade " + no;
        // Anchored to the strip's left edge at mid-height, with x at 12 + index * 234: the first
        // three cards start at 12, 246 and 480.
        card.UiTransform.Place(new(0, 0.5f), new(UpgradeCardGap / 2 + index * UpgradeStep, 0), new(UpgradeCardWidth, UpgradeCardHeight));
        card.Clicked += () => grid.EntryClicked(no);
        // The item number is passed where Back and the video button pass a TVControls value, so
        // cards and those buttons share one numbering.
        PadFocus.Add(card, PadScreen.Upgrades, no, theme);
        // The picture, the amount and the owned label ignore raycasts, so a click on them reaches
        // the card's button beneath.
        var image = UiFactory.Element(card.Transform, "Picture").AddComponent(new Image
        {
            Sprite = picture,
            PreserveAspect = true,
            RaycastTarget = false,
        });
        image.UiTransform.Row(18, 150, 10, 10);
        // Looked up before the price and owned labels are added, while the button's own caption is
        // the only label under the card.
        var caption = card.Object.GetComponentInChildren<Label>(includeHidden: true)!;
        caption.UiTransform.Row(176, 56, 12, 12);
        caption.Wrap = true;

        // The price and the owned label fill the same band, 240 to 280 down the card, so only one
        // of them should be active at a time; a new card starts with the price.
        var priceRow = UiFactory.Element(card.Transform, "Price");
        UiTransform.Of(priceRow).Row(240, 40, 30, 30);
        var amount = UiFactory.Label(priceRow.Transform, price.ToString(System.Globalization.CultureInfo.InvariantCulture), theme, TextRole.Heading, TextAlign.Right, "Price Value");
        amount.UiTransform.Stretch(0, 0, 40, 0);
        amount.Wrap = false;
        amount.RaycastTarget = false;
        var coin = UiFactory.Icon(priceRow.Transform, HudIcons.Coin, Vector4.One, "Coin");
        coin.UiTransform.Place(new(1, 0.5f), new(-16, 0), new(30, 30));
        var owned = UiFactory.Label(card.Transform, texts["Shop.Owned"], theme, TextRole.Heading, TextAlign.Center, "Owned");
        owned.UiTransform.Row(240, 40, 12, 12);
        owned.Color = theme.InkSoft;
        owned.RaycastTarget = false;
        owned.Object.SetActive(false);
        // The entry keeps the price as a number beside its label, along with both objects of the
        // shared band, so the grid can switch a card from price to owned.
        return card.Object.AddComponent(new UpgradeEntry { ShopNo = no, Price = price, PriceObj = priceRow, PriceText = amount, OwnedObj = owned.Object });
    }
}
