using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Content.Creatures;

public static partial class CreatureBuilder
{
    public const string HitPuffName = "Hit puff";

    /// <summary>
    /// The hidden template of the puff a hit leaves in the body: a burst of dark red specks that fall and fade, cloned
    /// at the point struck and removed a second later.
    /// </summary>
    static SceneObject HitPuff(SceneObject code)
    {
        var puff = new SceneObject(HitPuffName, code.Transform);
        puff.AddComponent(new ParticleSystem
        {
            SharedMaterials = [new Material(Shader.Particles, HitPuffName)],
            Looping = false,
            Duration = PuffSeconds,
            EmissionRate = 0,
            Bursts = [new ParticleBurst(0, PuffSpecks)],
            StartLifetime = new ValueRange(0.35f, 0.6f),
            StartSpeed = new ValueRange(0.8f, 2.2f),
            StartSize = new ValueRange(0.08f, 0.18f),
            StartColor = new Vector4(0.42f, 0.06f, 0.04f, 1),
            StartColorB = new Vector4(0.62f, 0.12f, 0.08f, 1),
            GravityModifier = 0.6f,
            ConeAngle = 80,
            SizeOverLife = [1, 0.8f, 0.4f],
            ColorOverLife = [Vector4.One, Vector4.One, new Vector4(1, 1, 1, 0)],
        });
        puff.AddComponent(new EffectLifetime { Seconds = PuffLifetime });
        puff.SetActive(false);
        return puff;
    }

    const int PuffSpecks = 14;
    const float PuffSeconds = 0.3f;
    /// <summary>Outlives the slowest speck.</summary>
    const float PuffLifetime = 1;
}
