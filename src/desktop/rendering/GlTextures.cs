/*
 * Turns the engine's textures into GL names that a pass can bind. Handle is the way in: it uploads
 * a painted texture when its cached version or anisotropy no longer matches, finds the picture
 * that Target made for a render texture, and falls back to one shared white pixel. Making or
 * uploading a texture leaves unit 0 active with that texture bound, so ask for handles before
 * binding a pass's own textures.
 */
using Silk.NET.OpenGL;
using Texture = OrvelloApps.Carvale.Engine.Texture;

namespace OrvelloApps.Carvale.Desktop;

/// <summary>Painted textures on the card, uploaded again when <see cref="Texture2D.Version"/> moves on.</summary>
sealed unsafe class GlTextures(GL gl) : IDisposable
{
    /// <summary>GL_TEXTURE_MAX_ANISOTROPY, core since 4.6 and an extension before.</summary>
    const TextureParameterName MaxAnisotropy = (TextureParameterName)0x84FE;
    const float AnisotropicSamples = 8;

    readonly Dictionary<Texture2D, (uint Handle, int Version, bool Anisotropic)> painted = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<RenderTexture, GlTarget?> drawn = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// 0 until White first makes it.
    /// </summary>
    uint white;

    /// <summary>
    /// Gates the anisotropy parameter, which GL rejects as an invalid enum where it is unknown.
    /// </summary>
    public bool AnisotropySupported { get; set; }

    /// <summary>The texture's handle, or a white one for none.</summary>
    public uint Handle(Texture? texture, bool anisotropic)
    {
        switch (texture)
        {
            case Texture2D t:
                // Both the caller and the texture must want it. The result is part of the cached
                // state, so a change uploads again.
                anisotropic &= t.Anisotropic;
                // A miss leaves e at its default, whose handle 0 makes Upload generate a name; a
                // stale entry passes its own, so its handle stays the same.
                if (!painted.TryGetValue(t, out var e) || e.Version != t.Version || e.Anisotropic != anisotropic)
                    painted[t] = e = (Upload(t, e.Handle, anisotropic), t.Version, anisotropic);
                return e.Handle;
            case RenderTexture r when drawn.TryGetValue(r, out var target) && target != null:
                return target.Texture;
            default:
                return White();
        }
    }

    /// <summary>The off-screen picture a camera with this target draws into.</summary>
    public GlTarget Target(RenderTexture r)
    {
        // Ensure may replace a picture whose size changed, so the result is stored back; a handle
        // taken earlier is then deleted.
        drawn.TryGetValue(r, out var target);
        GlTarget.Ensure(gl, ref target, r.Width, r.Height, InternalFormat.Rgba16f, depth: false);
        drawn[r] = target;
        return target!;
    }

    uint Upload(Texture2D t, uint handle, bool anisotropic)
    {
        if (handle == 0) handle = gl.GenTexture();
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, handle);
        // The sRGB format makes sampling return linear values, as the lighting expects.
        fixed (uint* p = t.Pixels)
            gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Srgb8Alpha8, (uint)t.Width, (uint)t.Height, 0, PixelFormat.Rgba, PixelType.UnsignedByte, p);
        var mipmaps = t.Filter == TextureFilter.Trilinear;
        if (mipmaps) gl.GenerateMipmap(TextureTarget.Texture2D);
        // The mipmap filter needs the levels generated above; without them the texture would be
        // incomplete.
        var min = t.Filter switch
        {
            TextureFilter.Point => TextureMinFilter.Nearest,
            TextureFilter.Bilinear => TextureMinFilter.Linear,
            _ => TextureMinFilter.LinearMipmapLinear,
        };
        var mag = t.Filter == TextureFilter.Point ? TextureMagFilter.Nearest : TextureMagFilter.Linear;
        Sampling(gl, min, mag, t.Wrap == TextureWrap.Clamp ? TextureWrapMode.ClampToEdge : TextureWrapMode.Repeat);
        // 1 is written too, because a reused handle may still carry 8.
        if (AnisotropySupported && mipmaps) gl.TexParameter(TextureTarget.Texture2D, MaxAnisotropy, anisotropic ? AnisotropicSamples : 1);
        return handle;
    }

    uint White()
    {
        if (white != 0) return white;
        white = gl.GenTexture();
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindTexture(TextureTarget.Texture2D, white);
        var pixel = uint.MaxValue;
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, 1, 1, 0, PixelFormat.Rgba, PixelType.UnsignedByte, &pixel);
        Sampling(gl, TextureMinFilter.Nearest, TextureMagFilter.Nearest, TextureWrapMode.Repeat);
        return white;
    }

    /// <summary>
    /// Acts on the 2D texture bound to the active unit, so bind it first.
    /// </summary>
    public static void Sampling(GL gl, TextureMinFilter min, TextureMagFilter mag, TextureWrapMode wrap)
    {
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)min);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)mag);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)wrap);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)wrap);
    }

    public void Dispose()
    {
        foreach (var (h, _, _) in painted.Values) gl.DeleteTexture(h);
        foreach (var t in drawn.Values) t?.Dispose();
        if (white != 0) gl.DeleteTexture(white);
        painted.Clear();
        drawn.Clear();
    }
}
