/*
 * Declares the prehistoric part of SpeciesTable as data for the body plans to build from. Hide
 * makes the usual three-colour coat, while Horned and Armoured make the shapes that related
 * plant-eaters share; a species may adjust a copy of either by a with expression, then adds its
 * colours and Features. Features cross plans, as Sail does between Spinosaurus and Dimetrodon.
 * Initialisers run from top to bottom, so the shared colours come first and the Prehistoric list
 * last, while the helper methods may stand anywhere.
 */
namespace OrvelloApps.Carvale.Content.Models;

/// <summary>
/// The prehistoric species over four body shapes: two-legged hunters (and one crested plant-eater) on the theropod
/// plan; long-necks, horned and armoured plant-eaters and the sail-back on the four-legged plans.
/// </summary>
public static partial class SpeciesTable
{
    /// <summary>
    /// Feet colour of the two-legged hunters, Dimetrodon and Sarcosuchus. The initialisers below
    /// read it, so it has to stay above them; a species initialised earlier would get a zero
    /// vector, with no compiler error.
    /// </summary>
    static readonly Vector3 Claw = Palette.Hex("#2b2722");
    /// <summary>
    /// One edit here recolours the tail spikes of Stegosaurus and horns on all five species shaped
    /// by Horned.
    /// </summary>
    static readonly Vector3 BoneWhite = Palette.Hex("#d9cfb4");
    static readonly Vector3 Beak = Palette.Hex("#3b332b");

    /// <summary>
    /// Puts the back and belly thresholds at 0.4 and -0.4, so all these hides divide alike. Callers
    /// add Stripes or Patches to the result by a with expression, which keeps those settings; a
    /// bare new Coat would lose them. Only Brontosaurus passes its own variation, 0.05 in place of
    /// 0.08.
    /// </summary>
    static Coat Hide(string colour, string back, string belly, float variation = 0.08f) =>
        new(Palette.Hex(colour)) { Back = Palette.Hex(back), BackAbove = 0.4f, Belly = Palette.Hex(belly), BellyBelow = -0.4f, Variation = variation };

    // Two-legged hunters, from the giants down to the smallest.

    /// <summary>The tyrant: a deep skull on a thick neck, tiny arms, massive thighs; it sees only what moves.</summary>
    public static readonly Species TRex = new("TRex", TheropodPlan.Instance, 3.6f, 6.4f,
        Hide("#6b5a3e", "#4f4330", "#c2b08a"),
        TheropodPlan.Instance.Shape with { Depth = 0.44f, Width = 0.2f, NeckLength = 0.24f, NeckThick = 0.13f, HeadLength = 0.4f, HeadDepth = 0.4f, HeadWidth = 0.34f, Snout = 0.62f, TailLength = 1.45f, ArmLength = 0.13f, ArmThick = 0.025f, Thigh = 0.16f, Shank = 0.06f })
    {
        // The tyrant's look comes from shape alone, with no Features: its ArmLength of 0.13 is the
        // smallest and its HeadDepth of 0.4 the largest of the ten species here on the theropod
        // plan.
        Feet = Claw,
        Muzzle = Palette.Hex("#5a4b35"),
        Eyes = Palette.Hex("#c9a23a"),
    };

    /// <summary>
    /// Larger than the tyrant in both sizes, 3.7 and 7.0 against 3.6 and 6.4. The second Stripes
    /// number broadly follows body size, 0.7 here and 0.12 on Deinonychus, so a pattern moved to
    /// another species needs a new value.
    /// </summary>
    public static readonly Species Gigantozaur = new("Gigantozaur", TheropodPlan.Instance, 3.7f, 7.0f,
        Hide("#8a7a66", "#5e4e40", "#d2c6ae") with { Stripes = new Stripes(Palette.Hex("#6a5a4b"), 0.7f, 0.3f, Wave: 0.2f) },
        TheropodPlan.Instance.Shape with { Depth = 0.42f, Width = 0.17f, NeckLength = 0.3f, NeckThick = 0.11f, HeadLength = 0.44f, HeadDepth = 0.34f, HeadWidth = 0.24f, Snout = 0.5f, TailLength = 1.55f, ArmLength = 0.2f, Thigh = 0.14f })
    {
        Feet = Claw,
        Muzzle = Palette.Hex("#6a5a4b"),
        Features = [new TwinCrests(0.06f, Coat.Plain(Palette.Hex("#7a3b2a")))],
    };

    /// <summary>Lighter than the tyrant, with horn knobs over the eyes and longer arms.</summary>
    public static readonly Species Allosaurus = new("Allosaurus", TheropodPlan.Instance, 2.6f, 5.0f,
        Hide("#9a6b3f", "#6d4a2b", "#dcc59c") with { Stripes = new Stripes(Palette.Hex("#5d3e24"), 0.5f, 0.35f, Wave: 0.15f) },
        TheropodPlan.Instance.Shape with { Depth = 0.4f, NeckLength = 0.32f, HeadLength = 0.38f, HeadDepth = 0.32f, HeadWidth = 0.24f, Snout = 0.5f, TailLength = 1.6f, ArmLength = 0.28f })
    {
        // The knobs over the eyes are the BrowHorns of the horned plant-eaters, at 0.14 where
        // Triceratops has 0.55, and with the highest Rise in this list, 2.5.
        Feet = Claw,
        Features = [new BrowHorns(0.14f, Palette.Hex("#b0452c"), Spread: 0.05f, Curl: 0.2f, Rise: 2.5f)],
    };

    /// <summary>A sail on its back, a long narrow crocodile snout and long arms.</summary>
    public static readonly Species Spinosaurus = new("Spinosaurus", TheropodPlan.Instance, 3.2f, 7.5f,
        Hide("#5f6a55", "#48503f", "#c8c6a8"),
        TheropodPlan.Instance.Shape with { Depth = 0.38f, Width = 0.15f, NeckLength = 0.45f, NeckRise = 40, NeckThick = 0.09f, HeadLength = 0.5f, HeadDip = 18, HeadDepth = 0.2f, HeadWidth = 0.16f, Snout = 0.45f, TailLength = 1.7f, ArmLength = 0.38f, ArmThick = 0.04f, KneeHeight = 0.48f })
    {
        // The sail's coat passes #a24a2c as both main and belly colour, so Hide's belly threshold
        // makes no visible difference there and only the back colour stands out.
        Feet = Claw,
        Muzzle = Palette.Hex("#4a5142"),
        Features = [new Sail(0.55f, Hide("#a24a2c", "#b8603a", "#a24a2c"), Palette.Hex("#5e2a1a"), Forward: 0.1f)],
    };

    public static readonly Species Dilophosaurus = new("Dilophosaurus", TheropodPlan.Instance, 1.5f, 3.4f,
        Hide("#7d8a4a", "#56602f", "#d8d6a8") with { Stripes = new Stripes(Palette.Hex("#3f4a25"), 0.28f, 0.35f, Wave: 0.08f) },
        TheropodPlan.Instance.Shape with { Depth = 0.34f, Width = 0.13f, NeckLength = 0.45f, NeckRise = 45, NeckThick = 0.07f, HeadLength = 0.35f, HeadDepth = 0.26f, HeadWidth = 0.2f, Snout = 0.4f, TailLength = 1.75f, ArmLength = 0.35f })
    {
        // The crests wear a coat of their own, so the body's Stripes don't carry over; the second
        // number is 0.05 against 0.28 on the body, in keeping with a much smaller part.
        Feet = Claw,
        Features = [new TwinCrests(0.4f, new Coat(Palette.Hex("#c8402a")) { Stripes = new Stripes(Palette.Hex("#e8c23a"), 0.05f, 0.4f) })],
    };

    /// <summary>
    /// TailDroop is set on just the four smallest hunters, from 0.04 to 0.1; the others take the
    /// plan's value. Their tails are also longer for their size: 2.2 here, 1.45 on the tyrant.
    /// </summary>
    public static readonly Species Deinonychus = new("Deinonychus", TheropodPlan.Instance, 0.9f, 1.6f,
        Hide("#7b5a8a", "#4f3a5c", "#d8cbd8") with { Stripes = new Stripes(Palette.Hex("#3a2a45"), 0.12f, 0.3f) },
        TheropodPlan.Instance.Shape with { Depth = 0.36f, Width = 0.14f, NeckLength = 0.5f, NeckRise = 50, NeckThick = 0.07f, HeadLength = 0.36f, HeadDepth = 0.24f, HeadWidth = 0.22f, Snout = 0.4f, TailLength = 2.2f, TailDroop = 0.05f, ArmLength = 0.5f, ArmThick = 0.04f, Thigh = 0.12f })
    {
        Feet = Claw,
        Eyes = Palette.Hex("#d8a21a"),
    };

    /// <summary>The pack hunter: a feathered raptor, barred, with a long stiff tail.</summary>
    public static readonly Species Raptor = new("Raptor", TheropodPlan.Instance, 1.1f, 2.2f,
        Hide("#8f6a3a", "#5c4426", "#e6d6b0") with { Stripes = new Stripes(Palette.Hex("#3c2d1a"), 0.15f, 0.3f, Wave: 0.05f) },
        TheropodPlan.Instance.Shape with { Depth = 0.36f, Width = 0.14f, NeckLength = 0.5f, NeckRise = 48, NeckThick = 0.075f, HeadLength = 0.34f, HeadDepth = 0.22f, HeadWidth = 0.2f, Snout = 0.35f, TailLength = 2.0f, TailDroop = 0.06f, ArmLength = 0.5f, ArmThick = 0.05f })
    {
        // The feathers are a Mane, a feature Megaloceros wears too. It repeats the stripe colour
        // #3c2d1a as a literal, so the two have to be changed together to stay matched.
        Feet = Claw,
        Eyes = Palette.Hex("#e0b020"),
        Features = [new Mane(0.05f, Coat.Plain(Palette.Hex("#3c2d1a")))],
    };

    /// <summary>A small, grey-green, quick raptor that hunts in fives.</summary>
    public static readonly Species Velociraptor = new("Velociraptor", TheropodPlan.Instance, 0.55f, 1.0f,
        Hide("#7f8a6a", "#4c5640", "#dcdcc8") with { Patches = new Patches(Palette.Hex("#3e4634"), 0.07f, Cover: 0.35f) },
        TheropodPlan.Instance.Shape with { Depth = 0.38f, Width = 0.15f, NeckLength = 0.55f, NeckRise = 50, NeckThick = 0.08f, HeadLength = 0.42f, HeadDepth = 0.2f, HeadWidth = 0.2f, Snout = 0.3f, TailLength = 2.2f, TailDroop = 0.04f, ArmLength = 0.55f, ArmThick = 0.05f })
    {
        // Patches take the place of Stripes on this hide. Each Patches in these tables names
        // either Cover or Line and leaves the other at its default.
        Feet = Claw,
        Eyes = Palette.Hex("#e07020"),
    };

    /// <summary>
    /// The smallest entry, at 0.26 and 0.45, yet its TailLength of 2.3 is the largest on this plan:
    /// shape values are proportions, so they can be compared between species but not read as
    /// lengths.
    /// </summary>
    public static readonly Species Compsognathus = new("Compsognathus", TheropodPlan.Instance, 0.26f, 0.45f,
        Hide("#a8a043", "#6d6a2c", "#ecebc8"),
        TheropodPlan.Instance.Shape with { Depth = 0.42f, Width = 0.15f, NeckLength = 0.65f, NeckRise = 55, NeckThick = 0.07f, HeadLength = 0.4f, HeadDepth = 0.22f, HeadWidth = 0.22f, Snout = 0.3f, TailLength = 2.3f, TailDroop = 0.1f, ArmLength = 0.35f })
    {
        Feet = Claw,
        Eyes = Palette.Hex("#101010"),
    };

    /// <summary>A duck-billed plant-eater on the two-legged plan, its tube crest sweeping back past its neck.</summary>
    public static readonly Species Parasaurolophus = new("Parasaurolophus", TheropodPlan.Instance, 2.6f, 5.0f,
        Hide("#6a7a4a", "#8a5a2a", "#e0d8b0") with { Stripes = new Stripes(Palette.Hex("#4e5a36"), 0.6f, 0.3f, Wave: 0.2f) },
        TheropodPlan.Instance.Shape with { Depth = 0.48f, Width = 0.19f, NeckLength = 0.55f, NeckRise = 45, NeckThick = 0.08f, HeadLength = 0.3f, HeadDip = 30, HeadDepth = 0.26f, HeadWidth = 0.2f, Snout = 0.7f, TailLength = 1.5f, ArmLength = 0.45f, ArmThick = 0.045f })
    {
        // Feet doesn't use Claw, the one exception on the theropod plan, so recolouring Claw
        // leaves this plant-eater alone.
        Feet = Palette.Hex("#3b3a30"),
        Muzzle = Beak,
        Features = [new TubeCrest(1.5f, Palette.Hex("#a2552b"))],
    };

    // Four-legged plant-eaters.

    /// <summary>The long-neck: a neck and a tail each longer than the trunk, held level, on pillar legs.</summary>
    public static readonly Species Brontosaurus = new("Brontosaurus", QuadrupedPlan.Heavy, 4.2f, 12.5f,
        Hide("#6f7768", "#5a6154", "#b6b4a2", 0.05f),
        QuadrupedPlan.Heavy.Shape with
        {
            HipHeight = 1.08f,
            Depth = 0.56f,
            Width = 0.5f,
            Sag = -0.04f,
            NeckLength = 1.75f,
            NeckRise = 32,
            NeckBase = 0.6f,
            NeckTop = 0.15f,
            NeckWidth = 0.8f,
            HeadLength = 0.16f,
            HeadDip = 25,
            HeadDepth = 0.3f,
            HeadWidth = 0.32f,
            Muzzle = 0.75f,
            TailLength = 2.3f,
            TailRoot = 0.3f,
            TailSwing = 80,
            Limbs = 1.6f,
            BodySegments = 36,
        })
    {
        // No Features are added: the figure comes from shape values such as NeckLength 1.75 and
        // TailLength 2.3. It is the only species here to set BodySegments, so the plan's own count
        // serves for the rest.
        Feet = Palette.Hex("#3d4038"),
    };

    /// <summary>Two rows of tall plates down the back, a tiny low head, hind legs far longer than the front, a spiked tail.</summary>
    public static readonly Species Stegosaurus = new("Stegosaurus", QuadrupedPlan.Heavy, 1.9f, 5.0f,
        Hide("#7c7a4c", "#5d5b38", "#cfc9a0"),
        QuadrupedPlan.Heavy.Shape with { HipHeight = 1.5f, Depth = 0.62f, Width = 0.45f, NeckLength = 0.42f, NeckRise = -8, NeckBase = 0.35f, NeckTop = 0.2f, HeadLength = 0.3f, HeadDip = 22, HeadDepth = 0.3f, HeadWidth = 0.3f, Muzzle = 0.55f, TailLength = 1.7f, TailRoot = 0.16f, TailSwing = 72, Limbs = 1.1f })
    {
        // NeckRise is -8, the only negative one in this list, and HipHeight 1.5 is the highest;
        // together they give the low head and the raised hips.
        Muzzle = Beak,
        Features =
        [
            new BackPlates(15, 0.42f, new Coat(Palette.Hex("#b6582e")) { Back = Palette.Hex("#d0883a"), BackAbove = 0.2f }),
            new TailSpikes(0.45f, BoneWhite),
        ],
    };

    /// <summary>
    /// Shape shared by the five horned species, of which only head and tail vary, from 0.8 to 0.95
    /// and from 0.95 to 1.0. A value changed here reshapes all five, and one not named here comes
    /// from the Heavy plan.
    /// </summary>
    static QuadrupedShape Horned(float head, float tail) => QuadrupedPlan.Heavy.Shape with
    {
        HipHeight = 1.12f,
        Depth = 0.58f,
        Width = 0.48f,
        NeckLength = 0.12f,
        NeckRise = 0,
        HeadLength = head,
        HeadDip = 28,
        HeadDepth = 0.3f,
        HeadWidth = 0.32f,
        Muzzle = 0.4f,
        TailLength = tail,
        TailRoot = 0.15f,
        TailSwing = 72,
        Limbs = 1.1f,
    };

    /// <summary>
    /// The frill's main colour repeats the hide's, #8a6c48, so the shield matches the body except
    /// where its redder Back colour applies.
    /// </summary>
    public static readonly Species Triceratops = new("Triceratops", QuadrupedPlan.Heavy, 2.5f, 6.2f,
        Hide("#8a6c48", "#6e553a", "#d2bf98"), Horned(0.82f, 1.0f))
    {
        Muzzle = Beak,
        Features =
        [
            new Frill(0.8f, new Coat(Palette.Hex("#8a6c48")) { Back = Palette.Hex("#a0603a") }, Palette.Hex("#5a3a24")),
            new BrowHorns(0.55f, BoneWhite, Spread: 0.12f, Curl: 0.25f, Rise: 0.6f),
            new NoseHorns(0.16f, 0, BoneWhite, Along: 0.8f, Rake: 0.3f),
        ],
    };

    /// <summary>The longest frill of all, a wide shield with two windows' worth of dark edge.</summary>
    public static readonly Species Torozaur = new("Torozaur", QuadrupedPlan.Heavy, 2.4f, 6.5f,
        Hide("#6d7a5a", "#55614a", "#ccc8a6"), Horned(0.9f, 1.0f))
    {
        Muzzle = Beak,
        Features =
        [
            new Frill(1.05f, new Coat(Palette.Hex("#6d7a5a")) { Patches = new Patches(Palette.Hex("#c9a040"), 0.35f, Cover: 0.4f) }, Palette.Hex("#3b3326"), Lean: 0.7f),
            new BrowHorns(0.5f, BoneWhite, Spread: 0.15f, Curl: 0.2f, Rise: 0.7f),
        ],
    };

    /// <summary>Five horns: brow, nose and one from each cheek; a tall frill edged with spikes.</summary>
    public static readonly Species Pentaceratops = new("Pentaceratops", QuadrupedPlan.Heavy, 2.2f, 5.8f,
        Hide("#9a7e52", "#7a5d3a", "#dccaa2"), Horned(0.95f, 1.0f))
    {
        Muzzle = Beak,
        Features =
        [
            new Frill(0.95f, new Coat(Palette.Hex("#b0583a")) { Back = Palette.Hex("#c47a44") }, Palette.Hex("#3f2a1c"), Spikes: 7, SpikeLength: 0.14f, Lean: 0.35f),
            new BrowHorns(0.45f, BoneWhite, Spread: 0.1f, Curl: 0.4f, Rise: 1.2f),
            new NoseHorns(0.14f, 0, BoneWhite, Along: 0.82f),
            new Sabres(0.18f, BoneWhite),
        ],
    };

    /// <summary>Brow horns that sweep out sideways, and a frill fringed with long curling hooks.</summary>
    public static readonly Species Medusaceratops = new("Medusaceratops", QuadrupedPlan.Heavy, 2.2f, 5.6f,
        Hide("#5a6a7a", "#44505c", "#c8ccd0"), Horned(0.8f, 0.95f))
    {
        Muzzle = Beak,
        Features =
        [
            new Frill(0.6f, new Coat(Palette.Hex("#5a6a7a")) { Stripes = new Stripes(Palette.Hex("#c8b04a"), 0.12f, 0.3f) }, Palette.Hex("#2a3038"), Spikes: 6, SpikeLength: 0.5f),
            new BrowHorns(0.6f, BoneWhite, Spread: 0.75f, Curl: 0.5f, Rise: 0.4f),
        ],
    };

    /// <summary>
    /// Shape for the three armoured species, which differ in tail and width. The order isn't that
    /// of Horned: tail comes first here and second there, and the compiler can't catch a mix-up
    /// between floats. Euoplocephalus passes 1.3 and 0.62, the longest tail and widest body of the
    /// three.
    /// </summary>
    static QuadrupedShape Armoured(float tail, float width) => QuadrupedPlan.Heavy.Shape with
    {
        HipHeight = 1.05f,
        Depth = 0.6f,
        Width = width,
        Sag = -0.05f,
        NeckLength = 0.14f,
        NeckRise = 0,
        HeadLength = 0.32f,
        HeadDip = 20,
        HeadDepth = 0.3f,
        HeadWidth = 0.45f,
        Muzzle = 0.6f,
        TailLength = tail,
        TailRoot = 0.17f,
        TailSwing = 70,
        Stance = 0.75f,
        Limbs = 1.05f,
    };

    /// <summary>A broad low body under a flat studded shell, and a heavy bone club on its tail.</summary>
    public static readonly Species Euoplocephalus = new("Euoplocephalus", QuadrupedPlan.Heavy, 1.7f, 4.5f,
        Hide("#5e5a48", "#4a4638", "#a8a088"), Armoured(1.3f, 0.62f))
    {
        Muzzle = Beak,
        Features =
        [
            new Shell(new Coat(Palette.Hex("#6e6650")) { Patches = new Patches(Palette.Hex("#57503e"), 0.3f, Line: 0.05f) }, Rise: 0.15f, Overhang: 0.4f, Length: 1.15f),
            new FlankSpikes(0, 4, Palette.Hex("#c2b696")),
            new TailClub(0.16f, Palette.Hex("#8a8068")),
            new BrowHorns(0.2f, Palette.Hex("#c2b696"), Spread: 0.8f, Curl: 0, Rise: 0),
        ],
    };

    /// <summary>Long spikes jutting forward from its shoulders, and rows of studs.</summary>
    public static readonly Species Edmontonia = new("Edmontonia", QuadrupedPlan.Heavy, 1.5f, 4.6f,
        Hide("#7a6a42", "#5c5032", "#c8b890"), Armoured(1.0f, 0.55f))
    {
        Muzzle = Beak,
        Features =
        [
            new Shell(new Coat(Palette.Hex("#8a7a4e")) { Patches = new Patches(Palette.Hex("#665a38"), 0.24f, Line: 0.04f) }, Rise: 0.12f, Overhang: 0.25f, Length: 1.05f),
            new FlankSpikes(0.55f, 5, Palette.Hex("#d6c8a0")),
        ],
    };

    /// <summary>A narrow, high-backed nodosaur dotted with small studs, no club and no great spikes.</summary>
    public static readonly Species Nodosaur = new("Nodosaur", QuadrupedPlan.Heavy, 1.4f, 4.0f,
        Hide("#8a4e36", "#6a3a28", "#d0b49a"), Armoured(0.9f, 0.45f) with { HeadLength = 0.36f, HeadWidth = 0.32f })
    {
        // The shape is set in two steps: Armoured gives a copy of the Heavy shape, then a second
        // with expression takes HeadLength from 0.32 to 0.36 and HeadWidth from 0.45 to 0.32. The
        // other two armoured species keep their heads.
        Muzzle = Beak,
        Features =
        [
            new Shell(new Coat(Palette.Hex("#7a4430")) { Patches = new Patches(Palette.Hex("#b8834a"), 0.14f, Cover: 0.3f) }, Rise: 0.3f, Overhang: 0.12f, Length: 1.05f),
            new FlankSpikes(0.15f, 6, Palette.Hex("#c9a77a")),
        ],
    };

    /// <summary>A horned head with two curved horns over the back of the skull and a bony boss over the nose.</summary>
    public static readonly Species Achelozaur = new("Achelozaur", QuadrupedPlan.Heavy, 2.1f, 5.4f,
        Hide("#7a5e4a", "#5c4436", "#d4c0a8"), Horned(0.85f, 1.0f))
    {
        Muzzle = Beak,
        Features =
        [
            new Frill(0.5f, new Coat(Palette.Hex("#7a5e4a")) { Back = Palette.Hex("#8e4a34") }, Palette.Hex("#3e2a20"), Spikes: 2, SpikeLength: 0.7f, Lean: 0.6f),
            new NoseHorns(0.1f, 0.08f, BoneWhite, Along: 0.75f, Rake: 0),
        ],
    };

    // Others.

    /// <summary>The sail-back: a low sprawling reptile with a tall finned sail of spines, a deep toothy skull and a long tail.</summary>
    public static readonly Species Dimetrodon = new("Dimetrodon", QuadrupedPlan.Pawed, 0.8f, 2.0f,
        Hide("#6a5a3a", "#57492f", "#c8b68a"),
        QuadrupedPlan.Pawed.Shape with { HipHeight = 0.95f, Depth = 0.5f, Width = 0.55f, Belly = 0.9f, NeckLength = 0.14f, NeckRise = 6, NeckBase = 0.38f, NeckTop = 0.3f, HeadLength = 0.55f, HeadDip = 8, HeadDepth = 0.3f, HeadWidth = 0.22f, Muzzle = 0.6f, TailLength = 1.7f, TailRoot = 0.14f, TailSwing = 78, Stance = 1.0f, Limbs = 0.9f })
    {
        // Sail stands at 1.05 here against 0.55 on Spinosaurus, and has to work on both a
        // four-legged and a two-legged plan, so check both after changing it.
        Feet = Claw,
        Features = [new Sail(1.05f, new Coat(Palette.Hex("#c86a2a")) { Back = Palette.Hex("#e0903a") }, Palette.Hex("#4a2a18"))],
    };

    /// <summary>A giant crocodile: low, wide, a long narrow snout with a bulb at its tip, a long heavy tail.</summary>
    public static readonly Species Sarcosuchus = new("Sarcosuchus", QuadrupedPlan.Pawed, 0.9f, 5.0f,
        Hide("#4f5a3a", "#3c452c", "#b8b48a") with { Patches = new Patches(Palette.Hex("#2f3622"), 0.25f, Line: 0.04f) },
        QuadrupedPlan.Pawed.Shape with { HipHeight = 1.0f, Depth = 0.55f, Width = 0.85f, Belly = 1, Sag = 0, NeckLength = 0.3f, NeckRise = 0, NeckBase = 0.4f, NeckTop = 0.3f, NeckWidth = 1.1f, HeadLength = 1.6f, HeadDip = 4, HeadDepth = 0.1f, HeadWidth = 0.12f, Muzzle = 0.55f, TailLength = 3.5f, TailRoot = 0.3f, TailSwing = 86, Stance = 1.1f, Limbs = 1.0f, FrontInset = 0.12f, HindInset = 0.1f })
    {
        // Muzzle repeats the hide's back colour, #3c452c, so the snout blends with the back.
        // HeadLength 1.6 and TailLength 3.5 are the largest in this list, while HeadDepth is only
        // 0.1, which draws the head out long and flat.
        Feet = Claw,
        Eyes = Palette.Hex("#c8a030"),
        Muzzle = Palette.Hex("#3c452c"),
    };

    /// <summary>
    /// The initialiser runs once, after the fields above it, and takes whatever they hold at that
    /// moment; moved to the top it would be a list of nulls. Others, in the same class, doesn't
    /// depend on this order because it builds its list on first read. The entries follow the order
    /// of declaration, and a new species has to be added by hand.
    /// </summary>
    public static IReadOnlyList<Species> Prehistoric { get; } =
    [
        TRex, Gigantozaur, Allosaurus, Spinosaurus, Dilophosaurus, Deinonychus, Raptor, Velociraptor, Compsognathus, Parasaurolophus,
        Brontosaurus, Stegosaurus, Triceratops, Torozaur, Pentaceratops, Medusaceratops, Euoplocephalus, Edmontonia, Nodosaur, Achelozaur,
        Dimetrodon, Sarcosuchus,
    ];
}
