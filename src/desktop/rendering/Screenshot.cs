/*
 * Reads a framebuffer's pixels into memory and encodes such pixels as PNG bytes; SavePng chains
 * the two and writes the result to a path.
 */
using SkiaSharp;
using Silk.NET.OpenGL;

namespace OrvelloApps.Carvale.Desktop;

/// <summary>Reads a drawn frame back and writes it as a PNG.</summary>
public static unsafe class Screenshot
{
    /// <summary>The target's pixels as RGBA8, top row first.</summary>
    public static byte[] ReadPixels(GL gl, FrameTarget target)
    {
        var (w, h) = (target.Width, target.Height);
        var bottomUp = new byte[w * h * 4];
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, target.Framebuffer);
        // Rows follow each other without padding, which the w * h * 4 buffer relies on.
        gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
        fixed (byte* p = bottomUp) gl.ReadPixels(0, 0, (uint)w, (uint)h, PixelFormat.Rgba, PixelType.UnsignedByte, p);
        var topDown = new byte[bottomUp.Length];
        var row = w * 4;
        // OpenGL's first row is the bottom one: with h = 3, rows 2, 1, 0 become 0, 1, 2.
        for (var y = 0; y < h; y++) Array.Copy(bottomUp, (h - 1 - y) * row, topDown, y * row, row);
        return topDown;
    }

    public static void SavePng(GL gl, FrameTarget target, string path) =>
        File.WriteAllBytes(path, EncodePng(ReadPixels(gl, target), target.Width, target.Height));

    public static byte[] EncodePng(byte[] rgbaTopDown, int width, int height)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        fixed (byte* p = rgbaTopDown)
        {
            // The image points at the pinned array, so encoding must finish inside the fixed
            // block.
            using var image = SKImage.FromPixels(info, (nint)p, width * 4);
            using var data = image.Encode(SKEncodedImageFormat.Png, 100);
            return data.ToArray();
        }
    }
}
