namespace OrvelloApps.Carvale.Content;

/// <summary>
/// Every scene a build contains, by the name the loader asks for. The main map and its vegetation have their own
/// definitions; the other rows are still nearly empty until their content is written.
/// </summary>
public static class SceneCatalogue
{
    public const string CreatureTag = "Animal";

    /// <summary>Plants and trees around the menu's view, and the Tarvo map's tutorial ground.</summary>
    public static readonly string[] Vegetation =
    [
        "MainMenu - Plants", "MainMenu - Trees", "Tutorial - Tarvo",
        "MainMenu - All Plants", "MainMenu - All Plants Tarvo", "MainMenu - All Trees", "MainMenu - All Trees Tarvo",
    ];

    public static readonly string[] Environments = ["Scene", "Scene Tarvo", "Scene Morvid"];

    /// <summary>Creature sets; "AnimalsMorvid" holds the fort's survivors and their undead.</summary>
    public static readonly string[] CreatureSets = ["AnimalsMorvid", "AnimalsPersk", "AnimalsOlvane", "AnimalsDrask", "AnimalsQuendal"];

    /// <summary>The menu-and-logic scene: controllers, hub, scene state, quests, player and vehicles.</summary>
    public const string Logic = "MainMenu";

    public static readonly string[] ItemSets = ["ItemsQuendalItems", "ItemsOlvane", "ItemsPerskItems", "ItemsZuvoItems", "ItemsSevrinItems"];

    /// <summary>The main map's environment, and the same island as the fort editions load it.</summary>
    public const string MainMap = "Scene";
    public const string FortMap = "Scene Morvid";
    public const string TarvoMap = "Scene Tarvo";

    /// <summary>Every scene of a build of <paramref name="edition"/>; the island's scenes share one island dressed for it.</summary>
    public static IEnumerable<SceneDefinition> All(Edition edition)
    {
        var island = Island.For(edition);
        foreach (var name in Vegetation)
            yield return name switch
            {
                "MainMenu - Plants" => new VegetationScene(name, island, trees: false, nearCamp: true),
                "MainMenu - Trees" => new VegetationScene(name, island, trees: true, nearCamp: true),
                "MainMenu - All Plants" => new VegetationScene(name, island, trees: false, nearCamp: false),
                "MainMenu - All Trees" => new VegetationScene(name, island, trees: true, nearCamp: false),
                "MainMenu - All Plants Tarvo" => new VegetationScene(name, island, trees: false, nearCamp: false),
                "MainMenu - All Trees Tarvo" => new VegetationScene(name, island, trees: true, nearCamp: false, treeSets: true),
                _ => new NamedRootScene(name),
            };
        // The fort's map is the main island too; its fort is built apart from the island's own content. The Tarvo
        // editions' island is the Tarvo map.
        foreach (var name in Environments) yield return new IslandScene(name, island);
        foreach (var name in CreatureSets)
            yield return name switch
            {
                Creatures.AnimalsPerskScene.SceneName => new Creatures.AnimalsPerskScene(),
                Creatures.AnimalsQuendalScene.SceneName => new Creatures.AnimalsQuendalScene(),
                Creatures.AnimalsOlvaneScene.SceneName => new Creatures.AnimalsOlvaneScene(),
                Creatures.AnimalsDraskScene.SceneName => new Creatures.AnimalsDraskScene(),
                Creatures.AnimalsMorvidScene.SceneName => new Creatures.AnimalsMorvidScene(),
                _ => new CreatureSetScene(name),
            };
        yield return new MainMenuScene { Island = island, Edition = edition };
        foreach (var name in ItemSets) yield return new ShopItemsScene(name);
    }

    public static void Register(SceneManager scenes, Edition edition)
    {
        foreach (var definition in All(edition)) scenes.Register(definition);
    }
}

/// <summary>A scene whose one root object carries the scene's name.</summary>
public class NamedRootScene(string name) : SceneDefinition
{
    public override string Name => name;

    public override void Build(Scene scene) => BuildRoot(scene);

    protected SceneObject BuildRoot(Scene scene) => new(scene, Name);
}

/// <summary>
/// A creature scene: a root tagged "Animal" holding the creature set, which stays hidden until the menu wakes the
/// root and it moves under the hub's creature root.
/// </summary>
public class CreatureSetScene(string name) : NamedRootScene(name)
{
    public const string SetName = "Creature set";

    public override void Build(Scene scene)
    {
        var root = BuildRoot(scene);
        root.Tag = SceneCatalogue.CreatureTag;
        var set = new SceneObject(SetName, root.Transform);
        set.SetActive(false);
        var handOver = root.AddComponent<AnimalParentAI>();
        handOver.RemoveThisSceneName = Name;
        handOver.ParentGameObj = set;
    }
}
