/*
 * Runs a Quest component inside a RangerFixture world and checks kill quests, the scroll's opening
 * and closing, and timed camp building. Kill quests are driven by NewQuest and then Kill, which
 * hands a kind number to QuestCheck. Building tests call Restart, walk the ranger to the site,
 * then call QuestBuildNow, whose progress and start time land in the preference store. That store
 * is what carries a build from one fixture to another.
 */
using OrvelloApps.Carvale.Game;
using OrvelloApps.Carvale.Tests.Game.Player;

namespace OrvelloApps.Carvale.Tests.Game.Core;

/// <summary>Kill quests and camp building on the real ranger, with the scroll's parts as plain objects.</summary>
public sealed class QuestTests
{
    /// <summary>
    /// Builds one world per test with a single building slot, number 3, and a single kill kind,
    /// number 7. The slot costs 30 experience and takes 7200 seconds, and the tests' numbers rest
    /// on these values.
    /// </summary>
    sealed class Fixture
    {
        public readonly RangerFixture F;
        public readonly Quest Quest;
        public readonly Transform Site;

        public Fixture(DateTime? date = null)
        {
            F = new RangerFixture(date: date);
            Label L(string name) => F.Add(name, Vector3.Zero).AddComponent<Label>();
            var scroll = F.Add("Scroll", Vector3.Zero);
            var clips = scroll.AddComponent(new ClipPlayer());
            clips.AddClip(new ClipBuilder(Quest.ScrollOpenClip, 0.2f, WrapMode.Once).Build());
            clips.AddClip(new ClipBuilder(Quest.ScrollCloseClip, 0.2f, WrapMode.Once).Build());
            Site = F.Add("Site", new Vector3(40, 0, 0)).Transform;
            Quest = F.Add("Quest", Vector3.Zero).AddComponent(new Quest
            {
                MainLoop = F.MainLoop,
                OurSceneController = F.State,
                OurHumanAI = F.Ranger,
                OurShooterGameCamera = F.Parts.CameraRig,
                AnimalQuestTitleLabel = L("Title"),
                AnimalNameLabel = L("Name"),
                AnimalQuestRewardLabel = L("Reward"),
                QuestObj = scroll,
                CameraQuestObj = F.Add("Camera", Vector3.Zero),
                AnimalQuestObj = F.Add("Contents", Vector3.Zero),
                ScrollQuestTransform = F.Add("Height", Vector3.Zero).Transform,
                QuestAnimation = clips,
                AnimalQuestAwardMin = [0, 5, 10, 15, 20, 25],
                AnimalQuestAwardMAx = [0, 10, 18, 25, 32, 40],
                BuldProgressTimeLabel = L("Progress"),
                BuldTimeLabel = L("Time"),
                BuldCostLabel = L("Cost"),
            });
            Quest.BuildTransform[3] = Site;
            Quest.BuildItemOn[3] = F.Add("Built", Site.Position);
            Quest.BuildItemOff[3] = F.Add("Plot", Site.Position);
            Quest.BuildItemIsOff[3] = true;
            Quest.Quest_Build_Available[3] = true;
            Quest.Quest_Build_Cost_Int[3] = 30;
            Quest.Quest_Build_Time_Int[3] = 2 * 3600;
            Quest.Quest_Build_Time_Str[3] = "2hr";
            // Kind 7 is the one kind switched on here, so NewQuest's draw has to land on it.
            // Switching on another would make the kill test's expected kind depend on the draw.
            Quest.AnimalQuestOn[7] = true;
            // Births are flushed last, once the slot arrays are filled, so the quest comes to life
            // with its site, plot and costs in place.
            F.World.FlushBirths();
        }

        /// <summary>
        /// QuestCheck takes no argument: the kind has to be in AnimalKilledNo before the call.
        /// </summary>
        public void Kill(int kind)
        {
            Quest.AnimalKilledNo = kind;
            Quest.QuestCheck();
        }

        /// <summary>Stands the ranger at <paramref name="metres"/> from the site and lets the card settle.</summary>
        public void StandAt(float metres)
        {
            // The site is at x = 40, so 4.9 metres puts the ranger at x = 35.1, on the side nearer
            // the origin.
            F.PlaceRanger(Site.Position - new Vector3(metres, 0, 0));
            F.Frames(30);
        }
    }

    [Fact]
    public void A_three_kill_quest_counts_its_kind_only_and_the_third_kill_books_the_reward_and_asks_for_a_scroll()
    {
        var q = new Fixture();
        var quest = q.Quest;
        quest.NewQuest();
        Assert.Equal(7, quest.AnimalQuestNo);
        // Set after NewQuest, so that the kill count, name and reward no longer depend on what it
        // drew and the texts below are exact.
        quest.AnimalQuestKillNo = 3;
        quest.Animal_Quest_Name_Str[7] = "Gorilla";
        quest.AnimalQuestAwardAmount = 20;
        q.Kill(8);
        Assert.Equal(0, quest.AnimalQuestCurrentKillNo);
        q.Kill(7);
        Assert.Equal("1/3 Gorilla", quest.AnimalNameLabel.Text);
        q.Kill(7);
        Assert.Equal("2/3 Gorilla", quest.AnimalNameLabel.Text);
        q.Kill(7);
        Assert.True(quest.AnimalQuestDone);
        Assert.Equal("Quest : Find", quest.AnimalQuestTitleLabel.Text);
        Assert.Equal("New Quest Scroll", quest.AnimalNameLabel.Text);
        Assert.Equal(20, q.F.MainLoop.AwardCalc);
        // The same reward shows up on two scales: 20 in AwardCalc, 2 XP on the label.
        Assert.Equal("2 XP", quest.AnimalQuestRewardLabel.Text);
        // A fourth kill of the right kind comes after the quest is done, so the count has to stay
        // at 3.
        q.Kill(7);
        Assert.Equal(3, quest.AnimalQuestCurrentKillNo);
    }

    [Fact]
    public void With_no_kind_available_the_draw_gives_up_and_keeps_the_last_kind_drawn()
    {
        var q = new Fixture();
        // With every flag off no draw can succeed, so NewQuest returning at all shows that its
        // search is bounded. The ranges then check that what it leaves behind is still a usable
        // kind and kill count.
        Array.Clear(q.Quest.AnimalQuestOn);
        q.Quest.NewQuest();
        Assert.InRange(q.Quest.AnimalQuestNo, 1, 52);
        Assert.InRange(q.Quest.AnimalQuestKillNo, 1, 5);
    }

    [Fact]
    public void A_death_rolls_up_the_kill_quest_scroll_even_while_it_still_unrolls()
    {
        var q = new Fixture();
        q.Quest.NewQuest();
        // Two frames are too few for the 0.2 second opening clip, so the death below falls in the
        // middle of the unrolling.
        q.F.Frames(2);
        Assert.True(q.Quest.QuestOpening);
        q.F.Ranger.RangerDead = true;
        q.F.Frames(40);
        Assert.False(q.Quest.QuestOpening || q.Quest.QuestClosing || q.Quest.AnimalQuestShowing);
        Assert.False(q.Quest.QuestObj.ActiveSelf);
    }

    [Fact]
    public void On_a_desktop_the_open_scroll_closes_by_itself_after_180_frames()
    {
        var q = new Fixture();
        q.F.MainLoop.MacVersion = true;
        q.Quest.NewQuest();
        q.F.Frames(30);
        Assert.True(q.Quest.AnimalQuestShowing);
        // This makes 200 frames since NewQuest, past the limit of 180. The scroll may be rolling
        // up or already gone at that point, so the next check accepts either; the 40 frames after
        // it let the roll-up finish.
        q.F.Frames(170);
        Assert.True(q.Quest.QuestClosing || !q.Quest.AnimalQuestShowing);
        q.F.Frames(40);
        Assert.False(q.Quest.AnimalQuestShowing);
        Assert.False(q.Quest.QuestObj.ActiveSelf);
    }

    /// <summary>
    /// The limit itself is excluded: exactly 5 metres leaves the card shut, 4.9 opens it.
    /// </summary>
    [Theory]
    [InlineData(5f, false)]
    [InlineData(4.9f, true)]
    public void A_site_card_opens_within_five_metres_on_foot(float metres, bool near)
    {
        var q = new Fixture();
        q.Quest.Restart();
        q.StandAt(metres);
        Assert.Equal(near, q.Quest.QuestActive);
        Assert.Equal(!near, q.Quest.QuestNoneActive);
    }

    [Fact]
    public void No_card_opens_while_driving()
    {
        var q = new Fixture();
        q.Quest.Restart();
        q.F.Parts.CameraRig.CanJeepDrive = true;
        // One metre is well inside the opening distance, so driving is what keeps the card shut.
        q.StandAt(1);
        Assert.False(q.Quest.QuestActive);
    }

    /// <summary>
    /// The slot costs 30. The first row has the experience but no pick axe, the second has the axe
    /// but only 20 experience, and the third has both and is the only one that starts.
    /// </summary>
    [Theory]
    [InlineData(false, 50, false)]
    [InlineData(true, 20, false)]
    [InlineData(true, 50, true)]
    public void Building_needs_the_pick_axe_and_the_experience_and_only_then_takes_its_cost(bool pickAxe, int experience, bool starts)
    {
        var q = new Fixture();
        q.Quest.BuildIBaughtPickAxe = pickAxe;
        q.F.Store.SetInt(MainLoop.ExperienceKey, experience);
        q.Quest.Restart();
        q.StandAt(1);
        q.Quest.QuestBuildNow();
        Assert.Equal(starts, q.Quest.Quest_Build_In_Porgress[3]);
        // A running build is stored as the number 5, not 1; the key reads 0 when nothing was
        // started.
        Assert.Equal(starts ? 5 : 0, q.F.Store.GetInt("Quest_Build_In_Porgress3"));
        Assert.Equal(starts ? 30 : 0, q.F.MainLoop.AwardMinusCalc);
    }

    [Fact]
    public void A_build_started_in_one_run_stands_in_a_later_run_once_its_time_has_passed_across_midnight()
    {
        // Two hours from 23:00 end at 01:00 the next day, so a comparison of clock times without
        // the date would go wrong.
        var q = new Fixture(new DateTime(2026, 3, 10, 23, 0, 0));
        q.Quest.BuildIBaughtPickAxe = true;
        q.F.Store.SetInt(MainLoop.ExperienceKey, 50);
        q.Quest.Restart();
        q.StandAt(1);
        q.Quest.QuestBuildNow();
        // Only year, month, day and hour are compared, so the minutes and seconds of the stamp are
        // left open.
        Assert.StartsWith("2026031023", q.F.Store.GetString("Quest_Date_Time_3"));

        var later = new Fixture(new DateTime(2026, 3, 11, 0, 59, 0));
        // The second fixture has its own store. These two keys are all it learns of the first run,
        // and they must be there before Restart.
        foreach (var key in new[] { "Quest_Build_In_Porgress3", "Quest_Date_Time_3" }) Copy(q.F.Store, later.F.Store, key);
        later.Quest.Restart();
        later.F.Frames(60);
        Assert.False(later.Quest.Quest_Build_Built[3]);
        // At 00:59 only 1 hour 59 minutes had passed and the build was unfinished; 01:00:30 is 30
        // seconds past the full two hours.
        later.F.World.Calendar.Set(new DateTime(2026, 3, 11, 1, 0, 30));
        later.F.Frames(60);
        Assert.True(later.Quest.Quest_Build_Built[3]);
        Assert.Equal(5, later.F.Store.GetInt("Quest_Build_Built3"));
        Assert.True(later.Quest.BuildItemOn[3]!.ActiveSelf);
        Assert.False(later.Quest.BuildItemOff[3]!.ActiveSelf);
    }

    /// <summary>
    /// Preferences hold either text or a number under a key. Non-empty text is copied as text,
    /// anything else as a number, so a key holding neither arrives as whatever GetInt gives for it.
    /// </summary>
    static void Copy(PreferenceStore from, PreferenceStore to, string key)
    {
        if (from.GetString(key) is { Length: > 0 } text) to.SetString(key, text);
        else to.SetInt(key, from.GetInt(key));
    }

    [Fact]
    public void A_start_time_that_cannot_be_read_counts_as_starting_now()
    {
        var q = new Fixture();
        // Marks slot 3 as in progress by hand, using the stored value 5, so that Restart meets a
        // running build whose start time is unreadable.
        q.F.Store.SetInt("Quest_Build_In_Porgress3", 5);
        q.F.Store.SetString("Quest_Date_Time_3", "not a time");
        q.Quest.Restart();
        q.F.Frames(60);
        Assert.False(q.Quest.Quest_Build_Built[3]);
        // The unreadable text has been replaced by a stamp that parses, so the build has a start
        // to count from.
        Assert.NotNull(Calendar.Parse(q.F.Store.GetString("Quest_Date_Time_3"), Quest.StampFormat));
    }
}
