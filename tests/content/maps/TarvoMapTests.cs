/*
 * Checks the Tarvo map, first as data and then as a loaded scene. TarvoMapTests reads one lazily
 * built island and asks reachability of a bare world holding its grid, so its tests must leave
 * both unchanged. TarvoSceneTests loads the scene into a world of its own and checks that the
 * tables and the canyon's triggers arrive there. Distances to the canyon are measured on the
 * ground plane from the line of its path, with half of FloorWidth on either side.
 */
using OrvelloApps.Carvale.Content;
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Tests.Content.Maps;

/// <summary>The Tarvo map as the Persk Tarvo edition builds it: its canyon, its places and its tables.</summary>
public sealed class TarvoMapTests
{
    static readonly Lazy<Island> tarvo = Island.For(Edition.Find("persk-tarvo")!);
    static Island Map => tarvo.Value;

    /// <summary>
    /// The grid is read from Map when a test first asks for this world, which also builds the
    /// island if no test has done so yet.
    /// </summary>
    static readonly Lazy<World> navigation = new(() =>
    {
        var world = new World(1);
        world.Navigation.Grid = Map.Navigation;
        return world;
    });

    [Fact]
    public void Both_Tarvo_editions_play_on_the_Tarvo_map_and_the_others_on_the_island()
    {
        Assert.Equal("Tarvo", Island.PlanFor(Edition.Find("drask-persk")!).Name);
        // The two editions share the map but not its biome: jungle here, savanna in the edition
        // the other tests use.
        Assert.Equal(Biome.Jungle, Island.PlanFor(Edition.Find("drask-persk")!).DefaultBiome);
        Assert.Equal(Biome.Savanna, Map.Terrain.Plan.DefaultBiome);
        Assert.Equal("Island", Island.PlanFor(Edition.Find("persk")!).Name);
    }

    [Fact]
    public void The_tables_have_the_sizes_the_game_indexes()
    {
        var p = Map.Points;
        Assert.Equal(
            [343, 130, 35, 24, 20, 20],
            new[] { p.CommonTable, p.TarvoTable, p.ChestTable, p.BeetleTable, p.CanyonTable, p.PlainTable }.Select(t => t.Count));
        Assert.True(p.WaterTable.Count >= 70);
        Assert.True(p.JeepTourTable.Count >= 10, $"only {p.JeepTourTable.Count} tour points");
        // Starting j at i + 1 tries each pair once and never a point against itself, whose
        // distance of 0 would fail.
        for (var i = 0; i < p.JeepTourTable.Count; i++)
            for (var j = i + 1; j < p.JeepTourTable.Count; j++)
                Assert.True(Vector3.Distance(p.JeepTourTable[i].Position, p.JeepTourTable[j].Position) >= IslandPoints.TourSpacing);
        Assert.All(p.JeepTourTable, t => Assert.True(Map.Terrain.TrackAt(t.Position.X, t.Position.Z) > 0.5f, $"tour point {t.Position} is off the tracks"));
        var canyon = Map.Terrain.Plan.Canyons[0];
        // The floor ends at half of FloorWidth from the path, so asking for the full width leaves
        // another half width between a tour point and the floor's edge.
        Assert.All(p.JeepTourTable, t => Assert.True(Polyline.Nearest(canyon.Path, new(t.Position.X, t.Position.Z)).distance > canyon.FloorWidth, $"tour point {t.Position} is in the canyon"));
    }

    [Fact]
    public void The_water_predators_points_lie_in_the_lake_deep_enough_to_swim_and_joined_by_water()
    {
        var p = Map.Points;
        var plan = Map.Terrain.Plan;
        // One flag per grid cell, set for water joined to the lake's centre. It is stored row by
        // row, which is why the lookup below uses z * Width + x.
        var lake = IslandNavigation.RegionAt(Map.Navigation, NavArea.Water, new Vector3(plan.LakeCentre.X, 0, plan.LakeCentre.Y));
        // The slice follows the character controller's own constants. Take returns fewer items
        // without complaint when the table is too short, so the count of 30 below catches that as
        // well as a changed constant.
        var tarvo = p.WaterTable.Skip(ADunkleFishCharacterController.TarvoFirstPoint).Take(ADunkleFishCharacterController.WaterPoints - ADunkleFishCharacterController.TarvoFirstPoint).ToList();
        Assert.Equal(30, tarvo.Count);
        foreach (var w in tarvo)
        {
            var at = w.Position;
            Assert.True(Vector2.Distance(new Vector2(at.X, at.Z), plan.LakeCentre) < plan.LakeRadius, $"{at} is not in the lake");
            // A dry point has a null surface, and a comparison with null is false, so it fails
            // here without a separate check.
            Assert.True(Map.Terrain.WaterSurfaceAt(at.X, at.Z) - Map.Terrain.HeightAt(at.X, at.Z) >= 1.2f, $"{at} is too shallow");
            // TryGetCell comes first so that a point off the grid fails the test before its cell
            // is used as an index.
            Assert.True(Map.Navigation.TryGetCell(at, out var x, out var z) && lake[z * Map.Navigation.Width + x], $"{at} is cut off from the lake's water");
        }
    }

    [Fact]
    public void The_herd_starts_on_the_canyon_floor_and_can_run_out_to_every_plain_point()
    {
        var world = navigation.Value;
        var p = Map.Points;
        var terrain = Map.Terrain;
        var canyon = terrain.Plan.Canyons[0];
        foreach (var start in p.CanyonTable)
        {
            var flat = new Vector2(start.Position.X, start.Position.Z);
            Assert.True(Polyline.Nearest(canyon.Path, flat).distance < canyon.FloorWidth / 2, $"{flat} is not on the canyon floor");
            // Walls stand either side of the floor.
            var across = Polyline.At(canyon.Path, Polyline.Nearest(canyon.Path, flat).along).direction;
            // Turning the path's direction a quarter gives the way across; the probe lands 14 m
            // beyond the floor's edge. Adding and subtracting it tests both walls, each of which
            // must rise more than 8 m above the starting point.
            var side = new Vector2(-across.Y, across.X) * (canyon.FloorWidth / 2 + 14);
            Assert.True(terrain.HeightAt(flat.X + side.X, flat.Y + side.Y) - start.Position.Y > 8, $"no wall beside {flat}");
            Assert.True(terrain.HeightAt(flat.X - side.X, flat.Y - side.Y) - start.Position.Y > 8, $"no wall beside {flat}");
        }
        foreach (var end in p.PlainTable)
            Assert.True(world.Navigation.IsReachable(p.CanyonTable[0].Position, end.Position), $"{end.Position} cannot be reached from the canyon");
        // Only the first Tarvo point is tried, so this shows that the canyon joins that table's
        // ground, not that each of its points can be reached.
        Assert.True(world.Navigation.IsReachable(p.CanyonTable[0].Position, p.TarvoTable[0].Position));
    }

    [Fact]
    public void The_bike_and_the_horse_stand_on_the_ground_at_their_places()
    {
        var t = Map.Terrain;
        // These heights are written out and not read from the terrain, so reshaping the ground at
        // either place by more than 15 cm fails the test.
        foreach (var at in new[] { new Vector3(416.75f, -2.65f, 22.30f), new Vector3(136.65f, -1.57f, -48.57f) })
        {
            Assert.InRange(t.HeightAt(at.X, at.Z) - at.Y, -0.15f, 0.15f);
            Assert.False(t.IsWater(at.X, at.Z));
        }
    }
}

/// <summary>
/// Loads the Tarvo scene by itself, without the vegetation scenes, and looks up what it built
/// through IslandWiring and the world.
/// </summary>
public sealed class TarvoSceneTests
{
    [Fact]
    public void Scene_Tarvo_builds_its_ground_tables_and_a_trigger_across_each_end_of_the_canyon()
    {
        var world = new World(1);
        SceneCatalogue.Register(world.Scenes, Edition.Find("persk-tarvo")!);
        world.Scenes.Load(SceneCatalogue.TarvoMap);
        world.Step();
        // Checked before the tables, so that a fault recorded while building is reported first and
        // not hidden behind a missing table.
        Assert.Empty(world.Faults.Recent);
        Assert.Equal("Tarvo", IslandWiring.Environment(world)!.Island.Terrain.Plan.Name);
        Assert.Equal(130, IslandWiring.Table(world, IslandScene.TarvoTableName).Length);
        Assert.Equal(20, IslandWiring.Table(world, IslandScene.CanyonTableName).Length);
        Assert.Equal(20, IslandWiring.Table(world, IslandScene.PlainTableName).Length);
        Assert.NotEmpty(IslandWiring.Table(world, IslandScene.JeepTourTableName));
        var entry = world.FindFirst<CanyonRun>()!;
        var farEnd = world.FindFirst<CanyonRunOff>()!;
        Assert.True(entry.Object.GetComponent<BoxCollider>()!.IsTrigger && farEnd.Object.GetComponent<BoxCollider>()!.IsTrigger);
        // The full name is needed because inside this namespace Content.Maps would mean the tests'
        // own namespace. The path's first point serves as the mouth: the entry trigger must lie
        // nearer to it than the far one, so swapping the two fails.
        var mouth = OrvelloApps.Carvale.Content.Maps.TarvoCanyon[0];
        Assert.True(Vector2.Distance(new(entry.Transform.Position.X, entry.Transform.Position.Z), mouth)
            < Vector2.Distance(new(farEnd.Transform.Position.X, farEnd.Transform.Position.Z), mouth));
    }
}
