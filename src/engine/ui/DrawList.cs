namespace OrvelloApps.Carvale.Engine;

public enum DrawKind
{
    /// <summary>A rectangle of one colour, or of a sprite's pixels between <see cref="DrawItem.Uv"/>.</summary>
    Quad,
    /// <summary>A sprite in nine parts: corners at their size, edges and middle stretched.</summary>
    Sliced,
    /// <summary>A vector icon fitted into the rectangle.</summary>
    Icon,
    /// <summary>A run of text in one style; <see cref="DrawItem.Origin"/> is the start of its baseline.</summary>
    Text,
    /// <summary>Flat triangles, three <see cref="DrawItem.Vertices"/> each, painted in order: a mesh in the interface.</summary>
    Triangles,
}

/// <summary>One thing to draw, in window pixels, clipped to <see cref="Clip"/>. Colours are sRGB with straight alpha.</summary>
public struct DrawItem
{
    public DrawKind Kind;
    public UiRect Rect;
    public UiRect Clip;
    public Vector4 Color;
    public Sprite? Sprite;
    /// <summary>The part of the sprite shown, as fractions from its top left.</summary>
    public UiRect Uv;
    /// <summary>Sliced: the left, top, right and bottom edges in pixels on screen.</summary>
    public Vector4 Border;
    public VectorIcon? Icon;
    public string? Text;
    public float FontSize;
    public FontFace Face;
    public FontStyle Style;
    public Vector2 Origin;
    public ReadOnlyMemory<UiVertex> Vertices;
}

/// <summary>What the interface draws this frame, back to front. Reused from frame to frame.</summary>
public sealed class DrawList
{
    readonly List<DrawItem> items = [];

    public IReadOnlyList<DrawItem> Items => items;
    public int Count => items.Count;

    public void Clear() => items.Clear();

    public void Add(in DrawItem item)
    {
        if (item.Color.W <= 0) return;
        if (item.Kind != DrawKind.Text && (item.Rect.Width <= 0 || item.Rect.Height <= 0)) return;
        items.Add(item);
    }
}
