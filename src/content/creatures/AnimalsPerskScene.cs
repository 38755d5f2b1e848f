namespace OrvelloApps.Carvale.Content.Creatures;

/// <summary>The savanna creature set: every row of <see cref="SavannaSpecies"/>.</summary>
public sealed class AnimalsPerskScene() : GroundCreatureSet(SceneName, SavannaSpecies.Rows, SavannaSpecies.FirstUniqueNo, OtherRows.Savanna, OtherRows.SavannaFirstNo)
{
    public const string SceneName = "AnimalsPersk";
}
