namespace OrvelloApps.Carvale.Game;

/// <summary>
/// On a cloned one-off effect, such as the puff a hit leaves in a creature's body: the clone removes itself once
/// its particles are spent, so hits on a long hunt leave nothing behind.
/// </summary>
public sealed class EffectLifetime : Component
{
    /// <summary>Seconds from being shown to being removed; longer than the effect's particles live.</summary>
    public float Seconds = 1;

    protected override void Enabled() => Invoke(() => World.Destroy(Object), Seconds);
}
