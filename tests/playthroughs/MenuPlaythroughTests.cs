/*
 * Drives one scripted session from the menu into play, through a booked kill and the pause screen,
 * back to the menu and into play again. The script stops at its first failing line, and the
 * collected answers are then checked by position.
 */
using OrvelloApps.Carvale.Content;
using OrvelloApps.Carvale.Playtest;

namespace OrvelloApps.Carvale.Tests.Playthroughs;

public sealed class MenuPlaythroughTests
{
    [Fact]
    public void Play_hands_over_to_the_game_a_kill_is_booked_and_saved_and_home_returns_to_the_menu()
    {
        using var driver = new Driver(new DriverOptions(Edition.Find("olvane")!, Platform.Find("desktop")!, 1));
        var answers = new StringWriter();
        var ok = ScriptRun.Run(driver, new StringReader("""
            boot
            expect MenuMainLoop.MenuScreen == true
            click Play
            expect MainLoop.InMenu == false
            expect MainLoop.HealthBarNo == 15
            expect MainLoop.CanvasGUIObj == true
            set MainLoop.AwardCalc 99
            call MainLoop.ShotSomething
            until MainLoop.RuvivAmount == 1 within 90
            pref RuvivAmount
            pref XPBarNoAmount
            press Escape
            wait 30
            expect PauseMessages.MapIsShowing == true
            click Home
            expect MainLoop.InMenu == true
            expect MenuMainLoop.MenuScreen == true
            expect SceneController.GamePaused == true
            click Play
            expect MainLoop.InMenu == false
            audit
            """), answers, stopAtFirstError: true);
        // Each command answers with one line, so the index of an answer is the position of its
        // command, counted from zero.
        var lines = answers.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.True(ok, answers.ToString());
        // Answers 9 and 10 belong to the two pref lines: RuvivAmount saved as 1, XPBarNoAmount as
        // 0. A command added above them in the script shifts this range.
        Assert.Equal(["ok 1", "ok 0"], lines[9..11]);
        Assert.Equal("ok []", lines[^1]);
    }
}
