using OrvelloApps.Carvale.Content.Models;

namespace OrvelloApps.Carvale.Content;

/// <summary>
/// The collapsed shacks and tents share one baked light: a hidden master of each ruin carries the bake, and the
/// scenery's start-up hands its patch to every ruin tagged as its copy.
/// </summary>
public sealed partial class IslandScene
{
    public const string RuinMastersName = "Ruin masters";

    (Mesh shack, Mesh tent, LightmapAtlas light)? ruins;

    void PrepareRuins()
    {
        if (ruins != null) return;
        var shack = Shelters.ShackCollapsed();
        var tent = Shelters.TentCollapsed();
        ruins = (shack, tent, LightmapAtlas.Bake([shack, tent], VegetationScene.NoonBake, $"{Name} ruins lightmap"));
    }

    /// <summary>The two masters, showing so the hand-over finds them by tag, their renderers off; the shack's hides itself afterwards.</summary>
    void BuildRuinMasters(Transform root, ScenearyItems items, Material material)
    {
        var (shack, tent, light) = ruins!.Value;
        var index = root.Object.World.Rendering.AddLightmap(light);
        var holder = new SceneObject(RuinMastersName, root);
        SceneObject Master(string name, string tag, Mesh mesh)
        {
            var o = new SceneObject(name, holder.Transform) { Tag = tag };
            var r = Draw(o, mesh, material);
            r.LightmapIndex = index;
            r.LightmapScaleOffset = light.ScaleOffset(mesh);
            r.IsEnabled = false;
            return o;
        }
        items.MasterShackBrokenObj = Master("Collapsed shack master", ScenearyItems.BrokenShackMasterTag, shack);
        Master("Collapsed tent master", ScenearyItems.BrokenTentMasterTag, tent);
    }
}
