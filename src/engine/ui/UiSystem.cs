namespace OrvelloApps.Carvale.Engine;

/// <summary>
/// Lays out every canvas for the window, delivers the pointer's events to the topmost control under it, keeps the
/// gamepad focus, and lists what to draw. Pointer work runs at the start of each frame, after the devices are read
/// and before the actions resolve, so a press that lands on a control drives no action.
/// </summary>
public sealed partial class UiSystem
{
    readonly World world;
    readonly List<Canvas> canvases = [];
    readonly List<Canvas> roots = [];
    readonly DrawContext drawing = new();

    static readonly Comparison<Canvas> byOrder = (a, b) => a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.Order.CompareTo(b.Order);

    internal UiSystem(World world)
    {
        this.world = world;
        world.Input.Sampled += ProcessPointers;
        world.AddStage(FrameStage.Input, AfterActions);
    }

    /// <summary>Measures text as the host draws it; headless, an estimate that errs wide.</summary>
    public ITextMeasure TextMeasure { get; set; } = new EstimatedTextMeasure();

    public UiTheme Theme { get; } = new();

    /// <summary>The top-level canvases, in drawing order, as last laid out.</summary>
    public IReadOnlyList<Canvas> Canvases => roots;

    internal void Add(Canvas c)
    {
        if (!canvases.Contains(c)) canvases.Add(c);
    }

    internal void Remove(Canvas c) => canvases.Remove(c);

    /// <summary>Lays out every canvas, and the text of its labels, for the window as it is now.</summary>
    public void LayOut()
    {
        roots.Clear();
        foreach (var c in canvases)
            if (c.IsActiveAndEnabled && IsTopLevel(c)) roots.Add(c);
        roots.Sort(byOrder);
        var screen = world.Input.Screen;
        foreach (var canvas in roots)
        {
            canvas.Fit(screen);
            var scale = new Vector2(canvas.ScaleFactor);
            var area = new UiRect(0, 0, canvas.Size.X, canvas.Size.Y);
            if (canvas.Object.GetComponent<UiTransform>() is { } own)
            {
                own.Rect = area;
                own.ScreenRect = new UiRect(0, 0, screen.Width, screen.Height);
                own.ContentOffset = Vector2.Zero;
                own.ContentScale = scale;
            }
            var children = canvas.Transform.Children;
            for (var i = 0; i < children.Count; i++) LayOutNode(children[i], area, Vector2.Zero, scale);
        }
    }

    void LayOutNode(Transform t, UiRect parent, Vector2 offset, Vector2 scale)
    {
        var o = t.Object;
        if (!o.ActiveInHierarchy) return;
        var rect = parent;
        if (o.GetComponent<UiTransform>() is { } ui)
        {
            ui.Layout(parent, offset, scale);
            rect = ui.Rect;
            offset = ui.ContentOffset;
            scale = ui.ContentScale;
        }
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Label { IsActiveAndEnabled: true } label) label.Refresh(TextMeasure);
        var children = t.Children;
        for (var i = 0; i < children.Count; i++) LayOutNode(children[i], rect, offset, scale);
    }

    static bool IsTopLevel(Canvas c)
    {
        for (var t = c.Transform.Parent; t != null; t = t.Parent)
            if (t.Object.GetComponent<Canvas>() != null) return false;
        return true;
    }

    /// <summary>Fills <paramref name="list"/> with this frame's interface, back to front, in window pixels.</summary>
    public void BuildDrawList(DrawList list)
    {
        LayOut();
        list.Clear();
        drawing.List = list;
        drawing.Measure = TextMeasure;
        drawing.Time = world.Time.UnscaledTime;
        foreach (var canvas in roots)
        {
            drawing.Alpha = 1;
            drawing.Clip = UiRect.Everything;
            DrawNode(canvas.Transform);
        }
    }

    void DrawNode(Transform t)
    {
        var o = t.Object;
        if (!o.ActiveInHierarchy) return;
        var alpha = drawing.Alpha;
        var clip = drawing.Clip;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is CanvasGroup { IsEnabled: true } g) drawing.Alpha = g.IgnoreParentGroups ? g.Alpha : drawing.Alpha * g.Alpha;
        if (drawing.Alpha > 0)
        {
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Selectable { IsActiveAndEnabled: true } s) s.ShowState(Theme);
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Graphic { IsActiveAndEnabled: true } g) Guarded(g, static (g, c) => g.Draw(c));
            for (var i = 0; i < components.Count; i++)
                if (components[i] is ClipArea { IsEnabled: true } area && o.GetComponent<UiTransform>() is { } ui)
                {
                    var p = area.Padding * ui.ContentScale.X;
                    drawing.Clip = drawing.Clip.Intersect(ui.ScreenRect.Inset(p, p, p, p));
                }
            var children = t.Children;
            for (var i = 0; i < children.Count; i++) DrawNode(children[i]);
            drawing.Clip = clip;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Selectable { IsActiveAndEnabled: true } s) s.DrawOverlay(drawing, Theme, FocusVisible);
        }
        drawing.Alpha = alpha;
        drawing.Clip = clip;
    }

    void Guarded(Graphic g, Action<Graphic, DrawContext> draw)
    {
        try { draw(g, drawing); }
        catch (Exception e) { world.Faults.Report(e, $"{g.GetType().Name} drawing on {g.Object.Name}"); }
    }

    /// <summary>Every label showing now, in drawing order, with its text: what a player can read.</summary>
    public List<Label> ShownLabels()
    {
        LayOut();
        var found = new List<Label>();
        foreach (var canvas in roots) Collect(canvas.Transform, 1);
        return found;

        void Collect(Transform t, float alpha)
        {
            var o = t.Object;
            if (!o.ActiveInHierarchy) return;
            foreach (var c in o.Components)
                if (c is CanvasGroup { IsEnabled: true } g) alpha = g.IgnoreParentGroups ? g.Alpha : alpha * g.Alpha;
            if (alpha <= 0) return;
            foreach (var c in o.Components)
                if (c is Label { IsActiveAndEnabled: true } l && l.Color.W > 0 && !string.IsNullOrWhiteSpace(l.Text)) found.Add(l);
            foreach (var child in t.Children) Collect(child, alpha);
        }
    }
}
