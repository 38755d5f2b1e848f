namespace OrvelloApps.Carvale.Game;

public sealed partial class AIHumanCharacterController
{
    public bool FireHeldDown;
    public float PressedEndTime;
    public bool CompoundFired;
    public bool CrossbowFired;

    /// <summary>Camera offset (y, z) behind a hand weapon.</summary>
    const float HandWeaponCameraY = 0.4f;
    const float HandWeaponCameraZ = -2.2f;

    /// <summary>The fire action shoots the selected hand weapon, except from the jeep's seat.</summary>
    void ReadFireKey()
    {
        if (player.GetButtonDown("A") && !RangerInJeep) ShootSelected();
    }

    /// <summary>Selects the pistol: the other weapons put away, the camera behind the shoulder.</summary>
    public void UsePistol()
    {
        var weapons = OurWeaponStateController;
        weapons.PistolCrossbowOn = false;
        weapons.CompoundBowOn = false;
        OurShooterGameCamera.camOffset = OurShooterGameCamera.camOffset with { Y = HandWeaponCameraY, Z = HandWeaponCameraZ };
        HumanShadow?.SetActive(true);
        if (HumanMaterial != null) HumanRenderer.SharedMaterial = HumanMaterial;
        PistolCrossbowObj?.SetActive(false);
        CompoundBowObj?.SetActive(false);
        CrossbowFired = false;
        CompoundFired = false;
        OurShooterGameCamera.CompoundBowOn = false;
        weapons.CrossbowReload();
        GunFireGUIObj?.SetActive(true);
        ItemVeiwClose();
    }

    /// <summary>The pistol at game start, with the body hidden until the start shows it again.</summary>
    public void ResetUsePistol()
    {
        UsePistol();
        HumanShadow?.SetActive(false);
        HumanRenderer.IsEnabled = false;
        HumanObj.SetActive(true);
        OurArmIK.weaponAdjustment = 0;
    }

    public void ItemVeiwClose() => ItemsView = false;
}
