using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Content.Creatures;

/// <summary>
/// A creature set made of ground species rows: as many of each as its row says, hidden below the set's tagged root
/// until the menu wakes it, numbered from <see cref="FirstUniqueNo"/>. Models, clips and voices are made in the
/// background. A set says which area of the island its creatures keep to.
/// </summary>
public abstract class SpeciesSetScene(string name, IReadOnlyList<CreatureRow> rows, int firstUniqueNo) : CreatureSetScene(name)
{
    /// <summary>Voices and footsteps are the same in every run.</summary>
    const int SoundSeed = 4111;

    SpeciesParts[] parts = [];
    AudioClip[] footsteps = [];

    public IReadOnlyList<CreatureRow> Rows { get; } = rows;

    /// <summary>Creatures of this set are numbered from here, clear of the numbers the packs, flocks and pauses use.</summary>
    public int FirstUniqueNo { get; } = firstUniqueNo;

    public override void Prepare()
    {
        var made = new SpeciesParts[Rows.Count];
        Parallel.For(0, made.Length, i => made[i] = new SpeciesParts(Rows[i], SoundSeed));
        parts = made;
        footsteps = [.. Enumerable.Range(0, SoundBank.FootstepVariants).Select(v => Steps.Footstep(Ground.Grass, v, Synth.Seed($"CreatureStep{v}", SoundSeed)))];
    }

    public override void Build(Scene scene)
    {
        base.Build(scene);
        var set = scene.Root(Name)!.Transform.Find(SetName)!;
        var steps = set.Object.AddComponent(new AnimalsController { AnimalFootsteps = footsteps });
        var number = FirstUniqueNo;
        foreach (var species in parts)
            for (var i = 0; i < species.Row.Count; i++)
            {
                var unique = species.Row.UniqueNos is { } fixedNos ? fixedNos[i] : number++;
                KeepToArea(CreatureBuilder.Build(set, species, unique, steps));
            }
    }

    /// <summary>Sets the area flag of the island part the creature wanders in (a row's tuning starts it on the savanna).</summary>
    protected abstract void KeepToArea(AICharacterController creature);
}
