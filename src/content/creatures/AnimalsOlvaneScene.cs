using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Content.Creatures;

/// <summary>The frozen-era creature set: every row of <see cref="FrozenSpecies"/>, keeping to the snow.</summary>
public sealed class AnimalsOlvaneScene() : GroundCreatureSet(SceneName, FrozenSpecies.Rows, FrozenSpecies.FirstUniqueNo, OtherRows.Frozen, OtherRows.FrozenFirstNo)
{
    public const string SceneName = "AnimalsOlvane";

    protected override void KeepToArea(AICharacterController creature) => (creature.Persk, creature.Olvane) = (false, true);
}
