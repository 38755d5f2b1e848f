namespace OrvelloApps.Carvale.Engine;

public enum ControlState { Normal, Hovered, Pressed, Focused, Disabled }

/// <summary>The tints a control's graphic takes in each state; they multiply the graphic's own colour.</summary>
public sealed record StateTints(Vector4 Normal, Vector4 Hovered, Vector4 Pressed, Vector4 Focused, Vector4 Disabled)
{
    public static readonly StateTints Plain = new(Vector4.One, Vector4.One, Vector4.One, Vector4.One, Vector4.One);

    public Vector4 For(ControlState state) => state switch
    {
        ControlState.Hovered => Hovered,
        ControlState.Pressed => Pressed,
        ControlState.Focused => Focused,
        ControlState.Disabled => Disabled,
        _ => Normal,
    };
}

/// <summary>
/// A control the pointer can press and the gamepad can focus: the base of buttons, toggles, sliders, drop-downs and
/// text fields. It shows its state by tinting <see cref="TargetGraphic"/>.
/// </summary>
public abstract class Selectable : Component, IPointerHandler
{
    public bool Interactable = true;
    public Graphic? TargetGraphic;
    public StateTints? Tints;

    /// <summary>Explicit neighbours for gamepad navigation; where one is unset the nearest control that way is taken.</summary>
    public Selectable? SelectOnUp, SelectOnDown, SelectOnLeft, SelectOnRight;

    internal bool Hovered;
    internal bool Pressed;

    public UiTransform UiTransform => UiTransform.Of(Object);

    /// <summary>Whether it takes the pointer and focus now: itself interactable, showing, and no canvas group above it forbids it.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled && GroupsAllow(Object);

    bool IPointerHandler.TakesPointer => IsInteractable;

    public bool IsFocused => World.UI.Focused == this;

    public ControlState State =>
        !IsInteractable ? ControlState.Disabled
        : Pressed ? ControlState.Pressed
        : Hovered ? ControlState.Hovered
        : IsFocused && World.UI.FocusVisible ? ControlState.Focused
        : ControlState.Normal;

    protected override void Enabled() => World.UI.Register(this);

    protected override void Disabled()
    {
        Hovered = Pressed = false;
        World.UI.Unregister(this);
    }

    /// <summary>Gives this control the gamepad focus.</summary>
    public void Focus() => World.UI.SetFocus(this, visible: true);

    public virtual void PointerEntered(PointerEvent e) => Hovered = true;
    public virtual void PointerExited(PointerEvent e) => Hovered = false;
    public virtual void PointerDown(PointerEvent e) => Pressed = true;
    public virtual void PointerDragged(PointerEvent e) { }
    public virtual void PointerUp(PointerEvent e) => Pressed = false;
    public virtual void PointerClicked(PointerEvent e) => Submit();

    /// <summary>What the gamepad's confirm button does to the focused control.</summary>
    public virtual void Submit() { }

    /// <summary>A move while focused; true when the control used it (a slider steps) rather than passing the focus on.</summary>
    public virtual bool Move(NavDirection direction) => false;

    /// <summary>The explicit neighbour that way, if any.</summary>
    public Selectable? Neighbour(NavDirection d) => d switch
    {
        NavDirection.Up => SelectOnUp,
        NavDirection.Down => SelectOnDown,
        NavDirection.Left => SelectOnLeft,
        _ => SelectOnRight,
    };

    /// <summary>Called while the interface is drawn, before this control's graphics.</summary>
    internal void ShowState(UiTheme theme)
    {
        if (TargetGraphic != null) TargetGraphic.StateTint = (Tints ?? theme.ControlTints).For(State);
    }

    /// <summary>Draws over the control and its children: the focus ring, a caret.</summary>
    internal virtual void DrawOverlay(DrawContext c, UiTheme theme, bool focusVisible)
    {
        if (!focusVisible || !IsFocused || !IsInteractable) return;
        var r = UiTransform.ScreenRect;
        var scale = UiTransform.ContentScale.X;
        var grow = theme.FocusRingGap * scale;
        c.Add(new DrawItem
        {
            Kind = DrawKind.Sliced,
            Rect = new UiRect(r.X - grow, r.Y - grow, r.Width + 2 * grow, r.Height + 2 * grow),
            Sprite = theme.FocusRing,
            Uv = new UiRect(0, 0, 1, 1),
            Border = theme.FocusRing.Border * scale * theme.FocusRingScale,
            Color = theme.FocusRingColor with { W = theme.FocusRingColor.W * c.Alpha },
        });
    }

    internal static bool GroupsAllow(SceneObject o)
    {
        for (var t = o.Transform; t != null; t = t.Parent)
        {
            var components = t.Object.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is CanvasGroup { IsEnabled: true } g)
                {
                    if (!g.Interactable) return false;
                    if (g.IgnoreParentGroups) return true;
                }
        }
        return true;
    }
}

/// <summary>A push button. <see cref="Clicked"/> runs on a click, a tap, or the gamepad's confirm while focused.</summary>
public sealed class Button : Selectable
{
    /// <summary>A key that presses it while it shows, for head-up display buttons that have no action of their own.</summary>
    public Key Shortcut = Key.None;

    public event Action? Clicked;

    public override void Submit()
    {
        if (IsInteractable) Clicked?.Invoke();
    }

    /// <summary>The caption of its first label, as scripts find buttons by.</summary>
    public string Caption => Object.GetComponentInChildren<Label>()?.Text ?? "";
}
