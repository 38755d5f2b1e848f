namespace OrvelloApps.Carvale.Game;

/// <summary>
/// The menu's side of the ads: the banner in the menu and on the pause map, the shop offer's video, and the video
/// forced on the player after more than four returns to the menu without one. Results of a video come back
/// through the managers, routed by <see cref="MenuScreen"/>: in the menu a finished video wins the offer.
/// TV builds show none of it.
/// </summary>
public sealed partial class MenuMainLoop
{
    public const string NotSeenVideoKey = "NotSeenVideoCount";
    /// <summary>Returns to the menu after which a video is forced on the player.</summary>
    public const int ReturnsBeforeForcedVideo = 4;
    const float BannerPollSeconds = 0.25f;
    const float OfferPollSeconds = 1;

    public OurMobileAds? OurMobileAds;
    public W10Ads? W10Ads;
    public WebAds? WebAds;
    /// <summary>The Windows ad manager's object, shown only in the Windows store build.</summary>
    public SceneObject? W10AdsObj;
    /// <summary>The pause screen, whose open map may show the banner.</summary>
    public PauseMessages? PauseMessages;
    /// <summary>Returns to the menu since the last finished rewarded video.</summary>
    public int NotSeenVideoCount;

    Routine? bannerPoll;
    Routine? offerPoll;

    /// <summary>The TV builds have no ads at all.</summary>
    public bool NoAds => IOSTVVersion || AmazonTVVersion || TVVersion;

    public bool MapShowing => PauseMessages is { MapIsShowing: true };

    bool WebBuild => FBVersion && FBWebGLVersion;

    bool WindowsVideoReady => W10Ads is { AnyReady: true };

    /// <summary>Banner on: the Windows banner at the top, elsewhere the poll that shows a loaded banner at the bottom.</summary>
    public void ShowAds()
    {
        if (NoAds) return;
        if (Win10Version)
        {
            W10Ads?.CreateBannerTopAd();
            return;
        }
        StopRoutine(bannerPoll);
        bannerPoll = StartRoutine(BannerPoll());
    }

    IEnumerable<Wait?> BannerPoll()
    {
        while (OurMobileAds != null)
        {
            OurMobileAds.ISBannerAdReady();
            if (OurMobileAds.BannerAdAvailable)
            {
                if (MapShowing || MenuScreen) OurMobileAds.ShowBannerBottom();
                yield break;
            }
            yield return Wait.RealSeconds(BannerPollSeconds);
        }
    }

    /// <summary>Banner off.</summary>
    public void HideAds()
    {
        if (IOSTVVersion || AmazonTVVersion) return;
        if (Win10Version)
        {
            W10Ads?.HideBannerAd();
            return;
        }
        OurMobileAds?.HideBanner();
        StopRoutine(bannerPoll);
        bannerPoll = null;
    }

    /// <summary>A game starts: neither poll is wanted any more.</summary>
    void StopAdPolls()
    {
        StopRoutine(bannerPoll);
        StopRoutine(offerPoll);
        bannerPoll = offerPoll = null;
    }

    /// <summary>Whether a video can be played for the shop offer, asked anew each time a carousel opens.</summary>
    void OfferReadiness()
    {
        if (!(IOSTVVersion || FBVersion || MacVersion || AmazonTVVersion || TVVersion))
        {
            StopRoutine(offerPoll);
            offerPoll = StartRoutine(OfferPoll());
        }
        if (WebBuild) UpgradesOfferAvailable = true;
        if (Win10Version) UpgradesOfferAvailable = WindowsVideoReady;
        RefreshOffer();
    }

    IEnumerable<Wait?> OfferPoll()
    {
        while (OurMobileAds != null)
        {
            OurMobileAds.ISPlayRewardedAdReady();
            if (OurMobileAds.RewardedVideoAvailable)
            {
                UpgradesOfferAvailable = true;
                RefreshOffer();
                yield break;
            }
            yield return Wait.RealSeconds(OfferPollSeconds);
        }
    }

    /// <summary>The open carousel shows or hides its video button as the offer now stands.</summary>
    void RefreshOffer() => AnimalItems?.GameManager?.SelectorManager.RefreshButtons();

    /// <summary>The shop offer's video, from the build's manager, when one is ready; otherwise nothing happens.</summary>
    public void PlayUpgradeAd()
    {
        if (WebBuild)
        {
            WebAds?.WebUpgradedVideo();
            return;
        }
        if (Win10Version)
        {
            if (WindowsVideoReady) W10Ads!.AdShow();
            return;
        }
        if (OurMobileAds == null) return;
        OurMobileAds.ISPlayRewardedAdReady();
        if (OurMobileAds.RewardedVideoAvailable) OurMobileAds.ShowRewardedVideo();
    }

    /// <summary>The offer is won: the item is owned, stored as bought, and lent until the next game starts.</summary>
    public void UpgradeVideoSucuess()
    {
        var panel = AnimalItems?.GameManager;
        var n = panel?.RewardVideoNumber ?? RewardVideoNumber;
        if (n >= 0 && n < ShopSQBought.Length)
        {
            ShopSQBought[n] = true;
            var store = World.Preferences;
            if (n == MainLoop.PistolCrossbowItem) store.SetInt(CrossbowArrowsKey, CrossbowArrowsGiven);
            store.SetInt(MainLoop.ItemKeyOf(n), Bought);
            store.Save();
        }
        RestartMusicAfterVideo();
        UnpauseVideoListener();
        UpgradesOfferReadyToPlay = true;
        panel?.SelectorManager.WatchedRewardeAd();
    }

    public void UpgradeVideoFailed()
    {
        UnpauseVideoListener();
        RestartMusicAfterVideo();
        UpgradesOfferReadyToPlay = false;
        RefreshOffer();
    }

    /// <summary>Every return to the menu counts; from the fifth on, a loaded video is forced on the player.</summary>
    void ForcedVideo()
    {
        if (NoAds) return;
        NotSeenVideoCount++;
        if (NotSeenVideoCount <= ReturnsBeforeForcedVideo || OurMobileAds == null) return;
        OurMobileAds.ISPlayRewardedAdReady();
        if (!OurMobileAds.RewardedVideoAvailable) return;
        OurMobileAds.PlayInterstitialAd = true;
        OurMobileAds.ShowRewardedVideo();
    }

    /// <summary>The forced video is over, however it ended: it earns nothing, and the menu is seen and heard again.</summary>
    public void ForcedVideoOver()
    {
        MainLoop?.VideoBlankObj.SetActive(false);
        UnpauseVideoListener();
        RestartMusicAfterVideo();
    }

    /// <summary>The music starts again from silence and the menu's fade brings it up.</summary>
    public void RestartMusicAfterVideo()
    {
        if (!MusicOn) return;
        MusicTheme.Volume = 0;
        MusicTheme.Play();
    }

    /// <summary>All sound holds while a video plays.</summary>
    public void PauseVideoListener() => World.Audio.Paused = true;

    public void UnpauseVideoListener() => World.Audio.Paused = false;
}
