/*
 * Tests the playtest driver, which takes one script line at a time and answers with text starting
 * "ok" or "error". Each test gets its own driver, disposed afterwards, and most send lines through
 * Run and compare the reply, sometimes also looking into driver.World. That world is available
 * after the boot command, so tests that read game state boot first. The line splitter, the
 * condition comparison and the audit report are also tested directly, without a script.
 */
using OrvelloApps.Carvale.Content;
using OrvelloApps.Carvale.Game;
using OrvelloApps.Carvale.Playtest;

namespace OrvelloApps.Carvale.Tests.Playtest;

[LongRunning]
public sealed class DriverTests : IDisposable
{
    readonly Driver driver = new(new DriverOptions(Edition.Find("sevrin")!, Platform.Find("desktop")!));

    public void Dispose() => driver.Dispose();

    /// <summary>
    /// Asserts a non-null reply. A blank line answers null, so the blank-line check calls
    /// driver.Execute itself.
    /// </summary>
    string Run(string line) => driver.Execute(line)!;

    [Fact]
    public void Script_lines_split_on_spaces_keep_quoted_text_and_drop_comments()
    {
        // Inside quotes an escaped quote and a # are plain text; outside them # starts a comment.
        // The line therefore yields four words, the third being a "b" # c.
        Assert.Equal(["pref", "Name", "a \"b\" # c", "5"], ScriptLine.Split("  pref Name \"a \\\"b\\\" # c\" 5 # note").Select(w => w.Text));
        Assert.True(ScriptLine.Split("x \"5\"")[1].Quoted);
        Assert.Empty(ScriptLine.Split("# only a comment"));
        Assert.Null(driver.Execute("   "));
        Assert.Equal("error a quoted text is not closed", Run("pref K \"open"));
    }

    [Fact]
    public void Saved_values_keep_their_type_before_and_after_boot()
    {
        // The written form decides the stored type: 5 becomes an integer, 0.5 a float and "7" in
        // quotes a string. All three are set before boot, so they must also carry over into the
        // world's preferences.
        Assert.Equal("ok", Run("pref Count 5"));
        Assert.Equal("ok", Run("pref Volume 0.5"));
        Assert.Equal("ok", Run("pref Name \"7\""));
        Assert.Equal("ok null", Run("pref Missing"));
        Assert.StartsWith("ok ", Run("boot"));
        Assert.Equal(PreferenceValue.Of(5), driver.World!.Preferences.Values["Count"]);
        Assert.Equal(PreferenceValue.Of(0.5f), driver.World.Preferences.Values["Volume"]);
        Assert.Equal(PreferenceValue.Of("7"), driver.World.Preferences.Values["Name"]);
        Assert.StartsWith("error pref takes", Run("pref Count five"));
    }

    [Fact]
    public void Paths_read_and_arrange_members_indices_objects_and_transforms()
    {
        Assert.Equal("error the game has not booted yet; run boot first", Run("get LoadMainLoop.SevrinGame"));
        Run("boot");
        Assert.Equal("ok true", Run("get LoadMainLoop.SevrinGame"));
        Assert.Equal("ok null", Run("get LoadMainLoop.SplashesObj"));
        Assert.Equal("ok MainMenu - Plants", Run("get LoadMainLoop.World.Scenes.History[1]"));
        // The suffix #0 picks the first component of the class, the same one the bare name reaches
        // below. An object reads as its active state, so setting it to true activates it, while a
        // longer path can still go through the object to its transform.
        Assert.Equal("ok false", Run("get CloudDataControl#0.LoadDataObj"));
        Assert.Equal("ok", Run("set CloudDataControl.LoadDataObj true"));
        Assert.Equal("ok true", Run("get CloudDataControl.LoadDataObj"));
        Assert.Equal("ok", Run("set CloudDataControl.Transform 1 2.5 -3"));
        Assert.Equal("ok 1 2.5 -3", Run("get CloudDataControl.LoadDataObj.Transform"));
        Assert.Equal("ok Scene", Run("call LoadMainLoop.EnvironmentScene"));
        Assert.Equal("ok 1", Run("count LoadMainLoop"));
        // Instance numbers start at 0, so #1 asks for a second loader where the world has one.
        Assert.Equal("error there is no LoadMainLoop#1; the world has 1", Run("get LoadMainLoop#1.SevrinGame"));
        Assert.Equal("error LoadMainLoop has no member Nope", Run("get LoadMainLoop.Nope"));
        Assert.Equal("error there is no component class Nope", Run("count Nope"));
        Assert.StartsWith("error index 9 is past the end", Run("get LoadMainLoop.SplashObj[9]"));
        Assert.StartsWith("error \"maybe\" is not true or false", Run("set LoadMainLoop.MorvidGame maybe"));
    }

    /// <summary>
    /// 3 equals 3.00001 because the gap is within the tolerance, while 3 and 3.1 differ. Vectors
    /// with different numbers of components, such as 1 2 3 and 1 2, are unequal even though the
    /// shared components match.
    /// </summary>
    [Theory]
    [InlineData("3", "==", "3.00001", true)]
    [InlineData("3", "!=", "3.1", true)]
    [InlineData("2", "<", "2", false)]
    [InlineData("2", "<=", "2", true)]
    [InlineData("1 2 3", "==", "1 2 3", true)]
    [InlineData("1 2 3", "==", "1 2", false)]
    [InlineData("Scene", "==", "Scene", true)]
    [InlineData("true", "!=", "false", true)]
    public void Conditions_compare_numbers_and_vectors_with_a_tolerance_and_text_exactly(string actual, string op, string expected, bool holds) =>
        Assert.Equal(holds, Driver.Holds(actual, op, expected));

    [Fact]
    public void Until_runs_frames_until_its_condition_holds_and_fails_when_it_never_does()
    {
        Run("boot");
        // The condition is tested before any frame runs, so a limit of 0 can succeed, and the
        // reply gives the number of frames used. On failure the reply gives the last value read
        // and the frames spent.
        Assert.Equal("ok 0", Run("until LoadMainLoop.MorvidGame == false within 0"));
        Assert.Equal("error true is still not == false after 3 frames", Run("until LoadMainLoop.SevrinGame == false within 3"));
        Assert.Equal("error true is not == false", Run("expect LoadMainLoop.SevrinGame == false"));
        Assert.StartsWith("error < compares numbers", Run("expect LoadMainLoop.SevrinGame < 1"));
        Assert.StartsWith("error a condition is PATH OP VALUE", Run("expect LoadMainLoop.SevrinGame ~ 1"));
    }

    [Fact]
    public void A_fault_during_a_command_makes_it_an_error()
    {
        Run("boot");
        // Silences the printing of the fault this test provokes on purpose.
        driver.World!.Faults.Output = TextWriter.Null;
        Assert.Equal("error fault: scene \"Nowhere\" does not exist", Run("call LoadMainLoop.World.Scenes.LoadAsync Nowhere"));
        // The fault belongs to the command that caused it; the next one must answer ok again.
        Assert.Equal("ok", Run("wait 1"));
    }

    [Fact]
    public void Device_commands_reach_the_engine_and_check_their_words()
    {
        Run("boot");
        Assert.Equal("ok", Run("hold W"));
        // The held key is read from the input state after a frame has run.
        Assert.Equal("ok", Run("wait 1"));
        Assert.True(driver.World!.Input.GetKey(Key.W));
        Assert.Equal("ok", Run("release W"));
        Assert.Equal("ok", Run("axis pad.leftX 0.5"));
        Assert.StartsWith("error Banana is not an input", Run("press Banana"));
        Assert.StartsWith("error pad.sideways is not an axis", Run("axis pad.sideways 1"));
        Assert.StartsWith("error 2 is outside -1..1", Run("axis pad.leftX 2"));
        Assert.Contains("\"Play\"", Run("labels"));
        Assert.StartsWith("ok [", Run("sounds"));
        // This driver was created without a window, so a picture has to be refused with an error.
        Assert.Equal("error pictures need a window: run the script with --window", Run("shot a.png"));
        Assert.Equal("error no control is called Hunt", Run("click Hunt"));
        Assert.Equal("error unknown command jump", Run("jump"));
    }

    [Fact]
    public void A_click_is_refused_while_the_game_holds_the_cursor_so_it_is_neither_a_control_nor_the_action()
    {
        Run("boot");
        Assert.Equal("ok", Run("click Play"));
        Run("wait 10");
        Assert.True(driver.World!.Application.CursorLocked);
        // Kept as the whole reply text, so the comparison below needs no parsing. An unchanged
        // count shows that the refused click did not fire the weapon, and GamePaused being false
        // shows that it did not open the menu either.
        var bullets = Run("get WeaponStateController.bullets");
        Assert.Equal("error the cursor is held by the game, so no control takes a click on Menu", Run("click Menu"));
        Assert.Equal(bullets, Run("get WeaponStateController.bullets"));
        Assert.Equal("ok false", Run("get SceneController.GamePaused"));
    }

    [Fact]
    public void Audit_lists_each_missing_non_nullable_reference_of_a_created_component_and_skips_nullable_ones()
    {
        var world = GameSetup.Create(new GameOptions(Edition.Find("sevrin")!, Platform.Find("desktop")!, 1));
        // Baseline: a newly created world has nothing missing, so each entry reported later comes
        // from the assignments below.
        Assert.Equal("[]", Reports.Audit(world));
        var loader = GameSetup.Loader(world);
        loader.SplashScreen2 = null!;
        // The nullable one: it is cleared as well but must not appear in the report.
        loader.CloudDataControl = null;
        loader.SplashObj[1] = null!;
        world.FindFirst<SplashScreen>()!.m_SplashScreens[0].SplashUI = null!;
        // The order does not follow the order of clearing: SplashObj[1] is listed before
        // SplashScreen2, which was cleared first. Array elements and members of nested items are
        // reported with their full path.
        Assert.Equal("""["LoadMainLoop#0.SplashObj[1]","LoadMainLoop#0.SplashScreen2","SplashScreen#0.m_SplashScreens[0].SplashUI"]""", Reports.Audit(world));
    }

    [Fact]
    public void Census_counts_live_components_by_class_and_stats_cover_the_frames_since_the_last_call()
    {
        Run("boot");
        // The scenes loaded during start-up add their own classes; the boot scene's are counted once each.
        var census = Run("census");
        Assert.StartsWith("ok {", census);
        // The trailing comma pins the count to exactly 1, since 10 or 12 would not match.
        Assert.Contains("\"CloudDataControl\":1,", census);
        Assert.Contains("\"LoadMainLoop\":1", census);
        foreach (var one in new[] { "MainLoop", "MenuMainLoop", "GameControlScripts" })
            Assert.Contains($"\"{one}\":1", census);
        // Starts a new counting period. Without this call the frames run during boot would be
        // included and the count would not be 7.
        Run("stats");
        Run("wait 7");
        Assert.Contains("\"frames\":7,", Run("stats"));
    }
}
