namespace OrvelloApps.Carvale.Engine;

public enum SplashKind { Animation, Movie }

/// <summary>
/// A splash's show and hide animation: it fades in when shown and fades out when told to hide, through the
/// canvas group on its object when there is one.
/// </summary>
public sealed class SplashAnimation : Component
{
    public SplashKind Kind = SplashKind.Animation;
    /// <summary>Seconds of the fade in and of the fade out.</summary>
    public float FadeSeconds = 0.4f;
    public float Opacity { get; private set; }
    public bool Hiding { get; private set; }

    protected override void Enabled()
    {
        Opacity = 0;
        Hiding = false;
    }

    public void Hide() => Hiding = true;

    protected override void Frame()
    {
        var step = World.Time.UnscaledDeltaTime / MathF.Max(0.01f, FadeSeconds);
        Opacity = Math.Clamp(Opacity + (Hiding ? -step : step), 0, 1);
        if (GetComponent<CanvasGroup>() is { } group) group.Alpha = Opacity;
    }
}
