using System.Collections;
using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using OrvelloApps.Carvale.Content;

namespace OrvelloApps.Carvale.Playtest;

/// <summary>What the driver reports about a whole world: its census, its missing wiring and a digest of its state.</summary>
public static class Reports
{
    /// <summary>Component classes and how many of each are alive, hidden ones included, as a JSON map.</summary>
    public static string Census(World world)
    {
        var counts = new SortedDictionary<string, int>(StringComparer.Ordinal);
        foreach (var o in world.Objects)
            foreach (var c in o.Components)
                counts[c.GetType().Name] = counts.GetValueOrDefault(c.GetType().Name) + 1;
        return JsonSerializer.Serialize(counts);
    }

    /// <summary>
    /// A digest of every showing object's world pose and every saved value. It depends only on the world's state,
    /// so the same seed and input give the same digest headless and in a window.
    /// </summary>
    public static string Hash(World world)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var number = new byte[sizeof(float)];
        void Add(float v) { BitConverter.TryWriteBytes(number, v); hash.AppendData(number); }
        void AddText(string s) { hash.AppendData(System.Text.Encoding.UTF8.GetBytes(s)); hash.AppendData([0]); }

        foreach (var o in world.Objects)
        {
            if (!o.ActiveInHierarchy) continue;
            AddText(o.Name);
            var t = o.Transform;
            var (p, r, s) = (t.Position, t.Rotation, t.LossyScale);
            foreach (var v in new[] { p.X, p.Y, p.Z, r.X, r.Y, r.Z, r.W, s.X, s.Y, s.Z }) Add(v);
        }
        foreach (var (key, value) in world.Preferences.Values)
        {
            AddText(key);
            AddText($"{value.Kind}:{value}");
        }
        return Convert.ToHexStringLower(hash.GetHashAndReset(), 0, 8);
    }

    /// <summary>
    /// Every reference of a created game or content component that is declared non-nullable and is still null, as a
    /// JSON list of paths: "SplashScreen#1.m_SplashScreens[0].SplashUI". Lists and the game's own data classes are
    /// looked into.
    /// </summary>
    public static string Audit(World world)
    {
        var missing = new List<string>();
        var context = new NullabilityInfoContext();
        var seen = new Dictionary<Type, int>();
        foreach (var c in AllInCreationOrder(world))
        {
            var type = c.GetType();
            var n = seen.GetValueOrDefault(type);
            seen[type] = n + 1;
            if (!c.IsCreated || !ComponentClasses.IsGameOrContent(type)) continue;
            CheckFields(c, $"{type.Name}#{n}", context, missing, depth: 0);
        }
        missing.AddRange(MissingTexts());
        return JsonSerializer.Serialize(missing);
    }

    /// <summary>
    /// Every key a language's table lacks ("text de: Menu.Play"), and every character of a table the system's fonts
    /// cannot draw ("glyph zh: U+4E2D in Menu.Play").
    /// </summary>
    public static IEnumerable<string> MissingTexts()
    {
        using var fonts = new Desktop.FontSet();
        var found = new List<string>();
        for (var language = 0; language < Game.Languages.Count; language++)
        {
            var code = TextTable.LanguageCodes[language];
            foreach (var key in TextTable.Keys)
            {
                if (TextTable.Own(language, key) is not { } text)
                {
                    found.Add($"text {code}: {key}");
                    continue;
                }
                foreach (var rune in text.EnumerateRunes())
                    if (!Rune.IsWhiteSpace(rune) && !fonts.CanDraw(rune.Value))
                        found.Add($"glyph {code}: U+{rune.Value:X4} in {key}");
            }
        }
        return found;
    }

    const int DeepestData = 3;
    const BindingFlags Wired = BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly;

    static void CheckFields(object owner, string path, NullabilityInfoContext context, List<string> missing, int depth)
    {
        for (var t = owner.GetType(); t != null && t != typeof(Component) && t != typeof(object); t = t.BaseType)
            foreach (var f in t.GetFields(Wired))
                if (!f.FieldType.IsValueType) Check(f.GetValue(owner), context.Create(f), $"{path}.{f.Name}", context, missing, depth);
    }

    static void Check(object? value, NullabilityInfo info, string path, NullabilityInfoContext context, List<string> missing, int depth)
    {
        if (value == null)
        {
            if (info.ReadState == NullabilityState.NotNull) missing.Add(path);
            return;
        }
        if (depth >= DeepestData) return;
        var elementInfo = info.ElementType ?? (info.GenericTypeArguments.Length == 1 ? info.GenericTypeArguments[0] : null);
        if (value is IList list && elementInfo != null && !elementInfo.Type.IsValueType)
        {
            for (var i = 0; i < list.Count; i++) Check(list[i], elementInfo, $"{path}[{i}]", context, missing, depth + 1);
            return;
        }
        if (value is not Component && ComponentClasses.IsGameOrContent(value.GetType()) && value.GetType().IsClass)
            CheckFields(value, path, context, missing, depth + 1);
    }

    static IEnumerable<Component> AllInCreationOrder(World world) =>
        world.Objects.SelectMany(o => o.Components).OrderBy(c => c.CreationOrder);
}
