namespace OrvelloApps.Carvale.Game;

/// <summary>One splash of a splash group: what shows, for how long, and the pause before the next.</summary>
public sealed class SplashEntry
{
    /// <summary>The object carrying the splash's show and hide animation.</summary>
    public SceneObject SplashUI;
    /// <summary>Seconds the splash shows.</summary>
    public float m_time = 2;
    /// <summary>Seconds between this splash's hide animation and the next splash.</summary>
    public float WaitForNext = 1;
}

/// <summary>Plays a group of splashes in turn and animates the loading bar beneath them.</summary>
public sealed class SplashScreen : Component
{
    public List<SplashEntry> m_SplashScreens = [];
    public bool ShowLoadingProgress = true;
    /// <summary>When false the progress bar animates.</summary>
    public bool SkipWhenLoadLevel = true;
    public SceneObject? LoadingRoot;
    public Slider? ProgreesSlider;
    /// <summary>Index of the entry on screen.</summary>
    public int current;

    const float FirstProgressSeconds = 0.175f;
    const float ProgressEverySeconds = 0.2f;
    const float ProgressStep = 0.25f;
    const float ProgressRate = 1.75f;

    protected override void FirstFrame()
    {
        if (!SkipWhenLoadLevel) InvokeRepeating(ProgressStepNow, FirstProgressSeconds, ProgressEverySeconds);
        foreach (var entry in m_SplashScreens) entry.SplashUI.SetActive(false);
        StartRoutine(Sequence());
        LoadingRoot?.SetActive(ShowLoadingProgress);
    }

    void ProgressStepNow()
    {
        if (ProgreesSlider == null) return;
        var value = ProgreesSlider.Value;
        ProgreesSlider.Value = MathX.Lerp(value, value + ProgressStep, World.Time.DeltaTime * ProgressRate);
    }

    IEnumerable<Wait?> Sequence()
    {
        for (var i = 0; i < m_SplashScreens.Count; i++)
        {
            var showing = m_SplashScreens[current];
            showing.SplashUI.SetActive(true);
            var animation = showing.SplashUI.GetComponent<SplashAnimation>();
            if (animation is not { Kind: SplashKind.Movie }) yield return Wait.Seconds(m_SplashScreens[i].m_time);
            animation?.Hide();
            yield return Wait.Seconds(showing.WaitForNext);
            if (current < m_SplashScreens.Count - 1) current++;
        }
    }
}
