/*
 * Checks the plant and tree models, the baked light on their instanced copies, and what the
 * different island dressings place in and out of water. The model test reads the Greenery tables
 * alone, while the light and iceberg tests build whole islands. The points test takes a middle
 * way: it puts the map's navigation grid into an otherwise empty world, which is enough to ask for
 * reachability without loading scenes.
 */
using OrvelloApps.Carvale.Content;
using OrvelloApps.Carvale.Content.Models;
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Tests.Content.Surroundings;

public sealed class GreeneryTests
{
    [Fact]
    public void Every_model_has_its_levels_each_coarser_than_the_one_before()
    {
        Assert.Equal(18, Greenery.Plants.Count);
        Assert.Equal(14, Greenery.Trees.Count);
        foreach (var model in Greenery.Plants.Concat(Greenery.Trees))
        {
            // Tags and levels are parallel arrays: the tag at an index belongs to the mesh at the
            // same index, which the lightmap test below depends on.
            Assert.Equal(model.CopiesTags.Length, model.Levels.Length);
            Assert.All(model.Levels, m => Assert.True(m.TriangleCount is >= 12 and <= 2500, $"{m.Name}: {m.TriangleCount} triangles"));
            // Starts at 1 because the finest level has nothing to be compared with. Equal counts
            // fail too, since such a level would save nothing.
            for (var level = 1; level < model.Levels.Length; level++)
                Assert.True(model.Levels[level].TriangleCount < model.Levels[level - 1].TriangleCount, $"{model.Name} level {level}: {model.Levels[level].TriangleCount} against {model.Levels[level - 1].TriangleCount}");
        }
    }

    [Fact]
    public void In_the_jungle_every_greenery_field_shows_its_masters_baked_light_and_the_masters_are_gone()
    {
        var island = new IslandWorld("zuvo-persk");
        var world = island.World;
        var tags = Greenery.Plants.Concat(Greenery.Trees).SelectMany(m => m.CopiesTags).ToHashSet();
        var fields = world.FindAll<InstancedMeshRenderer>(includeHidden: false).Where(f => tags.Contains(f.Object.Tag)).ToList();
        Assert.True(fields.Select(f => f.Object.Tag).Distinct().Count() > 30, "most models stand in the jungle");
        var models = Greenery.Plants.Concat(Greenery.Trees).ToList();
        foreach (var field in fields)
        {
            var atlas = world.Rendering.Lightmaps[field.LightmapIndex];
            // A level without a master of its own (the third avocado's far one) shows the nearer master's patch.
            var model = models.Single(m => m.CopiesTags.Contains(field.Object.Tag));
            var level = Array.IndexOf(model.CopiesTags, field.Object.Tag);
            // IndexOf finds the first level with the same master tag. With master tags A, B, B,
            // level 2 resolves to index 1, so its field must show the patch baked for mesh 1.
            var mesh = model.Levels[Array.IndexOf(model.MasterTags, model.MasterTags[level])];
            Assert.True(atlas.Holds(mesh), $"{field.Object.Tag} has no baked patch");
            Assert.Equal(atlas.ScaleOffset(mesh), field.LightmapScaleOffset);
        }
        // Both holders must be gone by now, though the copies still use the patches baked for the
        // masters.
        Assert.Null(world.FindWithTag(LightmapPlants.HolderTag));
        Assert.Null(world.FindWithTag(LightmapTrees.HolderTag));
    }

    [Fact]
    public void The_frozen_sea_carries_icebergs_in_deep_water_and_the_camp_keeps_its_cages()
    {
        var island = new IslandWorld("olvane");
        var bergs = island.World.Find("Icebergs")!.Transform.Children;
        Assert.InRange(bergs.Count, 8, 40);
        // Tests the sea bed under each berg's centre, which must lie more than 2.5 below height
        // zero.
        Assert.All(bergs, b => Assert.True(island.Terrain.HeightAt(b.Position.X, b.Position.Z) < -2.5f, $"{b.Name} at {b.Position} runs aground"));
        var items = island.World.FindFirst<ScenearyItems>()!;
        Assert.Equal(2, items.Cages!.Transform.ChildCount);
        Assert.All(items.Cages.Transform.Children, c => Assert.NotNull(c.Object.GetComponent<BoxCollider>()));
        // The counterpart: an edition with another dressing has no such object at all.
        Assert.Null(new IslandWorld("persk").World.Find("Icebergs"));
    }

    [Theory]
    [InlineData("olvane")]
    [InlineData("zuvo-persk")]
    [InlineData("quendal-hunt")]
    public void In_every_dressing_land_points_are_walkable_and_reached_and_water_points_are_wet(string edition)
    {
        var map = Island.For(Edition.Find(edition)!).Value;
        var world = new World(1);
        world.Navigation.Grid = map.Navigation;
        var p = map.Points;
        // One common point serves as the start for all the tables, so land points cut off from it
        // fail even when they are dry.
        var start = p.CommonTable[0].Position;
        foreach (var (table, points) in new[] { ("common", p.CommonTable), ("chest", p.ChestTable), ("meerkat", p.MeerkatTable), ("beetle", p.BeetleTable), ("portal", p.PortalTable) })
            for (var i = 0; i < points.Count; i++)
            {
                var at = points[i].Position;
                Assert.False(map.Terrain.IsWater(at.X, at.Z), $"{table} {i} is in water");
                Assert.True(world.Navigation.IsReachable(start, at), $"{table} {i} at {at} cannot be reached");
            }
        // Water points are tested for being wet, not for being reachable.
        Assert.All(p.WaterTable.Concat(p.OctopusTable), w => Assert.True(map.Terrain.IsWater(w.Position.X, w.Position.Z), $"{w.Position} is dry"));
    }
}
