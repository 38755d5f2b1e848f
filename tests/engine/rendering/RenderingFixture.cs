namespace OrvelloApps.Carvale.Tests.Engine.Rendering;

/// <summary>A running world with a camera at the origin looking along +z, and helpers to place boxes.</summary>
sealed class RenderingFixture
{
    public RenderingFixture()
    {
        World = new World(3);
        Scene = World.Scenes.Create("test");
        var eye = new SceneObject(Scene, "Eye");
        Camera = eye.AddComponent(new Camera { FarClip = 200 });
    }

    public World World { get; }
    public Scene Scene { get; }
    public Camera Camera { get; }

    public static Mesh Cube(float half = 0.5f)
    {
        var mesh = new Mesh
        {
            Positions = [new(-half, -half, -half), new(half, half, half), new(half, -half, -half)],
            Indices = [0, 1, 2],
        };
        mesh.Changed();
        return mesh;
    }

    public MeshRenderer Box(Vector3 at, int layer = 0, Material? material = null, string name = "Box")
    {
        var o = new SceneObject(Scene, name) { Layer = layer };
        o.Transform.Position = at;
        return o.AddComponent(new MeshRenderer { Mesh = Cube(), SharedMaterials = [material ?? new Material(Shader.LitFaceted)] });
    }

    /// <summary>Runs one frame, which ends with the visibility step.</summary>
    public void Step() => World.Step();
}
