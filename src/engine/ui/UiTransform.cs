namespace OrvelloApps.Carvale.Engine;

/// <summary>
/// Where an interface element sits in its parent's rectangle. Anchors are fractions of the parent, (0, 0) its top
/// left and (1, 1) its bottom right; the pivot is a fraction of this element. With both anchors at one point the
/// element has <see cref="Size"/> and its pivot sits <see cref="AnchoredPosition"/> from that point; with anchors
/// apart it stretches with the parent and <see cref="Size"/> is added to the anchors' span. Units are the
/// canvas's, y down. The object's local scale (x, y) scales the element and its children about the pivot.
/// </summary>
public sealed class UiTransform : Component
{
    public Vector2 AnchorMin = new(0.5f);
    public Vector2 AnchorMax = new(0.5f);
    public Vector2 Pivot = new(0.5f);
    public Vector2 AnchoredPosition;
    public Vector2 Size = new(100, 100);

    /// <summary>The laid-out rectangle in canvas units, before the scale of this element and those above.</summary>
    public UiRect Rect { get; internal set; }

    /// <summary>The laid-out rectangle in window pixels, as drawn and hit.</summary>
    public UiRect ScreenRect { get; internal set; }

    /// <summary>Maps canvas units of this element's content to pixels: pixel = offset + scale × point.</summary>
    internal Vector2 ContentOffset;
    internal Vector2 ContentScale = Vector2.One;

    /// <summary>Edge offsets from the anchors, as the distance of this rectangle's corners from the anchored corners.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - Size * Pivot;
        set
        {
            var max = OffsetMax;
            Size = max - value;
            AnchoredPosition = value + Size * Pivot;
        }
    }

    public Vector2 OffsetMax
    {
        get => AnchoredPosition + Size * (Vector2.One - Pivot);
        set
        {
            var min = OffsetMin;
            Size = value - min;
            AnchoredPosition = min + Size * Pivot;
        }
    }

    /// <summary>Fills the parent, less the given insets.</summary>
    public UiTransform Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new(0.5f);
        OffsetMin = new(left, top);
        OffsetMax = new(-right, -bottom);
        return this;
    }

    /// <summary>
    /// A fixed-size element whose pivot and anchor are the same point of itself and its parent: anchor (1, 0) with
    /// position (-20, 20) puts its top right corner 20 units in from the parent's top right.
    /// </summary>
    public UiTransform Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        AnchorMin = AnchorMax = Pivot = anchor;
        AnchoredPosition = position;
        Size = size;
        return this;
    }

    /// <summary>Spans the parent across, at a fixed height, its top <paramref name="top"/> units below the parent's top.</summary>
    public UiTransform Row(float top, float height, float left = 0, float right = 0)
    {
        AnchorMin = new(0, 0);
        AnchorMax = new(1, 0);
        Pivot = new(0.5f, 0);
        Size = new(-left - right, height);
        AnchoredPosition = new((left - right) * 0.5f, top);
        return this;
    }

    /// <summary>Lays this element out in <paramref name="parent"/>, mapped to pixels by the parent's content mapping.</summary>
    internal void Layout(UiRect parent, Vector2 offset, Vector2 scale)
    {
        var anchorLo = parent.At(AnchorMin);
        var anchorHi = parent.At(AnchorMax);
        var size = anchorHi - anchorLo + Size;
        var pivotPoint = anchorLo + (anchorHi - anchorLo) * Pivot + AnchoredPosition;
        var min = pivotPoint - size * Pivot;
        Rect = new UiRect(min.X, min.Y, size.X, size.Y);
        var local = Transform.LocalScale;
        var k = new Vector2(local.X, local.Y);
        ContentOffset = offset + scale * pivotPoint * (Vector2.One - k);
        ContentScale = scale * k;
        var a = ContentOffset + ContentScale * Rect.Min;
        var b = ContentOffset + ContentScale * Rect.Max;
        ScreenRect = UiRect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>A window pixel as a point of this element's rectangle, in canvas units.</summary>
    public Vector2 ScreenToLocal(Vector2 pixel) => (pixel - ContentOffset) / ContentScale;

    /// <summary>The element's transform, added if the object has none yet.</summary>
    public static UiTransform Of(SceneObject o) => o.GetComponent<UiTransform>() ?? o.AddComponent<UiTransform>();
}
