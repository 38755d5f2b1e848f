namespace OrvelloApps.Carvale.Game;

// Members this area needs; the owner folds them into the class.
public sealed partial class ShooterGameCamera : Component
{
    public bool Tutorial;
    public bool InvertYOn;

    public void Restart() { }

    public void AimSensitivityUpdate() { }
}
