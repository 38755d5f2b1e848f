namespace OrvelloApps.Carvale.Online;

/// <summary>Places this player's avatar in the room, and leaves the room back to the menu.</summary>
public sealed class GameManagerYorb : Component, IRoomCallbacks
{
    /// <summary>Where the avatar is made; it moves itself to a spawn point at once.</summary>
    public static readonly Vector3 DropPoint = new(0, 0.075f, 0);

    public MenuMainLoop MenuMainLoop;

    IRoomService? Rooms => World.Services.Get<IRoomService>();

    protected override void Created() => Rooms?.AddCallbackTarget(this);

    protected override void Destroyed() => Rooms?.RemoveCallbackTarget(this);

    public void DropINPLayer()
    {
        var roster = OnlineRoster.Of(World);
        roster.GameManager = this;
        if (Rooms is not { IsConnected: true } rooms || roster.LocalPlayerInstance != null) return;
        var names = MenuMainLoop.AnimalItems?.GameManager?.playerPrefabName ?? [];
        var chosen = MenuMainLoop.MultiplayerAnimalChosenNo;
        if (chosen >= 0 && chosen < names.Count && names[chosen] is { Length: > 0 } name)
            rooms.Instantiate(name, DropPoint, Quaternion.Identity, 0);
    }

    /// <summary>Asks the service to let go and returns to the menu once it has.</summary>
    public void DisconnectAndLeave() => StartRoutine(Leave());

    public void GracefullDisconnect() => DisconnectAndLeave();

    IEnumerable<Wait?> Leave()
    {
        Rooms?.Disconnect();
        while (Rooms is { IsConnected: true }) yield return null;
        MenuMainLoop.LeaveMultiplayer();
    }

    /// <summary>A connection lost in the middle of a game leads back to the menu like leaving does.</summary>
    public void OnDisconnected(string cause)
    {
        if (MenuMainLoop.Multiplayer) MenuMainLoop.LeaveMultiplayer();
    }
}
