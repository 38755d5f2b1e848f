namespace OrvelloApps.Carvale.Game;

// Members this area needs; the owner folds them into the class.
public sealed partial class MainLoop
{
    public bool Tutorial;
    public float AwardCalc;

    public void ShotSomething()
    {
    }
}
