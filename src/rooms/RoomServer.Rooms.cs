/*
 * Holds the rooms and carries out what members ask of them: matching, creating, leaving, renaming,
 * placing objects and relaying movement. Handle calls in once a message has parsed, on the service
 * thread while it holds the lock on members. State is changed first, then a message is built in
 * the shared writer and sent. Send only notes a stalled peer, so reliable broadcasts are followed
 * by DropStalled, which can lead back into LeaveRoom. The bool methods return false to have the
 * sender dropped.
 */
using LiteNetLib;

namespace OrvelloApps.Carvale.Rooms;

/// <summary>One connected peer: which application and version it came with, its name, its room and its allowance of messages.</summary>
sealed class Member(NetPeer peer, string lobby, string nickName, RoomServerOptions options, double now)
{
    public NetPeer Peer { get; } = peer;
    /// <summary>Application id and game version: only peers with the same meet.</summary>
    public string Lobby { get; } = lobby;
    public string NickName { get; set; } = nickName;
    public Room? Room { get; set; }
    public int Actor { get; set; }
    public int PlayerNumber { get; set; } = -1;
    public int NextViewIndex { get; set; } = 1;

    double tokens = options.MessageBurst;
    double last = now;

    /// <summary>Spends one message of the allowance; false once the peer sends faster than it may.</summary>
    public bool Allow(double now)
    {
        // Time since the last message earns tokens, capped at the burst. With the defaults an idle
        // peer holds 90; after spending them all at once it earns one back about every 22 ms and
        // is full again after 2 seconds.
        tokens = Math.Min(options.MessageBurst, tokens + (now - last) * options.MessagesPerSecond);
        last = now;
        if (tokens < 1) return false;
        tokens -= 1;
        return true;
    }
}

/// <summary>A placed object of a room: late joiners are told of it, and it goes when its owner does.</summary>
sealed record PlacedView(int ViewId, int Owner, string Prefab, Vector3 Position, Quaternion Rotation, byte Group);

sealed class Room(string lobby, string name, int maxPlayers)
{
    public string Lobby { get; } = lobby;
    public string Name { get; } = name;
    public int MaxPlayers { get; } = maxPlayers;
    public List<Member> Members { get; } = [];
    public Dictionary<int, PlacedView> Views { get; } = [];
    /// <summary>
    /// Actor numbers rise and are not reused in a room, so a newcomer cannot inherit the view ids
    /// of someone who left. Starting at 1 leaves 0 to mean that no master is chosen yet.
    /// </summary>
    public int NextActor { get; set; } = 1;
    public int MasterActor { get; set; }
    public bool IsFull => Members.Count >= MaxPlayers;

    /// <summary>The lowest seat no member holds.</summary>
    public int FreeSeat()
    {
        // Ends after at most one more try than there are members: with seats 0 and 2 held it
        // returns 1.
        for (var seat = 0; ; seat++)
            if (Members.All(m => m.PlayerNumber != seat)) return seat;
    }
}

public sealed partial class RoomServer
{
    readonly Dictionary<(string Lobby, string Name), Room> rooms = [];

    public int RoomCount => rooms.Count;

    void JoinRandom(Member member)
    {
        if (member.Room != null) return;
        var open = rooms.Values.FirstOrDefault(r => r.Lobby == member.Lobby && !r.IsFull);
        if (open == null)
        {
            Send(member, writer.Begin(ServerMessage.JoinRandomFailed).Short(Engine.RoomErrors.NoRandomMatch).Text("No match found", 64));
            return;
        }
        Join(member, open);
    }

    void CreateRoom(Member member, string name, byte size)
    {
        if (member.Room != null) return;
        // The first match decides: an empty name is answered as if it were taken, and a name in
        // use is reported before the limit on rooms is looked at.
        short? refusal =
            name.Length == 0 ? Engine.RoomErrors.RoomExists
            : rooms.TryGetValue((member.Lobby, name), out var existing) ? (existing.IsFull ? Engine.RoomErrors.RoomFull : Engine.RoomErrors.RoomExists)
            : rooms.Count >= options.MaxRooms ? Engine.RoomErrors.ServiceFull
            : null;
        if (refusal is { } code)
        {
            var why = code switch { Engine.RoomErrors.RoomFull => "Game full", Engine.RoomErrors.ServiceFull => "Too many rooms", _ => "Game exists" };
            Send(member, writer.Begin(ServerMessage.CreateRoomFailed).Short(code).Text(why, 64));
            return;
        }
        var room = new Room(member.Lobby, name, Math.Clamp(size == 0 ? Protocol.MaxRoomSize : size, 1, Protocol.MaxRoomSize));
        rooms[(member.Lobby, name)] = room;
        Join(member, room);
    }

    void Join(Member member, Room room)
    {
        member.Room = room;
        member.Actor = room.NextActor++;
        // Chosen before the member is added to the list, or its seat number from an earlier room
        // would count as held.
        member.PlayerNumber = room.FreeSeat();
        member.NextViewIndex = 1;
        room.Members.Add(member);
        if (room.MasterActor == 0) room.MasterActor = member.Actor;

        // Written after the member is added and the master chosen, so the joiner finds itself in
        // the list with the right master flag.
        var joined = writer.Begin(ServerMessage.JoinedRoom).Text(room.Name, Protocol.MaxRoomName).Byte((byte)room.MaxPlayers).Int(member.Actor).Byte((byte)room.Members.Count);
        foreach (var m in room.Members) WritePlayer(joined, room, m);
        joined.Short((short)room.Views.Count);
        foreach (var v in room.Views.Values) WriteView(joined, v);
        Send(member, joined);

        var entered = WritePlayer(writer.Begin(ServerMessage.PlayerEntered), room, member);
        foreach (var other in room.Members)
            if (other != member) Send(other, entered);
        // Waits until the loop is over: dropping a peer takes it out of room.Members, which must
        // not change while it is enumerated.
        DropStalled();
    }

    PacketWriter WritePlayer(PacketWriter w, Room room, Member m) =>
        w.Int(m.Actor).Short((short)m.PlayerNumber).Text(m.NickName, Protocol.MaxNickNameBytes).Byte(m.Actor == room.MasterActor ? (byte)1 : (byte)0);

    static PacketWriter WriteView(PacketWriter w, PlacedView v) =>
        w.Int(v.ViewId).Int(v.Owner).Text(v.Prefab, Protocol.MaxPrefabName).Vector(v.Position).Rotation(v.Rotation).Byte(v.Group);

    /// <summary>Takes the member out of its room: its objects go, the others hear it left, and the master's part passes on.</summary>
    void LeaveRoom(Member member)
    {
        if (member.Room is not { } room) return;
        member.Room = null;
        room.Members.Remove(member);
        foreach (var id in room.Views.Values.Where(v => v.Owner == member.Actor).Select(v => v.ViewId).ToList()) room.Views.Remove(id);
        if (room.Members.Count == 0)
        {
            rooms.Remove((room.Lobby, room.Name));
            return;
        }
        var left = writer.Begin(ServerMessage.PlayerLeft).Int(member.Actor);
        foreach (var other in room.Members) Send(other, left);
        if (room.MasterActor == member.Actor)
        {
            // Actor numbers follow join order, so the lowest belongs to whoever has been here
            // longest: when 1 leaves 2, 4 and 5 behind, the part goes to 2.
            room.MasterActor = room.Members.Min(m => m.Actor);
            var master = writer.Begin(ServerMessage.MasterSwitched).Int(room.MasterActor);
            foreach (var other in room.Members) Send(other, master);
        }
        DropStalled();
    }

    void SetNickName(Member member, string nick)
    {
        member.NickName = nick;
        if (member.Room is not { } room) return;
        var changed = writer.Begin(ServerMessage.NickNameChanged).Int(member.Actor).Text(nick, Protocol.MaxNickNameBytes);
        foreach (var m in room.Members) Send(m, changed);
        DropStalled();
    }

    /// <summary>Places an object for the member; more than its share, or outside a room, is a fault of the sender.</summary>
    bool Instantiate(Member member, string prefab, Vector3 position, Quaternion rotation, byte group)
    {
        if (member.Room is not { } room) return false;
        if (room.Views.Values.Count(v => v.Owner == member.Actor) >= Protocol.MaxViewsPerActor) return false;
        // RelayUpdate reads the actor back from the id by division, which holds while the index
        // stays below ViewsPerActor. If that were 1000, actor 3's second view would be 3002, and
        // 3002 / 1000 gives 3.
        var view = new PlacedView(member.Actor * Engine.NetworkView.ViewsPerActor + member.NextViewIndex++, member.Actor, prefab, position, rotation, group);
        room.Views[view.ViewId] = view;
        var made = WriteView(writer.Begin(ServerMessage.Instantiated), view);
        foreach (var m in room.Members) Send(m, made);
        DropStalled();
        return true;
    }

    /// <summary>Passes an owner's update to the rest of its room; an update of a view it does not own is a fault.</summary>
    bool RelayUpdate(Member member, int viewId, double time, Vector3 position, Quaternion rotation, ReadOnlySpan<byte> payload)
    {
        // Updates travel on another channel than events, so one may arrive after its sender has
        // left the room; it is ignored and the sender stays connected.
        if (member.Room is not { } room) return true;
        // An unknown view is forgiven only when its number falls in the sender's own range.
        if (!room.Views.TryGetValue(viewId, out var view)) return viewId / Engine.NetworkView.ViewsPerActor == member.Actor;
        if (view.Owner != member.Actor) return false;
        var update = writer.Begin(ServerMessage.ViewUpdate).Int(viewId).Double(time).Vector(position).Rotation(rotation).Bytes(payload);
        foreach (var m in room.Members)
            if (m != member)
            {
                // Sequenced sends skip the queue check in Send, so nobody is marked stalled here
                // and DropStalled is not needed.
                Send(m, update, DeliveryMethod.Sequenced);
                Relayed++;
            }
        return true;
    }
}
