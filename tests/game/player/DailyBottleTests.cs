/*
 * Checks the daily reward streak, which depends on the stored last date and the fixture's current
 * date. StartAfter writes the store first and activates the ranger afterwards, because activation
 * compares the dates, updates the store and draws the rewards.
 */
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Tests.Game.Player;

public sealed class DailyBottleTests
{
    /// <summary>A game started on <paramref name="today"/> after one on <paramref name="last"/>, with the streak at <paramref name="level"/>.</summary>
    static RangerFixture StartAfter(string last, DateTime today, int level, int storedDate = 5)
    {
        var f = new RangerFixture(date: today, start: false);
        f.Store.SetInt("StoredDate", storedDate);
        f.Store.SetString("Bottle_Date", last);
        f.Store.SetInt("DayRwardLevelNo", level);
        f.Ranger.Activate();
        return f;
    }

    /// <summary>
    /// Continues keeps the level and draws rewards from it, Unchanged keeps the level on a second
    /// start the same day, and Resets stores level 0.
    /// </summary>
    public enum Outcome { Continues, Unchanged, Resets }

    /// <summary>
    /// The first three rows cross a leap day, a month end and a year end. A gap of two days, a last
    /// date later than today, a dashed date and an empty one all reset.
    /// </summary>
    [Theory]
    [InlineData("20240229", 2024, 3, 1, 3, Outcome.Continues)]
    [InlineData("20240131", 2024, 2, 1, 2, Outcome.Continues)]
    [InlineData("20231231", 2024, 1, 1, 4, Outcome.Continues)]
    [InlineData("20240301", 2024, 3, 2, 7, Outcome.Continues)]
    [InlineData("20240301", 2024, 3, 1, 3, Outcome.Unchanged)]
    [InlineData("20240301", 2024, 3, 3, 3, Outcome.Resets)]
    [InlineData("20240401", 2024, 3, 31, 3, Outcome.Resets)]
    [InlineData("2024-03-01", 2024, 3, 2, 3, Outcome.Resets)]
    [InlineData("", 2024, 3, 2, 3, Outcome.Resets)]
    public void The_streak_goes_on_only_to_the_next_calendar_day_and_an_unreadable_date_resets_it(
        string last, int year, int month, int day, int level, Outcome outcome)
    {
        var f = StartAfter(last, new DateTime(year, month, day, 9, 0, 0), level);
        var r = f.Ranger;
        Assert.Equal($"{year:0000}{month:00}{day:00}", f.Store.GetString("Bottle_Date"));
        Assert.Equal(outcome == Outcome.Resets ? 0 : level, f.Store.GetInt("DayRwardLevelNo"));
        if (outcome != Outcome.Continues) return;
        // A level of 7 stays 7 in the store, but the ranger works with no more than MostStreak.
        var drawn = Math.Min(level, AIHumanCharacterController.MostStreak);
        Assert.Equal(drawn, r.DayRwardLevelNo);
        // Value i comes from range i + drawn, so level 3 uses ranges 3 to 7. The upper bound is
        // exclusive, hence the - 1.
        for (var i = 0; i < 5; i++) Assert.InRange(r.DayRewardValues[i], r.DayRewardMin[i + drawn], r.DayRewardMax[i + drawn] - 1);
        Assert.Equal(r.DayRewardValues[0], r.TodaysRewardValue);
    }

    [Fact]
    public void A_date_never_stored_is_stored_and_the_streak_starts_at_zero()
    {
        // With StoredDate at 0 the stored level 4 is ignored, even though the dates are
        // consecutive.
        var f = StartAfter("20240301", new DateTime(2024, 3, 2), 4, storedDate: 0);
        Assert.Equal(0, f.Ranger.DayRwardLevelNo);
        Assert.Equal(0, f.Store.GetInt("DayRwardLevelNo"));
        Assert.Equal(5, f.Store.GetInt("StoredDate"));
    }

    [Fact]
    public void A_completed_share_earns_todays_reward_and_the_level_rises_to_five_at_most()
    {
        var f = StartAfter("20240301", new DateTime(2024, 3, 2), 5);
        var reward = f.Ranger.TodaysRewardValue;
        Assert.InRange(reward, f.Ranger.DayRewardMin[5], f.Ranger.DayRewardMax[5] - 1);
        // Pays out the reward drawn at activation, then raises the stored level by one, as 2 to 3
        // below, unless it is at the top.
        f.Ranger.TwiiterCompleteTask();
        Assert.Equal(reward, f.MainLoop.AwardCalc);
        Assert.Equal(AIHumanCharacterController.MostStreak, f.Store.GetInt("DayRwardLevelNo"));

        var g = StartAfter("20240301", new DateTime(2024, 3, 2), 2);
        g.Ranger.TwiiterCompleteTask();
        Assert.Equal(3, g.Store.GetInt("DayRwardLevelNo"));
    }
}
