/*
 * Gives the physics tests a fresh World with one scene, and short ways to fill it. Objects are
 * added first, then Start or Run flushes the world's births, and only then do the tests step it or
 * query it. Terrain and Wall make colliders without a RigidBody, while Box adds one. Listener is a
 * component that turns the hooks it gets into text, so a test can compare a whole history of
 * events with an expected list.
 */
namespace OrvelloApps.Carvale.Tests.Engine.Physics;

/// <summary>A world with one scene and helpers to put bodies, colliders and ground in it.</summary>
internal sealed class PhysicsRig
{
    public PhysicsRig(int seed = 1)
    {
        World = new World(seed);
        Scene = World.Scenes.Create("physics");
    }

    public World World { get; }
    public Scene Scene { get; }
    public PhysicsWorld Physics => World.Physics;

    /// <summary>
    /// The position is set through Transform.Position after the parent is known. It is a world
    /// position, not an offset: a head added at (0, 1.8, 6.2) under a creature at (0, 1, 5) is
    /// found by rays at z = 6.2.
    /// </summary>
    public SceneObject Add(string name, Vector3 position, Transform? parent = null)
    {
        var o = parent == null ? new SceneObject(Scene, name) : new SceneObject(name, parent);
        o.Transform.Position = position;
        return o;
    }

    public (SceneObject Object, RigidBody Body, BoxCollider Box) Box(string name, Vector3 position, Vector3? size = null, float mass = 1)
    {
        var o = Add(name, position);
        var box = o.AddComponent(new BoxCollider { Size = size ?? Vector3.One });
        var body = o.AddComponent(new RigidBody { Mass = mass });
        return (o, body, box);
    }

    public BoxCollider Wall(string name, Vector3 position, Vector3 size, Quaternion? rotation = null)
    {
        var o = Add(name, position);
        if (rotation is { } r) o.Transform.Rotation = r;
        return o.AddComponent(new BoxCollider { Size = size });
    }

    /// <summary>A square of terrain <paramref name="cells"/> × <paramref name="cells"/> cells of <paramref name="cellSize"/> metres, centred on the origin, at the height <paramref name="height"/> gives.</summary>
    public MeshCollider Terrain(int cells = 20, float cellSize = 1, Func<float, float, float>? height = null)
    {
        var o = Add("Terrain", Vector3.Zero);
        return o.AddComponent(new MeshCollider { Mesh = Grid(cells, cellSize, height ?? ((_, _) => 0)) });
    }

    /// <summary>A grid mesh whose triangles face up (their corners run clockwise seen from above).</summary>
    public static Mesh Grid(int cells, float cellSize, Func<float, float, float> height)
    {
        // One more point than cells along each side, since neighbouring cells share their corners.
        var n = cells + 1;
        var half = cells * cellSize / 2;
        var positions = new Vector3[n * n];
        for (var j = 0; j < n; j++)
            for (var i = 0; i < n; i++)
            {
                var x = i * cellSize - half;
                var z = j * cellSize - half;
                positions[j * n + i] = new Vector3(x, height(x, z), z);
            }
        var indices = new int[cells * cells * 6];
        var k = 0;
        for (var j = 0; j < cells; j++)
            for (var i = 0; i < cells; i++)
            {
                // Points are stored row by row along x, so the next row in z is n further on. A
                // single cell has n = 2 and corners 0, 1, 2, 3, which gives the triangles (0, 2,
                // 1) and (1, 2, 3).
                var p00 = j * n + i;
                var p10 = p00 + 1;
                var p01 = p00 + n;
                var p11 = p01 + 1;
                (indices[k], indices[k + 1], indices[k + 2]) = (p00, p01, p10);
                (indices[k + 3], indices[k + 4], indices[k + 5]) = (p10, p01, p11);
                k += 6;
            }
        var mesh = new Mesh { Name = "grid", Positions = positions, Indices = indices };
        // Called once both arrays are in place, so that whatever it refreshes sees the finished
        // mesh.
        mesh.Changed();
        return mesh;
    }

    public void Start() => World.FlushBirths();

    public void Run(float seconds)
    {
        World.FlushBirths();
        // Rounds to the nearest frame, so a small float error in the division does not cost a
        // frame.
        var frames = (int)MathF.Round(seconds / WorldTime.FrameSeconds);
        for (var i = 0; i < frames; i++) World.Step();
    }
}

/// <summary>Writes down the contact and trigger hooks it receives.</summary>
internal sealed class Listener : Component
{
    /// <summary>
    /// Entries are in order of arrival and name only the other object, so objects in one test need
    /// distinct names to be told apart.
    /// </summary>
    public readonly List<string> Log = [];
    public readonly List<Contact> Contacts = [];

    protected override void ContactBegan(Contact contact)
    {
        Log.Add($"began {contact.Other.Object.Name}");
        Contacts.Add(contact);
    }

    protected override void ContactEnded(Contact contact) => Log.Add($"ended {contact.Other.Object.Name}");
    protected override void TriggerEntered(Collider other) => Log.Add($"entered {other.Object.Name}");
    protected override void TriggerExited(Collider other) => Log.Add($"exited {other.Object.Name}");
}
