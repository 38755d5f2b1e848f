using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Content.Creatures;

/// <summary>The savanna creature set: every row of <see cref="SavannaSpecies"/>, keeping to the savanna.</summary>
public sealed class AnimalsPerskScene() : SpeciesSetScene(SceneName, SavannaSpecies.Rows, SavannaSpecies.FirstUniqueNo)
{
    public const string SceneName = "AnimalsPersk";

    protected override void KeepToArea(AICharacterController creature) => creature.Persk = true;
}
