using OrvelloApps.Carvale.Content.Clips;
using OrvelloApps.Carvale.Content.Models;
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Content.Creatures;

/// <summary>Which water creature a swimmer row is, as the water controller's kind flags tell it.</summary>
public enum SwimKind { Fish, Snake, Plesiosaur }

/// <summary>
/// Water predators of one kind: how many, their shop item, fixed unique numbers (the health display's fish and
/// reptile slots) or none, their bite and experience, the area whose waters they keep to, and their speeds.
/// </summary>
public sealed record SwimmerRow(Species Species, int Count, SwimKind Kind, int ShopNo, int Damage, float Xp, Biome Home,
    float SlowSwim = 1.2f, float FastSwim = 2.6f) : IOtherRow
{
    public int[]? UniqueNos { get; init; }

    public IPreparedRow Prepare(int seed) => new SwimmerParts(this, seed);
}

/// <summary>What every creature of one swimmer row shares: mesh and rig, clips, cry and body material.</summary>
sealed class SwimmerParts : IPreparedRow
{
    public SwimmerParts(SwimmerRow row, int seed)
    {
        Row = row;
        Model = row.Species.Build();
        var length = row.Species.BodyLength;
        Clips = row.Species.Plan is SerpentPlan ? WaterClips.Serpent(Model.Rig, length) : WaterClips.Swimmer(Model.Rig, length);
        Cry = CreatureVoice.Make(row.Kind == SwimKind.Fish ? VoiceKind.Grunt : VoiceKind.Hiss, length, Utterance.Cry, Synth.Seed(row.Species.Name + "Cry", seed));
        Body = new Material(Shader.LitFaceted, row.Species.Name);
    }

    public SwimmerRow Row { get; }
    public SkinnedModel Model { get; }
    public IReadOnlyList<AnimationClip> Clips { get; }
    public AudioClip Cry { get; }
    public Material Body { get; }

    public int Build(Transform set, int firstUniqueNo)
    {
        var water = WaterBuilder.Waters(set.Object.World, Row.Home, set);
        for (var i = 0; i < Row.Count; i++)
        {
            var unique = Row.UniqueNos is { } fixedNos ? fixedNos[i] : firstUniqueNo++;
            WaterBuilder.Build(set, this, unique, water);
        }
        return firstUniqueNo;
    }
}
