namespace OrvelloApps.Carvale.Online;

/// <summary>
/// Connects to the room service when the player asks to play online, joins any open room of the edition or creates
/// the edition's room, and once in starts the game with the player's avatar placed. A full room shows the
/// servers-full dialog; a cancel ends the attempt for good.
/// </summary>
public sealed class LauncherYorb : Component, IRoomCallbacks
{
    /// <summary>Players a room of the edition holds.</summary>
    public const byte RoomSize = 20;

    public byte maxPlayersPerRoom = RoomSize;
    public string gameVersion = "1";
    /// <summary>The player asked to play online: a connection goes on to join a room.</summary>
    public bool isConnecting;
    public string RoomName = "";
    /// <summary>The online name screen, hidden once a room is joined.</summary>
    public SceneObject? LauncherObj;
    /// <summary>The online level objects, shown once a room is joined.</summary>
    public SceneObject? LevelObj;
    public MenuMainLoop MenuMainLoop;
    public GameManagerYorb GameManager;

    IRoomService? Rooms => World.Services.Get<IRoomService>();

    /// <summary>The creature carousel, which holds the connecting and servers-full dialogs.</summary>
    GameManager? Panel => MenuMainLoop.AnimalItems?.GameManager;

    protected override void Created() => Rooms?.AddCallbackTarget(this);

    protected override void Destroyed() => Rooms?.RemoveCallbackTarget(this);

    public void Connect()
    {
        isConnecting = true;
        if (Rooms is not { } rooms) return;
        if (rooms.IsConnected) rooms.JoinRandomRoom();
        else rooms.Connect(gameVersion);
    }

    /// <summary>The player gave up waiting: nothing that answers afterwards starts a game.</summary>
    public void Cancel()
    {
        isConnecting = false;
        if (OnlineRoster.Of(World).LocalPlayerInstance?.GetComponent<MPlayerAI>() is { } avatar) avatar.DisconnectPlayer();
        else Rooms?.Disconnect();
    }

    public void OnConnectedToMaster()
    {
        if (isConnecting) Rooms?.JoinRandomRoom();
    }

    public void OnJoinRandomFailed(short code, string message)
    {
        if (Rooms is not { } rooms) return;
        RoomName = RoomNameOf(MenuMainLoop);
        if (!rooms.InRoom) rooms.CreateRoom(RoomName, maxPlayersPerRoom);
        else if (rooms.CurrentRoom is { } room && room.Name == RoomName && room.PlayerCount == maxPlayersPerRoom) ServersFull();
    }

    /// <summary>The edition's room is full, or the service has no room to spare: the player is told, and the attempt ends.</summary>
    public void OnCreateRoomFailed(short code, string message)
    {
        if (!isConnecting) return;
        if (code == RoomErrors.RoomExists)
        {
            // Someone made the room between the two requests; it has a seat, so join it.
            Rooms?.JoinRandomRoom();
            return;
        }
        ServersFull();
        isConnecting = false;
        Rooms?.Disconnect();
    }

    void ServersFull()
    {
        Panel?.ConnectingObj?.SetActive(false);
        Panel?.ServersFullObj?.SetActive(true);
    }

    public void OnJoinedRoom()
    {
        if (!isConnecting)
        {
            // Cancelled while the join was on its way.
            Rooms?.Disconnect();
            return;
        }
        isConnecting = false;
        MenuMainLoop.AnimalItems?.AnimalItemsObj?.SetActive(false);
        Panel?.ConnectingObj?.SetActive(false);
        MenuMainLoop.Multiplayer = true;
        LauncherObj?.SetActive(false);
        LevelObj?.SetActive(true);
        GameManager.DropINPLayer();
        MenuMainLoop.PlayClicked();
    }

    public void OnDisconnected(string cause)
    {
        isConnecting = false;
        Panel?.ConnectingObj?.SetActive(false);
    }

    /// <summary>The edition's room: each set flag, in this order, names it, so the last one set wins.</summary>
    public static string RoomNameOf(EditionComponent e)
    {
        var name = "";
        if (e.SevrinGame) name = "SevrinQuorOnline";
        if (e.ZuvoPerskGame) name = "ZuvoPerskQuorOnline";
        if (e.OlvaneGame) name = "OlvaneQuorOnline";
        if (e.PerskGame) name = "PerskQuorOnline";
        if (e.QuendalHuntGame) name = "QuendalHuntQuorOnline";
        if (e.PerskTarvoGame) name = "PerskTarvoQuorOnline";
        if (e.DraskPerskGame) name = "DraskPerskQuorOnline";
        if (e.MorvidZuvoGame) name = "MorvidZuvoPerskQuorOnline";
        if (e.MorvidOlvaneGame) name = "MorvidOlvaneQuorOnline";
        if (e.MorvidPerskGame) name = "MorvidPerskQuorOnline";
        if (e.MorvidQuendalGame) name = "MorvidQuendalHuntQuorOnline";
        return name;
    }
}
