using System.Diagnostics;
using LiteNetLib;

namespace OrvelloApps.Carvale.Rooms;

/// <summary>
/// The game's side of the room service over UDP. The transport runs on its own threads; what it receives is
/// handed to the world in the frame's service step, where callbacks run, placed objects are made and remote copies
/// follow their owners. The owner's views are sent 15 times a second of real time, the service's rate.
/// Nothing from the service is taken on trust: unknown object names, numbers that are not finite and messages that
/// do not parse are ignored.
/// </summary>
public sealed partial class RoomClient : IRoomService, IDisposable
{
    const double UpdateInterval = 1.0 / Protocol.SendRate;

    readonly World world;
    readonly string host;
    readonly int port;
    readonly string appId;
    readonly EventBasedNetListener listener = new();
    NetManager net;
    readonly PacketWriter writer = new();
    readonly List<IRoomCallbacks> targets = [];
    readonly Stopwatch clock = Stopwatch.StartNew();
    readonly ViewStream stream = new();
    NetPeer? server;
    bool connected;
    /// <summary>The transport has spoken to the service, so the service may still hold its address.</summary>
    bool transportUsed;
    double lastSent;
    string nickName = "";

    public RoomClient(World world, string host, int port, string appId)
    {
        this.world = world;
        this.host = host;
        this.port = port;
        this.appId = appId;
        net = NewTransport();
        listener.PeerConnectedEvent += peer =>
        {
            if (peer != server) return;
            connected = true;
            Tell(t => t.OnConnectedToMaster());
        };
        listener.PeerDisconnectedEvent += (peer, info) =>
        {
            if (peer != server) return;
            Lost(info.Reason.ToString());
        };
        listener.NetworkReceiveEvent += (peer, reader, channel, method) =>
        {
            if (peer != server) return;
            Receive(new ReadOnlySpan<byte>(reader.RawData, reader.Position, reader.AvailableBytes));
        };
        Prefabs = NetworkPrefabs.Of(world);
        world.AddStage(FrameStage.Services, Step);
    }

    NetManager NewTransport()
    {
        var transport = new NetManager(listener)
        {
            ChannelsCount = Protocol.Channels,
            DisconnectTimeout = 5000,
            MaxFragmentsCount = 16,
            AutoRecycle = true,
        };
        transport.Start();
        return transport;
    }

    /// <summary>The world's list of what may be placed; content fills it.</summary>
    public NetworkPrefabs Prefabs { get; }

    public bool IsConnected => connected;
    public bool IsConnectedOrConnecting => server != null;
    public bool InRoom => CurrentRoom != null;
    public RoomInfo? CurrentRoom => roomName == null ? null : new RoomInfo(roomName, roomSize, players.Count);
    public RoomPlayer? LocalPlayer => players.FirstOrDefault(p => p.IsLocal);
    public IReadOnlyList<RoomPlayer> Players => players;
    public RoomPlayer? PlayerOf(int actorNumber) => players.FirstOrDefault(p => p.ActorNumber == actorNumber);

    public string NickName
    {
        get => nickName;
        set
        {
            nickName = Names.Clean(value ?? "", Protocol.MaxNickName);
            if (connected) SendEvent(writer.Begin(ClientMessage.SetNickName).Text(nickName, Protocol.MaxNickNameBytes));
        }
    }

    public void Connect(string gameVersion)
    {
        if (server != null) return;
        // A connection given up may still be wound down at either end, and the service may not yet take a new one
        // from the same address: a fresh transport, on a port of its own, starts clean.
        if (transportUsed)
        {
            net.Stop();
            net = NewTransport();
        }
        transportUsed = true;
        var hello = new LiteNetLib.Utils.NetDataWriter();
        var w = new PacketWriter().UInt(Protocol.Magic).Byte(Protocol.Version).Text(appId, Protocol.MaxAppId)
            .Text(gameVersion, Protocol.MaxGameVersion).Text(nickName, Protocol.MaxNickNameBytes);
        hello.Put(w.Data.ToArray());
        server = net.Connect(host, port, hello);
        if (server == null) world.Post(() => Tell(t => t.OnDisconnected("ConnectionFailed")));
    }

    public void JoinRandomRoom()
    {
        if (connected && !InRoom) SendEvent(writer.Begin(ClientMessage.JoinRandom));
    }

    public void CreateRoom(string name, int maxPlayers)
    {
        if (connected && !InRoom) SendEvent(writer.Begin(ClientMessage.CreateRoom).Text(name, Protocol.MaxRoomName).Byte((byte)Math.Clamp(maxPlayers, 1, Protocol.MaxRoomSize)));
    }

    /// <summary>Ends the connection at once: the room and its objects go, and the disconnect is told in the next service step.</summary>
    public void Disconnect()
    {
        if (server == null) return;
        var peer = server;
        server = null;
        peer.Disconnect();
        Lost("DisconnectPeerCalled");
    }

    void Lost(string cause)
    {
        var wasKnown = connected || server != null || roomName != null;
        server = null;
        connected = false;
        ClearRoom();
        if (wasKnown || cause == "DisconnectPeerCalled") world.Post(() => Tell(t => t.OnDisconnected(cause)));
    }

    public void AddCallbackTarget(IRoomCallbacks target)
    {
        if (!targets.Contains(target)) targets.Add(target);
    }

    public void RemoveCallbackTarget(IRoomCallbacks target) => targets.Remove(target);

    void Tell(Action<IRoomCallbacks> callback)
    {
        foreach (var target in targets.ToArray())
        {
            try { callback(target); }
            catch (Exception e) { world.Faults.Report(e, "room service callback"); }
        }
    }

    void SendEvent(PacketWriter message) => server?.Send(message.Data, Protocol.EventChannel, DeliveryMethod.ReliableOrdered);

    /// <summary>The frame's service step: what arrived, then the remote copies' poses, then the owner's updates when due.</summary>
    void Step()
    {
        net.PollEvents();
        var now = clock.Elapsed.TotalSeconds;
        foreach (var view in views.Values.ToArray())
            if (!view.Object.IsDestroyed) view.Follow(now);
        if (now - lastSent < UpdateInterval) return;
        // Late frames do not bunch the updates that follow.
        lastSent = now - lastSent < 2 * UpdateInterval ? lastSent + UpdateInterval : now;
        SendUpdates(now);
    }

    void SendUpdates(double now)
    {
        if (server == null || !InRoom) return;
        foreach (var view in views.Values)
        {
            if (!view.IsMine || view.Object.IsDestroyed || !view.Object.ActiveInHierarchy) continue;
            stream.BeginWrite();
            foreach (var observed in view.Observed) observed.OnSerializeView(stream);
            var update = writer.Begin(ClientMessage.ViewUpdate).Int(view.ViewId).Double(now)
                .Vector(view.Transform.Position).Rotation(view.Transform.Rotation).Bytes(stream.Written);
            server.Send(update.Data, Protocol.UpdateChannel, DeliveryMethod.Sequenced);
        }
    }

    public void Dispose() => net.Stop();
}
