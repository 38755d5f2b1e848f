/*
 * Carries UDP datagrams between clients and a server port on loopback. FromClients reads the front
 * socket and gives each client endpoint an upstream socket of its own, so the server sees separate
 * senders, while one FromServer thread per upstream socket reads the replies. Both directions go
 * through Pass, which draws the loss and queues survivors with a due time; Dispatch then sends
 * them. PassPages relays TCP connections on the same port number, without loss or delay. Dispose
 * must end the loops before it closes the sockets they use.
 */
using System.Net;
using System.Net.Sockets;

namespace OrvelloApps.Carvale.Tests.Rooms;

/// <summary>
/// A UDP relay on loopback that loses a share of the datagrams and holds the rest back a while, both ways, as a
/// poor line would. It can also keep what clients send, for the fuzzing test to mutate. It runs on threads of its
/// own, so a test run that keeps the thread pool busy does not slow the line further.
/// </summary>
sealed class LossyRelay : IDisposable
{
    /// <summary>
    /// Bounds each blocking receive and each wait on an empty queue, so a thread looks at the
    /// running flag again within about 100 ms.
    /// </summary>
    const int PollMs = 100;
    const int CaptureLimit = 2000;

    readonly Socket front = Bound();
    readonly IPEndPoint target;
    /// <summary>
    /// A share from 0 to 1, compared with a draw that is at least 0 and below 1: 0 loses nothing, 1
    /// loses everything.
    /// </summary>
    readonly double loss;
    readonly TimeSpan delay;
    /// <summary>
    /// The fixed seed repeats the sequence of draws, though thread timing decides which datagram
    /// meets which draw. Random is not thread-safe, so it is used under the lock on due.
    /// </summary>
    readonly Random random = new(11);
    readonly Dictionary<EndPoint, Socket> upstream = [];
    /// <summary>
    /// Ordered by due time on the clock below. The queue is also the lock and the signal between
    /// Pass and Dispatch.
    /// </summary>
    readonly PriorityQueue<(Socket Socket, byte[] Data, EndPoint To), TimeSpan> due = new();
    readonly System.Diagnostics.Stopwatch clock = System.Diagnostics.Stopwatch.StartNew();
    readonly List<Thread> threads = [];
    readonly TcpListener pages;
    readonly CancellationTokenSource stop = new();
    volatile bool running = true;

    public LossyRelay(int serverPort, double loss, TimeSpan delay)
    {
        target = new IPEndPoint(IPAddress.Loopback, serverPort);
        this.loss = loss;
        this.delay = delay;
        // The threads read target, loss and delay, so they start after these are set.
        Start(FromClients);
        Start(Dispatch);
        // The status page answers through the relay's port number too, as a game's probe expects.
        pages = new TcpListener(IPAddress.Loopback, Port);
        pages.Start();
        _ = PassPages();
    }

    public int Port => ((IPEndPoint)front.LocalEndPoint!).Port;

    /// <summary>Datagrams clients sent, kept up to a bound.</summary>
    public List<byte[]> Captured { get; } = [];

    static Socket Bound()
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp) { ReceiveTimeout = PollMs };
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return socket;
    }

    void Start(ThreadStart work)
    {
        var thread = new Thread(work) { IsBackground = true, Name = "Lossy relay" };
        lock (threads) threads.Add(thread);
        thread.Start();
    }

    void FromClients()
    {
        var buffer = new byte[2048];
        while (running)
        {
            EndPoint from = new IPEndPoint(IPAddress.Any, 0);
            int n;
            // A receive time-out arrives as a SocketException too, and simply leads back to the
            // check of the running flag.
            try { n = front.ReceiveFrom(buffer, ref from); }
            catch (SocketException) { continue; }
            catch (ObjectDisposedException) { return; }
            // The range makes a copy, so the next receive cannot overwrite a datagram that is
            // still queued.
            var data = buffer[..n];
            lock (Captured)
                if (Captured.Count < CaptureLimit) Captured.Add(data);
            Socket socket;
            lock (upstream)
            {
                if (!upstream.TryGetValue(from, out socket!))
                {
                    socket = Bound();
                    upstream[from] = socket;
                    var client = from;
                    Start(() => FromServer(socket, client));
                }
            }
            Pass(socket, data, target);
        }
    }

    void FromServer(Socket socket, EndPoint client)
    {
        var buffer = new byte[2048];
        while (running)
        {
            EndPoint from = new IPEndPoint(IPAddress.Any, 0);
            int n;
            try { n = socket.ReceiveFrom(buffer, ref from); }
            catch (SocketException) { continue; }
            catch (ObjectDisposedException) { return; }
            // Replies leave through the front socket, so a client gets them from the address it
            // sent to.
            Pass(front, buffer[..n], client);
        }
    }

    void Pass(Socket through, byte[] data, EndPoint to)
    {
        lock (due)
        {
            if (random.NextDouble() < loss) return;
            // With a delay of 50 ms, a datagram passed at 1.200 s falls due at 1.250 s.
            due.Enqueue((through, data, to), clock.Elapsed + delay);
            Monitor.Pulse(due);
        }
    }

    void Dispatch()
    {
        while (running)
        {
            (Socket Socket, byte[] Data, EndPoint To) next;
            lock (due)
            {
                // Only peeks, because the head stays queued until it is due. Both waits release
                // the lock, and the loop then looks at the head afresh.
                if (!due.TryPeek(out next, out var when))
                {
                    Monitor.Wait(due, PollMs);
                    continue;
                }
                var wait = when - clock.Elapsed;
                if (wait > TimeSpan.Zero)
                {
                    Monitor.Wait(due, wait);
                    continue;
                }
                due.Dequeue();
            }
            // Sent outside the lock, so a slow send does not hold up Pass.
            try { next.Socket.SendTo(next.Data, next.To); }
            catch (Exception e) when (e is SocketException or ObjectDisposedException) { }
        }
    }

    async Task PassPages()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await pages.AcceptTcpClientAsync(stop.Token); }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException) { return; }
            _ = Task.Run(async () =>
            {
                using (client)
                using (var page = new TcpClient())
                {
                    try
                    {
                        await page.ConnectAsync(target, stop.Token);
                        var up = client.GetStream().CopyToAsync(page.GetStream(), stop.Token);
                        var down = page.GetStream().CopyToAsync(client.GetStream(), stop.Token);
                        await Task.WhenAny(up, down);
                        // When the client's side ends first, the answer still gets two seconds to
                        // finish; when the answer ended first, this returns at once.
                        await down.WaitAsync(TimeSpan.FromSeconds(2), stop.Token);
                    }
                    catch (Exception e) when (e is OperationCanceledException or SocketException or IOException or ObjectDisposedException or TimeoutException) { }
                }
            });
        }
    }

    public void Dispose()
    {
        running = false;
        stop.Cancel();
        pages.Stop();
        lock (due) Monitor.PulseAll(due);
        // Joined while the sockets are still open, with at most a second for each thread.
        foreach (var t in threads.ToArray()) t.Join(1000);
        front.Dispose();
        lock (upstream)
            foreach (var s in upstream.Values) s.Dispose();
    }
}
