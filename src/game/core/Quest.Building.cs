namespace OrvelloApps.Carvale.Game;

/// <summary>
/// Camp building. Each site shows its card when the ranger stands within 5 m of it on foot; paying the cost starts
/// a build stamped with the local date and time, which completes once its build time has passed, whether or not
/// the game was running meanwhile. Progress lives in the preference store.
/// </summary>
public sealed partial class Quest
{
    public const int BuildSites = 46;
    public const string InProgressKey = "Quest_Build_In_Porgress";
    public const string BuiltKey = "Quest_Build_Built";
    public const string StartKey = "Quest_Date_Time_";
    public const string StampFormat = "yyyyMMddHHmmss";
    /// <summary>A stored flag reads as true from this value on; 5 is written.</summary>
    const int StoredTrue = 5;
    /// <summary>Sites from this number raise the shacks and tents where supplies lie.</summary>
    public const int FirstSupplySite = 28;
    const float SiteNear = 5;

    public int BuildMax = BuildSites;
    public Transform?[] BuildTransform = new Transform?[BuildSites];
    public SceneObject?[] BuildItemOn = new SceneObject?[BuildSites];
    public SceneObject?[] BuildItemOff = new SceneObject?[BuildSites];
    public SceneObject?[] BuildIPickAxeObj = new SceneObject?[BuildSites];
    public SceneObject?[] BuildChainObj = new SceneObject?[BuildSites];
    public bool[] BuildItemIsOff = new bool[BuildSites];
    public string[] Quest_Build_Name_Str = [.. Enumerable.Repeat("", BuildSites)];
    public string[] Quest_Build_Time_Str = [.. Enumerable.Repeat("", BuildSites)];
    public int[] Quest_Build_Time_Int = new int[BuildSites];
    public int[] Quest_Build_Cost_Int = new int[BuildSites];
    public bool[] Quest_Name_Big = new bool[BuildSites];
    public bool[] Quest_Build_Available = new bool[BuildSites];
    public bool[] Quest_Build_In_Porgress = new bool[BuildSites];
    public bool[] Quest_Build_Built = new bool[BuildSites];
    public int[] Quest_Total_Seconds = new int[BuildSites];
    public bool BuildIBaughtPickAxe;
    public bool BuildItemsOn = true;
    public int BuildItemNo;
    public bool QuestActive;
    public bool QuestNoneActive = true;
    public bool QuesBuildAboutToShow;
    public int Quest_Time_Wait;

    // The card's parts.
    public SceneObject? BuildObj;
    public SceneObject? BuildNameBigObj;
    public SceneObject? BuildNameSmallObj;
    public Label? BuildNameBigLabel;
    public Label? BuildNameSmallLabel;
    public SceneObject? BuldClockObj;
    public SceneObject? BuldTimeObj;
    public SceneObject? BuldCostObj;
    public SceneObject? BuldNowObj;
    public SceneObject? BuldNow2ndObj;
    public SceneObject? BuldRuvivObj;
    public Label? BuldTimeLabel;
    public Label? BuldCostLabel;
    public SceneObject? BuldProgressClockObj;
    public SceneObject? BuldProgressTimeObj;
    public Label? BuldProgressTimeLabel;
    public SceneObject? BuildShopDescriptionObj;
    public SceneObject? BuildShopPickAxeObj;
    /// <summary>The sound of work at a site; played where the site is.</summary>
    public AudioClip? BuildWorkClip;

    PreferenceStore Store => World.Preferences;

    static bool StoredFlag(PreferenceStore store, string key) => store.GetInt(key) >= StoredTrue;

    /// <summary>Reloads every site from the store and lays the quest work out afresh.</summary>
    public void Restart()
    {
        QuestBuidBegin = false;
        OurHumanAI.HowManyBuilt = 1;
        for (var i = 0; i < BuildMax; i++) LoadSite(i);
        BuildShopDescriptionObj?.SetActive(false);
        BuildShopPickAxeObj?.SetActive(false);
        QuestObj.SetActive(false);
        HideBuildParts();
        BuildNameBigObj?.SetActive(false);
        BuildNameSmallObj?.SetActive(false);
        QuestTouchObj?.SetActive(false);
        FacebookBonusObj?.SetActive(false);
        QuestActive = false;
        QuestNoneActive = true;
        QuestScrollOpening = QuestScrollClosing = false;
        QuestBuidBegin = true;
    }

    void LoadSite(int i)
    {
        BuildChainObj[i]?.SetActive(!BuildIBaughtPickAxe);
        Quest_Build_In_Porgress[i] = StoredFlag(Store, InProgressKey + i);
        if (Quest_Build_In_Porgress[i]) Quest_Total_Seconds[i] = Quest_Build_Time_Int[i];
        Quest_Build_Built[i] = StoredFlag(Store, BuiltKey + i);
        if (Quest_Build_Built[i])
        {
            Quest_Build_In_Porgress[i] = false;
            Quest_Build_Available[i] = false;
            if (i >= FirstSupplySite) OurHumanAI.HowManyBuilt++;
        }
        ShowSite(i);
    }

    /// <summary>A built site shows its structure; an unbuilt one its plot, and the tool marker while it can be built.</summary>
    void ShowSite(int i)
    {
        var built = Quest_Build_Built[i];
        BuildItemOn[i]?.SetActive(built);
        BuildItemOff[i]?.SetActive(!built && BuildItemIsOff[i]);
        BuildIPickAxeObj[i]?.SetActive(!built && Quest_Build_Available[i]);
    }

    void HideBuildParts()
    {
        foreach (var part in new[] { BuldClockObj, BuldTimeObj, BuldCostObj, BuldNowObj, BuldNow2ndObj, BuldRuvivObj, BuldProgressClockObj, BuldProgressTimeObj, BuildObj })
            part?.SetActive(false);
    }

    void ShowCardParts(bool show)
    {
        foreach (var part in new[] { BuldClockObj, BuldTimeObj, BuldCostObj, BuldNowObj, BuldRuvivObj }) part?.SetActive(show);
    }

    void ShowProgress(bool show)
    {
        BuldProgressClockObj?.SetActive(show);
        BuldProgressTimeObj?.SetActive(show);
    }

    bool OnFoot => !(OurShooterGameCamera.CanJeepDrive || OurShooterGameCamera.BikeRide || OurShooterGameCamera.HorseRide || OurShooterGameCamera.BoatRide);

    bool TouchControls => OurSceneController.MobileVersion;

    /// <summary>Which site the ranger stands at, and its card; the card waits for an open kill-quest scroll to close.</summary>
    void SiteDetection()
    {
        if (!BuildItemsOn || QuestOpening || AnimalQuestShowing) return;
        QuestNoneActive = true;
        if (Ranger != null && OnFoot)
            for (var i = 0; i < BuildMax; i++)
            {
                if (!Quest_Build_Available[i] || Quest_Build_Built[i] || BuildTransform[i] is not { } site) continue;
                if (Vector3.Distance(site.Position, Ranger.Position) >= SiteNear) continue;
                QuestNoneActive = false;
                if (!QuestActive) ShowCard(i);
            }
        if (QuestNoneActive)
        {
            if (QuestActive && !QuestScrollOpening && !QuestScrollClosing) QuestBuildClose();
            return;
        }
        if (!Quest_Build_In_Porgress[BuildItemNo] && !TouchControls && player.GetButtonDown("A")) QuestBuildNow();
    }

    void ShowCard(int i)
    {
        QuestActive = true;
        BuildItemNo = i;
        var name = Quest_Build_Name_Str[i] ?? "";
        if (Quest_Name_Big[i]) SetText(BuildNameBigLabel, name);
        else SetText(BuildNameSmallLabel, name);
        if (Quest_Build_In_Porgress[i])
        {
            ShowCardParts(false);
            ShowProgress(true);
        }
        else
        {
            ShowCardParts(true);
            ShowProgress(false);
            SetText(BuldTimeLabel, Quest_Build_Time_Str[i] ?? "");
            SetText(BuldCostLabel, "-" + Quest_Build_Cost_Int[i] + XP);
        }
        if (AnimalQuestShowing)
        {
            QuestClose();
            QuesBuildAboutToShow = true;
        }
        else QuestBuildOpen();
    }

    static void SetText(Label? label, string text)
    {
        if (label != null) label.Text = text;
    }

    /// <summary>The card slides up and unrolls, with the sound of work at a site that is being built.</summary>
    public void QuestBuildOpen()
    {
        QuestScrollOpening = true;
        CameraQuestObj.SetActive(true);
        if (Quest_Name_Big[BuildItemNo]) BuildNameBigObj?.SetActive(true);
        else BuildNameSmallObj?.SetActive(true);
        QuestObj.SetActive(true);
        AnimalQuestObj.SetActive(false);
        QuestTouchObj?.SetActive(false);
        SetScrollHeight(ScrollAway);
        QuestAnimation.Play(ScrollOpenClip);
        if (Quest_Build_In_Porgress[BuildItemNo]) PlayWorkAt(BuildItemNo);
        else ScrollFanFareSound?.Play();
    }

    public void QuestBuildClose()
    {
        QuestClose();
        QuestClosing = false;
        QuestScrollClosing = true;
    }

    void CardOpening()
    {
        if (ScrollHeight < ScrollShown)
        {
            SetScrollHeight(ScrollHeight + ScrollSlide);
            return;
        }
        if (ScrollClipPlaying(ScrollOpenClip)) return;
        if (BuildItemsOn) BuildObj?.SetActive(true);
        if (!BuildIBaughtPickAxe)
        {
            BuildShopDescriptionObj?.SetActive(true);
            BuildShopPickAxeObj?.SetActive(true);
            ShowCardParts(false);
        }
        QuestScrollOpening = false;
    }

    void CardClosing()
    {
        if (ScrollHeight > ScrollAway)
        {
            SetScrollHeight(ScrollHeight - ScrollSlide);
            return;
        }
        if (ScrollClipPlaying(ScrollCloseClip)) return;
        QuestScrollClosing = false;
        QuestActive = false;
        BuildShopDescriptionObj?.SetActive(false);
        BuildShopPickAxeObj?.SetActive(false);
        QuestObj.SetActive(false);
        CameraQuestObj.SetActive(false);
    }

    void PlayWorkAt(int i)
    {
        if (BuildWorkClip != null && BuildTransform[i] is { } site) World.Audio.PlayAt(BuildWorkClip, site.Position);
    }

    /// <summary>
    /// Pays for the card's site and starts its build. Without the pick-axe the card offers the shop instead, so
    /// nothing is built and nothing is paid.
    /// </summary>
    public void QuestBuildNow()
    {
        var i = BuildItemNo;
        if (!BuildIBaughtPickAxe || Quest_Build_In_Porgress[i]) return;
        var cost = Quest_Build_Cost_Int[i];
        if (Store.GetInt(MainLoop.ExperienceKey) < cost) return;
        PlayWorkAt(i);
        Store.SetString(StartKey + i, World.Calendar.Format(StampFormat));
        Quest_Total_Seconds[i] = Quest_Build_Time_Int[i];
        SetText(BuldProgressTimeLabel, Quest_Build_Time_Str[i] ?? "");
        Quest_Build_In_Porgress[i] = true;
        Store.SetInt(InProgressKey + i, StoredTrue);
        Store.Save();
        ShowCardParts(false);
        ShowProgress(true);
        MainLoop.AwardMinusCalc += cost;
        MainLoop.AwayTweenerBegin();
    }

    /// <summary>One site a physics step: a build whose time has passed completes, and the card's clock counts down.</summary>
    protected override void PhysicsStep()
    {
        if (!QuestBuidBegin || GameOver) return;
        Quest_Time_Wait = Quest_Time_Wait + 1 >= BuildMax ? 0 : Quest_Time_Wait + 1;
        var i = Quest_Time_Wait;
        if (!Quest_Build_In_Porgress[i] || !Quest_Build_Available[i] || Quest_Build_Built[i]) return;
        var elapsed = ElapsedSeconds(i);
        if (elapsed >= Quest_Total_Seconds[i]) Complete(i);
        if (i == BuildItemNo) ShowRemaining(Quest_Total_Seconds[i] - elapsed);
    }

    /// <summary>Whole seconds since the build's stored start; a stamp that cannot be read is stamped anew, so the build starts now.</summary>
    long ElapsedSeconds(int i)
    {
        var now = World.Calendar.Now;
        if (Engine.Calendar.Parse(Store.GetString(StartKey + i), StampFormat) is { } start) return (long)Math.Floor((now - start).TotalSeconds);
        Store.SetString(StartKey + i, now.ToString(StampFormat, System.Globalization.CultureInfo.InvariantCulture));
        return 0;
    }

    void Complete(int i)
    {
        PlayWorkAt(i);
        Quest_Build_Built[i] = true;
        Quest_Build_In_Porgress[i] = false;
        Store.SetInt(BuiltKey + i, StoredTrue);
        Store.SetInt(InProgressKey + i, 0);
        Store.Save();
        BuildItemOff[i]?.SetActive(false);
        BuildIPickAxeObj[i]?.SetActive(false);
        BuildItemOn[i]?.SetActive(true);
    }

    void ShowRemaining(long remaining)
    {
        var hours = remaining / 3600;
        var minutes = remaining % 3600 / 60;
        var seconds = remaining % 60;
        SetText(BuldProgressTimeLabel, hours + "hr " + minutes + "m " + seconds + "secs");
    }
}
