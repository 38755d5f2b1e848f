namespace OrvelloApps.Carvale.Engine;

/// <summary>The two families the interface writes in: a plain sans for body text, a book serif for titles.</summary>
public enum FontFace { Body, Title }

[Flags]
public enum FontStyle { Normal = 0, Bold = 1, Italic = 2 }

/// <summary>Vertical measures of a font at one size, in pixels: ascent above the baseline, descent below it, and the line's height.</summary>
public readonly record struct FontMetrics(float Ascent, float Descent, float LineHeight);

/// <summary>
/// Measures text as the host will draw it, so labels can wrap and shrink to fit. Sizes and results are pixels.
/// </summary>
public interface ITextMeasure
{
    /// <summary>The advance of a run of text on one line.</summary>
    float Width(ReadOnlySpan<char> text, float size, FontFace face, FontStyle style);

    FontMetrics Metrics(float size, FontFace face, FontStyle style);
}

/// <summary>
/// The measure used headless: a fixed advance per character, wide for the full-width scripts. It errs on the wide
/// side of real fonts, so a text that fits here fits when drawn.
/// </summary>
public sealed class EstimatedTextMeasure : ITextMeasure
{
    const float NarrowAdvance = 0.6f;
    const float WideAdvance = 1.0f;
    const float BoldWidening = 1.08f;

    public float Width(ReadOnlySpan<char> text, float size, FontFace face, FontStyle style)
    {
        var w = 0f;
        foreach (var c in text) w += TextBreaks.IsWide(c) ? WideAdvance : c == ' ' ? NarrowAdvance * 0.55f : NarrowAdvance;
        return w * size * ((style & FontStyle.Bold) != 0 ? BoldWidening : 1);
    }

    public FontMetrics Metrics(float size, FontFace face, FontStyle style) => new(size * 0.93f, size * 0.24f, size * 1.17f);
}
