namespace OrvelloApps.Carvale.Content.Models;

/// <summary>
/// One knot of a leg, top down. Heights and forward offsets are fractions of the shoulder height, measured from the
/// ground and from the leg's own line; half sizes are fractions of the shoulder height too. <see cref="Joint"/> is the
/// leg bone the ring follows (0 hip, 1 knee, 2 ankle, 3 toe); a foot knot takes the species' hoof or pad colour.
/// </summary>
public readonly record struct LegKnot(float Height, float Forward, float HalfWidth, float HalfDepth, int Joint, bool Foot = false);

/// <summary>
/// Proportions of a four-legged body. Heights are fractions of the shoulder height H; the chest depth D is
/// <see cref="Depth"/> × H and other body sizes are fractions of D; the torso fills the body length that the neck
/// and head leave.
/// </summary>
public sealed record QuadrupedShape : BodyShape
{
    /// <summary>Top of the hips, as a fraction of H.</summary>
    public float HipHeight { get; init; } = 0.97f;
    /// <summary>Chest depth, back to brisket, as a fraction of H.</summary>
    public float Depth { get; init; } = 0.45f;
    /// <summary>Half-width of the torso, as a fraction of D.</summary>
    public float Width { get; init; } = 0.42f;
    /// <summary>Depth of the belly against the chest's: below one the waist tucks up.</summary>
    public float Belly { get; init; } = 1.0f;
    /// <summary>How far the back dips between withers and hips, as a fraction of D.</summary>
    public float Sag { get; init; } = 0.04f;
    /// <summary>Neck length (fraction of H) and its rise above the horizontal (degrees).</summary>
    public float NeckLength { get; init; } = 0.55f;
    public float NeckRise { get; init; } = 48;
    /// <summary>Half-height of the neck at its base and at the poll, fractions of D; its width is <see cref="NeckWidth"/> of that.</summary>
    public float NeckBase { get; init; } = 0.5f;
    public float NeckTop { get; init; } = 0.2f;
    public float NeckWidth { get; init; } = 0.62f;
    /// <summary>Head length (fraction of H) and how far it points below the horizontal (degrees).</summary>
    public float HeadLength { get; init; } = 0.42f;
    public float HeadDip { get; init; } = 58;
    /// <summary>Head half-height and half-width at the cheeks, fractions of the head's length.</summary>
    public float HeadDepth { get; init; } = 0.24f;
    public float HeadWidth { get; init; } = 0.17f;
    /// <summary>Size of the muzzle against the cheeks.</summary>
    public float Muzzle { get; init; } = 0.62f;
    /// <summary>Distance between the legs of a side as fractions of the torso: front inset from the chest, hind from the rump.</summary>
    public float FrontInset { get; init; } = 0.2f;
    public float HindInset { get; init; } = 0.16f;
    /// <summary>How far out the legs stand, as a fraction of the torso's half-width.</summary>
    public float Stance { get; init; } = 0.55f;
    /// <summary>How far the feet stand out beyond the hips, in shoulder heights: a sprawling reptile's elbows and knees.</summary>
    public float Splay { get; init; }
    /// <summary>Scale of every leg's thickness.</summary>
    public float Limbs { get; init; } = 1;
    public LegKnot[] FrontLeg { get; init; } = [];
    public LegKnot[] HindLeg { get; init; } = [];
    /// <summary>Tail length (fraction of H), its half-thickness at the root (fraction of D), and how it hangs (degrees from straight down, backwards).</summary>
    public float TailLength { get; init; } = 0.5f;
    public float TailRoot { get; init; } = 0.08f;
    public float TailSwing { get; init; } = 18;
    /// <summary>Ring sides and segments of the torso loft; more segments carry finer stripes.</summary>
    public int BodySides { get; init; } = 8;
    public int BodySegments { get; init; } = 28;
    public int LegSides { get; init; } = 6;
    public int LegSegments { get; init; } = 9;
}
