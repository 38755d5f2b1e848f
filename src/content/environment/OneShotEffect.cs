namespace OrvelloApps.Carvale.Content;

/// <summary>
/// Effects that play once where they are cloned (a shot's dust, a hit's specks, a blast, a crate bursting): particle
/// systems that each throw one burst, on a hidden template whose clones remove themselves once they have settled.
/// </summary>
public static class OneShotEffect
{
    /// <summary>Makes <paramref name="look"/> throw <paramref name="count"/> particles once, <paramref name="at"/> seconds in, and stop after <paramref name="seconds"/>.</summary>
    public static ParticleSystem Burst(ParticleSystem look, int count, float seconds, float at = 0)
    {
        look.Looping = false;
        look.Duration = seconds;
        look.EmissionRate = 0;
        look.Bursts = [new ParticleBurst(at, count)];
        return look;
    }

    /// <summary>Hides <paramref name="template"/>; each clone of it is removed <paramref name="lifetime"/> seconds after it shows.</summary>
    public static SceneObject Template(SceneObject template, float lifetime)
    {
        template.AddComponent(new EffectLifetime { Seconds = lifetime });
        template.SetActive(false);
        return template;
    }
}
