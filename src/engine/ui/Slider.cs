namespace OrvelloApps.Carvale.Engine;

public enum SliderDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

/// <summary>
/// A value between two bounds that the player drags, steps with the gamepad, or that the game moves, as a loading
/// bar. <see cref="FillRect"/> stretches from the start to the value and <see cref="HandleRect"/> sits at it;
/// both are laid out in their parent, the track.
/// </summary>
public class Slider : Selectable
{
    float value;

    public float MinValue = 0;
    public float MaxValue = 1;
    public bool WholeNumbers;
    public SliderDirection Direction = SliderDirection.LeftToRight;
    public UiTransform? FillRect;
    public UiTransform? HandleRect;
    /// <summary>How far one gamepad step moves the value, as a fraction of the range.</summary>
    public float StepFraction = 0.05f;

    /// <summary>Called with the new value whenever it changes.</summary>
    public event Action<float>? ValueChanged;

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the way from the lower to the upper bound.</summary>
    public float NormalizedValue
    {
        get => MaxValue == MinValue ? 0 : (Value - MinValue) / (MaxValue - MinValue);
        set => Value = MinValue + (MaxValue - MinValue) * value;
    }

    public void SetValueWithoutNotify(float v) => Set(v, notify: false);

    void Set(float v, bool notify)
    {
        var clamped = Math.Clamp(float.IsFinite(v) ? v : MinValue, MinValue, MaxValue);
        if (WholeNumbers) clamped = MathF.Round(clamped);
        if (clamped == value) return;
        value = clamped;
        PlaceParts();
        if (notify) ValueChanged?.Invoke(clamped);
    }

    protected override void Created() => PlaceParts();

    bool Horizontal => Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
    bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.BottomToTop;

    /// <summary>Sets the fill's and the handle's anchors from the value.</summary>
    void PlaceParts()
    {
        var n = Math.Clamp(NormalizedValue, 0, 1);
        // Along the track, 0 is its left or top edge.
        var along = Reversed ? 1 - n : n;
        if (FillRect != null)
        {
            var (lo, hi) = Reversed ? (along, 1f) : (0f, along);
            FillRect.AnchorMin = Horizontal ? new(lo, 0) : new(0, lo);
            FillRect.AnchorMax = Horizontal ? new(hi, 1) : new(1, hi);
            FillRect.OffsetMin = FillRect.OffsetMax = Vector2.Zero;
        }
        if (HandleRect != null)
        {
            HandleRect.AnchorMin = Horizontal ? new(along, 0) : new(0, along);
            HandleRect.AnchorMax = Horizontal ? new(along, 1) : new(1, along);
            HandleRect.AnchoredPosition = Vector2.Zero;
        }
    }

    public override void PointerDown(PointerEvent e)
    {
        base.PointerDown(e);
        Track(e.Position);
    }

    public override void PointerDragged(PointerEvent e) => Track(e.Position);

    public override void PointerClicked(PointerEvent e) { }

    public override bool Move(NavDirection d)
    {
        if (!IsInteractable) return false;
        var step = (Horizontal, d) switch
        {
            (true, NavDirection.Right) or (false, NavDirection.Up) => 1,
            (true, NavDirection.Left) or (false, NavDirection.Down) => -1,
            _ => 0,
        };
        if (step == 0) return false;
        var delta = WholeNumbers ? MathF.Max(1, MathF.Round((MaxValue - MinValue) * StepFraction)) : (MaxValue - MinValue) * StepFraction;
        // The screen's up is the value's up for a bottom-to-top slider, its down for top-to-bottom.
        var sign = Reversed && Horizontal ? -1 : Direction == SliderDirection.TopToBottom ? -1 : 1;
        Value += step * sign * delta;
        return true;
    }

    /// <summary>Moves the value to the pointer's place along the track (the fill's parent, or the slider itself).</summary>
    void Track(Vector2 pixel)
    {
        if (!IsInteractable) return;
        var track = (FillRect ?? HandleRect)?.Transform.Parent?.Object.GetComponent<UiTransform>() ?? UiTransform;
        var r = track.ScreenRect;
        var t = Horizontal ? (pixel.X - r.X) / MathF.Max(1, r.Width) : (pixel.Y - r.Y) / MathF.Max(1, r.Height);
        t = Math.Clamp(t, 0, 1);
        NormalizedValue = Reversed ? 1 - t : t;
    }
}
