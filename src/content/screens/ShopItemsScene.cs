using OrvelloApps.Carvale.Content.Creatures;
using OrvelloApps.Carvale.Content.Showcase;

namespace OrvelloApps.Carvale.Content;

/// <summary>
/// An edition's item scene, loaded once the menu stands: the creature carousel, made from one of each creature the
/// build's creature sets hold, so a species added to any set takes its place on the carousel. On creation its panel
/// moves under the menu's "ItemsAnimals" holder and the scene unloads itself.
/// </summary>
public sealed class ShopItemsScene(string name) : SceneDefinition
{
    /// <summary>The creature studio stands apart from the gear's, far out over the sea.</summary>
    public static readonly CarouselFrame CreatureFrame = new(new Vector3(-2400, 60, -2600), Radius: 14, CameraOffset: 11, CameraPitch: 4);

    ShopSounds? sounds;

    public override string Name => name;

    public override void Prepare() => sounds ??= MainMenuScene.MakeShopSounds();

    public override void Build(Scene scene)
    {
        var world = scene.World;
        var texts = TextTable.For(world.Preferences.GetInt(Languages.Key));
        var root = new SceneObject(scene, Name);
        var creatures = CreatureShowcase.FromCreatures(Creatures(world), ItemTable.GroupOf(world), (no, species) => NameOf(texts, no, species)).ToList<ShowcaseItem>();
        var panel = ShopPanel.Build(root.Transform, "Creature Shop", texts["Shop.CreaturesTitle"], CreatureFrame, creatures, texts, world.UI.Theme, sounds ?? MainMenuScene.MakeShopSounds(), PadScreen.Animals, offersVideo: true);
        OnlineSelect.Build(panel, texts, world.UI.Theme);
        OnlineAvatars.Build(world, panel, world.FindAll<AICharacterController>(), world.UI.Theme);
        root.AddComponent(new FindNewParent { ParentGameObj = panel.Object, GameManager = panel, RemoveThisSceneName = Name });
        if (panel.ItemsManager.ElementAtOrDefault(ItemTable.Beetles) is { } beetles) DisplaySwarm(beetles.Transform);
    }

    /// <summary>
    /// The beetles' own show beside their model: a harmless swarm bursting out of the ground at the model's feet and
    /// crawling to a point before it, again and again.
    /// </summary>
    static void DisplaySwarm(Transform item)
    {
        var mound = new SceneObject("Display mound", item).Transform;
        mound.LocalPosition = new Vector3(-0.6f, 0, -0.4f);
        var swarm = ScarabParts.Swarm<UpgradeScarabCharacterController>(item, "Display beetles", [mound], withColliders: false);
        var target = new SceneObject("Display target", item).Transform;
        target.LocalPosition = new Vector3(0.8f, 0, 0.9f);
        swarm.Ranger = target;
    }

    /// <summary>Every creature the loaded sets hold, by its shop number and working object.</summary>
    public static IEnumerable<(int ShopNo, SceneObject Code)> Creatures(World world) =>
    [
        .. world.FindAll<AICharacterController>().Select(c => (c.AnimalShopNo, c.Object)),
        .. world.FindAll<AIPteradactylCharacterController>().Select(c => (c.AnimalShopNo, c.Object)),
        .. world.FindAll<ADunkleFishCharacterController>().Select(c => (c.AnimalShopNo, c.Object)),
        .. world.FindAll<AIPythonCharacterController>().Select(c => (c.AnimalShopNo, c.Object)),
        .. world.FindAll<AIInsectCharacterController>().Select(c => (c.AnimalShopNo, c.Object)),
        .. world.FindAll<AIPerchCharacterController>().Select(c => (c.AnimalShopNo, c.Object)),
        // The beetle swarm is shown by one of its beetles.
        .. world.FindAll<AIScarabCharacterController>().Where(c => c is not UpgradeScarabCharacterController).Select(c => (c.AnimalShopNo, c.ScarabObj[0])),
        .. world.FindAll<MegaWormCharacterController>().Select(c => (c.AnimalShopNo, c.Object)),
        .. world.FindAll<AOctopusCharacterController>().Select(c => (c.AnimalShopNo, c.OctopusObj)),
        // A wading bird is shown on its feet.
        .. world.FindAll<AIFlamingoCharacterController>().Select(c => (c.AnimalShopNo, c.AnimalWalkObj)),
    ];

    /// <summary>
    /// A creature's shown name: its shop item's text, or its kind's or its species' text (the one the pause map
    /// shows), or else the name it is built under.
    /// </summary>
    public static string NameOf(TextTable texts, int shopNo, string species) =>
        ItemTable.Find(shopNo) is { Kind: ItemKind.Creature } item && TextTable.Keys.Contains(item.Key) ? texts[item.Key]
        : TextTable.Keys.Contains("Creature." + species) ? texts["Creature." + species]
        : TextTable.Keys.Contains(MainMenuScene.SpeciesKey(species)) ? texts[MainMenuScene.SpeciesKey(species)] : species;
}
