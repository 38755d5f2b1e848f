namespace OrvelloApps.Carvale.Game;

// Members this area needs; the owner folds them into the class.
public sealed partial class GunAimer : Component
{
    /// <summary>The last shot's first-ray hit while "OnFire" is being broadcast.</summary>
    public RaycastHit RayHitSomething;
}
