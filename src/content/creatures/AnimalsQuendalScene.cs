namespace OrvelloApps.Carvale.Content.Creatures;

/// <summary>The record specimens of the forest island: every row of <see cref="RecordSpecies"/>.</summary>
public sealed class AnimalsQuendalScene() : GroundCreatureSet(SceneName, RecordSpecies.Rows, RecordSpecies.FirstUniqueNo, OtherRows.Records, OtherRows.RecordFirstNo)
{
    public const string SceneName = "AnimalsQuendal";
}
