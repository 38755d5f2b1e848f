namespace OrvelloApps.Carvale.Engine;

/// <summary>One player of the room, as the room service numbers and names them.</summary>
/// <param name="ActorNumber">The player's number in the room, from 1, never reused while the room lives.</param>
/// <param name="PlayerNumber">The player's seat, 0 up to the room's size; -1 when none.</param>
public sealed record RoomPlayer(int ActorNumber, int PlayerNumber, string NickName, bool IsLocal, bool IsMasterClient, bool IsInactive = false);

/// <summary>The room this client is in.</summary>
public sealed record RoomInfo(string Name, int MaxPlayers, int PlayerCount);

/// <summary>Why a request to join or create a room failed.</summary>
public static class RoomErrors
{
    public const short NoRandomMatch = 32760;
    public const short RoomFull = 32765;
    public const short RoomExists = 32766;
    public const short ServiceFull = 32762;
}

/// <summary>
/// What a component hears from the room service, on the world's thread between frames. Every answer is optional,
/// so a listener writes only those it needs.
/// </summary>
public interface IRoomCallbacks
{
    void OnConnectedToMaster() { }
    void OnJoinRandomFailed(short code, string message) { }
    void OnCreateRoomFailed(short code, string message) { }
    void OnJoinedRoom() { }
    void OnLeftRoom() { }
    void OnDisconnected(string cause) { }
    void OnPlayerEnteredRoom(RoomPlayer player) { }
    void OnPlayerLeftRoom(RoomPlayer player) { }
    void OnPlayerPropertiesUpdate(RoomPlayer player) { }
    void OnMasterClientSwitched(RoomPlayer newMaster) { }
}

/// <summary>
/// The realtime room service as the game sees it: connect with a game version, join a random room or create a
/// named one, place objects that every client of the room makes, and hear who comes and goes. Callbacks and
/// network objects are handled on the world's thread, in the frame's service step.
/// </summary>
public interface IRoomService
{
    bool IsConnected { get; }
    /// <summary>A connection is being made or stands.</summary>
    bool IsConnectedOrConnecting { get; }
    bool InRoom { get; }
    /// <summary>The local player's name as others see it; the service cuts and cleans it.</summary>
    string NickName { get; set; }
    RoomInfo? CurrentRoom { get; }
    RoomPlayer? LocalPlayer { get; }
    /// <summary>Everyone in the room, this client included, by actor number.</summary>
    IReadOnlyList<RoomPlayer> Players { get; }
    /// <summary>Everyone in the room but this client.</summary>
    IEnumerable<RoomPlayer> PlayerListOthers => Players.Where(p => !p.IsLocal);
    RoomPlayer? PlayerOf(int actorNumber) => Players.FirstOrDefault(p => p.ActorNumber == actorNumber);

    void Connect(string gameVersion);
    void JoinRandomRoom();
    void CreateRoom(string name, int maxPlayers);
    void Disconnect();

    /// <summary>
    /// Makes the object of that name from the world's <see cref="NetworkPrefabs"/> here and on every client of the
    /// room, late joiners included; it goes when its owner leaves. Null when not in a room or the name is unknown.
    /// </summary>
    SceneObject? Instantiate(string prefabName, Vector3 position, Quaternion rotation, byte group = 0);

    void AddCallbackTarget(IRoomCallbacks target);
    void RemoveCallbackTarget(IRoomCallbacks target);
}
