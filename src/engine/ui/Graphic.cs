namespace OrvelloApps.Carvale.Engine;

/// <summary>Something the interface draws in its element's rectangle: an image or a label.</summary>
public abstract class Graphic : Component
{
    UiTransform? placement;

    /// <summary>sRGB colour with straight alpha; multiplies a sprite's or icon's own colours.</summary>
    public Vector4 Color = Vector4.One;

    /// <summary>Whether the pointer can land on it; a graphic that it can land on also hides what lies beneath from the pointer.</summary>
    public bool RaycastTarget = true;

    /// <summary>The tint of the control whose state this graphic shows (hover, press, focus, disabled).</summary>
    internal Vector4 StateTint = Vector4.One;

    public UiTransform UiTransform => placement ??= UiTransform.Of(Object);

    public float Alpha
    {
        get => Color.W;
        set => Color = Color with { W = value };
    }

    internal abstract void Draw(DrawContext context);

    internal Vector4 Shade(Vector4 color, float alpha)
    {
        var c = color * StateTint;
        c.W *= alpha;
        return c;
    }
}

/// <summary>What a graphic needs while it adds itself to a draw list.</summary>
internal sealed class DrawContext
{
    public DrawList List = null!;
    public ITextMeasure Measure = null!;
    public float Alpha = 1;
    public UiRect Clip = UiRect.Everything;
    public double Time;

    public void Add(DrawItem item)
    {
        item.Clip = Clip;
        List.Add(item);
    }
}
