using OrvelloApps.Carvale.Content.Creatures;

namespace OrvelloApps.Carvale.Content;

/// <summary>
/// The quests' parchment scroll: it slides down from the top edge and unrolls, showing the kill quest (what to
/// kill, how many so far, the reward) or the card of the building site the ranger stands at (its name, build time,
/// cost and the build button, or the time left while it is being built).
/// </summary>
public sealed partial class MainMenuScene
{
    /// <summary>Over the display, under the pause screen.</summary>
    const int QuestSortOrder = 3;
    static readonly Vector2 QuestScrollSize = new(560, 250);
    /// <summary>Canvas units from the top edge to the scroll's top when it is shown.</summary>
    const float QuestScrollTop = 92;
    const float QuestScrollRoller = 24;
    const float ScrollUnrollSeconds = 0.3f;

    /// <summary>Reward ranges of a kill quest by the kills it asks for, experience points, [Min, MAx).</summary>
    static readonly int[] QuestAwardMin = [0, 5, 10, 15, 20, 25];
    static readonly int[] QuestAwardMax = [0, 10, 18, 25, 32, 40];

    AudioClip? scrollRustle, buildWork;

    void PrepareQuestSounds()
    {
        scrollRustle ??= SoundBank.Make("ScrollRustle", SoundSeed);
        buildWork ??= SoundBank.Make("BuildWork", SoundSeed);
    }

    Quest BuildQuest(Scene scene, SceneObject logic, MainLoop main, SceneController state, GameControlScripts hub, PauseMessages pause, TextTable texts, UiTheme theme)
    {
        var quest = new SceneObject("Quest", logic.Transform).AddComponent(new Quest
        {
            MainLoop = main,
            OurSceneController = state,
            OurHumanAI = main.OurHumanAI!,
            OurShooterGameCamera = main.OurShooterGameCamera!,
            AnimalQuestAwardMin = QuestAwardMin,
            AnimalQuestAwardMAx = QuestAwardMax,
            BuildWorkClip = buildWork,
        });
        main.OurQuest = hub.OurQuest = pause.OurQuest = quest;
        main.OurHumanAI!.OurQuest = quest;
        FillQuestKinds(quest, main, texts, LoadedSets(scene.World));
        FillSites(quest, hub, texts);

        var canvas = UiFactory.Canvas(scene, "Quest Scroll", QuestSortOrder);
        quest.CameraQuestObj = canvas.Object;
        var height = new SceneObject("Scroll Height", logic.Transform).Transform;
        height.LocalPosition = new Vector3(0, Quest.ScrollAway, 0);
        quest.ScrollQuestTransform = height;

        var scroll = UiFactory.Element(canvas.Transform, "Scroll");
        var place = UiTransform.Of(scroll).Place(new(0.5f, 0), new(0, QuestScrollTop), QuestScrollSize);
        scroll.AddComponent(new ScrollSlide { Height = height, Panel = place, AwayY = -QuestScrollSize.Y - 20, ShownY = QuestScrollTop });
        quest.QuestObj = scroll;
        var sheet = UiFactory.Panel(scroll.Transform, theme, PanelKind.Parchment, "Sheet");
        sheet.UiTransform.Stretch(10, QuestScrollRoller / 2, 10, QuestScrollRoller / 2);
        sheet.UiTransform.Pivot = new(0.5f, 0);
        foreach (var (name, anchor) in new[] { ("Top Roller", new Vector2(0.5f, 0)), ("Bottom Roller", new Vector2(0.5f, 1)) })
        {
            var roller = UiFactory.Panel(scroll.Transform, theme, PanelKind.Leather, name);
            roller.UiTransform.Place(anchor, Vector2.Zero, new(QuestScrollSize.X + 20, QuestScrollRoller));
            roller.SliceScale = 0.4f;
        }
        quest.QuestAnimation = ScrollClips(scroll);
        var sounds = new SceneObject("Scroll Sounds", scroll.Transform);
        quest.ScrollSound = sounds.AddComponent(new AudioSource { Clip = scrollRustle });
        quest.ScrollFanFareSound = sounds.AddComponent(new AudioSource { Clip = award });

        BuildTrackerStar(scene, main);
        BuildKillQuest(sheet.Transform, quest, theme);
        BuildSiteCard(sheet.Transform, quest, main, texts, theme);
        scroll.SetActive(false);
        canvas.Object.SetActive(false);
        return quest;
    }

    /// <summary>Build times of the camp's sites in turn, seconds; a shack or tent takes the longest.</summary>
    static readonly int[] CampSiteSeconds = [300, 600, 900, 1200, 1800, 2700, 3600];
    const int ShelterSeconds = 7200;
    /// <summary>A site's name shows in the big label when it is this short.</summary>
    const int BigNameLength = 14;

    /// <summary>The 46 sites: the camp's structures in turn, then the shacks and tents; their names in every language, times and costs.</summary>
    static void FillSites(Quest quest, GameControlScripts hub, TextTable texts)
    {
        var kinds = Enum.GetNames<Models.CampStructures.Kind>();
        const int shacks = SupplySites.Shacks - 1;
        string NameIn(TextTable table, int i) => i < IslandScene.CampBuildSites
            ? table["Site." + kinds[i % kinds.Length]]
            : i - IslandScene.CampBuildSites < shacks
                ? table["Site.Shack"].Replace("{0}", (i - IslandScene.CampBuildSites + 2).ToString(System.Globalization.CultureInfo.InvariantCulture))
                : table["Site.Tent"].Replace("{0}", (i - IslandScene.CampBuildSites - shacks + 2).ToString(System.Globalization.CultureInfo.InvariantCulture));
        hub.QuestTxtString = [.. Enumerable.Range(0, Languages.Count).Select(l => Enumerable.Range(0, Quest.BuildSites).Select(i => NameIn(TextTable.For(l), i)).ToArray())];
        for (var i = 0; i < Quest.BuildSites; i++)
        {
            var seconds = i < IslandScene.CampBuildSites ? CampSiteSeconds[i % CampSiteSeconds.Length] : ShelterSeconds;
            quest.Quest_Build_Name_Str[i] = NameIn(texts, i);
            quest.Quest_Build_Time_Int[i] = seconds;
            quest.Quest_Build_Time_Str[i] = BuildTimeText(seconds);
            quest.Quest_Build_Cost_Int[i] = i < IslandScene.CampBuildSites ? 10 + i % 7 * 10 : 40 + (i - IslandScene.CampBuildSites) % 6 * 10;
            quest.Quest_Name_Big[i] = quest.Quest_Build_Name_Str[i].Length <= BigNameLength;
            quest.Quest_Build_Available[i] = true;
            quest.BuildItemIsOff[i] = true;
        }
    }

    /// <summary>"1hr 30m", "10m": the build time as the card shows it.</summary>
    static string BuildTimeText(int seconds)
    {
        var (hours, minutes) = (seconds / 3600, seconds % 3600 / 60);
        return hours == 0 ? minutes + "m" : minutes == 0 ? hours + "hr" : hours + "hr " + minutes + "m";
    }

    /// <summary>The tracker's star, hidden until the tracker is switched on.</summary>
    static void BuildTrackerStar(Scene scene, MainLoop main)
    {
        var star = GuideStar.Build(scene, "Tracker");
        star.Root.SetActive(false);
        main.StarBurstTrackerObj = star.Root;
        main.StarBurstObj = star.Star;
        main.StarBurstTransform = star.Star.Transform;
        main.StarBurstNavAgent = star.Agent;
        main.TrackerTargetTransform = new SceneObject(scene, "Tracker Target").Transform;
    }

    /// <summary>The sheet unrolls down from the top roller and rolls back up.</summary>
    static ClipPlayer ScrollClips(SceneObject scroll)
    {
        var clips = scroll.AddComponent(new ClipPlayer());
        var rolled = new Vector3(1, 0.05f, 1);
        clips.AddClip(new ClipBuilder(Quest.ScrollOpenClip, ScrollUnrollSeconds, WrapMode.Once)
            .Resize(0, "Sheet", rolled).Resize(ScrollUnrollSeconds, "Sheet", Vector3.One).Build());
        clips.AddClip(new ClipBuilder(Quest.ScrollCloseClip, ScrollUnrollSeconds, WrapMode.Once)
            .Resize(0, "Sheet", Vector3.One).Resize(ScrollUnrollSeconds, "Sheet", rolled).Build());
        return clips;
    }

    /// <summary>
    /// The kinds of the creature sets this edition loads, with their names, and each creature item's kind. A creature
    /// item of another set is owned everywhere, so that every set a build loads comes alive; it gets no kind here, or a
    /// quest would ask for a creature that is not on the map.
    /// </summary>
    static void FillQuestKinds(Quest quest, MainLoop main, TextTable texts, IEnumerable<IReadOnlyList<CreatureRow>> sets)
    {
        foreach (var row in sets.SelectMany(rows => rows))
        {
            if (row.QuestNo <= 0 || row.QuestNo >= Quest.QuestKinds) continue;
            var key = "Creature." + row.Name;
            quest.Animal_Quest_Name_Str[row.QuestNo] = TextTable.Keys.Contains(key) ? texts[key] : row.Name;
            if (row.ShopNo > 0 && row.ShopNo < main.AnimalsQuestUnlocked.Length && main.AnimalsQuestUnlocked[row.ShopNo] == 0)
                main.AnimalsQuestUnlocked[row.ShopNo] = row.QuestNo;
        }
    }

    /// <summary>The ground sets of the creature scenes the loader's edition calls; a logic scene started on its own has Sevrin's.</summary>
    static IEnumerable<IReadOnlyList<CreatureRow>> LoadedSets(World world)
    {
        var loader = world.FindWithTag(BootScene.LoaderTag)?.GetComponent<LoadMainLoop>();
        var scenes = loader?.CreatureScenes() ?? [AnimalsPerskScene.SceneName, AnimalsOlvaneScene.SceneName, AnimalsDraskScene.SceneName];
        foreach (var scene in scenes.Distinct())
        {
            if (scene == AnimalsPerskScene.SceneName) yield return SavannaSpecies.Rows;
            else if (scene == AnimalsOlvaneScene.SceneName) yield return FrozenSpecies.Rows;
            else if (scene == AnimalsDraskScene.SceneName) yield return PrehistoricSpecies.Rows;
            else if (scene == AnimalsQuendalScene.SceneName) yield return RecordSpecies.Rows;
        }
    }

    static void BuildKillQuest(Transform sheet, Quest quest, UiTheme theme)
    {
        var contents = UiFactory.Element(sheet, "Kill Quest");
        UiTransform.Of(contents).Stretch(24, 22, 24, 22);
        quest.AnimalQuestTitleLabel = InkLabel(contents.Transform, "Quest : Kill", theme, TextRole.Heading, new(0.5f, 0), new(0, 0), new(480, 44));
        quest.AnimalNameLabel = InkLabel(contents.Transform, "", theme, TextRole.Heading, new(0.5f, 0.5f), new(0, 4), new(480, 48));
        var reward = UiFactory.Element(contents.Transform, "Reward");
        UiTransform.Of(reward).Place(new(0.5f, 1), Vector2.Zero, new(200, 40));
        UiFactory.Icon(reward.Transform, HudIcons.Star, Vector4.One, "Star").UiTransform.Place(new(0, 0.5f), Vector2.Zero, new(30, 30));
        quest.AnimalQuestRewardLabel = InkLabel(reward.Transform, "", theme, TextRole.Body, new(1, 0.5f), Vector2.Zero, new(160, 36));
        contents.SetActive(false);
        quest.AnimalQuestObj = contents;

        var close = UiFactory.Element(sheet, "Close Scroll");
        UiTransform.Of(close).Place(new(1, 0), new(-8, 8), new(36, 36));
        close.AddComponent(new Image { Icon = new VectorIcon("close").Stroke("M6 6 L18 18 M18 6 L6 18", 2.4f, UiTheme.Rgb(0x5A3A22)) });
        close.AddComponent(new Button { TargetGraphic = close.GetComponent<Image>() }).Clicked += quest.QuestClose;
        close.SetActive(false);
        quest.QuestTouchObj = close;
    }

    static Label InkLabel(Transform parent, string text, UiTheme theme, TextRole role, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var label = UiFactory.Label(parent, text, theme, role, TextAlign.Center);
        label.UiTransform.Place(anchor, position, size);
        label.Color = theme.Ink;
        label.Wrap = false;
        label.BestFit = true;
        label.MinFontSize = 14;
        return label;
    }

    /// <summary>A building site's card: its name, then the time and cost with the build button, or the time still to go.</summary>
    static void BuildSiteCard(Transform sheet, Quest quest, MainLoop main, TextTable texts, UiTheme theme)
    {
        var big = UiFactory.Element(sheet, "Site Name Big");
        UiTransform.Of(big).Place(new(0.5f, 0), new(0, 18), new(500, 52));
        quest.BuildNameBigLabel = InkLabel(big.Transform, "", theme, TextRole.Title, new(0.5f, 0.5f), Vector2.Zero, new(500, 52));
        var small = UiFactory.Element(sheet, "Site Name Small");
        UiTransform.Of(small).Place(new(0.5f, 0), new(0, 20), new(500, 44));
        quest.BuildNameSmallLabel = InkLabel(small.Transform, "", theme, TextRole.Heading, new(0.5f, 0.5f), Vector2.Zero, new(500, 44));
        big.SetActive(false);
        small.SetActive(false);
        quest.BuildNameBigObj = big;
        quest.BuildNameSmallObj = small;

        var card = UiFactory.Element(sheet, "Site Card");
        UiTransform.Of(card).Stretch(24, 76, 24, 18);
        quest.BuildObj = card;
        SceneObject Part(string name, Vector2 anchor, Vector2 position, Vector2 size)
        {
            var o = UiFactory.Element(card.Transform, name);
            UiTransform.Of(o).Place(anchor, position, size);
            return o;
        }
        quest.BuldClockObj = Part("Clock", new(0, 0), new(10, 6), new(36, 36));
        quest.BuldClockObj.AddComponent(new Image { Icon = KitIcons.Clock, RaycastTarget = false });
        quest.BuldTimeObj = Part("Time", new(0, 0), new(52, 4), new(190, 40));
        quest.BuldTimeLabel = InkLabel(quest.BuldTimeObj.Transform, "", theme, TextRole.Body, new(0.5f, 0.5f), Vector2.Zero, new(190, 40));
        quest.BuldCostObj = Part("Cost", new(1, 0), new(-10, 4), new(200, 40));
        quest.BuldCostLabel = InkLabel(quest.BuldCostObj.Transform, "", theme, TextRole.Body, new(0.5f, 0.5f), Vector2.Zero, new(200, 40));
        var now = UiFactory.Button(card.Transform, texts["Quest.BuildNow"], theme);
        now.UiTransform.Place(new(0.5f, 1), Vector2.Zero, new(220, 52));
        now.Clicked += quest.QuestBuildNow;
        quest.BuldNowObj = now.Object;
        // On a desktop the fire action builds: Enter or the left button.
        var key = InkLabel(now.Transform, "Enter", theme, TextRole.Small, new(1, 0.5f), new(80, 0), new(70, 28));
        main.DesktopKeyWordsObj = [.. main.DesktopKeyWordsObj, key.Object];

        quest.BuldProgressClockObj = Part("Progress Clock", new(0.5f, 0), new(-150, 24), new(44, 44));
        quest.BuldProgressClockObj.AddComponent(new Image { Icon = KitIcons.Clock, RaycastTarget = false });
        quest.BuldProgressTimeObj = Part("Progress Time", new(0.5f, 0), new(30, 20), new(280, 52));
        quest.BuldProgressTimeLabel = InkLabel(quest.BuldProgressTimeObj.Transform, "", theme, TextRole.Heading, new(0.5f, 0.5f), Vector2.Zero, new(280, 52));

        quest.BuildShopPickAxeObj = Part("Pick-axe", new(0, 0.5f), new(14, 0), new(60, 60));
        quest.BuildShopPickAxeObj.AddComponent(new Image { Icon = KitIcons.Pickaxe, RaycastTarget = false });
        quest.BuildShopDescriptionObj = Part("Shop Hint", new(1, 0.5f), new(-6, 0), new(420, 96));
        var hint = UiFactory.Label(quest.BuildShopDescriptionObj.Transform, texts["Quest.PickAxeHint"], theme, TextRole.Body, TextAlign.Center);
        hint.UiTransform.Stretch();
        hint.Color = theme.Ink;
        hint.BestFit = true;
        hint.MinFontSize = 12;
        foreach (var part in new[] { quest.BuldClockObj, quest.BuldTimeObj, quest.BuldCostObj, quest.BuldNowObj, quest.BuldProgressClockObj,
                     quest.BuldProgressTimeObj, quest.BuildShopPickAxeObj, quest.BuildShopDescriptionObj, card })
            part.SetActive(false);
    }
}
