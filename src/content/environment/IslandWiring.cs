namespace OrvelloApps.Carvale.Content;

/// <summary>
/// What the logic scene takes from the main map once it is loaded: the scene state's spawn tables and ranges, and
/// the places and site numbers the ranger's pick-ups, chest and bottle use. Their models are in <c>Pickups</c>.
/// </summary>
public static partial class IslandWiring
{
    public const string FlockPointsName = "Flock points";

    /// <summary>The environment's island root, or null when the main map is not loaded.</summary>
    public static IslandData? Environment(World world) => world.FindFirst<IslandData>();

    /// <summary>The points of a table as transforms, in table order; empty without the main map.</summary>
    public static Transform[] Table(World world, string tableName) =>
        Environment(world)?.Transform.Find(IslandScene.PointsName)?.Find(tableName) is { } table ? [.. table.Children] : [];

    /// <summary>
    /// Fills the scene state's common table and its per-area ranges, the area tables, the crocodiles' banks, the
    /// camp as the one safe area, the flamingos' shallows, how many mounds and perches there are, and the flock points.
    /// </summary>
    public static void FillSceneState(SceneController state, World world)
    {
        if (Environment(world) is not { } island) return;
        var common = Table(world, IslandScene.CommonTableName);
        state.HumanSpawnTransform = common;
        state.SpawnOccupied = new bool[common.Length];
        (state.PerskSpawnMin, state.PerskSpawnMax) = (IslandPoints.SavannaMin, IslandPoints.SavannaMax);
        (state.ZuvoSpawnMin, state.ZuvoSpawnMax) = (IslandPoints.JungleMin, IslandPoints.JungleMax);
        (state.OlvaneSpawnMin, state.OlvaneSpawnMax) = (IslandPoints.SnowMin, IslandPoints.SnowMax);
        (state.CrocSpawnMin, state.CrocSpawnMax) = (IslandPoints.BankMin, IslandPoints.BankMax);
        (state.MorvidPerskSpawnMin, state.MorvidPerskSpawnMax) = (IslandPoints.SavannaMin, IslandPoints.CampMin);
        state.PerskSpawnTransform = common[IslandPoints.SavannaMin..IslandPoints.SavannaMax];
        state.ZuvoSpawnTransform = common[IslandPoints.JungleMin..IslandPoints.JungleMax];
        state.ZuvoLocalSpawnMax = state.ZuvoSpawnTransform.Length;
        state.OlvaneSpawnTransform = common[IslandPoints.SnowMin..IslandPoints.SnowMax];

        var camp = island.Transform.Find(Island.CampName)!;
        state.SafeAreaTransform = [camp];
        state.SafeAreaSize = [island.Island.Camp.Radius + SafeMargin];
        state.SafeAreaMax = 1;
        state.FlamingoSpawnTransform = Table(world, IslandScene.WadingTableName);
        state.FlamingoDest = Table(world, IslandScene.FlamingoLandingName)[0];

        // The mounds and perches themselves the in-game controller copies from the scenery holder.
        state.MeerkatSpawnMax = ScenearyItems.MeerkatMoundCount;
        state.BranchSpawnMax = ScenearyItems.BranchCount;

        var flocks = Table(world, FlockPointsName);
        state.MallardSpawnTransform = flocks[0];
        state.MallardFlyDestTransform = flocks[1];
        state.InsectorsaurusSpawnTransform = flocks[2];
        state.InsectorsaurusFlyDestTransform = flocks[3];
        state.BeeSpawnTransform = flocks[4];
        state.BeeFlyDestTransform = flocks[5];
        state.RaptorSpawnTransform = flocks[6];
        state.VelociraptorSpawnTransform = flocks[7];
        FillTarvoTables(state, world, island);
    }

    /// <summary>Metres round the camp's clearing that creatures keep out of.</summary>
    const float SafeMargin = 15;

    /// <summary>The flock and pack points the scene state moves: mallard, insect and bee spawn and destination, raptor and velociraptor.</summary>
    public const int FlockPoints = 8;

    /// <summary>For each slot of a table, the number of the site it belongs to, as the ranger's site-number tables hold it.</summary>
    public static int[] SlotSites(World world, Supply supply, SiteKind kind) =>
        Environment(world) is { } island ? [.. island.Island.Sites.Table(supply, kind).Select(s => s.Site)] : [];

    /// <summary>The treasure chest's 35 places and the daily bottle's place on the beach, for the ranger's content.</summary>
    public static (Transform[] chestPlaces, Transform? bottle) Finds(World world) =>
        (Table(world, IslandScene.ChestTableName), Table(world, IslandScene.BottlePlaceName).FirstOrDefault());
}
