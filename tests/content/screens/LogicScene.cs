using OrvelloApps.Carvale.Content;
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Tests.Content.Screens;

/// <summary>Records the creature messages that reach the creature root.</summary>
public sealed class CreatureProbe : Component
{
    public List<string> Heard = [];

    public void FindTarget() => Heard.Add(nameof(FindTarget));
    public void Restart() => Heard.Add(nameof(Restart));
    public void UnPause() => Heard.Add(nameof(UnPause));
    public void StartRender() => Heard.Add(nameof(StartRender));
    public void MakePause(int no) => Heard.Add($"{nameof(MakePause)} {no}");
}

/// <summary>
/// The real menu-and-logic scene beside a loader of the chosen edition and platform, with a probe under the
/// creature root. The loader is kept from starting its own start-up, so only the logic scene loads.
/// </summary>
public sealed class LogicScene
{
    /// <summary>One definition for every test, so its sounds are made once.</summary>
    static readonly MainMenuScene Definition = new();

    public World World { get; }
    public MainLoop Main { get; }
    public MenuMainLoop Menu { get; }
    public GameControlScripts Hub { get; }
    public CreatureProbe Creatures { get; }
    public PreferenceStore Store => World.Preferences;

    /// <summary>The local ad service, when the scene was made with one.</summary>
    public LocalAds? Ads { get; }

    public LogicScene(string edition = "sevrin", string platform = "desktop", PreferenceStore? store = null, LinkAddresses? links = null,
        bool localAds = false, AdKeys? adKeys = null, params string[] creatureSets)
    {
        World = new World(7, store);
        if (links != null) World.Services.Set(links);
        if (adKeys != null) World.Services.Set(adKeys);
        World.Faults.Output = TextWriter.Null;
        Platform.Find(platform)!.Apply(World.Device);
        var boot = World.Scenes.Create(BootScene.SceneName);
        var loaderObject = new SceneObject(boot, "Loader") { Tag = BootScene.LoaderTag };
        var loader = loaderObject.AddComponent<LoadMainLoop>();
        loader.IsEnabled = false;
        Edition.Find(edition)!.SetFlags(loader);
        Platform.Find(platform)!.SetFlags(loader);
        if (localAds) Ads = LocalAdsScreen.Build(boot, windowsStore: loader.Win10Version);
        World.FlushBirths();
        foreach (var name in creatureSets)
        {
            World.Scenes.Register(new CreatureSetScene(name));
            World.Scenes.Load(name);
        }
        World.Scenes.Register(Definition);
        World.Scenes.Load(SceneCatalogue.Logic);
        Main = World.FindFirst<MainLoop>()!;
        Menu = World.FindFirst<MenuMainLoop>()!;
        Hub = World.FindFirst<GameControlScripts>()!;
        Creatures = new SceneObject("Probe", Main.AnimalsObj.Transform).AddComponent<CreatureProbe>();
        World.FlushBirths();
        Step();
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) World.Step();
    }

    /// <summary>Runs frames until the condition holds, at most <paramref name="limit"/>.</summary>
    public void StepUntil(Func<bool> condition, int limit = 300)
    {
        for (var i = 0; i < limit && !condition(); i++) World.Step();
        Assert.True(condition(), "the condition did not come true in time");
    }

    public List<string> Faults() => World.Faults.TakeRecent();
}
