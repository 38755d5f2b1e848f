namespace OrvelloApps.Carvale.Engine;

/// <summary>Material properties that scenery sets for the host's lit shader.</summary>
public static class SceneryShading
{
    /// <summary>
    /// Metres a copy's top sways per metre of its height in the wind; 0 or unset keeps it still. The host sways
    /// such materials above the lowest settings, and at the lowest draws a baked renderer with its lightmap instead.
    /// </summary>
    public const string WindName = "_Wind";

    /// <summary>
    /// Set to 1 on a ground material whose main texture is a 2 × 2 atlas of painted layers: each face's texture
    /// coordinates are metres in tiles lifted by 1000 per quarter, and the host tiles each quarter on its own.
    /// </summary>
    public const string SplatName = "_Splat";

    /// <summary>How far the texture coordinates of one quarter of a splat atlas are lifted from the next.</summary>
    public const float SplatStride = 1000;
}
