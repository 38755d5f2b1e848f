using OrvelloApps.Carvale.Content.Models;
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Content.Creatures;

/// <summary>How a ground species behaves: flees from the ranger, or hunts him.</summary>
public enum Temper { Grazer, Hunter }

/// <summary>Packs that answer one another's alarm and come back to their own point together.</summary>
public enum Pack { None, Raptor, Velociraptor }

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
public sealed record CreatureRow(Species Species, int Count, Temper Temper, VoiceKind Voice, int ShopNo, int QuestNo,
    int Hits, int Damage, float Xp, float Walk, float Run)
{
    public string Name => Species.Name;

    /// <summary>Armoured: a shot anywhere but the head makes it curl up in its armour until the ranger keeps away.</summary>
    public bool Hides { get; init; }
    /// <summary>Its attack is a sweep of a clubbed or spiked tail, which kills at a touch.</summary>
    public bool TailSweep { get; init; }
    /// <summary>Notices the ranger only while he moves, and loses him when he stands still.</summary>
    public bool SeesMoveOnly { get; init; }
    /// <summary>Leaps at the ranger and brakes in the air, rather than lunging from the ground.</summary>
    public bool JumpAttack { get; init; }
    public Pack Pack { get; init; }
    /// <summary>A long-neck: it keeps to the long-necks' spawn points and is never moved for being far away.</summary>
    public bool LongNeck { get; init; }
    /// <summary>Long-necks and packs run on the herd controller.</summary>
    public bool RunsInHerd => LongNeck || Pack != Pack.None;

    /// <summary>Fixed unique numbers, one a creature, where the game looks them up (a pack's); else the set numbers them.</summary>
    public IReadOnlyList<int>? UniqueNos { get; init; }

    /// <summary>The clips of its body plan, fitted to its rig and size, with those its armour and tail call for.</summary>
    public IReadOnlyList<AnimationClip> Clips(Rig rig)
    {
        var size = Species.ShoulderHeight;
        var clips = Species.Plan switch
        {
            RunningBirdPlan => Content.Clips.RunningBirdClips.Make(rig, size),
            TheropodPlan => Content.Clips.TheropodClips.Make(rig, size),
            _ => Content.Clips.QuadrupedClips.Make(rig, size),
        };
        if (Species.Shape is QuadrupedShape { TailSwing: >= Content.Clips.LevelTails.Swing }) clips = Content.Clips.LevelTails.Level(clips);
        return Hides || TailSweep ? Content.Clips.ArmourClips.Dress(clips, rig, size, Hides, TailSweep) : clips;
    }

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
        c.AnimalCanKill = hunter;
        c.AnimalScaredOfRanger = c.AnimalScaredOfRangerJeep = !hunter;
        c.AnimalRushAttack = c.AnimalCanRunLeap = hunter;
        c.AnimalCanHurt = true;
        c.AnimalCanRunDie = true;
        c.SfxCanRoar = hunter;
        c.SfxCanCallOut = !hunter;
        c.AnimalKillDistance = MathF.Max(c.AnimalKillDistance, Species.BodyLength * BiteReach);
        TuneTraits(c);
        if (!hunter) return;
        (c.RangerAttackDistanceMin, c.RangerAttackDistanceMax) = (HunterSenseMin, HunterSenseMax);
        // A rush starts close enough that the bite, six frames later, is still within reach.
        c.AnimalAttackDistance = Species.BodyLength * RushReach;
    }

    void TuneTraits(AICharacterController c)
    {
        c.AnimalCanHide = Hides;
        c.AnimalHasTail = TailSweep;
        c.AnimalDetectsMoveOnly = SeesMoveOnly;
        c.AnimalJumpAttack = JumpAttack;
        c.Raptor = Pack == Pack.Raptor;
        c.Velociraptor = Pack == Pack.Velociraptor;
        c.Brontosaurus = LongNeck;
        if (c is not AIBrontosaurusController herd) return;
        herd.AnimalNo = ShopNo;
        herd.AnimalTypeNo = QuestNo;
        // What is not owned does not appear: the herd controller only ever switches itself on.
        herd.AnimalOn = false;
        herd.AnimalObj.SetActive(false);
    }

    /// <summary>A bite reaches from the body's middle to a little past its nose, per metre of body length.</summary>
    const float BiteReach = 0.9f;
    const float RushReach = 1.1f;
    /// <summary>A hunter notices the ranger nearer than a grazer does, so a walk in the open is not a running fight.</summary>
    const float HunterSenseMin = 22;
    const float HunterSenseMax = 32;
}
