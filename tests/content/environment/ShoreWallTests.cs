/*
 * Checks that the shore wall stops a walking capsule near wading depth yet does not stop a ray.
 * The test first checks the wall's outline against the terrain, then walks a capsule seaward and
 * casts the ray from where it ended.
 */
using OrvelloApps.Carvale.Content;

namespace OrvelloApps.Carvale.Tests.Content.Surroundings;

public sealed class ShoreWallTests
{
    [Fact]
    public void A_walker_on_the_beach_stops_before_the_deep_sea_while_shots_still_reach_the_water()
    {
        var map = new IslandWorld("persk");
        var outline = ShoreWall.Outline(map.Terrain);
        Assert.All(outline, p => Assert.True(map.Terrain.Plan.WaterLevel - map.Terrain.HeightAt(p.X, p.Y) > ShoreWall.WadingDepth));

        // Walk straight out to sea from the southern beach.
        var centre = map.Terrain.Plan.IslandCentre;
        // Vector2.Y holds world Z here, so this heads along -Z.
        var outward = -Vector2.UnitY;
        var beach = centre + outward * (map.Terrain.ShoreRadius(centre + outward * 250) - 6);
        var walker = new SceneObject(map.Scene, "Walker");
        walker.Transform.Position = new Vector3(beach.X, map.Terrain.HeightAt(beach.X, beach.Y) + 1, beach.Y);
        var mover = walker.AddComponent(new CapsuleMover { Radius = 0.32f, Height = 1.8f, Center = new Vector3(0, 0.9f, 0) });
        map.World.FlushBirths();
        for (var frame = 0; frame < 600; frame++)
        {
            // 4 m/s seaward and 2 m/s down: the downward part keeps the capsule on the falling
            // beach instead of walking out level above it.
            mover.Move(new Vector3(outward.X, -0.5f, outward.Y) * 4 * WorldTime.FrameSeconds);
            map.World.Step();
        }
        var here = walker.Transform.Position;
        Assert.True(map.Terrain.Plan.WaterLevel - map.Terrain.HeightAt(here.X, here.Z) < ShoreWall.WadingDepth + 0.5f, $"walked out to {here}");

        var overSea = new Vector3(here.X, 3, here.Z) + new Vector3(outward.X, 0, outward.Y) * 6;
        Assert.True(map.World.Physics.Raycast(overSea - new Vector3(outward.X, 0, outward.Y) * 6, Vector3.Normalize(new Vector3(outward.X, -0.4f, outward.Y)), out var hit, 40));
        // The ray reports its first hit, so a wall that blocked it would show here in place of the
        // water.
        Assert.Equal("Water", hit.Collider!.Object.Tag);
    }
}
