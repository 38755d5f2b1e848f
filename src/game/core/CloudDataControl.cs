namespace OrvelloApps.Carvale.Game;

/// <summary>The boot scene's cloud-data panel; the loader only hides its loading panel when start-up is over.</summary>
public sealed class CloudDataControl : Component
{
    public SceneObject LoadDataObj;
}
