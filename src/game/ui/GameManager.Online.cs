namespace OrvelloApps.Carvale.Game;

/// <summary>The creature panel as the online character choice: play as the shown creature, wait while connecting, or hear that the servers are full.</summary>
public sealed partial class GameManager
{
    public SceneObject? ConnectingObj;
    public SceneObject? ServersFullObj;
    /// <summary>The online avatar's object name for each creature's shop number; empty where it cannot be played.</summary>
    public List<string> playerPrefabName = [];

    public void PlayAsMeclicked()
    {
        if (MenuMainLoop?.LauncherYorb is not { } launcher || SelectorManager.current is not { } shown) return;
        PlayTapSound();
        ConnectingObj?.SetActive(true);
        MenuMainLoop.MultiplayerAnimalChosenNo = shown.ShopNo;
        launcher.Connect();
    }

    /// <summary>Gives up connecting, with or without an avatar: no game starts afterwards.</summary>
    public void CancelConnecting()
    {
        ConnectingObj?.SetActive(false);
        MenuMainLoop?.LauncherYorb?.Cancel();
    }

    public void BackFullServers()
    {
        PlayTapSound();
        ServersFullObj?.SetActive(false);
    }
}
