using OrvelloApps.Carvale.Desktop;
using Xunit.Abstractions;

namespace OrvelloApps.Carvale.Tests.Desktop;

/// <summary>
/// Times the look scene at 1280×720 plain, with the shadow map, and with multisampling as well. It asserts
/// nothing about time; it runs only when CARVALE_BENCH is set and writes its figures to the test output.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class DrawingBenchmark(ITestOutputHelper output)
{
    const int Frames = 40;
    const int Warmup = 5;

    [DisplayFact]
    public void Drawing_the_look_scene_is_timed_plain_with_shadows_and_with_multisampling()
    {
        if (Environment.GetEnvironmentVariable("CARVALE_BENCH") != "1") return;
        using var window = Window.Open(new WindowOptions { Hidden = true, SwapInterval = 0 });
        var built = LookScene.Build();
        var world = built.World;
        world.Rendering.ScreenSize = (1280, 720);
        using var renderer = new GlRenderer(window.Gl) { WaitForCompletion = true };
        using var target = new OffscreenTarget(window.Gl, 1280, 720);
        var quality = world.Rendering.Quality;
        foreach (var (name, shadows, samples) in new[] { ("plain", false, 0), ("shadow map", true, 0), ("shadow map and 2x multisampling", true, 2), ("shadow map and 4x multisampling", true, 4) })
        {
            quality.Shadows = shadows ? ShadowQuality.All : ShadowQuality.Off;
            quality.AntiAliasing = samples;
            var times = new List<double>();
            for (var i = 0; i < Frames + Warmup; i++)
            {
                world.Step();
                renderer.Draw(world, target.Target);
                if (i >= Warmup) times.Add(world.Rendering.Stats.Milliseconds);
            }
            times.Sort();
            output.WriteLine($"{name}: median {times[times.Count / 2]:0.0} ms, best {times[0]:0.0} ms; {world.Rendering.Stats}");
        }
        output.WriteLine($"scene: {built.Triangles} triangles");
    }
}
