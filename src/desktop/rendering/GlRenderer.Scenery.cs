using Silk.NET.OpenGL;

namespace OrvelloApps.Carvale.Desktop;

/// <summary>
/// Scenery's own ways of being drawn: the ground tiles each painted layer of its splat atlas; at the lowest
/// settings a baked renderer takes its light from its lightmap (one texel per face) instead of working out the
/// sun and the sky; above them, plants and trees sway in the wind.
/// </summary>
public sealed unsafe partial class GlRenderer
{
    const int LightmapUnit = 2;

    /// <summary>The extra variant of the lit shader an item needs, if any.</summary>
    static string? SceneryDefine(World world, RenderItem item)
    {
        var rendering = world.Rendering;
        if (item.Material.GetFloat(SceneryShading.SplatName) > 0) return TerrainDefine;
        if (rendering.Quality.LowestSettings)
            return Baked(world, item.Renderer) != null ? LightmappedDefine : null;
        return item.Material.GetFloat(SceneryShading.WindName) > 0 ? WindDefine : null;
    }

    static LightmapAtlas? Baked(World world, Renderer r) =>
        r.LightmapIndex >= 0 && r.LightmapIndex < world.Rendering.Lightmaps.Count ? world.Rendering.Lightmaps[r.LightmapIndex] : null;

    void SetScenery(World world, GlProgram p, RenderItem item, string? define)
    {
        switch (define)
        {
            case LightmappedDefine:
                var atlas = Baked(world, item.Renderer)!;
                BindTexture(LightmapUnit, textures.Handle(atlas.Texture, false));
                p.Set("uLightmap", LightmapUnit);
                p.Set("uLightmapST", item.Renderer.LightmapScaleOffset);
                // The bake's light follows the light of the moment, so dusk and night darken it too.
                p.Set("uLightmapLevel", LightmapAtlas.Brightness(light.SunColor, light.AmbientSky) / MathF.Max(atlas.Level, 1e-3f));
                break;
            case TerrainDefine:
                p.Set("uSplatStride", SceneryShading.SplatStride);
                break;
            case WindDefine:
                p.Set("uWind", item.Material.GetFloat(SceneryShading.WindName));
                break;
        }
    }
}
