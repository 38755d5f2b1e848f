namespace OrvelloApps.Carvale.Game;

// Members this area needs; the owner folds them into the class.
public sealed partial class AIHumanCharacterController : Component
{
    public bool PistolCrossbowUnlocked;
    public bool MediKitsUnlocked;
    public bool ZipLineUnlocked;
    public bool GasCanisterUnlocked;
    public bool MinesUnlocked;
    public bool UnlimitedLogsUnlocked;
    public bool NightVisonUnlocked;

    public void Activate() { }

    public void SceneSetUp() { }

    public void TutorialSpawn() { }

    public void UsePistol() { }

    public void ItemVeiwClose() { }
}
