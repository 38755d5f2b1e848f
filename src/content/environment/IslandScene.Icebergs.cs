using OrvelloApps.Carvale.Content.Models;

namespace OrvelloApps.Carvale.Content;

public sealed partial class IslandScene
{
    /// <summary>Degrees between candidate places round the shore, and how far out to sea they lie, in metres.</summary>
    const float IcebergStep = 9;
    const float IcebergOffshoreMin = 24, IcebergOffshoreMax = 48;
    /// <summary>Depth of sea an iceberg needs under it, in metres.</summary>
    const float IcebergDepth = 3;

    /// <summary>Icebergs in the sea off the snow's shore, where the map lies in snow: a landmark seen from the coast.</summary>
    static void BuildIcebergs(Transform root, Terrain terrain, Material material)
    {
        var plan = terrain.Plan;
        SceneObject? group = null;
        var placed = 0;
        for (var angle = 0f; angle < 360; angle += IcebergStep)
        {
            var direction = new Vector2(MathF.Cos(MathX.Rad(angle)), MathF.Sin(MathX.Rad(angle)));
            var shore = plan.IslandCentre + direction * terrain.ShoreRadius(plan.IslandCentre + direction);
            var offshore = IcebergOffshoreMin + (IcebergOffshoreMax - IcebergOffshoreMin) * Models.Noise.Unit(31, (int)angle);
            var at = shore + direction * offshore;
            if (!InsideGrid(plan, at) || terrain.BiomeAt(shore.X, shore.Y) != Biome.Snow) continue;
            if (terrain.HeightAt(at.X, at.Y) > plan.WaterLevel - IcebergDepth || Models.Noise.Unit(32, (int)angle) < 0.35f) continue;
            group ??= new SceneObject("Icebergs", root) { Layer = EnvironmentLayers.Scenery };
            var width = 7 + 8 * Models.Noise.Unit(33, (int)angle);
            var o = Place(new SceneObject($"Iceberg {placed}", group.Transform) { Layer = EnvironmentLayers.Scenery },
                new Vector3(at.X, plan.WaterLevel, at.Y), angle * 7);
            Draw(o, Iceberg.Make(placed % 5, width, width * (0.45f + 0.35f * Models.Noise.Unit(34, (int)angle))), material);
            placed++;
        }
    }

    static bool InsideGrid(MapPlan plan, Vector2 p) =>
        p.X > plan.Origin.X && p.Y > plan.Origin.Y && p.X < plan.Origin.X + plan.Size && p.Y < plan.Origin.Y + plan.Size;
}
