namespace OrvelloApps.Carvale.Content;

/// <summary>
/// How the burst crate's planks and rewards meet the ground: thrown hard, they are kept from passing through it
/// between two physics steps, and each reward kicks up a puff of dust where it lands, more the harder it falls.
/// </summary>
public sealed partial class MainMenuScene
{
    /// <summary>Seconds a dust puff shows before it hides: it outlasts its slowest speck and its second burst.</summary>
    const float DustSeconds = 2;
    /// <summary>The most specks one puff draws, however hard the blow.</summary>
    const int DustSpecks = 40;

    /// <summary>The hidden puff the rewards copy where they land; each copy hides itself again.</summary>
    static SceneObject BuildLandingDust(Scene scene)
    {
        var dust = new SceneObject(scene, "Landing Dust");
        var puff = new SceneObject("Puff", dust.Transform);
        puff.Transform.LocalRotation = MathX.LookRotation(Vector3.UnitY, Vector3.UnitZ);
        puff.AddComponent(new ParticleSystem
        {
            SharedMaterials = [new Material(Shader.Particles, "Landing dust")],
            Looping = false,
            Duration = 1,
            EmissionRate = 0,
            EmissionEnabled = false,
            MaxParticles = DustSpecks,
            StartLifetime = new ValueRange(0.5f, 1.2f),
            StartSpeed = new ValueRange(0.4f, 1.2f),
            StartSize = new ValueRange(0.15f, 0.35f),
            StartColor = new Vector4(0.72f, 0.62f, 0.45f, 0.7f),
            StartColorB = new Vector4(0.55f, 0.48f, 0.36f, 0.5f),
            ConeAngle = 80,
            ShapeRadius = 0.2f,
            SizeOverLife = [1, 1.8f, 2.4f],
            ColorOverLife = [Vector4.One, new Vector4(1, 1, 1, 0)],
        });
        dust.AddComponent(new DisableObJectAfterTime { TimeToWait = DustSeconds });
        dust.SetActive(false);
        return dust;
    }

    /// <summary>A fast piece of the crate that stops at the ground, not under it.</summary>
    static void GuardAgainstGround(SceneObject piece) =>
        piece.AddComponent(new DontGoThroughtThings { layerMask = LayerMask.Of(EnvironmentLayers.Ground) });

    static void RaiseDustOnLanding(SceneObject reward, BoxCollider box, SceneObject dust, SceneController state) =>
        reward.AddComponent(new JCollide { Burst = dust, handleMe = box, SceneController = state });
}
