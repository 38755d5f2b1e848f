/*
 * Starts the room service as a child process, drives it with in-process clients and turns the
 * result into a core share and relay delays. Run launches the service, waits until the players are
 * placed, warms up, then measures. The main loop sends through Pump and Step, while replies arrive
 * on transport threads in Heard, which records delays. Both sides share one Stopwatch, so a
 * timestamp sent by one player can be subtracted directly by another.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using LiteNetLib;
using OrvelloApps.Carvale.Rooms;

namespace OrvelloApps.Carvale.Playtest;

/// <summary>
/// The room service under load: the service alone in a process of its own, and 11 rooms of 20 simulated players
/// that each place one object and send its pose and two values 15 times a second. The service's processor time
/// over the wall time is its share of one core; each update carries the sender's clock, so the receivers measure
/// how long the relay took.
/// </summary>
public static partial class RoomBench
{
    const int Rooms = 11;
    /// <summary>
    /// Also sent as a single byte when a room is created, so it must stay within 255. With 11 rooms
    /// this makes 220 players, or about 3,300 updates a second at 15 each.
    /// </summary>
    const int PlayersPerRoom = 20;
    const int WarmUpSeconds = 3;
    const int MeasuredSeconds = 10;

    public static (double CoreShare, double RelayMsP99, double RelayMsMedian, long Updates) Run()
    {
        using var service = StartService(out var port);
        var clock = Stopwatch.StartNew();
        var players = new List<SimulatedPlayer>();
        try
        {
            for (var room = 0; room < Rooms; room++)
                for (var i = 0; i < PlayersPerRoom; i++)
                    players.Add(new SimulatedPlayer(port, $"BenchRoom{room}", clock));
            // Players placed early already send updates while the rest are still joining, because
            // waiting uses the same Pump.
            var deadline = clock.Elapsed + TimeSpan.FromSeconds(30);
            while (players.Any(p => !p.Placed) && clock.Elapsed < deadline) Pump(players, clock);
            if (players.Any(p => !p.Placed)) throw new InvalidOperationException("the simulated players did not all get into their rooms");

            RunFor(players, clock, WarmUpSeconds);
            // Drops the warm-up samples. The lock is needed because receive handlers keep
            // appending during the clear.
            foreach (var p in players) lock (p.Delays) p.Delays.Clear();
            service.Refresh();
            var cpuBefore = service.TotalProcessorTime;
            var wallBefore = clock.Elapsed;
            RunFor(players, clock, MeasuredSeconds);
            // Process caches its figures, so without a refresh the second processor time could
            // repeat the first and the share would come out too low.
            service.Refresh();
            // For example, 0.5 s of processor time over 10 s gives 0.05; work on several cores can
            // push it above 1.
            var share = (service.TotalProcessorTime - cpuBefore).TotalSeconds / (clock.Elapsed - wallBefore).TotalSeconds;
            var delays = players.SelectMany(p => { lock (p.Delays) return p.Delays.ToArray(); }).Order().ToArray();
            if (delays.Length == 0) throw new InvalidOperationException("no update was relayed");
            // The index truncates: 1,000 sorted delays give element 990 for the 99th percentile
            // and 500 for the median. The count is of deliveries, so one update heard by several
            // players counts several times.
            return (share, delays[(int)(delays.Length * 0.99)], delays[delays.Length / 2], delays.Length);
        }
        finally
        {
            foreach (var p in players) p.Dispose();
            // Disposing the Process only releases its handle; the service itself would keep
            // running without this.
            if (!service.HasExited) service.Kill();
        }
    }

    static void RunFor(List<SimulatedPlayer> players, Stopwatch clock, int seconds)
    {
        var end = clock.Elapsed + TimeSpan.FromSeconds(seconds);
        while (clock.Elapsed < end) Pump(players, clock);
    }

    static void Pump(List<SimulatedPlayer> players, Stopwatch clock)
    {
        // The clock is read anew for each player, so time spent sending for earlier players does
        // not inflate later players' delays.
        foreach (var p in players) p.Step(clock.Elapsed.TotalSeconds);
        Thread.Sleep(1);
    }

    [GeneratedRegex(@":(\d+) \(UDP\)")]
    private static partial Regex ListeningPort();

    /// <summary>The game's own executable running the service alone, on a free loopback port it reports.</summary>
    static Process StartService(out int port)
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "Carvale"), ["rooms", "--port", "0"])
        {
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        var process = Process.Start(start) ?? throw new InvalidOperationException("the room service did not start");
        var line = process.StandardError.ReadLineAsync();
        // Result is read only once the wait has succeeded; a null line means the error stream
        // ended without a report.
        if (!line.Wait(TimeSpan.FromSeconds(20)) || line.Result is not { } text || ListeningPort().Match(text) is not { Success: true } found)
        {
            process.Kill();
            throw new InvalidOperationException("the room service did not say where it listens");
        }
        port = int.Parse(found.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
        return process;
    }

    /// <summary>A player reduced to its traffic: it joins its room, places an object and moves it. Its transport's events run on the transport's thread.</summary>
    sealed class SimulatedPlayer : IDisposable
    {
        readonly EventBasedNetListener listener = new();
        readonly NetManager net;
        readonly NetPeer peer;
        /// <summary>
        /// Transport handlers use this until placed turns true, and Step only afterwards, so the
        /// two threads take turns.
        /// </summary>
        readonly PacketWriter writer = new();
        /// <summary>
        /// Written before placed, so once the main loop sees placed it also sees the right actor.
        /// </summary>
        volatile int actor;
        volatile bool placed;
        double lastSent;

        public bool Placed => placed;
        public List<double> Delays { get; } = [];

        public SimulatedPlayer(int port, string room, Stopwatch clock)
        {
            // UnsyncedEvents raises events without PollEvents, which nothing here calls; polling
            // would add the loop's sleep to the measured delays.
            net = new NetManager(listener) { ChannelsCount = Protocol.Channels, UpdateTime = 4, UnsyncedEvents = true };
            listener.PeerConnectedEvent += _ => Send(writer.Begin(ClientMessage.CreateRoom).Text(room, Protocol.MaxRoomName).Byte(PlayersPerRoom), DeliveryMethod.ReliableOrdered);
            listener.NetworkReceiveEvent += (_, reader, _, _) => Heard(new ReadOnlySpan<byte>(reader.RawData, reader.Position, reader.AvailableBytes), clock);
            net.Start();
            var hello = new LiteNetLib.Utils.NetDataWriter();
            hello.Put(new PacketWriter().UInt(Protocol.Magic).Byte(Protocol.Version).Text("carvale.bench", Protocol.MaxAppId).Text("1", Protocol.MaxGameVersion).Text("bench", 16).Data.ToArray());
            peer = net.Connect("127.0.0.1", port, hello);
        }

        void Send(PacketWriter message, DeliveryMethod method) =>
            peer.Send(message.Data, method == DeliveryMethod.ReliableOrdered ? Protocol.EventChannel : Protocol.UpdateChannel, method);

        void Heard(ReadOnlySpan<byte> data, Stopwatch clock)
        {
            var read = new PacketReader(data);
            switch ((ServerMessage)read.Byte())
            {
                // The normal path for players after the first in a room. The request carries no
                // room name.
                case ServerMessage.CreateRoomFailed:
                    // The room stands already: join it.
                    Send(writer.Begin(ClientMessage.JoinRandom), DeliveryMethod.ReliableOrdered);
                    break;
                case ServerMessage.JoinedRoom:
                    read.Text(Protocol.MaxRoomName);
                    read.Byte();
                    actor = read.Int();
                    Send(writer.Begin(ClientMessage.Instantiate).Text("Bench", Protocol.MaxPrefabName).Vector(Vector3.Zero).Rotation(Quaternion.Identity).Byte(0), DeliveryMethod.ReliableOrdered);
                    // Set last, since it lets Step start using the writer and actor.
                    placed = true;
                    break;
                case ServerMessage.ViewUpdate:
                    read.Int();
                    var sent = read.Double();
                    // Sent at 5.000 s and heard at 5.012 s is stored as 12 ms.
                    lock (Delays) Delays.Add((clock.Elapsed.TotalSeconds - sent) * 1000);
                    break;
            }
        }

        /// <summary>Arrivals are timed on the transport's own thread, as they come; the main loop only sends.</summary>
        public void Step(double now)
        {
            // Counts from the last actual send, so a late loop pass lowers the rate slightly
            // rather than causing a burst.
            if (!Placed || now - lastSent < 1.0 / Protocol.SendRate) return;
            lastSent = now;
            var moved = new Vector3((float)Math.Sin(now), 0, (float)Math.Cos(now));
            // Sequenced delivery does not resend lost updates, so these are missing from the
            // delays instead of appearing as long ones.
            Send(writer.Begin(ClientMessage.ViewUpdate).Int(actor * Engine.NetworkView.ViewsPerActor + 1).Double(now).Vector(moved).Rotation(Quaternion.Identity).Bytes([1, 0, 0, 0xC8, 0x42]), DeliveryMethod.Sequenced);
        }

        public void Dispose() => net.Stop();
    }
}
