using Silk.NET.OpenGL;

namespace OrvelloApps.Carvale.Desktop;

/// <summary>
/// An off-screen picture: a colour texture with an optional depth buffer, or with several samples per pixel in
/// render buffers that <see cref="ResolveInto"/> averages into a plain target.
/// </summary>
sealed unsafe class GlTarget : IDisposable
{
    readonly GL gl;

    public GlTarget(GL gl, int width, int height, InternalFormat format, bool depth, int samples = 0)
    {
        this.gl = gl;
        Width = width;
        Height = height;
        Format = format;
        Samples = samples;
        Framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        if (samples > 0)
        {
            ColorBuffer = gl.GenRenderbuffer();
            gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, ColorBuffer);
            gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)samples, format, (uint)width, (uint)height);
            gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, RenderbufferTarget.Renderbuffer, ColorBuffer);
        }
        else
        {
            Texture = gl.GenTexture();
            gl.ActiveTexture(TextureUnit.Texture0);
            gl.BindTexture(TextureTarget.Texture2D, Texture);
            var (pixelFormat, type) = format == InternalFormat.Rgba8 ? (PixelFormat.Rgba, PixelType.UnsignedByte) : (PixelFormat.Rgba, PixelType.HalfFloat);
            gl.TexImage2D(TextureTarget.Texture2D, 0, format, (uint)width, (uint)height, 0, pixelFormat, type, null);
            GlTextures.Sampling(gl, TextureMinFilter.Linear, TextureMagFilter.Linear, TextureWrapMode.ClampToEdge);
            gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, Texture, 0);
        }
        if (depth)
        {
            DepthBuffer = gl.GenRenderbuffer();
            gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, DepthBuffer);
            if (samples > 0) gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)samples, InternalFormat.DepthComponent24, (uint)width, (uint)height);
            else gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, InternalFormat.DepthComponent24, (uint)width, (uint)height);
            gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, RenderbufferTarget.Renderbuffer, DepthBuffer);
        }
        var status = gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
        if (status != GLEnum.FramebufferComplete) throw new InvalidOperationException($"an off-screen picture of {width}x{height} could not be made ({status})");
    }

    public int Width { get; }
    public int Height { get; }
    public InternalFormat Format { get; }
    public int Samples { get; }
    public uint Framebuffer { get; }
    /// <summary>The colour texture; 0 when the target is multisampled.</summary>
    public uint Texture { get; }
    uint ColorBuffer { get; }
    uint DepthBuffer { get; }

    public bool Fits(int width, int height, InternalFormat format, int samples) =>
        Width == width && Height == height && Format == format && Samples == samples;

    public void Bind()
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        gl.Viewport(0, 0, (uint)Width, (uint)Height);
    }

    /// <summary>Averages the samples of this target into <paramref name="plain"/>, a target of the same size.</summary>
    public void ResolveInto(GlTarget plain)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Framebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, plain.Framebuffer);
        gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, plain.Width, plain.Height, ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(Framebuffer);
        if (Texture != 0) gl.DeleteTexture(Texture);
        if (ColorBuffer != 0) gl.DeleteRenderbuffer(ColorBuffer);
        if (DepthBuffer != 0) gl.DeleteRenderbuffer(DepthBuffer);
    }

    /// <summary>Keeps <paramref name="target"/> at the wanted size and kind, making it anew when it differs.</summary>
    public static GlTarget Ensure(GL gl, ref GlTarget? target, int width, int height, InternalFormat format, bool depth, int samples = 0)
    {
        if (target != null && target.Fits(width, height, format, samples)) return target;
        target?.Dispose();
        return target = new GlTarget(gl, width, height, format, depth, samples);
    }
}

/// <summary>The sun's shadow map: a depth texture read with comparison, so each tap filters four texels.</summary>
sealed unsafe class GlShadowMap : IDisposable
{
    readonly GL gl;

    public GlShadowMap(GL gl, int size)
    {
        this.gl = gl;
        Size = size;
        Texture = gl.GenTexture();
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, Texture);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.DepthComponent24, (uint)size, (uint)size, 0, PixelFormat.DepthComponent, PixelType.UnsignedInt, null);
        GlTextures.Sampling(gl, TextureMinFilter.Linear, TextureMagFilter.Linear, TextureWrapMode.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureCompareMode, (int)TextureCompareMode.CompareRefToTexture);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureCompareFunc, (int)DepthFunction.Lequal);
        Framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthAttachment, TextureTarget.Texture2D, Texture, 0);
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
    }

    public int Size { get; }
    public uint Texture { get; }
    public uint Framebuffer { get; }

    public void Dispose()
    {
        gl.DeleteFramebuffer(Framebuffer);
        gl.DeleteTexture(Texture);
    }
}
