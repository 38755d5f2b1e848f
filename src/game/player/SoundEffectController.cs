namespace OrvelloApps.Carvale.Game;

/// <summary>The ranger's shot, reload and footstep sounds, answering the weapon's and the leg animator's messages.</summary>
public sealed class SoundEffectController : Component
{
    public AudioSource gunAudioSource;
    public AudioSource footAudioSource;
    public AudioClip fire;
    public AudioClip Pistolfire;
    public AudioClip reload;
    public AudioClip[] footsteps = [];
    public WeaponStateController OurWeaponStateController;
    /// <summary>The capsule whose speed sets a footstep's loudness.</summary>
    public CapsuleMover? controller;

    /// <summary>A standing foot is this loud; each metre per second adds as much again.</summary>
    const float QuietestStep = 0.3f;

    bool Crossbow => OurWeaponStateController.PistolCrossbowOn;

    public void OnFire() => gunAudioSource.PlayOneShot(Crossbow ? Pistolfire : fire);

    public void OnReload() => gunAudioSource.PlayOneShot(Crossbow ? Pistolfire : reload);

    public void OnFootStrike()
    {
        if (footsteps.Length == 0) return;
        var speed = controller?.Velocity.Length() ?? 0;
        footAudioSource.PlayOneShot(footsteps[World.Random.Range(0, footsteps.Length)], StepVolume(speed));
    }

    /// <summary>The loudness of a footstep at <paramref name="speed"/> metres per second.</summary>
    public static float StepVolume(float speed) => MathX.Clamp01(speed + QuietestStep);
}
