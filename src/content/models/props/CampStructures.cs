/*
 * Builds, from simple solids, the meshes a building site can show. Structure maps a Kind to one
 * private builder, which fills a ShapeBuilder of its own and returns the finished mesh; the
 * builders share only read-only colours. Posts and Roof add parts to the builder they are handed
 * and leave the final Build to their caller. Plot, PickAxeMarker and Chain are asked for directly,
 * not through a Kind. Doors and carved faces look towards -z, while the watchtower and the lookout
 * are climbed from -x.
 */
namespace OrvelloApps.Carvale.Content.Models;

/// <summary>
/// What the ranger builds at the camp's building sites, each at its real size and resting on y = 0, with the pegged
/// plot it rises from, the pick-axe that marks a site that can be built, and the padlocked chain over it while the
/// pick-axe is not owned.
/// </summary>
public static class CampStructures
{
    /// <summary>The kinds of structure, in the order the sites take them.</summary>
    public enum Kind { Watchtower, Well, Cabin, Smokehouse, DryingRack, HuntingHide, ToolShed, Woodpile, Lookout, Signpost, Flagpole, Stable, WaterTank, Totem }

    /// <summary>
    /// Counted from the enum itself, so it follows when a kind is added or removed.
    /// </summary>
    public static readonly int KindCount = Enum.GetValues<Kind>().Length;

    /// <summary>
    /// Builders scale these to vary the shade: factors below 1 darken, and those above 1, such as
    /// Thatch * 1.1f, brighten.
    /// </summary>
    static readonly Vector3 Timber = Palette.Hex("#8a5e36");
    static readonly Vector3 TimberDark = Palette.Hex("#5e3d22");
    static readonly Vector3 Plank = Palette.Hex("#a27a4a");
    static readonly Vector3 Thatch = Palette.Hex("#b89a58");
    static readonly Vector3 Stone = Palette.Hex("#857f76");
    static readonly Vector3 StoneDark = Palette.Hex("#5f5a53");
    static readonly Vector3 Rope = Palette.Hex("#c8b078");
    static readonly Vector3 Iron = Palette.Hex("#45484b");
    static readonly Vector3 Red = Palette.Hex("#b8322a");
    static readonly Vector3 Cloth = Palette.Hex("#e0d6b4");
    static readonly Vector3 Meat = Palette.Hex("#9a3a2a");
    static readonly Vector3 Leaf = Palette.Hex("#5d7a34");
    static readonly Vector3 Water = Palette.Hex("#4a7a9a");
    static readonly Vector3 Paint = Palette.Hex("#2f6f8a");
    static readonly Vector3 Gold = Palette.Hex("#e0b43a");
    static readonly Vector3 Steel = Palette.Hex("#9aa0a4");

    /// <summary>
    /// Each call builds a new mesh. The last arm serves Totem and any value without an arm of its
    /// own, so a kind added to the enum but not here appears as a totem pole rather than failing.
    /// </summary>
    public static Mesh Structure(Kind kind) => kind switch
    {
        Kind.Watchtower => Watchtower(),
        Kind.Well => Well(),
        Kind.Cabin => Cabin(),
        Kind.Smokehouse => Smokehouse(),
        Kind.DryingRack => DryingRack(),
        Kind.HuntingHide => HuntingHide(),
        Kind.ToolShed => ToolShed(),
        Kind.Woodpile => Woodpile(),
        Kind.Lookout => Lookout(),
        Kind.Signpost => Signpost(),
        Kind.Flagpole => Flagpole(),
        Kind.Stable => Stable(),
        Kind.WaterTank => WaterTank(),
        _ => Totem(),
    };

    /// <summary>
    /// Puts four posts on the corners of a square, from y = 0 up to height. The half measure goes
    /// to the posts' centres, so their outer sides lie at half + radius: 1.2 for the watchtower,
    /// within its platform's 1.3.
    /// </summary>
    static void Posts(ShapeBuilder m, float half, float height, float radius, Vector3 colour)
    {
        foreach (var x in new[] { -half, half })
            foreach (var z in new[] { -half, half })
                m.Rod(new Vector3(x, 0, z), new Vector3(x, height, z), radius, 6, colour);
    }

    /// <summary>
    /// A gable roof with its ridge along x at z = 0. The eaves lie at y and the ridge at y + rise;
    /// halfX and halfZ give the outer edge, so a caller includes the overhang it wants.
    /// </summary>
    static void Roof(ShapeBuilder m, float y, float halfX, float halfZ, float rise, Vector3 colour)
    {
        var (a, b, c, d) = (new Vector3(-halfX, y, -halfZ), new Vector3(halfX, y, -halfZ), new Vector3(halfX, y, halfZ), new Vector3(-halfX, y, halfZ));
        var (r0, r1) = (new Vector3(-halfX, y + rise, 0), new Vector3(halfX, y + rise, 0));
        // Each face lists its corners so that the right-hand normal points outward, here up and
        // towards -z. Swapping two corners would turn a face inward. The different shades tell the
        // faces apart.
        m.Quad(a, r0, r1, b, colour);
        m.Quad(d, c, r1, r0, colour * 0.9f);
        m.Triangle(a, d, r0, colour * 0.8f);
        m.Triangle(b, r1, c, colour * 0.8f);
    }

    static Mesh Watchtower()
    {
        var m = new ShapeBuilder();
        // The height of 5 is also the roof's y below, so the eaves sit level with the post tops;
        // change both together.
        Posts(m, 1.1f, 5, 0.1f, TimberDark);
        m.Rod(new Vector3(-1.1f, 0.5f, -1.1f), new Vector3(1.1f, 3.5f, -1.1f), 0.05f, 5, Timber);
        m.Rod(new Vector3(1.1f, 0.5f, 1.1f), new Vector3(-1.1f, 3.5f, 1.1f), 0.05f, 5, Timber);
        m.Box(new Vector3(0, 3.6f, 0), new Vector3(2.6f, 0.12f, 2.6f), Plank);
        // Rails on three sides only. The -x side stays open for the ladder.
        foreach (var (centre, size) in new[] { (new Vector3(0, 4.05f, 1.25f), new Vector3(2.6f, 0.8f, 0.08f)), (new Vector3(0, 4.05f, -1.25f), new Vector3(2.6f, 0.8f, 0.08f)), (new Vector3(1.25f, 4.05f, 0), new Vector3(0.08f, 0.8f, 2.6f)) })
            m.Box(centre, size, Timber);
        Roof(m, 5, 1.5f, 1.5f, 1, Thatch);
        // The rungs climb from 0.4 to 0.4 + 7 * 0.42 = 3.34, just short of the platform's
        // underside at 3.54.
        for (var i = 0; i < 8; i++) m.Box(new Vector3(-1.35f, 0.4f + i * 0.42f, 0), new Vector3(0.06f, 0.05f, 0.6f), Timber);
        return m.Build("Watchtower");
    }

    static Mesh Well()
    {
        var m = new ShapeBuilder();
        m.Rod(Vector3.Zero, new Vector3(0, 0.8f, 0), 0.9f, 10, Stone);
        // A thin disc on top of the stone drum stands for the water; being 0.2 narrower, it leaves
        // a stone rim in view.
        m.Rod(new Vector3(0, 0.8f, 0), new Vector3(0, 0.82f, 0), 0.7f, 10, Water);
        foreach (var x in new[] { -0.9f, 0.9f }) m.Rod(new Vector3(x, 0.8f, 0), new Vector3(x, 2.2f, 0), 0.07f, 6, TimberDark);
        m.Rod(new Vector3(-0.95f, 1.9f, 0), new Vector3(0.95f, 1.9f, 0), 0.08f, 6, Timber);
        m.Rod(new Vector3(0, 1.9f, 0), new Vector3(0, 1.2f, 0), 0.015f, 4, Rope);
        // The bucket's top at 1.25 is above the rope's end at 1.2, so the two overlap and look
        // joined.
        m.Rod(new Vector3(0, 1.0f, 0), new Vector3(0, 1.25f, 0), 0.14f, 8, Timber, 0.12f);
        Roof(m, 2.2f, 1.1f, 0.8f, 0.6f, Thatch);
        return m.Build("Water well");
    }

    static Mesh Cabin()
    {
        var m = new ShapeBuilder();
        // Logs of radius 0.15 are set 0.3 apart, so each course touches the next, and seven of
        // them reach 2.1, where the roof begins. The side walls take the opposite shade in each
        // course, which makes the corners look interlocked.
        for (var i = 0; i < 7; i++)
        {
            var y = 0.15f + i * 0.3f;
            m.Rod(new Vector3(-2, y, -1.6f), new Vector3(2, y, -1.6f), 0.15f, 6, i % 2 == 0 ? Timber : TimberDark);
            m.Rod(new Vector3(-2, y, 1.6f), new Vector3(2, y, 1.6f), 0.15f, 6, i % 2 == 0 ? Timber : TimberDark);
            m.Rod(new Vector3(-2, y, -1.6f), new Vector3(-2, y, 1.6f), 0.15f, 6, i % 2 == 1 ? Timber : TimberDark);
            m.Rod(new Vector3(2, y, -1.6f), new Vector3(2, y, 1.6f), 0.15f, 6, i % 2 == 1 ? Timber : TimberDark);
        }
        // The front logs bulge to z = -1.75, so door and window are centred at -1.76 to stand just
        // proud of them.
        m.Box(new Vector3(0, 0.9f, -1.76f), new Vector3(0.8f, 1.7f, 0.05f), TimberDark);
        m.Box(new Vector3(1.2f, 1.3f, -1.76f), new Vector3(0.6f, 0.5f, 0.05f), Water);
        Roof(m, 2.1f, 2.4f, 2, 1.3f, Plank * 0.8f);
        // The chimney starts at 2.7, below the roof surface around it, and ends at 3.7, which is
        // 0.3 above the ridge at 3.4.
        m.Box(new Vector3(1.3f, 3.2f, 0.6f), new Vector3(0.4f, 1, 0.4f), StoneDark);
        return m.Build("Log cabin");
    }

    static Mesh Smokehouse()
    {
        var m = new ShapeBuilder();
        m.Box(new Vector3(0, 0.9f, 0), new Vector3(1.6f, 1.8f, 1.6f), Plank * 0.85f);
        m.Box(new Vector3(0, 0.8f, -0.81f), new Vector3(0.6f, 1.4f, 0.04f), TimberDark);
        Roof(m, 1.8f, 1, 1, 0.7f, TimberDark);
        // Starts below the ridge at 2.5, so the pipe appears to come through the roof.
        m.Rod(new Vector3(0, 2.3f, 0), new Vector3(0, 2.9f, 0), 0.12f, 6, Iron);
        // Three pieces hang at x = -0.3, 0 and 0.3, in front of the door but still under the
        // eaves, which reach z = -1.
        for (var i = 0; i < 3; i++) m.Rod(new Vector3(-0.3f + 0.3f * i, 1.6f, -0.9f), new Vector3(-0.3f + 0.3f * i, 1.2f, -0.9f), 0.07f, 5, Meat);
        return m.Build("Smokehouse");
    }

    static Mesh DryingRack()
    {
        var m = new ShapeBuilder();
        // Each end is a pair of legs that meet at the same point, 1.8 up at z = 0.
        foreach (var x in new[] { -1.4f, 1.4f })
        {
            m.Rod(new Vector3(x, 0, -0.5f), new Vector3(x, 1.8f, 0), 0.05f, 5, TimberDark);
            m.Rod(new Vector3(x, 0, 0.5f), new Vector3(x, 1.8f, 0), 0.05f, 5, TimberDark);
        }
        m.Rod(new Vector3(-1.5f, 1.75f, 0), new Vector3(1.5f, 1.75f, 0), 0.05f, 5, Timber);
        m.Rod(new Vector3(-1.4f, 1.1f, 0), new Vector3(1.4f, 1.1f, 0), 0.03f, 5, Timber);
        // The pieces are 0.4 wide at a pitch of 0.55, leaving gaps of 0.15. They span 1.0 to 1.7,
        // so they touch the underside of the upper bar and cover the lower one.
        for (var i = 0; i < 5; i++)
        {
            var x = -1.1f + 0.55f * i;
            m.Box(new Vector3(x, 1.35f, 0), new Vector3(0.4f, 0.7f, 0.02f), i % 2 == 0 ? Cloth : Meat * 1.3f);
        }
        return m.Build("Drying rack");
    }

    static Mesh HuntingHide()
    {
        var m = new ShapeBuilder();
        Posts(m, 0.9f, 1.6f, 0.06f, TimberDark);
        // Ten rods from a circle on the ground to one shared tip form a cone. The darker shade
        // falls on 0, 3, 6 and 9, and as 9 is next to 0, two dark rods stand side by side there.
        for (var i = 0; i < 10; i++)
        {
            var a = MathF.Tau * i / 10;
            var foot = new Vector3(MathF.Cos(a) * 1.2f, 0, MathF.Sin(a) * 1.2f);
            m.Rod(foot, new Vector3(0, 2.1f, 0), 0.09f, 4, i % 3 == 0 ? Leaf * 0.85f : Leaf);
        }
        // The slot is a dark box added at the front, not an opening between the rods.
        m.Box(new Vector3(0, 1.2f, -1.0f), new Vector3(0.8f, 0.25f, 0.1f), TimberDark * 0.6f);
        return m.Build("Hunting hide");
    }

    static Mesh ToolShed()
    {
        var m = new ShapeBuilder();
        m.Box(new Vector3(0, 1, 0), new Vector3(1.8f, 2, 1.4f), Plank);
        m.Box(new Vector3(0, 0.95f, -0.71f), new Vector3(0.9f, 1.8f, 0.04f), Paint);
        Roof(m, 2, 1.1f, 0.9f, 0.5f, Iron);
        // A tool leaning by the side wall. The handle's upper end and the centre of its head are
        // the same point, so move them together.
        m.Rod(new Vector3(1.0f, 0, -0.5f), new Vector3(1.05f, 1.3f, -0.45f), 0.03f, 5, Timber);
        m.Box(new Vector3(1.05f, 1.3f, -0.45f), new Vector3(0.04f, 0.1f, 0.3f), Steel);
        return m.Build("Tool shed");
    }

    static Mesh Woodpile()
    {
        var m = new ShapeBuilder();
        // The rows hold 6, 5, 4 and 3 logs. Each row starts 0.25 further in, half the pitch, so a
        // log lies over the gap below: row 1 runs from -1.0 to 1.0. The top row reaches 0.2 + 3 *
        // 0.36 + 0.2 = 1.48, clear of the eaves at 1.6.
        for (var row = 0; row < 4; row++)
            for (var i = 0; i < 6 - row; i++)
            {
                var x = -1.25f + 0.25f * row + 0.5f * i;
                var y = 0.2f + row * 0.36f;
                m.Rod(new Vector3(x, y, -0.7f), new Vector3(x, y, 0.7f), 0.2f, 7, i % 2 == 0 ? Timber : TimberDark);
            }
        foreach (var x in new[] { -1.6f, 1.6f }) m.Rod(new Vector3(x, 0, 0), new Vector3(x, 1.6f, 0), 0.06f, 5, TimberDark);
        Roof(m, 1.6f, 1.8f, 0.9f, 0.4f, Plank * 0.8f);
        return m.Build("Woodpile");
    }

    static Mesh Lookout()
    {
        var m = new ShapeBuilder();
        Posts(m, 1.4f, 2.4f, 0.1f, TimberDark);
        m.Box(new Vector3(0, 2.4f, 0), new Vector3(3.2f, 0.12f, 3.2f), Plank);
        // As on the watchtower, the -x side has no rail, because the steps arrive there.
        foreach (var (centre, size) in new[] { (new Vector3(0, 2.9f, 1.55f), new Vector3(3.2f, 0.08f, 0.08f)), (new Vector3(0, 2.9f, -1.55f), new Vector3(3.2f, 0.08f, 0.08f)), (new Vector3(1.55f, 2.9f, 0), new Vector3(0.08f, 0.08f, 3.2f)) })
            m.Box(centre, size, Timber);
        // The steps go down from x = -1.4, y = 2.2 to x = -2.65, y = 0.2, which takes this
        // structure well beyond the plot's stakes at 1.4.
        for (var i = 0; i < 6; i++) m.Box(new Vector3(-1.4f - 0.25f * i, 2.2f - 0.4f * i, 0), new Vector3(0.3f, 0.06f, 0.8f), Plank * 0.9f);
        return m.Build("Lookout platform");
    }

    static Mesh Signpost()
    {
        var m = new ShapeBuilder();
        m.Rod(Vector3.Zero, new Vector3(0, 2.6f, 0), 0.08f, 6, TimberDark);
        (float Y, float Yaw, Vector3 C)[] boards = [(2.3f, 0.3f, Paint), (1.9f, -0.9f, Red), (1.5f, 1.6f, Plank)];
        // The offset of 0.45 is half the board's length, and it is turned by the same yaw as the
        // board. The inner end so stays on the post at any angle; with different yaws the board
        // would come away from it. The yaws are in radians.
        foreach (var (y, yaw, c) in boards)
            m.Box(new Vector3(0, y, 0) + Vector3.Transform(new Vector3(0.45f, 0, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw)), new Vector3(0.9f, 0.22f, 0.04f), c, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw));
        m.Rod(new Vector3(0, 0, 0), new Vector3(0, 0.25f, 0), 0.3f, 8, StoneDark, 0.2f);
        return m.Build("Signpost");
    }

    static Mesh Flagpole()
    {
        var m = new ShapeBuilder();
        // The last number is the radius at the far end, so the plinth narrows from 0.5 to 0.4. The
        // pole starts at its top.
        m.Rod(Vector3.Zero, new Vector3(0, 0.3f, 0), 0.5f, 8, Stone, 0.4f);
        m.Rod(new Vector3(0, 0.3f, 0), new Vector3(0, 6, 0), 0.06f, 6, Steel, 0.04f);
        m.Rod(new Vector3(0, 6, 0), new Vector3(0, 6.12f, 0), 0.08f, 6, Gold);
        m.Quad(new Vector3(0, 5.8f, 0), new Vector3(1.4f, 5.7f, 0.1f), new Vector3(1.4f, 4.9f, 0.1f), new Vector3(0, 4.9f, 0), Red);
        // The same four corners in reverse give the cloth its other side, so a change to one quad
        // must be made in both.
        m.Quad(new Vector3(0, 4.9f, 0), new Vector3(1.4f, 4.9f, 0.1f), new Vector3(1.4f, 5.7f, 0.1f), new Vector3(0, 5.8f, 0), Red * 0.8f);
        return m.Build("Flagpole");
    }

    static Mesh Stable()
    {
        var m = new ShapeBuilder();
        Posts(m, 1.8f, 2.4f, 0.1f, TimberDark);
        // The back wall is at +z and the front stays open. The low partition at x = 0 makes two
        // stalls, one with a thatch-coloured block and one with a timber one.
        m.Box(new Vector3(0, 1, 1.8f), new Vector3(3.6f, 2, 0.08f), Plank);
        foreach (var x in new[] { -1.8f, 1.8f }) m.Box(new Vector3(x, 1, 0), new Vector3(0.08f, 2, 3.6f), Plank * 0.9f);
        m.Box(new Vector3(0, 0.6f, 0), new Vector3(0.08f, 1.2f, 3.6f), Timber);
        Roof(m, 2.4f, 2.1f, 2.1f, 1, Thatch);
        m.Box(new Vector3(-0.9f, 0.3f, 1.3f), new Vector3(1.2f, 0.6f, 0.6f), Thatch * 1.1f);
        m.Box(new Vector3(0.9f, 0.35f, 1.4f), new Vector3(0.8f, 0.3f, 0.4f), Timber);
        return m.Build("Stable");
    }

    static Mesh WaterTank()
    {
        var m = new ShapeBuilder();
        Posts(m, 0.8f, 2.5f, 0.08f, TimberDark);
        // The tank's base is at the height of the posts, 2.5, and its top at 4.1 is where the
        // conical lid begins.
        m.Rod(new Vector3(0, 2.5f, 0), new Vector3(0, 4.1f, 0), 1.05f, 10, Plank);
        // The hoops are 0.02 larger in radius than the tank, so they stand out instead of
        // vanishing into its side.
        foreach (var y in new[] { 2.7f, 3.9f }) m.Rod(new Vector3(0, y, 0), new Vector3(0, y + 0.08f, 0), 1.07f, 10, Iron);
        m.Rod(new Vector3(0, 4.1f, 0), new Vector3(0, 4.6f, 0), 1.1f, 10, Iron, 0.1f);
        m.Rod(new Vector3(0.9f, 2.6f, 0), new Vector3(0.9f, 0.6f, 0.3f), 0.05f, 5, Iron);
        return m.Build("Water tank");
    }

    static Mesh Totem()
    {
        var m = new ShapeBuilder();
        (float Y, float R, Vector3 C)[] drums = [(0, 0.35f, Timber), (0.9f, 0.33f, Red), (1.8f, 0.35f, Paint), (2.7f, 0.3f, Gold)];
        // The y values step by 0.9, the height of a drum, so the four stack without gaps up to
        // 3.6. Brow and eyes are placed from r, so they stay on the front of a drum whatever its
        // radius.
        foreach (var (y, r, c) in drums)
        {
            m.Rod(new Vector3(0, y, 0), new Vector3(0, y + 0.9f, 0), r, 8, c);
            m.Box(new Vector3(0, y + 0.55f, -r), new Vector3(r * 1.2f, 0.14f, 0.1f), TimberDark);
            foreach (var x in new[] { -0.12f, 0.12f }) m.Box(new Vector3(x, y + 0.7f, -r - 0.02f), new Vector3(0.1f, 0.1f, 0.06f), Cloth);
        }
        m.Quad(new Vector3(-1.2f, 3.3f, 0), new Vector3(0, 3.5f, 0), new Vector3(0, 3.2f, 0), new Vector3(-1.2f, 3.1f, 0), Gold);
        // The mirrored wing goes round its corners in the opposite sense; copying the first wing's
        // order would make it face +z instead of -z.
        m.Quad(new Vector3(1.2f, 3.3f, 0), new Vector3(1.2f, 3.1f, 0), new Vector3(0, 3.2f, 0), new Vector3(0, 3.5f, 0), Gold);
        return m.Build("Totem pole");
    }

    /// <summary>A site not yet built: four stakes with a string between them and a stack of planks and stones.</summary>
    public static Mesh Plot()
    {
        var m = new ShapeBuilder();
        // Listed in order round the square, because the string below joins each corner to the next
        // and wraps from the last to the first. Any other order would send it across the middle.
        var corners = new[] { new Vector3(-1.4f, 0, -1.4f), new Vector3(1.4f, 0, -1.4f), new Vector3(1.4f, 0, 1.4f), new Vector3(-1.4f, 0, 1.4f) };
        foreach (var c in corners) m.Rod(c, c + new Vector3(0, 0.55f, 0), 0.03f, 4, Timber);
        for (var i = 0; i < 4; i++) m.Rod(corners[i] + new Vector3(0, 0.45f, 0), corners[(i + 1) % 4] + new Vector3(0, 0.45f, 0), 0.008f, 3, Red);
        for (var i = 0; i < 4; i++) m.Box(new Vector3(0.2f, 0.05f + 0.08f * i, -0.3f), new Vector3(1.4f, 0.07f, 0.22f), i % 2 == 0 ? Plank : Timber, Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.1f * i));
        foreach (var (x, z) in new[] { (-0.7f, 0.5f), (-0.45f, 0.75f), (-0.8f, 0.85f) }) m.Box(new Vector3(x, 0.12f, z), new Vector3(0.28f, 0.24f, 0.24f), Stone);
        return m.Build("Building plot");
    }

    /// <summary>The marker over a site that can be built: a pick-axe, head up.</summary>
    public static Mesh PickAxeMarker()
    {
        var m = new ShapeBuilder();
        // Unlike the structures, the marker is built about its origin, from -0.5 to 0.45, and
        // doesn't rest on y = 0. Both arms of the head start at the top of the handle and taper
        // outward.
        m.Rod(new Vector3(0, -0.5f, 0), new Vector3(0, 0.45f, 0), 0.035f, 6, Timber);
        m.Rod(new Vector3(0, 0.45f, 0), new Vector3(0.45f, 0.3f, 0), 0.05f, 6, Steel, 0.01f);
        m.Rod(new Vector3(0, 0.45f, 0), new Vector3(-0.4f, 0.35f, 0), 0.05f, 6, Steel, 0.015f);
        return m.Build("Pick-axe marker");
    }

    /// <summary>A chain wound round the marker with a padlock: the site waits for the pick-axe.</summary>
    public static Mesh Chain()
    {
        var m = new ShapeBuilder();
        for (var i = 0; i < 10; i++)
        {
            var a = MathF.Tau * i / 10;
            var b = MathF.Tau * (i + 1) / 10;
            // The height 0.1 * sin(2a) makes the ring rise and dip twice on its way round; at 36
            // degrees it is about 0.095. Each link ends where the next starts, and the last meets
            // the first after a full turn.
            m.Rod(new Vector3(MathF.Cos(a) * 0.22f, 0.1f * MathF.Sin(a * 2), MathF.Sin(a) * 0.22f), new Vector3(MathF.Cos(b) * 0.22f, 0.1f * MathF.Sin(b * 2), MathF.Sin(b) * 0.22f), 0.025f, 4, Iron);
        }
        // The lock hangs just outside the ring's radius of 0.22, and its top edge at -0.11 is
        // where the shackle sits.
        m.Box(new Vector3(0, -0.18f, -0.24f), new Vector3(0.16f, 0.14f, 0.06f), Gold);
        m.Rod(new Vector3(-0.05f, -0.11f, -0.24f), new Vector3(0.05f, -0.11f, -0.24f), 0.05f, 6, Iron);
        return m.Build("Chain");
    }
}
