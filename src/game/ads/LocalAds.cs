namespace OrvelloApps.Carvale.Game;

/// <summary>What the local ad service has to give.</summary>
public enum LocalAdFill
{
    /// <summary>Banners and videos load after a moment.</summary>
    Fills,
    /// <summary>Nothing ever loads: every video load fails.</summary>
    Nothing,
    /// <summary>Videos load, but none can be put on the screen.</summary>
    FailsToShow,
    /// <summary>Videos load and go stale after <see cref="LocalAds.ExpireSeconds"/> unless shown.</summary>
    Expires,
}

/// <summary>
/// The ad service the game plays against: no ad network is connected and nothing is sent anywhere. It answers as
/// the mobile mediation client or as the Windows store's plugin would, loads after a moment, draws a banner for
/// another edition of the game, and plays a five-second house advert with a countdown and a close button. Its
/// events come between frames, as a real service's would. <see cref="Fill"/> makes it fail, expire or have
/// nothing to show.
/// </summary>
public sealed class LocalAds : Component, IMobileAdClient, IWindowsAdPlugin
{
    public LocalAdFill Fill = LocalAdFill.Fills;
    /// <summary>It serves as the Windows store's plugin, not as the mobile client.</summary>
    public bool WindowsStore;
    public float LoadSeconds = 1.5f;
    public float ExpireSeconds = 30;
    public float AdvertSeconds = 5;

    // What it draws.
    public SceneObject BannerObj;
    public Image BannerPicture;
    public Label BannerTitle;
    public SceneObject AdvertObj;
    public Image AdvertPicture;
    public Label AdvertTitle;
    public Label CountdownLabel;
    /// <summary>The advert's call to play, which pulses.</summary>
    public Label AdvertCall;
    /// <summary>The other editions' posters and titles, one of which each banner and advert shows in turn.</summary>
    public List<Sprite> Posters = [];
    public List<string> Titles = [];
    public int PosterNo;

    /// <summary>What the game asked for, as a real service would have been told.</summary>
    public string AppKey = "";
    public bool Initialised;
    public int VideosShown;
    public int BannersShown;
    /// <summary>The banner's size in interface units, as the Windows plugin was asked for it; the mobile banner is a phone's.</summary>
    public Vector2 BannerSize = new(320, 50);
    public BannerPlace BannerPlace = BannerPlace.Bottom;

    readonly Queue<Action> pending = [];
    // Mobile state: seconds left before a banner or a video has loaded, or before a loaded video goes stale; below 0 none is due.
    float bannerDue = -1;
    float videoDue = -1;
    float staleDue = -1;
    bool bannerLoaded;
    bool videoLoaded;
    bool bannerWanted;
    // Windows state.
    readonly HashSet<AdNetwork> initialised = [];
    readonly Dictionary<AdNetwork, float> requested = [];
    readonly HashSet<AdNetwork> ready = [];
    bool bannerMade;
    // The advert on the screen: seconds left, and whose video it is.
    float advertLeft = -1;
    AdNetwork? advertNetwork;

    public bool AdvertShowing => advertLeft >= 0;

    /// <summary>Whether the Windows network has a video it can show.</summary>
    public bool IsReady(AdNetwork network) => ready.Contains(network);

    protected override void Created()
    {
        if (WindowsStore) { if (World.Services.Get<IWindowsAdPlugin>() == null) World.Services.Set<IWindowsAdPlugin>(this); }
        else if (World.Services.Get<IMobileAdClient>() == null) World.Services.Set<IMobileAdClient>(this);
        World.AddStage(FrameStage.Services, Tick);
        BannerObj.SetActive(false);
        AdvertObj.SetActive(false);
    }

    public void RequestPermissions() { }

    public void Initialise(string appKey, MobileAdSettings settings, bool consentGiven)
    {
        AppKey = appKey;
        Initialised = true;
        bannerDue = videoDue = LoadSeconds;
    }

    public bool IsRewardedVideoLoaded => videoLoaded;

    public bool CanShowRewardedVideo => videoLoaded && !AdvertShowing;

    public void ShowRewardedVideo()
    {
        if (!CanShowRewardedVideo) return;
        videoLoaded = false;
        staleDue = -1;
        if (Fill == LocalAdFill.FailsToShow)
        {
            Raise(RewardedVideoShowFailed);
            videoDue = LoadSeconds;
            return;
        }
        StartAdvert(null);
        Raise(RewardedVideoShown);
    }

    public bool IsBannerLoaded => bannerLoaded;

    public void ShowBanner(BannerPlace place)
    {
        if (!bannerLoaded) return;
        BannerPlace = place;
        bannerWanted = true;
        ShowBannerNow();
        Raise(BannerShown);
    }

    public void HideBanner()
    {
        bannerWanted = false;
        BannerObj.SetActive(false);
    }

    public event Action? BannerLoaded;
    public event Action? BannerShown;
    public event Action? RewardedVideoLoaded;
    public event Action? RewardedVideoFailedToLoad;
    public event Action? RewardedVideoExpired;
    public event Action? RewardedVideoShown;
    public event Action? RewardedVideoFinished;
    public event Action? RewardedVideoClosed;
    public event Action? RewardedVideoShowFailed;

    public void InitialiseVideo(AdNetwork network, string applicationId, string adUnit) => initialised.Add(network);

    public void RequestVideo(AdNetwork network)
    {
        if (initialised.Contains(network) && !requested.ContainsKey(network)) requested[network] = LoadSeconds;
    }

    public void ShowVideo(AdNetwork network)
    {
        if (AdvertShowing) return;
        if (!ready.Remove(network) || Fill == LocalAdFill.FailsToShow)
        {
            Raise(() => VideoCancelled?.Invoke(network));
            return;
        }
        StartAdvert(network);
    }

    public event Action<AdNetwork>? VideoReady;
    public event Action<AdNetwork>? VideoCompleted;
    public event Action<AdNetwork>? VideoCancelled;

    public void InitialiseBanner(AdNetwork network, string applicationId, string adUnit) => initialised.Add(network);

    public void CreateBanner(int width, int height, BannerPlace place)
    {
        if (!initialised.Contains(AdNetwork.Display)) return;
        BannerSize = new Vector2(width, height);
        BannerPlace = place;
        bannerMade = true;
        if (!bannerLoaded && bannerDue < 0) bannerDue = LoadSeconds;
        ShowBannerNow();
    }

    public void DestroyBanner()
    {
        bannerMade = false;
        BannerObj.SetActive(false);
    }

    public void SetBannerVisible(bool visible)
    {
        bannerWanted = visible;
        ShowBannerNow();
    }

    /// <summary>The advert's close button: closing before the countdown ends forfeits the reward.</summary>
    public void CloseClicked()
    {
        if (AdvertShowing) EndAdvert(finished: false);
    }

    void Raise(Action? callback)
    {
        if (callback != null) pending.Enqueue(callback);
    }

    /// <summary>Once a frame, before the components: the events due, then the clocks of loading and of the advert.</summary>
    void Tick()
    {
        while (pending.Count > 0) pending.Dequeue()();
        var dt = World.Time.UnscaledDeltaTime;
        if (Due(ref bannerDue, dt)) BannerLoads();
        if (Due(ref videoDue, dt)) VideoLoads();
        if (Due(ref staleDue, dt))
        {
            videoLoaded = false;
            Raise(RewardedVideoExpired);
            videoDue = LoadSeconds;
        }
        foreach (var network in requested.Keys.ToList())
        {
            requested[network] -= dt;
            if (requested[network] > 0) continue;
            requested.Remove(network);
            if (Fill == LocalAdFill.Nothing) continue;
            ready.Add(network);
            Raise(() => VideoReady?.Invoke(network));
        }
        if (AdvertShowing) PlayAdvert(dt);
    }

    static bool Due(ref float left, float dt)
    {
        if (left < 0) return false;
        left -= dt;
        if (left > 0) return false;
        left = -1;
        return true;
    }

    void BannerLoads()
    {
        if (Fill == LocalAdFill.Nothing)
        {
            bannerDue = LoadSeconds;
            return;
        }
        bannerLoaded = true;
        Raise(BannerLoaded);
        ShowBannerNow();
    }

    void VideoLoads()
    {
        if (Fill == LocalAdFill.Nothing)
        {
            Raise(RewardedVideoFailedToLoad);
            videoDue = LoadSeconds;
            return;
        }
        videoLoaded = true;
        if (Fill == LocalAdFill.Expires) staleDue = ExpireSeconds;
        Raise(RewardedVideoLoaded);
    }

    void ShowBannerNow()
    {
        var show = bannerLoaded && bannerWanted && (!WindowsStore || bannerMade) && Posters.Count > 0;
        if (show && !BannerObj.ActiveSelf)
        {
            BannersShown++;
            var at = UiTransform.Of(BannerObj);
            var y = BannerPlace == BannerPlace.Top ? 0f : 1f;
            (at.AnchorMin, at.AnchorMax, at.Pivot) = (new(0.5f, y), new(0.5f, y), new(0.5f, y));
            at.AnchoredPosition = Vector2.Zero;
            at.Size = BannerSize;
            // Each showing advertises the next edition.
            BannerPicture.Sprite = Posters[(BannersShown - 1) % Posters.Count];
            BannerTitle.Text = Titles[(BannersShown - 1) % Titles.Count];
        }
        BannerObj.SetActive(show);
    }

    void StartAdvert(AdNetwork? network)
    {
        VideosShown++;
        advertNetwork = network;
        advertLeft = AdvertSeconds;
        if (Posters.Count > 0)
        {
            AdvertPicture.Sprite = Posters[PosterNo % Posters.Count];
            AdvertTitle.Text = Titles[PosterNo % Titles.Count];
        }
        AdvertObj.SetActive(true);
        PlayAdvert(0);
    }

    /// <summary>The poster drifts closer, the call to play pulses and the countdown runs down to the reward.</summary>
    void PlayAdvert(float dt)
    {
        advertLeft -= dt;
        var shown = 1 - Math.Clamp(advertLeft / AdvertSeconds, 0, 1);
        var zoom = 1 + 0.12f * shown;
        AdvertPicture.Transform.LocalScale = new Vector3(zoom, zoom, 1);
        AdvertPicture.UiTransform.AnchoredPosition = new Vector2(-30 * shown, 8 * shown);
        AdvertCall.Color = AdvertCall.Color with { W = 0.65f + 0.35f * MathF.Abs(MathF.Sin(shown * MathF.PI * 4)) };
        CountdownLabel.Text = ((int)MathF.Ceiling(MathF.Max(0, advertLeft))).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (advertLeft <= 0) EndAdvert(finished: true);
    }

    void EndAdvert(bool finished)
    {
        advertLeft = -1;
        AdvertObj.SetActive(false);
        PosterNo++;
        if (advertNetwork is { } network)
        {
            if (finished) Raise(() => VideoCompleted?.Invoke(network));
            else Raise(() => VideoCancelled?.Invoke(network));
            // Each network keeps one video cached: the game never asks the video network again.
            requested[network] = LoadSeconds;
        }
        else
        {
            if (finished) Raise(RewardedVideoFinished);
            Raise(RewardedVideoClosed);
            videoDue = LoadSeconds;
        }
    }
}
