/*
 * Plays the menu and the game on a LogicScene with local ads and checks what an advert leaves
 * behind: points, coins, lent items, sound and screens. The tests share no state, since each
 * builds its own scene and in-memory preference store. The usual path is to start a game, wait
 * until a video is loaded, die, play the advert, wait for it to end, and step a few frames before
 * reading results. Loading and showing take frames, so an assertion made before the matching wait
 * would look at an unfinished state.
 */
using OrvelloApps.Carvale.Content;
using OrvelloApps.Carvale.Game;
using OrvelloApps.Carvale.Tests.Content.Screens;

namespace OrvelloApps.Carvale.Tests.Game.Ads;

/// <summary>The ad hooks of the menu and the game against the local ad service, on the real menu scene.</summary>
public sealed class AdsTests
{
    /// <summary>
    /// Each name is joined to each of the four store names to make a key slot, so the spelling here
    /// has to match the slots expected by the key test, such as "mobile.iphone.PerskTarvoGame".
    /// </summary>
    static readonly string[] EditionFlags =
    [
        "MorvidKelbarn", "MorvidZuvoGame", "MorvidOlvaneGame", "MorvidPerskGame", "MorvidQuendalGame", "SevrinGame",
        "OlvaneGame", "PerskGame", "ZuvoPerskGame", "QuendalHuntGame", "DraskPerskGame", "PerskTarvoGame",
    ];

    /// <summary>Every key slot holds its own name, so the key the client gets tells which slot was chosen.</summary>
    static AdKeys SlotNames() => new(new[] { "android", "ios", "iphone", "amazon" }
        .SelectMany(store => EditionFlags.Select(edition => $"mobile.{store}.{edition}"))
        .Append(OurMobileAds.DefaultKeySlot)
        .ToDictionary(slot => slot, slot => slot));

    /// <summary>
    /// The preferences are filled before the scene is built, so the menu finds them at its start.
    /// An advert is cut to one second, which lets AdvertOver see its end within few frames.
    /// </summary>
    static LogicScene Scene(string platform = "android", string edition = "sevrin", AdKeys? keys = null, bool music = false)
    {
        var store = new PreferenceStore(null);
        store.SetInt(MenuMainLoop.HavePlayedBeforeKey, 5);
        store.SetInt(MenuMainLoop.MusicOnKey, music ? 1 : 0);
        var logic = new LogicScene(edition, platform, store, localAds: true, adKeys: keys);
        logic.Ads!.AdvertSeconds = 1;
        return logic;
    }

    static void Game(LogicScene logic)
    {
        logic.Menu.PlayClicked();
        logic.Step();
    }

    static void Home(LogicScene logic)
    {
        logic.Main.GameToMenu();
        logic.Step();
    }

    /// <summary>A death in a game with a video loaded: the continue screen offers it.</summary>
    static void DieWithOffer(LogicScene logic)
    {
        logic.StepUntil(() => logic.Ads!.IsRewardedVideoLoaded);
        logic.Main.BloodFinished();
        Assert.True(logic.Main.ContinueAdObj.ActiveSelf);
    }

    /// <summary>
    /// Waits for both the advert to go and the sound to resume, because a test that went on after
    /// only the first could still find the audio paused.
    /// </summary>
    static void AdvertOver(LogicScene logic) => logic.StepUntil(() => !logic.Ads!.AdvertShowing && !logic.World.Audio.Paused, 120);

    /// <summary>
    /// An iPad takes the "ios" slots while an iPhone has its own. The keys do hold slots for
    /// drask-persk on android and olvane on iphone, so "mobile.default" in those rows comes from
    /// the choice of slot and not from a missing key. A null key means the client must not start.
    /// </summary>
    [Theory]
    [InlineData("android", "sevrin", "mobile.android.SevrinGame")]
    [InlineData("android", "drask-persk", "mobile.default")]
    [InlineData("amazon", "persk", "mobile.amazon.PerskGame")]
    [InlineData("iphone", "olvane", "mobile.default")]
    [InlineData("iphone", "persk-tarvo", "mobile.iphone.PerskTarvoGame")]
    [InlineData("ipad", "quendal-hunt", "mobile.ios.QuendalHuntGame")]
    [InlineData("ios", "morvid-kelbarn", "mobile.ios.MorvidKelbarn")]
    [InlineData("windows", "sevrin", null)]
    [InlineData("apple-tv", "sevrin", null)]
    public void The_mobile_client_starts_with_the_key_of_its_store_and_edition_and_never_on_apple_tv_or_windows(string platform, string edition, string? key)
    {
        var logic = Scene(platform, edition, SlotNames());
        Assert.Equal(key != null, logic.Ads!.Initialised);
        if (key != null) Assert.Equal(key, logic.Ads.AppKey);
    }

    /// <summary>
    /// The three endings share one path up to PlayDieAd. Only the finished video earns the 5 points
    /// and closes the continue screen; the other two leave the points at 0 and the screen open.
    /// </summary>
    [Theory]
    [InlineData("finished", 5)]
    [InlineData("closed early", 0)]
    [InlineData("failing to show", 0)]
    public void A_continue_video_gives_its_bonus_and_a_new_game_only_when_watched_and_always_gives_the_sound_back(string how, int bonus)
    {
        var logic = Scene(music: true);
        Game(logic);
        // This fill still reports a loaded video, which DieWithOffer waits for, and goes wrong
        // only when the video is to be shown.
        if (how == "failing to show") logic.Ads!.Fill = LocalAdFill.FailsToShow;
        DieWithOffer(logic);
        logic.Main.PlayDieAd();
        // No frame is stepped after PlayDieAd, so the sound must stop and the blank must cover the
        // screen within the call itself, even for a video that then fails.
        Assert.True(logic.World.Audio.Paused);
        Assert.True(logic.Main.VideoBlankObj.ActiveSelf);
        if (how == "closed early") logic.Ads!.CloseClicked();
        AdvertOver(logic);
        logic.Step(6);

        Assert.Equal(bonus, logic.Main.XPBarNo);
        Assert.Equal(bonus, logic.Store.GetInt(MainLoop.ExperienceKey));
        Assert.Equal(bonus == 0, logic.Main.ContinueObj.ActiveSelf);
        Assert.False(logic.Main.VideoBlankObj.ActiveSelf);
        Assert.True(logic.Menu.MusicTheme.IsPlaying);
        // A video closed early still counts as shown; one that failed to show does not.
        Assert.Equal(how == "failing to show" ? 0 : 1, logic.Ads!.VideosShown);
        Assert.Empty(logic.Faults());
    }

    [Fact]
    public void A_continue_that_crosses_a_hundred_points_books_one_coin_and_drops_the_fraction()
    {
        // 97.5 points and the bonus of 5 make 102.5. One hundred of them become a coin, and the
        // 2.5 left over is kept as 2 in both the whole and the float field.
        var logic = Scene();
        Game(logic);
        logic.Main.XPBarFloatNo = 97.5f;
        DieWithOffer(logic);
        logic.Main.PlayDieAd();
        AdvertOver(logic);
        logic.Step(6);
        Assert.Equal((2, 2f, 1), (logic.Main.XPBarNo, logic.Main.XPBarFloatNo, logic.Store.GetInt(MainLoop.CurrencyKey)));
    }

    [Fact]
    public void A_won_item_is_lent_for_one_game_and_a_stray_failure_of_the_next_video_does_not_make_the_loan_last()
    {
        var logic = Scene();
        var menu = logic.Menu;
        var item = MainLoop.PistolCrossbowItem;
        // The offered item is fixed before the panel opens, so that the assertions know which item
        // the video lends.
        menu.RewardVideoNumber = item;
        menu.ShopInit();
        logic.StepUntil(() => menu.UpgradesOfferAvailable);
        menu.PlayUpgradeAd();
        AdvertOver(logic);
        Assert.True(menu.UpgradesOfferReadyToPlay);
        Assert.Equal((2, 5), (logic.Store.GetInt(MainLoop.ItemKeyOf(item)), logic.Store.GetInt(MenuMainLoop.CrossbowArrowsKey)));

        // The next video fails to load while nothing is on the screen: it is not this offer's result.
        logic.Ads!.Fill = LocalAdFill.Nothing;
        // Ninety frames give the next load time to fail; the loan already won must survive that.
        logic.Step(90);
        Assert.True(menu.UpgradesOfferReadyToPlay);

        // Starting the game uses up the loan: the item is unlocked in memory while its stored
        // value goes back to 0. The second start reads that 0 and leaves the item locked.
        Game(logic);
        Assert.True(logic.Main.AnimalsUnlocked[item]);
        Assert.Equal(0, logic.Store.GetInt(MainLoop.ItemKeyOf(item)));
        Home(logic);
        Game(logic);
        Assert.False(logic.Main.AnimalsUnlocked[item]);
    }

    [Fact]
    public void The_forced_video_comes_at_the_fifth_return_again_until_one_is_watched_grants_nothing_and_gives_the_menu_its_sound()
    {
        var logic = Scene(music: true);
        var menu = logic.Menu;
        menu.RewardVideoNumber = MainLoop.PistolCrossbowItem;
        // A video is ready before the first return, so the silence of returns one to four comes
        // from the count and not from an empty network.
        logic.StepUntil(() => logic.Ads!.IsRewardedVideoLoaded);
        for (var ret = 1; ret <= 4; ret++)
        {
            Game(logic);
            Home(logic);
            Assert.False(logic.Ads!.AdvertShowing, $"return {ret}");
        }
        Game(logic);
        Home(logic);
        Assert.True(logic.Ads!.AdvertShowing);
        // Closing the forced video early does not reset the count, which is why the very next
        // return forces another one.
        logic.Ads.CloseClicked();
        AdvertOver(logic);
        Assert.False(menu.OurMobileAds!.PlayInterstitialAd);

        // The shown video is used up, so the next return can force one only after a new video has
        // loaded.
        logic.StepUntil(() => logic.Ads.IsRewardedVideoLoaded);
        Game(logic);
        Home(logic);
        Assert.True(logic.Ads.AdvertShowing, "the sixth return forces it again");
        AdvertOver(logic);
        logic.Step(6);
        // Watching to the end clears the count in the field and in the store. The crossbow was set
        // as the reward beforehand, so the checks below would catch a forced video that paid out
        // like an offered one.
        Assert.Equal((0, 0), (menu.NotSeenVideoCount, logic.Store.GetInt(MenuMainLoop.NotSeenVideoKey)));
        Assert.False(menu.UpgradesOfferReadyToPlay);
        Assert.Equal(0, logic.Store.GetInt(MainLoop.ItemKeyOf(MainLoop.PistolCrossbowItem)));
        Assert.False(logic.Main.VideoBlankObj.ActiveSelf);
        Assert.True(menu.MusicTheme.IsPlaying);

        // With a video loaded again, a seventh return without an advert shows that the count
        // really restarted.
        logic.StepUntil(() => logic.Ads.IsRewardedVideoLoaded);
        Game(logic);
        Home(logic);
        Assert.False(logic.Ads.AdvertShowing, "the count starts again after a watched video");
    }

    [Theory]
    [InlineData("android", true)]
    [InlineData("windows", true)]
    [InlineData("android-tv", false)]
    [InlineData("fire-tv", false)]
    [InlineData("apple-tv", false)]
    public void Banners_show_in_the_menu_and_go_in_a_game_and_tv_profiles_show_no_ad_at_all(string platform, bool ads)
    {
        var logic = Scene(platform);
        logic.Step(90);
        Assert.Equal(ads, logic.Ads!.BannerObj.ActiveSelf);
        if (ads) Assert.Equal(platform == "windows" ? BannerPlace.Top : BannerPlace.Bottom, logic.Ads.BannerPlace);
        logic.Menu.ShopInit();
        logic.Step(60);
        Assert.Equal(ads, logic.Menu.UpgradesOfferAvailable);

        Game(logic);
        Assert.False(logic.Ads.BannerObj.ActiveSelf);
        logic.Main.BloodFinished();
        Assert.Equal(ads, logic.Main.ContinueAdObj.ActiveSelf);
        // Six returns go past the fifth, where the video is forced on android. Windows has banners
        // and offers but no forced video, so it ends with 0 shown, as the TV profiles do.
        for (var ret = 0; ret < 6; ret++)
        {
            Home(logic);
            Game(logic);
        }
        Assert.Equal(ads && platform != "windows" ? 1 : 0, logic.Ads.VideosShown);
    }

    [Fact]
    public void A_banner_that_loads_or_resumes_during_a_game_stays_hidden_and_one_resumed_over_the_menu_is_at_the_bottom()
    {
        var logic = Scene();
        Game(logic);
        logic.Step(90);
        Assert.True(logic.Ads!.IsBannerLoaded);
        Assert.False(logic.Ads.BannerObj.ActiveSelf);

        // Losing and regaining focus makes the banner resume; the frames in between let the scene
        // notice each change.
        void Refocus()
        {
            logic.World.Input.Devices.LoseFocus();
            logic.Step();
            logic.World.Input.Devices.GainFocus();
            logic.Step(3);
        }
        Refocus();
        // During a game the resumed banner is placed at the top but stays hidden.
        Assert.Equal((BannerPlace.Top, false), (logic.Ads.BannerPlace, logic.Ads.BannerObj.ActiveSelf));
        Home(logic);
        // The banner is hidden by hand first, so its return at the bottom can only come from the
        // resume that follows.
        logic.Menu.HideAds();
        Refocus();
        Assert.Equal((BannerPlace.Bottom, true), (logic.Ads.BannerPlace, logic.Ads.BannerObj.ActiveSelf));
    }

    [Fact]
    public void The_adverts_captions_follow_the_menus_language()
    {
        var logic = Scene();
        logic.Menu.LanguageChange.ChangeLanguage(4);
        // No advert has been started, so the caption is searched for among hidden children too.
        var close = logic.World.FindAll<Button>().First(b => b.Object.Name == "Advert Close").Object.GetComponentInChildren<Label>(includeHidden: true)!;
        Assert.Equal(("Fermer", "Jouez maintenant"), (close.Text, logic.Ads!.AdvertCall.Text));
    }

    [Fact]
    public void Windows_shows_the_video_network_on_draws_below_five_and_offers_only_what_was_ready_when_the_panel_opened()
    {
        Assert.Equal(Enumerable.Repeat(AdNetwork.Video, 5).Concat(Enumerable.Repeat(AdNetwork.Display, 6)), Enumerable.Range(0, 11).Select(W10Ads.NetworkForDraw));
        var logic = Scene("windows");
        logic.Menu.W10Ads!.isNetworkVReadyAd = logic.Menu.W10Ads.isNetworkMReadyAd = false;
        // The long load time keeps a video from becoming ready by itself during the 60 frames
        // below, leaving the two flags in the test's hands.
        logic.Ads!.LoadSeconds = 100;
        logic.Menu.ShopInit();
        // The network becomes ready only after the panel has opened, so the offer must wait for
        // the next ShopInit.
        logic.Menu.W10Ads.isNetworkMReadyAd = true;
        logic.Step(60);
        Assert.False(logic.Menu.UpgradesOfferAvailable);
        logic.Menu.ShopInit();
        Assert.True(logic.Menu.UpgradesOfferAvailable);
    }

    [Fact]
    public void Ten_windows_videos_give_ten_results_whether_watched_or_closed()
    {
        var logic = Scene("windows");
        Game(logic);
        var continued = 0;
        // Even rounds are watched and odd ones closed, giving five of each. Five bonuses add at
        // most 25 points, so the bar never reaches 100 and a gain can be read as a plain
        // difference.
        for (var video = 0; video < 10; video++)
        {
            // The plugin's events come a frame after it has the videos.
            logic.StepUntil(() => logic.Ads!.IsReady(AdNetwork.Video) && logic.Ads.IsReady(AdNetwork.Display));
            logic.Step(2);
            logic.Main.BloodFinished();
            var before = logic.Main.XPBarNo;
            logic.Main.PlayDieAd();
            Assert.True(logic.Ads!.AdvertShowing);
            if (video % 2 == 1) logic.Ads.CloseClicked();
            AdvertOver(logic);
            logic.Step(6);
            if (logic.Main.XPBarNo == before + 5) continued++;
            Assert.Equal(video % 2 == 1, logic.Main.ContinueObj.ActiveSelf);
            // A result delivered twice would show here as a gain of 10.
            Assert.True(logic.Main.XPBarNo - before is 0 or 5);
        }
        Assert.Equal((5, 10), (continued, logic.Ads!.VideosShown));
    }
}
