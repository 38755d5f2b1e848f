namespace OrvelloApps.Carvale.Game;

/// <summary>
/// In an additively loaded item scene: on creation its panel root moves under the menu's object tagged
/// "ItemsAnimals", becomes the menu's creature panel, and the scene itself is unloaded.
/// </summary>
public sealed class FindNewParent : Component
{
    public SceneObject ParentGameObj;
    public GameManager GameManager;
    public string RemoveThisSceneName = "";
    public AnimalItems? AnimalItems;

    protected override void Created()
    {
        var holder = World.FindWithTag(Game.AnimalItems.Tag);
        if (holder == null) return;
        AnimalItems = holder.GetComponentInChildren<AnimalItems>(includeHidden: true);
        ParentGameObj.Transform.SetParent(holder.Transform);
        if (AnimalItems == null) return;
        AnimalItems.AnimalItemsObj = ParentGameObj;
        AnimalItems.GameManager = GameManager;
        AnimalItems.ShopButtonObj?.SetActive(true);
        World.Scenes.UnloadAsync(RemoveThisSceneName);
    }
}
