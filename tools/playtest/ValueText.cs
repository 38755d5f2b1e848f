using System.Collections;
using System.Globalization;
using System.Reflection;

namespace OrvelloApps.Carvale.Playtest;

/// <summary>
/// How the driver writes values and reads them back: booleans as true and false, vectors and transforms as their
/// world position "X Y Z", a scene object as whether it is showing, a label as its text, a missing reference as null.
/// </summary>
public static class ValueText
{
    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public static string Format(object? value) => value switch
    {
        null => "null",
        bool b => b ? "true" : "false",
        float f => f.ToString(Invariant),
        double d => d.ToString(Invariant),
        IFormattable n when value.GetType().IsPrimitive || value is decimal => n.ToString(null, Invariant),
        string s => s,
        Enum e => e.ToString(),
        Vector2 v => $"{Format(v.X)} {Format(v.Y)}",
        Vector3 v => $"{Format(v.X)} {Format(v.Y)} {Format(v.Z)}",
        Quaternion q => $"{Format(q.X)} {Format(q.Y)} {Format(q.Z)} {Format(q.W)}",
        Transform t => t.Object.IsDestroyed ? "null" : Format(t.Position),
        SceneObject o => o.IsDestroyed ? "null" : Format(o.ActiveInHierarchy),
        Component c => FormatComponent(c),
        IEnumerable items => "[" + string.Join(", ", items.Cast<object?>().Select(Format)) + "]",
        _ => value.ToString() ?? "",
    };

    /// <summary>A label reads as its text; any other component as whether it is showing and enabled.</summary>
    static string FormatComponent(Component c)
    {
        if (c.Object.IsDestroyed) return "null";
        var text = c.GetType().GetProperty("Text", BindingFlags.Instance | BindingFlags.Public);
        if (text?.PropertyType == typeof(string) && text.GetIndexParameters().Length == 0) return (string?)text.GetValue(c) ?? "";
        return Format(c.IsActiveAndEnabled);
    }

    /// <summary>Reads a value of <paramref name="type"/> from the front of <paramref name="words"/>, using as many as it takes.</summary>
    public static object? Parse(Type type, Queue<Word> words)
    {
        var word = Take(words, type);
        if (word is { Quoted: false, Text: "null" } && (!type.IsValueType || Nullable.GetUnderlyingType(type) != null)) return null;
        type = Nullable.GetUnderlyingType(type) ?? type;
        var text = word.Text;
        if (type == typeof(string) || type == typeof(object)) return text;
        if (type == typeof(bool)) return text switch { "true" => true, "false" => false, _ => throw Wrong(text, "true or false") };
        if (type.IsEnum) return Enum.TryParse(type, text, ignoreCase: false, out var e) && Enum.IsDefined(type, e!) ? e : throw Wrong(text, string.Join(", ", Enum.GetNames(type)));
        if (type == typeof(int)) return int.TryParse(text, NumberStyles.Integer, Invariant, out var i) ? i : throw Wrong(text, "a whole number");
        if (type == typeof(long)) return long.TryParse(text, NumberStyles.Integer, Invariant, out var l) ? l : throw Wrong(text, "a whole number");
        if (type == typeof(float)) return (float)Number(text);
        if (type == typeof(double)) return Number(text);
        if (type == typeof(Vector2)) return new Vector2((float)Number(text), (float)Number(Take(words, type).Text));
        if (type == typeof(Vector3)) return new Vector3((float)Number(text), (float)Number(Take(words, type).Text), (float)Number(Take(words, type).Text));
        throw new CommandException($"a {type.Name} cannot be written from a script");
    }

    static Word Take(Queue<Word> words, Type type) =>
        words.Count > 0 ? words.Dequeue() : throw new CommandException($"a value for {type.Name} is missing");

    public static double Number(string text) =>
        double.TryParse(text, NumberStyles.Float, Invariant, out var d) && double.IsFinite(d) ? d : throw Wrong(text, "a number");

    static CommandException Wrong(string text, string expected) => new($"\"{text}\" is not {expected}");
}
