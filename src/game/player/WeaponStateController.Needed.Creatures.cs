namespace OrvelloApps.Carvale.Game;

// Members this area needs; the owner folds them into the class.
public sealed partial class WeaponStateController : Component
{
    public bool CompoundBowOn;
}
