namespace OrvelloApps.Carvale.Engine;

/// <summary>Where a banner stands: along the top or the bottom edge of the screen, centred across it.</summary>
public enum BannerPlace { Top, Bottom }

/// <summary>The settings the game gives the mobile ad client before it starts it.</summary>
/// <param name="DisabledNetworks">Networks of the mediation that are never asked for an ad.</param>
public sealed record MobileAdSettings(IReadOnlyList<string> DisabledNetworks)
{
    public bool TestMode { get; init; }
    public bool SmartBanners { get; init; } = true;
    public bool TabletBanners { get; init; } = true;
    public bool BannerAnimation { get; init; }
    public bool BannerBackground { get; init; }
    public bool ChildDirected { get; init; }
    /// <summary>Videos play muted when the device's calls are muted.</summary>
    public bool MuteVideosWhenCallsMuted { get; init; } = true;
}

/// <summary>
/// The mobile ad-mediation client: banners and rewarded videos. It caches on its own once started; its events
/// come on the main thread between frames.
/// </summary>
public interface IMobileAdClient
{
    /// <summary>Asks for the runtime permissions the client needs; their answers are not needed.</summary>
    void RequestPermissions();

    void Initialise(string appKey, MobileAdSettings settings, bool consentGiven);

    bool IsRewardedVideoLoaded { get; }

    /// <summary>Whether a rewarded video can be put on the screen now.</summary>
    bool CanShowRewardedVideo { get; }

    void ShowRewardedVideo();

    bool IsBannerLoaded { get; }

    void ShowBanner(BannerPlace place);

    void HideBanner();

    event Action? BannerLoaded;
    event Action? BannerShown;
    event Action? RewardedVideoLoaded;
    event Action? RewardedVideoFailedToLoad;
    event Action? RewardedVideoExpired;
    event Action? RewardedVideoShown;
    /// <summary>Watched to its end.</summary>
    event Action? RewardedVideoFinished;
    /// <summary>Gone from the screen, whether or not it was watched to the end.</summary>
    event Action? RewardedVideoClosed;
    event Action? RewardedVideoShowFailed;
}

/// <summary>The two networks of the Windows store's advertising plugin.</summary>
public enum AdNetwork
{
    /// <summary>A network of videos only.</summary>
    Video,
    /// <summary>A display network that serves videos and banners.</summary>
    Display,
}

/// <summary>The Windows store's advertising plugin: videos from two networks and one banner. Events come on the main thread.</summary>
public interface IWindowsAdPlugin
{
    /// <summary>Prepares a network's videos; the video network takes an empty ad unit.</summary>
    void InitialiseVideo(AdNetwork network, string applicationId, string adUnit);

    void RequestVideo(AdNetwork network);

    void ShowVideo(AdNetwork network);

    event Action<AdNetwork>? VideoReady;
    /// <summary>The shown video was watched to its end.</summary>
    event Action<AdNetwork>? VideoCompleted;
    /// <summary>The shown video was closed early or could not play.</summary>
    event Action<AdNetwork>? VideoCancelled;

    void InitialiseBanner(AdNetwork network, string applicationId, string adUnit);

    void CreateBanner(int width, int height, BannerPlace place);

    void DestroyBanner();

    void SetBannerVisible(bool visible);
}

/// <summary>
/// The ad services' keys and ids a deployment gives, by slot name ("mobile.default", "mobile.android.PerskGame"…).
/// A slot the deployment leaves out reads empty.
/// </summary>
public sealed class AdKeys(IReadOnlyDictionary<string, string>? given = null)
{
    readonly Dictionary<string, string> keys = given == null ? [] : new(given, StringComparer.Ordinal);

    public string this[string slot] => keys.GetValueOrDefault(slot, "");
}
