namespace OrvelloApps.Carvale.Game;

/// <summary>
/// Gives scattered copies the baked light of their model's one master: its lightmap slot and the patch of it
/// (scale-offset), so every copy shows the same light as the master without being baked itself.
/// </summary>
public static class LightmapSharing
{
    /// <summary>One row of a table: a model's master tags and copies tags, level of detail by level.</summary>
    public readonly record struct Row(string[] Masters, string[] Copies);

    public static void Give(Renderer to, Renderer from)
    {
        to.LightmapIndex = from.LightmapIndex;
        to.LightmapScaleOffset = from.LightmapScaleOffset;
    }

    /// <summary>
    /// Copies the light of the one object tagged <paramref name="master"/> to every active object tagged
    /// <paramref name="copies"/>; a missing master skips the pair.
    /// </summary>
    public static void CopyPair(World world, string master, string copies)
    {
        if (world.FindWithTag(master)?.GetComponent<Renderer>() is not { } source) return;
        foreach (var copy in world.FindAllWithTag(copies))
            if (copy.GetComponent<Renderer>() is { } r) Give(r, source);
    }

    public static void CopyAll(World world, IEnumerable<Row> rows)
    {
        foreach (var row in rows)
            for (var level = 0; level < row.Copies.Length; level++) CopyPair(world, row.Masters[level], row.Copies[level]);
    }

    /// <summary>Children 1 and on of each object tagged <paramref name="tag"/> take child 0's light; one with too few children is skipped.</summary>
    public static void ChildrenFromFirst(World world, string tag, int lastChild)
    {
        foreach (var piece in world.FindAllWithTag(tag))
        {
            var t = piece.Transform;
            if (t.ChildCount <= lastChild || t.GetChild(0).Object.GetComponent<Renderer>() is not { } source) continue;
            for (var i = 1; i <= lastChild; i++)
                if (t.GetChild(i).Object.GetComponent<Renderer>() is { } r) Give(r, source);
        }
    }

    /// <summary>Deactivates and destroys the holder of the masters, once their light is handed on.</summary>
    public static void RemoveHolder(World world, string tag)
    {
        if (world.FindWithTag(tag) is not { } holder) return;
        holder.SetActive(false);
        world.Destroy(holder);
    }

    /// <summary>A row whose tags end in the level's digit: <c>stem0</c>, <c>stem1</c>…</summary>
    public static Row Levels(string master, string copies, int levels) =>
        new([.. Enumerable.Range(0, levels).Select(i => $"{master}{i}")], [.. Enumerable.Range(0, levels).Select(i => $"{copies}{i}")]);
}

/// <summary>Hands the plants' baked light from their masters to their copies at start-up, then removes the masters.</summary>
public sealed class LightmapPlants : Component
{
    public const string HolderTag = "LightmappingPlants";

    public SceneObject? GameObj;
    public Renderer? OurMasterRenderer;
    public List<SceneObject> GameObjs = [];

    public static readonly LightmapSharing.Row[] Pairs =
    [
        LightmapSharing.Levels("BanaPlantAMasterLod", "BanaLod", 3),
        LightmapSharing.Levels("BanaPlantBMasterLod", "BanaBLod", 3),
        LightmapSharing.Levels("SmallPalm_AMasterLod", "SmallPalm_ALod", 3),
        LightmapSharing.Levels("SmallPalm_BMasterLod", "SmallPalm_BLod", 3),
        LightmapSharing.Levels("BananaPlant_SmallMasterLod", "BananaPlant_SmallLod", 3),
        LightmapSharing.Levels("BirdOfParadise_AMasterLod", "BirdOfParadise_ALod", 3),
        LightmapSharing.Levels("BirdOfParadise_BMasterLod", "BirdOfParadise_BLod", 3),
        LightmapSharing.Levels("Frecynetia_AMasterLod", "Frecynetia_ALod", 3),
        LightmapSharing.Levels("Frecynetia_BMasterLod", "Frecynetia_BLod", 3),
        LightmapSharing.Levels("GroundCover_AMasterLod", "GroundCover_ALod", 2),
        LightmapSharing.Levels("GroundCover_BMasterLod", "GroundCover_BLod", 2),
        LightmapSharing.Levels("GroundCover_CMasterLod", "GroundCover_CLod", 2),
        LightmapSharing.Levels("Konahuahnui_AMasterLod", "Konahuahnui_ALod", 3),
        LightmapSharing.Levels("Konahuahnui_BMasterLod", "Konahuahnui_BLod", 3),
        LightmapSharing.Levels("MediumBush_AMasterLod", "MediumBush_ALod", 3),
        LightmapSharing.Levels("MediumBush_BMasterLod", "MediumBush_BLod", 3),
        LightmapSharing.Levels("Sanchezia_AMasterLod", "Sanchezia_ALod", 3),
        LightmapSharing.Levels("Sanchezia_BMasterLod", "Sanchezia_BLod", 3),
    ];

    protected override void Created() => ChangeLightMapsPlants();

    public void ChangeLightMapsPlants()
    {
        LightmapSharing.CopyAll(World, Pairs);
        LightmapSharing.RemoveHolder(World, HolderTag);
    }
}

/// <summary>Hands the trees' baked light from their masters to their copies at start-up, then removes the masters.</summary>
public sealed class LightmapTrees : Component
{
    public const string HolderTag = "LightmappingTrees";

    public SceneObject? GameObj;
    public Renderer? OurMasterRenderer;
    public List<SceneObject> GameObjs = [];

    public static readonly LightmapSharing.Row[] Pairs =
    [
        LightmapSharing.Levels("AvacadoTree_A_MasterLod", "AvacadoTree_A_LOD", 2),
        LightmapSharing.Levels("AvacadoTree_B_MasterLod", "AvacadoTree_B_LOD", 2),
        // The third avocado's far copies take the near master's light: it has no far master.
        new(["AvacadoTree_C_MasterLod0", "AvacadoTree_C_MasterLod0"], ["AvacadoTree_C_LOD0", "AvacadoTree_C_LOD1"]),
        LightmapSharing.Levels("BabyTree_AMasterLod", "BabyTree_ALod", 3),
        LightmapSharing.Levels("BabyTree_BMasterLod", "BabyTree_BLod", 3),
        LightmapSharing.Levels("Bamboo_ClusterMasterLod", "Bamboo_ClusterLod", 3),
        LightmapSharing.Levels("Canopy_AMasterLod", "Canopy_ALod", 2),
        LightmapSharing.Levels("CoconutPalm_AMasterLod", "CoconutPalm_ALOD", 3),
        LightmapSharing.Levels("CoconutPalm_BMasterLod", "CoconutPalm_BLOD", 3),
        LightmapSharing.Levels("CoconutPalm_CMasterLod", "CoconutPalm_CLOD", 3),
        LightmapSharing.Levels("CoconutPalmSkinnyMasterLod", "CoconutPalmSkinnyLOD", 3),
        LightmapSharing.Levels("QuercusTree_B_MasterLod", "QuercusTree_B_LOD", 2),
        LightmapSharing.Levels("QuercusTree_C_MasterLod", "QuercusTree_C_LOD", 2),
        LightmapSharing.Levels("QuercusTree_D_MasterLod", "QuercusTree_D_LOD", 2),
    ];

    protected override void Created() => ChangeLightMapsTrees();

    public void ChangeLightMapsTrees()
    {
        LightmapSharing.CopyAll(World, Pairs);
        LightmapSharing.RemoveHolder(World, HolderTag);
    }
}

/// <summary>Sets fixed baked-light values on the listed renderers at start-up.</summary>
public sealed class ShareLightmap : Component
{
    public Renderer[] OurRenderer = [];
    public int IndexNo;
    public float TileX = 1, TileY = 1, OffSetX, OffSetY;

    protected override void Created() => Fixed.Apply(OurRenderer, IndexNo, TileX, TileY, OffSetX, OffSetY);
}

/// <summary>The same fixed values, for the pieces where the island's parts join.</summary>
public sealed class IslandJoin : Component
{
    public Renderer[] OurRenderer = [];
    public int IndexNo;
    public float TileX = 1, TileY = 1, OffSetX, OffSetY;

    protected override void Created() => Fixed.Apply(OurRenderer, IndexNo, TileX, TileY, OffSetX, OffSetY);
}

static class Fixed
{
    public static void Apply(Renderer[] renderers, int index, float tileX, float tileY, float offsetX, float offsetY)
    {
        foreach (var r in renderers)
        {
            r.LightmapIndex = index;
            r.LightmapScaleOffset = new Vector4(tileX, tileY, offsetX, offsetY);
        }
    }
}

/// <summary>Publishes the baked light's direction, colour and specular cube to the lightmap shaders every frame.</summary>
public sealed class BumpLightMap : Component
{
    public Vector4 lightColor = Vector4.One;
    public Texture? specularBake;

    public const string DirectionName = "_LightmapDir";
    public const string ColorName = "_LightmapColor";
    public const string CubeName = "_SpecCube";

    protected override void Frame()
    {
        var globals = World.Rendering.Globals;
        var f = Transform.Forward;
        globals.SetColor(DirectionName, new Vector4(-f.X, -f.Y, -f.Z, 1));
        globals.SetColor(ColorName, lightColor);
        globals.SetTexture(CubeName, specularBake);
    }
}
