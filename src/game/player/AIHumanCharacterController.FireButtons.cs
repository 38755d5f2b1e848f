namespace OrvelloApps.Carvale.Game;

/// <summary>
/// The on-screen fire buttons: a press starts a timer; let go within 0.35 s it shoots, on release; held longer the
/// gun goes away instead. A double tap on the screen shoots at once.
/// </summary>
public sealed partial class AIHumanCharacterController
{
    /// <summary>Seconds after which a held fire button is a long press.</summary>
    public const float LongPressSeconds = 0.35f;

    public bool FirePressReleased;
    public float TimeLeft;

    float Now => (float)World.Time.Time;

    /// <summary>The pistol's and the crossbow's button goes down; with the item view open it only closes the view and draws the gun.</summary>
    public void FirePressed()
    {
        if (ItemsView)
        {
            ItemVeiwClose();
            OurWeaponStateController.UnHolsterGun();
            return;
        }
        StartPressTimer();
    }

    public void CrossbowFirePressed()
    {
        CrossbowFired = true;
        FirePressed();
    }

    public void FireReleased() => FirePressReleased = true;

    void StartPressTimer()
    {
        TimeLeft = 0;
        FireHeldDown = true;
        FirePressReleased = false;
        PressedEndTime = Now + LongPressSeconds;
    }

    /// <summary>Each frame while a fire button is held: a long press puts the gun away, a short one shoots on release.</summary>
    void FireButtonStep()
    {
        if (!FireHeldDown) return;
        TimeLeft = PressedEndTime - Now;
        if (TimeLeft < 0)
        {
            FireHeldDown = false;
            OurWeaponStateController.HolsterGun();
        }
        else if (FirePressReleased)
        {
            FireHeldDown = false;
            if (!RangerInJeep) ShootSelected();
        }
    }

    /// <summary>A double tap shoots at once, except online and while riding.</summary>
    public void DoubleTapFireClicked()
    {
        if (OurMenuMainLoop is { Multiplayer: true }) return;
        var camera = OurShooterGameCamera;
        if (camera.CanJeepDrive || camera.HorseRide || camera.BoatRide) return;
        TimeLeft = 0;
        FireHeldDown = FirePressReleased = false;
        ShootSelected();
    }

    void ShootSelected()
    {
        if (OurWeaponStateController.PistolCrossbowOn) OurWeaponStateController.CrossbowFire();
        else if (!OurWeaponStateController.CompoundBowOn) OurWeaponStateController.Fire();
    }
}
