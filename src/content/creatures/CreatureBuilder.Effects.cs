using OrvelloApps.Carvale.Content.Models;
using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Content.Creatures;

public static partial class CreatureBuilder
{
    public const string HitPuffName = "Hit puff";
    public const string SplashName = "Wading spray";

    /// <summary>
    /// The hidden template of the puff a hit leaves in the body: a burst of dark red specks that fall and fade, cloned
    /// at the point struck and removed a second later.
    /// </summary>
    internal static SceneObject HitPuff(SceneObject code)
    {
        var puff = new SceneObject(HitPuffName, code.Transform);
        puff.AddComponent(OneShotEffect.Burst(new ParticleSystem
        {
            SharedMaterials = [new Material(Shader.Particles, HitPuffName)],
            StartLifetime = new ValueRange(0.35f, 0.6f),
            StartSpeed = new ValueRange(0.8f, 2.2f),
            StartSize = new ValueRange(0.08f, 0.18f),
            StartColor = new Vector4(0.42f, 0.06f, 0.04f, 1),
            StartColorB = new Vector4(0.62f, 0.12f, 0.08f, 1),
            GravityModifier = 0.6f,
            ConeAngle = 80,
            SizeOverLife = [1, 0.8f, 0.4f],
            ColorOverLife = [Vector4.One, Vector4.One, new Vector4(1, 1, 1, 0)],
        }, PuffSpecks, PuffSeconds));
        return OneShotEffect.Template(puff, PuffLifetime);
    }

    /// <summary>
    /// Water thrown up round the legs while the creature stands or wades in water; the water probe shows it and keeps
    /// it on the surface. Hidden until then.
    /// </summary>
    internal static SceneObject Splash(SceneObject code, Species species) => Splash(code, species.BodyLength * SplashSpread);

    /// <summary>The same spray round a body of <paramref name="radius"/> metres, for whoever wades.</summary>
    public static SceneObject Splash(SceneObject code, float radius)
    {
        var splash = new SceneObject(SplashName, code.Transform);
        splash.Transform.LocalRotation = MathX.LookRotation(Vector3.UnitY, Vector3.UnitZ);
        splash.AddComponent(new ParticleSystem
        {
            SharedMaterials = [new Material(Shader.Particles, SplashName)],
            EmissionRate = SplashDropsPerSecond,
            StartLifetime = new ValueRange(0.35f, 0.65f),
            StartSpeed = new ValueRange(0.8f, 1.8f),
            StartSize = new ValueRange(0.07f, 0.15f),
            StartColor = new Vector4(0.85f, 0.92f, 0.95f, 0.8f),
            StartColorB = new Vector4(0.7f, 0.82f, 0.88f, 0.6f),
            GravityModifier = 1,
            ConeAngle = 35,
            ShapeRadius = radius,
            ColorOverLife = [Vector4.One, new Vector4(1, 1, 1, 0)],
        });
        splash.SetActive(false);
        return splash;
    }

    const float SplashDropsPerSecond = 30;
    /// <summary>Radius round the body's middle that the drops rise from, per metre of body length.</summary>
    const float SplashSpread = 0.3f;

    const int PuffSpecks = 14;
    const float PuffSeconds = 0.3f;
    /// <summary>Outlives the slowest speck.</summary>
    const float PuffLifetime = 1;
}
