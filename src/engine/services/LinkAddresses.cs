namespace OrvelloApps.Carvale.Engine;

/// <summary>
/// The web addresses a deployment gives the game's link buttons, by name ("moreGames", "rateMe"…). Only absolute
/// http and https addresses are kept, so a button can never open a file, a script or another program.
/// </summary>
public sealed class LinkAddresses
{
    readonly Dictionary<string, string> addresses = new(StringComparer.Ordinal);

    public LinkAddresses(IReadOnlyDictionary<string, string>? links = null)
    {
        if (links == null) return;
        foreach (var (name, address) in links)
            if (IsWebAddress(address)) addresses[name] = address;
    }

    /// <summary>The address of that name, or null when the deployment gives none fit to open.</summary>
    public string? Find(string name) => addresses.TryGetValue(name, out var a) ? a : null;

    public static bool IsWebAddress(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}
