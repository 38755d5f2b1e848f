namespace OrvelloApps.Carvale.Desktop;

/// <summary>Where saves are kept: one file per edition in one folder, so editions never share progress.</summary>
public static class Saves
{
    public const string FolderName = "Carvale";

    /// <summary>The user's data folder: $XDG_DATA_HOME/Carvale, else the platform's local application data.</summary>
    public static string DefaultFolder()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = !string.IsNullOrEmpty(xdg) ? xdg : Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        if (string.IsNullOrEmpty(root)) root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, FolderName);
    }

    public static string FileFor(string folder, string edition) => Path.Combine(folder, edition + ".save");

    /// <summary>Opens the edition's save; throws <see cref="SaveInUseException"/> when another copy of the game holds it.</summary>
    public static PreferenceFile Open(string folder, string edition, TextWriter log) => new(FileFor(folder, edition), log);
}
