/*
 * Checks what IslandWiring hands from the built island to the game's own objects. The test loads
 * an IslandWorld, fills a SceneController from it, then calls Finds and SlotSites on the same
 * world, holding the results against the island's tables in position, order and range.
 */
using OrvelloApps.Carvale.Content;
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Tests.Content.Surroundings;

public sealed class IslandWiringTests
{
    [Fact]
    public void The_scene_state_gets_the_common_table_with_its_area_ranges_and_every_point_it_moves()
    {
        var map = new IslandWorld();
        var state = new SceneObject(map.Scene, "State").AddComponent<SceneController>();
        IslandWiring.FillSceneState(state, map.World);

        Assert.Equal(343, state.HumanSpawnTransform.Length);
        Assert.Equal(343, state.SpawnOccupied.Length);
        Assert.Equal(map.Island.Points.CommonTable.Select(p => p.Position), state.HumanSpawnTransform.Select(t => t.Position));
        // Min is inclusive and Max exclusive, so the three ranges tile the table: 0 to 151, 152 to
        // 292 and 293 to 342, 343 points with no gap.
        Assert.Equal((0, 152, 152, 293, 293, 343), (state.PerskSpawnMin, state.PerskSpawnMax, state.ZuvoSpawnMin, state.ZuvoSpawnMax, state.OlvaneSpawnMin, state.OlvaneSpawnMax));
        Assert.Equal((255, 270), (state.CrocSpawnMin, state.CrocSpawnMax));
        Assert.Equal(state.HumanSpawnTransform[152..293], state.ZuvoSpawnTransform);
        // This limit counts within the slice, not the common table: 293 - 152 = 141.
        Assert.Equal(state.ZuvoSpawnTransform.Length, state.ZuvoLocalSpawnMax);
        Assert.Equal((40, 19), (state.MeerkatSpawnMax, state.BranchSpawnMax));
        Assert.All(new[] { state.MallardSpawnTransform, state.BeeFlyDestTransform, state.RaptorSpawnTransform, state.VelociraptorSpawnTransform, state.FlamingoDest }, Assert.NotNull);
        Assert.True(map.Terrain.IsWater(state.FlamingoDest!.Position.X, state.FlamingoDest.Position.Z));

        var (places, bottle) = IslandWiring.Finds(map.World);
        Assert.Equal(map.Island.Points.ChestTable.Select(p => p.Position), places.Select(t => t.Position));
        Assert.Equal(map.Island.Bottle.Position, bottle!.Position);
        var sites = IslandWiring.SlotSites(map.World, Supply.GasCan, SiteKind.Tent);
        Assert.Equal(91, sites.Length);
        // InRange takes in both ends, so 0 to 12 allows thirteen tent numbers.
        Assert.All(sites, s => Assert.InRange(s, 0, 12));
    }
}
