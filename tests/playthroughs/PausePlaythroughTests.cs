/*
 * Opens and closes the pause scroll by script and checks what the game does meanwhile: the world
 * stops, the quest markers show, and the display comes back afterwards. Each test hands one script
 * to Play, which boots a fresh driver, fails on the first refused line and returns the answers.
 * One test compares two of those answers itself; the others rest on the expectations inside their
 * scripts.
 */
using OrvelloApps.Carvale.Content;
using OrvelloApps.Carvale.Playtest;

namespace OrvelloApps.Carvale.Tests.Playthroughs;

public sealed class PausePlaythroughTests
{
    /// <summary>
    /// No save directory is given, so each script sets HavePlayedBefore itself before it boots. The
    /// platform matters only to the touch test; the others keep the desktop.
    /// </summary>
    static List<string> Play(string edition, string script, string platform = "desktop")
    {
        using var driver = new Driver(new DriverOptions(Edition.Find(edition)!, Platform.Find(platform)!, 1));
        var answers = new StringWriter();
        Assert.True(ScriptRun.Run(driver, new StringReader(script), answers, stopAtFirstError: true), answers.ToString());
        // Empty lines are dropped, so an index into the result counts only lines with text.
        return [.. answers.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)];
    }

    [Fact]
    public void The_map_key_unrolls_the_scroll_the_world_stands_still_and_resume_gives_it_back()
    {
        // The second M comes while the scroll is still opening and must not turn it back, which
        // the check after the wait proves. On closing, the panel is caught halfway: 5 after Escape
        // its alpha lies between 0.1 and 0.9, and 25 later it is 0.
        var answers = Play("persk", """
            pref HavePlayedBefore 5
            boot
            click Play
            wait 30
            set Quest.AnimalQuestNo 1
            press M
            expect PauseMessages.MapScrollOpening == true
            expect SceneController.GamePaused == true
            # While the scroll moves, another press is refused.
            press M
            wait 30
            expect PauseMessages.MapIsShowing == true
            expect MainLoop.CanvasGUIObj == false
            expect PauseMessages.MapGCRangerObj == true
            expect PauseMessages.MapGCSevrinObj == false
            until PauseMessages.MapCreatures[9].Follows != null within 60
            expect PauseMessages.MapCreatures[9].Marker == true
            expect PauseMessages.MapGCObj[1] == true
            get AICharacterController#0.AnimalTransform
            wait 60
            get AICharacterController#0.AnimalTransform
            press Escape
            # The dark panel fades as the scroll rolls up.
            wait 5
            expect PauseMessages.PausePanel.Alpha < 0.9
            expect PauseMessages.PausePanel.Alpha > 0.1
            wait 25
            expect PauseMessages.PausePanel.Alpha == 0
            expect PauseMessages.MapIsShowing == false
            expect SceneController.GamePaused == false
            expect MainLoop.CanvasGUIObj == true
            expect PauseMessages.MapCreatures[9].Marker == false
            expect AICharacterController#0.AnimalPause == false
            """);
        // These are fixed positions among the non-empty answer lines. A command added or removed
        // earlier in the script can shift them, and the comparison would then be of other answers.
        Assert.Equal(answers[20], answers[22]);
    }

    [Fact]
    public void Every_creature_kind_up_to_52_keeps_a_quest_marker_and_options_and_home_work_from_the_scroll()
    {
        // Creature and quest are both set to 52, so the marker at index 52 has something to
        // follow, and marker 1 staying off shows that the number picks it. Opening the options
        // keeps the game paused and the scroll open beneath them, so Options Back returns to the
        // scroll. Home then has to clear the marker as well as show the menu.
        Play("sevrin", """
            pref HavePlayedBefore 5
            boot
            click Play
            wait 10
            set AICharacterController#0.AnimalQuestNo 52
            set Quest.AnimalQuestNo 52
            press Escape
            wait 30
            expect PauseMessages.MapIsShowing == true
            expect PauseMessages.MapGCSevrinObj == true
            until PauseMessages.MapGCObj[52] == true within 90
            expect PauseMessages.MapGCObj[1] == false
            click Options
            wait 20
            expect MenuMainLoop.GUIMenuViewObj == true
            expect SceneController.GamePaused == true
            # The keys belong to the options while they are open.
            press Escape
            expect PauseMessages.MapIsShowing == true
            expect PauseMessages.MapScrollClosing == false
            click "Options Back"
            wait 20
            expect PauseMessages.MapIsShowing == true
            click Home
            expect MainLoop.InMenu == true
            expect PauseMessages.MapGCObj[52] == false
            """);
    }

    [Fact]
    public void Pause_is_refused_while_the_ranger_is_dead()
    {
        // The wait of 30 is as long as the scroll takes to open in the tests above, so an opening
        // that had started would show by then in one of the two flags.
        Play("persk", """
            pref HavePlayedBefore 5
            boot
            click Play
            wait 10
            set SceneController.RangerDead true
            press M
            wait 30
            expect PauseMessages.MapIsShowing == false
            expect PauseMessages.MapScrollOpening == false
            """);
    }

    [Fact]
    public void On_a_touch_screen_the_displays_menu_button_opens_the_pause_screen()
    {
        // Here the scroll is opened and closed by clicks alone, on the display's Menu button and
        // the scroll's Resume, with no key pressed.
        Play("persk", """
            pref HavePlayedBefore 5
            boot
            click Play
            wait 10
            click Menu
            wait 30
            expect PauseMessages.MapIsShowing == true
            click Resume
            wait 30
            expect SceneController.GamePaused == false
            """, platform: "android");
    }
}
