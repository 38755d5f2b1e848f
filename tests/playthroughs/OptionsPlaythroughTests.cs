/*
 * Clicks through the options screens by script and checks the values the game then holds, at once
 * and again after a restart. Start opens a driver on the test's save directory, and Play feeds it
 * a script that must pass to its last line. Two drivers started in one test share that directory,
 * which is how the second can find what the first one stored.
 */
using OrvelloApps.Carvale.Content;
using OrvelloApps.Carvale.Playtest;

namespace OrvelloApps.Carvale.Tests.Playthroughs;

public sealed class OptionsPlaythroughTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each gets its own directory and no stored
    /// option leaks into another test.
    /// </summary>
    readonly string saves = Directory.CreateTempSubdirectory("carvale-options-").FullName;

    public void Dispose() => Directory.Delete(saves, recursive: true);

    Driver Start() => new(new DriverOptions(Edition.Find("persk")!, Platform.Find("desktop")!, 1) { SaveDir = saves });

    static void Play(Driver driver, string script)
    {
        // The answers are collected only to become the failure message: the run stops at the first
        // error, so the failing step is the last thing in them.
        var answers = new StringWriter();
        Assert.True(ScriptRun.Run(driver, new StringReader(script), answers, stopAtFirstError: true), answers.ToString());
    }

    [Fact]
    public void Every_option_changed_by_clicks_takes_effect_at_once_and_is_kept_after_a_restart()
    {
        // The braces end the first driver before the second starts on the same directory; a using
        // declaration would keep both open until the test returns.
        using (var first = Start())
            Play(first, """
                pref HavePlayedBefore 5
                boot
                click Options
                wait 20
                click "Invert vertical aim"
                expect MenuMainLoop.InvertYOn == true
                click "Show key hints"
                expect MenuMainLoop.DesktopWordsOn == false
                click "Sensitivity Slider"
                expect MenuMainLoop.SensitivityNo > 0.5
                click "Graphics and sound"
                wait 20
                click "Music volume Slider"
                expect MenuMainLoop.MusicSliderUI.Value == 0.5
                click "Sharper textures"
                click "Smooth edges"
                click "Real-time shadows"
                expect MenuMainLoop.Anisotropic == false
                click "Draw distance Slider"
                expect MenuMainLoop.DrawDistanceNo > 3
                expect MenuMainLoop.MusicOn == false
                click Music
                expect MenuMainLoop.MusicOn == true
                click "Lowest settings"
                expect MenuMainLoop.DrawDistanceNo == 0.3
                click "Graphics Back"
                wait 20
                click Dropdown
                click Deutsch
                expect LanguageChange.LanguageNo == 5
                labels
                """);
        using var second = Start();
        // Nothing is changed here before the checks, so the values come from the stored options.
        // The draw distance is expected at 0.4, not the 0.3 seen when the lowest settings were
        // clicked, while its slider still holds the higher choice. The click on Optionen finds its
        // button only if the menu came up in German.
        Play(second, """
            boot
            expect MenuMainLoop.InvertYOn == true
            expect MenuMainLoop.DesktopWordsOn == false
            expect MenuMainLoop.SensitivityNo > 0.5
            expect MenuMainLoop.ControlsMusicVolume == 0.5
            expect MenuMainLoop.MusicOn == true
            expect MenuMainLoop.Anisotropic == false
            expect MenuMainLoop.AntiAlaising == false
            expect MenuMainLoop.RealtimeShadows == false
            expect MenuMainLoop.LowestSettings == true
            expect MenuMainLoop.DrawDistanceNo == 0.4
            expect MenuMainLoop.DrawDistanceSliderUI.Value > 3
            expect LanguageChange.LanguageNo == 5
            click Optionen
            audit
            """);
    }

    [Fact]
    public void Stored_options_out_of_range_are_clamped_to_their_controls_and_the_game_starts()
    {
        using var driver = Start();
        driver.Preferences.SetInt("HavePlayedBefore", 5);
        driver.Preferences.SetFloat("DrawDistanceNo", 40);
        driver.Preferences.SetFloat("ControlsMusicVolume", 7);
        driver.Preferences.SetFloat("ControlsSlider", -3);
        driver.Preferences.SetInt("LanguageNo", 42);
        // The preferences are written before boot, past what clicks could reach. A draw distance
        // of 40 comes down to 6, a volume of 7 to 1, and a slider of -3 up to 0.1, which must also
        // reach the aiming camera once a game runs. Language 42 falls back to 0, not to the
        // nearest valid number.
        Play(driver, """
            boot
            expect MenuMainLoop.DrawDistanceNo == 6
            expect MenuMainLoop.ControlsMusicVolume == 1
            expect MenuMainLoop.SensitivityNo == 0.1
            expect LanguageChange.LanguageNo == 0
            click Play
            expect MainLoop.InMenu == false
            expect ShooterGameCamera.SliderAimingSpeed == 0.1
            """);
    }
}
