namespace OrvelloApps.Carvale.Game;

/// <summary>
/// The game's clock and sky: while a game runs it advances a 24-hour day, turns its own object once round its x
/// axis per day (the sun and the moon ride on it), and blends the scene's light, fog, lens flare and sky tint
/// through <see cref="timeOfDayTransitions"/>. A game starts at 14:00; the hour is what the night rules read.
/// </summary>
public sealed partial class DayNight : Component
{
    public const float SECOND = 1;
    public const float MINUTE = 60;
    public const float HOUR = 3600;
    public const float DAY = 86400;

    /// <summary>Game minutes in a day: the clock runs this many game seconds per real second at a one-minute day.</summary>
    const float MinutesPerDay = 1440;
    /// <summary>Game seconds per degree of the sky's turn.</summary>
    const float SecondsPerDegree = DAY / 360;
    /// <summary>The hour every game starts at.</summary>
    public const float StartHour = 14;

    public List<TimeOfDayTransition> timeOfDayTransitions = [];
    public int InitialStateIndex;
    /// <summary>Real minutes per game day.</summary>
    public float dayCycleInMinutes = 1;
    /// <summary>Seconds since midnight, 0 to below <see cref="DAY"/>.</summary>
    public float _timeInSeconds;
    /// <summary>The hour of day, recomputed each running frame; night is above 18 or below 5.</summary>
    public float timeInHours = StartHour;
    public int daysPassed;
    public TimeOfDayTransition? _currentTransition;
    public EnvironmentState _sourceEnvironmentState;
    public EnvironmentState _currentEnvironmentState;
    /// <summary>The daytime fog end the draw distance chose, in metres.</summary>
    public float FogEndQuality = 100;

    public LensFlare? OurLensFlare;
    public SceneController? SceneController;
    public AIHumanCharacterController? AIHumanCharacterController;
    /// <summary>The sky rig the game set-up places; the cycle turns it but does not move it.</summary>
    public Transform? DayNightTransform;

    bool enabledBefore;

    public int GetSeconds() => (int)_timeInSeconds;
    public int GetDaysPassed() => daysPassed;
    public EnvironmentState GetCurrentEnvironmentState() => _currentEnvironmentState;

    /// <summary>Back to 14:00 with the initial transition applied.</summary>
    public void ResetTimeofDay()
    {
        _timeInSeconds = 0;
        timeInHours = StartHour;
        StartUp();
    }

    protected override void Enabled()
    {
        if (enabledBefore) return;
        enabledBefore = true;
        StartUp();
    }

    /// <summary>
    /// Takes the initial transition as the one current, sets the clock from the hour, and applies its values at
    /// once. The sky turns to the clock as well, so the menu's paused world shows the sun where the hour has it.
    /// </summary>
    void StartUp()
    {
        _timeInSeconds = timeInHours * HOUR;
        Turn();
        if (timeOfDayTransitions.Count == 0) return;
        var index = InitialStateIndex < 0 || InitialStateIndex >= timeOfDayTransitions.Count ? 0 : InitialStateIndex;
        _currentTransition = timeOfDayTransitions[index];
        _sourceEnvironmentState = EnvironmentState.Of(_currentTransition);
        Apply(_sourceEnvironmentState);
    }

    protected override void Frame()
    {
        if (SceneController is { GamePaused: true }) return;
        AdvanceClock(World.Time.DeltaTime);
        Turn();
        if (_currentTransition == null && FindActive() is { } found)
        {
            _currentTransition = found;
            _sourceEnvironmentState = ReadScene();
        }
        if (_currentTransition != null) Blend(_currentTransition);
    }

    /// <summary>One full turn about the x axis per game day: 210 degrees at 14:00.</summary>
    void Turn() => Transform.LocalRotation = Euler.ToQuaternion(_timeInSeconds / SecondsPerDegree, 0, 0);

    void AdvanceClock(float seconds)
    {
        _timeInSeconds += MinutesPerDay / dayCycleInMinutes * seconds;
        if (_timeInSeconds >= DAY)
        {
            _timeInSeconds -= DAY;
            daysPassed++;
        }
        timeInHours = _timeInSeconds / HOUR;
    }

    /// <summary>The first enabled transition whose span holds the hour, in list order.</summary>
    TimeOfDayTransition? FindActive()
    {
        foreach (var t in timeOfDayTransitions)
            if (t.IsActiveAt(timeInHours)) return t;
        return null;
    }

    /// <summary>Moves the scene towards the transition by how far through it the hour is; at the end it lets go.</summary>
    void Blend(TimeOfDayTransition t)
    {
        var h = timeInHours < t.startHour ? timeInHours + 24 : timeInHours;
        var p = (h - t.startHour) / t.durationInHours;
        if (p > 1)
        {
            p = 1;
            _currentTransition = null;
        }
        Apply(_sourceEnvironmentState.BlendTowards(t, p));
    }
}
