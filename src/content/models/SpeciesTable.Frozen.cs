/*
 * Fills SpeciesTable with the frozen era as plain data; no mesh is built here. Each Species names
 * a body plan, two sizes, a coat and a shape copied from the plan's default with some values
 * replaced, then optional colours and Features such as horns, ears or fur. A plan's Build later
 * reads these values, as SerpentPlan.Build does for serpents. Static fields are set in the order
 * they are written, so Horn and YetiFace stand above the species that use them and the Frozen list
 * stands below them all.
 */
namespace OrvelloApps.Carvale.Content.Models;

/// <summary>The frozen era's species: shaggy giants, their hunters and a terror bird.</summary>
public static partial class SpeciesTable
{
    /// <summary>
    /// WoolyRhino reads this while it is being initialised, so it has to stay above; from below,
    /// the rhino would get a zero vector instead of this colour.
    /// </summary>
    static readonly Vector3 Horn = Palette.Hex("#3a3026");

    /// <summary>
    /// The with expression copies the Heavy plan's shape and leaves the plan as it was. Values not
    /// named here, such as Depth and Width, keep following the plan, so editing its defaults also
    /// reshapes the mammoth.
    /// </summary>
    public static readonly Species Mammoth = new("Mammoth", QuadrupedPlan.Heavy, 3.1f, 4.6f,
        new Coat(Palette.Hex("#6b4a2f")) { Back = Palette.Hex("#5a3c24"), Variation = 0.14f },
        QuadrupedPlan.Heavy.Shape with { HipHeight = 0.76f, Sag = -0.08f, NeckLength = 0.1f, NeckRise = 45, HeadLength = 0.5f, HeadDepth = 0.58f, HeadWidth = 0.4f, HeadDip = 58, Muzzle = 0.45f, Limbs = 1.2f, TailLength = 0.3f })
    {
        Feet = Palette.Hex("#3b2e24"),
        TailTuft = Palette.Hex("#2f2219"),
        Features =
        [
            new Fleece(new Coat(Palette.Hex("#5e3f26")) { Variation = 0.18f }, Hang: 0.55f),
            new Trunk(0.9f, new Coat(Palette.Hex("#60432b")) { Stripes = new Stripes(Palette.Hex("#543a25"), 0.1f, 0.4f) }),
            new CurvedTusks(0.85f, Ivory),
            new FlapEars(0.3f, Coat.Plain(Palette.Hex("#5a3c24"))),
        ],
    };

    /// <summary>
    /// The one species of this era on the Hoofed plan. Feet and TailTuft aren't set, so they keep
    /// what Species gives by default.
    /// </summary>
    public static readonly Species Megaloceros = new("Megaloceros", QuadrupedPlan.Hoofed, 2.0f, 2.9f,
        new Coat(Palette.Hex("#8a6a48")) { Back = Palette.Hex("#6b4f35"), Belly = Palette.Hex("#d9c9ad"), BellyBelow = -0.5f },
        QuadrupedPlan.Hoofed.Shape with { Depth = 0.5f, Sag = -0.06f, NeckLength = 0.42f, NeckRise = 42, NeckBase = 0.55f, HeadLength = 0.3f, HeadDepth = 0.24f, Limbs = 1.1f, TailLength = 0.12f })
    {
        Muzzle = Palette.Hex("#2b231d"),
        Features =
        [
            new Ears(0.3f, 0.4f, 0.8f),
            new Mane(0.07f, Coat.Plain(Palette.Hex("#4f3926"))),
            new PalmateAntlers(0.95f, Palette.Hex("#d6c5a2")),
        ],
    };

    /// <summary>
    /// NeckRise is only 5, against 45 on the mammoth, which shares the plan; the low head comes
    /// from shape values, not from a plan of its own.
    /// </summary>
    public static readonly Species WoolyRhino = new("WoolyRhino", QuadrupedPlan.Heavy, 1.7f, 3.4f,
        new Coat(Palette.Hex("#7a5030")) { Back = Palette.Hex("#8c6039"), Variation = 0.14f },
        QuadrupedPlan.Heavy.Shape with { HipHeight = 0.9f, Sag = -0.05f, NeckLength = 0.16f, NeckRise = 5, HeadLength = 0.48f, HeadDip = 42, HeadDepth = 0.32f, HeadWidth = 0.3f, Muzzle = 0.72f, Depth = 0.56f, TailLength = 0.25f })
    {
        Feet = Palette.Hex("#2f251d"),
        Muzzle = Palette.Hex("#4a3322"),
        TailTuft = Palette.Hex("#3a2718"),
        Features =
        [
            new Fleece(new Coat(Palette.Hex("#6e4528")) { Variation = 0.18f }, Hang: 0.4f),
            new Ears(0.16f, 0.5f, 0.5f),
            new NoseHorns(0.95f, 0.4f, Horn, Along: 0.9f, Rake: 0.9f),
        ],
    };

    /// <summary>A glyptodont: a domed shell of bony cells over a small head, and a spiked club at the end of a ringed tail.</summary>
    public static readonly Species Doedicurus = new("Doedicurus", QuadrupedPlan.Heavy, 1.45f, 2.8f,
        new Coat(Palette.Hex("#4b3a2b")),
        QuadrupedPlan.Heavy.Shape with { HipHeight = 1.02f, Depth = 0.62f, Width = 0.52f, NeckLength = 0.06f, NeckRise = 0, HeadLength = 0.24f, HeadDip = 30, HeadDepth = 0.42f, HeadWidth = 0.44f, Muzzle = 0.65f, TailLength = 0.95f, TailRoot = 0.18f, TailSwing = 72, Limbs = 1.15f })
    {
        // The dome is a Shell feature with its own coat, so the cell pattern comes from the
        // Patches there and the body coat stays plain. Euoplocephalus wears a TailClub too, but
        // leaves Spikes at its default.
        Feet = Palette.Hex("#2a221b"),
        Features =
        [
            new Shell(new Coat(Palette.Hex("#7a6347")) { Patches = new Patches(Palette.Hex("#5d4a34"), 0.16f, Line: 0.025f), BellyBelow = -0.9f }),
            new TailClub(0.13f, Palette.Hex("#3e3128"), Spikes: 6),
            new Ears(0.15f, 0.6f, 0.7f),
        ],
    };

    public static readonly Species Wolf = new("Wolf", QuadrupedPlan.Pawed, 0.82f, 1.45f,
        new Coat(Palette.Hex("#8c8a84")) { Back = Palette.Hex("#5b5954"), BackAbove = 0.4f, Belly = Palette.Hex("#d8d3c8"), BellyBelow = -0.35f, Variation = 0.1f },
        QuadrupedPlan.Pawed.Shape with { Depth = 0.5f, Width = 0.33f, Belly = 0.72f, NeckLength = 0.32f, NeckRise = 30, NeckBase = 0.45f, HeadLength = 0.36f, HeadDepth = 0.26f, HeadWidth = 0.3f, HeadDip = 12, Muzzle = 0.4f, TailLength = 0.6f, TailRoot = 0.16f, TailSwing = 22, Limbs = 1.0f })
    {
        // The inner ear repeats the belly colour #d8d3c8 as a separate literal, so the two have to
        // be changed together to stay matched.
        Feet = Palette.Hex("#55524d"),
        Muzzle = Palette.Hex("#cfc9bd"),
        Features = [new Ears(0.34f, 0.5f, 0.3f, Inner: Palette.Hex("#d8d3c8"))],
    };

    public static readonly Species Bear = new("Bear", QuadrupedPlan.Pawed, 1.2f, 2.3f,
        new Coat(Palette.Hex("#5c3e26")) { Back = Palette.Hex("#6d4a2e"), Variation = 0.1f },
        QuadrupedPlan.Pawed.Shape with { HipHeight = 0.9f, Depth = 0.56f, Width = 0.5f, Belly = 0.96f, Sag = -0.06f, NeckLength = 0.22f, NeckRise = 8, NeckBase = 0.46f, NeckTop = 0.36f, HeadLength = 0.34f, HeadDip = 22, HeadDepth = 0.36f, HeadWidth = 0.4f, Muzzle = 0.5f, TailLength = 0.08f, Limbs = 1.4f })
    {
        Feet = Palette.Hex("#2a1f17"),
        Muzzle = Palette.Hex("#8a6a4c"),
        Features = [new Ears(0.14f, 0.95f, 0.6f)],
    };

    /// <summary>A stocky cat with a bobbed tail, long forelegs, a sloping back and sabre fangs below the jaw.</summary>
    public static readonly Species Sabertooth = new("Sabertooth", QuadrupedPlan.Pawed, 1.05f, 1.9f,
        new Coat(Palette.Hex("#b88d55")) { Patches = new Patches(Palette.Hex("#a37848"), 0.1f, Cover: 0.35f), Belly = Palette.Hex("#e3cfa8"), BellyBelow = -0.4f },
        QuadrupedPlan.Pawed.Shape with { HipHeight = 0.86f, Depth = 0.5f, Belly = 0.86f, HeadLength = 0.3f, HeadDepth = 0.4f, HeadWidth = 0.36f, Muzzle = 0.72f, NeckRise = 20, TailLength = 0.14f, TailRoot = 0.1f, Limbs = 1.25f })
    {
        // Sabres isn't bound to cats: Pentaceratops uses it at 0.18 for its cheek horns, so a
        // change to that feature shows on both.
        Feet = Palette.Hex("#a87f4c"),
        Muzzle = Palette.Hex("#e8d8b6"),
        Features = [new Ears(0.16f, 0.85f, 0.5f), new Sabres(0.62f, Ivory)],
    };

    /// <summary>The yeti's bare dark face and chest in a white coat.</summary>
    static readonly Mark[] YetiFace =
    [
        new(Palette.Hex("#4a4850"), new(0, 0.9f, 0.75f), new(0.3f, 1.7f, 2), Vector3.UnitZ, MinFacing: 0.55f),
    ];

    /// <summary>A white giant ape that walks on its knuckles: huge arms and shoulders, short legs, a dark face under a peaked crown.</summary>
    public static readonly Species Yeti = new("Yeti", QuadrupedPlan.Pawed, 1.75f, 1.9f,
        new Coat(Palette.Hex("#e6e4dc")) { Back = Palette.Hex("#f4f2ec"), Variation = 0.14f, Marks = YetiFace },
        QuadrupedPlan.Pawed.Shape with { HipHeight = 0.6f, Depth = 0.56f, Width = 0.52f, Belly = 0.85f, Sag = -0.04f, NeckLength = 0.06f, NeckRise = 35, NeckBase = 0.42f, NeckTop = 0.32f, HeadLength = 0.26f, HeadDip = -5, HeadDepth = 0.5f, HeadWidth = 0.46f, Muzzle = 0.78f, TailLength = 0.03f, FrontInset = 0.04f, HindInset = 0.22f, Stance = 0.75f, Limbs = 1.2f })
    {
        // The peaked crown is a TubeCrest, the feature that makes the long tube on
        // Parasaurolophus, at 0.55 instead of 1.5. It repeats the coat's Back colour, #f4f2ec, so
        // it blends into the fur.
        Feet = Palette.Hex("#3a3a3f"),
        Muzzle = Palette.Hex("#3f3f46"),
        Eyes = Palette.Hex("#b8d8f0"),
        Features = [new TubeCrest(0.55f, Palette.Hex("#f4f2ec")), new Ears(0.1f, 0.9f, 0.9f)],
    };

    /// <summary>A terror bird: a flightless hunter with a short thick neck and a huge hooked beak.</summary>
    public static readonly Species Diatryma = new("Diatryma", RunningBirdPlan.Instance, 1.45f, 1.6f,
        new Coat(Palette.Hex("#4b4030")) { Variation = 0.14f },
        RunningBirdPlan.Instance.Shape with { Depth = 0.5f, Width = 0.27f, NeckLength = 0.42f, NeckRise = 66, NeckBase = 0.11f, NeckTop = 0.085f, HeadLength = 0.3f, HeadSize = 0.1f, HipHeight = 0.7f, KneeHeight = 0.48f, AnkleHeight = 0.24f, Thigh = 0.15f, Shank = 0.05f, ToeLength = 0.16f, TailLength = 0.16f })
    {
        // Muzzle and HookedBeak hold the same colour, #d6a93e, written twice; change both or they
        // no longer match.
        Accent = Palette.Hex("#2f2a22"),
        LegCoat = Coat.Plain(Palette.Hex("#6a5a43")),
        Muzzle = Palette.Hex("#d6a93e"),
        Feet = Palette.Hex("#2a2520"),
        Features = [new HookedBeak(0.55f, Palette.Hex("#d6a93e"))],
    };

    /// <summary>
    /// Built once, when the type is initialised, so it has to stay below its species: moved above
    /// them it would still compile but hold nulls. A new species joins the era only when it is
    /// added here too.
    /// </summary>
    public static IReadOnlyList<Species> Frozen { get; } = [Mammoth, Megaloceros, WoolyRhino, Doedicurus, Wolf, Bear, Sabertooth, Yeti, Diatryma];
}
