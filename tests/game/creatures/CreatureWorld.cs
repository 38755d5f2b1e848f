using OrvelloApps.Carvale.Content.Creatures;
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Tests.Game.Creatures;

/// <summary>Records the damage the in-game controller's object is sent.</summary>
public sealed class HealthLog : Component
{
    public List<int> Hits { get; } = [];

    public void HealthMinus(int damage) => Hits.Add(damage);
}

/// <summary>
/// A small flat savanna: a navigation grid, the scene state with a ring of spawn points, the hub, the in-game
/// controller, a ranger from real components, and creatures built by the content's own builder under the creature root.
/// </summary>
public sealed class CreatureWorld
{
    /// <summary>Species models take a while to loft; tests share them.</summary>
    static readonly Lazy<SpeciesParts> zebra = new(() => new SpeciesParts(Row("Zebra"), 1));
    static readonly Lazy<SpeciesParts> lion = new(() => new SpeciesParts(Row("Lion"), 1));

    public const float Half = 200;

    public World World { get; }
    public Scene Scene { get; }
    public MainLoop Main { get; }
    public HealthLog Health { get; }
    public SceneController State { get; }
    public GameControlScripts Hub { get; }
    public AIHumanCharacterController Ranger { get; }
    public GunAimer Aimer { get; }
    public WeaponStateController Weapons { get; }
    public SceneObject Animals { get; }
    public AnimalsController Steps { get; }

    public static SpeciesParts Zebra => zebra.Value;
    public static SpeciesParts Lion => lion.Value;

    /// <param name="spawnPoints">Where the spawn table's points lie; by default a ring of 24 at 120 m.</param>
    public CreatureWorld(IReadOnlyList<Vector3>? spawnPoints = null, int seed = 7)
    {
        World = new World(seed);
        var grid = new NavGrid(new Vector2(-Half, -Half), (int)(2 * Half), (int)(2 * Half), 1);
        grid.Fill((_, _) => new NavCell(0, NavArea.Land));
        World.Navigation.Grid = grid;
        Scene = World.Scenes.Create("Savanna");

        var mainObj = new SceneObject(Scene, "MainLoop");
        State = mainObj.AddComponent(new SceneController());
        Main = mainObj.AddComponent(new MainLoop { OurSceneController = State, RuvivAwardTweenGUIObj = new SceneObject(Scene, "Award") });
        Health = mainObj.AddComponent(new HealthLog());

        var ranger = new SceneObject(Scene, "Ranger");
        var mover = ranger.AddComponent(new CapsuleMover());
        Ranger = ranger.AddComponent(new AIHumanCharacterController { RangerReady = true, RangerCanRun = true, RangerOutofJeep = true });
        Aimer = ranger.AddComponent(new GunAimer());
        Weapons = ranger.AddComponent(new WeaponStateController());

        Animals = new SceneObject(Scene, "Animals");
        Steps = Animals.AddComponent(new AnimalsController());
        var points = spawnPoints ?? [.. Enumerable.Range(0, 24).Select(i => Ring(i, 24, 120))];
        State.HumanSpawnTransform = [.. points.Select((p, i) => Point($"Spawn {i}", p))];
        State.SpawnOccupied = new bool[points.Count];
        State.HumanSpawnMax = points.Count;
        State.RangerSeeDistance = 90;
        State.AnimalTooCloseDistance = 105;
        State.AnimalTooFarDistance = 165;
        State.RangerTransform = ranger.Transform;
        State.AnimalsObj = Animals;

        var hub = new SceneObject(Scene, "Hub") { Tag = AICharacterController.HubTag };
        Hub = hub.AddComponent(new GameControlScripts
        {
            OurZuvoMainLoop = Main,
            AnimalsObj = Animals,
            AnimalsController = Steps,
            OurSceneController = State,
            OurHumanAI = Ranger,
            OurHumanCharacterController = mover,
            OurGunAimer = Aimer,
            OurWeaponStateController = Weapons,
            RangerTransform = ranger.Transform,
        });
        World.FlushBirths();
    }

    public Transform RangerTransform => Ranger.Transform;

    /// <summary>A creature of that species under the creature root, its shop item owned.</summary>
    public AICharacterController Add(SpeciesParts parts, int uniqueNo)
    {
        Main.AnimalsUnlocked[parts.Row.ShopNo] = true;
        var creature = CreatureBuilder.Build(Animals.Transform, parts, uniqueNo, Steps);
        World.FlushBirths();
        return creature;
    }

    /// <summary>The messages a game start sends the creature root, in their order.</summary>
    public void StartGame()
    {
        foreach (var message in new[] { "FindTarget", "Restart", "UnPause", "StartRender" }) Animals.BroadcastMessage(message);
    }

    public void Run(int frames)
    {
        for (var i = 0; i < frames; i++) World.Step();
    }

    /// <summary>Runs until <paramref name="done"/> holds, at most <paramref name="frames"/> frames; the frames it took.</summary>
    public int RunUntil(Func<bool> done, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            if (done()) return i;
            World.Step();
        }
        Assert.Fail($"not reached within {frames} frames");
        return frames;
    }

    /// <summary>Puts the creature beside the ranger, in view, faded in and standing idle.</summary>
    public void PlaceInView(AICharacterController c, Vector3 at)
    {
        c.AnimalTransform.Position = at;
        Run(2);
        RunUntil(() => c.AnimalFadeDead >= 1, 40);
    }

    public Transform Point(string name, Vector3 at)
    {
        var t = new SceneObject(Scene, name).Transform;
        t.Position = at;
        return t;
    }

    public static Vector3 Ring(int i, int count, float radius)
    {
        var a = MathF.Tau * i / count;
        return new Vector3(MathF.Cos(a) * radius, 0, MathF.Sin(a) * radius);
    }

    static CreatureRow Row(string name) => SavannaSpecies.Rows.First(r => r.Name == name);
}
