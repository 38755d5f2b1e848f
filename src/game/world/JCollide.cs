namespace OrvelloApps.Carvale.Game;

/// <summary>
/// Throws up a burst of dust where its object strikes: at each contact point on <see cref="handleMe"/>, a copy of
/// the burst object emits twice, at once and half a second later, more the harder the blow.
/// </summary>
public sealed class JCollide : Component
{
    public SceneObject Burst;
    public Collider handleMe;
    public SceneController SceneController;

    /// <summary>Particles per (metre a second)² of impact, shared out among the contact points.</summary>
    const float ParticlesPerSpeedSquared = 10;
    const float SecondBurst = 0.5f;

    /// <summary>The engine reports each contact point of a collision on its own.</summary>
    protected override void ContactBegan(Contact contact) => Collided([contact]);

    /// <summary>A collision made of <paramref name="points"/>, all at the same relative speed.</summary>
    public void Collided(IReadOnlyList<Contact> points)
    {
        if (SceneController.RangerDead || points.Count == 0) return;
        var speed = points[0].RelativeVelocity.Length();
        var count = (int)(speed * speed * ParticlesPerSpeedSquared / points.Count);
        foreach (var contact in points)
            if (contact.Other == handleMe || handleMe.Object == Object) BurstAt(contact.Point, count);
    }

    void BurstAt(Vector3 point, int count)
    {
        var copy = World.Instantiate(Burst, position: point, rotation: Quaternion.Identity);
        var particles = copy.GetComponentInChildren<ParticleSystem>(includeHidden: true);
        if (particles == null)
        {
            World.Faults.Report($"{Object.Name}: the burst object has no particle system");
            return;
        }
        particles.EmissionEnabled = true;
        particles.Bursts = [new ParticleBurst(0, count), new ParticleBurst(SecondBurst, count)];
        particles.Play();
    }
}
