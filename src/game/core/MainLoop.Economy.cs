namespace OrvelloApps.Carvale.Game;

/// <summary>
/// Health, experience and currency. The preference store is the truth: every change is stored and saved at once.
/// Experience comes in through a pending amount that the award animation books when it ends; every 100 whole
/// points become one unit of currency, at most one unit per booking.
/// </summary>
public sealed partial class MainLoop
{
    public const string HealthKey = "HealthBarNoAmount";
    public const string ExperienceKey = "XPBarNoAmount";
    public const string ExperienceFractionKey = "XPBarFloatNo";
    public const string CurrencyKey = "RuvivAmount";

    /// <summary>Whole experience points that make one unit of currency.</summary>
    public const int PointsPerUnit = 100;
    /// <summary>Every booking gives this much more than was earned.</summary>
    public const float BookingBonus = 1;
    /// <summary>The penalty of a broken windscreen or a camp structure when nothing else is pending, and of a lost survivor.</summary>
    public const float DefaultPenalty = 5;
    public const float MorvidPenalty = 1;
    /// <summary>Screen blood per point of damage.</summary>
    const float BloodPerDamage = 0.3f;

    /// <summary>A creature's hit, or a direct call: the ranger loses <paramref name="damage"/> health and dies at 0.</summary>
    public void HealthMinus(int damage)
    {
        if (Multiplayer)
        {
            OnlineHealthMinus();
            return;
        }
        var store = World.Preferences;
        HealthBarNo = store.GetInt(HealthKey);
        if (HumanHitSound is { IsPlaying: false }) HumanHitSound.Play();
        HealthBarNo = Math.Max(0, HealthBarNo - damage);
        store.SetInt(HealthKey, HealthBarNo);
        if (MenuMainLoop is { DrawDistanceNo: > 0 } && ScreenBloodEffect != null)
        {
            ScreenBloodEffect.Amount = damage * BloodPerDamage;
            ScreenBloodEffect.IsEnabled = true;
        }
        ShowHealth();
        if (HealthBarNo == 0) OurHumanAI?.OnDie();
        store.Save();
    }

    /// <summary>Starts the award animation; kills while it plays only add to <see cref="AwardCalc"/> and are booked together.</summary>
    public void ShotSomething() => RuvivAwardTweenGUIObj.SetActive(true);

    /// <summary>The end of the award animation books the pending experience.</summary>
    public void AwardTweenerFinished()
    {
        RuvivAwardTweenGUIObj.SetActive(false);
        AwardCalc += BookingBonus;
        XPLoadedSound?.Play();
        XPBarFloatNo += AwardCalc;
        XPBarNo = (int)MathF.Floor(XPBarFloatNo);
        if (XPBarNo >= PointsPerUnit)
        {
            XPBarNo -= PointsPerUnit;
            XPBarFloatNo = XPBarNo;
            RuvivAmount++;
            World.Preferences.SetInt(CurrencyKey, RuvivAmount);
        }
        AwardCalc = 0;
        ShowCurrency();
        StoreExperience();
    }

    public void AwayTweenerBegin() => BeginPenalty(DefaultPenalty);

    public void AwayMorvidTweenerBegin() => BeginPenalty(MorvidPenalty);

    void BeginPenalty(float fallback)
    {
        if (AwardMinusCalc == 0) AwardMinusCalc = fallback;
        ShowPenalty(AwardMinusCalc);
        RuvivAwayTweenGUIObj.SetActive(true);
    }

    void ShowPenalty(float points) => RuvivAwayLabel.Text = "-" + (int)points + "XP";

    /// <summary>The end of the penalty animation takes the pending penalty, or 1 point; the currency is never reduced.</summary>
    public void AwayTweenerFinished()
    {
        RuvivAwayTweenGUIObj.SetActive(false);
        var penalty = AwardMinusCalc == 0 ? 1 : AwardMinusCalc;
        XPBarFloatNo -= penalty;
        XPBarNo = (int)MathF.Floor(XPBarFloatNo);
        if (XPBarNo <= 0)
        {
            XPBarNo = 0;
            XPBarFloatNo = 0;
        }
        AwardMinusCalc = 0;
        StoreExperience();
    }

    void StoreExperience()
    {
        var store = World.Preferences;
        store.SetInt(ExperienceKey, XPBarNo);
        store.SetFloat(ExperienceFractionKey, XPBarFloatNo);
        ShowExperience();
        store.Save();
    }

    /// <summary>Shows the health display for a while: the item view and a medikit.</summary>
    public void HealthTempShow()
    {
        HealthAllObj.SetActive(true);
        if (AnimalsUnlocked[UnlimitedMediKitsItem]) MediKitsAmountObj.SetActive(false);
        HealthAppearCount = 0;
    }

    /// <summary>A creature's death animation has ended; only the save is left to do.</summary>
    public void StatsSetUp(int kind) => World.Preferences.Save();

    /// <summary>The end of the death blood: the death's penalty, then the continue screen.</summary>
    public void BloodFinished()
    {
        BloodSplashGUIObj.SetActive(false);
        BloodSlashGUIObj.SetActive(false);
        // The label shows what the booking will take, not what the last penalty took.
        ShowPenalty(AwardMinusCalc == 0 ? 1 : AwardMinusCalc);
        RuvivAwayTweenGUIObj.SetActive(true);
        ContinueObj.SetActive(true);
        ContinueDieObj.SetActive(true);
        ContinueAdObj.SetActive(false);
        if (ContinueOfferShown())
        {
            ContinueAdObj.SetActive(true);
            ContinueDieObj.SetActive(false);
        }
        if (TVVersion) TVControlsGame?.DieNoOfferButtonActivate();
        if (MacVersion || Win10PCVersion || FBVersion)
        {
            World.Application.CursorVisible = true;
            World.Application.CursorLocked = false;
        }
    }

    /// <summary>The watch-video form: always in the web build, never on a TV; elsewhere only when a video is ready.</summary>
    bool ContinueOfferShown()
    {
        if (IOSTVVersion || AmazonTVVersion || TVVersion) return false;
        if (FBVersion && FBWebGLVersion) return true;
        if (MenuMainLoop?.OurMobileAds is { } mobile)
        {
            mobile.ISPlayRewardedAdReady();
            if (mobile.RewardedVideoAvailable) return true;
        }
        return Win10Version && MenuMainLoop?.W10Ads is { AnyReady: true };
    }
}
