namespace OrvelloApps.Carvale.Content;

/// <summary>The menu's and the pause screen's short sounds: a tap on every button and toggle, a swipe for the scroll.</summary>
public sealed partial class MainMenuScene
{
    AudioClip? tap, swipe, boom;

    void PrepareMenuSounds()
    {
        tap ??= MenuSounds.Tap(SoundSeed);
        swipe ??= MenuSounds.Swipe(SoundSeed);
        boom ??= MenuSounds.Boom(SoundSeed);
    }

    /// <summary>Every control of the menu view taps when used.</summary>
    void WireMenuSounds(SceneObject view, PauseMessages pause)
    {
        PrepareMenuSounds();
        var sounds = view.AddComponent(new AudioOneShot { Tap = tap!, Swipe = swipe!, Boom = boom! });
        foreach (var button in view.GetComponentsInChildren<Button>(includeHidden: true)) button.Clicked += sounds.PlayTapSound;
        foreach (var toggle in view.GetComponentsInChildren<Toggle>(includeHidden: true)) toggle.ValueChanged += _ => sounds.PlayTapSound();
        pause.ButtonSound = pause.Object.AddComponent(new AudioSource { Clip = tap });
        pause.ScrollSound = pause.Object.AddComponent(new AudioSource { Clip = MenuSounds.Swipe(SoundSeed, ScrollSeconds) });
    }

    /// <summary>The scroll's sound lasts as long as it takes to roll up.</summary>
    const float ScrollSeconds = 0.45f;
}
