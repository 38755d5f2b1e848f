namespace OrvelloApps.Carvale.Content.Models;

/// <summary>The record specimens of the northern forest: deer and cattle with their antlers and horns, hunters, small game, and the one that walks upright.</summary>
public static partial class SpeciesTable
{
    static readonly Vector3 Cream = Palette.Hex("#e3d6bb");
    static readonly Vector3 Bark = Palette.Hex("#2a201a");
    static readonly Vector3 Antler = Palette.Hex("#b8a07a");
    static readonly Vector3 AntlerTip = Palette.Hex("#efe4cc");

    /// <summary>A giant ape standing upright, shaggy and brown all over, with a dark face, long arms and broad feet.</summary>
    public static readonly Species Bigfoot = new("Bigfoot", HumanPlan.Instance, 2.3f * HumanShape.ShoulderShare, 0.6f,
        Coat.Plain(Palette.Hex("#5b4030")),
        new HumanShape(new Outfit(Palette.Hex("#3a2c25"), Palette.Hex("#4a3324"), Palette.Hex("#5b4030"), Palette.Hex("#54392a"), Palette.Hex("#2e2420"), Palette.Hex("#5b4030"), null, null)) { Build = 1.35f, HipHeight = 0.5f, KneeHeight = 0.27f, Shag = 0.05f, Detail = 0.9f });

    /// <summary>A brown bear: a hump over the shoulders, thick legs, a dished face with small round ears, and a stub of a tail.</summary>
    public static readonly Species Bear0 = new("Bear 0", QuadrupedPlan.Pawed, 1.0f, 1.9f,
        new Coat(Palette.Hex("#5d3f27")) { Back = Palette.Hex("#6c4a2f"), Variation = 0.1f },
        QuadrupedPlan.Pawed.Shape with { Depth = 0.56f, Width = 0.5f, Belly = 1.0f, Limbs = 1.6f, Stance = 0.62f, NeckLength = 0.3f, NeckRise = 10, NeckBase = 0.5f, NeckTop = 0.4f, HeadLength = 0.36f, HeadDip = 20, HeadDepth = 0.38f, HeadWidth = 0.36f, Muzzle = 0.52f, TailLength = 0.06f, TailRoot = 0.05f })
    {
        Feet = Palette.Hex("#3b2a1d"),
        Muzzle = Palette.Hex("#8a6a4c"),
        Features = [new Hump(0.1f), new Ears(0.14f, 0.95f, 0.4f)],
    };

    /// <summary>A grey wolf: long legs, a dark saddle and a pale belly, a long muzzle, pointed ears and a bushy tail.</summary>
    public static readonly Species Wolf0 = new("Wolf 0", QuadrupedPlan.Pawed, 0.8f, 1.25f,
        new Coat(Palette.Hex("#8d8882")) { Back = Palette.Hex("#5a5550"), BackAbove = 0.5f, Belly = Cream, BellyBelow = -0.4f },
        QuadrupedPlan.Pawed.Shape with { Depth = 0.46f, Belly = 0.74f, Limbs = 0.82f, NeckRise = 28, NeckBase = 0.5f, HeadLength = 0.4f, HeadDip = 20, HeadDepth = 0.28f, HeadWidth = 0.27f, Muzzle = 0.48f, TailLength = 0.62f, TailRoot = 0.1f, TailSwing = 25 })
    {
        Feet = Palette.Hex("#6d6863"),
        Muzzle = Palette.Hex("#d8d0c2"),
        TailTuft = Palette.Hex("#34312e"),
        Eyes = Palette.Hex("#b58a2a"),
        Features = [new Ears(0.3f, 0.5f, 0.25f, Inner: Cream)],
    };

    /// <summary>A white head and a black band through each eye, painted by where the faces lie in front of the shoulders.</summary>
    static readonly Mark[] BadgerFace =
    [
        new(Palette.Hex("#f0ede6"), new(0, 0.1f, 0.2f), new(0.2f, 0.5f, 1), Vector3.UnitY, MinFacing: -0.6f),
        new(Palette.Hex("#1e1b19"), new(0.018f, 0.1f, 0.2f), new(0.05f, 0.5f, 1), Vector3.UnitY, MinFacing: -0.3f),
    ];

    /// <summary>Low and wide on short black legs: a grizzled grey back and a white face with a black stripe through each eye.</summary>
    public static readonly Species Badger = new("Badger", QuadrupedPlan.Pawed, 0.3f, 0.75f,
        new Coat(Palette.Hex("#9c968e")) { Back = Palette.Hex("#7f7a73"), Variation = 0.12f, Marks = BadgerFace },
        QuadrupedPlan.Pawed.Shape with { Depth = 0.62f, Width = 0.62f, Belly = 0.95f, Limbs = 1.4f, Stance = 0.75f, NeckLength = 0.18f, NeckRise = 8, NeckBase = 0.42f, NeckTop = 0.36f, HeadLength = 0.55f, HeadDip = 18, HeadDepth = 0.28f, HeadWidth = 0.3f, Muzzle = 0.42f, TailLength = 0.35f, TailRoot = 0.12f, TailSwing = 45 })
    {
        LegCoat = Coat.Plain(Palette.Hex("#221e1c")),
        Feet = Palette.Hex("#1a1716"),
        Muzzle = Palette.Hex("#1a1716"),
        Features = [new Ears(0.1f, 0.9f, 0.5f, Inner: Palette.Hex("#f0ede6"))],
    };

    /// <summary>Massive shoulders under a shaggy dark cape and beard, narrow hindquarters, the head low, short horns.</summary>
    public static readonly Species Bison = new("Bison", QuadrupedPlan.Heavy, 1.85f, 3.0f,
        new Coat(Palette.Hex("#5a4130")) { Back = Palette.Hex("#4d3727"), Variation = 0.08f },
        QuadrupedPlan.Heavy.Shape with { HipHeight = 0.76f, Depth = 0.58f, Width = 0.44f, NeckLength = 0.22f, NeckRise = -10, HeadLength = 0.34f, HeadDip = 72, HeadDepth = 0.36f, HeadWidth = 0.32f, Muzzle = 0.72f, Limbs = 0.85f, TailLength = 0.35f, TailSwing = 6 })
    {
        Muzzle = Bark,
        TailTuft = Bark,
        Features =
        [
            new Ears(0.16f, 0.5f, 0.9f),
            new Hump(0.1f, Coat.Plain(Palette.Hex("#3e2a1d"), 0.12f)),
            new Ruff(1.5f, Palette.Hex("#3e2a1d"), Palette.Hex("#2e1f16")),
            new Beard(0.22f, Coat.Plain(Palette.Hex("#2e1f16")), 0.55f),
            new Horn(new(0.08f, 0.7f, 0.72f), [new(0.14f, 0, 0), new(0.02f, 0.14f, 0.03f)], 0.055f, Bark),
        ],
    };

    /// <summary>A red fox: slim on black stockings, a white chest and chin, big pointed black-backed ears, a brush tipped white.</summary>
    public static readonly Species Fox = new("Fox", QuadrupedPlan.Pawed, 0.38f, 0.7f,
        new Coat(Palette.Hex("#c9652b")) { Back = Palette.Hex("#b8571f"), Belly = Cream, BellyBelow = -0.35f },
        QuadrupedPlan.Pawed.Shape with { Depth = 0.56f, Belly = 0.8f, Limbs = 0.8f, NeckRise = 30, HeadLength = 0.42f, HeadDip = 22, HeadDepth = 0.26f, HeadWidth = 0.28f, Muzzle = 0.4f, TailLength = 1.0f, TailRoot = 0.2f, TailSwing = 60 })
    {
        LegCoat = Coat.Plain(Palette.Hex("#2e2320")),
        Feet = Palette.Hex("#1e1816"),
        Muzzle = Cream,
        TailTuft = Palette.Hex("#f1ece2"),
        Features = [new Ears(0.42f, 0.55f, 0.25f, Inner: Palette.Hex("#2e2320"))],
    };

    /// <summary>Tall, dark and humped, on long pale legs, with a heavy overhanging nose, a bell under the throat and palmate antlers.</summary>
    public static readonly Species Moose = new("Moose", QuadrupedPlan.Hoofed, 1.9f, 2.8f,
        new Coat(Palette.Hex("#3f3026")) { Back = Palette.Hex("#33261e"), Variation = 0.07f },
        QuadrupedPlan.Hoofed.Shape with { HipHeight = 0.88f, Depth = 0.47f, Width = 0.44f, NeckLength = 0.34f, NeckRise = 28, NeckBase = 0.55f, NeckTop = 0.28f, HeadLength = 0.48f, HeadDip = 58, HeadDepth = 0.27f, HeadWidth = 0.2f, Muzzle = 0.95f, Limbs = 1.05f, TailLength = 0.1f })
    {
        LegCoat = Coat.Plain(Palette.Hex("#9b8c7a")),
        Muzzle = Palette.Hex("#2a201a"),
        Features =
        [
            new Ears(0.28f, 0.45f, 0.8f),
            new Hump(0.05f),
            new Beard(0.16f, Coat.Plain(Palette.Hex("#2a201a")), 0.45f),
            new Antlers(new(0.05f, 0.85f, 0.5f), [new(0.25f, 0.06f, -0.02f), new(0.3f, 0.16f, 0), new(0.14f, 0.1f, 0.06f)],
                [new(3, [new(0.04f, 0.14f, 0.04f)], 0.35f), new(2, [new(0, 0.16f, 0.08f)], 0.35f), new(2, [new(0.08f, 0.14f, -0.06f)], 0.35f), new(1, [new(0, 0.1f, 0.14f)], 0.4f)],
                0.13f, Antler, AntlerTip, Flat: 0.3f, TipShare: 0.85f),
        ],
    };

    /// <summary>A red squirrel: a round head with tufted ears and big eyes, a cream belly, and a great bushy tail curled over its back.</summary>
    public static readonly Species Squirrel = new("Squirrel", QuadrupedPlan.Pawed, 0.11f, 0.22f,
        new Coat(Palette.Hex("#b25a2a")) { Belly = Cream, BellyBelow = -0.3f },
        QuadrupedPlan.Pawed.Shape with { HipHeight = 1.2f, Depth = 0.55f, Belly = 0.9f, Limbs = 0.9f, NeckLength = 0.2f, NeckRise = 30, HeadLength = 0.5f, HeadDip = 14, HeadDepth = 0.36f, HeadWidth = 0.34f, Muzzle = 0.55f, TailLength = 0.05f, TailRoot = 0.04f })
    {
        Feet = Palette.Hex("#6b3a1e"),
        Features =
        [
            new Ears(0.36f, 0.42f, 0.3f),
            new TailPlume([new(0.5f, 0.3f), new(0.8f, 0.1f), new(0.5f, -0.3f), new(0.1f, -0.35f)], [0.1f, 0.3f, 0.42f, 0.4f, 0.25f],
                new Coat(Palette.Hex("#a9532a")) { Variation = 0.12f }),
        ],
    };

    /// <summary>A red deer stag: russet with a thick dark neck, a pale rump, and tall branching antlers.</summary>
    public static readonly Species Stag = new("Stag", QuadrupedPlan.Hoofed, 1.25f, 2.0f,
        new Coat(Palette.Hex("#8e5a36")) { Back = Palette.Hex("#7b4c2d"), Belly = Palette.Hex("#d6c3a2"), BellyBelow = -0.6f, Marks = [new(Palette.Hex("#e2d2b0"), new(0, 0.55f, -1), new(0.16f, 1.1f, -0.55f), -Vector3.UnitZ, MinFacing: 0.35f)] },
        QuadrupedPlan.Hoofed.Shape with { Depth = 0.44f, NeckLength = 0.5f, NeckRise = 52, NeckBase = 0.56f, NeckTop = 0.24f, HeadLength = 0.36f, HeadDepth = 0.22f, HeadWidth = 0.17f, Muzzle = 0.55f, Limbs = 0.9f, TailLength = 0.12f })
    {
        Muzzle = Palette.Hex("#2a211b"),
        Features =
        [
            new Ears(0.34f, 0.42f, 0.6f),
            new Mane(0.06f, Coat.Plain(Palette.Hex("#5c3b25"))),
            new Antlers(new(0.05f, 0.85f, 0.4f), [new(0.12f, 0.4f, -0.12f), new(0.14f, 0.4f, -0.1f), new(0.06f, 0.36f, 0), new(0, 0.22f, 0.06f)],
                [new(1, [new(0.02f, 0.06f, 0.3f)], 0.6f), new(2, [new(0, 0.1f, 0.26f)], 0.5f), new(3, [new(0.12f, 0.2f, -0.1f)], 0.45f), new(3, [new(-0.06f, 0.22f, 0.05f)], 0.45f)],
                0.055f, Antler, AntlerTip),
        ],
    };

    /// <summary>A dark bristly boar: deep wedge of a body, a ridge of bristles, a long pointed head with a pale snout disc and small tusks.</summary>
    public static readonly Species WildBoar0 = new("WildBoar 0", QuadrupedPlan.Hoofed, 0.85f, 1.5f,
        new Coat(Palette.Hex("#463a31")) { Back = Palette.Hex("#352c25"), Variation = 0.1f },
        QuadrupedPlan.Hoofed.Shape with { Depth = 0.64f, Width = 0.42f, HipHeight = 0.9f, NeckLength = 0.16f, NeckRise = 5, NeckBase = 0.55f, NeckTop = 0.45f, NeckWidth = 0.75f, HeadLength = 0.56f, HeadDip = 40, HeadDepth = 0.27f, HeadWidth = 0.22f, Muzzle = 0.48f, Limbs = 1.15f, TailLength = 0.3f, TailSwing = 15, TailRoot = 0.04f })
    {
        Muzzle = Palette.Hex("#8a7469"),
        TailTuft = Bark,
        Features =
        [
            new Ears(0.2f, 0.55f, 0.35f),
            new Crest(0.1f, Coat.Plain(Palette.Hex("#261f1a"), 0.1f)),
            new Horn(new(0.9f, -0.45f, 0.55f), [new(0.06f, 0.1f, 0)], 0.03f, Tooth),
        ],
    };

    static IReadOnlyList<Species> Records => [Bigfoot, Bear0, Wolf0, Badger, Bison, Fox, Moose, Squirrel, Stag, WildBoar0];
}
