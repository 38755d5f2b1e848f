namespace OrvelloApps.Carvale.Engine;

public sealed partial class UiSystem
{
    /// <summary>Points (of the display) a pointer must travel from its press before it counts as dragging.</summary>
    public const float DragThreshold = 8;

    sealed class PointerState
    {
        public readonly PointerEvent Event = new();
        public IPointerHandler? Pressed;
        public IPointerHandler? Hovered;
        public bool OverInterface;
    }

    readonly PointerState mouse = new();
    readonly Dictionary<long, PointerState> fingers = [];
    readonly List<long> liftedFingers = [];

    static readonly Action<IPointerHandler, PointerEvent> entered = static (h, e) => h.PointerEntered(e);
    static readonly Action<IPointerHandler, PointerEvent> exited = static (h, e) => h.PointerExited(e);
    static readonly Action<IPointerHandler, PointerEvent> down = static (h, e) => h.PointerDown(e);
    static readonly Action<IPointerHandler, PointerEvent> dragged = static (h, e) => h.PointerDragged(e);
    static readonly Action<IPointerHandler, PointerEvent> up = static (h, e) => h.PointerUp(e);
    static readonly Action<IPointerHandler, PointerEvent> clicked = static (h, e) => h.PointerClicked(e);

    /// <summary>Whether the mouse, or any finger, is over an element of the interface this frame.</summary>
    public bool IsPointerOverElement()
    {
        if (mouse.OverInterface) return true;
        foreach (var f in fingers.Values)
            if (f.OverInterface) return true;
        return false;
    }

    /// <summary>Whether that pointer (a touch id, or <see cref="PointerEvent.MouseId"/>) is over the interface.</summary>
    public bool IsPointerOverElement(long pointerId) =>
        pointerId == PointerEvent.MouseId ? mouse.OverInterface : fingers.TryGetValue(pointerId, out var f) && f.OverInterface;

    /// <summary>The topmost graphic under a window pixel, and the control that a press there would reach.</summary>
    public UiHit? HitTest(Vector2 pixel)
    {
        LayOut();
        return HitLaidOut(pixel);
    }

    UiHit? HitLaidOut(Vector2 pixel)
    {
        for (var i = roots.Count - 1; i >= 0; i--)
        {
            UiHit? hit = null;
            if (HitNode(roots[i].Transform, pixel, ref hit)) return hit;
        }
        return null;
    }

    /// <summary>Children before their parent and later siblings first: the order the eye sees them, front to back.</summary>
    bool HitNode(Transform t, Vector2 p, ref UiHit? hit)
    {
        var o = t.Object;
        if (!o.ActiveInHierarchy) return false;
        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup { IsEnabled: true, BlocksRaycasts: false }) return false;
            if (components[i] is ClipArea { IsEnabled: true } && o.GetComponent<UiTransform>() is { } clip && !clip.ScreenRect.Contains(p)) return false;
        }
        var children = t.Children;
        for (var i = children.Count - 1; i >= 0; i--)
            if (HitNode(children[i], p, ref hit)) return true;
        for (var i = components.Count - 1; i >= 0; i--)
            if (components[i] is Graphic { IsActiveAndEnabled: true, RaycastTarget: true } g && g.UiTransform.ScreenRect.Contains(p))
            {
                hit = new UiHit(g, HandlerAbove(o));
                return true;
            }
        return false;
    }

    /// <summary>The nearest handler at or above the object; one that takes no events now swallows the press.</summary>
    static IPointerHandler? HandlerAbove(SceneObject o)
    {
        for (var t = o.Transform; t != null; t = t.Parent)
        {
            var components = t.Object.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is IPointerHandler h && components[i].IsActiveAndEnabled) return h.TakesPointer ? h : null;
        }
        return null;
    }

    void ProcessPointers()
    {
        LayOut();
        ProcessMouse();
        ProcessFingers();
    }

    void ProcessMouse()
    {
        var input = world.Input;
        var devices = input.Devices;
        // A locked cursor belongs to the game; a window in the background has no pointer.
        if (!devices.HasFocus || world.Application.CursorLocked || !input.MouseMapsEnabled && input.TouchCount > 0)
        {
            Cancel(mouse);
            return;
        }
        var p = devices.MousePosition;
        var hit = HitLaidOut(p);
        mouse.OverInterface = hit != null;
        var e = mouse.Event;
        e.Id = PointerEvent.MouseId;
        e.Delta = p - e.Position;
        e.Position = p;
        Hover(mouse, hit?.Handler);
        var buttons = devices.MouseButtons;
        if (hit != null)
        {
            if (buttons.Down((int)MouseButton.Left)) input.ClaimMousePress(MouseButton.Left);
            if (buttons.Down((int)MouseButton.Right)) input.ClaimMousePress(MouseButton.Right);
        }
        if (buttons.Down((int)MouseButton.Left)) Press(mouse, hit, p);
        else if (buttons.Held((int)MouseButton.Left)) Drag(mouse, p);
        if (buttons.Up((int)MouseButton.Left)) Release(mouse, hit);
    }

    void ProcessFingers()
    {
        foreach (var touch in world.Input.TouchList)
        {
            if (!fingers.TryGetValue(touch.Id, out var state)) fingers[touch.Id] = state = new PointerState();
            var hit = HitLaidOut(touch.Position);
            state.OverInterface = hit != null;
            var e = state.Event;
            e.Id = touch.Id;
            e.Delta = touch.Delta;
            e.Position = touch.Position;
            switch (touch.Phase)
            {
                case TouchPhase.Began: Press(state, hit, touch.Position); break;
                case TouchPhase.Ended: Release(state, hit); liftedFingers.Add(touch.Id); break;
                default: Drag(state, touch.Position); break;
            }
        }
        // Fingers the devices no longer report (focus lost) are let go without a click.
        foreach (var (id, state) in fingers)
        {
            if (liftedFingers.Contains(id)) continue;
            var seen = false;
            foreach (var t in world.Input.TouchList) seen |= t.Id == id;
            if (!seen) { Cancel(state); liftedFingers.Add(id); }
        }
        foreach (var id in liftedFingers) fingers.Remove(id);
        liftedFingers.Clear();
    }

    void Press(PointerState s, UiHit? hit, Vector2 p)
    {
        var e = s.Event;
        e.PressPosition = p;
        e.Dragging = false;
        var handler = hit?.Handler;
        s.Pressed = handler;
        // A press moves the focus to the control it lands on, or away from every control.
        SetFocus(handler as Selectable, visible: false);
        if (handler != null) Send(handler, down, e);
    }

    void Drag(PointerState s, Vector2 p)
    {
        if (s.Pressed == null) return;
        var e = s.Event;
        if (!e.Dragging && Vector2.Distance(p, e.PressPosition) > DragThreshold * world.Input.Screen.Density) e.Dragging = true;
        if (e.Delta != Vector2.Zero) Send(s.Pressed, dragged, e);
    }

    void Release(PointerState s, UiHit? hit)
    {
        var pressed = s.Pressed;
        s.Pressed = null;
        if (pressed == null) return;
        Send(pressed, up, s.Event);
        if (hit?.Handler == pressed && pressed.TakesPointer) Send(pressed, clicked, s.Event);
    }

    /// <summary>Lets go of a pointer without a click: the cursor was locked, or the window lost the focus.</summary>
    void Cancel(PointerState s)
    {
        var pressed = s.Pressed;
        s.Pressed = null;
        s.OverInterface = false;
        if (pressed != null) Send(pressed, up, s.Event);
        Hover(s, null);
    }

    void Hover(PointerState s, IPointerHandler? handler)
    {
        if (s.Hovered == handler) return;
        if (s.Hovered != null) Send(s.Hovered, exited, s.Event);
        s.Hovered = handler;
        if (handler != null) Send(handler, entered, s.Event);
    }

    void Send(IPointerHandler h, Action<IPointerHandler, PointerEvent> call, PointerEvent e)
    {
        try { call(h, e); }
        catch (Exception ex) { world.Faults.Report(ex, $"{h.GetType().Name} pointer event"); }
    }
}
