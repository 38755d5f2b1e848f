namespace OrvelloApps.Carvale.Game;

/// <summary>An online game: the avatar in the ranger's place, the orbit camera, the attack and the health the avatar shows.</summary>
public sealed partial class MainLoop
{
    /// <summary>The orbit camera, on only in an online game.</summary>
    public CameraController? OurCameraController;
    /// <summary>The own avatar's logic object and its component, written when it starts.</summary>
    public SceneObject? MPlayerAIObj;
    public MPlayerAI? MPlayerAI;
    /// <summary>The own player's name on the display.</summary>
    public Label? MultiplayerNameLabel;
    /// <summary>The touch button that attacks.</summary>
    public SceneObject? AttackButtonObj;
    /// <summary>The room's player list, on the pause screen, and its fading group.</summary>
    public SceneObject? MultiplayerPlayerListObj;
    public CanvasGroup? MultiplayerPlayerListCanvasGroup;
    /// <summary>What only a single-player game shows: the weapons' display and the map's single-player items.</summary>
    public List<SceneObject> SinglePlayerOnlyObjs = [];

    const string OnlineDeathPenalty = "1XP";
    bool hiddenForOnline;

    /// <summary>The last step of a game start: the camera and the display of an online or a single-player game.</summary>
    void SetUpPlayMode()
    {
        var online = Multiplayer;
        if (OurShooterGameCamera != null) OurShooterGameCamera.IsEnabled = !online;
        if (OurCameraController != null) OurCameraController.IsEnabled = online;
        // What an online game hid comes back for the next single-player game; the rest is the ranger's to show.
        if (online || hiddenForOnline)
            foreach (var o in SinglePlayerOnlyObjs) o.SetActive(!online);
        hiddenForOnline = online;
        MultiplayerNameLabel?.Object.SetActive(online);
        MultiplayerPlayerListObj?.SetActive(online);
        if (!online)
        {
            AttackButtonObj?.SetActive(false);
            return;
        }
        FireButtonObj.SetActive(false);
        GunAimObj?.SetActive(false);
        DieBonusLabel.Text = OnlineDeathPenalty;
        if (OurCameraController != null)
        {
            Character = OurCameraController.CameraTarget;
            OurCameraController.MovementSmoothingValue = 0;
        }
        if (MultiplayerPlayerListCanvasGroup != null) MultiplayerPlayerListCanvasGroup.Alpha = 0;
        HealthAllObj.SetActive(true);
        HumanObj?.SetActive(false);
    }

    /// <summary>The creatures hunt the avatar in the ranger's place, and wake.</summary>
    public void AssignAnimalAI()
    {
        MPlayerAI = MPlayerAIObj?.GetComponent<MPlayerAI>();
        if (MPlayerAI != null) OurGameControlScripts.RangerTransform = MPlayerAI.AnimalTransform;
        SendToCreatures("FindTarget", "Restart", "UnPause", "StartRender");
    }

    public void AttackClicked() => MPlayerAI?.Attack();

    /// <summary>The avatar's health on the display: bar, label and the value creatures read.</summary>
    public void ShowOnlineHealth(int value)
    {
        HealthBarNo = value;
        ShowHealth();
    }

    /// <summary>Online, "A" attacks while the game runs.</summary>
    void OnlineFrame()
    {
        if (!OurSceneController.GamePaused && World.Input.GetButtonDown("A")) MPlayerAI?.Attack();
    }

    /// <summary>A creature's bite online: nothing while the avatar attacks; a Morvid bite kills, any other hurts.</summary>
    void OnlineHealthMinus()
    {
        HealthBarNo = World.Preferences.GetInt(HealthKey);
        if (MPlayerAI == null || MPlayerAI.AnimalColAttackObj.ActiveInHierarchy) return;
        if (HealthBarNo > 0)
        {
            if (MorvidGame) MPlayerAI.YorbPlayerManager.KillInstantly();
            else MPlayerAI.YorbPlayerManager.Hurt();
        }
        else ShowOnlineHealth(0);
    }
}
