namespace OrvelloApps.Carvale.Engine;

public enum TextureFilter { Point, Bilinear, Trilinear }
public enum TextureWrap { Repeat, Clamp }

/// <summary>A picture a material samples: painted pixels, or what a camera drew.</summary>
public abstract class Texture
{
    protected Texture(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"a texture needs a positive size, not {width}x{height}");
        Width = width;
        Height = height;
    }

    public string Name { get; set; } = "";
    public int Width { get; }
    public int Height { get; }
    public TextureFilter Filter { get; set; } = TextureFilter.Trilinear;
    public TextureWrap Wrap { get; set; } = TextureWrap.Repeat;
    /// <summary>Whether the host may filter it anisotropically when the quality asks for it; costly on a texture sampled with explicit slopes.</summary>
    public bool Anisotropic { get; set; } = true;
}

/// <summary>
/// RGBA8 pixels made by code, row by row from the bottom-left; colour channels are sRGB-encoded, as painted.
/// Call <see cref="Apply"/> after painting so a host uploads the pixels again.
/// </summary>
public sealed class Texture2D : Texture
{
    public Texture2D(int width, int height) : base(width, height) => Pixels = new uint[width * height];

    /// <summary>One packed pixel each: red in the lowest byte, alpha in the highest.</summary>
    public uint[] Pixels { get; }

    public int Version { get; private set; }

    public void SetPixel(int x, int y, Vector4 color) => Pixels[y * Width + x] = Pack(color);

    public Vector4 GetPixel(int x, int y) => Unpack(Pixels[y * Width + x]);

    public void Fill(Vector4 color) => Array.Fill(Pixels, Pack(color));

    public void Apply() => Version++;

    public static uint Pack(Vector4 c) =>
        Byte(c.X) | (uint)Byte(c.Y) << 8 | (uint)Byte(c.Z) << 16 | (uint)Byte(c.W) << 24;

    public static Vector4 Unpack(uint p) =>
        new((p & 0xFF) / 255f, (p >> 8 & 0xFF) / 255f, (p >> 16 & 0xFF) / 255f, (p >> 24) / 255f);

    static uint Byte(float v) => (uint)MathF.Round(Math.Clamp(v, 0, 1) * 255);
}

/// <summary>A picture a camera draws into; a material can then show it (a mirror, a monitor).</summary>
public sealed class RenderTexture(int width, int height) : Texture(width, height)
{
}
