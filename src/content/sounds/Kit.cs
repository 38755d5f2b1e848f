namespace OrvelloApps.Carvale.Content;

/// <summary>
/// The ranger's kit: the bow's release and the arrow's strike, the mine's beep and blast, the throw, the gas, the
/// saw on a log, the fire's crackle, the work at a building site and the scroll's rustle.
/// </summary>
public static class Kit
{
    /// <summary>A long bow string let go: a low twang that settles, and the arrow's hiss leaving.</summary>
    public static AudioClip BowRelease(int seed)
    {
        var noise = new Noise(seed);
        var pluck = new Pluck(82, noise, 0.996f, 0.6f);
        var hum = new Oscillator(Wave.Triangle);
        var air = new Filter(Pass.Band, 2);
        var dry = Synth.Render(0.8f, t =>
        {
            var twang = Shape.Distort(pluck.Next() * 1.4f, 1.5f) * Envelope.Strike(t, 0.001f, 0.25f);
            var body = hum.Next(Envelope.Sweep(t, 150, 82, 0.05f)) * Envelope.Strike(t, 0.001f, 0.15f);
            var hiss = air.Process(noise.White(), Envelope.Sweep(t, 5000, 1500, 0.3f)) * Envelope.Adsr(t, 0.02f, 0.1f, 0.3f, 0.2f, 0.15f);
            return twang * 0.8f + body * 0.5f + hiss * 0.3f;
        });
        return Synth.Clip("BowRelease", Reverb.Room(dry, 0.3f, 0.5f, 0.2f));
    }

    /// <summary>An arrow striking wood or straw: a dull thud with a quivering shaft.</summary>
    public static AudioClip ArrowThunk(int seed)
    {
        var noise = new Noise(seed);
        var thud = new Filter(Pass.Low, 1.5f);
        var quiver = new Oscillator(Wave.Sine);
        var dry = Synth.Render(0.6f, t =>
        {
            var hit = thud.Process(noise.Pink() * 3, Envelope.Sweep(t, 2200, 300, 0.05f)) * Envelope.Strike(t, 0.0005f, 0.04f);
            var shake = quiver.Next(180 + 30 * MathF.Sin(t * 90)) * Envelope.Strike(t, 0.002f, 0.18f);
            return hit + shake * 0.35f;
        });
        return Synth.Clip("ArrowThunk", Reverb.Room(dry, 0.25f, 0.5f, 0.15f));
    }

    /// <summary>One short electronic chirp of an armed mine; it loops with a pause, and its pitch rises when someone is near.</summary>
    public static AudioClip MineBeep(int seed)
    {
        var tone = new Oscillator(Wave.Square);
        var soft = new Filter(Pass.Low, 0.8f);
        var beep = Synth.Render(0.9f, t => t < 0.09f ? soft.Process(tone.Next(1850), 4000) * Envelope.Adsr(t, 0.004f, 0.02f, 0.7f, 0.02f, 0.07f) : 0);
        return Synth.Loop("MineBeep", beep, beep.Length);
    }

    /// <summary>A blast: a hard crack, a deep boom rolling out and falling debris.</summary>
    public static AudioClip Explosion(int seed)
    {
        var noise = new Noise(seed);
        var crack = new Filter(Pass.High, 0.7f);
        var boom = new Filter(Pass.Low, 1.1f);
        var sub = new Oscillator(Wave.Sine);
        var debris = new Filter(Pass.Band, 1.5f);
        var dry = Synth.Render(2.4f, t =>
        {
            var snap = crack.Process(noise.White(), 1500) * Envelope.Strike(t, 0.0005f, 0.02f);
            var roll = boom.Process(noise.Brown() * 4, Envelope.Sweep(t, 2500, 120, 0.6f)) * Envelope.Strike(t, 0.003f, 0.7f);
            var low = sub.Next(Envelope.Sweep(t, 70, 30, 0.5f)) * Envelope.Strike(t, 0.005f, 0.5f);
            var fall = debris.Process(noise.White(), 2600) * Envelope.Adsr(t, 0.3f, 0.4f, 0.3f, 0.8f, 1.2f) * (noise.Range(0, 1f) > 0.93f ? 1 : 0.15f);
            return Shape.Distort(snap * 0.8f + roll + low * 0.9f + fall * 0.3f, 1.8f);
        });
        return Synth.Clip("Explosion", Reverb.Room(dry, 0.8f, 0.35f, 0.4f));
    }

    /// <summary>An arm's swing: a rising and falling rush of air.</summary>
    public static AudioClip Throw(int seed)
    {
        var noise = new Noise(seed);
        var air = new Filter(Pass.Band, 1.8f);
        var dry = Synth.Render(0.45f, t => air.Process(noise.White(), Envelope.Sweep(t, 600, 2400, 0.2f)) * Envelope.Adsr(t, 0.12f, 0.1f, 0.5f, 0.15f, 0.25f));
        return Synth.Clip("Throw", dry);
    }

    /// <summary>The canister's valve: a steady hiss that can loop while the gas spreads.</summary>
    public static AudioClip GasHiss(int seed)
    {
        var noise = new Noise(seed);
        var hiss = new Filter(Pass.Band, 1.2f);
        var seconds = 2f;
        var sound = Synth.Render(seconds, t => hiss.Process(noise.White(), 4200 + 600 * MathF.Sin(t * MathF.Tau * 1.5f)) * 0.5f);
        return Synth.Loop("GasHiss", Synth.FadeEdges(sound, 0.02f), sound.Length);
    }

    /// <summary>A saw drawn through a log, three strokes.</summary>
    public static AudioClip LogSaw(int seed)
    {
        var noise = new Noise(seed);
        var teeth = new Filter(Pass.Band, 3);
        var dry = Synth.Render(1.1f, t =>
        {
            var stroke = MathF.Abs(MathF.Sin(t * MathF.PI * 2.7f));
            var rasp = teeth.Process(noise.White() * (1 + 0.6f * MathF.Sin(t * 420)), 1500 + 1400 * stroke);
            return rasp * stroke * Envelope.Adsr(t, 0.02f, 0.1f, 0.9f, 0.1f, 1);
        });
        return Synth.Clip("LogSaw", Reverb.Room(dry, 0.3f, 0.5f, 0.15f));
    }

    /// <summary>A wood fire: a low roar with pops and crackles scattered through it, looping.</summary>
    public static AudioClip FireCrackle(int seed)
    {
        var noise = new Noise(seed);
        var roar = new Filter(Pass.Low, 0.8f);
        var pop = new Filter(Pass.Band, 4);
        var seconds = 4f;
        var sound = Synth.Render(seconds, t =>
        {
            var bed = roar.Process(noise.Brown() * 2, 500) * 0.6f;
            var spark = noise.Range(0, 1f) > 0.9985f ? noise.Range(0.5f, 1f) : 0;
            return bed + pop.Process(spark * 6, 2600) * 0.7f;
        });
        return Synth.Loop("FireCrackle", Synth.FadeEdges(sound, 0.05f), sound.Length);
    }

    /// <summary>Work at a camp: hammer blows on timber and a saw between them.</summary>
    public static AudioClip BuildWork(int seed)
    {
        var noise = new Noise(seed);
        var sound = new float[Synth.Samples(1.8f)];
        foreach (var at in new[] { 0f, 0.32f, 0.64f, 1.3f })
        {
            var knock = new Filter(Pass.Band, 5);
            var tone = new Oscillator(Wave.Sine);
            Synth.Add(sound, Synth.Render(0.25f, t => knock.Process(noise.Pink() * 4, 900) * Envelope.Strike(t, 0.0005f, 0.03f)
                + tone.Next(Envelope.Sweep(t, 260, 180, 0.05f)) * Envelope.Strike(t, 0.001f, 0.06f) * 0.6f), at, 0.9f);
        }
        var saw = LogSawStroke(noise);
        Synth.Add(sound, saw, 0.85f, 0.4f);
        return Synth.Clip("BuildWork", Reverb.Room(sound, 0.4f, 0.5f, 0.25f));
    }

    static float[] LogSawStroke(Noise noise)
    {
        var teeth = new Filter(Pass.Band, 3);
        return Synth.Render(0.4f, t => teeth.Process(noise.White(), 1800 + 900 * t) * Envelope.Adsr(t, 0.05f, 0.1f, 0.8f, 0.1f, 0.3f));
    }

    /// <summary>Parchment unrolled: dry crinkles over a soft rush.</summary>
    public static AudioClip ScrollRustle(int seed)
    {
        var noise = new Noise(seed);
        var paper = new Filter(Pass.High, 0.9f);
        var rush = new Filter(Pass.Band, 1.1f);
        var dry = Synth.Render(0.7f, t =>
        {
            var crinkle = noise.Range(0, 1f) > 0.985f ? noise.White() * 3 : 0;
            var bed = rush.Process(noise.White(), 3000) * 0.25f;
            return (paper.Process(crinkle, 3500) + bed) * Envelope.Adsr(t, 0.04f, 0.2f, 0.7f, 0.2f, 0.5f);
        });
        return Synth.Clip("ScrollRustle", Reverb.Room(dry, 0.2f, 0.6f, 0.15f));
    }
}
