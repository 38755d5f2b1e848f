using SkiaSharp;

namespace OrvelloApps.Carvale.Desktop;

/// <summary>
/// The system's fonts for the interface: a sans for body text and a serif for titles, each in four styles, with
/// fonts found per character for scripts they lack (Cyrillic, Chinese, Japanese). It measures text exactly as
/// <see cref="UiRenderer"/> draws it, so labels wrap and shrink to what shows.
/// </summary>
public sealed class FontSet : ITextMeasure, Game.IGlyphCoverage, IDisposable
{
    static readonly Dictionary<FontFace, string> families = new()
    {
        [FontFace.Body] = "DejaVu Sans",
        [FontFace.Title] = "DejaVu Serif",
    };

    /// <summary>How far an italic is slanted when the font found has no italic of its own.</summary>
    const float FakeItalicSkew = -0.2f;

    readonly SKFontManager manager = SKFontManager.Default;
    readonly Dictionary<(FontFace, FontStyle), SKTypeface> primaries = [];
    readonly Dictionary<(FontFace, FontStyle, int), SKTypeface> fallbacks = [];
    readonly Dictionary<(SKTypeface, float, FontStyle), SKFont> fonts = [];
    readonly Dictionary<SKTypeface, SKFont> probes = [];

    /// <summary>The typeface that draws a character in a face and style; the face's own when it has the glyph.</summary>
    public SKTypeface For(int codepoint, FontFace face, FontStyle style)
    {
        var primary = Primary(face, style);
        if (codepoint < 0x80 || Has(primary, codepoint)) return primary;
        if (fallbacks.TryGetValue((face, style, codepoint), out var found)) return found;
        found = manager.MatchCharacter(primary.FamilyName, SkStyle(style), null, codepoint) ?? primary;
        fallbacks[(face, style, codepoint)] = found;
        return found;
    }

    /// <summary>Whether some font of the system has a glyph for the character.</summary>
    public bool CanDraw(int codepoint) => Has(For(codepoint, FontFace.Body, FontStyle.Normal), codepoint);

    bool Has(SKTypeface typeface, int codepoint)
    {
        if (!probes.TryGetValue(typeface, out var probe)) probes[typeface] = probe = new SKFont(typeface, 12);
        return probe.ContainsGlyph(codepoint);
    }

    SKTypeface Primary(FontFace face, FontStyle style)
    {
        if (primaries.TryGetValue((face, style), out var t)) return t;
        t = SKTypeface.FromFamilyName(families[face], SkStyle(style)) ?? SKTypeface.Default;
        primaries[(face, style)] = t;
        return t;
    }

    static SKFontStyle SkStyle(FontStyle style) => new(
        (style & FontStyle.Bold) != 0 ? SKFontStyleWeight.Bold : SKFontStyleWeight.Normal,
        SKFontStyleWidth.Normal,
        (style & FontStyle.Italic) != 0 ? SKFontStyleSlant.Italic : SKFontStyleSlant.Upright);

    /// <summary>A font of a typeface at a pixel size, faking bold and italic where the typeface has neither.</summary>
    public SKFont Font(SKTypeface typeface, float size, FontStyle style)
    {
        if (fonts.TryGetValue((typeface, size, style), out var font)) return font;
        font = new SKFont(typeface, size)
        {
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.Slight,
            Subpixel = true,
            Embolden = (style & FontStyle.Bold) != 0 && typeface.FontStyle.Weight < (int)SKFontStyleWeight.SemiBold,
            SkewX = (style & FontStyle.Italic) != 0 && typeface.FontStyle.Slant == SKFontStyleSlant.Upright ? FakeItalicSkew : 0,
        };
        fonts[(typeface, size, style)] = font;
        return font;
    }

    /// <summary>Calls <paramref name="run"/> for each stretch of text that one typeface draws.</summary>
    public void Runs(ReadOnlySpan<char> text, FontFace face, FontStyle style, RunHandler run)
    {
        var start = 0;
        SKTypeface? current = null;
        for (var i = 0; i < text.Length;)
        {
            var codepoint = Codepoints.At(text, i, out var length);
            var t = For(codepoint, face, style);
            if (current != null && t != current)
            {
                run(text[start..i], current);
                start = i;
            }
            current = t;
            i += length;
        }
        if (current != null) run(text[start..], current);
    }

    public delegate void RunHandler(ReadOnlySpan<char> text, SKTypeface typeface);

    public float Width(ReadOnlySpan<char> text, float size, FontFace face, FontStyle style)
    {
        var width = 0f;
        Runs(text, face, style, (part, typeface) => width += Font(typeface, size, style).MeasureText(part));
        return width;
    }

    public FontMetrics Metrics(float size, FontFace face, FontStyle style)
    {
        var m = Font(Primary(face, style), size, style).Metrics;
        // Chinese and Japanese fonts sit a little taller than the Latin ones; the line keeps room for them.
        var ascent = MathF.Max(-m.Ascent, size * 0.92f);
        var descent = MathF.Max(m.Descent, size * 0.24f);
        return new FontMetrics(ascent, descent, ascent + descent + MathF.Max(0, m.Leading));
    }

    public void Dispose()
    {
        foreach (var f in fonts.Values) f.Dispose();
        foreach (var f in probes.Values) f.Dispose();
        fonts.Clear();
        probes.Clear();
    }
}

static class Codepoints
{
    /// <summary>The code point at <paramref name="i"/>, reading a surrogate pair whole; a lone surrogate reads as U+FFFD.</summary>
    public static int At(ReadOnlySpan<char> text, int i, out int length)
    {
        length = 1;
        var c = text[i];
        if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
        {
            length = 2;
            return char.ConvertToUtf32(c, text[i + 1]);
        }
        return char.IsSurrogate(c) ? 0xFFFD : c;
    }
}
