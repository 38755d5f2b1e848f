namespace OrvelloApps.Carvale.Game;

/// <summary>The head-up display: the objects, labels and sounds the game start, the economy and the game end show.</summary>
public sealed partial class MainLoop
{
    /// <summary>The display canvas, hidden while the menu shows.</summary>
    public SceneObject CanvasGUIObj;

    // Health.
    public SceneObject HealthAllObj;
    /// <summary>Its x scale is the health, 0 to 100.</summary>
    public Transform HealthBarTransform;
    public Label HealthPercentLabel;
    public SceneObject MediKitsAmountObj;
    public Label MediKitsNoLabel;

    // Experience and currency.
    public SceneObject XPBarAllObj;
    /// <summary>Its x scale is the whole experience points, 0 to 99.</summary>
    public Transform XPBarTransform;
    public Label XPPercentLabel;
    public Label XPRuvivLabel;

    // Award and penalty animations; their end calls the booking.
    public SceneObject RuvivAwardTweenGUIObj;
    public SceneObject RuvivAwayTweenGUIObj;
    public Label RuvivAwayLabel;
    public AudioSource? HumanHitSound;
    public AudioSource? XPLoadedSound;
    /// <summary>What the continue screen's penalty reads: "5XP" alone, "1XP" online.</summary>
    public Label DieBonusLabel;

    // Supplies.
    public Label GasCansNoLabel;
    public Label GasLevelLabel;
    public SceneObject ClipsNoAmountObj;
    public Label GunClipsNoLabel;
    /// <summary>The magazine's bullet icons, entries 1..7, the same the weapon shows its magazine in; entry 0 is unused.</summary>
    public SceneObject?[] GunClipBullets = [];

    // Buttons and symbols.
    public SceneObject HomeButtonObj;
    public SceneObject FireButtonObj;
    /// <summary>The crosshair: a death hides it, and every single-player game start shows it again.</summary>
    public SceneObject? GunAimObj;
    public SceneObject PauseButtonObj;
    public SceneObject LeftJoystickObj;
    public SceneObject RightJoystickObj;

    // Blood, fades and the continue screens.
    public SceneObject BloodSplashGUIObj;
    public SceneObject BloodSlashGUIObj;
    /// <summary>The red edge a hit leaves on the screen.</summary>
    public ScreenBlood? ScreenBloodEffect;
    public SceneObject FadeInShortObj;
    public SceneObject FadeInLongObj;
    public SceneObject FadeInGameObj;
    public SceneObject ContinueObj;
    public SceneObject ContinueAdObj;
    public SceneObject ContinueDieObj;

    /// <summary>The objects of the running game (weapons, aim) that the options over a game hide.</summary>
    public SceneObject? MainGameObj;
    /// <summary>Keyboard hints, shown when the option asks for them on a desktop build.</summary>
    public SceneObject[] DesktopKeyWordsObj = [];

    const string Percent = "%";

    void ShowHealth()
    {
        HealthPercentLabel.Text = HealthBarNo + Percent;
        SetBarScale(HealthBarTransform, HealthBarNo);
    }

    void ShowExperience()
    {
        XPPercentLabel.Text = XPBarNo + Percent;
        SetBarScale(XPBarTransform, XPBarNo);
    }

    void ShowCurrency() => XPRuvivLabel.Text = RuvivAmount.ToString();

    /// <summary>A bar's x scale is its value; its y and z scales are kept.</summary>
    static void SetBarScale(Transform bar, float value) => bar.LocalScale = bar.LocalScale with { X = value };
}
