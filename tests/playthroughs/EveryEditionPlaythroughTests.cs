using OrvelloApps.Carvale.Content;
using OrvelloApps.Carvale.Playtest;

namespace OrvelloApps.Carvale.Tests.Playthroughs;

/// <summary>Each edition boots, plays a game, goes home from the pause screen and starts a second game, with nothing left unwired.</summary>
public sealed class EveryEditionPlaythroughTests
{
    public static TheoryData<string> Editions => [.. Edition.Names];

    [Theory]
    [MemberData(nameof(Editions))]
    public void The_edition_plays_a_game_returns_home_and_plays_again(string edition)
    {
        using var driver = new Driver(new DriverOptions(Edition.Find(edition)!, Platform.Find("desktop")!, 2));
        var answers = new StringWriter();
        var played = ScriptRun.Run(driver, new StringReader("""
            pref HavePlayedBefore 5
            boot
            wait 10
            click Play
            wait 60
            expect MainLoop.InMenu == false
            hold W
            wait 90
            release W
            press Escape
            wait 30
            click Home
            wait 30
            expect MainLoop.InMenu == true
            click Play
            wait 60
            expect MainLoop.InMenu == false
            audit
            """), answers, stopAtFirstError: true);
        Assert.True(played, answers.ToString());
        Assert.Equal("ok []", answers.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1]);
    }
}
