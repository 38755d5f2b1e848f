using System.Net;
using System.Net.Sockets;
using System.Text;
using OrvelloApps.Carvale.Rooms;

namespace OrvelloApps.Carvale.Tests.Rooms;

public sealed class HttpProbeTests
{
    /// <summary>
    /// A game closed while its online check is still downloading disposes the probe under the fetch's feet: the
    /// fetch must end unanswered, not throw on its own thread (which would end the whole process).
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_probe_disposed_mid_fetch_ends_the_fetch_unanswered(bool headersSent)
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        using var stop = new CancellationTokenSource();
        _ = Task.Run(async () =>
        {
            using var client = await listener.AcceptTcpClientAsync(stop.Token);
            var stream = client.GetStream();
            // The request's first bytes are enough: nothing is answered to it.
            _ = await stream.ReadAsync(new byte[4096], stop.Token);
            // An answer that starts and then stalls, or no answer at all.
            if (headersSent) await stream.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Length: 100000\r\n\r\nabc"), stop.Token);
            await Task.Delay(Timeout.Infinite, stop.Token);
        });
        var probe = new HttpProbe("");
        var fetch = probe.Get($"http://127.0.0.1:{((IPEndPoint)listener.LocalEndpoint).Port}/");
        // Long enough for the request to reach the stalled answer.
        Thread.Sleep(300);
        probe.Dispose();
        for (var waited = 0; waited < 100 && probe.Busy; waited++) Thread.Sleep(50);
        stop.Cancel();

        Assert.False(probe.Busy, "the fetch never ended");
        Assert.True(fetch.IsDone);
        Assert.NotEqual("", fetch.Error);
    }
}
