namespace OrvelloApps.Carvale.Content;

/// <summary>
/// The countdown's pictures: a cream disc with a dark rim and a bold dark digit, 0 to 5, drawn from a 5 × 7 dot
/// pattern; outside the disc the picture is clear. Also the small billboard quad they are shown on.
/// </summary>
public static class CountdownDigits
{
    const int Size = 64;
    const int Dot = 6;

    static readonly string[] Patterns =
    [
        "01110 10001 10011 10101 11001 10001 01110",
        "00100 01100 00100 00100 00100 00100 01110",
        "01110 10001 00001 00010 00100 01000 11111",
        "11110 00001 00001 01110 00001 00001 11110",
        "00010 00110 01010 10010 11111 00010 00010",
        "11111 10000 11110 00001 00001 10001 01110",
    ];

    static readonly Vector4 Cream = new(0.93f, 0.89f, 0.78f, 1);
    static readonly Vector4 Ink = new(0.22f, 0.14f, 0.08f, 1);

    public static Texture2D[] Make() => [.. Enumerable.Range(0, Patterns.Length).Select(Digit)];

    static Texture2D Digit(int n)
    {
        var t = new Texture2D(Size, Size) { Name = $"Countdown {n}", Wrap = TextureWrap.Clamp, Filter = TextureFilter.Bilinear };
        var rows = Patterns[n].Split(' ');
        var left = (Size - 5 * Dot) / 2;
        var top = (Size - 7 * Dot) / 2;
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
            {
                var r = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(Size / 2f));
                var colour = r > Size / 2f - 1 ? Vector4.Zero : r > Size / 2f - 5 ? Ink : Cream;
                var (col, row) = ((x - left) / Dot, (y - top) / Dot);
                // Rows are written top first; the picture's first row is its bottom.
                if (x >= left && y >= top && col < 5 && row < 7 && rows[6 - row][col] == '1') colour = Ink;
                t.SetPixel(x, y, colour);
            }
        t.Apply();
        return t;
    }

    /// <summary>A square of <paramref name="size"/> metres facing along +z, textured corner to corner.</summary>
    public static Mesh Quad(float size)
    {
        var h = size / 2;
        var mesh = new Mesh
        {
            Name = "Countdown",
            Positions = [new(-h, -h, 0), new(h, -h, 0), new(h, h, 0), new(-h, h, 0)],
            Uvs = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)],
            Colors = [Vector4.One, Vector4.One, Vector4.One, Vector4.One],
            Indices = [0, 2, 1, 0, 3, 2],
        };
        mesh.Changed();
        return mesh;
    }
}
