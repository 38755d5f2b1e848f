namespace OrvelloApps.Carvale.Content;

/// <summary>
/// The menu-and-logic scene: the in-game controller, the scene state, the hub with the creature root, the menu
/// controller, and the three screens they drive: the main menu, the head-up display with its continue screen,
/// and the full-screen fades. Components are made in the order their creation needs: the in-game controller
/// before the scene state (which reads its edition flags), the hub before the menu (which wakes the creature sets
/// into the hub's creature root).
/// </summary>
public sealed partial class MainMenuScene : SceneDefinition
{
    public override string Name => SceneCatalogue.Logic;

    /// <summary>The menu's sounds come from a fixed seed, so every run hears the same theme.</summary>
    const int SoundSeed = 1;

    AudioClip? theme, award, hit;
    AudioClip[]? footsteps;

    /// <summary>Each part is made on its own, beside the others: the theme alone takes as long as all the rest.</summary>
    public override void Prepare() =>
        Parallel.Invoke(
            () => theme ??= SoundBank.Make("Theme", SoundSeed),
            () => award ??= SoundBank.Make("AwardFanfare", SoundSeed),
            () => hit ??= SoundBank.Make("HumanHit", SoundSeed),
            () => footsteps ??= [.. Enumerable.Range(1, SoundBank.FootstepVariants).Select(v => SoundBank.Make($"FootstepGrass{v}", SoundSeed)!)],
            () =>
            {
                if (spawnPoints == null) PrepareMapPoints();
            },
            PrepareShop, PrepareMap, PrepareRadar, PrepareMenuSounds, PreparePosters, PrepareVehicles, PrepareQuestSounds, PrepareDropSounds,
            PrepareTutorialSounds);

    public override void Build(Scene scene)
    {
        var world = scene.World;
        var texts = TextTable.For(world.Preferences.GetInt(Languages.Key));
        var theme = world.UI.Theme;

        var logic = new SceneObject(scene, "Logic");
        var main = new SceneObject("Main Loop", logic.Transform).AddComponent<MainLoop>();
        var state = new SceneObject("Scene State", logic.Transform).AddComponent<SceneController>();
        var hubObject = new SceneObject("Hub", logic.Transform) { Tag = GameControlScripts.HubTag };
        var hub = hubObject.AddComponent<GameControlScripts>();
        var animals = new SceneObject("Animals", hubObject.Transform);
        var menuObject = new SceneObject("Menu Controller", logic.Transform) { Tag = MenuMainLoop.MenuTag };
        var menu = menuObject.AddComponent<MenuMainLoop>();

        WireLogic(main, state, hub, menu, animals);
        FillSpawnTables(logic, state);
        WireRanger(scene, logic, main, state, hub, menu, animals);
        // The ranger marker that creatures, the radar and the map follow is the ranger himself, so it moves with him.
        main.Ranger = hub.RangerTransform = state.RangerTransform;

        var view = BuildMenu(scene, menu, texts, theme);
        BuildShop(scene, view.Transform, menu, texts, theme);
        BuildUpgrades(scene, view.Transform, menu, texts, theme);
        var hud = BuildHud(scene, main, texts, theme);
        BuildVehicles(scene, logic, main, state, animals, hud.Transform, texts, theme);
        BuildRifleHud(hud.Transform, main, texts, theme);
        BuildContinue(hud, main, hub, texts, theme);
        var pause = BuildPause(scene, main, state, animals, texts, theme);
        WireVehicleMarkers(main, pause);
        BuildOnline(logic, menu, main, state, view, hud, pause, texts, theme);
        BuildQuest(scene, logic, main, state, hub, pause, texts, theme);
        BuildSupplyDrop(scene, main);
        BuildTutorial(scene, main, hub, hud.Transform, texts, theme);
        BuildRadar(scene, main);
        BuildFades(scene, main, theme);
        BuildAds(scene, logic, view, main, menu, pause, texts, theme);
        WireRangerDisplay(main);
        var kit = BuildKitHud(hud.Transform, main, texts, theme);
        main.DesktopKeyWordsObj = [.. main.DesktopKeyWordsObj, .. kit.Hints];
        BuildSound(logic, main, menu, hub);
        SkyWiring.Wire(world, main, menu, hub, state);
        WireKitEnvironment(main);
        WireRifle(main);
        menu.GUIMenuViewObj = view;
        WireMenuSounds(view, pause);
        WirePadNavigation(menu, main, pause, view, texts, theme);
        BindLanguageLabels(scene, menu.LanguageChange, texts, AdScreens(world));
    }

    static void WireLogic(MainLoop main, SceneController state, GameControlScripts hub, MenuMainLoop menu, SceneObject animals)
    {
        main.OurSceneController = state;
        main.OurGameControlScripts = hub;
        main.MenuMainLoop = menu;
        main.AnimalsObj = animals;
        state.MainLoop = main;
        state.AnimalsObj = animals;
        hub.MainLoopObj = main.Object;
        hub.OurZuvoMainLoop = main;
        hub.OurSceneController = state;
        hub.AnimalsObj = animals;
        menu.MainLoop = main;
        menu.GameControlScripts = hub;
        ItemTable.Fill(main, menu, ItemTable.GroupOf(menu.World));
    }

    void BuildSound(SceneObject logic, MainLoop main, MenuMainLoop menu, GameControlScripts hub)
    {
        var music = new SceneObject("Music", logic.Transform).AddComponent<AudioSource>();
        music.Clip = theme;
        music.Loop = true;
        // The theme fades in from silence to the stored volume.
        music.Volume = 0;
        menu.MusicTheme = music;
        var listener = new SceneObject("Menu Audio Listener", logic.Transform);
        listener.AddComponent<AudioListener>();
        menu.MenuAudioListenerObj = listener;
        hub.AnimalsController = new SceneObject("Creature Footsteps", logic.Transform).AddComponent(new AnimalsController { AnimalFootsteps = footsteps ?? [] });
        var booked = new SceneObject("Award Sound", logic.Transform).AddComponent<AudioSource>();
        booked.Clip = award;
        main.XPLoadedSound = booked;
        main.HumanHitSound = new SceneObject("Hit Sound", logic.Transform).AddComponent(new AudioSource { Clip = hit });
    }
}
