namespace OrvelloApps.Carvale.Engine;

public enum TextRole { Title, Heading, Body, Small }

/// <summary>
/// The look of every screen: a field guide's parchment, leather and dark ink, the edition's colour on buttons,
/// and a head-up display that reads against snow and at night. Colours are sRGB.
/// </summary>
public sealed class UiTheme
{
    Sprite? parchment, leather, button, fieldBox, track, knob, ring;

    public Vector4 Parchment = Rgb(0xE9DCB8);
    public Vector4 ParchmentShade = Rgb(0xD3BF8F);
    public Vector4 ParchmentBurn = Rgb(0xA9834F);
    public Vector4 Leather = Rgb(0x7A4B2A);
    public Vector4 LeatherDark = Rgb(0x4A2C18);
    public Vector4 Stitch = Rgb(0xD9B77E);
    public Vector4 Ink = Rgb(0x2B2118);
    public Vector4 InkSoft = Rgb(0x6A5641);

    /// <summary>The edition's colour, painted on buttons.</summary>
    public Vector4 Accent = Rgb(0x4F7A3A);
    /// <summary>Text on an accent button.</summary>
    public Vector4 AccentText = Rgb(0xFBF4E2);

    /// <summary>Head-up display text: light, with a dark outline that holds on snow and on a night sky.</summary>
    public Vector4 HudText = Rgb(0xFFF8E8);
    public Vector4 HudOutline = new(0.08f, 0.06f, 0.04f, 0.85f);

    public Vector4 FocusRingColor = Rgb(0xF2C14E);
    /// <summary>Canvas units between a focused control's edge and its ring, and the ring's border scale.</summary>
    public float FocusRingGap = 4;
    public float FocusRingScale = 0.9f;
    /// <summary>A text field's caret width in canvas units.</summary>
    public float CaretWidth = 2;

    public StateTints ControlTints = new(
        Normal: Vector4.One,
        Hovered: new(1.2f, 1.2f, 1.2f, 1),
        Pressed: new(0.8f, 0.8f, 0.8f, 1),
        Focused: new(1.06f, 1.06f, 1.06f, 1),
        Disabled: new(0.72f, 0.7f, 0.66f, 0.55f));

    public float FontSize(TextRole role) => role switch
    {
        TextRole.Title => 44,
        TextRole.Heading => 30,
        TextRole.Small => 19,
        _ => 24,
    };

    public FontFace Face(TextRole role) => role is TextRole.Title or TextRole.Heading ? FontFace.Title : FontFace.Body;

    public UiIcons Icons { get; } = new();

    public Sprite ParchmentPanel => parchment ??= UiPainter.Parchment(this);
    public Sprite LeatherPanel => leather ??= UiPainter.Leather(this);
    public Sprite ButtonFace => button ??= UiPainter.ButtonFace(this);
    public Sprite FieldBox => fieldBox ??= UiPainter.Field(this);
    public Sprite SliderTrack => track ??= UiPainter.Track(this);
    public Sprite SliderKnob => knob ??= UiPainter.Knob(this);
    public Sprite FocusRing => ring ??= UiPainter.Ring();

    public static Vector4 Rgb(uint rgb, float alpha = 1) =>
        new((rgb >> 16 & 0xFF) / 255f, (rgb >> 8 & 0xFF) / 255f, (rgb & 0xFF) / 255f, alpha);
}

/// <summary>The interface's own icons, drawn as paths in a 24-unit box. Items bring their own.</summary>
public sealed class UiIcons
{
    public readonly VectorIcon Check = new VectorIcon("check").Stroke("M5 12.5 L10 17.5 L19 6.5", 3.2f);
    public readonly VectorIcon CaretDown = new VectorIcon("caret-down").Fill("M6 9 L18 9 L12 16 Z");
    public readonly VectorIcon ArrowLeft = new VectorIcon("arrow-left").Stroke("M15 4.5 L7.5 12 L15 19.5", 3.2f);
    public readonly VectorIcon ArrowRight = new VectorIcon("arrow-right").Stroke("M9 4.5 L16.5 12 L9 19.5", 3.2f);
    public readonly VectorIcon Close = new VectorIcon("close").Stroke("M6 6 L18 18 M18 6 L6 18", 3.2f);
    public readonly VectorIcon Pause = new VectorIcon("pause").Fill("M6 4 L10 4 L10 20 L6 20 Z M14 4 L18 4 L18 20 L14 20 Z");

    /// <summary>A compass rose: a ring and a two-coloured needle.</summary>
    public readonly VectorIcon Compass = new VectorIcon("compass")
        .Circle(new Vector2(12, 12), 9.5f, 1.8f)
        .Fill("M12 3.5 L15 12 L9 12 Z", new Vector4(0.75f, 0.22f, 0.16f, 1))
        .Fill("M12 20.5 L9 12 L15 12 Z");

    /// <summary>A paw print: four toes over a pad.</summary>
    public readonly VectorIcon Paw = new VectorIcon("paw")
        .Circle(new Vector2(6, 9.5f), 2.3f)
        .Circle(new Vector2(10, 5.5f), 2.4f)
        .Circle(new Vector2(14.5f, 5.5f), 2.4f)
        .Circle(new Vector2(18.3f, 9.5f), 2.3f)
        .Fill("M12 10.5 C16 10.5 19.5 15.5 18 18.5 C16.8 20.8 14 19.3 12 19.3 C10 19.3 7.2 20.8 6 18.5 C4.5 15.5 8 10.5 12 10.5 Z");
}
