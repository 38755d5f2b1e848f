/*
 * Parses the command line and either plays the game or, under the rooms command, runs the room
 * service alone. Both paths turn interrupt and terminate signals into a request to stop, so the
 * method that owns the resources returns normally and its using declarations release them. The
 * result is the process exit code: 0 after a normal end, 1 when a run failed, 2 for a wrong
 * command line.
 */
using System.CommandLine;
using System.Globalization;
using System.Runtime.InteropServices;
using OrvelloApps.Carvale.Content;

namespace OrvelloApps.Carvale.Desktop;

public static class Program
{
    const int Failed = 1;
    const int WrongCommandLine = 2;

    public static int Main(string[] args)
    {
        var launch = new LaunchOptions();
        var root = new RootCommand("Carvale: a third-person hunting and survival game.");
        launch.AddTo(root);
        // Read runs inside the action, so it is reached only through Invoke, after FirstError has
        // found nothing wrong.
        root.SetAction(r => Play(launch.Read(r)));
        root.Add(RoomsCommand());

        var result = root.Parse(args);
        // CommandResult.Command is the command that was matched, so a mistake after rooms lists
        // the options of rooms and not those of the game.
        if (LaunchOptions.FirstError(result, result.CommandResult.Command) is { } error)
        {
            Console.Error.WriteLine($"carvale: {error}");
            return WrongCommandLine;
        }
        return result.Invoke();
    }

    static Command RoomsCommand()
    {
        var rooms = new Command("rooms", "Runs the room service alone, with its status page over HTTP on the same port.");
        var listen = new Option<string>("--listen") { Description = "The address to listen on.", HelpName = "ADDRESS", DefaultValueFactory = _ => "127.0.0.1" };
        var port = new Option<string?>("--port") { Description = "The port of the service and its status page; 0 takes any free one.", HelpName = "N" };
        port.Validators.Add(r =>
        {
            var value = r.GetValueOrDefault<string?>();
            // Borrows the address parser's port check by putting a made-up host in front: 5055 is
            // tested as host:5055. Zero is let through first because that parser refuses it.
            if (value != null && value != "0" && LaunchOptions.ParseRoomAddress("host:" + value) == null) r.AddError($"--port takes a number from 1 to 65535, or 0 for any free one (not \"{value}\")");
        });
        rooms.Add(listen);
        rooms.Add(port);
        rooms.SetAction(r => ServeRooms(r.GetValue(listen)!, r.GetValue(port)));
        return rooms;
    }

    /// <summary>Runs the room service until the process is told to stop.</summary>
    static int ServeRooms(string listen, string? portText)
    {
        // This option has no validator, so the address is checked here; a host name such as
        // localhost is refused.
        if (!System.Net.IPAddress.TryParse(listen, out var address))
        {
            Console.Error.WriteLine($"carvale: --listen takes an IP address, as 127.0.0.1 or 0.0.0.0 (not \"{listen}\")");
            return WrongCommandLine;
        }
        // Without --port the deployment's room service port is used, and the null writer keeps a
        // missing file quiet. The null-forgiving operator holds because Load returns either an
        // address it has parsed or the defaults.
        var port = portText == null
            ? LaunchOptions.ParseRoomAddress(Deployment.Load(Deployment.BesideExecutable, TextWriter.Null).RoomService)!.Value.Port
            : int.Parse(portText, CultureInfo.InvariantCulture);
        using var server = new Rooms.RoomServer();
        if (!server.Start(address, port))
        {
            Console.Error.WriteLine($"The room service cannot listen on {address}:{port}: the port is taken.");
            return Failed;
        }
        // Prints server.Port, since a requested port of 0 is replaced by the one actually taken.
        Console.Error.WriteLine($"Room service on {address}:{server.Port} (UDP); status page at http://{address}:{server.Port}/. Traffic is not encrypted.");
        using var stop = new ManualResetEventSlim();
        void Stop(PosixSignalContext context)
        {
            // Cancelling the default action keeps the process alive until the wait below returns
            // and the server is disposed.
            context.Cancel = true;
            stop.Set();
        }
        // Declared after the event, so both registrations are released before the event they set.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        stop.Wait();
        return 0;
    }

    /// <summary>Plays in real time until the game quits, its window is closed or the process is told to stop.</summary>
    static int Play(LaunchSettings settings)
    {
        // Declared outside the try so the finally block can reach it; it stays null if opening the
        // save throws.
        PreferenceFile? save = null;
        try
        {
            var deployment = Deployment.Load(Deployment.BesideExecutable, Console.Error);
            // Opened before the world and window, so a save held by another copy ends the run
            // before a window appears.
            save = Saves.Open(settings.SaveDir ?? Saves.DefaultFolder(), settings.Edition.Name, Console.Error);
            var preferences = new PreferenceStore(save);
            // The seed is printed below, so a run that drew its seed from the clock can be given
            // the same one through --seed.
            var seed = settings.Seed ?? SeedFromClock();
            Console.Error.WriteLine($"Carvale {settings.Edition.Title} on {settings.Platform.Name}, seed {seed.ToString(CultureInfo.InvariantCulture)}");
            var world = GameSetup.Create(new GameOptions(settings.Edition, settings.Platform, seed) { Preferences = preferences, Start = DateTime.Now });
            world.Services.Set(new LinkAddresses(deployment.Links));
            world.Services.Set(new AdKeys(deployment.AdKeys));
            var rooms = settings.Rooms ?? LaunchOptions.ParseRoomAddress(deployment.RoomService)!.Value;
            using var online = OnlineHost.Wire(world, settings.Edition, rooms, host: settings.Rooms == null && Rooms.RoomHosting.IsLoopback(rooms.Host),
                deployment.ProbeFor(rooms), Console.Error);
            using var view = Views.OpenWindow(settings, world);
            Run(new RunLoop(world, view));
            // Runs after the loop has returned normally, while the save file is still open; the
            // view, then the online host, and last the save are disposed afterwards.
            preferences.Save();
            return 0;
        }
        catch (Exception e) when (e is SaveInUseException or DisplayUnavailableException)
        {
            // These messages are shown as they stand, without the prefix used for other
            // exceptions.
            Console.Error.WriteLine(e.Message);
            return Failed;
        }
        catch (Exception e)
        {
            Console.Error.WriteLine($"Carvale could not start: {e.Message}");
            return Failed;
        }
        finally
        {
            save?.Dispose();
        }
    }

    /// <summary>Runs the loop with the interrupt and terminate signals turned into a clean stop.</summary>
    static void Run(RunLoop loop)
    {
        void Stop(PosixSignalContext context)
        {
            // Without this the signal would end the process before the loop finished its frame and
            // Play saved the preferences.
            context.Cancel = true;
            loop.Stop();
        }
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        loop.Run();
    }

    /// <summary>
    /// Keeps the low 32 bits of the tick count, which does not fit an int, so the seed may be
    /// negative.
    /// </summary>
    static int SeedFromClock() => unchecked((int)DateTime.UtcNow.Ticks);
}
