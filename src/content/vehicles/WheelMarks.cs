namespace OrvelloApps.Carvale.Content;

/// <summary>
/// What a skidding tyre leaves: a puff of dust and smoke and a dark mark along the ground, under each wheel.
/// </summary>
static class WheelMarks
{
    /// <summary>Seconds a skid mark stays on the ground before it has faded.</summary>
    const float MarkSeconds = 4;
    const float MarkWidth = 0.22f;
    /// <summary>The smoke draws from a stream of its own, so a skid changes nothing else the world draws.</summary>
    const int SmokeStream = 0x2c5b;

    public static WheelEffects[] Build(Transform body, IReadOnlyList<WheelCollider> wheels)
    {
        var effects = new WheelEffects[wheels.Count];
        for (var i = 0; i < effects.Length; i++)
        {
            var under = new SceneObject($"Wheel Effects {i}", body);
            var mark = under.AddComponent(new TrailRenderer
            {
                Time = MarkSeconds,
                StartWidth = MarkWidth,
                EndWidth = MarkWidth,
                StartColor = new Vector4(0.16f, 0.12f, 0.09f, 0.65f),
                EndColor = new Vector4(0.16f, 0.12f, 0.09f, 0),
                Emitting = false,
                SharedMaterials = [new Material(Shader.Particles, "Skid mark")],
            });
            var smoke = under.AddComponent(new ParticleSystem
            {
                Random = new RandomSource(body.Object.World.Seed ^ SmokeStream ^ i),
                SharedMaterials = [new Material(Shader.Particles, "Tyre smoke")],
                EmissionRate = 0,
                StartLifetime = new ValueRange(0.6f, 1.1f),
                StartSpeed = new ValueRange(0.3f, 0.9f),
                StartSize = new ValueRange(0.25f, 0.45f),
                StartColor = new Vector4(0.66f, 0.58f, 0.46f, 0.5f),
                StartColorB = new Vector4(0.56f, 0.52f, 0.48f, 0.4f),
                GravityModifier = -0.02f,
                ConeAngle = 40,
                SizeOverLife = [1, 1.8f, 2.6f],
                ColorOverLife = [Vector4.One, new Vector4(1, 1, 1, 0)],
            });
            effects[i] = under.AddComponent(new WheelEffects { TyreSmoke = smoke, SkidTrail = mark, Wheel = wheels[i] });
        }
        return effects;
    }
}
