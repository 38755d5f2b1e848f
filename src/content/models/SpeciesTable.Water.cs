namespace OrvelloApps.Carvale.Content.Models;

/// <summary>The creatures of the water and the serpents, and the small animals of the mounds and branches.</summary>
public static partial class SpeciesTable
{
    /// <summary>The armoured fish: a blunt head in blue-grey bony plates and a jaw of blades, a dark olive body.</summary>
    public static readonly Species ArmouredFish = new("ArmouredFish", SwimmerPlan.Instance, 0.9f, 3.6f,
        new Coat(Palette.Hex("#4b5440")) { Belly = Palette.Hex("#b9b39a"), Back = Palette.Hex("#343b2e"), Variation = 0.07f },
        SwimmerPlan.Instance.Shape with { Depth = 0.26f, Width = 0.1f, HeadLength = 0.24f, TailFin = 0.16f, Dorsal = 0.07f, Armour = Palette.Hex("#5f6f78") })
    {
        Muzzle = Palette.Hex("#d8d2bd"),
        Accent = Palette.Hex("#3f4636"),
    };

    /// <summary>The piranha: deep silver-grey body, red throat and belly, an undershot jaw.</summary>
    public static readonly Species Piranha = new("Piranha", SwimmerPlan.Instance, 0.2f, 0.5f,
        new Coat(Palette.Hex("#7d8580")) { Belly = Palette.Hex("#c2402c"), BellyBelow = -0.2f, Back = Palette.Hex("#4d5552"), Variation = 0.08f },
        SwimmerPlan.Instance.Shape with { Depth = 0.42f, Width = 0.09f, HeadLength = 0.24f, TailFin = 0.2f, Dorsal = 0.12f })
    {
        Muzzle = Palette.Hex("#b8392a"),
        Accent = Palette.Hex("#3e4442"),
    };

    /// <summary>The swimming reptile: a broad grey-green barrel, four long paddles and a long neck to a small head.</summary>
    public static readonly Species Plesiosaur = new("Plesiosaur", SwimmerPlan.Instance, 1.2f, 7,
        new Coat(Palette.Hex("#55675e")) { Belly = Palette.Hex("#c6c2a6"), Back = Palette.Hex("#3e4d46"), Variation = 0.06f },
        SwimmerPlan.Instance.Shape with { Depth = 0.16f, Width = 0.1f, HeadLength = 0.06f, Neck = 0.38f, Paddle = 0.2f })
    {
        Muzzle = Palette.Hex("#cfc7a8"),
    };

    /// <summary>The water snake: olive with black blotches, a yellowish chin.</summary>
    public static readonly Species WaterSnake = new("WaterSnake", SerpentPlan.Instance, 0.18f, 4.5f,
        new Coat(Palette.Hex("#5c6a32")) { Patches = new Patches(Palette.Hex("#1f2415"), 0.18f, Cover: 0.35f), Belly = Palette.Hex("#c9b95c"), Variation = 0.06f },
        SerpentPlan.Instance.Shape with { Girth = 0.028f })
    {
        Muzzle = Palette.Hex("#c9b95c"),
    };

    /// <summary>The python: tan under a net of dark brown saddles, pale belly.</summary>
    public static readonly Species Python = new("Python", SerpentPlan.Instance, 0.25f, 5.5f,
        new Coat(Palette.Hex("#b48f55")) { Patches = new Patches(Palette.Hex("#4a3220"), 0.22f, Line: 0.05f), Belly = Palette.Hex("#e0d2a8"), Variation = 0.05f },
        SerpentPlan.Instance.Shape with { Girth = 0.03f })
    {
        Muzzle = Palette.Hex("#d8c79c"),
    };

    /// <summary>The meerkat: sandy grey, dark bands across the back, dark eye patches and ears, a thin dark-tipped tail.</summary>
    public static readonly Species Meerkat = new("Meerkat", QuadrupedPlan.Pawed, 0.14f, 0.32f,
        new Coat(Palette.Hex("#b59a73")) { Stripes = new Stripes(Palette.Hex("#7d6446"), 0.035f, 0.3f), Belly = Palette.Hex("#d8c4a0"), BellyBelow = -0.3f },
        QuadrupedPlan.Pawed.Shape with { HipHeight = 1.05f, Depth = 0.5f, Limbs = 0.75f, NeckLength = 0.3f, NeckRise = 35, HeadLength = 0.4f, HeadDip = 20, HeadDepth = 0.3f, HeadWidth = 0.3f, Muzzle = 0.55f, TailLength = 0.8f, TailRoot = 0.05f })
    {
        Muzzle = Palette.Hex("#2a211a"),
        Feet = Palette.Hex("#3a2e22"),
        Features = [new Ears(0.12f, 0.8f, 0.5f, Inner: Palette.Hex("#2a211a"))],
    };

    /// <summary>The monkey: brown with a pale face and belly, long limbs and a long tail.</summary>
    public static readonly Species Monkey = new("Monkey", QuadrupedPlan.Pawed, 0.32f, 0.6f,
        new Coat(Palette.Hex("#6b4a2c")) { Back = Palette.Hex("#5a3c22"), Belly = Palette.Hex("#c9ad86"), BellyBelow = -0.3f },
        QuadrupedPlan.Pawed.Shape with { HipHeight = 1.1f, Depth = 0.45f, Limbs = 1.1f, NeckLength = 0.22f, NeckRise = 30, HeadLength = 0.36f, HeadDip = 15, HeadDepth = 0.34f, HeadWidth = 0.34f, Muzzle = 0.3f, TailLength = 1.1f, TailRoot = 0.04f })
    {
        Muzzle = Palette.Hex("#d8bc98"),
        Feet = Palette.Hex("#2e241c"),
        Features = [new Ears(0.18f, 0.6f, 0.7f, Inner: Palette.Hex("#d8bc98"))],
    };

    /// <summary>The giant worm: a thick ringed body of pinkish grey, a blunt head with a round maw.</summary>
    public static readonly Species GiantWorm = new("GiantWorm", SerpentPlan.Instance, 1.4f, 13,
        new Coat(Palette.Hex("#a47f74")) { Stripes = new Stripes(Palette.Hex("#7c5a52"), 0.55f, 0.35f), Belly = Palette.Hex("#c9a595"), Variation = 0.05f },
        SerpentPlan.Instance.Shape with { Girth = 0.055f, HeadLength = 0.06f, HeadWidth = 0.05f })
    {
        Muzzle = Palette.Hex("#5a1f1c"),
        Eyes = Palette.Hex("#2a1412"),
    };

    /// <summary>The giant octopus: rust-red mantle and arms, paler undersides, gold eyes.</summary>
    public static readonly Species Octopus = new("Octopus", OctopusPlan.Instance, 2.2f, 10,
        new Coat(Palette.Hex("#9a3b2a")) { Patches = new Patches(Palette.Hex("#7a2a1e"), 0.5f, Cover: 0.4f), Variation = 0.06f },
        new SerpentShape())
    {
        Accent = Palette.Hex("#d88a6a"),
        Eyes = Palette.Hex("#d9a21f"),
    };
}
