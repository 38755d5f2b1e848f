using System.Globalization;

namespace OrvelloApps.Carvale.Engine;

public enum PathVerb { Move, Line, Quad, Cubic, Close }

/// <summary>One step of a path: the verb and up to three points in the icon's own units.</summary>
public readonly record struct PathCommand(PathVerb Verb, Vector2 A = default, Vector2 B = default, Vector2 C = default);

/// <summary>
/// One filled or stroked outline of an icon. <see cref="Color"/> multiplies the image's colour, so an icon tinted
/// by its image can still keep a second, darker ink.
/// </summary>
public sealed record IconShape(IReadOnlyList<PathCommand> Commands, float StrokeWidth = 0, Vector4? Color = null)
{
    public bool Filled => StrokeWidth <= 0;
}

/// <summary>
/// A picture drawn as vector paths in a square box of <see cref="ViewSize"/> units, so it stays sharp at any size.
/// Paths are written in a small subset of the usual path syntax: M, L, H, V, Q, C and Z, in absolute coordinates only.
/// </summary>
public sealed class VectorIcon(string name, float viewSize = 24)
{
    readonly List<IconShape> shapes = [];

    public string Name { get; } = name;
    public float ViewSize { get; } = viewSize;
    public IReadOnlyList<IconShape> Shapes => shapes;

    public VectorIcon Fill(string path, Vector4? color = null)
    {
        shapes.Add(new IconShape(Parse(path), 0, color));
        return this;
    }

    public VectorIcon Stroke(string path, float width, Vector4? color = null)
    {
        shapes.Add(new IconShape(Parse(path), width, color));
        return this;
    }

    /// <summary>A circle as four cubic arcs.</summary>
    public VectorIcon Circle(Vector2 centre, float radius, float strokeWidth = 0, Vector4? color = null)
    {
        const float k = 0.5523f; // control distance for a quarter circle
        var r = radius;
        var c = centre;
        var d = r * k;
        List<PathCommand> p =
        [
            new(PathVerb.Move, c + new Vector2(r, 0)),
            new(PathVerb.Cubic, c + new Vector2(r, d), c + new Vector2(d, r), c + new Vector2(0, r)),
            new(PathVerb.Cubic, c + new Vector2(-d, r), c + new Vector2(-r, d), c + new Vector2(-r, 0)),
            new(PathVerb.Cubic, c + new Vector2(-r, -d), c + new Vector2(-d, -r), c + new Vector2(0, -r)),
            new(PathVerb.Cubic, c + new Vector2(d, -r), c + new Vector2(r, -d), c + new Vector2(r, 0)),
            new(PathVerb.Close),
        ];
        shapes.Add(new IconShape(p, strokeWidth, color));
        return this;
    }

    public static List<PathCommand> Parse(string path)
    {
        var tokens = Tokenize(path);
        var commands = new List<PathCommand>();
        var i = 0;
        var pen = Vector2.Zero;
        var verb = ' ';
        while (i < tokens.Count)
        {
            if (char.IsLetter(tokens[i][0])) verb = tokens[i++][0];
            switch (verb)
            {
                case 'M': pen = Point(); commands.Add(new(PathVerb.Move, pen)); verb = 'L'; break;
                case 'L': pen = Point(); commands.Add(new(PathVerb.Line, pen)); break;
                case 'H': pen = new(Number(), pen.Y); commands.Add(new(PathVerb.Line, pen)); break;
                case 'V': pen = new(pen.X, Number()); commands.Add(new(PathVerb.Line, pen)); break;
                case 'Q': { var a = Point(); pen = Point(); commands.Add(new(PathVerb.Quad, a, pen)); break; }
                case 'C': { var a = Point(); var b = Point(); pen = Point(); commands.Add(new(PathVerb.Cubic, a, b, pen)); break; }
                case 'Z': commands.Add(new(PathVerb.Close)); verb = ' '; break;
                default: throw new FormatException($"path verb '{verb}' is not understood in \"{path}\"");
            }
        }
        return commands;

        float Number()
        {
            if (i >= tokens.Count) throw new FormatException($"path \"{path}\" ends in the middle of a command");
            return float.Parse(tokens[i++], CultureInfo.InvariantCulture);
        }

        Vector2 Point() => new(Number(), Number());
    }

    static List<string> Tokenize(string path)
    {
        var tokens = new List<string>();
        var i = 0;
        while (i < path.Length)
        {
            var c = path[i];
            if (char.IsWhiteSpace(c) || c == ',') { i++; continue; }
            if (char.IsLetter(c)) { tokens.Add(c.ToString()); i++; continue; }
            var start = i;
            i++;
            while (i < path.Length && (char.IsDigit(path[i]) || path[i] == '.')) i++;
            tokens.Add(path[start..i]);
        }
        return tokens;
    }
}
