namespace OrvelloApps.Carvale.Game;

/// <summary>
/// Showers at random: while dry it draws now and then whether one starts; a shower rises in steps to its top,
/// holds there until a draw ends the hold, and falls back to dry. No shower starts while the snow shows.
/// </summary>
public sealed class Rain : Component
{
    public bool RainAvailable;
    /// <summary>While it is active no shower starts.</summary>
    public SceneObject? SnowObj;
    public RainParticles RainScript;
    public bool Raining;
    public bool RainMiddle;
    public bool RainReverse;
    /// <summary>Intensity now, 0 to 1.</summary>
    public float RainRate;
    public float RainRaiseRate;
    public float RainLowerRate;
    public float RainHighLimit;
    public int RainCount;
    /// <summary>Frames between steps during a shower.</summary>
    public int RainCountMax;
    /// <summary>Frames between start draws while dry.</summary>
    public int RainStartCount;
    public int RainStartRnd;
    public int RainMiddleRnd;

    /// <summary>A shower starts when a draw in [0, <see cref="StartDraws"/>) gives <see cref="StartingDraw"/>.</summary>
    const int StartDraws = 400, StartingDraw = 50;
    /// <summary>The hold at the top ends when a draw in [0, <see cref="HoldDraws"/>) gives <see cref="EndingDraw"/>.</summary>
    const int HoldDraws = 50, EndingDraw = 5;
    const int StartCountMin = 30, StartCountMax = 300;
    const int StepCountMin = 3, StepCountMax = 100;
    const float RateStepMin = 0.01f, RateStepMax = 0.05f;
    const float HighLimitMin = 0.3f, HighLimitMax = 1;

    /// <summary>
    /// The weather draws from a stream of its own, made from the world's seed, so a shower never shifts what the
    /// creatures and the rest of the game draw.
    /// </summary>
    RandomSource random = null!;
    const int WeatherStream = 0x5ea7e3;

    protected override void Created()
    {
        random = new RandomSource(World.Seed ^ WeatherStream);
        SetUp();
    }

    /// <summary>Draws a shower's parameters.</summary>
    void SetUp()
    {
        RainCount = 0;
        RainReverse = false;
        RainStartCount = random.Range(StartCountMin, StartCountMax);
        RainCountMax = random.Range(StepCountMin, StepCountMax);
        RainRaiseRate = random.Range(RateStepMin, RateStepMax);
        RainHighLimit = random.Range(HighLimitMin, HighLimitMax);
        RainLowerRate = random.Range(RateStepMin, RateStepMax);
    }

    protected override void Frame()
    {
        if (!RainAvailable) return;
        if (Raining) Shower();
        else WaitForShower();
    }

    void WaitForShower()
    {
        if (SnowObj is { ActiveInHierarchy: true }) return;
        if (++RainCount < RainStartCount) return;
        RainCount = 0;
        RainStartRnd = random.Range(0, StartDraws);
        if (RainStartRnd != StartingDraw) return;
        Raining = true;
        SetUp();
    }

    void Shower()
    {
        if (++RainCount < RainCountMax) return;
        RainCount = 0;
        if (!RainReverse) Rise();
        else if (RainMiddle) Hold();
        else Fall();
    }

    void Rise()
    {
        RainRate = MathF.Min(1, RainRate + RainRaiseRate);
        RainScript.Intensity = RainRate;
        if (RainRate >= RainHighLimit) RainMiddle = RainReverse = true;
    }

    void Hold()
    {
        RainMiddleRnd = random.Range(0, HoldDraws);
        if (RainMiddleRnd == EndingDraw) RainMiddle = false;
    }

    void Fall()
    {
        RainRate -= RainLowerRate;
        if (RainRate <= 0)
        {
            RainRate = 0;
            Raining = false;
            RainCount = 0;
        }
        RainScript.Intensity = RainRate;
    }
}
