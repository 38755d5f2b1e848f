namespace OrvelloApps.Carvale.Engine;

/// <summary>
/// How legs take turns: each leg's place in the cycle (0..1, where it lifts after its stance), the share of the
/// cycle a foot stays on the ground, the stride relative to the natural one and the swing height relative to the
/// leg's length. Offsets list the legs in the animator's order: fore legs left, right, then hind legs left, right.
/// </summary>
public sealed record Gait(string Name, float[] PhaseOffsets, float StanceFraction, float StrideScale = 1, float SwingHeight = 0.12f)
{
    /// <summary>Two legs in turn, each on the ground for most of the cycle.</summary>
    public static readonly Gait BipedWalk = new("BipedWalk", [0, 0.5f], 0.62f);

    /// <summary>Two legs in turn with a flight between steps.</summary>
    public static readonly Gait BipedRun = new("BipedRun", [0, 0.5f], 0.36f, 1, 0.2f);

    /// <summary>Four legs one after another: hind left, fore left, hind right, fore right.</summary>
    public static readonly Gait Walk = new("Walk", [0.25f, 0.75f, 0, 0.5f], 0.7f);

    /// <summary>Diagonal pairs together.</summary>
    public static readonly Gait Trot = new("Trot", [0, 0.5f, 0.5f, 0], 0.45f, 1, 0.16f);

    /// <summary>Hind pair, then fore pair, each foot a little after its partner.</summary>
    public static readonly Gait Gallop = new("Gallop", [0.5f, 0.6f, 0, 0.1f], 0.3f, 1.1f, 0.2f);

    /// <summary>Six legs in two alternating triangles: left fore, right middle, left hind against the others.</summary>
    public static readonly Gait Tripod = new("Tripod", [0, 0.5f, 0.5f, 0, 0, 0.5f], 0.55f, 1, 0.15f);

    /// <summary>The leg's offset; a gait written for fewer legs repeats its pattern.</summary>
    public float OffsetOf(int leg) => PhaseOffsets.Length == 0 ? 0 : PhaseOffsets[leg % PhaseOffsets.Length];
}

/// <summary>A named way of moving the legs and the speed it was made for (metres per second).</summary>
public sealed record LegMotion(string Name, Gait Gait, float CycleSpeed);

/// <summary>Where a ground probe met the ground.</summary>
public readonly record struct GroundHit(Vector3 Point, Vector3 Normal);
