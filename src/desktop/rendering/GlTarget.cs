using Silk.NET.OpenGL;

namespace OrvelloApps.Carvale.Desktop;

/// <summary>
/// An off-screen picture: a colour texture with an optional depth buffer. A multisampled one keeps its samples
/// in a multisampled texture, which a pass can read sample by sample, and <see cref="ResolveInto"/> averages
/// into a plain target.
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
        Texture = gl.GenTexture();
        if (samples > 0)
        {
            gl.ActiveTexture(TextureUnit.Texture0);
            gl.BindTexture(TextureTarget.Texture2DMultisample, Texture);
            gl.TexImage2DMultisample(TextureTarget.Texture2DMultisample, (uint)samples, format, (uint)width, (uint)height, true);
            // The driver may keep more samples than were asked for (the software renderer keeps 4 for 2).
            gl.GetTexLevelParameter(TextureTarget.Texture2DMultisample, 0, (GetTextureParameter)GLEnum.TextureSamples, out int kept);
            SamplesKept = Math.Max(kept, samples);
            gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2DMultisample, Texture, 0);
        }
        else
        {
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
    /// <summary>The samples the driver keeps for each pixel, which a pass reading them must average.</summary>
    public int SamplesKept { get; }
    public uint Framebuffer { get; }
    /// <summary>The colour texture, a multisampled one when <see cref="Samples"/> is above 0.</summary>
    public uint Texture { get; }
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
        gl.DeleteTexture(Texture);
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
