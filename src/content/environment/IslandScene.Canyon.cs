using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Content;

public sealed partial class IslandScene
{
    public const string TarvoTableName = "Tarvo spawn points";
    public const string JeepTourTableName = "Jeep tour points";
    public const string CanyonTableName = "Canyon points";
    public const string PlainTableName = "Plain points";
    public const string CanyonName = "Canyon";

    /// <summary>The triggers stand where the walls have risen to their full height, inside each end.</summary>
    const float TriggerDepth = 4, TriggerHeight = 8, TriggerMargin = 6;

    /// <summary>
    /// The Tarvo map's own tables, and across its canyon the two triggers the jeep drives through: the entry, which
    /// sets off the stampede, and the far end, which ends it.
    /// </summary>
    static void BuildCanyon(Transform root, ScenearyItems items, Island map)
    {
        var plan = map.Terrain.Plan;
        if (plan.Canyons.Length == 0) return;
        var points = root.Find(PointsName)!;
        var p = map.Points;
        Table(points, TarvoTableName, p.TarvoTable);
        Table(points, JeepTourTableName, p.JeepTourTable);
        Table(points, CanyonTableName, p.CanyonTable);
        Table(points, PlainTableName, p.PlainTable);

        var canyon = plan.Canyons[0];
        var holder = new SceneObject(CanyonName, root);
        items.CanyonRunObj = holder;
        var length = Polyline.Length(canyon.Path);
        Trigger(holder.Transform, "Canyon entry", map.Terrain, canyon, Canyon.MouthLength).AddComponent<CanyonRun>();
        Trigger(holder.Transform, "Canyon far end", map.Terrain, canyon, length - Canyon.MouthLength).AddComponent<CanyonRunOff>();
    }

    static SceneObject Trigger(Transform parent, string triggerName, Terrain terrain, Canyon canyon, float along)
    {
        var (at, direction) = Polyline.At(canyon.Path, along);
        var o = new SceneObject(triggerName, parent) { Layer = Layers.IgnoreRaycast };
        o.Transform.SetPositionAndRotation(new Vector3(at.X, terrain.HeightAt(at.X, at.Y), at.Y), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(direction.X, direction.Y)));
        o.AddComponent(new BoxCollider
        {
            IsTrigger = true,
            Size = new Vector3(canyon.FloorWidth + TriggerMargin * 2, TriggerHeight, TriggerDepth),
            Center = new Vector3(0, TriggerHeight / 2 - 1, 0),
        });
        return o;
    }
}
