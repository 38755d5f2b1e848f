using System.Diagnostics;
using System.Net;
using OrvelloApps.Carvale.Rooms;

namespace OrvelloApps.Carvale.Tests.Rooms;

/// <summary>A placed test object that sends one flag and one number, as the avatars do.</summary>
sealed class Beacon : Component, INetworkObserved
{
    public bool Flag;
    public float Value;

    public void OnSerializeView(ViewStream stream)
    {
        if (stream.IsWriting)
        {
            stream.Write(Flag);
            stream.Write(Value);
            return;
        }
        var flag = stream.ReadBool();
        var value = stream.ReadFloat();
        if (stream.IsBad) return;
        (Flag, Value) = (flag, value);
    }
}

/// <summary>One game client on loopback: a bare world, the room client and a log of what it heard.</summary>
sealed class TestPlayer : IRoomCallbacks, IDisposable
{
    public const string Prefab = "Beacon";

    public World World { get; } = new(1);
    public RoomClient Client { get; }
    public List<string> Heard { get; } = [];

    public TestPlayer(int port, string app = "carvale.test", string nick = "", string host = "127.0.0.1")
    {
        var scene = World.Scenes.Create("test");
        var template = new SceneObject(scene, Prefab);
        template.AddComponent<Beacon>();
        template.SetActive(false);
        Client = new RoomClient(World, host, port, app) { NickName = nick };
        Client.Prefabs.Add(Prefab, template);
        Client.AddCallbackTarget(this);
    }

    public List<Beacon> Beacons => World.Objects.Where(o => o.ActiveInHierarchy && !o.IsDestroyed).Select(o => o.GetComponent<Beacon>()).OfType<Beacon>().ToList();

    public void OnConnectedToMaster() => Heard.Add("connected");
    public void OnJoinRandomFailed(short code, string message) => Heard.Add($"random failed {code}");
    public void OnCreateRoomFailed(short code, string message) => Heard.Add($"create failed {code}");
    public void OnJoinedRoom() => Heard.Add("joined");
    public void OnDisconnected(string cause) => Heard.Add("disconnected");
    public void OnPlayerEnteredRoom(RoomPlayer player) => Heard.Add($"entered {player.ActorNumber}");
    public void OnPlayerLeftRoom(RoomPlayer player) => Heard.Add($"left {player.ActorNumber}");
    public void OnMasterClientSwitched(RoomPlayer newMaster) => Heard.Add($"master {newMaster.ActorNumber}");
    public void OnPlayerPropertiesUpdate(RoomPlayer player) => Heard.Add($"renamed {player.ActorNumber} {player.NickName}");

    public void Dispose() => Client.Dispose();
}

static class Rig
{
    /// <summary>Runs frames of every world, a frame a few milliseconds of real time, until the condition holds; false after the time-out.</summary>
    public static bool Until(Func<bool> condition, IEnumerable<TestPlayer> players, double seconds = 10)
    {
        var all = players.ToArray();
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            foreach (var p in all) p.World.Step();
            if (condition()) return true;
            Thread.Sleep(5);
        }
        return false;
    }

    public static void Run(double seconds, IEnumerable<TestPlayer> players) => Until(() => false, players, seconds);

    public static RoomServer Server(RoomServerOptions? options = null)
    {
        var server = new RoomServer(options);
        Assert.True(server.Start(IPAddress.Loopback, 0), "the service could not listen on loopback");
        return server;
    }

    /// <summary>
    /// Connects and joins the edition's room as the game does: a random join, or creating the room when none is open.
    /// The wait is long enough for a machine busy with the other tests, and still bounded.
    /// </summary>
    public static void Join(TestPlayer player, IEnumerable<TestPlayer> others, string room = "TestRoom", int size = 20, double seconds = 30)
    {
        var all = others.Append(player).ToArray();
        player.Client.Connect("1");
        Assert.True(Until(() => player.Client.IsConnected, all, seconds), "no connection");
        player.Client.JoinRandomRoom();
        Assert.True(Until(() => player.Client.InRoom || player.Heard.Contains($"random failed {RoomErrors.NoRandomMatch}"), all, seconds), "no answer to the random join");
        if (player.Client.InRoom) return;
        player.Client.CreateRoom(room, size);
        Assert.True(Until(() => player.Client.InRoom || player.Heard.Any(h => h.StartsWith("create failed")), all, seconds), "no answer to the create");
    }
}
