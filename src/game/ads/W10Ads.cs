namespace OrvelloApps.Carvale.Game;

/// <summary>
/// The Windows store build's ad manager: videos from two networks of the store's advertising plugin, one readiness
/// flag each, and the display network's banner. A shown video answers once: completed wins the upgrade in the menu
/// or continues the game after a death; cancelled is the failure of the same hook.
/// </summary>
public sealed class W10Ads : Component
{
    public MenuMainLoop Script;
    /// <summary>The video network has a video loaded; once loaded it is not asked again.</summary>
    public bool isNetworkVReadyAd;
    /// <summary>The display network has a video loaded; every request clears it.</summary>
    public bool isNetworkMReadyAd;
    /// <summary>A video this manager showed is on the screen and its result has not come yet.</summary>
    public bool VideoShowing;

    /// <summary>The editions with Windows ads, in the order their ids are tested.</summary>
    public static readonly string[] Editions =
    [
        nameof(EditionComponent.PerskTarvoGame), nameof(EditionComponent.PerskGame), nameof(EditionComponent.ZuvoPerskGame),
        nameof(EditionComponent.SevrinGame), nameof(EditionComponent.DraskPerskGame), nameof(EditionComponent.OlvaneGame),
        nameof(EditionComponent.QuendalHuntGame),
    ];

    /// <summary>Banner sizes, in interface units: a phone's, and a tablet's or computer's.</summary>
    public static readonly (int Width, int Height) PhoneBanner = (320, 50);
    public static readonly (int Width, int Height) WideBanner = (728, 90);

    /// <summary>The id slots of one edition: the video network's application, then the display network's per device.</summary>
    public static string VideoNetworkSlot(string edition) => $"windows.video.{edition}";
    public static string DisplaySlot(string device, string part, string edition) => $"windows.display.{device}.{part}.{edition}";

    IWindowsAdPlugin? plugin;
    bool started;
    bool readyHandled;
    bool resultsHandled;

    bool Phone => Script.Win10MobileVersion;
    bool Wide => Script.Win10TabletVersion || Script.Win10PCVersion;

    protected override void FirstFrame() => StartUp();

    /// <summary>Starts both networks with the edition's ids, once, before whichever comes first: its first frame or the menu's call.</summary>
    void StartUp()
    {
        if (started) return;
        started = true;
        if (!Script.Win10Version) return;
        plugin = World.Services.Get<IWindowsAdPlugin>();
        if (plugin == null) return;
        var keys = World.Services.Get<AdKeys>() ?? new AdKeys();
        foreach (var edition in SetEditions()) plugin.InitialiseVideo(AdNetwork.Video, keys[VideoNetworkSlot(edition)], "");
        foreach (var device in Devices())
            foreach (var edition in SetEditions())
                plugin.InitialiseVideo(AdNetwork.Display, keys[DisplaySlot(device, "application", edition)], keys[DisplaySlot(device, "video", edition)]);
        foreach (var device in Devices())
            foreach (var edition in SetEditions())
                plugin.InitialiseBanner(AdNetwork.Display, keys[DisplaySlot(device, "application", edition)], keys[DisplaySlot(device, "banner", edition)]);
    }

    IEnumerable<string> SetEditions() => Editions.Where(e => typeof(EditionComponent).GetField(e)!.GetValue(Script) is true);

    IEnumerable<string> Devices()
    {
        if (Phone) yield return "phone";
        if (Wide) yield return "wide";
    }

    /// <summary>Asks both networks for a video; the video network only until it has one.</summary>
    public void RequestAd()
    {
        StartUp();
        if (plugin == null) return;
        isNetworkMReadyAd = false;
        if (!readyHandled)
        {
            readyHandled = true;
            plugin.VideoReady += network =>
            {
                if (network == AdNetwork.Video) isNetworkVReadyAd = true;
                else isNetworkMReadyAd = true;
            };
        }
        if (!isNetworkVReadyAd) plugin.RequestVideo(AdNetwork.Video);
        plugin.RequestVideo(AdNetwork.Display);
    }

    public bool AnyReady => isNetworkVReadyAd || isNetworkMReadyAd;

    /// <summary>Shows a ready video; with both ready the display network has 6 chances in 11.</summary>
    public void AdShow()
    {
        StartUp();
        if (plugin == null || !AnyReady) return;
        if (!resultsHandled)
        {
            resultsHandled = true;
            plugin.VideoCompleted += Completed;
            plugin.VideoCancelled += Cancelled;
        }
        var network = isNetworkVReadyAd && isNetworkMReadyAd ? NetworkForDraw(World.Random.Range(0, 11))
            : isNetworkVReadyAd ? AdNetwork.Video : AdNetwork.Display;
        PauseAudio();
        VideoShowing = true;
        plugin.ShowVideo(network);
    }

    /// <summary>Draws 0 to 4 show the video network, 5 to 10 the display network.</summary>
    public static AdNetwork NetworkForDraw(int draw) => draw > 4 ? AdNetwork.Display : AdNetwork.Video;

    void PauseAudio()
    {
        Script.MusicTheme.Volume = 0;
        Script.MusicTheme.Stop();
        if (Script.MenuScreen) Script.PauseVideoListener();
        else Script.MainLoop?.PauseVideoListener();
    }

    /// <summary>The one result of the shown video; a second event for it changes nothing.</summary>
    bool TakeResult()
    {
        if (!VideoShowing) return false;
        VideoShowing = false;
        return true;
    }

    void Completed(AdNetwork network)
    {
        if (!TakeResult()) return;
        if (Script.MenuScreen) Script.UpgradeVideoSucuess();
        else Script.MainLoop?.DieVideoSuccuess();
    }

    void Cancelled(AdNetwork network)
    {
        if (!TakeResult()) return;
        if (Script.MenuScreen) Script.UpgradeVideoFailed();
        else Script.MainLoop?.DieVideoFailed();
    }

    public void CreateBannerTopAd() => CreateBanner(BannerPlace.Top);

    public void CreateBannerBottomAd() => CreateBanner(BannerPlace.Bottom);

    void CreateBanner(BannerPlace place)
    {
        StartUp();
        if (plugin == null) return;
        plugin.DestroyBanner();
        if (Phone) plugin.CreateBanner(PhoneBanner.Width, PhoneBanner.Height, place);
        if (Wide) plugin.CreateBanner(WideBanner.Width, WideBanner.Height, place);
        plugin.SetBannerVisible(true);
    }

    public void HideBannerAd() => plugin?.SetBannerVisible(false);

    public void ShowBannerAd() => plugin?.SetBannerVisible(true);
}

/// <summary>The web build's video hooks: its ad network is not part of this game, so both leave the screens as they are.</summary>
public sealed class WebAds : Component
{
    public void WebUpgradedVideo() { }

    public void WebDieVideo() { }
}

/// <summary>Banner placement ids of the social network's ad service; only the Android build of Zuvo Persk has them, and nothing reads them.</summary>
public sealed class FBBannerAds : Component
{
    public const string MenuSlot = "social.menu.ZuvoPerskGame";
    public const string MapSlot = "social.map.ZuvoPerskGame";

    public string MenuID = "";
    public string MapID = "";
    public MenuMainLoop MenuMainLoop;

    protected override void FirstFrame()
    {
        if (!(MenuMainLoop.AndroidVersion && MenuMainLoop.ZuvoPerskGame)) return;
        var keys = World.Services.Get<AdKeys>() ?? new AdKeys();
        MenuID = keys[MenuSlot];
        MapID = keys[MapSlot];
    }
}
