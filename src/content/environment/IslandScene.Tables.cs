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
    public const string ChestName = "Treasure chest";
    public const string BonesName = "Bones";
    public const string BottleName = "Bottle";

    /// <summary>Bones thrown out by a dying creature: numbered from 1, four of them.</summary>
    public const int BoneCount = 4;

    static readonly Vector3 Dirt = Palette.Hex("#8a6a48");

    /// <summary>The tables as empty objects (a point is an object's position and yaw), the mounds and perches, and the finds.</summary>
    static void BuildTables(Transform root, ScenearyItems items, Island map, Material material)
    {
        var points = new SceneObject(PointsName, root);
        var p = map.Points;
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

        var mound = MoundMesh();
        var mounds = new SceneObject("Meerkat mounds", root) { Layer = EnvironmentLayers.Scenery };
        items.MeerkatMoundsObj = mounds;
        for (var i = 0; i < p.MeerkatTable.Count; i++)
        {
            var o = Place(new SceneObject($"Mound {i}", mounds.Transform) { Layer = EnvironmentLayers.Scenery }, p.MeerkatTable[i].Position, p.MeerkatTable[i].Yaw);
            Draw(o, mound, material);
            items.MeerkatMounds[i] = o;
        }
        var branches = new SceneObject("Branches", root);
        items.PerskBranches = branches;
        for (var i = 0; i < p.BranchTable.Count; i++)
            items.BranchSpawnTransform[i] = Place(new SceneObject($"Branch {i}", branches.Transform), p.BranchTable[i].Position, p.BranchTable[i].Yaw).Transform;

        BuildChest(root, p.ChestTable[0], material);
        BuildBones(root, material);
        Draw(Place(new SceneObject(BottleName, root) { Layer = EnvironmentLayers.Scenery }, map.Bottle.Position, map.Bottle.Yaw), Pickups.Bottle(), material);
    }

    static void Table(Transform parent, string tableName, IReadOnlyList<MapPoint> points)
    {
        var table = new SceneObject(tableName, parent);
        for (var i = 0; i < points.Count; i++) Place(new SceneObject($"{tableName} {i}", table.Transform), points[i].Position, points[i].Yaw);
    }

    /// <summary>
    /// The chest with its lid on a hinge, its two clips ("TreasureChestClosed", "TreasureChestOpen") and its four
    /// rewards (gun clip, gas can, medikit, bolts) inside, hidden until it opens. It stands at its first place; each game moves it.
    /// </summary>
    static void BuildChest(Transform root, MapPoint at, Material material)
    {
        var chest = Place(new SceneObject(ChestName, root) { Layer = EnvironmentLayers.Scenery }, at.Position, at.Yaw);
        Draw(chest, Pickups.ChestBody(), material);
        var box = chest.AddComponent<BoxCollider>();
        box.Size = new Vector3(Pickups.ChestWidth, Pickups.ChestBodyHeight, Pickups.ChestDepth);
        box.Center = new Vector3(0, Pickups.ChestBodyHeight / 2, 0);
        var lid = new SceneObject(LidName, chest.Transform) { Layer = EnvironmentLayers.Scenery };
        lid.Transform.LocalPosition = new Vector3(0, Pickups.ChestBodyHeight, Pickups.ChestDepth / 2);
        Draw(lid, Pickups.ChestLid(), material);
        var clips = chest.AddComponent<ClipPlayer>();
        clips.AddClip(new ClipBuilder(ChestClosedClip, 0.1f, WrapMode.Once).Rotate(0, LidName, Vector3.Zero).Rotate(0.1f, LidName, Vector3.Zero).Build());
        clips.AddClip(new ClipBuilder(ChestOpenClip, 1.2f, WrapMode.Once).Rotate(0, LidName, Vector3.Zero).Rotate(0.5f, LidName, new Vector3(80, 0, 0)).Rotate(1.2f, LidName, new Vector3(105, 0, 0)).Build());
        Mesh[] rewards = [Pickups.GunClip(), Pickups.GasCan(), Pickups.MediKit(), Pickups.Bolts()];
        for (var i = 0; i < rewards.Length; i++)
        {
            var reward = new SceneObject($"Reward {i}", chest.Transform) { Layer = EnvironmentLayers.Scenery };
            reward.Transform.LocalPosition = new Vector3(-0.3f + 0.2f * i, 0.12f, 0);
            Draw(reward, rewards[i], material);
            reward.SetActive(false);
        }
    }

    public const string LidName = "Lid";
    public const string ChestClosedClip = "TreasureChestClosed";
    public const string ChestOpenClip = "TreasureChestOpen";

    /// <summary>The bones a kill throws out: bodies that tumble and come to rest, hidden until thrown.</summary>
    static void BuildBones(Transform root, Material material)
    {
        var bones = new SceneObject(BonesName, root);
        var mesh = Pickups.BoneMesh();
        for (var i = 1; i <= BoneCount; i++)
        {
            var bone = new SceneObject($"Bone {i}", bones.Transform) { Layer = EnvironmentLayers.Scenery };
            Draw(bone, mesh, material);
            var capsule = bone.AddComponent<CapsuleCollider>();
            capsule.Direction = CapsuleAxis.X;
            capsule.Radius = 0.05f;
            capsule.Height = 0.46f;
            bone.AddComponent<RigidBody>().Mass = 0.4f;
            bone.SetActive(false);
        }
    }

    static Mesh MoundMesh()
    {
        var m = new ShapeBuilder();
        m.Rod(new Vector3(0, -0.15f, 0), new Vector3(0, 0.32f, 0), 0.75f, 8, Dirt, 0.2f);
        m.Rod(new Vector3(0, 0.31f, 0), new Vector3(0, 0.33f, 0), 0.14f, 6, Dirt * 0.3f);
        return m.Build("Meerkat mound");
    }
}
