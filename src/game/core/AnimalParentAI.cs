namespace OrvelloApps.Carvale.Game;

/// <summary>
/// On the root of a creature scene (tag "Animal"): when the menu wakes it, the root moves under the hub's creature
/// root, its own scene is unloaded, and the creature set inside it comes to life.
/// </summary>
public sealed class AnimalParentAI : Component
{
    /// <summary>The name of this root's own scene.</summary>
    public string RemoveThisSceneName = "";
    /// <summary>The creature set, inactive until woken.</summary>
    public SceneObject ParentGameObj;
    public SceneObject? GameObj;
    public GameControlScripts? OurGameControl;

    public void WakeMeUp()
    {
        GameObj = World.FindWithTag(GameControlScripts.HubTag);
        if (GameObj == null) return;
        OurGameControl = GameObj.GetComponentInChildren<GameControlScripts>();
        if (OurGameControl == null) return;
        Transform.SetParent(OurGameControl.AnimalsObj.Transform);
        World.Scenes.UnloadAsync(RemoveThisSceneName);
        ParentGameObj.SetActive(true);
    }
}
