namespace OrvelloApps.Carvale.Game;

/// <summary>
/// The goals of a normal game. A kill quest, shown on the parchment scroll, asks for a few kills of one kind of
/// creature; once done, new quest scrolls lie in the shacks and tents and picking one up starts the next quest.
/// Standing at a building site shows its card on the same scroll, from which a camp structure is paid for.
/// </summary>
public sealed partial class Quest : Component
{
    public const int QuestKinds = 53;
    public const string ScrollOpenClip = "ScrollQuestOpen";
    public const string ScrollCloseClip = "ScrollQuestClose";

    public MainLoop MainLoop;
    public SceneController OurSceneController;
    public AIHumanCharacterController OurHumanAI;
    public ShooterGameCamera OurShooterGameCamera;
    public InputMap player;
    public int playerId;
    public Transform? Ranger;

    // The kill quest.
    public int AnimalQuestNo;
    /// <summary>Creature kinds of the running edition, set at each game start.</summary>
    public bool[] AnimalQuestOn = new bool[QuestKinds];
    public string[] Animal_Quest_Name_Str = [.. Enumerable.Repeat("", QuestKinds)];
    public int AnimalQuestKillNo;
    public int AnimalQuestCurrentKillNo;
    public bool AnimalQuestDone;
    public int AnimalQuestAwardAmount;
    /// <summary>Reward range [Min, MAx) in experience points, indexed by the number of kills asked.</summary>
    public int[] AnimalQuestAwardMin = new int[6];
    public int[] AnimalQuestAwardMAx = new int[6];
    /// <summary>The creature kind just killed, set by the dying creature before it calls <see cref="QuestCheck"/>.</summary>
    public int AnimalKilledNo;
    public Label AnimalQuestTitleLabel;
    public Label AnimalNameLabel;
    public Label AnimalQuestRewardLabel;

    // The scroll and its parts.
    public SceneObject QuestObj;
    public SceneObject CameraQuestObj;
    public SceneObject AnimalQuestObj;
    public SceneObject? QuestTouchObj;
    public SceneObject? FacebookBonusObj;
    /// <summary>The scroll; its local height slides from -0.225 (away) to -0.115 (shown).</summary>
    public Transform ScrollQuestTransform;
    public ClipPlayer QuestAnimation;
    public AudioSource? ScrollSound;
    public AudioSource? ScrollFanFareSound;

    // State.
    public bool GameOver;
    public bool QuestBuidBegin;
    public bool AnimalQuestShowing;
    public bool QuestOpening;
    public bool QuestClosing;
    public bool QuestScrollOpening;
    public bool QuestScrollClosing;
    public int QuestOpenCountNo;

    /// <summary>Draws of an available kind before the last draw is taken as it is.</summary>
    const int KindRedraws = 301;
    const int MostKills = 6;
    /// <summary>The reward once a quest is done, while the next scroll is looked for.</summary>
    const int FindScrollAward = 2;
    public const float ScrollAway = -0.225f;
    public const float ScrollShown = -0.115f;
    const float ScrollSlide = 0.01f;
    /// <summary>Frames an open kill-quest scroll stays up on a TV or desktop build.</summary>
    const int AutoCloseFrames = 180;
    const string XP = " XP";

    static readonly string[] KillTitles =
        ["Quest : Kill", "靶子 : 杀", "クエスト : 殺します", "Busca : Matar", "Quête : Tuer", "Suche : Töten", "Bersaglio Uccidere", "Búsqueda : Matar", "искомый предмет: Убийство"];
    static readonly string[] FindTitles =
        ["Quest : Find", "靶子 : 定位", "クエスト : 検索", "Busca : Encontrar", "Quête : Trouver", "Suche : Finden", "Bersaglio : Trova", "Búsqueda : Encontrar", "искомый предмет: найти"];
    const string NewScrollName = "New Quest Scroll";
    const string NewScrollNameFrench = "Nouvelle Quête Scroll";
    const int French = 4;

    int Language => World.Preferences.GetInt(Languages.Key);

    protected override void Created()
    {
        player = World.Input;
        Ranger = OurSceneController.RangerTransform;
    }

    string KindName(int kind) => kind >= 0 && kind < Animal_Quest_Name_Str.Length ? Animal_Quest_Name_Str[kind] ?? "" : "";

    /// <summary>Draws a new kill quest and opens the scroll on it.</summary>
    public void NewQuest()
    {
        AnimalQuestDone = false;
        AnimalQuestNo = World.Random.Range(1, QuestKinds);
        for (var redraw = 0; redraw < KindRedraws && !AnimalQuestOn[AnimalQuestNo]; redraw++)
            AnimalQuestNo = World.Random.Range(1, QuestKinds);
        AnimalQuestKillNo = World.Random.Range(1, MostKills);
        AnimalQuestCurrentKillNo = 0;
        AnimalQuestAwardAmount = World.Random.Range(AnimalQuestAwardMin[AnimalQuestKillNo], AnimalQuestAwardMAx[AnimalQuestKillNo]);
        AnimalQuestRewardLabel.Text = AnimalQuestAwardAmount + XP;
        AnimalNameLabel.Text = "0/" + AnimalQuestKillNo + " " + KindName(AnimalQuestNo);
        if (Languages.Pick(KillTitles, Language) is { Length: > 0 } title && InLanguages(Language)) AnimalQuestTitleLabel.Text = title;
        Restart();
        QuestOpen();
    }

    static bool InLanguages(int language) => language is >= 0 and < Languages.Count;

    /// <summary>A creature of the quest's kind died: one kill more, and the reward once the count is reached.</summary>
    public void QuestCheck()
    {
        if (AnimalKilledNo != AnimalQuestNo || AnimalQuestDone) return;
        AnimalQuestCurrentKillNo++;
        if (AnimalQuestCurrentKillNo < AnimalQuestKillNo)
            AnimalNameLabel.Text = AnimalQuestCurrentKillNo + "/" + AnimalQuestKillNo + " " + KindName(AnimalQuestNo);
        else QuestDone();
        if (AnimalQuestShowing) ScrollFanFareSound?.Play();
        else QuestOpen();
    }

    void QuestDone()
    {
        AnimalQuestDone = true;
        var language = Language;
        if (InLanguages(language))
        {
            AnimalQuestTitleLabel.Text = FindTitles[language];
            AnimalNameLabel.Text = language == French ? NewScrollNameFrench : NewScrollName;
        }
        MainLoop.AwardCalc += AnimalQuestAwardAmount;
        MainLoop.ShotSomething();
        AnimalQuestAwardAmount = FindScrollAward;
        AnimalQuestRewardLabel.Text = FindScrollAward + XP;
        OurHumanAI.QuestNewScrolls();
    }

    /// <summary>The kill-quest scroll slides up and unrolls.</summary>
    public void QuestOpen()
    {
        QuestOpenCountNo = 0;
        QuestOpening = true;
        CameraQuestObj.SetActive(true);
        QuestObj.SetActive(true);
        HideBuildParts();
        BuildNameBigObj?.SetActive(false);
        BuildNameSmallObj?.SetActive(false);
        SetScrollHeight(ScrollAway);
        QuestAnimation.Play(ScrollOpenClip);
        ScrollFanFareSound?.Play();
    }

    /// <summary>The kill-quest scroll rolls up and slides away.</summary>
    public void QuestClose()
    {
        QuestClosing = true;
        QuestAnimation.Play(ScrollCloseClip);
        AnimalQuestObj.SetActive(false);
        QuestTouchObj?.SetActive(false);
        BuildObj?.SetActive(false);
        BuildNameBigObj?.SetActive(false);
        BuildNameSmallObj?.SetActive(false);
        ScrollSound?.Play();
    }

    void SetScrollHeight(float y) => ScrollQuestTransform.LocalPosition = ScrollQuestTransform.LocalPosition with { Y = y };

    float ScrollHeight => ScrollQuestTransform.LocalPosition.Y;

    bool ScrollClipPlaying(string clip) => QuestAnimation.IsPlaying(clip);

    protected override void Frame()
    {
        if (GameOver) return;
        if (OurHumanAI.RangerDead || OurSceneController.GamePaused)
        {
            // At a death the kill quest's own scroll is rolled up too, even while it still unrolls: left as it is, it
            // would stand over the continue screen.
            var dead = OurHumanAI.RangerDead;
            if ((QuestActive || dead) && (AnimalQuestShowing || (dead && QuestOpening)) && !QuestClosing)
            {
                QuestOpening = false;
                QuestClose();
            }
            if (QuestClosing) KillQuestClosing();
            return;
        }
        if (!QuestBuidBegin) return;
        AutoClose();
        SiteDetection();
        if (QuestScrollOpening) CardOpening();
        if (QuestScrollClosing) CardClosing();
        if (QuestOpening) KillQuestOpening();
        if (QuestClosing) KillQuestClosing();
    }

    bool AutoCloses => MainLoop.TVVersion || MainLoop.MacVersion || MainLoop.Win10PCVersion || MainLoop.FBVersion;

    /// <summary>On a TV or a desktop nothing touches the scroll, so it rolls up by itself after six seconds.</summary>
    void AutoClose()
    {
        if (!AnimalQuestShowing || QuestClosing || !AutoCloses) return;
        if (++QuestOpenCountNo < AutoCloseFrames) return;
        QuestOpenCountNo = 0;
        QuestClose();
    }

    void KillQuestOpening()
    {
        if (ScrollHeight < ScrollShown)
        {
            SetScrollHeight(ScrollHeight + ScrollSlide);
            return;
        }
        QuestOpening = false;
        AnimalQuestShowing = true;
        AnimalQuestObj.SetActive(true);
        QuestTouchObj?.SetActive(true);
    }

    void KillQuestClosing()
    {
        if (ScrollHeight > ScrollAway)
        {
            SetScrollHeight(ScrollHeight - ScrollSlide);
            return;
        }
        if (ScrollClipPlaying(ScrollCloseClip)) return;
        QuestClosing = false;
        AnimalQuestShowing = false;
        BuldNow2ndObj?.SetActive(false);
        if (!QuestScrollOpening && !QuestActive)
        {
            QuestObj.SetActive(false);
            CameraQuestObj.SetActive(false);
        }
        if (QuesBuildAboutToShow)
        {
            QuesBuildAboutToShow = false;
            QuestBuildOpen();
        }
    }
}
