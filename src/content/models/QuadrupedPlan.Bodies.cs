namespace OrvelloApps.Carvale.Content.Models;

public sealed partial class QuadrupedPlan
{
    /// <summary>Long slender legs on hooves: hocks that point back, knees that stay straight.</summary>
    public static readonly QuadrupedPlan Hoofed = new("hoofed", new QuadrupedShape
    {
        FrontLeg =
        [
            new(0.80f, 0.02f, 0.075f, 0.12f, 0),
            new(0.55f, -0.02f, 0.052f, 0.08f, 0),
            new(0.31f, 0.00f, 0.032f, 0.04f, 1),
            new(0.12f, 0.00f, 0.024f, 0.03f, 2),
            new(0.055f, 0.025f, 0.027f, 0.033f, 2, Foot: true),
            new(0.00f, 0.028f, 0.034f, 0.042f, 3, Foot: true),
        ],
        HindLeg =
        [
            new(0.80f, 0.02f, 0.085f, 0.16f, 0),
            new(0.58f, 0.05f, 0.065f, 0.10f, 1),
            new(0.36f, -0.08f, 0.032f, 0.05f, 2),
            new(0.13f, -0.045f, 0.024f, 0.03f, 2),
            new(0.055f, -0.022f, 0.027f, 0.033f, 2, Foot: true),
            new(0.00f, -0.02f, 0.034f, 0.042f, 3, Foot: true),
        ],
    });

    /// <summary>Cats and dogs: a supple body, thick forearms, round paws that stand forward.</summary>
    public static readonly QuadrupedPlan Pawed = new("pawed", new QuadrupedShape
    {
        Depth = 0.46f,
        Width = 0.4f,
        Belly = 0.78f,
        HipHeight = 0.95f,
        Sag = 0.02f,
        NeckLength = 0.3f,
        NeckRise = 22,
        NeckBase = 0.4f,
        NeckTop = 0.3f,
        NeckWidth = 0.85f,
        HeadLength = 0.32f,
        HeadDip = 18,
        HeadDepth = 0.36f,
        HeadWidth = 0.33f,
        Muzzle = 0.66f,
        TailLength = 0.78f,
        TailSwing = 30,
        TailRoot = 0.07f,
        FrontInset = 0.16f,
        HindInset = 0.14f,
        FrontLeg =
        [
            new(0.82f, 0.00f, 0.085f, 0.13f, 0),
            new(0.55f, -0.03f, 0.068f, 0.085f, 0),
            new(0.30f, 0.00f, 0.052f, 0.058f, 1),
            new(0.10f, 0.01f, 0.045f, 0.048f, 2),
            new(0.045f, 0.05f, 0.06f, 0.045f, 3, Foot: true),
            new(0.03f, 0.095f, 0.054f, 0.03f, 3, Foot: true),
        ],
        HindLeg =
        [
            new(0.82f, 0.00f, 0.09f, 0.15f, 0),
            new(0.56f, 0.07f, 0.07f, 0.10f, 1),
            new(0.28f, -0.08f, 0.042f, 0.052f, 2),
            new(0.10f, -0.04f, 0.04f, 0.045f, 2),
            new(0.045f, 0.00f, 0.055f, 0.045f, 3, Foot: true),
            new(0.03f, 0.05f, 0.05f, 0.03f, 3, Foot: true),
        ],
    });

    /// <summary>Giants: a deep barrel on straight pillar legs with broad round feet.</summary>
    public static readonly QuadrupedPlan Heavy = new("heavy", new QuadrupedShape
    {
        Depth = 0.52f,
        Width = 0.5f,
        Belly = 1.04f,
        HipHeight = 0.9f,
        Sag = 0.06f,
        NeckLength = 0.16f,
        NeckRise = 12,
        NeckBase = 0.46f,
        NeckTop = 0.42f,
        NeckWidth = 0.9f,
        HeadLength = 0.3f,
        HeadDip = 72,
        HeadDepth = 0.5f,
        HeadWidth = 0.42f,
        Muzzle = 0.55f,
        TailLength = 0.4f,
        TailSwing = 5,
        TailRoot = 0.05f,
        FrontInset = 0.18f,
        HindInset = 0.15f,
        Stance = 0.58f,
        FrontLeg =
        [
            new(0.78f, 0.00f, 0.12f, 0.13f, 0),
            new(0.52f, 0.00f, 0.095f, 0.10f, 0),
            new(0.30f, 0.00f, 0.082f, 0.085f, 1),
            new(0.10f, 0.01f, 0.08f, 0.082f, 2),
            new(0.035f, 0.015f, 0.092f, 0.095f, 3, Foot: true),
            new(0.00f, 0.015f, 0.09f, 0.092f, 3, Foot: true),
        ],
        HindLeg =
        [
            new(0.80f, 0.00f, 0.11f, 0.15f, 0),
            new(0.52f, 0.02f, 0.09f, 0.10f, 1),
            new(0.28f, -0.02f, 0.075f, 0.08f, 2),
            new(0.10f, -0.01f, 0.075f, 0.078f, 2),
            new(0.035f, 0.00f, 0.088f, 0.09f, 3, Foot: true),
            new(0.00f, 0.00f, 0.086f, 0.088f, 3, Foot: true),
        ],
    });
}
