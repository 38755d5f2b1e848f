namespace OrvelloApps.Carvale.Content;

/// <summary>
/// The gamepad and remote focus of one button: a thick gold ring round it that lights while it has the focus,
/// and the highlight that knows its screen and focus code. The ring stands well clear of the button and is drawn
/// thick, so it reads from a sofa across the room.
/// </summary>
public static class PadFocus
{
    public static readonly Vector4 RingColour = UiTheme.Rgb(0xFFD24A);
    /// <summary>Canvas units the ring stands out from the button on every side.</summary>
    const float RingGap = 9;
    const float RingThickness = 2.2f;

    public static FocusHighlight Add(Component control, PadScreen screen, int code, UiTheme theme, bool leftColumn = false)
    {
        var holder = UiFactory.Element(control.Transform, "Focus Ring");
        UiTransform.Of(holder).Stretch(-RingGap, -RingGap, -RingGap, -RingGap);
        var ring = holder.AddComponent(new Image
        {
            Sprite = theme.FocusRing,
            Kind = ImageKind.Sliced,
            SliceScale = RingThickness,
            Color = RingColour with { W = 0 },
            RaycastTarget = false,
        });
        return control.Object.AddComponent(new FocusHighlight
        {
            Screen = screen,
            Code = code,
            LeftColumn = leftColumn,
            Ring = ring,
            Control = control as Selectable,
        });
    }
}
