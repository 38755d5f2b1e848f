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

    [Fact]
    public void A_television_reaches_the_other_games_from_the_options_list_where_the_deployment_names_them()
    {
        var links = new LinkAddresses(new Dictionary<string, string> { ["moreGames"] = "https://example.org/games" });
        var tv = new LogicScene(platform: "android-tv", links: links);
        tv.Step(2);
        var menu = tv.World.FindFirst<MenuMainLoop>()!;
        Assert.False(menu.GUIMoreGamesObj.ActiveSelf);
        Assert.True(menu.OptionsMoreGamesLink!.Object.ActiveSelf);

        var pad = tv.World.Input.Devices.ConnectGamepad(1, "pad");
        var nav = menu.TVControls!;
        Assert.True(nav.IsEnabled);
        menu.MainMenuController.openOptions();
        nav.OptionsAllButtonActivate();
        nav.SelectionNo = TVControls.GraphicsButton;
        void Press(PadButton button)
        {
            tv.Step(PadNavigator.RepeatFrames);
            pad.SetButton(button, true);
            tv.Step();
            pad.SetButton(button, false);
        }
        // Down past the hidden controls button to the other games, whose "A" opens their page; down again to Back.
        Press(PadButton.DPadDown);
        Assert.Equal(TVControls.MoreGames, nav.SelectionNo);
        Press(PadButton.South);
        Assert.Equal(["https://example.org/games"], tv.World.Application.OpenedLinks);
        Press(PadButton.DPadDown);
        Assert.Equal(TVControls.OptionsBack, nav.SelectionNo);

        // Without the address, or away from a television, the options list has no such button.
        Assert.False(new LogicScene(platform: "android-tv").World.FindFirst<MenuMainLoop>()!.OptionsMoreGamesLink!.Object.ActiveSelf);
        var desktop = new LogicScene(links: links);
        desktop.Step(2);
        Assert.False(desktop.World.FindFirst<MenuMainLoop>()!.OptionsMoreGamesLink!.Object.ActiveSelf);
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
