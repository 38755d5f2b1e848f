using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Content.Creatures;

/// <summary>The prehistoric creature set: every row of <see cref="PrehistoricSpecies"/>, keeping to the jungle.</summary>
public sealed class AnimalsDraskScene() : GroundCreatureSet(SceneName, PrehistoricSpecies.Rows, PrehistoricSpecies.FirstUniqueNo, OtherRows.Prehistoric, OtherRows.PrehistoricFirstNo)
{
    public const string SceneName = "AnimalsDrask";

    protected override void KeepToArea(AICharacterController creature) => (creature.Persk, creature.Drask) = (false, true);
}
