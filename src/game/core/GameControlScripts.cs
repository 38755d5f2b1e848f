namespace OrvelloApps.Carvale.Game;

/// <summary>
/// The hub of the logic scene, the one object tagged "AreaParts": creatures, the start-up hand-over and the online
/// avatar find it by that tag and take the game's references from it. It also carries the menu flag and fills the
/// in-game labels in the chosen language.
/// </summary>
public sealed class GameControlScripts : Component
{
    public const string HubTag = "AreaParts";

    // Registry.
    public SceneObject MainLoopObj;
    public MainLoop OurZuvoMainLoop;
    public SceneController OurSceneController;
    /// <summary>The creature root: creature sets move under it at start-up, and every creature message goes to it.</summary>
    public SceneObject AnimalsObj;
    /// <summary>Shared creature footstep sounds.</summary>
    public AnimalsController AnimalsController;
    public AIHumanCharacterController OurHumanAI;
    /// <summary>The quests; the one quest object, whose build names follow the language.</summary>
    public Quest? OurQuest;
    /// <summary>The ranger's body; creatures read its velocity.</summary>
    public CapsuleMover OurHumanCharacterController;
    public GunAimer OurGunAimer;
    public WeaponStateController OurWeaponStateController;
    /// <summary>The ranger's agent while in the jeep; creatures read its velocity.</summary>
    public NavAgent? JeepRangerNavMeshAgent;
    /// <summary>The creatures' target: the ranger in a single-player game.</summary>
    public Transform? RangerTransform;
    /// <summary>The day-night cycle, which runs only during a game.</summary>
    public DayNight? DayNight;

    /// <summary>True while the menu is shown.</summary>
    public bool InMenu;

    // Language state, from the stored "LanguageNo".
    public int No;
    public int LanguageNo;

    // Labels and their per-language tables, nine entries each.
    public Label SensitivityLabel;
    public string[] SensitivityTxtString = [];
    public Label WatchAdLabel;
    public string[] WatchAdTxtString = [];
    public Label DiedNextTimeLabel;
    public string[] DiedNextTimeTxtString = [];
    public Label? WatchVideoLabel;
    /// <summary>The building sites' names by language: nine tables of 46.</summary>
    public string[][] QuestTxtString = [];
    public string[] WatchVideoTxtString = [];

    const int WatchAdLabelNo = 20;
    const int DiedNextTimeLabelNo = 21;

    bool enabledBefore;

    protected override void Created()
    {
        InMenu = true;
        DayNight?.ResetTimeofDay();
    }

    protected override void Enabled()
    {
        if (enabledBefore) return;
        enabledBefore = true;
        if (DayNight != null) DayNight.IsEnabled = false;
    }

    /// <summary>Fills the labels in the stored language; called at every game start.</summary>
    public void ChangeLanguage()
    {
        No = LanguageNo = World.Preferences.GetInt(Languages.Key);
        SensitivityLabel.Text = Languages.Pick(SensitivityTxtString, LanguageNo);
        WatchAdLabel.Text = Languages.Pick(WatchAdTxtString, LanguageNo);
        DiedNextTimeLabel.Text = Languages.Pick(DiedNextTimeTxtString, LanguageNo);
        if (WatchVideoLabel != null) WatchVideoLabel.Text = Languages.Pick(WatchVideoTxtString, LanguageNo);
        FillBuildNames();
        for (var n = 0; n < SpeechBubbles; n++)
            if (SpeechSelectLabel[n] is { } bubble) bubble.Text = Localised(SpeechSelectTxtString, n) ?? "";
    }

    /// <summary>The building sites' names, one table of 46 a language; another number leaves them as they were.</summary>
    void FillBuildNames()
    {
        if (OurQuest is not { } quest || LanguageNo is < 0 or >= Languages.Count || LanguageNo >= QuestTxtString.Length) return;
        var names = QuestTxtString[LanguageNo];
        Array.Copy(names, quest.Quest_Build_Name_Str, Math.Min(names.Length, quest.Quest_Build_Name_Str.Length));
    }

    /// <summary>The tutorial's 15 speech bubbles, and their texts by bubble, then by language.</summary>
    public Label?[] SpeechSelectLabel = new Label?[SpeechBubbles];
    public string[][] SpeechSelectTxtString = [];
    /// <summary>The words a TV remote is pressed by, for the bubbles that name a touch (1, 2, 8, 9, 11, 14; others empty).</summary>
    public string[][] TVSpeechSelectTxtString = [];
    /// <summary>The words the keys and the mouse are used by, for the bubbles that name a touch; others empty.</summary>
    public string[][] DesktopSpeechSelectTxtString = [];

    public const int SpeechBubbles = 15;

    /// <summary>The bubble's text for the controls in use: the remote's on a TV, the keys' on a desktop, else the touch words.</summary>
    string SpeechText(int bubble)
    {
        var main = OurZuvoMainLoop;
        if (main.TVVersion && Localised(TVSpeechSelectTxtString, bubble) is { } tv) return tv;
        if ((main.MacVersion || main.Win10PCVersion || main.FBVersion) && Localised(DesktopSpeechSelectTxtString, bubble) is { } desk) return desk;
        return Localised(SpeechSelectTxtString, bubble) ?? "";
    }

    string? Localised(string[][] tables, int bubble) =>
        bubble < tables.Length && tables[bubble] is { Length: > 0 } table && Languages.Pick(table, LanguageNo) is { Length: > 0 } text ? text : null;

    /// <summary>Sets one label in the current language, as its typewriter asks when it shows; other numbers do nothing.</summary>
    public void UpdateMe(int No)
    {
        if (No is >= 0 and < SpeechBubbles)
        {
            if (SpeechSelectLabel[No] is { } bubble) bubble.Text = SpeechText(No);
            return;
        }
        switch (No)
        {
            case WatchAdLabelNo: WatchAdLabel.Text = Languages.Pick(WatchAdTxtString, LanguageNo); break;
            case DiedNextTimeLabelNo: DiedNextTimeLabel.Text = Languages.Pick(DiedNextTimeTxtString, LanguageNo); break;
        }
    }
}
