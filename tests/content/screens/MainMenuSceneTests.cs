using OrvelloApps.Carvale.Content;
using OrvelloApps.Carvale.Game;
using OrvelloApps.Carvale.Tests.Content.Editions;

namespace OrvelloApps.Carvale.Tests.Content.Screens;

public sealed class MainMenuSceneTests
{
    [Fact]
    public void The_menu_wakes_the_creature_sets_into_the_hub_and_shows_over_the_paused_world()
    {
        var logic = new LogicScene("persk-tarvo", creatureSets: "AnimalsPersk");
        logic.Step();

        var root = logic.World.FindWithTag(SceneCatalogue.CreatureTag)!;
        Assert.Same(logic.Main.AnimalsObj.Transform, root.Transform.Parent);
        Assert.True(root.Transform.Find(CreatureSetScene.SetName)!.Object.ActiveInHierarchy);
        Assert.Null(logic.World.Scenes.Get("AnimalsPersk"));
        // The in-game controller is created before the scene state, which reads its Tarvo flag.
        Assert.True(logic.Main.PerskTarvoGame);
        Assert.Equal(SceneController.TarvoSpawnPoints, logic.Main.OurSceneController.HumanSpawnMax);

        Assert.True(logic.Menu.MenuScreen);
        Assert.True(logic.Menu.GUIMenuViewObj.ActiveInHierarchy);
        Assert.False(logic.Main.CanvasGUIObj.ActiveSelf);
        Assert.True(logic.Main.OurSceneController.GamePaused);
        Assert.True(logic.Hub.InMenu);
        Assert.Empty(logic.Faults());
    }

    [Fact]
    public void A_whole_start_up_reaches_the_menu_without_faults_and_the_desktop_build_offers_quit()
    {
        var world = StartUpOrderTests.Boot("sevrin");
        Assert.Empty(world.Faults.Recent);
        var menu = world.FindFirst<MenuMainLoop>()!;
        Assert.True(menu.GUIQuitViewObj.ActiveInHierarchy);
        Assert.False(menu.GUIWebGLFullScreenViewObj.ActiveSelf);
    }

    [Fact]
    public void Link_buttons_open_only_web_addresses_and_hide_without_one()
    {
        var links = new LinkAddresses(new Dictionary<string, string>
        {
            ["moreGames"] = "https://example.org/games",
            ["rateMe"] = "javascript:alert(1)",
            ["social"] = "file:///etc/passwd",
        });
        var logic = new LogicScene(links: links);
        var optionsLink = logic.World.FindFirst<MenuMainLoop>()!.OptionsMoreGamesLink;
        var buttons = logic.World.FindAll<LinkButton>().Where(b => b != optionsLink).ToDictionary(b => b.LinkName);
        Assert.True(buttons["moreGames"].Object.ActiveSelf);
        Assert.False(buttons["rateMe"].Object.ActiveSelf);
        Assert.False(buttons["social"].Object.ActiveSelf);
        buttons["moreGames"].Button.Submit();
        Assert.Equal(["https://example.org/games"], logic.World.Application.OpenedLinks);

        var unset = new LogicScene();
        Assert.All(unset.World.FindAll<LinkButton>(), b => Assert.False(b.Object.ActiveSelf));
    }

    /// <summary>A television's menu on its options list, with a controller plugged in.</summary>
    static (LogicScene Tv, TVControls Nav, Action<PadButton> Press) TelevisionOptions(LinkAddresses? links = null)
    {
        var tv = new LogicScene(platform: "android-tv", links: links);
        tv.Step(2);
        var pad = tv.World.Input.Devices.ConnectGamepad(1, "pad");
        var nav = tv.Menu.TVControls!;
        Assert.True(nav.IsEnabled);
        tv.Menu.MainMenuController.openOptions();
        nav.OptionsAllButtonActivate();
        void Press(PadButton button)
        {
            tv.Step(PadNavigator.RepeatFrames);
            pad.SetButton(button, true);
            tv.Step();
            pad.SetButton(button, false);
        }
        return (tv, nav, Press);
    }

    /// <summary>How far down the options list the button of that caption stands.</summary>
    static float OptionsRowTop(LogicScene scene, string captionKey)
    {
        var caption = TextTable.For(Languages.English)[captionKey];
        var button = scene.Menu.MainMenuController.MainOptionsPanel.GetComponentsInChildren<Button>(includeHidden: true)
            .Single(b => b.Object.GetComponentInChildren<Label>(includeHidden: true)!.Text == caption);
        return button.UiTransform.AnchoredPosition.Y;
    }

    [Fact]
    public void A_television_reaches_the_other_games_from_the_options_list_where_the_deployment_names_them()
    {
        var (tv, nav, press) = TelevisionOptions(new LinkAddresses(new Dictionary<string, string> { ["moreGames"] = "https://example.org/games" }));
        Assert.False(tv.Menu.GUIMoreGamesObj.ActiveSelf);
        Assert.Equal(TVControls.ControlsButton, nav.SelectionNo);
        // Up from Controls to the other games, whose "A" opens their page; down through the list to Back.
        press(PadButton.DPadUp);
        Assert.Equal(TVControls.MoreGames, nav.SelectionNo);
        press(PadButton.South);
        Assert.Equal(["https://example.org/games"], tv.World.Application.OpenedLinks);
        foreach (var code in new[] { TVControls.ControlsButton, TVControls.GraphicsButton, TVControls.OptionsBack, TVControls.OptionsBack })
        {
            press(PadButton.DPadDown);
            Assert.Equal(code, nav.SelectionNo);
        }

        // Without the address Up stops at Controls, which heads the list where the other games stood; away from a
        // television the options have no such button.
        var (bareTv, bare, pressBare) = TelevisionOptions();
        pressBare(PadButton.DPadUp);
        Assert.Equal(TVControls.ControlsButton, bare.SelectionNo);
        Assert.Equal(OptionsRowTop(tv, "Menu.MoreGames"), OptionsRowTop(bareTv, "Options.Controls"));
        Assert.Null(new LogicScene(links: tv.World.Services.Get<LinkAddresses>()).Menu.OptionsMoreGamesLink);
    }

    [Fact]
    public void The_televisions_controls_page_steps_the_aim_and_passes_over_what_is_hidden()
    {
        var (tv, nav, press) = TelevisionOptions();
        // The "A" that opens the page does not press its first entry, and the sensitivity slides by the stick.
        press(PadButton.South);
        Assert.True(nav.TVOptionControlsScreen);
        Assert.True(tv.Menu.MainMenuController.ControlsPanel.ActiveSelf);
        Assert.Equal(TVControls.Sensitivity, nav.SelectionNo);
        var sensitivity = tv.Menu.SensitivityNo;
        press(PadButton.DPadRight);
        Assert.Equal(sensitivity + TVControls.SensitivityStep, tv.Menu.SensitivityNo, 5);

        // Down the page to the tutorial, left to Back and right again; "A" on key hints switches them off.
        (PadButton Press, int To)[] walk =
        [
            (PadButton.DPadDown, TVControls.InvertY), (PadButton.DPadDown, TVControls.KeyHints), (PadButton.DPadDown, TVControls.PlayTutorial),
            (PadButton.DPadLeft, TVControls.ControlsBack), (PadButton.DPadRight, TVControls.PlayTutorial), (PadButton.DPadUp, TVControls.KeyHints),
        ];
        foreach (var (button, to) in walk)
        {
            press(button);
            Assert.Equal(to, nav.SelectionNo);
        }
        press(PadButton.South);
        Assert.False(tv.Menu.KeysCheckbox.IsOn);

        // Without the key hints and the tutorial (as over a running game) Down from invert Y stays, and Back's
        // Right and Up both go to the sensitivity.
        tv.Menu.KeysCheckboxObj.SetActive(false);
        tv.Menu.GUIPlayTutorialViewObj.SetActive(false);
        nav.OptionsControlsButtonActivate();
        foreach (var (button, to) in new[] { (PadButton.DPadDown, TVControls.InvertY), (PadButton.DPadDown, TVControls.InvertY),
            (PadButton.DPadLeft, TVControls.ControlsBack), (PadButton.DPadRight, TVControls.Sensitivity) })
        {
            press(button);
            Assert.Equal(to, nav.SelectionNo);
        }

        // "B" goes back to the list, on Controls, and "B" again to Play.
        press(PadButton.East);
        Assert.True(nav.TVAllOptionScreen);
        Assert.Equal(TVControls.ControlsButton, nav.SelectionNo);
        press(PadButton.East);
        Assert.True(nav.TVMenuScreen);
        Assert.Equal(TVControls.Play, nav.SelectionNo);
        Assert.Empty(tv.Faults());
    }

    [Fact]
    public void Each_language_reads_its_own_table_and_a_number_outside_the_nine_reads_English()
    {
        Assert.Equal("Play", TextTable.For(Languages.English)["Menu.Play"]);
        Assert.Equal("Spielen", TextTable.For(5)["Menu.Play"]);
        Assert.Equal("开始游戏", TextTable.For(1)["Menu.Play"]);
        Assert.Equal("Play", TextTable.For(12)["Menu.Play"]);
        Assert.Equal(Languages.Count, TextTable.AllLanguages("Continue.Home").Length);
        Assert.Throws<FormatException>(() => TextTable.Parse("no equals sign"));
    }
}
