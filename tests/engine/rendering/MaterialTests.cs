/*
 * Checks how renderers share or copy materials, and what a shader gives to a material made from
 * it. Reading Material gives a renderer its own copy, while SharedMaterial hands back the common
 * instance.
 */
namespace OrvelloApps.Carvale.Tests.Engine.Rendering;

public sealed class MaterialTests
{
    [Fact]
    public void A_renderer_s_own_material_is_a_copy_made_once_and_the_shared_one_reaches_every_user()
    {
        var f = new RenderingFixture();
        var shared = new Material(Shader.LitFaceted, "hide") { Color = new Vector4(1, 0, 0, 1) };
        var a = f.Box(Vector3.Zero, material: shared);
        var b = f.Box(Vector3.Zero, material: shared);

        // The first read makes the copy and later reads return that same one, so a change to it
        // leaves the shared material red.
        var own = a.Material!;
        own.Color = new Vector4(0, 1, 0, 1);
        Assert.Same(own, a.Material);
        Assert.NotSame(shared, own);
        Assert.Equal(new Vector4(1, 0, 0, 1), shared.Color);
        Assert.Same(shared, b.SharedMaterial);

        // Set after the copy was made, so it reaches b through the shared instance but not a's
        // copy, which still reads 0.
        shared.SetFloat("_Glossiness", 0.5f);
        Assert.Equal(0.5f, b.SharedMaterial!.GetFloat("_Glossiness"));
        Assert.Equal(0f, a.Material!.GetFloat("_Glossiness"));
    }

    [Fact]
    public void A_copied_object_makes_its_own_material_rather_than_sharing_its_template_s_copy()
    {
        var f = new RenderingFixture();
        var template = f.Box(Vector3.Zero);
        template.Material!.Color = new Vector4(0.5f, 0.5f, 0.5f, 1);
        var copy = f.World.Instantiate(template.Object).GetComponent<MeshRenderer>()!;
        // The template's own copy becomes the new object's shared material, so the next read of
        // Material must copy again or the template would change colour too.
        Assert.Same(template.Material, copy.SharedMaterial);
        copy.Material!.Color = Vector4.Zero;
        Assert.Equal(new Vector4(0.5f, 0.5f, 0.5f, 1), template.Material!.Color);
    }

    [Fact]
    public void Shaders_are_found_by_name_and_set_the_queue_a_material_starts_in()
    {
        Assert.Same(Shader.DriftingFog, Shader.Find("Carvale/Effect/DriftingFog"));
        Assert.Null(Shader.Find("Missing/Shader"));
        Assert.Equal(EffectPass.NightVision, ImageEffect.NightVision(Vector4.One).Shader.Pass);
        var m = new Material(Shader.Fade);
        Assert.True(m.IsTransparent);
        // The queue decides transparency, not the shader: a number below the blended range makes
        // even a Fade material opaque.
        m.RenderQueue = 1999;
        Assert.False(m.IsTransparent);
        m.MainTextureOffset = new Vector2(0.05f, 0.05f);
        Assert.Equal(new Vector4(1, 1, 0.05f, 0.05f), m.TextureTransform(Material.MainTextureName));
    }
}
