namespace OrvelloApps.Carvale.Engine;

/// <summary>Material properties that scenery sets for the host's lit shader.</summary>
public static class SceneryShading
{
    /// <summary>
    /// Metres a copy's top sways per metre of its height in the wind; 0 or unset keeps it still. The host sways
    /// such materials above the lowest settings, and at the lowest draws a baked renderer with its lightmap instead.
    /// </summary>
    public const string WindName = "_Wind";
}
