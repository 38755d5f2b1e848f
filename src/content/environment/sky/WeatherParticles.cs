/*
 * Builds two downward-pointing particle emitters, each driven by a RainParticles component on the
 * same object. The emitters start at a rate of zero, and the rate to reach is handed to that
 * component instead. IslandScene's BuildWeather calls both methods, passes the rain's component to
 * the weather logic and switches the snow by its object.
 */
namespace OrvelloApps.Carvale.Content;

/// <summary>The falling weather round the camera: long pale streaks of rain, and slow drifting flakes of snow.</summary>
public static class WeatherParticles
{
    /// <summary>Pointing the emitter straight down.</summary>
    static readonly Quaternion Down = Euler.ToQuaternion(90, 0, 0);
    /// <summary>Mixed into the world's seed for the weather's own random streams.</summary>
    const int RainStream = 0x7a1d, SnowStream = 0x5a0f;

    public static RainParticles Rain(Transform parent, AudioClip? clip, float volume)
    {
        var o = new SceneObject("Rain", parent);
        o.Transform.Rotation = Down;
        // MaxParticles must cover rate times longest life: 1700 a second for 1.4 s is 2380 drops,
        // just under 2400, so raise them together.
        var drops = o.AddComponent(new ParticleSystem
        {
            Random = new RandomSource(o.World.Seed ^ RainStream),
            SharedMaterial = new Material(Shader.Particles, "Rain"),
            EmissionRate = 0,
            StartLifetime = new(1.1f, 1.4f),
            StartSpeed = new(13, 16),
            StartSize = new(0.025f, 0.035f),
            StartColor = new(0.72f, 0.78f, 0.86f, 0.42f),
            StartColorB = new(0.8f, 0.84f, 0.9f, 0.3f),
            ConeAngle = 4,
            ShapeRadius = 16,
            GravityModifier = 0.2f,
            StretchPerSpeed = 0.045f,
            MaxParticles = 2400,
            CastShadows = false,
        });
        // Starts silent; the loudness asked for goes to FullVolume below, not to the source.
        var sound = o.AddComponent(new AudioSource { Clip = clip, Loop = true, Volume = 0 });
        return o.AddComponent(new RainParticles { Particles = drops, Sound = sound, FullRate = 1700, FullVolume = volume });
    }

    /// <summary>Snow at a steady fall; it shows while its object is active.</summary>
    public static SceneObject Snow(Transform parent, string name)
    {
        var o = new SceneObject(name, parent);
        o.Transform.Rotation = Down;
        // XOR with its own constant gives snow a different seed from rain, yet the same one for
        // the same world.
        var flakes = o.AddComponent(new ParticleSystem
        {
            Random = new RandomSource(o.World.Seed ^ SnowStream),
            SharedMaterial = new Material(Shader.Particles, "Snow"),
            EmissionRate = 0,
            StartLifetime = new(5, 6.5f),
            StartSpeed = new(0.9f, 1.6f),
            StartSize = new(0.1f, 0.17f),
            StartColor = new(1, 1, 1, 0.9f),
            StartColorB = new(0.9f, 0.94f, 1, 0.75f),
            ConeAngle = 30,
            ShapeRadius = 14,
            MaxParticles = 2400,
            CastShadows = false,
        });
        // No Sound is set, so this snowfall is silent, and InitialIntensity stands at 1 because
        // BuildWeather hands its showers logic only the object.
        o.AddComponent(new RainParticles { Particles = flakes, FullRate = 260, Height = 7, InitialIntensity = 1 });
        return o;
    }
}
