/*
 * Plays the rewarded-video flows from start to finish through driver commands and clicks. Start
 * brings a platform's build to the menu with the ads loaded; the tests then alternate clicks,
 * waits with a frame limit and expectations on game state. Ok sends a line and hands back the
 * answer, which some steps compare or parse. The order of steps matters, because each click relies
 * on the screen the previous steps left open.
 */
using System.Globalization;
using OrvelloApps.Carvale.Content;
using OrvelloApps.Carvale.Game;
using OrvelloApps.Carvale.Playtest;

using static OrvelloApps.Carvale.Tests.Playthroughs.Steps;

namespace OrvelloApps.Carvale.Tests.Playthroughs;

/// <summary>
/// The rewarded videos played by clicks against the local ad service, on a phone and on the Windows store build:
/// carrying on after a death, borrowing a creature for one game, and what closing a video early leaves.
/// </summary>
[LongRunning]
public sealed class AdsPlaythroughTests
{
    static Driver Start(string platform)
    {
        var driver = new Driver(new DriverOptions(Edition.Find("sevrin")!, Platform.Find(platform)!, 5));
        // The preferences go in before boot so that the game starts up with them. Music is
        // switched on because the continue test later expects the theme to be playing again after
        // a closed video.
        Ok(driver, "pref HavePlayedBefore 5");
        Ok(driver, "pref ControlsMusicOn 1");
        Ok(driver, "boot");
        // The service loads its first banner and videos a moment after the menu shows.
        Ok(driver, "wait 90");
        return driver;
    }

    /// <summary>No shown control lies under the banner: the banner takes the screen's edge that the screens leave free.</summary>
    static void BannerClear(Driver driver, string where)
    {
        var world = driver.World!;
        var ads = world.FindFirst<LocalAds>()!;
        Assert.True(ads.BannerObj.ActiveInHierarchy, $"{where}: the banner shows");
        // Layout is brought up to date first, so that the rectangles compared below match what is
        // shown now.
        world.UI.LayOut();
        var banner = UiTransform.Of(ads.BannerObj).ScreenRect;
        foreach (var control in world.FindAll<Selectable>(includeHidden: false))
        {
            // Controls that are inactive or fully transparent cannot be covered in any visible
            // way, so they are skipped.
            if (!control.Object.ActiveInHierarchy || Faded(control.Object)) continue;
            var rect = control.UiTransform.ScreenRect;
            // Strict comparisons let edges touch: a control starting at Y 50 does not overlap a
            // banner that spans 0 to 50.
            var overlaps = rect.X < banner.X + banner.Width && banner.X < rect.X + rect.Width && rect.Y < banner.Y + banner.Height && banner.Y < rect.Y + rect.Height;
            Assert.False(overlaps, $"{where}: the banner covers {control.Object.Name}");
        }
    }

    /// <summary>
    /// Walks from the object up through its parents, because a CanvasGroup with alpha 0 on any
    /// ancestor hides everything below it.
    /// </summary>
    static bool Faded(SceneObject o)
    {
        for (var t = o.Transform; t != null; t = t.Parent)
            if (t.Object.GetComponent<CanvasGroup>() is { Alpha: <= 0 }) return true;
        return false;
    }

    /// <summary>
    /// Takes 500 health, waits up to 150 frames for the continue screen and checks that it offers
    /// the video. Callers must already be in a game.
    /// </summary>
    static void Die(Driver driver)
    {
        Ok(driver, "call MainLoop.HealthMinus 500");
        Ok(driver, "until MainLoop.ContinueObj == true within 150");
        Ok(driver, "expect MainLoop.ContinueAdObj == true");
    }

    [Theory]
    [InlineData("android")]
    [InlineData("windows")]
    public void Closing_the_continue_video_early_gives_nothing_and_leaves_the_game_heard_and_a_watched_one_carries_on(string platform)
    {
        using var driver = Start(platform);
        Ok(driver, "click Play");
        Ok(driver, "until MainLoop.InMenu == false within 90");
        Ok(driver, "wait 60");
        Die(driver);

        Ok(driver, "click \"Continue Watch\"");
        Ok(driver, "expect LocalAds.AdvertShowing == true");
        Ok(driver, "expect AudioListener.Paused == true");
        // Only the mobile manager covers the game with its blank; the Windows advert covers the screen itself.
        Ok(driver, $"expect MainLoop.VideoBlankObj == {(platform == "android" ? "true" : "false")}");
        // Closes the video 45 frames in, before it has finished; the second viewing below is left
        // to run to its end.
        Ok(driver, "wait 45");
        Ok(driver, "click \"Advert Close\"");
        Ok(driver, "wait 10");
        Ok(driver, "expect LocalAds.AdvertShowing == false");
        Ok(driver, "expect AudioListener.Paused == false");
        Ok(driver, "expect MainLoop.VideoBlankObj == false");
        Ok(driver, "expect MenuMainLoop.MusicTheme.IsPlaying == true");
        Ok(driver, "expect MainLoop.ContinueObj == true");
        // Zero shows that the early close paid nothing; the watched video later brings this to 5.
        Ok(driver, "expect MainLoop.XPBarNo == 0");

        // The service has another video a moment later, and the same button plays it to the end.
        Ok(driver, "wait 60");
        Ok(driver, "click \"Continue Watch\"");
        Ok(driver, "until LocalAds.AdvertShowing == false within 200");
        // Empties the list of started sounds, so the fanfare found below must have begun within
        // the next ten frames, after the video ended.
        driver.World!.Audio.TakeStarted();
        Ok(driver, "wait 10");
        Assert.Contains(driver.World.Audio.TakeStarted(), n => n.Contains("AwardFanfare"));
        Ok(driver, "expect MainLoop.XPBarNo == 5");
        Ok(driver, "expect MainLoop.ContinueObj == false");
        Ok(driver, "expect MainLoop.InMenu == false");
        Ok(driver, "expect AudioListener.Paused == false");
        // Counts both viewings, the one closed early included.
        Ok(driver, "expect LocalAds.VideosShown == 2");
        Assert.Equal("[]", Ok(driver, "audit"));
    }

    [Theory]
    [InlineData("android")]
    [InlineData("windows")]
    public void A_watched_offer_lends_its_creature_for_one_game_and_the_next_game_is_without_it(string platform)
    {
        using var driver = Start(platform);
        var world = driver.World!;
        BannerClear(driver, "menu");
        Ok(driver, "click Options");
        Ok(driver, "wait 15");
        BannerClear(driver, "options");
        Ok(driver, "click Back");
        Ok(driver, "wait 15");

        // Open the creatures until the offer is one still to buy.
        var item = -1;
        // A successful pass leaves the creature shop open, which the steps after the loop rely on;
        // a failed pass goes back to the menu and tries again, up to 80 times.
        for (var open = 0; open < 80 && item < 0; open++)
        {
            Ok(driver, "click Creatures");
            Ok(driver, "until MenuMainLoop.UpgradesOfferAvailable == true within 60");
            // A creature of a herd stays once woken, so the offer taken is a ground creature that leaves with its unlock.
            var offered = int.Parse(Ok(driver, "get GameManager#1.RewardVideoNumber"), CultureInfo.InvariantCulture);
            var kind = world.FindAll<AICharacterController>().Where(c => c.AnimalShopNo == offered).ToList();
            // The exact type comparison rules out subclasses. The count is checked because All is
            // true for an empty list, which would accept an offer with no creature in the world.
            var leaves = kind.Count > 0 && kind.All(c => c.GetType() == typeof(AICharacterController));
            // An unset preference answers "null" and a cleared one "0"; both mean the creature is
            // still to buy.
            if (leaves && Ok(driver, $"pref {MainLoop.ItemKeyOf(offered)}") is "null" or "0") item = offered;
            else Ok(driver, "click \"Creature Shop Back\"");
            Ok(driver, "wait 15");
        }
        Assert.True(item >= 0, "an offer of a creature still to buy");
        BannerClear(driver, "creature shop");
        var number = item.ToString(CultureInfo.InvariantCulture);
        // Pages through the shop until the offered creature is selected. The assertion after the
        // loop reports the case where 80 steps were not enough.
        for (var step = 0; step < 80 && Ok(driver, "get GameManager#1.SelectorManager.current.ShopNo") != number; step++)
        {
            Ok(driver, "click \"Creature Shop Next\"");
            Ok(driver, "wait 5");
        }
        Assert.Equal(number, Ok(driver, "get GameManager#1.SelectorManager.current.ShopNo"));
        Ok(driver, "expect GameManager#1.PurchaseItemObj == false");
        Ok(driver, "click \"Creature Shop Watch\"");
        Ok(driver, "until LocalAds.AdvertShowing == false within 200");
        Ok(driver, "wait 5");
        // The loan is stored as 2. It must unlock the creature in the next game and read 0 once
        // the game after that has started.
        Assert.Equal("2", Ok(driver, $"pref {MainLoop.ItemKeyOf(item)}"));
        Ok(driver, "expect GameManager#1.OwnedItemObj == true");
        Ok(driver, "expect GameManager#1.UpgradeRewardItemObj == false");
        Ok(driver, "expect AudioListener.Paused == false");

        Ok(driver, "click \"Creature Shop Back\"");
        Ok(driver, "wait 15");
        Ok(driver, "click Play");
        Ok(driver, "until MainLoop.InMenu == false within 90");
        Ok(driver, $"expect MainLoop.AnimalsUnlocked[{item}] == true");
        Assert.Contains(world.FindAll<AICharacterController>(), c => c.AnimalShopNo == item && c.AnimalOn);
        Ok(driver, "wait 30");
        Ok(driver, "press Escape");
        Ok(driver, "until PauseMessages.MapIsShowing == true within 60");
        Ok(driver, "wait 30");
        BannerClear(driver, "pause map");
        Ok(driver, "click Home");
        Ok(driver, "until MainLoop.InMenu == true within 60");

        Ok(driver, "click Play");
        Ok(driver, "until MainLoop.InMenu == false within 90");
        Ok(driver, $"expect MainLoop.AnimalsUnlocked[{item}] == false");
        // Checks the creatures themselves as well as the unlock flag, so a lent creature still
        // active in the second game is caught.
        Assert.DoesNotContain(world.FindAll<AICharacterController>(), c => c.AnimalShopNo == item && c.AnimalOn);
        Assert.Equal("0", Ok(driver, $"pref {MainLoop.ItemKeyOf(item)}"));
    }
}
