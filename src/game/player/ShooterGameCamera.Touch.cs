namespace OrvelloApps.Carvale.Game;

/// <summary>The camera's side of the touch controls: which right-hand control shows, and the left half's double tap.</summary>
public sealed partial class ShooterGameCamera
{
    /// <summary>The aiming pad and the right joystick; one of them shows, as the control scheme chooses.</summary>
    public SceneObject? RightJoyPadObj;
    public SceneObject? RightJoyStickObj;
    public ChooseControlSystem? ChooseControlSystem;

    /// <summary>Takes the scheme from the chooser and shows its right-hand control.</summary>
    public void UpdateControls()
    {
        RightJoyPadObj?.SetActive(false);
        RightJoyStickObj?.SetActive(false);
        if (ChooseControlSystem == null) return;
        EasyControls = ChooseControlSystem.EasyControls;
        PadControls = ChooseControlSystem.PadControls;
        (PadControls ? RightJoyPadObj : RightJoyStickObj)?.SetActive(true);
    }

    /// <summary>Online play aims with the pad in the expert scheme.</summary>
    public void MultiplayerUpdateControls()
    {
        EasyControls = false;
        PadControls = true;
        RightJoyStickObj?.SetActive(false);
        RightJoyPadObj?.SetActive(true);
    }

    /// <summary>A double tap on the left half of the screen: a pistol shot, except while riding.</summary>
    public void FireDoubleTapLeft()
    {
        if (CanJeepDrive || HorseRide || BikeRide) return;
        OurWeaponStateController.Fire();
    }
}
