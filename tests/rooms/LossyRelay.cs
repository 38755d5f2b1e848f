using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace OrvelloApps.Carvale.Tests.Rooms;

/// <summary>
/// A UDP relay on loopback that loses a share of the datagrams and holds the rest back a while, both ways, as a
/// poor line would. It can also keep what clients send, for the fuzzing test to mutate.
/// </summary>
sealed class LossyRelay : IDisposable
{
    readonly UdpClient front = new(new IPEndPoint(IPAddress.Loopback, 0));
    readonly IPEndPoint target;
    readonly double loss;
    readonly TimeSpan delay;
    readonly Random random = new(11);
    readonly ConcurrentDictionary<IPEndPoint, UdpClient> upstream = new();
    readonly CancellationTokenSource stop = new();
    readonly List<Task> loops = [];

    public LossyRelay(int serverPort, double loss, TimeSpan delay)
    {
        target = new IPEndPoint(IPAddress.Loopback, serverPort);
        this.loss = loss;
        this.delay = delay;
        loops.Add(Task.Run(FromClients));
        // The status page answers through the relay's port number too, as a game's probe expects.
        pages = new TcpListener(IPAddress.Loopback, Port);
        pages.Start();
        loops.Add(Task.Run(PassPages));
    }

    readonly TcpListener pages;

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
                        await down.WaitAsync(TimeSpan.FromSeconds(2), stop.Token);
                    }
                    catch (Exception e) when (e is OperationCanceledException or SocketException or IOException or ObjectDisposedException or TimeoutException) { }
                }
            });
        }
    }

    public int Port => ((IPEndPoint)front.Client.LocalEndPoint!).Port;

    /// <summary>Datagrams clients sent, kept up to a bound.</summary>
    public ConcurrentQueue<byte[]> Captured { get; } = new();
    const int CaptureLimit = 2000;

    async Task FromClients()
    {
        while (!stop.IsCancellationRequested)
        {
            UdpReceiveResult got;
            try { got = await front.ReceiveAsync(stop.Token); }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException) { return; }
            if (Captured.Count < CaptureLimit) Captured.Enqueue(got.Buffer);
            var client = got.RemoteEndPoint;
            var socket = upstream.GetOrAdd(client, c =>
            {
                var s = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
                lock (loops) loops.Add(Task.Run(() => FromServer(s, c)));
                return s;
            });
            Pass(got.Buffer, d => socket.SendAsync(d, target));
        }
    }

    async Task FromServer(UdpClient socket, IPEndPoint client)
    {
        while (!stop.IsCancellationRequested)
        {
            UdpReceiveResult got;
            try { got = await socket.ReceiveAsync(stop.Token); }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException) { return; }
            Pass(got.Buffer, d => front.SendAsync(d, client));
        }
    }

    void Pass(byte[] datagram, Func<byte[], ValueTask<int>> send)
    {
        bool lost;
        lock (random) lost = random.NextDouble() < loss;
        if (lost) return;
        _ = Task.Run(async () =>
        {
            try
            {
                await Task.Delay(delay, stop.Token);
                await send(datagram);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException) { }
        });
    }

    public void Dispose()
    {
        stop.Cancel();
        pages.Stop();
        front.Dispose();
        foreach (var s in upstream.Values) s.Dispose();
    }
}
