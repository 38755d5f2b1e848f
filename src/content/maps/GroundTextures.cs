namespace OrvelloApps.Carvale.Content;

/// <summary>The ground's four painted layers, which a face of the terrain takes one of.</summary>
public enum GroundLayer { Grass, Dirt, Sand, Rock }

/// <summary>
/// The terrain's splat textures: grass, dirt, sand and rock painted by code as seamless tiles of brightness
/// about a mid grey, laid in the four quarters of one atlas. A face's colour comes from its biome's palette;
/// its layer's texture only adds the grain. Devices short of graphics memory take the small atlas.
/// </summary>
public static class GroundTextures
{
    /// <summary>Texels along a layer's side, full and small.</summary>
    public const int LayerSize = 256;
    public const int SmallLayerSize = 64;
    /// <summary>Graphics memory below which the small atlas is used, in MiB.</summary>
    public const int SmallBelowMiB = 512;
    /// <summary>Metres of ground a tile of texture covers.</summary>
    public const float TileMetres = 6;
    /// <summary>The texture coordinates of layer (x, y) of the atlas are offset by this much per step, so the shader can tell them apart.</summary>
    public const float LayerStride = SceneryShading.SplatStride;

    /// <summary>The atlas: grass bottom left, dirt bottom right, sand top left, rock top right.</summary>
    public static Texture2D Atlas(int layerSize)
    {
        // Tiled by hand in the shader with explicit slopes, where anisotropic filtering costs far more than it shows.
        var atlas = new Texture2D(layerSize * 2, layerSize * 2) { Name = $"Ground splat {layerSize}", Anisotropic = false };
        foreach (var layer in Enum.GetValues<GroundLayer>())
        {
            var (ox, oy) = Quarter(layer);
            for (var y = 0; y < layerSize; y++)
                for (var x = 0; x < layerSize; x++)
                {
                    var v = Paint(layer, x / (float)layerSize, y / (float)layerSize);
                    atlas.SetPixel(ox * layerSize + x, oy * layerSize + y, new Vector4(v.X, v.Y, v.Z, 1));
                }
        }
        atlas.Apply();
        return atlas;
    }

    public static bool UsesSmall(Device device) => device.GraphicsMemoryMiB < SmallBelowMiB;

    public static (int x, int y) Quarter(GroundLayer layer) => ((int)layer % 2, (int)layer / 2);

    /// <summary>Where a point of the ground samples its layer: metres in tiles, lifted into the layer's quarter.</summary>
    public static Vector2 Uv(GroundLayer layer, Vector3 world)
    {
        var (qx, qy) = Quarter(layer);
        return new Vector2(world.X / TileMetres + qx * LayerStride, world.Z / TileMetres + qy * LayerStride);
    }

    /// <summary>
    /// One texel of a layer at (u, v) in 0..1, sRGB-encoded round 0.73 (a linear half), which the shader doubles:
    /// so a plain texel leaves the face's colour as it is.
    /// </summary>
    static Vector3 Paint(GroundLayer layer, float u, float v)
    {
        float N(float cells, int seed) => Tiled(u * cells, v * cells, (int)cells, seed);
        var grain = layer switch
        {
            // Blades: streaks drawn out along v, over soft clumps.
            GroundLayer.Grass => 0.55f * Tiled(u * 64, v * 12, 64, 12, 1) + 0.3f * N(8, 2) + 0.15f * N(32, 3),
            // Pebbles: bright specks over a mottled bed.
            GroundLayer.Dirt => 0.45f * N(6, 4) + 0.25f * N(24, 5) + 0.3f * MathF.Max(0, N(48, 6) - 0.6f) * 2.5f,
            // Ripples: a gentle wave across the tile, wandering a little.
            GroundLayer.Sand => 0.5f + 0.25f * MathF.Sin(MathF.Tau * (v * 6 + 0.4f * N(4, 7))) + 0.25f * (N(64, 8) - 0.5f),
            // Strata: bands along v broken by cracks.
            _ => 0.5f * N(5, 9) + 0.3f * (0.5f + 0.5f * MathF.Sin(MathF.Tau * (v * 4 + 0.6f * N(3, 10)))) + 0.2f * N(40, 11),
        };
        var linear = 0.5f * (0.82f + 0.36f * Math.Clamp(grain, 0, 1));
        var srgb = MathF.Pow(linear, 1 / 2.2f);
        return new Vector3(srgb);
    }

    static float Tiled(float x, float y, int period, int seed) => Tiled(x, y, period, period, seed);

    /// <summary>Value noise, 0..1, that repeats every <paramref name="px"/> by <paramref name="py"/> lattice steps, so tiles join without a seam.</summary>
    static float Tiled(float x, float y, int px, int py, int seed)
    {
        var (ix, iy) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        var (fx, fy) = (x - ix, y - iy);
        float H(int a, int b) => Models.Noise.Unit(seed, ((a % px) + px) % px, ((b % py) + py) % py);
        var (sx, sy) = (fx * fx * (3 - 2 * fx), fy * fy * (3 - 2 * fy));
        var bottom = H(ix, iy) + (H(ix + 1, iy) - H(ix, iy)) * sx;
        var top = H(ix, iy + 1) + (H(ix + 1, iy + 1) - H(ix, iy + 1)) * sx;
        return bottom + (top - bottom) * sy;
    }
}
