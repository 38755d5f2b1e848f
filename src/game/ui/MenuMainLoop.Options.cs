/*
 * Keeps the player's options in step in three places: the fields here, the menu's controls and the
 * preference store. Prefs loads them once the loader's edition flags have been copied, because the
 * first-start defaults depend on those flags, and then puts them into effect. After that the
 * slider and toggle handlers set a field, store it and pass it on to the engine or the scenery.
 * Controls are written without notifying, so loading or correcting a value does not run a handler.
 * Music is the exception to immediate effect: its handlers set the goal, and Frame moves the
 * volume there step by step.
 */
namespace OrvelloApps.Carvale.Game;

/// <summary>
/// The options: loaded at the menu's first frame, applied, and stored at once on every change. Toggle handlers
/// come in pairs: one flips its toggle and stores the new state, the other stores the state the toggle shows.
/// </summary>
public sealed partial class MenuMainLoop
{
    /// <summary>
    /// The key texts are the link to what players have already stored; a changed text, even a
    /// corrected spelling, loses the old value.
    /// </summary>
    public const string MusicOnKey = "ControlsMusicOn";
    public const string MusicVolumeKey = "ControlsMusicVolume";
    public const string DrawDistanceKey = "DrawDistanceNo";
    public const string LowestSettingsKey = "LowestSettings";
    public const string AnisotropicKey = "Anisotropic";
    public const string AntiAliasingKey = "AntiAlaising";
    public const string RealtimeShadowsKey = "RealtimeShadows";
    public const string HavePlayedBeforeKey = "HavePlayedBefore";

    /// <summary>
    /// The wanted state, not whether the track is playing: after a switch-off the track plays on
    /// until Frame has faded it out.
    /// </summary>
    public bool MusicOn;
    /// <summary>
    /// The volume Frame fades up to; the momentary volume is the one on MusicTheme.
    /// </summary>
    public float ControlsMusicVolume;
    public float SensitivityNo;
    public bool GyroOn;
    public bool InvertYOn;
    public bool DesktopWordsOn;
    /// <summary>The draw distance; 0 means it was never set.</summary>
    public float DrawDistanceNo;
    /// <summary>
    /// Overrides the three quality options below without changing them, so they come back when it
    /// is switched off.
    /// </summary>
    public bool LowestSettings;
    public bool Anisotropic;
    public bool AntiAlaising;
    public bool RealtimeShadows;
    /// <summary>Below <see cref="PlayedBefore"/> the start is a first start.</summary>
    public int HavePlayedBefore;

    /// <summary>The menu music, which keeps playing in the game.</summary>
    public AudioSource MusicTheme;
    public Toggle MusicCheckbox;
    public Slider MusicSliderUI;
    public Slider SensitivitySliderUI;
    public Toggle? GyroCheckbox;
    public Toggle InvertYCheckbox;
    public Toggle KeysCheckbox;
    public Slider DrawDistanceSliderUI;
    public Toggle LowestSettingsCheckbox;
    /// <summary>Holds the other quality toggles, which the lowest settings lock.</summary>
    public CanvasGroup LowestSettingsCanvasGroup;
    public Toggle AnisotropicCheckbox;
    public Toggle AntiAlaisingCheckbox;
    public Toggle RealtimeShadowsCheckbox;
    public LanguageChange LanguageChange;

    const int PlayedBefore = 4;
    /// <summary>
    /// Must not be below PlayedBefore, or every start would count as a first start.
    /// </summary>
    const int PlayedMark = 5;
    const float FirstMusicVolume = 0.71f;
    const float FirstSensitivity = 0.5f;
    /// <summary>A stored draw distance this close to 0 was never set.</summary>
    const float UnsetDistance = 0.001f;
    /// <summary>The lowest settings' draw distance when found on at start, and when switched on.</summary>
    const float LowestLoadDistance = 0.4f;
    const float LowestSwitchDistance = 0.3f;
    /// <summary>Music volume change per frame while it fades.</summary>
    const float MusicFadeStep = 0.0125f;

    /// <summary>
    /// Reads the field, so it means something only after Prefs has loaded HavePlayedBefore.
    /// </summary>
    bool FirstStart => HavePlayedBefore < PlayedBefore;

    /// <summary>Loads the stored options, shop ownership and balance.</summary>
    public void Prefs()
    {
        // The order matters. The played mark comes first because FirstStart rests on it; the draw
        // distance comes before the quality because it may write the quality defaults that
        // LoadQuality reads; the distance is applied last because the lowest settings may replace
        // it.
        var store = World.Preferences;
        HavePlayedBefore = store.GetInt(HavePlayedBeforeKey);
        LoadMusic(store);
        LoadDrawDistance(store);
        LoadQuality(store);
        ApplyDrawDistance(fromSlider: false);
        SensitivityNo = FirstStart ? FirstSensitivity : store.GetFloat(MainLoop.SensitivityKey);
        store.SetFloat(MainLoop.SensitivityKey, SensitivityNo);
        // The not-a-number test has to come before the clamp, since Math.Clamp hands such a value
        // through unchanged.
        SensitivityNo = Math.Clamp(float.IsNaN(SensitivityNo) ? FirstSensitivity : SensitivityNo, MainLoop.SensitivityMin, MainLoop.SensitivityMax);
        SensitivitySliderUI.SetValueWithoutNotify(SensitivityNo);
        // Any value but 0 counts as on here, while the other options need exactly 1.
        DesktopWordsOn = store.GetInt(MainLoop.KeyHintsKey) != 0;
        KeysCheckbox.SetIsOnWithoutNotify(DesktopWordsOn);
        GyroOn = store.GetInt(MainLoop.GyroKey) == 1;
        GyroCheckbox?.SetIsOnWithoutNotify(GyroOn);
        InvertYOn = store.GetInt(MainLoop.InvertYKey) == 1;
        InvertYCheckbox.SetIsOnWithoutNotify(InvertYOn);
        LoadShop();
        NotSeenVideoCount = store.GetInt(NotSeenVideoKey);
        if (MainLoop != null && !FirstStart) MainLoop.Tutorial = false;
        // The store takes 5, so the next start is no first start (5 is not below 4). The field
        // keeps the number it was loaded with, so FirstStart gives the same answer for the rest of
        // this run.
        store.SetInt(HavePlayedBeforeKey, PlayedMark);
        store.Save();
    }

    void LoadMusic(PreferenceStore store)
    {
        // On a first start the track keeps the volume it has and Frame raises it to 0.71 if it is
        // lower. On later starts the stored volume is set at once, without a fade.
        MusicOn = true;
        if (FirstStart)
        {
            MusicCheckbox.SetIsOnWithoutNotify(true);
            store.SetInt(MusicOnKey, 1);
            ControlsMusicVolume = FirstMusicVolume;
            store.SetFloat(MusicVolumeKey, FirstMusicVolume);
        }
        else
        {
            MusicOn = store.GetInt(MusicOnKey) == 1;
            MusicCheckbox.SetIsOnWithoutNotify(MusicOn);
            ControlsMusicVolume = InRange(store.GetFloat(MusicVolumeKey), MusicSliderUI, FirstMusicVolume);
            MusicTheme.Volume = ControlsMusicVolume;
            MusicSliderUI.SetValueWithoutNotify(ControlsMusicVolume);
        }
        if (MusicOn) MusicTheme.Play();
    }

    void LoadDrawDistance(PreferenceStore store)
    {
        DrawDistanceNo = store.GetFloat(DrawDistanceKey);
        // Not-a-number needs its own test, because a comparison with it is false and it would pass
        // as a set distance.
        if (float.IsNaN(DrawDistanceNo) || MathF.Abs(DrawDistanceNo) < UnsetDistance)
        {
            WriteFirstStartDefaults(store);
            DrawDistanceNo = store.GetFloat(DrawDistanceKey);
        }
        // The value can serve as its own fallback, since not-a-number was replaced just above.
        DrawDistanceNo = InRange(DrawDistanceNo, DrawDistanceSliderUI, DrawDistanceNo);
        store.Save();
        // Done here with the player's own distance: LoadQuality may lower the field to 0.4
        // afterwards, and ApplyDrawDistance leaves the trees alone at start.
        ShowTarvoTrees(new DrawDistance(DrawDistanceNo));
        DrawDistanceSliderUI.SetValueWithoutNotify(DrawDistanceNo);
    }

    /// <summary>The defaults of the build, each later row over the earlier ones.</summary>
    void WriteFirstStartDefaults(PreferenceStore store)
    {
        // A null leaves its key as it is, so a build that matches no later row gets a distance of
        // 1, key hints on and no quality keys written. Android TV, for example, first gets 1 and
        // then 2, with shadows on and the other three quality keys at 0.
        void Row(float distance, int? lowest, int? anisotropic, int? antiAliasing, int? shadows)
        {
            store.SetFloat(DrawDistanceKey, distance);
            if (lowest is { } l) store.SetInt(LowestSettingsKey, l);
            if (anisotropic is { } a) store.SetInt(AnisotropicKey, a);
            if (antiAliasing is { } aa) store.SetInt(AntiAliasingKey, aa);
            if (shadows is { } s) store.SetInt(RealtimeShadowsKey, s);
            store.SetInt(MainLoop.KeyHintsKey, 1);
        }
        Row(1, null, null, null, null);
        if (IOSTVVersion) Row(1.25f, 0, 0, 0, 0);
        if (FBWebGLVersion && FBVersion) Row(1.25f, 0, 0, 0, 1);
        if (MacVersion || (FBVersion && !FBWebGLVersion)) Row(2, 0, 1, 1, 1);
        if (AndroidTVVersion) Row(2, 0, 0, 0, 1);
    }

    /// <summary>A stored value within its control's range; one that is not a number takes the fallback.</summary>
    static float InRange(float stored, Slider control, float fallback) =>
        Math.Clamp(float.IsNaN(stored) ? fallback : stored, control.MinValue, control.MaxValue);

    void LoadQuality(PreferenceStore store)
    {
        Anisotropic = store.GetInt(AnisotropicKey) == 1;
        AnisotropicCheckbox.SetIsOnWithoutNotify(Anisotropic);
        AntiAlaising = store.GetInt(AntiAliasingKey) == 1;
        AntiAlaisingCheckbox.SetIsOnWithoutNotify(AntiAlaising);
        RealtimeShadows = store.GetInt(RealtimeShadowsKey) == 1;
        RealtimeShadowsCheckbox.SetIsOnWithoutNotify(RealtimeShadows);
        ApplySceneryLevel(RealtimeShadows);
        LowestSettings = store.GetInt(LowestSettingsKey) == 1;
        LowestSettingsCheckbox.SetIsOnWithoutNotify(LowestSettings);
        LockQualityGroup(LowestSettings);
        // Needs all four quality fields loaded, as it combines them.
        ApplyQuality();
        // Changes the field alone. Slider and store keep the player's own distance, which returns
        // when the lowest settings are switched off.
        if (LowestSettings) DrawDistanceNo = LowestLoadDistance;
    }

    void LockQualityGroup(bool locked)
    {
        LowestSettingsCanvasGroup.Interactable = !locked;
        LowestSettingsCanvasGroup.BlocksRaycasts = !locked;
    }

    /// <summary>The draw distance's effect on the world; the Tarvo tree sets and the drifting fog follow only the slider's own value.</summary>
    void ApplyDrawDistance(bool fromSlider)
    {
        // Uses the field, which under the lowest settings differs from the slider.
        var distance = new DrawDistance(DrawDistanceNo);
        distance.ApplyView(World, MainLoop?.OurCamera);
        ApplyDistanceEffects(distance);
        if (fromSlider)
        {
            ShowTarvoTrees(distance);
            ClearDriftingFog(distance);
        }
        distance.ApplyShadows(World);
        if (MainLoop != null) distance.ApplyTo(MainLoop.OurSceneController);
    }

    /// <summary>The engine's quality as the toggles say, or everything off at the lowest settings.</summary>
    void ApplyQuality()
    {
        var quality = World.Rendering.Quality;
        quality.LowestSettings = LowestSettings;
        // The toggles' fields stay untouched: with Anisotropic and LowestSettings both true the
        // filter is off, and it comes back once LowestSettings is false.
        quality.AnisotropicFiltering = !LowestSettings && Anisotropic;
        quality.AntiAliasing = !LowestSettings && AntiAlaising ? AntiAliasingSamples : 0;
        quality.Shadows = !LowestSettings && RealtimeShadows ? ShadowQuality.HardOnly : ShadowQuality.Off;
    }

    const int AntiAliasingSamples = 2;

    void ShowTarvoTrees(DrawDistance distance)
    {
        // Created looks for the tree sets in these two editions; without the first set the second
        // is left alone too.
        if (!(DraskPerskGame || PerskTarvoGame) || TreesSet1Tarvo == null) return;
        TreesSet1Tarvo.SetActive(distance.FirstTarvoTrees);
        TreesSet2Tarvo?.SetActive(distance.SecondTarvoTrees);
    }

    // Sliders.

    public void OnSliderChange()
    {
        SensitivityNo = Math.Clamp(SensitivitySliderUI.Value, MainLoop.SensitivityMin, MainLoop.SensitivityMax);
        // Writes the clamped value back, so the handle shows what is stored.
        SensitivitySliderUI.SetValueWithoutNotify(SensitivityNo);
        StoreFloat(MainLoop.SensitivityKey, SensitivityNo);
    }

    public void OnSliderMusicChange()
    {
        ControlsMusicVolume = MusicSliderUI.Value;
        // Takes effect at once, with no fade. While music is off, Frame brings the volume down to
        // 0 again.
        MusicTheme.Volume = ControlsMusicVolume;
        StoreFloat(MusicVolumeKey, ControlsMusicVolume);
    }

    public void OnSliderDistanceDrawChange()
    {
        DrawDistanceNo = DrawDistanceSliderUI.Value;
        ApplyDrawDistance(fromSlider: true);
        StoreFloat(DrawDistanceKey, DrawDistanceNo);
    }

    // Toggle pairs.

    public void LowestSettingsClicked() => SetLowestSettings(Flip(LowestSettingsCheckbox));
    public void LowestSettingsChanged() => SetLowestSettings(LowestSettingsCheckbox.IsOn);

    void SetLowestSettings(bool on)
    {
        // Set before ApplyQuality, which reads the field.
        LowestSettings = on;
        World.Preferences.SetInt(LowestSettingsKey, on ? 1 : 0);
        LockQualityGroup(on);
        ApplyQuality();
        // Scenery drops with the lowest settings even while RealtimeShadows stays true, and
        // follows that option again afterwards.
        ApplySceneryLevel(!on && RealtimeShadows);
        // Switching off takes the distance back from the slider. The stored distance is not
        // written here, so 0.3 never reaches the store.
        DrawDistanceNo = on ? LowestSwitchDistance : DrawDistanceSliderUI.Value;
        var distance = new DrawDistance(DrawDistanceNo);
        distance.ApplyView(World, MainLoop?.OurCamera);
        ApplyDistanceEffects(distance);
        World.Preferences.Save();
    }

    public void AnisotropicClicked() => SetAnisotropic(Flip(AnisotropicCheckbox));
    public void AnisotropicChanged() => SetAnisotropic(AnisotropicCheckbox.IsOn);

    void SetAnisotropic(bool on)
    {
        Anisotropic = StoreToggle(AnisotropicKey, on);
        ApplyQuality();
    }
    public void AntiAlaisingClicked() => SetAntiAlaising(Flip(AntiAlaisingCheckbox));
    public void AntiAlaisingChanged() => SetAntiAlaising(AntiAlaisingCheckbox.IsOn);

    void SetAntiAlaising(bool on)
    {
        AntiAlaising = StoreToggle(AntiAliasingKey, on);
        ApplyQuality();
    }
    public void RealtimeShadowsClicked() => SetRealtimeShadows(Flip(RealtimeShadowsCheckbox));
    public void RealtimeShadowsChanged() => SetRealtimeShadows(RealtimeShadowsCheckbox.IsOn);

    void SetRealtimeShadows(bool on)
    {
        RealtimeShadows = StoreToggle(RealtimeShadowsKey, on);
        ApplyQuality();
        ApplySceneryLevel(on);
    }
    /// <summary>
    /// Both gyro handlers need GyroCheckbox to be set; the exclamation mark checks nothing at run
    /// time.
    /// </summary>
    public void GyroClicked() => GyroOn = StoreToggle(MainLoop.GyroKey, Flip(GyroCheckbox!));
    public void GyroChanged() => GyroOn = StoreToggle(MainLoop.GyroKey, GyroCheckbox!.IsOn);
    public void InvertYClicked() => InvertYOn = StoreToggle(MainLoop.InvertYKey, Flip(InvertYCheckbox));
    public void InvertYChanged() => InvertYOn = StoreToggle(MainLoop.InvertYKey, InvertYCheckbox.IsOn);
    public void KeysClicked() => StoreToggle(MainLoop.KeyHintsKey, Flip(KeysCheckbox));
    public void KeysChanged() => DesktopWordsOn = StoreToggle(MainLoop.KeyHintsKey, KeysCheckbox.IsOn);
    /// <summary>
    /// In this pair the roles are swapped against the others: Changed flips the toggle, Clicked
    /// reads it. Mind this when wiring the control.
    /// </summary>
    public void MusicChanged() => SetMusic(Flip(MusicCheckbox));
    public void MusicClicked() => SetMusic(MusicCheckbox.IsOn);

    /// <summary>Music switched on while it was off starts again from silence and fades in; off, it fades out.</summary>
    void SetMusic(bool on)
    {
        // Compares with the old MusicOn, so it must run before the field is set below. Music that
        // is already on is not restarted, but music still fading out is.
        if (on && !MusicOn)
        {
            MusicTheme.Volume = 0;
            MusicTheme.Play();
        }
        MusicOn = StoreToggle(MusicOnKey, on);
    }

    static bool Flip(Toggle toggle)
    {
        // Without notifying, so a flip does not also set off the toggle's change handler.
        toggle.SetIsOnWithoutNotify(!toggle.IsOn);
        return toggle.IsOn;
    }

    bool StoreToggle(string key, bool on)
    {
        World.Preferences.SetInt(key, on ? 1 : 0);
        World.Preferences.Save();
        // Hands the state back so that a caller can store it and set its field in one expression.
        return on;
    }

    void StoreFloat(string key, float value)
    {
        World.Preferences.SetFloat(key, value);
        World.Preferences.Save();
    }

    /// <summary>The menu music fades toward its volume, or out and to a stop, unless sound is paused.</summary>
    protected override void Frame()
    {
        // A pause freezes a fade where it stands.
        if (World.Audio.Paused) return;
        if (!MusicOn)
        {
            // The steps count frames, not seconds: from 0.71 at 0.0125 a frame, silence comes
            // after 57 frames, and the track stops on the frame after that.
            if (MusicTheme.Volume > 0) MusicTheme.Volume = MathF.Max(0, MusicTheme.Volume - MusicFadeStep);
            else if (MusicTheme.IsPlaying) MusicTheme.Stop();
        }
        else if (MusicTheme.Volume < ControlsMusicVolume)
        {
            // Capped at the goal, so the last step does not overshoot. A volume above the goal is
            // not lowered here.
            MusicTheme.Volume = MathF.Min(ControlsMusicVolume, MusicTheme.Volume + MusicFadeStep);
        }
    }
}
