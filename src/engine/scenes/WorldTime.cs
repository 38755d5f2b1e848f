namespace OrvelloApps.Carvale.Engine;

/// <summary>
/// The game clock. A frame is always 1/30 s of game time, however long the machine takes to draw it;
/// time scale stretches it, and 0 stops game time (and the physics steps) while frames go on.
/// </summary>
public sealed class WorldTime
{
    public const float FrameSeconds = 1f / 30f;
    public const float PhysicsStepSeconds = 0.02f;

    float timeScale = 1;

    /// <summary>Frames begun since the world started; the first frame is 1.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Game seconds of this frame, or of this physics step inside a physics step.</summary>
    public float DeltaTime => InPhysicsStep ? PhysicsStepSeconds * timeScale : FrameSeconds * timeScale;

    public float UnscaledDeltaTime => FrameSeconds;
    public float FixedDeltaTime => PhysicsStepSeconds;

    /// <summary>Game seconds since the world started.</summary>
    public double Time { get; private set; }

    /// <summary>Seconds since the world started, unaffected by the time scale.</summary>
    public double UnscaledTime => FrameCount * (double)FrameSeconds;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsFinite(value) ? Math.Max(0, value) : 1;
    }

    /// <summary>The frame-rate target a build asks for; -1 is the platform's default. The clock itself never changes.</summary>
    public int TargetFrameRate { get; set; } = -1;

    internal bool InPhysicsStep { get; set; }

    internal void BeginFrame()
    {
        FrameCount++;
        Time += FrameSeconds * timeScale;
    }
}
