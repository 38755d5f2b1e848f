/*
 * Builds the meshes for jungle and forest vegetation in code and keeps them in two static tables,
 * Plants and Trees. Each table row calls the helper for its kind, which makes the tag names and
 * runs a mesh builder once per level of detail, so the meshes are built when the class is
 * initialised and Find only looks them up. Fans, palms and bamboo are put together from rods and
 * leaf strips in a ShapeBuilder, while shrubs and crowned trees are swept through knots into a
 * MeshBuilder. Variation comes from noise keyed by a seed and an index, and the seed stays the
 * same across a model's levels.
 */
namespace OrvelloApps.Carvale.Content.Models;

/// <summary>
/// One plant or tree model and its levels of detail, nearest first, with the tags its baked light is shared by:
/// the master of level i carries <c>MasterTag + i</c> (or the row's own master tags), its copies <c>CopiesTag + i</c>.
/// </summary>
public sealed record GreeneryModel(string Name, string[] MasterTags, string[] CopiesTags, Mesh[] Levels);

/// <summary>
/// The jungle's and the forest's plants and trees, each in two or three levels of detail: leaves are bent strips
/// seen from both sides, trunks and stalks are lofted rods, crowns are jittered lumps. A farther level keeps the
/// outline with fewer leaves, segments and sides.
/// </summary>
public static class Greenery
{
    /// <summary>
    /// These colours must stay above Plants and Trees. Static initialisers run in textual order and
    /// those tables build their meshes at once, so a colour declared below them would still be zero
    /// and come out black.
    /// </summary>
    static readonly Vector3 Bark = Palette.Hex("#6a5038");
    static readonly Vector3 PalmBark = Palette.Hex("#8a7052");
    static readonly Vector3 Leaf = Palette.Hex("#3f7d2c");
    static readonly Vector3 DarkLeaf = Palette.Hex("#2d5f26");
    static readonly Vector3 PaleLeaf = Palette.Hex("#6a9a38");
    static readonly Vector3 OakLeaf = Palette.Hex("#8a7a30");

    /// <summary>A leafy plant: leaves fanned round a short stem, how long and broad, how far they droop, and a flower colour.</summary>
    readonly record struct Fan(int Leaves, float Length, float Width, float Rise, float Droop, float Stem, Vector3 Colour, Vector3? Flower = null, float Spread = 1);

    /// <summary>Every model, in the order the light-sharing tables list them.</summary>
    public static IReadOnlyList<GreeneryModel> Plants { get; } =
    [
        Plant("BanaPlantA", "BanaPlantAMaster", "Bana", 3, new Fan(7, 1.9f, 0.42f, 0.9f, 0.8f, 1.1f, Leaf)),
        Plant("BanaPlantB", "BanaPlantBMaster", "BanaB", 3, new Fan(9, 2.2f, 0.48f, 1.0f, 1.0f, 1.4f, PaleLeaf)),
        Plant("SmallPalm_A", "SmallPalm_AMaster", "SmallPalm_A", 3, new Fan(9, 1.5f, 0.28f, 0.7f, 0.6f, 0.9f, Leaf)),
        Plant("SmallPalm_B", "SmallPalm_BMaster", "SmallPalm_B", 3, new Fan(11, 1.3f, 0.24f, 0.6f, 0.5f, 0.6f, DarkLeaf)),
        Plant("BananaPlant_Small", "BananaPlant_SmallMaster", "BananaPlant_Small", 3, new Fan(5, 1.1f, 0.3f, 0.6f, 0.5f, 0.5f, PaleLeaf)),
        Plant("BirdOfParadise_A", "BirdOfParadise_AMaster", "BirdOfParadise_A", 3, new Fan(8, 1.0f, 0.22f, 1.0f, 0.25f, 0.1f, DarkLeaf, Palette.Hex("#e8742a"))),
        Plant("BirdOfParadise_B", "BirdOfParadise_BMaster", "BirdOfParadise_B", 3, new Fan(10, 1.2f, 0.24f, 1.1f, 0.3f, 0.1f, Leaf, Palette.Hex("#d94a3a"))),
        Plant("Frecynetia_A", "Frecynetia_AMaster", "Frecynetia_A", 3, new Fan(14, 1.2f, 0.08f, 0.6f, 0.7f, 0.2f, DarkLeaf)),
        Plant("Frecynetia_B", "Frecynetia_BMaster", "Frecynetia_B", 3, new Fan(18, 1.0f, 0.07f, 0.7f, 0.5f, 0.3f, Leaf, Palette.Hex("#c84a6a"))),
        Plant("GroundCover_A", "GroundCover_AMaster", "GroundCover_A", 2, new Fan(8, 0.45f, 0.16f, 0.15f, 0.1f, 0, PaleLeaf, Spread: 1.6f)),
        Plant("GroundCover_B", "GroundCover_BMaster", "GroundCover_B", 2, new Fan(10, 0.4f, 0.14f, 0.12f, 0.08f, 0, Leaf, Palette.Hex("#e8d04a"), 1.8f)),
        Plant("GroundCover_C", "GroundCover_CMaster", "GroundCover_C", 2, new Fan(7, 0.5f, 0.2f, 0.2f, 0.12f, 0, DarkLeaf, Spread: 1.4f)),
        Plant("Konahuahnui_A", "Konahuahnui_AMaster", "Konahuahnui_A", 3, new Fan(6, 0.9f, 0.45f, 0.5f, 0.35f, 0.3f, Leaf, Palette.Hex("#f0e0a0"))),
        Plant("Konahuahnui_B", "Konahuahnui_BMaster", "Konahuahnui_B", 3, new Fan(8, 0.8f, 0.4f, 0.45f, 0.3f, 0.2f, PaleLeaf)),
        Shrub("MediumBush_A", "MediumBush_AMaster", "MediumBush_A", 3, 1.1f, DarkLeaf, 0),
        Shrub("MediumBush_B", "MediumBush_BMaster", "MediumBush_B", 3, 1.3f, Leaf, 1),
        Plant("Sanchezia_A", "Sanchezia_AMaster", "Sanchezia_A", 3, new Fan(10, 0.7f, 0.2f, 1.2f, 0.2f, 0.5f, DarkLeaf, Palette.Hex("#f0c030"))),
        Plant("Sanchezia_B", "Sanchezia_BMaster", "Sanchezia_B", 3, new Fan(12, 0.6f, 0.18f, 1.0f, 0.15f, 0.4f, Leaf, Palette.Hex("#e85a30"))),
    ];

    /// <summary>
    /// Crowned rows get their number of levels from the length of the master tags, while Tree rows
    /// state it and must list as many tags. The copies' stems are spelt out with their own "Lod" or
    /// "LOD" because only the level number is added to them.
    /// </summary>
    public static IReadOnlyList<GreeneryModel> Trees { get; } =
    [
        Crowned("AvacadoTree_A", ["AvacadoTree_A_MasterLod0", "AvacadoTree_A_MasterLod1"], "AvacadoTree_A_LOD", 5.5f, 2.4f, 5, Leaf, 0),
        Crowned("AvacadoTree_B", ["AvacadoTree_B_MasterLod0", "AvacadoTree_B_MasterLod1"], "AvacadoTree_B_LOD", 6.5f, 2.8f, 6, DarkLeaf, 1),
        // The third avocado has no master of its own far level: both levels share the near one's light.
        Crowned("AvacadoTree_C", ["AvacadoTree_C_MasterLod0", "AvacadoTree_C_MasterLod0"], "AvacadoTree_C_LOD", 5, 2.2f, 4, PaleLeaf, 2),
        Crowned("BabyTree_A", Numbered("BabyTree_AMasterLod", 3), "BabyTree_ALod", 2.6f, 1.1f, 3, Leaf, 3),
        Crowned("BabyTree_B", Numbered("BabyTree_BMasterLod", 3), "BabyTree_BLod", 3.2f, 1.3f, 3, PaleLeaf, 4),
        Tree("Bamboo_Cluster", Numbered("Bamboo_ClusterMasterLod", 3), "Bamboo_ClusterLod", 3, Bamboo),
        Crowned("Canopy_A", ["Canopy_AMasterLod0", "Canopy_AMasterLod1"], "Canopy_ALod", 11, 4.8f, 7, DarkLeaf, 5, flat: true),
        Tree("CoconutPalm_A", Numbered("CoconutPalm_AMasterLod", 3), "CoconutPalm_ALOD", 3, (level, far) => Palm(level, 7, 1.4f, 9, 0.24f)),
        Tree("CoconutPalm_B", Numbered("CoconutPalm_BMasterLod", 3), "CoconutPalm_BLOD", 3, (level, far) => Palm(level, 8.5f, 2.2f, 8, 0.24f)),
        Tree("CoconutPalm_C", Numbered("CoconutPalm_CMasterLod", 3), "CoconutPalm_CLOD", 3, (level, far) => Palm(level, 6, 0.6f, 10, 0.26f)),
        Tree("CoconutPalmSkinny", Numbered("CoconutPalmSkinnyMasterLod", 3), "CoconutPalmSkinnyLOD", 3, (level, far) => Palm(level, 9.5f, 1.8f, 7, 0.17f)),
        Crowned("QuercusTree_B", ["QuercusTree_B_MasterLod0", "QuercusTree_B_MasterLod1"], "QuercusTree_B_LOD", 6, 3.2f, 6, OakLeaf, 6),
        Crowned("QuercusTree_C", ["QuercusTree_C_MasterLod0", "QuercusTree_C_MasterLod1"], "QuercusTree_C_LOD", 7, 3.6f, 7, Palette.Hex("#a0642c"), 7),
        Crowned("QuercusTree_D", ["QuercusTree_D_MasterLod0", "QuercusTree_D_MasterLod1"], "QuercusTree_D_LOD", 5.5f, 3, 5, Palette.Hex("#7c8a34"), 8),
    ];

    /// <summary>
    /// Searches the plants first, then the trees, by exact, case-sensitive name. An unknown name
    /// throws InvalidOperationException rather than returning null.
    /// </summary>
    public static GreeneryModel Find(string name) => Plants.Concat(Trees).First(m => m.Name == name);

    /// <summary>
    /// Adds the level number to the stem, so "BabyTree_AMasterLod" with 3 levels gives tags ending
    /// in Lod0, Lod1 and Lod2.
    /// </summary>
    static string[] Numbered(string stem, int levels) => [.. Enumerable.Range(0, levels).Select(i => $"{stem}{i}")];

    /// <summary>
    /// Unlike the tree helpers, this one adds "Lod" to both stems itself, so "Bana" becomes
    /// BanaLod0 to BanaLod2. The seed is taken from the model's name without the level, so renaming
    /// a plant changes its shape, but its levels share the same draws.
    /// </summary>
    static GreeneryModel Plant(string name, string master, string copies, int levels, Fan fan) =>
        new(name, Numbered(master + "Lod", levels), Numbered(copies + "Lod", levels), [.. Enumerable.Range(0, levels).Select(l => FanMesh($"{name} {l}", fan, l, Seed(name)))]);

    /// <summary>
    /// Tags are made as in Plant, but the seed comes from the row. It also turns the lumps about
    /// the middle, so two shrubs with different seeds face differently.
    /// </summary>
    static GreeneryModel Shrub(string name, string master, string copies, int levels, float size, Vector3 colour, int seed) =>
        new(name, Numbered(master + "Lod", levels), Numbered(copies + "Lod", levels), [.. Enumerable.Range(0, levels).Select(l => ShrubMesh($"{name} {l}", size, colour, seed, l))]);

    /// <summary>
    /// Calls the maker once per level, with a flag that is true for each level after the nearest.
    /// The makers leave the mesh unnamed, so the name is put on here. Nothing checks that the
    /// master tags match the number of levels.
    /// </summary>
    static GreeneryModel Tree(string name, string[] masters, string copiesStem, int levels, Func<int, bool, Mesh> make) =>
        new(name, masters, Numbered(copiesStem, levels), [.. Enumerable.Range(0, levels).Select(l => Named(make(l, l > 0), $"{name} {l}"))]);

    /// <summary>
    /// One level is built per master tag, so a repeated tag still adds a level: the third avocado
    /// lists its near tag twice to get two.
    /// </summary>
    static GreeneryModel Crowned(string name, string[] masters, string copiesStem, float height, float crown, int lumps, Vector3 colour, int seed, bool flat = false) =>
        Tree(name, masters, copiesStem, masters.Length, (level, _) => CrownedMesh(height, crown, lumps, colour, seed, level, flat));

    /// <summary>
    /// Changes the mesh it is given and hands it back, so that naming fits inside an expression.
    /// </summary>
    static Mesh Named(Mesh mesh, string name)
    {
        mesh.Name = name;
        return mesh;
    }

    /// <summary>Leaves per level: all, a half, a third.</summary>
    static int Keep(int count, int level) => Math.Max(3, level switch { 0 => count, 1 => count / 2, _ => count / 3 });

    /// <summary>
    /// Spaces the leaves evenly round the stem, then shifts, scales, lifts and shades each one by
    /// its own noise draw. The index offsets 20, 40 and 60 keep those draws apart only up to 20
    /// leaves; a larger fan would reuse one block's values in the next.
    /// </summary>
    static Mesh FanMesh(string name, Fan fan, int level, int seed)
    {
        var m = new ShapeBuilder();
        var stemTop = new Vector3(0, fan.Stem, 0);
        // A stem of 0.3 or less gets no rod, though the leaves still start from its height. A
        // taller stem is thicker at the foot: 1.4 gives a radius of 0.112, narrowing to 0.05.
        if (fan.Stem > 0.3f) m.Rod(Vector3.Zero, stemTop, 0.07f + 0.03f * fan.Stem, level == 0 ? 5 : 4, Palette.Mix(fan.Colour, Bark, 0.5f), 0.05f);
        // Integer halves and thirds with a floor of three: 7 leaves become 7, 3 and 3, and 18
        // become 18, 9 and 6.
        var leaves = Keep(fan.Leaves, level);
        var segments = level == 0 ? 3 : level == 1 ? 2 : 1;
        for (var i = 0; i < leaves; i++)
        {
            var angle = MathF.Tau * (i + 0.4f * Noise.Unit(seed, i)) / leaves;
            var length = fan.Length * (0.75f + 0.4f * Noise.Unit(seed, 20 + i));
            // Roots are scattered along the upper stem and set slightly outwards. With no stem
            // they all start at ground height.
            var root = stemTop * (0.6f + 0.4f * Noise.Unit(seed, 40 + i)) + Out(angle) * 0.05f * fan.Spread;
            var shade = fan.Colour * (0.85f + 0.25f * Noise.Unit(seed, 60 + i));
            // Spread lengthens the leaf as well as moving its root out, so a ground cover leaf of
            // 0.45 with a spread of 1.6 has a base length of 0.72 before its noise factor.
            LeafStrip(m, root, angle, length * fan.Spread, fan.Width, fan.Rise, fan.Droop, segments, shade);
        }
        // One flower for every four leaves kept, and at least one, so a fan of 18 leaves carries
        // 4, 2 and 1 flowers over its three levels.
        if (fan.Flower is { } flower)
            for (var i = 0; i < Math.Max(1, leaves / 4); i++)
            {
                var angle = MathF.Tau * (i + 0.5f) / Math.Max(1, leaves / 4);
                var at = stemTop + Out(angle) * fan.Length * 0.3f + new Vector3(0, fan.Rise * 0.55f + 0.1f, 0);
                m.Rod(at - new Vector3(0, 0.12f, 0), at + Out(angle) * 0.14f + new Vector3(0, 0.06f, 0), 0.06f, level == 0 ? 4 : 3, flower, 0.01f);
            }
        return m.Build(name);
    }

    /// <summary>A seed from the model's name that is the same in every run.</summary>
    static int Seed(string name) => name.Aggregate(17, (h, c) => h * 31 + c) & 0xFFFF;

    /// <summary>
    /// Unit vector on the ground plane: angle 0 points along +x and a quarter turn along +z.
    /// </summary>
    static Vector3 Out(float angle) => new(MathF.Cos(angle), 0, MathF.Sin(angle));

    /// <summary>A leaf as a strip that rises from its root, then bows and droops to its tip; both faces drawn.</summary>
    static void LeafStrip(ShapeBuilder m, Vector3 root, float angle, float length, float width, float rise, float droop, int segments, Vector3 colour)
    {
        var out_ = Out(angle);
        // The outward direction turned a quarter turn on the ground plane, so the leaf's width
        // stays level however steeply its spine climbs or falls.
        var across = new Vector3(-out_.Z, 0, out_.X);
        // The sine lifts the spine most at about t = 0.83, while the droop grows with the square
        // of t. The tip ends at 0.95 times the rise less the droop: a palm frond with rise 0.6 and
        // droop 2 ends about 1.43 below its root.
        Vector3 Spine(float t) => root + out_ * length * t + Vector3.UnitY * (rise * MathF.Sin(t * MathF.PI * 0.6f) - droop * t * t);
        // Starts at 45% of the full half width, is widest near t = 0.39 and closes towards the
        // tip. The cap at 1 stops the sine from turning negative, which would cross the leaf's
        // edges over.
        float Half(float t) => width * 0.5f * MathF.Sin(MathF.PI * MathF.Min(1, 0.15f + t * 0.9f));
        for (var s = 0; s < segments; s++)
        {
            var (t0, t1) = (s / (float)segments, (s + 1) / (float)segments);
            var (a, b) = (Spine(t0), Spine(t1));
            // The last segment ends at a small fixed half width, so its quads don't collapse to a
            // line at the tip. With a single segment the leaf is straight and simply tapers from
            // its root width.
            var (h0, h1) = (Half(t0), s == segments - 1 ? 0.01f : Half(t1));
            var tone = colour * (0.92f + 0.08f * s);
            // A fold along the middle rib gives the leaf a faceted crease.
            var rib = Vector3.UnitY * width * 0.08f;
            m.Quad(a + rib, a + across * h0, b + across * h1, b + rib, tone);
            m.Quad(a - across * h0, a + rib, b + rib, b - across * h1, tone * 0.9f);
            // The same two halves with their corners in reverse order, so they face down, and
            // darker as the underside. A change to a corner above must be repeated here.
            m.Quad(b + rib, b + across * h1, a + across * h0, a + rib, tone * 0.75f);
            m.Quad(b - across * h1, b + rib, a + rib, a - across * h0, tone * 0.7f);
        }
    }

    static Mesh ShrubMesh(string name, float size, Vector3 colour, int seed, int level)
    {
        var m = new MeshBuilder();
        var lumps = level switch { 0 => 4, 1 => 3, _ => 1 };
        for (var i = 0; i < lumps; i++)
        {
            // The farthest level has a single lump, so it takes the full size to keep the bush's
            // outline; the nearer levels use smaller lumps that overlap.
            var r = size * (level == 2 ? 1 : 0.55f + 0.3f * Noise.Unit(seed + 500, i));
            var at = i == 0 ? Vector3.Zero : Out(MathF.Tau * i / lumps + seed) * size * 0.45f;
            // Three rings from the ground up, widest halfway. With r = 1.1 the radii are 0.77, 1.1
            // and 0.55 at heights 0, 0.55 and 1.1.
            Knot[] knots = [new(at, 0.7f * r, 0.7f * r), new(at + new Vector3(0, 0.5f * r, 0), r, r), new(at + new Vector3(0, r, 0), 0.5f * r, 0.5f * r)];
            // The sweep runs straight up along y, so its reference direction is z, which can't be
            // parallel to it. The jitter seed differs for each lump, so the lumps don't share one
            // shape.
            Loft.Sweep(m, knots, new LoftStyle(level == 0 ? 7 : 5, level == 0 ? 3 : 2, Coat.Plain(colour, 0.1f), Up: Vector3.UnitZ, StartBulge: 0, EndBulge: 0.35f, Jitter: 0.2f, Seed: seed * 7 + i));
        }
        return m.Build(name);
    }

    /// <summary>A trunk that forks into limbs, each under a jittered lump of leaves; a flat canopy spreads wide and thin.</summary>
    static Mesh CrownedMesh(float height, float crown, int lumps, Vector3 colour, int seed, int level, bool flat)
    {
        var m = new MeshBuilder();
        var bark = Coat.Plain(Bark, 0.08f);
        // The trunk forks at 55% of the height, a little off centre, and each limb starts from
        // this same point.
        var fork = new Vector3(0.3f * Noise.Signed(seed, 1), height * 0.55f, 0.3f * Noise.Signed(seed, 2));
        var sides = level == 0 ? 6 : 4;
        Loft.Sweep(m, [new(0, 0, 0, 0.09f * height, 0.09f * height), new(fork, 0.05f * height, 0.05f * height)], new LoftStyle(sides, 2, bark, StartBulge: 0, EndBulge: 0));
        // Seven lumps become 7, 3 and 2; three become 3, 2 and 1.
        var count = level switch { 0 => lumps, 1 => Math.Max(2, lumps / 2), _ => Math.Max(1, lumps / 3) };
        for (var i = 0; i < count; i++)
        {
            // Each property draws from its own block of ten noise indices, so more than ten lumps
            // would make the blocks overlap.
            var angle = MathF.Tau * (i + 0.3f * Noise.Unit(seed, 10 + i)) / count;
            var reach = crown * (0.45f + 0.3f * Noise.Unit(seed, 20 + i));
            // A flat canopy lifts its limbs equally, so the lumps lie in one layer: at height 11
            // the tips are at 6.05 + 4.62 = 10.67. Other crowns vary the rise.
            var rise = height * (flat ? 0.42f : 0.25f + 0.2f * Noise.Unit(seed, 30 + i));
            var tip = fork + Out(angle) * reach + new Vector3(0, rise, 0);
            Loft.Sweep(m, [new(fork, 0.035f * height, 0.035f * height), new(tip, 0.015f * height, 0.015f * height)], new LoftStyle(level == 0 ? 5 : 4, 2, bark, StartBulge: 0, EndBulge: 0));
            // Farther levels have fewer lumps, so each is made larger to fill the same crown.
            var r = crown * (level == 0 ? 0.55f : 0.75f) * (0.8f + 0.3f * Noise.Unit(seed, 40 + i));
            var tall = flat ? 0.35f : 0.75f;
            Knot[] knots = [new(tip - new Vector3(0, r * tall * 0.5f, 0), 0.6f * r, 0.6f * r), new(tip + new Vector3(0, r * tall * 0.2f, 0), r, r), new(tip + new Vector3(0, r * tall, 0), 0.45f * r, 0.45f * r)];
            Loft.Sweep(m, knots, new LoftStyle(level == 0 ? 8 : 5, level == 0 ? 3 : 2, Coat.Plain(colour * (0.9f + 0.2f * Noise.Unit(seed, 50 + i)), 0.12f), Up: Vector3.UnitZ, StartBulge: 0.1f, EndBulge: 0.3f, Jitter: 0.18f, Seed: seed * 13 + i));
        }
        return m.Build("");
    }

    /// <summary>A curved, ringed trunk under a ring of long fronds and a cluster of coconuts.</summary>
    static Mesh Palm(int level, float height, float lean, int fronds, float radius)
    {
        var m = new ShapeBuilder();
        var rings = level == 0 ? 6 : level == 1 ? 4 : 2;
        var sides = level == 0 ? 6 : 4;
        // Height grows evenly but the lean with the square of t, so the trunk leaves the ground
        // upright and bends more towards the top. A height of 8.5 and lean of 2.2 put the top at
        // (2.2, 8.5, 0.66).
        Vector3 Along(float t) => new(lean * t * t, height * t, 0.3f * lean * t * t);
        for (var i = 0; i < rings; i++)
        {
            var (t0, t1) = (i / (float)rings, (i + 1) / (float)rings);
            // Each piece ends at the radius where the next begins, so the trunk has no steps. It
            // narrows to 65% at the top, and the alternating shade makes the rings.
            m.Rod(Along(t0), Along(t1), radius * (1 - 0.35f * t0), sides, PalmBark * (i % 2 == 0 ? 1 : 0.88f), radius * (1 - 0.35f * t1));
        }
        var top = Along(1);
        var kept = Keep(fronds, level);
        var segments = level == 0 ? 4 : level == 1 ? 3 : 2;
        for (var i = 0; i < kept; i++)
        {
            var angle = MathF.Tau * i / kept + 0.3f;
            LeafStrip(m, top, angle, 3.2f, 0.75f, 0.6f, 2.0f, segments, Leaf * (0.85f + 0.2f * (i % 3) / 2));
        }
        // The coconuts are small, so the farthest level leaves them out. The index also serves as
        // yaw in radians, turning each box differently.
        if (level < 2)
            for (var i = 0; i < 3; i++)
                m.Box(top + Out(MathF.Tau * i / 3) * 0.2f - new Vector3(0, 0.25f, 0), new Vector3(0.24f), Palette.Hex("#6b4a24"), Quaternion.CreateFromYawPitchRoll(i, 0.4f, 0.2f));
        return m.Build("");
    }

    /// <summary>Stalks of bamboo crowded together, each ringed at its joints and tufted with narrow leaves.</summary>
    static Mesh Bamboo(int level, bool far)
    {
        var m = new ShapeBuilder();
        var stalks = level switch { 0 => 9, 1 => 6, _ => 4 };
        for (var i = 0; i < stalks; i++)
        {
            var at = Out(MathF.Tau * i / stalks + i) * (0.2f + 0.45f * Noise.Unit(900, i));
            var height = 5 + 3 * Noise.Unit(901, i);
            // The top lies 1.6 times as far from the middle as the foot, so the stalks lean apart.
            var tip = at * 1.6f + new Vector3(0, height, 0);
            // Each piece stops at 96% of its share of the stalk, and the short gap shows as a
            // joint.
            var joints = level == 0 ? 4 : 2;
            for (var j = 0; j < joints; j++)
                m.Rod(Vector3.Lerp(at, tip, j / (float)joints), Vector3.Lerp(at, tip, (j + 0.96f) / joints), 0.07f, level == 0 ? 5 : 4, Palette.Hex("#8ea040") * (j % 2 == 0 ? 1 : 0.9f));
            // The angle divides by 4 at each level, so the two tufts kept far off are the top two
            // of the near stalk, in the same directions.
            for (var k = 0; k < (far ? 2 : 4); k++)
                LeafStrip(m, tip - new Vector3(0, 0.4f * k, 0), MathF.Tau * k / 4 + i, 0.9f, 0.14f, 0.1f, 0.5f, 1, PaleLeaf);
        }
        return m.Build("");
    }
}
