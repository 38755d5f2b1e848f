/*
 * Checks the shop's items against what depends on them: number ranges, arrays indexed by number,
 * prices, model sizes and weights, and the names and records on show. Some tests read the static
 * tables alone. Others build a LogicScene for an edition and read the menu and main loop it loads.
 * The item number is the shared key, serving as array index, model lookup and carousel record, so
 * a duplicate or an out-of-range number would upset several of these at once.
 */
using OrvelloApps.Carvale.Content;
using OrvelloApps.Carvale.Content.Creatures;
using OrvelloApps.Carvale.Content.Models;
using OrvelloApps.Carvale.Content.Showcase;
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Tests.Content.Screens;

public sealed class ItemTableTests
{
    /// <summary>
    /// Kept in ascending order because it is compared, as a sequence, with the table's sorted
    /// numbers. Gear added to the table has to be added here too.
    /// </summary>
    static readonly int[] FixedGear = [6, 17, 35, 36, 37, 39, 40, 41, 42, 44, 45, 49, 63, 65, 68, 71];

    [Fact]
    public void The_table_holds_the_fixed_gear_and_creature_numbers_once_each_below_the_shops_size()
    {
        var numbers = ItemTable.Items.Select(i => i.No).ToList();
        Assert.Equal(numbers.Count, numbers.Distinct().Count());
        Assert.Equal(FixedGear, ItemTable.Gear.Select(g => g.No).Order());
        // The expected subset comes first: these six creature numbers must be present, and others
        // may be.
        Assert.Superset(new HashSet<int>([7, 15, 21, 34, 67, 69]), ItemTable.Items.Where(i => i.Kind == ItemKind.Creature).Select(i => i.No).ToHashSet());
        // ItemsAvailable is a count, so the highest number usable as an index is one less.
        Assert.All(numbers, n => Assert.InRange(n, 0, ItemTable.ItemsAvailable - 1));
        Assert.All(SavannaSpecies.Rows, r => Assert.InRange(r.ShopNo, 0, ItemTable.ItemsAvailable - 1));
        Assert.All(ItemTable.Gear, g => Assert.True(g.Price > 0, g.Key));
    }

    [Fact]
    public void Every_array_the_shop_indexes_by_item_number_holds_every_number()
    {
        var logic = new LogicScene();
        var menu = logic.Menu;
        Assert.Equal(ItemTable.ItemsAvailable, menu.ShopItemsAvailable);
        // An array that the shop comes to index by item number is covered only once it is listed
        // here. Those holding something other than bools are checked separately below.
        bool[][] tables =
        [
            menu.ShopSQBought, menu.ShopSQRuvivFreeToStart, menu.ShopSevrin, menu.ShopOlvane, menu.ShopPersk2, menu.ShopZuvoPersk2,
            menu.ShopQuendalHunt, menu.ShopZuvoPersk, menu.ShopTarvoPersk, menu.ShopMorvidKelbarn, logic.Main.AnimalsUnlocked,
            logic.Main.IsSevrin, logic.Main.IsPersk, logic.Main.IsOlvane, logic.Main.IsDrask, logic.Main.IsQuendalHunt, logic.Main.IsKelbarn,
        ];
        Assert.All(tables, t => Assert.True(t.Length >= menu.ShopItemsAvailable));
        Assert.True(menu.ShopSQBoughtData.Length >= menu.ShopItemsAvailable);
        Assert.True(menu.GameManagerItems!.ItemsManager.Count >= menu.ShopItemsAvailable);
        // Gear waits to be bought; the savanna's creatures are owned from the start.
        Assert.All(ItemTable.Gear, g => Assert.False(menu.ShopSQRuvivFreeToStart[g.No]));
        Assert.All(SavannaSpecies.Rows, r => Assert.True(menu.ShopSQRuvivFreeToStart[r.ShopNo]));
    }

    [Theory]
    [InlineData("quendal-hunt", true)]
    [InlineData("morvid-quendal", true)]
    [InlineData("olvane", false)]
    public void The_bear_and_the_wolf_are_owned_from_the_start_only_among_the_record_specimens(string edition, bool free)
    {
        var menu = new LogicScene(edition).Menu;
        Assert.Equal((free, free), (menu.ShopSQRuvivFreeToStart[ItemTable.Bear], menu.ShopSQRuvivFreeToStart[ItemTable.Wolf]));
        // An item that is free from the start must also count as bought, since the two are kept in
        // separate arrays.
        Assert.Equal(free, menu.ShopSQBought[ItemTable.Bear]);
    }

    /// <summary>Seconds of a new player's hunting per kill: a creature met within half a minute, then the shot.</summary>
    const float SecondsPerKill = 30;

    [Fact]
    public void The_cheapest_item_is_about_five_minutes_of_savanna_hunting_away()
    {
        // Each savanna species weighs the same in this average, however often it is met, and the
        // booking bonus is added for every kill.
        var pointsPerKill = SavannaSpecies.Rows.Average(r => r.Xp) + MainLoop.BookingBonus;
        var cheapest = ItemTable.Gear.Min(g => g.Price);
        // Turns the price into points, points into kills and kills into minutes. At 30 seconds a
        // kill, 10 kills take 5 minutes, so the allowed 3 to 8 minutes mean 6 to 16 kills.
        // Changing prices, creature points or the bonus moves this figure.
        var minutes = cheapest * MainLoop.PointsPerUnit / pointsPerKill * SecondsPerKill / 60;
        Assert.InRange(minutes, 3, 8);
    }

    [Fact]
    public void Every_gear_model_is_built_at_the_size_the_table_gives()
    {
        // Misfits are gathered in a list so that one run reports them all, not just the first.
        var wrong = new List<string>();
        foreach (var item in ItemTable.Gear)
        {
            var box = GearModels.For(item.No)!.Bounds;
            // The tolerance is a share of the table's own figure: a height of 2 m accepts 1.3 to
            // 2.7 m.
            if (MathF.Abs(box.Size.Y - item.Height) > 0.35f * item.Height) wrong.Add($"{item.Key} is {box.Size.Y:0.00} m tall, not {item.Height}");
            if (MathF.Abs(box.Size.Z - item.Length) > 0.35f * item.Length) wrong.Add($"{item.Key} is {box.Size.Z:0.00} m long, not {item.Length}");
            if (MathF.Abs(box.Min.Y) > 0.02f) wrong.Add($"{item.Key} stands at {box.Min.Y:0.00} m");
        }
        Assert.Empty(wrong);
    }

    [Fact]
    public void A_models_weight_is_the_water_that_fills_most_of_it()
    {
        var cube = new ShapeBuilder();
        // The cube holds one cubic metre, or 1000 kg of water, and stands away from the origin, so
        // a weight that depended on position would fail.
        cube.Box(new Vector3(3, 0.5f, -2), Vector3.One, Vector3.One);
        Assert.Equal(1000 * Measure.Fill, Measure.Weight(cube.Build("Cube")));
        // A zebra weighs 300 to 400 kilograms, an elephant several tonnes.
        Assert.InRange(Measure.Weight(SpeciesTable.Zebra.Build().Mesh), 250, 450);
        Assert.InRange(Measure.Weight(SpeciesTable.Elephant.Build().Mesh), 4000, 8000);
        // Two figures, as the panel prints them: no float's tail on a small animal's weight.
        foreach (var (side, shown) in new[] { (0.1934f, "4.7"), (0.1118f, "0.91"), (1.2f, "1100") })
        {
            var box = new ShapeBuilder();
            box.Box(Vector3.Zero, new Vector3(side), Vector3.One);
            // The invariant culture keeps the decimal point a point whatever the machine's
            // language.
            Assert.Equal(shown, Measure.Weight(box.Build("Box")).ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    [Theory]
    [InlineData("WildBoar 0", "Wild boar")]
    [InlineData("WoolyRhino", "Woolly rhino")]
    [InlineData("Gigantozaur", "Giganotosaurus")]
    [InlineData("Zebra", "Zebra")]
    public void A_creature_in_the_carousel_is_named_as_the_pause_map_names_it(string species, string shown)
    {
        // The tables are searched in this order and the first match wins, so a name found in two
        // of them takes its shop number from the earlier.
        var row = RecordSpecies.Rows.Concat(FrozenSpecies.Rows).Concat(PrehistoricSpecies.Rows).Concat(SavannaSpecies.Rows).First(r => r.Name == species);
        Assert.Equal(shown, ShopItemsScene.NameOf(TextTable.For(Languages.English), row.ShopNo, species));
    }

    [Theory]
    [InlineData("sevrin")]
    [InlineData("olvane")]
    [InlineData("persk-tarvo")]
    [InlineData("quendal-hunt")]
    [InlineData("morvid-kelbarn")]
    public void The_gear_carousel_has_a_named_measured_model_for_each_gear_item_of_the_edition_and_no_other(string edition)
    {
        var logic = new LogicScene(edition);
        var panel = logic.Menu.GameManagerItems!;
        var group = ItemTable.GroupOf(logic.Menu);
        // Editions is a set of bits, and an item belongs when it shares one with the group: 0110
        // and 0100 share a bit, 0110 and 1000 do not.
        var expected = ItemTable.Gear.Where(g => (g.Editions & group) != 0).Select(g => g.No).ToList();
        var records = panel.SelectorEditor.Transform.Children.Select(c => c.Object.GetComponent<ItemsManager>()!).ToList();
        // Compared as a sequence, so the carousel must also keep the table's order.
        Assert.Equal(expected, records.Select(r => r.ShopNo));
        Assert.All(records, r =>
        {
            // The lookup by number must return the very record in the carousel, not an equal one.
            Assert.Same(r, panel.RecordOf(r.ShopNo));
            Assert.NotEmpty(r.ItemName);
            Assert.NotNull(r.ItemSizeSprite);
            Assert.True(r.ItemHeight > 0 && r.ItemLength > 0 && r.ItemWeight > 0);
        });
    }
}
