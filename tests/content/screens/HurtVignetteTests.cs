/*
 * Draws the hurt overlay and reads its alpha pixel by pixel, to check how it fades from the centre
 * to the corners.
 */
using OrvelloApps.Carvale.Content;

namespace OrvelloApps.Carvale.Tests.Content.Screens;

public sealed class HurtVignetteTests
{
    [Fact]
    public void The_hurt_tint_is_clear_in_the_middle_full_in_the_corners_and_has_no_hard_edge_anywhere()
    {
        var sprite = HurtVignette.Draw();
        float Alpha(int x, int y) => sprite.GetPixel(x, y).W;
        var (w, h) = (sprite.Width, sprite.Height);
        Assert.Equal(0, Alpha(w / 2, h / 2));
        Assert.All(new[] { (0, 0), (w - 1, 0), (0, h - 1), (w - 1, h - 1) }, c => Assert.True(Alpha(c.Item1, c.Item2) > 0.95f));
        // The middle of the left edge must lie between the clear centre and the full corners.
        Assert.InRange(Alpha(0, h / 2), 0.3f, 0.8f);
        var steepest = 0f;
        // Compares neighbours along rows, and along columns by swapping x and y, which relies on a
        // square sprite.
        for (var y = 0; y < h; y++)
            for (var x = 1; x < w; x++)
                steepest = MathF.Max(steepest, MathF.Max(MathF.Abs(Alpha(x, y) - Alpha(x - 1, y)), MathF.Abs(Alpha(y, x) - Alpha(y, x - 1))));
        Assert.True(steepest < 0.04f, $"neighbouring pixels differ by {steepest}");
    }
}
