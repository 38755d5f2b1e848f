namespace OrvelloApps.Carvale.Engine;

public sealed partial class RenderingWorld
{
    readonly List<LightmapAtlas> lightmaps = [];

    /// <summary>The baked lightmaps, by the index a renderer's <see cref="Renderer.LightmapIndex"/> names.</summary>
    public IReadOnlyList<LightmapAtlas> Lightmaps => lightmaps;

    /// <summary>Adds a baked atlas and returns its index.</summary>
    public int AddLightmap(LightmapAtlas atlas)
    {
        lightmaps.Add(atlas);
        return lightmaps.Count - 1;
    }
}
