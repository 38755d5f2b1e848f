/*
 * Builds each ride's icon once, when the class is initialised, by chaining fills, strokes and
 * circles onto a VectorIcon. Shapes are added back to front, so glass, hubs and trim come after
 * the larger shape they sit on. Coordinates are absolute within the box with y growing downward,
 * so parts that touch repeat the same numbers and have to be moved together.
 */
namespace OrvelloApps.Carvale.Content;

/// <summary>The rides' icons on the display, drawn as paths in a 24-unit box, each seen from its side facing right.</summary>
public static class VehicleIcons
{
    /// <summary>
    /// Static fields initialise in textual order, so these colours must stay above the icons; an
    /// icon declared earlier would be drawn with zeroed colours.
    /// </summary>
    static readonly Vector4 Ink = UiTheme.Rgb(0x2B2118);
    static readonly Vector4 Tyre = UiTheme.Rgb(0x33363A);
    static readonly Vector4 Olive = UiTheme.Rgb(0x6B7A44);
    static readonly Vector4 Glass = UiTheme.Rgb(0x8FC8E0);
    static readonly Vector4 Wood = UiTheme.Rgb(0x9A6A3A);
    static readonly Vector4 Leather = UiTheme.Rgb(0x7A4A26);
    static readonly Vector4 Water = UiTheme.Rgb(0x3F86B8);

    /// <summary>
    /// Each hub shares its tyre's centre and follows it, or the tyre would cover it. The wheels
    /// reach down to y 16 + 3.2 = 19.2.
    /// </summary>
    public static readonly VectorIcon Jeep = new VectorIcon("jeep")
        .Fill("M1.5 15.5 L1.5 11 L7.5 11 L9.5 5.5 L16 5.5 L17 11 L22.5 12 L22.5 15.5 Z", Olive)
        .Fill("M10.3 6.8 L15 6.8 L15.6 10.4 L9 10.4 Z", Glass)
        .Stroke("M16.5 5.5 L16.5 3", 1, Ink)
        .Circle(new Vector2(6.5f, 16), 3.2f, 0, Tyre)
        .Circle(new Vector2(6.5f, 16), 1.2f, 0, HudIcons.Steel)
        .Circle(new Vector2(17.5f, 16), 3.2f, 0, Tyre)
        .Circle(new Vector2(17.5f, 16), 1.2f, 0, HudIcons.Steel);

    /// <summary>
    /// The frame's stroke starts and ends on the wheel centres, (5, 16) and (19, 16), so moving a
    /// wheel means editing that path too.
    /// </summary>
    public static readonly VectorIcon Bike = new VectorIcon("bike")
        .Circle(new Vector2(5, 16), 3.6f, 1.8f, Tyre)
        .Circle(new Vector2(19, 16), 3.6f, 1.8f, Tyre)
        .Stroke("M5 16 L10 11.5 L15 11.5 L19 16 M15 11.5 L16.8 6.5 L19.5 6", 1.6f, HudIcons.Steel)
        .Fill("M8.5 9 L15 9 L14 11.8 L10 11.8 Z", HudIcons.Blood)
        .Fill("M4.5 9.5 L9.5 9.5 L9 10.8 L5 10.8 Z", Ink);

    /// <summary>
    /// The struts end at y 19, inside the ski's stroke, which spans 19.5 ± 0.8, so no gap shows.
    /// </summary>
    public static readonly VectorIcon Snowmobile = new VectorIcon("snowmobile")
        .Fill("M3 15 L7 10 L15 10 L21.5 13 L21.5 15 Z", HudIcons.Blood)
        .Fill("M15 10 L17 6.5 L18.2 10.5 Z", Glass)
        .Fill("M5 10 L10 10 L9.5 8.5 L5.5 8.5 Z", Ink)
        .Stroke("M7 15 L7 19 M17 15 L17 19", 1.4f, HudIcons.Steel)
        .Stroke("M2 19.5 L20.5 19.5 C22 19.5 23 18.5 23 17.2", 1.6f, HudIcons.Steel);

    /// <summary>
    /// Hull, cream strip and cabin all meet at y 12.5; changing the deck's height means changing
    /// all three paths.
    /// </summary>
    public static readonly VectorIcon Boat = new VectorIcon("boat")
        .Fill("M1.5 12.5 L22.5 12.5 L19.5 17.5 L4.5 17.5 Z", Wood)
        .Fill("M1.5 12.5 L22.5 12.5 L22 13.6 L2 13.6 Z", HudIcons.Cream)
        .Fill("M8 7.5 L14 7.5 L15.5 12.5 L8 12.5 Z", HudIcons.Cream)
        .Fill("M9.2 8.7 L13.2 8.7 L14 11 L9.2 11 Z", Glass)
        .Stroke("M1 20.5 C4 19 6 22 9 20.5 C12 19 14 22 17 20.5 C20 19 22 22 23.5 20.5", 1.3f, Water);

    /// <summary>The horse's whistle and its get-out button: a horseshoe.</summary>
    public static readonly VectorIcon HorseShoe = new VectorIcon("horseshoe")
        .Stroke("M6 20 L6 11 C6 3.5 18 3.5 18 11 L18 20", 3.4f, HudIcons.Steel)
        .Circle(new Vector2(6, 12), 0.9f, 0, UiTheme.Rgb(0x3B2A1E))
        .Circle(new Vector2(18, 12), 0.9f, 0, UiTheme.Rgb(0x3B2A1E))
        .Circle(new Vector2(12, 5.2f), 0.9f, 0, UiTheme.Rgb(0x3B2A1E));

    /// <summary>The zip line's strap: a trolley on the cable with the strap and its grip hanging below.</summary>
    public static readonly VectorIcon Strap = new VectorIcon("strap")
        .Stroke("M1.5 4 L22.5 10", 1.2f, HudIcons.Steel)
        .Circle(new Vector2(12, 7), 2, 0, Tyre)
        .Stroke("M12 8.5 L9.5 17 M12 8.5 L14.5 17", 1.6f, Leather)
        .Stroke("M7.5 17.5 L16.5 17.5", 2.4f, Wood);
}
