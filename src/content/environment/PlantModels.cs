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

    /// <summary>
    /// Sides of the chunks of greenery, in metres. A chunk takes the level of its nearest edge, so a chunk much
    /// wider than a level's band draws its far copies at the fine level too: plants take small chunks, trees middling ones.
    /// </summary>
    const float PlantChunk = 12;
    const float TreeChunk = 24;

    /// <summary>Whether a copy at this place belongs to the close-only share of its prop.</summary>
    public static bool IsClose(Prop prop, Vector3 p) =>
        LookOf(prop).CloseShare > 0 && (uint)((int)MathF.Floor(p.X * 13.7f) * 83492791 ^ (int)MathF.Floor(p.Z * 11.3f) * 2654435761u) % 100 < LookOf(prop).CloseShare * 100;

    static readonly Dictionary<Prop, Look> looks = new()
    {
        // Past its near distance a tuft keeps every other blade: still a field, at half the triangles.
        [Prop.GrassTuft] = new(16, 36, true, 0.04f, CloseShare: 0.5f),
        [Prop.Fern] = new(0, 28, true, 0.05f),
        // Sparse props take larger chunks: fewer to look at each frame, and still a handful of copies each.
        [Prop.Bush] = new(40, 140, false, 0.12f, ChunkSize: 40),
        [Prop.Rock] = new(30, 90, false, 0.12f, ChunkSize: 40),
        [Prop.SnowRock] = new(30, 110, false, 0.15f, ChunkSize: 40),
        [Prop.Boulder] = new(60, 200, false, 0.3f, ChunkSize: 48),
        [Prop.Acacia] = new(65, 200, false, 0.15f, ChunkSize: 40),
        [Prop.Pine] = new(60, 200, false, 0.2f, ChunkSize: 40),
        [Prop.SnowPine] = new(60, 200, false, 0.2f, ChunkSize: 40),
        [Prop.Birch] = new(60, 200, false, 0.15f, ChunkSize: 40),
        // Greenery: the near level up to the first distance, the last level out to the second, any middle one between.
        [Prop.Banana] = new(16, 45, false, 0.05f, ChunkSize: PlantChunk),
        [Prop.SmallPalm] = new(16, 45, false, 0.05f, ChunkSize: PlantChunk),
        [Prop.BirdOfParadise] = new(12, 40, false, 0.05f, ChunkSize: PlantChunk),
        [Prop.Frecynetia] = new(10, 40, false, 0.05f, ChunkSize: PlantChunk),
        [Prop.GroundCover] = new(4, 12, true, 0.02f, ChunkSize: PlantChunk),
        [Prop.Konahuahnui] = new(12, 40, false, 0.05f, ChunkSize: PlantChunk),
        [Prop.MediumBush] = new(11, 110, false, 0.12f, ChunkSize: PlantChunk),
        [Prop.Sanchezia] = new(12, 40, false, 0.05f, ChunkSize: PlantChunk),
        [Prop.Avocado] = new(17, 200, false, 0.2f, ChunkSize: TreeChunk),
        [Prop.BabyTree] = new(14, 120, false, 0.15f, ChunkSize: TreeChunk),
        [Prop.Bamboo] = new(15, 160, false, 0.15f, ChunkSize: TreeChunk),
        [Prop.Canopy] = new(26, 220, false, 0.3f, ChunkSize: TreeChunk),
        [Prop.CoconutPalm] = new(17, 200, false, 0.15f, ChunkSize: TreeChunk),
        [Prop.Oak] = new(21, 200, false, 0.2f, ChunkSize: TreeChunk),
    };

    /// <summary>The greenery models a prop is drawn with, in the order variants pick them; empty for the others.</summary>
    static readonly Dictionary<Prop, string[]> greenery = new()
    {
        [Prop.Banana] = ["BanaPlantA", "BanaPlantB", "BananaPlant_Small"],
        [Prop.SmallPalm] = ["SmallPalm_A", "SmallPalm_B"],
        [Prop.BirdOfParadise] = ["BirdOfParadise_A", "BirdOfParadise_B"],
        [Prop.Frecynetia] = ["Frecynetia_A", "Frecynetia_B"],
        [Prop.GroundCover] = ["GroundCover_A", "GroundCover_B", "GroundCover_C"],
        [Prop.Konahuahnui] = ["Konahuahnui_A", "Konahuahnui_B"],
        [Prop.MediumBush] = ["MediumBush_A", "MediumBush_B"],
        [Prop.Sanchezia] = ["Sanchezia_A", "Sanchezia_B"],
        [Prop.Avocado] = ["AvacadoTree_A", "AvacadoTree_B", "AvacadoTree_C"],
        [Prop.BabyTree] = ["BabyTree_A", "BabyTree_B"],
        [Prop.Bamboo] = ["Bamboo_Cluster"],
        [Prop.Canopy] = ["Canopy_A"],
        [Prop.CoconutPalm] = ["CoconutPalm_A", "CoconutPalm_B", "CoconutPalm_C", "CoconutPalmSkinny"],
        [Prop.Oak] = ["QuercusTree_B", "QuercusTree_C", "QuercusTree_D"],
    };

    /// <summary>The greenery model that stands for a variant of a prop, or null for props of the model library.</summary>
    public static GreeneryModel? GreeneryOf(Prop prop, int variant) =>
        greenery.TryGetValue(prop, out var names) ? Greenery.Find(names[variant % names.Length]) : null;

    /// <summary>How far each level of a greenery model shows: levels share the span from the near to the far distance.</summary>
    public static float[] LevelDistances(Prop prop, int levels)
    {
        var look = LookOf(prop);
        return levels switch
        {
            1 => [look.FarDistance],
            2 => [look.NearDistance, look.FarDistance],
            _ => [look.NearDistance, (look.NearDistance + look.FarDistance) / 2, look.FarDistance],
        };
    }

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
        Prop.Pine => Tree("Pine", v, 5.5f, Palette.Hex("#4e3a2a"), Palette.Hex("#2e4f34"), 3, 1.9f, cone: true),
        Prop.SnowPine => Tree("Snow pine", v, 5.5f, Palette.Hex("#4e3a2a"), Palette.Hex("#2a4a38"), 3, 1.9f, cone: true, snow: Palette.Hex("#eef3f8")),
        Prop.Birch => Tree("Birch", v, 5.5f, Palette.Hex("#d8d2c4"), Palette.Hex("#b0742c"), 2, 1.6f),
        Prop.SnowRock => SnowRock(v),
        _ => GreeneryOf(prop, v) is { } g ? new SceneryModel(g.Name, g.Levels[0], g.Levels[^1]) : throw new ArgumentOutOfRangeException(nameof(prop)),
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
    static SceneryModel Tree(string name, int v, float height, Vector3 bark, Vector3 leaves, int crowns, float spread, bool cone = false, Vector3? snow = null)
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
                // Snow lies on the upper part of each tier: a paler cone just above the green, short of the tips.
                if (cone && snow is { } white) m.Rod(new Vector3(0, y + h * 0.12f, 0), new Vector3(0, y + h * 0.47f, 0), r * 0.76f, sides, white * (0.95f + 0.05f * t), 0.02f);
                else m.Rod(new Vector3(0, y, 0), new Vector3(0, y + r * 0.6f, 0), r, sides, shade, r * 0.7f);
            }
            return m.Build($"{name} {v}");
        }
        return new SceneryModel($"{name} {v}", Make(8), Make(5));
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

    /// <summary>Grey stone, lumpy like the savanna's, with snow lying on the faces that look up.</summary>
    static readonly Coat SnowyStone = new(Palette.Hex("#7c8490")) { Back = Palette.Hex("#eef2f6"), BackAbove = 0.45f, Variation = 0.05f };

    static SceneryModel SnowRock(int v)
    {
        Mesh Lump(bool far)
        {
            var seed = 700 + v;
            var mesh = new MeshBuilder();
            var h = 0.75f + 0.25f * Models.Noise.Unit(seed, 1);
            var w = 0.6f + 0.15f * Models.Noise.Unit(seed, 2);
            var d = 0.45f + 0.15f * Models.Noise.Unit(seed, 3);
            Knot[] knots = [new(0, -0.1f * h, 0, w, d), new(0, 0.45f * h, 0.05f, 1.05f * w, 1.05f * d), new(0, 0.92f * h, 0, 0.55f * w, 0.55f * d)];
            Loft.Sweep(mesh, knots, new LoftStyle(far ? 5 : 7, far ? 2 : 3, SnowyStone, Up: Vector3.UnitZ, StartBulge: 0, EndBulge: 0.2f, Jitter: 0.2f, Seed: seed));
            return mesh.Build($"Snow rock {v}{(far ? " far" : "")}");
        }
        return new SceneryModel($"Snow rock {v}", Lump(far: false), Lump(far: true));
    }
}
