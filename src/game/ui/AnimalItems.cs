namespace OrvelloApps.Carvale.Game;

/// <summary>On the menu object tagged "ItemsAnimals": the creature panel that an item scene hooks in.</summary>
public sealed class AnimalItems : Component
{
    public const string Tag = "ItemsAnimals";

    /// <summary>The creature panel's root object, and the panel.</summary>
    public SceneObject? AnimalItemsObj;
    public GameManager? GameManager;
    /// <summary>The menu's button that opens the creature panel, shown once a panel is hooked in.</summary>
    public SceneObject? ShopButtonObj;

    public void CloseItemsRuvivShop() => AnimalItemsObj?.SetActive(false);
}
