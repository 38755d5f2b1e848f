namespace OrvelloApps.Carvale.Engine;

public enum CanvasScaling
{
    /// <summary>The reference resolution is fitted to the window, blending width and height by <see cref="Canvas.MatchWidthOrHeight"/>.</summary>
    WithWindowSize,
    /// <summary>One canvas unit is one point of the display, so elements keep their physical size.</summary>
    ConstantPhysicalSize,
}

/// <summary>
/// The root of an interface drawn over the 3D view: the objects below it with a <see cref="UiTransform"/> are laid
/// out in its rectangle, which covers the window. Canvases draw in ascending <see cref="SortOrder"/>, then in the
/// order they were made; within one, later siblings draw over earlier ones.
/// </summary>
public sealed class Canvas : Component
{
    public Vector2 ReferenceResolution = new(1280, 720);
    public CanvasScaling Scaling = CanvasScaling.WithWindowSize;

    /// <summary>0 fits the reference width, 1 its height; between, the two are blended on a logarithmic scale.</summary>
    public float MatchWidthOrHeight = 0.5f;

    public int SortOrder;

    /// <summary>Window pixels per canvas unit, as last laid out.</summary>
    public float ScaleFactor { get; private set; } = 1;

    /// <summary>The canvas's size in its own units, as last laid out.</summary>
    public Vector2 Size { get; private set; }

    internal int Order => CreationIndex;

    protected override void Enabled() => World.UI.Add(this);
    protected override void Disabled() => World.UI.Remove(this);

    /// <summary>Works out the scale for a window, with the window's pixel density.</summary>
    public static float ScaleFor(Vector2 window, float density, Vector2 reference, float match, CanvasScaling scaling)
    {
        if (scaling == CanvasScaling.ConstantPhysicalSize) return density;
        var w = MathF.Log2(window.X / reference.X);
        var h = MathF.Log2(window.Y / reference.Y);
        return MathF.Pow(2, w + (h - w) * Math.Clamp(match, 0, 1));
    }

    internal void Fit(ScreenMetrics screen)
    {
        ScaleFactor = ScaleFor(screen.Size, screen.Density, ReferenceResolution, MatchWidthOrHeight, Scaling);
        Size = screen.Size / ScaleFactor;
    }
}

/// <summary>Fades, disables or lets clicks through a whole branch of an interface.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha = 1;
    /// <summary>False: controls in the branch show disabled and take no clicks or focus.</summary>
    public bool Interactable = true;
    /// <summary>False: the pointer passes through the branch to what lies beneath.</summary>
    public bool BlocksRaycasts = true;
    /// <summary>True: the groups above this one do not apply below it.</summary>
    public bool IgnoreParentGroups;
}

/// <summary>Clips its children, in drawing and in hit testing, to this element's rectangle.</summary>
public sealed class ClipArea : Component
{
    /// <summary>Canvas units by which the clip is drawn in from the rectangle's edges.</summary>
    public float Padding;
}
