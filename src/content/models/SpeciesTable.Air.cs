namespace OrvelloApps.Carvale.Content.Models;

/// <summary>The creatures of the air: the swooping flyers of each area.</summary>
public static partial class SpeciesTable
{
    /// <summary>The jungle's flying reptile: a long toothless beak, a swept crest, bare leathery wings and a thin tail.</summary>
    public static readonly Species Pterodactyl = new("Pterodactyl", WingedPlan.Instance, 0.3f, 1.6f,
        new Coat(Palette.Hex("#6e5f4e")) { Belly = Palette.Hex("#a89478"), Back = Palette.Hex("#4f4337"), Variation = 0.08f },
        WingedPlan.Instance.Shape with { Span = 4.2f, RootChord = 0.5f, WristChord = 0.28f, Sweep = 0.3f, Girth = 0.09f, NeckLength = 0.2f, HeadLength = 0.34f, HeadSize = 0.05f, Crest = 0.28f, TailLength = 0.12f, Feathered = false, Membrane = Palette.Hex("#9a6a4a") })
    {
        Muzzle = Palette.Hex("#c9b08a"),
        Accent = Palette.Hex("#b8452e"),
    };

    /// <summary>The savanna's eagle: dark brown, white head and tail, yellow hooked bill.</summary>
    public static readonly Species Eagle = new("Eagle", WingedPlan.Instance, 0.3f, 0.95f,
        new Coat(Palette.Hex("#4a3322")) { Belly = Palette.Hex("#3a281b"), Variation = 0.1f },
        WingedPlan.Instance.Shape with { Span = 2.3f, HeadLength = 0.2f, HeadSize = 0.075f, TailLength = 0.3f })
    {
        Muzzle = Palette.Hex("#e2b233"),
        Accent = Palette.Hex("#efece2"),
    };

    /// <summary>The snow's giant vulture: near-black, a pale ruff and bald reddish head, the widest wings of all.</summary>
    public static readonly Species Teratorn = new("Teratorn", WingedPlan.Instance, 0.4f, 1.4f,
        new Coat(Palette.Hex("#24211f")) { Back = Palette.Hex("#1a1817"), Variation = 0.08f },
        WingedPlan.Instance.Shape with { Span = 3.9f, RootChord = 0.5f, WristChord = 0.36f, Girth = 0.16f, HeadLength = 0.2f, HeadSize = 0.065f, TailLength = 0.22f, Membrane = Palette.Hex("#3b3633") })
    {
        Muzzle = Palette.Hex("#d8cfb8"),
        Accent = Palette.Hex("#b5715c"),
    };

    /// <summary>The forest's golden eagle: golden-brown nape over a brown body.</summary>
    public static readonly Species GoldenEagle = new("GoldenEagle", WingedPlan.Instance, 0.3f, 0.9f,
        new Coat(Palette.Hex("#5a3a22")) { Back = Palette.Hex("#6b4626"), Variation = 0.1f },
        WingedPlan.Instance.Shape with { Span = 2.2f, HeadLength = 0.2f, HeadSize = 0.075f, TailLength = 0.28f })
    {
        Muzzle = Palette.Hex("#d8a93a"),
        Accent = Palette.Hex("#b9853d"),
    };

    /// <summary>The jungle's giant insect: a long metallic blue-green abdomen, a bronze thorax and four glassy wings.</summary>
    public static readonly Species GiantInsect = new("GiantInsect", InsectPlan.Instance, 0.12f, 0.7f,
        new Coat(Palette.Hex("#2f6f73")) { Stripes = new Stripes(Palette.Hex("#1d3f44"), 0.06f, 0.3f), Variation = 0.1f },
        InsectPlan.Instance.Shape with { Wing = 0.75f, WingDepth = 0.13f, Abdomen = 0.045f })
    {
        Accent = Palette.Hex("#7a5a2a"),
        Eyes = Palette.Hex("#2a3b1c"),
        Feet = Palette.Hex("#2a2420"),
    };

    /// <summary>The savanna's giant bee: a furry banded abdomen of gold and black, amber thorax, one pair of wings.</summary>
    public static readonly Species GiantBee = new("GiantBee", InsectPlan.Instance, 0.15f, 0.42f,
        new Coat(Palette.Hex("#d9a21f")) { Stripes = new Stripes(Palette.Hex("#221a12"), 0.055f, 0.45f), Variation = 0.08f },
        InsectPlan.Instance.Shape with { Head = 0.12f, Thorax = 0.17f, Abdomen = 0.2f, ThoraxLength = 0.3f, Wing = 0.6f, WingDepth = 0.22f, FourWings = false, Legs = 0.3f })
    {
        Accent = Palette.Hex("#8a5a1a"),
        Feet = Palette.Hex("#1e1812"),
    };

    /// <summary>The forest's mallard: green head, white collar, grey body, chestnut breast, yellow bill.</summary>
    public static readonly Species Mallard = new("Mallard", WingedPlan.Instance, 0.15f, 0.55f,
        new Coat(Palette.Hex("#8d8a82")) { Back = Palette.Hex("#6b5a44"), Belly = Palette.Hex("#b9b4a8"), Variation = 0.06f },
        WingedPlan.Instance.Shape with { Span = 1.6f, RootChord = 0.32f, WristChord = 0.24f, Girth = 0.17f, NeckLength = 0.16f, HeadLength = 0.22f, HeadSize = 0.1f, TailLength = 0.12f })
    {
        Muzzle = Palette.Hex("#d8b43a"),
        Accent = Palette.Hex("#1f5a35"),
        Feet = Palette.Hex("#d88a2a"),
    };

    static readonly Vector3 FlamingoPink = Palette.Hex("#e88a8f");

    /// <summary>The flamingo on its feet: pink, stilt legs, an S of a neck and a bent black-tipped bill.</summary>
    public static readonly Species Flamingo = new("Flamingo", RunningBirdPlan.Instance, 0.95f, 0.75f,
        new Coat(FlamingoPink) { Belly = Palette.Hex("#f2b3ae"), Variation = 0.06f },
        RunningBirdPlan.Instance.Shape with { Depth = 0.26f, Width = 0.13f, NeckLength = 0.62f, NeckRise = 70, NeckBase = 0.035f, NeckTop = 0.022f, HeadLength = 0.14f, HeadSize = 0.04f, HipHeight = 0.82f, KneeHeight = 0.48f, KneeForward = -0.02f, AnkleHeight = 0.22f, Thigh = 0.03f, Shank = 0.016f, ToeLength = 0.09f, TailLength = 0.12f })
    {
        Accent = Palette.Hex("#1c1a19"),
        LegCoat = Coat.Plain(Palette.Hex("#d9707a")),
        Muzzle = Palette.Hex("#2a2424"),
    };

    /// <summary>The flamingo in the air: neck stretched out ahead, pink wings edged black.</summary>
    public static readonly Species FlamingoFlying = new("FlamingoFlying", WingedPlan.Instance, 0.2f, 1.3f,
        new Coat(FlamingoPink) { Belly = Palette.Hex("#f2b3ae"), Variation = 0.06f },
        WingedPlan.Instance.Shape with { Span = 1.2f, RootChord = 0.22f, WristChord = 0.16f, Girth = 0.08f, NeckLength = 0.34f, HeadLength = 0.1f, HeadSize = 0.035f, TailLength = 0.4f, Membrane = Palette.Hex("#d9606a") })
    {
        Muzzle = Palette.Hex("#2a2424"),
        Accent = FlamingoPink,
    };

    /// <summary>Creatures of the air, the water and the underground, which have body plans of their own.</summary>
    public static IReadOnlyList<Species> Others => others ??= [Pterodactyl, Eagle, Teratorn, GoldenEagle, GiantInsect, GiantBee, Mallard, Flamingo, FlamingoFlying, ArmouredFish, Piranha, Plesiosaur, WaterSnake, Python, Meerkat, Monkey, GiantWorm, Octopus];

    static IReadOnlyList<Species>? others;
}
