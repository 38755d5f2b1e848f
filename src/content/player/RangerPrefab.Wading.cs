namespace OrvelloApps.Carvale.Content;

public static partial class RangerPrefab
{
    /// <summary>Metres round the ranger's legs that his wading spray rises from.</summary>
    const float WadingSpray = 0.35f;
    /// <summary>The probe that looks down for water sits at his waist, above any water he can wade.</summary>
    const float WaterProbeHeight = 1.1f;

    /// <summary>A point on the ranger's body from which a ray down meets the water's surface while he wades.</summary>
    static Transform WaterProbe(SceneObject body)
    {
        var probe = new SceneObject("Water probe", body.Transform).Transform;
        probe.LocalPosition = new Vector3(0, WaterProbeHeight, 0);
        return probe;
    }
}
