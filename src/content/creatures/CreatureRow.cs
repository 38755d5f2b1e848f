using OrvelloApps.Carvale.Content.Models;
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Content.Creatures;

/// <summary>
/// How a ground species behaves: flees from the ranger, hunts him, or grazes and stands its ground, charging a
/// ranger on foot who comes close (and running from a vehicle).
/// </summary>
public enum Temper { Grazer, Hunter, Charger }

/// <summary>
/// One ground species of a creature set: its model, how many live on the island, its voice and its numbers. Adding a
/// species is adding a row.
/// </summary>
/// <param name="Count">How many of it are alive at once.</param>
/// <param name="ShopNo">The shop item that makes it take part.</param>
/// <param name="QuestNo">Its creature kind for kill quests.</param>
/// <param name="Hits">Rifle hits that kill it.</param>
/// <param name="Damage">Health a bite takes from the ranger; grazers do not bite.</param>
/// <param name="Walk">Slowest wandering speed, m/s.</param>
/// <param name="Run">Flight or chase speed, m/s.</param>
public sealed partial record CreatureRow(Species Species, int Count, Temper Temper, VoiceKind Voice, int ShopNo, int QuestNo,
    int Hits, int Damage, float Xp, float Walk, float Run)
{
    public string Name => Species.Name;

    /// <summary>The clips of its body plan, fitted to its rig and size, with those its traits call for.</summary>
    public IReadOnlyList<AnimationClip> Clips(Rig rig) => Species.Plan switch
    {
        RunningBirdPlan => Content.Clips.RunningBirdClips.Make(rig, Species.ShoulderHeight),
        HumanPlan => Content.Clips.UprightClips.Make(rig, Species.ShoulderHeight),
        TheropodPlan => Content.Clips.TheropodClips.Make(rig, Species.ShoulderHeight),
        _ => WithAncientTraits(WithTraits(Content.Clips.QuadrupedClips.Make(rig, Species.ShoulderHeight), rig), rig),
    };

    /// <summary>Writes the row's numbers and flags into a creature's controller.</summary>
    public void Tune(AICharacterController c)
    {
        c.AnimalShopNo = ShopNo;
        c.AnimalQuestNo = QuestNo;
        c.AnimalHitCountDie = Hits;
        c.AnimalAttackDamage = Damage;
        c.XpAddValue = Xp;
        c.AnimalWalkSpeed = Walk;
        c.AnimalRunSpeed = Run;
        c.Persk = true;
        c.TrackMe = true;
        var hunter = Temper == Temper.Hunter;
        var fights = Temper != Temper.Grazer;
        c.AnimalCanKill = fights;
        c.AnimalScaredOfRanger = !fights;
        c.AnimalScaredOfRangerJeep = !hunter;
        c.AnimalRushAttack = fights;
        c.AnimalCanRunLeap = hunter;
        c.AnimalCanHurt = true;
        c.AnimalCanRunDie = true;
        c.SfxCanRoar = fights;
        c.SfxCanCallOut = !fights;
        c.AnimalKillDistance = MathF.Max(c.AnimalKillDistance, Species.BodyLength * BiteReach);
        TuneTraits(c);
        TuneAncientTraits(c);
        if (!fights) return;
        (c.RangerAttackDistanceMin, c.RangerAttackDistanceMax) = hunter ? (HunterSenseMin, HunterSenseMax) : (ChargerSenseMin, ChargerSenseMax);
        // A rush starts close enough that the bite, six frames later, is still within reach.
        c.AnimalAttackDistance = Species.BodyLength * RushReach;
        if (!hunter) c.AnimalEndurance = ChargerEndurance;
    }

    /// <summary>A bite reaches from the body's middle to a little past its nose, per metre of body length.</summary>
    const float BiteReach = 0.9f;
    const float RushReach = 1.1f;
    /// <summary>A hunter notices the ranger nearer than a grazer does, so a walk in the open is not a running fight.</summary>
    const float HunterSenseMin = 22;
    const float HunterSenseMax = 32;
    /// <summary>A charger minds only a ranger who comes close, and soon gives up the chase (frames).</summary>
    const float ChargerSenseMin = 12;
    const float ChargerSenseMax = 18;
    const int ChargerEndurance = 300;
}
