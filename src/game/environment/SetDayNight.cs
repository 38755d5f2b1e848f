namespace OrvelloApps.Carvale.Game;

/// <summary>A scene that shows the world at a fixed hour: sets the cycle's hour, the pause and a fog end of 100 m.</summary>
public sealed class SetDayNight : Component
{
    public float DayNightHrsTime = DayNight.StartHour;
    public bool isPaused;
    public DayNight DayNight;
    public SceneController SceneController;

    const float FogEnd = 100;

    bool enabledBefore;

    protected override void Enabled()
    {
        if (enabledBefore) return;
        enabledBefore = true;
        DayNight.timeInHours = DayNightHrsTime;
        SceneController.GamePaused = isPaused;
        World.Rendering.Settings.FogEnd = FogEnd;
    }
}
