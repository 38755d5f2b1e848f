namespace OrvelloApps.Carvale.Engine;

public enum ParticleSpace { World, Local }

/// <summary>A value drawn evenly from <see cref="Min"/> to <see cref="Max"/> on the world's random source.</summary>
public readonly record struct ValueRange(float Min, float Max)
{
    public static implicit operator ValueRange(float value) => new(value, value);

    public float Pick(RandomSource random) => Min == Max ? Min : random.Range(Min, Max);
}

/// <summary>A number of particles let out at once, <see cref="Time"/> seconds into each cycle.</summary>
public readonly record struct ParticleBurst(float Time, int Count);

/// <summary>One live particle; its colour and size already follow its age.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;
    public Vector4 StartColor;
    public float Size;
    public Vector4 Color;
}

/// <summary>
/// Sparks, dust, smoke, rain: particles let out along the object's forward direction within a cone, at a rate
/// and in timed bursts, falling by gravity and fading by age. Simulated by the engine on the world's random
/// source each frame, so a headless run makes the same particles; the host draws them as camera-facing quads.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    const float Gravity = 9.81f;

    Particle[] particles = [];
    float cycleTime;
    float emissionDebt;

    /// <summary>Seconds of one cycle; bursts repeat each cycle while <see cref="Looping"/>.</summary>
    public float Duration = 5;
    public bool Looping = true;
    public bool PlayOnEnable = true;
    public bool EmissionEnabled = true;
    /// <summary>Particles per second while playing.</summary>
    public float EmissionRate = 10;
    public List<ParticleBurst> Bursts = [];
    public ValueRange StartLifetime = new(2, 2);
    /// <summary>Metres per second along the emission direction.</summary>
    public ValueRange StartSpeed = new(3, 3);
    public ValueRange StartSize = new(0.3f, 0.3f);
    /// <summary>Each particle starts at a colour between these two (linear, alpha in W).</summary>
    public Vector4 StartColor = Vector4.One;
    public Vector4 StartColorB = Vector4.One;
    /// <summary>Multiple of the fall of 9.81 m/s² a particle feels.</summary>
    public float GravityModifier;
    /// <summary>Colour multipliers spread evenly over a particle's life; none leaves the start colour.</summary>
    public Vector4[] ColorOverLife = [];
    /// <summary>Size multipliers spread evenly over a particle's life.</summary>
    public float[] SizeOverLife = [];
    public ParticleSpace Space = ParticleSpace.World;
    /// <summary>Half-angle of the emission cone round the forward axis, in degrees.</summary>
    public float ConeAngle = 25;
    /// <summary>Radius of the disc, across the forward axis, that particles start from.</summary>
    public float ShapeRadius;
    public int MaxParticles = 1000;
    /// <summary>
    /// The stream the particles draw from; the world's when unset. Weather that falls all the time keeps its own,
    /// so it never shifts what the game draws.
    /// </summary>
    public RandomSource? Random;
    /// <summary>Seconds of travel a particle is drawn long along its motion, as rain streaks; 0 draws round spots.</summary>
    public float StretchPerSpeed;

    public bool IsPlaying { get; private set; }
    public int ParticleCount { get; private set; }
    /// <summary>Seconds into the present cycle.</summary>
    public float Time => cycleTime;
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, ParticleCount);

    public void Play()
    {
        if (!IsPlaying) cycleTime = 0;
        IsPlaying = true;
    }

    /// <summary>Stops letting particles out; those alive fly on unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        emissionDebt = 0;
        if (clear) Clear();
    }

    public void Clear() => ParticleCount = 0;

    /// <summary>Lets out <paramref name="count"/> particles at once, playing or not.</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count && ParticleCount < MaxParticles; i++) Spawn();
    }

    public override Bounds Bounds
    {
        get
        {
            if (ParticleCount == 0) return new Bounds(Transform.Position, Vector3.Zero);
            var min = particles[0].Position;
            var max = min;
            var size = 0f;
            foreach (ref readonly var p in Particles)
            {
                min = Vector3.Min(min, p.Position);
                max = Vector3.Max(max, p.Position);
                size = MathF.Max(size, p.Size);
            }
            var box = Bounds.FromMinMax(min - new Vector3(size), max + new Vector3(size));
            return Space == ParticleSpace.Local ? box.Transformed(Transform.LocalToWorld) : box;
        }
    }

    protected override void Enabled()
    {
        base.Enabled();
        if (PlayOnEnable) Play();
    }

    protected override void CloneReset()
    {
        particles = [];
        ParticleCount = 0;
        IsPlaying = false;
    }

    /// <summary>One step of <paramref name="dt"/> seconds: age, move and let out particles.</summary>
    internal void Advance(float dt)
    {
        if (dt <= 0) return;
        AgeAndMove(dt);
        if (IsPlaying) EmitFor(dt);
    }

    void AgeAndMove(float dt)
    {
        var fall = new Vector3(0, -Gravity * GravityModifier * dt, 0);
        var i = 0;
        while (i < ParticleCount)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--ParticleCount];
                continue;
            }
            p.Velocity += fall;
            p.Position += p.Velocity * dt;
            var t = p.Age / p.Lifetime;
            p.Color = p.StartColor * Sample(ColorOverLife, t, Vector4.One);
            p.Size = p.StartSize * Sample(SizeOverLife, t, 1f);
            i++;
        }
    }

    void EmitFor(float dt)
    {
        var before = cycleTime;
        cycleTime += dt;
        if (EmissionEnabled)
        {
            foreach (var burst in Bursts)
                if (burst.Time >= before && burst.Time < cycleTime) Emit(burst.Count);
            emissionDebt += EmissionRate * dt;
            var whole = (int)emissionDebt;
            emissionDebt -= whole;
            Emit(whole);
        }
        if (cycleTime < Duration) return;
        if (Looping) cycleTime -= Duration;
        else IsPlaying = false;
    }

    void Spawn()
    {
        if (particles.Length < MaxParticles) Array.Resize(ref particles, Math.Min(MaxParticles, Math.Max(16, particles.Length * 2)));
        var random = Random ?? World.Random;
        var local = ConeDirection(random);
        var start = ShapeRadius > 0 ? StartOffset(random) : Vector3.Zero;
        var speed = StartSpeed.Pick(random);
        var world = Space == ParticleSpace.World;
        var lifetime = MathF.Max(1e-3f, StartLifetime.Pick(random));
        var size = StartSize.Pick(random);
        var color = Vector4.Lerp(StartColor, StartColorB, random.Value);
        particles[ParticleCount++] = new Particle
        {
            Position = world ? Transform.TransformPoint(start) : start,
            Velocity = (world ? Transform.TransformDirection(local) : local) * speed,
            Lifetime = lifetime,
            StartSize = size,
            StartColor = color,
            Size = size * Sample(SizeOverLife, 0, 1f),
            Color = color * Sample(ColorOverLife, 0, Vector4.One),
        };
    }

    /// <summary>A direction within the cone round +z, evenly over its cap.</summary>
    Vector3 ConeDirection(RandomSource random)
    {
        var cosMax = MathF.Cos(MathX.Rad(Math.Clamp(ConeAngle, 0, 180)));
        var cos = MathX.Lerp(1, cosMax, random.Value);
        var sin = MathF.Sqrt(MathF.Max(0, 1 - cos * cos));
        var turn = random.Range(0f, MathF.Tau);
        return new Vector3(sin * MathF.Cos(turn), sin * MathF.Sin(turn), cos);
    }

    Vector3 StartOffset(RandomSource random)
    {
        var d = random.InsideUnitCircle * ShapeRadius;
        return new Vector3(d.X, d.Y, 0);
    }

    static Vector4 Sample(Vector4[] keys, float t, Vector4 fallback)
    {
        if (keys.Length == 0) return fallback;
        if (keys.Length == 1) return keys[0];
        var x = MathX.Clamp01(t) * (keys.Length - 1);
        var i = Math.Min((int)x, keys.Length - 2);
        return Vector4.Lerp(keys[i], keys[i + 1], x - i);
    }

    static float Sample(float[] keys, float t, float fallback)
    {
        if (keys.Length == 0) return fallback;
        if (keys.Length == 1) return keys[0];
        var x = MathX.Clamp01(t) * (keys.Length - 1);
        var i = Math.Min((int)x, keys.Length - 2);
        return keys[i] + (keys[i + 1] - keys[i]) * (x - i);
    }
}
