/*
 * Checks how a running game books experience, turns it into currency, takes penalties and loses
 * health, and that the fields, the labels and the store agree afterwards. Playing fills the store
 * and starts a game; a test then sets a pending amount and either calls the method that ends the
 * animation or steps until the animation ends by itself. Awards and penalties wait in their own
 * fields until that end, whereas health is stored at the moment of the hit.
 */
using OrvelloApps.Carvale.Game;
using OrvelloApps.Carvale.Tests.Content.Screens;

namespace OrvelloApps.Carvale.Tests.Game.Core;

public sealed class EconomyTests
{
    /// <summary>A running game with the stored experience and currency given.</summary>
    static LogicScene Playing(float experience = 0, int currency = 0, int health = 100)
    {
        // All values must be stored before PlayClicked, which loads them into the game. Experience
        // is kept twice, once with its fraction and once cut to a whole number, so 3.5 is stored
        // as 3.5 and 3.
        var logic = new LogicScene();
        logic.Store.SetFloat(MainLoop.ExperienceFractionKey, experience);
        logic.Store.SetInt(MainLoop.ExperienceKey, (int)experience);
        logic.Store.SetInt(MainLoop.CurrencyKey, currency);
        logic.Store.SetInt(MainLoop.HealthKey, health);
        logic.Menu.PlayClicked();
        return logic;
    }

    /// <summary>
    /// A booking adds the pending award and one more point. At 100 or above it takes off 100 for
    /// one unit and drops the fraction: 98.5 + 1 + 1 = 100.5 leaves 0, and 10 + 250 + 1 = 261
    /// leaves 161. Below 100 the fraction stays, as in 3.5 + 1 = 4.5.
    /// </summary>
    [Theory]
    // experience before, pending award, whole points after, points with fraction after, units gained
    [InlineData(0f, 0f, 1, 1f, 0)]
    [InlineData(3.5f, 0f, 4, 4.5f, 0)]
    [InlineData(97f, 1f, 99, 99f, 0)]
    [InlineData(98.5f, 1f, 0, 0f, 1)]
    [InlineData(10f, 250f, 161, 161f, 1)]
    public void A_booking_adds_one_point_more_than_earned_and_converts_at_most_one_unit(float before, float pending, int whole, float fraction, int units)
    {
        var logic = Playing(before, currency: 4);
        var main = logic.Main;
        main.AwardCalc = pending;
        main.AwardTweenerFinished();

        Assert.Equal(whole, main.XPBarNo);
        Assert.Equal(fraction, main.XPBarFloatNo, 3);
        Assert.Equal(4 + units, main.RuvivAmount);
        Assert.Equal(0, main.AwardCalc);
        Assert.Equal(whole, logic.Store.GetInt(MainLoop.ExperienceKey));
        Assert.Equal(fraction, logic.Store.GetFloat(MainLoop.ExperienceFractionKey), 3);
        Assert.Equal(4 + units, logic.Store.GetInt(MainLoop.CurrencyKey));
        Assert.Equal(whole + "%", main.XPPercentLabel.Text);
        Assert.Equal((4 + units).ToString(), main.XPRuvivLabel.Text);
        // The bar is scaled by whole points, so its X scale equals the number on the label.
        Assert.Equal(whole, main.XPBarTransform.LocalScale.X);
    }

    [Fact]
    public void A_remainder_of_100_or_more_waits_for_the_next_booking()
    {
        var main = Playing(10).Main;
        main.AwardCalc = 250;
        // The first booking makes 261 and leaves 161 with one unit. The second has nothing
        // pending, yet adds its one point: 162 leaves 62 and gives the second unit.
        main.AwardTweenerFinished();
        main.AwardTweenerFinished();
        Assert.Equal(62, main.XPBarNo);
        Assert.Equal(2, main.RuvivAmount);
    }

    [Fact]
    public void A_kill_plays_the_award_whose_end_books_the_experience_and_saves_it()
    {
        var logic = Playing(20);
        var main = logic.Main;
        // Both kills fall into one award animation and one booking: 20 + 9 + 5 + 1 = 35. Two
        // separate bookings would give 36.
        main.AwardCalc += 9;
        main.ShotSomething();
        main.AwardCalc += 5;
        main.ShotSomething();
        Assert.True(main.RuvivAwardTweenGUIObj.ActiveSelf);
        logic.StepUntil(() => !main.RuvivAwardTweenGUIObj.ActiveSelf);
        Assert.Equal(35, logic.Store.GetInt(MainLoop.ExperienceKey));
        Assert.Equal(35, main.XPBarNo);
        Assert.Empty(logic.Faults());
    }

    [Fact]
    public void Penalties_take_what_is_pending_or_their_default_and_never_touch_the_currency()
    {
        var main = Playing(50, currency: 3).Main;
        // The 30 pending are used up by the first penalty, 50 - 30 = 20, so the next one falls
        // back to its default of 5 and leaves 15. The Morvid penalty below takes 1.
        main.AwardMinusCalc = 30;
        main.AwayTweenerBegin();
        Assert.Equal("-30XP", main.RuvivAwayLabel.Text);
        main.AwayTweenerFinished();
        Assert.Equal(20, main.XPBarNo);

        main.AwayTweenerBegin();
        Assert.Equal("-5XP", main.RuvivAwayLabel.Text);
        main.AwayTweenerFinished();
        Assert.Equal(15, main.XPBarNo);

        main.AwayMorvidTweenerBegin();
        main.AwayTweenerFinished();
        Assert.Equal(14, main.XPBarNo);

        // Only the float field is set, while the whole one still holds 14. Ending at 0 shows that
        // the penalty is worked out from the float, and that 3 - 5 is held at 0.
        main.XPBarFloatNo = 3;
        main.AwayTweenerBegin();
        main.AwayTweenerFinished();
        Assert.Equal(0, main.XPBarNo);
        Assert.Equal(0, main.XPBarFloatNo);
        Assert.Equal(3, main.RuvivAmount);
    }

    [Fact]
    public void Damage_beyond_the_health_left_empties_it_and_stores_it_at_once()
    {
        var logic = Playing(health: 20);
        logic.Main.HealthMinus(101);
        Assert.Equal(0, logic.Main.HealthBarNo);
        // No frame has passed since the hit, so the emptied health must be written by HealthMinus
        // itself.
        Assert.Equal(0, logic.Store.GetInt(MainLoop.HealthKey));
        Assert.Equal("0%", logic.Main.HealthPercentLabel.Text);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(1f, true)]
    public void A_hit_shows_screen_blood_by_its_damage_unless_the_draw_distance_is_0(float drawDistance, bool shown)
    {
        var logic = Playing(health: 60);
        logic.Menu.DrawDistanceNo = drawDistance;
        logic.Main.HealthMinus(2);
        var blood = logic.Main.ScreenBloodEffect!;
        Assert.Equal(shown, blood.IsEnabled);
        if (shown) Assert.Equal(0.6f, blood.Overlay.Alpha, 3);
        // The damage counts whether or not blood is drawn: 60 - 2 = 58 in both rows.
        Assert.Equal(58, logic.Store.GetInt(MainLoop.HealthKey));
        logic.Step(30);
        Assert.False(blood.IsEnabled);
        Assert.Equal(0, blood.Overlay.Alpha);
    }

    [Fact]
    public void The_end_of_the_death_blood_takes_a_point_and_shows_the_continue_screen_without_offer()
    {
        var logic = Playing(40);
        var main = logic.Main;
        // Showing this object starts the blood animation, whose end takes the point and opens the
        // continue screen.
        main.BloodSlashGUIObj.SetActive(true);
        logic.StepUntil(() => main.ContinueObj.ActiveSelf, 120);
        Assert.True(main.ContinueDieObj.ActiveSelf);
        // The scene was built without local ads, so no video can be offered.
        Assert.False(main.ContinueAdObj.ActiveSelf);
        Assert.False(main.BloodSlashGUIObj.ActiveSelf);
        Assert.True(logic.World.Application.CursorVisible);
        Assert.Equal("-1XP", main.RuvivAwayLabel.Text);
        // The label shows the loss at once, but the point is taken only when its animation ends:
        // 40 - 1 = 39.
        logic.StepUntil(() => !main.RuvivAwayTweenGUIObj.ActiveSelf);
        Assert.Equal(39, main.XPBarNo);
        Assert.Equal("The island is unforgiving. Rest, and try again.", logic.Hub.DiedNextTimeLabel.Text);
    }
}
