namespace OrvelloApps.Carvale.Game;

/// <summary>An event target that brings an object into view.</summary>
public sealed class DeleteMe : Component
{
    public SceneObject DestoryObjects;

    public void TreeUpdate() => DestoryObjects.SetActive(true);
}
