namespace OrvelloApps.Carvale.Game;

/// <summary>Moves its object under the object with a given tag, as soon as that object can be found.</summary>
public sealed class ParentObj : Component
{
    /// <summary>The tag of the parent to look for.</summary>
    public string ParentString = "";
    public bool Reset;
    public Transform? ResetTransform;
    public SceneObject? GameObj;

    protected override void Created() => FindParent();

    protected override void FirstFrame()
    {
        if (GameObj == null) FindParent();
        if (Reset && ResetTransform != null)
        {
            Transform.Position = ResetTransform.Position;
            Transform.Rotation = ResetTransform.Rotation;
        }
    }

    void FindParent()
    {
        GameObj = World.FindWithTag(ParentString);
        if (GameObj != null) Transform.SetParent(GameObj.Transform);
    }
}
