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

    /// <summary>Creatures of the air, the water and the underground, which have body plans of their own.</summary>
    public static IReadOnlyList<Species> Others => others ??= [Pterodactyl, Eagle, Teratorn, GoldenEagle, ArmouredFish, Piranha, Plesiosaur, WaterSnake, Python];

    static IReadOnlyList<Species>? others;
}
