namespace OrvelloApps.Carvale.Game;

/// <summary>
/// Switches the main menu between its panels: the main buttons, the options with their controls and graphics
/// sub-panels. Each panel group has a canvas group that decides whether it takes input; the panel tweens play the
/// slides between them. It also paints the menu's buttons in the edition's colour.
/// </summary>
public sealed partial class MainMenuController : Component
{
    public const string QuickSaveKey = "quickSaveSlot";
    public const string ButtonsOn = "buttonTweenAnims_on";
    public const string ButtonsOff = "buttonTweenAnims_off";
    public const string OptionsOn = "OptTweenAnim_on";
    public const string OptionsOff = "OptTweenAnim_off";

    public PanelTweens anim;

    public SceneObject MainOptionsPanel;
    public SceneObject ControlsPanel;
    public SceneObject GfxPanel;
    public SceneObject? OptionsPanel;
    public SceneObject? ItemsUpgradesPanel;
    public SceneObject? Fader;

    public CanvasGroup MainCanvasGroup;
    public CanvasGroup OptionsCanvasGroup;
    public CanvasGroup ControlsCanvasGroup;
    public CanvasGroup GraphicsCanvasGroup;

    /// <summary>The faces painted in the edition's colour; entries may be empty.</summary>
    public List<Image?> ButtonsImages = [];
    public Vector4 SevrinNormColor;
    public Vector4 ZuvoPerskNormColor;
    public Vector4 DraskPerskNormColor;
    public Vector4 OlvaneNormColor;
    public Vector4 QuendalHuntNormColor;
    public Vector4 PerskNormColor;
    public Vector4 PerskTarvoNormColor;
    public Vector4 TmpNormColor;

    public int quickSaveSlotID;
    /// <summary>The options were opened over a running game.</summary>
    public bool InGameOptions;

    public MenuMainLoop MenuMainLoop;

    protected override void FirstFrame()
    {
        TmpNormColor = EditionColor();
        foreach (var image in ButtonsImages)
            if (image != null) image.Color = TmpNormColor;
        World.Preferences.SetInt(QuickSaveKey, quickSaveSlotID);
    }

    /// <summary>The edition's own colour; the Morvid editions and Sevrin take Sevrin's. A later flag wins.</summary>
    Vector4 EditionColor()
    {
        var m = MenuMainLoop;
        var color = SevrinNormColor;
        if (m.ZuvoPerskGame) color = ZuvoPerskNormColor;
        if (m.DraskPerskGame) color = DraskPerskNormColor;
        if (m.OlvaneGame) color = OlvaneNormColor;
        if (m.QuendalHuntGame) color = QuendalHuntNormColor;
        if (m.PerskGame) color = PerskNormColor;
        if (m.PerskTarvoGame) color = PerskTarvoNormColor;
        return color;
    }

    public void openOptions()
    {
        AllGroupsOff();
        AllPanelsOff();
        SwitchGroup(OptionsCanvasGroup, true);
        MainOptionsPanel.SetActive(true);
        anim.Play(ButtonsOn);
    }

    public void openOptions_Controls() => OpenSubPanel(ControlsCanvasGroup, controls: true);

    public void openOptions_Gfx() => OpenSubPanel(GraphicsCanvasGroup, controls: false);

    void OpenSubPanel(CanvasGroup group, bool controls)
    {
        AllGroupsOff();
        SwitchGroup(group, true);
        ControlsPanel.SetActive(controls);
        GfxPanel.SetActive(!controls);
        anim.Play(OptionsOn);
    }

    public void back_options_panels()
    {
        anim.Play(OptionsOff);
        AllGroupsOff();
        MainOptionsPanel.SetActive(true);
        SwitchGroup(OptionsCanvasGroup, true);
    }

    /// <summary>From the options back to the main menu, or back to the game when they were opened over it.</summary>
    public void back_options()
    {
        anim.Play(ButtonsOff);
        ItemsUpgradesPanel?.SetActive(false);
        AllGroupsOff();
        SwitchGroup(MainCanvasGroup, true);
        ControlsPanel.SetActive(false);
        GfxPanel.SetActive(false);
        if (!InGameOptions) return;
        InGameOptions = false;
        MenuMainLoop.HelpClosed();
    }

    public void InGameOptionsOn()
    {
        InGameOptions = true;
        ControlsPanel.SetActive(false);
        openOptions();
    }

    /// <summary>The main menu state after a game.</summary>
    public void HomeClickedResetToMainMenu()
    {
        anim.Play(ButtonsOff);
        ControlsPanel.SetActive(false);
        ItemsUpgradesPanel?.SetActive(false);
        OptionsPanel?.SetActive(false);
        AllGroupsOff();
        SwitchGroup(MainCanvasGroup, true);
    }

    /// <summary>Hides the options panel with the button tween.</summary>
    public void openStartGameOptions()
    {
        MainOptionsPanel.SetActive(false);
        anim.Play(ButtonsOn);
    }

    public void Quit() => World.Application.Quit();

    void AllGroupsOff()
    {
        SwitchGroup(MainCanvasGroup, false);
        SwitchGroup(OptionsCanvasGroup, false);
        SwitchGroup(ControlsCanvasGroup, false);
        SwitchGroup(GraphicsCanvasGroup, false);
    }

    void AllPanelsOff()
    {
        ControlsPanel.SetActive(false);
        GfxPanel.SetActive(false);
        ItemsUpgradesPanel?.SetActive(false);
        OptionsPanel?.SetActive(false);
    }

    /// <summary>A group switched on takes input and catches the pointer; switched off, neither.</summary>
    static void SwitchGroup(CanvasGroup group, bool on)
    {
        group.Interactable = on;
        group.BlocksRaycasts = on;
    }
}
