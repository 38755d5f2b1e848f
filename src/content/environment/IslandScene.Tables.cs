/*
 * Turns the island's point tables into scene objects that the game logic later finds by name and
 * reads by index. Each table becomes a named object under "Points" with one child per point, which
 * is the path IslandWiring.Table follows to get its transforms. Meerkat mounds and perches stand
 * outside that group and are handed over through ScenearyItems instead. Names and point order
 * therefore both matter to the wiring.
 */
using OrvelloApps.Carvale.Content.Models;

namespace OrvelloApps.Carvale.Content;

public sealed partial class IslandScene
{
    public const string PointsName = "Points";
    public const string CommonTableName = "Spawn points";
    public const string ChestTableName = "Chest places";
    public const string WadingTableName = "Wading places";
    public const string WaterTableName = "Water points";
    public const string OctopusTableName = "Octopus points";
    public const string BeetleTableName = "Beetle mounds";
    public const string PortalTableName = "Portal points";
    public const string BottlePlaceName = "Bottle place";
    public const string FlamingoLandingName = "Flamingo landing";

    /// <summary>
    /// Kept as a vector so MoundMesh can scale it for the darker rod.
    /// </summary>
    static readonly Vector3 Dirt = Palette.Hex("#8a6a48");

    /// <summary>The tables as empty objects (a point is an object's position and yaw), the mounds and the perches.</summary>
    static void BuildTables(Transform root, ScenearyItems items, Island map, Material material)
    {
        var points = new SceneObject(PointsName, root);
        var p = map.Points;
        // FillSceneState cuts this table into savanna, jungle, snow and bank ranges by the
        // IslandPoints indices, so its points must stay in that order.
        Table(points.Transform, CommonTableName, p.CommonTable);
        Table(points.Transform, ChestTableName, p.ChestTable);
        Table(points.Transform, WadingTableName, p.WadingTable);
        Table(points.Transform, WaterTableName, p.WaterTable);
        Table(points.Transform, OctopusTableName, p.OctopusTable);
        Table(points.Transform, BeetleTableName, p.BeetleTable);
        Table(points.Transform, PortalTableName, p.PortalTable);
        // The flocks' and packs' points start on points of their areas; the scene state moves them every game.
        Table(points.Transform, IslandWiring.FlockPointsName,
        [
            p.CommonTable[IslandPoints.JungleMin], p.CommonTable[IslandPoints.JungleMin + 1], p.CommonTable[IslandPoints.JungleMin + 2], p.CommonTable[IslandPoints.JungleMin + 3],
            p.CommonTable[IslandPoints.SavannaMin], p.CommonTable[IslandPoints.SavannaMin + 1],
            p.CommonTable[IslandPoints.JungleMin + 4], p.CommonTable[IslandPoints.JungleMin + 5],
        ]);

        // One mesh serves every mound; only position and yaw differ.
        var mound = MoundMesh();
        var mounds = new SceneObject("Meerkat mounds", root) { Layer = EnvironmentLayers.Scenery };
        items.MeerkatMoundsObj = mounds;
        // The loop counts the table, while FillSceneState takes the number of mounds from
        // ScenearyItems.MeerkatMoundCount, so a change to one needs the other. The branches below
        // follow the same pattern with BranchCount.
        for (var i = 0; i < p.MeerkatTable.Count; i++)
        {
            var o = Place(new SceneObject($"Mound {i}", mounds.Transform) { Layer = EnvironmentLayers.Scenery }, p.MeerkatTable[i].Position, p.MeerkatTable[i].Yaw);
            Draw(o, mound, material);
            items.MeerkatMounds[i] = o;
        }
        // Perches are bare transforms with nothing drawn.
        var branches = new SceneObject("Branches", root);
        items.PerskBranches = branches;
        for (var i = 0; i < p.BranchTable.Count; i++)
            items.BranchSpawnTransform[i] = Place(new SceneObject($"Branch {i}", branches.Transform), p.BranchTable[i].Position, p.BranchTable[i].Yaw).Transform;

        // The wading birds' shared landing place starts on the first shallows and moves with every take-off.
        Table(points.Transform, FlamingoLandingName, [p.WadingTable[0]]);
        // The bottle washes up on the beach below the camp; the ranger's daily bottle is put there.
        Table(points.Transform, BottlePlaceName, [map.Bottle]);
    }

    static void Table(Transform parent, string tableName, IReadOnlyList<MapPoint> points)
    {
        // Children are added in list order, and that order is the index readers use: in the flock
        // points, child 0 is the mallards' spawn and child 6 the raptors'. An empty list still
        // makes the table object, with no children.
        var table = new SceneObject(tableName, parent);
        for (var i = 0; i < points.Count; i++) Place(new SceneObject($"{tableName} {i}", table.Transform), points[i].Position, points[i].Yaw);
    }

    static Mesh MoundMesh()
    {
        var m = new ShapeBuilder();
        // Starts 0.15 below the origin, so the mound's foot is sunk beneath its point.
        m.Rod(new Vector3(0, -0.15f, 0), new Vector3(0, 0.32f, 0), 0.75f, 8, Dirt, 0.2f);
        // The narrow dark rod ends at 0.33, just 0.01 above the mound's end at 0.32, so it shows
        // on top instead of being buried or level with it.
        m.Rod(new Vector3(0, 0.31f, 0), new Vector3(0, 0.33f, 0), 0.14f, 6, Dirt * 0.3f);
        return m.Build("Meerkat mound");
    }
}
