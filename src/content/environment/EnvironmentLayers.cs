namespace OrvelloApps.Carvale.Content;

/// <summary>
/// The layers the environment puts its objects on: the ground (which the ranger, creatures and shots meet), the
/// standing scenery (trees, rocks, shelters) and the grass, which a camera may cull nearer than the rest.
/// Water lies on the built-in water layer, which no body collides with, so nothing stands on its surface.
/// </summary>
public static class EnvironmentLayers
{
    public const int Ground = Layers.FirstOwn;
    public const int Scenery = Layers.FirstOwn + 1;
    public const int Grass = Layers.FirstOwn + 2;

    /// <summary>Names the layers and lets bodies fall through the water's surface onto the bed below it.</summary>
    public static void SetUp(World world)
    {
        var names = world.Physics.LayerNames;
        names.Name(Ground, "Ground");
        names.Name(Scenery, "Scenery");
        names.Name(Grass, "Grass");
        for (var layer = 0; layer < Layers.Count; layer++) world.Physics.IgnoreLayerCollision(Layers.Water, layer);
    }

    /// <summary>Per-layer cull distances for a camera of far clip <paramref name="farClip"/>: grass ends well before the rest.</summary>
    public static float[] CullDistances(float farClip)
    {
        var distances = new float[Camera.LayerCount];
        distances[Grass] = MathF.Min(farClip, PlantModels.LookOf(Prop.GrassTuft).FarDistance);
        return distances;
    }
}
