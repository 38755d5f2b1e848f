namespace OrvelloApps.Carvale.Game;

/// <summary>
/// The menu's short sounds, each on an object of its own that goes when the sound ends. The first five booms after
/// the menu is made only count, so the focus settling at start-up makes no noise.
/// </summary>
public sealed class AudioOneShot : Component
{
    public AudioClip Boom;
    public AudioClip Swipe;
    public AudioClip Tap;
    public int WaitCount;
    /// <summary>The sounds started here that may still be playing.</summary>
    public List<AudioSource> CacheSources = [];

    const int SilentBooms = 5;
    const float BoomVolume = 0.4f;

    /// <summary>Plays a clip on a new object, after <paramref name="delay"/> seconds when that is above 0.</summary>
    public AudioSource PlayAudioClip(AudioClip clip, float volume, float pitch, float delay)
    {
        var holder = new SceneObject(Object.Scene, "One shot audio");
        var source = holder.AddComponent(new AudioSource { Clip = clip, Volume = volume });
        source.Pitch = pitch;
        if (delay > 0) source.PlayDelayed(delay);
        else source.Play();
        Invoke(() => World.Destroy(holder), MathF.Max(0, delay) + clip.Length);
        return source;
    }

    public void PlayBoomSound()
    {
        if (WaitCount < SilentBooms)
        {
            WaitCount++;
            return;
        }
        Keep(PlayAudioClip(Boom, BoomVolume, 1, 0));
    }

    public void PlaySwipeSound() => Keep(PlayAudioClip(Swipe, 1, 1, 0));

    public void PlayTapSound() => Keep(PlayAudioClip(Tap, 1, 1, 0));

    void Keep(AudioSource source)
    {
        CacheSources.RemoveAll(s => s.Object.IsDestroyed);
        CacheSources.Add(source);
    }

    /// <summary>
    /// Sounds still playing stop with the menu, and their objects go with them: hiding the menu ends the timers
    /// that would have removed them.
    /// </summary>
    protected override void Disabled()
    {
        foreach (var source in CacheSources)
        {
            if (source.Object.IsDestroyed) continue;
            source.Stop();
            World.Destroy(source.Object);
        }
        CacheSources.Clear();
    }
}
