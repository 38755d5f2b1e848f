using OrvelloApps.Carvale.Desktop;
using OrvelloApps.Carvale.Tests.Desktop;

namespace OrvelloApps.Carvale.Tests.Content.Surroundings;

/// <summary>The island drawn from a ranger's eye at a few places, to hold beside the look; the pictures go to "shots".</summary>
[Collection(DisplayCollection.Name)]
public sealed class IslandViewTests
{
    const int Width = 1280;
    const int Height = 720;
    /// <summary>Triangles a frame may draw, with the shadow map's counted apart: the budget is about 60,000.</summary>
    const int TriangleBudget = 70_000;

    public static TheoryData<string, string, float, float, float> Views => new()
    {
        { "sevrin", "camp", 372, 30, -35 },
        { "sevrin", "track", 318, 104, -40 },
        { "sevrin", "lake", 262, 226, 60 },
        { "sevrin", "jungle", 150, 250, 20 },
        { "persk", "savanna", 420, 150, -80 },
    };

    [DisplayTheory]
    [MemberData(nameof(Views))]
    public void The_island_is_drawn_within_the_budget_from_the_ranger_s_height(string edition, string place, float x, float z, float yaw)
    {
        using var window = Window.Open(new WindowOptions { Hidden = true, SwapInterval = 0 });
        var map = new IslandWorld(edition);
        map.World.Rendering.ScreenSize = (Width, Height);
        map.Eye(new Vector2(x, z), yaw, farClip: 180);
        map.World.Step();
        using var renderer = new GlRenderer(window.Gl);
        using var target = new OffscreenTarget(window.Gl, Width, Height);
        renderer.Draw(map.World, target.Target);
        var folder = Path.Combine(AppContext.BaseDirectory, "shots");
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, $"island-{edition}-{place}.png"), Screenshot.EncodePng(Screenshot.ReadPixels(window.Gl, target.Target), Width, Height));
        var stats = map.World.Rendering.Stats;
        File.AppendAllText(Path.Combine(folder, "island-triangles.txt"), $"{edition} {place}: {stats}\n");
        Assert.InRange(stats.Triangles, 10_000, TriangleBudget);
    }
}

/// <summary>A theory that needs a display; skipped where there is none.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (!DisplayFactAttribute.HasDisplay) Skip = "no display";
    }
}
