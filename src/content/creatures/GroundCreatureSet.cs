using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Content.Creatures;

/// <summary>
/// A creature set of ground species: every row, as many of each as the row says, hidden below the set's tagged root
/// until the menu wakes it, numbered from the set's first unique number, and after them the set's creatures of the
/// air, the water and the underground. Models, clips and voices are made in the background.
/// </summary>
public abstract class GroundCreatureSet(string name, IReadOnlyList<CreatureRow> rows, int firstUniqueNo, IReadOnlyList<IOtherRow>? others = null, int firstOtherNo = 0) : CreatureSetScene(name)
{
    /// <summary>Voices and footsteps are the same in every run.</summary>
    const int SoundSeed = 4111;

    SpeciesParts[] parts = [];
    IPreparedRow[] otherParts = [];
    AudioClip[] footsteps = [];

    public IReadOnlyList<CreatureRow> Rows => rows;

    public override void Prepare()
    {
        var made = new SpeciesParts[rows.Count];
        Parallel.For(0, made.Length, i => made[i] = new SpeciesParts(rows[i], SoundSeed));
        parts = made;
        var rest = others ?? [];
        var prepared = new IPreparedRow[rest.Count];
        Parallel.For(0, prepared.Length, i => prepared[i] = rest[i].Prepare(SoundSeed));
        otherParts = prepared;
        footsteps = [.. Enumerable.Range(0, SoundBank.FootstepVariants).Select(v => Steps.Footstep(Ground.Grass, v, Synth.Seed($"CreatureStep{v}", SoundSeed)))];
    }

    public override void Build(Scene scene)
    {
        base.Build(scene);
        var set = scene.Root(Name)!.Transform.Find(SetName)!;
        var steps = set.Object.AddComponent(new AnimalsController { AnimalFootsteps = footsteps });
        var number = firstUniqueNo;
        foreach (var species in parts)
            for (var i = 0; i < species.Row.Count; i++)
            {
                var unique = species.Row.UniqueNos is { } fixedNos ? fixedNos[i] : number++;
                KeepToArea(CreatureBuilder.Build(set, species, unique, steps));
            }
        // The others live by the main map's tables; a map without them has none of these creatures yet.
        if (IslandWiring.Environment(scene.World) == null) return;
        var otherNo = firstOtherNo;
        foreach (var other in otherParts) otherNo = other.Build(set, otherNo);
    }

    /// <summary>Sets the area of the island the creature keeps to; a row's tuning puts it on the savanna.</summary>
    protected virtual void KeepToArea(AICharacterController creature) { }
}
