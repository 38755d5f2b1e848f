using OrvelloApps.Carvale.Content;

namespace OrvelloApps.Carvale.Tests.Content.Surroundings;

/// <summary>A world with the main map's environment and its four vegetation scenes loaded, as the start-up loads them.</summary>
internal sealed class IslandWorld
{
    public static readonly string[] Vegetation = ["MainMenu - Plants", "MainMenu - Trees", "MainMenu - All Plants", "MainMenu - All Trees"];

    public IslandWorld(string edition = "sevrin")
    {
        World = new World(1);
        SceneCatalogue.Register(World.Scenes, Edition.Find(edition)!);
        foreach (var name in Vegetation) World.Scenes.Load(name);
        Scene = World.Scenes.Load(SceneCatalogue.MainMap)!;
        World.Step();
        Island = World.FindFirst<IslandData>()!.Island;
    }

    public World World { get; }
    public Scene Scene { get; }
    public Island Island { get; }
    public Terrain Terrain => Island.Terrain;

    /// <summary>A camera at a ranger's eye height (1.7 m) looking along <paramref name="yaw"/>, a little down.</summary>
    public Camera Eye(Vector2 at, float yaw, float farClip = 200)
    {
        var o = new SceneObject(Scene, "Eye") { Tag = RenderingWorld.MainCameraTag };
        o.Transform.SetPositionAndRotation(new Vector3(at.X, Terrain.HeightAt(at.X, at.Y) + 1.7f, at.Y), Euler.ToQuaternion(6, yaw, 0));
        var camera = o.AddComponent<Camera>();
        camera.FarClip = farClip;
        camera.LayerCullDistances = EnvironmentLayers.CullDistances(farClip);
        return camera;
    }

    /// <summary>Triangles a camera's last view draws: each mesh once, each instanced chunk once per copy.</summary>
    public static int Triangles(Camera camera) =>
        camera.View.Opaque.Concat(camera.View.Transparent).Sum(i => (i.Mesh?.TriangleCount ?? 0) * (i.Chunk?.Instances.Count ?? 1));
}
