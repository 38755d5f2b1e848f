/*
 * Declares one shared, read-only Species object per animal, plus the list that gathers them. Each
 * row names the body plan whose Build will turn it into a mesh, then gives its size, coat and
 * proportions. Proportions start from the plan's own Shape, and a with expression copies that
 * record, so a row names only what differs and the plan's defaults stay untouched. Static
 * initialisers run from top to bottom within one file, but C# leaves the order between the files
 * of a partial class open, which is why the joint list waits for its first reader.
 */
namespace OrvelloApps.Carvale.Content.Models;

/// <summary>The species, each a row: body plan, real size in metres, coat, proportions and what it is known by.</summary>
public static partial class SpeciesTable
{
    /// <summary>
    /// The shared colours stand above the rows because initialisers run in textual order; a row
    /// placed before them would read zero vectors. Rows in another file can't count on them in
    /// their own initialisers either.
    /// </summary>
    static readonly Vector3 Black = Palette.Hex("#1c1a19");
    static readonly Vector3 White = Palette.Hex("#ecebe4");
    static readonly Vector3 Ivory = Palette.Hex("#efe6cf");

    /// <summary>
    /// Belly repeats the white of the ground coat, so a change to one usually needs the other.
    /// </summary>
    public static readonly Species Zebra = new("Zebra", QuadrupedPlan.Hoofed, 1.35f, 2.3f,
        new Coat(White) { Stripes = new Stripes(Black, 0.2f, 0.5f, Wave: 0.02f), Belly = White, BellyBelow = -0.7f },
        QuadrupedPlan.Hoofed.Shape with { BodySegments = 38, HeadDip = 55 })
    {
        Muzzle = Black,
        TailTuft = Black,
        Features = [new Ears(0.3f), new Mane(0.09f)],
    };

    /// <summary>The impala's white rump between a black stripe down the back of each thigh.</summary>
    static readonly Mark[] ImpalaRump =
    [
        new(White, new(0, 0.42f, -1), new(0.2f, 0.84f, -0.3f), -Vector3.UnitZ, MinFacing: 0.45f),
        new(Black, new(0.03f, 0.5f, -1), new(0.2f, 0.8f, -0.3f), -Vector3.UnitZ, MinFacing: 0.3f, MaxFacing: 0.45f),
    ];

    /// <summary>
    /// ImpalaRump has to stay above this row, or Marks would be set to null. Its two marks meet at
    /// a facing of 0.45, white from there up and black from 0.3 up to it, so move both limits
    /// together.
    /// </summary>
    public static readonly Species Impala = new("Impala", QuadrupedPlan.Hoofed, 0.9f, 1.3f,
        new Coat(Palette.Hex("#c98a4e")) { Back = Palette.Hex("#9c5a2e"), BackAbove = 0.45f, Belly = Palette.Hex("#efe5d6"), BellyBelow = -0.3f, Marks = ImpalaRump },
        QuadrupedPlan.Hoofed.Shape with { Depth = 0.42f, NeckLength = 0.46f, NeckRise = 50, HeadLength = 0.3f, HeadDepth = 0.21f, HeadWidth = 0.16f, Muzzle = 0.52f, Limbs = 0.78f, TailLength = 0.28f })
    {
        Muzzle = Palette.Hex("#2b211b"),
        TailTuft = Black,
        Features = [new Ears(0.42f, 0.4f, 0.6f, Inner: White), new LyreHorns(1.6f, Palette.Hex("#3b3128"), Palette.Hex("#221c17"))],
    };

    public static readonly Species Giraffe = new("Giraffe", QuadrupedPlan.Hoofed, 3.2f, 3.4f,
        new Coat(Palette.Hex("#f0dcb4")) { Patches = new Patches(Palette.Hex("#b3621f"), 0.32f, Line: 0.07f), Belly = Palette.Hex("#efe0c0"), BellyBelow = -0.75f },
        QuadrupedPlan.Hoofed.Shape with
        {
            Depth = 0.27f,
            Width = 0.44f,
            HipHeight = 0.76f,
            Sag = 0,
            NeckLength = 0.62f,
            NeckRise = 60,
            NeckBase = 0.5f,
            NeckTop = 0.17f,
            NeckWidth = 0.55f,
            HeadLength = 0.19f,
            HeadDip = 62,
            HeadDepth = 0.22f,
            HeadWidth = 0.2f,
            Muzzle = 0.68f,
            Limbs = 0.58f,
            TailLength = 0.3f,
            BodySegments = 34,
            LegSegments = 10,
        })
    {
        // The ossicones repeat the patch colour and the tail tuft colour as separate literals;
        // recolour them together.
        TailTuft = Palette.Hex("#2a1e16"),
        Features = [new Ears(0.3f, 0.35f, 0.8f), new Ossicones(0.32f, Palette.Hex("#b3621f"), Palette.Hex("#2a1e16")), new Mane(0.05f, Coat.Plain(Palette.Hex("#8a4a1c")))],
    };

    public static readonly Species Elephant = new("Elephant", QuadrupedPlan.Heavy, 3.1f, 3.7f,
        new Coat(Palette.Hex("#8b8783")) { Variation = 0.06f },
        QuadrupedPlan.Heavy.Shape with { HipHeight = 0.86f, NeckRise = 40, NeckLength = 0.13f, HeadLength = 0.53f, HeadDepth = 0.5f, HeadWidth = 0.42f, HeadDip = 60, Muzzle = 0.45f, Limbs = 1.15f })
    {
        // Trunk and ears carry coats of their own, each a little darker than the body's grey, so
        // they don't follow a change to the body coat.
        Feet = Palette.Hex("#6f6b66"),
        TailTuft = Palette.Hex("#3a3836"),
        Features =
        [
            new Trunk(0.95f, new Coat(Palette.Hex("#858079")) { Stripes = new Stripes(Palette.Hex("#75716c"), 0.12f, 0.4f) }),
            new Tusks(0.45f, Ivory),
            new FlapEars(0.82f, Coat.Plain(Palette.Hex("#87827e"))),
        ],
    };

    /// <summary>
    /// Belly appears twice with different meanings: a colour in the coat, a proportion (0.84) in
    /// the shape.
    /// </summary>
    public static readonly Species Lion = new("Lion", QuadrupedPlan.Pawed, 1.15f, 1.9f,
        new Coat(Palette.Hex("#c9995a")) { Back = Palette.Hex("#b5844a"), Belly = Palette.Hex("#e6cfa4"), BellyBelow = -0.4f },
        QuadrupedPlan.Pawed.Shape with { HeadLength = 0.29f, HeadDepth = 0.42f, Depth = 0.5f, Belly = 0.84f, Limbs = 1.12f, Muzzle = 0.78f, NeckRise = 28 })
    {
        Feet = Palette.Hex("#c08e52"),
        Muzzle = Palette.Hex("#e0c79b"),
        TailTuft = Palette.Hex("#3b2616"),
        Features = [new Ears(0.2f, 0.8f, 0.4f), new Ruff(1.8f, Palette.Hex("#a06a33"), Palette.Hex("#6a4120"))],
    };

    /// <summary>
    /// Passes the plan's own Shape object, where the other rows here pass an altered copy, so a
    /// change to the plan's defaults reaches this bird in full.
    /// </summary>
    public static readonly Species Ostrich = new("Ostrich", RunningBirdPlan.Instance, 1.35f, 1.5f,
        new Coat(Palette.Hex("#262321")) { Variation = 0.12f }, RunningBirdPlan.Instance.Shape)
    {
        Accent = Palette.Hex("#ebe7df"),
        LegCoat = Coat.Plain(Palette.Hex("#c7a195")),
        Muzzle = Palette.Hex("#d9b58a"),
    };

    /// <summary>Every species of every set; built on first use, once each part's rows stand.</summary>
    public static IReadOnlyList<Species> All => all ??= [Zebra, Impala, Giraffe, Elephant, Lion, Ostrich, .. SavannaMore, .. Records];

    /// <summary>
    /// Stays null until All is first read, and the same list is returned from then on. An
    /// initialiser here could run before the rows of another file exist and gather nulls.
    /// </summary>
    static IReadOnlyList<Species>? all;
}
