using System.Runtime.CompilerServices;

namespace OrvelloApps.Carvale.Content;

/// <summary>
/// The island as a hand-drawn map on parchment: land in washed biome tints, shaded by its slopes and ringed by
/// contour lines every <see cref="ContourStep"/> metres, tracks in dashed brown, the sea and the rivers in ink blue
/// that darkens with depth. Drawn from the real terrain, north up.
/// </summary>
public static class MapArt
{
    /// <summary>Metres between contour lines.</summary>
    const float ContourStep = 6;
    /// <summary>How much of the biome tint shows through the parchment.</summary>
    const float TintStrength = 0.55f;
    /// <summary>Metres of water over which the ink reaches its darkest.</summary>
    const float DeepWater = 6;

    static readonly Vector3 Parchment = Rgb(0xEAD9B0);
    static readonly Vector3 Shallows = Rgb(0x8DB6C4);
    static readonly Vector3 Deep = Rgb(0x3E6E8C);
    static readonly Vector3 Shore = Rgb(0x5A4A36);
    static readonly Vector3 Contour = Rgb(0x8A6E48);
    static readonly Vector3 Track = Rgb(0x7A4E2A);

    static readonly Dictionary<Biome, Vector3> tints = new()
    {
        [Biome.Savanna] = Rgb(0xC8C070),
        [Biome.Jungle] = Rgb(0x6E9A4C),
        [Biome.Snow] = Rgb(0xF2F4F8),
        [Biome.Forest] = Rgb(0x9A8048),
        [Biome.Fort] = Rgb(0x9A9C84),
    };

    /// <summary>Texels on a side of the map drawn for a terrain.</summary>
    public const int TexturePixels = 1024;

    static readonly ConditionalWeakTable<Terrain, Lazy<Texture2D>> textures = [];

    /// <summary>
    /// The map of a terrain's square as a texture for the world, whose rows run from the south edge; drawn once for
    /// a terrain and shared, since nothing draws on it afterwards.
    /// </summary>
    public static Texture2D Texture(Terrain terrain) => textures.GetValue(terrain, t => new(() => DrawTexture(t))).Value;

    /// <summary>
    /// The same map as a picture for the interface at <paramref name="pixels"/> on a side (a whole fraction of the
    /// texture's), row 0 at the north edge; each pixel is the mean of the texels it covers, so thin lines stay smooth.
    /// </summary>
    public static Sprite Draw(Terrain terrain, int pixels)
    {
        var map = Texture(terrain);
        var step = TexturePixels / pixels;
        var sprite = new Sprite("Island map", pixels, pixels);
        for (var row = 0; row < pixels; row++)
            for (var column = 0; column < pixels; column++)
            {
                var sum = Vector4.Zero;
                for (var dy = 0; dy < step; dy++)
                    for (var dx = 0; dx < step; dx++)
                        sum += map.GetPixel(column * step + dx, TexturePixels - 1 - (row * step + dy));
                sprite.SetPixel(column, row, sum / (step * step));
            }
        sprite.Apply();
        return sprite;
    }

    static Texture2D DrawTexture(Terrain terrain)
    {
        var plan = terrain.Plan;
        var texture = new Texture2D(TexturePixels, TexturePixels) { Name = "Island map", Wrap = TextureWrap.Clamp, Filter = TextureFilter.Bilinear };
        var metresPerPixel = plan.Size / TexturePixels;
        Parallel.For(0, TexturePixels, row =>
        {
            var z = plan.Origin.Y + (row + 0.5f) * metresPerPixel;
            for (var column = 0; column < TexturePixels; column++)
            {
                var x = plan.Origin.X + (column + 0.5f) * metresPerPixel;
                texture.SetPixel(column, row, new Vector4(Pixel(terrain, x, z, metresPerPixel), 1));
            }
        });
        texture.Apply();
        return texture;
    }

    static Vector3 Pixel(Terrain terrain, float x, float z, float step)
    {
        var height = terrain.HeightAt(x, z);
        if (terrain.WaterSurfaceAt(x, z) is { } surface)
        {
            var depth = MathX.Clamp01((surface - height) / DeepWater);
            var water = Vector3.Lerp(Shallows, Deep, depth);
            // The coast is inked where the neighbouring point is dry.
            return terrain.IsWater(x + step, z) && terrain.IsWater(x, z + step) ? water : Shore;
        }
        var (first, second, blend) = terrain.BiomesAt(x, z);
        var tint = Vector3.Lerp(tints[first], tints[second], blend);
        var colour = Vector3.Lerp(Parchment, tint, TintStrength);
        colour = Vector3.Lerp(colour, Track, MathX.Clamp01(terrain.TrackAt(x, z)) * Dash(x, z) * 0.8f);
        // Light from the north-west: slopes that face it are lighter.
        var normal = terrain.NormalAt(x, z);
        var light = Vector3.Dot(normal, Vector3.Normalize(new Vector3(-1, 1.6f, 1)));
        colour *= 0.78f + 0.3f * light;
        if (CrossesContour(terrain, height, x, z, step)) colour = Vector3.Lerp(colour, Contour, 0.55f);
        return Vector3.Clamp(colour, Vector3.Zero, Vector3.One);
    }

    /// <summary>A contour line runs through a point whose neighbours lie on another band.</summary>
    static bool CrossesContour(Terrain terrain, float height, float x, float z, float step)
    {
        var band = MathF.Floor(height / ContourStep);
        return MathF.Floor(terrain.HeightAt(x + step, z) / ContourStep) != band || MathF.Floor(terrain.HeightAt(x, z + step) / ContourStep) != band;
    }

    /// <summary>Tracks are drawn as dashes, 4 m on and 3 m off.</summary>
    static float Dash(float x, float z) => (x + z) % 7 < 4 ? 1 : 0.25f;

    static Vector3 Rgb(int rgb) => new((rgb >> 16 & 0xFF) / 255f, (rgb >> 8 & 0xFF) / 255f, (rgb & 0xFF) / 255f);
}
