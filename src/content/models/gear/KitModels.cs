namespace OrvelloApps.Carvale.Content.Models;

/// <summary>
/// The ranger's kit as it is used in the world, at real size: the compound bow and its arrows, a single mine, the
/// gas canister, the campfire, a log to gather, the supply crate with its planks and parachute, the archery target,
/// and the number pictures of the canister's countdown sign. Metres; +z forward.
/// </summary>
public static class KitModels
{
    static readonly Vector3 Limb = Palette.Hex("#2f3a2a");
    static readonly Vector3 Cam = Palette.Hex("#8e9499");
    static readonly Vector3 Grip = Palette.Hex("#6b3f26");
    static readonly Vector3 String = Palette.Hex("#ece8dc");
    static readonly Vector3 Shaft = Palette.Hex("#b08a5a");
    static readonly Vector3 Head = Palette.Hex("#4a4e52");
    static readonly Vector3 Fletch = Palette.Hex("#c8402e");
    static readonly Vector3 Olive = Palette.Hex("#434d2b");
    static readonly Vector3 Red = Palette.Hex("#d8362a");
    static readonly Vector3 Orange = Palette.Hex("#d9702a");
    static readonly Vector3 Chrome = Palette.Hex("#b9bec2");
    static readonly Vector3 Stone = Palette.Hex("#7d7a72");
    static readonly Vector3 Bark = Palette.Hex("#6a4a30");
    static readonly Vector3 Heart = Palette.Hex("#d8b27a");
    static readonly Vector3 Ember = Palette.Hex("#ff8a2a");
    static readonly Vector3 Flame = Palette.Hex("#ffd04a");
    static readonly Vector3 Crate = Palette.Hex("#8a6a3a");
    static readonly Vector3 CrateDark = Palette.Hex("#5e4424");
    static readonly Vector3 Canopy = Palette.Hex("#e0dccb");
    static readonly Vector3 CanopyStripe = Palette.Hex("#c8402e");
    static readonly Vector3 Straw = Palette.Hex("#d8c27a");
    static readonly Vector3 White = Palette.Hex("#f2eee2");
    static readonly Vector3 Gold = Palette.Hex("#e0b43a");

    /// <summary>A compound bow held upright: riser with grip, two limbs with their wheels, the string and cables.</summary>
    public static Mesh CompoundBow()
    {
        var m = new ShapeBuilder();
        m.Box(new Vector3(0, 0, 0.02f), new Vector3(0.035f, 0.34f, 0.05f), Limb);
        m.Box(new Vector3(0, 0, 0.0f), new Vector3(0.04f, 0.1f, 0.06f), Grip);
        foreach (var side in new[] { 1f, -1f })
        {
            var root = new Vector3(0, 0.17f * side, 0.03f);
            var tip = new Vector3(0, 0.42f * side, -0.08f);
            m.Rod(root, tip, 0.018f, 5, Limb, 0.012f);
            m.Rod(tip + new Vector3(-0.012f, 0, 0), tip + new Vector3(0.012f, 0, 0), 0.035f, 8, Cam);
            m.Rod(tip + new Vector3(0, 0, -0.03f), new Vector3(0, 0, -0.2f), 0.003f, 3, String);
            m.Rod(tip, new Vector3(0, -0.42f * side, -0.06f), 0.002f, 3, Head);
        }
        return m.Build("Compound bow");
    }

    /// <summary>An arrow along +z: a light shaft, a steel head in front and red fletching at the back.</summary>
    public static Mesh Arrow()
    {
        var m = new ShapeBuilder();
        m.Rod(new Vector3(0, 0, -0.38f), new Vector3(0, 0, 0.36f), 0.005f, 4, Shaft);
        m.Rod(new Vector3(0, 0, 0.36f), new Vector3(0, 0, 0.42f), 0.011f, 4, Head, 0.001f);
        for (var i = 0; i < 3; i++)
        {
            var a = MathF.Tau * i / 3;
            var out3 = new Vector3(MathF.Cos(a), MathF.Sin(a), 0) * 0.025f;
            m.Triangle(new Vector3(0, 0, -0.36f), new Vector3(0, 0, -0.26f), out3 + new Vector3(0, 0, -0.35f), Fletch);
            m.Triangle(new Vector3(0, 0, -0.26f), new Vector3(0, 0, -0.36f), out3 + new Vector3(0, 0, -0.35f), Fletch * 0.85f);
        }
        return m.Build("Arrow");
    }

    /// <summary>One proximity mine: an olive disc with a bevelled rim and a red sensor on top.</summary>
    public static Mesh Mine()
    {
        var m = new ShapeBuilder();
        m.Rod(Vector3.Zero, new Vector3(0, 0.06f, 0), 0.13f, 10, Olive, 0.11f);
        m.Rod(new Vector3(0, 0.06f, 0), new Vector3(0, 0.09f, 0), 0.03f, 8, Red);
        m.Rod(new Vector3(0, 0.02f, -0.13f), new Vector3(0, 0.02f, -0.16f), 0.012f, 5, Chrome);
        return m.Build("Mine");
    }

    /// <summary>The gas canister: an orange cylinder with a domed top, valve and a grey band.</summary>
    public static Mesh GasCanister()
    {
        var m = new ShapeBuilder();
        m.Rod(Vector3.Zero, new Vector3(0, 0.26f, 0), 0.06f, 10, Orange);
        m.Rod(new Vector3(0, 0.26f, 0), new Vector3(0, 0.3f, 0), 0.06f, 10, Orange * 0.9f, 0.025f);
        m.Rod(new Vector3(0, 0.3f, 0), new Vector3(0, 0.34f, 0), 0.013f, 6, Chrome);
        m.Rod(new Vector3(0, 0.12f, 0), new Vector3(0, 0.15f, 0), 0.062f, 10, Head);
        return m.Build("Gas canister");
    }

    /// <summary>A campfire: a ring of stones round crossed logs, with embers and tongues of flame.</summary>
    public static Mesh CampFire()
    {
        var m = new ShapeBuilder();
        const int stones = 9;
        for (var i = 0; i < stones; i++)
        {
            var a = MathF.Tau * i / stones;
            var at = new Vector3(MathF.Cos(a) * 0.55f, 0.07f, MathF.Sin(a) * 0.55f);
            m.Box(at, new Vector3(0.2f, 0.14f, 0.16f), Stone * (0.85f + 0.05f * (i % 3)), Quaternion.CreateFromAxisAngle(Vector3.UnitY, a + 0.4f));
        }
        for (var i = 0; i < 4; i++)
        {
            var a = MathF.Tau * i / 4 + 0.3f;
            var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            m.Rod(dir * 0.45f + new Vector3(0, 0.06f, 0), new Vector3(0, 0.32f, 0) - dir * 0.05f, 0.05f, 6, Bark);
        }
        m.Rod(new Vector3(0, 0, 0), new Vector3(0, 0.06f, 0), 0.3f, 8, Ember);
        for (var i = 0; i < 5; i++)
        {
            var a = MathF.Tau * i / 5;
            var foot = new Vector3(MathF.Cos(a) * 0.12f, 0.08f, MathF.Sin(a) * 0.12f);
            m.Rod(foot, foot * 0.3f + new Vector3(0, 0.55f + 0.1f * (i % 2), 0), 0.09f, 5, i % 2 == 0 ? Ember : Flame, 0.005f);
        }
        m.Rod(new Vector3(0, 0.06f, 0), new Vector3(0, 0.75f, 0), 0.08f, 5, Flame, 0.004f);
        return m.Build("Campfire");
    }

    /// <summary>A cut log lying on the ground, pale at both ends.</summary>
    public static Mesh Log()
    {
        var m = new ShapeBuilder();
        m.Rod(new Vector3(-0.5f, 0.11f, 0), new Vector3(0.5f, 0.11f, 0), 0.11f, 7, Bark);
        m.Rod(new Vector3(0.5f, 0.11f, 0), new Vector3(0.51f, 0.11f, 0), 0.095f, 7, Heart);
        m.Rod(new Vector3(-0.51f, 0.11f, 0), new Vector3(-0.5f, 0.11f, 0), 0.095f, 7, Heart);
        m.Rod(new Vector3(0.15f, 0.2f, 0.02f), new Vector3(0.25f, 0.32f, 0.05f), 0.018f, 4, Bark);
        return m.Build("Log");
    }

    /// <summary>The marker floating over a log to gather: a gold diamond that turns to the camera.</summary>
    public static Mesh LogMarker()
    {
        var m = new ShapeBuilder();
        var (top, bottom, left, right) = (new Vector3(0, 0.22f, 0), new Vector3(0, -0.22f, 0), new Vector3(-0.15f, 0, 0), new Vector3(0.15f, 0, 0));
        m.Quad(bottom, left, top, right, Gold);
        m.Quad(bottom, right, top, left, Gold * 0.8f);
        return m.Build("Log marker");
    }

    public const float CrateSize = 0.9f;

    /// <summary>The supply crate: planked sides with dark edges and a red cross.</summary>
    public static Mesh SupplyCrate()
    {
        var m = new ShapeBuilder();
        const float s = CrateSize;
        m.Box(new Vector3(0, s / 2, 0), new Vector3(s, s, s), Crate);
        foreach (var y in new[] { 0.03f, s - 0.03f })
            foreach (var (centre, size) in new[] { (new Vector3(0, y, s / 2), new Vector3(s + 0.02f, 0.06f, 0.04f)), (new Vector3(0, y, -s / 2), new Vector3(s + 0.02f, 0.06f, 0.04f)),
                         (new Vector3(s / 2, y, 0), new Vector3(0.04f, 0.06f, s + 0.02f)), (new Vector3(-s / 2, y, 0), new Vector3(0.04f, 0.06f, s + 0.02f)) })
                m.Box(centre, size, CrateDark);
        foreach (var z in new[] { s / 2 + 0.01f, -s / 2 - 0.01f })
        {
            m.Box(new Vector3(0, s / 2, z), new Vector3(0.42f, 0.12f, 0.01f), Red);
            m.Box(new Vector3(0, s / 2, z), new Vector3(0.12f, 0.42f, 0.01f), Red);
        }
        return m.Build("Supply crate");
    }

    /// <summary>One plank of a burst crate.</summary>
    public static Mesh CratePlank() => Plank("Crate plank");

    static Mesh Plank(string name)
    {
        var m = new ShapeBuilder();
        m.Box(Vector3.Zero, new Vector3(0.42f, 0.05f, 0.14f), Crate);
        m.Box(new Vector3(0.2f, 0, 0), new Vector3(0.03f, 0.055f, 0.145f), CrateDark);
        return m.Build(name);
    }

    /// <summary>Half the parachute: a domed canopy of striped panels; two halves make the whole.</summary>
    public static Mesh CanopyHalf(bool second)
    {
        var m = new ShapeBuilder();
        const int panels = 6;
        const float radius = 3.2f, rise = 1.6f;
        for (var i = 0; i < panels; i++)
        {
            var a0 = MathF.PI * i / panels + (second ? MathF.PI : 0);
            var a1 = MathF.PI * (i + 1) / panels + (second ? MathF.PI : 0);
            var colour = i % 2 == 0 ? Canopy : CanopyStripe;
            Vector3 Ring(float a, float r, float y) => new(MathF.Cos(a) * r, y, MathF.Sin(a) * r);
            var top = new Vector3(0, rise, 0);
            var (p0, p1) = (Ring(a0, radius * 0.6f, rise * 0.8f), Ring(a1, radius * 0.6f, rise * 0.8f));
            var (q0, q1) = (Ring(a0, radius, 0), Ring(a1, radius, 0));
            m.Triangle(top, p1, p0, colour);
            m.Triangle(top, p0, p1, colour * 0.8f);
            m.Quad(p0, p1, q1, q0, colour);
            m.Quad(p0, q0, q1, p1, colour * 0.8f);
            // Shroud lines from the rim down to the crate below.
            m.Rod(q0, new Vector3(0, -4.6f, 0), 0.01f, 3, White);
        }
        return m.Build(second ? "Canopy right" : "Canopy left");
    }

    /// <summary>An archery target: a straw boss with painted rings on a wooden easel.</summary>
    public static Mesh ArcheryTarget()
    {
        var m = new ShapeBuilder();
        m.Rod(new Vector3(0, 1.1f, -0.1f), new Vector3(0, 1.1f, 0.1f), 0.55f, 12, Straw);
        (float R, Vector3 C)[] rings = [(0.5f, White), (0.4f, Palette.Hex("#2a2a2a")), (0.3f, Palette.Hex("#3a6fc8")), (0.2f, Red), (0.1f, Gold)];
        var z = -0.101f;
        foreach (var (r, c) in rings)
        {
            m.Rod(new Vector3(0, 1.1f, z), new Vector3(0, 1.1f, z - 0.002f), r, 12, c);
            z -= 0.002f;
        }
        foreach (var x in new[] { -0.4f, 0.4f }) m.Rod(new Vector3(x, 0, -0.15f), new Vector3(x * 0.6f, 1.7f, 0.05f), 0.035f, 5, Bark);
        m.Rod(new Vector3(0, 0, 0.6f), new Vector3(0, 1.5f, 0.1f), 0.035f, 5, Bark);
        return m.Build("Archery target");
    }

    /// <summary>Seven segments of a digit: a top, b top right, c bottom right, d bottom, e bottom left, f top left, g middle.</summary>
    static readonly string[] Segments = ["abcdef", "bc", "abdeg", "abcdg", "bcfg", "acdfg"];

    /// <summary>The countdown sign showing a number 0..5: a cream digit on a dark plate ringed in red, facing -z.</summary>
    public static Mesh DigitSign(int n)
    {
        var m = new ShapeBuilder();
        m.Box(new Vector3(0, 0, 0.03f), new Vector3(1.2f, 1.2f, 0.05f), Red);
        m.Box(new Vector3(0, 0, 0), new Vector3(1.05f, 1.05f, 0.04f), Palette.Hex("#1c1712"));
        const float w = 0.34f, h = 0.3f, t = 0.09f;
        foreach (var segment in Segments[Math.Clamp(n, 0, Segments.Length - 1)])
        {
            var (centre, size) = segment switch
            {
                'a' => (new Vector3(0, 2 * h, 0), new Vector3(w, t, t)),
                'b' => (new Vector3(w / 2, h, 0), new Vector3(t, h, t)),
                'c' => (new Vector3(w / 2, -h, 0), new Vector3(t, h, t)),
                'd' => (new Vector3(0, -2 * h, 0), new Vector3(w, t, t)),
                'e' => (new Vector3(-w / 2, -h, 0), new Vector3(t, h, t)),
                'f' => (new Vector3(-w / 2, h, 0), new Vector3(t, h, t)),
                _ => (Vector3.Zero, new Vector3(w, t, t)),
            };
            m.Box(centre * new Vector3(1, 0.72f, 1) + new Vector3(0, 0, -0.04f), size, White);
        }
        return m.Build($"Countdown {n}");
    }
}
