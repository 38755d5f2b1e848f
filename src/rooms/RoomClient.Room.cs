/*
 * Keeps this client's picture of the joined room in step with the service. Receive takes one
 * packet, picks the case by its first byte, changes players, views and masterActor, and then tells
 * the listeners, so a callback finds the new state already in place. Joined fills that state in
 * one go, later messages alter it piece by piece, and ClearRoom empties it. Objects come from two
 * sides, Instantiate for the local player and Placed for others, and both end in Make, which
 * registers the view that Update later looks up by id.
 */
namespace OrvelloApps.Carvale.Rooms;

/// <summary>The room as this client knows it: its players, its master and its placed objects.</summary>
public sealed partial class RoomClient
{
    /// <summary>
    /// RoomPlayer entries are replaced by changed copies, not edited, so one held from earlier
    /// keeps its old nickname and flags.
    /// </summary>
    readonly List<RoomPlayer> players = [];
    /// <summary>
    /// Local and remote objects alike, keyed by view id.
    /// </summary>
    readonly Dictionary<int, NetworkView> views = [];
    string? roomName;
    int roomSize;
    int localActor;
    int masterActor;
    /// <summary>
    /// Set back to 1 on each join and counted up with every object placed, so an index is not
    /// reused within one stay in a room.
    /// </summary>
    int nextViewIndex = 1;

    public SceneObject? Instantiate(string prefabName, Vector3 position, Quaternion rotation, byte group = 0)
    {
        // The sum tests three coordinates at once, since a NaN or infinity in any of them makes it
        // non-finite.
        if (server == null || !InRoom || !Prefabs.Contains(prefabName) || !float.IsFinite(position.X + position.Y + position.Z)) return null;
        if (views.Values.Count(v => v.OwnerActor == localActor) >= Protocol.MaxViewsPerActor) return null;
        // The owner's number is packed into the id: actor 3's first object gets 3 * ViewsPerActor
        // + 1, and dividing by ViewsPerActor gives 3 back, which is what Placed checks.
        var viewId = localActor * NetworkView.ViewsPerActor + nextViewIndex++;
        // The message carries no view id, and the object is made here at once without waiting for
        // a reply.
        SendEvent(writer.Begin(ClientMessage.Instantiate).Text(prefabName, Protocol.MaxPrefabName).Vector(position).Rotation(rotation).Byte(group));
        return Make(viewId, localActor, prefabName, position, rotation);
    }

    /// <summary>Makes a placed object from the list, gives it its view, and brings it to life.</summary>
    SceneObject? Make(int viewId, int owner, string prefab, Vector3 position, Quaternion rotation)
    {
        var made = Prefabs.Make(world, prefab, position, Quaternion.Normalize(rotation));
        if (made == null) return null;
        var view = made.GetComponent<NetworkView>() ?? made.AddComponent<NetworkView>();
        view.ViewId = viewId;
        view.OwnerActor = owner;
        view.IsMine = owner == localActor;
        view.Service = this;
        // Hidden children are included because the object is switched on only below. The order
        // found here is the order in which Update hands out the payload.
        view.Observed = made.GetComponentsInChildren<INetworkObserved>(includeHidden: true);
        views[viewId] = view;
        // Activated after the view's fields are set, so components that start up now can already
        // read its id, owner and service.
        made.SetActive(true);
        world.FlushBirths();
        return made;
    }

    /// <summary>
    /// Leaves the actor numbers, room size and view index alone, since Joined overwrites them.
    /// </summary>
    void ClearRoom()
    {
        foreach (var view in views.Values)
            if (!view.Object.IsDestroyed) world.Destroy(view.Object);
        views.Clear();
        players.Clear();
        roomName = null;
    }

    /// <summary>
    /// An empty packet reads as kind 0, which matches no case, so it is dropped like any unknown
    /// kind.
    /// </summary>
    void Receive(ReadOnlySpan<byte> data)
    {
        var read = new PacketReader(data);
        var kind = (ServerMessage)read.Byte();
        switch (kind)
        {
            case ServerMessage.JoinedRoom: Joined(ref read); break;
            case ServerMessage.JoinRandomFailed or ServerMessage.CreateRoomFailed:
                {
                    var code = read.Short();
                    var message = read.Text(64);
                    // Complete also refuses leftover bytes, so a message that is too long is
                    // ignored just like a short one.
                    if (!read.Complete) return;
                    if (kind == ServerMessage.JoinRandomFailed) Tell(t => t.OnJoinRandomFailed(code, message));
                    else Tell(t => t.OnCreateRoomFailed(code, message));
                    break;
                }
            case ServerMessage.PlayerEntered:
                {
                    var player = ReadPlayer(ref read);
                    if (!read.Complete || !InRoom || players.Any(p => p.ActorNumber == player.ActorNumber)) return;
                    players.Add(player);
                    Tell(t => t.OnPlayerEnteredRoom(player));
                    break;
                }
            case ServerMessage.PlayerLeft:
                {
                    var actor = read.Int();
                    // The local player is never removed this way; LeftRoom ends the local stay.
                    if (!read.Complete || players.FirstOrDefault(p => p.ActorNumber == actor && !p.IsLocal) is not { } gone) return;
                    players.Remove(gone);
                    // ToList takes a snapshot, so the loop can remove from views as it goes.
                    foreach (var view in views.Values.Where(v => v.OwnerActor == actor).ToList())
                    {
                        views.Remove(view.ViewId);
                        if (!view.Object.IsDestroyed) world.Destroy(view.Object);
                    }
                    Tell(t => t.OnPlayerLeftRoom(gone));
                    break;
                }
            case ServerMessage.MasterSwitched:
                {
                    var actor = read.Int();
                    if (!read.Complete || !players.Any(p => p.ActorNumber == actor)) return;
                    masterActor = actor;
                    RenewPlayers();
                    // Looked up after RenewPlayers, because an entry fetched earlier would still
                    // carry the old master flag.
                    var master = players.First(p => p.ActorNumber == actor);
                    Tell(t => t.OnMasterClientSwitched(master));
                    break;
                }
            case ServerMessage.NickNameChanged:
                {
                    var actor = read.Int();
                    var nick = Names.Clean(read.Text(Protocol.MaxNickNameBytes), Protocol.MaxNickName);
                    var i = players.FindIndex(p => p.ActorNumber == actor);
                    if (!read.Complete || i < 0) return;
                    players[i] = players[i] with { NickName = nick };
                    var changed = players[i];
                    Tell(t => t.OnPlayerPropertiesUpdate(changed));
                    break;
                }
            case ServerMessage.Instantiated:
                {
                    var (viewId, owner, prefab, position, rotation) = ReadView(ref read);
                    if (read.Complete && InRoom) Placed(viewId, owner, prefab, position, rotation);
                    break;
                }
            case ServerMessage.ViewUpdate: Update(ref read); break;
            case ServerMessage.LeftRoom:
                if (!read.Complete) return;
                ClearRoom();
                Tell(t => t.OnLeftRoom());
                break;
        }
    }

    /// <summary>
    /// Reads the whole message into local lists before touching any field, so a malformed one
    /// leaves the state as it was.
    /// </summary>
    void Joined(ref PacketReader read)
    {
        var name = Names.Clean(read.Text(Protocol.MaxRoomName), Protocol.MaxRoomName);
        var size = read.Byte();
        var actor = read.Int();
        var count = read.Byte();
        if (read.Failed || InRoom || count > Protocol.MaxRoomSize) return;
        var joined = new List<RoomPlayer>();
        for (var i = 0; i < count; i++) joined.Add(ReadPlayer(ref read));
        var viewCount = read.Short();
        // The count is signed on the wire, hence the test below zero; the upper limit is 20
        // players times 4 objects, 80.
        if (read.Failed || viewCount < 0 || viewCount > Protocol.MaxRoomSize * Protocol.MaxViewsPerActor) return;
        var placed = new List<(int, int, string, Vector3, Quaternion)>();
        for (var i = 0; i < viewCount; i++) placed.Add(ReadView(ref read));
        // The list must contain this client's own actor, so an empty list is refused too.
        if (!read.Complete || joined.All(p => p.ActorNumber != actor)) return;

        (roomName, roomSize, localActor, nextViewIndex) = (name, size, actor, 1);
        // With nobody flagged as master, this client takes the role; with several, the first
        // counts and RenewPlayers clears the rest.
        masterActor = joined.FirstOrDefault(p => p.IsMasterClient)?.ActorNumber ?? actor;
        players.Clear();
        players.AddRange(joined);
        // Needed before the objects are placed and listeners told, since ReadPlayer leaves IsLocal
        // false.
        RenewPlayers();
        // Objects placed before this client came are made first, so the joiner sees everyone at once.
        foreach (var (viewId, owner, prefab, position, rotation) in placed) Placed(viewId, owner, prefab, position, rotation);
        Tell(t => t.OnJoinedRoom());
    }

    /// <summary>Marks who is local and who is master after either changed.</summary>
    void RenewPlayers()
    {
        for (var i = 0; i < players.Count; i++)
            players[i] = players[i] with { IsLocal = players[i].ActorNumber == localActor, IsMasterClient = players[i].ActorNumber == masterActor };
        players.Sort((a, b) => a.ActorNumber.CompareTo(b.ActorNumber));
    }

    /// <summary>
    /// After a failed read this still returns an entry with default values, so callers check the
    /// reader before using it.
    /// </summary>
    static RoomPlayer ReadPlayer(ref PacketReader read)
    {
        var actor = read.Int();
        var seat = read.Short();
        var nick = Names.Clean(read.Text(Protocol.MaxNickNameBytes), Protocol.MaxNickName);
        var master = read.Byte() == 1;
        return new RoomPlayer(actor, seat, nick, false, master);
    }

    static (int, int, string, Vector3, Quaternion) ReadView(ref PacketReader read)
    {
        var viewId = read.Int();
        var owner = read.Int();
        var prefab = read.Text(Protocol.MaxPrefabName);
        var position = read.Vector();
        var rotation = read.Rotation();
        // The group byte is unused here but must be consumed, or the next view would start one
        // byte early and Complete would fail.
        read.Byte();
        return (viewId, owner, prefab, position, rotation);
    }

    /// <summary>An object another player placed: made only when its name is on this client's list and the numbers add up.</summary>
    void Placed(int viewId, int owner, string prefab, Vector3 position, Quaternion rotation)
    {
        // Refuses duplicates and this client's own objects, which Instantiate has already made.
        // Whole-number division means owner 3 may use ids from 3 * ViewsPerActor up to just below
        // 4 * ViewsPerActor.
        if (views.ContainsKey(viewId) || owner == localActor || viewId / NetworkView.ViewsPerActor != owner) return;
        if (players.All(p => p.ActorNumber != owner) || views.Values.Count(v => v.OwnerActor == owner) >= Protocol.MaxViewsPerActor) return;
        Make(viewId, owner, prefab, position, rotation);
    }

    void Update(ref PacketReader read)
    {
        var viewId = read.Int();
        var time = read.Double();
        var position = read.Vector();
        var rotation = read.Rotation();
        var payload = read.Bytes(ViewStream.MaxBytes);
        // Updates for the local player's own views are dropped, so the network never moves what
        // this client controls.
        if (!read.Complete || !views.TryGetValue(viewId, out var view) || view.IsMine || view.Object.IsDestroyed) return;
        view.Receive(time, clock.Elapsed.TotalSeconds, position, rotation);
        if (!stream.BeginRead(payload)) return;
        // Components read in turn from one shared stream, so each must take exactly what its
        // counterpart wrote, in the same order.
        foreach (var observed in view.Observed) observed.OnSerializeView(stream);
    }
}
