namespace OrvelloApps.Carvale.Engine;

/// <summary>A pointer (the mouse or one finger) as a handler sees it. Positions are window pixels.</summary>
public sealed class PointerEvent
{
    /// <summary>The mouse is <see cref="MouseId"/>; a finger has its touch id.</summary>
    public long Id { get; internal set; }
    public Vector2 Position { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    public Vector2 Delta { get; internal set; }
    /// <summary>Moved beyond the drag threshold since it went down.</summary>
    public bool Dragging { get; internal set; }

    public const long MouseId = -1;
}

/// <summary>
/// A component that answers the pointer. The event system finds the topmost graphic under the pointer and gives
/// the event to the nearest handler at or above it; a click is a press and release on the same handler.
/// </summary>
public interface IPointerHandler
{
    void PointerEntered(PointerEvent e) { }
    void PointerExited(PointerEvent e) { }
    void PointerDown(PointerEvent e) { }
    void PointerDragged(PointerEvent e) { }
    void PointerUp(PointerEvent e) { }
    void PointerClicked(PointerEvent e) { }

    /// <summary>False while the handler takes no events; it still hides what lies beneath it from the pointer.</summary>
    bool TakesPointer => true;
}

public enum NavDirection { Up, Down, Left, Right }

/// <summary>The topmost graphic under a point and the handler that would take a press there, if one would.</summary>
public readonly record struct UiHit(Graphic Graphic, IPointerHandler? Handler);
