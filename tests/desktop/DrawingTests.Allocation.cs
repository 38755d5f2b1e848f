/*
 * Draws a small look scene with bloom until it is warm, then measures the managed memory that one
 * more frame allocates. The limit is 2 KiB for the whole frame, however many draws it takes.
 */
using OrvelloApps.Carvale.Desktop;

namespace OrvelloApps.Carvale.Tests.Desktop;

public sealed partial class DrawingTests
{
    [DisplayFact]
    public void Drawing_a_steady_scene_again_makes_next_to_no_garbage()
    {
        var built = LookScene.Build(grassTufts: 200, trees: 3, figures: 1);
        built.Camera.Object.AddComponent(new ImageEffect { Material = ImageEffect.Bloom() });
        using var window = Window.Open(new WindowOptions { Hidden = true, SwapInterval = 0, Width = Width, Height = Height });
        built.World.Rendering.ScreenSize = (Width, Height);
        using var renderer = new GlRenderer(window.Gl);
        using var target = new OffscreenTarget(window.Gl, Width, Height);
        // The first frames build the programs and the pictures; after that a frame's items and passes find them.
        for (var i = 0; i < 3; i++)
        {
            built.World.Step();
            renderer.Draw(built.World, target.Target);
        }
        // The counter covers this thread alone, so the draw must run between two readings on it.
        // World.Step stays outside, leaving only the renderer's allocations.
        var before = GC.GetAllocatedBytesForCurrentThread();
        renderer.Draw(built.World, target.Target);
        var made = GC.GetAllocatedBytesForCurrentThread() - before;
        // Guards against a pass won by drawing almost nothing.
        Assert.True(built.World.Rendering.Stats.DrawCalls > 20, "a scene of many items");
        Assert.True(made < 2 * 1024, $"{made} bytes made by one frame of {built.World.Rendering.Stats.DrawCalls} draws");
    }
}
