namespace OrvelloApps.Carvale.Game;

/// <summary>An event target that hides its own object once it has been scratched.</summary>
public sealed class ScratchTouch : Component
{
    public void SctachTouched() => Object.SetActive(false);
}
