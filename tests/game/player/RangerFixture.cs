/*
 * Wires up the world that the ranger tests run in and advances it frame by frame. The constructor
 * works in order of dependence: main loop, display, scene controller, creature root, then the
 * ranger, who is handed all of these. The properties give tests direct access to the parts, and
 * nothing moves on until a test calls Frames or Seconds.
 */
using OrvelloApps.Carvale.Content;
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Tests.Game.Player;

/// <summary>
/// A small world with the real ranger built by content: a floor, the scene state with its spawn table, the creature
/// root, and the chest's spawn points far away. The game is started as the set-up does: activate, then unpause.
/// </summary>
sealed class RangerFixture
{
    public const int FloorLayer = 8;

    public RangerFixture(int seed = 1, DateTime? date = null, Action<MainLoop>? edition = null, bool start = true)
    {
        // A fixed seed and a fixed noon start keep a run independent of the real clock.
        World = new World(seed, start: date ?? new DateTime(2026, 3, 10, 12, 0, 0));
        Scene = World.Scenes.Create("MainMenu");
        // The box is 1 m thick and centred at y -0.5, so the ground surface lies at y 0.
        Floor = Add("Floor", new Vector3(0, -0.5f, 0)).AddComponent(new BoxCollider { Size = new Vector3(400, 1, 400) });
        Floor.Object.Layer = FloorLayer;
        MainLoop = Add("MainLoop", Vector3.Zero).AddComponent(new MainLoop { SevrinGame = true });
        // The callback runs before the display and the ranger are built, so both are built from
        // the settings it leaves.
        edition?.Invoke(MainLoop);
        MainMenuScene.BuildDisplay(Scene, MainLoop);
        // Spawn points form rows of 20, 1 m apart: number 45 lands at x 5, z 2.
        var spawns = Enumerable.Range(0, SceneController.MainMapSpawnPoints).Select(i => Add($"Spawn{i}", new Vector3(i % 20, 0, i / 20)).Transform).ToArray();
        State = Add("SceneController", Vector3.Zero).AddComponent(new SceneController
        {
            MainLoop = MainLoop,
            HumanSpawnTransform = spawns,
            SpawnOccupied = new bool[spawns.Length],
        });
        MainLoop.OurSceneController = State;
        Animals = Add("Animals", Vector3.Zero);
        State.AnimalsObj = Animals;
        var chestSpots = Enumerable.Range(0, AIHumanCharacterController.ChestSpawnCount).Select(i => Add($"Chest{i}", new Vector3(150, 0, i)).Transform).ToArray();
        Parts = RangerPrefab.Build(Scene, Edition.Find("sevrin")!, new RangerNeeds(MainLoop, State, Animals, chestSpots));
        World.FlushBirths();
        // With start false the caller gets a built ranger that has not been activated, unpaused or
        // placed.
        if (!start) return;
        Ranger.Activate();
        State.GamePaused = false;
        PlaceRanger(Vector3.Zero);
    }

    public World World { get; }
    public Scene Scene { get; }
    public BoxCollider Floor { get; }
    public MainLoop MainLoop { get; }
    public SceneController State { get; }
    public SceneObject Animals { get; }
    public RangerParts Parts { get; }
    public AIHumanCharacterController Ranger => Parts.Ranger;
    public WeaponStateController Weapons => Parts.Weapons;
    public PreferenceStore Store => World.Preferences;
    public InputDevices Devices => World.Input.Devices;

    public SceneObject Add(string name, Vector3 position, Transform? parent = null)
    {
        var o = parent == null ? new SceneObject(Scene, name) : new SceneObject(name, parent);
        o.Transform.Position = position;
        return o;
    }

    /// <summary>Puts the ranger at <paramref name="feet"/>, facing +z.</summary>
    public void PlaceRanger(Vector3 feet) => Parts.Body.Transform.SetPositionAndRotation(feet, Quaternion.Identity);

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) World.Step();
    }

    /// <summary>
    /// Rounds to whole frames, so a small float error in the division cannot drop one; less than
    /// half a frame runs none.
    /// </summary>
    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds / WorldTime.FrameSeconds));
}
