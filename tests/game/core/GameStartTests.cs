/*
 * Checks what starting a game reads from the preferences, corrects and writes back, and what going
 * home to the menu and starting again resets. A test fills the store or the edition tables first,
 * because PlayClicked is where they are turned into the game's state, and then compares fields,
 * labels, stored values and screens. The creatures are represented by a recorder whose Heard list
 * keeps the messages in order, so the tests can tell a start, a pause and a tutorial apart.
 */
using OrvelloApps.Carvale.Game;
using OrvelloApps.Carvale.Tests.Content.Screens;

namespace OrvelloApps.Carvale.Tests.Game.Core;

public sealed class GameStartTests
{
    [Fact]
    public void A_first_game_on_an_empty_store_starts_with_15_health_one_full_can_and_three_clips_of_seven()
    {
        var logic = new LogicScene();
        var main = logic.Main;
        logic.Menu.PlayClicked();

        Assert.Equal(15, main.HealthBarNo);
        Assert.Equal(15, logic.Store.GetInt(MainLoop.HealthKey));
        Assert.Equal("15%", main.HealthPercentLabel.Text);
        // The defaults are also written to the store and not only shown, so the next start finds
        // real values.
        Assert.Equal((1, 100), (logic.Store.GetInt(MainLoop.GasCansKey), logic.Store.GetInt(MainLoop.GasLevelKey)));
        Assert.Equal(("1", "100%"), (main.GasCansNoLabel.Text, main.GasLevelLabel.Text));
        Assert.Equal((3, 7), (logic.Store.GetInt(MainLoop.GunClipsKey), logic.Store.GetInt(MainLoop.BulletsKey)));
        Assert.Equal("3", main.GunClipsNoLabel.Text);
        Assert.All(main.GunClipBullets, b => Assert.True(b.ActiveSelf));
        Assert.Equal(("0%", "0"), (main.XPPercentLabel.Text, main.XPRuvivLabel.Text));

        Assert.False(main.InMenu);
        Assert.False(logic.Hub.InMenu);
        Assert.False(main.OurSceneController.GamePaused);
        Assert.False(logic.Menu.MenuScreen);
        Assert.False(logic.Menu.GUIMenuViewObj.ActiveSelf);
        Assert.True(main.CanvasGUIObj.ActiveSelf);
        Assert.True(main.XPBarAllObj.ActiveSelf);
        // InRange includes both ends while the upper limit of the drop time is exclusive, hence
        // the minus one.
        Assert.InRange(main.ParachuteCountMax, MainLoop.FirstDropMinFrames, MainLoop.FirstDropMaxFrames - 1);
        // The order matters as well as the content, since the lists are compared entry by entry.
        Assert.Equal(["FindTarget", "Restart", "UnPause", "StartRender"], logic.Creatures.Heard);
        Assert.False(logic.World.Application.CursorVisible);
        Assert.Empty(logic.Faults());
    }

    [Fact]
    public void Stored_values_out_of_range_are_set_right_at_the_start()
    {
        var logic = new LogicScene();
        // Negative experience becomes 0 in both of its forms, health below zero becomes the
        // starting 15, and a tweet number of 14 goes back to 0.
        logic.Store.SetInt(MainLoop.ExperienceKey, -3);
        logic.Store.SetFloat(MainLoop.ExperienceFractionKey, -3);
        logic.Store.SetInt(MainLoop.HealthKey, -8);
        logic.Store.SetInt(MainLoop.MenuTweetKey, 14);
        logic.Menu.PlayClicked();
        Assert.Equal((0, 0f), (logic.Store.GetInt(MainLoop.ExperienceKey), logic.Store.GetFloat(MainLoop.ExperienceFractionKey)));
        Assert.Equal(15, logic.Store.GetInt(MainLoop.HealthKey));
        Assert.Equal(0, logic.Main.MenuTweetNo);
    }

    /// <summary>Stores item 10 as bought; it belongs to the Persk table only.</summary>
    static LogicScene WithBoughtItem(string edition)
    {
        // The item is struck from the other edition tables, so it can be owned only through the
        // Persk one. The tables must be changed before the game starts, as ownership is worked out
        // then.
        var logic = new LogicScene(edition);
        foreach (var table in new[] { logic.Main.IsDrask, logic.Main.IsOlvane, logic.Main.IsQuendalHunt, logic.Main.IsKelbarn, logic.Main.IsSevrin })
            table[10] = false;
        logic.Store.SetInt(MainLoop.ItemKeyOf(10), 2);
        return logic;
    }

    /// <summary>
    /// Being stored as owned is not enough: olvane refuses item 21, and the two editions with the
    /// Persk table refuse item 34. The name alone decides nothing, since drask-persk and zuvo-persk
    /// do not get the Persk item.
    /// </summary>
    [Theory]
    // edition, item 21 owned, item 34 owned, item 10 (a Persk item) owned
    [InlineData("sevrin", true, true, false)]
    [InlineData("olvane", false, true, false)]
    [InlineData("persk", true, false, true)]
    [InlineData("morvid-persk", true, false, true)]
    [InlineData("drask-persk", true, false, false)]
    [InlineData("zuvo-persk", true, true, false)]
    public void Ownership_follows_the_edition_tables_and_the_forced_items(string edition, bool item21, bool item34, bool item10)
    {
        var logic = WithBoughtItem(edition);
        logic.Store.SetInt(MainLoop.ItemKeyOf(21), 1);
        logic.Store.SetInt(MainLoop.ItemKeyOf(34), 1);
        logic.Menu.PlayClicked();
        var owned = logic.Main.AnimalsUnlocked;
        Assert.Equal((item21, item34, item10), (owned[21], owned[34], owned[10]));
        // The jeep is owned on the Tarvo map, and counted as owned in Zuvo Persk by the menu.
        Assert.Equal(edition is "drask-persk" or "zuvo-persk", owned[MainLoop.JeepItem]);
    }

    [Fact]
    public void A_bought_pistol_crossbow_is_owned_in_every_edition_and_the_last_gear_number_is_owned_like_the_first()
    {
        var logic = new LogicScene("olvane");
        // The edition's own table now says no to the crossbow, so its ownership can only come from
        // the rule that lets this item past the tables.
        logic.Main.IsOlvane[MainLoop.PistolCrossbowItem] = false;
        logic.Store.SetInt(MainLoop.ItemKeyOf(MainLoop.PistolCrossbowItem), 2);
        logic.Store.SetInt(MainLoop.ItemKeyOf(MainLoop.NightVisionItem), 2);
        logic.Menu.PlayClicked();
        Assert.True(logic.Main.AnimalsUnlocked[MainLoop.PistolCrossbowItem]);
        // Night vision has the last gear number, so a loop that ended one too early would leave it
        // locked. The human must be told about it too.
        Assert.True(logic.Main.AnimalsUnlocked[MainLoop.NightVisionItem]);
        Assert.True(logic.Main.OurHumanAI!.NightVisonUnlocked);
    }

    [Fact]
    public void An_item_won_by_a_video_is_owned_for_one_game_and_gone_at_the_next()
    {
        var logic = new LogicScene();
        const int lent = 12;
        // The edition table has to allow the item, and it must not be free from the start;
        // otherwise it would either never be lent or still be owned in the second game.
        logic.Main.IsSevrin[lent] = true;
        logic.Menu.ShopSQRuvivFreeToStart[lent] = false;
        logic.Store.SetInt(MainLoop.ItemKeyOf(lent), 0);
        // What a watched video leaves behind.
        logic.Store.SetInt(MainLoop.ItemKeyOf(lent), 2);
        logic.Menu.ShopSQBought[lent] = true;
        logic.Menu.RewardVideoNumber = lent;
        logic.Menu.UpgradesOfferReadyToPlay = true;

        // The start unlocks the item for this game and clears the stored value, the shop's mark
        // and the offer together, so nothing is left to unlock it again.
        logic.Menu.PlayClicked();
        Assert.True(logic.Main.AnimalsUnlocked[lent]);
        Assert.Equal(0, logic.Store.GetInt(MainLoop.ItemKeyOf(lent)));
        Assert.False(logic.Menu.ShopSQBought[lent]);
        Assert.False(logic.Menu.UpgradesOfferReadyToPlay);

        logic.Main.GameToMenu();
        logic.Menu.PlayClicked();
        Assert.False(logic.Main.AnimalsUnlocked[lent]);
    }

    [Fact]
    public void Going_home_pauses_the_world_behind_the_menu_and_the_next_game_starts_clean()
    {
        var logic = new LogicScene();
        var main = logic.Main;
        logic.Menu.PlayClicked();
        // Leaves a pending award, emptied health and a running death sequence behind, which are
        // the things the next start has to clean up.
        main.AwardCalc = 7;
        main.HealthMinus(30);
        main.BloodFinished();
        // Forgets the messages of the start, so that the list below holds only what going home
        // sends.
        logic.Creatures.Heard.Clear();

        main.GameToMenu();
        Assert.True(main.InMenu);
        Assert.True(logic.Hub.InMenu);
        Assert.True(main.OurSceneController.GamePaused);
        Assert.False(main.Tutorial);
        Assert.False(main.CanvasGUIObj.ActiveSelf);
        Assert.False(main.ContinueObj.ActiveSelf);
        Assert.True(logic.Menu.GUIMenuViewObj.ActiveSelf);
        Assert.True(logic.Menu.MenuScreen);
        Assert.Equal(1, logic.Store.GetInt(MenuMainLoop.RateMeKey));
        // Going home sends the creatures a single pause message for all of them, with no restart
        // or wake-up.
        Assert.Equal([$"MakePause {MainLoop.PauseAllCreatures}"], logic.Creatures.Heard);
        Assert.True(logic.World.Application.CursorVisible);
        logic.Step(5);

        logic.Creatures.Heard.Clear();
        logic.Menu.PlayClicked();
        Assert.Equal(0, main.AwardCalc);
        Assert.False(main.RuvivAwayTweenGUIObj.ActiveSelf);
        Assert.False(main.BloodSplashGUIObj.ActiveSelf);
        Assert.False(main.ContinueObj.ActiveSelf);
        Assert.True(main.CanvasGUIObj.ActiveSelf);
        // The hit of 30 took the 15 health to 0, and a new game never starts empty, so it is back
        // at 15.
        Assert.Equal(15, main.HealthBarNo);
        // The second start sends the same four messages as the first, which also lifts the pause.
        Assert.Equal(["FindTarget", "Restart", "UnPause", "StartRender"], logic.Creatures.Heard);
        Assert.Empty(logic.Faults());
    }

    [Fact]
    public void The_tutorial_hides_the_creatures_and_the_experience_bar_and_sends_them_nothing_to_wake_them()
    {
        var logic = new LogicScene();
        logic.Menu.TutorialPlayClicked();
        Assert.True(logic.Main.Tutorial);
        Assert.False(logic.Main.AnimalsObj.ActiveSelf);
        Assert.False(logic.Main.XPBarAllObj.ActiveSelf);
        // A normal start sends four messages; here the creatures' object is inactive and must
        // receive none, not even the one that ends a pause.
        Assert.Empty(logic.Creatures.Heard);
    }
}
