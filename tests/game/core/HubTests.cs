/*
 * Checks how a stored language number picks a text, how the hub's label follows it, and how long
 * the health display stays up. The last two tests run on a LogicScene, changing its store or the
 * main loop's distance flags and then stepping or calling the hub directly.
 */
using OrvelloApps.Carvale.Game;
using OrvelloApps.Carvale.Tests.Content.Screens;

namespace OrvelloApps.Carvale.Tests.Game.Core;

public sealed class HubTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(8, 8)]
    [InlineData(9, 0)]
    [InlineData(-1, 0)]
    [InlineData(int.MaxValue, 0)]
    public void A_language_number_outside_0_to_8_reads_as_English(int stored, int index)
    {
        Assert.Equal(index, Languages.Index(stored));
        string[] table = ["en", "zh", "ja", "pt", "fr", "de", "it", "es", "ru"];
        Assert.Equal(table[index], Languages.Pick(table, stored));
        // With a one-entry table even the valid number 8 gives "en", so Pick also falls back when
        // the table is shorter than the index.
        Assert.Equal("en", Languages.Pick(["en"], stored));
    }

    [Fact]
    public void The_labels_follow_the_stored_language_and_unknown_label_numbers_change_nothing()
    {
        var logic = new LogicScene();
        var hub = logic.Hub;
        hub.DiedNextTimeTxtString = ["died", "死", "死", "morreu", "mort", "tot", "morto", "muerto", "мёртв"];
        logic.Store.SetInt(Languages.Key, 4);
        hub.ChangeLanguage();
        Assert.Equal("mort", hub.DiedNextTimeLabel.Text);

        logic.Store.SetInt(Languages.Key, 42);
        hub.ChangeLanguage();
        Assert.Equal("died", hub.DiedNextTimeLabel.Text);

        // A marker text separates an update that leaves the label alone from one that writes the
        // same words again.
        hub.DiedNextTimeLabel.Text = "kept";
        hub.UpdateMe(15);
        Assert.Equal("kept", hub.DiedNextTimeLabel.Text);
        hub.UpdateMe(21);
        Assert.Equal("died", hub.DiedNextTimeLabel.Text);
    }

    [Fact]
    public void The_health_display_shows_while_a_group_is_near_and_goes_125_frames_after_the_last_finding()
    {
        var logic = new LogicScene();
        var main = logic.Main;
        logic.Menu.PlayClicked();
        Assert.False(main.HealthAllObj.ActiveSelf);

        main.BeeIsTooFar[3] = false;
        logic.StepUntil(() => main.HealthAllObj.ActiveSelf, 61);
        main.BeeIsTooFar[3] = true;
        var shownFor = 0;
        // The cap of 400 ends the loop if the display never hides; the count would then differ
        // from 125.
        while (main.HealthAllObj.ActiveSelf && shownFor < 400)
        {
            logic.Step();
            shownFor++;
        }
        Assert.Equal(125, shownFor);

        main.CrocIsTooFar = false;
        logic.StepUntil(() => main.HealthAllObj.ActiveSelf, 61);
        // The crocodile is still near here, so it is the pause that hides the display, in one step
        // and without the 125-frame wait.
        main.OurSceneController.GamePaused = true;
        logic.Step();
        Assert.False(main.HealthAllObj.ActiveSelf);
    }
}
