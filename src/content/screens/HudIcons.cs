/*
 * Holds icons as static fields, each built once and then shared by whoever draws it. An icon
 * starts from a name and has shapes chained onto it; later shapes lie over earlier ones, so the
 * order of the calls matters. Coordinates run from 0 to 24 with y growing downwards, and a circle
 * of line width 0 is a filled disc. KitIcons borrows several of the colours.
 */
namespace OrvelloApps.Carvale.Content;

/// <summary>The head-up display's and the menu's own icons, drawn as paths in a 24-unit box.</summary>
public static class HudIcons
{
    /// <summary>
    /// Static fields are set in textual order, so the colours must stay above the icons; an icon
    /// placed before its colour would be built with a zero, transparent one.
    /// </summary>
    public static readonly Vector4 Blood = UiTheme.Rgb(0xC8362B);
    public static readonly Vector4 Gold = UiTheme.Rgb(0xE8B84A);
    public static readonly Vector4 Brass = UiTheme.Rgb(0xD9A441);
    public static readonly Vector4 Steel = UiTheme.Rgb(0x9AA4A8);
    public static readonly Vector4 Cream = UiTheme.Rgb(0xFFF8E8);

    public static readonly VectorIcon Heart = new VectorIcon("heart")
        .Fill("M12 20.5 C12 20.5 3 14.5 3 8.8 C3 5.6 5.4 3.5 8 3.5 C9.9 3.5 11.3 4.6 12 6 C12.7 4.6 14.1 3.5 16 3.5 C18.6 3.5 21 5.6 21 8.8 C21 14.5 12 20.5 12 20.5 Z", Blood);

    /// <summary>A sunga: a stamped coin with a sun on its face.</summary>
    public static readonly VectorIcon Coin = new VectorIcon("coin")
        .Circle(new Vector2(12, 12), 9.5f, 0, Gold)
        .Circle(new Vector2(12, 12), 7, 1.4f, UiTheme.Rgb(0x9C6B1E))
        .Circle(new Vector2(12, 12), 2.6f, 0, UiTheme.Rgb(0x9C6B1E));

    public static readonly VectorIcon Bullet = new VectorIcon("bullet")
        .Fill("M9.5 8 C9.5 4.5 12 2.5 12 2.5 C12 2.5 14.5 4.5 14.5 8 Z", Brass)
        .Fill("M9.5 9 L14.5 9 L14.5 21.5 L9.5 21.5 Z", UiTheme.Rgb(0xB8862E));

    public static readonly VectorIcon Clip = new VectorIcon("clip")
        .Fill("M7.5 3 L16.5 3 L17.5 21 L6.5 21 Z", Steel)
        .Stroke("M9 7 L15 7 M9 10 L15 10", 1.2f, UiTheme.Rgb(0x4A5256));

    /// <summary>
    /// The handle's outline turns back along its inside, which leaves the opening from x 10.5 to
    /// 13.5 unpainted. Both bars of the cross are 8.6 long and 2.4 thick.
    /// </summary>
    public static readonly VectorIcon MediKit = new VectorIcon("medikit")
        .Fill("M3.5 7 L20.5 7 L20.5 19.5 L3.5 19.5 Z", Cream)
        .Fill("M9 4 L15 4 L15 7 L13.5 7 L13.5 5.5 L10.5 5.5 L10.5 7 L9 7 Z", Cream)
        .Fill("M10.8 9 L13.2 9 L13.2 12.1 L16.3 12.1 L16.3 14.5 L13.2 14.5 L13.2 17.6 L10.8 17.6 L10.8 14.5 L7.7 14.5 L7.7 12.1 L10.8 12.1 Z", Blood);

    public static readonly VectorIcon GasCan = new VectorIcon("gas-can")
        .Fill("M5.5 7 L13 7 L18.5 11.5 L18.5 21.5 L5.5 21.5 Z", UiTheme.Rgb(0xC84B2B))
        .Stroke("M8 3.5 L12 3.5 L12 7", 1.8f, UiTheme.Rgb(0x3B2A1E));

    /// <summary>The award's burst: a five-pointed star.</summary>
    public static readonly VectorIcon Star = new VectorIcon("star")
        .Fill("M12 2 L14.6 8.9 L22 9.2 L16.2 13.8 L18.2 21 L12 16.9 L5.8 21 L7.8 13.8 L2 9.2 L9.4 8.9 Z", Gold);

    /// <summary>The pistol's fire button: a ring round a cartridge.</summary>
    public static readonly VectorIcon Fire = new VectorIcon("fire")
        .Circle(new Vector2(12, 12), 10, 1.6f, Cream)
        .Fill("M10 9 C10 6.5 12 5 12 5 C12 5 14 6.5 14 9 Z", Brass)
        .Fill("M10 9.8 L14 9.8 L14 18.5 L10 18.5 Z", UiTheme.Rgb(0xB8862E));

    /// <summary>
    /// The ring meets the axes at 4 and 20. The ticks run from 1.5 to 7 and from 17 to 22.5, so
    /// they cross it and leave the middle ten units clear.
    /// </summary>
    public static readonly VectorIcon Crosshair = new VectorIcon("crosshair")
        .Circle(new Vector2(12, 12), 8, 1.8f, Cream)
        .Stroke("M12 1.5 L12 7 M12 17 L12 22.5 M1.5 12 L7 12 M17 12 L22.5 12", 1.8f, Cream);
}
