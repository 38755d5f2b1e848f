namespace OrvelloApps.Carvale.Engine;

/// <summary>How eagerly background work runs beside the frames.</summary>
public enum LoadingPriority { Low, BelowNormal, Normal, High }

/// <summary>
/// The application's settings that a game changes and a host carries out: screen, cursor, rotation, quitting,
/// links. Headless they are plain values; the desktop host reads them after each frame.
/// </summary>
public sealed class Application
{
    public LoadingPriority BackgroundLoadingPriority { get; set; } = LoadingPriority.Normal;

    /// <summary>The screen never dims while the game runs.</summary>
    public bool NeverSleep { get; set; }

    public bool AutorotateToPortrait { get; set; } = true;
    public bool AutorotateToPortraitUpsideDown { get; set; } = true;
    public bool AutorotateToLandscapeLeft { get; set; } = true;
    public bool AutorotateToLandscapeRight { get; set; } = true;

    /// <summary>The engine's own logger; the game's faults are written whatever it says.</summary>
    public bool LoggerEnabled { get; set; } = true;

    public bool FullScreen { get; set; }
    public bool CursorVisible { get; set; } = true;
    public bool CursorLocked { get; set; }
    public bool MultiTouchEnabled { get; set; } = true;

    public bool QuitRequested { get; private set; }

    /// <summary>Addresses handed to the system browser, oldest first.</summary>
    public List<string> OpenedLinks { get; } = [];

    /// <summary>Set by the host to open a link; without one, links are only recorded.</summary>
    public Action<string>? LinkOpener { get; set; }

    public void Quit() => QuitRequested = true;

    /// <summary>Opens a web address in the system browser; anything but http and https is refused.</summary>
    public bool OpenUrl(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            return false;
        OpenedLinks.Add(uri.AbsoluteUri);
        LinkOpener?.Invoke(uri.AbsoluteUri);
        return true;
    }

    /// <summary>
    /// Asks for a garbage collection, as a scene change does: a full one, run beside the frames rather than holding
    /// them up while the whole heap is looked through.
    /// </summary>
    public void CollectGarbage() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
}
