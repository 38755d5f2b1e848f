namespace OrvelloApps.Carvale.Game;

/// <summary>
/// The game's side of the ads: the video that lets the ranger carry on after a death, and what its result does.
/// A finished video gives a few experience points and starts a new game at once; a failed one leaves the
/// continue screen, with the sound and the music back.
/// </summary>
public sealed partial class MainLoop
{
    /// <summary>Experience points a continue video gives; online, where the death costs less, one.</summary>
    public const float ContinueBonus = 5;
    public const float OnlineContinueBonus = 1;
    /// <summary>Seconds between a video's result and its effect.</summary>
    const float AfterVideoSeconds = 0.1f;

    /// <summary>Covers the game while a video plays over it.</summary>
    public SceneObject VideoBlankObj;

    /// <summary>The continue screen's video button: plays the build's continue video when one is ready.</summary>
    public void PlayDieAd()
    {
        var menu = MenuMainLoop;
        if (menu == null) return;
        if (FBVersion && FBWebGLVersion)
        {
            menu.WebAds?.WebDieVideo();
            return;
        }
        if (Win10Version)
        {
            if (menu.W10Ads is { AnyReady: true } windows) windows.AdShow();
            return;
        }
        if (menu.OurMobileAds is not { } mobile) return;
        mobile.ISPlayRewardedAdReady();
        if (mobile.RewardedVideoAvailable) mobile.ShowRewardedVideo();
    }

    public void DieVideoSuccuess() => StartRoutine(ContinueAfterVideo());

    public void DieVideoFailed() => StartRoutine(RefusedAfterVideo());

    IEnumerable<Wait?> ContinueAfterVideo()
    {
        yield return Wait.RealSeconds(AfterVideoSeconds);
        XPLoadedSound?.Play();
        XPBarFloatNo += Multiplayer ? OnlineContinueBonus : ContinueBonus;
        XPBarNo = (int)MathF.Floor(XPBarFloatNo);
        if (XPBarNo >= PointsPerUnit)
        {
            XPBarNo -= PointsPerUnit;
            XPBarFloatNo = XPBarNo;
            RuvivAmount++;
            World.Preferences.SetInt(CurrencyKey, RuvivAmount);
        }
        ShowCurrency();
        StoreExperience();
        SoundBackAfterVideo();
        ResetStuff();
        BeginCharacterMaps();
        VarInit();
        if (Multiplayer) MPlayerAI?.Activate();
    }

    IEnumerable<Wait?> RefusedAfterVideo()
    {
        yield return Wait.RealSeconds(AfterVideoSeconds);
        SoundBackAfterVideo();
    }

    void SoundBackAfterVideo()
    {
        MenuMainLoop?.RestartMusicAfterVideo();
        MenuMainLoop?.UnpauseVideoListener();
        VideoBlankObj.SetActive(false);
    }

    /// <summary>All sound holds while a video plays over the game.</summary>
    public void PauseVideoListener() => World.Audio.Paused = true;
}
