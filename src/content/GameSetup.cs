namespace OrvelloApps.Carvale.Content;

/// <summary>What a run of the game is: which edition, on which platform profile, from which seed and save.</summary>
public sealed record GameOptions(Edition Edition, Platform Platform, int Seed)
{
    /// <summary>The save; null keeps saved values in memory only.</summary>
    public PreferenceStore? Preferences { get; init; }

    /// <summary>The device's local date and time at the start; null takes the engine's fixed default.</summary>
    public DateTime? Start { get; init; }
}

/// <summary>Makes a world that starts as a build of the chosen edition starts: its boot scene loaded and running.</summary>
public static class GameSetup
{
    public static World Create(GameOptions options)
    {
        // The builds that follow the preparations run once each, so their code is compiled ahead while they wait.
        CodeWarmUp.Start(typeof(GameSetup).Assembly, typeof(MainLoop).Assembly, typeof(World).Assembly);
        var world = new World(options.Seed, options.Preferences, options.Start);
        options.Platform.Apply(world.Device);
        SceneCatalogue.Register(world.Scenes, options.Edition);
        world.Scenes.Register(new BootScene(options.Edition, options.Platform));
        world.Scenes.Load(BootScene.SceneName);
        // The scenes are loaded one after another behind the splashes; their heavy making need not wait its turn.
        foreach (var name in Loader(world).SceneNames()) world.Scenes.PrepareAhead(name);
        return world;
    }

    /// <summary>The loader of a world made here.</summary>
    public static LoadMainLoop Loader(World world) =>
        world.FindFirst<LoadMainLoop>() ?? throw new InvalidOperationException("the world has no loader");

    /// <summary>Whether the start-up is over: the splash screens have been removed.</summary>
    public static bool StartUpDone(World world) => Loader(world).SplashesObj.IsDestroyed;
}
