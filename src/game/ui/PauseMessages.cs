namespace OrvelloApps.Carvale.Game;

/// <summary>
/// The pause screen of a running game: B, Escape or the "Map" action unrolls a scroll with a map of the island,
/// on which markers show the ranger, the owned vehicles, the creatures and the current quest creature. The world
/// stands still while the scroll is open; resume rolls it up, home leaves the game, options open over it.
/// </summary>
public sealed partial class PauseMessages : EditionComponent
{
    /// <summary>The map is fully shown.</summary>
    public bool MapIsShowing;
    public bool MapScrollOpening;
    public bool MapScrollClosing;
    /// <summary>Vehicle markers to show, as the owned items say.</summary>
    public bool MapHorseOn;
    public bool MapBikeOn;
    public bool MapJeepOn;
    public bool MapBoatOn;
    public bool MapAircraftOn;

    public SceneObject MapObj;
    public SceneObject MapQuestObj;
    public Quest? OurQuest;
    /// <summary>The scroll; it unrolls downwards from its top edge.</summary>
    public SceneObject MapScrollObj;
    public SceneObject MapAllObjects;
    public SceneObject HomeButtonObj;
    /// <summary>The pause panel, and its fade out as the scroll rolls up.</summary>
    public CanvasGroup PausePanel;
    public FadeTweener FadeTweener;

    public MainLoop OurMainLoop;
    public SceneController OurSceneController;
    /// <summary>The creature root, which every creature hangs below.</summary>
    public SceneObject AnimalsObj;
    public AudioSource? ButtonSound;
    public AudioSource? ScrollSound;

    /// <summary>Seconds the scroll takes to unroll and to roll up.</summary>
    public float OpenSeconds = 0.6f;
    public float CloseSeconds = 0.45f;
    /// <summary>Seconds after closing starts when the map is hidden.</summary>
    public float MapHideSeconds = 1.25f;

    /// <summary>The share of the unrolling after which the map shows.</summary>
    const float MapShowsAt = 0.6f;
    /// <summary>How far up the scroll starts, as a share of its height.</summary>
    const float RolledUp = 0.04f;

    InputMap player;
    float scroll;

    protected override void Created()
    {
        player = World.Input;
        CopyEditionFrom(OurMainLoop);
        HideMap();
    }

    bool DesktopBuild => OurMainLoop.MacVersion || OurMainLoop.Win10PCVersion || OurMainLoop.FBVersion;

    /// <summary>Opens the pause screen; refused while paused already, dead, or while the scroll moves.</summary>
    public void PauseClicked()
    {
        if (OurSceneController.GamePaused || OurSceneController.RangerDead || MapScrollOpening || MapScrollClosing) return;
        if (DesktopBuild)
        {
            World.Application.CursorVisible = true;
            World.Application.CursorLocked = false;
        }
        ButtonSound?.Play();
        CloseKillQuest();
        OurMainLoop.OurCarMain?.PauseBrakeStop();
        MapScrollOpening = true;
        AnimalsObj.BroadcastMessage("MakePause", AICharacterController.PauseButton);
        MapScrollObj.SetActive(true);
        PausePanel.Alpha = 1;
        PausePanel.Interactable = PausePanel.BlocksRaycasts = true;
        scroll = 0;
        ShowScroll();
        OurSceneController.GamePaused = true;
        OurMainLoop.CanvasGUIObj.SetActive(false);
        OurMainLoop.TVControlsGame?.PauseHomeButtonActivate();
        FadePlayersIn();
    }

    /// <summary>
    /// The kill quest's scroll makes way for the map, also while it is still sliding up, so it is not left half
    /// shown; the map's quest marker follows the current quest.
    /// </summary>
    void CloseKillQuest()
    {
        if (OurQuest is not { } quest) return;
        if (quest.AnimalQuestShowing || quest.QuestOpening) quest.QuestClose();
        quest.QuestOpening = false;
        AnimalQuestNo = quest.AnimalQuestNo;
    }

    /// <summary>Rolls the scroll up and gives the world back.</summary>
    public void PauseResumeClicked()
    {
        if (!MapScrollOpening && !MapIsShowing) return;
        MapScrollOpening = false;
        MapScrollClosing = true;
        MapAllObjects.SetActive(false);
        HideMarkers();
        OurMainLoop.MenuMainLoop?.HideAds();
        if (DesktopBuild)
        {
            World.Application.CursorVisible = false;
            World.Application.CursorLocked = true;
        }
        ScrollSound?.Play();
        FadePlayersOut();
        ResumeOnline();
        StartRoutine(FadePanel());
    }

    /// <summary>The quest button unrolls the kill quest's scroll over the game and closes the pause screen.</summary>
    public void QuestClicked()
    {
        if (OurQuest is { AnimalQuestShowing: false } quest) quest.QuestOpen();
        PauseResumeClicked();
    }

    /// <summary>Leaves the game for the menu.</summary>
    public void HomeClicked()
    {
        if (!MapIsShowing) return;
        HideMap();
        FadePlayersOut();
        if (!LeaveOnline()) OurMainLoop.GameToMenu();
    }

    /// <summary>The options over the running game; the pause screen waits beneath them.</summary>
    public void OptionsClicked()
    {
        if (MapIsShowing) OurMainLoop.OptionsClicked();
    }

    /// <summary>The options are open over the game or the pause screen, and take the keys.</summary>
    bool OptionsShowing => OurMainLoop.MenuMainLoop?.GUIMenuViewObj.ActiveSelf == true;

    protected override void Frame()
    {
        if (MapScrollOpening) Unroll();
        else if (OptionsShowing) return;
        else if (MapScrollClosing) RollUp();
        else
        {
            if (MapIsShowing)
            {
                MapUpdatePositions();
                // The options hand the display back when they close; the map keeps it away while it shows.
                if (OurMainLoop.CanvasGUIObj.ActiveSelf && !OurMainLoop.InMenu) OurMainLoop.CanvasGUIObj.SetActive(false);
                if (player.GetButtonDown("B") || player.GetButtonDown("Map")) PauseResumeClicked();
            }
            else if (!OurMainLoop.InMenu && (player.GetButtonDown("B") || player.GetButtonDown("Map")))
            {
                PauseClicked();
            }
        }
    }

    void Unroll()
    {
        scroll = MathF.Min(1, scroll + World.Time.UnscaledDeltaTime / OpenSeconds);
        ShowScroll();
        if (scroll > MapShowsAt && !MapIsShowing)
        {
            MapIsShowing = true;
            OurMainLoop.MenuMainLoop?.ShowAds();
            MapObj.SetActive(true);
            HomeButtonObj.SetActive(true);
            MapQuestObj.SetActive(!OurMainLoop.Tutorial && !MorvidKelbarn);
        }
        if (scroll < 1) return;
        MapScrollOpening = false;
        MapAllObjects.SetActive(true);
        ShowPlayerMarker();
        MapUpdatePositions();
        ShowQuestAndVehicles();
    }

    void RollUp()
    {
        scroll = MathF.Max(0, scroll - World.Time.UnscaledDeltaTime / CloseSeconds);
        ShowScroll();
        if (scroll > 0) return;
        MapScrollClosing = false;
        MapIsShowing = false;
        AnimalsObj.BroadcastMessage("UnPause");
        MapScrollObj.SetActive(false);
        OurSceneController.GamePaused = false;
        OurMainLoop.MenuMainLoop?.HideAds();
        if (OurMainLoop.InMenu) return;
        OurMainLoop.CanvasGUIObj.SetActive(true);
        OurMainLoop.OurCarMain?.PauseResume();
        if (OurMainLoop.TVControlsGame is { } pad)
        {
            pad.TVPauseScreen = false;
            pad.CompoundBowButtonActivate();
        }
    }

    /// <summary>The closing routine: the panel fades out, and the map goes once the scroll is rolled away.</summary>
    IEnumerable<Wait?> FadePanel()
    {
        FadeTweener.BeginFadeOut();
        PausePanel.BlocksRaycasts = false;
        yield return Wait.Seconds(MapHideSeconds);
        if (!MapScrollOpening) MapObj.SetActive(false);
    }

    /// <summary>The scroll hangs from its top edge and unrolls to its full height.</summary>
    void ShowScroll()
    {
        var eased = scroll * scroll * (3 - 2 * scroll);
        MapScrollObj.Transform.LocalScale = new Vector3(1, RolledUp + (1 - RolledUp) * eased, 1);
    }

    /// <summary>Everything of the pause screen hidden and its state cleared, as at the start of a game.</summary>
    void HideMap()
    {
        MapIsShowing = MapScrollOpening = MapScrollClosing = false;
        HideMarkers();
        MapScrollObj.SetActive(false);
        MapObj.SetActive(false);
        MapAllObjects.SetActive(false);
        HomeButtonObj.SetActive(false);
        MapQuestObj.SetActive(false);
        PausePanel.Alpha = 0;
        PausePanel.Interactable = PausePanel.BlocksRaycasts = false;
    }
}
