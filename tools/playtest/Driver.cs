using System.Globalization;
using OrvelloApps.Carvale.Content;
using OrvelloApps.Carvale.Desktop;

namespace OrvelloApps.Carvale.Playtest;

/// <summary>How a driven game is set up; with no save folder the driver keeps its save in a fresh temporary one.</summary>
/// <param name="Rooms">The room service to play online with; null gives the run a service of its own on loopback.</param>
public sealed record DriverOptions(Edition Edition, Platform Platform, int Seed = 1, string? SaveDir = null, RoomAddress? Rooms = null);

/// <summary>
/// Plays a whole game from script commands, headless and at full speed. Each command answers with one line:
/// "ok", "ok VALUE" or "error MESSAGE"; a fault reported while a command ran makes it an error.
/// </summary>
public sealed partial class Driver : IDisposable
{
    /// <summary>Start-up longer than a minute of game time is taken as stuck.</summary>
    const int BootFrameLimit = 60 * 30;
    const string ClockPattern = "yyyyMMddHHmmss";

    readonly DriverOptions options;
    readonly string saveDir;
    readonly bool ownsSaveDir;
    readonly PreferenceFile save;
    readonly Dictionary<string, Func<Queue<Word>, string?>> commands;
    readonly FrameStats stats = new();
    DateTime? clock;
    DriverSeams seams = DriverSeams.None;

    public Driver(DriverOptions options)
    {
        this.options = options;
        ownsSaveDir = options.SaveDir == null;
        saveDir = options.SaveDir ?? Directory.CreateTempSubdirectory("carvale-playtest-").FullName;
        save = new PreferenceFile(System.IO.Path.Combine(saveDir, options.Edition.Name + ".save"), Console.Error);
        Preferences = new PreferenceStore(save);
        commands = Commands();
    }

    public PreferenceStore Preferences { get; }

    /// <summary>The world once booted.</summary>
    public World? World { get; private set; }

    /// <summary>Connects the engine layers the world's commands reach, once the world exists; the engine's own by default.</summary>
    public Func<World, DriverSeams> Wire { get; init; } = EngineSeams.For;

    /// <summary>Opens a window that every frame is drawn into, once the world exists; none runs headless.</summary>
    public Func<World, DrivenWindow>? OpenWindow { get; init; }

    DrivenWindow? window;
    OnlineHost? online;
    readonly System.Diagnostics.Stopwatch realTime = System.Diagnostics.Stopwatch.StartNew();
    TimeSpan frameDue;

    /// <summary>The run's way online, once booted.</summary>
    public OnlineHost? Online => online;

    /// <summary>Carries out one script line; null for a blank line or a comment, which answer nothing.</summary>
    public string? Execute(string line)
    {
        try
        {
            var words = new Queue<Word>(ScriptLine.Split(line));
            if (words.Count == 0) return null;
            var name = words.Dequeue().Text;
            if (!commands.TryGetValue(name, out var command)) throw new CommandException($"unknown command {name}");
            World?.Faults.TakeRecent();
            var value = command(words);
            var faults = World?.Faults.TakeRecent() ?? [];
            if (faults.Count > 0)
                return $"error fault: {faults[0]}" + (faults.Count > 1 ? $" (and {faults.Count - 1} more)" : "");
            return value == null ? "ok" : $"ok {value}";
        }
        catch (CommandException e)
        {
            return $"error {e.Message}";
        }
    }

    Dictionary<string, Func<Queue<Word>, string?>> Commands() => new()
    {
        ["pref"] = Pref,
        ["clock"] = Clock,
        ["boot"] = Boot,
        ["wait"] = w => { var n = Count(w, "wait"); End(w); Run(n); return null; },
        ["get"] = w => { var p = PathOf(w); End(w); return ValueText.Format(p.Get(Booted())); },
        ["set"] = w => { var p = PathOf(w); p.Set(Booted(), w); End(w); return null; },
        ["call"] = w => { var p = PathOf(w); var r = p.Call(Booted(), w); return r == null ? null : ValueText.Format(r); },
        ["count"] = w => { var type = ComponentClasses.Find(Next(w, "a class").Text); End(w); return ComponentClasses.Exactly(Booted(), type).Count.ToString(CultureInfo.InvariantCulture); },
        ["expect"] = Expect,
        ["until"] = Until,
        ["census"] = w => { End(w); return Reports.Census(Booted()); },
        ["audit"] = w => { End(w); return Reports.Audit(Booted()); },
        ["hash"] = w => { End(w); return Reports.Hash(Booted()); },
        ["stats"] = w => { End(w); Booted(); return stats.TakeReport(); },
        ["press"] = Press,
        ["hold"] = w => { var input = DeviceInput(w); End(w); seams.RequireInput().SetButton(input, true); return null; },
        ["release"] = w => { var input = DeviceInput(w); End(w); seams.RequireInput().SetButton(input, false); return null; },
        ["axis"] = Axis,
        ["mouse"] = Mouse,
        ["touch"] = Touch,
        ["lift"] = w => { var finger = Count(w, "lift"); End(w); seams.RequireInput().Lift(finger); return null; },
        ["type"] = Type,
        ["click"] = Click,
        ["labels"] = w => { End(w); return Json(seams.RequireScreen().Labels()); },
        ["sounds"] = w => { End(w); return Json(seams.RequireSounds().TakeStarted()); },
        ["shot"] = w => { var file = Next(w, "a file").Text; End(w); Booted(); seams.RequireCapture().Shot(file); return null; },
        ["sheet"] = Sheet,
        ["monkey"] = Monkey,
    };

    string? Pref(Queue<Word> words)
    {
        var key = Next(words, "a key").Text;
        if (words.Count == 0)
            return Preferences.Values.TryGetValue(key, out var stored) ? stored.ToString() : "null";
        var value = words.Dequeue();
        End(words);
        if (value.Quoted) Preferences.SetString(key, value.Text);
        else if (int.TryParse(value.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i)) Preferences.SetInt(key, i);
        else if (float.TryParse(value.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f)) Preferences.SetFloat(key, f);
        else throw new CommandException($"pref takes 5, 0.5 or \"text\" (not {value.Text})");
        Preferences.Save();
        return null;
    }

    string? Clock(Queue<Word> words)
    {
        var text = Next(words, ClockPattern).Text;
        End(words);
        var when = Engine.Calendar.Parse(text, ClockPattern) ?? throw new CommandException($"clock takes {ClockPattern} (not {text})");
        if (World == null) clock = when;
        else World.Calendar.Set(when);
        return null;
    }

    string? Boot(Queue<Word> words)
    {
        End(words);
        if (World != null) throw new CommandException("the game has already booted");
        var world = GameSetup.Create(new GameOptions(options.Edition, options.Platform, options.Seed) { Preferences = Preferences, Start = clock });
        World = world;
        online = options.Rooms is { } rooms
            ? OnlineHost.Wire(world, options.Edition, rooms, host: false, $"http://{rooms}/", Console.Error)
            : OnlineHost.WirePrivate(world, options.Edition, Console.Error);
        window = OpenWindow?.Invoke(world);
        seams = Wire(world) with { Capture = window };
        var frames = 0;
        while (!GameSetup.StartUpDone(world))
        {
            if (frames++ == BootFrameLimit) throw new CommandException($"the start-up did not end within {BootFrameLimit} frames");
            stats.Step(world);
        }
        return frames.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Runs frames of the booted world.</summary>
    void Run(int frames)
    {
        var world = Booted();
        for (var i = 0; i < frames; i++)
        {
            KeepRealTime();
            stats.Step(world);
            if (window != null) stats.Drawn(window.Show(world), world.Rendering.Stats.Triangles);
        }
    }

    /// <summary>While a room is joined or being joined, or a web fetch is under way, frames keep to 30 a second of real time, as a player's do.</summary>
    void KeepRealTime()
    {
        if (online is not { } host || (!host.Client.IsConnectedOrConnecting && !host.Probe.Busy))
        {
            frameDue = realTime.Elapsed;
            return;
        }
        frameDue += TimeSpan.FromSeconds(WorldTime.FrameSeconds);
        var wait = frameDue - realTime.Elapsed;
        if (wait > TimeSpan.Zero) Thread.Sleep(wait);
        else if (wait < -TimeSpan.FromSeconds(1)) frameDue = realTime.Elapsed;
    }

    World Booted() => World ?? throw new CommandException("the game has not booted yet; run boot first");

    static MemberPath PathOf(Queue<Word> words) => MemberPath.Parse(Next(words, "a path").Text);

    static Word Next(Queue<Word> words, string what) =>
        words.Count > 0 ? words.Dequeue() : throw new CommandException($"{what} is missing");

    static int Count(Queue<Word> words, string command)
    {
        var text = Next(words, "a number").Text;
        return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : throw new CommandException($"{command} takes a whole number (not {text})");
    }

    /// <summary>Refuses words left over after a command's arguments.</summary>
    static void End(Queue<Word> words)
    {
        if (words.Count > 0) throw new CommandException($"unexpected {string.Join(" ", words)}");
    }

    static string Json(IReadOnlyList<string> texts) => System.Text.Json.JsonSerializer.Serialize(texts);

    public void Dispose()
    {
        window?.Dispose();
        online?.Dispose();
        Preferences.Save();
        save.Dispose();
        if (ownsSaveDir)
        {
            try { Directory.Delete(saveDir, recursive: true); }
            catch (IOException) { }
        }
    }
}
