namespace OrvelloApps.Carvale.Game;

/// <summary>The pause screen in an online game: the room's players beside the map, and the way home through the room service.</summary>
public sealed partial class PauseMessages
{
    public OurPlayerListView? OurPlayerListView;
    public CanvasGroup? MultiplayerPlayerListCanvasGroup;

    bool Online => OurMainLoop.MenuMainLoop is { Multiplayer: true };

    /// <summary>The list shows over the map while the pause screen is up, with the room's count.</summary>
    void ShowPlayers(bool shown)
    {
        if (!Online || MultiplayerPlayerListCanvasGroup == null) return;
        MultiplayerPlayerListCanvasGroup.Alpha = shown ? 1 : 0;
        MultiplayerPlayerListCanvasGroup.BlocksRaycasts = false;
        if (shown) OurPlayerListView?.RefreshCount();
    }

    /// <summary>Online, home leaves the room first; the menu follows once the service has let go.</summary>
    bool LeaveOnline()
    {
        if (!Online || OurMainLoop.MPlayerAI is not { } avatar) return false;
        avatar.DisconnectPlayer();
        return true;
    }

    void ResumeOnline()
    {
        if (!Online || OurMainLoop.MPlayerAI is not { } avatar) return;
        if (OurSceneController.MobileVersion) OurMainLoop.AttackButtonObj?.SetActive(avatar.AnimalAnimation.HasClip(MPlayerAI.Clips.Attack));
        avatar.UnPause();
    }
}
