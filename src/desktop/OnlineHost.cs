using System.Net;
using OrvelloApps.Carvale.Content;
using OrvelloApps.Carvale.Rooms;

namespace OrvelloApps.Carvale.Desktop;

/// <summary>
/// A game's way online: the room client and the probe as the world's services, and the room service itself when
/// the game hosts it on loopback, so online play works out of the box.
/// </summary>
public sealed class OnlineHost : IDisposable
{
    OnlineHost(RoomServer? hosted, RoomClient client, HttpProbe probe) => (Hosted, Client, Probe) = (hosted, client, probe);

    /// <summary>The service this game started, if it started one.</summary>
    public RoomServer? Hosted { get; }
    public RoomClient Client { get; }
    public HttpProbe Probe { get; }

    /// <summary>Connects <paramref name="world"/> to the service at <paramref name="address"/>, starting one there first when <paramref name="host"/> says so.</summary>
    public static OnlineHost Wire(World world, Edition edition, RoomAddress address, bool host, string probeAddress, TextWriter log)
    {
        var hosted = host ? RoomHosting.StartOnLoopbackUnlessRunning(address.Port, log) : null;
        var client = new RoomClient(world, address.Host, address.Port, RoomHosting.ApplicationId(edition.Name));
        var probe = new HttpProbe(probeAddress);
        world.Services.Set<IRoomService>(client);
        world.Services.Set<IWebRequests>(probe);
        return new OnlineHost(hosted, client, probe);
    }

    /// <summary>A service of the run's own on a free loopback port, as the playtest driver uses.</summary>
    public static OnlineHost WirePrivate(World world, Edition edition, TextWriter log)
    {
        var server = new RoomServer();
        if (!server.Start(IPAddress.Loopback, 0)) throw new InvalidOperationException("no loopback port for the room service");
        var address = new RoomAddress("127.0.0.1", server.Port);
        var client = new RoomClient(world, address.Host, address.Port, RoomHosting.ApplicationId(edition.Name));
        var probe = new HttpProbe($"http://{address}/");
        world.Services.Set<IRoomService>(client);
        world.Services.Set<IWebRequests>(probe);
        return new OnlineHost(server, client, probe);
    }

    public void Dispose()
    {
        Client.Disconnect();
        Client.Dispose();
        Probe.Dispose();
        Hosted?.Dispose();
    }
}
