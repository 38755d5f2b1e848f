/*
 * Bakes light into an atlas for small hand-made meshes and reads it back face by face, and checks
 * the distance band in which an instanced field offers a mesh. Shelf supplies the geometry for
 * both tests.
 */
namespace OrvelloApps.Carvale.Tests.Engine.Rendering;

public sealed class LightmapTests
{
    static readonly BakeLight noon = new(Vector3.UnitY, new Vector3(1), new Vector3(0.4f), new Vector3(0.1f));

    /// <summary>Two flat squares, facing up, one a metre above the other: the top one shades half of the lower's faces.</summary>
    static Mesh Shelf()
    {
        // Two triangles wound to face up, with no shared vertices, so face n is vertices 3n to 3n
        // + 2: faces 0 and 1 lie open, 2 and 3 lie under the upper square, 4 and 5 are that
        // square.
        Vector3[] quad(float y, float x0) => [new(x0, y, 0), new(x0, y, 1), new(x0 + 1, y, 1), new(x0, y, 0), new(x0 + 1, y, 1), new(x0 + 1, y, 0)];
        var positions = quad(0, 0).Concat(quad(0, 1)).Concat(quad(1, 1)).ToArray();
        var mesh = new Mesh { Positions = positions, Indices = [.. Enumerable.Range(0, positions.Length)] };
        mesh.Changed();
        return mesh;
    }

    [Fact]
    public void Faces_in_the_shade_of_their_own_mesh_get_only_sky_light_and_each_mesh_its_own_patch()
    {
        var shelf = Shelf();
        var other = Shelf();
        var atlas = LightmapAtlas.Bake([shelf, other], noon);

        var open = atlas.LightAt(shelf, 0);
        var shaded = atlas.LightAt(shelf, 2);
        var top = atlas.LightAt(shelf, 4);
        Assert.True(open.X > 1.1f, $"open {open}");
        Assert.True(shaded.X < 0.5f, $"shaded {shaded}");
        Assert.True(top.X > open.X - 0.01f);

        Assert.NotEqual(atlas.ScaleOffset(shelf), atlas.ScaleOffset(other));
        Assert.Equal(3 / (float)LightmapAtlas.Size, atlas.ScaleOffset(shelf).X);
        Assert.False(atlas.Holds(new Mesh()));
    }

    [Fact]
    public void A_chunk_nearer_than_a_fields_least_distance_is_left_to_the_finer_level()
    {
        var field = new InstancedMeshRenderer { MinDistance = 20, Levels = [new InstanceLevel(Shelf(), 60)] };
        Assert.Null(field.MeshAt(10, 1));
        Assert.NotNull(field.MeshAt(30, 1));
        // The second argument scales the band: at 0.5 the limits of 20 and 60 act as 10 and 30, so
        // 15 falls inside.
        Assert.NotNull(field.MeshAt(15, 0.5f));
        Assert.Null(field.MeshAt(70, 1));
    }
}
