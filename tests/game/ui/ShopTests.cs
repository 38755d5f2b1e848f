/*
 * Checks the shop of the menu and the picture that advertises a gear upgrade. OpenGear fills a
 * preference store, builds the menu scene from it, opens the gear panel and steps once; the tests
 * then work the carousel by calls or by device input. Ownership shows up in the store, in the
 * menu's bought flags and in the current item's lock, and the tests compare these after an action.
 * The reward tests use the same scene without opening the shop.
 */
using OrvelloApps.Carvale.Game;
using OrvelloApps.Carvale.Tests.Content.Screens;

namespace OrvelloApps.Carvale.Tests.Game.UI;

/// <summary>Ownership, buying and the gear carousel, on the real menu scene.</summary>
public sealed class ShopTests
{
    /// <summary>The menu of <paramref name="edition"/> with its gear carousel open.</summary>
    static (LogicScene Logic, GameManager Panel, SelectorManager Carousel) OpenGear(string edition = "persk", int balance = 0, PreferenceStore? store = null)
    {
        // The caller's store is written to as well: the balance replaces whatever currency it
        // held. Both values must be there before LogicScene starts the menu, which reads them.
        store ??= new PreferenceStore(null);
        store.SetInt(MenuMainLoop.HavePlayedBeforeKey, 5);
        store.SetInt(MainLoop.CurrencyKey, balance);
        var logic = new LogicScene(edition, store: store);
        var panel = logic.Menu.GameManagerItems!;
        logic.Menu.OpenShop(panel);
        logic.Step();
        return (logic, panel, panel.SelectorManager);
    }

    /// <summary>
    /// Reads 0 for an item not owned, 2 for one just bought and 1 once a later menu start has taken
    /// the purchase in.
    /// </summary>
    static int Stored(LogicScene logic, int item) => logic.Store.GetInt(MainLoop.ItemKeyOf(item));

    [Theory]
    [InlineData("persk", 0)]
    [InlineData("zuvo-persk", 1)]
    [InlineData("persk-tarvo", 1)]
    public void A_menu_start_rewrites_bought_items_as_owned_and_counts_the_jeep_owned_on_the_jeep_editions(string edition, int jeep)
    {
        var store = new PreferenceStore(null);
        store.SetInt(MenuMainLoop.HavePlayedBeforeKey, 5);
        // 2 is the mark a purchase leaves behind; the menu start has to turn it into 1 and set the
        // matching flag.
        store.SetInt(MainLoop.ItemKeyOf(MainLoop.NightVisionItem), 2);
        var logic = new LogicScene(edition, store: store);
        Assert.Equal(1, Stored(logic, MainLoop.NightVisionItem));
        Assert.True(logic.Menu.ShopSQBought[MainLoop.NightVisionItem]);
        Assert.Equal(jeep, Stored(logic, MainLoop.JeepItem));
        Assert.Equal(jeep == 1, logic.Menu.ShopSQBought[MainLoop.JeepItem]);
        // The flags are indexed by item number, so the array must be at least as long as the
        // number of items on offer.
        Assert.True(logic.Menu.ShopSQBoughtData.Length >= logic.Menu.ShopItemsAvailable);
    }

    [Fact]
    public void Buying_the_pistol_crossbow_gives_five_arrows_each_time_and_stores_the_new_balance()
    {
        var (logic, _, _) = OpenGear(balance: 9);
        var menu = logic.Menu;
        for (var time = 0; time < 2; time++)
        {
            // Starting again from 1 tells setting from adding: the count must end at 5, not 6.
            logic.Store.SetInt(MenuMainLoop.CrossbowArrowsKey, 1);
            // NewBuyItem receives the price, and the item it applies to is chosen here.
            menu.ShopItemNo = MainLoop.PistolCrossbowItem;
            menu.NewBuyItem(3);
            Assert.Equal(5, logic.Store.GetInt(MenuMainLoop.CrossbowArrowsKey));
        }
        // Two purchases at 3 take the balance from 9 to 3, and the text on the menu must follow
        // the stored number.
        Assert.Equal((3, "3"), (logic.Store.GetInt(MainLoop.CurrencyKey), menu.MenuRuvivAmount.Text));
        Assert.Equal(2, Stored(logic, MainLoop.PistolCrossbowItem));
    }

    [Fact]
    public void The_carousel_starts_on_its_first_model_silently_wraps_both_ways_and_plays_its_step_sound_after()
    {
        var (logic, panel, carousel) = OpenGear();
        Assert.Equal(0, carousel.IndexSelected);
        Assert.Equal("Jeep", panel.TextSelectedName.Text);
        // Opening the panel selects a model too, but without the sound that the arrow steps make.
        Assert.False(panel.AnimalSound!.IsPlaying);
        // From index 0, left goes to the last model, and the right step that follows returns to 0.
        carousel.ClickedLeftArrow();
        Assert.Equal(carousel.Items.Count - 1, carousel.IndexSelected);
        Assert.True(panel.AnimalSound.IsPlaying);
        carousel.ClickedRightArrow();
        Assert.Equal(0, carousel.IndexSelected);

        // Two keys in one frame both apply.
        logic.World.Input.Devices.SetKey(Key.RightArrow, true);
        logic.World.Input.Devices.SetKey(Key.UpArrow, true);
        logic.Step();
        Assert.Equal(2, carousel.IndexSelected);
    }

    [Fact]
    public void A_tap_on_the_left_half_steps_back_on_the_right_forward_and_a_drag_past_the_end_clamps()
    {
        var (logic, _, carousel) = OpenGear();
        var devices = logic.World.Input.Devices;
        var screen = logic.World.Input.Screen.Size;
        void Press(Vector2 at, Vector2? dragTo = null)
        {
            // Press, drag and release get a step apiece, so the carousel sees each change of the
            // button or pointer in its own frame.
            devices.MousePosition = at;
            devices.SetMouseButton(MouseButton.Left, true);
            logic.Step();
            if (dragTo is { } to)
            {
                devices.MousePosition = to;
                logic.Step();
            }
            devices.SetMouseButton(MouseButton.Left, false);
            logic.Step();
        }
        // The halves are not those of the screen: a tap at 0.4 of the width already steps forward
        // and one at 0.2 steps back, so the dividing line lies somewhere between them.
        Press(new(screen.X * 0.4f, screen.Y * 0.75f));
        Assert.Equal(1, carousel.IndexSelected);
        Press(new(screen.X * 0.2f, screen.Y * 0.75f));
        Assert.Equal(0, carousel.IndexSelected);

        // Dragging right pulls the row past its first model; dragging far left runs it to its last.
        Press(new(screen.X * 0.2f, screen.Y * 0.75f), new(screen.X * 0.5f, screen.Y * 0.75f));
        // The row is back at its resting position as well, not just the index at 0.
        Assert.Equal((0, Vector3.Zero), (carousel.IndexSelected, carousel.Transform.LocalPosition));
        // Twenty screen widths is far more than the row needs, so the result depends on the clamp
        // and not on the spacing of the models.
        Press(new(screen.X * 0.5f, screen.Y * 0.75f), new(-screen.X * 20, screen.Y * 0.75f));
        Assert.Equal(carousel.Items.Count - 1, carousel.IndexSelected);
    }

    [Fact]
    public void A_purchase_the_balance_covers_unlocks_the_item_and_one_it_does_not_leaves_the_panel_as_it_is()
    {
        var (logic, panel, carousel) = OpenGear(balance: 7);
        Assert.Equal("Jeep", carousel.current!.ItemName);
        // The jeep costs more than 7, so balance, store, lock and button stay as they were and the
        // price keeps its unaffordable colour.
        carousel.Purchase();
        Assert.Equal((7, 0, true), (panel.Coins, Stored(logic, MainLoop.JeepItem), carousel.current.Locked));
        Assert.True(panel.PurchaseItemObj.ActiveSelf);
        Assert.Equal(panel.UnaffordableColor, panel.PurchaseText.Color);

        carousel.ClickedRightArrow();
        Assert.Equal("Trail bike", carousel.current.ItemName);
        carousel.Purchase();
        // The bike costs 6, which leaves 1 in the panel, in its text and in the store.
        Assert.Equal((1, "1", 1), (panel.Coins, panel.SungasText.Text, logic.Store.GetInt(MainLoop.CurrencyKey)));
        // Unlocking also clears the cost, and the store holds 2 until the next menu start.
        Assert.Equal((false, 0, 2), (carousel.current.Locked, carousel.current.FreeCost, Stored(logic, MainLoop.BikeItem)));
        Assert.Equal((false, true), (panel.PurchaseItemObj.ActiveSelf, panel.OwnedItemObj!.ActiveSelf));
    }

    [Fact]
    public void A_locked_offer_shows_the_video_button_until_it_is_won_and_then_neither_button()
    {
        var (logic, panel, carousel) = OpenGear();
        var video = new SceneObject(panel.Object.Scene, "Watch Video");
        panel.UpgradeRewardItemObj = video;
        // The offer names the jeep, the model the carousel opens on, so the current item is the
        // one being offered.
        panel.RewardVideoNumber = MainLoop.JeepItem;
        logic.Menu.UpgradesOfferAvailable = true;
        // The buttons are worked out again from the menu's flags here, so the call follows each
        // change of a flag.
        carousel.UpdateValues();
        Assert.Equal((true, false), (video.ActiveSelf, panel.PurchaseItemObj.ActiveSelf));
        logic.Menu.UpgradesOfferReadyToPlay = true;
        carousel.UpdateValues();
        Assert.Equal((false, false), (video.ActiveSelf, panel.PurchaseItemObj.ActiveSelf));
        // Both buttons are already hidden at this point; this call is what lifts the lock.
        carousel.WatchedRewardeAd();
        Assert.False(carousel.current!.Locked);
    }

    [Fact]
    public void The_offer_is_drawn_among_the_creature_panels_records()
    {
        var (logic, panel, _) = OpenGear();
        // Points the creature panel's side at the gear panel, so the records the draw uses are the
        // ones RecordOf searches.
        logic.Menu.AnimalItems!.GameManager = panel;
        // The draw may land on a different record each time, so one pass would prove little.
        for (var draw = 0; draw < 20; draw++)
        {
            logic.Menu.ShopInit();
            Assert.NotNull(panel.RecordOf(panel.RewardVideoNumber));
            Assert.Equal(logic.Menu.RewardVideoNumber, panel.RewardVideoNumber);
        }
    }

    [Fact]
    public void Back_hides_the_panel_and_gives_the_fog_and_the_main_buttons_back()
    {
        var (logic, panel, _) = OpenGear();
        // The fog and the main buttons are checked as off first, or the checks after going back
        // could pass without anything being restored.
        Assert.False(logic.World.Rendering.Settings.Fog);
        Assert.False(logic.Menu.MainMenuController.MainCanvasGroup.Interactable);
        panel.ClickedBack();
        Assert.False(panel.Object.ActiveSelf);
        Assert.True(logic.World.Rendering.Settings.Fog);
        Assert.True(logic.Menu.MainMenuController.MainCanvasGroup.Interactable);
    }

    [Fact]
    public void The_tarvo_map_frees_the_jeep_parks_the_zip_line_and_drops_the_boat_and_the_snow_swaps_the_bike()
    {
        var (_, tarvo, tarvoCarousel) = OpenGear("persk-tarvo");
        Assert.Equal(0, tarvo.RecordOf(MainLoop.JeepItem)!.FreeCost);
        // RecordOf gives null for an item the edition does not carry, while the strap is looked
        // for among the carousel's models.
        Assert.Null(tarvo.RecordOf(MainLoop.RiverBoatItem));
        Assert.DoesNotContain(tarvoCarousel.Items, t => t.Name == "Zip-line strap");

        var (_, snow, _) = OpenGear("olvane");
        Assert.Equal((false, true), (snow.BikeObj!.ActiveSelf, snow.SkidooObj!.ActiveSelf));
        // The snowmobile takes over the bike's item number, so a purchase of either is kept under
        // the same number.
        Assert.Equal("Snowmobile", snow.RecordOf(MainLoop.BikeItem)!.ItemName);
    }
}

public sealed class UpgradeRewardTests
{
    static (LogicScene Logic, UpgradeReward Reward) Menu()
    {
        var store = new PreferenceStore(null);
        // Marks a returning player, so the menu does not go through its first start.
        store.SetInt(MenuMainLoop.HavePlayedBeforeKey, 5);
        var logic = new LogicScene("persk", store: store);
        return (logic, logic.Menu.UpgradeReward!);
    }

    [Fact]
    public void The_menu_shows_one_picture_of_gear_of_the_edition_not_yet_owned()
    {
        var (logic, reward) = Menu();
        // The list has empty places for items without a picture, and the pattern passes over those
        // nulls.
        var shown = reward.RewardObj.Where(p => p is { ActiveSelf: true }).ToList();
        Assert.Single(shown);
        // The number drawn indexes both arrays: the item must be unowned and belong to this
        // edition.
        Assert.False(logic.Menu.ShopSQBought[reward.rewNo]);
        Assert.True(logic.Menu.ShopPersk2[reward.rewNo]);
    }

    [Fact]
    public void The_gun_clips_are_pictured_by_the_unlimited_fuel_with_the_badge_and_with_all_owned_the_last_draw_stands()
    {
        var (logic, reward) = Menu();
        var menu = logic.Menu;
        Array.Fill(menu.ShopSQBought, true);
        // Leaves the clips as the one item still to be won, which makes the random draw
        // predictable.
        menu.ShopSQBought[MainLoop.UnlimitedClipsItem] = false;
        reward.RandomSelect();
        // The clips have no picture of their own here, so the number moves to the fuel's and the
        // badge is shown with it.
        Assert.Equal(MainLoop.UnlimitedFuelItem, reward.rewNo);
        Assert.True(reward.RewardObj[MainLoop.UnlimitedFuelItem]!.ActiveSelf);
        Assert.True(reward.UnlimitedObj.ActiveSelf);

        menu.ShopSQBought[MainLoop.UnlimitedClipsItem] = true;
        reward.RandomSelect();
        Assert.True(menu.ShopSQBought[reward.rewNo]);
        // Whichever number stands, the fuel picture may be lit exactly when that number is the
        // fuel's.
        Assert.Equal(reward.RewardObj[MainLoop.UnlimitedFuelItem]!.ActiveSelf, reward.rewNo == MainLoop.UnlimitedFuelItem);
    }
}
