namespace OrvelloApps.Carvale.Game;

public sealed partial class DayNight
{
    /// <summary>Daytime, when the fog's end follows the draw distance: strictly between these hours.</summary>
    const float FogQualityFrom = 6, FogQualityTo = 17;
    /// <summary>Night for the jeep's own fog: above the first hour or below the second.</summary>
    const float NightFrom = 18, NightTo = 5;
    /// <summary>A fog end this near or nearer is the jeep's night fog, which the cycle leaves in place.</summary>
    const float JeepNightFogEnd = 20;

    /// <summary>Puts a state on the scene: flare, ambient light, fog and the sky's tint.</summary>
    void Apply(EnvironmentState state)
    {
        var settings = World.Rendering.Settings;
        settings.FlareStrength = state.flareStrength;
        if (OurLensFlare != null) OurLensFlare.Brightness = state.LensFlareValue;
        settings.AmbientLight = state.ambientLight;
        settings.FogColor = state.fogColor;
        ApplyFogDistances(settings, state);
        settings.Skybox?.SetColor(RenderSettings.SkyTintName, state.skyboxTintColor);
        _currentEnvironmentState = state;
    }

    void ApplyFogDistances(RenderSettings settings, EnvironmentState state)
    {
        var h = timeInHours;
        var inJeep = AIHumanCharacterController is { RangerInJeep: true };
        if (inJeep && (h > NightFrom || h < NightTo))
        {
            if (settings.FogStart != 0) settings.FogStart = state.fogStart;
            if (settings.FogEnd > JeepNightFogEnd) settings.FogEnd = state.fogEnd;
            return;
        }
        settings.FogStart = state.fogStart;
        settings.FogEnd = h > FogQualityFrom && h < FogQualityTo ? FogEndQuality : state.fogEnd;
    }

    /// <summary>What the scene shows now, as a state a new transition blends from.</summary>
    EnvironmentState ReadScene()
    {
        var settings = World.Rendering.Settings;
        return new EnvironmentState(
            settings.FlareStrength, OurLensFlare?.Brightness ?? 0, 0, settings.SkyTint,
            settings.FogColor, settings.FogEnd, settings.FogStart, settings.AmbientLight);
    }
}
