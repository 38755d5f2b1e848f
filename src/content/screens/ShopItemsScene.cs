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
        var creatures = CreatureShowcase.FromCreatures(world.FindAll<AICharacterController>(), ItemTable.GroupOf(world), species => NameOf(texts, species)).ToList<ShowcaseItem>();
        var panel = ShopPanel.Build(root.Transform, "Creature Shop", texts["Shop.CreaturesTitle"], CreatureFrame, creatures, texts, world.UI.Theme, sounds ?? MainMenuScene.MakeShopSounds());
        OnlineSelect.Build(panel, texts, world.UI.Theme);
        OnlineAvatars.Build(world, panel, world.FindAll<AICharacterController>(), world.UI.Theme);
        root.AddComponent(new FindNewParent { ParentGameObj = panel.Object, GameManager = panel, RemoveThisSceneName = Name });
    }

    /// <summary>A species' shown name: its text when the texts have one, else the name it is built under.</summary>
    static string NameOf(TextTable texts, string species) =>
        TextTable.Keys.Contains("Creature." + species) ? texts["Creature." + species] : species;
}
