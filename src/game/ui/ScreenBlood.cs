namespace OrvelloApps.Carvale.Game;

/// <summary>
/// The red the screen's edges take when the ranger is hit. Enabling it with an <see cref="Amount"/> shows the
/// overlay at that strength; it then drains away and the effect switches itself off.
/// </summary>
public sealed class ScreenBlood : Component
{
    /// <summary>Strength of the last hit, about 0.3 per point of damage; the overlay is opaque from 1.</summary>
    public float Amount;
    public CanvasGroup Overlay;

    /// <summary>Strength lost per second.</summary>
    const float DrainPerSecond = 0.9f;

    protected override void Enabled() => Overlay.Alpha = MathF.Min(1, Amount);

    protected override void Frame()
    {
        Amount = MathF.Max(0, MathF.Min(1, Amount) - DrainPerSecond * World.Time.DeltaTime);
        Overlay.Alpha = Amount;
        if (Amount <= 0) IsEnabled = false;
    }

    protected override void Disabled() => Overlay.Alpha = 0;
}
