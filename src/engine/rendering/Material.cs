namespace OrvelloApps.Carvale.Engine;

/// <summary>
/// A shader and its named properties: colours (linear RGBA), floats, vectors and textures. Renderers share a
/// material until one asks for its own copy (<see cref="Renderer.Material"/>); changing a shared one changes
/// every renderer that draws with it.
/// </summary>
public sealed class Material
{
    public const string ColorName = "_Color";
    public const string MainTextureName = "_MainTex";

    readonly Dictionary<string, Vector4> colors = [];
    readonly Dictionary<string, float> floats = [];
    readonly Dictionary<string, Vector4> vectors = [];
    readonly Dictionary<string, Texture?> textures = [];
    readonly Dictionary<string, Vector4> textureTransforms = [];
    int? renderQueue;

    public Material(Shader shader, string name = "")
    {
        Shader = shader;
        Name = name;
    }

    /// <summary>A copy with the same shader and properties.</summary>
    public Material(Material source)
    {
        Shader = source.Shader;
        Name = source.Name;
        renderQueue = source.renderQueue;
        foreach (var (k, v) in source.colors) colors[k] = v;
        foreach (var (k, v) in source.floats) floats[k] = v;
        foreach (var (k, v) in source.vectors) vectors[k] = v;
        foreach (var (k, v) in source.textures) textures[k] = v;
        foreach (var (k, v) in source.textureTransforms) textureTransforms[k] = v;
    }

    public string Name { get; set; }
    public Shader Shader { get; set; }

    /// <summary>The renderer this material was copied for, if it is a renderer's own copy.</summary>
    internal Renderer? Owner { get; set; }

    /// <summary>Draw order: the sky first, then opaque (2000), then blended (3000 and up, back to front).</summary>
    public int RenderQueue
    {
        get => renderQueue ?? Shader.RenderQueue;
        set => renderQueue = value;
    }

    public bool IsTransparent => RenderQueue >= Shader.TransparentQueue;

    /// <summary>The main colour, "_Color"; white when unset.</summary>
    public Vector4 Color
    {
        get => GetColor(ColorName);
        set => SetColor(ColorName, value);
    }

    public Texture? MainTexture
    {
        get => GetTexture(MainTextureName);
        set => SetTexture(MainTextureName, value);
    }

    public Vector2 MainTextureOffset
    {
        get => GetTextureOffset(MainTextureName);
        set => SetTextureOffset(MainTextureName, value);
    }

    public Vector2 MainTextureScale
    {
        get => GetTextureScale(MainTextureName);
        set => SetTextureScale(MainTextureName, value);
    }

    public bool HasProperty(string name) =>
        colors.ContainsKey(name) || floats.ContainsKey(name) || vectors.ContainsKey(name) || textures.ContainsKey(name);

    public void SetColor(string name, Vector4 value) => colors[name] = value;
    public Vector4 GetColor(string name) => colors.TryGetValue(name, out var c) ? c : Vector4.One;
    public void SetFloat(string name, float value) => floats[name] = value;
    public float GetFloat(string name, float fallback = 0) => floats.TryGetValue(name, out var f) ? f : fallback;
    public void SetVector(string name, Vector4 value) => vectors[name] = value;
    public Vector4 GetVector(string name) => vectors.TryGetValue(name, out var v) ? v : Vector4.Zero;
    public void SetTexture(string name, Texture? value) => textures[name] = value;
    public Texture? GetTexture(string name) => textures.TryGetValue(name, out var t) ? t : null;

    public void SetTextureOffset(string name, Vector2 offset)
    {
        var t = TextureTransform(name);
        textureTransforms[name] = new Vector4(t.X, t.Y, offset.X, offset.Y);
    }

    public Vector2 GetTextureOffset(string name)
    {
        var t = TextureTransform(name);
        return new Vector2(t.Z, t.W);
    }

    public void SetTextureScale(string name, Vector2 scale)
    {
        var t = TextureTransform(name);
        textureTransforms[name] = new Vector4(scale.X, scale.Y, t.Z, t.W);
    }

    public Vector2 GetTextureScale(string name)
    {
        var t = TextureTransform(name);
        return new Vector2(t.X, t.Y);
    }

    /// <summary>Scale in x and y, offset in z and w.</summary>
    public Vector4 TextureTransform(string name) => textureTransforms.TryGetValue(name, out var t) ? t : new Vector4(1, 1, 0, 0);

    public override string ToString() => $"{Name} ({Shader.Name})";
}
