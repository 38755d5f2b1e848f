namespace OrvelloApps.Carvale.Game;

/// <summary>The start-up routine: the edition's scenes in their fixed order, with the splash screens meanwhile.</summary>
public sealed partial class LoadMainLoop
{
    /// <summary>The whole splash group, destroyed at the end.</summary>
    public SceneObject SplashesObj;
    /// <summary>Splash 0 is shown first, splash 1 second.</summary>
    public SceneObject[] SplashObj = [];
    public SplashScreen SplashScreen1;
    public SplashScreen SplashScreen2;
    public CloudDataControl? CloudDataControl;
    /// <summary>The load operation last started.</summary>
    public SceneLoad? async;

    /// <summary>Seconds between the last shop-item scene and the clean-up.</summary>
    const float FinalWaitSeconds = 1.25f;

    protected override void FirstFrame() => StartRoutine(StartUp());

    IEnumerable<Wait?> StartUp()
    {
        var scenes = World.Scenes;
        foreach (var name in VegetationScenes()) scenes.Load(name);

        yield return Wait.Seconds(SplashScreen1.m_SplashScreens[0].m_time);

        async = scenes.LoadAsync(TreeScene);
        yield return Wait.For(async);

        SplashObj[0].SetActive(false);
        SplashObj[1].SetActive(true);
        yield return Wait.Seconds(SplashScreen2.m_SplashScreens[0].m_time);

        async = scenes.LoadAsync(EnvironmentScene());
        yield return Wait.For(async);

        // Without the fort's attackers the routine waits once more on the finished environment load.
        if (MorvidGame) async = scenes.LoadAsync("AnimalsMorvid");
        yield return Wait.For(async);

        foreach (var name in CreatureScenes())
        {
            async = scenes.LoadAsync(name);
            yield return Wait.For(async);
        }

        async = scenes.LoadAsync(MenuScene);
        async.AllowSceneActivation = false;
        while (!async.IsDone)
        {
            if (async.Progress >= 0.9f) async.AllowSceneActivation = true;
            yield return null;
        }

        foreach (var name in ItemScenes())
        {
            async = scenes.LoadAsync(name);
            yield return Wait.For(async);
        }

        yield return Wait.Seconds(FinalWaitSeconds);
        CleanUp();
    }

    void CleanUp()
    {
        World.Destroy(SplashesObj);
        foreach (var splash in SplashObj) World.Destroy(splash);
        CloudDataControl?.LoadDataObj.SetActive(false);
        World.Application.BackgroundLoadingPriority = LoadingPriority.Normal;
        World.Time.TargetFrameRate = 30;
    }

    const string MenuScene = "MainMenu";

    string TreeScene => TarvoMap ? "MainMenu - All Trees Tarvo" : "MainMenu - All Trees";

    /// <summary>Every scene the start-up loads, in its order.</summary>
    public IEnumerable<string> SceneNames()
    {
        foreach (var name in VegetationScenes()) yield return name;
        yield return TreeScene;
        yield return EnvironmentScene();
        if (MorvidGame) yield return "AnimalsMorvid";
        foreach (var name in CreatureScenes()) yield return name;
        yield return MenuScene;
        foreach (var name in ItemScenes()) yield return name;
    }

    /// <summary>The plain loads of step one: plants, trees, and on the Tarvo map its tutorial ground.</summary>
    public IEnumerable<string> VegetationScenes()
    {
        yield return "MainMenu - Plants";
        yield return "MainMenu - Trees";
        if (TarvoMap) yield return "Tutorial - Tarvo";
        yield return TarvoMap ? "MainMenu - All Plants Tarvo" : "MainMenu - All Plants";
    }

    public string EnvironmentScene() => MorvidGame ? "Scene Morvid" : TarvoMap ? "Scene Tarvo" : "Scene";

    /// <summary>The creature scenes after the fort's own, in the order the edition's flags call them.</summary>
    public IEnumerable<string> CreatureScenes()
    {
        if (SevrinGame)
        {
            yield return "AnimalsPersk";
            yield return "AnimalsOlvane";
            yield return "AnimalsDrask";
        }
        if (QuendalHuntGame || MorvidQuendalGame) yield return "AnimalsQuendal";
        if (OlvaneGame || MorvidOlvaneGame) yield return "AnimalsOlvane";
        if (PerskGame || MorvidPerskGame) yield return "AnimalsPersk";
        if (ZuvoPerskGame || MorvidZuvoGame || DraskPerskGame) yield return "AnimalsDrask";
        if (PerskTarvoGame) yield return "AnimalsPersk";
    }

    /// <summary>The shop-item scenes, loaded once the menu-and-logic scene is up.</summary>
    public IEnumerable<string> ItemScenes()
    {
        if (QuendalHuntGame || MorvidQuendalGame) yield return "ItemsQuendalItems";
        if (OlvaneGame || MorvidOlvaneGame) yield return "ItemsOlvane";
        if (PerskGame || MorvidPerskGame) yield return "ItemsPerskItems";
        if (ZuvoPerskGame || MorvidZuvoGame || DraskPerskGame) yield return "ItemsZuvoItems";
        if (PerskTarvoGame) yield return "ItemsPerskItems";
        if (SevrinGame) yield return "ItemsSevrinItems";
    }
}
