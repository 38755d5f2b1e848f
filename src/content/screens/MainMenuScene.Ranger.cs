namespace OrvelloApps.Carvale.Content;

/// <summary>The ranger and his camera, built by the ranger's own content and wired into the hub, the controllers and the display.</summary>
public sealed partial class MainMenuScene
{
    Vector3[]? spawnPoints, chestPoints;

    void PrepareMapPoints() => (spawnPoints, chestPoints) = MapPoints.Island(SceneController.MainMapSpawnPoints, AIHumanCharacterController.ChestSpawnCount);

    /// <summary>The edition the loader's flags make; a logic scene started on its own is Sevrin.</summary>
    static Edition EditionOf(World world)
    {
        var loader = world.FindWithTag(BootScene.LoaderTag)?.GetComponent<LoadMainLoop>();
        if (loader == null) return Edition.Find(Edition.DefaultName)!;
        return Edition.All.FirstOrDefault(e => SameEdition(e, loader)) ?? Edition.Find(Edition.DefaultName)!;
    }

    static bool SameEdition(Edition edition, LoadMainLoop loader)
    {
        var probe = new LoadMainLoop();
        edition.SetFlags(probe);
        return probe.SameEditionAs(loader);
    }

    /// <summary>
    /// The scene state's spawn tables: the main map's own, grouped by area, when it is loaded; a logic scene
    /// started on its own gets points over the whole island, which every creature range spans.
    /// </summary>
    void FillSpawnTables(SceneObject logic, SceneController state)
    {
        if (IslandWiring.Environment(logic.World) != null)
        {
            IslandWiring.FillSceneState(state, logic.World);
            return;
        }
        var holder = new SceneObject("Spawn Points", logic.Transform);
        var points = spawnPoints!.Select((p, i) =>
        {
            var point = new SceneObject($"Spawn {i}", holder.Transform).Transform;
            point.Position = p;
            return point;
        }).ToArray();
        state.HumanSpawnTransform = points;
        state.PerskSpawnTransform = [.. points];
        state.ZuvoSpawnTransform = [.. points];
        state.OlvaneSpawnTransform = [.. points];
        state.CanyonSpawnTransform = [.. points];
        state.PerskTarvoSpawnTransform = points[..SceneController.TarvoSpawnPoints];
        state.SpawnOccupied = new bool[points.Length];
        state.ZuvoLocalSpawnMax = points.Length;
        (state.PerskSpawnMin, state.PerskSpawnMax) = (0, points.Length);
        (state.ZuvoSpawnMin, state.ZuvoSpawnMax) = (0, points.Length);
        (state.OlvaneSpawnMin, state.OlvaneSpawnMax) = (0, points.Length);
        (state.CrocSpawnMin, state.CrocSpawnMax) = (0, points.Length);
        (state.MorvidPerskSpawnMin, state.MorvidPerskSpawnMax) = (0, points.Length);
    }

    Transform[] ChestPlaces(SceneObject logic)
    {
        if (IslandWiring.Finds(logic.World).chestPlaces is { Length: > 0 } places) return places;
        var holder = new SceneObject("Chest Places", logic.Transform);
        return [.. chestPoints!.Select((p, i) =>
        {
            var place = new SceneObject($"Chest {i}", holder.Transform).Transform;
            place.Position = p;
            return place;
        })];
    }

    void WireRanger(Scene scene, SceneObject logic, MainLoop main, SceneController state, GameControlScripts hub, MenuMainLoop menu, SceneObject animals)
    {
        var parts = RangerPrefab.Build(scene, EditionOf(scene.World), new RangerNeeds(main, state, animals, ChestPlaces(logic), menu, SoundSeed));
        hub.OurHumanAI = main.OurHumanAI = parts.Ranger;
        hub.OurWeaponStateController = main.OurWeaponStateController = parts.Weapons;
        hub.OurGunAimer = parts.Aimer;
        hub.OurHumanCharacterController = parts.Capsule;
        main.OurShooterGameCamera = parts.CameraRig;
        main.OurCamera = parts.Camera;
        main.GameCameraObj = parts.Camera.Object;
        main.GameAudioListener = parts.Camera.GetComponent<AudioListener>();
        main.HumanObj = parts.Body;
        main.OurRagdollInstantiator = parts.Body.GetComponentInChildren<RagdollInstantiator>(includeHidden: true);
        WireSlotSites(scene.World, parts.Ranger);
        // The menu's own camera shows the world until the first game starts.
        parts.Camera.IsEnabled = false;
    }

    /// <summary>For each pick-up slot of the main map, the site it lies in; the slot objects themselves the in-game controller copies.</summary>
    static void WireSlotSites(World world, AIHumanCharacterController r)
    {
        foreach (var (supply, kind, sites) in new (Supply, SiteKind, int[])[]
        {
            (Supply.GunClip, SiteKind.Shack, r.ShackGunClipTentNo),
            (Supply.GasCan, SiteKind.Shack, r.ShackGasCanTentNo),
            (Supply.MediKit, SiteKind.Shack, r.ShackMediKitTentNo),
            (Supply.QuestScroll, SiteKind.Shack, r.ShackQuestScrollTentNo),
            (Supply.GunClip, SiteKind.Tent, r.SupplyTentGunClipTentNo),
            (Supply.GasCan, SiteKind.Tent, r.SupplyTentGasCanTentNo),
            (Supply.MediKit, SiteKind.Tent, r.SupplyTentMediKitTentNo),
            (Supply.QuestScroll, SiteKind.Tent, r.SupplyTentQuestScrollTentNo),
        })
        {
            var found = IslandWiring.SlotSites(world, supply, kind);
            Array.Copy(found, sites, Math.Min(found.Length, sites.Length));
        }
    }

    /// <summary>The ranger's display references: his supply labels, the death's overlays and the touch controls.</summary>
    static void WireRangerDisplay(MainLoop main)
    {
        if (main.OurHumanAI is not { } ranger) return;
        ranger.GunClipsNoLabel = main.GunClipsNoLabel;
        ranger.GasCansNoLabel = main.GasCansNoLabel;
        ranger.MediKitsNoLabel = main.MediKitsNoLabel;
        ranger.BloodSlashGUIObj = main.BloodSlashGUIObj;
        ranger.BloodSplashGUIObj = main.BloodSplashGUIObj;
        ranger.GunFireGUIObj = main.FireButtonObj;
        var crosshair = main.CanvasGUIObj.Transform.Find(CrosshairName)!.Object;
        ranger.GunAimGUIObj = crosshair;
        if (main.OurWeaponStateController != null) main.OurWeaponStateController.GunAimTarget = crosshair;
        ranger.JoystickGUIObj = main.LeftJoystickObj;
        ranger.JoystickRightGUIObj = main.RightJoystickObj;
        ranger.PauseGUIObj = main.PauseButtonObj;
        if (main.OurWeaponStateController != null) main.OurWeaponStateController.GunClipsNoLabel = main.GunClipsNoLabel;
    }
}
