namespace OrvelloApps.Carvale.Content;

/// <summary>
/// What the ranger's draw and holster clips do to the aim rig: while the pistol is holstered it goes to the right
/// hip (the arm solver's weapon adjustment), the aim swing lets go of it and the left hand lets go of the grip to
/// hang by its side; drawing brings all three back. The change takes as long as the clips.
/// </summary>
public sealed class HolsterPose : Component
{
    public required WeaponStateController Weapons;
    public required GunAimer Aimer;
    public required ArmIK Arms;
    /// <summary>Seconds from drawn to holstered: the length of the holster clip.</summary>
    public float Seconds = 0.4f;

    protected override void Frame()
    {
        if (World.Time.DeltaTime <= 0) return;
        var holstered = Weapons.gunOn ? 0 : 1;
        Arms.weaponAdjustment = MathX.MoveTowards(Arms.weaponAdjustment, holstered, World.Time.DeltaTime / Seconds);
        Aimer.effect = 1 - Arms.weaponAdjustment;
        Arms.arm1adjustment = 1 - Arms.weaponAdjustment;
    }
}
