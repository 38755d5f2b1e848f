/*
 * Plays two games in a row, with a trip back to the menu between them, first for each edition on
 * the desktop and then for each platform profile with that profile's own input. The edition test
 * feeds one script to ScriptRun and judges its answers, while the profile test sends lines one at
 * a time through Ok because its commands depend on the kind of player. Both finish with an audit
 * inside the second game, so what the first game left behind shows up there.
 */
using OrvelloApps.Carvale.Content;
using OrvelloApps.Carvale.Game;
using OrvelloApps.Carvale.Playtest;

using static OrvelloApps.Carvale.Tests.Playthroughs.Steps;

namespace OrvelloApps.Carvale.Tests.Playthroughs;

/// <summary>Each edition boots, plays a game, goes home from the pause screen and starts a second game, with nothing left unwired.</summary>
[LongRunning]
public sealed class EveryEditionPlaythroughTests
{
    public static TheoryData<string> Editions => [.. Edition.Names];

    [Theory]
    [MemberData(nameof(Editions))]
    public void The_edition_plays_a_game_returns_home_and_plays_again(string edition)
    {
        using var driver = new Driver(new DriverOptions(Edition.Find(edition)!, Platform.Find("desktop")!, 2));
        var answers = new StringWriter();
        // The run stops at the first failing line, and the collected answers become the assertion
        // message, so a failure shows how far the script got.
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
        // The audit is the script's last command, so the last non-empty answer is its own; an
        // empty list means it found nothing.
        Assert.Equal("ok []", answers.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1]);
    }

    /// <summary>Every platform profile, each beside an edition in turn, so every edition meets more than one.</summary>
    public static TheoryData<string, string> Profiles()
    {
        var editions = Edition.Names.ToArray();
        var rows = new TheoryData<string, string>();
        // The remainder wraps round the editions: with three of them, the platform at index 4 gets
        // edition 1.
        for (var i = 0; i < Platform.All.Count; i++) rows.Add(Platform.All[i].Name, editions[i % editions.Length]);
        return rows;
    }

    /// <summary>How a profile's player gets about: a pointer, a finger, or the remote on a television.</summary>
    enum Hand { Pointer, Finger, Remote }

    [Theory]
    [MemberData(nameof(Profiles))]
    public void The_profile_plays_a_game_with_its_own_input_returns_home_and_plays_again(string platform, string edition)
    {
        using var driver = new Driver(new DriverOptions(Edition.Find(edition)!, Platform.Find(platform)!, 2));
        foreach (var line in (string[])["pref HavePlayedBefore 5", "boot", "wait 10"]) Ok(driver, line);
        var main = driver.World!.FindFirst<MainLoop>()!;
        // The television flag is tested first, so a profile that also reports a mobile version
        // still counts as a remote.
        var hand = main.TVVersion ? Hand.Remote : main.OurSceneController.MobileVersion ? Hand.Finger : Hand.Pointer;

        void Press(string control)
        {
            if (hand == Hand.Remote)
            {
                // The control's name is not part of the command here: the button acts on whatever
                // the game has selected, and the name only labels the step.
                Ok(driver, "press pad.south", control);
                Ok(driver, "wait 15");
            }
            // A Windows tablet keeps its cursor held on the pause screen; there its player taps.
            else if (hand == Hand.Finger || driver.World!.Application.CursorLocked) Tap(driver, control);
            else Ok(driver, $"click {control}", control);
        }

        for (var game = 0; game < 2; game++)
        {
            Press("Play");
            Ok(driver, "wait 60");
            Ok(driver, "expect MainLoop.InMenu == false", $"{platform}: game {game + 1} started");
            // The second game only has to start; leaving here keeps it running for the audit
            // below.
            if (game == 1) break;
            // Finger and remote players both walk with the left stick axis, which stays pushed
            // until it is set back to 0.
            Ok(driver, hand == Hand.Pointer ? "hold W" : "axis pad.leftY 1");
            Ok(driver, "wait 90");
            Ok(driver, hand == Hand.Pointer ? "release W" : "axis pad.leftY 0");
            if (hand == Hand.Finger) TapOn(driver, main.HomeButtonObj);
            else Ok(driver, hand == Hand.Remote ? "press pad.east" : "press Escape");
            Ok(driver, "until PauseMessages.MapIsShowing == true within 60", $"{platform}: pause");
            Ok(driver, "wait 20");
            Press("Home");
            Ok(driver, "until MainLoop.InMenu == true within 60", $"{platform}: home");
            Ok(driver, "wait 30");
        }
        Assert.Equal("[]", Ok(driver, "audit"));
    }
}
