/*
 * Checks how labels wrap, shrink, parse markup and draw outlines. Boxed makes a label of a fixed
 * size and applies its settings before births are flushed. Runs builds the interface's draw list
 * and keeps the text items, so these tests judge what would be drawn. Wrapping is read from the
 * label's Layout after a layout pass, and markup is parsed directly without a world.
 */
namespace OrvelloApps.Carvale.Tests.Engine.Ui;

public sealed class LabelTests
{
    static Label Boxed(UiFixture f, string text, Vector2 size, Action<Label>? setup = null)
    {
        var label = UiFactory.Label(f.Root, text, f.Theme);
        label.UiTransform.Size = size;
        setup?.Invoke(label);
        f.World.FlushBirths();
        return label;
    }

    /// <summary>
    /// Items keep their drawing order, which the outline test relies on to tell what lies beneath.
    /// </summary>
    static List<DrawItem> Runs(UiFixture f)
    {
        var list = new DrawList();
        f.World.UI.BuildDrawList(list);
        return list.Items.Where(i => i.Kind == DrawKind.Text).ToList();
    }

    /// <summary>
    /// The samples cover text with spaces, Chinese and Japanese text without them, and a single
    /// long word that offers no space to break at and so has to shrink.
    /// </summary>
    [Theory]
    [InlineData("Unlimited gas canisters for the whole journey")]
    [InlineData("Неограниченные канистры с бензином на всё путешествие")]
    [InlineData("整个旅程无限量的汽油罐，还有更多的补给")]
    [InlineData("旅の間ずっと使えるガソリン缶、さらに補給も")]
    [InlineData("Supercalifragilisticexpialidocious")]
    public void Shrink_to_fit_keeps_every_line_inside_the_box_at_every_window_size(string text)
    {
        foreach (var (w, h) in new[] { (1024, 768), (1280, 720), (2560, 1080) })
        {
            var f = new UiFixture(w, h);
            // The starting size of 40 is too large for these texts in a 220 by 70 box, so the fit
            // has to search downwards, with 8 as its floor.
            var label = Boxed(f, text, new Vector2(220, 70), l => { l.BestFit = true; l.MinFontSize = 8; l.FontSize = 40; });
            var runs = Runs(f);
            var box = label.UiTransform.ScreenRect;
            Assert.True(label.Fits, $"{text} at {w}x{h}");
            Assert.True(label.ShownFontSize < 40);
            // Without this check an empty draw list would pass the loop below, having nothing to
            // measure.
            Assert.NotEmpty(runs);
            // Half a pixel of tolerance allows for rounding at scales that are not whole numbers.
            foreach (var r in runs) Assert.True(box.Encloses(r.Rect, 0.5f), $"{r.Text} {r.Rect} outside {box} at {w}x{h}");
        }
    }

    [Fact]
    public void Wrapping_breaks_at_spaces_and_between_wide_characters_and_a_label_that_cannot_fit_says_so()
    {
        var f = new UiFixture();
        var latin = Boxed(f, "one two three four", new Vector2(130, 200));
        var cjk = Boxed(f, "整个旅程无限量的汽油罐", new Vector2(130, 200));
        // With wrapping off the text must stay on one line, far wider than 60 units.
        var tight = Boxed(f, "a label far too long for its little box", new Vector2(60, 20), l => l.Wrap = false);
        f.World.UI.LayOut();

        var lines = latin.Layout!.Lines.Select(l => string.Concat(l.Pieces.Select(p => p.Text))).ToList();
        Assert.True(lines.Count > 1);
        // Joining with one space restores the text, so a break consumes the space it falls on and
        // loses nothing else.
        Assert.Equal("one two three four", string.Join(" ", lines));
        Assert.All(lines, l => Assert.Equal(l, l.Trim()));
        Assert.True(cjk.Layout!.Lines.Count > 1);
        // Here the pieces are joined with nothing between them, as a break between wide characters
        // removes no character.
        Assert.Equal("整个旅程无限量的汽油罐", string.Concat(cjk.Layout.Lines.SelectMany(l => l.Pieces).Select(p => p.Text)));
        Assert.True(latin.Fits && cjk.Fits);
        Assert.False(tight.Fits);
    }

    [Fact]
    public void Markup_sets_style_and_colour_and_unknown_tags_show_as_written()
    {
        var spans = RichText.Parse("Kill <b>3</b> <color=#FF0000>zebras</color> <wave>", FontStyle.Normal, markup: true);
        // The space between the two tags is a span of its own, while the unknown tag joins the
        // plain text before it, giving five spans.
        Assert.Equal(["Kill ", "3", " ", "zebras", " <wave>"], spans.Select(s => s.Text));
        Assert.Equal(FontStyle.Bold, spans[1].Style);
        Assert.Equal(new Vector4(1, 0, 0, 1), spans[3].Color);
        // Null means that the span sets no colour of its own, so the red ended with its closing
        // tag.
        Assert.Null(spans[4].Color);
    }

    [Fact]
    public void A_hud_label_draws_its_outline_beneath_the_text()
    {
        var f = new UiFixture();
        var hud = UiFactory.HudLabel(f.Root, "12 XP", f.Theme);
        hud.UiTransform.Size = new Vector2(200, 40);
        f.World.FlushBirths();
        var runs = Runs(f);
        Assert.Equal(9, runs.Count); // eight outline copies, then the text
        // Later items are painted over earlier ones, so the text has to be last or its outline
        // would cover it.
        Assert.Equal(f.Theme.HudText, runs[^1].Color);
        Assert.All(runs.Take(8), r => Assert.Equal(f.Theme.HudOutline, r.Color));
    }
}
