namespace OrvelloApps.Carvale.Engine;

public enum ImageKind
{
    /// <summary>The sprite stretched over the rectangle; a plain colour without one.</summary>
    Simple,
    /// <summary>The sprite's borders kept at their size, the rest stretched: panels and buttons of any size.</summary>
    Sliced,
    /// <summary>Only a part shown, from one edge, by <see cref="Image.FillAmount"/>: bars and meters.</summary>
    Filled,
}

public enum FillFrom { Left, Right, Bottom, Top }

/// <summary>A coloured rectangle, a painted sprite or a vector icon.</summary>
public sealed class Image : Graphic
{
    float fill = 1;

    public Sprite? Sprite;
    /// <summary>Drawn instead of the sprite when set, fitted into the rectangle and kept square.</summary>
    public VectorIcon? Icon;
    public ImageKind Kind = ImageKind.Simple;
    public FillFrom FillOrigin = FillFrom.Left;
    /// <summary>Canvas units per sprite pixel of a sliced image's borders.</summary>
    public float SliceScale = 1;
    /// <summary>Keeps the sprite's shape, fitted inside the rectangle.</summary>
    public bool PreserveAspect;

    public float FillAmount
    {
        get => fill;
        set => fill = Math.Clamp(float.IsFinite(value) ? value : 0, 0, 1);
    }

    internal override void Draw(DrawContext c)
    {
        var rect = UiTransform.ScreenRect;
        var color = Shade(Color, c.Alpha);
        if (Icon != null)
        {
            c.Add(new DrawItem { Kind = DrawKind.Icon, Rect = Fit(rect, 1), Icon = Icon, Color = color });
            return;
        }
        var whole = new UiRect(0, 0, 1, 1);
        switch (Kind)
        {
            case ImageKind.Sliced when Sprite != null:
                c.Add(new DrawItem { Kind = DrawKind.Sliced, Rect = rect, Sprite = Sprite, Uv = whole, Border = ScreenBorder(rect), Color = color });
                break;
            case ImageKind.Filled:
                var (part, uv) = Filled(rect);
                c.Add(new DrawItem { Kind = DrawKind.Quad, Rect = part, Sprite = Sprite, Uv = uv, Color = color });
                break;
            default:
                var shown = PreserveAspect && Sprite != null ? Fit(rect, (float)Sprite.Width / Sprite.Height) : rect;
                c.Add(new DrawItem { Kind = DrawKind.Quad, Rect = shown, Sprite = Sprite, Uv = whole, Color = color });
                break;
        }
    }

    Vector4 ScreenBorder(UiRect rect)
    {
        var scale = UiTransform.ContentScale * SliceScale;
        var b = Sprite!.Border * new Vector4(scale.X, scale.Y, scale.X, scale.Y);
        // Borders never overlap, however small the rectangle.
        var fx = MathF.Min(1, rect.Width / MathF.Max(1e-3f, b.X + b.Z));
        var fy = MathF.Min(1, rect.Height / MathF.Max(1e-3f, b.Y + b.W));
        return b * new Vector4(fx, fy, fx, fy);
    }

    (UiRect part, UiRect uv) Filled(UiRect r)
    {
        var f = fill;
        return FillOrigin switch
        {
            FillFrom.Right => (new UiRect(r.Right - r.Width * f, r.Y, r.Width * f, r.Height), new UiRect(1 - f, 0, f, 1)),
            FillFrom.Bottom => (new UiRect(r.X, r.Bottom - r.Height * f, r.Width, r.Height * f), new UiRect(0, 1 - f, 1, f)),
            FillFrom.Top => (new UiRect(r.X, r.Y, r.Width, r.Height * f), new UiRect(0, 0, 1, f)),
            _ => (new UiRect(r.X, r.Y, r.Width * f, r.Height), new UiRect(0, 0, f, 1)),
        };
    }

    /// <summary>The largest rectangle of the given width-to-height ratio centred in <paramref name="r"/>.</summary>
    static UiRect Fit(UiRect r, float aspect)
    {
        var w = MathF.Min(r.Width, r.Height * aspect);
        var h = w / aspect;
        return new UiRect(r.X + (r.Width - w) * 0.5f, r.Y + (r.Height - h) * 0.5f, w, h);
    }
}
