using System.Net;
using System.Net.Sockets;

namespace OrvelloApps.Carvale.Rooms;

/// <summary>How a game finds its room service: one it starts itself on loopback, or one at an address it is given.</summary>
public static class RoomHosting
{
    /// <summary>The room service keeps each edition apart by this id, so editions never meet.</summary>
    public static string ApplicationId(string edition) => "carvale." + edition;

    /// <summary>Starts a service on loopback at <paramref name="port"/> unless something already listens there; null then.</summary>
    public static RoomServer? StartOnLoopbackUnlessRunning(int port, TextWriter log)
    {
        if (port != 0 && RoomServer.PortInUse(IPAddress.Loopback, port)) return null;
        var server = new RoomServer();
        if (server.Start(IPAddress.Loopback, port)) return server;
        server.Dispose();
        log.WriteLine($"The room service could not listen on 127.0.0.1:{port}; online play will look for one there.");
        return null;
    }

    /// <summary>Whether the host names this machine, where the game may start the service itself.</summary>
    public static bool IsLoopback(string host) =>
        host == "localhost" || (IPAddress.TryParse(host, out var ip) && IPAddress.IsLoopback(ip));
}

/// <summary>GET requests over HTTP with a time-out; any answer's bytes are counted, whatever its status.</summary>
public sealed class HttpProbe(string probeAddress) : IWebRequests, IDisposable
{
    /// <summary>A probe that hears nothing for this long gives up.</summary>
    public static readonly TimeSpan TimeOut = TimeSpan.FromSeconds(5);

    readonly HttpClient http = new(new SocketsHttpHandler { AllowAutoRedirect = true, MaxAutomaticRedirections = 3 }) { Timeout = TimeOut };

    int underWay;

    public string ProbeAddress { get; } = probeAddress;

    /// <summary>Whether a fetch has not finished yet.</summary>
    public bool Busy => Volatile.Read(ref underWay) > 0;

    public WebFetch Get(string address)
    {
        var request = new WebFetch();
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            request.Finish(0, "not a web address");
            return request;
        }
        // A thread of its own, blocking on the socket: a thread pool kept busy elsewhere cannot hold the answer
        // back past the time-out.
        Interlocked.Increment(ref underWay);
        new Thread(() => Fetch(uri, request)) { IsBackground = true, Name = "Web probe" }.Start();
        return request;
    }

    void Fetch(Uri uri, WebFetch request)
    {
        try
        {
            using var answer = http.Send(new HttpRequestMessage(HttpMethod.Get, uri));
            using var body = answer.Content.ReadAsStream();
            request.Finish(Count(body), answer.IsSuccessStatusCode ? "" : $"HTTP {(int)answer.StatusCode}");
        }
        // A probe disposed with its game while a fetch is under way ends that fetch unanswered: on a thread of its
        // own, an exception left to escape would end the whole process.
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or ObjectDisposedException or SocketException or IOException)
        {
            request.Finish(0, e.Message);
        }
        finally
        {
            Interlocked.Decrement(ref underWay);
        }
    }

    static int Count(Stream body)
    {
        var buffer = new byte[4096];
        var total = 0;
        for (int read; (read = body.Read(buffer)) > 0;) total += read;
        return total;
    }

    public void Dispose() => http.Dispose();
}
