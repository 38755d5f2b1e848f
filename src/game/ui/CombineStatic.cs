namespace OrvelloApps.Carvale.Game;

/// <summary>Combines the scenery under an object into static batches when it is created.</summary>
public sealed class CombineStatic : Component
{
    public SceneObject OurObj;

    protected override void Created() => StaticBatching.Combine(OurObj);
}
