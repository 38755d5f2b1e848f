namespace OrvelloApps.Carvale.Game;

/// <summary>What the menu's options do to the sky, the fog and the image effects.</summary>
public sealed partial class MenuMainLoop
{
    public DriftingFog? DriftingFog;

    /// <summary>The day-night cycle's daytime fog, and the two glow effects, follow the draw distance on every path.</summary>
    void ApplyDistanceEffects(DrawDistance distance)
    {
        if (MainLoop?.DayNight is { } dayNight) dayNight.FogEndQuality = distance.FogEnd;
        if (MainLoop?.Bloom is { } bloom) bloom.IsEnabled = distance.Bloom;
        if (MainLoop?.SunShafts is { } shafts) shafts.IsEnabled = distance.SunShafts;
    }

    /// <summary>Only the slider clears the drifting fog; a longer distance leaves it as it is.</summary>
    void ClearDriftingFog(DrawDistance distance)
    {
        if (distance.ClearsDriftingFog && DriftingFog != null) DriftingFog.Density = 0;
    }

    /// <summary>The scenery level that the real-time-shadows option asks for.</summary>
    void ApplySceneryLevel(bool high)
    {
        if (high) MainLoop?.HighQuality();
        else MainLoop?.LowQuality();
    }
}
