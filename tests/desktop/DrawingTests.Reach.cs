namespace OrvelloApps.Carvale.Tests.Desktop;

public sealed partial class DrawingTests
{
    /// <summary>A square of ground of its own, so it is drawn as an item with a small box.</summary>
    static void Tile(Scene scene, Vector3 centre, float half)
    {
        var b = new FacetBuilder();
        var (x, z) = (centre.X, centre.Z);
        b.Quad(new Vector3(x - half, centre.Y, z - half), new Vector3(x - half, centre.Y, z + half), new Vector3(x + half, centre.Y, z + half), new Vector3(x + half, centre.Y, z - half), Grass);
        var o = new SceneObject(scene, "Tile");
        o.AddComponent(new MeshRenderer { Mesh = b.Build("tile"), SharedMaterials = [new Material(Shader.LitFaceted)], CastShadows = false });
    }

    [DisplayFact]
    public void Small_items_within_reach_still_take_the_sun_s_shadow_and_a_blob_s()
    {
        var (world, scene) = FieldFromAbove();
        // Raised a little over the plane, so the tiles are what is seen: the block's shadow falls on the right one,
        // the blob's on the left one, and the one in the middle lies in the open.
        Tile(scene, new Vector3(1.3f, 0.05f, 0), 1);
        Tile(scene, new Vector3(-3, 0.05f, 0), 1);
        Tile(scene, new Vector3(-0.8f, 0.05f, 0), 0.6f);
        Block(scene, new Vector3(3, 3, 0), 1);
        var figure = new SceneObject(scene, "Figure");
        figure.Transform.Position = new Vector3(-3, 2, 0);
        figure.AddComponent(new BlobShadow { Radius = 1, Strength = 0.8f });
        var picture = Draw(world);
        var open = picture.At(Width / 2 - 12, Height / 2);
        var shadowed = picture.At(Width / 2 + 20, Height / 2);
        var blobbed = picture.At(Width / 2 - 47, Height / 2);
        Assert.True(shadowed.Y < open.Y * 0.8f, $"in the sun's shadow {shadowed}, in the open {open}");
        Assert.True(blobbed.Y < open.Y * 0.8f, $"under the blob {blobbed}, in the open {open}");
    }
}
