using Silk.NET.OpenGL;
using SkiaSharp;

namespace OrvelloApps.Carvale.Desktop;

/// <summary>
/// Glyphs rasterised by Skia at the exact pixel size they are drawn at, packed in rows into one texture. When the
/// texture is full it starts over, and the glyphs still in use come back on the next frames.
/// </summary>
sealed unsafe class GlyphAtlas : IDisposable
{
    public const int Size = 1024;
    const int Gap = 1;

    /// <summary>Where a glyph lies in the atlas, and how it sits against the pen on the baseline.</summary>
    public readonly record struct Glyph(UiRect Uv, Vector2 Offset, Vector2 Extent);

    readonly GL gl;
    readonly Action beforeUpload;
    readonly Dictionary<(SKTypeface, int, float, FontStyle), Glyph> glyphs = [];
    int x = Gap, y = Gap, rowHeight;

    public GlyphAtlas(GL gl, Action beforeUpload)
    {
        this.gl = gl;
        this.beforeUpload = beforeUpload;
        Texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, Texture);
        // Cleared, so the gaps between glyphs sample as nothing.
        var clear = new byte[Size * Size * 4];
        fixed (byte* p = clear) gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, Size, Size, 0, PixelFormat.Rgba, PixelType.UnsignedByte, p);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
    }

    public uint Texture { get; }

    /// <summary>Bumped each time the atlas starts over, so cached runs know to look their glyphs up again.</summary>
    public int Generation { get; private set; }

    /// <summary>The glyph of one code point; an empty extent for blanks.</summary>
    public Glyph Get(SKFont font, int codepoint, FontStyle style)
    {
        var key = (font.Typeface, codepoint, font.Size, style);
        if (glyphs.TryGetValue(key, out var g)) return g;
        g = Rasterise(font, codepoint);
        glyphs[key] = g;
        return g;
    }

    Glyph Rasterise(SKFont font, int codepoint)
    {
        var text = char.ConvertFromUtf32(codepoint);
        font.MeasureText(text, out var bounds);
        if (bounds.Width <= 0 || bounds.Height <= 0) return new Glyph(default, Vector2.Zero, Vector2.Zero);
        var left = (int)MathF.Floor(bounds.Left) - 1;
        var top = (int)MathF.Floor(bounds.Top) - 1;
        var w = (int)MathF.Ceiling(bounds.Right) + 1 - left;
        var h = (int)MathF.Ceiling(bounds.Bottom) + 1 - top;
        if (w + 2 * Gap > Size || h + 2 * Gap > Size) return new Glyph(default, Vector2.Zero, Vector2.Zero);
        if (!Reserve(w, h, out var px, out var py))
        {
            StartOver();
            Reserve(w, h, out px, out py);
        }
        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { Color = SKColors.White, IsAntialias = true })
        {
            canvas.Clear(SKColors.Transparent);
            canvas.DrawText(text, -left, -top, SKTextAlign.Left, font, paint);
        }
        beforeUpload();
        gl.BindTexture(TextureTarget.Texture2D, Texture);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 4);
        gl.TexSubImage2D(TextureTarget.Texture2D, 0, px, py, (uint)w, (uint)h, PixelFormat.Rgba, PixelType.UnsignedByte, (void*)bitmap.GetPixels());
        var uv = new UiRect((float)px / Size, (float)py / Size, (float)w / Size, (float)h / Size);
        return new Glyph(uv, new Vector2(left, top), new Vector2(w, h));
    }

    bool Reserve(int w, int h, out int px, out int py)
    {
        if (x + w + Gap > Size)
        {
            x = Gap;
            y += rowHeight + Gap;
            rowHeight = 0;
        }
        px = x;
        py = y;
        if (y + h + Gap > Size) return false;
        x += w + Gap;
        rowHeight = Math.Max(rowHeight, h);
        return true;
    }

    void StartOver()
    {
        glyphs.Clear();
        x = y = Gap;
        rowHeight = 0;
        Generation++;
    }

    public void Dispose() => gl.DeleteTexture(Texture);
}
