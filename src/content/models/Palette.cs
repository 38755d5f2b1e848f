namespace OrvelloApps.Carvale.Content.Models;

/// <summary>Colours as they are written in the tables (sRGB hex), turned into the linear colour a mesh carries.</summary>
public static class Palette
{
    public static Vector3 Hex(string hex)
    {
        var s = hex.TrimStart('#');
        return new Vector3(Channel(s, 0), Channel(s, 2), Channel(s, 4));
    }

    /// <summary>Back from linear to sRGB 0..1, for previews and pictures.</summary>
    public static Vector3 ToSrgb(Vector3 linear) =>
        new(Encode(linear.X), Encode(linear.Y), Encode(linear.Z));

    public static Vector3 Mix(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, Math.Clamp(t, 0, 1));

    static float Channel(string s, int at) => Decode(Convert.ToInt32(s.Substring(at, 2), 16) / 255f);

    static float Decode(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);

    static float Encode(float c)
    {
        c = Math.Clamp(c, 0, 1);
        return c <= 0.0031308f ? c * 12.92f : 1.055f * MathF.Pow(c, 1 / 2.4f) - 0.055f;
    }
}
