/*
 * Draws the field guide screen offscreen and checks its layout, control states and text at real
 * window sizes. Each test steps the screen's world so that its UI is laid out, builds a draw list,
 * renders it to pixels and saves a PNG in ShotFolder. Most checks read the laid-out labels through
 * Ink; only Inked looks at the rendered pixels.
 */
using OrvelloApps.Carvale.Desktop;

namespace OrvelloApps.Carvale.Tests.Desktop;

/// <summary>
/// Sharing the collection keeps these tests from running alongside the other display tests, and the
/// class fixture has a display ready before the first test opens its GPU.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class UiRendererTests : IClassFixture<VirtualDisplay>
{
    /// <summary>Where the pictures go: CARVALE_SHOTS if set, else beside the test assembly.</summary>
    static string ShotFolder => Environment.GetEnvironmentVariable("CARVALE_SHOTS") is { Length: > 0 } dir ? dir : AppContext.BaseDirectory;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_field_guide_screen_draws_every_text_whole_and_apart(int width, int height)
    {
        using var gpu = OffscreenUi.Open();
        var screen = new FieldGuideScreen(width, height, gpu.Fonts);
        var d = screen.World.Input.Devices;
        screen.World.Step();
        screen.World.UI.LayOut();
        // The rectangle is known only after the step and layout above, and the hover shows only
        // once another step has sampled the moved mouse.
        d.MousePosition = screen.Options.UiTransform.ScreenRect.Center;
        screen.World.Step();
        screen.Shop.Focus();
        Assert.Equal(ControlState.Hovered, screen.Options.State);
        Assert.Equal(ControlState.Focused, screen.Shop.State);
        Assert.Equal(ControlState.Disabled, screen.Locked.State);

        var list = new DrawList();
        screen.World.UI.BuildDrawList(list);
        var pixels = gpu.Render(list, width, height, Vector4.Zero);
        var path = Path.Combine(ShotFolder, $"field-guide-{width}x{height}.png");
        OffscreenUi.SavePng(pixels, width, height, path);

        foreach (var c in "ЖщЮ中文日本語の") Assert.True(gpu.Fonts.CanDraw(c), $"no font draws {c}");
        var labels = screen.World.UI.ShownLabels();
        var window = new UiRect(0, 0, width, height);
        var inked = labels.Select(l => (l, Ink(l))).ToList();
        foreach (var (label, ink) in inked)
        {
            Assert.True(label.Fits, $"\"{label.Text}\" does not fit its box at {width}x{height}");
            Assert.True(window.Encloses(ink), $"\"{label.Text}\" leaves the window");
        }
        // The inner loop starts at i + 1, so each pair is compared once and no label is compared
        // with itself.
        for (var i = 0; i < inked.Count; i++)
            for (var j = i + 1; j < inked.Count; j++)
            {
                var overlap = inked[i].Item2.Intersect(inked[j].Item2);
                // Less than one square pixel of overlap is let through as rounding: a sliver 40
                // wide and 0.02 high is 0.8 and passes.
                Assert.True(overlap.Width * overlap.Height < 1, $"\"{inked[i].l.Text}\" overlaps \"{inked[j].l.Text}\"");
            }
        Assert.True(screen.Shrunk.ShownFontSize < screen.Shrunk.FontSize);
        Assert.True(screen.Wrapped.Layout!.Lines.Count > 1);
        Assert.True(Inked(pixels, width, height, screen.Shrunk.UiTransform.ScreenRect), "the shrunk label drew nothing");
    }

    [Fact]
    public void An_open_dropdown_lists_every_language_over_the_screen()
    {
        using var gpu = OffscreenUi.Open();
        var screen = new FieldGuideScreen(1280, 720, gpu.Fonts);
        screen.World.Step();
        screen.Languages.Show();
        // Values count from zero, so 8 picks the last of the nine languages.
        screen.Languages.Value = 8;
        screen.World.Step();
        var list = new DrawList();
        screen.World.UI.BuildDrawList(list);
        var pixels = gpu.Render(list, 1280, 720, Vector4.Zero);
        OffscreenUi.SavePng(pixels, 1280, 720, Path.Combine(ShotFolder, "field-guide-dropdown.png"));

        // An entry is known by its place in the tree: its grandparent is the object named
        // "Dropdown List".
        var entries = screen.World.FindAll<Button>(includeHidden: false).Where(b => b.Object.Transform.Parent?.Parent?.Object.Name == "Dropdown List").ToList();
        Assert.Equal(9, entries.Count);
        foreach (var e in entries)
        {
            var caption = e.Object.GetComponentInChildren<Label>()!;
            Assert.True(caption.Fits, caption.Text);
            Assert.True(new UiRect(0, 0, 1280, 720).Encloses(e.UiTransform.ScreenRect), $"{caption.Text} is off screen");
        }
    }

    /// <summary>The rectangle the label's lines cover, in window pixels.</summary>
    static UiRect Ink(Label label)
    {
        // The label must already be laid out and have at least one line; with none, min and max
        // would keep their inverted starting values.
        var layout = label.Layout!;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < layout.Lines.Count; i++)
        {
            var o = label.LineOrigin(i);
            // The origin is on the baseline and y grows downwards: a baseline at 100 with ascent
            // 12 and descent 4 covers 88 to 104.
            min = Vector2.Min(min, new Vector2(o.X, o.Y - layout.Metrics.Ascent));
            max = Vector2.Max(max, new Vector2(o.X + layout.Lines[i].Width, o.Y + layout.Metrics.Descent));
        }
        return UiRect.FromMinMax(min, max);
    }

    /// <summary>Whether the picture holds dark ink inside a rectangle.</summary>
    static bool Inked(byte[] rgba, int width, int height, UiRect r)
    {
        // Only the far edges are clamped to the picture, so the rectangle must not start left of
        // it or above it.
        for (var y = (int)r.Y; y < Math.Min(height, (int)r.Bottom); y++)
            for (var x = (int)r.X; x < Math.Min(width, (int)r.Right); x++)
            {
                // Rows follow one another with four bytes a pixel: at width 1280, pixel (2, 1)
                // starts at byte (1280 + 2) * 4 = 5128.
                var i = (y * width + x) * 4;
                // Dark means a red, green and blue sum under 200: a grey of 60 gives 180 and
                // counts, one of 70 gives 210 and does not.
                if (rgba[i] + rgba[i + 1] + rgba[i + 2] < 200) return true;
            }
        return false;
    }
}
