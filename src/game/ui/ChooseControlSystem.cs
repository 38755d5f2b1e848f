namespace OrvelloApps.Carvale.Game;

/// <summary>
/// The touch control scheme: easy or expert, each with a pad or a joystick on the right. Two pairs of buttons offer
/// it, in the controls options and on the tutorial's controls page, and always show the same choice. The choice
/// is stored and handed to the game camera; a television edition always plays expert with the joystick.
/// </summary>
public sealed class ChooseControlSystem : Component
{
    public const string SetupKey = "ControlSystemSetup";
    public const string EasyKey = "EasyControls";
    public const string PadKey = "PadControls";

    public bool EasyControls;
    public bool PadControls;
    public VectorIcon JoySprite;
    public VectorIcon PadSprite;
    public Image EasyControlsImage;
    public Image ExpertControlsImage;
    public CanvasGroup EasyCanvasGroup;
    public CanvasGroup ExpertCanvasGroup;
    public Image? TutorialEasyControlsImage;
    public Image? TutorialExpertControlsImage;
    public CanvasGroup? TutorialEasyCanvasGroup;
    public CanvasGroup? TutorialExpertCanvasGroup;
    public MenuMainLoop MenuMainLoop;
    public ShooterGameCamera? ShooterGameCamera;

    /// <summary>The stored setup mark; below it the choice starts afresh.</summary>
    const int SetUp = 3;
    const float Chosen = 1;
    const float NotChosen = 0.5f;

    bool started;

    protected override void Enabled()
    {
        if (started) return;
        started = true;
        var store = World.Preferences;
        if (store.GetInt(SetupKey) < SetUp || MenuMainLoop.TVVersion)
        {
            EasyControls = PadControls = false;
            store.SetInt(EasyKey, 0);
            store.SetInt(PadKey, 0);
        }
        else
        {
            EasyControls = store.GetInt(EasyKey) > 0;
            PadControls = store.GetInt(PadKey) > 0;
        }
        HandToCamera();
        store.SetInt(SetupKey, SetUp);
        store.Save();
        SetControls();
    }

    /// <summary>Shows the choice: the chosen scheme's groups full, the other's faded, its pictures pad or joystick.</summary>
    public void SetControls()
    {
        SetGroups(EasyControls);
        var picture = PadControls ? PadSprite : JoySprite;
        foreach (var image in EasyControls ? [EasyControlsImage, TutorialEasyControlsImage] : new[] { ExpertControlsImage, TutorialExpertControlsImage })
            if (image != null) image.Icon = picture;
        HandToCamera();
    }

    public void ChangeControlsEasy() => Choose(easy: true);

    public void ChangeControlsExpert() => Choose(easy: false);

    /// <summary>
    /// A press on the chosen scheme swaps its picture; a press on the other scheme chooses it with the picture it
    /// showed last.
    /// </summary>
    void Choose(bool easy)
    {
        var (group, image, tutorialImage) = easy
            ? (EasyCanvasGroup, EasyControlsImage, TutorialEasyControlsImage)
            : (ExpertCanvasGroup, ExpertControlsImage, TutorialExpertControlsImage);
        if (group.Alpha == Chosen)
        {
            var swapped = image.Icon == PadSprite ? JoySprite : PadSprite;
            image.Icon = swapped;
            if (tutorialImage != null) tutorialImage.Icon = swapped;
        }
        EasyControls = easy;
        PadControls = image.Icon == PadSprite;
        SetGroups(easy);
        var store = World.Preferences;
        store.SetInt(EasyKey, easy ? 1 : 0);
        store.SetInt(PadKey, PadControls ? 1 : 0);
        store.Save();
        HandToCamera();
    }

    void SetGroups(bool easy)
    {
        var (on, off) = easy ? (Chosen, NotChosen) : (NotChosen, Chosen);
        EasyCanvasGroup.Alpha = on;
        ExpertCanvasGroup.Alpha = off;
        if (TutorialEasyCanvasGroup != null) TutorialEasyCanvasGroup.Alpha = on;
        if (TutorialExpertCanvasGroup != null) TutorialExpertCanvasGroup.Alpha = off;
    }

    /// <summary>The camera takes the choice and shows the right-hand control that goes with it.</summary>
    void HandToCamera()
    {
        if (ShooterGameCamera == null) return;
        ShooterGameCamera.EasyControls = EasyControls;
        ShooterGameCamera.PadControls = PadControls;
        if (ShooterGameCamera.ChooseControlSystem == this) ShooterGameCamera.UpdateControls();
    }
}
