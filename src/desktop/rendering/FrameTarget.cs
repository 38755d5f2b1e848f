using Silk.NET.OpenGL;

namespace OrvelloApps.Carvale.Desktop;

/// <summary>Where a frame is drawn: the window's back buffer (framebuffer 0) or an off-screen picture, and its size in pixels.</summary>
public readonly record struct FrameTarget(uint Framebuffer, int Width, int Height)
{
    public static FrameTarget Window(int width, int height) => new(0, width, height);
}

/// <summary>An off-screen picture of plain 8-bit colour to draw a frame into, as tests and screenshots do.</summary>
public sealed class OffscreenTarget : IDisposable
{
    readonly GlTarget target;

    public OffscreenTarget(GL gl, int width, int height) => target = new GlTarget(gl, width, height, InternalFormat.Rgba8, depth: false);

    public FrameTarget Target => new(target.Framebuffer, target.Width, target.Height);

    public void Dispose() => target.Dispose();
}
