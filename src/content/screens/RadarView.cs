using OrvelloApps.Carvale.Content.Models;

namespace OrvelloApps.Carvale.Content;

/// <summary>
/// What only the radar's camera draws: the island's map laid flat far below the ground, the ranger's dot and the
/// north needle, and a dot on every creature it marks. Every other camera leaves the layer out.
/// </summary>
public static class RadarView
{
    public const int Layer = 30;

    /// <summary>What any camera but the radar's draws: every layer but the radar's.</summary>
    public static int OtherCameras => LayerMask.Everything.Without(Layer).Value;

    static readonly Vector3 Cream = Palette.Hex("#fff8e8");
    static readonly Vector3 Ink = Palette.Hex("#2b2118");

    // One mesh and one material serve every creature of every world: nothing changes them once made.
    static readonly Mesh markerMesh = Dot("Creature dot", 2.8f, 1.9f, Cream, Ink);
    static readonly Material markerMaterial = new(Shader.Unlit, "Creature dot");

    /// <summary>A creature's dot on the radar, riding on its transform.</summary>
    public static SceneObject Marker(Transform creature)
    {
        var marker = new SceneObject("Radar Marker", creature) { Layer = Layer };
        marker.AddComponent(new MeshRenderer { Mesh = markerMesh, SharedMaterials = [markerMaterial], CastShadows = false });
        return marker;
    }

    /// <summary>A flat disc of <paramref name="core"/> inside a ring of <paramref name="rim"/>, seen from above.</summary>
    public static Mesh Dot(string name, float radius, float coreRadius, Vector3 rim, Vector3 core)
    {
        var m = new ShapeBuilder();
        m.Rod(Vector3.Zero, new Vector3(0, 0.1f, 0), radius, 12, rim);
        m.Rod(new Vector3(0, 0.1f, 0), new Vector3(0, 0.2f, 0), coreRadius, 12, core);
        return m.Build(name);
    }
}
