/*
 * Tests the room service and its client together over real loopback connections, each test with a
 * server of its own on a free port. TestPlayer drives the real client, and Rig steps the players'
 * worlds until a condition holds or time runs out, so nothing moves on for a player left out of
 * the list passed in. RawPeer speaks the transport directly, to send greetings and messages the
 * real client would not, and has to be polled through Settle. Most checks wait for an effect at
 * another player, since an action reaches the others only after some frames.
 */
using System.Net;
using System.Net.Sockets;
using LiteNetLib;
using LiteNetLib.Utils;
using OrvelloApps.Carvale.Rooms;

namespace OrvelloApps.Carvale.Tests.Rooms;

public class RoomServiceTests
{
    [Fact]
    public void Players_meet_in_one_room_see_what_each_places_and_hand_the_master_on()
    {
        using var server = Rig.Server();
        // Control characters and excess length are put in on purpose: the other player must see a
        // name of 24 characters with no control character in it.
        using var a = new TestPlayer(server.Port, nick: "Ann\u0007a\nbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbbb");
        using var b = new TestPlayer(server.Port, nick: "Bo");
        TestPlayer[] both = [a, b];
        Rig.Join(a, []);
        Assert.Contains($"random failed {RoomErrors.NoRandomMatch}", a.Heard);
        Rig.Join(b, [a]);
        // Heard gets an entry starting with "create" only when creating fails, so together with
        // the room name and the count of 2 below this shows that both share one room.
        Assert.DoesNotContain(b.Heard, h => h.StartsWith("create"));

        Assert.Equal(("TestRoom", 2), (b.Client.CurrentRoom!.Name, b.Client.CurrentRoom.PlayerCount));
        Assert.True(Rig.Until(() => a.Client.Players.Count == 2, both));
        var ann = b.Client.PlayerOf(1)!;
        // Actor numbers count from 1 and player numbers from 0, so the first to join is 1 and 0,
        // the second 2 and 1.
        Assert.Equal((1, 0, true, 24), (ann.ActorNumber, ann.PlayerNumber, ann.IsMasterClient, ann.NickName.Length));
        Assert.DoesNotContain(ann.NickName, char.IsControl);
        Assert.Equal((2, 1, true), (b.Client.LocalPlayer!.ActorNumber, b.Client.LocalPlayer.PlayerNumber, b.Client.LocalPlayer.IsLocal));

        var placed = a.Client.Instantiate(TestPlayer.Prefab, new Vector3(1, 2, 3), Quaternion.Identity)!;
        var beacon = placed.GetComponent<Beacon>()!;
        Assert.True(placed.GetComponent<NetworkView>()!.IsMine);
        // Beacons leaves out inactive objects, so the deactivated template is not counted and a
        // count of 1 means the placed object arrived.
        Assert.True(Rig.Until(() => b.Beacons.Count == 1, both), "the other player never saw the object");
        var copy = b.Beacons[0];
        Assert.False(copy.Object.GetComponent<NetworkView>()!.IsMine);

        (beacon.Flag, beacon.Value) = (true, 42.5f);
        placed.Transform.Position = new Vector3(5, 0, 5);
        // Flag and value travel through Beacon's own stream, the position does not, so this waits
        // for both ways. 42.5 is exact in a float and can be compared with ==, while the position
        // gets a centimetre of tolerance.
        Assert.True(Rig.Until(() => copy.Flag && copy.Value == 42.5f && Vector3.Distance(copy.Transform.Position, new Vector3(5, 0, 5)) < 0.01f, both),
            "the stream and the pose never arrived");

        using var late = new TestPlayer(server.Port, nick: "Cy");
        Rig.Join(late, both);
        Assert.True(Rig.Until(() => late.Beacons.Count == 1, [a, b, late]), "a late joiner did not see what was placed before");

        a.Client.Disconnect();
        // The second player has actor number 2, so "master 2" in his log means the part passed to
        // him. The leaver's object must go from both remaining worlds.
        Assert.True(Rig.Until(() => b.Heard.Contains("master 2") && b.Beacons.Count == 0 && late.Beacons.Count == 0, [a, b, late]),
            "the master's part was not handed on or the owner's object stayed");
        Assert.Contains("left 1", late.Heard);
        Assert.True(b.Client.LocalPlayer!.IsMasterClient);
    }

    [Fact]
    public void A_remote_copy_glides_between_updates_instead_of_jumping()
    {
        using var server = Rig.Server();
        using var a = new TestPlayer(server.Port);
        using var b = new TestPlayer(server.Port);
        TestPlayer[] both = [a, b];
        Rig.Join(a, []);
        Rig.Join(b, [a]);
        var placed = a.Client.Instantiate(TestPlayer.Prefab, Vector3.Zero, Quaternion.Identity)!;
        Assert.True(Rig.Until(() => b.Beacons.Count == 1, both));
        var copy = b.Beacons[0].Transform;
        // Lets the traffic of joining and placing die down before the movement is sampled.
        Rig.Run(0.5, both);
        var seen = new List<float>();
        // Walking at 3 m/s: the copy moves every frame by small steps, never by whole update gaps.
        for (var i = 0; i < 60; i++)
        {
            placed.Transform.Position = new Vector3(i * 0.1f, 0, 0);
            // Each world takes exactly one step per position, so neighbouring samples are one
            // frame apart.
            foreach (var p in both) p.World.Step();
            seen.Add(copy.Position.X);
            Thread.Sleep(33);
        }
        // Sixty samples give 59 differences; the first 20 are left out while the copy gets going,
        // which leaves 39.
        var steps = seen.Zip(seen.Skip(1), (x, y) => y - x).Skip(20).ToList();
        // The object ends at 5.9 m and the copy trails it, so more than 4 m is enough.
        Assert.True(seen[^1] > 4, $"the copy did not follow: {seen[^1]}");
        // Without interpolation the copy would stand for a frame or two and then jump a whole update's way; a busy
        // machine stretches some frames, so the bound leaves room for those.
        Assert.True(steps.Max() < 0.6f, $"the copy jumped {steps.Max()} m in a frame");
        // With 39 steps the bound is 39 * 2 / 3 = 26, so at least 27 of them must exceed a
        // centimetre.
        Assert.True(steps.Count(s => s > 0.01f) > steps.Count * 2 / 3, "the copy stood still between updates");
    }

    [Fact]
    public void Editions_never_meet_and_a_full_room_refuses_the_21st_player()
    {
        using var server = Rig.Server();
        // The list is built at once, because a lazy query would make new players each time it was
        // enumerated.
        var players = Enumerable.Range(0, 21).Select(_ => new TestPlayer(server.Port, app: "carvale.sevrin")).ToList();
        using var stranger = new TestPlayer(server.Port, app: "carvale.persk");
        try
        {
            // Those already in are passed along so that their worlds keep stepping while the next
            // one joins.
            for (var i = 0; i < 20; i++) Rig.Join(players[i], players.Take(i));
            Assert.All(players.Take(20), p => Assert.Equal("TestRoom", p.Client.CurrentRoom?.Name));
            // Sorted before comparing: the numbers must be 0 to 19 without gap or repeat, whoever
            // holds which.
            Assert.Equal(Enumerable.Range(0, 20), players.Take(20).Select(p => p.Client.LocalPlayer!.PlayerNumber).Order());

            // The random join finds no open room, so Join goes on to create one under the same
            // name, and that is what gets the room-full error.
            Rig.Join(players[20], players.Take(20));
            Assert.False(players[20].Client.InRoom);
            Assert.Contains($"create failed {RoomErrors.RoomFull}", players[20].Heard);

            Rig.Join(stranger, players);
            Assert.Contains($"random failed {RoomErrors.NoRandomMatch}", stranger.Heard);
            // The stranger also creates a "TestRoom", yet is alone in it: the same name under
            // another app is another room.
            Assert.Equal(1, stranger.Client.CurrentRoom!.PlayerCount);
        }
        finally
        {
            foreach (var p in players) p.Dispose();
        }
    }

    /// <summary>A raw peer that speaks the transport but sends whatever a test gives it.</summary>
    sealed class RawPeer : IDisposable
    {
        readonly EventBasedNetListener listener = new();
        public NetManager Net { get; }
        public NetPeer? Peer { get; private set; }
        public bool Connected { get; private set; }
        /// <summary>
        /// Set by any disconnect, so it stands both for a greeting that was turned down and for a
        /// peer dropped later.
        /// </summary>
        public bool Refused { get; private set; }
        public List<byte[]> Received { get; } = [];

        public RawPeer(int port, byte[] hello)
        {
            // The channel count has to cover the channels that Send uses.
            Net = new NetManager(listener) { ChannelsCount = Protocol.Channels };
            listener.PeerConnectedEvent += _ => Connected = true;
            listener.PeerDisconnectedEvent += (_, _) => { Refused = true; Connected = false; };
            listener.NetworkReceiveEvent += (_, r, _, _) => Received.Add(r.GetRemainingBytes());
            Net.Start();
            var w = new NetDataWriter();
            w.Put(hello);
            // Returns before the server has answered; the outcome shows in Connected or Refused
            // once Poll has run.
            Peer = Net.Connect("127.0.0.1", port, w);
        }

        public void Send(byte[] message, DeliveryMethod method = DeliveryMethod.ReliableOrdered) =>
            Peer!.Send(message, method == DeliveryMethod.ReliableOrdered ? Protocol.EventChannel : Protocol.UpdateChannel, method);

        /// <summary>
        /// The listener's events are raised from here, so the state above changes only while a test
        /// polls.
        /// </summary>
        public void Poll() => Net.PollEvents();

        public void Dispose() => Net.Stop();
    }

    /// <summary>
    /// The defaults match TestPlayer's app and the version Rig.Join connects with, so a raw peer
    /// with this greeting can land in the same room. A test spoils one field at a time.
    /// </summary>
    static byte[] Hello(string app = "carvale.test", string version = "1", byte wire = Protocol.Version, uint magic = Protocol.Magic) =>
        new PacketWriter().UInt(magic).Byte(wire).Text(app, 64).Text(version, 64).Text("raw", 64).Data.ToArray();

    /// <summary>
    /// A raw peer has no world to step, so it is polled inside the condition, once a frame after
    /// the players have stepped.
    /// </summary>
    static bool Settle(RawPeer raw, Func<bool> done, params TestPlayer[] players) =>
        Rig.Until(() => { raw.Poll(); return done(); }, players);

    [Theory]
    [InlineData("magic")]
    [InlineData("wire")]
    [InlineData("app")]
    [InlineData("version")]
    [InlineData("short")]
    public void A_request_with_a_wrong_hello_is_refused(string fault)
    {
        using var server = Rig.Server();
        var hello = fault switch
        {
            "magic" => Hello(magic: 7),
            "wire" => Hello(wire: 99),
            "app" => Hello(app: "Carvale Sevrin!"),
            "version" => Hello(version: ""),
            _ => Hello()[..6],
        };
        using var raw = new RawPeer(server.Port, hello);
        // Either outcome ends the wait, so a greeting let in by mistake fails at the next line and
        // not after a time-out.
        Assert.True(Settle(raw, () => raw.Refused || raw.Connected));
        Assert.False(raw.Connected);
        Assert.Equal(0, server.Connections);
    }

    /// <summary>
    /// Each row pairs a label, used in the failure messages, with the bytes to send. In the broken
    /// text, 0xC3 opens a two-byte UTF-8 sequence that 0x28 cannot continue.
    /// </summary>
    public static TheoryData<string, byte[]> BadMessages => new()
    {
        { "unknown kind", [200] },
        { "trailing bytes", [(byte)ClientMessage.JoinRandom, 0] },
        { "short create", [(byte)ClientMessage.CreateRoom, 5, (byte)'a'] },
        { "text longer than it says", [(byte)ClientMessage.SetNickName, 250, 1, 2] },
        { "broken text", [(byte)ClientMessage.SetNickName, 2, 0xC3, 0x28] },
        { "not finite", new PacketWriter().Begin(ClientMessage.Instantiate).Text(TestPlayer.Prefab, 48).Float(float.NaN).Float(0).Float(0).Rotation(Quaternion.Identity).Byte(0).Data.ToArray() },
        { "bad prefab name", new PacketWriter().Begin(ClientMessage.Instantiate).Text("../x", 48).Vector(Vector3.Zero).Rotation(Quaternion.Identity).Byte(0).Data.ToArray() },
        { "zero rotation", new PacketWriter().Begin(ClientMessage.Instantiate).Text(TestPlayer.Prefab, 48).Vector(Vector3.Zero).Rotation(default).Byte(0).Data.ToArray() },
        { "someone else's view", new PacketWriter().Begin(ClientMessage.ViewUpdate).Int(1001).Double(1).Vector(Vector3.Zero).Rotation(Quaternion.Identity).Bytes([]).Data.ToArray() },
        { "too long", [(byte)ClientMessage.JoinRandom, .. new byte[400]] },
    };

    [Theory]
    [MemberData(nameof(BadMessages))]
    public void A_malformed_or_foreign_message_drops_its_sender_alone(string fault, byte[] message)
    {
        using var server = Rig.Server();
        using var a = new TestPlayer(server.Port);
        using var b = new TestPlayer(server.Port);
        Rig.Join(a, []);
        Rig.Join(b, [a]);
        var placed = a.Client.Instantiate(TestPlayer.Prefab, Vector3.Zero, Quaternion.Identity)!;
        Assert.True(Rig.Until(() => b.Beacons.Count == 1, [a, b]));

        using var raw = new RawPeer(server.Port, Hello());
        Assert.True(Settle(raw, () => raw.Connected, a, b), fault);
        // The raw peer first becomes a proper member, seen by the first player as a count of 3, so
        // that the bad message comes from inside the room.
        raw.Send([(byte)ClientMessage.JoinRandom]);
        Assert.True(Settle(raw, () => a.Client.Players.Count == 3, a, b), fault);
        raw.Send(message);
        Assert.True(Settle(raw, () => raw.Refused, a, b), $"{fault}: the sender was not dropped");

        // Changed only after the drop, so its arrival proves that the others' updates still flow.
        // The count must also fall back to 2.
        placed.GetComponent<Beacon>()!.Value = 7;
        Assert.True(Rig.Until(() => b.Beacons.Count == 1 && b.Beacons[0].Value == 7 && a.Client.Players.Count == 2, [a, b]), $"{fault}: the others were disturbed");
        Assert.True(a.Client.IsConnected && b.Client.IsConnected);
    }

    [Fact]
    public void A_flooding_peer_is_dropped_and_the_connection_cap_holds()
    {
        // The first player and the raw peer use up both places, so the third connection is the one
        // over the cap.
        using var server = Rig.Server(new RoomServerOptions { MaxConnections = 2 });
        using var a = new TestPlayer(server.Port);
        Rig.Join(a, []);
        using var raw = new RawPeer(server.Port, Hello());
        Assert.True(Settle(raw, () => raw.Connected, a));
        using var third = new TestPlayer(server.Port);
        third.Client.Connect("1");
        Assert.True(Rig.Until(() => third.Heard.Contains("disconnected"), [a, third]), "a connection beyond the cap was let in");

        // Each message is the same harmless rename, so it is their number and not their content
        // that gets the peer dropped.
        for (var i = 0; i < 400; i++) raw.Send([(byte)ClientMessage.SetNickName, 1, (byte)'x']);
        Assert.True(Settle(raw, () => raw.Refused, a), "the flood was not stopped");
        Assert.True(a.Client.IsConnected);
    }

    [Fact]
    public void The_client_ignores_objects_it_does_not_list_and_numbers_that_are_not_finite()
    {
        using var server = Rig.Server();
        using var a = new TestPlayer(server.Port);
        using var b = new TestPlayer(server.Port);
        Rig.Join(a, []);
        // Only the second player lists "Other". He can place it himself, while a name missing from
        // his own list gives null.
        b.Client.Prefabs.Add("Other", new SceneObject(b.World.Scenes.Create("other"), "Other"));
        Rig.Join(b, [a]);
        Assert.NotNull(b.Client.Instantiate("Other", Vector3.Zero, Quaternion.Identity));
        Assert.Null(b.Client.Instantiate("Nothing", Vector3.Zero, Quaternion.Identity));
        var placed = b.Client.Instantiate(TestPlayer.Prefab, Vector3.Zero, Quaternion.Identity)!;
        Assert.True(Rig.Until(() => a.Beacons.Count == 1, [a, b]));
        // Gives anything unwanted time to turn up before the count is checked again.
        Rig.Run(0.3, [a, b]);
        Assert.Single(a.Beacons);

        var stream = new ViewStream();
        // Beacon reads the first byte as its flag and the other four as its number, and it is the
        // number that spoils the stream.
        stream.BeginRead([1, 0, 0, 0xC0, 0x7F]);
        var beacon = new Beacon();
        beacon.OnSerializeView(stream);
        Assert.True(stream.IsBad);
        Assert.Equal(0f, beacon.Value);
        // The flag had already been read when the number failed, but Beacon assigns the two
        // together after checking the stream, so neither changes.
        Assert.False(beacon.Flag);
    }

    [Fact]
    public async Task The_status_page_answers_over_http_on_the_same_port()
    {
        using var server = Rig.Server();
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(5) };
        // Plain HTTP over TCP, on the port number the players use for UDP. An error status would
        // throw here and fail the test.
        var page = await http.GetStringAsync($"http://127.0.0.1:{server.Port}/");
        Assert.Contains("\"up\":true", page);
    }
}
