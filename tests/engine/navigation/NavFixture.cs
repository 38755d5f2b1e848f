namespace OrvelloApps.Carvale.Tests.Engine.Navigation;

/// <summary>A world with a navigation grid of 1 m cells whose corner is at the origin, and a way to add agents to it.</summary>
sealed class NavFixture
{
    public NavFixture(NavGrid grid)
    {
        Scene = World.Scenes.Create("nav");
        World.Navigation.Grid = grid;
    }

    public World World { get; } = new(1);
    public Scene Scene { get; }
    public NavGrid Grid => World.Navigation.Grid!;

    /// <summary>Flat land everywhere, with the cells <paramref name="area"/> gives (by cell) where it gives one.</summary>
    public static NavGrid Plain(int width, int depth, Func<int, int, NavArea>? area = null, Func<float, float, float>? height = null)
    {
        var grid = new NavGrid(Vector2.Zero, width, depth);
        grid.Fill((x, z) => new NavCell(height?.Invoke(x, z) ?? 0, area?.Invoke((int)x, (int)z) ?? NavArea.Land));
        return grid;
    }

    public NavAgent Agent(float x, float z, Action<NavAgent>? setUp = null)
    {
        var o = new SceneObject(Scene, "agent");
        o.Transform.Position = new Vector3(x, 0, z);
        var agent = o.AddComponent(new NavAgent());
        setUp?.Invoke(agent);
        World.FlushBirths();
        return agent;
    }

    /// <summary>Steps frames, calling <paramref name="each"/> after each, until it returns true or the frames run out.</summary>
    public int RunUntil(int frames, Func<bool> done)
    {
        for (var i = 1; i <= frames; i++)
        {
            World.Step();
            if (done()) return i;
        }
        return -1;
    }

    public void Run(int frames, Action? each = null)
    {
        for (var i = 0; i < frames; i++)
        {
            World.Step();
            each?.Invoke();
        }
    }

    public static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z));

    /// <summary>Whether an agent's object stands on a cell it may enter.</summary>
    public bool OnItsGround(NavAgent agent) => Grid.IsWalkable(agent.Transform.Position, agent.AreaMask);
}
