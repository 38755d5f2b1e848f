/*
 * Turns label markup into a list of styled spans, and hex colour strings into vectors. Parse scans
 * once, gathering plain characters in a run; its local functions share that run and the open-tag
 * state. ApplyTag calls Flush before it changes that state, so gathered text keeps the style it
 * was read under.
 */
using System.Globalization;

namespace OrvelloApps.Carvale.Engine;

/// <summary>A stretch of text in one style and colour; a null colour is the label's own.</summary>
public readonly record struct TextSpan(string Text, FontStyle Style, Vector4? Color);

/// <summary>
/// The markup labels understand: &lt;b&gt;, &lt;i&gt; and &lt;color=#RRGGBB&gt; or &lt;color=#RRGGBBAA&gt;, each
/// closed by its end tag. Anything else in angle brackets is shown as written.
/// </summary>
public static class RichText
{
    public static List<TextSpan> Parse(string text, FontStyle baseStyle, bool markup)
    {
        var spans = new List<TextSpan>();
        if (!markup || text.IndexOf('<') < 0)
        {
            spans.Add(new TextSpan(text, baseStyle, null));
            return spans;
        }
        // Depths, not flags: after two opening b tags, one end tag still leaves the text bold.
        var bold = 0;
        var italic = 0;
        var colors = new Stack<Vector4>();
        var run = new System.Text.StringBuilder();
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                var close = text.IndexOf('>', i + 1);
                // An unknown tag adds only its '<' to the run and scanning resumes at the next
                // character, so "<<b>" shows one '<' and then turns bold.
                if (close > i && ApplyTag(text[(i + 1)..close]))
                {
                    i = close + 1;
                    continue;
                }
            }
            run.Append(text[i++]);
        }
        // Text after the last tag is still in the run; text made only of tags yields an empty
        // list.
        Flush();
        return spans;

        bool ApplyTag(string tag)
        {
            switch (tag.ToLowerInvariant())
            {
                case "b": Flush(); bold++; return true;
                // Clamped so that a stray end tag, which is swallowed, cannot cancel a later
                // opening one.
                case "/b": Flush(); bold = Math.Max(0, bold - 1); return true;
                case "i": Flush(); italic++; return true;
                case "/i": Flush(); italic = Math.Max(0, italic - 1); return true;
                case "/color": Flush(); if (colors.Count > 0) colors.Pop(); return true;
            }
            if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase) && TryColor(tag[6..].Trim('"'), out var c))
            {
                Flush();
                colors.Push(c);
                return true;
            }
            return false;
        }

        void Flush()
        {
            if (run.Length == 0) return;
            // Tags only add to the base style; an end tag cannot remove its bold.
            var style = baseStyle | (bold > 0 ? FontStyle.Bold : 0) | (italic > 0 ? FontStyle.Italic : 0);
            spans.Add(new TextSpan(run.ToString(), style, colors.Count > 0 ? colors.Peek() : null));
            run.Clear();
        }
    }

    /// <summary>Reads #RGB, #RRGGBB or #RRGGBBAA.</summary>
    public static bool TryColor(string hex, out Vector4 color)
    {
        color = Vector4.One;
        if (!hex.StartsWith('#')) return false;
        var digits = hex[1..];
        // "#F80" doubles to FF8800, then gains FF as opaque alpha, giving (1, 0.533, 0, 1).
        if (digits.Length == 3) digits = string.Concat(digits.Select(d => $"{d}{d}"));
        if (digits.Length == 6) digits += "FF";
        if (digits.Length != 8 || !uint.TryParse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v)) return false;
        color = new Vector4((v >> 24 & 0xFF) / 255f, (v >> 16 & 0xFF) / 255f, (v >> 8 & 0xFF) / 255f, (v & 0xFF) / 255f);
        return true;
    }
}
