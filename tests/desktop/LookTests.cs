/*
 * Renders the look scene with bloom into an offscreen target and saves the picture as
 * shots/look.png beside the test assembly for a person to judge. The test itself asserts only that
 * the renderer counted some triangles.
 */
using OrvelloApps.Carvale.Desktop;

namespace OrvelloApps.Carvale.Tests.Desktop;

[Collection(DisplayCollection.Name)]
public sealed class LookTests
{
    const int Width = 1280;
    const int Height = 720;

    static string ShotPath(string name)
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "shots");
        // Does nothing when the folder is already there, so a repeated run simply overwrites the
        // last picture.
        Directory.CreateDirectory(folder);
        return Path.Combine(folder, name);
    }

    [DisplayFact]
    public void The_savanna_is_drawn_with_sun_shadows_sky_and_haze()
    {
        using var window = Window.Open(new WindowOptions { Hidden = true, SwapInterval = 0 });
        var built = LookScene.Build();
        var world = built.World;
        // Kept equal to the offscreen target's size and set before the step, so world and picture
        // agree.
        world.Rendering.ScreenSize = (Width, Height);
        built.Camera.Object.AddComponent(new ImageEffect { Material = ImageEffect.Bloom() });
        world.Step();
        using var renderer = new GlRenderer(window.Gl);
        using var target = new OffscreenTarget(window.Gl, Width, Height);
        renderer.Draw(world, target.Target);
        var pixels = Screenshot.ReadPixels(window.Gl, target.Target);
        File.WriteAllBytes(ShotPath("look.png"), Screenshot.EncodePng(pixels, Width, Height));
        Assert.True(world.Rendering.Stats.Triangles > 0);
    }
}
