namespace OrvelloApps.Carvale.Game;

/// <summary>The vehicles at a game's start and end: which exist in this game, their restarts and their stops.</summary>
public sealed partial class MainLoop
{
    public CarMain? OurCarMain;
    public AHorseCharacterController? OurHorse;
    public BikeMain? OurBikeMain;
    public RiverBoatMain? OurRiverBoatMain;
    public AIPortalMirror? OurPortalMirror;
    /// <summary>The common parent of the vehicles, hidden in the tutorial.</summary>
    public SceneObject? VehiclesObj;
    /// <summary>The pause screen: its map marks the vehicles of this game, its list the room's players.</summary>
    public PauseMessages? OurPauseMessages;

    /// <summary>Each vehicle exists when its item is owned; unlimited fuel is an item of its own.</summary>
    void VehiclesOn()
    {
        VehiclesObj?.SetActive(true);
        var mirror = AnimalsUnlocked[PortalItem] && (SevrinGame || ZuvoPerskGame || OlvaneGame || MorvidZuvoGame || DraskPerskGame || PerskTarvoGame);
        // The item view offers the mirror only when the portal takes part.
        if (OurHumanAI != null) OurHumanAI.PortalUnlocked = mirror;
        if (OurPortalMirror is { } portal)
        {
            portal.PortalActivate = mirror;
            if (portal.PortalActivate) portal.Restart();
        }
        if (OurCarMain is { } jeep)
        {
            jeep.JeepOn = AnimalsUnlocked[JeepItem];
            jeep.UnlimtedGas = AnimalsUnlocked[UnlimitedFuelItem];
            if (OurPauseMessages != null) OurPauseMessages.MapJeepOn = jeep.JeepOn;
        }
        if (OurBikeMain is { } bike)
        {
            bike.BikeOn = AnimalsUnlocked[BikeItem];
            bike.UnlimtedGas = AnimalsUnlocked[UnlimitedFuelItem];
        }
        if (OurRiverBoatMain != null) OurRiverBoatMain.BoatOn = AnimalsUnlocked[RiverBoatItem] && !TarvoMap;
        if (OurPauseMessages == null) return;
        OurPauseMessages.MapBoatOn = OurRiverBoatMain is { BoatOn: true };
        OurPauseMessages.MapHorseOn = AnimalsUnlocked[HorseItem];
        OurPauseMessages.MapBikeOn = AnimalsUnlocked[BikeItem];
    }

    void VehiclesRestart()
    {
        OurCarMain?.Restart();
        OurBikeMain?.Restart();
        OurRiverBoatMain?.Restart();
    }

    void StopVehicles() => OurCarMain?.StopJeep();

    /// <summary>The display's get-out button: the vehicle the ranger rides lets him off.</summary>
    public void VehicleWalkClicked()
    {
        if (OurCarMain is { CanJeepDrive: true } jeep) jeep.JeepExitSetup();
        else if (OurHorse is { HorseRide: true } horse) horse.DisMountHorse();
        else if (OurBikeMain is { BikeRide: true } bike) bike.HumanBikeSomersault();
        else if (OurRiverBoatMain is { CanDriveBoat: true } boat) boat.ExitBoat();
    }
}
