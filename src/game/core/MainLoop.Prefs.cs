/*
 * PrefsUpdate copies stored preferences into fields, then pushes them to the labels, bars, camera
 * and weapon controller. LoadEconomy and LoadSupplies also repair what they read: negative
 * experience becomes 0, and spent health, cans or clips are replaced by the starting amounts.
 * Repairs go back to the store as well as the display, and the one Save that ends PrefsUpdate
 * comes after all these writes.
 */
namespace OrvelloApps.Carvale.Game;

/// <summary>Loads the saved economy, supplies and controls into the display at every game start.</summary>
public sealed partial class MainLoop
{
    public const string MenuTweetKey = "MenuTweetNo";
    public const string MediKitsKey = "MediKitsNo";
    public const string GasCansKey = "GasCansNo";
    public const string GasLevelKey = "GasLevelNo";
    public const string GunClipsKey = "GunClipsNo";
    public const string BulletsKey = "bullets";
    public const string GyroKey = "ControlsGyroOn";
    public const string InvertYKey = "ControlsInvertYOn";
    public const string SensitivityKey = "ControlsSlider";
    public const string KeyHintsKey = "DesktopWordsOn";

    /// <summary>A first start, or a health of 0 or less, begins with this much health.</summary>
    public const int StartHealth = 15;
    public const int FirstGasCans = 1;
    public const int FullGasLevel = 100;
    public const int FirstGunClips = 3;
    public const int BulletsPerClip = 7;
    /// <summary>The share messages run 0..14.</summary>
    public const int ShareMessages = 15;

    public void PrefsUpdate()
    {
        var store = World.Preferences;
        OurGameControlScripts.ChangeLanguage();
        // The text is picked before the number advances, so a stored 14 shows message 14 and
        // leaves 0 in the store for the next call.
        MenuTweetNo = store.GetInt(MenuTweetKey);
        GetMenuTweet();
        MenuTweetNo = NextShareMessage(MenuTweetNo);
        store.SetInt(MenuTweetKey, MenuTweetNo);
        GyroOn = store.GetInt(GyroKey) == 1;
        if (OurShooterGameCamera != null) OurShooterGameCamera.InvertYOn = store.GetInt(InvertYKey) == 1;
        LoadEconomy(store);
        LoadSupplies(store);
        OurShooterGameCamera?.AimSensitivityUpdate();
        store.Save();
    }

    /// <summary>The menu's share message: entry <see cref="MenuTweetNo"/> of the ranger's messages in the stored language.</summary>
    public void GetMenuTweet()
    {
        if (OurHumanAI == null) return;
        var messages = OurHumanAI.ShareMessages(World.Preferences.GetInt(Languages.Key));
        // A number outside this language's list leaves the previous text standing.
        if (MenuTweetNo >= 0 && MenuTweetNo < messages.Length) TweetMessageString = messages[MenuTweetNo];
    }

    /// <summary>The share message after <paramref name="no"/>: back to the first after the last, or from a number out of range.</summary>
    static int NextShareMessage(int no) => no is >= 0 and < ShareMessages - 1 ? no + 1 : 0;

    void LoadEconomy(PreferenceStore store)
    {
        RuvivAmount = store.GetInt(CurrencyKey);
        ShowCurrency();
        XPBarNo = store.GetInt(ExperienceKey);
        if (XPBarNo < 0)
        {
            XPBarNo = 0;
            store.SetInt(ExperienceKey, 0);
        }
        SetBarScale(XPBarTransform, XPBarNo);
        XPBarFloatNo = store.GetFloat(ExperienceFractionKey);
        if (XPBarFloatNo < 0)
        {
            XPBarFloatNo = 0;
            store.SetFloat(ExperienceFractionKey, 0);
        }
        ShowExperience();
        HealthBarNo = store.GetInt(HealthKey);
        // The raised health must reach the store too, because OnlineHealthMinus reads it from
        // there again and would treat a leftover 0 as already dead.
        if (HealthBarNo <= 0)
        {
            HealthBarNo = StartHealth;
            store.SetInt(HealthKey, StartHealth);
        }
        ShowHealth();
    }

    void LoadSupplies(PreferenceStore store)
    {
        MediKitsNo = store.GetInt(MediKitsKey);
        MediKitsNoLabel.Text = MediKitsNo.ToString();

        GasCansNo = store.GetInt(GasCansKey);
        GasLevelNo = store.GetInt(GasLevelKey);
        // Only the can count decides: 0 cans at level 40 become 1 can at 100, while 2 cans at
        // level 40 stay as they are.
        if (GasCansNo == 0)
        {
            GasCansNo = FirstGasCans;
            GasLevelNo = FullGasLevel;
        }
        store.SetInt(GasCansKey, GasCansNo);
        store.SetInt(GasLevelKey, GasLevelNo);
        GasCansNoLabel.Text = GasCansNo.ToString();
        GasLevelLabel.Text = GasLevelNo + Percent;

        GunClipsNo = store.GetInt(GunClipsKey);
        // The loaded rounds come from the weapon controller, not from the store; without a
        // controller a full clip is assumed.
        var bullets = OurWeaponStateController?.bullets ?? BulletsPerClip;
        // Having no clips also refills the gun, so 0 clips with 4 bullets become 3 clips with 7.
        if (GunClipsNo == 0)
        {
            GunClipsNo = FirstGunClips;
            bullets = BulletsPerClip;
            store.SetInt(GunClipsKey, GunClipsNo);
            store.SetInt(BulletsKey, bullets);
        }
        if (OurWeaponStateController != null)
        {
            OurWeaponStateController.GunClipsNo = GunClipsNo;
            OurWeaponStateController.bullets = bullets;
        }
        // Entry i stands for bullet i and entry 0 is left alone; with 4 bullets, entries 1 to 4
        // show and later ones hide.
        for (var i = 1; i < GunClipBullets.Length; i++) GunClipBullets[i]?.SetActive(i <= bullets);
        GunClipsNoLabel.Text = GunClipsNo.ToString();
    }
}
