using System.Net;
using System.Net.Sockets;
using LiteNetLib;
using OrvelloApps.Carvale.Rooms;

namespace OrvelloApps.Carvale.Tests.Rooms;

public class HostileNetworkTests
{
    [Fact]
    public void Play_goes_on_through_a_line_that_loses_a_tenth_and_lags_150_ms()
    {
        using var server = Rig.Server();
        using var relay = new LossyRelay(server.Port, loss: 0.1, TimeSpan.FromMilliseconds(150));
        using var far = new TestPlayer(relay.Port);
        using var near = new TestPlayer(server.Port);
        TestPlayer[] both = [far, near];
        // A lossy line takes a few tries to connect, more on a busy machine.
        Rig.Join(near, [far], seconds: 30);
        Rig.Join(far, [near], seconds: 30);
        Assert.True(far.Client.InRoom);
        var placed = far.Client.Instantiate(TestPlayer.Prefab, Vector3.Zero, Quaternion.Identity)!;
        near.Client.Instantiate(TestPlayer.Prefab, Vector3.One, Quaternion.Identity);
        Assert.True(Rig.Until(() => near.Beacons.Count == 2 && far.Beacons.Count == 2, both, 10), "the objects did not cross the line");

        var seen = near.Beacons.First(b => !b.Object.GetComponent<NetworkView>()!.IsMine);
        for (var step = 1; step <= 5; step++)
        {
            placed.Transform.Position = new Vector3(step, 0, 0);
            placed.GetComponent<Beacon>()!.Value = step;
            Assert.True(Rig.Until(() => seen.Value == step && MathF.Abs(seen.Transform.Position.X - step) < 0.01f, both, 10), $"update {step} was lost for good");
        }
        far.Client.Disconnect();
        Assert.True(Rig.Until(() => near.Beacons.Count == 1, both, 10));
    }

    /// <summary>Valid messages of every kind a client sends, for mutating.</summary>
    static readonly byte[][] Valid =
    [
        [(byte)ClientMessage.JoinRandom],
        new PacketWriter().Begin(ClientMessage.CreateRoom).Text("FuzzRoom", 48).Byte(20).Data.ToArray(),
        new PacketWriter().Begin(ClientMessage.SetNickName).Text("Fuzz", 96).Data.ToArray(),
        new PacketWriter().Begin(ClientMessage.Instantiate).Text(TestPlayer.Prefab, 48).Vector(Vector3.One).Rotation(Quaternion.Identity).Byte(0).Data.ToArray(),
        new PacketWriter().Begin(ClientMessage.ViewUpdate).Int(1001).Double(1).Vector(Vector3.One).Rotation(Quaternion.Identity).Bytes([1, 0, 0, 0x80, 0x3F]).Data.ToArray(),
        [(byte)ClientMessage.LeaveRoom],
    ];

    static byte[] Mutate(byte[] source, Random random)
    {
        var bytes = source.ToList();
        for (var n = random.Next(1, 4); n > 0; n--)
        {
            switch (random.Next(4))
            {
                case 0 when bytes.Count > 0: bytes[random.Next(bytes.Count)] ^= (byte)(1 << random.Next(8)); break;
                case 1 when bytes.Count > 0: bytes.RemoveRange(random.Next(bytes.Count), 1); break;
                case 2: bytes.Insert(random.Next(bytes.Count + 1), (byte)random.Next(256)); break;
                default: if (bytes.Count > 0) bytes[random.Next(bytes.Count)] = (byte)random.Next(256); break;
            }
        }
        return [.. bytes];
    }

    [Fact]
    public void A_hundred_thousand_random_and_mutated_packets_leave_the_service_up_and_a_real_client_undisturbed()
    {
        using var server = Rig.Server();
        using var relay = new LossyRelay(server.Port, loss: 0, TimeSpan.Zero);
        using var watcher = new TestPlayer(relay.Port);
        using var mover = new TestPlayer(server.Port);
        TestPlayer[] both = [watcher, mover];
        Rig.Join(watcher, [mover]);
        Rig.Join(mover, [watcher]);
        var beacon = mover.Client.Instantiate(TestPlayer.Prefab, Vector3.Zero, Quaternion.Identity)!.GetComponent<Beacon>()!;
        Assert.True(Rig.Until(() => watcher.Beacons.Count == 1, both));
        var seen = watcher.Beacons[0];
        byte[][] captured;
        lock (relay.Captured) captured = [.. relay.Captured];

        const int Datagrams = 100_000;
        var sent = 0;
        // A thread of its own, so a busy thread pool does not hold the attack back.
        var attack = new Thread(() =>
        {
            var random = new Random(5);
            using var raw = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
            var to = new IPEndPoint(IPAddress.Loopback, server.Port);
            for (var i = 0; i < Datagrams; i++)
            {
                var datagram = random.Next(2) == 0 || captured.Length == 0
                    ? [.. Enumerable.Range(0, random.Next(0, 1200)).Select(_ => (byte)random.Next(256))]
                    : Mutate(captured[random.Next(captured.Length)], random);
                raw.Send(datagram, datagram.Length, to);
                sent++;
                if (i % 50 == 0) Thread.Sleep(1);
            }
            // Mutated messages from peers that connected properly, each dropped at its first fault.
            for (var p = 0; p < 100; p++)
            {
                var listener = new EventBasedNetListener();
                var net = new NetManager(listener) { ChannelsCount = Protocol.Channels };
                net.Start();
                var hello = new LiteNetLib.Utils.NetDataWriter();
                hello.Put(new PacketWriter().UInt(Protocol.Magic).Byte(Protocol.Version).Text("carvale.test", 64).Text("1", 16).Text("fuzz", 96).Data.ToArray());
                var peer = net.Connect("127.0.0.1", server.Port, hello);
                for (var wait = 0; wait < 200 && peer.ConnectionState != ConnectionState.Connected; wait++) Thread.Sleep(2);
                peer.Send([(byte)ClientMessage.JoinRandom], Protocol.EventChannel, DeliveryMethod.ReliableOrdered);
                for (var m = 0; m < 20; m++)
                {
                    var message = Mutate(Valid[random.Next(Valid.Length)], random);
                    if (message.Length > 0) peer.Send(message, (byte)random.Next(Protocol.Channels), random.Next(2) == 0 ? DeliveryMethod.ReliableOrdered : DeliveryMethod.Sequenced);
                }
                Thread.Sleep(5);
                net.Stop();
            }
        })
        { IsBackground = true };
        attack.Start();

        var value = 0f;
        var stillFollowing = true;
        while (attack.IsAlive && stillFollowing)
        {
            beacon.Value = ++value;
            stillFollowing = Rig.Until(() => seen.Value >= value - 30, both, 20);
        }
        Assert.True(attack.Join(TimeSpan.FromSeconds(60)), "the attack did not finish");
        Assert.Equal(Datagrams, sent);
        Assert.True(stillFollowing, "the real client stopped hearing its room during the attack");

        beacon.Value = -1;
        Assert.True(Rig.Until(() => seen.Value == -1 && watcher.Client.Players.Count == 2, both, 10), "the room did not settle after the attack");
        Assert.DoesNotContain("disconnected", watcher.Heard);
        using var after = new TestPlayer(server.Port);
        Rig.Join(after, both);
        Assert.True(after.Client.InRoom, "the service stopped taking players");
    }
}
