namespace OrvelloApps.Carvale.Content;

/// <summary>
/// A shot that strikes the ground, a rock, a trunk, a shack or a wall throws up a little dust with a dull thud, so
/// the player sees where a miss went; the jeep's rifle raises the same dust where its bullet strikes. The aimer tells
/// the root of whatever it hits, so one impact on a scene's root serves everything in it.
/// </summary>
public static class ShotDust
{
    public const string Name = "Shot dust";
    public const string SoundName = "BulletHit";

    /// <summary>Grains of dust a bullet throws up, how long they are thrown for, and when the clone is removed.</summary>
    const int Grains = 12;
    const float Seconds = 0.1f;
    const float Lifetime = 1.5f;
    /// <summary>The dust draws from a stream of its own, so a missed shot changes nothing else the world draws.</summary>
    const int DustStream = 0x61d3;

    public static void Place(SceneObject root, AudioClip thud)
    {
        var dust = Template(new SceneObject(Name, root.Transform));
        root.AddComponent(new ShootSceneController { hitParticles = dust, hitSound = thud });
    }

    /// <summary>Makes <paramref name="dust"/> the hidden template of a strike's dust; each clone removes itself once it has settled.</summary>
    public static SceneObject Template(SceneObject dust)
    {
        dust.AddComponent(OneShotEffect.Burst(new ParticleSystem
        {
            Random = new RandomSource(dust.World.Seed ^ DustStream),
            SharedMaterials = [new Material(Shader.Particles, Name)],
            StartLifetime = new ValueRange(0.4f, 0.9f),
            StartSpeed = new ValueRange(0.6f, 1.8f),
            StartSize = new ValueRange(0.1f, 0.25f),
            StartColor = new Vector4(0.62f, 0.53f, 0.4f, 0.9f),
            StartColorB = new Vector4(0.48f, 0.42f, 0.33f, 0.8f),
            GravityModifier = 0.35f,
            ConeAngle = 35,
            SizeOverLife = [0.6f, 1.2f, 1.6f],
            ColorOverLife = [Vector4.One, Vector4.One, new Vector4(1, 1, 1, 0)],
        }, Grains, Seconds));
        return OneShotEffect.Template(dust, Lifetime);
    }
}
