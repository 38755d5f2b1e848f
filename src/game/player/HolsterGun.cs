namespace OrvelloApps.Carvale.Game;

/// <summary>Keeps a figure's gun away: asks to holster when enabled and every frame, so it takes effect as soon as it may.</summary>
public sealed class HolsterGun : Component
{
    public WeaponStateController WeaponStateController;

    protected override void Enabled() => WeaponStateController.HolsterGun();

    protected override void Frame() => WeaponStateController.HolsterGun();
}

/// <summary>Holsters its figure's gun every frame while it is drawn.</summary>
public sealed class AIRangerCharacterControllerJS : Component
{
    public WeaponStateController OurWeaponStateController;

    protected override void Frame()
    {
        if (OurWeaponStateController.gunOn) OurWeaponStateController.HolsterGun();
    }
}
