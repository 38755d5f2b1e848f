using OrvelloApps.Carvale.Content.Models;
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Content.Creatures;

/// <summary>Packs that answer one another's alarm and come back to their own point together.</summary>
public enum Pack { None, Raptor, Velociraptor }

/// <summary>What the frozen-era and prehistoric species add: tails that sweep or lie level, packs, herds and a giant that sees only movement.</summary>
public sealed partial record CreatureRow
{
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

    /// <summary>A tail held out level loses the hanging tail's carriage; a sweeping tail replaces the bite.</summary>
    IReadOnlyList<AnimationClip> WithAncientTraits(IReadOnlyList<AnimationClip> clips, Rig rig)
    {
        if (Species.Shape is QuadrupedShape { TailSwing: >= Content.Clips.LevelTails.Swing }) clips = Content.Clips.LevelTails.Level(clips);
        return TailSweep ? Content.Clips.ArmourClips.Sweeping(clips, Species.ShoulderHeight) : clips;
    }

    void TuneAncientTraits(AICharacterController c)
    {
        c.AnimalHasTail = TailSweep;
        c.AnimalDetectsMoveOnly = SeesMoveOnly;
        if (JumpAttack) c.AnimalJumpAttack = true;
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
}
