using OrvelloApps.Carvale.Content;
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Tests.Content.Screens;

/// <summary>The television menu's own language list, turned by the remote's up and down.</summary>
public sealed class MenuLanguageTests
{
    static (LogicScene Tv, TVControls Nav, Func<PadButton, int, int> Hold) OnTheList()
    {
        var tv = new LogicScene(platform: "android-tv");
        tv.Step(2);
        var pad = tv.World.Input.Devices.ConnectGamepad(1, "pad");
        var nav = tv.Menu.TVControls!;
        // Holds a button for some frames; gives how many times the language changed meanwhile.
        int Hold(PadButton button, int frames)
        {
            var changes = 0;
            var last = tv.Menu.LanguageChange.LanguageNo;
            pad.SetButton(button, true);
            for (var i = 0; i < frames; i++)
            {
                tv.Step();
                if (tv.Menu.LanguageChange.LanguageNo != last) (changes, last) = (changes + 1, tv.Menu.LanguageChange.LanguageNo);
            }
            pad.SetButton(button, false);
            tv.Step(PadNavigator.RepeatFrames);
            return changes;
        }
        // From Play to the upgrades button, and under it to the list.
        Hold(PadButton.DPadRight, 1);
        Hold(PadButton.DPadDown, 1);
        Assert.Equal(TVControls.Language, nav.SelectionNo);
        return (tv, nav, Hold);
    }

    [Fact]
    public void Up_and_down_change_the_language_within_the_nine_and_A_goes_back_to_Play()
    {
        var (tv, nav, hold) = OnTheList();
        var list = nav.MenuLangaugeDropdown!;
        Assert.True(list.Object.ActiveSelf);
        Assert.True(list.IsExpanded);
        Assert.Equal(0, tv.Menu.LanguageChange.LanguageNo);
        Assert.Equal(0, hold(PadButton.DPadUp, 1));

        // Held, the stick changes it once per repeat delay, and stops at the last language.
        Assert.Equal(3, hold(PadButton.DPadDown, 3 * PadNavigator.RepeatFrames));
        Assert.Equal(5, hold(PadButton.DPadDown, 20 * PadNavigator.RepeatFrames));
        Assert.Equal(8, tv.Menu.LanguageChange.LanguageNo);
        Assert.Equal(8, tv.Store.GetInt(Languages.Key));
        Assert.Equal(8, tv.Menu.LanguageChange.myDropdown.Value);
        Assert.True(list.IsExpanded);
        Assert.Contains(tv.World.FindAll<Label>(), l => l.Text == TextTable.For(8)["Menu.Play"]);

        hold(PadButton.South, 1);
        Assert.Equal(TVControls.Play, nav.SelectionNo);
        Assert.False(list.IsExpanded);
        Assert.True(tv.Main.InMenu, "the press that came back to Play starts no game");
    }

    [Fact]
    public void Away_from_a_television_the_menu_has_no_list_of_its_own()
    {
        var desktop = new LogicScene();
        desktop.Step(2);
        Assert.False(desktop.Menu.TVControls!.MenuLangaugeDropdown!.Object.ActiveSelf);
    }
}
