namespace OrvelloApps.Carvale.Engine;

/// <summary>
/// Walks and runs a character's legs from its actual motion, whatever moves it. A gait gives each leg its place in
/// the cycle; the stride follows the speed and the leg's length; a lifted foot swings to where the body will be over
/// it and is planted on the ground that <see cref="GroundProbe"/> finds, then stays put until it lifts again, so feet
/// never slide. Two-bone IK places hip, knee and ankle; the body's clips pose the rest. Each footfall sends
/// "OnFootStrike" to the character's object.
/// </summary>
public sealed partial class LegAnimator : Component
{
    /// <summary>Ground speed in metres per second below which the body stands.</summary>
    public const float StandSpeed = 0.05f;
    /// <summary>Gravity in the Froude number that scales stride with leg length, metres per second squared.</summary>
    const float Gravity = 9.81f;
    /// <summary>Stride over leg length at a Froude number of 1, from animals of every size.</summary>
    const float StrideAtUnitFroude = 2.3f;
    const float StrideExponent = 0.3f;
    /// <summary>The longest ground a foot covers while planted, in leg lengths, so it stays within reach.</summary>
    const float MaxStanceTravel = 1.2f;
    /// <summary>How much farther than half the longest stance a planted foot may trail before it steps early.</summary>
    const float StepReach = 1.1f;
    /// <summary>Seconds a foot takes to step back under a standing body.</summary>
    const float StandingStepSeconds = 0.3f;
    /// <summary>The share of a leg's length it may stretch to; a fully straight leg would snap at the knee.</summary>
    const float Reach = 0.97f;
    /// <summary>Seconds over which a lowered pelvis rises again once the feet no longer need it.</summary>
    const float PelvisRiseSeconds = 0.15f;
    /// <summary>Seconds over which the measured velocity is smoothed for the gait.</summary>
    const float VelocitySmoothing = 0.1f;

    MotionMeasure motion = new() { SmoothingSeconds = VelocitySmoothing };
    bool replant = true;
    bool bindFailed;
    float legLength;

    /// <summary>The legs, fore legs left then right, then hind legs, as the gaits' offsets expect.</summary>
    public List<Leg> Legs = [];

    /// <summary>
    /// Named gaits with the speeds they were made for, slowest first; the body takes the one whose speed is nearest
    /// its own. Empty means the usual ones for the number of legs.
    /// </summary>
    public List<LegMotion> Motions = [];

    /// <summary>
    /// Finds the ground under a point <see cref="MaxStepHeight"/> above where a foot would land on level ground;
    /// null, or no hit, means level ground at the character's own height.
    /// </summary>
    public Func<Vector3, GroundHit?>? GroundProbe;

    /// <summary>How far, in metres, a standing foot may be from its place under the body before it steps back.</summary>
    public float MaxFootAdjustment = 0.5f;

    /// <summary>How far, in metres, the ground under a foot may rise or fall from the character's level.</summary>
    public float MaxStepHeight = 0.5f;

    /// <summary>
    /// The bone the legs hang from, lowered when the feet need it to reach the ground; by default the hips' common
    /// parent, when they have one below the character's object.
    /// </summary>
    public string? Pelvis;

    /// <summary>Place the feet even when <see cref="Visibility"/> says the body is off screen.</summary>
    public bool AlwaysAnimate = true;

    object? visibility;

    public IVisibilitySource? Visibility
    {
        get => visibility as IVisibilitySource;
        set => visibility = value;
    }

    /// <summary>Where the cycle stands, 0..1.</summary>
    public float Phase { get; private set; }

    /// <summary>Ground speed followed, metres per second.</summary>
    public float Speed { get; private set; }

    public LegMotion? CurrentMotion { get; private set; }

    /// <summary>The motion of that name, or null.</summary>
    public LegMotion? FindMotion(string name) => Motions.Find(m => m.Name == name);

    /// <summary>Ground covered in one cycle at <paramref name="speed"/>: longer legs and higher speeds take longer strides.</summary>
    public float StrideLength(float speed, Gait gait)
    {
        var length = MathF.Max(legLength, 1e-3f);
        var froude = speed * speed / (Gravity * length);
        var natural = gait.StrideScale * StrideAtUnitFroude * length * MathF.Pow(froude, StrideExponent);
        return MathF.Min(natural, MaxStanceTravel * length / gait.StanceFraction);
    }

    internal void Step(float deltaTime)
    {
        if (!Bind() || deltaTime <= 0) return;
        motion.Measure(Transform, deltaTime);
        if (replant) PlantAll();
        var velocity = MathX.Flat(motion.SmoothedVelocity);
        Speed = velocity.Length();
        var current = CurrentMotion = Choose(Speed);
        var gait = current.Gait;
        var moving = Speed > StandSpeed;
        var stride = moving ? StrideLength(Speed, gait) : 0;
        if (moving) Phase = Fraction(Phase + deltaTime * Speed / stride);
        var swingRate = moving ? Speed / ((1 - gait.StanceFraction) * stride) : 1 / StandingStepSeconds;
        var stanceSeconds = moving ? gait.StanceFraction * stride / Speed : 0;
        for (var i = 0; i < Legs.Count; i++)
        {
            var leg = Legs[i];
            var phase = Fraction(Phase + gait.OffsetOf(i));
            if (leg.IsPlanted && (moving ? Lifts(leg.LastPhase, phase, gait.StanceFraction) || OutOfReach(leg) : StrayedWhileStanding(leg))) Lift(leg);
            leg.LastPhase = phase;
            if (!leg.IsPlanted) SwingOn(leg, deltaTime, swingRate, velocity, stanceSeconds);
        }
        if (AlwaysAnimate || Visibility?.IsVisible != false) PoseLegs(gait, deltaTime);
    }

    /// <summary>A planted foot lifts when its place in the cycle passes the end of its stance.</summary>
    static bool Lifts(float before, float now, float stanceEnd) =>
        now >= before ? before < stanceEnd && now >= stanceEnd : before < stanceEnd || now >= stanceEnd;

    /// <summary>
    /// A planted foot left farther behind than a stance ever takes it (after a start, a turn or a push) steps at once,
    /// rather than stretch the leg and slide.
    /// </summary>
    bool OutOfReach(Leg leg) =>
        Vector3.Distance(MathX.Flat(leg.FootPoint), MathX.Flat(Under(leg))) > StepReach * MaxStanceTravel / 2 * leg.Length;

    bool StrayedWhileStanding(Leg leg)
    {
        foreach (var other in Legs)
            if (!other.IsPlanted) return false;
        return Vector3.Distance(MathX.Flat(leg.FootPoint), MathX.Flat(Under(leg))) > MaxFootAdjustment;
    }

    static void Lift(Leg leg)
    {
        leg.IsPlanted = false;
        leg.Swing = 0;
        leg.LiftPoint = leg.FootPoint;
        leg.LiftNormal = leg.GroundNormal;
    }

    /// <summary>
    /// Moves a lifted foot on toward where the body will have it mid-stance: its place under the body, plus the
    /// velocity over the swing left and half a stance. At the end of the swing it strikes.
    /// </summary>
    void SwingOn(Leg leg, float deltaTime, float swingRate, Vector3 velocity, float stanceSeconds)
    {
        leg.Swing = MathF.Min(1, leg.Swing + deltaTime * swingRate);
        var ahead = (1 - leg.Swing) / swingRate + stanceSeconds / 2;
        var hit = Ground(Under(leg) + velocity * ahead);
        leg.FootPoint = hit.Point;
        leg.GroundNormal = hit.Normal;
        if (leg.Swing < 1) return;
        leg.IsPlanted = true;
        Object.SendMessage("OnFootStrike");
    }

    void PlantAll()
    {
        replant = false;
        foreach (var leg in Legs)
        {
            var hit = Ground(Under(leg));
            leg.FootPoint = hit.Point;
            leg.GroundNormal = hit.Normal;
            leg.IsPlanted = true;
        }
    }

    /// <summary>The ground point under the leg's rest place, on the character's level.</summary>
    Vector3 Under(Leg leg) => Transform.TransformPoint(new Vector3(leg.RestAnkle.X, 0, leg.RestAnkle.Z));

    GroundHit Ground(Vector3 level)
    {
        var up = Vector3.UnitY;
        var hit = GroundProbe?.Invoke(level + up * MaxStepHeight);
        if (hit is { } h && MathX.IsFinite(h.Point) && MathF.Abs(h.Point.Y - level.Y) <= MaxStepHeight)
            return new GroundHit(h.Point, h.Normal.LengthSquared() > 0 ? Vector3.Normalize(h.Normal) : up);
        return new GroundHit(level, up);
    }

    LegMotion Choose(float speed)
    {
        if (Motions.Count == 0) Motions = UsualMotions();
        var chosen = Motions[0];
        for (var i = 1; i < Motions.Count; i++)
            if (speed > (Motions[i - 1].CycleSpeed + Motions[i].CycleSpeed) / 2) chosen = Motions[i];
        return chosen;
    }

    /// <summary>Gaits at the speeds where animals of this leg length change them (Froude numbers 0.25, 1 and 3).</summary>
    List<LegMotion> UsualMotions()
    {
        float At(float froude) => MathF.Sqrt(froude * Gravity * MathF.Max(legLength, 1e-3f));
        return Legs.Count switch
        {
            <= 2 => [new("Walk", Gait.BipedWalk, At(0.25f)), new("Run", Gait.BipedRun, At(1.5f))],
            <= 4 => [new("Walk", Gait.Walk, At(0.25f)), new("Trot", Gait.Trot, At(1)), new("Gallop", Gait.Gallop, At(3))],
            _ => [new("Walk", Gait.Tripod, At(0.25f))],
        };
    }

    static float Fraction(float x) => x - MathF.Floor(x);

    protected override void Enabled()
    {
        replant = true;
        motion.Reset();
        World.Animation.Add(this);
    }

    protected override void Disabled() => World.Animation.Remove(this);

    protected override void CloneReset()
    {
        Legs = Legs.ConvertAll(l => l.CopySettings());
        Motions = [.. Motions];
        motion = new MotionMeasure { SmoothingSeconds = VelocitySmoothing };
        bindFailed = false;
        bound = false;
        pelvis = null;
    }
}
