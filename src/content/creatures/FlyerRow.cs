using OrvelloApps.Carvale.Content.Clips;
using OrvelloApps.Carvale.Content.Models;
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Content.Creatures;

/// <summary>Which of the three swooping-flyer controllers a flyer runs on.</summary>
public enum FlyerKind { Pterodactyl, Eagle, MarkedFlyer, GoldenEagle }

/// <summary>
/// Something a creature set holds besides its ground species: made ready in the background, then built under the
/// set with numbers from <paramref name="firstUniqueNo"/> on.
/// </summary>
public interface IOtherRow
{
    /// <summary>Models, clips and sounds; needs no world.</summary>
    IPreparedRow Prepare(int seed);
}

public interface IPreparedRow
{
    /// <summary>Builds the row's creatures under the set; returns the next free unique number.</summary>
    int Build(Transform set, int firstUniqueNo);
}

/// <summary>
/// A swooping flyer: its species, how many, which controller, its shop item (owned from the start), its bite and its
/// experience. The speeds keep the glide at or below 5.5 m/s and the beat above it, so both clips are seen.
/// </summary>
public sealed record FlyerRow(Species Species, int Count, FlyerKind Kind, int ShopNo, int Damage, float Xp, float Fly = 7.5f, float Glide = 4.2f) : IOtherRow
{
    public IPreparedRow Prepare(int seed) => new FlyerParts(this, seed);

    /// <summary>The controller's clip names.</summary>
    public FlyerClips.Names ClipNames => Kind == FlyerKind.Pterodactyl
        ? new(FlyerClipNames.PteradactylFlap, FlyerClipNames.PteradactylGlide, FlyerClipNames.PteradactylAttack)
        : new(FlyerClipNames.Flying, FlyerClipNames.Soaring, FlyerClipNames.AttackAir);

    public float Span => Species.Shape is WingShape wings ? wings.Span * Species.BodyLength : Species.BodyLength;
}

/// <summary>What every flyer of one row shares: mesh and rig, clips, scream, materials.</summary>
sealed class FlyerParts : IPreparedRow
{
    public FlyerParts(FlyerRow row, int seed)
    {
        Row = row;
        Model = row.Species.Build();
        Clips = FlyerClips.Make(Model.Rig, row.Span, row.ClipNames);
        Scream = CreatureVoice.Make(VoiceKind.BirdCall, row.Species.BodyLength, Utterance.Call, Synth.Seed(row.Species.Name + "Scream", seed));
        Body = new Material(Shader.LitFaceted, row.Species.Name);
    }

    public FlyerRow Row { get; }
    public SkinnedModel Model { get; }
    public IReadOnlyList<AnimationClip> Clips { get; }
    public AudioClip Scream { get; }
    public Material Body { get; }

    public int Build(Transform set, int firstUniqueNo)
    {
        for (var i = 0; i < Row.Count; i++) FlyerBuilder.Build(set, this, firstUniqueNo++);
        return firstUniqueNo;
    }
}
