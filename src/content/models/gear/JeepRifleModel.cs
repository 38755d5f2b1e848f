namespace OrvelloApps.Carvale.Content.Models;

/// <summary>
/// The jeep's mounted rifle, its bullet and the windscreen's shards. The rifle lies along +z from its grip, walnut
/// stock and fore-end, blued barrel and a long scope on top; the shards are jagged pieces of the windscreen's glass.
/// </summary>
public static class JeepRifleModel
{
    static readonly Vector3 Walnut = Palette.Hex("#6e4526");
    static readonly Vector3 Blued = Palette.Hex("#2b2f33");
    static readonly Vector3 Steel = Palette.Hex("#5b6168");
    static readonly Vector3 Brass = Palette.Hex("#c9a03c");
    static readonly Vector3 Lens = Palette.Hex("#3f6f86");
    static readonly Vector3 Glass = Palette.Hex("#9cc4d4");

    public static Mesh Rifle()
    {
        var m = new ShapeBuilder();
        m.Box(new Vector3(0, -0.03f, -0.26f), new Vector3(0.05f, 0.11f, 0.36f), Walnut);
        m.Box(new Vector3(0, -0.07f, -0.44f), new Vector3(0.05f, 0.15f, 0.06f), Walnut * 0.8f);
        m.Box(new Vector3(0, 0, 0.06f), new Vector3(0.055f, 0.06f, 0.3f), Steel);
        m.Box(new Vector3(0, -0.015f, 0.34f), new Vector3(0.05f, 0.05f, 0.28f), Walnut);
        m.Rod(new Vector3(0, 0.01f, 0.2f), new Vector3(0, 0.01f, 0.86f), 0.012f, 6, Blued);
        // The scope on its two rings, its lenses catching the light.
        m.Rod(new Vector3(0, 0.075f, -0.08f), new Vector3(0, 0.075f, 0.26f), 0.022f, 8, Blued, 0.026f);
        m.Rod(new Vector3(0, 0.075f, 0.26f), new Vector3(0, 0.075f, 0.3f), 0.03f, 8, Blued);
        m.Rod(new Vector3(0, 0.075f, 0.3f), new Vector3(0, 0.075f, 0.302f), 0.026f, 8, Lens);
        foreach (var z in new[] { -0.02f, 0.18f }) m.Box(new Vector3(0, 0.045f, z), new Vector3(0.02f, 0.03f, 0.02f), Blued);
        m.Rod(new Vector3(0.03f, 0.02f, 0.02f), new Vector3(0.07f, 0.03f, 0.0f), 0.008f, 4, Steel);
        return m.Build("Jeep rifle");
    }

    /// <summary>A rifle bullet, its point along +z.</summary>
    public static Mesh Bullet()
    {
        var m = new ShapeBuilder();
        m.Rod(new Vector3(0, 0, -0.03f), new Vector3(0, 0, 0.01f), 0.006f, 8, Brass);
        m.Rod(new Vector3(0, 0, 0.01f), new Vector3(0, 0, 0.035f), 0.0055f, 8, Palette.Hex("#b06a3a"), 0.001f);
        return m.Build("Rifle bullet");
    }

    /// <summary>One jagged piece of glass in the xy plane, its size about <paramref name="size"/>.</summary>
    public static Mesh Shard(int variant, float size)
    {
        var m = new ShapeBuilder();
        var random = new Random(variant * 7919 + 13);
        float R() => (float)random.NextDouble();
        var corners = new Vector3[5];
        for (var i = 0; i < corners.Length; i++)
        {
            var a = MathF.Tau * (i + R() * 0.6f) / corners.Length;
            corners[i] = new Vector3(MathF.Cos(a), MathF.Sin(a), 0) * size * (0.5f + R() * 0.5f);
        }
        for (var i = 0; i < corners.Length; i++)
        {
            var (a, b) = (corners[i], corners[(i + 1) % corners.Length]);
            m.Triangle(Vector3.Zero, a, b, Glass);
            m.Triangle(Vector3.Zero, b, a, Glass * 0.9f);
        }
        return m.Build($"Glass shard {variant}");
    }
}
