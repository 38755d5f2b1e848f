namespace OrvelloApps.Carvale.Game;

/// <summary>Hides its object <see cref="TimeToWait"/> seconds after each time it is shown: a burst, a flash, a hint.</summary>
public sealed class DisableObJectAfterTime : Component
{
    public float TimeToWait;

    protected override void Enabled() => Invoke(() => Object.SetActive(false), TimeToWait);
}
