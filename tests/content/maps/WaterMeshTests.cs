using OrvelloApps.Carvale.Content;

namespace OrvelloApps.Carvale.Tests.Content.Maps;

public sealed class WaterMeshTests
{
    [Fact]
    public void The_drawn_sea_covers_every_water_and_leaves_out_only_ground_that_stands_wholly_above_it()
    {
        var t = new Terrain(OrvelloApps.Carvale.Content.Maps.Island(Biome.Savanna, sevrinAreas: true));
        var surface = WaterMesh.SeaSurface(t);
        var level = t.Plan.WaterLevel;
        Assert.All(surface.Positions, p => Assert.Equal(level, p.Y));
        Assert.All(surface.Normals, n => Assert.True(n.Y > 0.99f, "a patch of the sea faces down"));
        bool Covered(float x, float z)
        {
            for (var i = 0; i < surface.Positions.Length; i += 6)
            {
                // Each patch is an axis-aligned rectangle: its first and third corners are opposite.
                var a = surface.Positions[i];
                var c = surface.Positions[i + 2];
                if (x >= MathF.Min(a.X, c.X) && x <= MathF.Max(a.X, c.X) && z >= MathF.Min(a.Z, c.Z) && z <= MathF.Max(a.Z, c.Z)) return true;
            }
            return false;
        }
        var last = t.Samples - 1;
        var open = 0;
        for (var row = 0; row <= last; row += 3)
            for (var column = 0; column <= last; column += 3)
            {
                var p = t.SamplePoint(column, row);
                var covered = Covered(p.X, p.Y);
                // Every sample under the water, and every one less than the margin above it, has the sea drawn over it.
                if (t.HeightAtSample(column, row) < level + 1) Assert.True(covered, $"no sea drawn over {p}, {t.HeightAtSample(column, row) - level:0.00} m from the water");
                if (!covered) open++;
            }
        Assert.True(open > 1000, $"only {open} samples inland left out of the drawn sea");
        // Far beyond the ground, the sea is still drawn out to its edge.
        var edge = t.Plan.IslandCentre + new Vector2(WaterMesh.SeaHalfSize - 1);
        Assert.True(Covered(edge.X, edge.Y));
        Assert.True(Covered(t.Plan.IslandCentre.X - WaterMesh.SeaHalfSize + 1, t.Plan.IslandCentre.Y));
    }
}
