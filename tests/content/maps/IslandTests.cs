/*
 * Checks the data of built islands: point tables, navigation grid, supply sites, props and edition
 * plans. Most tests read one shared Sevrin island through SevrinIsland, and reachability is asked
 * of a bare world that has only been given that island's grid. The fort and biome tests ask for
 * other editions themselves. Table ranges run from Min up to but not including Max, and a Vector2
 * made from a position holds world X and Z.
 */
using OrvelloApps.Carvale.Content;

namespace OrvelloApps.Carvale.Tests.Content.Maps;

/// <summary>The Sevrin island, built once for the tests of its data.</summary>
internal static class SevrinIsland
{
    /// <summary>
    /// Island.For gives a Lazy, so the island is built when a test first reads Value. Both test
    /// classes then share that instance, so tests must only read it: a change made in one would
    /// show in the others.
    /// </summary>
    static readonly Lazy<Island> island = Island.For(Edition.Find("sevrin")!);

    public static Island Value => island.Value;
}

public sealed class IslandPointTests
{
    static Island Map => SevrinIsland.Value;

    /// <summary>A world whose navigation stands on the island's grid, to ask reachability as creatures will.</summary>
    static readonly Lazy<World> navigation = new(() =>
    {
        // No scene is loaded and the world is never stepped; the grid alone is enough to answer
        // IsReachable.
        var world = new World(1);
        world.Navigation.Grid = Map.Navigation;
        return world;
    });

    [Fact]
    public void Tables_have_the_sizes_the_game_indexes()
    {
        var p = Map.Points;
        // Sizes are compared by place in the two lists, so a table added to one needs its count at
        // the same place in the other.
        Assert.Equal(
            [343, 35, 22, 70, 46, 40, 61, 19, 170],
            new[] { p.CommonTable, p.ChestTable, p.WadingTable, p.WaterTable, p.OctopusTable, p.MeerkatTable, p.BeetleTable, p.BranchTable, p.PortalTable }.Select(t => t.Count));
    }

    [Fact]
    public void Land_points_stand_on_walkable_ground_that_reaches_the_first_point()
    {
        var world = navigation.Value;
        var p = Map.Points;
        // Each point is tried against this one start instead of against each other point, which
        // keeps the work to one query a point. A first point cut off from the rest would fail
        // nearly the whole test.
        var start = p.CommonTable[0].Position;
        foreach (var (table, points) in new[] { ("common", p.CommonTable), ("chest", p.ChestTable), ("meerkat", p.MeerkatTable), ("beetle", p.BeetleTable), ("portal", p.PortalTable) })
            for (var i = 0; i < points.Count; i++)
            {
                var at = points[i].Position;
                Assert.True(Map.Navigation.IsWalkable(at, NavArea.Land), $"{table} {i} at {at} is not walkable");
                Assert.False(Map.Terrain.IsWater(at.X, at.Z), $"{table} {i} is in water");
                // Height must match the terrain to within a centimetre, so a change to the ground
                // that leaves the stored points behind fails here.
                Assert.InRange(at.Y - Map.Terrain.HeightAt(at.X, at.Z), -0.01f, 0.01f);
                Assert.True(world.Navigation.IsReachable(start, at), $"{table} {i} at {at} cannot be reached");
            }
    }

    [Fact]
    public void The_grid_blocks_trunks_boulders_and_sites_and_lets_walkers_wade_the_fords()
    {
        var grid = Map.Navigation;
        Assert.All(Map.Props.Where(p => p.Prop is Prop.Acacia or Prop.Boulder), p => Assert.False(grid.IsWalkable(p.Position, NavArea.Land), $"{p.Prop} at {p.Position} is walked through"));
        Assert.All(Map.Sites.All, s => Assert.False(grid.IsWalkable(s.Position, NavArea.Both)));
        foreach (var ford in Map.Terrain.FordsAlongRiver)
        {
            var (p, _) = Polyline.At(Map.Terrain.Plan.River, ford);
            Assert.True(grid.IsWalkable(new Vector3(p.X, 0, p.Y), NavArea.Land), $"the ford at {p} cannot be waded");
        }
        // The lake's centre is open to swimmers and closed to walkers, unlike the fords above,
        // which must count as land although the river runs over them.
        var lake = Map.Terrain.Plan.LakeCentre;
        Assert.True(grid.IsWalkable(new Vector3(lake.X, 0, lake.Y), NavArea.Water));
        Assert.False(grid.IsWalkable(new Vector3(lake.X, 0, lake.Y), NavArea.Land));
    }

    [Fact]
    public void Water_points_lie_in_water_of_the_depth_their_table_needs()
    {
        var p = Map.Points;
        var t = Map.Terrain;
        // A dry spot gives NaN, which fails each check below: NaN >= 1.2 is false, and InRange
        // sorts NaN below its lower bound. A point on land therefore cannot pass as water.
        float Depth(Vector3 at) => (t.WaterSurfaceAt(at.X, at.Z) ?? float.NaN) - t.HeightAt(at.X, at.Z);
        Assert.All(p.WaterTable, w => Assert.True(Depth(w.Position) >= 1.2f, $"water point at {w.Position} is too shallow"));
        Assert.All(p.OctopusTable, w => Assert.True(Depth(w.Position) >= 2.5f, $"octopus point at {w.Position} is too shallow"));
        Assert.All(p.WadingTable, w => Assert.InRange(Depth(w.Position), 0.1f, 0.6f));
        Assert.All(p.WadingTable, w => Assert.True(Map.Navigation.IsWalkable(w.Position, NavArea.Water)));
    }

    [Fact]
    public void The_common_table_is_grouped_by_area_with_its_fixed_ranges()
    {
        var common = Map.Points.CommonTable;
        var camp = Map.Camp.Centre;
        // The camp's 18 points, 134 to 151, are the tail of the savanna range and not a range of
        // their own, so moving SavannaMax moves them too.
        Assert.Equal((0, 152), (IslandPoints.SavannaMin, IslandPoints.SavannaMax));
        Assert.Equal((134, 152), (IslandPoints.CampMin, IslandPoints.CampMax));
        Assert.Equal((270, 293), (IslandPoints.LongNeckMin, IslandPoints.LongNeckMax));
        // The snow range must end exactly at the table's size, or the last points would belong to
        // no area.
        Assert.Equal(IslandPoints.Common, IslandPoints.SnowMax);
        foreach (var (min, max, biome) in new[]
        {
            (IslandPoints.SavannaMin, IslandPoints.SavannaMax, Biome.Savanna),
            (IslandPoints.JungleMin, IslandPoints.JungleMax, Biome.Jungle),
            (IslandPoints.SnowMin, IslandPoints.SnowMax, Biome.Snow),
        })
            for (var i = min; i < max; i++)
                Assert.Equal(biome, Map.Terrain.BiomeAt(common[i].Position.X, common[i].Position.Z));
        // The lower bound matters as much as the upper: camp points keep 20 m clear of the centre.
        for (var i = IslandPoints.CampMin; i < IslandPoints.CampMax; i++)
            Assert.InRange(Vector2.Distance(new Vector2(common[i].Position.X, common[i].Position.Z), camp), 20, 80);
        for (var i = IslandPoints.BankMin; i < IslandPoints.BankMax; i++)
        {
            var at = common[i].Position;
            // A ring of 36 spots 12 m out, about 10 degrees apart (0.1745 rad): a = 0 looks along
            // +X, a = 9 at 1.57 rad along +Z. One wet spot is enough. Only the ring is sampled, so
            // water lying wholly inside it would not count.
            var nearest = Enumerable.Range(0, 36).Select(a => at + 12 * new Vector3(MathF.Cos(a * 0.1745f), 0, MathF.Sin(a * 0.1745f)));
            Assert.Contains(nearest, q => Map.Terrain.IsWater(q.X, q.Z));
        }
        // Spread out: no two points of the table share a spot.
        Assert.True(common.SelectMany((a, i) => common.Skip(i + 1).Select(b => Vector3.Distance(a.Position, b.Position))).Min() > 2.5f);
    }

    [Fact]
    public void Branches_sit_up_in_trees_and_the_bottle_lies_on_the_beach_by_a_landmark()
    {
        foreach (var b in Map.Points.BranchTable)
        {
            var ground = Map.Terrain.HeightAt(b.Position.X, b.Position.Z);
            Assert.InRange(b.Position.Y - ground, 2, 8);
            // Within a centimetre on the ground plane, so the branch shares its acacia's own X and
            // Z; only its height differs.
            Assert.Contains(Map.Props, p => p.Prop == Prop.Acacia && Vector2.Distance(new(p.Position.X, p.Position.Z), new(b.Position.X, b.Position.Z)) < 0.01f);
        }
        var bottle = Map.Bottle.Position;
        Assert.False(Map.Terrain.IsWater(bottle.X, bottle.Z));
        // This is world height, not height above the ground, so it ties the bottle to a low strip
        // of land.
        Assert.InRange(bottle.Y, 0.3f, 1f);
        Assert.Contains(Map.Props, p => p.Prop == Prop.Boulder && Vector3.Distance(p.Position, bottle) < 4);
    }
}

/// <summary>
/// Covers the supply sites and their slots on the shared island, then the fort's props and the
/// biome each listed edition's plan gives.
/// </summary>
public sealed class SupplySiteTests
{
    static Island Map => SevrinIsland.Value;

    [Fact]
    public void Seven_shacks_and_thirteen_tents_stand_on_level_dry_ground_off_the_tracks_two_from_the_start()
    {
        var sites = Map.Sites;
        Assert.Equal(7, sites.OfKind(SiteKind.Shack).Count());
        Assert.Equal(13, sites.OfKind(SiteKind.Tent).Count());
        // A number names a site only together with its kind, so the two starting sites can both be
        // number 0.
        Assert.Equal([0, 0], sites.All.Where(s => s.StandsFromStart).Select(s => s.Number));
        Assert.All(sites.All.Where(s => s.StandsFromStart), s => Assert.True(Vector2.Distance(new(s.Position.X, s.Position.Z), Map.Camp.Centre) < 60));
        foreach (var s in sites.All)
        {
            Assert.False(Map.Terrain.IsWater(s.Position.X, s.Position.Z));
            // TrackAt is graded, and exactly 0 is asked for, so a site may not touch even the
            // faint edge of a track.
            Assert.Equal(0, Map.Terrain.TrackAt(s.Position.X, s.Position.Z));
            Assert.True(Map.Terrain.SlopeAt(s.Position.X, s.Position.Z) < 12);
            Assert.All(sites.All.Where(o => o != s), o => Assert.True(Vector3.Distance(o.Position, s.Position) > 10));
        }
    }

    [Fact]
    public void Every_slot_table_has_its_size_and_its_slots_lie_apart_on_their_site_floor()
    {
        foreach (var ((supply, kind), count) in SupplySites.SlotCounts)
        {
            var table = Map.Sites.Table(supply, kind).ToList();
            // Equal compares in order, so slot numbers must run 0, 1, 2 up to count - 1 as the
            // table lists them; a gap, a repeat or a shuffle fails.
            Assert.Equal(Enumerable.Range(0, count), table.Select(s => s.Number));
            Assert.All(table, slot => Assert.True(Map.Sites.Covers(slot.Position, 0), $"{supply} {slot.Number} lies outside its site"));
        }
        foreach (var site in Map.Sites.All)
        {
            // Slots of all supplies at the site are pooled, so two different supplies may not
            // share a spot either. Both kind and number are needed to pick out one site.
            var slots = Map.Sites.Slots.Where(s => s.Kind == site.Kind && s.Site == site.Number).ToList();
            Assert.All(slots, a => Assert.All(slots.Where(b => b != a), b => Assert.True(Vector3.Distance(a.Position, b.Position) > 0.5f)));
            Assert.All(slots, s => Assert.True(Vector3.Distance(s.Position, site.Position) < 3.5f));
        }
    }

    [Fact]
    public void The_forts_yard_grows_only_grass_and_none_on_its_walls_towers_or_huts()
    {
        // This edition's island is built here, apart from the shared Sevrin one.
        var map = Island.For(Edition.Find("morvid-kelbarn")!).Value;
        var fort = map.Fort!;
        var near = map.Props.Where(p => fort.Inside(p.Position, -Fort.PenLength)).ToList();
        Assert.All(near, p => Assert.Equal(Prop.GrassTuft, p.Prop));
        // The checks on either side pass on an empty list, so this count is what proves that grass
        // was planted at all.
        Assert.True(near.Count(p => fort.Inside(p.Position, 2)) > 50, "the yard is bare");
        Assert.DoesNotContain(near, p => fort.Covers(p.Position, 0.5f));
    }

    [Fact]
    public void Every_edition_dresses_its_own_biome()
    {
        // PlanFor gives the plan alone, so the biomes are checked without asking for any island's
        // Value.
        Assert.Equal(Biome.Savanna, Island.PlanFor(Edition.Find("persk")!).DefaultBiome);
        Assert.Equal(Biome.Snow, Island.PlanFor(Edition.Find("olvane")!).DefaultBiome);
        Assert.Equal(Biome.Jungle, Island.PlanFor(Edition.Find("zuvo-persk")!).DefaultBiome);
        Assert.Equal(Biome.Forest, Island.PlanFor(Edition.Find("quendal-hunt")!).DefaultBiome);
        Assert.Equal(Biome.Fort, Island.PlanFor(Edition.Find("morvid-kelbarn")!).DefaultBiome);
        Assert.Equal(3, Island.PlanFor(Edition.Find("sevrin")!).Areas.Length);
        Assert.Empty(Island.PlanFor(Edition.Find("persk")!).Areas);
    }
}
