/*
 * Builds the pause screen once, as a hierarchy of UI objects, and hands the pieces that change
 * during play to a PauseMessages component. PrepareMap has to run first, because the picture is
 * taken from the mapArt field as it stands when BuildPause reaches it. BuildPause then lays the
 * dimming panel, the scroll and its rollers, and fills the sheet in order: map, markers on the
 * map, column of legend and buttons. Markers start hidden and unplaced; this code only creates
 * them and stores them in PauseMessages. The quest and remote wiring elsewhere in the class take
 * the finished PauseMessages, so they come after this.
 */
namespace OrvelloApps.Carvale.Content;

/// <summary>
/// The pause screen: a scroll that unrolls over the dimmed game, the drawn island on its left with its markers,
/// and on its right a legend and the ways on: resume, quest, options and home.
/// </summary>
public sealed partial class MainMenuScene
{
    /// <summary>The island the map is drawn from; without one the scroll shows bare parchment.</summary>
    public Lazy<Island>? Island { get; init; }

    /// <summary>Over the display, under the menu, so the options open over the map.</summary>
    const int PauseSortOrder = 5;
    /// <summary>
    /// In canvas units. Less the insets the sheet is 1016 by 550, which the map frame (28 to 524
    /// across) and the column (from 556) share; widening one means moving the other.
    /// </summary>
    static readonly Vector2 ScrollSize = new(1040, 580);
    /// <summary>
    /// Side of the square map on the canvas; the frame and the column's left inset are derived from
    /// it.
    /// </summary>
    const float MapSide = 480;
    /// <summary>
    /// Side of the drawn picture in pixels, apart from the 480 units it is shown at, so sharpness
    /// can change without touching the layout.
    /// </summary>
    const float MapPixels = 512;
    const float RollerHeight = 30;
    /// <summary>
    /// Base size before each kind's scale: creatures 14, vehicles 18.2, the ranger 22.4, quest
    /// stars 33.6.
    /// </summary>
    const float MarkerSize = 14;

    /// <summary>Species per creature group, as their objects are named below the creature root.</summary>
    static readonly (string Group, string[] Species)[] MapSpecies =
    [
        ("PerskAnimals", ["Gorilla", "Hippopotamus", "Impala", "Hyena", "Leopard", "Elephant", "Giraffe", "Reedbuck", "Wildebeast", "Zebra", "Rhino", "Lion", "Lioness", "Lemur", "Ostrich", "Warthog", "Buffalo"]),
        ("OlvaneAnimals", ["Yeti", "Bear", "Wolf", "Mammoth", "Megaloceros", "Sabertooth", "WoolyRhino", "Doedicurus", "Diatryma"]),
        ("ZuvoAnimals", ["Gigantozaur", "Achelozaur", "Deinonychus", "Edmontonia", "Medusaceratops", "Nodosaur", "Pentaceratops", "Torozaur", "Allosaurus", "Compsognathus", "Dilophosaurus", "TRex", "Triceratops", "Parasaurolophus", "Euoplocephalus", "Spinosaurus", "Dimetrodon"]),
        ("QuendalAnimals", ["Bigfoot", "Bear 0", "Wolf 0", "Badger", "Bison", "Fox", "Mallard 0", "Moose", "Squirrel", "Stag", "WildBoar 0"]),
    ];

    static readonly Vector4 RangerColour = UiTheme.Rgb(0xC8362B);
    static readonly Vector4 CreatureColour = UiTheme.Rgb(0x2B2118);
    static readonly Vector4 VehicleColour = UiTheme.Rgb(0x2F5E8E);

    /// <summary>
    /// Shapes paint in the order given, so the largest comes first: cream to radius 10, red to 7.5,
    /// cream to 3, leaving a cream rim 2.5 wide that stands out on dark ground.
    /// </summary>
    static readonly VectorIcon RangerMarker = new VectorIcon("map-ranger")
        .Circle(new Vector2(12, 12), 10, 0, HudIcons.Cream)
        .Circle(new Vector2(12, 12), 7.5f, 0, RangerColour)
        .Circle(new Vector2(12, 12), 3, 0, HudIcons.Cream);

    static readonly VectorIcon CreatureMarker = new VectorIcon("map-creature")
        .Circle(new Vector2(12, 12), 9, 0, HudIcons.Cream)
        .Circle(new Vector2(12, 12), 6.5f, 0, CreatureColour);

    /// <summary>
    /// The inner rectangle is inset by 2 on each side, which makes the cream rim.
    /// </summary>
    static readonly VectorIcon VehicleMarker = new VectorIcon("map-vehicle")
        .Fill("M3 6 L21 6 L21 18 L3 18 Z", HudIcons.Cream)
        .Fill("M5 8 L19 8 L19 16 L5 16 Z", VehicleColour);

    /// <summary>
    /// Null until PrepareMap has run, and still null afterwards when there is no island.
    /// </summary>
    Sprite? mapArt;

    void PrepareMap()
    {
        // Drawn once and kept: a second call finds the field filled and neither draws nor reads
        // the island. Reading Value is what makes the lazy island exist.
        if (Island != null) mapArt ??= MapArt.Draw(Island.Value.Terrain, (int)MapPixels);
    }

    PauseMessages BuildPause(Scene scene, MainLoop main, SceneController state, SceneObject animals, TextTable texts, UiTheme theme)
    {
        var canvas = UiFactory.Canvas(scene, "Pause", PauseSortOrder);
        // A direct child of the canvas, beside the panel rather than in it: the remote's wiring
        // goes from this object to its parent to find the screen's focus highlights, so nesting it
        // deeper would lose them.
        var holder = new SceneObject("Pause Screen", canvas.Transform);
        var pause = holder.AddComponent(new PauseMessages { OurMainLoop = main, OurSceneController = state, AnimalsObj = animals });
        var panel = UiFactory.Element(canvas.Transform, "Panel");
        UiTransform.Of(panel).Stretch();
        panel.AddComponent(new Image { Color = new(0.05f, 0.04f, 0.03f, 0.55f) });
        pause.PausePanel = panel.AddComponent<CanvasGroup>();
        // The panel shows at once with the scroll and fades as it rolls up.
        pause.FadeTweener = panel.AddComponent(new FadeTweener { Group = pause.PausePanel, NoOnEnable = true });

        var scroll = UiFactory.Element(panel.Transform, "Scroll");
        UiTransform.Of(scroll).Place(new(0.5f, 0.5f), Vector2.Zero, ScrollSize);
        // The pivot moves to the top edge and the position up by half the height, 290, so the
        // scroll stays centred, from -290 to 290, while a change of its vertical scale keeps the
        // top roller still.
        UiTransform.Of(scroll).Pivot = new(0.5f, 0);
        UiTransform.Of(scroll).AnchoredPosition = new(0, -ScrollSize.Y / 2);
        pause.MapScrollObj = scroll;
        var sheet = UiFactory.Panel(scroll.Transform, theme, PanelKind.Parchment, "Sheet");
        // Half a roller, 15, at top and bottom tucks the sheet's ends under the rollers, which are
        // created after it and so draw over it.
        sheet.UiTransform.Stretch(12, RollerHeight / 2, 12, RollerHeight / 2);
        Roller(scroll.Transform, "Top Roller", new(0.5f, 0), theme);
        Roller(scroll.Transform, "Bottom Roller", new(0.5f, 1), theme);

        var map = BuildMapPicture(sheet.Transform, pause, theme);
        BuildMarkers(map, pause, main, texts, theme);
        BuildPauseColumn(sheet.Transform, pause, texts, theme);
        // Copied once, so the scene controller must already have its ranger when this runs.
        pause.MapRangerTransform = state.RangerTransform;
        // The display's menu button is the pause button.
        if (main.HomeButtonObj.GetComponent<Button>() is { } menuButton) menuButton.Clicked += pause.PauseClicked;
        return pause;
    }

    static void Roller(Transform scroll, string name, Vector2 anchor, UiTheme theme)
    {
        var roller = UiFactory.Panel(scroll, theme, PanelKind.Leather, name);
        roller.UiTransform.Place(anchor, Vector2.Zero, new(ScrollSize.X, RollerHeight));
        roller.SliceScale = 0.4f;
    }

    SceneObject BuildMapPicture(Transform sheet, PauseMessages pause, UiTheme theme)
    {
        var frame = UiFactory.Panel(sheet, theme, PanelKind.Leather, "Map Frame");
        // The extra 16 leaves 8 units of leather showing around the map on each side.
        frame.UiTransform.Place(new(0, 0.5f), new(28, 0), new(MapSide + 16, MapSide + 16));
        frame.SliceScale = 0.4f;
        var map = UiFactory.Element(frame.Transform, "Map");
        UiTransform.Of(map).Place(new(0.5f, 0.5f), Vector2.Zero, new(MapSide, MapSide));
        // White leaves the picture's colours as drawn; without a picture the same image is a plain
        // parchment tint.
        map.AddComponent(new Image { Sprite = mapArt, Color = mapArt == null ? theme.ParchmentShade : Vector4.One, RaycastTarget = false });
        pause.MapObj = map;
        if (Island != null)
        {
            // Origin and size come from the same terrain as the picture, so world positions scaled
            // by them agree with what is drawn.
            var plan = Island.Value.Terrain.Plan;
            (pause.MapWorldOrigin, pause.MapWorldSize) = (plan.Origin, plan.Size);
        }
        var compass = UiFactory.Icon(map.Transform, theme.Icons.Compass, theme.Ink, "Compass");
        compass.UiTransform.Place(new(1, 0), new(-10, 10), new(40, 40));
        return map;
    }

    static void BuildMarkers(SceneObject map, PauseMessages pause, MainLoop main, TextTable texts, UiTheme theme)
    {
        // Stretched over the map, so markers share its coordinates and the whole set can be
        // switched through one object.
        var layer = UiFactory.Element(map.Transform, "Markers");
        UiTransform.Of(layer).Stretch();
        pause.MapAllObjects = layer;
        foreach (var (group, species) in MapSpecies)
            foreach (var name in species)
            {
                // The translated caption goes on the marker, while Name below keeps the raw object
                // name: "Bear" and "Bear 0" read alike but remain separate entries, told apart by
                // name and group.
                var marker = Marker(layer.Transform, CreatureMarker, texts[SpeciesKey(name)], theme);
                pause.MapCreatures.Add(new MapMarker { Name = name, Group = group, Marker = marker, NameObj = marker.Transform.Find("Name")!.Object });
            }
        pause.MapHorse = Vehicle(layer.Transform, texts["Item.Horse"], theme);
        pause.MapBike = Vehicle(layer.Transform, texts["Item.Bike"], theme);
        pause.MapJeep = Vehicle(layer.Transform, texts["Item.Jeep"], theme);
        pause.MapSkidoo = Vehicle(layer.Transform, texts["Item.Skidoo"], theme);
        pause.MapBoat = Vehicle(layer.Transform, texts["Item.Boat"], theme);
        pause.MapAircraft = Vehicle(layer.Transform, texts["Item.Aircraft"], theme);
        for (var kind = 0; kind < PauseMessages.QuestKinds; kind++)
        {
            var flag = UiFactory.Icon(layer.Transform, HudIcons.Star, Vector4.One, $"Quest {kind}");
            flag.UiTransform.Size = new(MarkerSize * 2.4f, MarkerSize * 2.4f);
            // Y runs downwards, so 1.1 lies just below the star: it stands above its point with a
            // gap of about 3.4 units.
            flag.UiTransform.Pivot = new(0.5f, 1.1f);
            pause.MapGCObj[kind] = flag.Object;
        }
        // The ranger draws over everything else.
        var you = texts["Map.You"];
        pause.MapGCSevrinObj = Marker(layer.Transform, RangerMarker, you, theme, 1.6f);
        pause.MapGCRangerObj = Marker(layer.Transform, RangerMarker, you, theme, 1.6f);
        pause.MapGCQuendalObj = Marker(layer.Transform, RangerMarker, you, theme, 1.6f);
        pause.MapGCOlvaneObj = Marker(layer.Transform, RangerMarker, you, theme, 1.6f);
    }

    /// <summary>
    /// " 0" goes before the other spaces, or "Bear 0" would become "Bear0" and miss its text; as
    /// written it gives "Species.Bear".
    /// </summary>
    public static string SpeciesKey(string objectName) => "Species." + objectName.Replace(" 0", "").Replace(" ", "");

    static MapMarker Vehicle(Transform layer, string name, UiTheme theme) => new() { Marker = Marker(layer, VehicleMarker, name, theme, 1.3f) };

    /// <summary>A marker: its icon centred on the point, its name in small ink beside it.</summary>
    static SceneObject Marker(Transform layer, VectorIcon icon, string name, UiTheme theme, float scale = 1)
    {
        // Named by its translated caption, so don't search for a marker by name. The child called
        // "Name" is looked up by BuildMarkers and must keep that name.
        var marker = UiFactory.Element(layer, name);
        UiTransform.Of(marker).Size = new(MarkerSize * scale, MarkerSize * scale);
        var dot = UiFactory.Icon(marker.Transform, icon, Vector4.One, "Icon");
        dot.UiTransform.Stretch();
        var label = UiFactory.Label(marker.Transform, name, theme, TextRole.Small, TextAlign.Left, "Name");
        label.UiTransform.Place(new(1, 0.5f), new(4, 0), new(120, 22));
        // Anchored to the icon's right edge but pivoted on its own left, the text starts 4 units
        // beyond the icon and runs away from it, whatever the marker's scale.
        label.UiTransform.Pivot = new(0, 0.5f);
        label.FontSize = 13;
        label.Wrap = false;
        label.OutlineColor = HudIcons.Cream with { W = 0.8f };
        marker.SetActive(false);
        return marker;
    }

    static void BuildPauseColumn(Transform sheet, PauseMessages pause, TextTable texts, UiTheme theme)
    {
        var column = UiFactory.Element(sheet, "Column");
        // 480 + 76 = 556 leaves 32 units after the map frame; the column is then 424 wide.
        UiTransform.Of(column).Stretch(MapSide + 76, 24, 36, 24);
        var heading = UiFactory.Label(column.Transform, texts["Map.Title"], theme, TextRole.Heading, TextAlign.Center, "Heading");
        heading.UiTransform.Row(0, 48);
        heading.BestFit = true;
        Legend(column.Transform, 62, RangerMarker, texts["Map.You"], theme);
        Legend(column.Transform, 92, HudIcons.Star, texts["Map.Quest"], theme);
        Legend(column.Transform, 122, CreatureMarker, texts["Map.Creatures"], theme);
        Legend(column.Transform, 152, VehicleMarker, texts["Map.Vehicles"], theme);

        // Resume and Home above, Options and Quest side by side beneath: the remote's moves follow this layout.
        var top = 200f;
        // Places a button at the current value of top, so calls made before top is raised share a
        // row: rows start at 200, 264 and 328. From and to are fractions of the column's width.
        Button Add(string key, ButtonKind kind, Action clicked, int code, float from = 0, float to = 1)
        {
            var button = UiFactory.Button(column.Transform, texts[key], theme, kind);
            // A half row keeps the column's outer inset and half a gap towards its neighbour.
            var b = button.UiTransform.Row(top, 52, from > 0 ? ButtonGap / 2 : 20, to < 1 ? ButtonGap / 2 : 20);
            (b.AnchorMin, b.AnchorMax) = (b.AnchorMin with { X = from }, b.AnchorMax with { X = to });
            button.Clicked += clicked;
            // Only a half-width button on the left counts as left column; Resume spans both halves
            // and does not.
            PadFocus.Add(button, PadScreen.Pause, code, theme, leftColumn: from == 0 && to < 1);
            return button;
        }
        Add("Pause.Resume", ButtonKind.Primary, pause.PauseResumeClicked, TVControlsGame.Resume);
        top += 52 + 12;
        // The pause hints are attached to this button's parent, so it must stay directly in the
        // column.
        pause.HomeButtonObj = Add("Pause.Home", ButtonKind.Secondary, pause.HomeClicked, TVControlsGame.Home, 0, 0.5f).Object;
        // Beside Home, while the tracker is owned: the remote reaches it from Resume and Home.
        var tracker = Add("Item.TrackingDevice", ButtonKind.Secondary, pause.OurMainLoop.TrackerToggle, TVControlsGame.Tracker, 0.5f, 1);
        tracker.Object.GetComponentInChildren<Label>(includeHidden: true)!.BestFit = true;
        // Hidden until the main loop, which receives it next, shows it; Home keeps its half width
        // meanwhile.
        tracker.Object.SetActive(false);
        pause.OurMainLoop.PauseTrackerButtonObj = tracker.Object;
        top += 52 + 12;
        Add("Pause.Options", ButtonKind.Secondary, pause.OptionsClicked, TVControlsGame.PauseOptions, 0, 0.5f);
        pause.MapQuestObj = Add("Pause.Quest", ButtonKind.Secondary, pause.QuestClicked, TVControlsGame.Quest, 0.5f, 1).Object;
    }

    /// <summary>
    /// Takes the same icons as the map, so a changed marker changes its legend too. Rows are 26
    /// high and set 30 apart; the last ends at 178, above the buttons.
    /// </summary>
    static void Legend(Transform column, float top, VectorIcon icon, string caption, UiTheme theme)
    {
        var row = UiFactory.Element(column, caption);
        UiTransform.Of(row).Row(top, 26, 24, 0);
        UiFactory.Icon(row.Transform, icon, Vector4.One, "Icon").UiTransform.Place(new(0, 0.5f), Vector2.Zero, new(22, 22));
        var label = UiFactory.Label(row.Transform, caption, theme, TextRole.Small, TextAlign.Left, "Caption");
        label.UiTransform.Stretch(34, 0, 0, 0);
        label.BestFit = true;
        label.Wrap = false;
    }
}
