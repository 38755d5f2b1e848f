/*
 * Builds its icons once, as static fields, by chaining filled paths, strokes and circles onto a
 * named icon. Shapes are layered in call order, so the parts in front come last. The private
 * colours come first because the icons below read them while the class is being initialised.
 * Others are taken from HudIcons, which must therefore not read anything back from here.
 */
namespace OrvelloApps.Carvale.Content;

/// <summary>The weapon bar's, the item view's and the camp's icons, drawn as paths in a 24-unit box.</summary>
public static class KitIcons
{
    static readonly Vector4 Ink = UiTheme.Rgb(0x2B2118);
    static readonly Vector4 Steel = HudIcons.Steel;
    static readonly Vector4 Wood = UiTheme.Rgb(0x9A6A3A);
    static readonly Vector4 Olive = UiTheme.Rgb(0x6B7A44);
    static readonly Vector4 Flame = UiTheme.Rgb(0xF0A040);
    static readonly Vector4 Green = UiTheme.Rgb(0x7FE07A);

    public static readonly VectorIcon Pistol = new VectorIcon("pistol")
        .Fill("M3 7 L20 7 L20 11 L11 11 L10 13 L8.5 20 L4.5 20 L6 11 L3 11 Z", Steel)
        .Fill("M20 7.5 L22 7.5 L22 9.5 L20 9.5 Z", UiTheme.Rgb(0x4A5256))
        .Stroke("M10.5 11 C10.5 13.5 12.5 14 13.5 12", 1.2f, UiTheme.Rgb(0x4A5256));

    /// <summary>
    /// The limb's control points at x 15 only pull the curve, which reaches 13.25 at its middle.
    /// The two wheels come after limb and string to cover the joins, and the arrow lies over both.
    /// </summary>
    public static readonly VectorIcon CompoundBow = new VectorIcon("compound-bow")
        .Stroke("M8 2.5 C15 6 15 18 8 21.5", 1.8f, Olive)
        .Stroke("M8 2.5 L8 21.5", 0.8f, HudIcons.Cream)
        .Circle(new Vector2(8.5f, 3), 1.4f, 0, Steel)
        .Circle(new Vector2(8.5f, 21), 1.4f, 0, Steel)
        .Stroke("M4 12 L21 12", 1.2f, Wood)
        .Fill("M21 10.5 L23.5 12 L21 13.5 Z", Steel);

    /// <summary>
    /// The string is drawn back to y 11 and the stock is laid over its middle. The bolt ends at y
    /// 6, exactly where the stock begins.
    /// </summary>
    public static readonly VectorIcon Crossbow = new VectorIcon("crossbow")
        .Stroke("M3 8 C8 4 16 4 21 8", 1.8f, Steel)
        .Stroke("M3 8 L12 11 L21 8", 0.8f, HudIcons.Cream)
        .Fill("M11 6 L13 6 L13 21 L11 21 Z", Wood)
        .Fill("M10.5 15 L13.5 15 L14.5 19 L11.5 19 Z", UiTheme.Rgb(0x6A4A2A))
        .Fill("M11.2 2 L12.8 2 L12.8 6 L11.2 6 Z", HudIcons.Blood);

    public static readonly VectorIcon Mine = new VectorIcon("mine")
        .Fill("M3 15 C3 11 21 11 21 15 L21 17 C21 20 3 20 3 17 Z", Olive)
        .Circle(new Vector2(12, 11.5f), 2.4f, 0, HudIcons.Blood)
        .Stroke("M8 6 L10 9 M16 6 L14 9 M12 4 L12 8", 1.2f, Flame);

    /// <summary>
    /// The ring's centre 11 and radius 7.5 put its lowest point at y 18.5, just above the foot at
    /// 19; move the two together.
    /// </summary>
    public static readonly VectorIcon Mirror = new VectorIcon("mirror")
        .Circle(new Vector2(12, 11), 7.5f, 1.6f, HudIcons.Gold)
        .Circle(new Vector2(12, 11), 6, 0, UiTheme.Rgb(0x8FC8E0))
        .Stroke("M9 8 L11 6 M9.5 11 L13.5 7", 1, HudIcons.Cream)
        .Fill("M9 19 L15 19 L16 22 L8 22 Z", Wood);

    public static readonly VectorIcon Whistle = new VectorIcon("whistle")
        .Fill("M3 10 L14 10 C19 10 21 13 21 15.5 C21 18.5 18.5 20.5 15.5 20.5 C12.5 20.5 10 18 10 15 L3 15 Z", HudIcons.Brass)
        .Circle(new Vector2(15.5f, 15.5f), 2, 0, Ink)
        .Stroke("M16 6 L18 3 M19.5 8 L22.5 6.5", 1.2f, HudIcons.Cream);

    public static readonly VectorIcon CampFire = new VectorIcon("campfire")
        .Stroke("M4 21 L20 16 M4 16 L20 21", 2.4f, Wood)
        .Fill("M12 3 C16 8 17 11 15.5 14 C14.5 16 9.5 16 8.5 14 C7 11 9 9 10 7 C10.5 9 11.5 10 12 9 C12.5 7 12 5 12 3 Z", Flame)
        .Fill("M12 9 C14 11 14 13 12.8 14.5 C12 15 11 14.5 10.8 13.5 C10.6 12 11.5 11 12 9 Z", HudIcons.Gold);

    /// <summary>
    /// The side is 8 units high, the same as the end disc's diameter, and stops at the disc's
    /// centre, so the disc rounds off the log without a step.
    /// </summary>
    public static readonly VectorIcon Log = new VectorIcon("log")
        .Fill("M3 9 L18 9 L18 17 L3 17 Z", Wood)
        .Circle(new Vector2(18, 13), 4, 0, UiTheme.Rgb(0xD8B27A))
        .Circle(new Vector2(18, 13), 2, 1, UiTheme.Rgb(0x9A6A3A));

    /// <summary>
    /// The strap's control points lie outside the box at x -1 and 25, but the curve itself stays
    /// between about 1.8 and 22.2 and rises to y 7.25.
    /// </summary>
    public static readonly VectorIcon Goggles = new VectorIcon("goggles")
        .Fill("M2 9 L22 9 L22 16 L2 16 Z", UiTheme.Rgb(0x33363A))
        .Circle(new Vector2(7.5f, 12.5f), 3, 0, Green)
        .Circle(new Vector2(16.5f, 12.5f), 3, 0, Green)
        .Stroke("M2 11 C-1 6 25 6 22 11", 1.2f, Wood);

    /// <summary>The tracker's star burst: a bright star in a ring.</summary>
    public static readonly VectorIcon Tracker = new VectorIcon("tracker")
        .Circle(new Vector2(12, 12), 10, 1.4f, HudIcons.Cream)
        .Fill("M12 4 L13.8 9.6 L19.6 9.6 L14.9 13 L16.7 18.6 L12 15.2 L7.3 18.6 L9.1 13 L4.4 9.6 L10.2 9.6 Z", HudIcons.Gold);

    /// <summary>
    /// Uses the same ring and star outlines as Tracker, so changing from one to the other alters
    /// only the colours. The with expression copies the cream, and the shared colour keeps its full
    /// alpha.
    /// </summary>
    public static readonly VectorIcon TrackerOff = new VectorIcon("tracker-off")
        .Circle(new Vector2(12, 12), 10, 1.4f, HudIcons.Cream with { W = 0.6f })
        .Fill("M12 4 L13.8 9.6 L19.6 9.6 L14.9 13 L16.7 18.6 L12 15.2 L7.3 18.6 L9.1 13 L4.4 9.6 L10.2 9.6 Z", Steel);

    public static readonly VectorIcon Pickaxe = new VectorIcon("pickaxe")
        .Stroke("M5 21 L16 7", 2, Wood)
        .Fill("M9 3 C13 2 18 4 21 8 C18 6.5 15 6 12.5 6.8 Z", Steel);

    /// <summary>
    /// One bent stroke makes both hands: 5.5 units up and about 4.5 towards four o'clock.
    /// </summary>
    public static readonly VectorIcon Clock = new VectorIcon("clock")
        .Circle(new Vector2(12, 12), 9, 1.8f, Ink)
        .Stroke("M12 6.5 L12 12 L16 14", 1.8f, Ink);
}
