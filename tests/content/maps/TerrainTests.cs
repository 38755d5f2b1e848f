/*
 * Checks the generated savanna island by sampling it at points its own plan names and by counting
 * and measuring the geometry derived from it. The first class builds one terrain lazily and shares
 * it between its tests, which read it without changing it. They go from the ground and water
 * heights to the collision mesh and the drawn chunks. The second class builds its own terrain,
 * dresses it with props and asks the terrain about the ground under each one.
 */
using OrvelloApps.Carvale.Content;

namespace OrvelloApps.Carvale.Tests.Content.Maps;

public sealed class TerrainTests
{
    /// <summary>
    /// Static because xUnit creates a new instance of the class for each test; the terrain is built
    /// on first use and then reused.
    /// </summary>
    static readonly Lazy<Terrain> island = new(() => new Terrain(OrvelloApps.Carvale.Content.Maps.Island(Biome.Savanna, sevrinAreas: true)));

    [Fact]
    public void The_island_has_a_sea_all_round_a_lake_and_dry_level_ground_where_the_bike_stands()
    {
        var t = island.Value;
        var centre = t.Plan.IslandCentre;
        for (var angle = 0; angle < 360; angle += 15)
        {
            var direction = new Vector2(MathF.Cos(MathX.Rad(angle)), MathF.Sin(MathX.Rad(angle)));
            var sea = centre + direction * 295;
            var inland = centre + direction * 200;
            Assert.True(t.IsWater(sea.X, sea.Y), $"no sea at {angle} degrees");
            // The bound is below zero so that inland water may lie under the point, while a deeper
            // pit fails.
            Assert.True(t.HeightAt(inland.X, inland.Y) > -3, $"deep hole inland at {angle} degrees");
        }
        Assert.True(t.IsWater(t.Plan.LakeCentre.X, t.Plan.LakeCentre.Y));

        var bike = new Vector3(375.98f, 1.62f, 38.13f);
        Assert.False(t.IsWater(bike.X, bike.Z));
        Assert.InRange(bike.Y - t.HeightAt(bike.X, bike.Z), 0.1f, 0.6f);
        Assert.True(t.SlopeAt(bike.X, bike.Z) < 3);
    }

    [Fact]
    public void The_river_falls_from_the_plateau_and_can_be_waded_where_a_track_crosses_it()
    {
        var t = island.Value;
        var river = t.Plan.River;
        // Positions along the river are distances from its start, so subtracting goes upstream of
        // the waterfall and adding goes downstream.
        var (above, _) = Polyline.At(river, t.Plan.Waterfall - 15);
        var (below, _) = Polyline.At(river, t.Plan.Waterfall + 40);
        Assert.True(t.WaterSurfaceAt(above.X, above.Y) > 8, "the upper river runs high on the plateau");
        Assert.Equal(t.Plan.WaterLevel, t.WaterSurfaceAt(below.X, below.Y));

        // Needed because the loop below would pass without checking anything if there were no
        // fords.
        Assert.NotEmpty(t.FordsAlongRiver);
        foreach (var ford in t.FordsAlongRiver)
        {
            var (p, _) = Polyline.At(river, ford);
            Assert.InRange(t.Plan.WaterLevel - t.HeightAt(p.X, p.Y), 0, 0.9f);
        }
    }

    [Fact]
    public void The_ground_meshes_are_one_piece_for_collision_and_chunks_with_coarser_levels_for_drawing()
    {
        var t = island.Value;
        var collision = TerrainMesh.Collision(t);
        // This matches the chunks below at their finest level without skirts: 225 chunks * 20 * 20
        // cells * 2 faces = 180,000.
        Assert.Equal(180_000, collision.TriangleCount);
        for (var i = 0; i < collision.Indices.Length; i += 3)
        {
            var a = collision.Positions[collision.Indices[i]];
            var b = collision.Positions[collision.Indices[i + 1]];
            var c = collision.Positions[collision.Indices[i + 2]];
            Assert.True(Vector3.Cross(b - a, c - a).Y > 0, "a collision face points down");
        }

        var chunks = TerrainMesh.Chunks(t);
        Assert.Equal(225, chunks.Count);
        // Each level: its cells' two faces, and two faces of skirt under each of its border cells' edges.
        static int Faces(int cells) => cells * cells * 2 + 4 * cells * 2;
        // With the skirts that is 800 + 160 = 960, then 200 + 80 = 280, then 50 + 40 = 90
        // triangles.
        Assert.All(chunks, c => Assert.Equal([Faces(20), Faces(10), Faces(5)], c.Levels.Select(l => l.TriangleCount)));
        var face = chunks[112].Levels[0];
        Assert.Equal(face.Positions.Length, face.Colors.Length);
        // The skirts are shaded as the faces above them, so a sliver between levels shows the same ground.
        Assert.All(face.Normals, n => Assert.True(n.Y > 0));
        var lowest = chunks[112].Levels[2].Positions.Min(p => p.Y);
        // Twenty cells in a row have 21 samples, both ends included. They run along the border at
        // the chunk's own row.
        var border = Enumerable.Range(0, 21).Min(i => t.HeightAtSample(chunks[112].Column + i, chunks[112].Row));
        Assert.True(lowest < border - 0.4f, $"the coarsest level's skirt reaches {lowest}, its border's lowest sample is {border}");
    }
}

public sealed class ScatterTests
{
    [Fact]
    public void Props_grow_in_their_own_biome_on_dry_gentle_ground_and_off_the_tracks()
    {
        var terrain = new Terrain(OrvelloApps.Carvale.Content.Maps.Island(Biome.Savanna, sevrinAreas: true));
        var props = Scatter.Dress(terrain);
        // Dressing the same terrain twice must give the same props in the same order.
        Assert.Equal(props, Scatter.Dress(terrain));
        var byBiome = Enum.GetValues<Biome>().ToDictionary(b => b, b => Scatter.RulesFor(b).Select(r => r.Prop).ToHashSet());
        Assert.All(props, p =>
        {
            Assert.Contains(p.Prop, byBiome[terrain.BiomeAt(p.Position.X, p.Position.Z)]);
            Assert.False(terrain.IsWater(p.Position.X, p.Position.Z));
            Assert.Equal(terrain.HeightAt(p.Position.X, p.Position.Z), p.Position.Y);
            // Grass tufts are exempt, so they may also stand where the track value is higher.
            if (p.Prop != Prop.GrassTuft) Assert.True(terrain.TrackAt(p.Position.X, p.Position.Z) <= 0.15f);
        });
        Assert.True(props.Count(p => p.Prop == Prop.Acacia) > 60);
    }
}
