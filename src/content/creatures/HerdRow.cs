using OrvelloApps.Carvale.Content.Models;
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Content.Creatures;

/// <summary>
/// The stampede herd of the Tarvo map: <paramref name="Count"/> animals of one ground species that burst out of the
/// canyon when the jeep drives in. They take part whenever the species' own shop item is owned and count as that
/// species for quests; a map without a canyon has no herd.
/// </summary>
public sealed record HerdRow(CreatureRow Row, int Count, float Xp) : IOtherRow
{
    public IPreparedRow Prepare(int seed) => new HerdParts(this, seed);
}

public sealed class HerdParts(HerdRow herd, int seed) : IPreparedRow
{
    readonly SpeciesParts parts = new(herd.Row, seed);
    readonly AudioClip gallop = Gallop.Make(Synth.Seed("HerdGallop", seed));
    AnimationClip[]? clipSet;

    /// <summary>The stampede's name on its objects, which keeps the herd apart from the species' own animals on the map.</summary>
    public const string Prefix = "Stampede ";

    public int Build(Transform set, int firstUniqueNo)
    {
        if (IslandWiring.Table(set.Object.World, IslandScene.CanyonTableName).Length == 0) return firstUniqueNo;
        for (var i = 0; i < herd.Count; i++) BuildOne(set, firstUniqueNo + i);
        return firstUniqueNo + herd.Count;
    }

    /// <summary>The herd's four clips: its body's "locomotion" under three names (the legs make the gait) and its death.</summary>
    static AnimationClip[] Clips(SpeciesParts parts)
    {
        var locomotion = parts.Clips.First(c => c.Name == AICharacterController.Clips.Locomotion);
        var die = parts.Clips.First(c => c.Name == AICharacterController.Clips.Die);
        return
        [
            locomotion.Scaled(name: AICanyonCharacterController.Clips.Idle),
            locomotion.Scaled(name: AICanyonCharacterController.Clips.Walk),
            locomotion.Scaled(name: AICanyonCharacterController.Clips.Run),
            die.Scaled(name: AICanyonCharacterController.Clips.Die),
        ];
    }

    /// <summary>One herd animal under the set, hidden.</summary>
    public AICanyonCharacterController BuildOne(Transform set, int uniqueNo)
    {
        var herdClips = clipSet ??= Clips(parts);
        var row = herd.Row;
        var species = row.Species;
        var (code, body, _, _, renderer, fade, colliders, shadow, rigidBody, agent, clips, legs) =
            CreatureBuilder.MakeBody(set, parts, Prefix + row.Name, herdClips, AICanyonCharacterController.Clips.Idle);
        agent.IsEnabled = false;
        var call = CreatureBuilder.Source(body, species.BodyLength);
        call.Clip = parts.Call;
        var hooves = CreatureBuilder.Source(body, species.BodyLength);
        (hooves.Clip, hooves.Loop, hooves.Volume) = (gallop, true, GallopVolume);
        var controller = code.AddComponent(new AICanyonCharacterController
        {
            AnimalUniqueNo = uniqueNo,
            AnimalShopNo = row.ShopNo,
            AnimalQuestNo = row.QuestNo,
            AnimalTypeNo = row.QuestNo,
            AnimalHitCountDie = row.Hits,
            XpAddValue = herd.Xp,
            AnimalRunSpeed = row.Run,
            AnimalWalkSpeed = row.Walk,
            AnimalCodeObj = code,
            AnimalObj = body,
            AnimalColObj = colliders.Object,
            AnimalColTrans = colliders,
            AnimalRigidbody = rigidBody,
            AnimalTransform = code.Transform,
            AnimalAnimation = clips,
            AnimalRenderer = renderer,
            AnimalMaterial = parts.Body,
            AnimalFadeMaterial = fade,
            AnimalShadowObj = shadow,
            HitParticles = CreatureBuilder.HitPuff(code),
            AnimalNavMeshAgent = agent,
            AnimalLegs = legs,
            AnimalSound = call,
            AnimalGallopSound = hooves,
        });
        // Hidden until the canyon is entered.
        body.SetActive(false);
        return controller;
    }

    const float GallopVolume = 0.7f;
}
