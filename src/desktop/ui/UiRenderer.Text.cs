using SkiaSharp;

namespace OrvelloApps.Carvale.Desktop;

public sealed partial class UiRenderer
{
    /// <summary>Runs laid out in glyphs are kept while they are drawn; past this many the cache starts over.</summary>
    const int MaxShapedRuns = 4096;

    sealed class ShapedRun(int generation)
    {
        public readonly int Generation = generation;
        public readonly List<(GlyphAtlas.Glyph Glyph, float X)> Glyphs = [];
    }

    readonly Dictionary<(string, float, FontFace, FontStyle), ShapedRun> shaped = [];

    /// <summary>A run's glyphs and their pen positions, each code point in the font that has it.</summary>
    ShapedRun Shaped(in DrawItem item)
    {
        var key = (item.Text!, item.FontSize, item.Face, item.Style);
        if (shaped.TryGetValue(key, out var run) && run.Generation == atlas.Generation) return run;
        if (shaped.Count >= MaxShapedRuns) shaped.Clear();
        run = new ShapedRun(atlas.Generation);
        var text = item.Text!;
        var pen = 0f;
        for (var i = 0; i < text.Length;)
        {
            var codepoint = Codepoints.At(text, i, out var length);
            i += length;
            var font = fonts.Font(fonts.For(codepoint, item.Face, item.Style), item.FontSize, item.Style);
            var glyph = atlas.Get(font, codepoint, item.Style);
            if (glyph.Extent.X > 0) run.Glyphs.Add((glyph, pen));
            pen += font.MeasureText(char.ConvertFromUtf32(codepoint));
        }
        // Had the atlas started over meanwhile, the run's generation is stale and it is shaped again next time.
        shaped[key] = run;
        return run;
    }
}
