namespace OrvelloApps.Carvale.Content.Models;

/// <summary>
/// The head as a plan laid it out: it starts at the poll and points along <see cref="Forward"/>, with
/// <see cref="Up"/> across its top. Features place themselves by fractions of its size.
/// </summary>
public readonly record struct HeadFrame(Vector3 Poll, Vector3 Forward, Vector3 Up, float Length, float HalfWidth, float HalfHeight)
{
    /// <summary>
    /// A point on or around the head: <paramref name="along"/> in head lengths from the poll, <paramref name="up"/>
    /// and <paramref name="side"/> in half-heights and half-widths (side is signed: −1 is the left).
    /// </summary>
    public Vector3 At(float along, float up, float side = 0) =>
        Poll + Forward * (along * Length) + Up * (up * HalfHeight) + Vector3.UnitX * (side * HalfWidth);
}

/// <summary>What features need of a laid-out body: the head, the neck's knots, the species and the rig in the making.</summary>
public sealed class BodyFrame(Species species, HeadFrame head, IReadOnlyList<Knot> neck)
{
    public Species Species { get; } = species;
    public HeadFrame Head { get; } = head;
    /// <summary>Knots of the neck from its base up to the poll.</summary>
    public IReadOnlyList<Knot> Neck { get; } = neck;
    /// <summary>Knots of a four-legged body's loft from the tail's tip over the back to the poll; empty for other plans.</summary>
    public IReadOnlyList<Knot> Torso { get; init; } = [];
    public float Scale => Species.ShoulderHeight;
}

/// <summary>
/// A feature a species is known by: ears, a mane, horns, a trunk. It may add bones before the rig is finished and
/// then sweeps its own small lofts, skinned to the rig.
/// </summary>
public abstract record Feature
{
    public virtual void AddBones(RigBuilder rig, BodyFrame body) { }

    public abstract void Shape(MeshBuilder mesh, BodyFrame body, Rig rig);
}
