namespace OrvelloApps.Carvale.Engine;

/// <summary>
/// The key-value store that holds every saved value: whole numbers, fractions and texts under text keys.
/// A missing key, or one that holds another type, reads as 0, 0.0 or the empty text.
/// </summary>
public sealed class PreferenceStore(PreferenceFile? file)
{
    readonly SortedDictionary<string, PreferenceValue> values = file?.Load() ?? new(StringComparer.Ordinal);

    public PreferenceFile? File => file;

    /// <summary>Every key and value, in key order.</summary>
    public IReadOnlyDictionary<string, PreferenceValue> Values => values;

    public int GetInt(string key) => values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Int ? v.Int : 0;

    public float GetFloat(string key) => values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Float ? v.Float : 0f;

    public string GetString(string key) => values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Text ? v.Text : "";

    public bool HasKey(string key) => values.ContainsKey(key);

    public void SetInt(string key, int value) => values[key] = PreferenceValue.Of(value);

    public void SetFloat(string key, float value) => values[key] = PreferenceValue.Of(float.IsFinite(value) ? value : 0f);

    public void SetString(string key, string value) => values[key] = PreferenceValue.Of(value ?? "");

    /// <summary>Hands the current values to the file, which writes them in the background.</summary>
    public void Save() => file?.Write(new SortedDictionary<string, PreferenceValue>(values, StringComparer.Ordinal));
}

public enum PreferenceKind { Int, Float, Text }

public readonly record struct PreferenceValue(PreferenceKind Kind, int Int, float Float, string Text)
{
    public static PreferenceValue Of(int v) => new(PreferenceKind.Int, v, 0, "");
    public static PreferenceValue Of(float v) => new(PreferenceKind.Float, 0, v, "");
    public static PreferenceValue Of(string v) => new(PreferenceKind.Text, 0, 0, v);

    public override string ToString() => Kind switch
    {
        PreferenceKind.Int => Int.ToString(System.Globalization.CultureInfo.InvariantCulture),
        PreferenceKind.Float => Float.ToString("R", System.Globalization.CultureInfo.InvariantCulture),
        _ => Text,
    };
}
