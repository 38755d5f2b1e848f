namespace OrvelloApps.Carvale.Game;

/// <summary>
/// The mobile ad manager: starts the mediation client with the app key of the build's store and edition, answers
/// whether a banner or a rewarded video is loaded, shows them, and turns the client's events into the results of
/// the menu's and the game's video hooks. A shown video gives exactly one result: finished, or failed when it is
/// closed early, cannot show, fails or expires; events of any other video change no reward.
/// </summary>
public sealed class OurMobileAds : Component
{
    public const string DefaultKeySlot = "mobile.default";
    public const string DisabledNetworksSlot = "mobile.disabledNetworks";

    public MenuMainLoop MenuMainLoop;
    /// <summary>The key the client was started with.</summary>
    public string appKey = "";
    /// <summary>The client's last answer whether a rewarded video is loaded.</summary>
    public bool RewardedVideoAvailable;
    /// <summary>The client's last answer whether a banner is loaded.</summary>
    public bool BannerAdAvailable;
    /// <summary>The rewarded video now playing is the one forced on the player, and earns nothing.</summary>
    public bool PlayInterstitialAd;
    /// <summary>A video this manager showed is on the screen and its result has not come yet.</summary>
    public bool VideoShowing;

    IMobileAdClient? client;
    bool hadFocus = true;

    /// <summary>The store rows of the key table in the order they are tested, each with its editions' slots.</summary>
    static readonly (string Store, Func<MenuMainLoop, bool> Built, string[] Editions)[] KeyTable =
    [
        ("android", m => m.AndroidVersion, [.. AllEditions.Where(e => e != nameof(EditionComponent.DraskPerskGame))]),
        ("ios", m => m.UniversalVersion || m.IpadVersion, AllEditions),
        ("iphone", m => m.IphoneVersion, [nameof(EditionComponent.SevrinGame), nameof(EditionComponent.PerskGame), nameof(EditionComponent.DraskPerskGame), nameof(EditionComponent.PerskTarvoGame)]),
        ("amazon", m => m.AmazonVersion, AllEditions),
    ];

    static string[] AllEditions =>
    [
        nameof(EditionComponent.MorvidKelbarn), nameof(EditionComponent.MorvidZuvoGame), nameof(EditionComponent.MorvidOlvaneGame),
        nameof(EditionComponent.MorvidPerskGame), nameof(EditionComponent.MorvidQuendalGame), nameof(EditionComponent.SevrinGame),
        nameof(EditionComponent.OlvaneGame), nameof(EditionComponent.PerskGame), nameof(EditionComponent.ZuvoPerskGame),
        nameof(EditionComponent.QuendalHuntGame), nameof(EditionComponent.DraskPerskGame), nameof(EditionComponent.PerskTarvoGame),
    ];

    /// <summary>The slot of an edition's key in a store's row; Drask Persk on Android uses the default key.</summary>
    public static string KeySlot(string store, string edition) =>
        store == "android" && edition == nameof(EditionComponent.DraskPerskGame) ? DefaultKeySlot : $"mobile.{store}.{edition}";

    bool Excluded => MenuMainLoop.AmazonTVVersion || MenuMainLoop.IOSTVVersion;

    protected override void Created()
    {
        client = World.Services.Get<IMobileAdClient>();
        if (!Excluded) client?.RequestPermissions();
    }

    protected override void FirstFrame()
    {
        var keys = World.Services.Get<AdKeys>() ?? new AdKeys();
        appKey = keys[DefaultKeySlot];
        if (Excluded || client == null) return;
        appKey = ChooseKey(keys);
        var disabled = keys[DisabledNetworksSlot].Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        client.Initialise(appKey, new MobileAdSettings(disabled), consentGiven: true);
        client.BannerLoaded += BannerArrived;
        client.BannerShown += BannerArrived;
        client.RewardedVideoLoaded += () => RewardedVideoAvailable = true;
        client.RewardedVideoFailedToLoad += VideoFailed;
        client.RewardedVideoExpired += VideoFailed;
        client.RewardedVideoShowFailed += VideoFailed;
        client.RewardedVideoClosed += VideoFailed;
        client.RewardedVideoFinished += VideoFinished;
    }

    /// <summary>Back in focus, the client resumes its banner: at the bottom over the menu, else at the top.</summary>
    protected override void Frame()
    {
        var focus = World.Input.Devices.HasFocus;
        if (focus && !hadFocus && !Excluded && client != null) client.ShowBanner(MenuMainLoop.MenuScreen ? BannerPlace.Bottom : BannerPlace.Top);
        hadFocus = focus;
    }

    /// <summary>Each set store flag, in table order, lets each set edition flag of its row replace the key.</summary>
    string ChooseKey(AdKeys keys)
    {
        var key = keys[DefaultKeySlot];
        var flags = typeof(EditionComponent);
        foreach (var (store, built, editions) in KeyTable)
        {
            if (!built(MenuMainLoop)) continue;
            foreach (var edition in editions)
                if (flags.GetField(edition)!.GetValue(MenuMainLoop) is true) key = keys[KeySlot(store, edition)];
        }
        return key;
    }

    public void ISPlayRewardedAdReady() => RewardedVideoAvailable = client?.IsRewardedVideoLoaded == true;

    public void ISBannerAdReady() => BannerAdAvailable = client?.IsBannerLoaded == true;

    public void ShowBannerBottom() => client?.ShowBanner(BannerPlace.Bottom);

    public void ShowBannerTop() => client?.ShowBanner(BannerPlace.Top);

    public void HideBanner() => client?.HideBanner();

    /// <summary>Shows a rewarded video when one can show now, with the music stopped and the sound paused; otherwise nothing.</summary>
    public void ShowRewardedVideo()
    {
        if (client is not { CanShowRewardedVideo: true }) return;
        MenuMainLoop.MusicTheme.Volume = 0;
        MenuMainLoop.MusicTheme.Stop();
        MenuMainLoop.PauseVideoListener();
        if (!MenuMainLoop.MenuScreen) MenuMainLoop.MainLoop?.VideoBlankObj.SetActive(true);
        VideoShowing = true;
        client.ShowRewardedVideo();
    }

    /// <summary>A banner that arrives while neither the menu nor the pause map shows is put away at once.</summary>
    void BannerArrived()
    {
        if (MenuMainLoop.MapShowing || MenuMainLoop.MenuScreen) return;
        MenuMainLoop.HideAds();
        HideBanner();
    }

    void VideoFailed()
    {
        RewardedVideoAvailable = client?.IsRewardedVideoLoaded == true;
        if (!VideoShowing) return;
        VideoShowing = false;
        var forced = PlayInterstitialAd;
        PlayInterstitialAd = false;
        if (forced) MenuMainLoop.ForcedVideoOver();
        if (MenuMainLoop.MenuScreen || forced) MenuMainLoop.UpgradeVideoFailed();
        else MenuMainLoop.MainLoop?.DieVideoFailed();
    }

    void VideoFinished()
    {
        if (!VideoShowing) return;
        VideoShowing = false;
        MenuMainLoop.NotSeenVideoCount = 0;
        World.Preferences.SetInt(MenuMainLoop.NotSeenVideoKey, 0);
        World.Preferences.Save();
        if (PlayInterstitialAd)
        {
            PlayInterstitialAd = false;
            MenuMainLoop.ForcedVideoOver();
        }
        else if (MenuMainLoop.MenuScreen) MenuMainLoop.UpgradeVideoSucuess();
        else MenuMainLoop.MainLoop?.DieVideoSuccuess();
    }
}
