/*
 * Runs a daily share reward that the ranger finds as a bottle in the world. BottleDateCheck
 * compares the stored date with today's and either carries the streak on, drawing new rewards, or
 * resets it. BottleCheck then runs each frame: coming near an active bottle calls OpenScroll,
 * which pauses the game, and later frames go to FollowScroll, which waits for the clips to end.
 * TwiiterCompleteTask and TweetCloseClicked only start the closing clip; the game resumes when
 * FollowScroll sees it finished, so BottleCheck has to keep running during the pause.
 * TweetScrollOpen and TweetScrollClose carry that progress from frame to frame.
 */
using System.Globalization;
using Engine = OrvelloApps.Carvale.Engine;

namespace OrvelloApps.Carvale.Game;

public sealed partial class AIHumanCharacterController
{
    public SceneObject BottleObj;
    public Transform BottleTransform;
    public ClipPlayer? BottleAnimation;
    public SceneObject? BottleMessageIconObj;
    public bool BottleMessageIconOn;
    public bool BottleFound;
    public SceneObject? TweetObj;
    public SceneObject? TweetScrollObj;
    public bool TweetScrollOpen;
    public bool TweetScrollClose;
    public bool TweetSucessful;
    public Label? TweetMessageLabel;
    /// <summary>Fifteen share messages per language, languages 0..8.</summary>
    public string[] PostMessages0String = [];
    public string[] PostMessages1String = [];
    public string[] PostMessages2String = [];
    public string[] PostMessages3String = [];
    public string[] PostMessages4String = [];
    public string[] PostMessages5String = [];
    public string[] PostMessages6String = [];
    public string[] PostMessages7String = [];
    public string[] PostMessages8String = [];
    public string TweetAppNameString = "";
    public int TweetMessageNo;
    public Label?[] TweetRewardLabel = new Label?[RewardLabels];
    /// <summary>Reward ranges by streak level: entry i + level, [Min, Max).</summary>
    public int[] DayRewardMin = new int[RewardTable];
    public int[] DayRewardMax = new int[RewardTable];
    /// <summary>
    /// Filled by DrawRewards from entry 0 at any level, so the index here is not shifted by the
    /// streak as it is in the two range tables.
    /// </summary>
    public int[] DayRewardValues = new int[RewardTable];
    public int DayRwardLevelNo;
    public int TodaysRewardValue;
    public float RangerDistance;

    public const string StoredDateKey = "StoredDate";
    public const string BottleDateKey = "Bottle_Date";
    public const string StreakKey = "DayRwardLevelNo";
    public const string DateFormat = "yyyyMMdd";
    public const string OpenClip = "ScrollQuestOpen";
    public const string CloseClip = "ScrollQuestClose";
    /// <summary>"StoredDate" below this means the bottle's date was never stored.</summary>
    const int DateStoredMark = 5;
    public const int MostStreak = 5;
    const int RewardLabels = 5;
    /// <summary>
    /// The highest index read is the last label plus the top streak, 4 + 5 = 9, so raising
    /// MostStreak or RewardLabels means lengthening the range tables too.
    /// </summary>
    const int RewardTable = 10;
    /// <summary>
    /// Larger than BottleReach on purpose: a scroll closed at 2.1 m stays closed, and the ranger
    /// must go beyond 2.25 m before coming within 2 m can open it again.
    /// </summary>
    const float BottleLeaveDistance = 2.25f;
    const float BottleReach = 2;
    const int PauseEveryCreature = 999;

    string Today => World.Calendar.Format(DateFormat);

    bool BottleBuild => !(MainLoop.MacVersion || MainLoop.Win10Version || MainLoop.FBVersion);

    /// <summary>
    /// A game started on the calendar day after the last one keeps the streak and draws today's rewards; the same day
    /// changes nothing; any other gap, or a stored date that cannot be read, starts the streak again.
    /// </summary>
    void BottleDateCheck()
    {
        BottleObj.SetActive(false);
        BottleMessageIconObj?.SetActive(false);
        TweetObj?.SetActive(false);
        TweetScrollObj?.SetActive(false);
        // The date and its mark are written together, so a later start that finds the mark can
        // expect a date to read.
        if (Store.GetInt(StoredDateKey) < DateStoredMark)
        {
            Store.SetString(BottleDateKey, Today);
            Store.SetInt(StoredDateKey, DateStoredMark);
            BottleTweetReset();
            return;
        }
        var last = Engine.Calendar.Parse(Store.GetString(BottleDateKey), DateFormat);
        // Whole calendar days are compared, not hours: 23:50 to 00:10 counts as 1. An unreadable
        // date gives -1, which takes the same reset as a gap or a clock set back.
        var days = last is { } d ? (World.Calendar.Now.Date - d.Date).Days : -1;
        if (days == 0) return;
        if (days != 1)
        {
            BottleTweetReset();
            return;
        }
        // The cap keeps a stored streak above 5 from indexing past the end of the range tables.
        DayRwardLevelNo = Math.Min(Store.GetInt(StreakKey), MostStreak);
        DrawRewards(DayRwardLevelNo);
        TweetMessageNo = Store.GetInt("TweetMessageNo");
        TweetSucessful = false;
        BottleObj.SetActive(false);
    }

    /// <summary>The streak back to its first level.</summary>
    public void BottleTweetReset()
    {
        if (MainLoop.MacVersion || MainLoop.TVVersion || MainLoop.Win10Version || MainLoop.FBVersion) return;
        DayRwardLevelNo = 0;
        Store.SetInt(StreakKey, 0);
        ShowRewards(0);
        TweetSucessful = false;
        BottleObj.SetActive(false);
    }

    /// <summary>
    /// Draws one value per label from five neighbouring ranges starting at the level: level 2 uses
    /// entries 2 to 6. ShowRewards must follow, since it takes today's reward from the first value
    /// drawn.
    /// </summary>
    void DrawRewards(int level)
    {
        for (var i = 0; i < RewardLabels; i++)
            DayRewardValues[i] = World.Random.Range(DayRewardMin[i + level], DayRewardMax[i + level]);
        ShowRewards(level);
    }

    /// <summary>
    /// Only the first label shows an exact amount, the one TwiiterCompleteTask pays out; the other
    /// four show the ranges of the levels after it.
    /// </summary>
    void ShowRewards(int level)
    {
        TodaysRewardValue = DayRewardValues[0];
        SetLabel(0, "XP " + Number(TodaysRewardValue));
        for (var i = 1; i < RewardLabels; i++) SetLabel(i, Number(DayRewardMin[i + level]) + "-" + Number(DayRewardMax[i + level]));
    }

    void SetLabel(int i, string text)
    {
        if (TweetRewardLabel[i] is { } label) label.Text = text;
    }

    static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>The first step of the ranger's frame, also while paused: the bottle opens near it, and closes again.</summary>
    void BottleCheck()
    {
        if (!BottleBuild) return;
        RangerDistance = Vector3.Distance(BottleTransform.Position, Ranger.Position);
        if (RangerDistance > BottleLeaveDistance) BottleFound = false;
        // Once the scroll has opened or the share is made, frames go to FollowScroll instead, so a
        // closing clip is still followed to its end and the scroll cannot reopen on top of itself.
        if (BottleFound || TweetSucessful) FollowScroll();
        else if (RangerDistance < BottleReach && BottleObj.ActiveInHierarchy) OpenScroll();
    }

    void FollowScroll()
    {
        var animation = BottleAnimation;
        // A missing animation counts as finished, because null is not true; the share panel still
        // appears, and below the pause still ends.
        if (TweetScrollOpen && animation?.IsPlaying(OpenClip) != true)
        {
            TweetScrollOpen = false;
            TweetObj?.SetActive(true);
        }
        if (TweetScrollClose && animation?.IsPlaying(CloseClip) != true)
        {
            TweetScrollClose = false;
            TweetScrollObj?.SetActive(false);
            // Undoes what OpenScroll hid, but only where it applies: the sticks return on mobile
            // builds alone, and the aim only if the gun is on.
            ShowSticks(MainLoop.MobileVersion);
            WeaponsGUIObj?.SetActive(true);
            OurSceneController.GamePaused = false;
            if (OurWeaponStateController.gunOn) GunAimGUIObj?.SetActive(true);
            AnimalsObj.BroadcastMessage("UnPause");
        }
    }

    void OpenScroll()
    {
        TweetScrollOpen = true;
        // Sends the following frames to FollowScroll, which shows the share panel once the opening
        // clip is over.
        BottleFound = true;
        TweetScrollObj?.SetActive(true);
        BottleAnimation?.Play(OpenClip);
        OurSceneController.GamePaused = true;
        ShowSticks(false);
        WeaponsGUIObj?.SetActive(false);
        GunAimGUIObj?.SetActive(false);
        AnimalsObj.BroadcastMessage("MakePause", PauseEveryCreature);
        var messages = ShareMessages(Store.GetInt(Languages.Key));
        // A message number outside the language's list, or an empty list, leaves the label's text
        // as it was.
        if (TweetMessageLabel != null && TweetMessageNo >= 0 && TweetMessageNo < messages.Length)
            TweetMessageLabel.Text = messages[TweetMessageNo] + " " + TweetAppNameString;
    }

    void ShowSticks(bool shown)
    {
        JoystickGUIObj?.SetActive(shown);
        JoystickRightGUIObj?.SetActive(shown);
    }

    /// <summary>The share messages of a language; a number outside 0..8 reads as English.</summary>
    public string[] ShareMessages(int languageNo) => Languages.Index(languageNo) switch
    {
        1 => PostMessages1String,
        2 => PostMessages2String,
        3 => PostMessages3String,
        4 => PostMessages4String,
        5 => PostMessages5String,
        6 => PostMessages6String,
        7 => PostMessages7String,
        8 => PostMessages8String,
        _ => PostMessages0String,
    };

    /// <summary>The share was made: today's reward is earned and the streak rises, to at most its top level.</summary>
    public void TwiiterCompleteTask()
    {
        // Keeps BottleCheck in FollowScroll even if BottleFound is cleared, so the closing clip
        // started here can end the pause.
        TweetSucessful = true;
        TweetScrollClose = true;
        TweetObj?.SetActive(false);
        BottleAnimation?.Play(CloseClip);
        BottleObj.SetActive(false);
        BottleMessageIconObj?.SetActive(false);
        MainLoop.AwardCalc += TodaysRewardValue;
        MainLoop.ShotSomething();
        // The reward was already added at today's level, so the rise only affects later draws: 4
        // becomes 5, and 5 stays 5. It is stored for BottleDateCheck to read.
        DayRwardLevelNo = Math.Min(DayRwardLevelNo + 1, MostStreak);
        Store.SetInt(StreakKey, DayRwardLevelNo);
    }

    /// <summary>
    /// Closes without reward or streak change. The bottle stays as it is and BottleFound stays set,
    /// so the ranger has to walk away before the scroll can open again.
    /// </summary>
    public void TweetCloseClicked()
    {
        TweetSucessful = false;
        TweetScrollClose = true;
        TweetObj?.SetActive(false);
        BottleAnimation?.Play(CloseClip);
    }
}
