namespace OrvelloApps.Carvale.Game;

/// <summary>The tutorial's parts of the display: its course, its skip button and its aim-sensitivity slider.</summary>
public sealed partial class MainLoop
{
    public StarBurstController? OurStarBurstController;
    public SceneObject? TutorialSkipButtonObj;
    public Slider? TutorialSlider;
    /// <summary>The speech bubbles' holder on the display, shown only in the tutorial.</summary>
    public SceneObject? TutorialDisplayObj;

    /// <summary>The tutorial's slider and keys set the aim sensitivity, kept within 0.1..0.97, and store it at once.</summary>
    public void TutorialOnSliderChange()
    {
        if (TutorialSlider == null) return;
        SensitivityNo = Math.Clamp(TutorialSlider.Value, SensitivityMin, SensitivityMax);
        TutorialSlider.SetValueWithoutNotify(SensitivityNo);
        if (MenuMainLoop != null)
        {
            MenuMainLoop.SensitivityNo = SensitivityNo;
            MenuMainLoop.SensitivitySliderUI.SetValueWithoutNotify(SensitivityNo);
        }
        World.Preferences.SetFloat(SensitivityKey, SensitivityNo);
        World.Preferences.Save();
        OurShooterGameCamera?.AimSensitivityUpdate();
    }

    /// <summary>A tutorial start: the slider shows the stored sensitivity, the skip button and the course are set up.</summary>
    void SetUpTutorial()
    {
        TutorialSlider?.SetValueWithoutNotify(SensitivityNo);
        TutorialSlider?.Object.SetActive(!TVVersion);
        TutorialSkipButtonObj?.SetActive(true);
        TutorialDisplayObj?.SetActive(true);
        OurStarBurstController?.SetUp();
    }

    void HideTutorialControls()
    {
        TutorialSkipButtonObj?.SetActive(false);
        TutorialSlider?.Object.SetActive(false);
        TutorialDisplayObj?.SetActive(false);
    }
}
