namespace OrvelloApps.Carvale.Game;

/// <summary>
/// Darkens or clears the whole screen through a black full-screen panel. Each operation sets the panel's start
/// alpha, fades it at its rate, and hides the canvas after its own timer, which does not wait for the fade:
/// a slow fade is cut off still partly dark. Operations never stop each other; the later bound wins.
/// </summary>
public sealed class Fade : Component
{
    public CanvasGroup fadeCanvasGroup;
    /// <summary>The canvas holding the panel; hidden when a fade's timer ends. Showing it is the caller's business.</summary>
    public SceneObject CanvasObj;

    const float Black = 1;
    const float Clear = 0;
    /// <summary>Seconds between the black of a fade to the menu and its clearing.</summary>
    const float MenuBlackHold = 1.2f;
    const float MenuClearDelay = 0.125f;

    public void FadeClearGameBlank() => fadeCanvasGroup.Alpha = Black;

    public void FadeClearBegin() => ToClear(rate: 1, hideAfter: 1);

    public void FadeClearGameBegin() => ToClear(rate: 0.85f, hideAfter: 1.2f);

    public void FadeClearTutorialBegin() => ToClear(rate: 0.25f, hideAfter: 2.75f);

    public void FadeBlackBegin()
    {
        fadeCanvasGroup.Alpha = Clear;
        StartRoutine(ToBlack(rate: 1));
        StartRoutine(HideAfter(1));
    }

    public void FadeOutToMenu()
    {
        fadeCanvasGroup.Alpha = Clear;
        StartRoutine(ToBlack(rate: 1));
        Invoke(FadeClearBegin, MenuBlackHold + MenuClearDelay);
    }

    void ToClear(float rate, float hideAfter)
    {
        fadeCanvasGroup.Alpha = Black;
        StartRoutine(ToClear(rate));
        StartRoutine(HideAfter(hideAfter));
    }

    IEnumerable<Wait?> ToBlack(float rate)
    {
        while (fadeCanvasGroup.Alpha < Black)
        {
            fadeCanvasGroup.Alpha = MathF.Min(Black, fadeCanvasGroup.Alpha + rate * World.Time.DeltaTime);
            yield return null;
        }
    }

    IEnumerable<Wait?> ToClear(float rate)
    {
        while (fadeCanvasGroup.Alpha > Clear)
        {
            fadeCanvasGroup.Alpha = MathF.Max(Clear, fadeCanvasGroup.Alpha - rate * World.Time.DeltaTime);
            yield return null;
        }
    }

    IEnumerable<Wait?> HideAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        CanvasObj.SetActive(false);
    }
}
