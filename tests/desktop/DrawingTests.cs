/*
 * Checks the renderer by its pixels: tests build a small world, draw one frame into an offscreen
 * target and compare chosen pixels with expected colours. Field gives the shared ground, haze and
 * camera, FieldFromAbove turns it into a view straight down, and Draw steps the world, renders it
 * and hands back a Picture to sample. Draw opens its own window and renderer at each call, so only
 * the World carries state from one drawing to the next, and it has moved on by a step. The last
 * two tests leave drawing aside and exercise the window, with a display and without one.
 */
using OrvelloApps.Carvale.Desktop;
using SDL;

namespace OrvelloApps.Carvale.Tests.Desktop;

[Collection(DisplayCollection.Name)]
public sealed partial class DrawingTests
{
    const int Width = 320;
    const int Height = 180;

    static readonly Vector4 Grass = LookScene.Linear(0.4f, 0.6f, 0.2f);
    static readonly Vector4 Haze = LookScene.Linear(0.9f, 0.8f, 0.6f);

    /// <summary>A world with a wide green plane, a haze and a camera 2 m up looking at the horizon.</summary>
    static (World World, Camera Camera, Scene Scene) Field()
    {
        var world = new World(1);
        var scene = world.Scenes.Create("field");
        world.Rendering.Settings.FogColor = Haze;
        world.Rendering.Settings.FogStart = 5;
        world.Rendering.Settings.FogEnd = 60;
        var b = new FacetBuilder();
        // The corners run clockwise as seen from above, which is the facing rule of
        // FacetBuilder.Triangle, so the plane's front is its upper side.
        b.Quad(new Vector3(-500, 0, -500), new Vector3(-500, 0, 500), new Vector3(500, 0, 500), new Vector3(500, 0, -500), Grass);
        var ground = new SceneObject(scene, "Ground");
        ground.AddComponent(new MeshRenderer { Mesh = b.Build("plane"), SharedMaterials = [new Material(Shader.LitFaceted)], CastShadows = false });
        var eye = new SceneObject(scene, "Eye");
        eye.Transform.Position = new Vector3(0, 2, 0);
        // The fog ends at 60 m, short of the 100 m far clip, so the place where the plane is cut
        // off already lies in full haze.
        var camera = eye.AddComponent(new Camera { FarClip = 100 });
        return (world, camera, scene);
    }

    /// <summary>
    /// The fixed seed gives the same lumpy ball each time. Its points lie between 0.85 and 1.12
    /// times half from the centre, so reckon with a little more than half when picking pixels
    /// beside it.
    /// </summary>
    static MeshRenderer Block(Scene scene, Vector3 at, float half)
    {
        var b = new FacetBuilder();
        b.Ball(Vector3.Zero, new Vector3(half), 4, 8, new RandomSource(1), LookScene.Linear(0.5f, 0.4f, 0.3f));
        var o = new SceneObject(scene, "Block");
        o.Transform.Position = at;
        return o.AddComponent(new MeshRenderer { Mesh = b.Build("block"), SharedMaterials = [new Material(Shader.LitFaceted)] });
    }

    /// <summary>Draws one frame off screen and keeps it as shots/drawing-(line).png beside the tests.</summary>
    static Picture Draw(World world, [System.Runtime.CompilerServices.CallerLineNumber] int line = 0, int width = Width, int height = Height)
    {
        // Locals declared with using are disposed in reverse order, so the target and the renderer
        // go before the window whose GL context they were made with. Keep the window first.
        using var window = Window.Open(new WindowOptions { Hidden = true, SwapInterval = 0, Width = width, Height = height });
        // The size is set before the step, so the step and the drawing after it work with the same
        // dimensions as the target.
        world.Rendering.ScreenSize = (width, height);
        world.Step();
        using var renderer = new GlRenderer(window.Gl);
        using var target = new OffscreenTarget(window.Gl, width, height);
        renderer.Draw(world, target.Target);
        var pixels = Screenshot.ReadPixels(window.Gl, target.Target);
        var folder = Path.Combine(AppContext.BaseDirectory, "shots");
        Directory.CreateDirectory(folder);
        // The compiler fills in the caller's line number, so two Draw calls in one test keep
        // separate images. Adding lines above a call changes its file name.
        File.WriteAllBytes(Path.Combine(folder, $"drawing-{line}.png"), Screenshot.EncodePng(pixels, width, height));
        return new Picture(pixels, width, height);
    }

    sealed record Picture(byte[] Rgba, int Width, int Height)
    {
        /// <summary>The colour at a pixel counted from the top-left, as 0..1 display values.</summary>
        public Vector3 At(int x, int y)
        {
            // Four bytes a pixel, rows packed without gaps: in a picture 320 wide, pixel (160, 90)
            // starts at (90 * 320 + 160) * 4 = 115840. Width here is the record's own, not the
            // test class's constant. An x past the right edge reads from the next row instead of
            // failing.
            var i = (y * Width + x) * 4;
            return new Vector3(Rgba[i], Rgba[i + 1], Rgba[i + 2]) / 255f;
        }
    }

    /// <summary>
    /// Undoes LookScene.Linear, so Haze comes back as (0.9, 0.8, 0.6), the scale on which
    /// Picture.At reports. Alpha is dropped.
    /// </summary>
    static Vector3 Display(Vector4 linear) => new(MathF.Pow(linear.X, 1 / 2.2f), MathF.Pow(linear.Y, 1 / 2.2f), MathF.Pow(linear.Z, 1 / 2.2f));

    /// <summary>
    /// The tolerance is a straight-line distance over three channels together: 0.02 allows about 5
    /// of 255 levels in one channel, or about 3 in each if all are off.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual, float tolerance, string what) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"{what}: expected about {expected}, got {actual}");

    [DisplayFact]
    public void Fog_hides_the_far_ground_in_the_colour_the_sky_takes_at_the_horizon()
    {
        var (world, _, scene) = Field();
        var sun = new SceneObject(scene, "Sun");
        sun.Transform.Rotation = Euler.ToQuaternion(50, 30, 0);
        sun.AddComponent(new Light());
        var picture = Draw(world);
        var haze = Display(Haze);
        // The camera is not pitched, so the horizon lies at half height; rows count downwards, so
        // minus 2 is above it.
        Near(haze, picture.At(Width / 2, Height / 2 - 2), 0.03f, "sky just above the horizon");
        Near(haze, picture.At(Width / 2, Height / 2 + 2), 0.05f, "ground just below it");
        // The bottom row looks about 30 degrees down from 2 m up and meets the ground some 3.5 m
        // ahead. That is nearer than the fog's start at 5 m, so the grass shows its own colour.
        var near = picture.At(Width / 2, Height - 1);
        Assert.True(near.Y > near.X && near.Y > near.Z, $"the near ground is lit green: {near}");
        var top = picture.At(Width / 2, 0);
        Assert.True(top.Z > top.X, $"the sky above is blue: {top}");
    }

    /// <summary>
    /// The field seen from 10 m straight down, where a metre of ground is 15.6 pixels, under a sun going down at 60
    /// degrees towards -x: a block 3 m up and 3 m right casts 1.73 m to its left, its shadow's middle 1.27 m right.
    /// </summary>
    static (World World, Scene Scene) FieldFromAbove()
    {
        var (world, camera, scene) = Field();
        camera.Transform.Rotation = Euler.ToQuaternion(90, 0, 0);
        camera.Transform.Position = new Vector3(0, 10, 0);
        var sun = new SceneObject(scene, "Sun");
        sun.Transform.Rotation = Euler.ToQuaternion(60, -90, 0);
        sun.AddComponent(new Light { ShadowStrength = 0.8f });
        world.Rendering.Quality.AntiAliasing = 0;
        return (world, scene);
    }

    [DisplayFact]
    public void The_sun_s_shadow_map_darkens_the_ground_below_a_caster()
    {
        var (world, scene) = FieldFromAbove();
        Block(scene, new Vector3(3, 3, 0), 1);
        // The shadow's middle, 1.27 m right of centre, is 1.27 * 15.6, or about 20 pixels. The
        // block itself stands nearer the camera and appears only from about 40 pixels right, so it
        // does not cover this spot.
        const int Shadow = Width / 2 + 20;
        const int Open = Width / 2 - 60;
        var shadowed = Draw(world);
        var under = shadowed.At(Shadow, Height / 2);
        var open = shadowed.At(Open, Height / 2);
        // These are display values, so a fifth less here means much less light: 0.8 to the power
        // 2.2 is about 0.61.
        Assert.True(under.Y < open.Y * 0.8f, $"in the shadow {under}, in the open {open}");

        // The block stays in place and only shadows are switched off, which shows that the
        // difference above came from the shadow and not from the haze or the sun's angle.
        world.Rendering.Quality.Shadows = ShadowQuality.Off;
        var plain = Draw(world);
        Near(plain.At(Open, Height / 2), plain.At(Shadow, Height / 2), 0.02f, "without shadows both places match");
    }

    [DisplayFact]
    public void Cameras_draw_in_depth_order_into_their_parts_of_the_screen_and_overlays_cover_the_view()
    {
        var (world, camera, scene) = Field();
        var corner = new SceneObject(scene, "Scope");
        // The rectangle's y counts from the bottom while Picture.At counts from the top, so this
        // quarter is the upper right one, sampled at a height of one quarter.
        corner.AddComponent(new Camera { Rect = new ViewportRect(0.5f, 0.5f, 0.5f, 0.5f), Depth = 1, Clear = CameraClear.SolidColor, ClearColor = new Vector4(1, 0, 0, 1) });
        var red = Draw(world);
        Near(new Vector3(1, 0, 0), red.At(Width * 3 / 4, Height / 4), 0.02f, "the scope camera's corner");
        Assert.True(red.At(Width / 4, Height / 4).Z > 0.5f, "the main camera's sky elsewhere");

        var tint = new Texture2D(4, 4);
        tint.Fill(new Vector4(0, 0, 1, 1));
        tint.Apply();
        camera.Object.AddComponent(new ImageEffect { Material = ImageEffect.Overlay(tint) });
        // Set before the second drawing, so the overlay has to appear even on the lowest settings.
        world.Rendering.Quality.LowestSettings = true;
        var covered = Draw(world);
        Near(new Vector3(0, 0, 1), covered.At(Width / 4, Height * 3 / 4), 0.02f, "the overlay");
        // The scope camera has the higher depth and is drawn after the main camera and its
        // overlay, so its corner stays red.
        Near(new Vector3(1, 0, 0), covered.At(Width * 3 / 4, Height / 4), 0.02f, "the higher camera still on top");
    }

    [DisplayFact]
    public void Multisampling_bloom_particles_trails_and_skinning_draw_together()
    {
        var built = LookScene.Build(grassTufts: 200, trees: 3, figures: 1);
        // The name must match the scene that LookScene.Build creates.
        var scene = built.World.Scenes.Get("look")!;
        built.World.Rendering.Quality.AntiAliasing = 4;
        built.Camera.Object.AddComponent(new ImageEffect { Material = ImageEffect.Bloom() });
        built.Camera.Object.AddComponent(new ImageEffect { Material = ImageEffect.SunShafts() });
        var dust = new SceneObject(scene, "Dust");
        dust.Transform.Position = new Vector3(0, 1, 6);
        dust.AddComponent(new ParticleSystem { SharedMaterials = [new Material(Shader.Particles)], EmissionRate = 200 });
        var streak = new SceneObject(scene, "Streak");
        streak.AddComponent(new TrailRenderer { SharedMaterials = [new Material(Shader.Particles)] });
        var body = new SceneObject(scene, "Body");
        var bone = new SceneObject("Bone", body.Transform);
        var mesh = RenderingFixtureMesh();
        body.AddComponent(new SkinnedMeshRenderer { Mesh = mesh, Bones = [bone.Transform], SharedMaterials = [new Material(Shader.LitFaceted)] });
        body.AddComponent(new BlobShadow { Radius = 1.5f });
        // The bone leaves the body behind at the origin, so the skinned mesh is seen in front of
        // the camera only if it follows the bone.
        bone.Transform.Position = new Vector3(1, 1, 5);
        // This step comes before the streak is moved and Draw steps once more, so the trail lives
        // through two different positions.
        built.World.Step();
        streak.Transform.Position = new Vector3(1, 2, 8);
        var picture = Draw(built.World);
        Assert.True(built.World.Rendering.Stats.DrawCalls > 5);
        Assert.Empty(built.World.Faults.Recent);
        Assert.Contains(built.World.Rendering.Renderers, r => r is ParticleSystem { IsVisible: true });
        Assert.Contains(picture.Rgba, b => b != 0);
    }

    static Mesh RenderingFixtureMesh()
    {
        var b = new FacetBuilder();
        b.Ball(Vector3.Zero, new Vector3(0.5f), 4, 6, new RandomSource(2), Vector4.One);
        var mesh = b.Build("skinned");
        // An identity bind pose and full weight on bone 0 make the mesh follow that bone rigidly.
        // There must be one weight for each vertex: 4 bands of 6 quads give 144.
        mesh.BindPoses = [Matrix4x4.Identity];
        mesh.Weights = [.. Enumerable.Repeat(BoneWeights.Single(0), mesh.Positions.Length)];
        return mesh;
    }

    [DisplayFact]
    public void The_window_offers_OpenGL_3_3_and_hands_every_event_to_its_listeners()
    {
        using var window = Window.Open(new WindowOptions { Hidden = true, Width = 200, Height = 100 });
        window.Gl.GetInteger(Silk.NET.OpenGL.GetPName.MajorVersion, out var major);
        window.Gl.GetInteger(Silk.NET.OpenGL.GetPName.MinorVersion, out var minor);
        // Joins the version into one number, so 3.3 becomes 33 and 4.1 becomes 41, and a higher
        // major version passes whatever its minor.
        Assert.True(major * 10 + minor >= 33, $"OpenGL {major}.{minor}");
        Assert.True(window.PixelSize.Width >= 200);
        var seen = new List<SDL_EventType>();
        // The listener has to be in place before PumpEvents, which delivers the quit event that
        // RequestClose asks for.
        window.Listen((in SDL_Event e) => seen.Add((SDL_EventType)e.type));
        window.RequestClose();
        window.PumpEvents();
        Assert.Contains(SDL_EventType.SDL_EVENT_QUIT, seen);
        Assert.True(window.CloseRequested);
    }

    [NoDisplayFact]
    public void Without_a_display_the_window_fails_with_one_plain_sentence()
    {
        var e = Assert.Throws<DisplayUnavailableException>(() => Window.Open(new WindowOptions { Hidden = true }));
        Assert.StartsWith("No display could be found", e.Message);
        // A full stop followed by a space would split the message in two; one at the very end does
        // not.
        Assert.Single(e.Message.Split(". ", StringSplitOptions.None));
    }
}
