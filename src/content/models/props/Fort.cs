using OrvelloApps.Carvale.Content.Models;

namespace OrvelloApps.Carvale.Content;

/// <summary>
/// The fort round the base camp: a square palisade of sharpened logs on a levelled plateau, a tower at each
/// corner and two flanking each gatehouse, huts along the inside, and in the middle of each side a gatehouse, a
/// walled pen with a gate in the palisade and a gate at its outer end. The two gates of a gatehouse are one area:
/// only one of them stands open at a time. Positions are in map space, x east and z north.
/// </summary>
public sealed class Fort
{
    /// <summary>Half the side of the palisade's square, metres; the pens reach this far out beyond it.</summary>
    public const float Half = 34, PenLength = 10;
    public const float GateWidth = 5, GateHeight = 3.2f, WallHeight = 3.6f, WallThickness = 0.5f;
    /// <summary>The fort's middle lies this far north of the camp's, so the camp stands in its southern half.</summary>
    public const float NorthOfCamp = 18;
    /// <summary>The plateau the fort stands on reaches this far from its middle before blending into the land.</summary>
    public const float PlateauRadius = 50;
    /// <summary>Metres from a gate's middle within which the ranger opens it, and beyond which it closes.</summary>
    public const float OpenDistance = 4, CloseDistance = 7;

    /// <summary>A straight run of palisade from one end to the other, on the ground.</summary>
    public readonly record struct Run(Vector3 From, Vector3 To)
    {
        public Vector3 Middle => (From + To) / 2;
        public float Length => Vector2.Distance(new(From.X, From.Z), new(To.X, To.Z));
        /// <summary>Degrees of yaw that turn +x along the run.</summary>
        public float Yaw => MathX.Deg(MathF.Atan2(-(To.Z - From.Z), To.X - From.X));
    }

    /// <summary>A gate: its middle on the ground, the yaw that turns its width along +x, which way it swings, and its gatehouse.</summary>
    public readonly record struct Gate(int Number, Vector3 Middle, float Yaw, bool Outer, int Area);

    public Fort(Terrain terrain, Vector2 camp)
    {
        Centre = camp + new Vector2(0, NorthOfCamp);
        Vector3 Ground(Vector2 p) => new(p.X, terrain.HeightAt(p.X, p.Y), p.Y);
        var runs = new List<Run>();
        var gates = new List<Gate>();
        var towers = new List<Vector3>();
        // Each side, from one corner to the next anticlockwise; "out" points away from the middle.
        (Vector2 along, Vector2 outward)[] sides = [(new(1, 0), new(0, -1)), (new(0, 1), new(1, 0)), (new(-1, 0), new(0, 1)), (new(0, -1), new(-1, 0))];
        for (var s = 0; s < sides.Length; s++)
        {
            var (along, outward) = sides[s];
            var start = Centre + outward * Half - along * Half;
            var end = Centre + outward * Half + along * Half;
            var middle = Centre + outward * Half;
            var gap = along * (GateWidth / 2);
            runs.Add(new Run(Ground(start), Ground(middle - gap)));
            runs.Add(new Run(Ground(middle + gap), Ground(end)));
            towers.Add(Ground(start));
            // The pen's side walls, just outside the gates' posts, and its two towers at the outer end.
            var post = along * (GateWidth / 2 + WallThickness);
            var far = middle + outward * PenLength;
            runs.Add(new Run(Ground(middle - post), Ground(far - post)));
            runs.Add(new Run(Ground(far + post), Ground(middle + post)));
            towers.Add(Ground(far - post - along * TowerHalf));
            towers.Add(Ground(far + post + along * TowerHalf));
            var yaw = MathX.Deg(MathF.Atan2(-along.Y, along.X));
            gates.Add(new Gate(2 * s, Ground(middle), yaw, Outer: false, Area: s));
            gates.Add(new Gate(2 * s + 1, Ground(far), yaw, Outer: true, Area: s));
        }
        Runs = runs;
        Gates = gates;
        Towers = towers;
        Huts = [.. hutPlaces.Select(h => (Ground(Centre + h.at), h.yaw))];
    }

    public Vector2 Centre { get; }
    public IReadOnlyList<Run> Runs { get; }
    public IReadOnlyList<Gate> Gates { get; }
    public IReadOnlyList<Vector3> Towers { get; }
    public IReadOnlyList<(Vector3 position, float yaw)> Huts { get; }

    /// <summary>Whether a point lies inside the palisade, at least <paramref name="margin"/> metres in from it.</summary>
    public bool Inside(Vector3 p, float margin) => MathF.Abs(p.X - Centre.X) < Half - margin && MathF.Abs(p.Z - Centre.Y) < Half - margin;

    /// <summary>Huts along the west, north and east walls, clear of the camp in the south and of the gates' ways in.</summary>
    static readonly (Vector2 at, float yaw)[] hutPlaces =
    [
        (new(-27, 14), 90), (new(-27, -4), 90), (new(-27, 24), 90),
        (new(-14, 27), 180), (new(14, 27), 180),
        (new(27, 14), -90), (new(27, -10), -90),
    ];

    /// <summary>The footprints the navigation grid blocks: palisade runs, towers and huts (the gates' ways stay open).</summary>
    public IEnumerable<(Vector3 centre, Vector2 half, float yaw)> Footprints()
    {
        foreach (var run in Runs) yield return (run.Middle, new Vector2(run.Length / 2, WallThickness), run.Yaw);
        foreach (var tower in Towers) yield return (tower, new Vector2(TowerHalf, TowerHalf), 0);
        foreach (var (position, yaw) in Huts) yield return (position, HutHalf, yaw);
    }

    /// <summary>Whether a point lies on a footprint or within <paramref name="margin"/> metres of one.</summary>
    public bool Covers(Vector3 p, float margin) => Footprints().Any(f =>
    {
        var local = Vector3.Transform(p - f.centre, Quaternion.Inverse(Euler.ToQuaternion(0, f.yaw, 0)));
        return MathF.Abs(local.X) < f.half.X + margin && MathF.Abs(local.Z) < f.half.Y + margin;
    });

    public const float TowerHalf = 1.6f;
    public static readonly Vector2 HutHalf = new(2.6f, 2.1f);

    static readonly Vector3 Bark = Palette.Hex("#6a513a");
    static readonly Vector3 Wood = Palette.Hex("#8a6a48");
    static readonly Vector3 Plank = Palette.Hex("#9c7a52");
    static readonly Vector3 Thatch = Palette.Hex("#7d6a44");
    static readonly Vector3 Rope = Palette.Hex("#b09a6a");

    /// <summary>A run of upright logs along +x from 0, sharpened at the top, with a rail along the inside; its seed varies the heights.</summary>
    public static Mesh Palisade(float length, int seed)
    {
        var m = new ShapeBuilder();
        var noise = new Noise(seed);
        const float log = 0.36f;
        var count = Math.Max(1, (int)MathF.Round(length / log));
        var step = length / count;
        for (var i = 0; i < count; i++)
        {
            var x = (i + 0.5f) * step;
            var top = WallHeight + noise.Range(-0.25f, 0.25f);
            var shade = noise.Range(0.85f, 1.1f);
            m.Rod(new Vector3(x, -0.4f, 0), new Vector3(x, top, 0), log / 2, 6, Bark * shade);
            m.Rod(new Vector3(x, top, 0), new Vector3(x, top + 0.45f, 0), log / 2, 6, Wood * shade, endRadius: 0.02f);
        }
        foreach (var y in new[] { 1.1f, 2.6f }) m.Box(new Vector3(length / 2, y, 0.26f), new Vector3(length, 0.16f, 0.1f), Wood * 0.9f);
        return m.Build("Palisade");
    }

    /// <summary>A watchtower: four posts, cross braces, a railed platform, a pitched roof and a ladder on the inside.</summary>
    public static Mesh Tower()
    {
        var m = new ShapeBuilder();
        const float h = TowerHalf, deck = 4.6f, roof = 7.4f;
        foreach (var x in new[] { -h, h })
            foreach (var z in new[] { -h, h })
                m.Rod(new Vector3(x, -0.4f, z), new Vector3(x, roof - 1.1f, z), 0.2f, 6, Bark);
        foreach (var (a, b) in new[] { (new Vector3(-h, 0.4f, -h), new Vector3(h, deck - 0.4f, -h)), (new Vector3(h, 0.4f, -h), new Vector3(h, deck - 0.4f, h)), (new Vector3(h, 0.4f, h), new Vector3(-h, deck - 0.4f, h)), (new Vector3(-h, 0.4f, h), new Vector3(-h, deck - 0.4f, -h)) })
            m.Rod(a, b, 0.08f, 5, Wood);
        m.Box(new Vector3(0, deck, 0), new Vector3(2 * h + 0.6f, 0.2f, 2 * h + 0.6f), Plank);
        foreach (var side in new[] { -1f, 1f })
        {
            m.Box(new Vector3(0, deck + 0.55f, side * (h + 0.2f)), new Vector3(2 * h + 0.5f, 0.5f, 0.1f), Plank * 0.9f);
            m.Box(new Vector3(side * (h + 0.2f), deck + 0.55f, 0), new Vector3(0.1f, 0.5f, 2 * h + 0.5f), Plank * 0.9f);
        }
        // A four-sided roof, each face a triangle to the peak.
        var peak = new Vector3(0, roof, 0);
        Vector3[] eaves = [new(-h - 0.5f, roof - 1.2f, -h - 0.5f), new(h + 0.5f, roof - 1.2f, -h - 0.5f), new(h + 0.5f, roof - 1.2f, h + 0.5f), new(-h - 0.5f, roof - 1.2f, h + 0.5f)];
        for (var i = 0; i < 4; i++)
        {
            m.Triangle(eaves[(i + 1) % 4], eaves[i], peak, Thatch * (0.9f + 0.05f * i));
            m.Triangle(eaves[i], eaves[(i + 1) % 4], peak, Thatch * 0.6f);
        }
        foreach (var x in new[] { -0.3f, 0.3f }) m.Rod(new Vector3(x, 0, h + 0.4f), new Vector3(x, deck, h + 0.25f), 0.04f, 4, Wood);
        for (var y = 0.4f; y < deck; y += 0.45f) m.Box(new Vector3(0, y, h + 0.4f - 0.15f * y / deck), new Vector3(0.6f, 0.05f, 0.06f), Wood);
        return m.Build("Watchtower");
    }

    /// <summary>A log hut with a plank door, a small window and a thatched roof.</summary>
    public static Mesh Hut(int seed)
    {
        var m = new ShapeBuilder();
        var noise = new Noise(seed);
        var (hx, hz) = (HutHalf.X, HutHalf.Y);
        const float wall = 2.3f;
        for (var y = 0.15f; y < wall; y += 0.3f)
        {
            var shade = noise.Range(0.85f, 1.05f);
            m.Rod(new Vector3(-hx - 0.15f, y, -hz), new Vector3(hx + 0.15f, y, -hz), 0.16f, 5, Bark * shade);
            m.Rod(new Vector3(-hx - 0.15f, y, hz), new Vector3(hx + 0.15f, y, hz), 0.16f, 5, Bark * shade);
            m.Rod(new Vector3(-hx, y + 0.15f, -hz - 0.15f), new Vector3(-hx, y + 0.15f, hz + 0.15f), 0.16f, 5, Bark * shade * 0.95f);
            m.Rod(new Vector3(hx, y + 0.15f, -hz - 0.15f), new Vector3(hx, y + 0.15f, hz + 0.15f), 0.16f, 5, Bark * shade * 0.95f);
        }
        m.Box(new Vector3(0.6f, 0.95f, hz + 0.18f), new Vector3(0.9f, 1.9f, 0.08f), Plank);
        m.Box(new Vector3(-1.3f, 1.5f, hz + 0.18f), new Vector3(0.6f, 0.5f, 0.06f), Palette.Hex("#2a2622"));
        // Two roof slopes over the gables.
        Vector3 a = new(-hx - 0.5f, wall, -hz - 0.6f), b = new(hx + 0.5f, wall, -hz - 0.6f), c = new(hx + 0.5f, wall + 1.4f, 0), d = new(-hx - 0.5f, wall + 1.4f, 0);
        Vector3 e = new(hx + 0.5f, wall, hz + 0.6f), f = new(-hx - 0.5f, wall, hz + 0.6f);
        m.Quad(a, d, c, b, Thatch);
        m.Quad(d, f, e, c, Thatch * 0.92f);
        m.Quad(b, c, d, a, Thatch * 0.6f);
        m.Quad(c, e, f, d, Thatch * 0.6f);
        foreach (var x in new[] { -hx, hx })
        {
            m.Triangle(new Vector3(x, wall, -hz), new Vector3(x, wall + 1.3f, 0), new Vector3(x, wall, hz), Wood);
            m.Triangle(new Vector3(x, wall, hz), new Vector3(x, wall + 1.3f, 0), new Vector3(x, wall, -hz), Wood);
        }
        return m.Build("Hut");
    }

    /// <summary>A gate leaf hung from its hinge at x = 0 across to x = its width: upright planks, a frame and a diagonal brace.</summary>
    public static Mesh GateLeaf()
    {
        var m = new ShapeBuilder();
        const float plank = 0.42f;
        for (var x = plank / 2; x < GateWidth; x += plank)
            m.Box(new Vector3(x, GateHeight / 2 + 0.05f, 0), new Vector3(plank - 0.03f, GateHeight + (x * 7 % 3) * 0.05f, 0.12f), Plank * (0.9f + 0.1f * MathF.Sin(x * 5)));
        foreach (var y in new[] { 0.5f, GateHeight - 0.4f })
            foreach (var z in new[] { -0.1f, 0.1f })
                m.Box(new Vector3(GateWidth / 2, y, z), new Vector3(GateWidth, 0.2f, 0.08f), Wood * 0.8f);
        foreach (var z in new[] { -0.1f, 0.1f })
            m.Rod(new Vector3(0.2f, 0.6f, z), new Vector3(GateWidth - 0.2f, GateHeight - 0.5f, z), 0.07f, 4, Wood * 0.8f);
        m.Rod(new Vector3(GateWidth - 0.3f, 1.4f, 0.18f), new Vector3(GateWidth - 0.3f, 1.8f, 0.18f), 0.05f, 4, Rope);
        return m.Build("Gate leaf");
    }

    /// <summary>The two posts and the lintel a gate hangs in.</summary>
    public static Mesh GateFrame()
    {
        var m = new ShapeBuilder();
        foreach (var x in new[] { -GateWidth / 2 - 0.15f, GateWidth / 2 + 0.15f })
            m.Rod(new Vector3(x, -0.4f, 0), new Vector3(x, WallHeight + 0.9f, 0), 0.26f, 6, Bark * 0.9f);
        m.Box(new Vector3(0, WallHeight + 0.6f, 0), new Vector3(GateWidth + 0.9f, 0.35f, 0.4f), Wood);
        return m.Build("Gate frame");
    }
}
