namespace OrvelloApps.Carvale.Game;

// Members this area needs; the owner folds them into the class.
public sealed partial class MenuMainLoop : Component
{
    public bool Multiplayer;
    public float DrawDistanceNo;
}
