/*
 * Checks the finished island scene against the plan and terrain it was built from: ground, water,
 * shelters, pick-ups, building sites, vegetation and the cost of a view. Tests that just look
 * share one lazily built island through Map, while those that add objects and step the world build
 * their own, so that order does not matter. LandSamples supplies dry test points, DrawnHeight and
 * Barycentric read the ground back from the drawn triangles, and Drop puts a falling box into the
 * world.
 */
using OrvelloApps.Carvale.Content;
using OrvelloApps.Carvale.Content.Models;
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Tests.Content.Surroundings;

public sealed class IslandSceneTests
{
    /// <summary>
    /// Built once, on first use, because a whole island is needed by most of the tests here. A test
    /// that moves, adds or steps anything must make its own island, or later tests would see the
    /// change.
    /// </summary>
    static readonly Lazy<IslandWorld> shared = new(() => new IslandWorld());

    static IslandWorld Map => shared.Value;

    /// <summary>Dry points spread over the island on a coarse grid.</summary>
    static IEnumerable<Vector2> LandSamples(Terrain t)
    {
        // Off the cells' edges and diagonals: a ray straight down an edge of two triangles is met by neither.
        for (var x = t.Plan.Origin.X + 7.31f; x < t.Plan.Origin.X + t.Plan.Size; x += 23)
            for (var z = t.Plan.Origin.Y + 5.17f; z < t.Plan.Origin.Y + t.Plan.Size; z += 29)
                if (!t.IsWater(x, z) && t.HeightAt(x, z) > 0.3f) yield return new Vector2(x, z);
    }

    /// <summary>
    /// Takes the terrain's own height as the reference and compares three other accounts of the
    /// ground with it. The collider and the drawn mesh must agree within 0.02; the navigation grid
    /// gets 0.6, and is compared just where it calls the land walkable.
    /// </summary>
    [Fact]
    public void The_collider_the_drawn_chunks_and_the_navigation_grid_agree_on_the_ground()
    {
        var map = Map;
        var ground = LayerMask.Of(EnvironmentLayers.Ground);
        var chunks = map.World.FindAll<LodGroup>().Where(g => g.Object.Layer == EnvironmentLayers.Ground).ToList();
        Assert.Equal(225, chunks.Count);
        var samples = LandSamples(map.Terrain).ToList();
        // Guards against an empty pass: with few or no samples the loop below would prove little.
        Assert.True(samples.Count > 200);
        foreach (var p in samples)
        {
            // A sample is a plan position, so its Y holds the world's Z, here and in the helpers
            // below.
            var height = map.Terrain.HeightAt(p.X, p.Y);
            // From 120 down over a length of 200, the ray reaches to -80. The mask limits it to
            // the ground layer, so roofs, trunks and water cannot answer first.
            Assert.True(map.World.Physics.Raycast(new Vector3(p.X, 120, p.Y), -Vector3.UnitY, out var hit, 200, ground), $"no ground under {p}");
            Assert.Equal(height, hit.Point.Y, 0.02f);
            Assert.Equal(EnvironmentLayers.Ground, hit.Collider!.Object.Layer);

            // Where no drawn triangle covers the point this is NaN, which fails the comparison
            // below, so a hole in the mesh is caught as well as a wrong height.
            var drawn = DrawnHeight(chunks, p);
            Assert.Equal(height, drawn, 0.02f);
            if (map.Island.Navigation.IsWalkable(new Vector3(p.X, 0, p.Y), NavArea.Land))
                Assert.Equal(height, map.Island.Navigation.SurfaceHeight(p.X, p.Y), 0.6f);
        }
        // The world walks a copy of the island's grid, cell for cell, which it may change without touching the island.
        var walked = map.World.Navigation.Grid!;
        Assert.NotSame(map.Island.Navigation, walked);
        Assert.Equal(map.Island.Navigation.CellCount, walked.CellCount);
        // Samples the grid in strides to keep the comparison quick. In a grid 300 wide, cell 997
        // is x 97, z 3. As 997 is prime, the samples drift across the columns unless the width is
        // a multiple of it.
        for (var cell = 0; cell < walked.CellCount; cell += 997)
        {
            var (x, z) = (cell % walked.Width, cell / walked.Width);
            Assert.Equal(map.Island.Navigation.AreaAt(x, z), walked.AreaAt(x, z));
            Assert.Equal(map.Island.Navigation.HeightAt(x, z), walked.HeightAt(x, z));
        }
    }

    /// <summary>The height of the finest drawn triangle over a point.</summary>
    static float DrawnHeight(List<LodGroup> chunks, Vector2 p)
    {
        foreach (var chunk in chunks)
        {
            // Level 0 is the finest level, and its first renderer carries the ground mesh.
            var mesh = ((MeshRenderer)chunk.Levels[0].Renderers[0]).Mesh!;
            var b = mesh.Bounds;
            // A cheap rejection before the triangles are searched. The bounds are compared with
            // the sample directly, so chunk vertices are taken to be in world coordinates. A point
            // on a shared border passes for both chunks, and if the first has no triangle for it
            // the second is tried.
            if (p.X < b.Min.X || p.X > b.Max.X || p.Y < b.Min.Z || p.Y > b.Max.Z) continue;
            // The positions are read as a plain triangle list, three in a row for each triangle,
            // without an index.
            for (var i = 0; i < mesh.Positions.Length; i += 3)
                if (Barycentric(mesh.Positions[i], mesh.Positions[i + 1], mesh.Positions[i + 2], p) is { } y) return y;
        }
        return float.NaN;
    }

    /// <summary>
    /// Weighs the three corners by where the point lies in plan and blends their heights. For
    /// corners (0, 1, 0), (1, 2, 0) and (0, 3, 1) and the point (0.25, 0.25), the weights are 0.5,
    /// 0.25 and 0.25, and the height is 1.75. A point outside gets a negative weight and null.
    /// </summary>
    static float? Barycentric(Vector3 a, Vector3 b, Vector3 c, Vector2 p)
    {
        var d = (b.Z - c.Z) * (a.X - c.X) + (c.X - b.X) * (a.Z - c.Z);
        var u = ((b.Z - c.Z) * (p.X - c.X) + (c.X - b.X) * (p.Y - c.Z)) / d;
        var v = ((c.Z - a.Z) * (p.X - c.X) + (a.X - c.X) * (p.Y - c.Z)) / d;
        var w = 1 - u - v;
        // The small negative margin lets a point on an edge be found in spite of rounding. A
        // triangle with no area in plan makes the divisor zero, and the infinite or NaN weights
        // fail these tests, giving null.
        return u >= -1e-4f && v >= -1e-4f && w >= -1e-4f ? u * a.Y + v * b.Y + w * c.Y : null;
    }

    [Fact]
    public void Rays_at_the_water_hit_it_tagged_water_and_a_box_rests_on_land_but_sinks_through_the_lake()
    {
        // An island of its own, because boxes are dropped into it and the world is stepped.
        var map = new IslandWorld();
        var t = map.Terrain;
        var (upper, _) = Polyline.At(t.Plan.River, t.Plan.Waterfall - 20);
        // Three waters with their expected levels: the lake's centre, the river 20 short of the
        // waterfall, where the higher level applies, and a fixed place that shares the lake's
        // level.
        foreach (var (at, level) in new[] { (t.Plan.LakeCentre, t.Plan.WaterLevel), (upper, t.UpperRiverLevel), (new Vector2(-20.3f, -58.6f), t.Plan.WaterLevel) })
        {
            Assert.True(map.World.Physics.Raycast(new Vector3(at.X, 60, at.Y), -Vector3.UnitY, out var hit, 100), $"nothing under {at}");
            Assert.Equal(IslandScene.WaterTag, hit.Collider!.Object.Tag);
            Assert.Equal(Layers.Water, hit.Collider.Object.Layer);
            Assert.Equal(level, hit.Point.Y, 0.05f);
        }

        // Nearly level ground, so that the box settles where it lands and its resting height can
        // be predicted from the terrain.
        var land = LandSamples(t).First(p => t.SlopeAt(p.X, p.Y) < 5 && map.Island.Navigation.IsWalkable(new Vector3(p.X, 0, p.Y), NavArea.Land));
        var lake = t.Plan.LakeCentre;
        var onLand = Drop(map, land, t.HeightAt(land.X, land.Y) + 3);
        var inLake = Drop(map, lake, 3);
        for (var frame = 0; frame < 120; frame++) map.World.Step();
        // The box is 0.5 high, so at rest its centre stands 0.25 above the ground.
        Assert.Equal(t.HeightAt(land.X, land.Y) + 0.25f, onLand.Transform.Position.Y, 0.1f);
        // Water stops rays but must not carry bodies: the box has to end at least half a unit
        // below the surface.
        Assert.True(inLake.Transform.Position.Y < t.Plan.WaterLevel - 0.5f, "a body stood on the water's surface");
    }

    static RigidBody Drop(IslandWorld map, Vector2 at, float height)
    {
        var o = new SceneObject(map.Scene, "Box");
        o.Transform.Position = new Vector3(at.X, height, at.Y);
        o.AddComponent(new BoxCollider { Size = new Vector3(0.5f) });
        return o.AddComponent(new RigidBody { Mass = 1 });
    }

    [Fact]
    public void The_scenery_holder_is_tagged_and_every_list_it_hands_on_is_filled()
    {
        var items = Map.World.FindWithTag(ScenearyItems.Tag)!.GetComponent<ScenearyItems>()!;
        SceneObject[][] slots =
        [
            items.ShackGunClipObj, items.ShackGasCanObj, items.ShackMediKitObj, items.ShackQuestScrollObj,
            items.SupplyTentGunClipObj, items.SupplyTentGasCanObj, items.SupplyTentMediKitObj, items.SupplyTentQuestScrollObj,
        ];
        // The lists are as long as the shelters times their slots: seven shacks with 5, 5, 3 and
        // 4, and thirteen tents with 7, 7, 3 and 4. Changing the number of shelters or slots
        // changes these figures.
        Assert.Equal([35, 35, 21, 28, 91, 91, 39, 52], slots.Select(s => s.Length));
        Assert.All(slots.SelectMany(s => s), o => Assert.False(o.ActiveSelf));
        // No object may stand in two lists, or one pick-up would be handed out under two kinds.
        Assert.Equal(slots.Sum(s => s.Length), slots.SelectMany(s => s).Distinct().Count());
        Assert.Equal((7, 7, 13, 13), (items.ShacksObjs.Length, items.ShacksBrokenObjs.Length, items.TentsObjs.Length, items.TentsBrokenObjs.Length));
        // Of the twenty intact shelters just two stand at the start; the next check demands that
        // each shelter shows either its intact or its broken form, never both or neither.
        Assert.Equal(2, items.ShacksObjs.Concat(items.TentsObjs).Count(o => o.ActiveInHierarchy));
        Assert.All(items.ShacksObjs.Zip(items.ShacksBrokenObjs).Concat(items.TentsObjs.Zip(items.TentsBrokenObjs)), pair => Assert.NotEqual(pair.First.ActiveSelf, pair.Second.ActiveSelf));
        Assert.Equal(40, items.MeerkatMounds.Distinct().Count());
        Assert.All(items.BranchSpawnTransform, b => Assert.NotNull(b));
        Assert.Equal(70, items.BuildItemOn.Length);
        Assert.Equal(Map.Scene, items.WholeSceneObj.Scene);
    }

    [Fact]
    public void Camp_building_sites_stand_on_walkable_ground_clear_of_every_spawn_point()
    {
        var items = Map.World.FindWithTag(ScenearyItems.Tag)!.GetComponent<ScenearyItems>()!;
        var spawns = IslandWiring.Table(Map.World, IslandScene.CommonTableName);
        Assert.Equal(IslandPoints.Common, spawns.Length);
        // The ranger starts on a spawn point: one at a site would open its card, and his first shot would pay for a build.
        var sites = items.BuildItemOn.Take(IslandScene.CampBuildSites).Select(o => o!.Transform.Parent!.Position).ToList();
        // The camp's sites are the first entries of BuildItemOn, so the order in which that array
        // is filled matters. The positions compared are those of the entries' parents.
        Assert.All(sites, site =>
        {
            Assert.True(Map.Island.Navigation.IsWalkable(site, NavArea.Land), $"site at {site}");
            // Measured in plan, so a difference in height does not make a site count as clear.
            var nearest = spawns.Min(s => Vector2.Distance(new(s.Position.X, s.Position.Z), new(site.X, site.Z)));
            Assert.True(nearest >= IslandScene.ClearOfSpawns, $"site at {site} is {nearest} m from a spawn point");
        });
        Assert.Equal(sites.Count, sites.Distinct().Count());
    }

    [Fact]
    public void Every_collapsed_shelter_hidden_or_not_shows_its_masters_baked_patch()
    {
        var items = Map.World.FindWithTag(ScenearyItems.Tag)!.GetComponent<ScenearyItems>()!;
        Assert.False(items.MasterShackBrokenObj!.ActiveSelf);
        foreach (var (ruins, tag) in new[] { (items.ShacksBrokenObjs, ScenearyItems.BrokenShackTag), (items.TentsBrokenObjs, ScenearyItems.BrokenTentTag) })
        {
            // Makes sure the loop meets at least one hidden ruin of each kind; otherwise the
            // hidden case would pass untested.
            Assert.Contains(ruins, r => !r.ActiveSelf);
            foreach (var ruin in ruins)
            {
                Assert.Equal(tag, ruin.Tag);
                var r = ruin.GetComponent<MeshRenderer>()!;
                var atlas = Map.World.Rendering.Lightmaps[r.LightmapIndex];
                Assert.True(atlas.Holds(r.Mesh!), $"{ruin.Transform.Parent!.Object.Name} has no baked patch");
                // Ruins share the patch baked for their mesh, so the scale and offset must be
                // those the atlas holds for it, whether or not the ruin is showing.
                Assert.Equal(atlas.ScaleOffset(r.Mesh!), r.LightmapScaleOffset);
            }
        }
    }

    [Fact]
    public void Pick_ups_in_a_shack_lie_on_its_floor_within_reach_inside_its_walls()
    {
        var map = Map;
        var items = map.World.FindWithTag(ScenearyItems.Tag)!.GetComponent<ScenearyItems>()!;
        var shack = items.ShacksObjs[0];
        // Slots belong to a shack by sharing its parent, which picks the first shack's own out of
        // the lists that run over all of them.
        foreach (var slot in items.ShackGunClipObj.Concat(items.ShackMediKitObj).Where(s => s.Transform.Parent == shack.Transform.Parent))
        {
            var p = slot.Transform.Position;
            // A ray from above meets the shack's roof; one from inside the walls meets the floor the pick-up lies on.
            Assert.True(map.World.Physics.Raycast(p + new Vector3(0, 1, 0), -Vector3.UnitY, out var hit, 2));
            Assert.Equal(p.Y, hit.Point.Y, 0.02f);
            // 1.42 is just over the square root of two, so the limit is the distance from the
            // centre of a square floor to its corner.
            Assert.True(Vector3.Distance(p, shack.Transform.Position) < Shelters.ShackHalf * 1.42f);
        }
    }

    [Fact]
    public void Vegetation_is_instanced_on_the_ground_off_water_tracks_and_sites_and_trunks_are_solid()
    {
        var map = Map;
        var t = map.Terrain;
        // Every prop is drawn once close by, and its far copy (without shadows) once beyond: tiles show one level at a time.
        var tiles = map.World.FindAll<LodGroup>().Where(g => g.Object.Layer != EnvironmentLayers.Ground).ToList();
        // Greenery draws each level of detail as its own field over the same copies, tagged by model and level:
        // the nearest field of each model in a tile's level counts them.
        static string Model(InstancedMeshRenderer f) => f.Object.Tag == SceneObject.Untagged ? f.Object.Name : f.Object.Tag.TrimEnd('0', '1', '2');
        // Without the filter on the nearest distance, ten copies drawn at three levels of detail
        // would count as thirty. Grouping by model first lets each model have its own nearest
        // distance.
        int Copies(LodLevel level) => level.Renderers.Cast<InstancedMeshRenderer>().GroupBy(Model).Sum(g => g.Where(f => f.MinDistance == g.Min(x => x.MinDistance)).Sum(f => f.InstanceCount));
        Assert.Equal(map.Island.Props.Count, tiles.Sum(t => Copies(t.Levels[0])));
        // Grass has no far copy, so the second levels must add up to the props without it.
        Assert.Equal(map.Island.Props.Count(p => !PlantModels.LookOf(p.Prop).Grass), tiles.Where(t => t.Levels.Length > 1).Sum(t => Copies(t.Levels[1])));
        Assert.All(tiles.Where(t => t.Levels.Length > 1), t => Assert.All(t.Levels[1].Renderers, r => Assert.False(r.CastShadows)));
        var fields = map.World.FindAll<InstancedMeshRenderer>();
        foreach (var field in fields)
            foreach (var chunk in field.Chunks)
                foreach (var m in chunk.Instances)
                {
                    var p = m.Translation;
                    // No edge of the base hangs in the air: the ground all round it is at or above the prop's foot.
                    var size = field.Levels[0].Mesh.Bounds.Size;
                    // The length of the matrix's first row is the instance's scale along X, which
                    // brings the model's base radius to the size drawn. Grass gets radius zero, so
                    // its eight probes fall on one point.
                    var radius = field.Object.Layer == EnvironmentLayers.Grass ? 0 : VegetationScene.BaseRadius(size) * new Vector3(m.M11, m.M12, m.M13).Length();
                    // 0.785 is about an eighth of a full turn in radians, so the eight probes go
                    // once round the base.
                    for (var i = 0; i < 8; i++)
                        Assert.True(t.HeightAt(p.X + radius * MathF.Cos(i * 0.785f), p.Z + radius * MathF.Sin(i * 0.785f)) >= p.Y, $"{field.Object.Name} at {p} hangs over the ground");
                    // The foot may lie up to 2.5 below the ground at the centre, which leaves room
                    // to sink a prop on a slope until its downhill edge is covered.
                    Assert.True(t.HeightAt(p.X, p.Z) - p.Y is >= 0 and <= 2.5f, $"{field.Object.Name} at {p} is sunk");
                    Assert.False(t.IsWater(p.X, p.Z));
                    Assert.False(map.Island.Sites.Covers(p, 0));
                }
        var acacias = map.Island.Props.Count(p => p.Prop == Prop.Acacia);
        Assert.True(acacias > 100);
        // One collider for each acacia, counted by the object's name; renaming the colliders
        // breaks this count.
        Assert.Equal(acacias, map.World.FindAll<CapsuleCollider>().Count(c => c.Object.Name == "Acacia collider"));
        Assert.All(IslandWorld.Vegetation, name => Assert.NotEmpty(map.World.Scenes.Get(name)!.Roots[0].Transform.Children));
    }

    [Fact]
    public void A_view_from_the_ranger_s_height_at_the_camp_stays_near_the_triangle_budget_and_fog_ends_before_the_far_clip()
    {
        var map = new IslandWorld();
        // The camera stands 12 from the camp's centre towards negative Z. The island is the test's
        // own because the camera is added to it and the world is stepped before counting.
        var camera = map.Eye(map.Island.Camp.Centre + new Vector2(0, -12), yaw: -30, farClip: 180);
        map.World.Step();
        var triangles = IslandWorld.Triangles(camera);
        // The lower bound matters too: a view that drew next to nothing would otherwise pass as
        // cheap.
        Assert.InRange(triangles, 15_000, 70_000);
        // The fog must be complete before 180, the camera's far clip, or distant things would
        // vanish in plain sight.
        Assert.True(map.World.Rendering.Settings.FogEnd < camera.FarClip);
        Assert.NotNull(map.World.Rendering.Sun);
        Assert.True(map.World.Rendering.Sun!.Shadows);
    }
}
