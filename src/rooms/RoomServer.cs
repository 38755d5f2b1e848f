using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using LiteNetLib;

namespace OrvelloApps.Carvale.Rooms;

/// <summary>
/// The room service: players connect with an application id and a game version, join a random room or create a
/// named one, and the service relays what they place and how it moves to the others of their room. No peer is
/// trusted: a request is checked for its wire version, application and game version, every message for its length,
/// form and rate, every update for the sender's ownership; a peer that breaks a rule is dropped alone. It runs on
/// its own thread, which also answers the status page over HTTP on the same port number.
/// </summary>
public sealed partial class RoomServer : IDisposable
{
    readonly RoomServerOptions options;
    readonly EventBasedNetListener listener = new();
    readonly NetManager net;
    readonly Dictionary<int, Member> members = [];
    readonly PacketWriter writer = new();
    readonly Stopwatch clock = Stopwatch.StartNew();
    Thread? thread;
    StatusPage? status;
    volatile bool running;

    public RoomServer(RoomServerOptions? options = null)
    {
        this.options = options ?? new RoomServerOptions();
        net = new NetManager(listener)
        {
            ChannelsCount = Protocol.Channels,
            DisconnectTimeout = this.options.DisconnectTimeout,
            // A client message fits one packet; reassembling big ones would only let a peer make the service hold memory.
            MaxFragmentsCount = 2,
            AutoRecycle = true,
            // Relayed updates leave at the transport's next update: a short one keeps the relay quick.
            UpdateTime = 4,
        };
        listener.ConnectionRequestEvent += OnConnectionRequest;
        listener.PeerConnectedEvent += OnPeerConnected;
        listener.PeerDisconnectedEvent += (peer, _) => OnPeerGone(peer);
        listener.NetworkReceiveEvent += OnReceive;
    }

    /// <summary>The UDP port listened on, also the status page's TCP port.</summary>
    public int Port => net.LocalPort;

    /// <summary>Seconds spent working (not waiting) since the start; over the running time, the share of one core used.</summary>
    public double BusySeconds { get; private set; }
    public double UpSeconds => clock.Elapsed.TotalSeconds;
    public int Connections => members.Count;
    public long Dropped { get; private set; }
    public long Relayed { get; private set; }
    public long Faults { get; private set; }
    public string? LastFault { get; private set; }

    /// <summary>Listens on <paramref name="address"/>; port 0 takes any free one. False when the port is taken.</summary>
    public bool Start(IPAddress address, int port, bool statusPage = true)
    {
        if (!net.Start(address, IPAddress.IPv6None, port)) return false;
        if (statusPage)
        {
            status = StatusPage.TryStart(address, Port, StatusText);
            if (status == null)
            {
                net.Stop();
                return false;
            }
        }
        running = true;
        thread = new Thread(Loop) { IsBackground = true, Name = "Room service" };
        thread.Start();
        return true;
    }

    void Loop()
    {
        while (running)
        {
            var start = clock.Elapsed.TotalMilliseconds;
            lock (members)
            {
                // A fault in one message must not stop the service for everyone.
                try { net.PollEvents(); }
                catch (Exception e) { Faults++; LastFault = e.Message; }
            }
            BusySeconds += (clock.Elapsed.TotalMilliseconds - start) / 1000;
            Thread.Sleep(1);
        }
    }

    public void Dispose()
    {
        running = false;
        thread?.Join(2000);
        status?.Dispose();
        net.Stop();
    }

    /// <summary>What the status page shows: the service is up, and how busy.</summary>
    string StatusText()
    {
        lock (members)
            return $"{{\"service\":\"rooms\",\"up\":true,\"players\":{members.Count},\"rooms\":{rooms.Count}}}";
    }

    void OnConnectionRequest(ConnectionRequest request)
    {
        if (members.Count >= options.MaxConnections)
        {
            request.Reject();
            return;
        }
        var data = request.Data;
        var hello = new PacketReader(new ReadOnlySpan<byte>(data.RawData, data.Position, data.AvailableBytes));
        var magic = hello.UInt();
        var version = hello.Byte();
        var appId = hello.Text(Protocol.MaxAppId);
        var gameVersion = hello.Text(Protocol.MaxGameVersion);
        var nick = hello.Text(Protocol.MaxNickNameBytes);
        if (!hello.Complete || magic != Protocol.Magic || version != Protocol.Version
            || !Names.IsToken(appId, Protocol.MaxAppId) || !Names.IsToken(gameVersion, Protocol.MaxGameVersion))
        {
            request.Reject();
            return;
        }
        var peer = request.Accept();
        if (peer == null) return;
        members[peer.Id] = new Member(peer, appId + "/" + gameVersion, Names.Clean(nick, Protocol.MaxNickName), options, clock.Elapsed.TotalSeconds);
    }

    void OnPeerConnected(NetPeer peer)
    {
        if (!members.ContainsKey(peer.Id)) peer.Disconnect();
    }

    void OnPeerGone(NetPeer peer)
    {
        if (!members.Remove(peer.Id, out var member)) return;
        LeaveRoom(member);
    }

    /// <summary>Drops a peer that broke a rule; the others see only that it left.</summary>
    void Drop(Member member)
    {
        Dropped++;
        members.Remove(member.Peer.Id);
        LeaveRoom(member);
        member.Peer.Disconnect();
    }

    void OnReceive(NetPeer peer, NetPacketReader reader, byte channel, DeliveryMethod method)
    {
        if (!members.TryGetValue(peer.Id, out var member)) return;
        var data = new ReadOnlySpan<byte>(reader.RawData, reader.Position, reader.AvailableBytes);
        if (data.Length == 0 || data.Length > Protocol.MaxClientMessage || !member.Allow(clock.Elapsed.TotalSeconds) || !Handle(member, data))
            Drop(member);
    }

    /// <summary>Carries out one message; false when it is malformed or not the sender's to send.</summary>
    bool Handle(Member member, ReadOnlySpan<byte> data)
    {
        var read = new PacketReader(data);
        switch ((ClientMessage)read.Byte())
        {
            case ClientMessage.JoinRandom:
                if (!read.Complete) return false;
                JoinRandom(member);
                return true;
            case ClientMessage.CreateRoom:
                {
                    var name = read.Text(Protocol.MaxRoomName);
                    var size = read.Byte();
                    if (!read.Complete) return false;
                    CreateRoom(member, Names.Clean(name, Protocol.MaxRoomName), size);
                    return true;
                }
            case ClientMessage.LeaveRoom:
                if (!read.Complete) return false;
                if (member.Room != null)
                {
                    LeaveRoom(member);
                    Send(member, writer.Begin(ServerMessage.LeftRoom));
                }
                return true;
            case ClientMessage.SetNickName:
                {
                    var nick = read.Text(Protocol.MaxNickNameBytes);
                    if (!read.Complete) return false;
                    SetNickName(member, Names.Clean(nick, Protocol.MaxNickName));
                    return true;
                }
            case ClientMessage.Instantiate:
                {
                    var prefab = read.Text(Protocol.MaxPrefabName);
                    var position = read.Vector();
                    var rotation = read.Rotation();
                    var group = read.Byte();
                    if (!read.Complete || !Names.IsPrefab(prefab)) return false;
                    return Instantiate(member, prefab, position, rotation, group);
                }
            case ClientMessage.ViewUpdate:
                {
                    var view = read.Int();
                    var time = read.Double();
                    var position = read.Vector();
                    var rotation = read.Rotation();
                    var payload = read.Bytes(Engine.ViewStream.MaxBytes);
                    if (!read.Complete) return false;
                    return RelayUpdate(member, view, time, position, rotation, payload);
                }
            default:
                return false;
        }
    }

    void Send(Member member, PacketWriter message, DeliveryMethod method = DeliveryMethod.ReliableOrdered)
    {
        var channel = method == DeliveryMethod.ReliableOrdered ? Protocol.EventChannel : Protocol.UpdateChannel;
        // A peer that stops acknowledging would make the service queue for it without end.
        if (method == DeliveryMethod.ReliableOrdered && member.Peer.GetPacketsCountInReliableQueue(channel, true) > options.MaxPendingReliable)
        {
            stalled.Add(member);
            return;
        }
        member.Peer.Send(message.Data, channel, method);
    }

    readonly List<Member> stalled = [];

    /// <summary>Stalled peers are dropped once the message that found them has gone to everyone else.</summary>
    void DropStalled()
    {
        if (stalled.Count == 0) return;
        var gone = stalled.ToArray();
        stalled.Clear();
        foreach (var m in gone)
            if (members.ContainsKey(m.Peer.Id)) Drop(m);
    }

    /// <summary>Whether something already listens on that UDP port of loopback or the address.</summary>
    public static bool PortInUse(IPAddress address, int port)
    {
        try
        {
            using var probe = new Socket(address.AddressFamily, SocketType.Dgram, ProtocolType.Udp);
            probe.Bind(new IPEndPoint(address, port));
            return false;
        }
        catch (SocketException)
        {
            return true;
        }
    }
}
