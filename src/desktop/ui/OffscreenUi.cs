using Silk.NET.OpenGL;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace OrvelloApps.Carvale.Desktop;

/// <summary>
/// Draws an interface without showing a window: a hidden SDL window lends an OpenGL 3.3 context, and each picture
/// is drawn into a framebuffer of its own size and read back. For pictures of screens in tests and tools.
/// </summary>
public sealed unsafe class OffscreenUi : IDisposable
{
    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;

    OffscreenUi(SDL_Window* window, SDL_GLContextState* context, GL gl)
    {
        this.window = window;
        this.context = context;
        Gl = gl;
        Fonts = new FontSet();
        Renderer = new UiRenderer(gl, Fonts);
    }

    public GL Gl { get; }
    public FontSet Fonts { get; }
    public UiRenderer Renderer { get; }

    /// <summary>Opens the hidden context; throws with one sentence when there is no display or no OpenGL 3.3.</summary>
    public static OffscreenUi Open()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO)) throw new InvalidOperationException($"No display could be opened: {SDL_GetError()}");
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        var window = SDL_CreateWindow("Carvale interface", 64, 64, SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        if (window == null) throw new InvalidOperationException($"No OpenGL window could be made: {SDL_GetError()}");
        var context = SDL_GL_CreateContext(window);
        if (context == null)
        {
            SDL_DestroyWindow(window);
            throw new InvalidOperationException($"OpenGL 3.3 is not available: {SDL_GetError()}");
        }
        SDL_GL_MakeCurrent(window, context);
        var gl = GL.GetApi(name => (nint)SDL_GL_GetProcAddress(name));
        return new OffscreenUi(window, context, gl);
    }

    /// <summary>Draws the list over a plain colour into a new framebuffer; RGBA rows from the top.</summary>
    public byte[] Render(DrawList list, int width, int height, Vector4 background)
    {
        var gl = Gl;
        var framebuffer = gl.GenFramebuffer();
        var colour = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, colour);
        gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.Rgba8, (uint)width, (uint)height);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, RenderbufferTarget.Renderbuffer, colour);
        try
        {
            gl.Viewport(0, 0, (uint)width, (uint)height);
            gl.ClearColor(background.X, background.Y, background.Z, 1);
            gl.Clear(ClearBufferMask.ColorBufferBit);
            Renderer.Draw(list, width, height);
            var rows = new byte[width * height * 4];
            fixed (byte* p = rows) gl.ReadPixels(0, 0, (uint)width, (uint)height, PixelFormat.Rgba, PixelType.UnsignedByte, p);
            return FlipRows(rows, width, height);
        }
        finally
        {
            gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
            gl.DeleteFramebuffer(framebuffer);
            gl.DeleteRenderbuffer(colour);
        }
    }

    /// <summary>The framebuffer's rows run up from the bottom; pictures run down from the top.</summary>
    static byte[] FlipRows(byte[] rows, int width, int height)
    {
        var stride = width * 4;
        var flipped = new byte[rows.Length];
        for (var y = 0; y < height; y++) Array.Copy(rows, (height - 1 - y) * stride, flipped, y * stride, stride);
        return flipped;
    }

    public static void SavePng(byte[] rgba, int width, int height, string path)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        System.Runtime.InteropServices.Marshal.Copy(rgba, 0, bitmap.GetPixels(), rgba.Length);
        using var image = SKImage.FromBitmap(bitmap);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        png.SaveTo(file);
    }

    public void Dispose()
    {
        Renderer.Dispose();
        Fonts.Dispose();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO);
    }
}
