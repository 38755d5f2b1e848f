namespace OrvelloApps.Carvale.Engine;

/// <summary>
/// Paints the interface's sprites in code: rounded shapes with soft edges, paper and leather grain from a hashed
/// value noise, ink rules and stitching. Pure arithmetic, so every run paints the same pixels.
/// </summary>
public static class UiPainter
{
    /// <summary>Paints a sprite pixel by pixel; the function gets pixel centres, y down.</summary>
    public static Sprite Paint(string name, int width, int height, Vector4 border, Func<Vector2, Vector4> pixel)
    {
        var sprite = new Sprite(name, width, height) { Border = border };
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                sprite.SetPixel(x, y, pixel(new Vector2(x + 0.5f, y + 0.5f)));
        sprite.Apply();
        return sprite;
    }

    /// <summary>Signed distance from a point to a rounded rectangle (negative inside).</summary>
    public static float RoundedBox(Vector2 p, Vector2 size, float radius)
    {
        var half = size * 0.5f;
        var q = Vector2.Abs(p - half) - (half - new Vector2(radius));
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - radius;
    }

    /// <summary>Coverage of a shape at a signed distance, anti-aliased over one pixel; Coverage(-d - w) is a rim w wide inside the edge.</summary>
    public static float Coverage(float distance) => Math.Clamp(0.5f - distance, 0, 1);

    /// <summary>Smooth noise in 0..1 with features about <paramref name="cell"/> pixels apart.</summary>
    public static float Noise(Vector2 p, float cell, int seed)
    {
        var q = p / cell;
        var x0 = (int)MathF.Floor(q.X);
        var y0 = (int)MathF.Floor(q.Y);
        var fx = Smooth(q.X - x0);
        var fy = Smooth(q.Y - y0);
        var a = Hash(x0, y0, seed);
        var b = Hash(x0 + 1, y0, seed);
        var c = Hash(x0, y0 + 1, seed);
        var d = Hash(x0 + 1, y0 + 1, seed);
        return a + (b - a) * fx + (c - a) * fy + (a - b - c + d) * fx * fy;
    }

    static float Smooth(float t) => t * t * (3 - 2 * t);

    static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            var h = (uint)(x * 374761393 + y * 668265263 + seed * 1442695041);
            h = (h ^ (h >> 13)) * 1274126177;
            return ((h ^ (h >> 16)) & 0xFFFFFF) / (float)0xFFFFFF;
        }
    }

    public static Vector4 Mix(Vector4 a, Vector4 b, float t) => a + (b - a) * Math.Clamp(t, 0, 1);

    /// <summary>Laid over <paramref name="under"/>, straight alpha.</summary>
    public static Vector4 Over(Vector4 under, Vector4 top)
    {
        var a = top.W + under.W * (1 - top.W);
        if (a <= 0) return Vector4.Zero;
        var rgb = (new Vector3(top.X, top.Y, top.Z) * top.W + new Vector3(under.X, under.Y, under.Z) * under.W * (1 - top.W)) / a;
        return new Vector4(rgb, a);
    }

    /// <summary>Aged paper: grain, a darker burnt rim and a thin ink rule inset from the edge.</summary>
    public static Sprite Parchment(UiTheme theme)
    {
        const int size = 128, radius = 12, rule = 8;
        return Paint("parchment", size, size, new Vector4(32), p =>
        {
            var d = RoundedBox(p, new Vector2(size), radius);
            var grain = Noise(p, 9, 1) * 0.6f + Noise(p, 2.5f, 2) * 0.4f;
            var paper = Mix(theme.ParchmentShade, theme.Parchment, 0.35f + grain * 0.65f);
            paper = Mix(paper, theme.ParchmentBurn, MathF.Pow(Math.Clamp(1 + d / 16, 0, 1), 2.2f) * 0.85f);
            var ruleLine = Coverage(MathF.Abs(d + rule) - 0.8f);
            paper = Over(paper, theme.InkSoft with { W = ruleLine * 0.7f });
            return paper with { W = Coverage(d) };
        });
    }

    /// <summary>Tanned leather with a stitched seam.</summary>
    public static Sprite Leather(UiTheme theme)
    {
        const int size = 96, radius = 10, seam = 8;
        return Paint("leather", size, size, new Vector4(24), p =>
        {
            var d = RoundedBox(p, new Vector2(size), radius);
            var grain = Noise(p, 3, 3) * 0.5f + Noise(p, 11, 4) * 0.5f;
            var hide = Mix(theme.LeatherDark, theme.Leather, 0.3f + grain * 0.7f);
            hide = Mix(hide, theme.LeatherDark, Math.Clamp(1 + d / 6, 0, 1) * 0.8f);
            // Dashes along the seam: on for 5 pixels of every 9 along the edge.
            var along = MathF.Abs(p.X - size / 2f) > MathF.Abs(p.Y - size / 2f) ? p.Y : p.X;
            var dash = along % 9 < 5 ? 1 : 0;
            var stitch = Coverage(MathF.Abs(d + seam) - 0.9f) * dash;
            hide = Over(hide, theme.Stitch with { W = stitch * 0.9f });
            return hide with { W = Coverage(d) };
        });
    }

    /// <summary>A pale, lightly shaded button face with an ink rim, to be tinted by the edition's colour.</summary>
    public static Sprite ButtonFace(UiTheme theme)
    {
        const int size = 64, radius = 12;
        return Paint("button", size, size, new Vector4(20), p =>
        {
            var d = RoundedBox(p, new Vector2(size), radius);
            var shade = 1f - p.Y / size * 0.22f + (Noise(p, 3, 5) - 0.5f) * 0.05f;
            var face = new Vector4(shade, shade, shade, 1);
            // A bright lip under the top edge and an ink rim around.
            face = Over(face, new Vector4(1, 1, 1, Coverage(MathF.Abs(d + 3.5f) - 0.8f) * (p.Y < size / 2f ? 0.45f : 0)));
            face = Over(face, theme.Ink with { W = Coverage(-d - 2.2f) });
            return face with { W = Coverage(d) };
        });
    }

    /// <summary>A pale inset box for fields, drop-downs and check boxes.</summary>
    public static Sprite Field(UiTheme theme)
    {
        const int size = 48, radius = 7;
        return Paint("field", size, size, new Vector4(14), p =>
        {
            var d = RoundedBox(p, new Vector2(size), radius);
            var paper = Mix(theme.Parchment, new Vector4(1, 1, 1, 1), 0.45f);
            // Shadow under the top edge makes it read as pressed into the page.
            paper = Mix(paper, theme.ParchmentShade, Math.Clamp(1 - (p.Y - 2) / 7, 0, 1) * 0.5f);
            paper = Over(paper, theme.Ink with { W = Coverage(-d - 1.6f) });
            return paper with { W = Coverage(d) };
        });
    }

    /// <summary>A rounded groove for a slider's track.</summary>
    public static Sprite Track(UiTheme theme)
    {
        const int w = 48, h = 16;
        return Paint("track", w, h, new Vector4(8, 8, 8, 8), p =>
        {
            var d = RoundedBox(p, new Vector2(w, h), h / 2f);
            var groove = Mix(theme.LeatherDark, theme.Leather, p.Y / h);
            return groove with { W = Coverage(d) };
        });
    }

    /// <summary>A round knob with an ink rim.</summary>
    public static Sprite Knob(UiTheme theme)
    {
        const int size = 48;
        return Paint("knob", size, size, Vector4.Zero, p =>
        {
            var d = (p - new Vector2(size / 2f)).Length() - size / 2f + 1;
            var shade = Mix(theme.Parchment, theme.ParchmentShade, p.Y / size);
            shade = Over(shade, theme.Ink with { W = Coverage(-d - 2.5f) });
            return shade with { W = Coverage(d) };
        });
    }

    /// <summary>A white rounded outline, tinted to the focus colour.</summary>
    public static Sprite Ring()
    {
        const int size = 48, radius = 14;
        return Paint("ring", size, size, new Vector4(18), p =>
        {
            var d = RoundedBox(p, new Vector2(size), radius);
            return new Vector4(1, 1, 1, Coverage(MathF.Abs(d + 2.5f) - 1.8f));
        });
    }
}
