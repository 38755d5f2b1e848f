using OrvelloApps.Carvale.Content.Models;
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Content.Creatures;

/// <summary>What a species does beyond its temper.</summary>
[Flags]
public enum Traits
{
    None = 0,
    /// <summary>Armoured: a body hit makes it lie low and takes no harm; only the head is vulnerable.</summary>
    Hides = 1,
    /// <summary>A cat that leaps onto its prey: the attack is a pounce that carries the body forward.</summary>
    Pounces = 2,
    /// <summary>A water-going reptile: lives along the banks and swims when it enters water.</summary>
    Swims = 4,
}

public sealed partial record CreatureRow
{
    public Traits Traits { get; init; }

    /// <summary>Swimming speed in m/s, for a species that swims.</summary>
    public float Swim { get; init; } = DefaultSwim;

    const float DefaultSwim = 4;

    IReadOnlyList<AnimationClip> WithTraits(IReadOnlyList<AnimationClip> clips, Rig rig)
    {
        var h = Species.ShoulderHeight;
        var list = clips.ToList();
        if (Traits.HasFlag(Traits.Pounces))
        {
            list.RemoveAll(c => c.Name == AICharacterController.Clips.Attack);
            list.Add(Content.Clips.QuadrupedClips.Pounce(rig, h));
        }
        if (Traits.HasFlag(Traits.Hides)) list.AddRange(Content.Clips.QuadrupedClips.Hiding(rig, h));
        if (Traits.HasFlag(Traits.Swims))
        {
            list.RemoveAll(c => c.Name is AICharacterController.Clips.Locomotion or AICharacterController.Clips.Graze);
            list.AddRange(Content.Clips.QuadrupedClips.Basking(rig, h));
            list.Add(Content.Clips.QuadrupedClips.SlowSwim(rig, h));
        }
        return list;
    }

    void TuneTraits(AICharacterController c)
    {
        c.AnimalCanHide = Traits.HasFlag(Traits.Hides);
        if (Traits.HasFlag(Traits.Pounces))
        {
            c.AnimalJumpAttack = true;
            var seconds = Content.Clips.QuadrupedClips.PounceSeconds * Content.Clips.BodyPace.Of(Species.ShoulderHeight);
            c.AnimalAttackMidSlow = seconds * Content.Clips.QuadrupedClips.PounceSlowShare;
            c.AnimalAttackEndStop = seconds * Content.Clips.QuadrupedClips.PounceStopShare;
        }
        if (Traits.HasFlag(Traits.Swims))
        {
            c.Sarcosuchus = c.Crocodile = true;
            c.AnimalSwimSpeed = Swim;
            // The probe must find dry ground too, or a swimmer that has left the water would go on swimming.
            c.AnimalWaterMask = LayerMask.Of(Layers.Water, EnvironmentLayers.Ground);
        }
    }
}
