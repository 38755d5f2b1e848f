using OrvelloApps.Carvale.Game;

namespace OrvelloApps.Carvale.Tests.Game.Environment;

/// <summary>A world with a sky rig carrying the day-night cycle, as the environment scene builds one.</summary>
sealed class SkyWorld
{
    public readonly World World = new(7);
    public readonly Scene Scene;
    public readonly DayNight Cycle;

    public SkyWorld(params TimeOfDayTransition[] transitions)
    {
        Scene = World.Scenes.Create("Sky");
        Cycle = new SceneObject(Scene, "Day Night").AddComponent(new DayNight { timeOfDayTransitions = [.. transitions] });
        World.FlushBirths();
    }

    public RenderSettings Settings => World.Rendering.Settings;

    /// <summary>Runs frames until <paramref name="seconds"/> of real time have passed.</summary>
    public void Run(double seconds)
    {
        var until = World.Time.Time + seconds - 1e-6;
        while (World.Time.Time < until) World.Step();
    }

    /// <summary>Puts the clock at <paramref name="hour"/> with no transition current, as if the day had run there.</summary>
    public void At(float hour)
    {
        Cycle._timeInSeconds = hour * DayNight.HOUR;
        Cycle.timeInHours = hour;
        Cycle._currentTransition = null;
    }

    public static TimeOfDayTransition Transition(string name, float start, float hours, float fogEnd, Vector4? fog = null) => new()
    {
        name = name,
        startHour = start,
        durationInHours = hours,
        fogEnd = fogEnd,
        fogStart = fogEnd / 10,
        fogColor = fog ?? new Vector4(0.5f, 0.5f, 0.5f, 1),
        ambientLight = new Vector4(fogEnd / 100, fogEnd / 100, fogEnd / 100, 1),
        LensFlareValue = fogEnd / 100,
        flareStrength = fogEnd / 100,
    };
}
