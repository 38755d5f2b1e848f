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
        Assert.Equal((0, 152, 152, 293, 293, 343), (state.PerskSpawnMin, state.PerskSpawnMax, state.ZuvoSpawnMin, state.ZuvoSpawnMax, state.OlvaneSpawnMin, state.OlvaneSpawnMax));
        Assert.Equal((255, 270), (state.CrocSpawnMin, state.CrocSpawnMax));
        Assert.Equal(state.HumanSpawnTransform[152..293], state.ZuvoSpawnTransform);
        Assert.Equal(state.ZuvoSpawnTransform.Length, state.ZuvoLocalSpawnMax);
        Assert.Equal((40, 19), (state.MeerkatSpawnMax, state.BranchSpawnMax));
        Assert.All(new[] { state.MallardSpawnTransform, state.BeeFlyDestTransform, state.RaptorSpawnTransform, state.VelociraptorSpawnTransform, state.FlamingoDest }, Assert.NotNull);
        Assert.True(map.Terrain.IsWater(state.FlamingoDest!.Position.X, state.FlamingoDest.Position.Z));

        var (chest, places, bones, bottle) = IslandWiring.Finds(map.World);
        Assert.NotNull(chest);
        Assert.Equal(35, places.Length);
        Assert.Equal(5, bones.Length);
        Assert.Null(bones[0]);
        Assert.All(bones[1..], b => Assert.NotNull(b!.GetComponent<RigidBody>()));
        Assert.NotNull(bottle);
        // Opening swings the lid up and back about its hinge, so the rewards inside can rise out.
        var lid = chest!.Transform.Find(IslandScene.LidName)!;
        var front = lid.TransformPoint(new Vector3(0, 0, -0.5f)).Y;
        chest.GetComponent<ClipPlayer>()!.Play(IslandScene.ChestOpenClip);
        for (var frame = 0; frame < 45; frame++) map.World.Step();
        Assert.True(lid.TransformPoint(new Vector3(0, 0, -0.5f)).Y > front + 0.4f);
        var sites = IslandWiring.SlotSites(map.World, Supply.GasCan, SiteKind.Tent);
        Assert.Equal(91, sites.Length);
        Assert.All(sites, s => Assert.InRange(s, 0, 12));
    }
}
