/*
 * Turns a fixed table of names, offsets and yaws into placed pieces of the camp. Layout adds each
 * offset to the clearing's middle, takes the ground height there, and asks Make for the mesh with
 * its footprint and height. Make picks one builder by name, and each builder works in its own
 * space with the ground at y = 0, knowing nothing of where it will stand. The names in the table
 * and the cases in Make must therefore agree, and the sizes in Make must be kept in step with the
 * meshes by hand, except for the cage, where both read the same constants.
 */
namespace OrvelloApps.Carvale.Content.Models;

/// <summary>
/// The ranger's base camp in its clearing by the south shore: a canvas shelter over a map table, crates, barrels,
/// a ring of stones round a fire, a flag and two animal cages. The bike's stand is left clear.
/// </summary>
public static class BaseCamp
{
    /// <summary>One piece of the camp: its mesh, where it stands, and its footprint for colliders and the navigation grid (zero when walked through).</summary>
    public sealed record Piece(string Name, Mesh Mesh, Vector3 Position, float Yaw, Vector2 HalfSize, float Height);

    /// <summary>
    /// Colours are plain vectors, so the builders shade a face by scaling one, as Canvas * 0.8f
    /// does for the underside of the roof.
    /// </summary>
    static readonly Vector3 Canvas = Palette.Hex("#a89468");
    static readonly Vector3 Pole = Palette.Hex("#5b4636");
    static readonly Vector3 Crate = Palette.Hex("#9a7a4a");
    static readonly Vector3 CrateBand = Palette.Hex("#6a5030");
    static readonly Vector3 Barrel = Palette.Hex("#4e5a36");
    static readonly Vector3 Stone = Palette.Hex("#8a8078");
    static readonly Vector3 Ash = Palette.Hex("#3a3430");
    static readonly Vector3 Log = Palette.Hex("#6e4c30");
    static readonly Vector3 Flag = Palette.Hex("#c8a23c");
    static readonly Vector3 Paper = Palette.Hex("#e0d2a6");

    /// <summary>Where each piece stands from the clearing's middle (x east, z north), its yaw and its kind.</summary>
    static readonly (string name, Vector2 at, float yaw)[] layout =
    [
        ("Shelter", new(-8, 5), 15),
        ("Crates", new(-3.5f, 9.5f), 30),
        ("Barrels", new(-12, -1), 0),
        ("Fire", new(-1.5f, 1), 0),
        ("Flag", new(7, 9), 0),
        ("Crates", new(10, 2), -20),
        (CageName, new(13, -8), 10),
        (CageName, new(16, -2.5f), -15),
    ];

    /// <summary>
    /// Not unique among the pieces: the table holds two cages. Being a const, it can also serve as
    /// a case in Make's switch.
    /// </summary>
    public const string CageName = "Cage";

    /// <summary>
    /// Pieces come back in table order. Every call builds the meshes anew, and a name that occurs
    /// twice is built twice.
    /// </summary>
    public static IReadOnlyList<Piece> Layout(Terrain terrain, Clearing camp) =>
        [.. layout.Select(p =>
        {
            // The offset lies in the ground plane, so its Y is world z: with the middle at (100,
            // 200) the shelter stands at x = 92, z = 205.
            var at = camp.Centre + p.at;
            // Only the ground under the piece's origin is sampled and the piece isn't tilted, so
            // on a slope one side sinks and the other lifts.
            var position = new Vector3(at.X, terrain.HeightAt(at.X, at.Y), at.Y);
            var (mesh, half, height) = Make(p.name);
            // The yaw is only recorded here. Mesh and half size stay in the piece's own axes, so
            // whoever places them has to apply the turn.
            return new Piece(p.name, mesh, position, p.yaw, half, height);
        })];

    /// <summary>
    /// Half sizes run from the middle along x and z, so crates of 1.1 by 0.7 cover 2.2 by 1.4. The
    /// last arm serves "Flag" but also catches any unknown name, so a new kind without its own arm
    /// turns up as a flag pole.
    /// </summary>
    static (Mesh mesh, Vector2 half, float height) Make(string name) => name switch
    {
        "Shelter" => (Shelter(), Vector2.Zero, 0),
        "Crates" => (Crates(), new Vector2(1.1f, 0.7f), 1.3f),
        "Barrels" => (Barrels(), new Vector2(1.0f, 0.5f), 1.0f),
        "Fire" => (Fire(), new Vector2(0.7f, 0.7f), 0.3f),
        CageName => (Cage(), new Vector2(CageHalf.X, CageHalf.Y), CageHeight),
        _ => (FlagPole(), new Vector2(0.2f, 0.2f), 6),
    };

    static Mesh Shelter()
    {
        var m = new ShapeBuilder();
        // The pair at z > 0 is 0.3 taller, to follow the roof, whose edges lie at 2.3 and 2.6. The
        // feet go 0.3 below ground.
        foreach (var x in new[] { -2.4f, 2.4f })
            foreach (var z in new[] { -1.9f, 1.9f })
                m.Rod(new Vector3(x, -0.3f, z), new Vector3(x, z > 0 ? 2.6f : 2.3f, z), 0.06f, 5, Pole);
        // A sloping canvas roof, both faces, and a table under it with a map spread out.
        Vector3 a = new(-2.6f, 2.3f, -2.1f), b = new(-2.6f, 2.6f, 2.1f), c = new(2.6f, 2.6f, 2.1f), d = new(2.6f, 2.3f, -2.1f);
        m.Quad(a, b, c, d, Canvas);
        // The same corners in reverse order make the face that looks down.
        m.Quad(d, c, b, a, Canvas * 0.8f);
        m.Box(new Vector3(0, 0.75f, 0), new Vector3(1.8f, 0.06f, 0.9f), Crate);
        // The legs end at 0.36 + 0.4 = 0.76, inside the table top, which spans 0.72 to 0.78.
        foreach (var x in new[] { -0.8f, 0.8f })
            foreach (var z in new[] { -0.38f, 0.38f })
                m.Box(new Vector3(x, 0.36f, z), new Vector3(0.07f, 0.8f, 0.07f), CrateBand);
        // The sheet's underside is at 0.785 - 0.005 = 0.78, exactly the top of the table.
        m.Box(new Vector3(0.1f, 0.785f, 0), new Vector3(0.8f, 0.01f, 0.55f), Paper, Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.2f));
        return m.Build("Camp shelter");
    }

    static Mesh Crates()
    {
        var m = new ShapeBuilder();
        // Takes the middle of the crate's underside and lifts the box by half its size. The band
        // is 0.02 wider, so it stands out 0.01 on each side instead of sharing a plane with the
        // crate.
        void Box(Vector3 at, float size, float turn)
        {
            var q = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn);
            m.Box(at + new Vector3(0, size / 2, 0), new Vector3(size), Crate, q);
            m.Box(at + new Vector3(0, size / 2, 0), new Vector3(size + 0.02f, 0.08f, size + 0.02f), CrateBand, q);
        }
        Box(new Vector3(-0.5f, 0, 0), 0.7f, 0);
        Box(new Vector3(0.35f, 0, 0.1f), 0.6f, 0.3f);
        // Its base at 0.7 is the size of the first crate, which carries it. The stack tops out at
        // 1.25, under the 1.3 given in Make.
        Box(new Vector3(-0.45f, 0.7f, 0.05f), 0.55f, -0.2f);
        return m.Build("Camp crates");
    }

    static Mesh Barrels()
    {
        var m = new ShapeBuilder();
        // The last hoop reaches x = 0.7 + 0.29 = 0.99, just within the half width of 1.0 in Make.
        foreach (var x in new[] { -0.5f, 0.15f, 0.7f })
        {
            m.Rod(new Vector3(x, -0.1f, 0), new Vector3(x, 0.9f, 0), 0.28f, 8, Barrel);
            m.Rod(new Vector3(x, 0.3f, 0), new Vector3(x, 0.36f, 0), 0.29f, 8, Barrel * 0.7f);
        }
        return m.Build("Camp barrels");
    }

    static Mesh Fire()
    {
        var m = new ShapeBuilder();
        for (var i = 0; i < 9; i++)
        {
            var angle = MathF.Tau * i / 9;
            // Turning by -angle lines the box's x axis up with the spoke (cos, 0, sin), so the
            // 0.26 side points outward. The tint cycles through 0.9, 0.94 and 0.98.
            m.Box(new Vector3(MathF.Cos(angle) * 0.6f, 0.08f, MathF.Sin(angle) * 0.6f), new Vector3(0.26f, 0.2f, 0.2f), Stone * (0.9f + 0.04f * (i % 3)), Quaternion.CreateFromAxisAngle(Vector3.UnitY, -angle));
        }
        m.Box(new Vector3(0, 0.01f, 0), new Vector3(0.8f, 0.03f, 0.8f), Ash);
        for (var i = 0; i < 4; i++)
        {
            var angle = MathF.Tau * i / 4 + 0.4f;
            var dir = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
            // Each log leans in from 0.45 out and ends 0.05 past the middle, so the tips cross.
            m.Rod(dir * 0.45f + new Vector3(0, 0.05f, 0), new Vector3(0, 0.35f, 0) - dir * 0.05f, 0.05f, 5, Log);
        }
        return m.Build("Camp fire");
    }

    /// <summary>
    /// Read by both Make and Cage, so footprint and mesh change together. Its Y is the half depth
    /// along z.
    /// </summary>
    static readonly Vector2 CageHalf = new(1.2f, 0.9f);
    const float CageHeight = 1.6f;
    static readonly Vector3 Bars = Palette.Hex("#5a5650");

    /// <summary>A crate of bars on a plank floor under a plank roof, its door on the long side.</summary>
    static Mesh Cage()
    {
        var m = new ShapeBuilder();
        var (hx, hz, h) = (CageHalf.X, CageHalf.Y, CageHeight);
        m.Box(new Vector3(0, 0.06f, 0), new Vector3(2 * hx, 0.12f, 2 * hz), Crate);
        // Centred on y = h, the roof spans 1.55 to 1.65 and swallows the ends of the bars and
        // corner posts.
        m.Box(new Vector3(0, h, 0), new Vector3(2 * hx + 0.1f, 0.1f, 2 * hz + 0.1f), Crate * 0.9f);
        foreach (var x in new[] { -hx, hx })
            foreach (var z in new[] { -hz, hz })
                m.Box(new Vector3(x, h / 2, z), new Vector3(0.12f, h, 0.12f), CrateBand);
        const float Spacing = 0.2f;
        // The 0.05 margin stops rounding in the repeated addition from letting a bar in at the
        // corner post. With hx = 1.2 the bars run from -1.0 to 1.0, eleven to a side.
        for (var x = -hx + Spacing; x < hx - 0.05f; x += Spacing)
            foreach (var z in new[] { -hz, hz }) m.Rod(new Vector3(x, 0.1f, z), new Vector3(x, h, z), 0.02f, 4, Bars);
        for (var z = -hz + Spacing; z < hz - 0.05f; z += Spacing)
            foreach (var x in new[] { -hx, hx }) m.Rod(new Vector3(x, 0.1f, z), new Vector3(x, h, z), 0.02f, 4, Bars);
        // A padlocked hasp on the door.
        m.Box(new Vector3(0.3f, h * 0.5f, -hz - 0.04f), new Vector3(0.1f, 0.14f, 0.05f), Palette.Hex("#b09040"));
        return m.Build("Camp cage");
    }

    static Mesh FlagPole()
    {
        var m = new ShapeBuilder();
        m.Rod(new Vector3(0, -0.3f, 0), new Vector3(0, 6, 0), 0.06f, 6, Pole);
        Vector3 a = new(0.05f, 5.9f, 0), b = new(1.5f, 5.6f, 0.1f), c = new(1.45f, 4.9f, 0.05f), d = new(0.05f, 5.1f, 0);
        // The cloth starts at x = 0.05, inside the pole's radius of 0.06, so no gap shows.
        m.Quad(a, b, c, d, Flag);
        m.Quad(d, c, b, a, Flag * 0.85f);
        return m.Build("Camp flag");
    }
}
