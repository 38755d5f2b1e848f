namespace OrvelloApps.Carvale.Game;

/// <summary>The menu's side of online play: the online button and its check, the name screen, the character choice and the way back.</summary>
public sealed partial class MenuMainLoop
{
    /// <summary>Shop number of the creature chosen for online play.</summary>
    public int MultiplayerAnimalChosenNo;
    /// <summary>A check of the connection is under way.</summary>
    public bool OnlineCheckisRunning;
    /// <summary>The note that the device is offline.</summary>
    public SceneObject? GUIOfflineViewObj;
    public Button? MultiplayerButton;
    /// <summary>The online button's part of the menu, which makes way for the name screen.</summary>
    public SceneObject? GUIMultiplayerViewObj;
    public SceneObject? TestMultiplayerAreanObj;
    public LauncherYorb? LauncherYorb;
    public GameManagerYorb? GameManagerYorb;

    /// <summary>The online button: usable in the web build without a check, hidden in Kelbarn, else usable once the check says so.</summary>
    void OnlineButtonGate()
    {
        GUIOfflineViewObj?.SetActive(false);
        if (MultiplayerButton != null) MultiplayerButton.Interactable = false;
        if (FBWebGLVersion)
        {
            if (MultiplayerButton != null) MultiplayerButton.Interactable = true;
        }
        else if (MorvidKelbarn)
        {
            MultiplayerButton?.Object.SetActive(false);
            AnimalItems?.ShopButtonObj?.SetActive(false);
        }
        else if (!OnlineCheckisRunning) StartRoutine(CheckConnection());
    }

    /// <summary>Fetches the probe page: any bytes at all mean online, whatever the status; none, or no answer within the time-out, offline.</summary>
    public IEnumerable<Wait?> CheckConnection()
    {
        OnlineCheckisRunning = true;
        var web = World.Services.Get<IWebRequests>();
        var request = web?.Get(web.ProbeAddress);
        if (request != null) yield return Wait.Until(() => request.IsDone);
        var online = request is { DownloadedBytes: > 0 };
        GUIOfflineViewObj?.SetActive(!online);
        if (MultiplayerButton != null) MultiplayerButton.Interactable = online;
        OnlineCheckisRunning = false;
    }

    /// <summary>The online button: the name screen takes the online button's place.</summary>
    public void MultiplayerClicked()
    {
        GUIMultiplayerViewObj?.SetActive(false);
        LauncherYorb?.LauncherObj?.SetActive(true);
    }

    /// <summary>The name is given: the creature carousel opens as the choice of whom to play.</summary>
    public void MultiplayerNameDone()
    {
        if (AnimalItems?.GameManager is not { } panel) return;
        ShopInit();
        panel.IsMultiplayer = true;
        MainMenuController.ShowShop(panel.Object);
        LauncherYorb?.LauncherObj?.SetActive(false);
        GUIMultiplayerViewObj?.SetActive(true);
    }

    public void MultiplayerNameBack()
    {
        LauncherYorb?.LauncherObj?.SetActive(false);
        GUIMultiplayerViewObj?.SetActive(true);
    }

    /// <summary>Back in the menu once the room service has let go.</summary>
    public void LeaveMultiplayer()
    {
        MainMenuObj.SetActive(true);
        MenuInit();
        MainLoop?.GameToMenu();
        MainMenuController.back_options();
        TestMultiplayerAreanObj?.SetActive(false);
    }
}
