namespace OrvelloApps.Carvale.Game;

/// <summary>The pause screen in an online game: the room's players beside the map, and the way home through the room service.</summary>
public sealed partial class PauseMessages
{
    public OurPlayerListView? OurPlayerListView;
    public CanvasGroup? MultiplayerPlayerListCanvasGroup;
    /// <summary>The player list's fade; the list itself only exists in the menu scenes that offer online play.</summary>
    public FadeTweener? PlayerListFadeTweener;

    bool Online => OurMainLoop.MenuMainLoop is { Multiplayer: true };

    /// <summary>The list fades in over the map while the pause screen is up, with the room's count.</summary>
    void FadePlayersIn()
    {
        if (!Online || PlayerListFadeTweener == null) return;
        PlayerListFadeTweener.BeginFadeIn();
        OurPlayerListView?.RefreshCount();
    }

    void FadePlayersOut()
    {
        if (Online) PlayerListFadeTweener?.BeginFadeOut();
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
