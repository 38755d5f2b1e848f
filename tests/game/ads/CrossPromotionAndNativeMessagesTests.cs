/*
 * Checks which product the menu's banner picks, when it stays hidden and which store pages a press
 * opens, and separately how named native messages reach the labels of the receiver. The banner
 * tests build a menu for a platform and edition, then make the banner choose again by hiding and
 * showing the menu view or by calling its search directly. The choice depends on the product
 * numbers on offer, the running product's own number and the number kept in the preferences.
 */
using OrvelloApps.Carvale.Content;
using OrvelloApps.Carvale.Game;
using OrvelloApps.Carvale.Tests.Content.Screens;

namespace OrvelloApps.Carvale.Tests.Game.Ads;

/// <summary>The menu's banner for the other products, and the native companion's status panel.</summary>
public sealed class CrossPromotionAndNativeMessagesTests
{
    /// <summary>
    /// Every store has its own path, so an opened link tells which store was used, and the number
    /// put in place of {product} tells which product.
    /// </summary>
    static readonly LinkAddresses Stores = new(new Dictionary<string, string>
    {
        [TryMe.PlayStore] = "https://example.org/play/{product}",
        [TryMe.AmazonStore] = "https://example.org/amazon/{product}",
        [TryMe.IpadStore] = "https://example.org/ipad/{product}",
        [TryMe.IphoneStore] = "https://example.org/iphone/{product}",
        [TryMe.MacStore] = "https://example.org/mac/{product}",
        [TryMe.PlayTvStore] = "https://example.org/play-tv/{product}",
        [TryMe.AmazonTvStore] = "https://example.org/amazon-tv/{product}",
    });

    /// <summary>
    /// The stored product number is written before the scene is built, because the banner already
    /// makes its first choice while the scene starts.
    /// </summary>
    static (LogicScene Logic, TryMe Banner) Menu(string platform, string edition = "sevrin", int stored = 0)
    {
        var store = new PreferenceStore(null);
        store.SetInt(MenuMainLoop.HavePlayedBeforeKey, 5);
        store.SetInt(TryMe.TryMeKey, stored);
        var logic = new LogicScene(edition, platform, store, Stores);
        return (logic, logic.World.FindFirst<TryMe>()!);
    }

    /// <summary>Each return to the menu shows the banner again.</summary>
    static int ShowAgain(LogicScene logic, TryMe banner)
    {
        logic.Menu.GUIMenuViewObj.SetActive(false);
        logic.Menu.GUIMenuViewObj.SetActive(true);
        return banner.TryMeNo;
    }

    [Fact]
    public void On_android_each_showing_moves_on_to_another_product_of_the_play_store_never_the_running_game()
    {
        var (logic, banner) = Menu("android");
        Assert.Equal(2, banner.IsMeNo);
        // Twelve showings are enough to see the choice move on many times. Number 2 is the running
        // game and must not turn up, nor may number 1, while 0 has to appear.
        var seen = Enumerable.Range(0, 12).Select(_ => ShowAgain(logic, banner)).ToList();
        Assert.DoesNotContain(2, seen);
        Assert.DoesNotContain(1, seen);
        // Pairs each number with the one after it, so the same product twice in a row fails.
        Assert.All(seen.Zip(seen.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        Assert.Contains(0, seen);
        // The last number shown is also the stored one, which lets a later run carry on from it.
        Assert.Equal(seen[^1], logic.Store.GetInt(TryMe.TryMeKey));
        Assert.True(banner.TryMeObj.ActiveSelf);
        Assert.NotNull(banner.TryMeSprite.Sprite);
    }

    [Fact]
    public void On_ios_an_offered_product_is_shown_again_and_the_last_one_wraps_past_the_running_game()
    {
        // The first showing chooses from 0 before it reads the stored number, so it lands on the first offered.
        var (logic, banner) = Menu("ios", "olvane", stored: 7);
        Assert.Equal(2, banner.TryMeNo);
        // On ios the search keeps a product that is on offer instead of stepping on, so a second
        // showing stays at 2.
        Assert.Equal(2, ShowAgain(logic, banner));
        // Sevrin is that first offered product: its own banner moves past it once it knows its number.
        Assert.Equal(3, Menu("ios", "sevrin").Banner.TryMeNo);

        // From the last number the search wraps to 0. That is the running product here, so it goes
        // one further to 1; with the running product set to 4 below, it may stop at 0.
        banner.TryMeNo = banner.TryMeReplaceSprite.Count - 1;
        banner.IsMeNo = 0;
        banner.TryMeFindNext();
        Assert.Equal(1, banner.TryMeNo);
        banner.IsMeNo = 4;
        banner.TryMeNo = banner.TryMeReplaceSprite.Count - 1;
        banner.TryMeFindNext();
        Assert.Equal(0, banner.TryMeNo);
    }

    [Theory]
    [InlineData("windows")]
    [InlineData("web")]
    public void On_windows_and_the_web_the_banner_does_not_slide_in(string platform)
    {
        var (_, banner) = Menu(platform);
        // The banner's parent group keeps an alpha of 0 on these platforms, so the banner cannot
        // be seen.
        Assert.Equal(0, banner.TryMeObj.Transform.Parent!.Object.GetComponent<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void With_nothing_else_on_offer_the_banner_stays_hidden()
    {
        var (_, banner) = Menu("desktop", "persk");
        // Only number 7 is left on offer, and that is the running product, so the search has
        // nothing to show and the banner object is switched off.
        Array.Clear(banner.MacTryMe);
        banner.MacTryMe[7] = true;
        banner.TryMeNext();
        Assert.False(banner.TryMeObj.ActiveSelf);
    }

    /// <summary>
    /// The capital P stands for the number currently on the banner. Android TV has two stores, so
    /// one press opens two pages, in the order given.
    /// </summary>
    [Theory]
    [InlineData("android", "https://example.org/play/P")]
    [InlineData("amazon", "https://example.org/amazon/P")]
    [InlineData("android-tv", "https://example.org/play/P https://example.org/play-tv/P")]
    [InlineData("desktop", "https://example.org/mac/P")]
    public void A_press_opens_the_product_page_of_each_store_the_build_has(string platform, string pages)
    {
        var (logic, banner) = Menu(platform);
        banner.TryMeClicked();
        Assert.Equal(pages.Replace("P", banner.TryMeNo.ToString(System.Globalization.CultureInfo.InvariantCulture)), string.Join(" ", logic.World.Application.OpenedLinks));

        // Product 1 has no page to open on any of these platforms. The earlier links are cleared
        // first, so the list being empty proves that the second press added none.
        banner.TryMeNo = 1;
        logic.World.Application.OpenedLinks.Clear();
        banner.TryMeClicked();
        Assert.Empty(logic.World.Application.OpenedLinks);
    }

    [Fact]
    public void The_receiver_answers_each_of_its_151_names_on_its_own_label_and_drops_the_rest()
    {
        var logic = new LogicScene();
        var receiver = logic.World.FindFirst<DraskGCRecieveObject>()!;
        // Messages are addressed by object name, so the object has to carry the name of its type
        // to be found.
        Assert.Equal(nameof(DraskGCRecieveObject), receiver.Object.Name);
        var names = DraskGCRecieveObject.Names.ToList();
        // Counting distinct names keeps a repeated one from making up for one that is absent.
        Assert.Equal(151, names.Distinct().Count());
        foreach (var name in names)
            Assert.True(NativeMessages.Deliver(logic.World, nameof(DraskGCRecieveObject), name, name + " text"), name);

        // A name without a number goes to a label of its own; a number at the end is the index
        // into a list, so "RaptorRunLeap2" lands in entry 2.
        Assert.Equal("JeepSpeed text", receiver.JeepSpeedText!.Text);
        Assert.Equal("RaptorRunLeap2 text", receiver.RaptorRunLeapText[2]!.Text);
        Assert.Equal("ParasaurolohusJunction5 text", receiver.ParasaurolohusJunctionText[5]!.Text);
        Assert.Equal("PterdactylGlide0 text", receiver.PterdactylGlideText[0]!.Text);

        // A number beyond the known names and an unknown object are both refused with false and
        // raise nothing.
        Assert.False(NativeMessages.Deliver(logic.World, nameof(DraskGCRecieveObject), "RaptorRunLeap3", "x"));
        Assert.False(NativeMessages.Deliver(logic.World, "Nobody", "JeepSpeed", "x"));
        // With a list entry removed and a single label set to null, delivery still returns true
        // and logs no fault: the answer says that the name is known, not that a text was changed.
        receiver.TRexIdleText.RemoveAt(1);
        receiver.CoinUpdateText = null;
        Assert.True(NativeMessages.Deliver(logic.World, nameof(DraskGCRecieveObject), "TRexIdle1", "x"));
        Assert.True(NativeMessages.Deliver(logic.World, nameof(DraskGCRecieveObject), "CoinUpdate", "x"));
        Assert.Empty(logic.Faults());
    }
}
