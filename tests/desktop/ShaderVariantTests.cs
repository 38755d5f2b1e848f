using OrvelloApps.Carvale.Desktop;

namespace OrvelloApps.Carvale.Tests.Desktop;

[Collection(DisplayCollection.Name)]
public sealed class ShaderVariantTests
{
    /// <summary>
    /// A variant that fails to build (a uniform declared twice where two defines meet, say) fails here rather than
    /// in the middle of play, where a renderer first asks for it.
    /// </summary>
    [DisplayFact]
    public void Every_variant_of_the_scene_shaders_the_renderer_can_ask_for_compiles_and_links()
    {
        var variants = GlRenderer.SceneVariants();
        // The list is the renderer's own: swaying copies under the sun's shadow and blob shadows, a skinned body
        // with baked light, and the ground's splat, each lit or not, all among them.
        static bool Has(IEnumerable<string[]> sets, params string[] defines) => sets.Any(s => s.Order().SequenceEqual(defines.Order()));
        var lit = variants.Where(v => v.File == "lit.glsl").Select(v => v.Defines).ToList();
        Assert.True(Has(lit, "INSTANCED", "WIND", "SHADOWS", "BLOBS"));
        Assert.True(Has(lit, "SKINNED", "LIGHTMAPPED", "BLOBS"));
        Assert.True(Has(lit, "TERRAIN", "TEXTURED", "SHADOWS"));
        Assert.True(Has(lit, "INSTANCED", "WIND", "WAVE", "SHADOWS"));
        Assert.Contains(variants, v => v.File == "depth.glsl" && v.Defines.SequenceEqual(["INSTANCED"]));
        Assert.Contains(variants, v => v.File == "sky.glsl" && v.Defines.SequenceEqual(["MOON", "STARS"]));
        Assert.Contains(variants, v => v.File == "sky.glsl" && v.Defines.SequenceEqual(["MOON", "STARS", "GLOWS"]));

        using var window = Window.Open(new WindowOptions { Hidden = true, Width = 64, Height = 64 });
        using var renderer = new GlRenderer(window.Gl);
        var failures = new List<string>();
        foreach (var (file, defines) in variants)
        {
            try { renderer.Build(file, defines); }
            catch (InvalidOperationException e) { failures.Add($"{file} [{string.Join(", ", defines)}]: {e.Message}"); }
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }
}
