/*
 * Checks which message text is picked for a stored language and number, and how the number moves
 * on. GiveMessages fills only languages 0 and 4, which lets the tests tell a language without
 * messages from a number outside the table. The menu test goes through LogicScene and a click on
 * play, while the bottle test uses WithMessages and lets the ranger find the bottle.
 */
using OrvelloApps.Carvale.Game;
using OrvelloApps.Carvale.Tests.Content.Screens;

namespace OrvelloApps.Carvale.Tests.Game.Player;

/// <summary>The share messages the menu and the daily bottle show, by the stored language and message number.</summary>
public sealed class ShareMessageTests
{
    /// <summary>A ranger with the messages below, in the stored language.</summary>
    static RangerFixture WithMessages(int language)
    {
        var f = new RangerFixture();
        GiveMessages(f.Ranger);
        // The language is stored after the ranger has started, so the bottle test depends on it
        // being read later than activation.
        f.Store.SetInt(Languages.Key, language);
        return f;
    }

    /// <summary>Fifteen messages in English ("en 0" .. "en 14") and in French ("fr 0" ..), none in the other languages.</summary>
    static void GiveMessages(AIHumanCharacterController ranger)
    {
        (ranger.PostMessages1String, ranger.PostMessages2String, ranger.PostMessages3String) = ([], [], []);
        (ranger.PostMessages5String, ranger.PostMessages6String, ranger.PostMessages7String, ranger.PostMessages8String) = ([], [], [], []);
        ranger.PostMessages0String = [.. Enumerable.Range(0, MainLoop.ShareMessages).Select(i => $"en {i}")];
        ranger.PostMessages4String = [.. Enumerable.Range(0, MainLoop.ShareMessages).Select(i => $"fr {i}")];
    }

    [Theory]
    [InlineData(0, 3, "en 3", 4)]
    [InlineData(4, 3, "fr 3", 4)]
    [InlineData(4, 14, "fr 14", 0)]
    [InlineData(9, 2, "en 2", 3)]
    [InlineData(-1, 2, "en 2", 3)]
    [InlineData(5, 2, "", 3)]
    [InlineData(0, 20, "", 0)]
    [InlineData(0, -5, "", 0)]
    public void A_game_start_gives_the_menu_the_stored_message_in_the_stored_language_then_moves_on_to_the_next(int language, int stored, string shown, int next)
    {
        var logic = new LogicScene();
        GiveMessages(logic.Main.OurHumanAI!);
        logic.Store.SetInt(Languages.Key, language);
        logic.Store.SetInt(MainLoop.MenuTweetKey, stored);
        // Language 5 exists but has no messages, so it shows nothing and still moves from 2 to 3.
        // Languages 9 and -1 fall back to English. Message 14 is the last and wraps to 0, and the
        // numbers 20 and -5 show nothing and restart at 0.
        logic.Menu.PlayClicked();

        Assert.Equal(shown, logic.Main.TweetMessageString);
        Assert.Equal(next, logic.Main.MenuTweetNo);
        Assert.Equal(next, logic.Store.GetInt(MainLoop.MenuTweetKey));
        Assert.Empty(logic.Faults());
    }

    [Theory]
    [InlineData(4, "fr 6 Carvale")]
    [InlineData(9, "en 6 Carvale")]
    [InlineData(-3, "en 6 Carvale")]
    public void The_bottle_s_scroll_shows_its_message_and_a_language_out_of_range_reads_as_english(int language, string shown)
    {
        var f = WithMessages(language);
        var r = f.Ranger;
        r.TweetMessageLabel = f.Add("Message", Vector3.Zero).AddComponent<Label>();
        r.TweetAppNameString = "Carvale";
        r.TweetMessageNo = 6;
        r.BottleObj.SetActive(true);
        // One metre is near enough for the next frame to count the bottle as found, which also
        // pauses the game.
        r.BottleTransform.Position = r.Ranger.Position + new Vector3(1, 0, 0);
        f.Frames(1);

        Assert.True(r.BottleFound);
        Assert.True(f.State.GamePaused);
        // The label joins message and app name with a space: number 6 in language 4 gives "fr 6"
        // and then "Carvale".
        Assert.Equal(shown, r.TweetMessageLabel.Text);
    }
}
