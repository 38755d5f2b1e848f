namespace OrvelloApps.Carvale.Content.Models;

/// <summary>The savanna's other species: apes, cats, antelopes, the thick-skinned giants, a lemur and the crocodile.</summary>
public static partial class SpeciesTable
{
    static readonly Vector3 Soot = Palette.Hex("#1d1b1a");
    static readonly Vector3 Chalk = Palette.Hex("#ebe7dc");
    static readonly Vector3 Horncolour = Palette.Hex("#3a332c");
    static readonly Vector3 HornTip = Palette.Hex("#1e1a17");
    static readonly Vector3 Tooth = Palette.Hex("#eee4c8");

    /// <summary>A silverback's grey saddle, on the back behind the shoulders only.</summary>
    static readonly Mark[] Saddle = [new(Palette.Hex("#8d8a86"), new(0, 0.7f, -1), new(1, 2, 0.12f), Vector3.UnitY, MinFacing: 0.2f)];

    /// <summary>A silverback knuckle-walking: long thick arms, short legs, a grey saddle, a domed crown over a flat black face, no tail.</summary>
    public static readonly Species Gorilla = new("Gorilla", QuadrupedPlan.Pawed, 1.3f, 1.45f,
        new Coat(Palette.Hex("#242223")) { Variation = 0.1f, Marks = Saddle },
        QuadrupedPlan.Pawed.Shape with
        {
            HipHeight = 0.8f,
            Depth = 0.5f,
            Width = 0.5f,
            Belly = 0.95f,
            Limbs = 1.25f,
            Stance = 0.7f,
            NeckLength = 0.1f,
            NeckRise = 10,
            NeckBase = 0.42f,
            NeckTop = 0.4f,
            HeadLength = 0.3f,
            HeadDip = 4,
            HeadDepth = 0.5f,
            HeadWidth = 0.46f,
            Muzzle = 0.8f,
            TailLength = 0.04f,
            TailRoot = 0.02f,
        })
    {
        Feet = Palette.Hex("#2c2a2a"),
        Muzzle = Palette.Hex("#3a3433"),
        Eyes = Palette.Hex("#3a2414"),
        Features =
        [
            new Hump(0.06f, Coat.Plain(Palette.Hex("#242223"))),
            new Ears(0.1f, 0.9f, 0.9f),
            new Horn(new(0.12f, 0.7f, 0), [new(0, 0.14f, -0.08f), new(0, 0.02f, -0.14f)], 0.22f, Palette.Hex("#2b2827"), Pair: false, TipShare: 0.5f),
        ],
    };

    /// <summary>A barrel on stumps, a vast square muzzle with short tusks, pink about the eyes and belly.</summary>
    public static readonly Species Hippopotamus = new("Hippopotamus", QuadrupedPlan.Heavy, 1.5f, 3.6f,
        new Coat(Palette.Hex("#6f6166")) { Back = Palette.Hex("#5e5257"), Belly = Palette.Hex("#c79a90"), BellyBelow = -0.5f, Variation = 0.05f },
        QuadrupedPlan.Heavy.Shape with
        {
            Depth = 0.72f,
            Width = 0.62f,
            HipHeight = 0.97f,
            Sag = 0.02f,
            Belly = 1.05f,
            Limbs = 1.05f,
            NeckLength = 0.14f,
            NeckRise = 0,
            NeckBase = 0.44f,
            NeckTop = 0.4f,
            HeadLength = 0.56f,
            HeadDip = 22,
            HeadDepth = 0.36f,
            HeadWidth = 0.5f,
            Muzzle = 1.05f,
            TailLength = 0.2f,
            TailRoot = 0.06f,
        })
    {
        Feet = Palette.Hex("#4e4346"),
        Muzzle = Palette.Hex("#b98a86"),
        Features = [new Ears(0.1f, 0.7f, 0.35f), new Horn(new(0.9f, -0.6f, 0.6f), [new(0.02f, 0.13f, 0.03f)], 0.04f, Tooth, Pair: true)],
    };

    /// <summary>High shoulders sloping to low hips, a spotted sandy coat, a dark bristly mane and round ears.</summary>
    public static readonly Species Hyena = new("Hyena", QuadrupedPlan.Pawed, 0.8f, 1.35f,
        new Coat(Palette.Hex("#b39a6c")) { Patches = new Patches(Palette.Hex("#4b3b2b"), 0.11f, Cover: 0.32f, Seed: 11), Belly = Palette.Hex("#cdb990"), BellyBelow = -0.6f },
        QuadrupedPlan.Pawed.Shape with { HipHeight = 0.8f, Depth = 0.5f, Belly = 0.85f, NeckLength = 0.36f, NeckRise = 30, NeckBase = 0.44f, HeadLength = 0.34f, HeadDip = 24, HeadDepth = 0.36f, HeadWidth = 0.32f, Muzzle = 0.62f, TailLength = 0.35f, TailSwing = 10, BodySides = 10, BodySegments = 40 })
    {
        Muzzle = Palette.Hex("#2b241f"),
        TailTuft = Palette.Hex("#2b241f"),
        Features = [new Ears(0.24f, 0.85f, 0.35f, Inner: Palette.Hex("#3a2e25")), new Mane(0.06f, Coat.Plain(Palette.Hex("#3a2e25")))],
    };

    /// <summary>A low, long golden cat with black rosettes, a pale belly and a long tail held in a curve.</summary>
    public static readonly Species Leopard = new("Leopard", QuadrupedPlan.Pawed, 0.66f, 1.45f,
        new Coat(Palette.Hex("#d3a45a")) { Patches = new Patches(Palette.Hex("#2a1f16"), 0.055f, Cover: 0.3f, Seed: 3), Belly = Palette.Hex("#efe2c4"), BellyBelow = -0.45f },
        QuadrupedPlan.Pawed.Shape with { Depth = 0.44f, Belly = 0.76f, Limbs = 0.9f, NeckRise = 18, HeadLength = 0.3f, HeadDepth = 0.36f, HeadWidth = 0.36f, Muzzle = 0.6f, TailLength = 1.25f, TailSwing = 45, TailRoot = 0.07f, BodySides = 10, BodySegments = 44 })
    {
        Feet = Palette.Hex("#c79a55"),
        Muzzle = Palette.Hex("#ead9b8"),
        TailTuft = Palette.Hex("#241a12"),
        Features = [new Ears(0.18f, 0.85f, 0.45f)],
    };

    /// <summary>A small, tawny-yellow antelope with short horns that curve back then hook forward, and a white throat.</summary>
    public static readonly Species Reedbuck = new("Reedbuck", QuadrupedPlan.Hoofed, 0.86f, 1.4f,
        new Coat(Palette.Hex("#b79257")) { Belly = Chalk, BellyBelow = -0.4f, Marks = [new(Chalk, new(0, 0.6f, 0.45f), new(0.1f, 0.8f, 0.7f), new(0, -0.5f, 0.87f), MinFacing: 0.55f)] },
        QuadrupedPlan.Hoofed.Shape with { Depth = 0.44f, NeckLength = 0.45f, HeadLength = 0.32f, HeadDepth = 0.22f, Muzzle = 0.55f, Limbs = 0.85f, TailLength = 0.25f, TailRoot = 0.1f })
    {
        Muzzle = Palette.Hex("#2c231c"),
        Features =
        [
            new Ears(0.45f, 0.42f, 0.55f, Inner: Chalk),
            new Horn(new(0.05f, 0.85f, 0.3f), [new(0.03f, 0.3f, -0.2f), new(0.02f, 0.25f, -0.04f), new(0, 0.1f, 0.16f)], 0.05f, Horncolour, HornTip),
        ],
    };

    /// <summary>Heavy in front and light behind: slate with dark bands, a black mane and beard, cow-like horns and a long face.</summary>
    public static readonly Species Wildebeast = new("Wildebeast", QuadrupedPlan.Hoofed, 1.35f, 2.2f,
        new Coat(Palette.Hex("#6a655f")) { Stripes = new Stripes(Palette.Hex("#3f3b37"), 0.14f, 0.35f, Wave: 0.03f), Belly = Palette.Hex("#56514c") },
        QuadrupedPlan.Hoofed.Shape with { HipHeight = 0.86f, Depth = 0.52f, Width = 0.46f, NeckLength = 0.42f, NeckRise = 36, NeckBase = 0.55f, NeckTop = 0.26f, HeadLength = 0.46f, HeadDip = 66, HeadDepth = 0.26f, HeadWidth = 0.2f, Muzzle = 0.75f, TailLength = 0.55f, BodySegments = 34 })
    {
        Muzzle = Soot,
        TailTuft = Soot,
        Features =
        [
            new Ears(0.22f, 0.4f, 0.8f),
            new Mane(0.1f, Coat.Plain(Soot)),
            new Beard(0.25f, Coat.Plain(Soot), 0.4f),
            new Horn(new(0.04f, 0.8f, 0.55f), [new(0.3f, -0.04f, 0), new(0.1f, 0.18f, 0.05f), new(-0.08f, 0.12f, 0.02f)], 0.065f, Horncolour, HornTip),
        ],
    };

    /// <summary>A grey tank with the head hung low, two horns on the nose, small tubular ears and folds of skin.</summary>
    public static readonly Species Rhino = new("Rhino", QuadrupedPlan.Heavy, 1.65f, 3.4f,
        new Coat(Palette.Hex("#8c8781")) { Stripes = new Stripes(Palette.Hex("#7b766f"), 0.55f, 0.08f), Variation = 0.06f },
        QuadrupedPlan.Heavy.Shape with { Depth = 0.6f, Width = 0.52f, HipHeight = 0.95f, NeckLength = 0.2f, NeckRise = 5, HeadLength = 0.55f, HeadDip = 42, HeadDepth = 0.3f, HeadWidth = 0.3f, Muzzle = 0.85f, Limbs = 0.95f, TailLength = 0.3f })
    {
        Feet = Palette.Hex("#6d6964"),
        TailTuft = Palette.Hex("#3d3a37"),
        Features =
        [
            new Ears(0.2f, 0.45f, 0.25f),
            new Horn(new(0.82f, 0.85f, 0), [new(0, 0.28f, 0.05f), new(0, 0.25f, -0.03f), new(0, 0.16f, -0.09f)], 0.11f, Palette.Hex("#6c6259"), Palette.Hex("#4a433d"), Pair: false),
            new Horn(new(0.6f, 1.0f, 0), [new(0, 0.15f, 0), new(0, 0.1f, -0.03f)], 0.075f, Palette.Hex("#6c6259"), Pair: false),
        ],
    };

    /// <summary>The lion without his mane: slimmer, smooth tawny all over, a paler face and the dark tail tuft.</summary>
    public static readonly Species Lioness = new("Lioness", QuadrupedPlan.Pawed, 1.0f, 1.75f,
        new Coat(Palette.Hex("#c79b62")) { Back = Palette.Hex("#b88a52"), Belly = Palette.Hex("#e8d5ae"), BellyBelow = -0.4f },
        QuadrupedPlan.Pawed.Shape with { HeadLength = 0.3f, HeadDepth = 0.38f, Depth = 0.46f, Belly = 0.74f, Muzzle = 0.72f, NeckRise = 26, NeckLength = 0.34f, TailLength = 0.85f })
    {
        Feet = Palette.Hex("#c39154"),
        Muzzle = Palette.Hex("#eadbbf"),
        TailTuft = Palette.Hex("#3b2616"),
        Features = [new Ears(0.2f, 0.8f, 0.4f)],
    };

    /// <summary>A small grey primate with a fox's face, a black mask, amber eyes and a long ringed tail held up in a curl.</summary>
    public static readonly Species Lemur = new("Lemur", QuadrupedPlan.Pawed, 0.2f, 0.42f,
        new Coat(Palette.Hex("#9a938d")) { Back = Palette.Hex("#8a7e76"), Belly = Chalk, BellyBelow = -0.3f },
        QuadrupedPlan.Pawed.Shape with { HipHeight = 1.12f, Depth = 0.48f, Limbs = 0.9f, NeckLength = 0.28f, NeckRise = 30, HeadLength = 0.42f, HeadDip = 22, HeadDepth = 0.3f, HeadWidth = 0.3f, Muzzle = 0.45f, TailLength = 0.1f, TailRoot = 0.04f })
    {
        Muzzle = Soot,
        Eyes = Palette.Hex("#d9901f"),
        Feet = Palette.Hex("#3a3532"),
        Features =
        [
            new Ears(0.3f, 0.55f, 0.55f, Inner: Chalk),
            new TailPlume([new(0.15f, 0.7f), new(0.6f, 0.6f), new(0.7f, 0.1f), new(0.3f, -0.3f)], [0.12f, 0.15f, 0.15f, 0.14f, 0.1f],
                new Coat(Chalk) { Stripes = new Stripes(Soot, 0.06f, 0.5f), Variation = 0.02f }, Segments: 30),
        ],
    };

    /// <summary>A bristly grey pig with a broad flat head, warts, long tusks curling up, a mane and a tail held straight up.</summary>
    public static readonly Species Warthog = new("Warthog", QuadrupedPlan.Hoofed, 0.72f, 1.3f,
        new Coat(Palette.Hex("#6e6157")) { Back = Palette.Hex("#5f544b"), Variation = 0.08f },
        QuadrupedPlan.Hoofed.Shape with { Depth = 0.58f, Width = 0.5f, HipHeight = 0.95f, NeckLength = 0.16f, NeckRise = 15, NeckBase = 0.5f, NeckTop = 0.42f, NeckWidth = 0.8f, HeadLength = 0.5f, HeadDip = 52, HeadDepth = 0.28f, HeadWidth = 0.3f, Muzzle = 0.62f, Limbs = 1.2f, TailLength = 0.45f, TailSwing = 170, TailRoot = 0.04f })
    {
        Muzzle = Palette.Hex("#4e443d"),
        TailTuft = Soot,
        Features =
        [
            new Ears(0.2f, 0.5f, 0.6f),
            new Mane(0.14f, Coat.Plain(Palette.Hex("#3e342d"))),
            new Horn(new(0.88f, -0.45f, 0.6f), [new(0.14f, 0.06f, 0.02f), new(0.08f, 0.16f, -0.03f), new(-0.03f, 0.12f, -0.1f)], 0.045f, Tooth),
            new Horn(new(0.58f, 0.2f, 0.92f), [new(0.08f, 0.03f, 0.02f)], 0.045f, Palette.Hex("#5f544b")),
        ],
    };

    /// <summary>A black bull on thick legs, with a boss of horn across the brow that sweeps down and curls up, and drooping ears.</summary>
    public static readonly Species Buffalo = new("Buffalo", QuadrupedPlan.Heavy, 1.55f, 2.9f,
        new Coat(Palette.Hex("#2d2826")) { Back = Palette.Hex("#3a3431"), Variation = 0.07f },
        QuadrupedPlan.Heavy.Shape with { Depth = 0.55f, Width = 0.46f, HipHeight = 0.94f, NeckLength = 0.3f, NeckRise = 14, HeadLength = 0.38f, HeadDip = 55, HeadDepth = 0.32f, HeadWidth = 0.28f, Muzzle = 0.8f, Limbs = 0.8f, TailLength = 0.55f, TailSwing = 8 })
    {
        Muzzle = Palette.Hex("#1d1a19"),
        TailTuft = Soot,
        Features =
        [
            new Ears(0.28f, 0.55f, 1.0f),
            new Horn(new(0.08f, 0.9f, 0.2f), [new(0.32f, 0.08f, -0.06f), new(0.36f, -0.3f, 0.02f), new(0.12f, 0.06f, 0.12f), new(-0.06f, 0.18f, 0.06f)], 0.13f, Palette.Hex("#4a4239"), HornTip, Flat: 0.55f),
        ],
    };

    /// <summary>Low and long on splayed legs: a long flat snout, a heavy tail, dark olive scutes in bands and a pale belly.</summary>
    public static readonly Species Crocodile = new("Crocodile", QuadrupedPlan.Pawed, 0.42f, 2.6f,
        new Coat(Palette.Hex("#56603a")) { Back = Palette.Hex("#3e4629"), BackAbove = 0.5f, Stripes = new Stripes(Palette.Hex("#2f3720"), 0.24f, 0.3f), Belly = Palette.Hex("#cdc392"), BellyBelow = -0.35f },
        QuadrupedPlan.Pawed.Shape with
        {
            Depth = 0.62f,
            Width = 0.7f,
            HipHeight = 1.02f,
            Sag = -0.02f,
            Belly = 0.95f,
            Limbs = 1.6f,
            Stance = 0.9f,
            Splay = 0.22f,
            NeckLength = 0.5f,
            NeckRise = -4,
            NeckBase = 0.42f,
            NeckTop = 0.34f,
            NeckWidth = 1.3f,
            HeadLength = 1.45f,
            HeadDip = 6,
            HeadDepth = 0.12f,
            HeadWidth = 0.2f,
            Muzzle = 0.72f,
            TailLength = 4.2f,
            TailSwing = 86,
            TailRoot = 0.3f,
            BodySegments = 40,
        })
    {
        Feet = Palette.Hex("#3a4228"),
        Eyes = Palette.Hex("#c9a227"),
        Muzzle = Palette.Hex("#4b5433"),
        Features = [new Crest(0.08f, Coat.Plain(Palette.Hex("#2f3720")), OverTail: true)],
    };

    static IReadOnlyList<Species> SavannaMore => [Gorilla, Hippopotamus, Hyena, Leopard, Reedbuck, Wildebeast, Rhino, Lioness, Lemur, Warthog, Buffalo, Crocodile];
}
