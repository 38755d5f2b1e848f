/*
 * Drives the two shop carousels through script lines and compares what the panels show with stored
 * preferences and world objects. The purchase test runs two drivers one after the other on a
 * shared save directory, the second standing for a restart. The creature test uses a single driver
 * and checks the carousel against the creatures found in the loaded world. In the scripts
 * GameManager#0 is the gear panel and GameManager#1 the creature panel.
 */
using OrvelloApps.Carvale.Content;
using OrvelloApps.Carvale.Game;
using OrvelloApps.Carvale.Playtest;

using static OrvelloApps.Carvale.Tests.Playthroughs.Steps;

namespace OrvelloApps.Carvale.Tests.Playthroughs;

/// <summary>The gear carousel played by clicks only: a purchase, a refusal, and both kept across a restart.</summary>
public sealed class ShopPlaythroughTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so tests do not share this directory, while both
    /// drivers of the purchase test do.
    /// </summary>
    readonly string saves = Directory.CreateTempSubdirectory("carvale-shop-").FullName;

    public void Dispose() => Directory.Delete(saves, recursive: true);

    Driver Start() => new(new DriverOptions(Edition.Find("persk")!, Platform.Find("desktop")!, 3, saves));

    /// <summary>Clicks the gear carousel's arrow until the named item is in front.</summary>
    static void StepTo(Driver driver, string name, string arrow = "Gear Shop Next")
    {
        // The name is read before each click, so an item already in front costs no click. Twenty
        // steps bound the search.
        for (var step = 0; step < 20 && Ok(driver, "get GameManager#0.TextSelectedName.Text") != name; step++)
        {
            Ok(driver, $"click \"{arrow}\"");
            Ok(driver, "wait 15");
        }
        // The loop also ends when the steps run out, and this tells that case from a find.
        Assert.Equal(name, Ok(driver, "get GameManager#0.TextSelectedName.Text"));
    }

    [Fact]
    public void Clicks_buy_the_gun_clips_refuse_the_jeep_and_the_clips_stay_bought_in_the_next_game_and_after_a_restart()
    {
        var clips = $"pref {MainLoop.ItemKeyOf(MainLoop.UnlimitedClipsItem)}";
        var jeep = $"pref {MainLoop.ItemKeyOf(MainLoop.JeepItem)}";
        // The block disposes this driver before the second one opens the same saves.
        using (var driver = Start())
        {
            Ok(driver, "pref HavePlayedBefore 5");
            // Four pays for the clips at three and leaves one, which is too little for the jeep.
            Ok(driver, "pref RuvivAmount 4");
            Ok(driver, "boot");
            Ok(driver, "click Gear");
            Ok(driver, "wait 10");
            StepTo(driver, "Unlimited gun clips");
            Assert.Equal("3", Ok(driver, "get GameManager#0.PurchaseText.Text"));
            Ok(driver, "click \"Gear Shop Buy\"");
            Assert.Equal("1", Ok(driver, "pref RuvivAmount"));
            Assert.Equal("2", Ok(driver, clips));
            Assert.Equal("1", Ok(driver, "get GameManager#0.SungasText.Text"));
            Ok(driver, "expect GameManager#0.OwnedItemObj == true");
            Ok(driver, "expect GameManager#0.PurchaseItemObj == false");

            // The jeep costs eight: the click is taken and nothing is bought.
            StepTo(driver, "Jeep", "Gear Shop Previous");
            Ok(driver, "click \"Gear Shop Buy\"");
            Assert.Equal("1", Ok(driver, "pref RuvivAmount"));
            // The answer "null" means that nothing is stored under the key, so the refused click
            // wrote no value for the jeep.
            Assert.Equal("null", Ok(driver, jeep));
            Ok(driver, "expect GameManager#0.PurchaseItemObj == true");

            Ok(driver, "click \"Gear Shop Back\"");
            Ok(driver, "wait 10");
            Ok(driver, "click Play");
            Ok(driver, "expect WeaponStateController.UnlimitedClips == true");
            Ok(driver, "expect MainLoop.AnimalsUnlocked[6] == false");
        }

        using (var driver = Start())
        {
            Ok(driver, "boot");
            // The stored value was 2 right after the purchase and is 1 here, after a game and a
            // second boot; the item must show as owned with either.
            Assert.Equal("1", Ok(driver, clips));
            Assert.Equal("1", Ok(driver, "get MenuMainLoop.MenuRuvivAmount.Text"));
            Ok(driver, "click Gear");
            Ok(driver, "wait 10");
            StepTo(driver, "Unlimited gun clips");
            Ok(driver, "expect GameManager#0.OwnedItemObj == true");
            // An owned item shows a price of 0, where the same text read 3 before the purchase.
            Assert.Equal("0", Ok(driver, "get GameManager#0.PurchaseText.Text"));
            Ok(driver, "click \"Gear Shop Back\"");
            Ok(driver, "wait 10");
            Ok(driver, "click Play");
            Ok(driver, "expect WeaponStateController.UnlimitedClips == true");
        }
    }

    [Fact]
    public void The_creature_carousel_holds_one_posed_model_of_each_creature_the_edition_loaded()
    {
        using var driver = new Driver(new DriverOptions(Edition.Find("sevrin")!, Platform.Find("desktop")!, 1));
        Ok(driver, "pref HavePlayedBefore 5");
        Ok(driver, "boot");
        Ok(driver, "click Creatures");
        Ok(driver, "wait 10");
        var world = driver.World!;
        var panel = world.FindFirst<MenuMainLoop>()!.AnimalItems!.GameManager!;
        // Creatures can share a shop number, so duplicates are removed and the rest sorted. The
        // shown list is left as it is, which makes the comparison below also catch a repeated or
        // misplaced item.
        var loaded = ShopItemsScene.Creatures(world).Select(c => c.ShopNo).Distinct().Order().ToList();
        var shown = panel.SelectorEditor.Items.Select(t => t.Object.GetComponent<ItemsManager>()!.ShopNo).ToList();
        Assert.True(loaded.Count >= 6);
        Assert.Equal(loaded, shown);
        // Counted over the whole world, so a posed model left outside the carousel would fail here
        // too.
        Assert.Equal(shown.Count, world.FindAll<StillAnimationFrame>().Count);
        Assert.Equal("Zebra", Ok(driver, "get GameManager#1.TextSelectedName.Text"));
        Ok(driver, "expect GameManager#1.OwnedItemObj == true");
        Ok(driver, "click \"Creature Shop Next\"");
        Assert.Equal("Impala", Ok(driver, "get GameManager#1.TextSelectedName.Text"));
        Ok(driver, "click \"Creature Shop Back\"");
        Ok(driver, "expect MenuMainLoop.MainMenuController.MainCanvasGroup.Interactable == true");
    }
}
