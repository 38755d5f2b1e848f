namespace OrvelloApps.Carvale.Engine;

public enum TextAlign { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

/// <summary>A run of one style on a line: its text, where it starts from the line's left, and its advance, in pixels.</summary>
public readonly record struct TextPiece(string Text, float X, float Width, FontStyle Style, Vector4? Color);

public sealed class TextLine
{
    public readonly List<TextPiece> Pieces = [];
    public float Width;
    /// <summary>The baseline's distance from the top of the text block, in pixels.</summary>
    public float Baseline;
}

/// <summary>Text broken into lines at one size, in pixels; how the lines sit in the box is the label's alignment.</summary>
public sealed class TextLayout
{
    public float Size;
    public FontMetrics Metrics;
    public readonly List<TextLine> Lines = [];
    public Vector2 Extent;
    public bool Fits;
}

/// <summary>Where lines may break: after spaces, and between the characters of the full-width scripts.</summary>
public static class TextBreaks
{
    /// <summary>Characters of Chinese, Japanese and Korean text, each of which is a word of its own for breaking.</summary>
    public static bool IsWide(char c) =>
        c >= '\u1100' && c <= '\u11FF' || c >= '\u2E80' && c <= '\uA4CF' || c >= '\uAC00' && c <= '\uD7A3' ||
        c >= '\uF900' && c <= '\uFAFF' || c >= '\uFE30' && c <= '\uFE4F' || c >= '\uFF00' && c <= '\uFF60' || c >= '\uFFE0' && c <= '\uFFE6';

    /// <summary>Closing marks that never begin a line; they stay with the character before them.</summary>
    public static bool NoBreakBefore(char c) => "、。，．！？：；）」』】〕〉》ー…,.!?:;)".Contains(c);
}

/// <summary>Breaks styled text into lines that fit a width, measuring with the host's fonts.</summary>
public static class TextLayouter
{
    enum TokenKind { Word, Space, Newline }

    readonly record struct Token(string Text, TokenKind Kind, FontStyle Style, Vector4? Color);

    public static TextLayout Lay(IReadOnlyList<TextSpan> spans, float size, Vector2 box, bool wrap, float lineSpacing, FontFace face, ITextMeasure measure)
    {
        var layout = new TextLayout { Size = size, Metrics = measure.Metrics(size, face, FontStyle.Normal) };
        var lineHeight = layout.Metrics.LineHeight * lineSpacing;
        var line = new TextLine();
        var limit = wrap ? box.X : float.PositiveInfinity;

        foreach (var token in Tokens(spans))
        {
            switch (token.Kind)
            {
                case TokenKind.Newline:
                    EndLine();
                    break;
                case TokenKind.Space:
                    // A space that would start a wrapped line is dropped.
                    if (line.Pieces.Count > 0) Append(token, Width(token));
                    break;
                default:
                    PlaceWord(token);
                    break;
            }
        }
        EndLine();

        var height = layout.Lines.Count == 0 ? 0 : (layout.Lines.Count - 1) * lineHeight + layout.Metrics.Ascent + layout.Metrics.Descent;
        var width = layout.Lines.Count == 0 ? 0 : layout.Lines.Max(l => l.Width);
        layout.Extent = new Vector2(width, height);
        const float slack = 0.5f; // half a pixel of rounding
        layout.Fits = width <= box.X + slack && height <= box.Y + slack;
        return layout;

        float Width(Token t) => measure.Width(t.Text, size, face, t.Style);

        void PlaceWord(Token token)
        {
            var w = Width(token);
            if (line.Width + w > limit && line.Pieces.Count > 0 && !TextBreaks.NoBreakBefore(token.Text[0])) EndLine();
            // A closing mark stays with its line even past the edge.
            if (line.Width + w <= limit || line.Pieces.Count > 0)
            {
                Append(token, w);
                return;
            }
            // A word longer than the whole line is broken between characters, at least one to a line.
            var text = token.Text;
            var from = 0;
            while (from < text.Length)
            {
                var to = from + 1;
                while (to < text.Length && measure.Width(text.AsSpan(from, to + 1 - from), size, face, token.Style) <= limit) to++;
                var part = token with { Text = text[from..to] };
                Append(part, Width(part));
                from = to;
                if (from < text.Length) EndLine();
            }
        }

        void Append(Token t, float w)
        {
            var pieces = line.Pieces;
            if (pieces.Count > 0 && pieces[^1].Style == t.Style && pieces[^1].Color == t.Color)
            {
                var last = pieces[^1];
                pieces[^1] = last with { Text = last.Text + t.Text, Width = last.Width + w };
            }
            else pieces.Add(new TextPiece(t.Text, line.Width, w, t.Style, t.Color));
            line.Width += w;
        }

        void EndLine()
        {
            TrimTrailingSpace(line);
            line.Baseline = layout.Metrics.Ascent + layout.Lines.Count * lineHeight;
            layout.Lines.Add(line);
            line = new TextLine();
        }

        void TrimTrailingSpace(TextLine l)
        {
            if (l.Pieces.Count == 0) return;
            var last = l.Pieces[^1];
            var trimmed = last.Text.TrimEnd(' ');
            if (trimmed.Length == last.Text.Length) return;
            var w = measure.Width(trimmed, size, face, last.Style);
            l.Width -= last.Width - w;
            if (trimmed.Length == 0) l.Pieces.RemoveAt(l.Pieces.Count - 1);
            else l.Pieces[^1] = last with { Text = trimmed, Width = w };
        }
    }

    static IEnumerable<Token> Tokens(IReadOnlyList<TextSpan> spans)
    {
        foreach (var span in spans)
        {
            var text = span.Text;
            var i = 0;
            while (i < text.Length)
            {
                var c = text[i];
                if (c == '\n') { yield return new("\n", TokenKind.Newline, span.Style, span.Color); i++; continue; }
                if (c == '\r') { i++; continue; }
                var start = i;
                if (c == ' ')
                {
                    while (i < text.Length && text[i] == ' ') i++;
                    yield return new(text[start..i], TokenKind.Space, span.Style, span.Color);
                    continue;
                }
                if (TextBreaks.IsWide(c))
                {
                    i++;
                    while (i < text.Length && TextBreaks.NoBreakBefore(text[i])) i++;
                    yield return new(text[start..i], TokenKind.Word, span.Style, span.Color);
                    continue;
                }
                while (i < text.Length && text[i] != ' ' && text[i] != '\n' && text[i] != '\r' && !TextBreaks.IsWide(text[i])) i++;
                while (i < text.Length && TextBreaks.NoBreakBefore(text[i])) i++;
                yield return new(text[start..i], TokenKind.Word, span.Style, span.Color);
            }
        }
    }
}
