using OrvelloApps.Carvale.Content.Models;

namespace OrvelloApps.Carvale.Content;

/// <summary>
/// The models of every scattered prop, a few variants each with a near and a far mesh, and how each is drawn: how
/// far its near mesh shows, how far it shows at all, whether it stands in the way and on which layer it lies.
/// Savanna props come from the model library; the other biomes' are simpler shapes of their own.
/// </summary>
public static class PlantModels
{
    /// <summary>
    /// How a prop is drawn and met: distances in metres at a level-of-detail bias of 1. A share of the grass is
    /// drawn only close by, in small chunks, so the ground at the ranger's feet is thick with it while the cost
    /// of the distance stays that of a thinner field.
    /// </summary>
    public readonly record struct Look(float NearDistance, float FarDistance, bool Grass, float Sink, float CloseShare = 0, float ChunkSize = 24);

    /// <summary>How far the close-only share of the grass shows, and the side of its chunks, in metres.</summary>
    public const float CloseDistance = 18;
    public const float CloseChunk = 8;

    /// <summary>Whether a copy at this place belongs to the close-only share of its prop.</summary>
    public static bool IsClose(Prop prop, Vector3 p) =>
        LookOf(prop).CloseShare > 0 && (uint)((int)MathF.Floor(p.X * 13.7f) * 83492791 ^ (int)MathF.Floor(p.Z * 11.3f) * 2654435761u) % 100 < LookOf(prop).CloseShare * 100;

    static readonly Dictionary<Prop, Look> looks = new()
    {
        // Past its near distance a tuft keeps every other blade: still a field, at half the triangles.
        [Prop.GrassTuft] = new(16, 36, true, 0.04f, CloseShare: 0.5f),
        [Prop.Fern] = new(0, 50, true, 0.05f),
        // Sparse props take larger chunks: fewer to look at each frame, and still a handful of copies each.
        [Prop.Bush] = new(40, 140, false, 0.12f, ChunkSize: 40),
        [Prop.Rock] = new(30, 90, false, 0.12f, ChunkSize: 40),
        [Prop.SnowRock] = new(30, 110, false, 0.15f, ChunkSize: 40),
        [Prop.Boulder] = new(60, 200, false, 0.3f, ChunkSize: 48),
        [Prop.Acacia] = new(65, 200, false, 0.15f, ChunkSize: 40),
        [Prop.JungleTree] = new(60, 200, false, 0.2f, ChunkSize: 40),
        [Prop.Palm] = new(60, 200, false, 0.15f, ChunkSize: 40),
        [Prop.Pine] = new(60, 200, false, 0.2f, ChunkSize: 40),
        [Prop.Birch] = new(60, 200, false, 0.15f, ChunkSize: 40),
    };

    public static Look LookOf(Prop prop) => looks[prop];

    /// <summary>The variants of a prop, the same for the same prop every time.</summary>
    public static IReadOnlyList<SceneryModel> Variants(Prop prop) =>
        [.. Enumerable.Range(0, Savanna.Variants).Select(v => Model(prop, v))];

    /// <summary>Which variant stands at a place: a hash of where it is, so neighbours differ.</summary>
    public static int VariantAt(Vector3 p) => (int)((uint)((int)MathF.Floor(p.X * 7.3f) * 73856093 ^ (int)MathF.Floor(p.Z * 5.1f) * 19349663) % Savanna.Variants);

    static SceneryModel Model(Prop prop, int v) => prop switch
    {
        Prop.Acacia => Savanna.Acacia(v),
        Prop.Bush => Savanna.Bush(v),
        Prop.GrassTuft => Thinned(Savanna.GrassTuft(v)),
        Prop.Rock => Savanna.Rock(v, 0.9f),
        Prop.Boulder => Savanna.Rock(v, 2.6f),
        Prop.Fern => Same("Fern", Fern(v)),
        Prop.JungleTree => Tree("Jungle tree", v, 6.5f, Palette.Hex("#5a4630"), Palette.Hex("#2f6a2a"), 3, 2.4f),
        Prop.Palm => Same("Palm", Palm(v)),
        Prop.Pine => Tree("Pine", v, 5.5f, Palette.Hex("#4e3a2a"), Palette.Hex("#2e4f34"), 3, 1.9f, cone: true),
        Prop.Birch => Tree("Birch", v, 5.5f, Palette.Hex("#d8d2c4"), Palette.Hex("#b0742c"), 2, 1.6f),
        _ => Same("Snow rock", SnowRock(v)),
    };

    static SceneryModel Same(string name, Mesh mesh) => new(name, mesh, mesh);

    /// <summary>Triangles to a blade of grass: its front and its back.</summary>
    const int BladeTriangles = 2;

    /// <summary>The tuft for its far mesh with every other blade, so those left still stand all round.</summary>
    static SceneryModel Thinned(SceneryModel tuft)
    {
        var near = tuft.Near;
        var blade = BladeTriangles * 3;
        var far = new Mesh
        {
            Name = near.Name + " far",
            Positions = near.Positions,
            Normals = near.Normals,
            Colors = near.Colors,
            Indices = [.. near.Indices.Where((_, i) => i / blade % 2 == 0)],
        };
        far.Changed();
        return tuft with { Far = far };
    }

    /// <summary>A trunk carrying stacked crowns: round slabs, or cones for conifers; the far mesh has fewer sides.</summary>
    static SceneryModel Tree(string name, int v, float height, Vector3 bark, Vector3 leaves, int crowns, float spread, bool cone = false)
    {
        Mesh Make(int sides)
        {
            var m = new ShapeBuilder();
            var h = height * (0.85f + 0.1f * v);
            m.Rod(Vector3.Zero, new Vector3(0, h, 0), 0.2f, Math.Max(4, sides - 2), bark, 0.1f);
            for (var i = 0; i < crowns; i++)
            {
                var t = (i + 1f) / crowns;
                var y = h * (cone ? 0.25f + 0.25f * i : 0.55f + 0.18f * i);
                var r = spread * (cone ? 1.1f - 0.3f * i : 1 - 0.25f * i);
                var shade = leaves * (0.85f + 0.1f * t);
                if (cone) m.Rod(new Vector3(0, y, 0), new Vector3(0, y + h * 0.45f, 0), r, sides, shade, 0.02f);
                else m.Rod(new Vector3(0, y, 0), new Vector3(0, y + r * 0.6f, 0), r, sides, shade, r * 0.7f);
            }
            return m.Build($"{name} {v}");
        }
        return new SceneryModel($"{name} {v}", Make(8), Make(5));
    }

    static Mesh Palm(int v)
    {
        var m = new ShapeBuilder();
        var top = new Vector3(0.6f + 0.2f * v, 5.5f, 0.3f);
        m.Rod(Vector3.Zero, top * new Vector3(0.4f, 0.5f, 0.4f), 0.2f, 6, Palette.Hex("#7a6244"), 0.17f);
        m.Rod(top * new Vector3(0.4f, 0.5f, 0.4f), top, 0.17f, 6, Palette.Hex("#806848"), 0.13f);
        for (var i = 0; i < 7; i++)
        {
            var a = MathF.Tau * i / 7 + v;
            var out_ = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            var side = new Vector3(-out_.Z, 0, out_.X) * 0.35f;
            var tip = top + out_ * 2.4f + new Vector3(0, -1.1f, 0);
            var mid = top + out_ * 1.3f + new Vector3(0, 0.2f, 0);
            var green = Palette.Hex("#3d7a2e") * (0.9f + 0.03f * i);
            m.Quad(top, mid + side, tip, mid - side, green);
            m.Quad(mid - side, tip, mid + side, top, green * 0.8f);
        }
        return m.Build($"Palm {v}");
    }

    static Mesh Fern(int v)
    {
        var m = new ShapeBuilder();
        for (var i = 0; i < 6; i++)
        {
            var a = MathF.Tau * (i + 0.3f * v) / 6;
            var out_ = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            var side = new Vector3(-out_.Z, 0, out_.X) * 0.12f;
            var tip = out_ * 0.8f + new Vector3(0, 0.35f, 0);
            var mid = out_ * 0.4f + new Vector3(0, 0.45f, 0);
            var green = Palette.Hex("#4f8a32") * (0.85f + 0.05f * (i % 3));
            m.Quad(Vector3.Zero, mid + side, tip, mid - side, green);
            m.Quad(mid - side, tip, mid + side, Vector3.Zero, green * 0.8f);
        }
        return m.Build($"Fern {v}");
    }

    static Mesh SnowRock(int v)
    {
        var m = new ShapeBuilder();
        var turn = Quaternion.CreateFromYawPitchRoll(v * 0.8f, 0.1f * v, 0.05f);
        m.Box(new Vector3(0, 0.35f, 0), new Vector3(1.2f, 0.8f, 0.9f), Palette.Hex("#7c8490"), turn);
        m.Box(new Vector3(0, 0.78f, 0), new Vector3(1.0f, 0.12f, 0.75f), Palette.Hex("#eef2f6"), turn);
        return m.Build($"Snow rock {v}");
    }
}
