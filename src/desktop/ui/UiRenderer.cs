/*
 * Turns a draw list into textured triangles and sends them to OpenGL in batches. Draw sets the GL
 * state, walks the items in list order and hands each to the method for its kind, which picks a
 * texture from the sprite cache, the icon cache or the glyph atlas and queues vertices. A batch
 * has one texture and one clip, so Flush runs before either changes, before a texture upload and
 * at the end of the list. The constructor, Draw and Dispose all need the OpenGL context to be
 * current.
 */
using System.Reflection;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace OrvelloApps.Carvale.Desktop;

/// <summary>
/// Draws the interface's draw list over whatever is in the framebuffer, with OpenGL 3.3. Text is rasterised at its
/// real pixel size into a glyph atlas and icons at the size they show, so both stay sharp at any scale; painted
/// sprites are uploaded once and again whenever they change.
/// </summary>
public sealed unsafe partial class UiRenderer : IDisposable
{
    /// <summary>Floats per vertex: position, texture coordinate, colour.</summary>
    const int VertexFloats = 8;
    /// <summary>
    /// With this many held, the next icon or size not yet cached empties the whole cache first, so
    /// the count never passes it.
    /// </summary>
    const int MaxIconTextures = 256;

    readonly GL gl;
    readonly FontSet fonts;
    readonly GlyphAtlas atlas;
    /// <summary>
    /// white is a single opaque pixel that plain fills and triangles sample, so they share the
    /// pictures' shader and batches.
    /// </summary>
    readonly uint program, vao, vbo, white;
    readonly int viewportUniform, pictureUniform;
    readonly Dictionary<Sprite, (uint Texture, int Version)> sprites = [];
    readonly Dictionary<(VectorIcon, int, int), uint> icons = [];
    /// <summary>
    /// Vertices waiting to be drawn with the texture in boundTexture and the clip in scissor.
    /// </summary>
    readonly List<float> vertices = [];
    /// <summary>
    /// 0 means not known, since GenTexture does not hand out that name; the next rectangle then
    /// binds again.
    /// </summary>
    uint boundTexture;
    UiRect? scissor;
    /// <summary>
    /// Viewport height of the current Draw, kept for Scissor to flip clips with.
    /// </summary>
    int height;

    public UiRenderer(GL gl, FontSet fonts)
    {
        this.gl = gl;
        this.fonts = fonts;
        // The atlas calls back before writing a glyph, because that binds its texture and may
        // overwrite pixels that queued quads still sample.
        atlas = new GlyphAtlas(gl, BeforeUpload);
        program = Link(Source("ui.vert.glsl"), Source("ui.frag.glsl"));
        viewportUniform = gl.GetUniformLocation(program, "viewport");
        pictureUniform = gl.GetUniformLocation(program, "picture");
        vao = gl.GenVertexArray();
        vbo = gl.GenBuffer();
        gl.BindVertexArray(vao);
        // An attribute pointer records the buffer bound when it is set, so vbo comes first; the
        // vertex array then carries the layout into Draw. A vertex takes 32 bytes: position at
        // byte 0, texture coordinate at 8, colour at 16.
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vbo);
        const uint stride = VertexFloats * sizeof(float);
        gl.EnableVertexAttribArray(0);
        gl.VertexAttribPointer(0, 2, VertexAttribPointerType.Float, false, stride, (void*)0);
        gl.EnableVertexAttribArray(1);
        gl.VertexAttribPointer(1, 2, VertexAttribPointerType.Float, false, stride, (void*)(2 * sizeof(float)));
        gl.EnableVertexAttribArray(2);
        gl.VertexAttribPointer(2, 4, VertexAttribPointerType.Float, false, stride, (void*)(4 * sizeof(float)));
        gl.BindVertexArray(0);
        uint opaque = 0xFFFFFFFF;
        white = Upload(1, 1, &opaque);
    }

    /// <summary>Draws the list into the bound framebuffer, a viewport of the given size in pixels.</summary>
    public void Draw(DrawList list, int viewportWidth, int viewportHeight)
    {
        height = viewportHeight;
        // These three switches are put back at the end; blending, the program and the viewport
        // stay as set here.
        var depth = gl.IsEnabled(EnableCap.DepthTest);
        var cull = gl.IsEnabled(EnableCap.CullFace);
        var srgb = gl.IsEnabled(EnableCap.FramebufferSrgb);
        gl.Viewport(0, 0, (uint)viewportWidth, (uint)viewportHeight);
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        // Interface colours are already sRGB.
        gl.Disable(EnableCap.FramebufferSrgb);
        gl.Enable(EnableCap.Blend);
        // This blend expects colours already multiplied by their alpha, which is why sprites,
        // icons and glyphs are uploaded premultiplied.
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.UseProgram(program);
        gl.Uniform2(viewportUniform, (float)viewportWidth, (float)viewportHeight);
        gl.Uniform1(pictureUniform, 0);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindVertexArray(vao);
        // Other code may have changed the binding and clip since the last call. Forgetting both
        // makes the first item set them again, as a null scissor differs from every clip.
        boundTexture = 0;
        scissor = null;
        gl.Disable(EnableCap.ScissorTest);

        foreach (var item in list.Items)
        {
            switch (item.Kind)
            {
                case DrawKind.Quad: Quad(item); break;
                case DrawKind.Sliced: Sliced(item); break;
                case DrawKind.Icon: Icon(item); break;
                case DrawKind.Text: Text(item); break;
                case DrawKind.Triangles: Triangles(item); break;
            }
        }
        Flush();

        gl.BindVertexArray(0);
        gl.Disable(EnableCap.ScissorTest);
        if (depth) gl.Enable(EnableCap.DepthTest);
        if (cull) gl.Enable(EnableCap.CullFace);
        if (srgb) gl.Enable(EnableCap.FramebufferSrgb);
    }

    /// <summary>
    /// Without a sprite, any Uv gives the same colour: the white texture has one pixel and clamps
    /// at its edges.
    /// </summary>
    void Quad(in DrawItem item) => Rectangle(item.Sprite == null ? white : SpriteTexture(item.Sprite), item.Clip, item.Rect, item.Uv, item.Color);

    /// <summary>Nine rectangles: corners at the border's size, edges stretched one way, the middle both.</summary>
    void Sliced(in DrawItem item)
    {
        var sprite = item.Sprite!;
        var texture = SpriteTexture(sprite);
        var r = item.Rect;
        var b = item.Border;
        // The item's border is in screen pixels, the sprite's in its own, so corners can be drawn
        // larger than painted. A rectangle at X = 100, 60 wide, with borders of 8 is cut at 100,
        // 108, 152 and 160. X and Y are the left and top borders, Z and W the right and bottom.
        float[] xs = [r.X, r.X + b.X, r.Right - b.Z, r.Right];
        float[] ys = [r.Y, r.Y + b.Y, r.Bottom - b.W, r.Bottom];
        var sb = sprite.Border;
        float[] us = [0, sb.X / sprite.Width, 1 - sb.Z / sprite.Width, 1];
        float[] vs = [0, sb.Y / sprite.Height, 1 - sb.W / sprite.Height, 1];
        for (var j = 0; j < 3; j++)
            for (var i = 0; i < 3; i++)
                Rectangle(texture, item.Clip, UiRect.FromMinMax(new(xs[i], ys[j]), new(xs[i + 1], ys[j + 1])), UiRect.FromMinMax(new(us[i], vs[j]), new(us[i + 1], vs[j + 1])), item.Color);
    }

    void Icon(in DrawItem item)
    {
        // The texture and the rectangle get the same whole size, so one texel lands on one pixel:
        // a width of 15.6 gives 16 for both. At least one pixel is kept, as a bitmap needs a size.
        var w = Math.Max(1, (int)MathF.Round(item.Rect.Width));
        var h = Math.Max(1, (int)MathF.Round(item.Rect.Height));
        var texture = IconTexture(item.Icon!, w, h);
        var at = new UiRect(MathF.Round(item.Rect.X), MathF.Round(item.Rect.Y), w, h);
        Rectangle(texture, item.Clip, at, new UiRect(0, 0, 1, 1), item.Color);
    }

    void Text(in DrawItem item)
    {
        // Shaping comes before any of this run's quads are queued, as it may add glyphs to the
        // atlas and so flush.
        var run = Shaped(item);
        foreach (var (glyph, x) in run.Glyphs)
        {
            // The pen is rounded before the whole-pixel glyph offset is added, so columns are not
            // smeared by linear filtering. Rounding each glyph from the exact pen keeps errors
            // from adding up along the line.
            var at = new UiRect(MathF.Round(item.Origin.X + x) + glyph.Offset.X, item.Origin.Y + glyph.Offset.Y, glyph.Extent.X, glyph.Extent.Y);
            Rectangle(atlas.Texture, item.Clip, at, glyph.Uv, item.Color);
        }
    }

    void Rectangle(uint texture, UiRect clip, UiRect r, UiRect uv, Vector4 c)
    {
        // The queue must go out under the old texture and clip, so this precedes both changes
        // below.
        if (texture != boundTexture || clip != scissor) Flush();
        if (texture != boundTexture)
        {
            gl.BindTexture(TextureTarget.Texture2D, texture);
            boundTexture = texture;
        }
        if (clip != scissor) Scissor(clip);
        // Two triangles share the diagonal from top left to bottom right; both corners on it are
        // sent twice, as there is no index buffer.
        Vertex(r.X, r.Y, uv.X, uv.Y, c);
        Vertex(r.Right, r.Y, uv.Right, uv.Y, c);
        Vertex(r.Right, r.Bottom, uv.Right, uv.Bottom, c);
        Vertex(r.X, r.Y, uv.X, uv.Y, c);
        Vertex(r.Right, r.Bottom, uv.Right, uv.Bottom, c);
        Vertex(r.X, r.Bottom, uv.X, uv.Bottom, c);
    }

    void Triangles(in DrawItem item)
    {
        if (white != boundTexture || item.Clip != scissor) Flush();
        if (white != boundTexture)
        {
            gl.BindTexture(TextureTarget.Texture2D, white);
            boundTexture = white;
        }
        if (item.Clip != scissor) Scissor(item.Clip);
        // Vertices are read in threes across the whole batch, so the count here must be a multiple
        // of three or later shapes are torn.
        foreach (var v in item.Vertices.Span) Vertex(v.Position.X, v.Position.Y, 0, 0, v.Color * item.Color);
    }

    void Vertex(float x, float y, float u, float v, Vector4 c)
    {
        vertices.Add(x);
        vertices.Add(y);
        vertices.Add(u);
        vertices.Add(v);
        vertices.Add(c.X);
        vertices.Add(c.Y);
        vertices.Add(c.Z);
        vertices.Add(c.W);
    }

    void Scissor(UiRect clip)
    {
        scissor = clip;
        if (clip == UiRect.Everything)
        {
            gl.Disable(EnableCap.ScissorTest);
            return;
        }
        gl.Enable(EnableCap.ScissorTest);
        // Edges round outwards so partly covered pixels stay visible. With a height of 100, a clip
        // from Y = 10.5 to 20.2 becomes rows 10 to 21: 11 high, starting at 79 from the bottom. An
        // inverted clip is held at zero, since a negative size would turn huge as uint.
        var x = (int)MathF.Floor(clip.X);
        var bottom = (int)MathF.Ceiling(clip.Bottom);
        var w = Math.Max(0, (int)MathF.Ceiling(clip.Right) - x);
        var h = Math.Max(0, bottom - (int)MathF.Floor(clip.Y));
        // Window pixels run down from the top; the framebuffer's rows run up from the bottom.
        gl.Scissor(x, height - bottom, (uint)w, (uint)h);
    }

    void Flush()
    {
        if (vertices.Count == 0) return;
        // The span looks straight into the list's storage, so nothing may be added until the
        // upload is done.
        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(vertices);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vbo);
        gl.BufferData<float>(BufferTargetARB.ArrayBuffer, span, BufferUsageARB.StreamDraw);
        gl.DrawArrays(PrimitiveType.Triangles, 0, (uint)(vertices.Count / VertexFloats));
        vertices.Clear();
    }

    uint SpriteTexture(Sprite sprite)
    {
        // Pixels are not compared: a repainted sprite shows only once its Version differs from the
        // one stored.
        if (sprites.TryGetValue(sprite, out var known) && known.Version == sprite.Version) return known.Texture;
        if (known.Texture != 0) gl.DeleteTexture(known.Texture);
        var premultiplied = new uint[sprite.Pixels.Length];
        for (var i = 0; i < premultiplied.Length; i++) premultiplied[i] = Premultiply(sprite.Pixels[i]);
        uint texture;
        fixed (uint* p = premultiplied) texture = Upload(sprite.Width, sprite.Height, p);
        sprites[sprite] = (texture, sprite.Version);
        return texture;
    }

    static uint Premultiply(uint p)
    {
        var a = p >> 24;
        // Adding 127 rounds to nearest: 201 at alpha 128 gives 25855 / 255 = 101, where plain
        // division would give 100. Alpha sits in the top byte and is kept as it is.
        uint Channel(int shift) => ((p >> shift & 0xFF) * a + 127) / 255;
        return Channel(0) | Channel(8) << 8 | Channel(16) << 16 | a << 24;
    }

    uint IconTexture(VectorIcon icon, int w, int h)
    {
        if (icons.TryGetValue((icon, w, h), out var texture)) return texture;
        if (icons.Count >= MaxIconTextures)
        {
            foreach (var t in icons.Values) gl.DeleteTexture(t);
            icons.Clear();
        }
        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            // Shapes are given in view units, so scaling the canvas also scales their stroke
            // widths.
            canvas.Scale(w / icon.ViewSize, h / icon.ViewSize);
            foreach (var shape in icon.Shapes) DrawShape(canvas, shape);
        }
        texture = Upload(w, h, (void*)bitmap.GetPixels());
        icons[(icon, w, h)] = texture;
        return texture;
    }

    static void DrawShape(SKCanvas canvas, IconShape shape)
    {
        using var builder = new SKPathBuilder();
        foreach (var c in shape.Commands)
        {
            switch (c.Verb)
            {
                case PathVerb.Move: builder.MoveTo(c.A.X, c.A.Y); break;
                case PathVerb.Line: builder.LineTo(c.A.X, c.A.Y); break;
                case PathVerb.Quad: builder.QuadTo(c.A.X, c.A.Y, c.B.X, c.B.Y); break;
                case PathVerb.Cubic: builder.CubicTo(c.A.X, c.A.Y, c.B.X, c.B.Y, c.C.X, c.C.Y); break;
                case PathVerb.Close: builder.Close(); break;
            }
        }
        using var path = builder.Detach();
        // A shape with no colour of its own is painted opaque white, as glyphs are.
        var color = shape.Color ?? Vector4.One;
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = new SKColor(ToByte(color.X), ToByte(color.Y), ToByte(color.Z), ToByte(color.W)),
            Style = shape.Filled ? SKPaintStyle.Fill : SKPaintStyle.Stroke,
            StrokeWidth = shape.StrokeWidth,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
        };
        canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// Values outside 0 to 1 are clamped first, so 1.2 gives 255 instead of wrapping round in the
    /// cast.
    /// </summary>
    static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0, 1) * 255);

    /// <summary>Quads already queued are drawn before any texture is bound for uploading.</summary>
    void BeforeUpload()
    {
        Flush();
        // The upload leaves another texture bound, so the next rectangle must not trust the old
        // record.
        boundTexture = 0;
    }

    uint Upload(int w, int h, void* pixels)
    {
        BeforeUpload();
        var texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 4);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)w, (uint)h, 0, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
        // Only level 0 is uploaded; the default minifying filter expects mipmaps and would leave
        // the texture incomplete.
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
        return texture;
    }

    static string Source(string name)
    {
        // The name must match the embedded resource exactly; otherwise the stream is null and this
        // throws.
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(name) ?? throw new InvalidOperationException($"shader {name} is not built in");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    uint Link(string vertex, string fragment)
    {
        var vs = Compile(ShaderType.VertexShader, vertex);
        var fs = Compile(ShaderType.FragmentShader, fragment);
        var p = gl.CreateProgram();
        gl.AttachShader(p, vs);
        gl.AttachShader(p, fs);
        gl.LinkProgram(p);
        gl.GetProgram(p, ProgramPropertyARB.LinkStatus, out var ok);
        if (ok == 0) throw new InvalidOperationException($"the interface shaders do not link: {gl.GetProgramInfoLog(p)}");
        // The linked program no longer needs them; OpenGL frees attached shaders along with the
        // program.
        gl.DeleteShader(vs);
        gl.DeleteShader(fs);
        return p;
    }

    uint Compile(ShaderType type, string source)
    {
        var s = gl.CreateShader(type);
        gl.ShaderSource(s, source);
        gl.CompileShader(s);
        gl.GetShader(s, ShaderParameterName.CompileStatus, out var ok);
        if (ok == 0) throw new InvalidOperationException($"the interface {type} does not compile: {gl.GetShaderInfoLog(s)}");
        return s;
    }

    public void Dispose()
    {
        // Must run before the context is destroyed. The fonts were passed in and are left to their
        // owner.
        foreach (var (t, _) in sprites.Values) gl.DeleteTexture(t);
        foreach (var t in icons.Values) gl.DeleteTexture(t);
        gl.DeleteTexture(white);
        atlas.Dispose();
        gl.DeleteBuffer(vbo);
        gl.DeleteVertexArray(vao);
        gl.DeleteProgram(program);
    }
}
