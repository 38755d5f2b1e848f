using OrvelloApps.Carvale.Content;
using OrvelloApps.Carvale.Game;
using OrvelloApps.Carvale.Tests.Content.Editions;

namespace OrvelloApps.Carvale.Tests.Content.Screens;

public sealed class MainMenuSceneTests
{
    [Fact]
    public void Boots_into_the_menu_without_faults()
    {
        var world = GameSetup.Create(new GameOptions(Edition.Find("sevrin")!, Platform.Find("desktop")!, 1));
        var faults = new StringWriter();
        world.Faults.Output = faults;
        for (var i = 0; i < 900 && !GameSetup.StartUpDone(world); i++) world.Step();
        Assert.True(faults.ToString().Length == 0, faults.ToString());
    }
}
