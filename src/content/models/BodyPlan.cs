namespace OrvelloApps.Carvale.Content.Models;

/// <summary>
/// A body plan lays out a body from a species' real size and proportions, names its bones, and sweeps its lofts.
/// Each plan keeps the names and structure of its rig in one place, <see cref="RequiredBones"/> listing what the
/// game and the clips look up.
/// </summary>
public abstract class BodyPlan
{
    public abstract string Name { get; }

    /// <summary>Bones every model of this plan has, for the game's look-ups, the leg animator and the clips.</summary>
    public abstract IReadOnlyList<string> RequiredBones { get; }

    public abstract SkinnedModel Build(Species species);

    public override string ToString() => Name;
}

/// <summary>Proportions a body plan reads; each plan has its own kind, with the plan's defaults.</summary>
public abstract record BodyShape;

/// <summary>
/// One species: a short row over a body plan. Sizes are real, in metres: <see cref="ShoulderHeight"/> is the top of
/// the back over the front legs (the withers), <see cref="BodyLength"/> the length from the rump to the front of
/// the head, tail left out, as the animal stands at rest.
/// </summary>
public sealed record Species(string Name, BodyPlan Plan, float ShoulderHeight, float BodyLength, Coat Coat, BodyShape Shape)
{
    /// <summary>What a child knows the species by: each a small loft or parametric shape on the head or body.</summary>
    public IReadOnlyList<Feature> Features { get; init; } = [];
    /// <summary>Colour of hooves, pads or claws.</summary>
    public Vector3 Feet { get; init; } = Palette.Hex("#2a2522");
    public Vector3 Eyes { get; init; } = Palette.Hex("#17120f");
    /// <summary>Colour of the nose and lips, or null for the coat's own.</summary>
    public Vector3? Muzzle { get; init; }
    /// <summary>Colour of the tail's tuft, or null for none.</summary>
    public Vector3? TailTuft { get; init; }
    /// <summary>A second colour: a bird's plumes and tail, or null for the coat's own.</summary>
    public Vector3? Accent { get; init; }
    /// <summary>Coat of the legs (and a bird's bare neck), when it differs from the body's.</summary>
    public Coat? LegCoat { get; init; }

    public SkinnedModel Build() => Plan.Build(this);
}
