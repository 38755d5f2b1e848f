using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Content;

public static partial class IslandWiring
{
    /// <summary>
    /// On the Tarvo map: its own spawn points, the jeep's tour points, the stampede's canyon and plain points, the
    /// wading birds' shallows, and the creature root for the canyon's two triggers.
    /// </summary>
    static void FillTarvoTables(SceneController state, World world, IslandData island)
    {
        if (island.Island.Terrain.Plan.Canyons.Length == 0) return;
        state.PerskTarvoSpawnTransform = Table(world, IslandScene.TarvoTableName);
        state.PerskJeepSpawnTransform = Table(world, IslandScene.JeepTourTableName);
        state.CanyonSpawnTransform = Table(world, IslandScene.CanyonTableName);
        state.CanyonSpawnMax = state.CanyonSpawnTransform.Length;
        state.CanyonSvannahTransform = Table(world, IslandScene.PlainTableName);
        state.CanyonSvannahMax = state.CanyonSvannahTransform.Length;
        state.FlamingoTarvoPerskSpawnTransform = state.FlamingoSpawnTransform;
        var canyon = island.Transform.Find(IslandScene.CanyonName)!;
        foreach (var trigger in canyon.Object.GetComponentsInChildren<CanyonRun>()) trigger.AnimalsObj = state.AnimalsObj;
        foreach (var trigger in canyon.Object.GetComponentsInChildren<CanyonRunOff>()) trigger.AnimalsObj = state.AnimalsObj;
    }
}
