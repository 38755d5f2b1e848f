namespace OrvelloApps.Carvale.Game;

/// <summary>
/// The falling rain or snow round whoever watches: a particle field that follows the main camera, and its sound,
/// both scaled by <see cref="Intensity"/> (0 to 1). Snow keeps a steady intensity set by content.
/// </summary>
public sealed class RainParticles : Component
{
    public ParticleSystem Particles;
    public AudioSource? Sound;
    /// <summary>Drops a second at full intensity.</summary>
    public float FullRate = 1500;
    public float FullVolume = 0.6f;
    /// <summary>Metres above the camera the drops start from.</summary>
    public float Height = 12;
    /// <summary>Intensity on creation: rain starts dry, snow falls steadily.</summary>
    public float InitialIntensity;

    float intensity;

    public float Intensity
    {
        get => intensity;
        set
        {
            intensity = MathX.Clamp01(value);
            Particles.EmissionRate = FullRate * intensity;
            if (Sound == null) return;
            Sound.Volume = FullVolume * intensity;
            if (intensity > 0 && !Sound.IsPlaying) Sound.Play();
            else if (intensity <= 0 && Sound.IsPlaying) Sound.Stop();
        }
    }

    protected override void Created() => Intensity = InitialIntensity;

    protected override void LateFrame()
    {
        if (World.Rendering.Main is not { } camera) return;
        // Ahead of the camera a little, so what it sees is full of drops.
        Transform.Position = camera.Transform.Position + MathX.Flat(camera.Transform.Forward) * (Height * 0.4f) + Vector3.UnitY * Height;
    }
}
