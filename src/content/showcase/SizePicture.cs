using OrvelloApps.Carvale.Content.Models;
using SkiaSharp;

namespace OrvelloApps.Carvale.Content.Showcase;

/// <summary>
/// The size picture of a shop item: the item from the side, in its own colours, beside the ranger's inked outline,
/// both at one scale and standing on one ground line.
/// </summary>
public static class SizePicture
{
    public const int Width = 240;
    public const int Height = 100;
    /// <summary>The ranger's height, metres.</summary>
    const float RangerHeight = 1.8f;
    /// <summary>Share of the picture's width the ranger stands in, at its right.</summary>
    const float RangerShare = 0.22f;
    const float Margin = 0.1f;
    static readonly SKColor Ink = new(0x2B, 0x21, 0x18);

    public static Sprite Make(string name, Mesh mesh)
    {
        var size = mesh.Bounds.Size;
        var itemArea = new SKRect(0, 0, Width * (1 - RangerShare), Height);
        var metresPerPixel = MathF.Max(MathF.Max(size.Y, RangerHeight) / (Height * (1 - 2 * Margin)), size.Z / (itemArea.Width * (1 - Margin)));
        using var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            ModelPreview.Draw(canvas, itemArea, mesh, new PreviewView(Yaw: -90, Pitch: 0, MetresPerPixel: metresPerPixel));
            DrawRanger(canvas, Width * (1 - RangerShare / 2), Height * (1 - ModelPreviewGround), RangerHeight / metresPerPixel);
        }
        return ToSprite(name + " size", bitmap);
    }

    /// <summary>The model alone from its front quarter, filling a picture of that size.</summary>
    public static Sprite Portrait(string name, Mesh mesh, int width, int height)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            ModelPreview.Draw(canvas, new SKRect(0, 0, width, height), mesh, new PreviewView());
        }
        return ToSprite(name, bitmap);
    }

    /// <summary>A painted picture as a sprite of the interface.</summary>
    public static Sprite ToSprite(string name, SKBitmap bitmap)
    {
        var sprite = new Sprite(name, bitmap.Width, bitmap.Height);
        var pixels = bitmap.GetPixelSpan();
        for (var i = 0; i < sprite.Pixels.Length; i++)
            sprite.Pixels[i] = BitConverter.ToUInt32(pixels.Slice(4 * i, 4));
        sprite.Apply();
        return sprite;
    }

    /// <summary>The preview stands models this share of the picture's height above its bottom edge.</summary>
    const float ModelPreviewGround = 0.08f;

    /// <summary>A standing figure <paramref name="tall"/> pixels high with its feet at (x, ground): head, body, arms and legs.</summary>
    static void DrawRanger(SKCanvas canvas, float x, float ground, float tall)
    {
        using var paint = new SKPaint { Color = Ink, IsAntialias = true, StrokeCap = SKStrokeCap.Round, StrokeWidth = tall * 0.1f };
        var head = tall * 0.07f;
        canvas.DrawCircle(x, ground - tall + head, head, paint);
        var hips = ground - tall * 0.48f;
        var shoulders = ground - tall * 0.8f;
        canvas.DrawLine(x, shoulders, x, hips, paint);
        canvas.DrawLine(x, hips, x - tall * 0.08f, ground - paint.StrokeWidth / 2, paint);
        canvas.DrawLine(x, hips, x + tall * 0.08f, ground - paint.StrokeWidth / 2, paint);
        paint.StrokeWidth *= 0.7f;
        canvas.DrawLine(x, shoulders, x - tall * 0.12f, hips + tall * 0.04f, paint);
        canvas.DrawLine(x, shoulders, x + tall * 0.12f, hips + tall * 0.04f, paint);
        canvas.DrawLine(x - tall * 0.16f, ground, x + tall * 0.16f, ground, paint);
    }
}
