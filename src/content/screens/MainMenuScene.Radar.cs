using OrvelloApps.Carvale.Content.Models;

namespace OrvelloApps.Carvale.Content;

/// <summary>
/// The radar: a small map in the top right corner, seen straight down by a camera over the ranger that turns with
/// his view. It shows the island's drawn map, laid far below the ground in tiles, a dot for each creature near
/// him, his own red dot and a red needle to the north.
/// </summary>
public sealed partial class MainMenuScene
{
    /// <summary>The radar's corner of the screen, from the bottom left.</summary>
    static readonly ViewportRect RadarRect = new(0.8f, 0.58f, 0.18f, 0.3f);
    /// <summary>Metres of ground from the radar's middle to its top and bottom edges.</summary>
    const float RadarHalfHeight = 60;
    /// <summary>How high over the radar's origin, 40 m under what it follows, its camera looks down from: above any flyer.</summary>
    const float RadarCameraAbove = 240;
    /// <summary>The ranger's dot and the needle float just under the camera, over every creature's dot.</summary>
    const float RadarHeightOfNeedle = 230;
    /// <summary>The side of a map tile before its scale, in metres.</summary>
    const float RadarTileSide = 10;
    const float RadarTilesHeight = -300;
    /// <summary>Metres of sea that the tiles round the island's square reach beyond it.</summary>
    const float RadarSeaMargin = 300;

    Texture2D? radarMap;

    void PrepareRadar()
    {
        if (Island != null) radarMap ??= MapArt.Texture(Island.Value.Terrain);
    }

    void BuildRadar(Scene scene, MainLoop main)
    {
        scene.World.Physics.LayerNames.Name(RadarView.Layer, "Radar");
        var radar = new SceneObject(scene, "Radar");
        var view = new SceneObject("Radar Camera", radar.Transform);
        view.Transform.LocalPosition = new Vector3(0, RadarCameraAbove, 0);
        view.Transform.LocalRotation = Euler.ToQuaternion(90, 0, 0);
        view.AddComponent(new Camera
        {
            Orthographic = true,
            OrthographicSize = RadarHalfHeight,
            NearClip = 1,
            FarClip = 1000,
            Depth = 2,
            Rect = RadarRect,
            CullingMask = LayerMask.Of(RadarView.Layer).Value,
            DrawShadows = false,
            Clear = CameraClear.SolidColor,
            ClearColor = new Vector4(0.24f, 0.43f, 0.55f, 1),
        });
        var needle = new SceneObject("North Needle", radar.Transform) { Layer = RadarView.Layer };
        needle.Transform.LocalPosition = new Vector3(0, RadarHeightOfNeedle, 0);
        needle.AddComponent(new MeshRenderer { Mesh = NeedleMesh(), SharedMaterials = [new Material(Shader.Unlit, "North needle")], CastShadows = false });
        var you = new SceneObject("Ranger Dot", radar.Transform) { Layer = RadarView.Layer };
        you.Transform.LocalPosition = new Vector3(0, RadarHeightOfNeedle, 0);
        you.AddComponent(new MeshRenderer
        {
            Mesh = RadarView.Dot("Ranger dot", 4.6f, 3, Palette.Hex("#c8362b"), Palette.Hex("#fff8e8")),
            SharedMaterials = [new Material(Shader.Unlit, "Ranger dot")],
            CastShadows = false,
        });
        var north = new SceneObject(scene, "North").Transform;
        north.Position = new Vector3(0, 0, 100000);
        radar.SetActive(false);
        main.RadarObj = radar;
        main.RadarTransform = radar.Transform;
        main.RadarNorthTrans = needle.Transform;
        main.NorthTrans = north;
        main.RadarLookAtTransform = main.OurCamera?.Transform;
        BuildRadarMap(scene, main);
    }

    /// <summary>
    /// The map's five tiles: the island's square in the middle, then the sea to its south, west, east and north.
    /// Each tile shows the part of the one map picture that it covers, so wherever the game lays the tiles out they
    /// show the ground below them.
    /// </summary>
    void BuildRadarMap(Scene scene, MainLoop main)
    {
        if (Island == null || radarMap == null) return;
        var plan = Island.Value.Terrain.Plan;
        var tarvo = scene.World.FindWithTag(BootScene.LoaderTag)?.GetComponent<LoadMainLoop>() is { TarvoMap: true };
        var layout = tarvo ? MainLoop.TarvoRadarTiles : IslandTiles(plan);
        var root = new SceneObject(scene, "Radar Map");
        var mesh = TileMesh();
        main.RadarMapTransform = [.. layout.Select((tile, i) => RadarTile(root.Transform, $"Radar Tile {i}", mesh, tile, plan))];
    }

    static (Vector3 Position, Vector3 Scale)[] IslandTiles(MapPlan plan)
    {
        var (side, sea) = (plan.Size, RadarSeaMargin);
        var middle = plan.Origin + new Vector2(side / 2);
        (Vector3, Vector3) Tile(float x, float z, float width, float depth) =>
            (new Vector3(x, RadarTilesHeight, z), new Vector3(width / RadarTileSide, 0, depth / RadarTileSide));
        return
        [
            Tile(middle.X, middle.Y, side, side),
            Tile(middle.X, plan.Origin.Y - sea / 2, side + 2 * sea, sea),
            Tile(plan.Origin.X - sea / 2, middle.Y, sea, side),
            Tile(plan.Origin.X + side + sea / 2, middle.Y, sea, side),
            Tile(middle.X, plan.Origin.Y + side + sea / 2, side + 2 * sea, sea),
        ];
    }

    Transform RadarTile(Transform parent, string name, Mesh mesh, (Vector3 Position, Vector3 Scale) tile, MapPlan plan)
    {
        var o = new SceneObject(name, parent) { Layer = RadarView.Layer };
        o.Transform.Position = tile.Position;
        o.Transform.LocalScale = tile.Scale;
        // The picture covers the plan's square; past its edge the texture's own edge, the open sea, carries on.
        var size = new Vector2(tile.Scale.X, tile.Scale.Z) * RadarTileSide;
        var corner = new Vector2(tile.Position.X, tile.Position.Z) - size / 2;
        var material = new Material(Shader.Unlit, "Radar map")
        {
            MainTexture = radarMap,
            MainTextureScale = size / plan.Size,
            MainTextureOffset = (corner - plan.Origin) / plan.Size,
        };
        o.AddComponent(new MeshRenderer { Mesh = mesh, SharedMaterials = [material], CastShadows = false });
        return o.Transform;
    }

    /// <summary>A flat square of <see cref="RadarTileSide"/> metres facing up, its picture corner to corner with north along +z.</summary>
    static Mesh TileMesh()
    {
        var h = RadarTileSide / 2;
        var mesh = new Mesh
        {
            Name = "Radar tile",
            Positions = [new(-h, 0, -h), new(-h, 0, h), new(h, 0, h), new(h, 0, -h)],
            Normals = [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
            Uvs = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
            Colors = [Vector4.One, Vector4.One, Vector4.One, Vector4.One],
            Indices = [0, 1, 2, 0, 2, 3],
        };
        mesh.Changed();
        return mesh;
    }

    /// <summary>A flat red arrowhead lying ahead of the ranger's dot, pointing along +z.</summary>
    static Mesh NeedleMesh()
    {
        var m = new ShapeBuilder();
        var (tip, left, right, notch) = (new Vector3(0, 0, 21), new Vector3(-4, 0, 10.5f), new Vector3(4, 0, 10.5f), new Vector3(0, 0, 13.3f));
        var red = Palette.Hex("#d8362a");
        m.Triangle(tip, right, notch, red);
        m.Triangle(tip, notch, left, red);
        m.Triangle(tip, notch, right, red * 0.8f);
        m.Triangle(tip, left, notch, red * 0.8f);
        return m.Build("North needle");
    }
}
