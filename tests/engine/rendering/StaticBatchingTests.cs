/*
 * Builds a small group of renderers under a moved and turned root, combines it, and checks that
 * the merged mesh draws its vertices where the separate ones were and that unlike or hidden pieces
 * are left out.
 */
namespace OrvelloApps.Carvale.Tests.Engine.Rendering;

public class StaticBatchingTests
{
    [Fact]
    public void Alike_renderers_are_drawn_as_one_in_place_and_the_rest_are_left_alone()
    {
        var f = new RenderingFixture();
        var wood = new Material(Shader.LitFaceted, "Wood");
        var root = new SceneObject(f.Scene, "Camp");
        root.Transform.Position = new Vector3(0, 0, 20);
        // With the root both moved and turned, a vertex left in the wrong space would land visibly
        // elsewhere.
        root.Transform.Rotation = Euler.ToQuaternion(0, 90, 0);
        MeshRenderer Piece(string name, Vector3 local, Material material)
        {
            var r = f.Box(Vector3.Zero, material: material, name: name);
            r.Transform.SetParent(root.Transform);
            r.Transform.LocalPosition = local;
            // The box is made at the world's origin, so its local pose is set after parenting to
            // place it relative to the root.
            r.Transform.LocalRotation = Quaternion.Identity;
            return r;
        }
        var a = Piece("a", new Vector3(2, 0, 0), wood);
        var b = Piece("b", new Vector3(0, 0, 3), wood);
        var odd = Piece("odd", Vector3.Zero, new Material(Shader.LitFaceted, "Stone"));
        var hidden = Piece("hidden", Vector3.Zero, wood);
        hidden.Object.SetActive(false);

        var combined = Assert.Single(StaticBatching.Combine(root));

        Assert.False(a.IsEnabled || b.IsEnabled);
        Assert.True(odd.IsEnabled);
        // Three vertices each from a and b; the hidden piece, though also of wood, would have made
        // it nine. Zip below stops at the shorter list, so the count has to be checked first.
        Assert.Equal(6, combined.Mesh!.Positions.Length);
        // Each copied vertex lands where the original drew it.
        var expected = new[] { a, b }.SelectMany(r => r.Mesh!.Positions.Select(p => r.Transform.TransformPoint(p)));
        var drawn = combined.Mesh.Positions.Select(p => combined.Transform.TransformPoint(p));
        Assert.All(expected.Zip(drawn), pair => Assert.True(Vector3.Distance(pair.First, pair.Second) < 1e-4f, $"{pair.First} drawn at {pair.Second}"));
        f.Step();
        Assert.Equal(["Stone", "Wood"], f.Camera.View.Opaque.Select(i => i.Material.Name).Order());
    }
}
