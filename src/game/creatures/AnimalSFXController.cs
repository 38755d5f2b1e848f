namespace OrvelloApps.Carvale.Game;

/// <summary>
/// A character's one-shot sounds on its head source (call-out, roar, tail swipe, cry, push-over) and its footsteps
/// on its foot source, whose volume follows the character's speed.
/// </summary>
public sealed class AnimalSFXController : Component
{
    public AudioSource HeadAudioSource;
    public AudioSource FootAudioSource;
    public AudioClip? Tail;
    public AudioClip? CallOut;
    public AudioClip? Roar;
    public AudioClip? Die;
    public AudioClip? PushOver;
    public AudioClip? Footsteps;
    /// <summary>Use <see cref="Footsteps"/> rather than the shared clips.</summary>
    public bool OurFootSteps;
    /// <summary>How many of the shared footstep clips are drawn from.</summary>
    public int FootstepsRange = 4;
    /// <summary>Footsteps of a ridden horse, whose forward input <see cref="HorseVelocity"/> sets their volume.</summary>
    public bool Horse;
    public float HorseVelocity;
    public AnimalsController? OurAnimalsController;
    public NavAgent? AnimalNavMeshAgent;

    public void OnCallOut() => PlayUnlessBusy(CallOut);

    public void OnRoar() => PlayUnlessBusy(Roar);

    public void OnTail() => PlayUnlessBusy(Tail);

    /// <summary>The death, pain and attack cry: it always cuts what the head was saying.</summary>
    public void OnDie() => Interrupt(Die);

    public void OnPush() => Interrupt(PushOver);

    /// <summary>One footstep at each foot contact, louder the faster the character goes; none while one still sounds.</summary>
    public void OnFootStrike()
    {
        var speed = Horse ? HorseVelocity : AnimalNavMeshAgent?.Velocity.Length() ?? 0;
        var silentAtOrBelow = Horse ? HorseSilentInput : SilentSpeed;
        var loudest = Horse ? HorseLoudest : Loudest;
        if (FootAudioSource.IsPlaying || speed <= silentAtOrBelow) return;
        var clip = OurFootSteps ? Footsteps : SharedFootstep();
        if (clip == null) return;
        FootAudioSource.Volume = Math.Clamp(speed + VolumeFloor, Quietest, loudest);
        FootAudioSource.PlayOneShot(clip);
    }

    AudioClip? SharedFootstep()
    {
        var clips = OurAnimalsController?.AnimalFootsteps;
        if (clips == null || clips.Length == 0) return null;
        return clips[World.Random.Range(0, Math.Min(FootstepsRange, clips.Length))];
    }

    void PlayUnlessBusy(AudioClip? clip)
    {
        if (HeadAudioSource.IsPlaying || clip == null) return;
        HeadAudioSource.PlayOneShot(clip);
    }

    void Interrupt(AudioClip? clip)
    {
        HeadAudioSource.Stop();
        if (clip != null) HeadAudioSource.PlayOneShot(clip);
    }

    // Footstep volume: the speed in m/s (or a horse's input) plus a little, between these bounds.
    const float VolumeFloor = 0.001f;
    const float Quietest = 0.1001f;
    const float Loudest = 0.35f;
    const float HorseLoudest = 0.3f;
    const float SilentSpeed = 0.65f;
    const float HorseSilentInput = 0.15f;
}
