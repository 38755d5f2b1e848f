/*
 * Exercises the sharing of baked lightmap values between tagged renderers, plus two small
 * components that write fixed lightmap values and publish a light's direction. xUnit makes a new
 * instance for each test, so every test gets its own world with one empty scene. The scene tests
 * arrange objects through Piece, add the component under test, call world.Step() once and then
 * read the renderers back. The table test runs no frame and reads the static pair tables directly.
 */
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Tests.Game.Environs;

public sealed class LightmapSharingTests
{
    readonly OrvelloApps.Carvale.Engine.World world = new(3);
    readonly Scene scene;

    public LightmapSharingTests() => scene = world.Scenes.Create("light");

    /// <summary>
    /// Derives the X of the scale-offset from the index, so a copy that took the index but not the
    /// offset is caught: index 4 gives X 0.6, index 5 gives 0.7, and the default -1 gives 0.1.
    /// Without a parent the object is placed straight into the scene.
    /// </summary>
    MeshRenderer Piece(string name, string tag, int index = -1, Transform? parent = null)
    {
        var o = parent == null ? new SceneObject(scene, name) : new SceneObject(name, parent);
        o.Tag = tag;
        return o.AddComponent(new MeshRenderer { LightmapIndex = index, LightmapScaleOffset = new Vector4(0.1f * (index + 2), 0.1f, 0.2f, 0.3f) });
    }

    [Fact]
    public void Copies_take_their_levels_master_light_the_third_avocado_its_near_masters_and_hidden_copies_keep_their_own()
    {
        var holder = new SceneObject(scene, "Lightmapping trees") { Tag = LightmapTrees.HolderTag };
        var near = Piece("C master", "AvacadoTree_C_MasterLod0", 4, holder.Transform);
        var palmFar = Piece("palm master 2", "CoconutPalm_AMasterLod2", 5, holder.Transform);
        // No Lod1 master of this tree exists here, so c1 can reach index 4 only through the Lod0
        // master. The palm copy must find the Lod2 master, index 5.
        var copies = new[] { Piece("c0", "AvacadoTree_C_LOD0"), Piece("c1", "AvacadoTree_C_LOD1"), Piece("p2", "CoconutPalm_ALOD2") };
        // Shares its tag with c1 and differs by being inactive before the step, so staying at -1
        // shows that inactive copies are passed over.
        var hidden = Piece("hidden", "AvacadoTree_C_LOD1");
        hidden.Object.SetActive(false);
        // A copy tag with no master in the scene must be left at -1 without failing.
        var orphan = Piece("no master", "Canopy_ALod0");
        new SceneObject(scene, "Trees").AddComponent<LightmapTrees>();
        world.Step();

        Assert.All(copies[..2], c => Assert.Equal((near.LightmapIndex, near.LightmapScaleOffset), (c.LightmapIndex, c.LightmapScaleOffset)));
        Assert.Equal((palmFar.LightmapIndex, palmFar.LightmapScaleOffset), (copies[2].LightmapIndex, copies[2].LightmapScaleOffset));
        Assert.Equal(-1, hidden.LightmapIndex);
        Assert.Equal(-1, orphan.LightmapIndex);
        Assert.Null(world.FindWithTag(LightmapTrees.HolderTag));
        Assert.True(holder.IsDestroyed);
    }

    [Fact]
    public void The_tables_pair_every_level_in_order()
    {
        // The totals catch a row or level dropped from either table; the length check below keeps
        // every copy level matched to a master at the same position.
        Assert.Equal(51, LightmapPlants.Pairs.Sum(r => r.Copies.Length));
        Assert.Equal(35, LightmapTrees.Pairs.Sum(r => r.Copies.Length));
        Assert.Equal(("BanaPlantAMasterLod2", "BanaLod2"), (LightmapPlants.Pairs[0].Masters[2], LightmapPlants.Pairs[0].Copies[2]));
        Assert.All(LightmapPlants.Pairs.Concat(LightmapTrees.Pairs), r => Assert.Equal(r.Masters.Length, r.Copies.Length));
    }

    [Fact]
    public void Scenery_pieces_share_their_first_parts_light_and_collapsed_shelters_end_as_they_began()
    {
        var boulder = new SceneObject(scene, "Boulder") { Tag = "Boulder_BMaster" };
        // Part 0 starts with index 2 and the other three with -1, so all four reading 2 proves the
        // spread from the first part.
        var parts = Enumerable.Range(0, 4).Select(i => Piece($"part {i}", "Untagged", i == 0 ? 2 : -1, boulder.Transform)).ToArray();
        var rockFace = new SceneObject(scene, "Rock face") { Tag = ScenearyItems.RockFaceMasterTag };
        var lonely = Piece("only part", "Untagged", 1, rockFace.Transform);
        // Stays at -1 although the first part of the rock face has index 1, unlike the boulder's
        // parts.
        var second = Piece("second part", "Untagged", -1, rockFace.Transform);

        var shackMaster = Piece("shack master", ScenearyItems.BrokenShackMasterTag, 6);
        var ruins = new[] { Piece("ruin 0", ScenearyItems.BrokenShackTag), Piece("ruin 1", ScenearyItems.BrokenShackTag) };
        // The inactive ruin must still receive index 6 and must end inactive, hence the [true,
        // false] check after the step.
        ruins[1].Object.SetActive(false);
        var zip = new SceneObject(scene, "Zip line");
        var items = new SceneObject(scene, "Items").AddComponent<ScenearyItems>();
        items.ShacksBrokenObjs = [.. ruins.Select(r => r.Object)];
        items.TentsBrokenObjs = [];
        items.MasterShackBrokenObj = shackMaster.Object;
        items.ZipLine = zip;
        world.Step();

        Assert.All(parts, p => Assert.Equal(2, p.LightmapIndex));
        Assert.Equal(-1, second.LightmapIndex);
        Assert.NotNull(lonely);
        Assert.All(ruins, r => Assert.Equal(6, r.LightmapIndex));
        Assert.Equal([true, false], ruins.Select(r => r.Object.ActiveSelf));
        Assert.False(shackMaster.Object.ActiveSelf);
        Assert.False(zip.ActiveSelf);
    }

    [Fact]
    public void Fixed_values_and_the_light_direction_are_set_as_given()
    {
        var r = Piece("join", "Untagged");
        new SceneObject(scene, "Join").AddComponent(new IslandJoin { OurRenderer = [r], IndexNo = 3, TileX = 0.5f, TileY = 0.25f, OffSetX = 0.1f, OffSetY = 0.2f });
        var sun = new SceneObject(scene, "Bump");
        sun.Transform.Rotation = Euler.ToQuaternion(90, 0, 0);
        sun.AddComponent(new BumpLightMap { lightColor = new Vector4(1, 0.5f, 0.25f, 1) });
        world.Step();

        // Tiling fills X and Y and the offset fills Z and W, in that order.
        Assert.Equal((3, new Vector4(0.5f, 0.25f, 0.1f, 0.2f)), (r.LightmapIndex, r.LightmapScaleOffset));
        var dir = world.Rendering.Globals.GetColor(BumpLightMap.DirectionName);
        Assert.Equal(1, dir.Y, 3);
        Assert.Equal(new Vector4(1, 0.5f, 0.25f, 1), world.Rendering.Globals.GetColor(BumpLightMap.ColorName));
    }
}
