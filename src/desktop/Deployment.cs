using System.Text.Json;
using System.Text.Json.Serialization;

namespace OrvelloApps.Carvale.Desktop;

/// <summary>
/// The settings a deployment gives the game: the addresses behind the link buttons, the ad services' keys, the page
/// the online probe fetches and the room service's address. They come from deployment.json beside the executable;
/// the file that ships holds no real key.
/// </summary>
public sealed record Deployment
{
    public const string FileName = "deployment.json";

    /// <summary>Link buttons by name, as "moreGames" or "rateMe".</summary>
    public Dictionary<string, string> Links { get; init; } = [];

    /// <summary>Ad service keys and ids by slot, as "mobile.android.PerskGame"; the file that ships leaves every one empty.</summary>
    public Dictionary<string, string> AdKeys { get; init; } = [];

    /// <summary>The page whose download tells whether the device is online; empty means the room service's status page.</summary>
    public string ProbeAddress { get; init; } = "";

    /// <summary>The room service, as HOST:PORT.</summary>
    public string RoomService { get; init; } = "127.0.0.1:5055";

    public static Deployment Defaults { get; } = new();

    /// <summary>The probe page: the deployment's own, or the status page of the room service at <paramref name="rooms"/>.</summary>
    public string ProbeFor(RoomAddress rooms) => LinkAddresses.IsWebAddress(ProbeAddress) ? ProbeAddress : $"http://{rooms}/";

    static readonly JsonSerializerOptions json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
    };

    /// <summary>The file beside the executable.</summary>
    public static string BesideExecutable => Path.Combine(AppContext.BaseDirectory, FileName);

    /// <summary>Reads the settings; a missing or broken file gives the defaults and one line on <paramref name="log"/>.</summary>
    public static Deployment Load(string path, TextWriter log)
    {
        try
        {
            var loaded = JsonSerializer.Deserialize<Deployment>(File.ReadAllText(path), json)
                ?? throw new JsonException("the file holds null");
            if (LaunchOptions.ParseRoomAddress(loaded.RoomService) == null)
                throw new JsonException($"roomService \"{loaded.RoomService}\" is not HOST:PORT");
            return loaded;
        }
        catch (FileNotFoundException)
        {
            log.WriteLine($"No {FileName} beside the game ({path}); using the default deployment settings.");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            log.WriteLine($"{path} cannot be read ({e.Message}); using the default deployment settings.");
        }
        return Defaults;
    }
}
