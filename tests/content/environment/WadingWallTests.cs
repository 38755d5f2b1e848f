using OrvelloApps.Carvale.Content;

namespace OrvelloApps.Carvale.Tests.Content.Surroundings;

public sealed class WadingWallTests
{
    static readonly Lazy<IslandWorld> shared = new(() => new IslandWorld("sevrin"));

    /// <summary>Walks a capsule the ranger's size along <paramref name="heading"/> for 15 s from <paramref name="start"/>; where it ended.</summary>
    static Vector3 Walk(IslandWorld map, Vector2 start, Vector2 heading)
    {
        var walker = new SceneObject(map.Scene, "Walker");
        walker.Transform.Position = new Vector3(start.X, map.Terrain.HeightAt(start.X, start.Y) + 1, start.Y);
        var mover = walker.AddComponent(new CapsuleMover { Radius = 0.32f, Height = 1.8f, Center = new Vector3(0, 0.9f, 0) });
        map.World.FlushBirths();
        var step = Vector3.Normalize(new Vector3(heading.X, 0, heading.Y)) * 4 * WorldTime.FrameSeconds;
        for (var frame = 0; frame < 450; frame++)
        {
            mover.Move(step + new Vector3(0, -0.5f, 0) * 4 * WorldTime.FrameSeconds);
            map.World.Step();
        }
        var end = walker.Transform.Position;
        map.World.Destroy(walker);
        return end;
    }

    static float Depth(IslandWorld map, Vector3 at) =>
        (map.Terrain.WaterSurfaceAt(at.X, at.Z) ?? float.NegativeInfinity) - map.Terrain.HeightAt(at.X, at.Z);

    [Fact]
    public void The_wall_stands_where_the_lake_and_the_river_grow_too_deep_to_wade()
    {
        var map = shared.Value;
        var outline = WadingWall.Outline(map.Terrain);
        Assert.NotEmpty(outline);
        // No piece stands in the shallows: deep water lies a step to one side of each. At the waterfall's lip the
        // surface drops from the upper river's level to the lake's, and the depth on either side tells nothing.
        var (fall, _) = Polyline.At(map.Terrain.Plan.River, map.Terrain.Plan.Waterfall);
        Assert.All(outline.Where(s => Vector2.Distance((s.A + s.B) / 2, fall) > 10), s =>
        {
            var middle = (s.A + s.B) / 2;
            var across = Vector2.Normalize(new Vector2(s.B.Y - s.A.Y, s.A.X - s.B.X)) * 0.6f;
            Assert.True(new[] { middle + across, middle - across }.Any(p => Depth(map, new Vector3(p.X, 0, p.Y)) > ShoreWall.WadingDepth), $"the piece at {middle} stands in the shallows");
        });
    }

    [Fact]
    public void A_walker_wades_into_the_lake_no_deeper_than_his_chest_and_crosses_the_river_at_a_ford()
    {
        var map = shared.Value;
        var plan = map.Terrain.Plan;
        foreach (var angle in new[] { 0f, 2.1f, 4.2f })
        {
            var outward = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var ended = Walk(map, plan.LakeCentre + outward * (plan.LakeRadius + 8), -outward);
            Assert.True(Depth(map, ended) < ShoreWall.WadingDepth + 0.4f, $"walked into the lake down to {Depth(map, ended)} m at {ended}");
            Assert.True(Vector2.Distance(new Vector2(ended.X, ended.Z), plan.LakeCentre) < plan.LakeRadius + 6, "stopped before the water");
        }

        // Across the river where a track fords it: from one bank to the other.
        var ford = map.Terrain.FordsAlongRiver.First(a => a > plan.Waterfall);
        var (at, direction) = Polyline.At(plan.River, ford);
        var across = Vector2.Normalize(new Vector2(direction.Y, -direction.X));
        var crossed = Walk(map, at - across * (plan.RiverWidth + 4), across);
        Assert.True(Vector2.Dot(new Vector2(crossed.X, crossed.Z) - at, across) > plan.RiverWidth / 2, $"the ford was walled: stopped at {crossed}");
    }
}
