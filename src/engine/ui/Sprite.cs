namespace OrvelloApps.Carvale.Engine;

/// <summary>
/// A picture for the interface, painted by code: RGBA8 pixels row by row from the top, red in the lowest byte,
/// colour channels sRGB-encoded. <see cref="Border"/> gives the edges a sliced image keeps at their size.
/// Call <see cref="Apply"/> after painting so a host uploads it again.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"a sprite needs a positive size, not {width}x{height}");
        Name = name;
        Width = width;
        Height = height;
        Pixels = new uint[width * height];
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public uint[] Pixels { get; }

    /// <summary>Left, top, right and bottom edges in pixels that a sliced image does not stretch.</summary>
    public Vector4 Border { get; set; }

    public int Version { get; private set; }

    public void Apply() => Version++;

    public void SetPixel(int x, int y, Vector4 color) => Pixels[y * Width + x] = Pack(color);

    public Vector4 GetPixel(int x, int y) => Unpack(Pixels[y * Width + x]);

    public static uint Pack(Vector4 c) =>
        Byte(c.X) | (uint)Byte(c.Y) << 8 | (uint)Byte(c.Z) << 16 | (uint)Byte(c.W) << 24;

    public static Vector4 Unpack(uint p) =>
        new((p & 0xFF) / 255f, (p >> 8 & 0xFF) / 255f, (p >> 16 & 0xFF) / 255f, (p >> 24) / 255f);

    static uint Byte(float v) => (uint)MathF.Round(Math.Clamp(v, 0, 1) * 255);
}
