namespace OrvelloApps.Carvale.Game;

/// <summary>The in-game controller's hold on the world's look: the scenery levels, the day-night cycle and two image effects.</summary>
public sealed partial class MainLoop
{
    /// <summary>The environment's holder of the two quality groups; without it the scenery levels do nothing.</summary>
    public ScenearyItems? ScenearyItems;
    public Scenery? Scenery;
    public DayNight? DayNight;
    /// <summary>The game camera's glow and sun-shaft effects, which the draw distance switches.</summary>
    public ImageEffect? Bloom;
    public ImageEffect? SunShafts;

    /// <summary>The high scenery level: its own group shown, swaying plants, scenery lit as the sun falls.</summary>
    public void HighQuality()
    {
        if (ScenearyItems == null) return;
        ScenearyItems.HighQualityObj?.SetActive(true);
        ScenearyItems.LowQualityObj?.SetActive(false);
        Scenery?.ChangeRealTimeLights();
    }

    /// <summary>The low scenery level: its own group shown, everything drawn the cheap way.</summary>
    public void LowQuality()
    {
        if (ScenearyItems == null) return;
        ScenearyItems.LowQualityObj?.SetActive(true);
        ScenearyItems.HighQualityObj?.SetActive(false);
        Scenery?.ChangeMobile();
    }

    /// <summary>The day runs in every game but the tutorial.</summary>
    void StartDayNight()
    {
        if (DayNight != null && !Tutorial) DayNight.IsEnabled = true;
    }

    /// <summary>Back to 14:00 and stopped, as the menu shows the world.</summary>
    void StopDayNight()
    {
        if (DayNight == null) return;
        DayNight.ResetTimeofDay();
        DayNight.IsEnabled = false;
    }
}
