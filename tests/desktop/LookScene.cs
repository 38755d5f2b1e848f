/*
 * Builds a repeatable landscape for drawing tests from fixed seeds. Build sets the light and haze,
 * then makes each mesh with FacetBuilder, sets it on the ground given by Height, and adds up the
 * triangles. One RandomSource runs through ground, trees, lumps and grass in that order, so an
 * extra draw or a different count early on changes everything random after it.
 */
namespace OrvelloApps.Carvale.Tests.Desktop;

/// <summary>
/// A small savanna to draw: faceted ground coloured per face, lofted trees, rocks, bushes and striped
/// four-legged figures, instanced grass tufts, a warm sun and a haze of the horizon's colour.
/// </summary>
static class LookScene
{
    static readonly Vector4 Olive = Linear(0.55f, 0.62f, 0.25f);
    static readonly Vector4 Ochre = Linear(0.78f, 0.66f, 0.32f);
    static readonly Vector4 Dirt = Linear(0.72f, 0.5f, 0.32f);
    static readonly Vector4 Bark = Linear(0.35f, 0.26f, 0.2f);
    static readonly Vector4 Leaf = Linear(0.34f, 0.5f, 0.2f);
    static readonly Vector4 Stone = Linear(0.6f, 0.52f, 0.46f);
    static readonly Vector4 Haze = Linear(0.93f, 0.86f, 0.72f);

    /// <summary>
    /// Triangles is the sum over the meshes placed, with each grass instance counted, and not the
    /// number a frame draws.
    /// </summary>
    public sealed record Built(World World, Camera Camera, Light Sun, int Triangles);

    /// <summary>Builds the scene; <paramref name="grassTufts"/> and <paramref name="trees"/> set its weight.</summary>
    public static Built Build(int grassTufts = 5000, int trees = 26, int figures = 4)
    {
        var world = new World(7);
        var scene = world.Scenes.Create("look");
        var settings = world.Rendering.Settings;
        settings.FogColor = Haze;
        settings.FogStart = 15;
        settings.FogEnd = 140;
        settings.SkyZenith = Linear(0.36f, 0.58f, 0.86f);
        settings.AmbientSky = Linear(0.55f, 0.65f, 0.8f) * 0.75f;
        settings.AmbientEquator = Linear(0.7f, 0.66f, 0.58f) * 0.6f;
        settings.AmbientGround = Linear(0.72f, 0.58f, 0.36f) * 0.55f;

        var sunObject = new SceneObject(scene, "Sun");
        sunObject.Transform.Rotation = Euler.ToQuaternion(40, 130, 0);
        var sun = sunObject.AddComponent(new Light { Color = Linear(1, 0.93f, 0.8f), Intensity = 1.25f });

        var random = new RandomSource(11);
        var triangles = 0;
        triangles += Add(scene, "Ground", Ground(random), Vector3.Zero, castShadows: false);
        for (var i = 0; i < trees; i++)
        {
            // At least 8 m from the origin, which keeps trunks away from the camera at z = -6.
            var at = Scatter(random, 8, 70);
            triangles += Add(scene, "Tree", Tree(random), OnGround(at), yaw: random.Range(0f, 360f));
        }
        for (var i = 0; i < 24; i++)
        {
            var at = Scatter(random, 5, 60);
            var bush = random.Value < 0.5f;
            triangles += Add(scene, bush ? "Bush" : "Rock", Lump(random, bush ? Leaf : Stone, bush ? 1.2f : 0.9f), OnGround(at), yaw: random.Range(0f, 360f));
        }
        for (var i = 0; i < figures; i++)
        {
            // Staggers the figures in two rows: (-4, 9), (-0.8, 12), (2.4, 9) and (5.6, 12) in x
            // and z for the default four.
            var at = new Vector3(-4 + i * 3.2f, 0, 9 + (i % 2) * 3);
            triangles += Add(scene, "Figure", Figure(), OnGround(at), yaw: 60 + i * 35);
        }
        triangles += Grass(scene, random, grassTufts);

        var eye = new SceneObject(scene, "Camera") { Tag = RenderingWorld.MainCameraTag };
        // This height is absolute and not passed through OnGround. The ground here lies at about
        // -0.23, so the eye is some 2.4 m above it.
        eye.Transform.Position = new Vector3(0, 2.2f, -6);
        eye.Transform.Rotation = Euler.ToQuaternion(6, 0, 0);
        var camera = eye.AddComponent(new Camera { FarClip = 160, NearClip = 0.2f });
        return new Built(world, camera, sun, triangles);
    }

    static int Add(Scene scene, string name, Mesh mesh, Vector3 at, float yaw = 0, bool castShadows = true)
    {
        var o = new SceneObject(scene, name);
        o.Transform.Position = at;
        o.Transform.Rotation = Euler.ToQuaternion(0, yaw, 0);
        o.AddComponent(new MeshRenderer { Mesh = mesh, SharedMaterials = [new Material(Shader.LitFaceted)], CastShadows = castShadows });
        return mesh.TriangleCount;
    }

    /// <summary>
    /// Picks a spot in a wedge of about 74 degrees to either side of +z, the way the camera looks.
    /// Angle 0 gives (0, 0, d).
    /// </summary>
    static Vector3 Scatter(RandomSource random, float near, float far)
    {
        var angle = random.Range(-1.3f, 1.3f);
        var d = random.Range(near, far);
        return new Vector3(MathF.Sin(angle) * d, 0, MathF.Cos(angle) * d);
    }

    /// <summary>
    /// Sums three waves into a height between -4.2 and 1.8. Ground and placed objects both use it,
    /// so a change here moves them together.
    /// </summary>
    static float Height(float x, float z) =>
        MathF.Sin(x * 0.09f) * 1.2f + MathF.Cos(z * 0.07f + 1) * 1.5f + MathF.Sin((x + z) * 0.21f) * 0.3f - 1.2f;

    static Vector3 OnGround(Vector3 p) => new(p.X, Height(p.X, p.Z), p.Z);

    /// <summary>
    /// The path's middle winds with z and it reaches 1.6 m to each side: at z = 0 it covers x from
    /// -3.6 to -0.4.
    /// </summary>
    static bool OnPath(float x, float z) => MathF.Abs(x - MathF.Sin(z * 0.08f) * 5 + 2) < 1.6f;

    static Mesh Ground(RandomSource random)
    {
        const float Cell = 2.2f;
        // 72 cells of 2.2 m make 158.4 m: x from -79.2 to 79.2 and z from -20 to 138.4. The far
        // edge is thus about 144 m ahead of the camera, past the fog's end at 140. The mesh has 72
        // * 72 * 2 = 10368 triangles.
        const int Cells = 72;
        var b = new FacetBuilder();
        for (var i = 0; i < Cells; i++)
            for (var j = 0; j < Cells; j++)
            {
                var x0 = (i - Cells / 2) * Cell;
                var z0 = j * Cell - 20;
                var a = OnGround(new Vector3(x0, 0, z0));
                var c = OnGround(new Vector3(x0 + Cell, 0, z0));
                var d = OnGround(new Vector3(x0, 0, z0 + Cell));
                var e = OnGround(new Vector3(x0 + Cell, 0, z0 + Cell));
                b.Triangle(a, d, e, GroundColour(random, (a + d + e) / 3));
                b.Triangle(a, e, c, GroundColour(random, (a + e + c) / 3));
            }
        return b.Build("ground");
    }

    static Vector4 GroundColour(RandomSource random, Vector3 centre)
    {
        // A face on the path draws one random number fewer than one on grass, so moving the path
        // also reshuffles the colours and objects that come later.
        var baseColour = OnPath(centre.X, centre.Z) ? Dirt : Vector4.Lerp(Olive, Ochre, random.Value * 0.6f);
        return FacetBuilder.Shade(baseColour, random.Range(0.9f, 1.08f));
    }

    /// <summary>A savanna tree: a leaning trunk lofted from the ground, two branches, flat faceted crowns.</summary>
    static Mesh Tree(RandomSource random)
    {
        var b = new FacetBuilder();
        var height = random.Range(4.5f, 6.5f);
        var lean = new Vector3(random.Range(-0.6f, 0.6f), 0, random.Range(-0.6f, 0.6f));
        var top = new Vector3(0, height, 0) + lean;
        // The trunk starts 0.3 m below the ground, so no gap opens under it on a slope. With the
        // default of 6 rings, trunk, two branches and three crowns come to 72 + 120 + 108 = 300
        // triangles a tree.
        b.Loft([new Vector3(0, -0.3f, 0), new Vector3(0, height * 0.5f, 0) + lean * 0.3f, top], [0.28f, 0.2f, 0.12f], 6, _ => Bark);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var tip = top + new Vector3(side * random.Range(1.5f, 2.5f), random.Range(0.2f, 0.8f), random.Range(-1f, 1f));
            b.Loft([top - new Vector3(0, 1, 0), (top + tip) / 2 + Vector3.UnitY * 0.3f, tip], [0.12f, 0.09f, 0.06f], 5, _ => Bark);
            b.Crown(tip + Vector3.UnitY * 0.25f, random.Range(1.8f, 2.6f), 0.45f, FacetBuilder.Shade(Leaf, random.Range(0.9f, 1.1f)));
        }
        b.Crown(top + Vector3.UnitY * 0.4f, random.Range(2.4f, 3.2f), 0.55f, Leaf);
        return b.Build("tree");
    }

    static Mesh Lump(RandomSource random, Vector4 colour, float size)
    {
        var b = new FacetBuilder();
        // The centre is 0.4 of the size up and the upright radius 0.7, so the lump sinks 0.3 of
        // its size into the ground.
        b.Ball(new Vector3(0, size * 0.4f, 0), new Vector3(size * random.Range(0.9f, 1.4f), size * 0.7f, size), 4, 7, random, colour);
        return b.Build("lump");
    }

    /// <summary>A striped four-legged figure: torso, neck and head as one loft, four leg lofts, stripes by ring.</summary>
    static Mesh Figure()
    {
        var b = new FacetBuilder();
        var white = Linear(0.92f, 0.92f, 0.9f);
        var black = Linear(0.07f, 0.07f, 0.07f);
        // Loft asks for a colour once per band and corner, and odd and even rings alternate, so
        // the number of rings sets how narrow the stripes are.
        Vector4 Stripe(int ring) => ring % 2 == 0 ? white : black;
        b.Loft(
            [new Vector3(0, 1.2f, -1.1f), new Vector3(0, 1.3f, -0.4f), new Vector3(0, 1.35f, 0.4f), new Vector3(0, 1.55f, 0.95f), new Vector3(0, 2.0f, 1.3f), new Vector3(0, 1.75f, 1.75f)],
            [0.08f, 0.42f, 0.45f, 0.28f, 0.16f, 0.12f], 8, Stripe, rings: 22);
        // The legs begin at 1.2, inside the torso, so their upper ends are hidden, and stop just
        // above the ground.
        foreach (var (x, z) in new[] { (-0.22f, -0.7f), (0.22f, -0.7f), (-0.22f, 0.6f), (0.22f, 0.6f) })
            b.Loft([new Vector3(x, 1.2f, z), new Vector3(x, 0.6f, z + 0.05f), new Vector3(x, 0.02f, z)], [0.11f, 0.07f, 0.06f], 5, Stripe, rings: 9);
        return b.Build("figure");
    }

    static int Grass(Scene scene, RandomSource random, int tufts)
    {
        var b = new FacetBuilder();
        for (var blade = 0; blade < 3; blade++)
        {
            // 2.1 radians is close to a third of a turn, so the three blades spread evenly.
            var turn = blade * 2.1f;
            var dir = new Vector3(MathF.Cos(turn), 0, MathF.Sin(turn));
            var side = Vector3.Cross(Vector3.UnitY, dir) * 0.05f;
            var tip = dir * 0.25f + Vector3.UnitY * 0.6f;
            var colour = blade == 1 ? Ochre : Linear(0.62f, 0.66f, 0.28f);
            b.Triangle(-side, tip, side, colour);
            // The same blade wound the other way and a little darker, so that it has a face on
            // both sides. A tuft has 6 triangles.
            b.Triangle(side, tip, -side, FacetBuilder.Shade(colour, 0.85f));
        }
        var tuft = b.Build("tuft");
        var o = new SceneObject(scene, "Grass");
        var field = o.AddComponent(new InstancedMeshRenderer { Mesh = tuft, SharedMaterials = [new Material(Shader.LitFaceted)], CastShadows = false });
        for (var i = 0; i < tufts; i++)
        {
            var at = new Vector3(random.Range(-40f, 40f), 0, random.Range(-4f, 90f));
            // Tufts on the path are dropped and not moved, so fewer than asked for may be placed;
            // the total below therefore uses the real instance count.
            if (OnPath(at.X, at.Z)) continue;
            field.Add(OnGround(at), Euler.ToQuaternion(0, random.Range(0f, 360f), 0), random.Range(0.7f, 1.3f));
        }
        return field.InstanceCount * tuft.TriangleCount;
    }

    /// <summary>An sRGB colour as the linear value the engine works in.</summary>
    public static Vector4 Linear(float r, float g, float b) => new(MathF.Pow(r, 2.2f), MathF.Pow(g, 2.2f), MathF.Pow(b, 2.2f), 1);
}
