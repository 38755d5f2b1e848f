/*
 * Builds the in-game display and hands MainLoop the objects, labels and bar transforms it works
 * with. BuildHud makes one canvas and passes its transform to a builder per cluster; each builder
 * places its elements and stores the references in MainLoop's fields, so the texts written here
 * are only starting values. Plate, Bar, Hud, Timed and FullScreen are the shared pieces, and the
 * kit's builders use Plate and Hud too. Order counts: later children draw over earlier ones, and
 * WireKitEnvironment copies the health label and bar from MainLoop, so BuildHealth has to run
 * before it.
 */
namespace OrvelloApps.Carvale.Content;

/// <summary>
/// The head-up display. It keeps to the edges: experience, currency and health top left, the home button top
/// right, the magazine bottom right. Each cluster sits on a small leather plate, so its light, outlined text reads
/// against snow and at night.
/// </summary>
public sealed partial class MainMenuScene
{
    /// <summary>
    /// Has to stay below MenuSortOrder, which is 10, or the display would cover the menu.
    /// </summary>
    const int HudSortOrder = 0;
    /// <summary>
    /// Canvas units between the screen's rim and a cluster. Offsets grow to the right and down, so
    /// clusters anchored to the right or bottom use -Edge.
    /// </summary>
    const float Edge = 20;
    /// <summary>
    /// Opacity a plate starts with; the weapon bar lowers its own to 0.55 afterwards.
    /// </summary>
    const float PlateAlpha = 0.82f;
    /// <summary>Canvas units of a bar at 100: bars are scaled by their value.</summary>
    const float BarLength = 220;
    /// <summary>
    /// The track around the fill is 4 units larger each way, which leaves a dark border of 2 units
    /// on every side.
    /// </summary>
    const float BarHeight = 14;
    /// <summary>
    /// The icons share their plate with the clip counter, so a larger magazine also needs a wider
    /// plate or a smaller step.
    /// </summary>
    const int MagazineBullets = 7;

    /// <summary>The head-up display alone, in English, for an in-game controller built outside this scene.</summary>
    public static SceneObject BuildDisplay(Scene scene, MainLoop main) => BuildHud(scene, main, TextTable.For(Languages.English), scene.World.UI.Theme);

    /// <summary>
    /// Fills main's fields as it goes, so main must exist first, and a second call would point
    /// those fields at the new canvas. Only the buttons and the awards take words from the text
    /// table; the other labels start with literal figures.
    /// </summary>
    static SceneObject BuildHud(Scene scene, MainLoop main, TextTable texts, UiTheme theme)
    {
        var canvas = UiFactory.Canvas(scene, "Display", HudSortOrder);
        main.CanvasGUIObj = canvas.Object;
        // First, so the panels are drawn over the hit's red.
        BuildHurtTint(canvas.Transform, main);
        BuildExperience(canvas.Transform, main, theme);
        BuildHealth(canvas.Transform, main, theme);
        BuildMagazine(canvas.Transform, main, theme);
        BuildButtons(canvas.Transform, main, texts, theme);
        BuildAwards(canvas.Transform, main, texts, theme);
        // Last, so that the death's overlays cover the clusters built above.
        BuildBlood(canvas.Transform, main);
        return canvas.Object;
    }

    /// <summary>
    /// The anchor is a share of the parent's size and the position an offset from it: (1, 1) with
    /// (-Edge, -Edge) lies 20 units in from the bottom right corner.
    /// </summary>
    static Image Plate(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, UiTheme theme)
    {
        var plate = UiFactory.Panel(parent, theme, PanelKind.Leather, name);
        plate.UiTransform.Place(anchor, position, size);
        // Keeps the tint white and changes only the alpha, so the leather shows its own colours.
        plate.Color = Vector4.One with { W = PlateAlpha };
        plate.SliceScale = 0.5f;
        return plate;
    }

    /// <summary>A bar that grows from its left edge with its x scale, in a dark track.</summary>
    static Transform Bar(Transform parent, string name, Vector2 position, Vector4 color)
    {
        var track = UiFactory.Element(parent, name);
        UiTransform.Of(track).Place(new(0, 0), position, new(BarLength + 4, BarHeight + 4));
        track.AddComponent(new Image { Color = new(0.08f, 0.06f, 0.04f, 0.9f), RaycastTarget = false });
        var fill = UiFactory.Element(track.Transform, "Fill");
        // The fill is 220 / 100 = 2.2 units wide at scale 1, so an x scale of 15 draws 33 units
        // and 100 fills the track. Nothing here limits the scale: a value above 100 would run out
        // of the track.
        var t = UiTransform.Of(fill).Place(new(0, 0.5f), new(2, 0), new(BarLength / 100, BarHeight));
        // Scaling works from the pivot; with a centred one the bar would grow to both sides.
        t.Pivot = new(0, 0.5f);
        fill.AddComponent(new Image { Color = color, RaycastTarget = false });
        // The fill is returned, not the track, because the caller scales it by the value.
        return fill.Transform;
    }

    static Label Hud(Transform parent, string text, UiTheme theme, Vector2 anchor, Vector2 position, Vector2 size, TextRole role = TextRole.Body, TextAlign align = TextAlign.Left)
    {
        var label = UiFactory.HudLabel(parent, text, theme, role, align);
        label.UiTransform.Place(anchor, position, size);
        // A figure that grows longer stays on its line instead of breaking into a second one.
        label.Wrap = false;
        return label;
    }

    static void BuildExperience(Transform hud, MainLoop main, UiTheme theme)
    {
        // The width of 360 holds the bar's track, 224 units from x 44 to 268, and the percentage's
        // 76 units with its margin of 12.
        var plate = Plate(hud, "Experience", new(0, 0), new(Edge, Edge), new(BarLength + 140, 76), theme);
        main.XPBarAllObj = plate.Object;
        var star = UiFactory.Icon(plate.Transform, HudIcons.Star, Vector4.One, "Star");
        star.UiTransform.Place(new(0, 0), new(12, 10), new(24, 24));
        main.XPBarTransform = Bar(plate.Transform, "Bar", new(44, 14), HudIcons.Gold);
        main.XPPercentLabel = Hud(plate.Transform, "0%", theme, new(1, 0), new(-12, 6), new(76, 30), TextRole.Body, TextAlign.Right);
        var coin = UiFactory.Icon(plate.Transform, HudIcons.Coin, Vector4.One, "Coin");
        coin.UiTransform.Place(new(0, 1), new(12, -10), new(26, 26));
        main.XPRuvivLabel = Hud(plate.Transform, "0", theme, new(0, 1), new(46, -6), new(120, 32), TextRole.Body);
    }

    static void BuildHealth(Transform hud, MainLoop main, UiTheme theme)
    {
        // Sits 84 units below the experience plate, which is 76 high, so a gap of 8 remains; a
        // taller plate there needs a larger step here.
        var plate = Plate(hud, "Health", new(0, 0), new(Edge, Edge + 84), new(BarLength + 140, 76), theme);
        main.HealthAllObj = plate.Object;
        var heart = UiFactory.Icon(plate.Transform, HudIcons.Heart, Vector4.One, "Heart");
        heart.UiTransform.Place(new(0, 0), new(12, 10), new(24, 24));
        main.HealthBarTransform = Bar(plate.Transform, "Bar", new(44, 14), HudIcons.Blood);
        main.HealthPercentLabel = Hud(plate.Transform, "15%", theme, new(1, 0), new(-12, 6), new(76, 30), TextRole.Body, TextAlign.Right);
        // The kits have a parent of their own, so icon and count can be switched together without
        // touching the gas beside them.
        var kits = UiFactory.Element(plate.Transform, "MediKits");
        UiTransform.Of(kits).Place(new(0, 1), new(8, -6), new(110, 30));
        main.MediKitsAmountObj = kits;
        UiFactory.Icon(kits.Transform, HudIcons.MediKit, Vector4.One, "Kit").UiTransform.Place(new(0, 0.5f), new(4, 0), new(24, 24));
        main.MediKitsNoLabel = Hud(kits.Transform, "0", theme, new(0, 0.5f), new(36, 0), new(70, 30));
        var gas = UiFactory.Element(plate.Transform, "Gas");
        UiTransform.Of(gas).Place(new(1, 1), new(-12, -6), new(150, 30));
        UiFactory.Icon(gas.Transform, HudIcons.GasCan, Vector4.One, "Can").UiTransform.Place(new(0, 0.5f), Vector2.Zero, new(24, 24));
        main.GasCansNoLabel = Hud(gas.Transform, "1", theme, new(0, 0.5f), new(30, 0), new(34, 30));
        main.GasLevelLabel = Hud(gas.Transform, "100%", theme, new(1, 0.5f), Vector2.Zero, new(80, 30), TextRole.Body, TextAlign.Right);
        // Hidden as a whole: the children stay active themselves and appear with the plate once it
        // is activated.
        plate.Object.SetActive(false);
    }

    static void BuildMagazine(Transform hud, MainLoop main, UiTheme theme)
    {
        var plate = Plate(hud, "Magazine", new(1, 1), new(-Edge, -Edge), new(250, 64), theme);
        // Bullets are numbered from 1, as the weapon counts them.
        var bullets = new SceneObject?[MagazineBullets + 1];
        // Starts at 1, so entry 0 of the array stays null and code that walks the array must allow
        // for it.
        for (var i = 1; i <= MagazineBullets; i++)
        {
            var icon = UiFactory.Icon(plate.Transform, HudIcons.Bullet, Vector4.One, $"Bullet {i}");
            // Bullet 1 stands at x 12, bullet 2 at 30 and bullet 7 at 12 + 6 * 18 = 120. The step
            // of 18 is less than the icon's width of 22, so neighbouring boxes overlap by 4.
            icon.UiTransform.Place(new(0, 0.5f), new(12 + (i - 1) * 18, 0), new(22, 40));
            bullets[i] = icon.Object;
        }
        main.GunClipBullets = bullets;
        var clips = UiFactory.Element(plate.Transform, "Clips");
        UiTransform.Of(clips).Place(new(1, 0.5f), new(-10, 0), new(90, 44));
        main.ClipsNoAmountObj = clips;
        UiFactory.Icon(clips.Transform, HudIcons.Clip, Vector4.One, "Clip").UiTransform.Place(new(0, 0.5f), Vector2.Zero, new(26, 38));
        main.GunClipsNoLabel = Hud(clips.Transform, "3", theme, new(1, 0.5f), Vector2.Zero, new(56, 40), TextRole.Heading, TextAlign.Right);
    }

    /// <summary>
    /// The crosshair is not stored in MainLoop here; this public name lets other code look it up.
    /// </summary>
    public const string CrosshairName = "Crosshair";

    static void BuildButtons(Transform hud, MainLoop main, TextTable texts, UiTheme theme)
    {
        var home = UiFactory.Button(hud, texts["Hud.Home"], theme, ButtonKind.Secondary);
        home.UiTransform.Place(new(1, 0), new(-Edge, Edge), new(120, 48));
        main.HomeButtonObj = home.Object;
        // 128 units further in than the home button's edge: the button's width of 120 and a gap of
        // 8.
        var hint = Hud(hud, texts["Hud.HomeKey"], theme, new(1, 0), new(-Edge - 128, Edge + 10), new(60, 28), TextRole.Small, TextAlign.Right);
        // Assigns a new collection, so hints from elsewhere, such as the kit's, have to be added
        // after this.
        main.DesktopKeyWordsObj = [hint.Object];

        // The aim point lies on the camera's centre line, so the crosshair stands in the middle of the screen.
        var crosshair = UiFactory.Icon(hud, HudIcons.Crosshair, Vector4.One with { W = 0.85f }, CrosshairName);
        crosshair.UiTransform.Place(new(0.5f, 0.5f), Vector2.Zero, new(34, 34));

        var fire = UiFactory.Icon(hud, HudIcons.Fire, Vector4.One with { W = 0.8f }, "Fire");
        // 104 units up from the bottom clears the magazine plate, whose top is at 20 + 64 = 84.
        // The drawn bow and crossbow take nearly the same spot, so move them along with this one.
        fire.UiTransform.Place(new(1, 1), new(-Edge - 40, -Edge - 84), new(56, 56));
        main.FireButtonObj = fire.Object;

        BuildTouchSticks(hud, main);
        var pause = UiFactory.Icon(hud, theme.Icons.Pause, HudIcons.Cream, "Pause");
        pause.UiTransform.Place(new(0.5f, 0), new(0, Edge), new(40, 40));
        main.PauseButtonObj = pause.Object;
    }

    /// <summary>The award and the penalty rise over the currency and book their amount when they end.</summary>
    static void BuildAwards(Transform hud, MainLoop main, TextTable texts, UiTheme theme)
    {
        // Starts at x 390, 10 units past the experience plate's end at 380, and ends at 518, short
        // of the logs plate at 530.
        var award = Plate(hud, "Award", new(0, 0), new(Edge + BarLength + 150, Edge + 8), new(128, 56), theme);
        var burst = UiFactory.Icon(award.Transform, HudIcons.Star, Vector4.One, "Burst");
        burst.UiTransform.Place(new(0, 0.5f), new(8, 0), new(36, 36));
        var pulse = burst.Object.AddComponent<TweenScale>();
        (pulse.Speed, pulse.StartScale, pulse.EndScale, pulse.StartWait, pulse.FadeIn, pulse.OurSpriteRenderer) = (0.8f, 0.85f, 1.15f, 0.05f, true, burst);
        Hud(award.Transform, texts["Hud.Award"], theme, new(1, 0.5f), new(-10, 0), new(70, 40), TextRole.Heading, TextAlign.Right);
        // The end message is passed as a string; nameof keeps it in step when the method is
        // renamed.
        main.RuvivAwardTweenGUIObj = Timed(award.Object, main.Object, nameof(MainLoop.AwardTweenerFinished), 1.4f);

        var away = Plate(hud, "Penalty", new(0, 0), new(Edge + BarLength + 150, Edge + 72), new(128, 48), theme);
        main.RuvivAwayLabel = Hud(away.Transform, "-5XP", theme, new(0.5f, 0.5f), Vector2.Zero, new(110, 40), TextRole.Body, TextAlign.Center);
        main.RuvivAwayLabel.Color = UiTheme.Rgb(0xFFB4A8);
        main.RuvivAwayTweenGUIObj = Timed(away.Object, main.Object, nameof(MainLoop.AwayTweenerFinished), 1.2f);
    }

    /// <summary>
    /// Adds the animation and the canvas group it works on, so call it once per object. The object
    /// is left inactive and shows nothing until it is activated; at the end the message names the
    /// receiver's method to run.
    /// </summary>
    static SceneObject Timed(SceneObject o, SceneObject receiver, string message, float seconds, float rise = 24)
    {
        var timed = o.AddComponent<TimedAnimation>();
        timed.Group = o.AddComponent<CanvasGroup>();
        timed.Receiver = receiver;
        timed.EndMessage = message;
        timed.Seconds = seconds;
        timed.Rise = rise;
        o.SetActive(false);
        return o;
    }

    /// <summary>The death's two overlays; the slash ends in the continue screen.</summary>
    static void BuildBlood(Transform hud, MainLoop main)
    {
        // Has no timer, unlike the slash, so it stays up until other code hides it.
        main.BloodSplashGUIObj = FullScreen(hud, "Blood Spatter", HudIcons.Blood with { W = 0.45f });
        var slash = FullScreen(hud, "Blood Slash", UiTheme.Rgb(0x5A0E0A, 0.7f));
        // A rise of 0 keeps the overlay in place; moving it up would bare a strip at the bottom of
        // the screen.
        main.BloodSlashGUIObj = Timed(slash, main.Object, nameof(MainLoop.BloodFinished), 2, rise: 0);
    }

    static SceneObject FullScreen(Transform parent, string name, Vector4 color)
    {
        var o = UiFactory.Element(parent, name);
        UiTransform.Of(o).Stretch();
        // Not a raycast target, so the overlay does not take pointer input from the buttons
        // beneath it.
        o.AddComponent(new Image { Color = color, RaycastTarget = false });
        o.SetActive(false);
        return o;
    }
}
