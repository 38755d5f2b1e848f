namespace OrvelloApps.Carvale.Engine;

/// <summary>
/// Text in its element's rectangle. It wraps at spaces (and between Chinese and Japanese characters), can shrink
/// to fit its box, understands a little markup (<see cref="RichText"/>), and can carry a shadow or outline so the
/// head-up display reads against snow and at night. Sizes are canvas units; the host measures and draws at the
/// window's real pixel size, so text stays sharp.
/// </summary>
public sealed class Label : Graphic
{
    public string Text = "";
    public float FontSize = 24;
    public FontFace Face = FontFace.Body;
    public FontStyle Style = FontStyle.Normal;
    public TextAlign Alignment = TextAlign.TopLeft;
    public bool Wrap = true;
    /// <summary>Shrinks the text, down to <see cref="MinFontSize"/>, until it fits the rectangle.</summary>
    public bool BestFit;
    public float MinFontSize = 10;
    public float LineSpacing = 1;
    public bool RichText = true;
    /// <summary>Cuts off what spills out of the rectangle; without it, a text that does not fit shows whole.</summary>
    public bool Clip;

    /// <summary>A copy drawn beneath, offset by <see cref="ShadowOffset"/> canvas units (down and right); transparent: none.</summary>
    public Vector4 ShadowColor = Vector4.Zero;
    public Vector2 ShadowOffset = new(1.5f, 1.5f);
    /// <summary>A ring of copies <see cref="OutlineWidth"/> canvas units around the text; transparent: none.</summary>
    public Vector4 OutlineColor = Vector4.Zero;
    public float OutlineWidth = 1.5f;

    LayoutKey key;
    TextLayout? layout;

    public Label() => RaycastTarget = false;

    /// <summary>Whether the text, as last laid out, fits inside its rectangle.</summary>
    public bool Fits => layout?.Fits ?? true;

    /// <summary>The size in canvas units the text was last laid out at, smaller than <see cref="FontSize"/> once shrunk.</summary>
    public float ShownFontSize => layout == null ? FontSize : layout.Size / MathF.Max(1e-6f, UiTransform.ContentScale.Y);

    /// <summary>The lines as last laid out, in pixels.</summary>
    public TextLayout? Layout => layout;

    readonly record struct LayoutKey(string Text, float FontSize, float MinFontSize, bool BestFit, bool Wrap, float LineSpacing, FontFace Face, FontStyle Style, bool RichText, Vector2 Box, float Scale, ITextMeasure? Measure);

    /// <summary>Lays the text out again when it, its box or its style changed.</summary>
    internal void Refresh(ITextMeasure measure)
    {
        var t = UiTransform;
        var scale = t.ContentScale.Y;
        var k = new LayoutKey(Text ?? "", FontSize, MinFontSize, BestFit, Wrap, LineSpacing, Face, Style, RichText, t.ScreenRect.Size, scale, measure);
        if (layout != null && k == key) return;
        key = k;
        var spans = Engine.RichText.Parse(k.Text, Style, RichText);
        layout = BestFit ? Shrunk(spans, k, measure) : Lay(spans, FontSize * scale, k, measure);
    }

    TextLayout Lay(List<TextSpan> spans, float sizePixels, LayoutKey k, ITextMeasure measure) =>
        TextLayouter.Lay(spans, sizePixels, k.Box, Wrap, LineSpacing, Face, measure);

    /// <summary>The largest whole size from <see cref="MinFontSize"/> to <see cref="FontSize"/> at which the text fits.</summary>
    TextLayout Shrunk(List<TextSpan> spans, LayoutKey k, ITextMeasure measure)
    {
        var full = Lay(spans, FontSize * k.Scale, k, measure);
        if (full.Fits) return full;
        var lo = (int)MathF.Ceiling(MathF.Min(MinFontSize, FontSize));
        var hi = (int)MathF.Floor(FontSize);
        TextLayout? best = null;
        while (lo <= hi)
        {
            var mid = (lo + hi) / 2;
            var attempt = Lay(spans, mid * k.Scale, k, measure);
            if (attempt.Fits) { best = attempt; lo = mid + 1; }
            else hi = mid - 1;
        }
        return best ?? Lay(spans, MathF.Min(MinFontSize, FontSize) * k.Scale, k, measure);
    }

    /// <summary>The start of a line's baseline in window pixels.</summary>
    public Vector2 LineOrigin(int line)
    {
        if (layout == null || line >= layout.Lines.Count) return AlignedTopLeft(Vector2.Zero) + new Vector2(0, layout?.Metrics.Ascent ?? 0);
        var l = layout.Lines[line];
        var rect = UiTransform.ScreenRect;
        var top = AlignedTopLeft(layout.Extent).Y;
        return new Vector2(rect.X + (rect.Width - l.Width) * HorizontalFactor, top + l.Baseline);
    }

    Vector2 AlignedTopLeft(Vector2 extent)
    {
        var rect = UiTransform.ScreenRect;
        return new Vector2(rect.X + (rect.Width - extent.X) * HorizontalFactor, rect.Y + (rect.Height - extent.Y) * VerticalFactor);
    }

    float HorizontalFactor => (int)Alignment % 3 * 0.5f;
    float VerticalFactor => (int)Alignment / 3 * 0.5f;

    internal override void Draw(DrawContext c)
    {
        Refresh(c.Measure);
        if (layout == null || layout.Lines.Count == 0) return;
        var scale = UiTransform.ContentScale.Y;
        var clip = Clip ? c.Clip.Intersect(UiTransform.ScreenRect) : c.Clip;
        var saved = c.Clip;
        c.Clip = clip;
        if (OutlineColor.W > 0)
        {
            var w = OutlineWidth * scale;
            foreach (var d in OutlineDirections) Runs(c, d * w, OutlineColor, tinted: false);
        }
        if (ShadowColor.W > 0) Runs(c, ShadowOffset * scale, ShadowColor, tinted: false);
        Runs(c, Vector2.Zero, Color, tinted: true);
        c.Clip = saved;
    }

    static readonly Vector2[] OutlineDirections =
        [new(1, 0), new(-1, 0), new(0, 1), new(0, -1), new(0.7f, 0.7f), new(-0.7f, 0.7f), new(0.7f, -0.7f), new(-0.7f, -0.7f)];

    void Runs(DrawContext c, Vector2 offset, Vector4 color, bool tinted)
    {
        for (var i = 0; i < layout!.Lines.Count; i++)
        {
            var origin = LineOrigin(i) + offset;
            foreach (var piece in layout.Lines[i].Pieces)
            {
                var own = tinted && piece.Color is { } markup ? markup * new Vector4(1, 1, 1, color.W) : color;
                c.Add(new DrawItem
                {
                    Kind = DrawKind.Text,
                    Text = piece.Text,
                    FontSize = layout.Size,
                    Face = Face,
                    Style = piece.Style,
                    // Whole pixels keep glyphs crisp.
                    Origin = new Vector2(MathF.Round(origin.X + piece.X), MathF.Round(origin.Y)),
                    Rect = new UiRect(origin.X + piece.X, origin.Y - layout.Metrics.Ascent, piece.Width, layout.Metrics.Ascent + layout.Metrics.Descent),
                    Color = Shade(own, c.Alpha),
                });
            }
        }
    }
}
